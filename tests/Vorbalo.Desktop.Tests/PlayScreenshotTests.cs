/*
 * Prepares a save folder, runs the real game on it until it exits by itself, and then judges the
 * screenshot by counting pixels in three regions. Preferences must be written before the launch,
 * since the game reads them from that folder. The display comes from the shared collection
 * fixture, and without one the test is skipped.
 */
using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

/// <summary>The real game opened on a fresh level of the 5-letter pack, read back from its screenshot.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PlayScreenshotTests(Display display)
{
    [SkippableFact]
    public void A_fresh_level_of_pack_5_shows_its_title_its_tiles_and_its_empty_slots()
    {
        display.SkipUnlessAvailable();
        var folder = Directory.CreateTempSubdirectory("vorbalo-play-test").FullName;
        var screenshot = Path.Combine(folder, "play.png");
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", "EN");
            prefs.SetInt("PackID", 5);

            using (var game = GameProcess.WithDataFolder(display.Name!, folder, "--scene", "Game", "--screenshot", screenshot, "--after", "4", "--exit"))
                Assert.Equal(0, game.WaitForExit());

            var shot = ScreenImage.Load(screenshot);
            // The bottom-left corner holds nothing: the theme's light shade, drawn this launch.
            var background = shot.At(-2.6f, -4.6f);
            Assert.True(shot.Count(-1.5f, 4.1f, 1.5f, 4.8f, c => ScreenImage.Luminance(c) < 0.3f) > 100, "No dark title at the top.");
            // At 540 x 960 this box is roughly 500 by 540 pixels, so 500 bright pixels are only a
            // small share of it.
            Assert.True(shot.Count(-2.6f, -1.8f, 2.6f, 3.8f, c => ScreenImage.Luminance(c) > 0.95f) > 500, "No white letters on tiles.");
            // Slots are told apart by their difference from the sampled background, not by a fixed
            // colour, because the shade belongs to the launch.
            Assert.True(shot.Count(-2.7f, -3.8f, 2.7f, -2.8f, c => ScreenImage.Distance(c, background) > 0.1f) > 1000, "No empty slots near the bottom.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
