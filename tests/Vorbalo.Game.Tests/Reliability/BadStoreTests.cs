using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>A store holding values of the wrong type or values no play writes: the game starts on the menu,
/// opens the pack and plays, and what it saves is consistent again.</summary>
public class BadStoreTests
{
    private const int Pack = 5;
    private const int Completed = 3;

    /// <summary>The order a draw could give: at each position the first level left of the scheduled difficulty.</summary>
    private static readonly int[] Order = ScheduledOrder();

    private static int[] ScheduledOrder()
    {
        var free = LevelsParameters.BuildLevelsPack("EN", Pack).Select((level, index) => (level.difficulty, index)).ToList();
        return [.. LevelsParameters.GetDifficulty(Pack).Select(difficulty =>
        {
            var level = free.First(l => l.difficulty == difficulty);
            free.Remove(level);
            return level.index;
        })];
    }

    /// <summary>A player three levels into English pack 5, the first word of the fourth found where it has several.</summary>
    private static InMemoryPreferenceStore Played()
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", Pack);
        prefs.SetInt("Clues", 4);
        prefs.SetIntArray("OrderEN5", Order);
        prefs.SetInt("CurrentLevelEN5", Completed);
        prefs.SetIntArray("CurrentWordsEN5", Progress(words => words.Length > 1 ? 50 : 0));
        return prefs;
    }

    /// <summary>A progress of the fourth level's length, its first entry <paramref name="first"/> and the rest 0.</summary>
    private static int[] Progress(Func<string[], int> first)
    {
        var words = LevelsParameters.BuildLevelsPack("EN", Pack)[Order[Completed]].words;
        return [first(words), .. new int[words.Length - 1]];
    }

    private static int[] Damaged(Func<int, int, int> entry) => [.. Order.Select((level, position) => entry(level, position))];

    /// <summary>One of the ten languages whose packs are not in the game yet (the catalogue gives it the fallback pack).</summary>
    /// <summary>A stored language code with no levels: every one of the ten has its levels, so none of them.</summary>
    private const string LanguageWithoutLevels = "XX";

    /// <summary>What the player meets after tapping the pack on the menu.</summary>
    public enum Outcome
    {
        /// <summary>The pack opens and a word typed is saved.</summary>
        Plays,
        /// <summary>The pack counts as finished: its block stays faded at 100 % and takes no touch.</summary>
        Finished,
        /// <summary>No level stands at the current position (the stored language has no levels in the game, or the
        /// order names none there): the play screen opens and goes back to the menu.</summary>
        BackToMenu,
    }

    private static readonly Dictionary<string, (Action<InMemoryPreferenceStore> Apply, Outcome Outcome)> BadValues = new()
    {
        ["negative clues"] = (p => p.SetInt("Clues", -5), Outcome.Plays),
        ["clues as text"] = (p => p.SetString("Clues", "ten"), Outcome.Plays),
        ["current level past the order"] = (p => p.SetInt("CurrentLevelEN5", 999), Outcome.Finished),
        ["current level at the order's end"] = (p => p.SetInt("CurrentLevelEN5", LevelsParameters.GetMaxLevels(Pack)), Outcome.Finished),
        ["negative current level"] = (p => p.SetInt("CurrentLevelEN5", -2), Outcome.Plays),
        ["current level as an array"] = (p => p.SetIntArray("CurrentLevelEN5", [3]), Outcome.Plays),
        ["order holding an index past the pack"] = (p => p.SetIntArray("OrderEN5", Damaged((level, i) => i == Completed ? 5000 : level)), Outcome.Plays),
        ["order holding negative indexes"] = (p => p.SetIntArray("OrderEN5", Damaged((level, i) => i % 2 == 0 ? -1 - i : level)), Outcome.Plays),
        ["order shorter than the pack"] = (p => p.SetIntArray("OrderEN5", Order[..2]), Outcome.Plays),
        ["order longer than the pack"] = (p => p.SetIntArray("OrderEN5", [.. Order, Order[7], Order[8]]), Outcome.Plays),
        ["order longer than the pack, reached at an entry past the pack in its tail"] = (p =>
        {
            p.SetIntArray("OrderEN5", [.. Order, 5000]);
            p.SetInt("CurrentLevelEN5", Order.Length);
        }, Outcome.BackToMenu),
        ["order of a language code that has no levels"] = (p =>
        {
            string lang = LanguageWithoutLevels;
            p.SetString("Lang", lang);
            p.SetIntArray("Order" + lang + Pack, Order);
            p.SetInt("CurrentLevel" + lang + Pack, Completed);
        }, Outcome.BackToMenu),
        ["order as text"] = (p => p.SetString("OrderEN5", "0,1,2"), Outcome.Plays),
        ["word progress of another length"] = (p => p.SetIntArray("CurrentWordsEN5", [50, 0, 0, 0, 0, 0, 0, 0, 0]), Outcome.Plays),
        ["empty word progress"] = (p => p.SetIntArray("CurrentWordsEN5", []), Outcome.Plays),
        ["word progress with more clue letters than the word"] = (p => p.SetIntArray("CurrentWordsEN5", Progress(_ => 45)), Outcome.Plays),
        ["word progress below zero"] = (p => p.SetIntArray("CurrentWordsEN5", Progress(_ => -4)), Outcome.Plays),
        ["word progress between found and not started"] = (p => p.SetIntArray("CurrentWordsEN5", Progress(_ => 77)), Outcome.Plays),
        ["word progress as a number"] = (p => p.SetInt("CurrentWordsEN5", 50), Outcome.Plays),
        ["unknown language code"] = (p => p.SetString("Lang", "XX"), Outcome.BackToMenu),
        ["language code in lower case"] = (p => p.SetString("Lang", "en"), Outcome.BackToMenu),
        ["a language code that has no levels"] = (p => p.SetString("Lang", LanguageWithoutLevels), Outcome.BackToMenu),
        ["language as a number"] = (p => p.SetInt("Lang", 1), Outcome.Plays),
        ["unknown last colour"] = (p => p.SetString("lastColor", "mauve"), Outcome.Plays),
        ["last colour as a number"] = (p => p.SetInt("lastColor", 3), Outcome.Plays),
        ["pack id past the packs"] = (p => p.SetInt("PackID", 42), Outcome.Plays),
    };

    public static TheoryData<string> Cases => new(BadValues.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_on_the_menu_and_the_pack_tapped_there_plays_or_says_why_not(string badValue)
    {
        var (apply, outcome) = BadValues[badValue];
        var prefs = Played();
        apply(prefs);
        var host = GameHost.Start(prefs);

        Assert.True(host.RunUntil(() => host.World.ActiveSceneName == "Menu", 5));
        host.RunSeconds(1);
        foreach (var block in MenuBlocks(host)) Assert.Matches(@"^\d{1,3}%", block);
        host.Tap("MenuLevelSelectionBlock" + Pack);

        switch (outcome)
        {
            case Outcome.Finished:
                host.RunSeconds(2);
                Assert.Equal("Menu", host.World.ActiveSceneName);
                Assert.StartsWith("100%", MenuBlocks(host)[Pack - 3]);
                break;
            case Outcome.BackToMenu:
                Assert.True(host.RunUntil(() => host.World.ActiveSceneName == "Game", 2));
                Assert.True(host.RunUntil(() => host.World.ActiveSceneName == "Menu", 3));
                break;
            case Outcome.Plays:
                Assert.True(host.RunUntilPlay(), $"play never opened; state {host.Gsm()?.state}");
                var before = Played(host);
                host.TypeTargetWord();
                Assert.True(host.RunUntil(() => Played(host) > before, 5), "the word typed was not saved");
                // The next word, or the next level, opens too.
                Assert.True(host.RunUntilPlay(), $"play never opened again; state {host.Gsm()?.state}");
                Assert.Empty(SavedProgress.Faults(host.Prefs));
                break;
        }
    }

    private static string[] MenuBlocks(HeadlessHost host) =>
        [.. Enumerable.Range(3, 7).Select(pack => host.World.Find("MenuLevelSelectionBlock" + pack)!.Transform.Find("CanvasLevelBlock/progressNumber")!.GameObject.GetComponent<Text>()!.Value)];

    /// <summary>How far the pack is played: a hundred per completed level, one per found word of the current one.</summary>
    private static int Played(HeadlessHost host) =>
        100 * host.Prefs.GetInt("CurrentLevelEN5") + host.Prefs.GetIntArray("CurrentWordsEN5", 1, 99).Count(entry => entry == 50);
}
