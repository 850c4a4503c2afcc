/*
 * Holds the expected values that the tests compare with the built packs. For returns the
 * hand-written English table, or has FromData assemble the same shape from the generator's data
 * files, so one set of tests serves both sources. Target, IsShortfall and MaxWords read the data
 * files for whichever language is asked, English included. Pack ids run from 3 to 9, and level
 * indexes start at 0.
 */
namespace Vorbalo.Levels.Tests;

/// <summary>The figures stated for a language's packs: counts, words per level, listed levels.</summary>
internal sealed class StatedFigures
{
    public required string Alphabet { get; init; }
    /// <summary>Per pack id: level count, words, and levels by difficulty (row 1..3) and number of words (column 1..9).</summary>
    public required Dictionary<int, (int Levels, int Words, int[][] Wpl)> Summary { get; init; }
    /// <summary>Levels given word for word: (pack id, index) -> (difficulty, words).</summary>
    public required Dictionary<(int Pack, int Index), (int Difficulty, string[] Words)> Listed { get; init; }
    /// <summary>(pack id, number of words) -> index of the first level with that many words.</summary>
    public required Dictionary<(int Pack, int Words), int> FirstWithWords { get; init; }
    /// <summary>(pack id, first index, second index) of the listed levels that hold the same word list.</summary>
    public HashSet<(int, int, int)> RepeatedWordLists { get; init; } = [];
    /// <summary>(pack id, index) of levels whose words differ by an accent or a letter.</summary>
    public HashSet<(int, int)> InexactAnagrams { get; init; } = [];
    /// <summary>
    /// Both totals cover the seven packs together and must agree with Summary; in English
    /// 10+40+380+500+540+530+530 gives 2530. They are not required members, so leaving one out
    /// means 0.
    /// </summary>
    public int TotalLevels { get; init; }
    public int TotalWords { get; init; }

    /// <summary>
    /// English is one shared instance and must not be changed by a test; another language is
    /// assembled anew at each call.
    /// </summary>
    public static StatedFigures For(string lang) => lang == "EN" ? English : FromData(lang);

    /// <summary>
    /// This static field is set up with the type, before English, so a missing repository root
    /// stops the English figures too.
    /// </summary>
    private static readonly LevelForge.DataFolder Data = new(Path.Combine(RepositoryRoot(), "tools", "LevelForge", "data"));

    /// <summary>What the generator's data file of the language states about a pack.</summary>
    public static LevelForge.PackTarget Target(string lang, int packId) =>
        Data.Pack(Data.Languages().Single(l => l.Code == lang), packId);

    /// <summary>Whether the language's data file names the figure of the pack as a shortfall of real words.</summary>
    public static bool IsShortfall(string lang, int packId, string figure) =>
        Target(lang, packId).Shortfalls.ContainsKey(figure);

    /// <summary>The most words a level of the pack holds, as the generator's report names its figures.</summary>
    public static int MaxWords(string lang, int packId) => Target(lang, packId).MaxWords;

    /// <summary>The figures of a language read from its data file, for the checks shared with English.</summary>
    private static StatedFigures FromData(string lang)
    {
        // Range takes a start and a count, so this covers packs 3 to 9; each must have a target in
        // the data.
        var targets = Enumerable.Range(3, 7).Select(id => Target(lang, id)).ToList();
        // The generator's rows are indexed by the number of words itself, so Skip(1) drops column
        // 0 and moves one-word levels to position 0, as in the English table. FirstWithWords stays
        // empty, which leaves its test nothing to compare for these languages. InexactAnagrams is
        // derived: a listed level enters it when its words give more than one sorted key.
        return new StatedFigures
        {
            Alphabet = string.Concat(targets.SelectMany(t => t.Alphabet).Distinct()),
            TotalLevels = targets.Sum(t => t.Count),
            TotalWords = targets.Sum(t => t.TotalWords),
            Summary = targets.ToDictionary(t => t.Pack, t => (t.Count, t.TotalWords, Wpl(
                [.. t.Wpl[1].Skip(1)], [.. t.Wpl[2].Skip(1)], [.. t.Wpl[3].Skip(1)]))),
            Listed = targets.SelectMany(t => t.Listed.Select(p => ((t.Pack, p.Key), (p.Value.Difficulty, p.Value.Words))))
                .ToDictionary(p => p.Item1, p => p.Item2),
            FirstWithWords = [],
            RepeatedWordLists = [.. targets.SelectMany(t => t.RepeatedPairs.Select(p => (t.Pack, p.A, p.B)))],
            InexactAnagrams = [.. targets.SelectMany(t => t.Listed.Where(p => p.Value.Words.Select(Packs.Key).Distinct().Count() > 1)
                .Select(p => (t.Pack, p.Key)))],
        };
    }

