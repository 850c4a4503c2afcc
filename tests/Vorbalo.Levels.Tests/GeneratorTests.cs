using LevelForge;

namespace Vorbalo.Levels.Tests;

/// <summary>The core of LevelForge on a small fixture.</summary>
public class GeneratorTests
{
    private static readonly Dictionary<string, double> Frequency = new()
    {
        ["ACT"] = 4.5, ["CAT"] = 4.6,
        ["DOG"] = 5.0, ["GOD"] = 5.2,            // the most common pair: difficulty 1
        ["NET"] = 4.0, ["TEN"] = 4.8,
        ["PIT"] = 3.5, ["TIP"] = 3.9,
        ["OPT"] = 3.0, ["POT"] = 4.0, ["TOP"] = 5.5, // three common members: never a level of two
        ["ARE"] = 6.0, ["EAR"] = 4.0, ["ERA"] = 3.8,
        ["NAB"] = 2.0, ["BAN"] = 4.2,            // NAB is rare: BAN alone may stand as one word
        ["MID"] = 4.1, ["DIM"] = 3.9,
    };

    private static readonly string[] Dictionary = [.. Frequency.Keys, "ZZZZ"];

    private static PackTarget Target() => new()
    {
        Lang = "XX",
        Pack = 3,
        Layout = [1, 1, 1, 2, 2, 3],
        Wpl = [[], [0, 0, 3, 0], [0, 1, 1, 0], [0, 0, 0, 1]],
        TotalWords = 6 + 3 + 3,
        Listed = new() { [0] = new ListedLevel(1, ["ACT", "CAT"]) },
        RequiredWords = [],
        FirstWithWords = new() { [1] = 4 },
        RepeatedWordLists = [],
        Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        Runs = [(0, 5)],
    };

    private static WordPool Pool() => WordPool.Build(Dictionary, Frequency, ["DIM"], 2.5, "ABCDEFGHIJKLMNOPQRSTUVWXYZ");

    [Fact]
    public void Meets_every_figure_and_leaves_out_no_common_word()
    {
        var target = Target();
        var pool = Pool();
        var levels = Generator.Generate(target, pool);
        var failed = Checker.Check(target, levels, pool).Where(f => !f.Ok).Select(f => $"{f.Name}: {f.Actual} (expected {f.Expected})");
        Assert.Empty(failed);
        Assert.Equal(["ACT", "CAT"], levels[0].Words);
        Assert.Equal(["GOD", "DOG"], levels[1].Words);  // most common pair, most common word first
        Assert.Equal(["BAN"], levels[4].Words);          // the single word, at or after its first index
        Assert.Equal(["ARE", "EAR", "ERA"], levels[5].Words);
        Assert.DoesNotContain(levels, l => l.Words.Contains("TOP"));     // no level of two from a class of three common words
        Assert.DoesNotContain(levels, l => l.Words.Contains("MID")); // class of an offensive common word is blocked
    }

    [Fact]
    public void Same_inputs_give_the_same_file()
    {
        string Run()
        {
            var levels = Generator.Generate(Target(), Pool());
            return Emitter.Language("XX", ["fixture"], new Dictionary<int, Level[]> { [3] = levels });
        }
        string first = Run();
        Assert.Equal(first, Run());
        Assert.Contains("\"12 ACT CAT;\"", first);
    }

    [Fact]
    public void Too_few_classes_is_an_error()
    {
        var target = Target();
        var wanting = new PackTarget
        {
            Lang = target.Lang, Pack = 3, Layout = target.Layout, Wpl = [[], [0, 0, 3, 0], [0, 1, 1, 0], [0, 0, 0, 1]],
            TotalWords = target.TotalWords, Listed = target.Listed, RequiredWords = [], FirstWithWords = [], RepeatedWordLists = [],
            Alphabet = target.Alphabet, Runs = target.Runs,
        };
        var pool = WordPool.Build(["ACT", "CAT", "DOG", "GOD"], Frequency, [], 2.5, target.Alphabet);
        Assert.Throws<GenerationException>(() => Generator.Generate(wanting, pool));
    }
}
