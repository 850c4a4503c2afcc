/*
 * Checks the tutorial and prompt canvases inside the real play screen, and how popups depend on
 * the state of play. The constructor opens pack 3 and waits for play, so every test starts with
 * the tiles laid and the state at GamePlay. Panels are shown by calling TutoOpen directly, without
 * reaching the level counts that normally open them, and are then answered by taps. A scale of one
 * means shown and 0.001 means hidden.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Popup;

/// <summary>The tutorial and prompt panels of the play screen, opened on pack 3 once play has begun.</summary>
public class TutoPanelsTests
{
    private readonly HeadlessHost host;

    public TutoPanelsTests()
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", 3);
        host = GameHost.StartAt(GameScene.Name, prefs);
        host.Frame();
        Assert.True(host.RunUntil(() => Gsm.state == GameStateMachine.AnimState.GamePlay, 5));
    }

    private GameStateMachine Gsm => host.World.Find("GameManager")!.GetComponent<GameStateMachine>()!;
    private TutoOpen Tuto => host.World.Find("tutoGO")!.GetComponent<TutoOpen>()!;
    private Vector3 ScaleOf(string name) => host.World.Find(name)!.Transform.LocalScale;

    [Fact]
    public void Each_show_leaves_only_its_own_canvas_showing()
    {
        Tuto.ShowTutoPlay();
        // Called with the play tutorial still open, so this show has to hide the other canvas
        // itself.
        Tuto.ShowRate();

        Assert.Equal(Vector3.One, ScaleOf("tuto"));
        Assert.Equal(Vector3.One, ScaleOf("Canvas_rate"));
        foreach (var canvas in new[] { "Canvas_play", "Canvas_endgame", "Canvas_easy", "Canvas_rate_bis" })
            Assert.Equal(new Vector3(0.001f), ScaleOf(canvas));
    }

    [Fact]
    public void The_endgame_panel_reports_the_end_of_the_game_every_time_it_shows()
    {
        Tuto.ShowEndgame();
        // The second call comes without closing the panel, and it still reports: the event is
        // counted per call, not per visit.
        Tuto.ShowEndgame();

        Assert.Equal(2, host.Analytics.Events.Count(e => e.Name == "fb_mobile_level_achieved"));
    }

    [Fact]
    public void The_endgame_panel_s_button_opens_Pindral_s_market_page_and_leaves_the_panel_open()
    {
        Tuto.ShowEndgame();

        host.Tap("tuto_endgame_playButton");

        Assert.Equal(["market://details?id=" + DeploymentSettings.PindralMarketId], host.Device.OpenedUrls);
        Assert.Equal(Vector3.One, ScaleOf("Canvas_endgame"));
        // Only the event from showing the panel is there; the button opens the page without
        // reporting anything.
        Assert.Equal(["fb_mobile_level_achieved"], host.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void Closing_the_play_tutorial_hides_it_and_play_goes_on_untouched()
    {
        // Remembers the tiles before the panel opens. Closing some prompts lays new tiles, and the
        // comparison at the end shows that this one leaves the same tiles on the board.
        var tiles = host.World.FindObjectsOfType<LetterBehavior>();
        Tuto.ShowTutoPlay();

        host.Tap("Canvas_playClose");
        host.RunSeconds(1);

        Assert.Equal(new Vector3(0.001f), ScaleOf("tuto"));
        Assert.Equal(GameStateMachine.AnimState.GamePlay, Gsm.state);
        Assert.Equal(tiles, host.World.FindObjectsOfType<LetterBehavior>());
    }

    [Fact]
    public void On_the_play_screen_a_popup_trigger_acts_only_in_play()
    {
        var panel = new GameObject("Popup");
        panel.AddComponent<ScalePopupInOut>();
        var trigger = new GameObject("Open").AddComponent<PopupTrigger>();
        trigger.popupGO = panel;
        // Gives the new components a frame to set up, which hides the panel, before the state is
        // changed.
        host.Frame();

        // The state is set by hand so that the same trigger and the same touch are tried twice,
        // with only the state differing.
        Gsm.state = GameStateMachine.AnimState.EndAnim;
        trigger.StartTouch();
        host.RunSeconds(0.5);
        Assert.Equal(new Vector3(0.001f), panel.Transform.LocalScale);
        Assert.Equal(0f, host.World.Find("PopupDarkGround")!.GetComponent<SpriteRenderer>()!.Color.a);

        Gsm.state = GameStateMachine.AnimState.GamePlay;
        trigger.StartTouch();
        host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The test never sets darkBackgroundAlso, so the dark reaching 0.7 also shows that a
        // trigger includes the background by default.
        Assert.Equal(0.7f, host.World.Find("PopupDarkGround")!.GetComponent<SpriteRenderer>()!.Color.a, 5);
    }
}
