using System.Globalization;
using System.Text;

namespace LevelForge;

internal sealed record Figure(string Name, string Expected, string Actual)
{
    public bool Ok => Expected == Actual;
}

/// <summary>Checks a generated pack against every figure of its target figures and writes the report.</summary>
internal static class Checker
{
    public static List<Figure> Check(PackTarget target, Level[] levels, WordPool? pool)
    {
        var f = new List<Figure>();
        int n = target.Pack;
        f.Add(new("levels", target.Count.ToString(), levels.Length.ToString()));
        f.Add(new("levels of difficulty 1|2|3", string.Join("|", target.DifficultyCounts),
            string.Join("|", Enumerable.Range(1, 3).Select(d => levels.Count(l => l.Difficulty == d)))));
        f.Add(new("difficulty of every index as the layout", "0 off",
            $"{Enumerable.Range(0, Math.Min(levels.Length, target.Count)).Count(i => levels[i].Difficulty != target.Layout[i])} off"));
        foreach (var (a, b) in target.Runs)
        {
            var ds = Enumerable.Range(a, b - a + 1).Select(i => levels[i].Difficulty).ToArray();
            bool ascending = ds.Zip(ds.Skip(1)).All(p => p.First <= p.Second);
            f.Add(new($"run {a}-{b} ascending", "True", ascending.ToString()));
        }
        for (int d = 1; d <= 3; d++)
        {
            int dd = d;
            string Row(Func<int, int> count) => string.Join(" ", Enumerable.Range(1, 9).Select(count));
            f.Add(new($"difficulty {d}, levels of 1..9 words", Row(k => k < target.Wpl[dd].Length ? target.Wpl[dd][k] : 0),
                Row(k => levels.Count(l => l.Difficulty == dd && l.Words.Length == k))));
        }
        f.Add(new("words", target.TotalWords.ToString(), levels.Sum(l => l.Words.Length).ToString()));
        f.Add(new("listed levels at their index, words in order", $"{target.Listed.Count} of {target.Listed.Count}",
            $"{target.Listed.Count(p => p.Key < levels.Length && levels[p.Key].Difficulty == p.Value.Difficulty && levels[p.Key].Words.SequenceEqual(p.Value.Words))} of {target.Listed.Count}"));
        foreach (var (k, index) in target.FirstWithWords)
            f.Add(new($"first level of {k} word(s)", index.ToString(), Array.FindIndex(levels, l => l.Words.Length == k).ToString()));
        foreach (var (i, k) in target.RequiredWords)
            if (levels[i].Words.Length != k) f.Add(new($"words of level {i}", k.ToString(), levels[i].Words.Length.ToString()));
        var allowed = new HashSet<char>(target.Alphabet);
        var words = levels.SelectMany(l => l.Words).ToList();
        f.Add(new($"words of {n} UTF-16 units", words.Count.ToString(), words.Count(w => w.Length == n).ToString()));
        f.Add(new("words in the alphabet", words.Count.ToString(), words.Count(w => w.All(allowed.Contains)).ToString()));
        var listedIndexes = target.Listed.Keys.ToHashSet();
        f.Add(new("generated levels that are exact anagrams", (levels.Length - listedIndexes.Count).ToString(),
            Enumerable.Range(0, levels.Length).Count(i => !listedIndexes.Contains(i) && levels[i].Words.Select(Letters.SortedKey).Distinct().Count() == 1).ToString()));
        f.Add(new("levels with a word twice", "0", levels.Count(l => l.Words.Distinct().Count() != l.Words.Length).ToString()));
        var allowedPairs = target.RepeatedWordLists.Select(p => (Math.Min(p.A, p.B), Math.Max(p.A, p.B))).ToHashSet();
        int sharedWords = 0, sharedLetters = 0;
        var byWord = new Dictionary<string, int>(StringComparer.Ordinal);
        var byKey = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < levels.Length; i++)
        {
            foreach (var w in levels[i].Words.Distinct())
                if (byWord.TryGetValue(w, out var j)) { if (!allowedPairs.Contains((j, i))) sharedWords++; } else byWord[w] = i;
            foreach (var key in levels[i].Words.Select(Letters.SortedKey).Distinct())
                if (byKey.TryGetValue(key, out var j)) { if (!allowedPairs.Contains((j, i))) sharedLetters++; } else byKey[key] = i;
        }
        f.Add(new("words in two levels (but the stated pairs)", "0", sharedWords.ToString()));
        f.Add(new("levels of the same letters (but the stated pairs)", "0", sharedLetters.ToString()));
        if (pool is not null)
        {
            var classes = (pool.ClassesByLength.GetValueOrDefault(n) ?? []).ToDictionary(c => c.Key, StringComparer.Ordinal);
            int leftOut = 0;
            for (int i = 0; i < levels.Length; i++)
            {
                if (listedIndexes.Contains(i) || !classes.TryGetValue(levels[i].Key, out var c)) continue;
                leftOut += c.Members.Where((w, m) => c.Zipf[m] >= pool.CommonZipf && !levels[i].Words.Contains(w)).Count();
            }
            f.Add(new($"common words (zipf >= {pool.CommonZipf.ToString(CultureInfo.InvariantCulture)}) left out of generated levels", "0", leftOut.ToString()));
        }
        return f;
    }

    public static string Report(PackTarget target, Level[] levels, WordPool pool, List<Figure> figures)
    {
        var sb = new StringBuilder();
        var listed = target.Listed.Keys.ToHashSet();
        sb.AppendLine($"== {target.Lang}{target.Pack}: {levels.Length} levels, {levels.Sum(l => l.Words.Length)} words, {listed.Count} listed, {levels.Length - listed.Count} generated");
        foreach (var fig in figures)
            sb.AppendLine($"  [{(fig.Ok ? "ok" : "FAIL")}] {fig.Name}: {fig.Actual}{(fig.Ok ? "" : $" (expected {fig.Expected})")}");
        sb.Append("  median zipf by difficulty (all words | generated levels only):");
        for (int d = 1; d <= 3; d++)
        {
            var all = levels.Where(l => l.Difficulty == d).SelectMany(l => l.Words).Select(pool.ZipfOf).ToList();
            var gen = Enumerable.Range(0, levels.Length).Where(i => !listed.Contains(i) && levels[i].Difficulty == d)
                .SelectMany(i => levels[i].Words).Select(pool.ZipfOf).ToList();
            sb.Append(CultureInfo.InvariantCulture, $"  d{d} {Median(all):0.00} | {(gen.Count == 0 ? "-" : Median(gen).ToString("0.00", CultureInfo.InvariantCulture))}");
        }
        sb.AppendLine();
        return sb.ToString();
    }

    public static double Median(List<double> xs)
    {
        if (xs.Count == 0) return double.NaN;
        var s = xs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}
