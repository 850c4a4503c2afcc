using Vorbalo.Engine;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Play;

/// <summary>The board: the tiles of the target word scattered over the top of the screen, the row of
/// registered letters above the slot grid, and the found word's flight into its slots.</summary>
public sealed partial class GameManager
{
    private const int TileXMin = -192, TileXMax = 192, TileYMax = 300;
    /// <summary>Draws of one letter before its place is taken as it comes and the word falls back to the fixed layout.</summary>
    private const int MaxTestsPerLetter = 100_001;

    /// <summary>Nine letters outgrow the eight fallback points: the ninth stands below them all, clear of every
    /// one by the spacing of pack 9, and above the lowest tile height of any pack-9 grid.</summary>
    private static readonly Vector2 NinthFallbackPosition = new(0f, -0.4f);

    /// <summary>Lays out the tiles of the target word at new places.</summary>
    public void PopLetters()
    {
        string word = PlaceFirstNonFoundWord();
        wordToPLace = word;
        var positions = PlaceWordLetters(word, rand);
        PlaceLettersInGame(positions, word);
    }

    /// <summary>The first word of the level still to find, and how many of its letters clues revealed;
    /// none when every word is found.</summary>
    private string PlaceFirstNonFoundWord()
    {
        saveProgressionWords = SaveManager.Instance.LoadProgressionWords(lang, packID);
        clueUsedOnThisNonFoundWord = 0;
        firstIdToFound = NotStarted;
        for (int i = 0; i < saveProgressionWords.Length; i++)
        {
            if (saveProgressionWords[i] is < 0 or >= Found) continue;
            firstIdToFound = i;
            clueUsedOnThisNonFoundWord = saveProgressionWords[i];
            break;
        }
        // No word left: nothing is laid (the menu is already on its way).
        return firstIdToFound == NotStarted ? "" : words[firstIdToFound];
    }

    /// <summary>One random place per letter, every two of them at least <see cref="deltaPositioning"/> apart on
    /// one axis; a word that cannot be scattered takes the fixed fallback layout.</summary>
    internal List<Vector2> PlaceWordLetters(string word, Random rnd)
    {
        var points = new List<Vector2>();
        int yMin = (int)(WordsToFoundPositionsCalculator.Instance.GetYMinRandomLetters() * 100f);
        bool failed = false;
        foreach (char _ in word)
        {
            Vector2 point;
            int tests = 0;
            bool conflict;
            do
            {
                point = new Vector2(rnd.Next(TileXMin, TileXMax) / 100f, rnd.Next(yMin, TileYMax) / 100f);
                conflict = points.Exists(p => MathF.Abs(point.X - p.X) < deltaPositioning && MathF.Abs(point.Y - p.Y) < deltaPositioning);
                tests++;
            } while (conflict && tests < MaxTestsPerLetter);
            // The last allowed test fails the word whatever it found.
            if (tests == MaxTestsPerLetter)
            {
                World.Log.Log("bug evite");
                failed = true;
            }
            points.Add(point);
        }
        // The points drawn are dropped, also those of the letters placed without trouble.
        if (!failed) return points;
        randomPositionsSOS.Shuffle();
        return word.Length <= randomPositionsSOS.Count ? randomPositionsSOS : [.. randomPositionsSOS, NinthFallbackPosition];
    }

    /// <summary>Makes the tiles, which grow in one after the other; the last one to grow opens play.</summary>
    private void PlaceLettersInGame(List<Vector2> positions, string letterArrray)
    {
        for (int index = 0; index < letterArrray.Length; index++)
        {
            char ch = letterArrray[index];
            var tile = Instantiate("Prefabs/GameLetter", new Vector3(positions[index], -1f));
            var letter = tile.GetComponent<LetterBehavior>()!;
            letter.Appear(0.1f + 0.05f * index, index, index == packID - 1);
            letter.SetLetter(ch);
            tile.GetComponentInChildren<Text>()!.Value = ch.ToString();
            listLettersGO.Add(tile);
        }
    }