    private static string RepositoryRoot()
    {
        // The tests run from a build output folder, so the search climbs from there until a folder
        // holds the solution file. Parent is null at the top of the drive, which ends the loop and
        // leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorbalo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Vorbalo.slnx) is not above the test folder");
    }

    /// <summary>
    /// The empty row in front lets the difficulty serve as the row index, while column 0 stands for
    /// one word. For pack 3, row 1 has 6 in column 1: six levels of two words. With row 2 (two
    /// levels of two words, one of three) and row 3 (one of three) that makes 10 levels and
    /// 12+4+3+3 = 22 words.
    /// </summary>
    private static int[][] Wpl(params int[][] rows) => [[], .. rows];

    /// <summary>The English packs.</summary>
    public static readonly StatedFigures English = new()
    {
        Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        TotalLevels = 2530,
        TotalWords = 5888,
        Summary = new()
        {
            [3] = (10, 22, Wpl([0, 6, 0, 0, 0, 0, 0, 0, 0], [0, 2, 1, 0, 0, 0, 0, 0, 0], [0, 0, 1, 0, 0, 0, 0, 0, 0])),
            [4] = (40, 98, Wpl([0, 20, 0, 0, 0, 0, 0, 0, 0], [0, 7, 7, 2, 0, 0, 0, 0, 0], [0, 0, 1, 3, 0, 0, 0, 0, 0])),
            [5] = (380, 997, Wpl([0, 84, 2, 0, 0, 0, 0, 0, 0], [0, 150, 62, 5, 1, 0, 0, 0, 0], [0, 5, 22, 25, 13, 7, 3, 1, 0])),
            [6] = (500, 1287, Wpl([0, 91, 1, 0, 0, 0, 0, 0, 0], [0, 233, 74, 3, 0, 0, 0, 0, 0], [0, 0, 42, 28, 13, 9, 4, 1, 1])),
            [7] = (540, 1358, Wpl([0, 94, 0, 0, 0, 0, 0, 0, 0], [0, 268, 61, 9, 0, 0, 0, 0, 0], [0, 5, 48, 28, 17, 7, 2, 1, 0])),
            [8] = (530, 1207, Wpl([38, 55, 0, 0, 0, 0, 0, 0, 0], [22, 257, 48, 4, 0, 0, 0, 0, 0], [0, 10, 61, 24, 7, 1, 2, 0, 1])),
            [9] = (530, 919, Wpl([70, 29, 0, 0, 0, 0, 0, 0, 0], [138, 185, 2, 0, 0, 0, 0, 0, 0], [0, 50, 48, 7, 1, 0, 0, 0, 0])),
        },
        RepeatedWordLists = [(6, 290, 445)],
        FirstWithWords = new()
        {
            [(5, 8)] = 69, [(6, 9)] = 499, [(7, 8)] = 499, [(8, 9)] = 529, [(8, 1)] = 250, [(9, 5)] = 529, [(9, 1)] = 80,
        },
        Listed = EnglishListed(),
    };

