using System.Diagnostics;
using Vorbalo.Desktop;

namespace Vorbalo.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, else an Xvfb started on a
/// free display number for the whole run; when neither can be had, the tests are skipped with the reason.
/// </summary>
public sealed class Display : IDisposable
{
    private readonly Process? xvfb;

    public Display()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing && DisplayCheck.Problem() is null)
        {
            Name = existing;
            return;
        }
        if (FindOnPath("Xvfb") is not { } server)
        {
            SkipReason = "No display answers and Xvfb is not installed (apt-get install xvfb).";
            return;
        }
        int number = FreeDisplayNumber();
        xvfb = Process.Start(new ProcessStartInfo(server, $":{number} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true, RedirectStandardOutput = true,
        })!;
        xvfb.BeginErrorReadLine();
        xvfb.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!Answers(number) && DateTime.UtcNow < deadline && !xvfb.HasExited) Thread.Sleep(50);
        if (Answers(number)) Name = $":{number}";
        else SkipReason = $"Xvfb did not start on display :{number}.";
    }

    /// <summary>The display to run the window on, or null when <see cref="SkipReason"/> says why not.</summary>
    public string? Name { get; }
    public string? SkipReason { get; }

    public void SkipUnlessAvailable() => Skip.If(Name is null, SkipReason);

    /// <summary>The window of a running program, found by its process id (an old window may still linger).</summary>
    public string WindowOf(int processId) => XDoTool("search", "--sync", "--pid", processId.ToString()).Split('\n')[0];

    /// <summary>A press and release of the left button at a pixel of the window.</summary>
    public void Click(string window, int x, int y) =>
        XDoTool("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.15");

    /// <summary>A key pressed with the window focused, as a player's keyboard would.</summary>
    public void PressKey(string window, string key) => XDoTool("windowfocus", "--sync", window, "key", key);

    private string XDoTool(params string[] args)
    {
        var xdotool = FindOnPath("xdotool") ?? throw new InvalidOperationException("xdotool is not installed.");
        var start = new ProcessStartInfo(xdotool) { RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"xdotool {string.Join(' ', args)} did not finish.");
        return output.Trim();
    }

    /// <summary>Skips unless a display answers and xdotool can drive it.</summary>
    public void SkipUnlessClickable()
    {
        SkipUnlessAvailable();
        Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed (apt-get install xdotool).");
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    private static bool Answers(int number) => DisplayCheck.Problem(name => name == "DISPLAY" ? $":{number}" : null) is null;

    private static int FreeDisplayNumber()
    {
        int number = 90;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists(DisplayCheck.XSocketPath(number)) || Answers(number)) number++;
        return number;
    }

    public void Dispose()
    {
        if (xvfb is null) return;
        xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<Display>
{
    // One window at a time: windows open centred, on top of each other, and clicks must find the right one.
    public const string Name = "Display";
}
