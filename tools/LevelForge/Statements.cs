using System.Text.Json;

namespace LevelForge;

/// <summary>A test on a word, or on a level (which meets it when one of its words does; the word-count
/// test applies to the level itself).</summary>
internal abstract record Pred
{
    public abstract bool Word(string word);
    public virtual bool Level(string[] words) => words.Any(Word);
    /// <summary>Whether the test looks at the order of a level's words (the generator may then reorder them).</summary>
    public virtual bool OnOrder => false;

    public static Pred Parse(JsonElement e)
    {
        if (e.TryGetProperty("has", out var has) && !e.TryGetProperty("char_at", out _)) return new Has(has.GetString()!);
        if (e.TryGetProperty("count_of", out var co)) return new CountOf(co.GetString()!, Bounds.Parse(e));
        if (e.TryGetProperty("distinct_of", out var d)) return new DistinctOf(d.GetString()!, Bounds.Parse(e));
        if (e.TryGetProperty("char_at", out var at))
            return new CharAt([.. at.EnumerateArray().Select(x => x.GetInt32())], e.GetProperty("of").GetString()!);
        if (e.TryGetProperty("max_letter_count", out var m)) return new MaxLetterCount(Bounds.Parse(m));
        if (e.TryGetProperty("words", out var k)) return new WordCount(k.GetInt32());
        if (e.TryGetProperty("in_alphabetical_order", out var ord) && ord.GetBoolean()) return new InAlphabeticalOrder();
        if (e.TryGetProperty("not", out var n)) return new Not(Parse(n));
        if (e.TryGetProperty("all", out var all)) return new All([.. all.EnumerateArray().Select(Parse)]);
        if (e.TryGetProperty("any", out var any)) return new Any([.. any.EnumerateArray().Select(Parse)]);
        throw new GenerationException($"unknown word test {e}");
    }

    private sealed record Has(string Chars) : Pred
    {
        public override bool Word(string word) => word.AsSpan().IndexOfAny(Chars) >= 0;
    }

    private sealed record CountOf(string Chars, Bounds Bounds) : Pred
    {
        public override bool Word(string word) => Bounds.Holds(word.Count(Chars.Contains));
    }

    private sealed record DistinctOf(string Chars, Bounds Bounds) : Pred
    {
        public override bool Word(string word) => Bounds.Holds(Chars.Distinct().Count(word.Contains));
    }

    private sealed record CharAt(int[] Positions, string Chars) : Pred
    {
        public override bool Word(string word) => Positions.Any(p => p < word.Length && Chars.Contains(word[p]));
    }

    /// <summary>How often the word's most repeated letter occurs in it.</summary>
    private sealed record MaxLetterCount(Bounds Bounds) : Pred
    {
        public override bool Word(string word) => Bounds.Holds(word.GroupBy(c => c).Max(g => g.Count()));
    }

    /// <summary>A test on the level itself, not on any one of its words.</summary>
    private abstract record LevelTest : Pred
    {
        public override bool Word(string word) => false;
    }

    private sealed record WordCount(int K) : LevelTest
    {
        public override bool Level(string[] words) => words.Length == K;
    }

    /// <summary>The level holds several words, standing in alphabetical (ordinal) order.</summary>
    private sealed record InAlphabeticalOrder : LevelTest
    {
        public override bool Level(string[] words) =>
            words.Length > 1 && words.Zip(words.Skip(1)).All(p => string.CompareOrdinal(p.First, p.Second) < 0);
        public override bool OnOrder => true;
    }

    private sealed record Not(Pred Inner) : Pred
    {
        public override bool Word(string word) => !Inner.Word(word);
        public override bool Level(string[] words) => Inner is LevelTest ? !Inner.Level(words) : words.Any(Word);
        public override bool OnOrder => Inner.OnOrder;
    }

    private sealed record All(Pred[] Parts) : Pred
    {
        public override bool Word(string word) => Parts.All(p => p.Word(word));
        public override bool Level(string[] words) =>
            Parts.Where(p => p is LevelTest).All(p => p.Level(words))
            && (Parts.All(p => p is LevelTest) || words.Any(w => Parts.Where(p => p is not LevelTest).All(p => p.Word(w))));
        public override bool OnOrder => Parts.Any(p => p.OnOrder);
    }

    private sealed record Any(Pred[] Parts) : Pred
    {
        public override bool Word(string word) => Parts.Any(p => p.Word(word));
        public override bool Level(string[] words) => Parts.Any(p => p.Level(words));
        public override bool OnOrder => Parts.Any(p => p.OnOrder);
    }
}

/// <summary>An exact value, or a lower and an upper bound.</summary>
internal sealed record Bounds(int Min, int Max)
{
    public bool Holds(int n) => n >= Min && n <= Max;

    public static Bounds Parse(JsonElement e)
    {
        if (e.TryGetProperty("equals", out var eq)) return new(eq.GetInt32(), eq.GetInt32());
        int min = e.TryGetProperty("min", out var a) ? a.GetInt32() : 0;
        int max = e.TryGetProperty("max", out var b) ? b.GetInt32() : int.MaxValue;
        return new(min, max);
    }

    public override string ToString() => Min == Max ? $"{Min}" : Max == int.MaxValue ? $">= {Min}" : $"{Min}..{Max}";
}

