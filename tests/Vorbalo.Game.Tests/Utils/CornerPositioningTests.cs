/*
 * Checks where CornerPositioning.Pin puts a button and when it shifts the found-words counter out
 * of the button's way. Every test goes through the local Pin, which builds a scene with a camera,
 * the two counter objects and one button, and then reads the resulting positions. The horizontal
 * place follows the camera's edge, whereas the height is one of two constants.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Tests.Debug;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Tests.Utils;

public class CornerPositioningTests
{
    private static readonly Vector3 CounterAtRest = new(-0.2f, -4.37f, 0);

    /// <summary>A scene with the found-words counter at rest and one pinned button; returns the button.</summary>
    private static Transform Pin(bool right, bool up, int width = 1080, int height = 1920, float cameraX = 0)
    {
        var host = OneScene.Show(() =>
        {
            // Moving the camera sideways shifts the screen edges without changing the screen's
            // shape, which lets a test choose the exact edge.
            OneScene.MainCamera().Transform.Position = new Vector3(cameraX, 0, -10);
            new GameObject("BackgroundWordsFound").Transform.Position = CounterAtRest;
            new GameObject("GameFoundWordsNumber").Transform.Position = CounterAtRest;
            CornerPositioning.Pin(new GameObject("Button"), right, up);
        }, width, height);
        return host.World.Find("Button")!.Transform;
    }

    [Theory]
    [InlineData(true, true, 2.2125f, 4.28f)]   // 1080 x 1920: the edges at ±2.8125
    [InlineData(true, false, 2.2125f, -4.4f)]
    [InlineData(false, true, -2.2125f, 4.28f)]
    [InlineData(false, false, -2.2125f, -4.4f)]
    public void The_button_keeps_a_fixed_margin_from_its_edge_at_a_fixed_height(bool right, bool up, float x, float y)
    {
        var button = Pin(right, up);

        // The edge is 5 * 1080 / 1920 = 2.8125, and the margin of 0.6 leaves 2.2125.
        Assert.Equal(x, button.Position.X, 4);
        Assert.Equal(new Vector2(y, -3), new Vector2(button.Position.Y, button.Position.Z));
        // At 2.2125 the button is short of 2.8, so the counter stays at rest.
        Assert.Equal(CounterAtRest, GameObject.Find("GameFoundWordsNumber")!.Transform.Position);
    }

    [Fact]
    public void The_height_does_not_follow_the_screen()
    {
        Assert.Equal(-4.4f, Pin(right: true, up: false, 1080, 2400).Position.Y);
        Assert.Equal(4.28f, Pin(right: false, up: true, 1600, 1000).Position.Y);
    }

    // The button stands 0.6 inside the right edge. In single precision no edge puts it at exactly 2.8:
    // the nearest places are one step either side of it.
    [Theory]
    [InlineData(3.39999986f, 2.7999997f, false)]
    [InlineData(3.4f, 2.8000002f, true)]
    [InlineData(3.41f, 2.81f, true)]
    public void A_right_hand_button_beyond_2_8_moves_the_found_words_counter_to_the_middle(float rightEdge, float buttonX, bool moved)
    {
        // Half the visible width is 2.8125, so for an edge at 3.41 the camera stands at 0.5975 and
        // the button at 2.81.
        const float halfWidth = 5f * 1080 / 1920;
        var button = Pin(right: true, up: false, cameraX: rightEdge - halfWidth);
        Assert.Equal(buttonX, button.Position.X);

        var background = GameObject.Find("BackgroundWordsFound")!.Transform.Position;
        var counter = GameObject.Find("GameFoundWordsNumber")!.Transform.Position;
        // The background also drops to -4.42, while the counter keeps its height; both come to the
        // middle at depth -1.
        Assert.Equal(moved ? new Vector3(0, -4.42f, -1) : CounterAtRest, background);
        Assert.Equal(moved ? new Vector3(0, -4.37f, -1) : CounterAtRest, counter);
    }

    [Fact]
    public void A_left_hand_button_never_moves_the_counter()
    {
        // Half the width is 8 here, so the button stands at -7.4: far beyond 2.8 in size, but on
        // the side that does not matter.
        Pin(right: false, up: false, width: 1600, height: 1000);
        Assert.Equal(CounterAtRest, GameObject.Find("GameFoundWordsNumber")!.Transform.Position);
    }
}
