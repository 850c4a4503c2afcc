/*
 * Checks what the end panel does after a level: slide in, cover the building of the next level,
 * then give clues, open a prompt, lay new tiles or return to the menu. Each test opens
 * PanelNextLevelScreen on a level whose words are already saved as found, so the first frame
 * starts the level end. RunTo then moves to a time in seconds counted from that frame, so the
 * calls within a test must go forward in time. Most checks sit slightly before and after a change,
 * which pins its moment without depending on one exact frame.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Tests.Play;

public class PanelNextLevelTests
{
    /// <summary>
    /// Resting place in the middle of the screen; the panel passes through it on its way to
    /// GoneRight.
    /// </summary>
    private static readonly Vector3 Covering = new(0, 0, -6);
    private static readonly Vector3 GoneRight = new(7, 0, -6);

    [Fact]
    public void Without_gift_or_prompt_the_panel_covers_the_next_build_and_leaves_before_the_tiles_grow()
    {
        // The first level of pack 5 earns no gift and opens no prompt.
        var screen = PanelNextLevelScreen.AtLevelEnd(5, 1);
        Assert.Equal("Level 1 Completed", screen.TextOf("NextLevelMessageFinal"));

        // Still sliding in: the panel is left of the centre and the dark only partly opaque.
        screen.RunTo(0.4);
        Assert.InRange(screen.PanelPosition.X, -7f, 0f);
        Assert.InRange(screen.DarkAlpha, 0.01f, 0.99f);

        // From here until 1.48 s the panel and the full dark hide the screen, and the next level's
        // number and word count must already be in place.
        screen.RunTo(0.82);
        Assert.Equal(Covering, screen.PanelPosition);
        Assert.Equal(1f, screen.DarkAlpha);
        Assert.Equal(1, screen.Host.Prefs.GetInt("CurrentLevelEN5"));
        Assert.EndsWith("/" + screen.WordsAt(1).Length, screen.TextOf("GameFoundWordsNumber"));
        Assert.StartsWith("0/", screen.TextOf("GameFoundWordsNumber"));

        screen.RunTo(1.48);
        Assert.Equal(Covering, screen.PanelPosition);
        Assert.Equal(1f, screen.DarkAlpha);

        screen.RunTo(1.9);
        Assert.InRange(screen.PanelPosition.X, 0.01f, 7f);
        Assert.InRange(screen.DarkAlpha, 0.01f, 0.99f);

        screen.RunTo(2.32);
        Assert.Equal(GoneRight, screen.PanelPosition);
        Assert.Equal(0f, screen.DarkAlpha);

        // Five tiles need 0.1 + 0.05 * 4 + 0.5 = 0.8 s to grow in. Laid once the panel has gone at
        // about 2.3 s, they open play at about 3.1 s, so 3.07 and 3.12 lie on either side.
        screen.RunTo(3.07);
        var fifth = screen.Tiles[4];
        // Full size for 5 letters is 5 * -0.12 + 2.5 = 1.9.
        Assert.NotEqual(1.9f, fifth.Transform.LocalScale.X, 3);
        Assert.NotEqual(GameStateMachine.AnimState.GamePlay, screen.State);
        screen.RunTo(3.12);
        Assert.Equal(1.9f, fifth.Transform.LocalScale.X, 5);
        Assert.Equal(GameStateMachine.AnimState.GamePlay, screen.State);
    }

    [Fact]
    public void A_gift_of_3_at_a_balance_of_7_is_credited_halfway_and_the_screen_clears_after_it()
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("Clues", 7);
        var screen = PanelNextLevelScreen.AtLevelEnd(5, 50, prefs);
        // The gift's times count from 2.3 s, about when the panel has left the screen.
        const double gift = 2.3;

        screen.RunTo(gift + 0.9);
        Assert.Equal("+3", screen.TextOf("CluesEarnedNumber"));
        Assert.Equal(Vector3.One, screen.TransformOf("CadeauBas").LocalScale);
        Assert.Equal(13, screen.Sprite("ButtonClue").SortingOrder);

        // The counter still shows 7 at 3.45 s into the gift and 7 + 3 = 10 at 3.55 s, so the
        // credit falls at about 3.5 s, well before the screen clears.
        screen.RunTo(gift + 3.45);
        Assert.Equal("7", screen.TextOf("GameCluesNumber"));
        screen.RunTo(gift + 3.55);
        Assert.Equal("10", screen.TextOf("GameCluesNumber"));
        Assert.Equal(10, screen.Clues);
        Assert.Equal(-0.65f, screen.TransformOf("CountClueBack").LocalPosition.X, 5);

        // The dark stays full until about 5 s into the gift and is gone by about 6 s; the clue
        // button is already back at order 3 halfway through that fade.
        screen.RunTo(gift + 4.98);
        Assert.Equal(1f, screen.DarkAlpha);
        screen.RunTo(gift + 5.5);
        Assert.InRange(screen.DarkAlpha, 0.01f, 0.99f);
        Assert.Equal(3, screen.Sprite("ButtonClue").SortingOrder);
        screen.RunTo(gift + 6.02);
        Assert.Equal(0f, screen.DarkAlpha);

        // Once play is open, the balance must not have grown again and the gift's parts must be
        // back at their starting scale, position and angle, ready for another gift.
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(10, screen.Clues);
        Assert.Equal(new Vector3(0.001f), screen.TransformOf("CadeauBas").LocalScale);
        Assert.Equal(new Vector3(0.001f), screen.TransformOf("CadeauSphere").LocalScale);
        Assert.Equal(new Vector3(0, 0.86f, 0), screen.TransformOf("CadeauSphere").LocalPosition);
        Assert.Equal(new Vector3(0, 1.52f, 0), screen.TransformOf("CadeauHaut").LocalPosition);
        Assert.Equal(0f, screen.TransformOf("CadeauHaut").EulerZ, 4);
        Assert.Equal(new Vector3(0.001f), screen.TransformOf("EarnedCluesMessage").LocalScale);
    }

    /// <summary>
    /// Columns are the pack, the completed levels, the stored GameRated and PopupEasy flags, and
    /// the expected prompt. Pairs such as 35 with GameRated 0 and then 1 show that the flag alone
    /// silences a prompt. The three rows at 315 show that the same count gives different results in
    /// packs 6, 8 and 5.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> Prompts => new()
    {
        { 4, 35, 0, 0, "Canvas_rate_bis" },
        { 4, 35, 1, 0, null },
        { 4, 25, 0, 0, "Canvas_rate" },
        { 4, 25, 1, 0, null },
        { 4, 15, 0, 0, "Canvas_easy" },
        { 4, 30, 0, 1, null },
        { 4, 20, 0, 0, null },
        { 3, 5, 0, 0, null },
        { 6, 315, 0, 0, "Canvas_rate" },
        { 8, 315, 0, 0, "Canvas_rate_bis" },
        { 5, 315, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Prompts))]
    public void The_prompt_due_at_a_count_of_completed_levels_opens_and_holds_the_tiles_back(
        int pack, int completed, int gameRated, int popupEasy, string? prompt)
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("GameRated", gameRated);
        prefs.SetInt("PopupEasy", popupEasy);
        var screen = PanelNextLevelScreen.AtLevelEnd(pack, completed, prefs);

        // Ten seconds leave room for a gift, which clears by 2.3 + 6.02 = 8.32 s in the gift test,
        // and for the tiles to grow in afterwards.
        screen.RunTo(10);

        Assert.Equal(prompt, screen.ShownPrompt);
        // An open prompt keeps the state at EndAnim until it is answered; without one, play has
        // begun by now.
        Assert.Equal(prompt is null ? GameStateMachine.AnimState.GamePlay : GameStateMachine.AnimState.EndAnim, screen.State);
    }

    [Fact]
    public void The_rewarding_prompt_lifts_the_clue_button_and_later_lays_the_tiles_without_clues()
    {
        // No balance is stored, so Clues reads its default of 10, and the 10 at the end means that
        // declining earned nothing.
        var screen = PanelNextLevelScreen.AtLevelEnd(4, 35);
        screen.RunTo(3);
        Assert.Equal("Canvas_rate_bis", screen.ShownPrompt);
        Assert.Equal(13, screen.Sprite("ButtonClue").SortingOrder);

        screen.Host.Tap("tuto_rate_bis_nothanksButton");

        Assert.Null(screen.ShownPrompt);
        Assert.Equal(3, screen.Sprite("ButtonClue").SortingOrder);
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(10, screen.Clues);
    }

    [Fact]
    public void Accepting_the_rewarding_prompt_adds_exactly_five_clues_marks_the_game_as_rated_and_lays_the_tiles()
    {
        var screen = PanelNextLevelScreen.AtLevelEnd(4, 35);
        screen.RunTo(3);

        screen.Host.Tap("tuto_rate_bis_yesButton");

        // All of this is checked straight after the tap: the market page, the event, the flag and
        // 10 + 5 = 15 clues do not wait for an animation.
        Assert.Equal(["market://details?id=" + DeploymentSettings.GameMarketId], screen.Host.Device.OpenedUrls);
        Assert.Equal(["Rate Bis"], screen.Host.Analytics.Events.Select(e => e.Name));
        Assert.Equal(1, screen.Host.Prefs.GetInt("GameRated"));
        Assert.Equal(15, screen.Clues);
        Assert.Equal("15", screen.TextOf("GameCluesNumber"));
        Assert.Null(screen.ShownPrompt);
        Assert.Equal(3, screen.Sprite("ButtonClue").SortingOrder);
        Assert.True(screen.RunUntilPlay());
        // Reads the balance again later, so a second, delayed credit would show.
        screen.RunTo(6);
        Assert.Equal(15, screen.Clues);
    }

    [Fact]
    public void Closing_the_too_easy_prompt_saves_it_as_seen_so_it_never_opens_again()
    {
        var screen = PanelNextLevelScreen.AtLevelEnd(4, 30);
        screen.RunTo(10);
        Assert.Equal("Canvas_easy", screen.ShownPrompt);

        screen.Host.Tap("Canvas_easyClose");

        Assert.Equal(1, screen.Host.Prefs.GetInt("PopupEasy"));
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(screen.Pack, screen.Tiles.Count);

        // Reopens on the same preferences, at a count of 15 that does open this prompt while
        // PopupEasy is 0 (see Prompts). Only the saved flag can keep it closed.
        var again = PanelNextLevelScreen.AtLevelEnd(4, 15, screen.Host.Prefs);
        again.RunTo(5);
        Assert.Null(again.ShownPrompt);
        Assert.Equal(GameStateMachine.AnimState.GamePlay, again.State);
    }

    [Fact]
    public void The_last_level_of_pack_9_shows_its_gift_then_the_endgame_prompt_in_the_dark_and_its_close_loads_the_menu()
    {
        var screen = PanelNextLevelScreen.AtLevelEnd(9, 530);
        Assert.Equal("Level 9 Letters Completed", screen.TextOf("NextLevelMessageFinal"));

        // The gift is credited about 3.5 s after it starts at 2.3 s; the default balance of 10
        // becomes 12.
        screen.RunTo(2.3 + 3.6);
        Assert.Equal(12, screen.Clues);
        screen.RunTo(9);
        Assert.Equal("Canvas_endgame", screen.ShownPrompt);
        // Unlike after an ordinary gift, the dark stays full behind the prompt, because no next
        // level follows.
        Assert.Equal(1f, screen.DarkAlpha);
        // Exactly one such event: showing the panel reports the end of the game once.
        Assert.Single(screen.Host.Analytics.Events, e => e.Name == "fb_mobile_level_achieved");

        screen.Host.Tap("Canvas_endgameClose");
        Assert.True(screen.Host.RunUntil(() => screen.World.ActiveSceneName == "Menu", 3));
        Assert.Empty(screen.Tiles);
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(4, 40)]
    [InlineData(6, 500)]
    public void The_last_level_of_any_other_pack_goes_back_to_the_menu_without_a_prompt(int pack, int levels)
    {
        var screen = PanelNextLevelScreen.AtLevelEnd(pack, levels);
        bool promptSeen = false;

        bool menu = screen.Host.RunUntil(() =>
        {
            // Looks for a prompt each time the condition is evaluated, so one that closed again
            // before the menu would still count. The scene name is tested first because
            // ShownPrompt looks up objects of the play screen.
            promptSeen |= screen.World.ActiveSceneName == "Game" && screen.ShownPrompt is not null;
            return screen.World.ActiveSceneName == "Menu";
        }, 12);

        Assert.True(menu);
        Assert.False(promptSeen);
        Assert.Equal(levels, screen.Host.Prefs.GetInt("CurrentLevelEN" + pack));
    }
}
