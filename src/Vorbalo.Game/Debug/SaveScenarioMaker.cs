using System.Globalization;
using Vorbalo.Engine;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Debug;

/// <summary>
/// The save inspector, for a developer at the keyboard: A dumps the whole save to the debug log, C the
/// three lines of the pack being played, E erases every key (the next launch is a first launch), P sets
/// the French 8-letter pack at level 79. The dump reads the store itself, with the store's defaults, so it
/// shows what is stored rather than what the game would assume.
/// </summary>
public sealed class SaveScenarioMaker : Component
{
    /// <summary>The languages and packs of the dump; Dutch, Norwegian and the 9-letter packs are left out.</summary>
    private static readonly string[] DumpedLangs = ["FR", "EN", "ES", "PO", "AL", "RU", "IT", "SW"];
    private const int FirstPackId = 3, LastDumpedPackId = 8;

    private const string Indent = "        ";

    public override void Awake() => FacebookManager.StartSdk(World.Analytics);

    public override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.A)) ShowCompleteSave();
        if (input.GetKeyDown(Key.C)) ShowPackInPlay();
        if (input.GetKeyDown(Key.E)) RAZGame();
        if (input.GetKeyDown(Key.P)) ProgressGameOldVersion();
    }

    private void ShowCompleteSave()
    {
        var prefs = World.Prefs;
        Log("1 - First launch : " + Number(prefs.GetInt("notFirstLaunch")));
        Log("2 - Show tuto : " + Number(prefs.GetInt("showTuto")));
        Log("3 - Last color : " + prefs.GetString("lastColor"));
        Log("4 - Level order");
        ForEachDumpedPack(ShowLevelOrders);
        Log("5 - Lang : " + prefs.GetString("Lang"));
        Log("6 - Pack : " + Number(prefs.GetInt("PackID")));
        Log("7 - Clues : " + Number(prefs.GetInt("Clues")));
        Log("8 - Game rated : " + Number(prefs.GetInt("GameRated")));
        Log("9 - Current level");
        ForEachDumpedPack(ShowCurrentLevel);
        Log("10 - Current words");
        ForEachDumpedPack(ShowCurrentWords);
    }

    private static void ForEachDumpedPack(Action<string, int> show)
    {
        foreach (string lang in DumpedLangs)
            for (int pack = FirstPackId; pack <= LastDumpedPackId; pack++)
                show(lang, pack);
    }

    private void ShowPackInPlay()
    {
        string lang = World.Prefs.GetString("Lang");
        int pack = World.Prefs.GetInt("PackID");
        ShowLevelOrders(lang, pack);
        ShowCurrentLevel(lang, pack);
        ShowCurrentWords(lang, pack);
    }

    private void ShowLevelOrders(string lang, int pack) =>
        Log(PackHead(lang, pack) + Entries(World.Prefs.GetIntArray("Order" + lang + Number(pack), 0, 0)));

    private void ShowCurrentLevel(string lang, int pack) =>
        Log(PackHead(lang, pack) + Number(World.Prefs.GetInt("CurrentLevel" + lang + Number(pack))));

    private void ShowCurrentWords(string lang, int pack) =>
        Log(PackHead(lang, pack) + Entries(World.Prefs.GetIntArray("CurrentWords" + lang + Number(pack), 1, 99)));

    private void RAZGame() => World.Prefs.DeleteAll();

    private static void ProgressGameOldVersion() => SaveManager.Instance.SaveCurrentLevel("FR", 8, 79);

    private static string PackHead(string lang, int pack) => Indent + lang + " " + Number(pack) + " : ";

    private static string Entries(int[] values) => string.Concat(values.Select(value => "|" + Number(value)));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Log(string text) => World.Log.Log(text);
}
