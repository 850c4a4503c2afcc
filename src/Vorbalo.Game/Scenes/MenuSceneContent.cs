using Vorbalo.Engine;
using Vorbalo.Game.Art;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Popup;

namespace Vorbalo.Game.Scenes;

/// <summary>What the menu holds, for a 9:16 view of half height 5: the settings button, the title and the clue
/// counter across the top; below them the pack list, one white card per pack from 3 to 9 letters on the
/// strip "LevelSelection"; and the settings popup behind the dark background, hidden until it is opened.</summary>
public static class MenuSceneContent
{
    private static readonly Color Background = new(0.96f, 0.42f, 0.11f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.2f);

    private static readonly Sprite Card = new("Sprites/menuCard", 5f, 1f, SpriteShape.RoundedRect, CornerRadius: 0.24f, Softness: 0.02f);
    // Within the track's outline: the track stands 0.079 above the rim's centre, so a larger rim would show as a
    // band under the bar of a finished pack, whose card and rim are faded.
    private static readonly Sprite BarRim = new("Sprites/barRim", 2.6f, 0.1f, SpriteShape.RoundedRect, CornerRadius: 0.5f);
    private static readonly Sprite BarTrack = new("Sprites/barTrack", 2.92f, 0.28f, SpriteShape.RoundedRect, CornerRadius: 0.5f);
    private static readonly Sprite BarFill = new("Sprites/barFill", 2.8f, 0.16f, SpriteShape.RoundedRect, CornerRadius: 0.5f);
    private static readonly Sprite Bulb = new("Sprites/bulb", 0.36f, 0.36f, SpriteShape.Circle);
    private static readonly Sprite Socket = new("Sprites/socket", 0.16f, 0.1f, SpriteShape.RoundedRect, CornerRadius: 0.4f);
    private static readonly Sprite Badge = new("Sprites/pill", 1f, 0.42f, SpriteShape.RoundedRect, CornerRadius: 0.5f, Softness: 0.02f);
    private static readonly Sprite PopupCard = new("Sprites/popupCard", 4.9f, 6.7f, SpriteShape.RoundedRect, CornerRadius: 0.07f, Softness: 0.01f);
    private static readonly Sprite Pill = new("Sprites/menuButton", 4.1f, 0.9f, SpriteShape.RoundedRect, CornerRadius: 0.5f, Softness: 0.02f);
    private static readonly Sprite Screen = new("Sprites/menuScreen", 12f, 12f);
    private static readonly Sprite CornerDisc = new("Sprites/cornerDisc", 0.8f, 0.8f, SpriteShape.Circle);
    private static readonly Sprite SmallDisc = new("Sprites/smallDisc", 0.64f, 0.64f, SpriteShape.Circle);
    private static readonly Sprite PackDisc = new("Sprites/packDisc", 0.74f, 0.74f, SpriteShape.Circle);

    // The pack ids of the list, and the colour of each one's disc and bar, from the theme's dark shades.
    private static readonly (int Pack, Color Color)[] Packs =
    [
        (3, Hex(0xffb301)), (4, Hex(0xfb8c00)), (5, Hex(0xe53935)), (6, Hex(0x8e24aa)),
        (7, Hex(0x3949ab)), (8, Hex(0x039be5)), (9, Hex(0x00897b)),
    ];

    private const float TopY = 4.35f, CornerX = 2.15f;
    private const float FirstBlockY = 3.05f, BlockPitch = 1.17f;
    // Popups and their dark background cover everything of the screen, the clue counter included.
    private const int DarkOrder = 20, PopupCardOrder = 21, PopupButtonOrder = 22, PopupTextOrder = 23;

    public static void Build()
    {
        new GameObject("FacebookManager").AddComponent<FacebookManager>();
        Backdrop();
        Title();
        LevelSelection();
        ClueCounter();
        var settings = SettingsPopup();
        SettingsButton(settings);
    }

    // The touchable background behind the list: a touch that begins on it drags the strip.
    private static void Backdrop()
    {
        Button<MenuLevelSelectionBack>("MenuLevelSelectionBack", null, new Vector3(0, 0, 5), Screen, Background, -10);
    }

    // Off centre a little, so the clue counter's badge beside the bulb never runs into it.
    private static void Title() => Label("Title", null, "Vorbalo", new Vector3(-0.15f, TopY, 0), 0.46f, Color.White);

