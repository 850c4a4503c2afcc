/*
 * Plays the clue button on the level ACT CAT and checks what a touch costs, what it saves and what
 * the player sees. Most tests start from InPlay, tap "ButtonClue", read the stored progress and
 * the balance at once, then run the host 0.2 seconds on to catch the button's animation, where a
 * scale below 1 is a dip and one above 1 a swell. Tests about the opening, the badge layout or the
 * sorting orders call PlayScreen.Open themselves and do not wait for play. The stored progress
 * holds one number per word: 50 once found, otherwise the count of its clue letters.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;
using Vorbalo.Game.Utils;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

public class ClueButtonTests
{
    // EN pack 3, level 0: ACT CAT.
    private const int ActCat = 0;
    private static readonly Color ClueLetter = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>
    /// The balance is set after play has opened, through the button itself, so the text, the saved
    /// value and any report of an empty balance are already settled when this returns. Tests that
    /// count reports must therefore take their starting count after this call.
    /// </summary>
    private static PlayScreen InPlay(int clues = 10, int[]? progress = null)
    {
        var screen = PlayScreen.Open(3, ActCat, progress);
        Assert.True(screen.RunUntilPlay());
        Button(screen).SetClueCount(clues);
        return screen;
    }

    private static GameButtonClue Button(PlayScreen screen) => screen.Host.World.Find("ButtonClue")!.GetComponent<GameButtonClue>()!;

    private static float ButtonScale(PlayScreen screen) => screen.Host.World.Find("ButtonClue")!.Transform.LocalScale.X;

    /// <summary>
    /// Counts the events of the host's whole run, so a test compares with an earlier count unless
    /// it knows that none was sent before.
    /// </summary>
    private static int HintsDepleted(PlayScreen screen) => screen.Host.Analytics.Events.Count(e => e.Name == "Hints Depleted");

    private static void AssertShows(PlayScreen screen, string number, string plus)
    {
        Assert.Equal(number, screen.TextOf("GameCluesNumber"));
        Assert.Equal(plus, screen.TextOf("GameCluesPlus"));
    }

    [Fact]
    public void A_first_start_with_nothing_saved_shows_10_clues_and_saves_them()
    {
        var screen = PlayScreen.Open(3, ActCat);

        AssertShows(screen, "10", "");
        // Clues() gives -1 when nothing is stored, so 10 proves that the opening wrote the balance
        // and did not just display a default.
        Assert.Equal(10, screen.Clues());
    }

    [Fact]
    public void A_clue_with_no_letter_typed_flies_the_next_letter_s_own_tile_into_the_row_in_clue_colours_for_one_clue()
    {
        var screen = InPlay();
        // Tiles are in the order they were laid, which spells the target word, so this is the A of
        // ACT, the letter the first clue must give.
        var tile = screen.Tiles[0];
        var dark = screen.Host.World.Find("ColorManager")!.GetComponent<ColorManager>()!.GetDarkColor();

        screen.Host.Tap("ButtonClue");

        Assert.Equal([1, 0], screen.StoredProgress);
        Assert.Equal(9, screen.Clues());
        AssertShows(screen, "9", "");
        Assert.False(LettersBoard.Touchable(tile));
        // Each colour channel of the clue tile lies 0.15 below the dark colour, while alpha stays
        // as it was.
        Assert.Equal(new Color(dark.r - 0.15f, dark.g - 0.15f, dark.b - 0.15f, dark.a), tile.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(ClueLetter, tile.GetComponentInChildren<Text>()!.Color);
        screen.Host.RunSeconds(0.2);
        Assert.True(ButtonScale(screen) < 0.99f);

        screen.Host.RunSeconds(0.5);
        // Place 0 of a row of three, 0.5 apart around x 0, just above the slot grid, at the slots' scale.
        Assert.Equal(new Vector3(-0.5f, WordsToFoundPositionsCalculator.Instance.GetMaxYPoppedLetter(), -1f), tile.Transform.Position);
        Assert.Equal(0.64f, tile.Transform.LocalScale.X, 1e-6f);
        Assert.Equal(GamePlay, screen.State());
    }

    [Fact]
    public void A_clue_over_typed_letters_removes_every_tile_and_the_next_layout_brings_one_clue_letter_more()
    {
        var screen = InPlay();
        // C is the second letter of ACT, so the A found in the row at the end can come from the
        // clue alone and not from what was typed.
        screen.Type("C");

        screen.Host.Tap("ButtonClue");

        Assert.Equal(Depop, screen.State());
        Assert.Equal([1, 0], screen.StoredProgress);
        Assert.Equal(9, screen.Clues());
        Assert.True(screen.RunUntilPlay());
        var row = Assert.Single(screen.Row());
        Assert.Equal("A", PlayScreen.LetterOf(row));
        Assert.Equal(ClueLetter, row.GetComponentInChildren<Text>()!.Color);
    }

    [Fact]
    public void A_clue_on_a_full_row_changes_nothing_and_costs_nothing()
    {
        var screen = InPlay();
        // CAT is the second word while ACT is the target. The row is full but not yet compared
        // when the button is tapped, which is why the progress still reads zeros just after the
        // tap.
        screen.Type("CAT");

        screen.Host.Tap("ButtonClue");

        Assert.Equal([0, 0], screen.StoredProgress);
        Assert.Equal(10, screen.Clues());
        AssertShows(screen, "10", "");
        screen.Host.RunSeconds(0.2);
        Assert.Equal(1f, ButtonScale(screen));
        // The refused clue must not disturb the pending comparison: CAT is still recognised and
        // its entry goes from 0 to 50.
        Assert.True(screen.RunUntilState(PlaceInSlots));
        Assert.Equal([0, 50], screen.StoredProgress);
    }

    [Fact]
    public void The_clue_that_reveals_the_last_letter_fills_the_row_and_the_word_is_compared()
    {
        var screen = InPlay(progress: [2, 0]);
        // The two clue letters need this time to reach the row, because Row() sorts by X position
        // and would give an unreliable order while they still move.
        screen.Host.RunSeconds(0.5);
        Assert.Equal("AC", string.Concat(screen.Row().Select(PlayScreen.LetterOf)));

        screen.Host.Tap("ButtonClue");

        Assert.True(screen.RunUntilState(PlaceInSlots));
        // The entry goes from 2 clue letters to 50 for a found word, so the letter given by the
        // clue counts like a typed one.
        Assert.Equal([50, 0], screen.StoredProgress);
        Assert.Equal(9, screen.Clues());
    }

    [Fact]
    public void A_touch_while_the_tiles_grow_in_does_nothing_and_costs_nothing()
    {
        var screen = PlayScreen.Open(3, ActCat);

        screen.Host.Tap("ButtonClue");

        Assert.Equal(10, screen.Clues());
        // Running on until play opens shows that the early touch was dropped, not kept for later:
        // the progress stays at zeros and the row stays empty.
        Assert.True(screen.RunUntilPlay());
        Assert.Equal([0, 0], screen.StoredProgress);
        Assert.Empty(screen.Row());
    }

    [Fact]
    public void Spending_the_last_clue_shows_the_plus_saves_0_reports_the_empty_balance_once_and_dips()
    {
        var screen = InPlay(clues: 1);
        int before = HintsDepleted(screen);

        screen.Host.Tap("ButtonClue");

        AssertShows(screen, "0", "+");
        Assert.Equal(0, screen.Clues());
        Assert.Equal(before + 1, HintsDepleted(screen));
        screen.Host.RunSeconds(0.2);
        Assert.True(ButtonScale(screen) < 0.99f);
    }

    [Fact]
    public void With_no_clue_left_a_touch_does_nothing()
    {
        var screen = InPlay(clues: 0);
        // Setting the balance to 0 in InPlay may itself have been reported, so the count is taken
        // afterwards and must not move with the tap.
        int before = HintsDepleted(screen);

        screen.Host.Tap("ButtonClue");

        AssertShows(screen, "0", "+");
        Assert.Equal([0, 0], screen.StoredProgress);
        Assert.Empty(screen.Row());
        Assert.Equal(before, HintsDepleted(screen));
        screen.Host.RunSeconds(0.2);
        Assert.Equal(1f, ButtonScale(screen));
    }

    [Fact]
    public void A_balance_of_0_is_reported_each_time_the_play_screen_opens()
    {
        var screen = PlayScreen.Open(3, ActCat);
        // Written straight to the saved values, past the button, so that no report comes from the
        // change itself. The first reload must then bring the count to 1 and the second to 2.
        screen.Host.Prefs.SetInt("Clues", 0);

        for (int opening = 1; opening <= 2; opening++)
        {
            screen.Host.World.LoadScene("Game");
            screen.Host.Frame();
            AssertShows(screen, "0", "+");
            Assert.Equal(opening, HintsDepleted(screen));
        }
    }

    [Fact]
    public void A_balance_of_0_without_an_analytics_object_stays_shown_and_saved()
    {
        var screen = PlayScreen.Open(3, ActCat);
        // With the analytics objects gone there is nothing to report the empty balance to, and
        // SetClueCount must still update the text and save the 0.
        foreach (var analytics in screen.Host.World.FindObjectsOfType<FacebookManager>()) Component.Destroy(analytics.GameObject);

        Button(screen).SetClueCount(0);

        AssertShows(screen, "0", "+");
        Assert.Equal(0, screen.Clues());
    }

    [Fact]
    public void A_gift_of_2_clues_at_0_shows_2_without_the_plus_swells_the_button_and_reports_nothing()
    {
        var screen = InPlay(clues: 0);
        int before = HintsDepleted(screen);

        Button(screen).AddClues(2);

        AssertShows(screen, "2", "");
        Assert.Equal(2, screen.Clues());
        Assert.Equal(before, HintsDepleted(screen));
        screen.Host.RunSeconds(0.2);
        Assert.True(ButtonScale(screen) > 1.01f);
    }

    /// <summary>
    /// The cases sit on both sides of each change in digit count. One digit (9) puts the badge at
    /// -0.5, two digits (10 and 99) share -0.65, and three (100) move it to -0.89. The counter
    /// moves left along with it.
    /// </summary>
    [Theory]
    [InlineData(9, -0.5f, -0.2f)]
    [InlineData(10, -0.65f, -0.37f)]
    [InlineData(99, -0.65f, -0.37f)]
    [InlineData(100, -0.89f, -0.53f)]
    public void The_badge_and_the_found_words_counter_make_room_for_each_digit_of_the_balance(int clues, float badgeX, float counterX)
    {
        var screen = PlayScreen.Open(3, ActCat);
        var world = screen.Host.World;

        Button(screen).SetClueCount(clues);

        Assert.Equal(new Vector3(badgeX, 0f, 4f), world.Find("CountClueBack")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(badgeX, 0f, 3f), world.Find("CountClueShade")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(counterX, -4.42f, -1f), world.Find("BackgroundWordsFound")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(counterX, -4.37f, 0f), world.Find("GameFoundWordsNumber")!.Transform.LocalPosition);
    }

    [Fact]
    public void The_button_rises_above_the_dark_background_and_drops_back()
    {
        var screen = PlayScreen.Open(3, ActCat);
        var world = screen.Host.World;
        string[] sprites = ["ButtonClue", "ButtonClueBack", "ButtonClueShade", "CountClueBack", "CountClueShade"];
        string[] canvases = ["CanvasTextClues", "CanvasTextCluesPlus"];
        // The orders come in the sequence of the two name lists, five sprites and then two
        // canvases, and the expected arrays below rely on it. Raising adds 10 to the sprites (3 to
        // 13, -1 to 9) but 8 to the canvases (5 to 13).
        int[] Orders() =>
        [
            .. sprites.Select(name => world.Find(name)!.GetComponent<SpriteRenderer>()!.SortingOrder),
            .. canvases.Select(name => world.Find(name)!.GetComponent<Canvas>()!.SortingOrder),
        ];
        int dark = world.Find("PopupDarkGround")!.GetComponent<SpriteRenderer>()!.SortingOrder;

        Button(screen).ShowCluesOver();
        Assert.Equal([13, 11, 12, 9, 10, 13, 13], Orders());
        // Walks the button's whole tree instead of the names above, so a part added under the
        // button but not raised with it fails here by name.
        Assert.All(DrawnParts(world.Find("ButtonClue")!.Transform), part => Assert.True(part.Order > dark, $"{part.Name} stays under the dark background."));

        Button(screen).HideCluesOver();
        Assert.Equal([3, 1, 2, -1, 0, 5, 5], Orders());
        Assert.All(DrawnParts(world.Find("ButtonClue")!.Transform), part => Assert.True(part.Order < dark, $"{part.Name} stays above the dark background."));
    }

    /// <summary>Every sprite and canvas of the button as the player sees it, with its sorting order.</summary>
    private static IEnumerable<(string Name, int Order)> DrawnParts(Transform part)
    {
        // An object with both a sprite and a canvas gives two entries. The object comes before its
        // children, and the recursion reaches parts at any depth.
        if (part.GameObject.GetComponent<SpriteRenderer>() is { } sprite) yield return (part.GameObject.Name, sprite.SortingOrder);
        if (part.GameObject.GetComponent<Canvas>() is { } canvas) yield return (part.GameObject.Name, canvas.SortingOrder);
        foreach (var child in part.Children)
            foreach (var drawn in DrawnParts(child)) yield return drawn;
    }
}
