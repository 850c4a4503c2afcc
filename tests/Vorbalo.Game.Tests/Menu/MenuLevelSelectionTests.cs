using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Menu;

/// <summary>The strip frame by frame at 60 frames per second, its hooks called as the input manager calls them.</summary>
public class MenuLevelSelectionTests
{
    private const float Dt = HeadlessHost.FrameTime;
    // The share of its overshoot the elastic pull takes back in one frame: 4 per second.
    private const float Pull = 4 * Dt;

    private readonly HeadlessHost host;
    private readonly MenuLevelSelection strip;

    public MenuLevelSelectionTests()
    {
        host = GameHost.Start();
        host.World.RegisterScene("Strip", () =>
        {
            SceneParts.MainCamera(Color.White);
            new GameObject("LevelSelection").AddComponent<MenuLevelSelection>();
        });
        host.World.LoadScene("Strip");
        host.Frame();
        strip = host.World.Find("LevelSelection")!.GetComponent<MenuLevelSelection>()!;
    }

    private float Y => strip.Transform.Position.Y;

    /// <summary>A finger held on the strip moves by <paramref name="dy"/> in each of the frames.</summary>
    private void Drag(params float[] dys)
    {
        foreach (float dy in dys)
        {
            strip.PointerDelta(new Vector2(0, dy));
            host.Frame();
        }
    }

    /// <summary>Frame by frame, the coasting speed: the step less the elastic pull of the frame.</summary>
    private List<float> CoastingSpeeds(int frames)
    {
        var speeds = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            float before = Y;
            host.Frame();
            speeds.Add(Y - before + Pull * before);
        }
        return speeds;
    }

    [Fact]
    public void The_held_strip_follows_the_finger_one_to_one()
    {
        strip.Lock();
        Drag(0.25f, 0f, -0.4f);
        Assert.Equal(-0.15f, Y, 6);
    }

    [Fact]
    public void Pulled_up_and_let_go_with_the_finger_at_rest_it_does_not_coast_and_keeps_14_fifteenths_of_its_height_a_frame()
    {
        strip.Lock();
        Drag(0.6f, 0f);
        strip.TouchGeneralEnd();

        float expected = 0.6f;
        for (int k = 1; k <= 30; k++)
        {
            host.Frame();
            expected *= 14f / 15f;
            Assert.Equal(expected, Y, 5);
        }
    }

    [Fact]
    public void Dragged_past_one_unit_it_stops_at_exactly_one_and_an_outward_fling_there_is_cleared_in_the_first_free_frame()
    {
        strip.Lock();
        Drag(0.4f, 0.4f, 0.4f);
        Assert.Equal(1f, Y);
        Drag(0.4f);
        Assert.Equal(1f, Y);

        strip.TouchGeneralEnd();
        host.Frame();
        Assert.Equal(1f, Y);
        // Only the pull moves it from there: the fling is gone.
        host.Frame();
        Assert.Equal(1f - Pull, Y, 6);
    }

    [Fact]
    public void Dragged_down_past_one_unit_it_stops_at_exactly_minus_one()
    {
        strip.Lock();
        Drag(-0.7f, -0.7f);
        Assert.Equal(-1f, Y);
    }

    [Fact]
    public void A_fling_of_a_tenth_a_frame_slows_by_a_120th_each_frame_from_the_first_covers_0_55_and_rests_without_reversing()
    {
        strip.Lock();
        strip.PointerDelta(new Vector2(0, 0.1f));
        strip.TouchGeneralEnd();

        var speeds = CoastingSpeeds(40);

        // Where the slowing down would take it below 0, it is 0, and stays there.
        for (int k = 1; k <= speeds.Count; k++)
            Assert.Equal(MathF.Max(0, 0.1f - k / 120f), speeds[k - 1], 5);
        Assert.Equal(0.55f, speeds.Sum(), 4);
    }

    [Fact]
    public void A_downward_flick_that_catches_the_upward_coasting_is_cancelled_and_only_the_pull_moves_the_strip()
    {
        strip.Lock();
        strip.PointerDelta(new Vector2(0, 0.1f));
        strip.TouchGeneralEnd();
        host.RunFrames(3);

        strip.Lock();
        Drag(-0.2f);
        strip.TouchGeneralEnd();
        float held = Y;
        Assert.True(held > 0);

        Assert.Equal([0f, 0f, 0f], CoastingSpeeds(3).Select(speed => MathF.Round(speed, 6)));
        Assert.True(Y < held);
    }

    [Fact]
    public void Without_a_touch_the_strip_ignores_the_end_of_one()
    {
        strip.PointerDelta(new Vector2(0, 0.3f));
        strip.TouchGeneralEnd();
        host.RunFrames(5);
        Assert.Equal(0f, Y);
    }
}
