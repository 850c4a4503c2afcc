/*
 * Checks the pack blocks of the real menu scene: their texts, progress bar and fading, what a tap
 * on them does and how the strip that holds them is dragged. Played writes stored progress and
 * OpenMenu starts the menu on it, so progress has to be written first. Both helpers, with TextOf
 * and Progress, also serve the tests of the settings popup.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Menu;

/// <summary>The pack blocks on the menu as the player finds it.</summary>
public class MenuLevelSelectionBlocksTests
{
    /// <summary>English progress in <paramref name="pack"/>: the levels before <paramref name="levelsDone"/> complete,
    /// and in the current one every word found but the last when <paramref name="lastWordMissing"/>.</summary>
    internal static void Played(InMemoryPreferenceStore prefs, int pack, int levelsDone, bool lastWordMissing = false)
    {
        // Built from the game's own level data, so that the stored order has one entry per level
        // and the word list one per word of the current level. With lastWordMissing, levelsDone
        // must be a valid index into the levels.
        var levels = LevelsParameters.BuildLevelsPack("EN", pack);
        prefs.SetIntArray("OrderEN" + pack, Enumerable.Range(0, levels.Length).ToArray());
        prefs.SetInt("CurrentLevelEN" + pack, levelsDone);
        if (!lastWordMissing) return;
        int[] words = Enumerable.Repeat(50, levels[levelsDone].words.Length).ToArray();
        words[^1] = 0;
        prefs.SetIntArray("CurrentWordsEN" + pack, words);
    }

    internal static HeadlessHost OpenMenu(InMemoryPreferenceStore prefs)
    {
        var host = GameHost.StartAt(MenuScene.Name, prefs);
        host.Frame();
        return host;
    }

    internal static string TextOf(HeadlessHost host, string path) => host.World.Find(path)!.GetComponent<Text>()!.Value;

    internal static string Progress(HeadlessHost host, int pack) => TextOf(host, $"LevelSelection/MenuLevelSelectionBlock{pack}/CanvasLevelBlock/progressNumber");

    private static float Alpha(HeadlessHost host, string path) => host.World.Find(path)!.GetComponent<SpriteRenderer>()!.Color.a;

    /// <summary>
    /// The middle row has a single word left to find and must still read 99%, which a percentage
    /// rounded up would miss. The last row is a finished pack, the one case that is faded.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false, "0%", 0, 1f)]
    [InlineData(5, 379, true, "99%", 99, 1f)]
    [InlineData(3, 10, false, "100% - 22 Words", 100, 0.3f)]
    public void A_block_shows_its_pack_its_progress_and_a_bar_that_grows_from_the_left_and_a_finished_pack_fades(
        int pack, int levelsDone, bool lastWordMissing, string text, int percent, float alpha)
    {
        var prefs = GameHost.Launched();
        // With no levels done nothing is written, so the first row covers a pack without any
        // stored progress.
        if (levelsDone > 0) Played(prefs, pack, levelsDone, lastWordMissing);

        var host = OpenMenu(prefs);

        string block = $"LevelSelection/MenuLevelSelectionBlock{pack}";
        Assert.Equal(pack.ToString(), TextOf(host, block + "/CanvasLevelBlock/packNumber"));
        Assert.Equal(text, Progress(host, pack));
        var front = host.World.Find(block + "/progressBack/progressFront")!.Transform;
        // Shifting the bar while scaling it keeps its left end still: 0% gives x = -1.4, 99% gives
        // -0.014 and 100% gives 0. For a centred bar 2.8 wide, the left end stays at -1.4
        // throughout.
        Assert.Equal(percent * 0.014f - 1.4f, front.LocalPosition.X, 6);
        Assert.Equal(new Vector3(percent / 100f, 1, 1), front.LocalScale);
        Assert.Equal([alpha, alpha, alpha], new[] { block, block + "/progressBack", block + "/progressBack/progressFront" }.Select(part => Alpha(host, part)));
    }

    [Fact]
    public void A_pack_never_played_saves_its_id_and_opens_the_play_screen_behind_the_white_fade_of_half_a_second()
    {
        var host = OpenMenu(GameHost.Launched());

        host.Tap("MenuLevelSelectionBlock6");

        Assert.Equal(6, host.Prefs.GetInt("PackID", 0));
        Assert.Equal(Color.White, host.Fade().Color.WithAlpha(1));
        // Stops just short of the half second to show that the load does not come early; two more
        // frames must then bring it.
        host.RunSeconds(0.5 - 2 * HeadlessHost.FrameTime);
        Assert.False(host.World.IsSceneLoadPending);
        host.RunFrames(2);
        // Either state is accepted, because a requested load is carried out a frame later and may
        // already be done by now.
        Assert.True(host.World.IsSceneLoadPending || host.World.ActiveSceneName == GameScene.Name);
    }

    [Fact]
    public void A_finished_pack_ignores_every_touch()
    {
        var prefs = GameHost.Launched();
        Played(prefs, 3, 10);
        var host = OpenMenu(prefs);

        host.Tap("MenuLevelSelectionBlock3");
        host.Tap("MenuLevelSelectionBlock3");
        // Longer than the half second a fade needs before its load, so a tap that did start one
        // would have changed the scene by now.
        host.RunSeconds(1.5);

        // The fallback of -1 shows that no pack was ever stored.
        Assert.Equal(-1, host.Prefs.GetInt("PackID", -1));
        Assert.Equal(MenuScene.Name, host.World.ActiveSceneName);
    }

    [Fact]
    public void A_finger_that_comes_down_beside_the_blocks_drags_the_strip_and_lets_it_settle_back()
    {
        var host = OpenMenu(GameHost.Launched());
        var strip = host.World.Find("LevelSelection")!.Transform;

        host.Press(new Vector2(2.7f, 0));
        host.Frame();
        host.MoveTo(new Vector2(2.7f, 0.5f));
        host.Frame();
        Assert.Equal(0.5f, strip.Position.Y, 4);
        // One frame with the finger at rest before the release keeps the strip from coasting on
        // the speed of the drag.
        host.Frame();
        host.Release();
        host.RunSeconds(3);

        // The pull takes back a share of the remaining offset in each frame, so the strip only
        // nears 0, hence the two decimals.
        Assert.Equal(0f, strip.Position.Y, 2);
    }
}
