/*
 * Checks the timing of the letter tiles against game time rather than frame counts. The tests open
 * a real play screen, note a start time (the laying of the tiles, or the switch to the
 * PlaceInSlots state) and advance the host to moments computed from it. The first samples just
 * before and after each expected moment; the second records every frame of the flight and looks
 * for the landings afterwards.
 */
using Vorbalo.Engine;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

/// <summary>The tiles' animations on game time: growing in one after the other, and landing in the slots.</summary>
public class LettersTimingTests
{
    private const double Margin = 0.01;

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void Tiles_grow_in_word_order_and_the_last_one_opens_play_at_0_1_plus_0_05_per_letter_plus_0_5_s(int pack)
    {
        // Laid in the screen's first frame.
        var screen = PlayScreen.Open(pack, 0);
        double laid = screen.Now();
        var tiles = screen.Tiles;
        // Full size shrinks with the word length: 2.14 for 3 letters, 1.78 for 6, 1.42 for 9.
        float full = pack * -0.12f + 2.5f;
        Assert.Equal(pack, tiles.Count);

        for (int i = 0; i < pack; i++)
        {
            double start = laid + 0.1 + 0.05 * i;
            screen.RunTo(start - Margin);
            Assert.Equal(new Vector3(0.001f), tiles[i].Transform.LocalScale);
            Assert.NotEqual(GamePlay, screen.State());
        }
        // The last tile starts at 0.1 + 0.05 * (pack - 1) and grows for 0.5 s, so play opens 0.7 s
        // after laying for 3 letters and 1.0 s for 9.
        double opens = laid + 0.1 + 0.05 * (pack - 1) + 0.5;
        screen.RunTo(opens - Margin);
        Assert.NotEqual(GamePlay, screen.State());
        screen.RunTo(opens + Margin);
        Assert.Equal(GamePlay, screen.State());
        Assert.All(tiles, tile => Assert.Equal(new Vector3(full), tile.Transform.LocalScale));
    }

    [Fact]
    public void A_found_word_of_5_letters_lands_from_left_to_right_after_0_5_to_0_6_s_and_only_the_fifth_ends_it()
    {
        const float Step = 0.005f;
        var screen = PlayScreen.Open(5, 0);
        Assert.True(screen.RunUntilPlay());
        string word = screen.Spelled();
        screen.Type(word);
        Assert.True(screen.RunUntilState(PlaceInSlots));
        double flight = screen.Now();
        var row = screen.Row();
        var slotScale = screen.Slots[0].Transform.LocalScale;

        var track = new List<(double time, Vector3[] positions, bool flying)>();
        // Runs past the last landing at 0.6 s, so the final sample holds the resting positions.
        while (screen.Now() < flight + 0.65)
        {
            screen.Host.Frame(Step);
            track.Add((screen.Now(), row.Select(t => t.Transform.Position).ToArray(), screen.State() == PlaceInSlots));
        }

        for (int k = 0; k < row.Count; k++)
        {
            // The first sample equal to the final position marks the landing, seen at most one
            // Step late. The fifth letter (k = 4) is due at 0.5 + 0.1 = 0.6 s.
            var rest = track[^1].positions[k];
            double landed = track.First(sample => sample.positions[k] == rest).time - flight;
            Assert.InRange(landed, 0.5 + 0.025 * k - 1e-6, 0.5 + 0.025 * k + Step + 1e-6);
            Assert.Equal(slotScale, row[k].Transform.LocalScale);
        }
        // The word is over when the fifth letter lands, not before.
        Assert.All(track.Where(sample => sample.time - flight < 0.6 - 1e-6), sample => Assert.True(sample.flying));
        Assert.All(track.Where(sample => sample.time - flight >= 0.6 + Step), sample => Assert.False(sample.flying));
    }
}
