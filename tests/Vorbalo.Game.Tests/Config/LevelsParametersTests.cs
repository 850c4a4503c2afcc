/*
 * Checks the difficulty schedules, the level packs and the stored order in which a pack's levels
 * are played. An order maps a play position to a level index, and the level drawn for position i
 * must have the difficulty of schedule entry i. SetLevelOrder draws or extends an order,
 * GetLevelConfig does so on demand before looking a level up, and ForceUpdateLevels extends stored
 * orders that have become too short. The static methods work on the world of the headless host, so
 * the tests judge them by its preferences, write count, log and random generator.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Config;
using static Vorbalo.Game.Config.LevelsParameters;

namespace Vorbalo.Game.Tests.Config;

public class LevelsParametersTests
{
    /// <summary>
    /// Shared by the host and by RandomUntouched, which only works if both generators start from
    /// the same seed.
    /// </summary>
    private const int Seed = 5;
    private readonly HeadlessHost host = HeadlessHost.Create(seed: Seed);

    /// <summary>A pack whose level i has the difficulty of schedule entry i, as a pack grown at its end has.</summary>
    private static levelConfig[] PackFollowing(int[] schedule) =>
        schedule.Select((difficulty, i) => new levelConfig(difficulty, [$"W{i}"])).ToArray();

    /// <summary>
    /// Must match the key the game saves under, for example "OrderEN3"; otherwise the tests would
    /// read an order that was never written.
    /// </summary>
    private static string OrderKey(string lang, int packId) => "Order" + lang + packId;

    /// <summary>
    /// Compares the world's next number with the first one of a new generator of the same seed, so
    /// an earlier draw shows as a difference. The check itself uses up a number, so call it once,
    /// at the end of a test.
    /// </summary>
    private bool RandomUntouched() => host.World.Random.Range(0, int.MaxValue) == new GameRandom(Seed).Range(0, int.MaxValue);

    /// <summary>
    /// Checks positions from the given one on, so a test can look at the newly drawn tail alone.
    /// </summary>
    private static void AssertFollowsSchedule(int[] order, levelConfig[] pack, int[] schedule, int from = 0)
    {
        for (int i = from; i < order.Length; i++) Assert.Equal(schedule[i], pack[order[i]].difficulty);
    }

    /// <summary>
    /// In each row the three counts add up to the positions, as 6 + 3 + 1 = 10, so a schedule that
    /// passes holds no difficulty other than 1, 2 or 3.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 6, 3, 1)]
    [InlineData(4, 40, 20, 16, 4)]
    [InlineData(5, 380, 86, 218, 76)]
    [InlineData(6, 500, 92, 310, 98)]
    [InlineData(7, 540, 94, 338, 108)]
    [InlineData(8, 530, 93, 331, 106)]
    [InlineData(9, 530, 99, 325, 106)]
    public void Schedule_has_the_pack_length_and_difficulty_counts(int packId, int positions, int easy, int medium, int hard)
    {
        int[] schedule = GetDifficulty(packId);

        Assert.Equal(positions, schedule.Length);
        Assert.Equal(positions, GetMaxLevels(packId));
        Assert.Equal([easy, medium, hard], new[] { 1, 2, 3 }.Select(d => schedule.Count(s => s == d)));
    }

    [Fact]
    public void Short_schedules_are_the_listed_digits()
    {
        Assert.Equal([1, 1, 2, 1, 1, 2, 2, 1, 1, 3], GetDifficulty(3));
        Assert.Equal("1111211123121211221321212112231212121223", string.Concat(GetDifficulty(4)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(-3)]
    public void Pack_id_outside_3_to_9_has_one_level_of_difficulty_0(int packId)
    {
        Assert.Equal([0], GetDifficulty(packId));
        Assert.Equal(1, GetMaxLevels(packId));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(12)]
    public void Every_schedule_is_a_new_copy(int packId)
    {
        int[] first = GetDifficulty(packId);
        int[] second = GetDifficulty(packId);
        Assert.NotSame(first, second);

        int before = second[0];
        // Writes into one copy; neither the copy already handed out nor a later one may show the
        // 7.
        first[0] = 7;

        Assert.Equal(before, second[0]);
        Assert.Equal(before, GetDifficulty(packId)[0]);
    }

    /// <summary>
    /// Languages match exactly: lower case and a trailing space both count as unknown. "EN" itself
    /// falls back for ids 2 and 10, just outside 3 to 9.
    /// </summary>
    [Theory]
    [InlineData("en", 3)]
    [InlineData("", 5)]
    [InlineData(null, 3)]
    [InlineData("EN", 10)]
    [InlineData("EN", 2)]
    [InlineData("XX", 4)]
    [InlineData("EN ", 3)]
    public void Unknown_language_or_pack_id_builds_the_fallback_pack(string? lang, int packId)
    {
        levelConfig[] pack = BuildLevelsPack(lang, packId);

        levelConfig level = Assert.Single(pack);
        Assert.Equal(0, level.difficulty);
        Assert.Equal([""], level.words);
        Assert.NotSame(pack, BuildLevelsPack(lang, packId));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void First_draw_holds_every_level_once_and_follows_the_schedule(int packId)
    {
        int[] schedule = GetDifficulty(packId);
        levelConfig[] pack = PackFollowing(schedule);

        int[] order = SetLevelOrder("EN", packId, [], pack);

        // Sorted, the order must be 0 to length - 1, which rules out both gaps and duplicates.
        Assert.Equal(Enumerable.Range(0, pack.Length), order.Order());
        AssertFollowsSchedule(order, pack, schedule);
        Assert.Equal(order, host.Prefs.GetIntArray(OrderKey("EN", packId), 0, 0));
        Assert.Equal(1, host.Prefs.Writes);
    }

    [Fact]
    public void Order_of_500_grows_to_530_keeping_its_prefix()
    {
        int[] schedule = GetDifficulty(9);
        levelConfig[] pack = PackFollowing(schedule);
        // Level i has the difficulty of entry i, so the first 500 levels hold just what the first
        // 500 entries ask for and the shortened pack can be filled.
        int[] stored = SetLevelOrder("FR", 9, [], pack[..500]);

        int[] grown = SetLevelOrder("FR", 9, stored, pack);

        Assert.Equal(530, grown.Length);
        Assert.Equal(stored, grown[..500]);
        // The stored prefix used up levels 0 to 499, so the 30 new positions can only take levels
        // 500 to 529, in an order drawn by difficulty.
        Assert.Equal(Enumerable.Range(500, 30), grown[500..].Order());
        AssertFollowsSchedule(grown, pack, schedule, from: 500);
        Assert.Equal(grown, host.Prefs.GetIntArray(OrderKey("FR", 9), 0, 0));
    }

    /// <summary>
    /// Neither row is a valid order for the ten levels: the first puts level 9, of difficulty 3,
    /// where the schedule asks for 1, and the second has twelve entries with index 42 and a second
    /// 0. Length alone decides, so both are kept as they are.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 42, 0 })]
    public void Order_as_long_as_the_pack_or_longer_is_saved_and_returned_unchanged(int[] stored)
    {
        int[] result = SetLevelOrder("EN", 3, stored, PackFollowing(GetDifficulty(3)));

        Assert.Equal(stored, result);
        Assert.NotSame(stored, result);
        Assert.Equal(stored, host.Prefs.GetIntArray(OrderKey("EN", 3), 0, 0));
        Assert.True(RandomUntouched());
    }

    /// <summary>
    /// Each row leaves some position without a level or some level without a position: 11 levels
    /// for 10 entries, nothing of difficulty 3 for the last entry, or a single level of difficulty
    /// 0 where the first entry asks for 1.
    /// </summary>
    public static TheoryData<string, int[], levelConfig[]> PacksThatCannotFillTheirOrder()
    {
        levelConfig[] fitting = PackFollowing(GetDifficulty(3));
        return new()
        {
            { "more levels than the schedule", [], [.. fitting, new levelConfig(1, ["EXTRA"])] },
            { "no level of difficulty 3", [], fitting.Select(l => new levelConfig(Math.Min(l.difficulty, 2), l.words)).ToArray() },
            { "the fallback pack for a real pack id", [], BuildLevelsPack("XX", 3) },
            // Level 9 is the only one of difficulty 3; the stored order already used it at position 0.
            { "stored entry holding the last level of difficulty 3", [9], fitting },
        };
    }

    [Theory]
    [MemberData(nameof(PacksThatCannotFillTheirOrder))]
    public void Pack_that_cannot_fill_its_order_is_logged_and_saves_nothing(string _, int[] stored, levelConfig[] pack)
    {
        int[] result = SetLevelOrder("EN", 3, stored, pack);

        // On failure the caller gets the order it passed in, not a partly filled one.
        Assert.Equal(stored, result);
        Assert.Equal(0, host.Prefs.Writes);
        Assert.Contains("EN3", Assert.Single(host.Log.Lines));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void First_level_of_an_english_pack_draws_its_order_and_later_ones_only_look_up(int packId)
    {
        levelConfig first = GetLevelConfig("EN", packId, 0);
        int[] order = host.Prefs.GetIntArray(OrderKey("EN", packId), 0, 0);
        levelConfig[] pack = BuildLevelsPack("EN", packId);

        Assert.Equal(1, host.Prefs.Writes);
        Assert.Equal(Enumerable.Range(0, GetMaxLevels(packId)), order.Order());
        AssertFollowsSchedule(order, pack, GetDifficulty(packId));
        // Compares words, since the pack built here is a separate array from the one the lookup
        // used.
        Assert.Equal(pack[order[0]].words, first.words);

        levelConfig seventh = GetLevelConfig("EN", packId, 7);

        // The count is still 1: the stored order already had the pack's length, so the second
        // lookup read it without saving.
        Assert.Equal(1, host.Prefs.Writes);
        Assert.Equal(pack[order[7]].words, seventh.words);
    }

    [Fact]
    public void Updating_levels_extends_only_the_orders_shorter_than_their_pack()
    {
        GetLevelConfig("EN", 5, 0);
        GetLevelConfig("EN", 6, 0);
        int[] full = host.Prefs.GetIntArray(OrderKey("EN", 5), 0, 0);
        // Cuts the last 10 of 380 entries, as if the pack had grown since. This is a write too, so
        // the count is taken after it.
        host.Prefs.SetIntArray(OrderKey("EN", 5), full[..370]);
        int before = host.Prefs.Writes;

        ForceUpdateLevels();

        int[] grown = host.Prefs.GetIntArray(OrderKey("EN", 5), 0, 0);
        // The single write is pack 5. Pack 6 already has its full length, and packs without a
        // stored order are passed over.
        Assert.Equal(1, host.Prefs.Writes - before);
        Assert.Equal(full[..370], grown[..370]);
        // The prefix keeps its 370 levels, so the new tail must hold the same ten as before,
        // though perhaps in another sequence.
        Assert.Equal(full[370..].Order(), grown[370..].Order());
        AssertFollowsSchedule(grown, BuildLevelsPack("EN", 5), GetDifficulty(5), from: 370);
        Assert.False(host.Prefs.HasKey(OrderKey("EN", 7)));
    }

    [Fact]
    public void Level_of_an_unknown_language_in_a_real_pack_is_an_index_error_with_nothing_saved()
    {
        // The fallback pack cannot fill the schedule of pack 3, so the order stays empty and
        // reading position 0 of it throws.
        Assert.Throws<IndexOutOfRangeException>(() => GetLevelConfig("XX", 3, 0));

        Assert.Equal(0, host.Prefs.Writes);
        Assert.Single(host.Log.Lines);
    }

    /// <summary>
    /// Pack 12 has one level. With nothing stored, [0] is drawn and saved; [0] fits and is not
    /// written; three entries are too many for the pack, so they are saved again unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 0, 0 }, 1)]
    public void Level_lookup_saves_only_an_order_whose_length_is_not_the_packs(int[]? stored, int writes)
    {
        if (stored is not null) host.Prefs.SetIntArray(OrderKey("EN", 12), stored);
        int before = host.Prefs.Writes;

        levelConfig level = GetLevelConfig("EN", 12, 0);

        Assert.Equal(0, level.difficulty);
        Assert.Equal([""], level.words);
        Assert.Equal(writes, host.Prefs.Writes - before);
        Assert.Equal(stored ?? [0], host.Prefs.GetIntArray(OrderKey("EN", 12), 0, 0));
    }

    [Fact]
    public void Updating_levels_with_no_stored_order_saves_nothing()
    {
        ForceUpdateLevels();

        Assert.Equal(0, host.Prefs.Writes);
        Assert.True(RandomUntouched());
    }
}
