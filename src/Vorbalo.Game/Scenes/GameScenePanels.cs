using Vorbalo.Engine;
using Vorbalo.Game.Art;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;

namespace Vorbalo.Game.Scenes;

/// <summary>
/// What the play screen shows over its board, all hidden until called: the dark background, the end panel
/// waiting left of the screen, the clue gift at rest, and the tutorial and prompt cards under "tuto".
/// Back to front: the board (up to 5), the dark background and the prompts' dimming (8), the clue button
/// when lifted (9 to 13), the gift, the end panel, the prompt cards.
/// </summary>
public static class GameScenePanels
{
    private const int DarkOrder = 8;
    private const int BallOrder = 14, BallTextOrder = 15, BoxOrder = 16, RibbonOrder = 17, LidOrder = 18, LidRibbonOrder = 19;
    private const int GiftTextOrder = 19, PanelOrder = 20, PanelTextOrder = 21, CardOrder = 22, CardTextOrder = 23;

    private const float PanelWidth = 4.9f, PanelHeight = 3.4f, CardWidth = 4.9f, LoneButtonWidth = 3.2f;

    private static readonly Color Muted = new(0.45f, 0.47f, 0.5f);
    private static readonly Color LaterFace = new(0.9f, 0.9f, 0.91f);
    private static readonly Color RibbonShade = new(0f, 0f, 0f, 0.12f);
    private static readonly Color PromptDim = new(0f, 0f, 0f, 0.6f);

    private static readonly Sprite Ball = new("Sprites/giftBall", 1f, 1f, SpriteShape.Circle, Softness: EdgeSoftness);

    public static void Build()
    {
        DarkBackground();
        EndPanel();
        Gift();
        Prompts();
    }

    // Black and invisible at start; while a popup is shown it takes the touches meant for what lies under it.
    private static void DarkBackground()
    {
        var dark = SceneParts.Sprite("PopupDarkGround", GameSprites.Flash, Color.Black, new Vector3(0, 0, -5), new Vector2(20), DarkOrder);
        dark.GameObject.Layer = World.Current.NameToLayer(Layers.InputDetection);
        dark.GameObject.AddComponent<BoxCollider2D>().Enabled = false;
        dark.GameObject.AddComponent<AlphaPopupInOut>();
    }

    // A white card: the word of praise over an amber stroke, and the line naming what was completed.
    private static void EndPanel()
    {
        var panel = Shape("PanelNextLevel", Rounded("panel", PanelWidth, PanelHeight, 0.4f), Color.White, PanelOrder, null, new Vector3(-7, 0, -6));
        panel.GameObject.AddComponent<PanelNextLevel>();
        Label("NextLevelMessage", panel.Transform, new Vector3(0, 0.5f, 0), 0.6f, Palette.Ink, PanelTextOrder, PanelWidth - 0.4f);
        Shape("NextLevelStroke", Rounded("stroke", 1.1f, 0.09f, 0.045f), Palette.LogoTile, PanelTextOrder, panel.Transform, new Vector3(0, -0.2f, 0));
        Label("NextLevelMessageFinal", panel.Transform, new Vector3(0, -0.75f, 0), 0.36f, Muted, PanelTextOrder, PanelWidth - 0.4f, bold: false);
    }

