using Vorbalo.Engine;
using Vorbalo.Game.Art;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Scenes;

/// <summary>What the play screen holds, for a 9:16 view of half height 5: the back button, the pack title, the
/// level line and the reset button across the top; the tiles in the middle; the registered-letters row and the
/// slot grid, which the level places, below them; the found-words counter and the clue button at the bottom.
/// The background and the backs of the reset and clue buttons take the theme colour. The end panel and the
/// popups over all this are built beside it.</summary>
public static class GameSceneContent
{
    // The corner buttons stand 0.6 in from the sides, in front of the board.
    private const float CornerX = 2.21f, TopY = 4.28f, BottomY = -4.4f, ButtonZ = -3f;
    private const float ButtonSize = 0.86f;

    private static readonly Sprite RoundShade = new("Sprites/roundShade", 1f, 1f, SpriteShape.Circle, Softness: 0.12f);
    private static readonly Sprite Pill = new("Sprites/pill", 1f, 0.42f, SpriteShape.RoundedRect, CornerRadius: 0.5f, Softness: 0.02f);
    private static readonly Sprite ChevronBar = new("Sprites/chevronBar", 0.3f, 0.085f, SpriteShape.RoundedRect, CornerRadius: 0.5f);
    private static readonly Sprite Socket = new("Sprites/socket", 0.16f, 0.1f, SpriteShape.RoundedRect, CornerRadius: 0.4f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.16f);
    private static readonly Color Gloss = new(1f, 1f, 1f, 0.16f);

    public static void Build()
    {
        var manager = new GameObject("GameManager");
        manager.AddComponent<GameStateMachine>();
        manager.AddComponent<GameManager>();
        new GameObject("ColorManager").AddComponent<ColorManager>();

        Titles();
        BackButton();
        ResetButton();
        FoundWordsCounter();
        ClueButton();
    }

    // Templates until the first relabelling; the level fills in the pack id, the level and the level count.
    private static void Titles()
    {
        Label("GamePackTitleTotal", "*** Letters", new Vector3(0f, 4.4f, 0f), 0.56f, Palette.Ink);
        Label("PackProgressionTotal", "Level ***", new Vector3(0f, 3.9f, 0f), 0.34f, Palette.Ink.WithAlpha(0.7f));
    }

    private static void BackButton()
    {
        var back = SceneParts.Touchable<GameBackButton>("ButtonBack", new Vector3(-CornerX, TopY, ButtonZ), new Vector2(ButtonSize));
        CornerPositioning.Pin(back.GameObject, right: false, up: true);
        Round(back.Transform, "ButtonBackShade", RoundShade, Shadow, new Vector3(0f, -0.05f, 0f), ButtonSize + 0.08f, 0);
        Round(back.Transform, "ButtonBackDisc", World.Current.LoadSprite(GameSprites.Disc), Color.White, Vector3.Zero, ButtonSize, 1);
        // A chevron of two rounded bars pointing left.
        Chevron(back.Transform, new Vector2(-0.015f, 0.085f), 45f);
        Chevron(back.Transform, new Vector2(-0.015f, -0.085f), -45f);
    }

    private static void ResetButton()
    {
        var reset = SceneParts.Touchable<GameButtonReset>("ButtonReset", new Vector3(CornerX, TopY, ButtonZ), new Vector2(ButtonSize));
        CornerPositioning.Pin(reset.GameObject, right: true, up: true);
        Round(reset.Transform, "ButtonResetShadow", RoundShade, Shadow, new Vector3(0f, -0.05f, 0f), ButtonSize + 0.08f, 0);
        Round(reset.Transform, "ButtonResetBack", World.Current.LoadSprite(GameSprites.Disc), Palette.Ink, Vector3.Zero, ButtonSize, 1);
        Icon(reset.Transform, "ButtonResetIcon", "\u21BB", 0.56f, 2);
    }

