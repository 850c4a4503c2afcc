using System.Diagnostics;
using Vorbalo.Game.Config;

namespace Vorbalo.Benchmarks;

/// <summary>What a fresh process pays the first time: run as its own process, once per figure.</summary>
internal static class ColdStart
{
    public static int Run(string figure)
    {
        switch (figure)
        {
            case "first-build":
            {
                var clock = Stopwatch.StartNew();
                int levels = LevelsParameters.BuildLevelsPack("EN", 7).Length;
                Console.WriteLine($"{clock.Elapsed.TotalMilliseconds:0.000} ms first BuildLevelsPack (EN 7, {levels} levels)");
                return 0;
            }
            case "force-update":
            {
                SavedGames.EveryPackStarted();
                var clock = Stopwatch.StartNew();
                LevelsParameters.ForceUpdateLevels();
                Console.WriteLine($"{clock.Elapsed.TotalMilliseconds:0.000} ms ForceUpdateLevels (70 stored orders)");
                return 0;
            }
            default:
                Console.Error.WriteLine($"Unknown cold figure '{figure}': first-build or force-update.");
                return 2;
        }
    }
}