    // At rest all of it is shrunk to nothing: the box (with its lid), the ball (with its "+n") and the two texts.
    // The ball waits behind the box, so it comes out of the box's top.
    private static void Gift()
    {
        var gift = new GameObject("Cadeau");
        gift.Transform.Position = new Vector3(0, 0, -7);

        var box = Shape("CadeauBas", Rounded("giftBox", 1.9f, 2.4f, 0.12f), Color.White, BoxOrder, gift.Transform, Vector3.Zero);
        box.Transform.LocalScale = Overlay.Hidden;
        Shape("CadeauRibbon", Plain("ribbon", 0.42f, 2.4f), RibbonShade, RibbonOrder, box.Transform, Vector3.Zero);
        var lid = Shape("CadeauHaut", Rounded("giftLid", 2.2f, 0.6f, 0.12f), Color.White, LidOrder, box.Transform, new Vector3(0, 1.52f, 0));
        Shape("CadeauLidRibbon", Plain("lidRibbon", 0.42f, 0.6f), RibbonShade, LidRibbonOrder, lid.Transform, Vector3.Zero);

        var ball = Shape("CadeauSphere", Ball, Color.White, BallOrder, gift.Transform, new Vector3(0, 0.86f, 0));
        ball.Transform.LocalScale = Overlay.Hidden;
        Label("CluesEarnedNumber", ball.Transform, Vector3.Zero, 0.5f, Color.White, BallTextOrder);

        // Shown at a tenth of their size, so they are written ten times larger.
        var caption = Label("EarnedCluesMessage2", gift.Transform, new Vector3(0, 3.5f, 0), 7.5f, Color.White, GiftTextOrder);
        caption.Transform.LocalScale = Overlay.Hidden;
        var message = Label("EarnedCluesMessage", gift.Transform, new Vector3(0, 2.7f, 0), 4.2f, Color.White, GiftTextOrder, 52f, bold: false);
        message.Transform.LocalScale = Overlay.Hidden;
    }

    // "tuto" dims the screen behind its cards and takes the touches on the dimmed area; each canvas is one card.
    // The endgame card reports the end of the game.
    private static void Prompts()
    {
        new GameObject("tutoGO").AddComponent<TutoOpen>();
        new GameObject("FacebookManager").AddComponent<FacebookManager>();
        var tuto = new GameObject("tuto");
        tuto.Transform.Position = new Vector3(0, 0, -8);
        var dim = SceneParts.Sprite("tutoDim", GameSprites.Flash, PromptDim, Vector3.Zero, new Vector2(20), DarkOrder, tuto.Transform);
        dim.GameObject.Layer = World.Current.NameToLayer(Layers.InputDetection);
        dim.GameObject.AddComponent<BoxCollider2D>();
        dim.Transform.LocalPosition = Vector3.Zero;

        var play = PromptCard("Canvas_play", tuto.Transform, "tuto_play_title", "tuto_play_description", 3.6f, withButtons: false);
        CloseCross(play, 3.6f);

        var rate = PromptCard("Canvas_rate", tuto.Transform, "tuto_rate_title", "tuto_rate_description", 3.8f, withButtons: true);
        PromptButton(rate, "tuto_rate_nothanks", 3.8f, x: -1.15f, later: true).AddComponent<TutoClose>();
        PromptButton(rate, "tuto_rate_yes", 3.8f, x: 1.15f, later: false).AddComponent<MenuOptionsButtonRate>();

        // Tall enough for a title of three lines.
        var rateBis = PromptCard("Canvas_rate_bis", tuto.Transform, "tuto_rate_bis_title", "tuto_rate_bis_description", 5f, withButtons: true);
        PromptButton(rateBis, "tuto_rate_bis_nothanks", 5f, x: -1.15f, later: true).AddComponent<TutoClose>();
        PromptButton(rateBis, "tuto_rate_bis_yes", 5f, x: 1.15f, later: false).AddComponent<MenuOptionsButtonRateBis>();

        var endgame = PromptCard("Canvas_endgame", tuto.Transform, "tuto_endgame_title", "tuto_endgame_description", 7.6f, withButtons: true);
        CloseCross(endgame, 7.6f);
        PromptButton(endgame, "tuto_endgame_play", 7.6f, x: 0f, later: false, width: LoneButtonWidth).AddComponent<PindralGo>();

        var easy = PromptCard("Canvas_easy", tuto.Transform, "tuto_easy_title", "tuto_easy_description", 4.4f, withButtons: false);
        CloseCross(easy, 4.4f);
    }

