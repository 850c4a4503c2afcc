/*
 * Steps iterators on game time: Start runs the first step at once, and Resume, called once a
 * frame, advances the routines whose wait is over. Both go through Advance, which turns the
 * yielded value into the frame and time to wait for. A finished routine is only marked done; the
 * next Resume to reach its end drops it from the list.
 */
namespace Vorbalo.Engine;

/// <summary>A routine waits this many seconds of game time before its next step.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A running timed routine.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator steps) { Owner = owner; Steps = steps; }
    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal int WaitFrame;
    internal double ResumeAt = double.NegativeInfinity;
    public bool IsDone { get; internal set; }
}

/// <summary>The routines of a world. `yield return null` waits one frame; a <see cref="WaitForSeconds"/> waits game time.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> snapshot = new();

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator steps)
    {
        var routine = new Coroutine(owner, steps);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Resume()
    {
        // A step may start another routine and so grow the running list, which would break a loop
        // over it; hence the copy.
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var routine in snapshot)
        {
            if (routine.IsDone) continue;
            // Only destruction ends a routine here; an inactive object or disabled component keeps
            // its routines running.
            if (routine.Owner.GameObject.IsDestroyed) { routine.IsDone = true; continue; }
            // The frame must be a later one even when the time is reached, so a wait of 0 seconds
            // still takes one frame.
            if (world.Time.FrameCount <= routine.WaitFrame || world.Time.Time < routine.ResumeAt) continue;
            Advance(routine);
        }
        running.RemoveAll(r => r.IsDone);
    }

    private void Advance(Coroutine routine)
    {
        bool more;
        try { more = routine.Steps.MoveNext(); }
        catch (Exception e) when (world.Survive(e)) { more = false; }
        if (!more) { routine.IsDone = true; return; }
        routine.WaitFrame = world.Time.FrameCount;
        // Yielding anything but a WaitForSeconds, even another Coroutine, waits one frame. A 0.5
        // wait yielded at time 2 resumes in the first frame at 2.5 or later.
        routine.ResumeAt = routine.Steps.Current is WaitForSeconds wait
            ? world.Time.Time + wait.Seconds
            : double.NegativeInfinity;
    }
}
