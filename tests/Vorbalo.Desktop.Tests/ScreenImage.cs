/*
 * Loads a PNG as RGB bytes and answers questions asked in world units, so the tests can use the
 * same coordinates as the scene. Pixel does the conversion for both At and Count, and AtPixel
 * reads the bytes.
 */
using StbImageSharp;
using Vorbalo.Engine;

namespace Vorbalo.Desktop.Tests;

/// <summary>A screenshot read in world units of a main camera of size 5 centred on the origin.</summary>
public sealed class ScreenImage(ImageResult image)
{
    public static ScreenImage Load(string path) =>
        new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue));

    /// <summary>
    /// A camera of size 5 shows 5 units above and 5 below its centre, so the height spans 10 units:
    /// 960 pixels give 96 a unit.
    /// </summary>
    private float PixelsPerUnit => image.Height / 10f;

    /// <summary>
    /// World y grows upwards and image rows grow downwards, hence the minus. In a 540 x 960 image
    /// (1, -3) becomes (366, 768).
    /// </summary>
    private (int X, int Y) Pixel(float x, float y) =>
        ((int)(image.Width / 2f + x * PixelsPerUnit), (int)(image.Height / 2f - y * PixelsPerUnit));

    public Color At(float x, float y)
    {
        var (px, py) = Pixel(x, y);
        return AtPixel(px, py);
    }

    /// <summary>How many pixels of the box (world units) the test wants.</summary>
    public int Count(float left, float bottom, float right, float top, Func<Color, bool> wanted)
    {
        // The top left corner goes first so that both loops count upwards; both edges are
        // included. The box must lie inside the image.
        var (x0, y0) = Pixel(left, top);
        var (x1, y1) = Pixel(right, bottom);
        int count = 0;
        for (int py = y0; py <= y1; py++)
        for (int px = x0; px <= x1; px++)
            if (wanted(AtPixel(px, py))) count++;
        return count;
    }

    public static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;

    public static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    private Color AtPixel(int px, int py)
    {
        int i = (py * image.Width + px) * 3;
        return new Color(image.Data[i] / 255f, image.Data[i + 1] / 255f, image.Data[i + 2] / 255f);
    }
}
