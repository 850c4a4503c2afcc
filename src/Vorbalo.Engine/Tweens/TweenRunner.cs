namespace Vorbalo.Engine;

/// <summary>
/// The tweens of a world: moves, paths, scales, rotations, fades, colours and punches of scene objects.
/// A tween waits its delay, captures where its object stands, then sets the value at every tween step of
/// the frame as a pure function of game time (the world's scaled clock) until it lands exactly on its
/// target. Its start callback runs in the tween step where its delay ends; its completion callback runs
/// once, after the target value is set, in the tween step of the frame where it ends. A time of 0 lands
/// in the first tween step after the delay, callbacks in that same step. Tweens of a destroyed object
/// stop without calling back.
///
/// Conflicts. A new tween takes over from every tween of the same object that drives the same property
/// (a move and a path drive the position, a scale and a punch the scale, a fade and a colour the
/// colour), running or still in its delay, at once: those stop and never call back. Two exceptions keep
/// a queued sequence whole: a tween that is over before the new one starts, and one that starts after the
/// new one has ended, stay. So a letter shrinking away cancels its own grow or shrink still under way,
/// while three scales started together with delays one after the other all run, each calling back.
/// A punch that takes over a punch keeps the first one's rest scale, so repeated taps don't leave a
/// button swollen.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<RunningTween> active = new();
    private readonly Stack<RunningTween> spare = new();

    internal TweenRunner(World world) => this.world = world;

    /// <summary>Tweens running or waiting their delay.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in active)
                if (!tween.Stopped) count++;
            return count;
        }
    }

    /// <summary>Moves the object to a world position, or to a position in its parent with <paramref name="local"/>.</summary>
    public void MoveTo(GameObject target, Vector3 position, float time, Ease ease = Ease.OutExpo, bool local = false,
                       float delay = 0f, LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Move, target, time, local, delay, ease, onstart, oncomplete).To = new Vector4(position, 0);

    /// <summary>Moves the object along a smooth curve through the points, from the first one, without turning it.</summary>
    public void MoveAlongPath(GameObject target, ReadOnlySpan<Vector3> path, float time, Ease ease = Ease.OutExpo, bool local = false,
                              float delay = 0f, LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
    {
        if (path.Length < 2) throw new ArgumentException("A path needs at least two points.", nameof(path));
        var tween = Add(TweenKind.Path, target, time, local, delay, ease, onstart, oncomplete);
        foreach (var point in path) tween.Path.Add(point);
    }

    /// <summary>Brings the object's local scale to a value.</summary>
    public void ScaleTo(GameObject target, Vector3 scale, float time, Ease ease = Ease.OutExpo, float delay = 0f,
                        LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Scale, target, time, false, delay, ease, onstart, oncomplete).To = new Vector4(scale, 0);

    /// <summary>Turns the object about z to an angle in degrees, in the world or, with <paramref name="local"/>, in its parent.</summary>
    public void RotateTo(GameObject target, float eulerZ, float time, Ease ease = Ease.OutExpo, bool local = false,
                         float delay = 0f, LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Rotate, target, time, local, delay, ease, onstart, oncomplete).To = new Vector4(eulerZ, 0, 0, 0);

    /// <summary>
    /// Brings the alpha of the object's own sprite to a value and leaves its red, green and blue alone.
    /// Children keep their colours: the dark background behind a popup fades alone.
    /// </summary>
    public void FadeTo(GameObject target, float alpha, float time, Ease ease = Ease.OutExpo, float delay = 0f,
                       LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Fade, target, time, false, delay, ease, onstart, oncomplete).To = new Vector4(0, 0, 0, alpha);

    /// <summary>Brings the colour of the object's own sprite, opacity included, to a value.</summary>
    public void ColorTo(GameObject target, Color color, float time, Ease ease = Ease.OutExpo, float delay = 0f,
                        LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Colour, target, time, false, delay, ease, onstart, oncomplete).To = RunningTween.ToVector(color);

    /// <summary>Swells the object's local scale by about the amount and springs it back exactly to where it was.</summary>
    public void PunchScale(GameObject target, Vector3 amount, float time, Ease ease = Ease.OutExpo, float delay = 0f,
                           LoopType loop = LoopType.None, Action? onstart = null, Action? oncomplete = null)
        => Add(TweenKind.Punch, target, time, false, delay, ease, onstart, oncomplete).To = new Vector4(amount, 0);

    private RunningTween Add(TweenKind kind, GameObject target, float time, bool local, float delay, Ease ease,
                             Action? onstart, Action? oncomplete)
    {
        var sprite = kind is TweenKind.Fade or TweenKind.Colour
            ? target.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{target.Name}' has no sprite to fade or colour.")
            : null;
        var tween = spare.Count > 0 ? spare.Pop() : new RunningTween();
        tween.Kind = kind;
        tween.Sprite = sprite;
        tween.Target = target;
        tween.Local = local;
        tween.Ease = ease;
        tween.StartsAt = world.Time.Time + delay;
        tween.Time = time;
        tween.OnStart = onstart;
        tween.OnComplete = oncomplete;
        TakeOver(tween);
        active.Add(tween);
        return tween;
    }

    /// <summary>The conflict rule written at the top of this class.</summary>
    private void TakeOver(RunningTween newcomer)
    {
        foreach (var old in active)
        {
            if (old.Stopped || old.Target != newcomer.Target || old.Property != newcomer.Property) continue;
            if (old.EndsAt <= newcomer.StartsAt || old.StartsAt > newcomer.EndsAt) continue;
            old.Stopped = true;
            if (newcomer.Kind == TweenKind.Punch && old.Kind == TweenKind.Punch && old.Started)
                newcomer.InheritedRest = old.From;
        }
    }

    /// <summary>The tween step of the frame. Callbacks may start tweens; those with no delay take their first step at once.</summary>
    internal void Advance()
    {
        double now = world.Time.Time;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.Stopped) continue;
            if (tween.Target.IsDestroyed) { tween.Stopped = true; continue; }
            if (now < tween.StartsAt) continue;
            if (!tween.Started)
            {
                tween.Start();
                try { tween.OnStart?.Invoke(); }
                catch (Exception e) when (world.Survive(e)) { }
                if (tween.Stopped) continue;
            }
            double share = tween.Time > 0 ? (now - tween.StartsAt) / tween.Time : 1;
            bool ends = share >= 1;
            tween.Apply(ends ? 1f : tween.Ease.Evaluate((float)share));
            if (!ends) continue;
            tween.Stopped = true;
            try { tween.OnComplete?.Invoke(); }
            catch (Exception e) when (world.Survive(e)) { }
        }
        RecycleStopped();
    }

    private void RecycleStopped()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.Stopped) { active[kept++] = tween; continue; }
            tween.Clear();
            spare.Push(tween);
        }
        active.RemoveRange(kept, active.Count - kept);
    }
}