    private static Dictionary<(int, int), (int, string[])> EnglishListed()
    {
        var rows = new Dictionary<(int, int), (int, string[])>();
        // The words keep their written order, which the tests compare too. Assigning through the
        // indexer means a second row for the same pack and index replaces the first without an
        // error.
        void Add(int pack, int index, int difficulty, string words) => rows[(pack, index)] = (difficulty, words.Split(' '));
        // A row's position is its level index and its first digit is the difficulty, so inserting
        // or moving a row shifts the expected index of those after it.
        string[] pack3 =
        [
            "1 ACT CAT", "1 ADD DAD", "1 HOW WHO", "1 LOW OWL", "1 NET TEN", "1 RUN URN", "2 DIM MID", "2 OPT POT TOP",
            "2 PIT TIP", "3 ARE EAR ERA",
        ];
        // The 40 rows follow the pack's order, not the difficulty: it falls back to 1 at index 30
        // (CHIN INCH), so the rows must not be sorted.
        string[] pack4 =
        [
            "1 BURY RUBY", "1 AUNT TUNA", "1 BEST BETS", "1 BUSY BUYS", "1 CONE ONCE", "1 KEEN KNEE", "1 LEER REEL",
            "1 LAMP PALM", "1 KEEL LEEK", "1 DOGS GODS", "1 NOTE TONE", "1 DOOM MOOD", "1 FORM FROM", "1 FEEL FLEE",
            "1 BAKE BEAK", "1 LIME MILE", "2 BLOT BOLT", "2 PAWS SWAP WASP", "2 LOST LOTS SLOT", "2 DARE DEAR READ",
            "2 LIPS LISP SLIP", "2 KALE LAKE LEAK", "2 LOOP POLO POOL", "2 FLOW FOWL WOLF", "2 DIRE RIDE",
            "2 NETS NEST SENT TENS", "2 GNUS GUNS SNUG SUNG", "3 NAPS PANS SNAP SPAN", "3 PAST PATS SPAT TAPS",
            "3 MEET METE TEEM", "1 CHIN INCH", "1 DEAF FADE", "1 FARE FEAR", "1 HINT THIN", "2 HEIR HIRE",
            "2 HEMS MESH", "2 LUMP PLUM", "2 THAW WHAT", "2 TORE ROTE", "3 BUST BUTS STUB TUBS",
        ];
        // Subtracting '0' turns the digit character into its number, and [2..] skips the digit and
        // the space: "1 ACT CAT" becomes difficulty 1 and "ACT CAT".
        for (int i = 0; i < pack3.Length; i++) Add(3, i, pack3[i][0] - '0', pack3[i][2..]);
        for (int i = 0; i < pack4.Length; i++) Add(4, i, pack4[i][0] - '0', pack4[i][2..]);
        // Packs 5 to 9 list only selected levels, so each row carries its index explicitly.
        Add(5, 0, 1, "ACTED CADET"); Add(5, 1, 1, "ALLOY LOYAL"); Add(5, 2, 1, "AMPLE MAPLE"); Add(5, 3, 1, "BALMS LAMBS");
        Add(5, 4, 1, "BLOWS BOWLS");
        // Eight words, the first such level of the pack; FirstWithWords states the same index
        // under (5, 8), so the two must change together.
        Add(5, 69, 3, "LEAST SLATE STALE STEAL TALES TEALS TESLA SETAL");
        Add(5, 379, 3, "LAPSE LEAPS PALES PEALS SEPAL SALEP PLEAS");
        Add(6, 0, 1, "ABIDES BIASED"); Add(6, 1, 1, "ABOARD ABROAD"); Add(6, 2, 1, "AMUSES ASSUME"); Add(6, 3, 1, "ASCEND DANCES");
        Add(6, 4, 1, "MATING TAMING");
        // The same three words stand at two indexes with different difficulties; RepeatedWordLists
        // must name this pair or the uniqueness test fails.
        Add(6, 290, 3, "LIKENS SILKEN INKLES"); Add(6, 445, 2, "LIKENS SILKEN INKLES");
        Add(6, 499, 3, "PALEST PASTEL PETALS PLATES PLEATS STAPLE SEPTAL TEPALS PALETS");
        Add(7, 0, 1, "ABRIDGE BRIGADE"); Add(7, 1, 1, "ANSWERS RAWNESS"); Add(7, 2, 1, "ADMIRER MARRIED");
        Add(7, 3, 1, "ADVERSE EVADERS"); Add(7, 4, 1, "ARTICLE RECITAL");
        Add(7, 499, 3, "PARTIES PASTIER PIRATES TRAIPSE PIASTER PIASTRE PRATIES PAIREST");
        Add(7, 539, 3, "PRAISER REPAIRS RAPIERS RASPIER PARRIES ASPIRER");
        Add(8, 0, 1, "ALTITUDE LATITUDE"); Add(8, 1, 1, "CONSERVE CONVERSE"); Add(8, 2, 1, "BACKWARD DRAWBACK");
        Add(8, 3, 1, "BOLSTERS LOBSTERS"); Add(8, 4, 1, "BUILDERS REBUILDS");
        // Without a space to split on, this becomes a list of one word; FirstWithWords names index
        // 250 as the first such level.
        Add(8, 250, 1, "JEALOUSY");
        Add(8, 529, 3, "ANGRIEST RANGIEST ASTRINGE INGRATES GANTRIES GRANITES ANGSTIER GANISTER TASERING");
        Add(9, 0, 1, "ELECTIONS SELECTION"); Add(9, 1, 1, "COURTEOUS OUTSOURCE"); Add(9, 2, 1, "SHIPMATES STEAMSHIP");
        Add(9, 3, 1, "STATEMENT TESTAMENT"); Add(9, 4, 1, "ALGORITHM LOGARITHM");
        Add(9, 80, 1, "AUTOGRAPH");
        Add(9, 529, 3, "SEARINGLY YEARLINGS SYRINGEAL LAYERINGS YEARSLING");
        return rows;
    }
}
