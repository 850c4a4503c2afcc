namespace Vorbalo.Engine;

/// <summary>How a tween spends its time. <see cref="OutExpo"/> is what a tween gets when no ease is named.</summary>
public enum Ease { OutExpo, Linear, InSine, InOutCubic, Spring }

public static class Eases
{
    /// <summary>The eased share of the way at share <paramref name="t"/> of the time; every ease gives 0 at 0 and exactly 1 at 1.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
        // A damped swing: shoots a fifth past the target, rings down and lands on it.
        Ease.Spring => 1f - (1f - t) * MathF.Exp(-4f * t) * MathF.Cos(3f * MathF.PI * t),
        // Scaled so that it reaches 1 at the end instead of stopping a thousandth short.
        _ => (1f - MathF.Pow(2f, -10f * t)) / (1f - 1f / 1024f),
    };

    private static float Cube(float x) => x * x * x;
}

/// <summary>Tweens run once; the type names it so that a call reads like the animation it starts.</summary>
public enum LoopType { None }
