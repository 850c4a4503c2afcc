using System.Diagnostics;
using System.Globalization;
using Vorbalo.Desktop;

namespace Vorbalo.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(Display display)
{
    [SkippableFact]
    public void A_mouse_press_and_release_arrive_as_a_touch_at_the_world_point_and_escape_quits()
    {
        display.SkipUnlessAvailable();
        var xdotool = Display.FindOnPath("xdotool");
        Skip.If(xdotool is null, "xdotool is not installed (apt-get install xdotool).");
        using var game = new GameProcess(display.Name, "--test-scene", TestScenes.DisplayCheck);
        Assert.Equal("ready", game.NextLine());

        // World (1, -3) with the main camera of size 5 in the 540 x 960 window: 96 pixels a unit.
        var window = XDoTool(xdotool!, "search", "--sync", "--name", "^Vorbalo$").Split('\n')[0];
        XDoTool(xdotool!, "mousemove", "--window", window, "366", "768", "mousedown", "1", "sleep", "0.3", "mouseup", "1");
        var touches = game.LinesUntil(line => line.Contains("Ended")).Where(line => line.StartsWith("touch")).ToList();
        Assert.Equal("Began", Field(touches[0], 2));
        Assert.All(touches, AtTheClickedPoint);
        XDoTool(xdotool!, "key", "--window", window, "Escape");

        Assert.Equal("key Escape", game.LinesUntil(line => line.StartsWith("key"))[^1]);
        Assert.Equal(0, game.WaitForExit());
    }

    [Theory]
    [InlineData(null, "Vorbalo needs a graphical display: DISPLAY is not set")]
    [InlineData(":4999", "Vorbalo needs a graphical display: the X server at DISPLAY=:4999 does not answer")]
    public void Without_a_display_the_program_says_so_and_exits_2(string? displayName, string message)
    {
        using var game = new GameProcess(displayName);
        Assert.Equal(2, game.WaitForExit());
        Assert.StartsWith(message, game.Errors);
        Assert.DoesNotContain("\n", game.Errors);
    }

    private static void AtTheClickedPoint(string touch)
    {
        Assert.Equal("0", Field(touch, 1));
        Assert.Equal(1.0, double.Parse(Field(touch, 3), CultureInfo.InvariantCulture), 0.02);
        Assert.Equal(-3.0, double.Parse(Field(touch, 4), CultureInfo.InvariantCulture), 0.02);
    }

    private static string Field(string line, int index) => line.Split(' ')[index];

    private string XDoTool(string xdotool, params string[] args)
    {
        var start = new ProcessStartInfo(xdotool) { RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"xdotool {string.Join(' ', args)} did not finish.");
        return output.Trim();
    }
}
