/*
 * Checks what the engine does when a component's hook, a coroutine or a tween callback throws.
 * Faulty fails in Update and again in its coroutine, while Counter stands for the healthy
 * neighbours. Without World.HookFailure set, the exception leaves host.Frame; with it set, the
 * handler receives each exception and the frame carries on.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Core;

public class HookFailureTests
{
    private sealed class Faulty : Component
    {
        public int Updates;

        public override void Update()
        {
            Updates++;
            throw new IndexOutOfRangeException("update");
        }

        public IEnumerator FailsOnItsSecondStep()
        {
            yield return null;
            throw new InvalidOperationException("routine");
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public override void Update() => Updates++;
    }

    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void Without_a_handler_the_frame_stops_with_the_failure()
    {
        new GameObject("faulty").AddComponent<Faulty>();
        Assert.Throws<IndexOutOfRangeException>(() => host.Frame());
    }

    [Fact]
    public void With_a_handler_only_the_failing_call_ends_and_the_others_go_on()
    {
        var failures = new List<string>();
        host.World.HookFailure = e => failures.Add(e.Message);
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        var counter = new GameObject("counter").AddComponent<Counter>();
        faulty.StartCoroutine(faulty.FailsOnItsSecondStep());
        host.World.Tweens.ScaleTo(counter.GameObject, Vector3.Zero, 0, oncomplete: () => throw new ArgumentException("callback"));

        host.RunFrames(3);

        Assert.Equal(3, faulty.Updates);
        Assert.Equal(3, counter.Updates);
        // In frame 1 the update fails, then the coroutine's second step, then the callback of the
        // zero-length tween. The last two fail once and are gone, but Update is called again in
        // frames 2 and 3, so a throw does not disable the component.
        Assert.Equal(["update", "routine", "callback", "update", "update"], failures);
        Assert.Equal(0, host.World.Routines.Count);
    }
}
