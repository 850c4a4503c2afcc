/*
 * Drives SaveScenarioMaker by its keys over an in-memory store and checks the log lines or the
 * stored values that result. A dumps the whole store, C shows the pack in play, E erases
 * everything and P writes a fixed progress. Each test fills the store first, then builds the scene
 * around it.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Debug;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Tests.Debug;

public class SaveScenarioMakerTests
{
    private const string Indent = "        ";

    private static HeadlessHost Inspector(InMemoryPreferenceStore prefs) =>
        OneScene.Show(() => new GameObject("Inspector").AddComponent<SaveScenarioMaker>(), prefs: prefs);

    /// <summary>
    /// Returns the host's live log, not a copy, so the next press empties a list returned earlier.
    /// </summary>
    private static List<string> Press(HeadlessHost host, Key key)
    {
        host.Log.Lines.Clear();
        host.PressKey(key);
        host.Frame();
        return host.Log.Lines;
    }

    [Fact]
    public void Being_created_starts_the_analytics_sdk()
    {
        var host = Inspector(new InMemoryPreferenceStore());

        Assert.True(host.Analytics.IsInitialized);
        Assert.Equal(1, host.Analytics.Activations);
    }

    [Fact]
    public void The_dump_of_an_empty_store_shows_the_store_defaults_not_the_game_ones()
    {
        var dump = Press(Inspector(new InMemoryPreferenceStore()), Key.A);

        // Seven single values, plus three sections of one heading and 48 pack lines each, make 154
        // lines.
        Assert.Equal(7 + 3 * (1 + 48), dump.Count);
        Assert.Equal(["1 - First launch : 0", "2 - Show tuto : 0", "3 - Last color : ", "4 - Level order", Indent + "FR 3 : "], dump[..5]);
        // Three values and the heading of section 4 take indexes 0 to 3 and its packs 4 to 51, so
        // section 5 starts at 52.
        Assert.Equal(["5 - Lang : ", "6 - Pack : 0", "7 - Clues : 0", "8 - Game rated : 0", "9 - Current level", Indent + "FR 3 : 0"], dump[52..58]);
        Assert.Equal(["10 - Current words", Indent + "FR 3 : |99"], dump[105..107]);
        Assert.Equal(Indent + "SW 8 : |99", dump[^1]);
    }

    [Fact]
    public void The_dump_shows_stored_values_pack_by_pack()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString("lastColor", "teal");
        prefs.SetInt("Clues", -3);
        prefs.SetIntArray("OrderEN4", [2, 0, 1]);
        prefs.SetInt("CurrentLevelEN4", 2);
        prefs.SetIntArray("CurrentWordsEN5", [50, 2, 0]);

        var dump = Press(Inspector(prefs), Key.A);

        Assert.Contains("3 - Last color : teal", dump);
        Assert.Contains("7 - Clues : -3", dump);
        // Each section lists the six French packs first, then English from pack 3.
        const int orders = 4, levels = 57, words = 106, en4 = 7, en5 = 8;
        // The first constants are the index of each section's first pack line, the last two a
        // pack's offset within it. Six French packs put EN 3 at 6 and EN 4 at 7, so its order is
        // at 4 + 7 = 11.
        Assert.Equal(Indent + "EN 4 : |2|0|1", dump[orders + en4]);
        Assert.Equal(Indent + "EN 4 : 2", dump[levels + en4]);
        Assert.Equal(Indent + "EN 5 : |50|2|0", dump[words + en5]);
    }

    [Fact]
    public void C_shows_the_three_lines_of_the_pack_in_play()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString("Lang", "RU");
        prefs.SetInt("PackID", 9);
        prefs.SetInt("CurrentLevelRU9", 4);

        // The lines are order, level and words. Only the level was stored, so the order is blank
        // and the words show the same |99 as in an empty store.
        Assert.Equal([Indent + "RU 9 : ", Indent + "RU 9 : 4", Indent + "RU 9 : |99"], Press(Inspector(prefs), Key.C));
    }

    [Fact]
    public void E_erases_the_store_so_the_next_launch_is_a_first_launch()
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("Clues", 3);
        var host = Inspector(prefs);

        Press(host, Key.E);

        Assert.False(prefs.HasKey("Clues"));
        // The store began with its launch mark set, so this holds only because E removed that as
        // well.
        Assert.True(SaveManager.Instance.FirstLaunch());
    }

    [Fact]
    public void P_sets_the_french_8_letter_pack_at_level_79_and_nothing_else()
    {
        var prefs = GameHost.Launched();
        var host = Inspector(prefs);

        Press(host, Key.P);

        Assert.Equal(79, prefs.GetInt("CurrentLevelFR8"));
        Assert.Equal(0, prefs.GetInt("CurrentLevelFR7"));
        // The language stays English although the progress written belongs to a French pack.
        Assert.Equal("EN", prefs.GetString("Lang"));
    }
}
