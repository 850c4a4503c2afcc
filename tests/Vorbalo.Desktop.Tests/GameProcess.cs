using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorbalo.Desktop.Tests;

/// <summary>The real program, started as a player would start it, with its own data folder.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> errors = new();
    private readonly string dataFolder;
    private readonly bool ownsDataFolder;

    /// <param name="display">The X display, or null to start it with no display at all.</param>
    public GameProcess(string? display, params string[] args) : this(display, null, (IEnumerable<string>)args) { }

    /// <summary>The program on a player's data folder that the caller prepared and removes.</summary>
    public static GameProcess WithDataFolder(string display, string dataFolder, params string[] args) => new(display, dataFolder, args);

    private GameProcess(string? display, string? dataFolder, IEnumerable<string> args)
    {
        ownsDataFolder = dataFolder is null;
        this.dataFolder = dataFolder ?? Directory.CreateTempSubdirectory("vorbalo-desktop-test").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Vorbalo.dll") },
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment["VORBALO_DATA_DIR"] = this.dataFolder;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) lines.Add(line); else lines.CompleteAdding(); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.Add(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Errors
    {
        get { lock (errors) return string.Join("\n", errors); }
    }

    /// <summary>The next line the program prints; fails when it ends or stays silent too long.</summary>
    public string NextLine()
    {
        Assert.True(lines.TryTake(out var line, Patience), $"The program printed nothing more. Its errors:\n{Errors}");
        return line!;
    }

    /// <summary>The next line within <paramref name="wait"/>, or null.</summary>
    public string? TryNextLine(TimeSpan wait) => lines.TryTake(out var line, wait) ? line : null;

    /// <summary>Lines up to the first one that matches.</summary>
    public List<string> LinesUntil(Func<string, bool> last)
    {
        var seen = new List<string>();
        do seen.Add(NextLine());
        while (!last(seen[^1]));
        return seen;
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not exit.");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the program as a crash would, with SIGKILL, once the system has reaped it.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        if (ownsDataFolder) Directory.Delete(dataFolder, recursive: true);
    }
}
