using Microsoft.Xna.Framework.Graphics;
using Vorbalo.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vorbalo.Desktop;

/// <summary>
/// The sprites' pictures, drawn on the CPU from their shapes: white, premultiplied, with mipmaps so a
/// shrunk tile stays smooth. Each is made at the window's pixels per world unit with headroom for
/// growing tweens, and all are made again when the window grows or shrinks a lot.
/// A quad needs no picture: one white texel stretched is exact.
/// </summary>
public sealed class ShapeTextures(GraphicsDevice device) : IDisposable
{
    private const float Headroom = 1.5f;
    private const int MaxSide = 2048;

    private readonly Dictionary<Sprite, Texture2D> made = new();
    private float madeAtPixelsPerUnit;

    public Texture2D White { get; } = MakeWhite(device);

    /// <summary>Keeps the pictures crisp at the window's current scale; drops them when it moved too far.</summary>
    public void FollowScale(float pixelsPerUnit)
    {
        float ratio = pixelsPerUnit / madeAtPixelsPerUnit;
        if (madeAtPixelsPerUnit > 0 && ratio is >= 0.5f and <= 1.25f) return;
        DropAll();
        madeAtPixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D For(Sprite sprite)
    {
        if (sprite.Shape == SpriteShape.Quad) return White;
        if (made.TryGetValue(sprite, out var texture)) return texture;
        float texelsPerUnit = madeAtPixelsPerUnit * Headroom;
        int width = Math.Clamp((int)MathF.Ceiling(sprite.Width * texelsPerUnit), 4, MaxSide);
        int height = Math.Clamp((int)MathF.Ceiling(sprite.Height * texelsPerUnit), 4, MaxSide);
        texture = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        for (int level = 0; level < texture.LevelCount; level++)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            texture.SetData(level, null, Rasterize(sprite, w, h), 0, w * h);
        }
        made[sprite] = texture;
        return texture;
    }

    /// <summary>
    /// Coverage of each texel: the outline is the rounded rectangle (corner radius a share of the
    /// shorter side) or the ellipse filling the sprite's box; a softness (also a share of the shorter
    /// side) fades the shape out over that width inward to the outline, else the edge is anti-aliased
    /// over one texel.
    /// </summary>
    internal static XnaColor[] Rasterize(Sprite sprite, int width, int height)
    {
        var texels = new XnaColor[width * height];
        float halfW = sprite.Width / 2, halfH = sprite.Height / 2, shorter = MathF.Min(sprite.Width, sprite.Height);
        float unitsPerTexel = MathF.Max(sprite.Width / width, sprite.Height / height);
        float soft = sprite.Softness * shorter;
        float radius = Math.Clamp(sprite.CornerRadius * shorter, 0, shorter / 2);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float px = (x + 0.5f) / width * sprite.Width - halfW, py = (y + 0.5f) / height * sprite.Height - halfH;
            float distance = sprite.Shape == SpriteShape.Circle
                ? EllipseDistance(px, py, halfW, halfH)
                : RoundedRectDistance(px, py, halfW, halfH, radius);
            float coverage = soft > unitsPerTexel
                ? SmoothStep(-distance / soft)
                : Math.Clamp(0.5f - distance / unitsPerTexel, 0, 1);
            texels[y * width + x] = XnaColor.White * coverage;
        }
        return texels;
    }

    private static float RoundedRectDistance(float x, float y, float halfW, float halfH, float radius)
    {
        float qx = MathF.Abs(x) - (halfW - radius), qy = MathF.Abs(y) - (halfH - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>Close to the true distance near the outline, which is all the edge needs.</summary>
    private static float EllipseDistance(float x, float y, float halfW, float halfH)
    {
        float nx = x / halfW, ny = y / halfH;
        return (MathF.Sqrt(nx * nx + ny * ny) - 1) * MathF.Min(halfW, halfH);
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static Texture2D MakeWhite(GraphicsDevice device)
    {
        var white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
        return white;
    }

    private void DropAll()
    {
        foreach (var texture in made.Values) texture.Dispose();
        made.Clear();
    }

    public void Dispose()
    {
        DropAll();
        White.Dispose();
    }
}
