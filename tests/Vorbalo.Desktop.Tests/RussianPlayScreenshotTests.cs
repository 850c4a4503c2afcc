using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

/// <summary>The real game opened in Russian on a fresh level of a pack, read back from its screenshot:
/// the Cyrillic letters are drawn on the tiles.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RussianPlayScreenshotTests(Display display)
{
    [SkippableTheory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_fresh_Russian_level_shows_its_tiles_and_its_empty_slots(int packId)
    {
        display.SkipUnlessAvailable();
        var folder = Directory.CreateTempSubdirectory("vorbalo-play-ru-test").FullName;
        var screenshot = Path.Combine(folder, "play.png");
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", "RU");
            prefs.SetInt("PackID", packId);

            using (var game = GameProcess.WithDataFolder(display.Name!, folder, "--scene", "Game", "--screenshot", screenshot, "--after", "4", "--exit"))
                Assert.Equal(0, game.WaitForExit());

            var shot = ScreenImage.Load(screenshot);
            var background = shot.At(-2.6f, -4.6f);
            // A glyph missing from the font would leave the tiles blank: every tile holds a white letter.
            Assert.True(shot.Count(-2.6f, -1.8f, 2.6f, 3.8f, c => ScreenImage.Luminance(c) > 0.95f) > 80 * packId, "Too few white letter pixels on the tiles.");
            Assert.True(shot.Count(-2.7f, -3.8f, 2.7f, -2.8f, c => ScreenImage.Distance(c, background) > 0.1f) > 1000, "No empty slots near the bottom.");
            var keep = Environment.GetEnvironmentVariable("VORBALO_KEEP_SCREENSHOTS");
            if (keep is { Length: > 0 }) File.Copy(screenshot, Path.Combine(keep, $"play-ru-{packId}.png"), overwrite: true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