    // A paper card with its title at the top and its text in the room left above the buttons. The title hangs
    // from its first line, so one that wraps grows downwards, not out of the card.
    private static Transform PromptCard(string name, Transform tuto, string titleKey, string textKey, float height, bool withButtons)
    {
        var canvas = new GameObject(name, tuto).Transform;
        Shape(name + "Card", Rounded("card", CardWidth, height, 0.4f), Palette.Paper, CardOrder, canvas, Vector3.Zero);
        float titleY = height / 2 - 0.6f;
        float bottom = -height / 2 + (withButtons ? 1.15f : 0.35f);
        var title = Label(titleKey, canvas, new Vector3(0, height / 2 - 0.37f, 0), 0.46f, Palette.Ink, CardTextOrder, CardWidth - 0.6f);
        title.Alignment = TextAlign.UpperCenter;
        Label(textKey, canvas, new Vector3(0, (titleY - 0.35f + bottom) / 2, 0), 0.3f, Palette.Ink, CardTextOrder, CardWidth - 0.6f, bold: false);
        return canvas;
    }

    // "Later" in grey, accepting in amber, along the bottom of the card; a lone button is wider, for its longer labels.
    private static GameObject PromptButton(Transform card, string labelKey, float cardHeight, float x, bool later, float width = 2f)
    {
        const float height = 0.75f;
        var face = Shape(labelKey + "Button", Rounded("button", width, height, height / 2), later ? LaterFace : Palette.LogoTile,
                         CardOrder, card, new Vector3(x, -cardHeight / 2 + 0.65f, 0));
        Touchable(face.GameObject).AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        Label(labelKey, face.Transform, Vector3.Zero, 0.34f, later ? Palette.Ink : Color.White, CardTextOrder);
        return face.GameObject;
    }

    // A round "×" astride the card's top right corner, clear of the title.
    private static void CloseCross(Transform card, float cardHeight)
    {
        const float size = 0.6f;
        var face = Shape(card.GameObject.Name + "Close", Ball with { Width = size, Height = size }, LaterFace, CardOrder, card,
                         new Vector3(CardWidth / 2 - 0.12f, cardHeight / 2 - 0.12f, 0));
        Touchable(face.GameObject).AddComponent<CircleCollider2D>().Radius = size / 2;
        face.GameObject.AddComponent<TutoClose>();
        Label("CloseMark", face.Transform, Vector3.Zero, 0.5f, Palette.Ink, CardTextOrder).Value = "×";
    }

    private static GameObject Touchable(GameObject obj)
    {
        obj.Layer = World.Current.NameToLayer(Layers.InputDetection);
        return obj;
    }

    // Drawn at their size at scale 1, so what stands on them is not stretched; every edge softens over the same width.
    private static Sprite Rounded(string name, float width, float height, float radius)
    {
        float shorter = MathF.Min(width, height);
        return new("Sprites/" + name, width, height, SpriteShape.RoundedRect, CornerRadius: radius / shorter, Softness: EdgeSoftness / shorter);
    }

    private const float EdgeSoftness = 0.03f;

    private static Sprite Plain(string name, float width, float height) => new("Sprites/" + name, width, height);

    private static SpriteRenderer Shape(string name, Sprite sprite, Color color, int order, Transform? parent, Vector3 localPosition)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Transform.LocalPosition = localPosition;
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    // Each text carries its own canvas, which gives it its place in the drawing order.
    private static Text Label(string name, Transform parent, Vector3 localPosition, float size, Color color, int order,
                              float wrapWidth = 0f, bool bold = true)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = localPosition;
        holder.AddComponent<Canvas>().SortingOrder = order;
        var text = holder.AddComponent<Text>();
        text.Size = size;
        text.Color = color;
        text.Bold = bold;
        text.Box = new Vector2(wrapWidth, 0);
        return text;
    }
}