    private static void LevelSelection()
    {
        var strip = new GameObject("LevelSelection");
        strip.AddComponent<MenuLevelSelection>();
        for (int i = 0; i < Packs.Length; i++)
            Block(strip.Transform, Packs[i].Pack, Packs[i].Color, new Vector3(0, FirstBlockY - i * BlockPitch, 0));
    }

    // The card, the pack id on a disc of the pack's colour, the progress text over the bar. The bar's rim, its
    // fill and the card are the three parts a finished pack fades; the track in the pack's colour shows through.
    private static void Block(Transform strip, int pack, Color color, Vector3 position)
    {
        var block = Button<MenuLevelSelectionBlocks>("MenuLevelSelectionBlock" + pack, strip, position, Card, Color.White, 1);
        block.packNumber = pack;
        Shape(block.Transform, PackDisc, color, new Vector3(-1.9f, 0, 0), Vector2.One, 2, "packDisc");

        var canvas = new GameObject("CanvasLevelBlock", block.Transform);
        canvas.AddComponent<Canvas>().SortingOrder = 3;
        Label("packNumber", canvas.Transform, "", new Vector3(-1.9f, 0, 0), 0.46f, Color.White);
        Label("progressNumber", canvas.Transform, "", new Vector3(-1.01f, 0.22f, 0), 0.28f, Palette.Ink).Alignment = TextAlign.MiddleLeft;

        // The fill stands 0.079 above the rim's centre; the track follows the fill.
        var rim = Shape(block.Transform, BarRim, Color.White, new Vector3(0.45f, -0.19f, 0), Vector2.One, 2, "progressBack");
        Shape(rim.Transform, BarTrack, color, new Vector3(0, 0.079f, -0.5f), Vector2.One, 3, "progressTrack");
        Shape(rim.Transform, BarFill, Color.White, new Vector3(-1.4f, 0.079f, -1f), new Vector2(0, 1), 4, "progressFront");
    }

    // Only shows the balance. Its resting sorting orders are those the counter sets back after a popup.
    private static void ClueCounter()
    {
        // The bulb is the button: its collider covers the whole disc behind it.
        var clue = Button<MenuButtonClue>("ButtonClue", null, new Vector3(CornerX, TopY, -3f), Bulb, Hex(0xffb301), 3);
        clue.GetComponent<BoxCollider2D>()!.Size = new Vector2(CornerDisc.Width);
        Shape(clue.Transform, Socket, Palette.Ink.WithAlpha(0.6f), new Vector3(0, -0.21f, 0), Vector2.One, 3, "ButtonClueSocket");
        Shape(clue.Transform, CornerDisc, Color.White, Vector3.Zero, Vector2.One, 1, "ButtonClueBack");
        Shape(clue.Transform, Badge, Shade, new Vector3(-0.5f, 0, 4f), new Vector2(0.7f), -1, "CountClueBack");

        var number = new GameObject("CanvasTextClues", clue.Transform);
        number.Transform.LocalPosition = new Vector3(-0.47f, 0, 0);
        number.AddComponent<Canvas>().SortingOrder = 5;
        Label("GameCluesNumber", number.Transform, "", Vector3.Zero, 0.32f, Color.White).Alignment = TextAlign.MiddleRight;
        // The menu never shows the "+" of an empty balance, but the popups lower this canvas with the other.
        new GameObject("CanvasTextCluesPlus", clue.Transform).AddComponent<Canvas>().SortingOrder = 5;
    }

    private static void SettingsButton(GameObject popup)
    {
        var open = Button<PopupTrigger>("ButtonSettings", null, new Vector3(-CornerX, TopY, -3f), CornerDisc, Color.White, 1);
        open.popupGO = popup;
        Glyph(open.Transform, "\u2699", 0.56f, Palette.Ink, 2);
        Label("OptionsLabel", null, "", new Vector3(-CornerX, TopY - 0.6f, 0), 0.22f, Color.White);
    }

