/*
 * Plays words on the play screen with taps, a sliding finger and the reset button, and follows the
 * tiles from their layout to the slots or to their removal. A full row is compared shortly after
 * its last letter: a word of the level leads to PlaceInSlots, anything else to Depop and a new
 * layout of the same target. Tests wait for these states before they read the saved progress, and
 * use LettersBoard to tell registered tiles, whose collider is off, from free ones.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Popup;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

public class LettersPlayTests
{
    // EN pack 3: level 0 is ACT CAT, level 7 is OPT POT TOP.
    private const int ActCat = 0, OptPotTop = 7;

    [Fact]
    public void A_level_of_pack_3_is_played_word_by_word_each_word_saved_at_once_and_landing_in_its_slots()
    {
        var screen = PlayScreen.Open(3, OptPotTop);
        string[] words = PlayScreen.Words(3, OptPotTop);

        for (int w = 0; w < words.Length; w++)
        {
            Assert.True(screen.RunUntilPlay());
            // The tiles are always laid from the first word still to find.
            Assert.Equal(words[w], screen.Spelled());
            screen.Type(words[w]);

            Assert.True(screen.RunUntilState(PlaceInSlots));
            // Words up to and including this one are found: after the second round the progress is
            // [50, 50, 0].
            Assert.Equal(Enumerable.Range(0, words.Length).Select(i => i <= w ? 50 : 0), screen.StoredProgress);
            // The tiles are collected while they are in flight, and their positions are read after
            // the state has ended, when they have come to rest.
            var row = screen.Row();
            Assert.True(screen.Host.RunUntil(() => screen.State() != PlaceInSlots, 1));

            // Each letter came to rest on a slot, which the rebuilt grid now fills with that same letter.
            for (int k = 0; k < row.Count; k++)
            {
                var landing = row[k].Transform.Position;
                var slot = Assert.Single(screen.Slots, s => Vector3.Distance(s.Transform.Position, landing) < 1e-4f);
                Assert.Equal(words[w][k].ToString(), slot.GetComponentInChildren<Text>()!.Value);
            }
        }

        // Once the last word has landed, the level index has gone from 0 to 1 and the three
        // entries of 50 are replaced by the single 99.
        Assert.Equal(1, screen.StoredLevel);
        Assert.Equal([99], screen.StoredProgress);
    }

    [Fact]
    public void A_finger_sliding_across_the_tiles_registers_each_once_in_the_order_passed()
    {
        var screen = PlayScreen.Open(3, ActCat);
        Assert.True(screen.RunUntilPlay());
        var tiles = screen.Tiles;

        // Down on empty space, then over each tile, resting a few frames on each.
        screen.Host.Press(new Vector2(0f, -4.9f));
        screen.Host.Frame();
        foreach (var tile in tiles)
        {
            screen.Host.MoveTo(LettersBoard.At(tile));
            // Several frames on one tile show that a resting finger registers it once; its
            // collider is off from then on.
            screen.Host.RunFrames(3);
            Assert.False(LettersBoard.Touchable(tile));
        }
        // Back over the first tile, by now in the row: it is not registered again.
        screen.Host.MoveTo(LettersBoard.At(tiles[0]));
        screen.Host.RunFrames(3);
        screen.Host.Release();
        screen.Host.Frame();

        Assert.True(screen.RunUntilState(PlaceInSlots));
        // The finger passed the tiles in the order A, C, T, so the first word is the one found.
        Assert.Equal([50, 0], screen.StoredProgress);
        Assert.Equal(tiles, screen.Row());
    }

    [Fact]
    public void A_touch_on_a_tile_before_play_opens_registers_nothing()
    {
        var screen = PlayScreen.Open(3, ActCat);
        var tile = screen.Tiles[0];
        screen.Host.RunSeconds(0.6);
        // Guards the premise: if play had already opened after 0.6 seconds, the tap below would
        // test nothing.
        Assert.NotEqual(GamePlay, screen.State());

        screen.Host.Tap(LettersBoard.At(tile));

        Assert.True(screen.RunUntilPlay());
        Assert.All(screen.Tiles, t => Assert.True(LettersBoard.Touchable(t)));
    }

    [Fact]
    public void A_wrong_word_turns_the_row_black_and_red_then_every_tile_shrinks_away_and_the_same_word_is_laid_again()
    {
        var screen = PlayScreen.Open(3, ActCat);
        Assert.True(screen.RunUntilPlay());
        var first = screen.Tiles;
        float full = first[0].Transform.LocalScale.X;

        screen.Type("TCA");
        Assert.True(screen.RunUntilState(Depop));
        double removal = screen.Now();

        // Halfway through the half-second removal. The range excludes both a tile that has not
        // begun to shrink and one that is already gone.
        screen.RunTo(removal + 0.25);
        Assert.All(first, tile =>
        {
            Assert.InRange(tile.Transform.LocalScale.X, 0.002f, full * 0.99f);
            Assert.Equal(new Color(0, 0, 0, 1), tile.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(new Color(1, 0, 0, 1), tile.GetComponentInChildren<Text>()!.Color);
        });
        // One frame more than the half second, so that the frame which destroys the tiles has
        // surely run.
        screen.RunTo(removal + 0.5 + HeadlessHost.FrameTime);
        Assert.All(first, tile => Assert.True(tile.IsDestroyed));
        Assert.Equal("ACT", screen.Spelled());
        Assert.True(screen.RunUntilPlay());
        Assert.Equal([0, 0], screen.StoredProgress);
    }

    [Fact]
    public void A_reset_while_the_letter_that_filled_the_row_still_shrinks_compares_nothing_and_gives_the_back_button_back()
    {
        var screen = PlayScreen.Open(3, ActCat);
        Assert.True(screen.RunUntilPlay());
        var back = screen.Host.World.Find("ButtonBack")!.GetComponent<Collider2D>()!;

        screen.Type("ACT");
        // The back button goes off as soon as the row is full. The reset comes before the
        // comparison, so it has to turn the button on again itself.
        Assert.False(back.Enabled);
        screen.Host.Tap("ButtonReset");

        Assert.Equal(Depop, screen.State());
        Assert.True(back.Enabled);
        Assert.True(screen.RunUntilPlay());
        // The word in the row was never compared: nothing saved, and the same word is laid again.
        Assert.Equal([0, 0], screen.StoredProgress);
        Assert.Equal("ACT", screen.Spelled());
        Assert.All(screen.Tiles, t => Assert.True(LettersBoard.Touchable(t)));

        screen.Host.Tap("ButtonBack");
        Assert.True(screen.Host.RunUntil(() => screen.Host.World.IsSceneLoadPending, 1));
    }

    [Fact]
    public void The_play_tutorial_opens_the_first_time_play_opens_after_the_first_launch_and_never_again()
    {
        var screen = PlayScreen.Open(3, ActCat);
        // Set after opening but before play starts, since the flag takes effect when play opens.
        screen.Host.Prefs.SetInt("showTuto", 1);
        var tuto = screen.Host.World.Find("tuto")!.Transform;

        Assert.True(screen.RunUntilPlay());
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, screen.Host.Prefs.GetInt("showTuto", -1));
        Assert.Equal(Overlay.Shown, tuto.LocalScale);
        Assert.Equal(Overlay.Shown, screen.Host.World.Find("Canvas_play")!.Transform.LocalScale);

        // Hidden by hand, so that a second opening would be visible. The reset then makes play
        // open once more with the flag at 0.
        tuto.LocalScale = Overlay.Hidden;
        screen.Gm().ResetCommand();
        Assert.Equal(Depop, screen.State());
        Assert.True(screen.RunUntilPlay());
        Assert.Equal(Overlay.Hidden, tuto.LocalScale);
    }
}
