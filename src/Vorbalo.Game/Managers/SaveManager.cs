using Vorbalo.Engine;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Managers;

/// <summary>Everything the game keeps between runs. Each operation names one key and goes straight to the
/// preference store: nothing is cached, every change is written at once. Per-pack keys are a prefix, the
/// language code and the pack id, without separator ("CurrentLevel" "EN" "5").</summary>
public sealed class SaveManager : Component
{
    // One per thread, like the world it belongs to.
    [ThreadStatic] private static SaveManager? _instance;

    /// <summary>The cached instance, else one found in the scene, else a new one that survives scene loads.
    /// A found one goes with its scene, and the next access looks again.</summary>
    public static SaveManager Instance => ServiceInstance.Resolve(ref _instance, static created => created.Init());

    private void Init() => DontDestroyOnLoad(GameObject);

    private IPreferenceStore Prefs => World.Prefs;

    private static string PackKey(string prefix, string lang, int packID) => prefix + lang + packID;

    /// <summary>True exactly once: records the launch, the pending play tutorial and the device's language.</summary>
    public bool FirstLaunch()
    {
        if (Prefs.GetInt("notFirstLaunch", 0) == 1) return false;
        Prefs.SetInt("notFirstLaunch", 1);
        Prefs.SetInt("showTuto", 1);
        SaveLang(LangOfDevice(World.Device.SystemLanguage));
        return true;
    }

    // A device language that none of the ten covers plays in English.
    private static string LangOfDevice(string systemLanguage) => Languages.CodeOfDevice(systemLanguage);

    public void SaveLang(string idLang) => Prefs.SetString("Lang", idLang);
    public string LoadLang() => Prefs.GetString("Lang", "");

    /// <summary>The member name of the theme colour drawn last, such as "deeporange".</summary>
    public void SaveLastColor(ColorManager.colors col) => Prefs.SetString("lastColor", col.ToString());
    public string LoadLastColor() => Prefs.GetString("lastColor", "");

    public void SavePackID(int packID) => Prefs.SetInt("PackID", packID);
    public int LoadPackID() => Prefs.GetInt("PackID", 0);

    /// <summary>The clue balance; a new player holds 10.</summary>
    public void SaveClues(int nb) => Prefs.SetInt("Clues", nb);
    public int LoadClues() => Prefs.GetInt("Clues", 10);

    public void RateGame() => Prefs.SetInt("GameRated", 1);
    public int HasRatedGame() => Prefs.GetInt("GameRated", 0);

    public void EasyPopupDisplayed() => Prefs.SetInt("PopupEasy", 1);
    public int HasEasyPopupDisplayed() => Prefs.GetInt("PopupEasy", 0);

    /// <summary>The number of completed levels of the pack, which is also the position of the next one.</summary>
    public void SaveCurrentLevel(string lang, int packID, int currentLevel) =>
        Prefs.SetInt(PackKey("CurrentLevel", lang, packID), currentLevel);
    // No play stores a level below 0: a damaged store's starts the pack again from its first position.
    public int LoadCurrentLevel(string lang, int packID) => Math.Max(0, Prefs.GetInt(PackKey("CurrentLevel", lang, packID), 0));

    /// <summary>Entry i is the pack index of the level played at position i; empty before the pack is played.</summary>
    public void SaveLevelOrder(string lang, int packId, int[] levelOrder) =>
        Prefs.SetIntArray(PackKey("Order", lang, packId), levelOrder);
    public int[] LoadLevelOrder(string lang, int packId) => Prefs.GetIntArray(PackKey("Order", lang, packId), 0, 0);

    /// <summary>One entry per word of the current level: 0 to find, 1 to 49 letters given by clues,
    /// 50 found; the single entry 99 marks a level not started yet.</summary>
    public void SaveProgressionWords(string lang, int packID, int[] currentWords) =>
        Prefs.SetIntArray(PackKey("CurrentWords", lang, packID), currentWords);
    public int[] LoadProgressionWords(string lang, int packID) =>
        Prefs.GetIntArray(PackKey("CurrentWords", lang, packID), 1, 99);

    /// <summary>Some level is completed and none is left in the order. A pack whose order was lost is not
    /// finished: its next opening draws a new order and plays on from the current level.</summary>
    public bool IsPackFinished(string lang, int packID)
    {
        int currentLevel = LoadCurrentLevel(lang, packID);
        int orderLength = LoadLevelOrder(lang, packID).Length;
        return currentLevel != 0 && orderLength != 0 && currentLevel >= orderLength;
    }

    public bool IsLastLevelofPack(string lang, int packID, int currentLevel) =>
        LoadLevelOrder(lang, packID).Length - 1 == currentLevel;

    /// <summary>The clues given for the level just completed of the pack in play, 0 for none:
    /// every tenth level gives some, more in the long packs.</summary>
    public int CadeauNeeded()
    {
        int p = LoadPackID();
        int n = LoadCurrentLevel(LoadLang(), LoadPackID());
        if (n == 10) return 1;
        if (n is 20 or 30 or 40) return p >= 4 ? 2 : 0;
        if (n is >= 50 and <= 450 && n % 50 == 0) return p >= 5 ? 3 : 0;
        if (n == 500) return 4;
        if (n % 10 != 0) return 0;
        return p switch
        {
            9 when n is 130 or 180 or 220 or 240 or 280 or 320 or 330 or 370 or 380 or 430 or 470 or 490 => 3,
            8 when n is 320 or 370 or 420 or 470 or 490 => 3,
            _ => 2,
        };
    }

    /// <summary>The truncated percentage of the pack's words found: all words of the levels before the
    /// current one, the found words of the current one. An entry that names no level of the pack counts no
    /// words: the draw mends only the positions of the pack, so the tail of an order longer than its pack, or
    /// the order of a language whose levels are not in the game, keeps what a damaged store put there.</summary>
    public int GetProgressPack(string lang, int packID, out int totalWordsFound)
    {
        totalWordsFound = 0;
        int n = LoadCurrentLevel(lang, packID);
        LevelsParameters.levelConfig[] pack = LevelsParameters.BuildLevelsPack(lang, packID);
        int[] order = LoadLevelOrder(lang, packID);
        int total = 0;
        for (int i = 0; i < order.Length; i++)
        {
            if (!LevelsParameters.IsLevelOf(order[i], pack)) continue;
            int words = pack[order[i]].words.Length;
            if (i < n) totalWordsFound += words;
            if (i == n) totalWordsFound += LoadProgressionWords(lang, packID).Count(progress => progress == 50);
            total += words;
        }
        if (total == 0) return 0;
        // Single precision is part of the result the player sees: 53 words of 100 show as 52.
        return (int)(float)((float)totalWordsFound / total * 100f);
    }
}