    // The popup opens at the centre of the screen: the title, the language carousel, then the privacy,
    // rating and contact buttons, each caption named after its label key.
    private static GameObject SettingsPopup()
    {
        // It takes the touches on the dimmed area while a popup is open, and none before.
        var dark = Shape(null, Screen, Color.Black, new Vector3(0, 0, -5f), Vector2.One, DarkOrder, "PopupDarkGround");
        dark.GameObject.Layer = World.Current.NameToLayer(Layers.InputDetection);
        var blocker = dark.GameObject.AddComponent<BoxCollider2D>();
        (blocker.Size, blocker.Enabled) = (new Vector2(Screen.Width, Screen.Height), false);
        dark.GameObject.AddComponent<AlphaPopupInOut>();

        var popup = new GameObject("PopupSettings");
        popup.Transform.Position = new Vector3(0, 0, -6f);
        popup.AddComponent<ScalePopupInOut>();
        popup.AddComponent<Canvas>().SortingOrder = PopupTextOrder;
        var panel = popup.Transform;
        Shape(panel, PopupCard, Palette.Paper, new Vector3(0, 0.2f, 0), Vector2.One, PopupCardOrder, "PopupSettingsCard");
        Label("settings_title", panel, "", new Vector3(0, 2.95f, 0), 0.5f, Palette.Ink);

        var close = Button<PopupTrigger>("ButtonSettingsClose", panel, new Vector3(1.95f, 3.0f, 0), SmallDisc, Palette.Ink.WithAlpha(0.1f), PopupButtonOrder);
        (close.popupGO, close.disappearAction) = (popup, true);
        Glyph(close.Transform, "\u00D7", 0.5f, Palette.Ink, PopupTextOrder);

        Label("LangLabel2", panel, "", new Vector3(0, 2.1f, 0), 0.28f, Palette.Ink.WithAlpha(0.6f));
        Shape(panel, Pill, Palette.Ink.WithAlpha(0.07f), new Vector3(0, 1.4f, 0), Vector2.One, PopupCardOrder, "LangBack");
        Label("LangLabel", panel, "", new Vector3(0, 1.4f, 0), 0.4f, Palette.Ink);
        CarouselArrow<MenuOptionsButtonLangPrev>(panel, "ButtonLangPrev", -1.6f, "\u2039");
        CarouselArrow<MenuOptionsButtonLang>(panel, "ButtonLangNext", 1.6f, "\u203A");

        SettingsEntry<MenuOptionsButtonGetAchats>(panel, "ButtonPrivacy", "RestoreBuyLabel", 0.2f, Hex(0x1e88e5));
        SettingsEntry<MenuOptionsButtonRate>(panel, "ButtonRate", "RateLabel", -0.95f, Hex(0xfb8c00));
        SettingsEntry<MenuOptionsButtonMail>(panel, "ButtonMail", "MailLabel", -2.1f, Hex(0x00897b));
        return popup;
    }

    private static void CarouselArrow<T>(Transform panel, string name, float x, string glyph) where T : InputFeedback, new()
    {
        var arrow = Button<T>(name, panel, new Vector3(x, 1.4f, 0), SmallDisc, Background, PopupButtonOrder);
        Glyph(arrow.Transform, glyph, 0.56f, Color.White, PopupTextOrder).Transform.LocalPosition = new Vector3(0, 0.04f, 0);
    }

    private static void SettingsEntry<T>(Transform panel, string name, string captionKey, float y, Color color) where T : InputFeedback, new()
    {
        var button = Button<T>(name, panel, new Vector3(0, y, 0), Pill, color, PopupButtonOrder);
        Label(captionKey, button.Transform, "", Vector3.Zero, 0.27f, Color.White);
    }

    // ---- pieces ----

    /// <summary>A touchable object drawn by its own sprite, so the touch test finds it at that sprite's sorting
    /// order, and hit over the sprite's box.</summary>
    private static T Button<T>(string name, Transform? parent, Vector3 localPosition, Sprite sprite, Color color, int sortingOrder)
        where T : InputFeedback, new()
    {
        var button = SceneParts.Touchable<T>(name, Vector3.Zero, new Vector2(sprite.Width, sprite.Height), parent);
        button.Transform.LocalPosition = localPosition;
        var renderer = button.GameObject.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, sortingOrder);
        return button;
    }

    private static SpriteRenderer Shape(Transform? parent, Sprite sprite, Color color, Vector3 localPosition, Vector2 scale,
                                        int sortingOrder, string name = "Shape")
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Transform.LocalPosition = localPosition;
        renderer.Transform.LocalScale = new Vector3(scale, 1f);
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, sortingOrder);
        return renderer;
    }

    private static Text Label(string name, Transform? parent, string value, Vector3 localPosition, float size, Color color)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        text.Transform.LocalPosition = localPosition;
        (text.Value, text.Size, text.Color) = (value, size, color);
        return text;
    }

    // A symbol drawn over a button's back: its canvas puts it in front.
    private static Text Glyph(Transform button, string glyph, float size, Color color, int sortingOrder)
    {
        var text = Label("Glyph", button, glyph, Vector3.Zero, size, color);
        text.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return text;
    }

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
}
