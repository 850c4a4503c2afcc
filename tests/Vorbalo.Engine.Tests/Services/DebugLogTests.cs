using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

public sealed class DebugLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachTextIsAppendedWholeToTheFileOfTheDataFolder()
    {
        var nested = Path.Combine(folder.Path, "not-yet-made");
        new DebugLog(nested).Log("FR 3 - first\nFR 4 - second");

        new DebugLog(nested).Log("bug evite");

        Assert.Equal("FR 3 - first\nFR 4 - second\nbug evite\n", File.ReadAllText(Path.Combine(nested, DebugLog.FileName)));
    }

    [Fact]
    public void ATextTheFileCannotTakeDoesNotReachTheCaller()
    {
        // As on a full disk, where the store reports its failed write through this log.
        var removed = Path.Combine(folder.Path, "removed");
        var log = new DebugLog(removed);
        Directory.Delete(removed);

        Assert.Null(Record.Exception(() => log.Log("prefs.dat not written")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsSaidOnceOnStandardErrorWhereEveryTextStillGoes()
    {
        // No folder can be made below a plain file, as none can on a read-only medium.
        var file = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(file, "");
        var log = new DebugLog(Path.Combine(file, "vorbalo"));
        var error = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(error);
        try
        {
            log.Log("prefs.key not written");
            log.Log("Progress is not being saved");
        }
        finally
        {
            Console.SetError(standardError);
        }

        // Other tests may write there meanwhile: only these lines count.
        var lines = error.ToString().Split('\n');
        Assert.Contains("prefs.key not written", lines);
        Assert.Contains("Progress is not being saved", lines);
        Assert.Single(lines, line => line.StartsWith($"{DebugLog.FileName} not written", StringComparison.Ordinal));
    }
}
