using System.Globalization;

namespace Vorbalo.Desktop;

/// <summary>
/// The program's options; players start it without any. For developers: <c>--debug-tools</c> shows the frame
/// counter and listens to the save inspector's keys; <c>--levels-report</c> prints the level data's integrity
/// report and exits, without a window. Hidden, for the display tests and for looking at screens:
/// <c>--test-scene NAME</c> runs one of <see cref="TestScenes"/> instead of the game;
/// <c>--screenshot PATH</c> saves the back buffer as PNG <c>--after SECONDS</c> (default 1) of running;
/// <c>--exit</c> then closes the window. For the benchmarks: <c>--scene NAME</c> starts on that scene,
/// <c>--size WxH</c> opens the window at that many pixels, <c>--measure-frames N</c> prints a <see cref="FrameReport"/>
/// of N frames drawn without waiting for the display, then quits.
/// </summary>
public sealed record HostOptions(string? TestScene = null, string? ScreenshotPath = null, double ScreenshotAfter = 1,
                                 bool ExitAfterScreenshot = false, bool DebugTools = false, bool LevelsReport = false,
                                 string? StartScene = null, int Width = DesktopHost.DefaultWidth, int Height = DesktopHost.DefaultHeight,
                                 int? MeasureFrames = null)
{
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            options = args[i] switch
            {
                "--test-scene" => options with { TestScene = Value() },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--after" => options with { ScreenshotAfter = double.Parse(Value(), CultureInfo.InvariantCulture) },
                "--exit" => options with { ExitAfterScreenshot = true },
                "--debug-tools" => options with { DebugTools = true },
                "--levels-report" => options with { LevelsReport = true },
                "--scene" => options with { StartScene = Value() },
                "--size" => Value().Split('x') is [var w, var h]
                    ? options with { Width = int.Parse(w, CultureInfo.InvariantCulture), Height = int.Parse(h, CultureInfo.InvariantCulture) }
                    : throw new ArgumentException("--size takes WIDTHxHEIGHT."),
                "--measure-frames" => options with { MeasureFrames = int.Parse(Value(), CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"Unknown option {args[i]}."),
            };
        }
        return options;
    }
}
