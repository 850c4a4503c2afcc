using Vorbalo.Engine;
using Vorbalo.Game.Config;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Managers;

/// <summary>Turns label keys into the interface texts of a language and puts them on screen.
/// Holds nothing between calls: every lookup reads the stored language anew.</summary>
public partial class LocalizationManager : Component
{
    /// <summary>The label keys, in the order of every language's table.</summary>
    private static readonly string[] LabelKeys =
    [
        "LangLabel", "RestoreBuyLabel", "RateLabel", "MailLabel", "OptionsLabel",
        "GamePackTitle", "PackProgression", "NextLevelMessageR", "TextFoundWord", "NextLevelMessage2",
        "EarnedCluesMessageR", "EarnedCluesMessage2", "settings_title", "LangLabel2", "wordsLabelMenu",
        "tuto_play_title", "tuto_play_description", "tuto_rate_title", "tuto_rate_description", "tuto_rate_yes",
        "tuto_rate_nothanks", "tuto_endgame_title", "tuto_endgame_description", "tuto_easy_title", "tuto_easy_description",
        "tuto_rate_bis_title", "tuto_rate_bis_description", "tuto_rate_bis_yes", "tuto_rate_bis_nothanks", "tuto_endgame_play",
    ];

    /// <summary>Separates the variants of a text; a text holding it is picked from, never shown whole.</summary>
    private const char VariantSeparator = '#';

    /// <summary>Stands for the numbers that the users of a composed text put in.</summary>
    private const string NumberPlaceholder = "***";

    // One per thread, like the world it belongs to.
    [ThreadStatic] private static LocalizationManager? _instance;

    /// <summary>The cached instance, else one found in the scene, else a new one that survives scene loads.
    /// A found one goes with its scene, and the next access looks again.</summary>
    public static LocalizationManager Instance => ServiceInstance.Resolve(ref _instance, static created => created.Init());

    private void Init() => DontDestroyOnLoad(GameObject);

    /// <summary>Relabels the loaded scenes in the stored language.</summary>
    public void SetSceneLocalized() => SetGameLangage(SaveManager.Instance.LoadLang());

    /// <summary>Gives every active text object named after a label key (or a level-display template) its text in <paramref name="lang"/>;
    /// inactive ones keep theirs until the next relabelling.</summary>
    public void SetGameLangage(string lang)
    {
        var texts = LanguageTexts.Of(lang);
        foreach (var text in FindObjectsOfType<Text>())
            if (RelabelledText(texts, text.GameObject.Name) is { } relabelled) text.Value = relabelled;
    }

    /// <summary>The text of a label key in the stored language; "EndLevel" and "EndPack" are composed with a "***" to fill in.</summary>
    public string GetFieldLocalized(string idLabel) => FieldLocalized(LanguageTexts.Of(SaveManager.Instance.LoadLang()), idLabel);

    /// <summary>One of the variants of a label key's text, drawn by the shared generator; empty for a string that is no key.</summary>
    public string GetRandomField(string idLabel)
    {
        if (!LanguageTexts.Of(SaveManager.Instance.LoadLang()).TryGet(idLabel, out string text)) return "";
        string[] variants = text.Split(VariantSeparator);
        return variants[World.Random.Range(0, variants.Length)];
    }

    /// <summary>The 30 texts of a language in table order; English for any unknown code.</summary>
    internal static string[] GetArrayLocalization(string? lang) => (Languages.Find(lang) ?? Languages.English).Texts();

    /// <summary>A new map from each label key to its position in the tables.</summary>
    internal static Dictionary<string, int> GetLabelToInt()
    {
        var labelToInt = new Dictionary<string, int>(LabelKeys.Length, StringComparer.Ordinal);
        for (int i = 0; i < LabelKeys.Length; i++) labelToInt.Add(LabelKeys[i], i);
        return labelToInt;
    }

    /// <summary>The text a text object of this name receives in a relabelling, or null when it keeps its own:
    /// label keys get their text unless it holds variants, the two level-display templates get their frame.</summary>
    private static string? RelabelledText(LanguageTexts texts, string objectName)
    {
        if (texts.TryGet(objectName, out string text))
            return text.Contains(VariantSeparator) ? null : text;
        return objectName switch
        {
            "PackProgressionTotal" => texts["PackProgression"] + " " + NumberPlaceholder,
            "GamePackTitleTotal" => NumberPlaceholder + " " + texts["GamePackTitle"],
            _ => null,
        };
    }

    /// <summary>The two composed end-of-level texts, a label key's whole text, else the language's own name.</summary>
    private static string FieldLocalized(LanguageTexts texts, string idLabel) => idLabel switch
    {
        "EndLevel" => texts["PackProgression"] + " " + NumberPlaceholder + " " + texts["NextLevelMessage2"],
        "EndPack" => texts["PackProgression"] + " " + NumberPlaceholder + " " + texts["GamePackTitle"] + " " + texts["NextLevelMessage2"],
        _ => texts.TryGet(idLabel, out string text) ? text : texts["LangLabel"],
    };

    /// <summary>One language's texts, addressed by label key.</summary>
    private readonly struct LanguageTexts(string[] table, Dictionary<string, int> labelToInt)
    {
        public static LanguageTexts Of(string? lang) => new(GetArrayLocalization(lang), GetLabelToInt());

        public string this[string key] => table[labelToInt[key]];

        public bool TryGet(string key, out string text)
        {
            bool found = labelToInt.TryGetValue(key, out int i);
            text = found ? table[i] : "";
            return found;
        }
    }
}
