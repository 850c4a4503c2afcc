using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Vorbalo.Engine.Services;

namespace Vorbalo.Benchmarks;

/// <summary>
/// Every figure in one run, as one Markdown table: the benchmarks (short job), the cold-process figures,
/// the headless frame harness and, when a display is at hand, the game's window beside the empty window.
/// </summary>
internal static class Table
{
    private const double Ratio = 1.3;
    private const int ColdRuns = 5, StartRuns = 7, WindowFrames = 300;

    private sealed record Row(string Figure, string Measured, string Budget, bool? Met);

    private sealed record Windows(string Game, string GameWithoutReadyToRun, string Empty);

    /// <param name="args">--game PUBLISHED_GAME --game-jit BUILT_GAME --empty PUBLISHED_EMPTY_WINDOW, all executables.</param>
    public static int Run(IReadOnlyList<string> args)
    {
        var named = new Dictionary<string, string>();
        for (int i = 0; i + 1 < args.Count; i += 2) named[args[i]] = args[i + 1];
        var rows = new List<Row>();
        rows.AddRange(Benchmarks());
        rows.AddRange(Cold());
        rows.AddRange(Frames());
        if (named.TryGetValue("--game", out var game) && named.TryGetValue("--game-jit", out var jit) && named.TryGetValue("--empty", out var empty))
            rows.AddRange(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
                ? Window(new Windows(game, jit, empty))
                : [new Row("Window figures", "skipped: no DISPLAY", "", null)]);
        Print(rows);
        return rows.Any(r => r.Met == false) ? 1 : 0;
    }

