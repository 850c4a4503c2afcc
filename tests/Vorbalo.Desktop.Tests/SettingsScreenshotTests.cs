using System.Diagnostics;
using StbImageSharp;
using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

/// <summary>The real game on a player's second launch: the settings opened with the mouse and the language
/// stepped to Russian, as drawn in the window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SettingsScreenshotTests(Display display)
{
    // World units of the menu at 540 x 960 (camera size 5): 96 pixels a unit, the origin at the centre.
    private static (int X, int Y) Pixel(float x, float y) => ((int)(270 + x * 96), (int)(480 - y * 96));

    private static readonly (int X, int Y) SettingsButton = Pixel(-2.15f, 4.35f);
    private static readonly (int X, int Y) NextLanguage = Pixel(1.6f, 1.4f);

    [SkippableFact]
    public void Opening_the_settings_and_stepping_five_languages_on_from_English_shows_and_keeps_Russian()
    {
        display.SkipUnlessAvailable();
        var xdotool = Display.FindOnPath("xdotool");
        Skip.If(xdotool is null, "xdotool is not installed (apt-get install xdotool).");
        var folder = Directory.CreateTempSubdirectory("vorbalo-settings-test").FullName;
        var screenshot = Path.Combine(folder, "settings.png");
        Process? game = null;
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", "EN");

            game = StartGame(folder, "--screenshot", screenshot, "--after", "9", "--exit");
            var window = XDoTool(xdotool!, "search", "--sync", "--name", "^Vorbalo$").Split('\n')[0];
            // The logo for a second, then the fade to the menu.
            Thread.Sleep(3500);
            Click(xdotool!, window, SettingsButton);
            Thread.Sleep(1000);
            for (int i = 0; i < 5; i++) Click(xdotool!, window, NextLanguage);
            Assert.True(game.WaitForExit(60_000), "The game did not exit after its screenshot.");
            Assert.Equal(0, game.ExitCode);

            Assert.Equal("RU", FilePreferenceStore.Open(folder, new MemoryDebugLog()).GetString("Lang", ""));
            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlue);
            // The popup's pale card over the darkened menu, its carousel arrows in the menu's orange.
            Assert.True(Brightness(image, Pixel(0, -2.95f)) > 0.9f, "No settings card at the centre.");
            Assert.True(Brightness(image, Pixel(0, -4.8f)) < 0.35f, "The menu is not darkened behind the card.");
            var arrow = At(image, Pixel(1.38f, 1.4f));
            Assert.True(arrow.R > 0.8f && arrow.B < 0.3f, $"No orange arrow of the carousel: {arrow}.");
        }
        finally
        {
            if (game is { HasExited: false }) game.Kill(entireProcessTree: true);
            game?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private Process StartGame(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = AppContext.BaseDirectory, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vorbalo.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["VORBALO_DATA_DIR"] = dataFolder;
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        return process;
    }

    private void Click(string xdotool, string window, (int X, int Y) at) =>
        XDoTool(xdotool, "mousemove", "--window", window, at.X.ToString(), at.Y.ToString(),
                "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.15");

    private static (float R, float G, float B) At(ImageResult image, (int X, int Y) at)
    {
        int i = (at.Y * image.Width + at.X) * 3;
        return (image.Data[i] / 255f, image.Data[i + 1] / 255f, image.Data[i + 2] / 255f);
    }

    private static float Brightness(ImageResult image, (int X, int Y) at)
    {
        var (r, g, b) = At(image, at);
        return (r + g + b) / 3;
    }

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
