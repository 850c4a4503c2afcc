namespace Vorbalo.Engine;

/// <summary>Game time: a frame never counts more than <see cref="MaxDelta"/> seconds, then the time scale applies.</summary>
public sealed class FrameClock
{
    public const float MaxDelta = 0.1f;

    /// <summary>Seconds since the previous frame, clamped and scaled.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
