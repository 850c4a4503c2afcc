using Vorbalo.Engine;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Utils;

/// <summary>Lays out the slot grid at the bottom of the play screen: one group of letter slots per word, the
/// found words shown in them. Every measure starts from the value of the long packs (7 to 9) and is scaled by
/// one coefficient per pack, so short words get bigger slots and wider spacing. World units, y upwards.</summary>
public sealed class WordsToFoundPositionsCalculator : Component
{
    // One per thread, like the world it belongs to.
    [ThreadStatic] private static WordsToFoundPositionsCalculator? _instance;
    private float deltaXletterP8 = 0.27f;
    private float deltaWordsYP8 = 0.35f;
    private float offsetGlobalYP8 = -3.6f;
    private float yOffsetForRegisteredLettersP8 = 0.5f;
    private float letterScaleP8 = 0.4f;
    private float yMinRandomLettersP8 = 0.7f;
    private float coeffcoeff = 0.8f;
    private float deltaXletter;
    private float deltaWordsY;
    private float offsetGlobalY;
    private float yOffsetForRegisteredLetters;
    private float letterScale;
    private float yMinRandomLetters;
    private float maxY;
    /// <summary>The pack coefficient of the grid built last; the registered-letters row takes its scale.</summary>
    public float coeffSizePack { get; private set; }
    private List<GameObject> lgo = null!;

    /// <summary>The cached instance, else one found in the scene, else a new one that survives scene loads.
    /// No scene carries one, so the first level built creates it.</summary>
    public static WordsToFoundPositionsCalculator Instance => ServiceInstance.Resolve(ref _instance, static created => created.Init());

    private void Init()
    {
        lgo = new List<GameObject>();
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Replaces the grid with one for <paramref name="words"/> of <paramref name="lettersCount"/> letters and
    /// returns, per word in level order, its slot positions in letter order. A found word shows its letters.</summary>
    public List<List<Vector3>> PopLettersToFind(int lettersCount, int[] wordsFoundProgression, string[] words)
    {
        var colors = GameObject.Find("ColorManager")!.GetComponent<ColorManager>()!;
        float c = MathF.Max(((lettersCount - 3) / -5f + 2) * coeffcoeff, 1f);
        coeffSizePack = c;
        deltaXletter = deltaXletterP8 * c;
        deltaWordsY = deltaWordsYP8 * c;
        offsetGlobalY = offsetGlobalYP8 + (c - 1) * 0.3f;
        yOffsetForRegisteredLetters = yOffsetForRegisteredLettersP8 * c;
        letterScale = letterScaleP8 * c;
        yMinRandomLetters = yMinRandomLettersP8 * c;

        DeleteAllPoppedLetters();
        var darkColor = colors.GetDarkColor();
        var positions = GetAllPositions(lettersCount, words.Length);
        for (int w = 0; w < words.Length; w++)
        {
            // A progress shorter than the level (an empty one, or a level end resumed after the level changed)
            // shows the words it has no entry for as still to find.
            bool found = w < wordsFoundProgression.Length && wordsFoundProgression[w] == GameManager.Found;
            for (int k = 0; k < lettersCount; k++)
            {
                var slot = Instantiate("Prefabs/SlotLetter", positions[w][k]);
                slot.Transform.LocalScale = new Vector3(letterScale);
                lgo.Add(slot);
                if (!found) continue;
                slot.GetComponent<SpriteRenderer>()!.Color = darkColor;
                var letter = slot.GetComponentInChildren<Text>()!;
                letter.Color = Color.White;
                letter.Value = words[w][k].ToString();
            }
        }
        return positions;
    }

    /// <summary>Slots that went with a closed scene are still listed; destroying them again does nothing.</summary>
    public void DeleteAllPoppedLetters()
    {
        foreach (var slot in lgo) Destroy(slot);
        lgo.Clear();
    }

    /// <summary>The height of the registered-letters row.</summary>
    public float GetMaxYPoppedLetter() => maxY + yOffsetForRegisteredLetters;

    /// <summary>The lowest height at which a letter tile may stand.</summary>
    public float GetYMinRandomLetters() => maxY + yOffsetForRegisteredLetters + yMinRandomLetters;

    /// <summary>The centre of each word group: word 0 at the left of the top row, rows running down, the short
    /// row (one group centred, or two) at the bottom.</summary>
    private List<Vector3> GetMacroPositions(int lettersCount, int wordsCount)
    {
        int perRow = lettersCount <= 3 ? 3 : 2;
        int fullRows = wordsCount / perRow;
        int remainder = wordsCount % perRow;
        float[] rowXs = lettersCount <= 3 ? [1.84f, 0f, -1.84f] : [1.45f, -1.45f];

        // Built from the bottom right, then turned round.
        var centres = new List<Vector3>();
        if (remainder == 1) centres.Add(new Vector3(0f, offsetGlobalY, 0f));
        if (remainder == 2)
        {
            centres.Add(new Vector3(1.45f, offsetGlobalY, 0f));
            centres.Add(new Vector3(-1.45f, offsetGlobalY, 0f));
        }
        for (int i = 0; i < fullRows; i++)
        {
            int row = i + (remainder != 0 ? 1 : 0);
            float y = offsetGlobalY + deltaWordsY * row;
            foreach (float x in rowXs) centres.Add(new Vector3(x, y, 0f));
        }
        centres.Reverse();
        maxY = centres[0].Y;
        return centres;
    }

    /// <summary>A word's slots, evenly spaced and centred on its group, first letter on the left.</summary>
    private List<Vector3> GetMicroPositionsList(int lettersCount, Vector3 offset)
    {
        var slots = new List<Vector3>(lettersCount);
        for (int k = 0; k < lettersCount; k++)
            slots.Add(new Vector3(offset.X + deltaXletter * k - deltaXletter * (lettersCount - 1) * 0.5f, offset.Y, offset.Z));
        return slots;
    }

    private List<List<Vector3>> GetAllPositions(int lettersCount, int wordsCount) =>
        GetMacroPositions(lettersCount, wordsCount).Select(centre => GetMicroPositionsList(lettersCount, centre)).ToList();
}
