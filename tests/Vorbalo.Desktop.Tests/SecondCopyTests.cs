/*
 * Runs up to two copies of the game on one save folder, in a fixed order: the first stays open,
 * the second is refused, the first is killed, and a third must then start normally. The folder's
 * contents are compared around the second copy's run, and the preferences are read again at the
 * end to show that the save survived the kill.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

/// <summary>Two copies of the real game started on one save: the one that came first keeps it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SecondCopyTests(Display display)
{
    [SkippableFact]
    public void A_second_copy_says_so_exits_3_and_writes_nothing_and_a_copy_killed_with_SIGKILL_leaves_no_lock()
    {
        display.SkipUnlessAvailable();
        var folder = Directory.CreateTempSubdirectory("vorbalo-second-copy-test").FullName;
        // Screenshots go to a folder of their own, so that they do not appear in the comparison of
        // the save folder.
        var shots = Directory.CreateTempSubdirectory("vorbalo-second-copy-shots").FullName;
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", "EN");
            prefs.SetInt("PackID", 5);

            // Without --exit this copy keeps running, and so holds the folder, until it is killed
            // below.
            using (var first = GameProcess.WithDataFolder(display.Name!, folder, "--scene", "Game", "--screenshot", Path.Combine(shots, "first.png")))
            {
                // A screenshot after a second of frames: the first copy has opened its level and saved it.
                WaitFor(() => File.Exists(Path.Combine(shots, "first.png")), first);
                // Taken only once the first copy has settled; its own saving at startup would
                // otherwise look like a write by the second.
                var saved = Files(folder);

                using (var second = GameProcess.WithDataFolder(display.Name!, folder))
                {
                    Assert.Equal(3, second.WaitForExit());
                    // The whole error output must equal the message. It is complete here because
                    // GameProcess.WaitForExit also waits for the redirected streams to end.
                    Assert.Equal(DataFolderLock.HeldMessage(folder), second.Errors);
                }
                Assert.Equal(saved, Files(folder));
                // SIGKILL gives the program no chance to run any cleanup, so the next start
                // succeeds only if the lock does not outlive its process.
                first.Kill();
            }

            using (var next = GameProcess.WithDataFolder(display.Name!, folder, "--screenshot", Path.Combine(shots, "next.png"), "--exit"))
                Assert.Equal(0, next.WaitForExit());
            // Opened only after the last copy has exited, so what is read is what all the copies
            // left on disk.
            var reopened = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            Assert.Equal(("EN", 5), (reopened.GetString("Lang", ""), reopened.GetInt("PackID")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(shots, recursive: true);
        }
    }

    /// <summary>Every file of the folder with its bytes, but the held lock, which none may read.</summary>
    private static List<string> Files(string folder) =>
        Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != DataFolderLock.FileName).Order()
            .Select(path => $"{Path.GetFileName(path)} {Convert.ToHexString(File.ReadAllBytes(path))}").ToList();

    /// <summary>
    /// Polls every 100 ms for up to 60 seconds. The condition is tested before the deadline, so one
    /// already met returns at once.
    /// </summary>
    private static void WaitFor(Func<bool> condition, GameProcess game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"The first copy did not get going. Its errors:\n{game.Errors}");
            Thread.Sleep(100);
        }
    }
}
