using Vorbalo.Engine;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Config;

/// <summary>The level catalogue: the record of one level, the difficulty schedules,
/// the dispatch to the pack builders and the player's level orders.</summary>
public static partial class LevelsParameters
{
    /// <summary>One level: its difficulty (1 to 3, 0 in the fallback pack) and its words.</summary>
    public readonly struct levelConfig
    {
        public readonly int difficulty;
        public readonly string[] words;

        public levelConfig(int difficulty, string[] words)
        {
            this.difficulty = difficulty;
            this.words = words;
        }
    }

    private const int FirstPackId = 3;
    private const int LastPackId = 9;

    // The difficulty of each position of play, one digit per position. Packs only ever grow at their
    // end, so a schedule only ever grows at its end too.
    private const string Schedule3 =
        "1121122113";

    private const string Schedule4 =
        "1111211123121211221321212112231212121223";

    private const string Schedule5 =
        "1111211123111211121321212121231232231223223123222312322312232231232223122222212321223212231221232232" +
        "2122312223122232122322132122231222312223122232122322132122231222312223122232122322132122231222312223" +
        "1222321223221321222312223122231222321223221321222312223212232213212223122231222312223212232213212223" +
        "12223212232213212223122231222312223212232213212223122232122322132122231222312223";

    private const string Schedule6 =
        "1111211112111131121321212212131223232123212122121312232321231221221231221232213122322231232213212232" +
        "2221322223212232222322132122322221322223212232222322132122322221322223212232222322132122322221322223" +
        "2122322223221321223222213222232122322223221321223221223222232213212232222132222321223222232213212232" +
        "2122322223221321223222213222232122322223221321223221223222232213212232222132222321223222232213212232" +
        "2122322223221321223222213222232122322223221321223221223222232213212232222132222321223222232213212232";

    private const string Schedule7 =
        "1111121112121131212312322312231232231223122312122321222231231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223122231222322122322231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223122231222322122322231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223122231222322122322231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223122231222322122322231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223";

    private const string Schedule8 =
        "1111211212112131212312322312231232231223122122312312232212231222312223221223222312223122232212232223" +
        "1222312223221223222312223122232212232223122231222322122322231222312223122231222322122322231222312223" +
        "2212232223122231222322122322231222312223221223222312223122232212232223122231222322122322231222312223" +
        "2212232223122231222322122322231222312223221223222312223122232212232223122231222322122322231222312223" +
        "2212232223122231222322122322231222312223221223222312223122232212232223122231222322122322231222312223" +
        "122231222322122322231222312223";

    private const string Schedule9 =
        "1111211212112131212312322312231232231223122122312312232212231222312223221223222312232212231222312223" +
        "2212232223122322122312223122232212232223122322122312223122232212232223122322122312223122232212232223" +
        "1223221223122231222322122322231223221223122231222322122322231223221223122231222322122322231223221223" +
        "1222312223221223222312232212231222312223221223222312232212231222312223221223222312232212231222312223" +
        "2212232223122322122312223122232212232223122322122312223122232212232223122322122312223122232212232223" +
        "122231222322122322231222312223";

    private static readonly string[] Schedules =
        [Schedule3, Schedule4, Schedule5, Schedule6, Schedule7, Schedule8, Schedule9];

    private static bool IsPackId(int packId) => packId is >= FirstPackId and <= LastPackId;

    /// <summary>A new copy of the pack's schedule; [0] for a pack id outside 3 to 9.</summary>
    public static int[] GetDifficulty(int idPack)
    {
        if (!IsPackId(idPack)) return [0];
        string digits = Schedules[idPack - FirstPackId];
        var schedule = new int[digits.Length];
        for (int i = 0; i < digits.Length; i++) schedule[i] = digits[i] - '0';
        return schedule;
    }

    /// <summary>The level count the player is shown.</summary>
    public static int GetMaxLevels(int packID) => GetDifficulty(packID).Length;

    /// <summary>A new array of the pack's levels; the fallback pack for an unknown language or pack id.</summary>
    public static levelConfig[] BuildLevelsPack(string? lang, int packId) =>
        IsPackId(packId) && Languages.Find(lang)?.BuildPack is { } build
            ? build(packId)
            : GetPackVoid();

