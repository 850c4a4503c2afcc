/*
 * Covers what happens when several tweens act on one object. Tests start them on the TweenRunner
 * of a headless host, whose clock the tests move on by running frames, and completion callbacks
 * write to the calls list, so its content and order tell which tweens finished. Tweens of one
 * property compete even when different methods started them, as a punch does with a scale; tweens
 * of different properties do not.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Tweens;

public class TweenConflictTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly List<string> calls = new();

    private TweenRunner Tweens => host.World.Tweens;

    private static GameObject Sprite()
    {
        var obj = new GameObject("tile");
        obj.AddComponent<SpriteRenderer>();
        return obj;
    }

    /// <summary>An older tween, and a newer one of the same property started a frame later.</summary>
    public sealed record Takeover(Action<TweenRunner, GameObject, Action> Older, Action<TweenRunner, GameObject, Action> Newer);

    private static readonly Dictionary<string, Takeover> Takeovers = new()
    {
        ["scale over a running scale"] = new(
            (tweens, o, done) => tweens.ScaleTo(o, new(3), 0.4f, oncomplete: done),
            (tweens, o, done) => tweens.ScaleTo(o, new(0.5f), 0.4f, oncomplete: done)),
        ["scale over a scale still in its delay"] = new(
            (tweens, o, done) => tweens.ScaleTo(o, new(3), 0.4f, delay: 0.2f, oncomplete: done),
            (tweens, o, done) => tweens.ScaleTo(o, new(0.5f), 0.4f, oncomplete: done)),
        ["punch over a running scale"] = new(
            (tweens, o, done) => tweens.ScaleTo(o, new(3), 0.4f, oncomplete: done),
            (tweens, o, done) => tweens.PunchScale(o, new(1), 0.4f, oncomplete: done)),
        ["path over a running move"] = new(
            (tweens, o, done) => tweens.MoveTo(o, new(3, 3, 0), 0.4f, oncomplete: done),
            (tweens, o, done) => tweens.MoveAlongPath(o, [new(0, 0, 0), new(-1, -1, 0)], 0.4f, oncomplete: done)),
        ["colour over a running fade"] = new(
            (tweens, o, done) => tweens.FadeTo(o, 0f, 0.4f, oncomplete: done),
            (tweens, o, done) => tweens.ColorTo(o, Color.Red, 0.4f, oncomplete: done)),
    };

    public static TheoryData<string> TakeoverCases() => new(Takeovers.Keys.ToArray());

    [Theory, MemberData(nameof(TakeoverCases))]
    public void A_newer_tween_of_the_same_property_takes_over_and_the_older_never_calls_back(string takeover)
    {
        var tile = Sprite();
        Takeovers[takeover].Older(Tweens, tile, () => calls.Add("old"));
        // After 0.1 s the older tween is a quarter through its 0.4 s or still waiting out its 0.2
        // s delay. The full second run below outlasts both, so a surviving older tween would call
        // back.
        host.Frame(0.1f);
        Takeovers[takeover].Newer(Tweens, tile, () => calls.Add("new"));
        host.RunSeconds(1);

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void The_newer_tween_lands_on_its_own_target()
    {
        var tile = new GameObject("tile");
        Tweens.ScaleTo(tile, new(3), 0.4f);
        host.Frame(0.1f);
        Tweens.ScaleTo(tile, new(0.5f), 0.4f);
        host.RunSeconds(1);

        Assert.Equal(new Vector3(0.5f), tile.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_of_different_properties_run_side_by_side()
    {
        var lid = new GameObject("lid");
        // Both wait 1 s and run 0.3 s, so they land together, and the callbacks come in the order
        // the tweens were started.
        Tweens.MoveTo(lid, new(-0.5f, 1.2f, 0), 0.3f, Ease.Spring, delay: 1, oncomplete: () => calls.Add("moved"));
        Tweens.RotateTo(lid, 35, 0.3f, Ease.Spring, delay: 1, oncomplete: () => calls.Add("turned"));
        host.RunSeconds(1.5);

        Assert.Equal(["moved", "turned"], calls);
        Assert.Equal(new Vector3(-0.5f, 1.2f, 0), lid.Transform.Position);
        Assert.Equal(35f, lid.Transform.EulerZ);
    }

    [Fact]
    public void Scales_queued_one_after_the_other_by_their_delays_all_run_and_call_back_in_turn()
    {
        var ball = new GameObject("ball");
        // Reads the scale inside the callback, so the list shows that the final value is in place
        // before the callback runs.
        void Landed(string name) => calls.Add($"{name} at {ball.Transform.LocalScale.X} in frame {host.World.Time.FrameCount}");
        Tweens.ScaleTo(ball, new(0.8f), 0.2f, Ease.Spring, oncomplete: () => Landed("grown"));
        // Frames last 0.1 s: the first scale ends at 0.2 s in frame 2, just as this delay runs
        // out, and must still call back. This one ends at 0.3 s, frame 3; the next, from 0 to 0,
        // at 0.5 + 0.3 = 0.8 s, frame 8. A tween waiting in its delay thus does not stop a running
        // one.
        Tweens.ScaleTo(ball, new(0), 0.1f, Ease.Spring, delay: 0.2f, oncomplete: () => Landed("shrunk"));
        Tweens.ScaleTo(ball, new(0), 0.3f, Ease.Spring, delay: 0.5f, oncomplete: () => Landed("timed"));
        host.RunFrames(10, 0.1f);

        Assert.Equal(["grown at 0.8 in frame 2", "shrunk at 0 in frame 3", "timed at 0 in frame 8"], calls);
    }

    [Fact]
    public void A_punch_over_a_punch_still_brings_the_button_home()
    {
        var button = new GameObject("ButtonClue");
        button.Transform.LocalScale = new(0.6f, 0.6f, 1);
        Tweens.PunchScale(button, new(-0.2f), 0.8f, Ease.InSine);
        // The next punch begins while the button is off its 0.6 scale. Were that passing scale
        // taken as home, the button would end up smaller after these punches.
        host.RunFrames(15);
        Tweens.PunchScale(button, new(-0.2f), 0.8f, Ease.InSine);
        host.RunFrames(5);
        Tweens.PunchScale(button, new(-0.2f), 0.8f, Ease.InSine);
        host.RunSeconds(1);

        Assert.Equal(new Vector3(0.6f, 0.6f, 1), button.Transform.LocalScale);
    }
}
