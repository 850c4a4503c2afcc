/*
 * Runs a FilePreferenceStore on top of StoreFaultFiles, whose Armed fault makes file calls fail
 * until it is set back to None. A test usually saves some values first, arms a fault, then looks
 * at the live store, the log or the disk as Reopen reads it with the real files. The folder, the
 * fault switch and the log are shared by the stores one test opens, and xunit makes them anew for
 * the next test.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

/// <summary>Writes that fail under the store: the game never sees them, keeps its newest values, and what the
/// disk held before stays readable.</summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StoreFaultFiles files = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore OpenFaulty() => FilePreferenceStore.Open(folder.Path, log, files);

    /// <summary>What a next launch reads from the disk, through the real files.</summary>
    private FilePreferenceStore Reopen() => FilePreferenceStore.Open(folder.Path, new MemoryDebugLog());

    /// <summary>How the first failed write of a run of them begins: the words a player at a terminal reads.</summary>
    private static readonly string NotSaved = $"Progress is not being saved ({FilePreferenceStore.FileName} not written): ";

    private static void AssertHolds(IPreferenceStore store, int clues, int[] progress, string lang = "")
    {
        Assert.Equal(clues, store.GetInt("Clues"));
        Assert.Equal(progress, store.GetIntArray("CurrentWordsEN5", 1, 99));
        Assert.Equal(lang, store.GetString("Lang"));
    }

    /// <summary>
    /// The cause is matched as the start of the report, so a row may stop early; the read-only
    /// medium's row opens a bracket it never closes because the path comes next in the message.
    /// </summary>
    [Theory]
    [InlineData(StoreFault.WriteStopsHalfWay, "the file system refused it (Input/output error)")]
    [InlineData(StoreFault.RenameToBackupFails, "the file system refused it")]
    [InlineData(StoreFault.RenameIntoPlaceFails, "the file system refused it")]
    [InlineData(StoreFault.DiskFull, "the disk is full (No space left on device)")]
    [InlineData(StoreFault.ReadOnlyFolder, "the data folder may not be written")]
    [InlineData(StoreFault.ReadOnlyMedium, "the data folder may not be written (Read-only file system")]
    public void AFailedWriteIsReportedOnceTheValuesInMemoryStayNewestAndTheNextChangeWritesThemAll(StoreFault fault, string cause)
    {
        var store = OpenFaulty();
        store.SetInt("Clues", 7);
        store.SetIntArray("CurrentWordsEN5", [50, 0]);

        files.Armed = fault;
        store.SetInt("Clues", 6);
        store.SetIntArray("CurrentWordsEN5", [50, 3]);

        // Two sets, two faults: each failed save stops at its first refused call, and the second
        // set goes to the disk again although the first one failed.
        Assert.Equal(2, files.Injected);
        AssertHolds(store, 6, [50, 3]);
        var report = Assert.Single(log.Lines);
        Assert.StartsWith($"{NotSaved}{cause}", report);
        // With RenameIntoPlaceFails the old file has already taken the backup's name, so there 7
        // and [50, 0] are read from the backup.
        AssertHolds(Reopen(), 7, [50, 0]);

        files.Armed = StoreFault.None;
        store.SetString("Lang", "FR");

        Assert.Equal($"Progress is being saved again ({FilePreferenceStore.FileName} written, every value with it).", log.Lines[^1]);
        AssertHolds(Reopen(), 6, [50, 3], "FR");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void ADataFolderRemovedUnderTheGameIsMadeAnewWithEveryValueAtTheNextChange()
    {
        var store = OpenFaulty();
        store.SetInt("Clues", 7);
        store.SetIntArray("CurrentWordsEN5", [50, 0]);

        // This removes the key file along with the values, so the next set has to bring back both;
        // Dispose would also throw if the folder stayed away.
        Directory.Delete(folder.Path, recursive: true);
        store.SetString("Lang", "FR");

        AssertHolds(Reopen(), 7, [50, 0], "FR");
        Assert.StartsWith($"{FilePreferenceStore.KeyFileName} was missing", Assert.Single(log.Lines));
    }

    [Fact]
    public void AFirstLaunchOnAFolderThatMayNotBeWrittenPlaysOnAndSavesOnceItMay()
    {
        files.Armed = StoreFault.ReadOnlyFolder;
        var store = OpenFaulty();
        store.SetInt("Clues", 9);

        Assert.Equal(9, store.GetInt("Clues"));
        // Each line is cut after its first colon and the space behind it, which leaves the fixed
        // opening and drops the cause.
        Assert.Equal(
            [$"{FilePreferenceStore.KeyFileName} not written: ", NotSaved],
            log.Lines.Select(line => line[..(line.IndexOf(':') + 2)]));

        files.Armed = StoreFault.None;
        store.SetIntArray("CurrentWordsEN5", [0, 2]);

        AssertHolds(Reopen(), 9, [0, 2]);
    }

    [Fact]
    public void AFirstLaunchWhereTheDataFolderCannotBeMadePlaysOnInMemoryAndSaysProgressIsNotSaved()
    {
        files.Armed = StoreFault.ReadOnlyMedium;
        // The subfolder does not exist, so CreateFolder is refused; on the test's own folder the
        // fault would let that call through.
        var store = FilePreferenceStore.Open(Path.Combine(folder.Path, "not-made"), log, files);
        store.SetInt("Clues", 9);
        store.SetInt("Clues", 8);

        Assert.Equal(8, store.GetInt("Clues"));
        Assert.Equal(
            [$"{FilePreferenceStore.KeyFileName} not written: ", NotSaved],
            log.Lines.Select(line => line[..(line.IndexOf(':') + 2)]));
    }

    [Fact]
    public void AStaleTempFileThatCannotBeRemovedDoesNotStopTheOpen()
    {
        var store = OpenFaulty();
        store.SetInt("Clues", 7);
        File.WriteAllBytes(folder.File(FilePreferenceStore.TempFileName), [1, 9, 9]);

        files.Armed = StoreFault.ReadOnlyFolder;
        var reopened = OpenFaulty();

        Assert.Equal(7, reopened.GetInt("Clues"));
        Assert.StartsWith($"{FilePreferenceStore.TempFileName} left behind: the data folder may not be written", Assert.Single(log.Lines));
    }

    [Fact]
    public void AFileThatMayNotBeReadIsKeptAsideAndTheBackupPlays()
    {
        var store = OpenFaulty();
        // The second save turns the file holding 6 into the backup, so a 6 below shows that the
        // backup was read, an 8 that the file was.
        store.SetInt("Clues", 6);
        store.SetInt("Clues", 8);

        files.Armed = StoreFault.ValuesUnreadable;
        var reopened = OpenFaulty();

        Assert.Equal(6, reopened.GetInt("Clues"));
        Assert.StartsWith($"{FilePreferenceStore.FileName} cannot be read (Access to the path", Assert.Single(log.Lines));
        Assert.Single(Directory.GetFiles(folder.Path, $"{FilePreferenceStore.FileName}.damaged-*"));
    }
}
