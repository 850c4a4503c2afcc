using Vorbalo.Engine;

namespace Vorbalo.Game.Art;

/// <summary>The fixed colours of the screens; the play screen takes its own from the theme colours.</summary>
public static class Palette
{
    public static readonly Color Paper = new(0.98f, 0.98f, 0.97f);
    public static readonly Color Ink = new(0.20f, 0.22f, 0.25f);
    /// <summary>The logo's tile, amber like the first theme colour.</summary>
    public static readonly Color LogoTile = new(1f, 179 / 255f, 1 / 255f);
}