    private static levelConfig[] GetPackVoid() => [new levelConfig(0, [""])];

    /// <summary>Extends <paramref name="levelOrder"/> to the pack's length by a random draw that follows
    /// the schedule, saves it and returns a copy. Stored entries that name a level of the pack are kept as
    /// they are; one that names none (a damaged store) is drawn anew like a new position.
    /// A pack that cannot fill its new positions (more levels than its schedule, or too few levels of a
    /// difficulty left) is logged, nothing is saved, and a copy of the stored order comes back unchanged.</summary>
    public static int[] SetLevelOrder(string lang, int packId, int[] levelOrder, levelConfig[] lvlConfArray)
    {
        int n = lvlConfArray.Length;
        int m = levelOrder.Length;
        var order = new int[Math.Max(m, n)];
        levelOrder.CopyTo(order, 0);
        int[] schedule = GetDifficulty(packId);

        var used = new bool[n];
        foreach (int c in levelOrder)
            if ((uint)c < (uint)n) used[c] = true;
        // Levels still free, per difficulty: a position whose difficulty has none left could never be drawn.
        var left = lvlConfArray.Where((_, c) => !used[c]).CountBy(level => level.difficulty).ToDictionary();

        for (int i = 0; i < n; i++)
        {
            if (i < m && IsLevelOf(order[i], lvlConfArray)) continue;
            if (i >= schedule.Length || left.GetValueOrDefault(schedule[i]) == 0)
            {
                string why = i >= schedule.Length
                    ? "has no entry in the schedule"
                    : $"needs difficulty {schedule[i]} and no such level is left";
                World.Current.Log.Log(
                    $"Level order {lang}{packId} not drawn: position {i} of {n} {why}; stored order of {m} kept");
                return (int[])levelOrder.Clone();
            }
            int drawn;
            do drawn = World.Current.Random.Range(0, n);
            while (used[drawn] || lvlConfArray[drawn].difficulty != schedule[i]);
            used[drawn] = true;
            left[schedule[i]]--;
            order[i] = drawn;
        }

        SaveManager.Instance.SaveLevelOrder(lang, packId, order);
        return (int[])order.Clone();
    }

    internal static bool IsLevelOf(int index, levelConfig[] pack) => (uint)index < (uint)pack.Length;

    /// <summary>The player's order of the pack, drawn or extended first when its length is not the pack's or
    /// when it names a level the pack lacks.</summary>
    private static int[] OrderOf(string lang, int packId, levelConfig[] pack)
    {
        int[] order = SaveManager.Instance.LoadLevelOrder(lang, packId);
        return order.Length != pack.Length || !order.All(index => IsLevelOf(index, pack))
            ? SetLevelOrder(lang, packId, order, pack)
            : order;
    }

    /// <summary>The level to play at a position of the player's order, drawing or mending the order first.</summary>
    public static levelConfig GetLevelConfig(string lang, int packId, int levelNumber)
    {
        levelConfig[] pack = BuildLevelsPack(lang, packId);
        return pack[OrderOf(lang, packId, pack)[levelNumber]];
    }

    /// <summary>Whether the player's order, once drawn or mended, holds a level at <paramref name="levelNumber"/>:
    /// false past its end, and for a pack that cannot fill its schedule (a language whose levels are not in the game).</summary>
    public static bool HasLevelAt(string lang, int packId, int levelNumber)
    {
        levelConfig[] pack = BuildLevelsPack(lang, packId);
        int[] order = OrderOf(lang, packId, pack);
        return (uint)levelNumber < (uint)order.Length && IsLevelOf(order[levelNumber], pack);
    }

    /// <summary>Extends every stored order whose pack has gained levels, and mends one that names levels the
    /// pack lacks; packs never played stay without one.</summary>
    public static void ForceUpdateLevels()
    {
        foreach (string lang in Languages.All.Select(l => l.Code))
            for (int packId = FirstPackId; packId <= LastPackId; packId++)
                if (SaveManager.Instance.LoadLevelOrder(lang, packId).Length != 0)
                    OrderOf(lang, packId, BuildLevelsPack(lang, packId));
    }
}
