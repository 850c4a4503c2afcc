/*
 * Checks how a trigger opens and closes a popup panel, together with the dark background and the
 * clue button. The constructor replaces the menu with a small scene registered under the menu's
 * own name, then runs one frame so that the components can set up their starting state. Three
 * triggers share one panel: a pair that opens and closes it with the dark, and one that leaves the
 * dark alone. Tests tap them or call Action, let half a second pass for the animation and read the
 * scene back.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Popup;

/// <summary>A popup on a small menu screen: the clue counter, the dark background, one panel and its buttons.</summary>
public class PopupTriggerTests
{
    private readonly HeadlessHost host;

    public PopupTriggerTests()
    {
        host = GameHost.Start(GameHost.Launched());
        // Registered after the host has started and before the load, so that loading the menu by
        // name builds this scene.
        host.World.RegisterScene(MenuScene.Name, BuildMenu);
        host.World.LoadScene(MenuScene.Name);
        host.Frame();
    }

    private static void BuildMenu()
    {
        SceneParts.MainCamera(Color.White);
        SceneParts.InputManagerOnce();
        var clue = SceneParts.Touchable<MenuButtonClue>("ButtonClue", new Vector3(2, -4, 0), Vector2.One);
        // Every clue part starts at order 7, a value no test expects, so the orders read later can
        // only have been set by the popup code.
        clue.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 7;
        new GameObject("ButtonClueBack", clue.Transform).AddComponent<SpriteRenderer>().SortingOrder = 7;
        new GameObject("CountClueBack", clue.Transform).AddComponent<SpriteRenderer>().SortingOrder = 7;
        new GameObject("CanvasTextClues", clue.Transform).AddComponent<Canvas>().SortingOrder = 7;
        new GameObject("CanvasTextCluesPlus", clue.Transform).AddComponent<Canvas>().SortingOrder = 7;
        new GameObject("GameCluesNumber", clue.Transform).AddComponent<Text>();

        var dark = new GameObject("PopupDarkGround") { Layer = World.Current.NameToLayer(Layers.InputDetection) };
        dark.AddComponent<SpriteRenderer>().SortingOrder = 8;
        // Large enough to cover the buttons, but disabled at first so that they can be tapped
        // while no popup is open.
        var blocker = dark.AddComponent<BoxCollider2D>();
        (blocker.Size, blocker.Enabled) = (new Vector2(20), false);
        dark.AddComponent<AlphaPopupInOut>();

        var panel = new GameObject("Popup");
        // Placed away from the centre on purpose: the test of the starting state expects the popup
        // to move itself to zero.
        panel.Transform.Position = new Vector3(1, 2, 3);
        panel.AddComponent<ScalePopupInOut>();

        Trigger("Open", new Vector3(-2, -4, 0), panel, disappear: false, dark: true);
        Trigger("Close", new Vector3(-2, 4, 0), panel, disappear: true, dark: true);
        Trigger("OpenAlone", new Vector3(0, -4, 0), panel, disappear: false, dark: false);
    }

    // Above the dark background, so the closing button takes its touch while the popup is open.
    private static void Trigger(string name, Vector3 position, GameObject panel, bool disappear, bool dark)
    {
        var trigger = SceneParts.Touchable<PopupTrigger>(name, position, Vector2.One);
        trigger.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 20;
        (trigger.popupGO, trigger.disappearAction, trigger.darkBackgroundAlso) = (panel, disappear, dark);
    }

    /// <summary>
    /// These look their object up at each use, so they return the current state and not one kept
    /// from before an action.
    /// </summary>
    private SpriteRenderer Dark => host.World.Find("PopupDarkGround")!.GetComponent<SpriteRenderer>()!;
    private bool DarkCollider => host.World.Find("PopupDarkGround")!.GetComponent<Collider2D>()!.Enabled;
    private Transform Panel => host.World.Find("Popup")!.Transform;
    private GameObject ClueButton => host.World.Find("ButtonClue")!;
    private int Order(string name) => host.World.Find(name)!.GetComponent<SpriteRenderer>()!.SortingOrder;
    private int CanvasOrder(string name) => host.World.Find(name)!.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void Every_popup_starts_hidden_at_the_centre_over_a_black_invisible_background()
    {
        Assert.Equal(new Color(0, 0, 0, 0), Dark.Color);
        Assert.Equal(Vector3.Zero, Panel.Position);
        Assert.Equal(new Vector3(0.001f), Panel.LocalScale);
    }

    [Fact]
    public void On_the_menu_an_open_popup_puts_the_clue_button_under_the_dark_and_its_close_gives_it_back()
    {
        host.Tap("Open");
        // Touch blocking changes at once with the tap, while the alpha and the scale need half a
        // second.
        Assert.True(DarkCollider);
        Assert.False(ClueButton.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(1, Order("ButtonClue"));
        Assert.Equal(1, CanvasOrder("CanvasTextClues"));
        Assert.Equal(1, CanvasOrder("CanvasTextCluesPlus"));
        host.RunSeconds(0.5);
        Assert.Equal(0.7f, Dark.Color.a, 5);
        Assert.Equal(Vector3.One, Panel.LocalScale);

        host.Tap("Close");
        Assert.False(DarkCollider);
        // The clue button stays untouchable while the popup is closing and is given back only
        // after the animation.
        Assert.False(ClueButton.GetComponent<Collider2D>()!.Enabled);
        host.RunSeconds(0.5);

        Assert.Equal(0f, Dark.Color.a);
        Assert.Equal(new Vector3(0.001f), Panel.LocalScale);
        Assert.True(ClueButton.GetComponent<Collider2D>()!.Enabled);
        // The button, its back and the counter's back return to separate layers, 3, 1 and -1, with
        // both text canvases above them at 5.
        Assert.Equal((3, 1, -1), (Order("ButtonClue"), Order("ButtonClueBack"), Order("CountClueBack")));
        Assert.Equal((5, 5), (CanvasOrder("CanvasTextClues"), CanvasOrder("CanvasTextCluesPlus")));
    }

    [Fact]
    public void The_dark_background_fades_in_steadily_over_half_a_second()
    {
        // Calls the trigger directly, so the start time is read right at the moment the fade
        // begins.
        host.World.Find("Open")!.GetComponent<PopupTrigger>()!.Action();
        double start = host.World.Time.Time;
        for (int frame = 1; frame <= 30; frame++)
        {
            host.Frame();
            // The alpha grows in a straight line to 0.7, for example 0.35 after 0.25 s. The
            // formula has no upper limit, so the loop must not run beyond the half second of the
            // fade.
            Assert.Equal(0.7f * (float)((host.World.Time.Time - start) / 0.5), Dark.Color.a, 3);
        }
    }

    [Fact]
    public void A_trigger_without_the_dark_background_moves_only_its_panel()
    {
        host.Tap("OpenAlone");
        host.RunSeconds(0.5);

        Assert.Equal(Vector3.One, Panel.LocalScale);
        Assert.Equal(0f, Dark.Color.a);
        // The blocking collider must stay off too, or an invisible background would swallow
        // touches.
        Assert.False(DarkCollider);
    }
}