    private static IEnumerable<Row> Benchmarks()
    {
        var config = DefaultConfig.Instance.AddJob(Job.ShortRun).AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "vorbalo-bench-artifacts"));
        var summaries = BenchmarkRunner.Run([typeof(CatalogueBenchmarks), typeof(ProgressBenchmarks), typeof(StoreWriteBenchmarks)], config);
        foreach (var report in summaries.SelectMany(s => s.Reports))
        {
            var bench = report.BenchmarkCase;
            string name = bench.Descriptor.WorkloadMethodDisplayInfo.Trim('\'')
                        + (bench.HasParameters ? $" (EN {bench.Parameters["PackId"]})" : "");
            double ms = (report.ResultStatistics?.Median ?? double.NaN) / 1e6;
            string bytes = Bytes(report.GcStats.GetBytesAllocatedPerOperation(bench) ?? 0);
            var (budget, met) = bench.Descriptor.Type.Name switch
            {
                nameof(CatalogueBenchmarks) => ("≤ 0.2 ms", (bool?)(ms <= 0.2)),
                nameof(StoreWriteBenchmarks) => ("≤ 5 ms", ms <= 5),
                _ => ("", null),
            };
            yield return new Row($"{name}, warm median", $"{Ms(ms)}, {bytes}", budget, met);
        }
        double p99 = StoreWriteBenchmarks.P99Milliseconds();
        yield return new Row("Store write, p99 of 500", Ms(p99), "≤ 5 ms", p99 <= 5);
    }

    private static IEnumerable<Row> Cold()
    {
        double build = Median(ColdRuns, () => ColdFigure("first-build"));
        yield return new Row("First BuildLevelsPack (EN 7), fresh process", Ms(build), "≤ 5 ms", build <= 5);
        double force = Median(ColdRuns, () => ColdFigure("force-update"));
        yield return new Row("ForceUpdateLevels, 70 stored orders, fresh process", Ms(force), "≤ 100 ms", force <= 100);
    }

    private static IEnumerable<Row> Frames()
    {
        var f = FrameHarness.Measure();
        return
        [
            new Row($"Headless play screen (pack {FrameHarness.Pack}), {FrameHarness.Frames} steady frames", Bytes(f.BytesPerFrame) + "/frame", "0 B", f.BytesPerFrame == 0),
            new Row("Headless frame time, median / p99", $"{f.MedianMicroseconds:0.0} / {f.P99Microseconds:0.0} µs", "", null),
        ];
    }

    private static IEnumerable<Row> Window(Windows windows)
    {
        var save = Directory.CreateTempSubdirectory("vorbalo-window-").FullName;
        try
        {
            FrameHarness.WritePlayScreenSave(FilePreferenceStore.Open(save, new MemoryDebugLog()));
            var variants = new (string Name, string Exe, string Env)[]
            {
                ("ReadyToRun", windows.Game, ""),
                ("without ReadyToRun", windows.GameWithoutReadyToRun, ""),
                ("ReadyToRun, TieredCompilation off", windows.Game, "DOTNET_TieredCompilation=0"),
                ("ReadyToRun, TieredPGO off", windows.Game, "DOTNET_TieredPGO=0"),
            };
            double empty = Median(StartRuns, () => StartUp(windows.Empty, save, ""));
            yield return new Row("Start-up to first frame: empty window", Ms(empty), "", null);
            foreach (var (name, exe, env) in variants)
            {
                double game = Median(StartRuns, () => StartUp(exe, save, env));
                bool chosen = name == variants[0].Name;
                yield return new Row($"Start-up to first frame: game, {name}", $"{Ms(game)}, {game / empty:0.00}x",
                                     chosen ? $"≤ {Ratio}x" : "", chosen ? game / empty <= Ratio : null);
            }
            foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
            {
                var gameFrame = Report(Launch(windows.Game, save, "", "--scene", "Game", "--size", $"{w}x{h}", "--measure-frames", $"{WindowFrames}"));
                int sprites = (int)gameFrame["frame-sprites"];
                var emptyFrame = Report(Launch(windows.Empty, save, "", "--sprites", $"{sprites}", "--size", $"{w}x{h}", "--measure-frames", $"{WindowFrames}"));
                double ratio = gameFrame["frame-median-us"] / emptyFrame["frame-median-us"];
                bool budgeted = w == 1080;
                yield return new Row($"Frame {w}x{h}, median: empty window, {sprites} sprites", $"{emptyFrame["frame-median-us"] / 1000:0.00} ms", "", null);
                yield return new Row($"Frame {w}x{h}, median: play screen (managed {Bytes(gameFrame["frame-bytes"])}/frame)",
                                     $"{gameFrame["frame-median-us"] / 1000:0.00} ms, {ratio:0.00}x", budgeted ? $"≤ {Ratio}x" : "", budgeted ? ratio <= Ratio : null);
            }
        }
        finally { Directory.Delete(save, recursive: true); }
    }

    /// <summary>Milliseconds from just before the launch to the first presented frame, by the wall clock both share.</summary>
    private static double StartUp(string exe, string save, string env)
    {
        double launched = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10.0;
        return (Report(Launch(exe, save, env, "--measure-frames", "0"))["first-present-unix-us"] - launched) / 1000;
    }

    private static string Launch(string exe, string save, string env, params string[] args)
    {
        var start = new ProcessStartInfo(exe, args) { RedirectStandardOutput = true };
        start.Environment[DataFolder.OverrideVariable] = save;
        if (env.Split('=') is [var name, var value]) start.Environment[name] = value;
        return Output(start);
    }

    private static double ColdFigure(string figure)
    {
        // The bench runs as its own apphost or through the dotnet host; either way, a fresh copy of itself.
        string self = Environment.ProcessPath!;
        var start = Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new ProcessStartInfo(self, [typeof(Table).Assembly.Location, "--cold", figure])
            : new ProcessStartInfo(self, ["--cold", figure]);
        start.RedirectStandardOutput = true;
        return double.Parse(Output(start).Split(' ')[0], CultureInfo.InvariantCulture);
    }

    private static string Output(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{start.FileName} {string.Join(' ', start.ArgumentList)} exited with {process.ExitCode}.");
        return output;
    }

    /// <summary>The "name value" lines a frame report prints.</summary>
    private static Dictionary<string, double> Report(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
              .Select(line => line.Split(' '))
              .Where(parts => parts.Length == 2)
              .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));

    private static double Median(int runs, Func<double> figure)
    {
        var values = Enumerable.Range(0, runs).Select(_ => figure()).Order().ToArray();
        return values[runs / 2];
    }

    private static string Ms(double ms) => ms < 1 ? $"{ms * 1000:0.0} µs" : $"{ms:0.00} ms";

    private static string Bytes(double bytes) => bytes < 1024 ? $"{bytes:0} B" : $"{bytes / 1024:0.0} KB";

    private static void Print(List<Row> rows)
    {
        Console.WriteLine();
        Console.WriteLine("| Figure | Measured | Budget | Met |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var row in rows)
            Console.WriteLine($"| {row.Figure} | {row.Measured} | {row.Budget} | {row.Met switch { true => "yes", false => "NO", null => "" }} |");
    }
}
