/*
 * Checks how a level is built from its stored progress, what is saved when a word is completed,
 * and where a finished level leads. Each test opens the play screen with a chosen progress and
 * level index, and those that type wait for play first, because touches are ignored before that.
 * The progress has one entry per word: 50 for a found word, a small number for the clue letters
 * already given, 0 for neither. A single 99 is what remains stored once the pack's last level is
 * completed.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

public class GameManagerTests
{
    // EN pack 3: level 0 is ACT CAT, level 7 is OPT POT TOP.
    private const int ActCat = 0, OptPotTop = 7;
    // EN pack 4: level 2 is BEST BETS, two words with the same first letter.
    private const int BestBets = 2;

    private static readonly Color ClueLetter = new(1f, 235f / 255f, 4f / 255f, 1f);

    [Fact]
    public void A_fresh_level_opens_at_zero_found_with_its_empty_slots_and_titles()
    {
        var screen = PlayScreen.Open(3, OptPotTop);

        Assert.Equal("0/3", screen.TextOf("GameFoundWordsNumber"));
        Assert.Equal("3 Letters", screen.TextOf("GamePackTitleTotal"));
        Assert.Equal("Level 1/10", screen.TextOf("PackProgressionTotal"));
        // An empty slot reads as a space, so a word still to find shows as many spaces as it has
        // letters.
        Assert.Equal(["   ", "   ", "   "], screen.SlotWords);
        Assert.Equal([0, 0, 0], screen.StoredProgress);
    }

    [Fact]
    public void A_stored_progress_reopens_with_its_found_words_and_its_clue_letters()
    {
        int level = PlayScreen.LevelWithWords(5, 3);
        string[] words = PlayScreen.Words(5, level);
        // The first word is found and the second has three clue letters; a level of three words
        // gives [50, 3, 0]. The level needs at least two words, or the length of the zero array
        // would be negative.
        int[] progress = [50, 3, .. new int[words.Length - 2]];

        // The level index counts from 0 and the title from 1, so 11 is shown as "Level 12".
        var screen = PlayScreen.Open(5, level, progress, currentLevel: 11);

        Assert.Equal($"1/{words.Length}", screen.TextOf("GameFoundWordsNumber"));
        Assert.Equal("5 Letters", screen.TextOf("GamePackTitleTotal"));
        Assert.Equal("Level 12/380", screen.TextOf("PackProgressionTotal"));
        Assert.Equal([words[0], .. Enumerable.Repeat("     ", words.Length - 1)], screen.SlotWords);
        var darkShade = screen.Host.World.Find("ColorManager")!.GetComponent<ColorManager>()!.GetDarkColor();
        // Words have five letters in this pack, so the first five slots belong to the found word
        // and carry the dark colour.
        Assert.All(screen.Slots.Take(5), slot => Assert.Equal(darkShade, slot.GetComponent<SpriteRenderer>()!.Color));
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(progress, screen.StoredProgress);
        // The clue tiles must have reached the row before they are sorted by X below, or their
        // letters could come out in the wrong order.
        screen.Host.RunSeconds(0.5);
        var clueTiles = screen.Tiles.Where(t => t.GetComponentInChildren<Text>()!.Color == ClueLetter)
            .OrderBy(t => t.Transform.Position.X).Select(PlayScreen.LetterOf);
        Assert.Equal(words[1][..3], string.Concat(clueTiles));
        // With the first word found, the tiles on the screen, clue letters included, are exactly
        // the letters of the second.
        Assert.Equal(words[1].Order(), screen.Tiles.SelectMany(PlayScreen.LetterOf).Order());
    }

    /// <summary>
    /// The level has three words, so these arrays are too short or too long. The 50 in the last
    /// case is lost with the rest. A short array of 50s alone takes another path, shown in the next
    /// test.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99 })]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { 3, 50, 0, 0 })]
    public void A_progress_that_does_not_fit_the_level_is_replaced_by_zeros_and_saved_first(int[] stored)
    {
        var screen = PlayScreen.Open(3, OptPotTop, stored);

        Assert.Equal([0, 0, 0], screen.StoredProgress);
        Assert.Equal("0/3", screen.TextOf("GameFoundWordsNumber"));
        Assert.Equal(["   ", "   ", "   "], screen.SlotWords);
    }

    // An empty progress counts as all found; words a short progress has no entry for show as still to find.
    [Theory]
    [InlineData(new[] { 50, 50, 50 }, new[] { "OPT", "POT", "TOP" })]
    [InlineData(new[] { 50, 50 }, new[] { "OPT", "POT", "   " })]
    [InlineData(new int[0], new[] { "   ", "   ", "   " })]
    public void A_level_saved_as_all_found_resumes_its_end_and_the_next_level_follows(int[] stored, string[] slotWords)
    {
        var screen = PlayScreen.Open(3, OptPotTop, stored, currentLevel: 4);

        // Straight into the level end: no tile is laid before the end panel comes in.
        Assert.Equal(DebutAnim, screen.Gsm.state);
        Assert.Empty(screen.Tiles);
        // The level index moves from 4 to 5 during the opening, before the end animation has run,
        // and the title "Level 6/10" follows from it later.
        Assert.Equal(5, screen.StoredLevel);
        Assert.Equal("3/3", screen.TextOf("GameFoundWordsNumber"));
        Assert.Equal(slotWords, screen.SlotWords);

        Assert.True(screen.RunUntilPlay());
        Assert.Equal("Level 6/10", screen.TextOf("PackProgressionTotal"));
        // The next level may have another number of words, so the expected total is taken from the
        // length of its new progress.
        Assert.Equal($"0/{screen.StoredProgress.Length}", screen.TextOf("GameFoundWordsNumber"));
        Assert.All(screen.StoredProgress, entry => Assert.Equal(0, entry));
    }

    [Fact]
    public void Finding_another_word_than_the_target_saves_it_and_forgets_the_target_s_clue_letter()
    {
        var screen = PlayScreen.Open(4, BestBets, [1, 0]);
        // An unusual balance, so that a clue refunded or charged when the clue letter is forgotten
        // would show at the end.
        screen.Host.Prefs.SetInt("Clues", 7);
        Assert.True(screen.RunUntilPlay());

        // The clue has already put the B of BEST in the row, so typing ETS completes BETS, the
        // second word and not the target.
        screen.Type("ETS");
        Assert.True(screen.Host.RunUntil(() => screen.StoredProgress[1] == 50, 2));

        Assert.Equal([0, 50], screen.StoredProgress);
        Assert.True(screen.RunUntilPlay());
        Assert.Equal("1/2", screen.TextOf("GameFoundWordsNumber"));
        Assert.Equal(["    ", "BETS"], screen.SlotWords);
        Assert.DoesNotContain(screen.Tiles, t => t.GetComponentInChildren<Text>()!.Color == ClueLetter);
        Assert.Equal(7, screen.Host.Prefs.GetInt("Clues"));
    }

    [Fact]
    public void A_word_found_again_flies_to_its_slots_and_the_target_comes_back_with_its_clue_letter()
    {
        var screen = PlayScreen.Open(4, BestBets, [1, 50]);
        Assert.True(screen.RunUntilPlay());

        screen.Type("ETS");
        Assert.True(screen.Host.RunUntil(() => screen.Gsm.state == PlaceInSlots, 2));

        Assert.True(screen.RunUntilPlay());
        // Here BETS was found before, so nothing new is saved and BEST keeps its 1, whereas a
        // first find of BETS sets that entry to 0.
        Assert.Equal([1, 50], screen.StoredProgress);
        Assert.Equal("B", PlayScreen.LetterOf(screen.Tiles.Single(t => t.GetComponentInChildren<Text>()!.Color == ClueLetter)));
    }

    [Fact]
    public void A_wrong_word_turns_the_row_black_and_red_and_the_same_word_is_laid_again_unsaved()
    {
        var screen = PlayScreen.Open(4, BestBets, [1, 0]);
        Assert.True(screen.RunUntilPlay());

        // After the clue letter B this makes BTSE, which is neither word of the level.
        screen.Type("TSE");
        Assert.True(screen.Host.RunUntil(() => screen.Gsm.state == Depop, 2));

        Assert.All(screen.Tiles, tile =>
        {
            Assert.Equal(Color.Black, tile.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(Color.Red, tile.GetComponentInChildren<Text>()!.Color);
        });
        Assert.True(screen.RunUntilPlay());
        Assert.Equal([1, 0], screen.StoredProgress);
        Assert.Equal("BEST".Order(), screen.Tiles.SelectMany(PlayScreen.LetterOf).Order());
    }

    [Fact]
    public void The_pack_s_last_level_completed_leaves_the_level_past_the_order_and_the_menu_follows()
    {
        // Index 9 is the last of the pack's ten levels, and with ACT already found, typing CAT
        // completes it.
        var screen = PlayScreen.Open(3, ActCat, [50, 0], currentLevel: 9);
        Assert.True(screen.RunUntilPlay());

        screen.Type("CAT");

        // Through the fade to the menu the completed level's grid stays, and so does the state that keeps input off.
        Assert.True(screen.Host.RunUntil(() => SceneManager.Instance.animationPlaying, 20));
        Assert.Equal(EndAnim, screen.Gsm.state);
        Assert.Equal(["ACT", "CAT"], screen.SlotWords);
        Assert.True(screen.Host.RunUntil(() => screen.Host.World.ActiveSceneName == "Menu", 2));
        // One past the last index: 10 in a pack whose levels run from 0 to 9.
        Assert.Equal(10, screen.StoredLevel);
        Assert.Equal([99], screen.StoredProgress);
    }

    [Fact]
    public void The_reset_button_lays_the_word_anew_only_in_play()
    {
        var screen = PlayScreen.Open(3, ActCat);
        // Taken while the tiles still grow. The first tap must leave these same objects in place,
        // and the second, made in play, must replace all of them.
        var growing = screen.Tiles;
        screen.Host.Tap("ButtonReset");
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(growing, screen.Tiles);

        screen.Host.Tap("ButtonReset");

        Assert.Equal(Depop, screen.Gsm.state);
        Assert.True(screen.RunUntilPlay());
        Assert.DoesNotContain(screen.Tiles, growing.Contains);
    }
}
