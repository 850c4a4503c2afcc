using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Vorbalo.Engine.Services;

namespace Vorbalo.Benchmarks;

/// <summary>One change to the largest realistic save: the whole file rewritten, with its fsyncs.</summary>
[MemoryDiagnoser]
public class StoreWriteBenchmarks
{
    private string folder = null!;
    private FilePreferenceStore store = null!;
    private int clues;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("vorbalo-store-").FullName;
        store = FilePreferenceStore.Open(folder, new MemoryDebugLog());
        SavedGames.EveryPackStarted(store);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "Store write, every pack of every language started")]
    public void Write() => store.SetInt("Clues", clues++);

    /// <summary>The tail the short benchmark job cannot see: the 99th percentile of single writes, in milliseconds.</summary>
    public static double P99Milliseconds(int writes = 500)
    {
        var bench = new StoreWriteBenchmarks();
        bench.Setup();
        try
        {
            var times = new double[writes];
            for (int i = 0; i < writes; i++)
            {
                long start = Stopwatch.GetTimestamp();
                bench.Write();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            return times[writes * 99 / 100];
        }
        finally { bench.Cleanup(); }
    }
}
