/*
 * Calls DataFolderLock.TryTake directly, with no game process: null means another holder has the
 * folder, and a result is held until it is disposed. Each test works below its own temporary root,
 * because xUnit builds a new instance per test and disposes it afterwards.
 */
using Vorbalo.Desktop;

namespace Vorbalo.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vorbalo-lock-test").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void While_one_copy_holds_the_folder_a_second_is_refused_and_once_it_lets_go_the_next_one_holds_it()
    {
        var folder = Path.Combine(root, "not-yet-made");
        var first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);

        // Both takers live in this one process, so the refusal cannot depend on the holder being a
        // different process.
        Assert.Null(DataFolderLock.TryTake(folder));

        first.Dispose();
        using var next = DataFolderLock.TryTake(folder);
        Assert.NotNull(next);
        Assert.Null(DataFolderLock.TryTake(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_has_nothing_to_guard_and_every_copy_may_run()
    {
        // No folder can be made below a plain file, as none can on a read-only medium.
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        var folder = Path.Combine(file, "vorbalo");

        using var first = DataFolderLock.TryTake(folder);
        using var second = DataFolderLock.TryTake(folder);

        Assert.NotNull(first);
        Assert.NotNull(second);
    }
}
