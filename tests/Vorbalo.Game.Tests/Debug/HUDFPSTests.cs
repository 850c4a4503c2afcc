/*
 * Runs the HUDFPS component alone in a scene and reads the one window it leaves in the GUI render
 * list. Frame lengths passed to the host set the rate to be measured, and queued touches play the
 * drag.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Debug;

namespace Vorbalo.Game.Tests.Debug;

public class HUDFPSTests
{
    private static readonly Color Green = new(0, 1, 0), Red = new(1, 0, 0), Yellow = new(1, 235f / 255f, 4f / 255f);

    /// <summary>
    /// The settings are applied while the scene is built, before its first frame runs the
    /// component.
    /// </summary>
    private static HeadlessHost Counter(Action<HUDFPS>? set = null) => OneScene.Show(() =>
    {
        var hud = new GameObject("HUD").AddComponent<HUDFPS>();
        set?.Invoke(hud);
    });

    private static GuiItem Window(HeadlessHost host) => Assert.Single(host.World.RenderList.Gui);

    /// <summary>
    /// The colours do not follow a green, yellow, red scale: 20 frames per second is red and 10 is
    /// yellow.
    /// </summary>
    [Theory]
    [InlineData(60, 60.0f, "green")]
    [InlineData(20, 20.0f, "red")]
    [InlineData(10, 10.0f, "yellow")]
    public void Each_half_second_shows_the_mean_rate_coloured_by_how_good_it_is(int framesPerSecond, float rate, string colour)
    {
        var host = Counter();

        host.RunSeconds(1.2, 1f / framesPerSecond);

        var window = Window(host);
        var tint = colour switch { "green" => Green, "red" => Red, _ => Yellow };
        Assert.Equal(rate.ToString("F1") + " FPS", window.Label);
        Assert.Equal(tint, window.LabelColor);
        // The whole window takes the colour, its box too.
        var box = Window(Counter(hud => hud.updateColor = false)).Background;
        // The tint multiplies the untinted box channel by channel and leaves its alpha alone, so
        // green (0, 1, 0) keeps only the box's g.
        Assert.Equal(new Color(box.r * tint.r, box.g * tint.g, box.b * tint.b, box.a), window.Background);
    }

    [Fact]
    public void Before_the_first_interval_nothing_is_measured_yet()
    {
        // The number is still empty text, leaving just the suffix.
        Assert.Equal(" FPS", Window(Counter()).Label);
    }

    [Theory]
    [InlineData(12, 10)]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    public void The_decimals_are_clamped_to_0_to_10(int nbDecimal, int shown)
    {
        var host = Counter(hud => hud.nbDecimal = nbDecimal);

        // Frames of 0.1 s give a rate of 10, so only the number of decimals varies: 12 shows ten
        // and -1 shows none.
        host.RunSeconds(1, 1f / 10);

        Assert.Equal(10f.ToString("F" + shown) + " FPS", Window(host).Label);
    }

    [Fact]
    public void Without_colouring_the_text_stays_white_on_a_grey_box()
    {
        var host = Counter(hud => hud.updateColor = false);

        host.RunSeconds(1, 1f / 10);

        var window = Window(host);
        Assert.Equal(Color.White, window.LabelColor);
        Assert.True(window.Background.r == window.Background.g && window.Background.g == window.Background.b, $"A tinted box: {window.Background}.");
    }

    /// <summary>
    /// From the top, the touch goes from (20, 20) to (120, 70), a move of (100, 50). The window
    /// starts at (10, 10), so it ends at (110, 60), or stays put when dragging is off.
    /// </summary>
    [Theory]
    [InlineData(true, 110f, 60f)]
    [InlineData(false, 10f, 10f)]
    public void A_drag_on_the_window_moves_it_when_dragging_is_allowed(bool allowDrag, float x, float y)
    {
        var host = Counter(hud => hud.allowDrag = allowDrag);
        int height = host.World.ScreenHeight;

        // Screen touches count from the bottom; the window layer from the top.
        host.World.Input.QueueTouch(new Touch(0, new Vector2(20, height - 20), TouchPhase.Began));
        host.Frame();
        host.World.Input.QueueTouch(new Touch(0, new Vector2(120, height - 70), TouchPhase.Moved));
        host.Frame();
        host.World.Input.QueueTouch(new Touch(0, new Vector2(120, height - 70), TouchPhase.Ended));
        host.Frame();
        host.Frame();

        Assert.Equal(new Rect(x, y, 75, 50), Window(host).Rect);
    }
}
