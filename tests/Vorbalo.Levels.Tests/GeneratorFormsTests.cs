using System.Text.Json;
using LevelForge;

namespace Vorbalo.Levels.Tests;

/// <summary>LevelForge on small fixtures: forms rated by their stem, pairs of levels spelled alike.</summary>
public class GeneratorFormsTests
{
    private static readonly Dictionary<string, HashSet<string>> Inflections = new()
    {
        ["AR"] = ["ASTE", "ASTES", "ARIA", "ADO"], ["CAR"] = ["QUEI"],
    };

    private static readonly Dictionary<string, double> Frequency = new()
    {
        ["CANTAR"] = 4.0, ["FICAR"] = 5.0, ["POR"] = 6.0, ["CANTADO"] = 3.5, ["CANTARIA"] = 0.5,
    };

    [Theory]
    [InlineData("CANTASTE", "cantar", 3.0)]   // a listed inflection: the stem's Zipf less the offset
    [InlineData("CANTARIA", "cantar", 3.0)]   // rated so, above its own frequency
    [InlineData("FIQUEI", "ficar", 4.0)]      // an ending that replaces a longer stem ending
    [InlineData("CANTADOR", "cantar", null)]  // a derived word, not an inflection
    [InlineData("POSPOSTOS", "por", null)]    // the stem less its ending does not begin the word
    public void Only_a_regular_inflection_of_a_known_stem_counts_as_known_by_it(string word, string stem, double? expected)
    {
        var rated = WordPool.StemScores(new Dictionary<string, string> { [word] = word.ToLowerInvariant() },
            new Dictionary<string, HashSet<string>> { [word.ToLowerInvariant()] = [stem] }, Frequency, 1.0,
            new Dictionary<char, string>(), new Dictionary<char, char>(), Inflections);
        Assert.Equal(expected, rated.TryGetValue(word, out var z) ? z : null);
    }

    private static Statement.FoldPairs Pairs(string pairs) => (Statement.FoldPairs)Statement.Parse(JsonDocument.Parse(
        $$"""{ "text": "t", "fold_pairs": {{pairs}}, "fold": { "Á": "A", "Ç": "C" } }""").RootElement, 7);

    [Fact]
    public void Levels_spelled_alike_apart_from_accents_are_found_and_those_of_the_same_letters_are_not()
    {
        Level L(params string[] w) => new(2, w);
        Level[] levels = [L("RÁDIO", "ÁRIDO"), L("IODAR", "IRADO"), L("ROÇAR"), L("CORAR", "ROCAR"), L("TROCO"), L("CORTO"), L("ÁRIDO")];
        Assert.Equal([(0, 1), (1, 6), (2, 3)], Pairs("[[0, 1]]").Measure(levels).Order());
    }

    [Theory]
    [InlineData("[[0, 1]]", false)]
    [InlineData("[[0, 1], [2, 3]]", true)]
    [InlineData("[[0, 1], [2, 3], [4, 5]]", false)]  // a stated pair that is not spelled alike
    public void The_report_names_every_pair_spelled_alike_apart_from_accents(string stated, bool ok)
    {
        Level L(params string[] w) => new(2, w);
        Level[] levels = [L("RÁDIO", "ÁRIDO"), L("IODAR", "IRADO"), L("ROÇAR"), L("CORAR", "ROCAR"), L("TROCO"), L("BALA")];
        var s = Pairs(stated);
        Assert.Equal(ok, s.Measure(levels).SetEquals(s.Pairs));
    }
}
