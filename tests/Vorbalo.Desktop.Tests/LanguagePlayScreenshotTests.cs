using Vorbalo.Engine.Services;

namespace Vorbalo.Desktop.Tests;

/// <summary>The real game opened in a language of letters beyond A to Z on a fresh level of a pack (or on a
/// chosen level), read back from its screenshot: the Cyrillic letters, and the accented capitals of
/// Portuguese, are drawn on the tiles.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LanguagePlayScreenshotTests(Display display)
{
    [SkippableTheory]
    [InlineData("RU", 3, -1)]
    [InlineData("RU", 5, -1)]
    [InlineData("RU", 9, -1)]
    [InlineData("PO", 3, -1)]
    [InlineData("PO", 5, 17)]   // OPÇÃO: Ç and Ã
    [InlineData("PO", 6, 332)]  // LÚCIDO: Ú
    [InlineData("PO", 8, 176)]  // GANÂNCIA: Â
    [InlineData("PO", 9, 80)]   // FRENÉTICO: É
    [InlineData("PO", 9, 113)]  // APETÊNCIA: Ê
    [InlineData("NO", 5, 103)]  // FÆLEN: Æ
    [InlineData("NO", 9, 163)]  // GRÜNDEREN: Ü
    [InlineData("ES", 5, 46)]   // eleven words: the tallest grid of slots
    public void A_fresh_level_shows_its_tiles_and_its_empty_slots(string lang, int packId, int index)
    {
        display.SkipUnlessAvailable();
        var folder = Directory.CreateTempSubdirectory($"vorbalo-play-{lang.ToLowerInvariant()}-test").FullName;
        var screenshot = Path.Combine(folder, "play.png");
        try
        {
            var prefs = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            prefs.SetInt("notFirstLaunch", 1);
            prefs.SetString("Lang", lang);
            prefs.SetInt("PackID", packId);
            if (index >= 0)
            {
                // The level at that index comes first: the order starts with it.
                prefs.SetIntArray("Order" + lang + packId, [index]);
                prefs.SetInt("CurrentLevel" + lang + packId, 0);
            }

            using (var game = GameProcess.WithDataFolder(display.Name!, folder, "--scene", "Game", "--screenshot", screenshot, "--after", "4", "--exit"))
                Assert.Equal(0, game.WaitForExit());

            var shot = ScreenImage.Load(screenshot);
            var background = shot.At(-2.6f, -4.6f);
            // A glyph missing from the font would leave the tiles blank: every tile holds a white letter.
            Assert.True(shot.Count(-2.6f, -1.8f, 2.6f, 3.8f, c => ScreenImage.Luminance(c) > 0.95f) > 80 * packId, "Too few white letter pixels on the tiles.");
            Assert.True(shot.Count(-2.7f, -3.8f, 2.7f, -2.8f, c => ScreenImage.Distance(c, background) > 0.1f) > 1000, "No empty slots near the bottom.");
            var keep = Environment.GetEnvironmentVariable("VORBALO_KEEP_SCREENSHOTS");
            if (keep is { Length: > 0 }) File.Copy(screenshot, Path.Combine(keep, $"play-{lang.ToLowerInvariant()}-{packId}{(index >= 0 ? $"-{index}" : "")}.png"), overwrite: true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
