/*
 * Plays short stretches of the game on a headless host and checks which analytics event each one
 * leaves in the host's record. A test brings up the play screen or the menu, taps buttons or opens
 * a popup directly, then hands the host to AssertOnly. Tests that start from InPlay begin with an
 * emptied record, so what they assert comes from their own action.
 */
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Scenes;
using Vorbalo.Game.Tests.Play;

namespace Vorbalo.Game.Tests.Managers;

/// <summary>The five events as the analytics record holds them, each sent by its caller at its moment of play or of the settings.</summary>
public class FacebookManagerMomentsTests
{
    private static HeadlessHost InPlay(int clues = 10)
    {
        // The clue count can only be set, and the record only emptied, once play has begun; events
        // sent while the screen opened are dropped here.
        var screen = PlayScreen.Open(3, 0);
        Assert.True(screen.RunUntilPlay());
        screen.Host.World.Find("ButtonClue")!.GetComponent<GameButtonClue>()!.SetClueCount(clues);
        screen.Host.Analytics.Events.Clear();
        return screen.Host;
    }

    /// <summary>
    /// Assert.Single fails on no event as well as on two, so this also proves that nothing was sent
    /// twice. A null value means the event carried none, which differs from 0f.
    /// </summary>
    private static void AssertOnly(HeadlessHost host, string name, float? value = null, string? fbLevel = null)
    {
        var sent = Assert.Single(host.Analytics.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(value, sent.Value);
        if (fbLevel is null) Assert.Null(sent.Parameters);
        else Assert.Equal(new Dictionary<string, object> { ["fb_level"] = fbLevel }, sent.Parameters);
    }

    [Fact]
    public void Opening_the_play_screen_with_no_clue_left_reports_the_empty_balance_once()
    {
        // InPlay would erase an event sent during opening, so this test starts the scene itself.
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", 3);
        prefs.SetInt("Clues", 0);
        var host = GameHost.StartAt(GameScene.Name, prefs);
        host.RunSeconds(1);

        AssertOnly(host, "Hints Depleted");
    }

    [Fact]
    public void Spending_the_last_clue_reports_the_empty_balance_and_a_touch_at_0_reports_nothing_more()
    {
        var host = InPlay(clues: 1);

        host.Tap("ButtonClue");
        host.RunSeconds(1);
        // The count is already 0, and a second report from this touch would break the single-event
        // assertion.
        host.Tap("ButtonClue");

        AssertOnly(host, "Hints Depleted");
    }

    [Fact]
    public void The_endgame_popup_reports_the_level_achieved_as_it_opens()
    {
        var host = InPlay();

        host.World.Find("tutoGO")!.GetComponent<TutoOpen>()!.ShowEndgame();

        AssertOnly(host, "fb_mobile_level_achieved", 0f, "EndGame");
    }

    [Fact]
    public void The_contact_button_of_the_menu_reports_the_contact()
    {
        var host = GameHost.StartAt(MenuScene.Name, GameHost.Launched());
        host.Frame();
        host.Tap("ButtonSettings");
        host.RunSeconds(0.6);

        host.Tap("ButtonMail");

        AssertOnly(host, "Contact Event");
    }

    public static TheoryData<Action<TutoOpen>, string, string> RatingPrompts => new()
    {
        { tuto => tuto.ShowRate(), "tuto_rate_yesButton", "Rate" },
        { tuto => tuto.ShowRateBis(), "tuto_rate_bis_yesButton", "Rate Bis" },
    };

    [Theory]
    [MemberData(nameof(RatingPrompts))]
    public void Accepting_a_rating_prompt_of_the_play_screen_reports_it(Action<TutoOpen> show, string button, string name)
    {
        var host = InPlay();
        show(host.World.Find("tutoGO")!.GetComponent<TutoOpen>()!);

        host.Tap(button);

        AssertOnly(host, name);
        // Accepting must also store the rating, not just report it.
        Assert.Equal(1, host.Prefs.GetInt("GameRated"));
    }
}
