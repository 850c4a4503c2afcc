/*
 * Checks when coroutines advance: the first step inside StartCoroutine, later ones from the frame
 * loop, and none after their object is destroyed. Runner logs each step with the frame count or
 * the clock, and the tests step a headless host and compare the log.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator OneFrameApart()
        {
            Steps.Add($"first {World.Time.FrameCount}");
            yield return null;
            Steps.Add($"second {World.Time.FrameCount}");
        }

        public IEnumerator AfterOneSecond()
        {
            Steps.Add("waiting");
            yield return new WaitForSeconds(1f);
            Steps.Add($"resumed at {World.Time.Time:0.000}");
        }
    }

    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void The_first_step_runs_inside_the_call_and_null_waits_exactly_one_frame()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        host.Frame();
        runner.StartCoroutine(runner.OneFrameApart());
        Assert.Equal(["first 1"], runner.Steps);

        host.Frame();
        Assert.Equal(["first 1", "second 2"], runner.Steps);
    }

    /// <summary>
    /// At scale 1 the wait takes 60 frames, so a default frame lasts 1/60 s; at scale 0.5 each
    /// frame adds half as much and it takes 120.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void A_wait_resumes_after_its_seconds_of_scaled_time(float timeScale, int frames)
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        host.World.Time.TimeScale = timeScale;
        runner.StartCoroutine(runner.AfterOneSecond());

        // Stopping one frame short proves that the wait does not end early.
        host.RunFrames(frames - 1);
        Assert.Equal(["waiting"], runner.Steps);
        host.Frame();
        Assert.Equal(2, runner.Steps.Count);
        Assert.Equal("resumed at 1.000", runner.Steps[1]);
    }

    [Fact]
    public void A_routine_dies_with_its_object()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        runner.StartCoroutine(runner.OneFrameApart());
        Component.Destroy(runner.GameObject);
        host.RunFrames(3);
        // The one entry is the step that ran inside StartCoroutine, before the destroy. The count
        // below shows that the routine was also dropped, not merely left idle.
        Assert.Single(runner.Steps);
        Assert.Equal(0, host.World.Routines.Count);
    }
}
