using Vorbalo.Engine;

namespace Vorbalo.Game.Scenes;

/// <summary>"Prefabs/SlotLetter": one letter slot of the slot grid. Empty, it is a pale rounded square; the grid
/// paints a found word's slots in the theme's dark shade and writes the letter in its child text.</summary>
public static class SlotLetterTemplate
{
    public const string Path = "Prefabs/SlotLetter";

    // At the grid's scale (0.4 to 0.64) a slot is a little narrower than the slot distance, so a word reads
    // as one group with thin gaps; a registered tile landing on it covers it exactly.
    private static readonly Sprite Face = new("Sprites/slot", 0.62f, 0.62f, SpriteShape.RoundedRect, CornerRadius: 0.24f, Softness: 0.03f);
    private static readonly Color EmptyColor = new(1f, 1f, 1f, 0.45f);

    public static void Register(World world) => world.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var slot = new GameObject("SlotLetter");
        var face = slot.AddComponent<SpriteRenderer>();
        face.Sprite = Face;
        face.Color = EmptyColor;
        var letter = new GameObject("Letter", slot.Transform).AddComponent<Text>();
        letter.Size = 0.46f;
        letter.Color = Color.White;
        return slot;
    }
}
