/*
 * Measures a pack against its target and turns each comparison into a Figure holding the expected
 * and actual values as text. Check covers one pack: counts, layout, listed levels, uniqueness, and
 * the target's statements, which Statement evaluates by kind. CheckWords looks across packs at the
 * generated words, using the word pool. Report prints figures already computed, so a check must
 * run before it. A miss fails only when the target names no shortfall for it.
 */
using System.Globalization;
using System.Text;

namespace LevelForge;

/// <summary>One checked figure. A figure that is not met but is a stated shortfall is reported as short,
/// with the reason, and does not fail the run.</summary>
internal sealed record Figure(string Name, string Expected, string Actual, string? Shortfall = null)
{
    /// <summary>
    /// The comparison is of text, so both sides must be formatted alike. A figure that is met
    /// counts as ok even when a shortfall is stated for it.
    /// </summary>
    public bool Ok => Expected == Actual;
    public bool Fails => !Ok && Shortfall is null;
    public string Mark => Ok ? "ok" : Shortfall is null ? "FAIL" : "SHORT";
}

/// <summary>Checks a pack against every figure and statement of its target, and writes the report.</summary>
internal static class Checker
{
    /// <summary>
    /// A level's position in the list is its index, which the target's layout, runs and listed
    /// levels refer to.
    /// </summary>
    public static List<Figure> Check(PackTarget target, IReadOnlyList<Level> levels)
    {
        var f = new List<Figure>();
        int n = target.Pack;
        // The figure's name is also the key of its shortfall reason, so rewording a name here cuts
        // it off from the data that excuses it.
        void Add(string name, object expected, object actual) =>
            f.Add(new(name, expected.ToString()!, actual.ToString()!, target.Shortfalls.GetValueOrDefault(name)));
        Add("levels", target.Count, levels.Count);
        // The later checks index levels by the target's positions, so a wrong count ends the check
        // with this single figure.
        if (levels.Count != target.Count) return f;
        Add("levels of difficulty 1|2|3", string.Join("|", target.DifficultyCounts),
            string.Join("|", Enumerable.Range(1, 3).Select(d => levels.Count(l => l.Difficulty == d))));
        Add("difficulty of every index as the layout", "0 off", $"{Enumerable.Range(0, target.Count).Count(i => levels[i].Difficulty != target.Layout[i])} off");
        foreach (var (a, b) in target.Runs)
        {
            // Both ends of a run belong to it, hence the +1: run 3-6 reads four levels.
            var ds = Enumerable.Range(a, b - a + 1).Select(i => levels[i].Difficulty).ToArray();
            // Zipping the list with itself shifted by one pairs neighbours: 1,1,2 gives (1,1) and
            // (1,2). Equal neighbours pass, and a run of one level has no pairs and passes.
            Add($"run {a}-{b} ascending", true, ds.Zip(ds.Skip(1)).All(p => p.First <= p.Second));
        }
        // The range widens to the longest level present, so an overlong level shows in the rows.
        // The number also becomes part of the figure's name, and therefore of its shortfall key.
        int maxK = Math.Max(target.MaxWords, levels.Max(l => l.Words.Length));
        for (int d = 1; d <= 3; d++)
        {
            int dd = d;
            string Row(Func<int, int> count) => string.Join(" ", Enumerable.Range(1, maxK).Select(count));
            Add($"difficulty {d}, levels of 1..{maxK} words", Row(k => target.Wpl[dd][k]),
                Row(k => levels.Count(l => l.Difficulty == dd && l.Words.Length == k)));
        }
        Add("words", target.TotalWords, levels.Sum(l => l.Words.Length));
        Add("listed levels at their index, words in order", $"{target.Listed.Count} of {target.Listed.Count}",
            $"{target.Listed.Count(p => levels[p.Key].Difficulty == p.Value.Difficulty && levels[p.Key].Words.SequenceEqual(p.Value.Words))} of {target.Listed.Count}");
        // Only the start of the level is compared, so words added after the known ones are
        // accepted, but known words must keep their order.
        if (target.KnownWords.Count > 0)
            Add("levels known in part hold their known words first", target.KnownWords.Count,
                target.KnownWords.Count(p => levels[p.Key].Words.Take(p.Value.Length).SequenceEqual(p.Value)));
        int offCount = target.RequiredWords.Count(p => levels[p.Key].Words.Length != p.Value);
        Add("levels whose number of words is stated", $"{target.RequiredWords.Count} of {target.RequiredWords.Count}",
            $"{target.RequiredWords.Count - offCount} of {target.RequiredWords.Count}");
        // Statements skip the local Add because they look up their shortfall by their own text.
        foreach (var s in target.Statements) f.Add(Statement(target, s, levels));

        var allowed = new HashSet<char>(target.Alphabet);
        var words = levels.SelectMany(l => l.Words).ToList();
        Add($"words of {n} characters", words.Count, words.Count(w => w.Length == n));
        Add("words in the alphabet", words.Count, words.Count(w => w.All(allowed.Contains)));
        // Listed levels are given word for word and may hold inexact anagrams, so the anagram and
        // stem checks leave them out.
        var listedIndexes = target.Listed.Keys.ToHashSet();
        Add("generated levels that are exact anagrams", levels.Count - listedIndexes.Count,
            Enumerable.Range(0, levels.Count).Count(i => !listedIndexes.Contains(i) && levels[i].Words.Select(Letters.SortedKey).Distinct().Count() == 1));
        Add("levels with a word twice", 0, levels.Count(l => l.Words.Distinct().Count() != l.Words.Length));
        // Pairs are looked up as (earlier, later), so the target must state the lower index first.
        var allowedPairs = target.RepeatedPairs.ToHashSet();
        int sharedWords = 0, sharedLetters = 0;
        var byWord = new Dictionary<string, int>(StringComparer.Ordinal);
        var byKey = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < levels.Count; i++)
        {
            // Distinct leaves a word repeated inside one level to the figure above. The dictionary
            // keeps the first index, so a third level with the word is compared with the first,
            // not the second.
            foreach (var w in levels[i].Words.Distinct())
                if (byWord.TryGetValue(w, out var j)) { if (!allowedPairs.Contains((j, i))) sharedWords++; } else byWord[w] = i;
            // The letters get their own count because two levels can share them without sharing a
            // word, as ACT in one and CAT in another.
            foreach (var key in levels[i].Words.Select(Letters.SortedKey).Distinct())
                if (byKey.TryGetValue(key, out var j)) { if (!allowedPairs.Contains((j, i))) sharedLetters++; } else byKey[key] = i;
        }
        Add("words in two levels (but the stated pairs)", 0, sharedWords);
        Add("levels of the same letters (but the stated pairs)", 0, sharedLetters);
        // Starting at 1 gives each level a predecessor. A pair counts only if both levels are
        // generated, since a listed level's place is fixed.
        Add("neighbouring generated levels of one stem", 0, Enumerable.Range(1, levels.Count - 1)
            .Count(i => !listedIndexes.Contains(i) && !listedIndexes.Contains(i - 1) && Selector.SameStem(levels[i - 1], levels[i], n)));
        return f;
    }

    private static Figure Statement(PackTarget target, Statement s, IReadOnlyList<Level> levels)
    {
        // The reason is found by the statement's exact text, so that text must match the key in
        // the target's shortfalls.
        string? why = target.Shortfalls.GetValueOrDefault(s.Text);
        switch (s)
        {
            case Statement.Count c:
                int measured = c.Measure(levels);
                // Figures match by text, so a count within its bounds reports the bounds
                // themselves as its actual value; only a count outside them shows the measured
                // number.
                return new(s.Text, c.Bounds.ToString(), c.Bounds.Holds(measured) ? c.Bounds.ToString() : measured.ToString(), why);
            case Statement.Placement p:
                var meeting = Enumerable.Range(0, levels.Count).Where(i => p.Where.Level(levels[i].Words)).ToList();
                // At lists indexes that must meet the condition, and OnlyAt lists the sole indexes
                // that may. Null in either means that side is not demanded and adds no misses.
                var missing = p.At?.Where(i => !p.Where.Level(levels[i].Words)).ToList() ?? [];
                var stray = p.OnlyAt is null ? [] : meeting.Where(i => !p.OnlyAt.Contains(i)).ToList();
                // At most eight indexes are shown, then an ellipsis, to keep the report line
                // short.
                string Show(List<int> xs) => xs.Count == 0 ? "" : string.Join(",", xs.Take(8)) + (xs.Count > 8 ? ",…" : "");
                return new(s.Text, "0 missing, 0 elsewhere",
                    $"{missing.Count} missing{(missing.Count > 0 ? $" ({Show(missing)})" : "")}, {stray.Count} elsewhere{(stray.Count > 0 ? $" ({Show(stray)})" : "")}", why);
            case Statement.LettersUsed u:
                // Sorting the distinct letters on both sides makes the match exact in both
                // directions: an unused letter fails as surely as an unexpected one.
                string Sorted(IEnumerable<char> cs) => new([.. cs.Distinct().Order()]);
                return new(s.Text, Sorted(u.Letters), Sorted(levels.SelectMany(l => l.Words).SelectMany(w => w)), why);
            case Statement.FoldPairs fp:
                var pairs = fp.Measure(levels);
                // Counting both ways matters, because one extra and one missing pair would leave
                // the total unchanged.
                int extra = pairs.Count(p => !fp.Pairs.Contains(p)), lacking = fp.Pairs.Count(p => !pairs.Contains(p));
                return new(s.Text, "0 other pairs, 0 missing", $"{extra} other pairs, {lacking} missing", why);
            // The order of the three Repeat cases matters: letters only comes first, then no word
            // count, so the last case can rely on Words having a value.
            case Statement.Repeat { LettersOnly: true } r:
                // Sorting the distinct keys makes the result independent of the order of the
                // words.
                static string Keys(Level l) => string.Join(",", l.Words.Select(Letters.SortedKey).Distinct().Order(StringComparer.Ordinal));
                return new(s.Text, "same letters", Keys(levels[r.A]) == Keys(levels[r.B]) ? "same letters" : "different letters", why);
            case Statement.Repeat { Words: null } r:
                return new(s.Text, "same list", levels[r.A].Words.SequenceEqual(levels[r.B].Words) ? "same list" : "different lists", why);
            case Statement.Repeat r:
                var (a, b) = (levels[r.A].Words, levels[r.B].Words);
                bool sameLetters = a.Concat(b).Select(Letters.SortedKey).Distinct().Count() == 1;
                // The length tests are needed because Take returns fewer items without complaint,
                // and two equal lists shorter than the stated number would otherwise match.
                bool sameStart = a.Length >= r.Words && b.Length >= r.Words && a.Take(r.Words.Value).SequenceEqual(b.Take(r.Words.Value));
                return new(s.Text, $"same letters, same first {r.Words} words",
                    $"{(sameLetters ? "same" : "other")} letters, {(sameStart ? "same" : "other")} first {r.Words} words", why);
            case LevelForge.Statement.WordsNeverDecrease:
                // The range stops one before the run's last index, so i + 1 stays inside the run:
                // 0-4 checks i from 0 to 3. A smaller word count is allowed where the difficulty
                // changes.
                var drops = target.Runs.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First))
                    .Where(i => levels[i].Difficulty == levels[i + 1].Difficulty && levels[i + 1].Words.Length < levels[i].Words.Length).ToList();
                return new(s.Text, "0 drops", $"{drops.Count} drops{(drops.Count > 0 ? $" (after {string.Join(",", drops.Take(8))})" : "")}", why);
            default:
                // An unknown kind of statement stops the check instead of passing unnoticed, so a
                // new kind needs a case here.
                throw new GenerationException($"statement {s} is not checked");
        }
    }

    /// <summary>What a language's generated words must be, whatever the pack: accepted by its dictionary,
    /// nothing left out, one spelling of a word.</summary>
    public static List<Figure> CheckWords(IReadOnlyList<(PackTarget Target, Level[] Levels)> packs, WordPool pool, HashSet<string> acceptedAsWritten)
    {
        // Listed levels are skipped, so their words are not held to the dictionary; a word that
        // also stands in a generated level still is.
        var generated = packs.SelectMany(p => Enumerable.Range(0, p.Levels.Length).Where(i => !p.Target.Listed.ContainsKey(i))
            .SelectMany(i => p.Levels[i].Words)).Distinct(StringComparer.Ordinal).ToList();
        var all = packs.SelectMany(p => p.Levels.SelectMany(l => l.Words)).Distinct(StringComparer.Ordinal).ToList();
        // Two spellings that both stand in listed levels are as given; a generated word never has a twin.
        var generatedSet = generated.ToHashSet(StringComparer.Ordinal);
        // Words that fold to the same text form one group, counted once however many spellings it
        // holds, and only if at least one of them was generated.
        int twins = all.GroupBy(pool.Folded, StringComparer.Ordinal).Count(g => g.Count() > 1 && g.Any(generatedSet.Contains));
        // A word without a dictionary form counts as not accepted. The left-out figure excludes
        // offensive words and names, which have figures of their own, so that one word is not
        // reported twice.
        return
        [
            new("generated words that hunspell accepts", $"{generated.Count} of {generated.Count}",
                $"{generated.Count(w => pool.DictionaryForm.TryGetValue(w, out var form) && acceptedAsWritten.Contains(form))} of {generated.Count}"),
            new("generated words that are offensive", "0", generated.Count(pool.IsOffensive).ToString()),
            new("generated words that are names", "0", generated.Count(pool.IsName).ToString()),
            new("generated words left out by hand", "0", generated.Count(w => pool.IsLeftOut(w) && !pool.IsOffensive(w) && !pool.IsName(w)).ToString()),
            new("two spellings of one word", "0", twins.ToString()),
        ];
    }

    public static string Report(PackTarget target, Level[] levels, WordPool pool, List<Figure> figures)
    {
        var sb = new StringBuilder();
        var listed = target.Listed.Keys.ToHashSet();
        sb.AppendLine($"== {target.Lang}{target.Pack}: {levels.Length} levels, {levels.Sum(l => l.Words.Length)} words, {listed.Count} listed, {levels.Length - listed.Count} generated");
        foreach (var fig in figures)
            sb.AppendLine($"  [{fig.Mark}] {fig.Name}: {fig.Actual}{(fig.Ok ? "" : $" (expected {fig.Expected})")}{(fig.Shortfall is null || fig.Ok ? "" : $": {fig.Shortfall}")}");
        sb.Append("  median zipf by difficulty (generated levels):");
        for (int d = 1; d <= 3; d++)
        {
            // Only generated levels enter the median, and an empty group prints a dash because
            // Median needs at least one value.
            var gen = Enumerable.Range(0, levels.Length).Where(i => !listed.Contains(i) && levels[i].Difficulty == d)
                .SelectMany(i => levels[i].Words).Select(pool.ZipfOf).ToList();
            sb.Append(CultureInfo.InvariantCulture, $"  d{d} {(gen.Count == 0 ? "-" : Median(gen).ToString("0.00", CultureInfo.InvariantCulture))}");
        }
        sb.AppendLine();
        return sb.ToString();
    }

    public static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        // An odd count takes the middle value, an even one the mean of the two middle values: 1,
        // 2, 3, 4 gives 2.5. An empty list would index position -1 and throw.
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}
