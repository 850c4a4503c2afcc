/*
 * Checks the grid of letter slots that shows the words to find: its scale per pack, the order of
 * its rows, the slots it creates and the letters it reveals. PopLettersToFind returns one list of
 * slot positions per word and creates matching SlotLetter objects in the world, so the tests
 * compare the returned positions, the live objects and the heights the calculator reports. The
 * constructor prepares a fresh host for each test, and Grid reaches the calculator through its
 * shared Instance.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Tests.Utils;

public class WordsToFoundPositionsCalculatorTests
{
    private const float Tolerance = 1e-4f;

    private readonly HeadlessHost host = HeadlessHost.Create(layers: Layers.All);

    public WordsToFoundPositionsCalculatorTests()
    {
        // The slot template and the colour manager are set up before a test builds any grid.
        SlotLetterTemplate.Register(host.World);
        new GameObject("ColorManager").AddComponent<ColorManager>();
    }

    private static WordsToFoundPositionsCalculator Grid => WordsToFoundPositionsCalculator.Instance;

    /// <summary>
    /// Builds a grid with nothing found: the progress is all zeros and each word is the letter A
    /// repeated to the pack's length.
    /// </summary>
    private static List<List<Vector3>> Build(int pack, int wordsCount) =>
        Grid.PopLettersToFind(pack, new int[wordsCount], Enumerable.Repeat(new string('A', pack), wordsCount).ToArray());

    /// <summary>
    /// Slots of an earlier grid can still be listed after they are destroyed, so they are filtered
    /// out.
    /// </summary>
    private List<GameObject> LiveSlots() => host.World.Objects.Where(o => o.Name == "SlotLetter" && !o.IsDestroyed).ToList();

    private static Vector2 Centre(List<Vector3> word) => new(word.Average(p => p.X), word.Average(p => p.Y));

    /// <summary>
    /// The coefficient is 1.6 at pack 3, drops by 0.16 per pack and stops at 1. Distances and
    /// scales are multiples of it: for pack 3 the slot distance is 0.27 * 1.6 = 0.432 and the row
    /// distance 0.35 * 1.6 = 0.56. The lowest row is at -3.9 + 0.3 * 1.6 = -3.42.
    /// </summary>
    [Theory]
    [InlineData(3, 1.6f, 0.432f, 0.56f, -3.42f, 0.8f, 0.64f, 1.12f, -3.42f, -2.30f, -0.62f)]
    [InlineData(4, 1.44f, 0.3888f, 0.504f, -3.468f, 0.72f, 0.576f, 1.008f, -3.468f, -2.46f, -0.948f)]
    [InlineData(5, 1.28f, 0.3456f, 0.448f, -3.516f, 0.64f, 0.512f, 0.896f, -3.516f, -2.62f, -1.276f)]
    [InlineData(6, 1.12f, 0.3024f, 0.392f, -3.564f, 0.56f, 0.448f, 0.784f, -3.564f, -2.78f, -1.604f)]
    [InlineData(7, 1f, 0.27f, 0.35f, -3.6f, 0.5f, 0.4f, 0.7f, -3.6f, -2.9f, -1.85f)]
    [InlineData(8, 1f, 0.27f, 0.35f, -3.6f, 0.5f, 0.4f, 0.7f, -3.6f, -2.9f, -1.85f)]
    [InlineData(9, 1f, 0.27f, 0.35f, -3.6f, 0.5f, 0.4f, 0.7f, -3.6f, -2.9f, -1.85f)]
    public void Each_pack_scales_the_grid_by_its_coefficient(int pack, float coeff, float slotDistance, float rowDistance,
        float lowestRowY, float registeredRowAboveTop, float slotScale, float gapToTiles, float top1, float top3, float top6)
    {
        int perRow = pack == 3 ? 3 : 2;

        var oneRow = Build(pack, perRow);
        Assert.Equal(coeff, Grid.coeffSizePack, Tolerance);
        Assert.Equal(slotDistance, oneRow[0][1].X - oneRow[0][0].X, Tolerance);
        Assert.Equal(lowestRowY, oneRow[^1][0].Y, Tolerance);
        Assert.Equal(top1, oneRow[0][0].Y, Tolerance);
        // The reported heights belong to the grid built last, so they are read before the next
        // Build.
        Assert.Equal(registeredRowAboveTop, Grid.GetMaxYPoppedLetter() - top1, Tolerance);
        Assert.Equal(gapToTiles, Grid.GetYMinRandomLetters() - Grid.GetMaxYPoppedLetter(), Tolerance);
        Assert.All(LiveSlots(), slot => Assert.Equal(new Vector3(slotScale), slot.Transform.LocalScale, Vector3Comparer));

        var threeRows = Build(pack, perRow * 3);
        Assert.Equal(top3, threeRows[0][0].Y, Tolerance);
        Assert.Equal(rowDistance, threeRows[0][0].Y - threeRows[perRow][0].Y, Tolerance);

        // The bottom row stays put and the grid grows upwards: for pack 3 the sixth row is at
        // -3.42 + 5 * 0.56 = -0.62.
        var sixRows = Build(pack, perRow * 6);
        Assert.Equal(top6, sixRows[0][0].Y, Tolerance);
        Assert.Equal(top6 + registeredRowAboveTop, Grid.GetMaxYPoppedLetter(), Tolerance);
    }

    /// <summary>
    /// Each array holds an x and a y per word, in word order. With four words of three letters, the
    /// first three fill the upper row at -3.42 + 0.56 = -2.86 and the fourth stands alone in the
    /// middle below.
    /// </summary>
    public static TheoryData<int, int, float[]> GroupCentres => new()
    {
        // Two 3-letter words stand at the two-group places, not at the outer places of a row of three.
        { 3, 2, [-1.45f, -3.42f, 1.45f, -3.42f] },
        { 3, 3, [-1.84f, -3.42f, 0f, -3.42f, 1.84f, -3.42f] },
        { 3, 4, [-1.84f, -2.86f, 0f, -2.86f, 1.84f, -2.86f, 0f, -3.42f] },
        { 5, 5, [-1.45f, -2.62f, 1.45f, -2.62f, -1.45f, -3.068f, 1.45f, -3.068f, 0f, -3.516f] },
        { 9, 1, [0f, -3.6f] },
    };

    [Theory]
    [MemberData(nameof(GroupCentres))]
    public void Words_run_left_to_right_and_top_down_with_the_short_row_at_the_bottom(int pack, int wordsCount, float[] centres)
    {
        var words = Build(pack, wordsCount);

        Assert.Equal(wordsCount, words.Count);
        for (int w = 0; w < wordsCount; w++)
        {
            Assert.Equal(centres[2 * w], Centre(words[w]).X, Tolerance);
            Assert.Equal(centres[2 * w + 1], Centre(words[w]).Y, Tolerance);
        }
    }

    [Fact]
    public void A_word_s_slots_are_evenly_spaced_on_its_centre_first_letter_left()
    {
        var word = Build(9, 1)[0];

        // Nine slots 0.27 apart around 0 run from -4 * 0.27 = -1.08 to 1.08.
        Assert.Equal(Enumerable.Range(0, 9).Select(k => -1.08f + 0.27f * k), word.Select(p => p.X), FloatComparer);
        Assert.All(word, p => Assert.Equal(0f, p.Z));
        Assert.Equal(word, LiveSlots().Select(slot => slot.Transform.Position));
    }

    [Fact]
    public void A_second_grid_leaves_only_its_own_slots()
    {
        // The first grid has 27 slots and the second 18, so any slot left behind would raise the
        // count.
        Build(3, 9);
        var second = Build(6, 3);

        var slots = LiveSlots();
        Assert.Equal(18, slots.Count);
        Assert.Equal(second.SelectMany(word => word), slots.Select(slot => slot.Transform.Position));
    }

    [Fact]
    public void Only_found_words_show_their_letters()
    {
        // Only the entry 50 reveals a word; 3 does not, although it equals the word's length.
        Grid.PopLettersToFind(3, [50, 3, 0], ["CAT", "ACT", "TAC"]);

        Assert.Equal(["C", "A", "T", "", "", "", "", "", ""], LiveSlots().Select(slot => slot.GetComponentInChildren<Text>()!.Value));
    }

    [Fact]
    public void An_empty_progress_shows_no_word_as_found()
    {
        // The progress is shorter than the list of words, and a missing entry has to count as not
        // found.
        Grid.PopLettersToFind(3, [], ["CAT", "ACT"]);

        Assert.All(LiveSlots(), slot => Assert.Equal("", slot.GetComponentInChildren<Text>()!.Value));
    }

    [Fact]
    public void The_first_access_makes_a_calculator_that_survives_scene_loads()
    {
        // The constructor adds no calculator, so this access has to create one.
        var created = Grid;

        Assert.Equal("WordsToFoundPositionsCalculator", created.GameObject.Name);
        Assert.True(created.GameObject.SurvivesSceneLoad);
        Assert.Same(created, Grid);
    }

    [Fact]
    public void A_calculator_in_the_scene_is_used_as_it_is()
    {
        // The calculator is added before Grid is first read, so the access finds it instead of
        // making another.
        var inScene = new GameObject("Grid").AddComponent<WordsToFoundPositionsCalculator>();

        Assert.Same(inScene, Grid);
        Assert.False(inScene.GameObject.SurvivesSceneLoad);
    }

    /// <summary>
    /// Values within the tolerance count as equal and therefore must share a hash code, hence the
    /// constant 0.
    /// </summary>
    private static readonly EqualityComparer<float> FloatComparer =
        EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < Tolerance, f => 0);

    private static readonly EqualityComparer<Vector3> Vector3Comparer =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < Tolerance, v => 0);
}
