namespace LevelForge;

/// <summary>One level of a pack: its difficulty and its words, most common first.</summary>
internal sealed record Level(int Difficulty, string[] Words)
{
    public string Key => Letters.SortedKey(Words[0]);
}

/// <summary>A level given word for word, at its index.</summary>
internal sealed record ListedLevel(int Difficulty, string[] Words);

/// <summary>Everything stated about one pack: the figures the generated levels must meet.</summary>
internal sealed class PackTarget
{
    public required string Lang { get; init; }
    public required int Pack { get; init; }
    /// <summary>Difficulty of each level index (1 to 3).</summary>
    public required int[] Layout { get; init; }
    /// <summary>Number of levels by difficulty (1..3) and number of words (index = words).</summary>
    public required int[][] Wpl { get; init; }
    public required int TotalWords { get; init; }
    public required SortedDictionary<int, ListedLevel> Listed { get; init; }
    /// <summary>Unlisted levels of which some words are known: those words, in their order, come first.</summary>
    public required SortedDictionary<int, string[]> KnownWords { get; init; }
    /// <summary>Indexes whose number of words is stated.</summary>
    public required SortedDictionary<int, int> RequiredWords { get; init; }
    /// <summary>Characters allowed in words.</summary>
    public required string Alphabet { get; init; }
    /// <summary>Index ranges of the runs (batches) of the layout, for the report.</summary>
    public required List<(int First, int Last)> Runs { get; init; }
    public required List<Statement> Statements { get; init; }
    /// <summary>Figures that real words cannot meet, by name, with the reason: reported, not failed.</summary>
    public required Dictionary<string, string> Shortfalls { get; init; }
    /// <summary>The pack's own thresholds of a common and a known word, where it states them (else the language's).</summary>
    public double? CommonZipf { get; init; }
    public double? KnownZipf { get; init; }
    public int Count => Layout.Length;
    public int MaxWords => Enumerable.Range(1, 3).Max(d => Array.FindLastIndex(Wpl[d], c => c > 0));
    public int[] DifficultyCounts => [.. Enumerable.Range(1, 3).Select(d => Layout.Count(x => x == d))];
    public IEnumerable<(int A, int B)> RepeatedPairs =>
        Statements.OfType<Statement.Repeat>().Select(r => (Math.Min(r.A, r.B), Math.Max(r.A, r.B)));
}

internal static class Letters
{
    /// <summary>The anagram key of a word: its characters sorted by ordinal value (accented capitals
    /// are characters of their own, never folded).</summary>
    public static string SortedKey(string word)
    {
        var chars = word.ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }
}
