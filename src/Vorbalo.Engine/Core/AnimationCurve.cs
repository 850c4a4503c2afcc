/*
 * Sorts its own copy of the keys by time once, so Evaluate can clamp at the ends and scan forward
 * for the segment between.
 */
namespace Vorbalo.Engine;

/// <summary>A curve through keys, cubic Hermite between neighbours, constant beyond the ends.</summary>
public sealed class AnimationCurve
{
    public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;
        // The returns above leave time strictly between the end keys, so the scan stops in bounds
        // and span is positive even with duplicate key times.
        int i = 1;
        while (keys[i].time < time) i++;
        Keyframe a = keys[i - 1], b = keys[i];
        float span = b.time - a.time;
        float t = (time - a.time) / span;
        float t2 = t * t, t3 = t2 * t;
        // Tangents are slopes per unit of time, hence the factor span. Flat keys (0, 0) and (2,
        // 10) at time 1 give t = 0.5 and 0.5 * 10 = 5.
        return (2 * t3 - 3 * t2 + 1) * a.value
             + (t3 - 2 * t2 + t) * span * a.outTangent
             + (-2 * t3 + 3 * t2) * b.value
             + (t3 - t2) * span * b.inTangent;
    }
}
