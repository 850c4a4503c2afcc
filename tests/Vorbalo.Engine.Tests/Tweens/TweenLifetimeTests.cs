/*
 * Checks when tweens start, land, finish and stop, by stepping a headless world and comparing the
 * callbacks it recorded. Tests queue tweens on the world's runner, let the host run frames or
 * seconds, then look at the recorded calls, the transform and the count of live tweens. The
 * allocation test leaves the host out and advances the clock and then the runner itself, so that
 * nothing else in a frame is measured.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the world, its clock and the
    /// recorded calls start fresh.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> calls = new();

    private TweenRunner Tweens => host.World.Tweens;

    /// <summary>Hides its dark sprite as it starts, with a fade over no time, as the popup background does.</summary>
    private sealed class DarkGround : Component
    {
        public readonly List<string> Calls = new();

        public override void Start()
        {
            GetComponent<SpriteRenderer>()!.Color = Color.Black;
            World.Tweens.FadeTo(GameObject, 0f, 0f, onstart: Shown, oncomplete: Hidden);
        }

        private void Shown() => Calls.Add($"start in frame {World.Time.FrameCount}");
        private void Hidden() => Calls.Add($"alpha {GetComponent<SpriteRenderer>()!.Color.a} in frame {World.Time.FrameCount}");
    }

    [Fact]
    public void A_time_of_0_lands_in_the_tween_step_of_the_same_frame()
    {
        var ground = new GameObject("PopupDarkGround");
        ground.AddComponent<SpriteRenderer>();
        var fader = ground.AddComponent<DarkGround>();
        host.Frame();

        // Start queues the fade and the tween step later in that frame finishes it, so both calls
        // carry frame 1 and the alpha is already 0 when the completion runs.
        Assert.Equal(["start in frame 1", "alpha 0 in frame 1"], fader.Calls);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_and_of_its_children_stop_without_calling_back()
    {
        var panel = new GameObject("panel");
        panel.AddComponent<SpriteRenderer>();
        var child = new GameObject("child", panel.Transform);
        Tweens.MoveTo(panel, new(7, 0, -6), 0.8f, Ease.Spring, oncomplete: () => calls.Add("moved"));
        Tweens.FadeTo(panel, 0f, 0.8f, onstart: () => calls.Add("fade started"), oncomplete: () => calls.Add("faded"));
        Tweens.ScaleTo(panel, Vector3.Zero, 0.5f, delay: 1f, onstart: () => calls.Add("delayed start"));
        Tweens.PunchScale(child, Vector3.One, 0.8f, oncomplete: () => calls.Add("punched"));
        host.Frame();
        // Drops what the first frame recorded, so that only calls made after the destruction
        // count.
        calls.Clear();
        var stoppedAt = panel.Transform.Position;

        Component.Destroy(panel);
        // Two seconds outlast the longest tween, the scale with 1 s of delay and 0.5 s of run, so
        // a survivor would have called back by then.
        host.RunSeconds(2);

        Assert.Empty(calls);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(stoppedAt, panel.Transform.Position);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_tween_of_the_same_object()
    {
        var panel = new GameObject("PanelNextLevel");
        panel.Transform.Position = new(-7, 0, -6);
        void SlideOut() => Tweens.MoveTo(panel, new(7, 0, -6), 0.8f, Ease.Spring, delay: 0.7f, oncomplete: () => calls.Add("out"));
        Tweens.MoveTo(panel, new(0, 0, -6), 0.8f, Ease.Spring, oncomplete: () => { calls.Add("in"); SlideOut(); });
        host.RunSeconds(0.8);
        Assert.Equal(new Vector3(0, 0, -6), panel.Transform.Position);
        // The second slide needs 0.7 s of delay plus 0.8 s of run, which is exactly these 1.5 s.
        host.RunSeconds(1.5);

        Assert.Equal(["in", "out"], calls);
        Assert.Equal(new Vector3(7, 0, -6), panel.Transform.Position);
    }

    [Fact]
    public void Tweens_run_on_the_scaled_game_clock()
    {
        var tile = new GameObject("tile");
        host.World.Time.TimeScale = 0.5f;
        Tweens.ScaleTo(tile, new(2), 0.4f, Ease.Linear, oncomplete: () => calls.Add("landed"));
        // At half speed a 0.1 s frame adds 0.05 s: seven frames give 0.35 s, short of the 0.4 s
        // tween, and the eighth reaches it.
        host.RunFrames(7, 0.1f);
        Assert.Empty(calls);
        host.Frame(0.1f);

        Assert.Equal(["landed"], calls);
    }

    [Fact]
    public void A_frame_of_tweens_allocates_nothing_from_the_first_step_to_the_last()
    {
        var world = host.World;
        var obj = new GameObject("tweened");
        obj.AddComponent<SpriteRenderer>();
        var other = new GameObject("other");
        void StartAll()
        {
            Tweens.MoveAlongPath(obj, [new(0, 0, 0), new(1, 2, 0), new(3, 1, 0)], 0.3f, Ease.InOutCubic);
            Tweens.RotateTo(obj, 90, 0.2f, Ease.Spring, delay: 0.1f);
            Tweens.PunchScale(obj, Vector3.One, 0.25f, Ease.InSine);
            Tweens.ColorTo(obj, Color.Red, 0.15f, Ease.Linear, delay: 0.05f);
            Tweens.MoveTo(other, Vector3.One, 0.35f, local: true);
            Tweens.FadeTo(obj, 0.5f, 0.4f, delay: 0.2f);
        }
        void RunOut()
        {
            // 70 steps of 0.01 s make 0.7 s, past the last tween to end, the fade at 0.2 + 0.4 =
            // 0.6 s.
            for (int i = 0; i < 70; i++)
            {
                world.Time.Advance(0.01f);
                world.Tweens.Advance();
            }
        }
        // The first round pays for one-time costs such as JIT compilation. The second set is
        // started before the measurement, because starting allocates, for example the path array;
        // only the stepping must not.
        StartAll();
        RunOut();
        StartAll();

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunOut();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, Tweens.Count);
    }
}