/// <summary>What a pack's data must hold beyond its tables: counts of words or levels meeting a test,
/// where such levels stand, the letters the pack uses, and pairs of levels that may share one list.</summary>
internal abstract record Statement(string Text)
{
    /// <summary>How many words (or levels) of a range meet a test.</summary>
    public sealed record Count(string Text, bool OfWords, Pred Where, Bounds Bounds, int First, int Last) : Statement(Text)
    {
        public int Measure(IReadOnlyList<Level> levels) => Enumerable.Range(First, Math.Min(Last, levels.Count - 1) - First + 1)
            .Sum(i => OfWords ? levels[i].Words.Count(Where.Word) : Where.Level(levels[i].Words) ? 1 : 0);
    }

    /// <summary>Levels meeting a test stand at every index of <see cref="At"/> (when given) and only at
    /// indexes of <see cref="OnlyAt"/> (when given).</summary>
    public sealed record Placement(string Text, Pred Where, SortedSet<int>? At, SortedSet<int>? OnlyAt) : Statement(Text);

    public sealed record LettersUsed(string Text, string Letters) : Statement(Text);

    /// <summary>Two listed levels that hold one list; or (<see cref="LettersOnly"/>) only the same letters; or, with
    /// <see cref="Words"/>, that share their letters and begin with the same that many words.</summary>
    public sealed record Repeat(string Text, int A, int B, bool LettersOnly = false, int? Words = null) : Statement(Text);

    /// <summary>Within each stretch of one difficulty of a batch, no level holds fewer words than the one before.</summary>
    public sealed record WordsNeverDecrease(string Text) : Statement(Text);

    /// <summary>Levels whose letters are the same once <see cref="Fold"/> folds them (an accented letter to its
    /// plain one) stand only in these pairs, and every pair is such a one.</summary>
    public sealed record FoldPairs(string Text, IReadOnlyDictionary<char, char> Fold, HashSet<(int A, int B)> Pairs) : Statement(Text)
    {
        public string Key(string word) => Letters.SortedKey(string.Concat(word.Select(c => Fold.GetValueOrDefault(c, c))));

        /// <summary>Every pair of levels (lower index first) whose first words fold to the same letters but differ unfolded.</summary>
        public HashSet<(int A, int B)> Measure(IReadOnlyList<Level> levels)
        {
            var found = new HashSet<(int, int)>();
            var byKey = new Dictionary<string, List<int>>(StringComparer.Ordinal);
            for (int i = 0; i < levels.Count; i++)
            {
                string key = Key(levels[i].Words[0]);
                if (!byKey.TryGetValue(key, out var list)) byKey[key] = list = [];
                // Two levels of one and the same letters are a repeat, not a pair alike but for accents.
                foreach (int j in list)
                    if (Letters.SortedKey(levels[j].Words[0]) != Letters.SortedKey(levels[i].Words[0])) found.Add((j, i));
                list.Add(i);
            }
            return found;
        }
    }

    public static Statement Parse(JsonElement e, int count)
    {
        string text = e.GetProperty("text").GetString()!;
        if (e.TryGetProperty("letters_used", out var lu)) return new LettersUsed(text, lu.GetString()!);
        if (e.TryGetProperty("words_never_decrease", out var nd) && nd.GetBoolean()) return new WordsNeverDecrease(text);
        if (e.TryGetProperty("repeat", out var rep))
            return new Repeat(text, rep[0].GetInt32(), rep[1].GetInt32(), e.TryGetProperty("same", out var same) && same.GetString() == "letters",
                e.TryGetProperty("words", out var rw) ? rw.GetInt32() : null);
        if (e.TryGetProperty("fold_pairs", out var fp))
            return new FoldPairs(text, e.GetProperty("fold").EnumerateObject().ToDictionary(p => p.Name.Single(), p => p.Value.GetString()!.Single()),
                [.. fp.EnumerateArray().Select(p => (Math.Min(p[0].GetInt32(), p[1].GetInt32()), Math.Max(p[0].GetInt32(), p[1].GetInt32())))]);
        var where = Pred.Parse(e.GetProperty("where"));
        if (e.TryGetProperty("count", out var what))
        {
            int first = 0, last = count - 1;
            if (e.TryGetProperty("range", out var r)) (first, last) = (r[0].GetInt32(), r[1].GetInt32());
            return new Count(text, what.GetString() == "words", where, Bounds.Parse(e), first, last);
        }
        if (e.TryGetProperty("first_index", out var fi))
        {
            int f = fi.GetInt32();
            return new Placement(text, where, [f], [.. Enumerable.Range(f, count - f)]);
        }
        SortedSet<int>? at = null, only = null;
        if (e.TryGetProperty("exactly_at", out var ex)) at = only = Indexes(ex);
        if (e.TryGetProperty("at", out var a)) at = Indexes(a);
        if (e.TryGetProperty("only_at", out var o)) only = Indexes(o);
        if (at is null && only is null) throw new GenerationException($"statement \"{text}\" says nothing");
        return new Placement(text, where, at, only);
    }

    private static SortedSet<int> Indexes(JsonElement list)
    {
        var set = new SortedSet<int>();
        foreach (var x in list.EnumerateArray())
            if (x.ValueKind == JsonValueKind.Array) for (int i = x[0].GetInt32(); i <= x[1].GetInt32(); i++) set.Add(i);
            else set.Add(x.GetInt32());
        return set;
    }
}
