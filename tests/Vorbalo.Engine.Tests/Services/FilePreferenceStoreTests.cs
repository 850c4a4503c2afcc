/*
 * Checks that the preference store keeps its values on disk through reopening, damage and lost
 * files. Four files are in play in one temporary folder: the store, a backup of the previous
 * write, a temp file and the key that seals the contents. Each setter writes to disk at once, so
 * tests simply open a second store to see what was saved. Where a file is damaged, the store
 * should move it aside, log one line and fall back to the backup or to nothing.
 */
using System.Runtime.Versioning;
using System.Text;
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore Open() => FilePreferenceStore.Open(folder.Path, log);

    /// <summary>
    /// A file set aside keeps its name and gains a ".damaged-" suffix, so each of the store's files
    /// can be counted separately.
    /// </summary>
    private string[] DamagedCopies(string fileName) =>
        Directory.GetFiles(folder.Path, fileName + ".damaged-*");

    /// <summary>Two writes, so that prefs.dat holds Clues 8 and its backup Clues 7.</summary>
    private void WriteTwoGenerations()
    {
        var store = Open();
        store.SetInt("Clues", 7);
        store.SetInt("Clues", 8);
    }

    [Fact]
    public void EveryValueSurvivesAReopen()
    {
        var order = Enumerable.Range(0, 540).Reverse().ToArray();
        var store = Open();
        // The values sit at the edges: the smallest int, an empty string, text beyond ASCII and an
        // empty array. The fallbacks 10 and "EN" in the reads below differ from what was stored,
        // so a lost key cannot pass unnoticed.
        store.SetInt("Clues", int.MinValue);
        store.SetString("Lang", "");
        store.SetString("lastColor", "Ødegård ЁЖ 字 🎲");
        store.SetIntArray("OrderEN9", order);
        store.SetIntArray("CurrentWordsEN9", []);

        var reopened = Open();

        Assert.Equal(int.MinValue, reopened.GetInt("Clues", 10));
        // An empty string is a stored value, not a missing one.
        Assert.True(reopened.HasKey("Lang"));
        Assert.Equal("", reopened.GetString("Lang", "EN"));
        Assert.Equal("Ødegård ЁЖ 字 🎲", reopened.GetString("lastColor"));
        Assert.Equal(order, reopened.GetIntArray("OrderEN9", 0, 0));
        Assert.Empty(reopened.GetIntArray("CurrentWordsEN9", 1, 99));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void DeleteAllSurvivesAReopen()
    {
        var store = Open();
        store.SetInt("notFirstLaunch", 1);

        store.DeleteAll();

        Assert.False(Open().HasKey("notFirstLaunch"));
    }

    [Fact]
    public void TheFileShowsNoKeyAndNoValue()
    {
        Open().SetString("Lang", "SECRET-LANGUAGE");

        var bytes = File.ReadAllBytes(folder.File(FilePreferenceStore.FileName));
        // Searches the raw bytes for the plain text; −1 means it occurs nowhere.
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("SECRET-LANGUAGE")));
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("Lang")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void OnlyTheOwnerMayReadTheFileOrTheKey()
    {
        Open().SetInt("Clues", 3);

        var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(folder.File(FilePreferenceStore.KeyFileName)));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(folder.File(FilePreferenceStore.FileName)));
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Damage { Empty, CutShort, CutInsideTheHeader, OneBitFlipped, ZeroedRun, WrongVersion }

    /// <summary>
    /// Returns a changed copy and leaves the input alone. Cuts change the length, while the flipped
    /// bit, the zeroed bytes 20 to 27 and the new first byte keep it, so a length check alone would
    /// not catch them. The slices need a file of at least 28 bytes.
    /// </summary>
    private static byte[] Apply(Damage damage, byte[] file) => damage switch
    {
        Damage.Empty => [],
        Damage.CutShort => file[..(file.Length - 3)],
        Damage.CutInsideTheHeader => file[..10],
        Damage.OneBitFlipped => [.. file[..^1], (byte)(file[^1] ^ 1)],
        Damage.ZeroedRun => [.. file[..20], .. new byte[8], .. file[28..]],
        Damage.WrongVersion => [2, .. file[1..]],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.CutInsideTheHeader)]
    [InlineData(Damage.OneBitFlipped)]
    [InlineData(Damage.ZeroedRun)]
    [InlineData(Damage.WrongVersion)]
    public void ADamagedFileIsKeptAsideReportedAndTheBackupRead(Damage damage)
    {
        WriteTwoGenerations();
        var path = folder.File(FilePreferenceStore.FileName);
        var damaged = Apply(damage, File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        var store = Open();

        // 8 was in the damaged file; 7 is the generation before it.
        Assert.Equal(7, store.GetInt("Clues"));
        var aside = Assert.Single(DamagedCopies(FilePreferenceStore.FileName));
        // The copy holds exactly the damaged bytes, so nothing is lost for a later look.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var report = Assert.Single(log.Lines);
        Assert.StartsWith(FilePreferenceStore.FileName + " ", report);
        Assert.Contains(Path.GetFileName(aside), report);
    }

    /// <summary>
    /// A write normally turns the current file into the backup. After damage the current file is no
    /// use for that, so the good backup has to stay in place, or the next loss would leave nothing
    /// to read.
    /// </summary>
    [Fact]
    public void TheBackupReadInPlaceOfADamagedFileStaysBehindTheNextWrite()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), []);
        var store = Open();

        store.SetString("Lang", "FR");
        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("Clues"));
        Assert.Equal("FR", reopened.GetString("Lang"));
        // With the main file gone, the 7 can only come from the backup.
        File.Delete(folder.File(FilePreferenceStore.FileName));
        Assert.Equal(7, Open().GetInt("Clues"));
    }

    [Fact]
    public void WithBothFilesDamagedTheStoreStartsEmptyAndKeepsBoth()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(folder.File(FilePreferenceStore.FileName), []);
        File.WriteAllBytes(folder.File(FilePreferenceStore.BackupFileName), [1, 2, 3]);

        var store = Open();

        Assert.False(store.HasKey("Clues"));
        Assert.Single(DamagedCopies(FilePreferenceStore.FileName));
        Assert.Single(DamagedCopies(FilePreferenceStore.BackupFileName));
        // One report for each damaged file.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void WithoutTheFileTheBackupIsReadSilently()
    {
        WriteTwoGenerations();
        File.Delete(folder.File(FilePreferenceStore.FileName));

        Assert.Equal(7, Open().GetInt("Clues"));
        // A missing file is not damage: there is nothing to set aside, so nothing is logged.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AStaleTempFileIsRemovedAndTheFileRead()
    {
        WriteTwoGenerations();
        // Stands for a write that broke off before its temp file took the place of the real one.
        // The finished file is still whole, so its 8 counts and not the backup's 7.
        File.WriteAllBytes(folder.File(FilePreferenceStore.TempFileName), [1, 9, 9]);

        var store = Open();

        Assert.Equal(8, store.GetInt("Clues"));
        Assert.False(File.Exists(folder.File(FilePreferenceStore.TempFileName)));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Without the old key neither the file nor its backup can be read, though both are intact. All
    /// three are therefore set aside, each with its own log line, and the store starts afresh.
    /// </summary>
    [Fact]
    public void ADamagedKeyIsReplacedAndWhatItSealedKeptAside()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(folder.File(FilePreferenceStore.KeyFileName), [1, 2, 3]);

        var store = Open();
        store.SetInt("Clues", 3);

        // Reading 3 in a new store shows that the replacement key was itself saved.
        Assert.Equal(3, Open().GetInt("Clues"));
        Assert.Single(DamagedCopies(FilePreferenceStore.KeyFileName));
        Assert.Single(DamagedCopies(FilePreferenceStore.FileName));
        Assert.Single(DamagedCopies(FilePreferenceStore.BackupFileName));
        Assert.Equal(3, log.Lines.Count);
    }
}
