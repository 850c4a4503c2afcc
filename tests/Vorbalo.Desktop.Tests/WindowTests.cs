/*
 * Drives the real program from outside and checks what it reports: input events as lines on
 * standard output, analytics in a file of its data folder, and failures as an exit code with an
 * error message. Input tests wait for the ready line, find the window by process id, and repeat an
 * action until its lines come back. The test without a display needs neither a screen nor xdotool.
 */
using System.Globalization;
using Vorbalo.Desktop;
using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(Display display)
{
    [SkippableFact]
    public void A_mouse_press_and_release_arrive_as_a_touch_at_the_world_point_and_escape_quits()
    {
        display.SkipUnlessClickable();
        using var game = new GameProcess(display.Name, "--test-scene", TestScenes.DisplayCheck);
        Assert.Equal("ready", game.NextLine());
        var window = display.WindowOf(game.Id);

        // World (1, -3) with the main camera of size 5 in the 540 x 960 window: 96 pixels a unit.
        var touches = RepeatUntilSeen(game, () => display.Click(window, 366, 768), line => line.StartsWith("touch"),
                                      line => line.Contains("Ended"));
        // A touch line is split at spaces: field 1 is compared with 0, field 2 is the phase, and
        // fields 3 and 4 are world x and y.
        Assert.Equal("Began", Field(touches[0], 2));
        Assert.Equal("Ended", Field(touches[^1], 2));
        Assert.All(touches, AtTheClickedPoint);

        // One key line is enough, so the first one that arrives ends the wait.
        var keys = RepeatUntilSeen(game, () => display.PressKey(window, "Escape"), line => line.StartsWith("key"), _ => true);
        Assert.Equal("key Escape", keys[^1]);
        // The program was started without --exit, so it is the Escape key that ends it.
        Assert.Equal(0, game.WaitForExit());
    }

    [SkippableFact]
    public void A_launch_in_the_foreground_is_the_first_resume_and_starts_the_analytics()
    {
        display.SkipUnlessAvailable();
        var folder = Directory.CreateTempSubdirectory("vorbalo-launch-test").FullName;
        try
        {
            using (var game = GameProcess.WithDataFolder(display.Name!, folder, "--screenshot", Path.Combine(folder, "shot.png"), "--after", "0.5", "--exit"))
                Assert.Equal(0, game.WaitForExit());

            var record = Path.Combine(folder, JsonLinesAnalytics.FileName);
            // A missing record is treated as an empty one, so the assertion below reports the
            // missing event instead of a file error.
            string[] lines = File.Exists(record) ? File.ReadAllLines(record) : [];
            Assert.Contains(lines, line => line.Contains("\"activateApp\":true"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The lines that one action brought, up to the last one. A window only just mapped, or a machine
    /// under load, may lose an action, so it is repeated until its lines arrive.</summary>
    private static List<string> RepeatUntilSeen(GameProcess game, Action act, Func<string, bool> relevant, Func<string, bool> last)
    {
        // An attempt ends after three seconds without a line, or at once when the program's output
        // has ended. The limit applies to each line, so a steady flow of lines prolongs the
        // attempt.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            act();
            // A new list for each attempt drops the lines of an incomplete one, such as a Began
            // whose Ended did not arrive in time.
            var seen = new List<string>();
            while (game.TryNextLine(TimeSpan.FromSeconds(3)) is { } line)
            {
                if (!relevant(line)) continue;
                seen.Add(line);
                if (last(line)) return seen;
            }
        }
        throw new Xunit.Sdk.XunitException($"Five tries brought nothing. Errors:\n{game.Errors}");
    }

    /// <summary>
    /// A null name removes DISPLAY from the program's environment, while the other case names a
    /// display that should not answer. These are plain theories, as they must run on machines with
    /// no display too.
    /// </summary>
    [Theory]
    [InlineData(null, "Vorbalo needs a graphical display: DISPLAY is not set")]
    [InlineData(":4999", "Vorbalo needs a graphical display: the X server at DISPLAY=:4999 does not answer")]
    public void Without_a_display_the_program_says_so_and_exits_2(string? displayName, string message)
    {
        using var game = new GameProcess(displayName);
        Assert.Equal(2, game.WaitForExit());
        Assert.StartsWith(message, game.Errors);
        // The message has to be a single line, so a stack trace after it would fail the test.
        Assert.DoesNotContain("\n", game.Errors);
    }

    private static void AtTheClickedPoint(string touch)
    {
        Assert.Equal("0", Field(touch, 1));
        // The tolerance of 0.02 units is about two pixels at 96 a unit. Parsing is
        // culture-invariant, so a machine with decimal commas reads the same number.
        Assert.Equal(1.0, double.Parse(Field(touch, 3), CultureInfo.InvariantCulture), 0.02);
        Assert.Equal(-3.0, double.Parse(Field(touch, 4), CultureInfo.InvariantCulture), 0.02);
    }

    private static string Field(string line, int index) => line.Split(' ')[index];
}
