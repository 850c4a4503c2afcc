using Vorbalo.Engine;
using Vorbalo.Game.Utils;
using static Vorbalo.Game.Play.GameStateMachine.AnimState;

namespace Vorbalo.Game.Tests.Play;

/// <summary>Where the tiles of a layout go: random places kept apart, and the fixed layout when that fails.</summary>
public class LettersScatteringTests
{
    private static readonly Vector2[] Fallback =
    [
        new(2.14f, 2.11f), new(1.04f, 1.51f), new(0.97f, 2.94f), new(-2.25f, 0.57f),
        new(-0.2f, 1.09f), new(-1.94f, 2.89f), new(-1.32f, 1.64f), new(-0.2f, 2.41f),
    ];

    /// <summary>A generator that deals out the given integers, then the lowest of each range asked for.</summary>
    private sealed class ScriptedRandom(params int[] script) : Random
    {
        private readonly Queue<int> script = new(script);
        public override int Next(int minValue, int maxValue) => script.Count > 0 ? script.Dequeue() : minValue;
    }

    private static float Spacing(int pack) => pack * -0.1f + 1.8f;

    private static bool Apart(Vector2 a, Vector2 b, float spacing) =>
        MathF.Abs(a.X - b.X) >= spacing || MathF.Abs(a.Y - b.Y) >= spacing;

    private static void AssertApart(IReadOnlyList<Vector2> points, float spacing)
    {
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                Assert.True(Apart(points[i], points[j], spacing), $"{points[i]} and {points[j]} are closer than {spacing}");
    }

    private static PlayScreen InPlay(int pack)
    {
        var screen = PlayScreen.Open(pack, 0);
        Assert.True(screen.RunUntilPlay());
        return screen;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Seeded_layouts_keep_the_pack_s_spacing_on_one_axis_and_stay_in_the_tile_area(int pack)
    {
        var screen = InPlay(pack);
        string word = screen.Spelled();
        float yMin = (int)(WordsToFoundPositionsCalculator.Instance.GetYMinRandomLetters() * 100f) / 100f;

        for (int seed = 0; seed < 300; seed++)
        {
            var points = screen.Gm().PlaceWordLetters(word, new Random(seed));
            Assert.Equal(pack, points.Count);
            Assert.All(points, p =>
            {
                Assert.InRange(p.X, -1.92f, 1.91f);
                Assert.InRange(p.Y, yMin, 2.99f);
            });
            AssertApart(points, Spacing(pack));
        }
        Assert.Empty(screen.Host.Log.Lines);
    }

    [Fact]
    public void A_point_too_close_to_a_placed_one_is_drawn_again_and_the_first_letter_never_is()
    {
        var screen = InPlay(3);

        // x and y in hundredths: the second letter's first draw lies 0.1 from the first letter.
        var points = screen.Gm().PlaceWordLetters(screen.Spelled(), new ScriptedRandom(0, 280, 10, 270, 160, 270, -160, 280));

        Assert.Equal([new(0f, 2.8f), new(1.6f, 2.7f), new(-1.6f, 2.8f)], points);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void A_word_that_cannot_be_scattered_takes_the_eight_fixed_points_in_a_new_order(int pack)
    {
        var screen = InPlay(pack);

        // Every draw lands on the same corner: each letter after the first runs out of tests.
        var points = screen.Gm().PlaceWordLetters(screen.Spelled(), new ScriptedRandom());

        Assert.Equal(Enumerable.Repeat("bug evite", pack - 1), screen.Host.Log.Lines);
        Assert.Equal(Fallback.Length, points.Count);
        Assert.True(points.ToHashSet().SetEquals(Fallback));
    }

    [Fact]
    public void A_nine_letter_word_that_cannot_be_scattered_gets_nine_places_kept_apart_and_its_last_tile_opens_play()
    {
        var screen = InPlay(9);
        string word = screen.Spelled();
        // A grid of 30 words lifts the tile area to a strip lower than the spacing: five tiles fit across, nine never.
        var grid = WordsToFoundPositionsCalculator.Instance;
        grid.PopLettersToFind(9, new int[30], Enumerable.Repeat(word, 30).ToArray());
        Assert.InRange(grid.GetYMinRandomLetters(), 2.2f, 2.9f);

        screen.Host.Tap("ButtonReset");
        Assert.True(screen.RunUntilState(Pop));

        var tiles = screen.Tiles;
        Assert.Equal(word, screen.Spelled());
        Assert.Contains("bug evite", screen.Host.Log.Lines);
        AssertApart(tiles.Select(LettersBoard.At).ToList(), Spacing(9));
        Assert.True(screen.RunUntilPlay(2));
    }
}
