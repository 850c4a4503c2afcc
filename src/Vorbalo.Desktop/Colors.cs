using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vorbalo.Desktop;

internal static class Colors
{
    /// <summary>The engine's straight colours become the premultiplied ones the blend state expects.</summary>
    public static XnaColor ToXna(Engine.Color c) => new XnaColor(c.r, c.g, c.b) * c.a;
}
