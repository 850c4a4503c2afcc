using System.Diagnostics;
using System.Globalization;

namespace Vorbalo.Desktop;

/// <summary>
/// For the start-up and frame benchmarks: told of every presented frame, it prints when the first one was
/// shown (Unix microseconds, to compare with the launcher's clock); then, after a settling time, the median
/// time between <c>frames</c> presents, the managed bytes they allocated and the sprites of the last; then it quits.
/// </summary>
public sealed class FrameReport(int frames, Action quit)
{
    private const double SettleSeconds = 6;

    private readonly double[] intervals = new double[frames];
    private readonly long launched = Stopwatch.GetTimestamp();
    private long last;
    private long bytesBefore;
    private int measured = -1;

    /// <param name="sprites">The sprites the frame drew, glyphs included.</param>
    public void Presented(long sprites)
    {
        long now = Stopwatch.GetTimestamp();
        if (last == 0)
        {
            Print("first-present-unix-us", (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10.0);
            if (frames == 0) quit();
        }
        else if (measured < 0)
        {
            if (Stopwatch.GetElapsedTime(launched, now).TotalSeconds >= SettleSeconds)
            {
                measured = 0;
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            }
        }
        else if (measured < frames)
        {
            intervals[measured++] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            if (measured == frames)
            {
                Print("frame-bytes", (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / frames);
                Array.Sort(intervals);
                Print("frame-median-us", intervals[frames / 2]);
                Print("frame-sprites", sprites);
                quit();
            }
        }
        last = now;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}
