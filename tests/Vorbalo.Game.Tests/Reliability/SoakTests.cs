/*
 * Plays one simulated host through three packs and treats the stored progress as the measure of
 * how far it got. Within a pack the loop waits for play to open, types the target word, waits for
 * play to close and checks the saved progress, until the stored current level equals the pack's
 * level count. The menu then has to show the pack as complete before the next one is tapped. All
 * packs share the same host, so anything left over from one pack is carried into the next.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Config;
using Xunit.Abstractions;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>
/// A player from the first launch through every level of English packs 3, 4 and 5, in order, through the real
/// play screen, end panel, gifts and prompts, back to the menu after each pack.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Packs_3_to_5_are_played_level_after_level_to_the_menu()
    {
        var host = GameHost.Start();
        int levels = 0;

        foreach (int pack in (int[])[3, 4, 5])
        {
            // Pack 3 needs no tap, because a first launch goes straight to the play screen; the
            // later packs are opened from the menu.
            if (pack > 3)
            {
                host.Tap("MenuLevelSelectionBlock" + pack);
                Assert.True(host.RunUntil(() => host.World.ActiveSceneName == "Game", 3));
            }
            int count = LevelsParameters.GetMaxLevels(pack);
            while (true)
            {
                // After the last level play does not open again, so the wait also ends when the
                // stored level reaches the count.
                Assert.True(host.RunUntil(() => host.ReadyToPlay() || CurrentLevel(host, pack) == count, 20),
                            $"pack {pack}, level {CurrentLevel(host, pack)}: play never opened");
                if (CurrentLevel(host, pack) == count) break;
                // Taken before typing, so that a failure shows the tiles the word was typed on.
                string board = Board(host);
                host.TypeTargetWord();
                Assert.True(host.RunUntil(() => !host.InPlay(), 3), $"pack {pack}, level {CurrentLevel(host, pack)}: the word typed was not taken; {board}");
                Assert.Empty(SavedProgress.Faults(host.Prefs));
            }
            levels += count;
            Assert.True(host.RunUntil(() => { host.ClosePrompt(); return host.World.ActiveSceneName == "Menu"; }, 30));
            host.RunSeconds(1);
            Assert.StartsWith("100% - ", ProgressText(host, pack));
        }

        // Each counter ends one past the last index of its pack.
        Assert.Equal([10, 40, 380], ((int[])[3, 4, 5]).Select(pack => CurrentLevel(host, pack)));
        Assert.All(((int[])[3, 4, 5]).Select(pack => ProgressText(host, pack)), text => Assert.StartsWith("100% - ", text));
        output.WriteLine($"{levels} levels completed in {host.World.Time.Time / 3600:F2} simulated hours; clue balance {host.Prefs.GetInt("Clues", 10)}");
    }

    /// <summary>Each tile of the board, with what a touch at its place reaches.</summary>
    private static string Board(HeadlessHost host)
    {
        int mask = host.World.GetMask(Vorbalo.Game.Scenes.Layers.InputDetection);
        return string.Join(", ", host.World.FindObjectsOfType<Vorbalo.Game.Play.LetterBehavior>().Select(tile =>
        {
            var p = tile.Transform.Position;
            return $"{tile.GameObject.GetComponentInChildren<Text>()!.Value} at ({p.X:F2}, {p.Y:F2}) reaches {host.World.OverlapPoint(new Vector2(p.X, p.Y), mask)?.GameObject.Name}";
        }));
    }

    private static int CurrentLevel(HeadlessHost host, int pack) => host.Prefs.GetInt("CurrentLevelEN" + pack);

    private static string ProgressText(HeadlessHost host, int pack) =>
        host.World.Find("MenuLevelSelectionBlock" + pack)!.Transform.Find("CanvasLevelBlock/progressNumber")!.GameObject.GetComponent<Text>()!.Value;
}
