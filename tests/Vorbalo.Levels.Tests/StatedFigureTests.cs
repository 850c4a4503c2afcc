namespace Vorbalo.Levels.Tests;

/// <summary>The stated figures of each language's packs, checked on the built packs.</summary>
public class StatedFigureTests
{
    public static IEnumerable<object[]> LanguagePacks() => Packs.LanguagePacks();
    public static IEnumerable<object[]> Languages() => Packs.Languages.Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void Levels_by_difficulty_and_number_of_words(string lang, int packId)
    {
        var (levels, words, wpl) = StatedFigures.For(lang).Summary[packId];
        var pack = Packs.Build(lang, packId);
        Assert.Equal(levels, pack.Length);
        // A figure the data names as a shortfall of real words may differ; every other one holds exactly.
        if (!StatedFigures.IsShortfall(lang, packId, "words")) Assert.Equal(words, pack.Sum(l => l.words.Length));
        for (int d = 1; d <= 3; d++)
        {
            int dd = d;
            var actual = Enumerable.Range(1, wpl[d].Length).Select(k => pack.Count(l => l.difficulty == dd && l.words.Length == k)).ToArray();
            if (StatedFigures.IsShortfall(lang, packId, $"difficulty {d}, levels of 1..{StatedFigures.MaxWords(lang, packId)} words"))
                Assert.Equal(wpl[d].Sum(), actual.Sum());
            else Assert.Equal(wpl[d], actual);
        }
        Assert.Equal(0, pack.Count(l => l.words.Length > wpl[1].Length));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Totals_over_the_seven_packs(string lang)
    {
        var figures = StatedFigures.For(lang);
        var packs = Enumerable.Range(3, 7).Select(id => Packs.Build(lang, id)).ToList();
        Assert.Equal(figures.TotalLevels, packs.Sum(p => p.Length));
        // Packs whose word count is a stated shortfall count with what they hold.
        int expected = figures.TotalWords - Enumerable.Range(3, 7).Where(id => StatedFigures.IsShortfall(lang, id, "words"))
            .Sum(id => figures.Summary[id].Words - packs[id - 3].Sum(l => l.words.Length));
        Assert.Equal(expected, packs.Sum(p => p.Sum(l => l.words.Length)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Listed_levels_stand_at_their_index_with_their_words_in_order(string lang)
    {
        var figures = StatedFigures.For(lang);
        var packs = Enumerable.Range(3, 7).ToDictionary(id => id, id => Packs.Build(lang, id));
        foreach (var ((pack, index), (difficulty, words)) in figures.Listed)
        {
            var level = packs[pack][index];
            Assert.True(difficulty == level.difficulty, $"{lang}{pack} level {index}: difficulty {level.difficulty}");
            Assert.Equal(words, level.words);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void First_levels_with_a_number_of_words(string lang)
    {
        foreach (var ((pack, words), index) in StatedFigures.For(lang).FirstWithWords)
            Assert.True(index == Array.FindIndex(Packs.Build(lang, pack), l => l.words.Length == words),
                $"{lang}{pack}: first level of {words} word(s) should be {index}");
    }

    /// <summary>Every figure and statement of the language's data file holds on the pack the game builds
    /// (a figure stated as a shortfall of real words is allowed to differ).</summary>
    [Theory]
    [MemberData(nameof(LanguagePacks))]
    public void Every_figure_and_letter_statement_of_the_data_holds(string lang, int packId)
    {
        var target = StatedFigures.Target(lang, packId);
        var levels = Packs.Build(lang, packId).Select(l => new LevelForge.Level(l.difficulty, l.words)).ToArray();
        var failed = LevelForge.Checker.Check(target, levels).Where(f => f.Fails).Select(f => $"{f.Name}: {f.Actual} (expected {f.Expected})");
        Assert.Empty(failed);
    }

    [Fact]
    public void English_named_levels()
    {
        Assert.Equal(["JEALOUSY"], Packs.Build("EN", 8)[250].words);
        Assert.Equal(["AUTOGRAPH"], Packs.Build("EN", 9)[80].words);
        Assert.Equal(60, Packs.Build("EN", 8).Count(l => l.words.Length == 1));
        Assert.Equal(208, Packs.Build("EN", 9).Count(l => l.words.Length == 1));
        var last9 = Packs.Build("EN", 9);
        Assert.Equal(529, last9.Length - 1);
        Assert.Equal(3, last9[^1].difficulty);
        Assert.Equal(["SEARINGLY", "YEARLINGS", "SYRINGEAL", "LAYERINGS", "YEARSLING"], last9[^1].words);
        Assert.Equal(9, Packs.Build("EN", 6)[499].words.Length);
        var pack6 = Packs.Build("EN", 6);
        Assert.Equal(3, pack6[290].difficulty);
        Assert.Equal(["LIKENS", "SILKEN", "INKLES"], pack6[290].words);
        Assert.Equal(2, pack6[445].difficulty);
        Assert.Equal(["LIKENS", "SILKEN", "INKLES"], pack6[445].words);
    }

    /// <summary>Russian levels that other levels spell alike: 99 and 117 of pack 5 hold other words of the same
    /// letters; the others spell one word with Е in one level and with Ё in the other, so their letters differ.</summary>
    [Theory]
    [InlineData(5, 99, 117, true)]
    [InlineData(5, 95, 314, false)]
    [InlineData(5, 212, 367, false)]
    [InlineData(6, 44, 297, false)]
    [InlineData(6, 167, 293, false)]
    [InlineData(7, 195, 519, false)]
    [InlineData(9, 482, 455, false)]
    public void Russian_levels_spelled_alike(int packId, int a, int b, bool sameLetters)
    {
        var pack = Packs.Build("RU", packId);
        Assert.NotEqual(pack[a].words, pack[b].words);
        Assert.Empty(pack[a].words.Intersect(pack[b].words));
        Assert.Equal(sameLetters, Packs.Key(pack[a].words[0]) == Packs.Key(pack[b].words[0]));
        string Folded(string w) => w.Replace('Ё', 'Е');
        Assert.Equal(!sameLetters, pack[a].words.Select(Folded).Intersect(pack[b].words.Select(Folded)).Any());
    }

    [Fact]
    public void English_uses_all_26_letters_and_only_those()
    {
        var letters = Enumerable.Range(3, 7).SelectMany(id => Packs.Build("EN", id)).SelectMany(l => l.words).SelectMany(w => w).ToHashSet();
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(letters.Order()));
    }

    /// <summary>Dutch levels whose place the packs fix, independent of the generator's data: each row is a
    /// pack, a test on a level, and the exact indexes where levels meeting it stand.</summary>
    [Theory]
    [InlineData(4, "H", new[] { 4 })]
    [InlineData(4, "J", new[] { 5, 9 })]
    [InlineData(5, "Q", new[] { 216 })]
    [InlineData(5, "Y", new[] { 94 })]
    [InlineData(7, "X", new[] { 250, 506 })]
    [InlineData(9, " ", new int[0])]
    public void Dutch_letters_stand_only_in_their_levels(int packId, string letter, int[] indexes)
    {
        var pack = Packs.Build("NL", packId);
        Assert.Equal(indexes, Enumerable.Range(0, pack.Length).Where(i => pack[i].words.Any(w => w.Contains(letter[0]))));
    }

    [Fact]
    public void Dutch_single_word_levels_and_the_nine_letters_of_pack_9_level_501()
    {
        var pack8 = Packs.Build("NL", 8);
        Assert.Equal([.. Enumerable.Range(100, 33), .. Enumerable.Range(500, 5)],
            Enumerable.Range(0, pack8.Length).Where(i => pack8[i].words.Length == 1));
        var level = Packs.Build("NL", 9)[501];
        Assert.Equal(1, level.difficulty);
        Assert.Equal(["VLIEGTUIG"], level.words);
    }
}
