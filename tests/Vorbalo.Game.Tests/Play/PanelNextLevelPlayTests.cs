/*
 * Plays several levels in a row on one screen, where the end panel is reused instead of being
 * opened fresh. PanelNextLevelScreen taps the words and saves the progress, while the tests answer
 * the prompts and check what each level end leaves behind.
 */
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Tests.Play;

public class PanelNextLevelPlayTests
{
    [Fact]
    public void Two_prompts_of_one_visit_each_open_once_and_the_second_close_lays_the_tiles_once()
    {
        var screen = PanelNextLevelScreen.AtLevelEnd(4, 24);
        var prompts = new List<string?>();
        // The screen opens with 24 levels completed, so the first level played here is the 25th.
        for (int completed = 25; completed <= 31; completed++)
        {
            screen.PlayLevel();
            // Stops at whichever comes first, a prompt or open play, so a level end without a
            // prompt records null.
            Assert.True(screen.Host.RunUntil(() => screen.ShownPrompt is not null || screen.State == GameStateMachine.AnimState.GamePlay, 12));
            prompts.Add(screen.ShownPrompt);
            if (screen.ShownPrompt == "Canvas_rate") screen.Host.Tap("tuto_rate_nothanksButton");
            if (screen.ShownPrompt == "Canvas_easy") screen.Host.Tap("Canvas_easyClose");
            Assert.True(screen.RunUntilPlay());
            Assert.Equal(screen.Pack, screen.Tiles.Count);
        }

        // The rate prompt falls on 25 completed levels and the too-easy one on 30. Declining to
        // rate leaves GameRated at 0, while closing the other sets PopupEasy.
        Assert.Equal(["Canvas_rate", null, null, null, null, "Canvas_easy", null], prompts);
        Assert.Equal(1, screen.Host.Prefs.GetInt("PopupEasy"));
        Assert.Equal(0, screen.Host.Prefs.GetInt("GameRated"));
    }

    [Fact]
    public void The_ten_levels_of_pack_3_are_played_from_the_first_launch_to_the_menu()
    {
        var screen = PanelNextLevelScreen.FirstLaunch();
        Assert.True(screen.Host.RunUntil(() => screen.ShownPrompt == "Canvas_play", 5));
        screen.Host.Tap("Canvas_playClose");
        Assert.Null(screen.ShownPrompt);

        for (int level = 1; level <= 10; level++) screen.PlayLevel();

        Assert.True(screen.Host.RunUntil(() => screen.World.ActiveSceneName == "Menu", 12));
        Assert.Equal(10, screen.Host.Prefs.GetInt("CurrentLevelEN3"));
        // The tenth level's gift is the only change to the balance.
        Assert.Equal(11, screen.Clues);
    }
}