    // Its local places are set again by the clue button whenever the balance changes its number of digits.
    private static void FoundWordsCounter()
    {
        var background = new GameObject("BackgroundWordsFound").AddComponent<SpriteRenderer>();
        background.Transform.Position = new Vector3(-0.2f, -4.42f, -1f);
        background.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        (background.Sprite, background.Color, background.SortingOrder) = (Pill, Palette.Ink.WithAlpha(0.3f), -1);
        Label("GameFoundWordsNumber", "", new Vector3(-0.2f, -4.37f, 0f), 0.36f, Color.White);
    }

    // Sorting orders as the clue button resets them when no gift covers the screen.
    private static void ClueButton()
    {
        var clue = SceneParts.Touchable<GameButtonClue>("ButtonClue", new Vector3(CornerX, BottomY, ButtonZ), new Vector2(ButtonSize));
        CornerPositioning.Pin(clue.GameObject, right: true, up: false);
        var bulb = clue.GameObject.AddComponent<SpriteRenderer>();
        (bulb.Sprite, bulb.Color, bulb.SortingOrder) = (new Sprite("Sprites/bulb", 0.36f, 0.36f, SpriteShape.Circle), Color.White, 3);
        Round(clue.Transform, "ButtonClueSocket", Socket, Color.White, new Vector3(0f, -0.21f, 0f), 1f, 3);
        Round(clue.Transform, "ButtonClueBack", World.Current.LoadSprite(GameSprites.Disc), Palette.Ink, Vector3.Zero, ButtonSize, 1);
        Round(clue.Transform, "ButtonClueShade", RoundShade, Gloss, new Vector3(0f, 0.05f, 0f), ButtonSize - 0.2f, 2);

        Round(clue.Transform, "CountClueBack", Pill, Palette.Ink, new Vector3(-0.5f, 0f, 4f), 0.7f, -1);
        Round(clue.Transform, "CountClueShade", Pill, Gloss, new Vector3(-0.5f, 0f, 3f), 0.56f, 0);
        // The badge slides left as the balance gains digits; the number grows leftwards from the button's back.
        var number = new GameObject("CanvasTextClues", clue.Transform);
        number.Transform.LocalPosition = new Vector3(-0.47f, 0f, 0f);
        number.AddComponent<Canvas>().SortingOrder = 5;
        var numberText = new GameObject("GameCluesNumber", number.Transform).AddComponent<Text>();
        (numberText.Size, numberText.Color, numberText.Alignment) = (0.34f, Color.White, TextAlign.MiddleRight);

        var plus = new GameObject("CanvasTextCluesPlus", clue.Transform);
        plus.Transform.LocalPosition = new Vector3(0.27f, 0.27f, 0f);
        plus.AddComponent<Canvas>().SortingOrder = 5;
        var plusText = new GameObject("GameCluesPlus", plus.Transform).AddComponent<Text>();
        (plusText.Size, plusText.Color) = (0.42f, Color.White);
    }

    private static Text Label(string name, string value, Vector3 position, float size, Color color)
    {
        var text = new GameObject(name).AddComponent<Text>();
        text.Transform.Position = position;
        (text.Value, text.Size, text.Color) = (value, size, color);
        return text;
    }

    private static SpriteRenderer Round(Transform button, string name, Sprite sprite, Color color, Vector3 localPosition, float size, int sortingOrder)
    {
        var renderer = new GameObject(name, button).AddComponent<SpriteRenderer>();
        renderer.Transform.LocalPosition = localPosition;
        renderer.Transform.LocalScale = new Vector3(size, size, 1f);
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, sortingOrder);
        return renderer;
    }

    private static void Chevron(Transform button, Vector2 offset, float angle) =>
        Round(button, "ButtonBackChevron", ChevronBar, Palette.Ink, new Vector3(offset, 0f), 1f, 2).Transform.LocalEulerZ = angle;

    // A glyph drawn over a button's back: its canvas puts it in front.
    private static void Icon(Transform button, string name, string glyph, float size, int sortingOrder)
    {
        var icon = new GameObject(name, button);
        icon.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var text = icon.AddComponent<Text>();
        (text.Value, text.Size, text.Color) = (glyph, size, Color.White);
    }
}
