using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Vorbalo.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vorbalo.Desktop;

/// <summary>
/// Draws the engine's render list as it is: each camera pass in order (cleared to its colour when its
/// clear flags say so), its sprites and texts back to front, then the window layer in screen pixels.
/// </summary>
/// <param name="texts">Its texts' painter, disposed with it.</param>
public sealed class RenderListPainter(GraphicsDevice device, TextPainter texts) : IDisposable
{
    private readonly SpriteBatch batch = new(device);
    private readonly ShapeTextures shapes = new(device);

    /// <param name="prewarm">Make every glyph the texts of this picture may need (after a scene load or a resize).</param>
    public void Paint(RenderList list, int width, int height, bool prewarm)
    {
        device.Clear(XnaColor.Black);
        float finest = 0;
        foreach (var pass in list.Passes) finest = MathF.Max(finest, height / (2 * pass.HalfHeight));
        if (finest > 0) shapes.FollowScale(finest);
        foreach (var pass in list.Passes)
        {
            if (pass.ClearColor) device.Clear(Colors.ToXna(pass.Background));
            float pixelsPerUnit = height / (2 * pass.HalfHeight);
            // World to back buffer pixels: x and y scale only, y turns downwards, the camera's centre
            // lands in the middle of the window.
            var toScreen = new Matrix3x2(pixelsPerUnit, 0, 0, -pixelsPerUnit,
                                         width / 2f - pass.Center.X * pixelsPerUnit, height / 2f + pass.Center.Y * pixelsPerUnit);
            Begin();
            foreach (var item in pass.Items)
            {
                if (item.Sprite is { } sprite) DrawSprite(sprite, item, toScreen);
                else
                {
                    if (prewarm) texts.Prewarm(batch, item, toScreen, pixelsPerUnit);
                    texts.Draw(batch, item, toScreen);
                }
            }
            batch.End();
        }
        PaintGui(list.Gui);
    }

    /// <summary>The sprite's box, <c>Width</c> x <c>Height</c> units around its object, mapped by its world matrix.</summary>
    private void DrawSprite(Sprite sprite, in DrawItem item, in Matrix3x2 toScreen)
    {
        var texture = shapes.For(sprite);
        var m = item.WorldMatrix * toScreen;
        var (rotation, scale) = RotationAndScale(m, sprite.Width / texture.Width, sprite.Height / texture.Height);
        if (scale.X == 0) return;
        batch.Draw(texture, new XnaVector2(m.M31, m.M32), null, Colors.ToXna(item.Color), rotation,
                   new XnaVector2(texture.Width / 2f, texture.Height / 2f), scale, SpriteEffects.None, 0);
    }

    /// <summary>
    /// What SpriteBatch takes for a texel of <paramref name="width"/> x <paramref name="height"/> units mapped to
    /// the screen by <paramref name="m"/>: a rotation and a scale on each axis, which is exact unless a parent
    /// scaled unevenly turns a rotated child into a slanted one.
    /// </summary>
    internal static (float Rotation, XnaVector2 Scale) RotationAndScale(in Matrix3x2 m, float width, float height)
    {
        // One texel to the right and one down, on the screen.
        var across = new Vector2(m.M11, m.M12) * width;
        var down = -new Vector2(m.M21, m.M22) * height;
        float scaleX = across.Length();
        return (MathF.Atan2(across.Y, across.X), new XnaVector2(scaleX, (across.X * down.Y - across.Y * down.X) / scaleX));
    }

    private void PaintGui(List<GuiItem> gui)
    {
        if (gui.Count == 0) return;
        Begin();
        foreach (var item in gui)
        {
            var r = item.Rect;
            batch.Draw(shapes.White, new XnaVector2(r.x, r.y), null, Colors.ToXna(item.Background), 0, XnaVector2.Zero,
                       new XnaVector2(r.width, r.height), SpriteEffects.None, 0);
            texts.DrawLabel(batch, item);
        }
        batch.End();
    }

    private void Begin() =>
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);

    public void Dispose()
    {
        batch.Dispose();
        shapes.Dispose();
        texts.Dispose();
    }
}
