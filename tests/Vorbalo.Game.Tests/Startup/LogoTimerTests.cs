/*
 * Checks what the logo scene stores on its first frame and how it hands over to the next scene,
 * for a first and for a later launch. Each test starts a host, runs a single frame, inspects the
 * preferences, and then lets RunToNextScene time the wait and the fade. That helper has to be
 * called while the logo is still the active scene, since it takes the current time as its starting
 * point.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Startup;

public class LogoTimerTests
{
    private const double Frame = HeadlessHost.FrameTime;

    /// <summary>From the logo's first frame to the next scene: how long the logo waited, how long the fade
    /// took to cover the screen, and the fade's colour.</summary>
    private static (double wait, double fadeIn, Color color) RunToNextScene(HeadlessHost host)
    {
        double shown = host.World.Time.Time;
        // The appearance of a SceneManager marks the end of the wait and the start of the fade.
        Assert.True(host.RunUntil(() => host.World.FindObjectOfType<SceneManager>() is not null, 2));
        double fadeStarted = host.World.Time.Time;
        // The fade is still partly transparent here, so its alpha is set to 1 to compare the
        // colour alone.
        var color = host.Fade().Color.WithAlpha(1);
        Assert.True(host.RunUntil(() => host.World.ActiveSceneName != StartupScene.Name, 2));
        return (fadeStarted - shown, host.World.Time.Time - fadeStarted, color);
    }

    [Fact]
    public void A_first_launch_stores_pack_3_and_fades_in_black_to_the_play_screen_after_one_second()
    {
        var host = GameHost.Start();
        host.Frame();
        Assert.Equal(StartupScene.Name, host.World.ActiveSceneName);
        Assert.Equal(3, host.Prefs.GetInt("PackID"));
        Assert.Equal(1, host.Prefs.GetInt("notFirstLaunch"));

        var (wait, fadeIn, color) = RunToNextScene(host);

        Assert.Equal(GameScene.Name, host.World.ActiveSceneName);
        Assert.InRange(wait, 1 - Frame, 1 + Frame);
        Assert.InRange(fadeIn, 0.3 - Frame, 0.3 + 2 * Frame);
        Assert.Equal(Color.Black, color);
    }

    [Fact]
    public void A_later_launch_extends_the_stored_orders_at_once_then_fades_in_black_to_the_menu()
    {
        var prefs = GameHost.Launched();
        var schedule = LevelsParameters.GetDifficulty(3);
        // The stored order holds one level of the difficulty that the schedule asks for first, so
        // it is a valid beginning to extend.
        int first = Array.FindIndex(LevelsParameters.BuildLevelsPack("EN", 3), level => level.difficulty == schedule[0]);
        prefs.SetIntArray("OrderEN3", [first]);
        var host = GameHost.Start(prefs);

        host.Frame();

        int[] order = host.Prefs.GetIntArray("OrderEN3", 0, 0);
        Assert.Equal(LevelsParameters.GetMaxLevels(3), order.Length);
        Assert.Equal(first, order[0]);
        // Neither the first launch's pack choice nor an order for a pack without one is written.
        Assert.False(host.Prefs.HasKey("PackID"));
        Assert.False(host.Prefs.HasKey("OrderEN4"));

        var (wait, fadeIn, color) = RunToNextScene(host);

        Assert.Equal(MenuScene.Name, host.World.ActiveSceneName);
        Assert.InRange(wait, 1 - Frame, 1 + Frame);
        Assert.InRange(fadeIn, 0.3 - Frame, 0.3 + 2 * Frame);
        Assert.Equal(Color.Black, color);
    }
}
