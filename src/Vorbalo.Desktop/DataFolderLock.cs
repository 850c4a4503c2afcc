using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop;

/// <summary>
/// Makes one running copy of the game the owner of its data folder: two copies on one save would each write their
/// own progress over the other's, and the last to close would win. The lock is the operating system's lock on
/// vorbalo.lock, which ends with the process however it ends, so a crash never leaves the folder locked; the empty
/// file itself stays, as removing it would let a third copy lock a file the second no longer sees.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vorbalo.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The folder's lock, to be held while the game runs; null when another running copy holds it. A folder where
    /// the lock cannot even be made (a read-only medium) has nothing to guard, as no copy can save there: the
    /// lock returned then holds nothing, and the store says that progress is not kept.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Exclusive sharing is an advisory lock of the whole file on Unix and a sharing mode on Windows; opening
            // it only to read lets a lock file that may not be written lock all the same.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>The line a second copy says before it exits.</summary>
    public static string HeldMessage(string folder) =>
        $"Vorbalo is already running on the save in {folder}; close that copy first, or set {DataFolder.OverrideVariable} to play on another save.";

    // EWOULDBLOCK on Linux and on macOS; ERROR_SHARING_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    public void Dispose() => file?.Dispose();
}
