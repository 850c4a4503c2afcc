using Vorbalo.Engine;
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
        display.SkipUnlessClickable();
        var folder = Directory.CreateTempSubdirectory("vorbalo-settings-test").FullName;
        var screenshot = Path.Combine(folder, "settings.png");
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", "EN");

            using var game = GameProcess.WithDataFolder(display.Name!, folder, "--screenshot", screenshot, "--after", "12", "--exit");
            var window = display.WindowOf(game.Id);
            // The logo for a second, then the fade to the menu; a loaded machine may take longer.
            Thread.Sleep(5000);
            display.Click(window, SettingsButton.X, SettingsButton.Y);
            Thread.Sleep(1000);
            for (int i = 0; i < 5; i++) display.Click(window, NextLanguage.X, NextLanguage.Y);
            Assert.Equal(0, game.WaitForExit());

            Assert.Equal("RU", FilePreferenceStore.Open(folder, new MemoryDebugLog()).GetString("Lang", ""));
            var image = ScreenImage.Load(screenshot);
            // The popup's pale card over the darkened menu, its carousel arrows in the menu's orange.
            Assert.True(Brightness(image.At(0, -2.95f)) > 0.9f, "No settings card at the centre.");
            Assert.True(Brightness(image.At(0, -4.8f)) < 0.35f, "The menu is not darkened behind the card.");
            var arrow = image.At(1.38f, 1.4f);
            Assert.True(arrow.r > 0.8f && arrow.b < 0.3f, $"No orange arrow of the carousel: {arrow}.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static float Brightness(Color c) => (c.r + c.g + c.b) / 3;
}
