/*
 * Steps each kind of tween through frames of chosen length and compares the object with listed
 * values. The Cases table holds, for a kind, how to build the object, start the tween and read it
 * back; one theory runs the table with and without a delay and also checks when the callbacks
 * come. Readings are packed into a Vector4 so that positions, scales, angles and colours share one
 * comparison. The other tests cover the punch's return and the course of a path.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Tweens;

public class TweenKindTests
{
    /// <summary>
    /// Step is a quarter of Time, 0.1 s, so four steps after the start land the tween.
    /// </summary>
    private const float Time = 0.4f, Step = Time / 4;

    /// <summary>A kind of tween, its object, how to read it back, and the values at 0, 1/4, 1/2 and 1 of its time.</summary>
    public sealed record Case(Func<GameObject> Build, Action<TweenRunner, GameObject, float, Action, Action> Start,
                              Func<GameObject, Vector4> Read, Vector4[] Expected);

    /// <summary>
    /// The parent's place, scale and angle make world and local values differ: under a parent at x
    /// 10 with scale 2, local (2, 4, 0) is world (14, 8, 0).
    /// </summary>
    private static GameObject UnderParent(Vector3 parentAt, float parentScale = 1f, float parentAngle = 0f)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = parentAt;
        parent.Transform.LocalScale = new Vector3(parentScale);
        parent.Transform.LocalEulerZ = parentAngle;
        return new GameObject("tweened", parent.Transform);
    }

    private static GameObject WithSprite(Color color)
    {
        var obj = new GameObject("tweened");
        obj.AddComponent<SpriteRenderer>().Color = color;
        return obj;
    }

    private static GameObject Scaled(Vector3 scale)
    {
        var obj = new GameObject("tweened");
        obj.Transform.LocalScale = scale;
        return obj;
    }

    private static Vector4 V(float x, float y, float z, float w = 0) => new(x, y, z, w);
    private static Vector4 Position(GameObject o) => new(o.Transform.Position, 0);
    private static Vector4 LocalPosition(GameObject o) => new(o.Transform.LocalPosition, 0);
    private static Vector4 Scale(GameObject o) => new(o.Transform.LocalScale, 0);
    /// <summary>
    /// The var pattern matches whatever it is given; it only names the colour so that it is read
    /// once, and default is not reached.
    /// </summary>
    private static Vector4 Colour(GameObject o) => o.GetComponent<SpriteRenderer>()!.Color is var c ? new(c.r, c.g, c.b, c.a) : default;

    /// <summary>
    /// With a linear ease the values follow the time: the world move from x 10 to 14 stands at 11
    /// after a quarter. The path begins at its own first point, not where the object was, and its
    /// five points make four stretches, one per Step. The punch is at 1 + 1.5 after a quarter, back
    /// at 1 halfway and at 1 on landing. A new kind needs its four values in this order; the theory
    /// compares none at three quarters.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["move in the world"] = new(() => UnderParent(new(10, 0, 0), parentScale: 2),
            (tweens, o, delay, started, completed) => tweens.MoveTo(o, new(14, 8, 0), local: false, delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            Position, [V(10, 0, 0), V(11, 2, 0), V(12, 4, 0), V(14, 8, 0)]),
        ["move in the parent"] = new(() => UnderParent(new(10, 0, 0), parentScale: 2),
            (tweens, o, delay, started, completed) => tweens.MoveTo(o, new(4, 8, 0), local: true, delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            LocalPosition, [V(0, 0, 0), V(1, 2, 0), V(2, 4, 0), V(4, 8, 0)]),
        ["move along a path"] = new(() => UnderParent(new(10, 0, 0), parentScale: 2),
            (tweens, o, delay, started, completed) => tweens.MoveAlongPath(o, [new(0, 0, 1), new(2, 2, 1), new(4, 0, 1), new(6, 2, 1), new(8, 0, 1)],
                local: false, delay: delay, time: Time, ease: Ease.Linear, onstart: started, oncomplete: completed),
            Position, [V(0, 0, 1), V(2, 2, 1), V(4, 0, 1), V(8, 0, 1)]),
        ["scale"] = new(() => Scaled(Vector3.One),
            (tweens, o, delay, started, completed) => tweens.ScaleTo(o, new(3, 5, 1), delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            Scale, [V(1, 1, 1), V(1.5f, 2, 1), V(2, 3, 1), V(3, 5, 1)]),
        ["rotate in the world"] = new(() => UnderParent(Vector3.Zero, parentAngle: 10),
            (tweens, o, delay, started, completed) => tweens.RotateTo(o, 50, local: false, delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            o => V(o.Transform.EulerZ, 0, 0), [V(10, 0, 0), V(20, 0, 0), V(30, 0, 0), V(50, 0, 0)]),
        ["rotate in the parent"] = new(() => UnderParent(Vector3.Zero, parentAngle: 10),
            (tweens, o, delay, started, completed) => tweens.RotateTo(o, 40, local: true, delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            o => V(o.Transform.LocalEulerZ, 0, 0), [V(0, 0, 0), V(10, 0, 0), V(20, 0, 0), V(40, 0, 0)]),
        ["fade"] = new(() => WithSprite(new Color(1, 0.5f, 0.25f)),
            (tweens, o, delay, started, completed) => tweens.FadeTo(o, 0.2f, delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            Colour, [V(1, 0.5f, 0.25f, 1), V(1, 0.5f, 0.25f, 0.8f), V(1, 0.5f, 0.25f, 0.6f), V(1, 0.5f, 0.25f, 0.2f)]),
        ["colour"] = new(() => WithSprite(Color.White),
            (tweens, o, delay, started, completed) => tweens.ColorTo(o, new Color(0, 0.5f, 1, 0), delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            Colour, [V(1, 1, 1, 1), V(0.75f, 0.875f, 1, 0.75f), V(0.5f, 0.75f, 1, 0.5f), V(0, 0.5f, 1, 0)]),
        ["punch scale"] = new(() => Scaled(Vector3.One),
            (tweens, o, delay, started, completed) => tweens.PunchScale(o, new(2, 2, 0), delay: delay, time: Time,
                ease: Ease.Linear, onstart: started, oncomplete: completed),
            Scale, [V(1, 1, 1), V(2.5f, 2.5f, 1), V(1, 1, 1), V(1, 1, 1)]),
    };

    public static TheoryData<string, float> KindsWithAndWithoutDelay()
    {
        var data = new TheoryData<string, float>();
        foreach (var kind in Cases.Keys)
        {
            data.Add(kind, 0f);
            data.Add(kind, 0.2f);
        }
        return data;
    }

    private readonly HeadlessHost host = HeadlessHost.Create();

    private int Frame => host.World.Time.FrameCount;

    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory, MemberData(nameof(KindsWithAndWithoutDelay))]
    public void Each_kind_runs_its_course_and_calls_back_once_on_landing(string kind, float delay)
    {
        var c = Cases[kind];
        var obj = c.Build();
        // Taken before the start so the delay check can show an untouched object; a path that
        // began early would have moved it from (10, 0, 0) to (0, 0, 1).
        var before = c.Read(obj);
        var starts = new List<int>();
        var completions = new List<(int frame, Vector4 value)>();
        // The completion callback records the value it sees, which below must equal the landed
        // one, so the final value has to be set before the call.
        c.Start(host.World.Tweens, obj, delay, () => starts.Add(Frame), () => completions.Add((Frame, c.Read(obj))));

        if (delay > 0)
        {
            host.Frame(delay / 2);
            Assert.Equal(before, c.Read(obj));
            Assert.Empty(starts);
        }
        // This frame uses up the second half of the delay or, without one, lasts 0 s. Either way
        // the tween starts in it with no time run, so the first expected value holds and the start
        // callback has come once.
        host.Frame(delay / 2);
        AssertNear(c.Expected[0], c.Read(obj));
        Assert.Equal([Frame], starts);
        host.Frame(Step);
        AssertNear(c.Expected[1], c.Read(obj));
        host.Frame(Step);
        AssertNear(c.Expected[2], c.Read(obj));
        host.Frame(Step);
        Assert.Empty(completions);
        host.Frame(Step);
        AssertNear(c.Expected[3], c.Read(obj));
        var landed = c.Read(obj);
        Assert.Equal([(Frame, landed)], completions);

        host.RunFrames(5);
        Assert.Single(completions);
        Assert.Equal(landed, c.Read(obj));
    }

    [Theory, MemberData(nameof(EaseTests.AllEases), MemberType = typeof(EaseTests))]
    public void A_punch_comes_back_exactly_to_the_scale_it_started_from(Ease ease)
    {
        var button = Scaled(new Vector3(0.37f, 1.3f, 1f));
        host.World.Tweens.PunchScale(button, new(-0.2f, -0.2f, -0.2f), time: 0.8f, ease: ease);

        // These 20 frames must stay inside the 0.8 s, or the punch would be over and NotEqual
        // would fail. The last check has no tolerance, so the punch may not leave even a rounding
        // error behind.
        host.RunFrames(20);
        Assert.NotEqual(new Vector3(0.37f, 1.3f, 1f), button.Transform.LocalScale);
        host.RunSeconds(1);
        Assert.Equal(new Vector3(0.37f, 1.3f, 1f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_path_starts_at_its_first_point_passes_through_every_point_and_never_turns_the_object()
    {
        Vector3[] points = [new(0, 0.86f, 1), new(1.28f, 1.56f, 1), new(2.09f, 0, 1), new(1.93f, -1.36f, 1), new(0, -2.2f, 1)];
        var ball = UnderParent(new(3, -1, 0), parentScale: 0.5f, parentAngle: 20);
        ball.Transform.LocalPosition = new(5, 5, 0);
        host.World.Tweens.MoveAlongPath(ball, points, local: true, time: Time, ease: Ease.Linear);

        host.Frame(0);
        foreach (var point in points)
        {
            AssertNear(new Vector4(point, 0), LocalPosition(ball));
            Assert.Equal(0f, ball.Transform.LocalEulerZ);
            host.Frame(Step);
        }
    }

    [Fact]
    public void A_path_bends_smoothly_through_its_inner_points()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 2, 0), new(3, 2, 0), new(4, 0, 0)];
        var ball = new GameObject("ball");
        // A second per stretch: the inner points are passed at 1 s and 2 s.
        host.World.Tweens.MoveAlongPath(ball, points, time: 3f, ease: Ease.Linear);
        var seen = new List<Vector3>();
        // The zero-length frame starts the tween, so seen[i] is the place at (i + 1) / 100 s: 99
        // is the point passed at 1 s, 199 the one at 2 s.
        host.Frame(0);
        for (int i = 0; i < 300; i++)
        {
            host.Frame(0.01f);
            seen.Add(ball.Transform.Position);
        }

        foreach (int pass in new[] { 99, 199 })
        {
            // Compares the directions of travel over 0.02 s before and after the point. The dot
            // product of unit vectors is the cosine of the angle between them, so 0.99 allows
            // about 8 degrees; straight stretches would turn here with a cosine of about 0.45 and
            // fail.
            var before = Vector3.Normalize(seen[pass] - seen[pass - 2]);
            var after = Vector3.Normalize(seen[pass + 2] - seen[pass]);
            Assert.True(Vector3.Dot(before, after) > 0.99f, $"the path kinks near {seen[pass]}");
        }
    }
}