    /// <summary>Registers again the letters that clues revealed, then opens play; the play tutorial shows once.</summary>
    public void PlaceClues()
    {
        for (int index = 0; index < clueUsedOnThisNonFoundWord; index++)
            RegisterLetter(listLettersGO[index], wordToPLace[index], true);
        gsm.state = GameStateMachine.AnimState.GamePlay;
        if (World.Prefs.GetInt("showTuto", 0) != 1) return;
        World.Prefs.SetInt("showTuto", 0);
        GameObject.Find("tutoGO")!.GetComponent<TutoOpen>()!.ShowTutoPlay();
    }

    /// <summary>Puts a letter in the next place of the row. The letter that fills the row starts the comparison
    /// once it has shrunk; until then the back button takes no touch.</summary>
    public void RegisterLetter(GameObject go, char lt, bool registeredByClue)
    {
        registeredLettersList.Add(lt);
        listRegisteredLettersGO.Add(go);
        int n = listRegisteredLettersGO.Count;
        bool rowFull = n == packID;
        if (rowFull) gbb.GetComponent<Collider2D>()!.Enabled = false;
        if (registeredByClue) go.GetComponent<LetterBehavior>()!.SetClueColor();
        go.GetComponent<Collider2D>()!.Enabled = false;
        World.Tweens.MoveTo(go, registeredPositions[n - 1], 0.3f, Ease.InOutCubic, loop: LoopType.None);
        World.Tweens.ScaleTo(go, new Vector3(sizeLetterLittle), 0.5f, Ease.InOutCubic, loop: LoopType.None,
                             oncomplete: rowFull ? LetterRegistered : null);
    }

    private void LetterRegistered()
    {
        gsm.CheckResult();
        gbb.GetComponent<Collider2D>()!.Enabled = true;
    }

    /// <summary>Reveals the next letter of the target word; false, and nothing to pay, when the row is full.</summary>
    public bool PlaceClue()
    {
        if (listRegisteredLettersGO.Count == listLettersGO.Count) return false;
        saveProgressionWords[firstIdToFound]++;
        SaveManager.Instance.SaveProgressionWords(lang, packID, saveProgressionWords);
        int k = saveProgressionWords[firstIdToFound] - 1;
        // Typed letters stand where the clue letter goes: a new layout brings every clue letter back.
        if (listRegisteredLettersGO.Count > k) gsm.ResetGame();
        else RegisterLetter(listLettersGO[k], wordToPLace[k], true);
        return true;
    }

    /// <summary>Every tile shrinks away; the tile of the last letter, once shrunk, brings the next layout.</summary>
    public void DepopLetters()
    {
        for (int i = 1; i <= listLettersGO.Count; i++)
            listLettersGO[i - 1].GetComponent<LetterBehavior>()!.Disappear(i == packID);
        registeredLettersList.Clear();
        listRegisteredLettersGO.Clear();
        listLettersGO.Clear();
        // A removal that catches the row-filling letter still shrinking replaces that shrink, so its comparison
        // never runs on the emptied row, and neither would the back button come back on.
        gbb.GetComponent<Collider2D>()!.Enabled = true;
    }

    /// <summary>The registered letters fly into the slots of the word found, which spells the same word.</summary>
    public void PlaceLettersInWinSlots()
    {
        var slots = allPositionsSlotsList[idWordFound];
        for (int k = 0; k < listRegisteredLettersGO.Count; k++)
            listRegisteredLettersGO[k].GetComponent<LetterBehavior>()!.GoToWin(slots[k], k, k + 1 == packID);
    }

    /// <summary>The row: <paramref name="lg"/> places <see cref="deltaLittleLetters"/> apart, centred on
    /// <see cref="centerLittleLetters"/>, at height <paramref name="yOffset"/>.</summary>
    private void SetRegisteredLettersPositions(int lg, float yOffset)
    {
        registeredPositions = new Vector3[lg];
        float d = deltaLittleLetters;
        for (int i = 0; i < lg; i++)
            registeredPositions[i] = new Vector3(centerLittleLetters + (d * i + d * (lg - 1) * -0.5f), yOffset, -1f);
    }
}
