using Vorbalo.Engine;

namespace Vorbalo.Game.Art;

/// <summary>The pictures the scenes show, by resource path; the host draws each from its shape.</summary>
public static class GameSprites
{
    /// <summary>A plain white unit square: the scene-change fade tints it and stretches it over the view.</summary>
    public const string Flash = "Sprites/flash";
    /// <summary>A rounded square with a soft edge, the shape of the game's tiles and of the logo.</summary>
    public const string Tile = "Sprites/tile";
    /// <summary>A disc, the back of the round buttons.</summary>
    public const string Disc = "Sprites/disc";

    public static void Register(World world)
    {
        world.RegisterSprite(Flash, new Sprite(Flash, 1, 1));
        world.RegisterSprite(Tile, new Sprite(Tile, 1, 1, SpriteShape.RoundedRect, CornerRadius: 0.22f, Softness: 0.04f));
        world.RegisterSprite(Disc, new Sprite(Disc, 1, 1, SpriteShape.Circle));
    }
}
