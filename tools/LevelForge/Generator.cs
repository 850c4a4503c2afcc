namespace LevelForge;

internal sealed class GenerationException(string message) : Exception(message);

/// <summary>The core of the tool: gives every unlisted index of a pack an anagram class so that the
/// pack meets its stated figures. Pure and deterministic: same target and pool, same levels.</summary>
internal static class Generator
{
    public static Level[] Generate(PackTarget target, WordPool pool)
    {
        string name = target.Lang + target.Pack;
        var levels = new Level?[target.Count];
        var usedKeys = new HashSet<string>(StringComparer.Ordinal);
        var usedWords = new HashSet<string>(StringComparer.Ordinal);
        int maxK = Enumerable.Range(1, 3).Max(d => Array.FindLastIndex(target.Wpl[d], c => c > 0));
        var demand = new int[4][];
        for (int d = 1; d <= 3; d++)
        {
            demand[d] = new int[maxK + 1];
            Array.Copy(target.Wpl[d], demand[d], maxK + 1);
        }
        foreach (var (index, listed) in target.Listed)
        {
            levels[index] = new Level(listed.Difficulty, listed.Words);
            foreach (var w in listed.Words) { usedKeys.Add(Letters.SortedKey(w)); usedWords.Add(w); }
            if (listed.Words.Length > maxK || --demand[listed.Difficulty][listed.Words.Length] < 0)
                throw new GenerationException($"{name}: listed level {index} exceeds the table of levels by words");
        }

        // Choose the classes: the scarce large levels first, and for each number of words the most
        // common classes to difficulty 1, the next to 2, the rarer ones to 3.
        var classes = pool.ClassesByLength.GetValueOrDefault(target.Pack) ?? [];
        var chosen = new List<Level>[4];
        for (int d = 1; d <= 3; d++) chosen[d] = [];
        for (int k = maxK; k >= 1; k--)
        {
            int need = demand[1][k] + demand[2][k] + demand[3][k];
            if (need == 0) continue;
            var candidates = classes
                .Where(c => !c.Blocked && !usedKeys.Contains(c.Key) && Fits(c, k, pool.CommonZipf)
                            && !c.Members.Take(k).Any(usedWords.Contains))
                .Select(c => (Class: c, Score: c.Zipf[k - 1], Sum: c.Zipf.Take(k).Sum()))
                .OrderByDescending(x => x.Score).ThenByDescending(x => x.Sum)
                .ThenBy(x => x.Class.Key, StringComparer.Ordinal)
                .Take(need).ToList();
            if (candidates.Count < need)
                throw new GenerationException($"{name}: {need} levels of {k} words wanted, only {candidates.Count} classes fit");
            int p = 0;
            for (int d = 1; d <= 3; d++)
            {
                for (int j = 0; j < demand[d][k]; j++)
                {
                    var c = candidates[p++].Class;
                    usedKeys.Add(c.Key);
                    chosen[d].Add(new Level(d, c.Members[..k]));
                }
            }
        }

        // Place them: indexes whose number of words is stated first, then the rest in index order;
        // levels whose number of words has a stated first index go last.
        for (int d = 1; d <= 3; d++)
        {
            var remaining = chosen[d];
            var free = Enumerable.Range(0, target.Count).Where(i => target.Layout[i] == d && levels[i] is null).ToList();
            foreach (var i in free.Where(target.RequiredWords.ContainsKey).ToList())
            {
                int k = target.RequiredWords[i];
                var pick = remaining.Where(l => l.Words.Length == k).OrderBy(l => l.Words[0], StringComparer.Ordinal).FirstOrDefault()
                    ?? throw new GenerationException($"{name}: no level of difficulty {d} with {k} words left for index {i}");
                remaining.Remove(pick);
                levels[i] = pick;
                free.Remove(i);
            }
            var ordered = remaining
                .OrderBy(l => target.FirstWithWords.ContainsKey(l.Words.Length) ? 1 : 0)
                .ThenBy(l => l.Words[0], StringComparer.Ordinal).ToList();
            if (ordered.Count != free.Count)
                throw new GenerationException($"{name}: {ordered.Count} levels of difficulty {d} for {free.Count} free indexes");
            for (int j = 0; j < free.Count; j++) levels[free[j]] = ordered[j];
        }
        return [.. levels.Select(l => l!)];
    }

    /// <summary>A class can give a level of k words (its k most common members) when it has k members and
    /// none of the members left out is common.</summary>
    public static bool Fits(AnagramClass c, int k, double commonZipf) =>
        c.Members.Length >= k && (k == c.Members.Length || c.Zipf[k] < commonZipf);
}
