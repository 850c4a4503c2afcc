using Vorbalo.Engine;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Scenes;

/// <summary>"Prefabs/GameLetter": one letter tile of the board, a rounded square in the theme's dark shade
/// with its letter in white, touchable over its whole face.</summary>
public static class GameLetterTemplate
{
    public const string Path = "Prefabs/GameLetter";

    // As large as a letter slot at scale 1: the tile, shrunk to the slot's scale in the row, covers its slot
    // exactly when it lands. At full scale (2.14 down to 1.42) it stays narrower than the board's spacing.
    private const float Side = 0.62f;
    private static readonly Sprite Face = new("Sprites/letter", Side, Side, SpriteShape.RoundedRect, CornerRadius: 0.24f, Softness: 0.03f);
    // Above the slots, and every letter above every face, so a tile flying over another hides no letter.
    private const int FaceOrder = 1, LetterOrder = 2;

    public static void Register(World world) => world.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var tile = new GameObject("GameLetter") { Layer = World.Current.NameToLayer(Layers.InputDetection) };
        var face = tile.AddComponent<SpriteRenderer>();
        face.Sprite = Face;
        face.SortingOrder = FaceOrder;
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(Side);
        var letter = new GameObject("Letter", tile.Transform);
        letter.AddComponent<Canvas>().SortingOrder = LetterOrder;
        var text = letter.AddComponent<Text>();
        text.Size = 0.46f;
        text.Color = Color.White;
        tile.AddComponent<LetterBehavior>();
        return tile;
    }
}
