/*
 * Exercises LevelForge's selection, checking and output on a handful of words grouped into anagram
 * classes. A WordPool holds the classes and frequencies, and a PackTarget states the figures a
 * pack has to meet. Selector.Select turns the two into an array of levels, which Checker.Check
 * compares with the target, giving one named figure per rule. Some tests run that whole path;
 * others hand the checker levels written by hand, so that a single rule can be seen to pass or
 * fail. The last tests cover how WordPool reads and ranks spellings.
 */
using System.Text.Json;
using LevelForge;

namespace Vorbalo.Levels.Tests;

/// <summary>The core of LevelForge on a small fixture.</summary>
public class GeneratorTests
{
    /// <summary>
    /// NAB alone is below the 2.5 that the pool takes as common, though above the 1.0 it takes as
    /// known. Every other word counts as common, so the number of common words in a class decides
    /// which kind of level it can fill.
    /// </summary>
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
        ["ÉTA"] = 4.0, ["TÉA"] = 3.0,
        ["SUE"] = 3.5, ["USE"] = 5.0,
    };

    /// <summary>
    /// The 2.5 given to Classes has to match CommonZipf, since both draw the line for a common
    /// word. DIM is both in the set passed to Classes and left out by IsLeftOut. With no folds, É
    /// and E are different letters.
    /// </summary>
    private static WordPool Pool(IEnumerable<string>? words = null) => new()
    {
        Frequency = Frequency, CommonZipf = 2.5, KnownZipf = 1.0,
        ClassesByLength = WordPool.Classes(words ?? Frequency.Keys, Frequency, new HashSet<string> { "DIM" }, 2.5),
        DictionaryForm = Frequency.Keys.ToDictionary(w => w, w => w.ToLowerInvariant()),
        IsLeftOut = w => w == "DIM", SpellingFolds = new Dictionary<char, char>(),
    };

    /// <summary>
    /// Layout gives the difficulty at each index, and Wpl[d][n] the number of levels of difficulty
    /// d with n words. Here that means three pairs at difficulty 1, a single word and a pair at 2,
    /// and one triple at 3, which makes 6 + 3 + 3 = 12 words. The listed level at index 0 is one of
    /// the three pairs. The 6 passed to Statement.Parse is the number of levels.
    /// </summary>
    private static PackTarget Target(string statements = "[]") => new()
    {
        Lang = "XX",
        Pack = 3,
        Layout = [1, 1, 1, 2, 2, 3],
        Wpl = [[], [0, 0, 3, 0], [0, 1, 1, 0], [0, 0, 0, 1]],
        TotalWords = 6 + 3 + 3,
        Listed = new() { [0] = new ListedLevel(1, ["ACT", "CAT"]) },
        KnownWords = [],
        RequiredWords = [],
        Statements = [.. JsonDocument.Parse(statements).RootElement.EnumerateArray().Select(e => Statement.Parse(e, 6))],
        Shortfalls = [],
        Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZÉ",
        Runs = [(0, 5)],
    };

    /// <summary>
    /// Each text begins with the figure's name and a colon, which some tests rely on to pick out a
    /// figure; the rest makes a failed Assert.Empty readable.
    /// </summary>
    private static string[] Failed(PackTarget target, Level[] levels) =>
        [.. Checker.Check(target, levels).Where(f => f.Fails).Select(f => $"{f.Name}: {f.Actual} (expected {f.Expected})")];

    [Fact]
    public void Meets_every_figure_and_leaves_out_no_common_word()
    {
        // The single word of difficulty 2 could stand at index 3 or 4, so the statement has
        // something to decide.
        var target = Target("""[{ "text": "the single word at 4", "where": { "words": 1 }, "first_index": 4 }]""");
        var levels = Selector.Select(target, Pool(), 5);
        Assert.Empty(Failed(target, levels));
        Assert.Equal(["ACT", "CAT"], levels[0].Words);
        Assert.Contains(levels, l => l.Difficulty == 1 && l.Words.SequenceEqual(["GOD", "DOG"])); // most common word first
        // BAN's class is the only usable one with exactly one common word, as NAB is rare and the
        // class of MID is blocked.
        Assert.Equal(["BAN"], levels[4].Words);
        Assert.Equal(["ARE", "EAR", "ERA"], levels[5].Words);
        Assert.DoesNotContain(levels, l => l.Words.Contains("TOP"));  // no level of two from a class of three common words
        Assert.DoesNotContain(levels, l => l.Words.Contains("MID"));  // class of an offensive common word is blocked
    }

    /// <summary>
    /// ÉTA and TÉA are the only words with É and form one class, so one level has to hold both. The
    /// first case puts it at difficulty 2, the second at difficulty 1 and also counts its two
    /// words.
    /// </summary>
    [Theory]
    [InlineData("""[{ "text": "É at 3 only", "where": { "has": "É" }, "exactly_at": [3] }]""", 3)]
    [InlineData("""[{ "text": "É at 1 only", "where": { "has": "É" }, "exactly_at": [1] }, { "text": "two É words", "count": "words", "where": { "has": "É" }, "equals": 2 }]""", 1)]
    public void Letter_statements_place_the_levels_that_hold_a_letter(string statements, int index)
    {
        var target = Target(statements);
        var levels = Selector.Select(target, Pool(), 5);
        Assert.Empty(Failed(target, levels));
        Assert.Contains(levels[index].Words, w => w.Contains('É'));
        Assert.Single(levels, l => l.Words.Any(w => w.Contains('É')));
    }

    /// <summary>A count of levels whose words stand in alphabetical order is met by reordering the words of
    /// generated levels only: the listed level and every level's set of words stay as they are.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_count_of_levels_in_alphabetical_order_reorders_words_only(int inOrder)
    {
        // A selection without the statement serves as the baseline for the words each index should
        // hold.
        var plain = Selector.Select(Target(), Pool(), 5);
        // The count can run from 1 to 5: the listed ACT CAT is already in order, and five of the
        // six levels have more than one word.
        var target = Target($$"""[{ "text": "levels in alphabetical order", "count": "levels", "where": { "in_alphabetical_order": true }, "equals": {{inOrder}} }]""");
        var levels = Selector.Select(target, Pool(), 5);
        Assert.Empty(Failed(target, levels));
        // A single word is trivially in order, so such levels are left out of the count.
        Assert.Equal(inOrder, levels.Count(l => l.Words.Length > 1 && l.Words.SequenceEqual(l.Words.Order(StringComparer.Ordinal))));
        // Sorting the words of both selections removes their order, which leaves the set of words
        // at each index to compare.
        Assert.Equal(plain.Select(l => string.Join(' ', l.Words.Order(StringComparer.Ordinal))), levels.Select(l => string.Join(' ', l.Words.Order(StringComparer.Ordinal))));
        Assert.Equal(["ACT", "CAT"], levels[0].Words);
    }

    [Fact]
    public void A_statement_the_data_breaks_is_reported()
    {
        var target = Target("""[{ "text": "no level with E", "count": "levels", "where": { "has": "E" }, "equals": 0 }]""");
        // Only index 5 has words with E, so the count is 1 where the statement wants 0. The
        // repeated ACT CAT may upset other figures, which is why the assertion looks for this one
        // by name.
        var broken = Enumerable.Range(0, 6).Select(i => new Level(target.Layout[i], i == 5 ? ["ARE", "EAR", "ERA"] : ["ACT", "CAT"])).ToArray();
        Assert.Contains(Checker.Check(target, broken), f => f.Name == "no level with E" && f.Fails);
    }

    /// <summary>
    /// Without "same" the second level must hold the first one's list, so ERA ARE fails against ARE
    /// EAR ERA. With "letters" a different choice from the same anagrams passes, but NET TEN does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(null, "ARE EAR ERA", "ARE EAR ERA", false)]
    [InlineData(null, "ARE EAR ERA", "ERA ARE", true)]
    [InlineData("letters", "ARE EAR ERA", "ERA ARE", false)]
    [InlineData("letters", "ARE EAR ERA", "NET TEN", true)]
    public void A_repeated_pair_holds_one_list_or_only_the_same_letters(string? same, string first, string second, bool fails)
    {
        // For a null the key is left out of the JSON altogether, which tests the default rule.
        var target = Target($$"""[{ "text": "3 and 5", "repeat": [3, 5]{{(same is null ? "" : $", \"same\": \"{same}\"")}} }]""");
        var levels = Enumerable.Range(0, 6).Select(i => new Level(target.Layout[i],
            i == 3 ? first.Split(' ') : i == 5 ? second.Split(' ') : ["ACT", "CAT"])).ToArray();
        Assert.Equal(fails, Checker.Check(target, levels).Single(f => f.Name == "3 and 5").Fails);
    }

    [Fact]
    public void A_figure_the_words_cannot_meet_fails_unless_it_is_a_stated_shortfall()
    {
        // Three levels of three words at difficulty 3: the fixture has two classes of three.
        var wanting = new PackTarget
        {
            Lang = "XX", Pack = 3, Layout = [1, 1, 1, 3, 3, 3], Wpl = [[], [0, 0, 3, 0], [0, 0, 0, 0], [0, 0, 0, 3]],
            TotalWords = 15, Listed = [], KnownWords = [], RequiredWords = [], Statements = [], Shortfalls = [],
            Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Runs = [],
        };
        // The selector still returns six levels when the figures cannot all be met; the gap shows
        // up in the checker.
        var levels = Selector.Select(wanting, Pool(), 5);
        // Cutting at the first colon leaves the figure's name, the same text that serves as a key
        // in Shortfalls.
        Assert.Contains("difficulty 3, levels of 1..3 words", Failed(wanting, levels).Select(f => f.Split(':')[0]));
        // The same figures again, now with the two that miss stated by name. The levels are
        // reused, so the difference in outcome comes from Shortfalls alone. The word total needs
        // its own entry, because a level with too few words also lowers the sum of 15.
        var stated = new PackTarget
        {
            Lang = wanting.Lang, Pack = 3, Layout = wanting.Layout, Wpl = wanting.Wpl, TotalWords = 15, Listed = [], KnownWords = [],
            RequiredWords = [], Statements = [], Alphabet = wanting.Alphabet, Runs = [],
            Shortfalls = new() { ["difficulty 3, levels of 1..3 words"] = "two classes of three", ["words"] = "two classes of three" },
        };
        Assert.Empty(Failed(stated, levels));
        Assert.Equal(6, levels.Length);
    }

    [Fact]
    public void An_index_whose_stated_number_of_words_no_class_gives_holds_fewer_and_is_reported()
    {
        // Index 5 asks for four words; the fixture's largest classes hold three.
        var target = new PackTarget
        {
            Lang = "XX", Pack = 3, Layout = [1, 1, 1, 2, 2, 3], Wpl = [[], [0, 0, 3, 0, 0], [0, 1, 1, 0, 0], [0, 0, 0, 0, 1]],
            TotalWords = 6 + 3 + 4, Listed = new() { [0] = new ListedLevel(1, ["ACT", "CAT"]) }, KnownWords = [],
            RequiredWords = new() { [5] = 4 }, Statements = [], Shortfalls = [], Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Runs = [(0, 5)],
        };
        // Wpl has an extra column for four words here, and the total is 6 + 3 + 4 = 13, so the
        // target agrees with itself and only the words fall short.
        var levels = Selector.Select(target, Pool(), 5);
        Assert.Equal(3, levels[5].Words.Length);
        Assert.Equal(3, levels[5].Difficulty);
        // One index states its number of words and none meets it, hence 0 of 1.
        Assert.Contains(Failed(target, levels), f => f.StartsWith("levels whose number of words is stated: 0 of 1"));
    }

    /// <summary>
    /// The "words": 2 asks for the same first two words in the same order, so a third word may
    /// follow. OPT POT TOP therefore passes after OPT POT, while POT OPT TOP fails.
    /// </summary>
    [Theory]
    [InlineData("OPT POT", "OPT POT TOP", false)]
    [InlineData("OPT POT", "POT OPT TOP", true)]   // the same letters, but not the same first words
    [InlineData("OPT POT", "ARE EAR ERA", true)]   // other letters
    public void Two_levels_stated_to_share_their_letters_and_first_words(string first, string second, bool fails)
    {
        var target = Target("""[{ "text": "1 and 4 share", "repeat": [1, 4], "words": 2 }]""");
        // The other four levels share no word with each other or with the pair, so any word found
        // twice comes from the stated pair.
        var levels = Enumerable.Range(0, 6).Select(i => new Level(target.Layout[i], i switch
        {
            1 => first.Split(' '), 4 => second.Split(' '), 0 => ["ACT", "CAT"], 2 => ["DOG", "GOD"], 3 => ["NET", "TEN"], _ => ["PIT", "TIP"],
        })).ToArray();
        var figures = Checker.Check(target, levels);
        Assert.Equal(fails, figures.Single(f => f.Name == "1 and 4 share").Fails);
        // Words repeated by a stated pair do not count as repeats, even where the pair itself
        // breaks its own rule.
        Assert.False(figures.Single(f => f.Name == "words in two levels (but the stated pairs)").Fails);
    }

    /// <summary>
    /// The layout 1, 1, 1, 2, 2, 3 splits the counts into three runs. In the second case 2, 3, 2
    /// falls inside the first run and fails; in the third the fall from 3 to 2 comes at index 5,
    /// where difficulty 3 begins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 3, 2, 3, 3 }, false)]
    [InlineData(new[] { 2, 3, 2, 2, 3, 3 }, true)]   // a level of difficulty 1 holds fewer words than the one before
    [InlineData(new[] { 2, 2, 3, 3, 3, 2 }, false)]  // the number may fall where the difficulty changes
    public void Words_that_never_decrease_within_a_run_of_one_difficulty(int[] wordsPerLevel, bool fails)
    {
        var target = Target("""[{ "text": "never fewer", "words_never_decrease": true }]""");
        // Each level takes the first k words of one of two lists. Just the number of words matters
        // for this figure, so the lists may repeat.
        string[][] lists = [["ACT", "CAT", "TAC"], ["DOG", "GOD", "ODG"]];
        var levels = wordsPerLevel.Select((k, i) => new Level(target.Layout[i], lists[i % 2][..k])).ToArray();
        Assert.Equal(fails, Checker.Check(target, levels).Single(f => f.Name == "never fewer").Fails);
    }

    [Fact]
    public void Same_inputs_give_the_same_file()
    {
        // Each run builds its own target and pool, so equal text means that neither selection nor
        // output depends on anything outside the inputs.
        string Run() => Emitter.Language("XX", ["fixture"], new Dictionary<int, Level[]> { [3] = Selector.Select(Target(), Pool(), 5) });
        string first = Run();
        Assert.Equal(first, Run());
        // A level is written as its difficulty followed by its words, here the listed level at
        // index 0.
        Assert.Contains("\"1 ACT CAT;\"", first);
    }
    [Fact]
    public void A_level_known_in_part_keeps_its_class_among_many_better_known_ones()
    {
        // Sixty well-known pairs and the rare class that holds the known word of index 1.
        var letters = "BCDFGHJLMNPRSTV";
        // At 0.0 both words are below the known and the common limit, so frequency gives no reason
        // to choose this class.
        var frequency = new Dictionary<string, double> { ["ZUX"] = 0.0, ["XUZ"] = 0.0 };
        // Taking b > a gives each pair of letters once: 15 letters make 105 pairs, of which 60 are
        // used. Each gives two anagrams, such as BAC and CAB.
        foreach (var (a, b) in letters.SelectMany(a => letters.Where(b => b > a).Select(b => (a, b))).Take(60))
        {
            frequency[$"{a}A{b}"] = 4.0;
            frequency[$"{b}A{a}"] = 4.0;
        }
        var pool = new WordPool
        {
            Frequency = frequency, CommonZipf = 2.5, KnownZipf = 1.0,
            ClassesByLength = WordPool.Classes(frequency.Keys, frequency, new HashSet<string>(), 2.5),
            DictionaryForm = frequency.Keys.ToDictionary(w => w, w => w.ToLowerInvariant()),
            IsLeftOut = _ => false, SpellingFolds = new Dictionary<char, char>(),
        };
        // Index 1 is known to hold XUZ, but its level is not listed in full, so the selector has
        // to find the second word in the class of XUZ.
        var target = new PackTarget
        {
            Lang = "XX", Pack = 3, Layout = [2, 2], Wpl = [[], [0, 0, 0, 0], [0, 0, 2, 0], [0, 0, 0, 0]], TotalWords = 4,
            Listed = [], KnownWords = new() { [1] = ["XUZ"] }, RequiredWords = [], Statements = [], Shortfalls = [],
            Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Runs = [],
        };
        var levels = Selector.Select(target, pool, 5);
        // Both words of the rare class stand here, in spite of sixty classes with a frequency of
        // 4.0.
        Assert.Equal(["XUZ", "ZUX"], levels[1].Words);
        Assert.Empty(Failed(target, levels));
    }

    [Fact]
    public void A_rare_form_of_a_known_stem_counts_as_known_at_difficulty_3_only()
    {
        // NIT and TIN have no frequency of their own; their stems make them known.
        var frequency = new Dictionary<string, double>(Frequency) { ["NIT"] = 0.0, ["TIN"] = 0.0, ["PIT"] = 1.2, ["TIP"] = 1.1 };
        // KnownZipf is 2.0 here, so PIT at 1.2 and TIP at 1.1 are not known, whereas NIT and TIN
        // pass through their stem figures of 3.0 and 3.5.
        var pool = new WordPool
        {
            Frequency = frequency, CommonZipf = 2.5, KnownZipf = 2.0,
            ClassesByLength = WordPool.Classes(["NIT", "TIN", "PIT", "TIP", "DOG", "GOD"], frequency, new HashSet<string>(), 2.5),
            DictionaryForm = frequency.Keys.ToDictionary(w => w, w => w.ToLowerInvariant()),
            IsLeftOut = _ => false, SpellingFolds = new Dictionary<char, char>(),
            StemZipf = new Dictionary<string, double> { ["NIT"] = 3.0, ["TIN"] = 3.5 },
        };
        // One pair is wanted at difficulty 1 and one at 3. DOG and GOD are the only common pair,
        // which leaves the choice at difficulty 3 between NIT TIN and PIT TIP.
        var target = new PackTarget
        {
            Lang = "XX", Pack = 3, Layout = [1, 3], Wpl = [[], [0, 0, 1, 0], [0, 0, 0, 0], [0, 0, 1, 0]], TotalWords = 4,
            Listed = [], KnownWords = [], RequiredWords = [], Statements = [], Shortfalls = [],
            Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", Runs = [],
        };
        var levels = Selector.Select(target, pool, 5);
        Assert.Equal(["GOD", "DOG"], levels[0].Words);
        Assert.Equal(["NIT", "TIN"], levels[1].Words);
        // KnownOf takes the stem's figure into account, while ZipfOf still gives the word's own
        // frequency; the two must stay apart for the rule to be limited to difficulty 3.
        Assert.Equal(3.5, pool.KnownOf("TIN"));
        Assert.Equal(0.0, pool.ZipfOf("TIN"));
    }

    [Fact]
    public void A_ligature_is_spelled_out_and_both_spellings_share_the_higher_frequency()
    {
        var ligatures = new Dictionary<char, string> { ['Œ'] = "OE" };
        var file = Path.GetTempFileName();
        // The finally block deletes the temporary file even when an assertion fails.
        try
        {
            // The higher figure comes first for OEUVRE and second for OEUVRA, so keeping simply
            // the first or the last line read would fail one of the two checks.
            File.WriteAllText(file, "ŒUVRE\t5.04\nOEUVRE\t4.59\nOEUVRA\t1.09\nŒUVRA\t1.65\nMOELLE\t3.1\n");
            var frequency = WordPool.ReadFrequencies(file, ligatures);
            Assert.Equal(5.04, frequency["OEUVRE"]);
            Assert.Equal(1.65, frequency["OEUVRA"]);
            Assert.Equal(3.1, frequency["MOELLE"]);
            Assert.DoesNotContain("ŒUVRE", frequency.Keys);
            // Without the ligature map the plain spelling keeps its own 4.59.
            Assert.Equal(4.59, WordPool.ReadFrequencies(file)["OEUVRE"]);
        }
        finally { File.Delete(file); }
        Assert.Equal("COEUR", WordPool.SpelledOut("CŒUR", ligatures));
    }
    [Theory]
    [InlineData(true, 0)]   // both spellings stand in listed levels
    [InlineData(false, 1)]  // a generated level spells a listed word with Ё
    public void Two_spellings_of_one_word_count_unless_both_are_listed(bool secondListed, int twins)
    {
        string[] words = ["ВЕДРО", "ДРЕВО", "ВЁДРО"];
        // The fold from Ё to Е makes ВЁДРО and ВЕДРО one word. No classes are needed, because
        // nothing is selected here.
        var pool = new WordPool
        {
            Frequency = new Dictionary<string, double>(), CommonZipf = 2.5, KnownZipf = 1.0, ClassesByLength = [],
            DictionaryForm = words.ToDictionary(w => w, w => w.ToLowerInvariant()), IsLeftOut = _ => false,
            SpellingFolds = new Dictionary<char, char> { ['Ё'] = 'Е' },
        };
        // Index 0 is listed in both cases; the flag decides whether the second spelling is listed
        // too.
        var listed = new SortedDictionary<int, ListedLevel> { [0] = new ListedLevel(1, ["ВЕДРО", "ДРЕВО"]) };
        if (secondListed) listed[1] = new ListedLevel(1, ["ВЁДРО"]);
        var target = new PackTarget
        {
            Lang = "XX", Pack = 5, Layout = [1, 1], Wpl = [[], [0, 1, 1], [0, 0, 0], [0, 0, 0]], TotalWords = 3, Listed = listed,
            KnownWords = [], RequiredWords = [], Statements = [], Shortfalls = [], Alphabet = "ВДЕЁОР", Runs = [],
        };
        // The levels are the same in both cases, so the count of twins depends only on what is
        // listed.
        Level[] levels = [new(1, ["ВЕДРО", "ДРЕВО"]), new(1, ["ВЁДРО"])];
        var figures = Checker.CheckWords([(target, levels)], pool, [.. words.Select(w => w.ToLowerInvariant())]);
        // A figure's Actual is text, so the expected number is compared as a string.
        Assert.Equal(twins.ToString(), figures.Single(f => f.Name == "two spellings of one word").Actual);
    }

    [Fact]
    public void Two_spellings_of_one_word_never_both_stand()
    {
        // ВСЁ and ВСЕ have different letters and so fall into different classes, yet they fold to
        // one word. They are also the two most common words, so a choice by frequency alone would
        // take both.
        var frequency = new Dictionary<string, double> { ["ВСЁ"] = 5.5, ["ВСЕ"] = 5.4, ["ДОМ"] = 4.5, ["РОТ"] = 3.0 };
        var pool = new WordPool
        {
            Frequency = frequency, CommonZipf = 2.5, KnownZipf = 1.0,
            ClassesByLength = WordPool.Classes(frequency.Keys, frequency, new HashSet<string>(), 2.5),
            DictionaryForm = frequency.Keys.ToDictionary(w => w, w => w.ToLowerInvariant()), IsLeftOut = _ => false,
            SpellingFolds = new Dictionary<char, char> { ['Ё'] = 'Е' },
        };
        var target = new PackTarget
        {
            Lang = "XX", Pack = 3, Layout = [1, 1], Wpl = [[], [0, 2], [0, 0], [0, 0]], TotalWords = 2, Listed = [], KnownWords = [],
            RequiredWords = [], Statements = [], Shortfalls = [], Alphabet = "ВДЕЁМОРСТ", Runs = [],
        };
        // Sorted because the test is about which words stand, not at which index.
        var words = Selector.Select(target, pool, 5).SelectMany(l => l.Words).Order(StringComparer.Ordinal).ToArray();
        // The second spelling gives way to ДОМ, the next most common word, and not to РОТ.
        Assert.Equal(["ВСЁ", "ДОМ"], words);
    }

    [Theory]
    [InlineData(false, 2)]  // by default two inflections of one pair may both stand
    [InlineData(true, 1)]   // kept apart: one level per stem
    public void Levels_of_one_stem_are_kept_apart_when_asked(bool apart, int ofOneStem)
    {
        // There are three anagram pairs and one single word. The two most common pairs are
        // inflections of one stem; СОСНА and НАСОС, at 3.0, are the pair that can replace one of
        // them.
        var frequency = new Dictionary<string, double>
        {
            ["ШУТКА"] = 4.8, ["ШТУКА"] = 4.7, ["ШУТКИ"] = 4.4, ["ШТУКИ"] = 4.4, ["СОСНА"] = 3.0, ["НАСОС"] = 3.0,
            ["ДОМИК"] = 4.0,
        };
        var pool = new WordPool
        {
            Frequency = frequency, CommonZipf = 2.5, KnownZipf = 1.0,
            ClassesByLength = WordPool.Classes(frequency.Keys, frequency, new HashSet<string>(), 2.5),
            DictionaryForm = frequency.Keys.ToDictionary(w => w, w => w.ToLowerInvariant()), IsLeftOut = _ => false,
            SpellingFolds = new Dictionary<char, char>(), StemsApart = apart,
        };
        var target = new PackTarget
        {
            // Three indexes of one kind: two pairs and a single word, so the pairs may be moved apart.
            Lang = "XX", Pack = 5, Layout = [1, 1, 1], Wpl = [[], [0, 1, 2], [0, 0, 0], [0, 0, 0]], TotalWords = 5, Listed = [],
            KnownWords = [], RequiredWords = [], Statements = [], Shortfalls = [], Alphabet = "АДИКМНОСТУШ", Runs = [],
        };
        var levels = Selector.Select(target, pool, 5);
        // The two prefixes catch both inflections, and a level counts once however many of its
        // words match.
        Assert.Equal(ofOneStem, levels.Count(l => l.Words.Any(w => w.StartsWith("ШУТК") || w.StartsWith("ШТУК"))));
    }

    [Theory]
    [InlineData("ЗЕЛЁНЫМИ", 3.0)]   // its stem ЗЕЛЁНЫЙ counts under the table's spelling ЗЕЛЕНЫЙ
    [InlineData("ПОДБЕРЁТ", 2.2)]   // the table holds its other spelling: known, less the offset
    [InlineData("ПЕРЁД", 2.99)]     // ПЕРЕД is another, common word: still below the table
    [InlineData("ФЫВА", null)]      // neither: unknown
    public void Spellings_fold_when_stems_rank_a_word(string word, double? expected)
    {
        // The lowest figure in the table is the 3.0 of ТОРТ. A word known only by its other
        // spelling stays below that: ПОДБЕРЁТ gets 3.2 - 1.0 = 2.2, but ПЕРЁД would get 5.6 - 1.0
        // = 4.6 and is held at 2.99.
        var table = new Dictionary<string, double> { ["ЗЕЛЕНЫЙ"] = 4.0, ["ПОДБЕРЕТ"] = 3.2, ["ПЕРЕД"] = 5.6, ["ТОРТ"] = 3.0 };
        string[] words = ["ЗЕЛЁНЫМИ", "ПОДБЕРЁТ", "ПЕРЁД", "ФЫВА"];
        // Only ЗЕЛЁНЫМИ has a stem. Folded, that stem finds 4.0 in the table, and the offset of
        // 1.0 leaves 3.0.
        var stems = new Dictionary<string, HashSet<string>> { ["зелёными"] = ["зелёный"] };
        var scores = WordPool.StemScores(words.ToDictionary(w => w, w => w.ToLowerInvariant()), stems, table, 1.0,
            new Dictionary<char, string>(), new Dictionary<char, char> { ['Ё'] = 'Е' });
        // Rounding absorbs the floating-point error of the subtraction, and a word without a score
        // becomes null.
        Assert.Equal(expected, scores.TryGetValue(word, out var z) ? Math.Round(z, 2) : null);
    }
}
