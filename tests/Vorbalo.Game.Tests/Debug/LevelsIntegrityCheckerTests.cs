/*
 * Checks the text report that LevelsIntegrityChecker logs when it starts: one line per language
 * and pack, with difficulty counts, a schedule mismatch flag, the total and the words of wrong
 * length. Report takes the pack builder as a delegate, so tests can run it on the real packs or
 * slip in a faulty one.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Debug;
using static Vorbalo.Game.Config.LevelsParameters;

namespace Vorbalo.Game.Tests.Debug;

public class LevelsIntegrityCheckerTests
{
    private static string[] Lines(string report)
    {
        // The report ends with a line break, which is cut off so that splitting gives no empty
        // last line.
        Assert.EndsWith("\n", report);
        return report[..^1].Split('\n');
    }

    [Fact]
    public void Starting_writes_one_report_of_70_lines_in_language_then_pack_order()
    {
        var host = OneScene.Show(() => new GameObject("Checker").AddComponent<LevelsIntegrityChecker>());

        var lines = Lines(Assert.Single(host.Log.Lines));

        string[] langs = ["FR", "EN", "ES", "PO", "AL", "RU", "IT", "SW", "NL", "NO"];
        // Range takes a start and a count, so this is packs 3 to 9: ten languages by seven packs
        // give the 70 lines.
        var heads = langs.SelectMany(lang => Enumerable.Range(3, 7).Select(pack => $"{lang} {pack} - "));
        Assert.Equal(heads, lines.Select(line => line[..(line.IndexOf(" - ") + 3)]));
        Assert.Contains("EN 3 - Difficulty count :6|3|1 - Difficulty Delta Error :False - Total : 10 - Error for word : ", lines);
    }

    [Theory]
    [InlineData(3, "6|3|1", 10)]
    [InlineData(4, "20|16|4", 40)]
    [InlineData(5, "86|218|76", 380)]
    [InlineData(6, "92|310|98", 500)]
    [InlineData(7, "94|338|108", 540)]
    [InlineData(8, "93|331|106", 530)]
    [InlineData(9, "99|325|106", 530)]
    public void The_French_lines_show_the_schedule_counts_and_no_word_of_wrong_length(int pack, string counts, int total)
    {
        var lines = Lines(LevelsIntegrityChecker.Report(BuildLevelsPack));

        Assert.Equal($"FR {pack} - Difficulty count :{counts} - Difficulty Delta Error :False - Total : {total} - Error for word : ",
            lines[pack - 3]);
    }

    /// <summary>Schedule-true counts for pack 3 (six of difficulty 1, three of 2, one of 3) with the given words
    /// in the first level, and any extra levels after them.</summary>
    private static levelConfig[] Pack3(string[] firstWords, params levelConfig[] extra)
    {
        int[] difficulties = [1, 1, 1, 1, 1, 1, 2, 2, 2, 3];
        var levels = difficulties.Select((d, i) => new levelConfig(d, i == 0 ? firstWords : ["CAT", "ACT"]));
        return [.. levels, .. extra];
    }

    /// <summary>
    /// Words must be as long as the pack id, here 3, and each wrong one is listed after a comma. An
    /// extra level of difficulty 2 raises that count to 4 and sets the flag. One of difficulty 0
    /// shows in none of the three counts, but still sets the flag and makes the total 11.
    /// </summary>
    public static TheoryData<levelConfig[], string> FixturePacks => new()
    {
        { Pack3(["AB", "CAT", "ABCDE"]), "6|3|1 - Difficulty Delta Error :False - Total : 10 - Error for word : ,AB,ABCDE" },
        { Pack3(["AB", "CAT", "ABCDE"], new levelConfig(2, ["TOP", "OPTS"])),
          "6|4|1 - Difficulty Delta Error :True - Total : 11 - Error for word : ,AB,ABCDE,OPTS" },
        { Pack3(["CAT"], new levelConfig(0, ["POT"])), "6|3|1 - Difficulty Delta Error :True - Total : 11 - Error for word : " },
    };

    [Theory]
    [MemberData(nameof(FixturePacks))]
    public void A_pack_line_reports_its_counts_the_schedule_mismatch_the_total_and_each_wrong_word(levelConfig[] pack, string expected)
    {
        // Only ES 3 gets the fixture; the other lines come from the real packs.
        var report = LevelsIntegrityChecker.Report((lang, id) => lang == "ES" && id == 3 ? pack : BuildLevelsPack(lang, id));

        Assert.Contains("ES 3 - Difficulty count :" + expected, Lines(report));
    }
}
