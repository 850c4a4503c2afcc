using System.Globalization;
using System.Text;
using Vorbalo.Engine;
using Vorbalo.Game.Config;
using static Vorbalo.Game.Config.LevelsParameters;

namespace Vorbalo.Game.Debug;

/// <summary>
/// Checks the level data when it starts: for every language and pack, the levels of each difficulty
/// against the pack's schedule, and the words whose length is not the pack's. One report of 70 lines
/// goes to the debug log.
/// </summary>
public sealed class LevelsIntegrityChecker : Component
{
    private const int FirstPackId = 3, LastPackId = 9;

    public override void Start() => World.Log.Log(Report());

    /// <summary>The report on the game's own level data.</summary>
    public static string Report() => Report(BuildLevelsPack);

    /// <summary>The report on the packs <paramref name="buildLevelsPack"/> builds, against the game's schedules.</summary>
    internal static string Report(Func<string, int, levelConfig[]> buildLevelsPack)
    {
        var report = new StringBuilder();
        foreach (string lang in Languages.All.Select(l => l.Code))
            for (int pack = FirstPackId; pack <= LastPackId; pack++)
                report.Append(PackLine(lang, pack, buildLevelsPack)).Append('\n');
        return report.ToString();
    }

    private static string PackLine(string lang, int pack, Func<string, int, levelConfig[]> buildLevelsPack)
    {
        var scheduled = new int[3];
        foreach (int difficulty in GetDifficulty(pack)) scheduled[difficulty - 1]++;

        var levels = buildLevelsPack(lang, pack);
        var counted = new int[3];
        var wrongWords = new StringBuilder();
        foreach (var level in levels)
        {
            // A difficulty outside 1..3 is counted nowhere, which the flag below reports.
            if (level.difficulty is >= 1 and <= 3) counted[level.difficulty - 1]++;
            foreach (string word in level.words)
                if (word.Length != pack) wrongWords.Append(',').Append(word);
        }
        bool deltaError = !counted.SequenceEqual(scheduled) || counted.Sum() != levels.Length;
        int total = buildLevelsPack(lang, pack).Length;

        return string.Create(CultureInfo.InvariantCulture,
            $"{lang} {pack} - Difficulty count :{counted[0]}|{counted[1]}|{counted[2]} - Difficulty Delta Error :{(deltaError ? "True" : "False")} - Total : {total} - Error for word : {wrongWords}");
    }
}
