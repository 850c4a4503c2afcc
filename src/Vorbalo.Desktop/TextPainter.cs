using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Vorbalo.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vorbalo.Desktop;

/// <summary>
/// Texts in the shipped font, rasterized at the pixel size they are shown at (no scaled-up glyphs),
/// laid out in lines: wrapped at the box's width, aligned in the box (or on the object without one).
/// </summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>
    /// Every character the game shows: ASCII, Latin-1 and Latin Extended-A letters, the Cyrillic
    /// alphabet and the typographic punctuation of the interface texts.
    /// </summary>
    public static readonly string GameCharacters = string.Concat(
        Range(0x20, 0x7E), Range(0xA1, 0x17F), Range(0x400, 0x45F), "–—‘’‚“”„…€");

    private const int LayoutCacheLimit = 1024;

    private readonly Face regular, bold;
    private readonly HashSet<(bool Bold, int Pixels)> warmed = new();
    private readonly Dictionary<(string Text, bool Bold, int Pixels, int BoxWidth), Layout> layouts = new();
    private readonly List<string> lineBuffer = new();

    public TextPainter(string fontFolder)
    {
        regular = new Face(Path.Combine(fontFolder, "DejaVuSans.ttf"));
        bold = new Face(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"));
    }

    /// <summary>
    /// Rasterizes all of <see cref="GameCharacters"/> at the sizes this text needs, as shown and at
    /// its own scale (a popup waiting at a tiny scale), so that no glyph is made during play.
    /// </summary>
    public void Prewarm(SpriteBatch batch, in DrawItem item, in Matrix3x2 toScreen, float pixelsPerUnit)
    {
        var face = item.Bold ? bold : regular;
        Warm(batch, item.Bold, face, face.PixelsFor(item.TextSize * pixelsPerUnit));
        if (ShownLineHeight(item, toScreen) is var shown and >= 1) Warm(batch, item.Bold, face, face.PixelsFor(shown));
    }

    private void Warm(SpriteBatch batch, bool isBold, Face face, int pixels)
    {
        if (warmed.Add((isBold, pixels)))
            face.Fonts.GetFont(pixels).DrawText(batch, GameCharacters, XnaVector2.Zero, XnaColor.Transparent);
    }

    public void Draw(SpriteBatch batch, in DrawItem item, in Matrix3x2 toScreen)
    {
        float shown = ShownLineHeight(item, toScreen);
        if (shown < 1) return;
        var face = item.Bold ? bold : regular;
        int pixels = face.PixelsFor(shown);
        var font = face.Fonts.GetFont(pixels);
        float lineHeight = pixels * face.LineRatio; // in font pixels
        float unitsPerPixel = item.TextSize / lineHeight;
        var layout = LayOut(item.Text!, item.Bold, font, item.Box.X / unitsPerPixel);

        var m = item.WorldMatrix * toScreen;
        var (rotation, scale) = RenderListPainter.RotationAndScale(m, unitsPerPixel, unitsPerPixel);

        float boxW = item.Box.X / unitsPerPixel, boxH = item.Box.Y / unitsPerPixel;
        float blockH = layout.Lines.Length * lineHeight;
        float top = Row(item.Alignment) switch { 0 => -boxH / 2, 1 => -blockH / 2, _ => boxH / 2 - blockH };
        var color = Colors.ToXna(item.Color);
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float width = layout.Widths[i];
            float left = Column(item.Alignment) switch { 0 => -boxW / 2, 1 => -width / 2, _ => boxW / 2 - width };
            var local = new Vector2(left, -(top + i * lineHeight)) * unitsPerPixel;
            var at = Vector2.Transform(local, m);
            font.DrawText(batch, layout.Lines[i], new XnaVector2(at.X, at.Y), color, rotation, XnaVector2.Zero, scale);
        }
    }

    /// <summary>The immediate-mode window's label, centred in its box both ways, in screen pixels.</summary>
    public void DrawLabel(SpriteBatch batch, in GuiItem item)
    {
        if (item.Label.Length == 0) return;
        var font = regular.Fonts.GetFont(Math.Max(1, item.FontPixels));
        float width = font.MeasureString(item.Label).X;
        var at = new XnaVector2(item.Rect.x + (item.Rect.width - width) / 2, item.Rect.y + (item.Rect.height - font.LineHeight) / 2);
        font.DrawText(batch, item.Label, at, Colors.ToXna(item.LabelColor));
    }

    /// <summary>The height of one line on the screen, in pixels.</summary>
    private static float ShownLineHeight(in DrawItem item, in Matrix3x2 toScreen)
    {
        var m = item.WorldMatrix * toScreen;
        float alongX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        return alongX == 0 ? 0 : item.TextSize * MathF.Abs(m.GetDeterminant()) / alongX;
    }

    private static int Row(TextAlign align) => (int)align / 3;
    private static int Column(TextAlign align) => (int)align % 3;

    private Layout LayOut(string text, bool isBold, SpriteFontBase font, float boxWidth)
    {
        int boxPixels = boxWidth > 0 ? (int)boxWidth : 0;
        var key = (text, isBold, (int)font.FontSize, boxPixels);
        if (layouts.TryGetValue(key, out var layout)) return layout;
        if (layouts.Count >= LayoutCacheLimit) layouts.Clear();
        lineBuffer.Clear();
        foreach (var paragraph in text.Split('\n'))
            Wrap(paragraph, font, boxPixels);
        var lines = lineBuffer.ToArray();
        // A loop, not a lambda: a lambda taking the font would cost an allocation on every call, cached or not.
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) widths[i] = font.MeasureString(lines[i]).X;
        layout = new Layout(lines, widths);
        layouts[key] = layout;
        return layout;
    }

    /// <summary>Greedy: words join a line while it fits; a word wider than the box stands alone.</summary>
    private void Wrap(string paragraph, SpriteFontBase font, int boxWidth)
    {
        if (boxWidth <= 0 || font.MeasureString(paragraph).X <= boxWidth)
        {
            lineBuffer.Add(paragraph);
            return;
        }
        string line = "";
        foreach (var word in paragraph.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureString(longer).X > boxWidth)
            {
                lineBuffer.Add(line);
                line = word;
            }
            else line = longer;
        }
        lineBuffer.Add(line);
    }

    private static string Range(int first, int last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(c => (char)c));

    public void Dispose()
    {
        regular.Fonts.Dispose();
        bold.Fonts.Dispose();
    }

    private sealed record Layout(string[] Lines, float[] Widths);

    private sealed class Face
    {
        public Face(string file)
        {
            Fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
            Fonts.AddFont(File.ReadAllBytes(file));
            var probe = Fonts.GetFont(100);
            LineRatio = probe.LineHeight / probe.FontSize;
        }

        public FontSystem Fonts { get; }
        /// <summary>Line height over font size: a text's size is its line height.</summary>
        public float LineRatio { get; }

        public int PixelsFor(float lineHeight) => Math.Max(1, (int)MathF.Round(lineHeight / LineRatio));
    }
}
