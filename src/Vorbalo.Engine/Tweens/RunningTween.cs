namespace Vorbalo.Engine;

internal enum TweenKind { Move, Path, Scale, Punch, Rotate, Fade, Colour }

/// <summary>What a tween drives; two tweens driving the same property of one object conflict.</summary>
internal enum TweenProperty { Position, Scale, Rotation, Colour }

/// <summary>One running tween; the runner keeps finished ones and hands them out again.</summary>
internal sealed class RunningTween
{
    public readonly List<Vector3> Path = new();
    public TweenKind Kind;
    public GameObject Target = null!;
    public SpriteRenderer? Sprite;
    public bool Local;
    public Ease Ease;
    public double StartsAt;
    public float Time;
    public Action? OnStart, OnComplete;
    public bool Started, Stopped;
    /// <summary>The value the tween goes to; for a punch, its amount.</summary>
    public Vector4 To;
    /// <summary>The value captured when the tween started; for a punch, the scale it returns to.</summary>
    public Vector4 From;
    /// <summary>For a punch that took over another punch: the rest scale of that one, so the button still comes home.</summary>
    public Vector4? InheritedRest;

    public double EndsAt => StartsAt + Time;

    public TweenProperty Property => Kind switch
    {
        TweenKind.Move or TweenKind.Path => TweenProperty.Position,
        TweenKind.Scale or TweenKind.Punch => TweenProperty.Scale,
        TweenKind.Rotate => TweenProperty.Rotation,
        _ => TweenProperty.Colour,
    };

    public void Start()
    {
        Started = true;
        var t = Target.Transform;
        From = Kind switch
        {
            TweenKind.Move => new Vector4(Local ? t.LocalPosition : t.Position, 0),
            TweenKind.Punch => InheritedRest ?? new Vector4(t.LocalScale, 0),
            TweenKind.Scale => new Vector4(t.LocalScale, 0),
            TweenKind.Rotate => new Vector4(Local ? t.LocalEulerZ : t.EulerZ, 0, 0, 0),
            TweenKind.Fade or TweenKind.Colour => ToVector(Sprite!.Color),
            _ => default,
        };
    }

    /// <summary>Sets the value at eased share <paramref name="e"/> of the way; at 1 it is exactly the target.</summary>
    public void Apply(float e)
    {
        var t = Target.Transform;
        switch (Kind)
        {
            case TweenKind.Move: SetPosition(Xyz(Mix(From, To, e))); break;
            case TweenKind.Path: SetPosition(PointOnPath(e)); break;
            case TweenKind.Scale: t.LocalScale = Xyz(Mix(From, To, e)); break;
            // sin(2πe)·(1 − e): swells by about three quarters of the amount, dips back past the rest, settles on it.
            case TweenKind.Punch: t.LocalScale = Xyz(From + To * (MathF.Sin(2f * MathF.PI * e) * (1f - e))); break;
            case TweenKind.Rotate:
                float angle = Mix(From, To, e).X;
                if (Local) t.LocalEulerZ = angle; else t.EulerZ = angle;
                break;
            case TweenKind.Fade: Sprite!.Color = Sprite.Color.WithAlpha(Mix(From, To, e).W); break;
            case TweenKind.Colour: var c = Mix(From, To, e); Sprite!.Color = new Color(c.X, c.Y, c.Z, c.W); break;
        }
    }

    public void Clear()
    {
        Path.Clear();
        Target = null!;
        Sprite = null;
        InheritedRest = null;
        OnStart = OnComplete = null;
        Started = Stopped = false;
    }

    private void SetPosition(Vector3 p)
    {
        if (Local) Target.Transform.LocalPosition = p;
        else Target.Transform.Position = p;
    }

    /// <summary>A Catmull-Rom curve through every point, the same share of time for each stretch.</summary>
    private Vector3 PointOnPath(float e)
    {
        int last = Path.Count - 1;
        float u = Math.Max(e, 0f) * last;
        if (u >= last) return Path[last];
        int i = (int)u;
        float s = u - i;
        Vector3 p1 = Path[i], p2 = Path[i + 1];
        Vector3 p0 = i > 0 ? Path[i - 1] : 2 * p1 - p2;
        Vector3 p3 = i + 2 <= last ? Path[i + 2] : 2 * p2 - p1;
        return 0.5f * (2 * p1 + (p2 - p0) * s + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (s * s) + (3 * p1 - p0 - 3 * p2 + p3) * (s * s * s));
    }

    // Weighted this way both ends come out exact: no rounding drift on the value a tween lands on.
    private static Vector4 Mix(Vector4 a, Vector4 b, float e) => a * (1f - e) + b * e;
    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
