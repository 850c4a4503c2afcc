using Vorbalo.Engine;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Play;

/// <summary>Carries one level of one language and pack through its life: loads it and its word progress from
/// the store, mends a progress that does not fit, rebuilds the slot grid and the counters, compares the
/// registered letters with the words and saves each found word at once, and at the level's end saves the
/// next level and hands over to the end panel. The board (tiles and the registered-letters row) is the other
/// half of this class.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>The word progress of a found word, and the single entry of a level not started yet.</summary>
    internal const int Found = 50, NotStarted = 99;

    private List<GameObject> listLettersGO = null!;
    private List<GameObject> listRegisteredLettersGO = null!;
    private Vector3[] registeredPositions = [];
    private List<char> registeredLettersList = null!;
    private float deltaLittleLettersP8 = 0.35f;
    private float deltaLittleLetters;
    private float centerLittleLetters = 0f;
    private float deltaPositioning = 1f;
    /// <summary>The pack of the level on screen; a tile sizes itself from it.</summary>
    public int packID;
    private int[] saveProgressionWords = [];
    private string lang = "";
    private int currentLevel;
    private int clueUsedOnThisNonFoundWord;
    private int firstIdToFound;
    private Text GameFoundWordsNumber = null!;
    private GameStateMachine gsm = null!;
    private bool wordFound;
    private List<List<Vector3>> allPositionsSlotsList = null!;
    private int idWordFound;
    private string selectedWord = "";
    private string wordToPLace = "";
    private List<Vector2> randomPositionsSOS = null!;
    private GameObject gbrGO = null!;
    private LevelsParameters.levelConfig lvlConfig;
    private string[] words = [];
    private Random rand = new(World.Current.Device.ClockSeed);
    private float sizeLetterLittleP8 = 0.4f;
    private float sizeLetterLittle;
    private PanelNextLevel pnl = null!;
    /// <summary>The stored pack is finished: the end panel loads the menu instead of laying tiles.</summary>
    public bool exitGame;
    private GameObject gbb = null!;

    public override void Start()
    {
        GameFoundWordsNumber = GameObject.Find("GameFoundWordsNumber")!.GetComponent<Text>()!;
        gsm = GetComponent<GameStateMachine>()!;
        gbrGO = GameObject.Find("ButtonReset")!;
        pnl = GameObject.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!;
        gbb = GameObject.Find("ButtonBack")!;
        listLettersGO = new List<GameObject>();
        listRegisteredLettersGO = new List<GameObject>();
        registeredLettersList = new List<char>();
        allPositionsSlotsList = new List<List<Vector3>>();
        randomPositionsSOS =
        [
            new(2.14f, 2.11f), new(1.04f, 1.51f), new(0.97f, 2.94f), new(-2.25f, 0.57f),
            new(-0.2f, 1.09f), new(-1.94f, 2.89f), new(-1.32f, 1.64f), new(-0.2f, 2.41f),
        ];
    }

    /// <summary>Loads the stored level and builds its screen: counter, titles, slot grid, an empty board.</summary>
    public void Transition()
    {
        exitGame = false;
        var save = SaveManager.Instance;
        lang = save.LoadLang();
        packID = save.LoadPackID();
        currentLevel = save.LoadCurrentLevel(lang, packID);
        // A finished pack has no level left; a language whose levels are not in the game has none at all.
        if (!LevelsParameters.HasLevelAt(lang, packID, currentLevel))
        {
            // The last level's grid and texts stay behind the end panel until the menu replaces them.
            exitGame = true;
            gsm.EndOfTransition();
            return;
        }
        lvlConfig = LevelsParameters.GetLevelConfig(lang, packID, currentLevel);
        words = lvlConfig.words;
        saveProgressionWords = save.LoadProgressionWords(lang, packID);
        if (saveProgressionWords.All(entry => entry == Found))
        {
            // Every word was saved as found but the next level was not: play the level end again.
            CheckEndLevelOrPack();
            return;
        }
        // A progress of another shape belongs to a level that has since changed: every word is to find again.
        if (words.Length != saveProgressionWords.Length) InitFreshProgressionInThisLevel();
        saveProgressionWords = save.LoadProgressionWords(lang, packID);
        if (saveProgressionWords[0] == NotStarted) InitFreshProgressionInThisLevel();
        else MendProgression();
        DisplayFoundWordsNumber(SetFoundWordsNumber(), words.Length);
        DisplayPackLevel();
        PlaceSlotsToFound();
        DeleteGame();
        deltaPositioning = packID * -0.1f + 1.8f;
        LocalizationManager.Instance.SetSceneLocalized();
        // The relabelling put the "***" placeholders back.
        DisplayPackLevel();
        gsm.EndOfTransition();
    }

    private void InitFreshProgressionInThisLevel()
    {
        saveProgressionWords = new int[words.Length];
        SaveManager.Instance.SaveProgressionWords(lang, packID, saveProgressionWords);
    }

    /// <summary>Entries that no play writes come from a damaged store: a word below 0 or past found is to find
    /// again, and clue letters stop at the word's last letter. The mended progress is saved at once.</summary>
    private void MendProgression()
    {
        int[] mended = saveProgressionWords
            .Select((entry, i) => entry is < 0 or > Found ? 0 : entry == Found ? Found : Math.Min(entry, words[i].Length))
            .ToArray();
        if (mended.SequenceEqual(saveProgressionWords)) return;
        saveProgressionWords = mended;
        SaveManager.Instance.SaveProgressionWords(lang, packID, saveProgressionWords);
    }

    private int SetFoundWordsNumber() => saveProgressionWords.Count(entry => entry == Found);

    private void DisplayFoundWordsNumber(int num1, int num2) => GameFoundWordsNumber.Value = num1 + "/" + num2;

    /// <summary>Fills the placeholders of the pack title and of the level line.</summary>
    public void DisplayPackLevel()
    {
        var title = GameObject.Find("GamePackTitleTotal")!.GetComponent<Text>()!;
        title.Value = title.Value.Replace("***", packID.ToString());
        var progression = GameObject.Find("PackProgressionTotal")!.GetComponent<Text>()!;
        progression.Value = progression.Value.Replace("***", (currentLevel + 1) + "/" + LevelsParameters.GetMaxLevels(packID));
    }

    /// <summary>Rebuilds the slot grid and puts the registered-letters row just above it, at the grid's scale.</summary>
    private void PlaceSlotsToFound()
    {
        var grid = WordsToFoundPositionsCalculator.Instance;
        allPositionsSlotsList = grid.PopLettersToFind(packID, saveProgressionWords, words);
        float y = grid.GetMaxYPoppedLetter();
        sizeLetterLittle = grid.coeffSizePack * sizeLetterLittleP8;
        deltaLittleLetters = deltaLittleLettersP8 + (grid.coeffSizePack - 1) * 0.25f;
        SetRegisteredLettersPositions(packID, y);
    }

    private void DeleteGame()
    {
        foreach (var tile in listLettersGO) Destroy(tile);
        listRegisteredLettersGO.Clear();
        listLettersGO.Clear();
        registeredLettersList.Clear();
    }

    /// <summary>Compares the full registered-letters row with the level's words, the first equal one winning.</summary>
    public void CheckWord()
    {
        wordFound = false;
        idWordFound = 0;
        selectedWord = string.Concat(registeredLettersList);
        for (int i = 0; i < words.Length; i++)
        {
            if (selectedWord == words[i])
            {
                wordFound = true;
                break;
            }
            idWordFound++;
        }
        if (!wordFound)
        {
            foreach (var tile in listRegisteredLettersGO) tile.GetComponent<LetterBehavior>()!.SetGraphicalError();
            gsm.ResetGame();
            return;
        }
        bool foundBefore = saveProgressionWords[idWordFound] == Found;
        saveProgressionWords[idWordFound] = Found;
        // A newly found word takes the clue letters of the word still to find with it; the clues are not given back.
        if (!foundBefore)
            for (int i = 0; i < saveProgressionWords.Length; i++)
                if (saveProgressionWords[i] is > 0 and < Found) saveProgressionWords[i] = 0;
        SaveManager.Instance.SaveProgressionWords(lang, packID, saveProgressionWords);
        gsm.PlaceInSlots();
    }

    /// <summary>After a found word has reached its slots: the next word, or the level's end.</summary>
    public void CheckEndLevelOrPack()
    {
        DeleteGame();
        if (saveProgressionWords.Any(entry => entry != Found))
        {
            gsm.ReinitGame();
            return;
        }
        bool isLast = SaveManager.Instance.IsLastLevelofPack(lang, packID, currentLevel);
        SetNextLevelInSave();
        pnl.SetMessage(currentLevel, packID, isLast);
        DisplayFoundWordsNumber(words.Length, words.Length);
        // Behind the end panel the grid shows every word of the level just completed.
        PlaceSlotsToFound();
        if (isLast) gsm.AnimEndPack();
        else gsm.AnimNextLevel();
    }

    /// <summary>Saves the level just completed as done and the next one as not started.</summary>
    public void SetNextLevelInSave()
    {
        currentLevel++;
        SaveManager.Instance.SaveCurrentLevel(lang, packID, currentLevel);
        SaveManager.Instance.SaveProgressionWords(lang, packID, [NotStarted]);
    }

    /// <summary>The reset button: a new layout of the same target word, only while the player may play.</summary>
    public void ResetCommand()
    {
        if (gsm.state != GameStateMachine.AnimState.GamePlay) return;
        gsm.ResetGame();
        TouchAnimManager.DecreaseVolumeSpring(gbrGO);
    }
}
