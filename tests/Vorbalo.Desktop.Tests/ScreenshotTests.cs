/*
 * Starts the program once on the display-check scene, keeps its screenshot in a static field, and
 * lets every theory case look at one place of that picture. Colour cases compare a single pixel;
 * text cases count white pixels in a box, wanting some where text belongs and none beside it. The
 * program must have exited before the file is read.
 */
using Vorbalo.Desktop;
using Vorbalo.Engine;

namespace Vorbalo.Desktop.Tests;

/// <summary>The display-check scene drawn in the real window, read back from its screenshot.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenshotTests(Display display)
{
    // Taken once: starting the window is the slow part.
    private static ScreenImage? shot;

    /// <summary>
    /// The skip check comes before the cached picture, so each case is skipped by itself when no
    /// display answers. A failed Take leaves the field null, and the next case then starts the
    /// program again.
    /// </summary>
    private ScreenImage Shot
    {
        get
        {
            display.SkipUnlessAvailable();
            return shot ??= Screenshot.Take(display.Name!);
        }
    }

    /// <summary>
    /// Each row is a description for the failure message, a world point and the colour expected
    /// there. The last row turns pixels back into world units: (525 - 270) / 96 is 2.656 and (480 -
    /// 45) / 96 is 4.531.
    /// </summary>
    public static TheoryData<string, float, float, Color> Colours => new()
    {
        { "the main camera's background", -2.2f, -1.2f, TestScenes.Background },
        { "a sprite's centre", -1.7f, 3.2f, TestScenes.Red },
        { "made first and farther, above by its sorting order", -0.6f, 3.2f, TestScenes.Green },
        { "turned 45 degrees and stretched, along its long side", 1.82f, 3.62f, TestScenes.Yellow },
        { "beside the turned sprite, where it would lie unturned", 2.0f, 3.2f, TestScenes.Background },
        { "the second camera's sprite, drawn without clearing the first", 0, -4.2f, TestScenes.Magenta },
        { "beside it, the first camera's background kept", 1f, -4.2f, TestScenes.Background },
        { "a layer the main camera does not see", 0, 4.2f, TestScenes.Background },
        // Pixel (525, 45) from the top left of the 540 x 960 window.
        { "the window layer's box, over everything", (525 - 270) / 96f, (480 - 45) / 96f, TestScenes.WindowGrey },
    };

    [SkippableTheory]
    [MemberData(nameof(Colours))]
    public void The_window_shows(string what, float x, float y, Color expected)
    {
        var actual = Shot.At(x, y);
        Assert.True(Close(actual, expected), $"{what}: expected {expected}, saw {actual} at ({x}, {y}).");
    }

    /// <summary>
    /// Boxes are given as left, bottom, right, top, in the order that ScreenImage.Count takes them.
    /// </summary>
    public static TheoryData<string, float, float, float, float> TextPlaces => new()
    {
        { "English", -1, 1.65f, 1, 1.95f },
        { "French", -1, 0.85f, 1, 1.15f },
        { "Russian", -1, 0.05f, 1, 0.35f },
        { "Norwegian", -1, -0.75f, 1, -0.45f },
        { "upper left aligned, right of and below its object", -2.69f, 4.55f, -1.7f, 4.85f },
        { "first line of the wrapped text", -1.5f, -1.75f, -0.3f, -1.65f },
        { "last line of the wrapped text", -1.2f, -3.1f, -0.6f, -2.95f },
    };

    /// <summary>
    /// Glyph shapes are not compared: more than 20 white pixels in the box are enough to say that
    /// text was drawn there.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(TextPlaces))]
    public void Text_is_drawn_where_it_belongs(string what, float left, float bottom, float right, float top) =>
        Assert.True(Shot.Count(left, bottom, right, top, IsWhite) > 20, $"No text seen for {what}.");

    /// <summary>
    /// These boxes lie close to the text, so a small shift shows. The first covers pixel columns 0
    /// to 8, while the aligned text's own box above starts at column 11.
    /// </summary>
    public static TheoryData<string, float, float, float, float> EmptyPlaces => new()
    {
        { "left of the upper left aligned text", -2.81f, 4.3f, -2.72f, 4.95f },
        { "right of the wrapping box", 0.75f, -3.3f, 1.2f, -1.5f },
        { "between the wrapped text's lines and the rows above", -2f, -1.45f, 0.5f, -1.0f },
    };

    [SkippableTheory]
    [MemberData(nameof(EmptyPlaces))]
    public void No_text_is_drawn_beside_it(string what, float left, float bottom, float right, float top) =>
        Assert.True(Shot.Count(left, bottom, right, top, IsWhite) == 0, $"Text seen {what}.");

    /// <summary>
    /// Each channel may differ by less than 0.04, which is about 10 steps of 255.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.04f && MathF.Abs(a.g - b.g) < 0.04f && MathF.Abs(a.b - b.b) < 0.04f;

    /// <summary>The display-check scene's back buffer: its main camera is of size 5, centred on 0.</summary>
    private static class Screenshot
    {
        public static ScreenImage Take(string display)
        {
            // The process id keeps test runs going on at the same time from writing to one file.
            var path = Path.Combine(Path.GetTempPath(), $"vorbalo-display-check-{Environment.ProcessId}.png");
            try
            {
                using var game = new GameProcess(display, "--test-scene", TestScenes.DisplayCheck, "--screenshot", path, "--after", "0.5", "--exit");
                Assert.True(game.WaitForExit() == 0, $"The program failed:\n{game.Errors}");
                return ScreenImage.Load(path);
            }
            finally
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>
    /// Edge pixels blended with the background may fall below this limit, so only the bright part
    /// of a glyph counts.
    /// </summary>
    private static bool IsWhite(Color c) => c.r > 200 / 255f && c.g > 200 / 255f && c.b > 200 / 255f;
}
