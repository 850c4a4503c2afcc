using Google.OrTools.Sat;

namespace LevelForge;

/// <summary>Chooses a level for every free index of a pack with a constraint model: each index gets one
/// anagram class and a number of its words so that the table of levels by difficulty and words and every
/// statement of the pack hold, and the words are as well known as they can be (the most common at
/// difficulty 1). A figure the words cannot meet is given slack at a high price, so the model always has
/// an answer and the check afterwards reports what is short.</summary>
internal static class Selector
{
    private const long SlackPrice = 1_000_000;
    /// <summary>What a word outside the familiar lists costs: more than any gain of frequency, so such a
    /// word comes only where a figure needs it.</summary>
    private const long UnfamiliarPrice = 2_000;

    /// <summary>A level one class can give: its first <see cref="Words"/> members, known words first. MinZipf
    /// ranks it at difficulty 1 (how common its words are), MinKnown at 2 and 3 (how well known they are);
    /// Unfamiliar counts its words outside the language's familiar lists.</summary>
    private sealed record Candidate(AnagramClass Class, string[] Words, double MinZipf, double MeanZipf, double MinKnown, double MeanKnown,
        int Unfamiliar)
    {
        public int K => Words.Length;
    }

    /// <summary>Free indexes that accept the same candidates.</summary>
    private sealed record SlotType(int Difficulty, int RequiredWords, string[]? Known, bool[] Required, bool[] Forbidden, bool[] InRange)
    {
        public List<int> Indexes { get; } = [];
        public string Signature => $"{Difficulty}|{RequiredWords}|{(Known is null ? "" : string.Join(',', Known))}|" +
                                   $"{Flags(Required)}|{Flags(Forbidden)}|{Flags(InRange)}";
        private static string Flags(bool[] b) => string.Concat(b.Select(x => x ? '1' : '0'));
    }

    public static Level[] Select(PackTarget target, WordPool pool, double seconds)
    {
        string name = target.Lang + target.Pack;
        var buildClock = System.Diagnostics.Stopwatch.StartNew();
        var levels = new Level?[target.Count];
        foreach (var (i, l) in target.Listed) levels[i] = new Level(l.Difficulty, l.Words);
        var listed = target.Listed.Values.Select(l => new Level(l.Difficulty, l.Words)).ToList();
        var usedKeys = listed.SelectMany(l => l.Words).Select(Letters.SortedKey).ToHashSet(StringComparer.Ordinal);
        var usedFolded = listed.SelectMany(l => l.Words).Select(pool.Folded).ToHashSet(StringComparer.Ordinal);
        var placements = target.Statements.OfType<Statement.Placement>().ToList();
        var counts = target.Statements.OfType<Statement.Count>().ToList();
        int maxK = target.MaxWords;

        // Slot types: free indexes grouped by what they accept.
        var types = new Dictionary<string, SlotType>(StringComparer.Ordinal);
        for (int i = 0; i < target.Count; i++)
        {
            if (levels[i] is not null) continue;
            var t = new SlotType(target.Layout[i], target.RequiredWords.GetValueOrDefault(i), target.KnownWords.GetValueOrDefault(i),
                [.. placements.Select(p => p.At?.Contains(i) == true)],
                [.. placements.Select(p => p.OnlyAt is not null && !p.OnlyAt.Contains(i))],
                [.. counts.Select(c => i >= c.First && i <= c.Last)]);
            if (!types.TryGetValue(t.Signature, out var existing)) types[t.Signature] = existing = t;
            existing.Indexes.Add(i);
        }

        var candidates = Candidates(target, pool, usedKeys, usedFolded, maxK, counts, placements, types.Values);
        // Where fewer classes can give k words than indexes state k or more, a level of such an index may hold
        // up to two words less (at a high price): the figure comes out short instead of the model having no answer.
        double knownFloor = target.KnownZipf ?? pool.KnownZipf;
        var lacking = new bool[maxK + 1];
        for (int k = 3; k <= maxK; k++)
            lacking[k] = candidates.Where(c => c.K >= k && c.MinKnown >= knownFloor).Select(c => c.Class.Key).Distinct().Count()
                         < types.Values.Where(t => t.RequiredWords >= k).Sum(t => t.Indexes.Count);
        var model = new CpModel();
        var objective = new List<(ILiteral Var, long Weight)>();
        var byType = types.Values.ToDictionary(t => t, _ => new List<BoolVar>());
        var byClass = new Dictionary<string, List<BoolVar>>(StringComparer.Ordinal);
        var byFolded = new Dictionary<string, List<BoolVar>>(StringComparer.Ordinal);
        var chosen = new List<(BoolVar Var, Candidate Cand, SlotType Type)>();
        long[] weight = [0, 3, 2, 1];
        // A kind of index that no candidate fits as stated (a letter the words cannot give there) takes
        // candidates that break its placement, each break priced like slack, so the report names it.
        var strict = types.Values.ToDictionary(t => t, t => candidates.Count(c => Accepts(target, t, c, pool, placements, lacking) == 0));
        foreach (var cand in candidates)
        {
            foreach (var t in types.Values)
            {
                int breaks = Accepts(target, t, cand, pool, placements, lacking);
                if (breaks < 0 || (breaks > 0 && strict[t] >= t.Indexes.Count)) continue;
                var v = model.NewBoolVar("");
                chosen.Add((v, cand, t));
                byType[t].Add(v);
                Add(byClass, cand.Class.Key, v);
                // Twins (ЕЛКА, ЁЛКА) fold to one multiset of letters; the folded key must be sorted again.
                if (pool.SpellingFolds.Count > 0) Add(byFolded, Letters.SortedKey(pool.Folded(cand.Class.Key)), v);
                var (min, mean) = t.Difficulty == 1 ? (cand.MinZipf, cand.MeanZipf) : (cand.MinKnown, cand.MeanKnown);
                long shortBy = t.RequiredWords > 0 ? t.RequiredWords - cand.K : 0;
                objective.Add((v, weight[t.Difficulty] * (long)Math.Round(100 * min) + (long)Math.Round(10 * mean)
                                  - UnfamiliarPrice * cand.Unfamiliar - SlackPrice * breaks - 2 * SlackPrice * shortBy));
            }
        }
        foreach (var (t, vars) in byType)
        {
            if (vars.Count < t.Indexes.Count)
                throw new GenerationException($"{name}: {t.Indexes.Count} indexes of difficulty {t.Difficulty} " +
                    $"({(t.RequiredWords > 0 ? $"{t.RequiredWords} words" : "any words")}, first {t.Indexes[0]}) and only {vars.Count} levels fit them");
            model.Add(LinearExpr.Sum(vars) == t.Indexes.Count);
        }
        foreach (var vars in byClass.Values) model.AddAtMostOne(vars);
        // Neighbouring indexes whose levels cannot be moved apart after the choice (each the only one of
        // its kind, or the two of one kind) never take levels of one stem.
        var single = types.Values.Where(t => t.Indexes.Count == 1).ToDictionary(t => t.Indexes[0]);
        var fixedPairs = single.Where(p => single.ContainsKey(p.Key + 1)).Select(p => new[] { p.Value, single[p.Key + 1] })
            .Concat(types.Values.Where(t => t.Indexes is [var a, var b] && b == a + 1).Select(t => new[] { t }));
        foreach (var pair in fixedPairs)
            foreach (var group in chosen.Where(c => pair.Contains(c.Type))
                         .SelectMany(c => c.Cand.Words.Select(w => (Stem: NeighbourStem(w, target.Pack), c.Var))).Distinct()
                         .GroupBy(x => x.Stem, StringComparer.Ordinal))
            {
                var vars = group.Select(x => x.Var).Distinct().ToList();
                if (vars.Count > 1) model.AddAtMostOne(vars);
            }
        foreach (var vars in byFolded.Values) if (vars.Count > 1) model.AddAtMostOne(vars);
        if (pool.StemsApart)
        {
            // One level per stem in the pack: no two levels that spell one word in two inflections
            // (ВЫСТУПИЛИ ВЫПУСТИЛИ and ВЫСТУПИТЬ ВЫПУСТИТЬ), nor one that repeats a listed level so.
            var listedStems = listed.SelectMany(l => l.Words).Select(w => StemKey(pool.Folded(w))).ToHashSet(StringComparer.Ordinal);
            var byStem = new Dictionary<string, List<BoolVar>>(StringComparer.Ordinal);
            foreach (var (v, cand, _) in chosen)
                foreach (var stemKey in cand.Words.Select(w => StemKey(pool.Folded(w))).Distinct(StringComparer.Ordinal))
                {
                    if (listedStems.Contains(stemKey)) model.Add(v == 0);
                    Add(byStem, stemKey, v);
                }
            foreach (var vars in byStem.Values) if (vars.Count > 1) model.AddAtMostOne(vars);
        }
        // Levels spelled alike but for accents stand only in the stated pairs: a generated level takes no listed
        // level's folded letters, and two generated levels never share theirs.
        foreach (var fp in target.Statements.OfType<Statement.FoldPairs>())
        {
            var listedFolded = listed.Select(l => fp.Key(l.Words[0])).ToHashSet(StringComparer.Ordinal);
            foreach (var group in chosen.GroupBy(c => fp.Key(c.Cand.Words[0]), StringComparer.Ordinal))
                if (listedFolded.Contains(group.Key)) foreach (var c in group) model.Add(c.Var == 0);
                else if (group.Select(c => c.Cand.Class.Key).Distinct().Count() > 1) model.AddAtMostOne(group.Select(c => c.Var));
        }

        // Soft figures: each equality gets slack both ways.
        var slacks = new List<(IntVar Var, long Price)>();
        void Soft(IEnumerable<(BoolVar Var, long Coef)> terms, long constant, Bounds bounds, long price = SlackPrice)
        {
            var list = terms.Where(x => x.Coef != 0).ToList();
            long hi = list.Sum(x => x.Coef) + constant;
            var under = model.NewIntVar(0, Math.Max(0, bounds.Min), "");
            var over = model.NewIntVar(0, Math.Max(0, hi), "");
            slacks.Add((under, price));
            slacks.Add((over, price));
            var expr = LinearExpr.WeightedSum(list.Select(x => x.Var), list.Select(x => x.Coef)) + constant + under - over;
            if (bounds.Min > 0) model.Add(expr >= bounds.Min);
            if (bounds.Max != int.MaxValue) model.Add(expr <= bounds.Max);
        }
        for (int d = 1; d <= 3; d++)
            for (int k = 1; k <= maxK; k++)
            {
                int fixedCount = listed.Count(l => l.Difficulty == d && l.Words.Length == k);
                int dd = d, kk = k;
                Soft(chosen.Where(c => c.Type.Difficulty == dd && c.Cand.K == kk).Select(c => (c.Var, 1L)), fixedCount,
                    new Bounds(target.Wpl[d][k], target.Wpl[d][k]));
            }
        // The words of the pack: short levels are the first way out when big classes are lacking, so their total counts too,
        // a word below a cell of the table: a row that can be met is never broken to make up words lacking elsewhere.
        Soft(chosen.Select(c => (c.Var, (long)c.Cand.K)), listed.Sum(l => l.Words.Length), new Bounds(target.TotalWords, target.TotalWords),
            SlackPrice / (2L * maxK));
        foreach (var (c, ci) in counts.Select((c, ci) => (c, ci)))
        {
            if (c.Where.OnOrder) continue; // met afterwards by the order of the chosen levels' words
            int fixedMeasure = target.Listed.Where(p => p.Key >= c.First && p.Key <= c.Last)
                .Sum(p => c.OfWords ? p.Value.Words.Count(c.Where.Word) : c.Where.Level(p.Value.Words) ? 1 : 0);
            Soft(chosen.Where(x => x.Type.InRange[ci]).Select(x => (x.Var, (long)(c.OfWords
                ? x.Cand.Words.Count(c.Where.Word) : c.Where.Level(x.Cand.Words) ? 1 : 0))), fixedMeasure, c.Bounds);
        }
        foreach (var used in target.Statements.OfType<Statement.LettersUsed>())
            foreach (char letter in used.Letters.Distinct())
            {
                if (listed.Any(l => l.Words.Any(w => w.Contains(letter)))) continue;
                Soft(chosen.Where(x => x.Cand.Class.Key.Contains(letter)).Select(x => (x.Var, 1L)), 0, new Bounds(1, int.MaxValue));
            }

        model.Maximize(LinearExpr.WeightedSum(objective.Select(o => (BoolVar)o.Var), objective.Select(o => o.Weight))
                       - LinearExpr.WeightedSum(slacks.Select(s => s.Var), slacks.Select(s => s.Price)));
        // One worker and a deterministic time limit: the same inputs give the same pack. The full linear
        // relaxation finds this near-assignment's optimum in seconds where the default search takes minutes.
        var solver = new CpSolver
        {
            StringParameters = "num_workers:1,linearization_level:2," +
                               $"max_deterministic_time:{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var status = solver.Solve(model);
        Console.Error.WriteLine($"{name}: {candidates.Count} candidates, {chosen.Count} choices, {types.Count} kinds of index; " +
                                $"model {buildClock.Elapsed.TotalSeconds - clock.Elapsed.TotalSeconds:0.0} s, solved ({status}) in {clock.Elapsed.TotalSeconds:0.0} s");
        if (status is not (CpSolverStatus.Optimal or CpSolverStatus.Feasible))
            throw new GenerationException($"{name}: the level model has no answer ({status})");

        foreach (var t in types.Values)
        {
            var picked = chosen.Where(c => c.Type == t && solver.BooleanValue(c.Var))
                .Select(c => new Level(t.Difficulty, c.Cand.Words)).ToList();
            var order = picked.OrderBy(l => Scatter(l.Key)).ThenBy(l => l.Key, StringComparer.Ordinal).ToList();
            for (int j = 0; j < t.Indexes.Count; j++) levels[t.Indexes[j]] = order[j];
        }
        // Only once every index holds its level can each see both its neighbours.
        foreach (var t in types.Values) MoveStemsApart(t.Indexes, levels, target.Pack);
        if (target.Statements.OfType<Statement.WordsNeverDecrease>().Any()) SortRunsByWords(target, levels);
        foreach (var c in counts.Where(c => !c.OfWords && c.Where.OnOrder)) Order(target, c, levels);
        return [.. levels.Select(l => l!)];
    }

    /// <summary>Where a pack's levels of one difficulty run must not lose words from one to the next, the
    /// generated levels of each run are put in order of their number of words (levels that hold fewer words
    /// than stated would otherwise break it); listed levels keep their indexes.</summary>
    private static void SortRunsByWords(PackTarget target, Level?[] levels)
    {
        foreach (var (first, last) in target.Runs)
            for (int a = first; a <= last;)
            {
                int b = a;
                while (b < last && target.Layout[b + 1] == target.Layout[a]) b++;
                var free = Enumerable.Range(a, b - a + 1).Where(i => !target.Listed.ContainsKey(i)).ToList();
                var sorted = free.Select(i => levels[i]!).OrderBy(l => l.Words.Length).ToList(); // stable
                for (int j = 0; j < free.Count; j++) levels[free[j]] = sorted[j];
                a = b + 1;
            }
    }

    /// <summary>Meets a count of levels whose words stand in a stated order by reordering the words of
    /// generated levels (from the first index while too few meet it, from the last while too many do);
    /// elsewhere the most common word stays first.</summary>
    private static void Order(PackTarget target, Statement.Count c, Level?[] levels)
    {
        var free = Enumerable.Range(c.First, Math.Min(c.Last, levels.Length - 1) - c.First + 1)
            .Where(i => !target.Listed.ContainsKey(i) && !target.KnownWords.ContainsKey(i) && levels[i]!.Words.Length > 1).ToList();
        int Measure() => c.Measure([.. levels.Select(l => l!)]);
        foreach (var i in free)
        {
            if (Measure() >= c.Bounds.Min) break;
            if (!c.Where.Level(levels[i]!.Words)) levels[i] = levels[i]! with { Words = [.. levels[i]!.Words.Order(StringComparer.Ordinal)] };
        }
        foreach (var i in Enumerable.Reverse(free))
        {
            if (Measure() <= c.Bounds.Max) break;
            if (c.Where.Level(levels[i]!.Words)) levels[i] = levels[i]! with { Words = [.. levels[i]!.Words.OrderDescending(StringComparer.Ordinal)] };
        }
    }

    private static void Add(Dictionary<string, List<BoolVar>> map, string key, BoolVar v)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        list.Add(v);
    }

    /// <summary>Whether a free index of this type can hold the candidate: -1 never, else the number of
    /// placement statements it would break there.</summary>
    private static int Accepts(PackTarget target, SlotType t, Candidate c, WordPool pool, List<Statement.Placement> placements, bool[] lacking)
    {
        bool below = t.Difficulty == 1 ? c.MinZipf < (target.CommonZipf ?? pool.CommonZipf) : c.MinKnown < (target.KnownZipf ?? pool.KnownZipf);
        if (below && t.Known is null) return -1;
        if (t.RequiredWords > 0 && c.K != t.RequiredWords && !(lacking[t.RequiredWords] && c.K < t.RequiredWords && c.K >= t.RequiredWords - 2))
            return -1;
        if (t.Known is not null ? !t.Known.SequenceEqual(c.Words.Take(t.Known.Length)) : IsKnownClass(c)) return -1;
        int breaks = 0;
        for (int p = 0; p < placements.Count; p++)
        {
            bool meets = placements[p].Where.Level(c.Words);
            if ((t.Required[p] && !meets) || (t.Forbidden[p] && meets)) breaks++;
        }
        return breaks;
    }

    private static bool IsKnownClass(Candidate c) => c.MinZipf < 0;

    /// <summary>The candidate levels: for each class, each number of words it can give (no common member left
    /// out), the best-known ones of each kind of statement profile kept so the model stays small.</summary>
    private static List<Candidate> Candidates(PackTarget target, WordPool pool, HashSet<string> usedKeys, HashSet<string> usedFolded,
        int maxK, List<Statement.Count> counts, List<Statement.Placement> placements, IEnumerable<SlotType> types)
    {
        var alphabet = new HashSet<char>(target.Alphabet);
        var known = target.KnownWords.Values.ToList();
        var result = new List<Candidate>();
        foreach (var c in pool.ClassesByLength.GetValueOrDefault(target.Pack) ?? [])
        {
            if (c.Blocked || usedKeys.Contains(c.Key) || !c.Key.All(alphabet.Contains)) continue;
            if (c.Members.Any(w => usedFolded.Contains(pool.Folded(w)))) continue;
            var holds = known.FirstOrDefault(kw => kw.All(c.Members.Contains));
            string[] order = holds is null ? c.Members : [.. holds, .. c.Members.Where(w => !holds.Contains(w))];
            for (int k = Math.Max(1, holds?.Length ?? 1); k <= Math.Min(maxK, order.Length); k++)
            {
                var words = order[..k];
                // A member left out that a player would type makes the level refuse a real word.
                if (order.Skip(k).Any(w => pool.ZipfOf(w) >= pool.CommonZipf)) continue;
                // Within the level the most common word comes first (members may stand by how well they are known).
                if (holds is null) words = [.. words.OrderByDescending(pool.ZipfOf).ThenBy(w => w, StringComparer.Ordinal)];
                var z = words.Select(pool.ZipfOf).ToArray();
                var kz = words.Select(pool.KnownOf).ToArray();
                // Below the floor of a known word no index takes it: kept, it would only crowd out usable ones below.
                if (holds is null && kz.Min() < (target.KnownZipf ?? pool.KnownZipf) && z.Min() < (target.CommonZipf ?? pool.CommonZipf)) continue;
                result.Add(new Candidate(c, words, holds is null ? z.Min() : -1, z.Average(), holds is null ? kz.Min() : -1, kz.Average(),
                    words.Count(w => !pool.IsFamiliar(w))));
            }
        }
        // Keep, per number of words and statement profile, the best known candidates: enough to fill
        // every index many times over. A class that holds the known words of a level is always kept.
        var need = new int[maxK + 1];
        foreach (var t in types) if (t.RequiredWords > 0) need[t.RequiredWords] += t.Indexes.Count;
        for (int k = 1; k <= maxK; k++) need[k] += target.Wpl[1][k] + target.Wpl[2][k] + target.Wpl[3][k];
        return [.. result
            .GroupBy(c => (c.K, Profile: string.Join(',', counts.Select(s => s.OfWords ? c.Words.Count(s.Where.Word) : s.Where.Level(c.Words) ? 1 : 0))
                                       + "|" + string.Concat(placements.Select(p => p.Where.Level(c.Words) ? '1' : '0'))))
            .OrderBy(g => g.Key.K).ThenBy(g => g.Key.Profile, StringComparer.Ordinal)
            .SelectMany(g => g.Where(IsKnownClass).Concat(g.Where(c => !IsKnownClass(c))
                .OrderBy(c => c.Unfamiliar).ThenByDescending(c => c.MinKnown).ThenByDescending(c => c.MinZipf).ThenByDescending(c => c.MeanKnown)
                .ThenBy(c => c.Class.Key, StringComparer.Ordinal).Take(3 * need[g.Key.K] + 40)))];
    }

    /// <summary>Moves apart, by swapping levels among the indexes of one kind, two neighbours built on one stem
    /// (DECREED RECEDED next to DECREES RECEDES).</summary>
    private static void MoveStemsApart(List<int> indexes, Level?[] levels, int length)
    {
        for (int j = 0; j < indexes.Count; j++)
        {
            int i = indexes[j];
            bool Clash(int at, Level l) =>
                (at > 0 && levels[at - 1] is { } a && SameStem(a, l, length)) || (at + 1 < levels.Length && levels[at + 1] is { } b && b != l && SameStem(b, l, length));
            if (!Clash(i, levels[i]!)) continue;
            for (int m = 0; m < indexes.Count; m++)
            {
                int o = indexes[m];
                var (x, y) = (levels[i]!, levels[o]!);
                levels[i] = y; levels[o] = x;
                if (o != i && !Clash(i, y) && !Clash(o, x)) break;
                levels[i] = x; levels[o] = y;
            }
        }
    }

    /// <summary>The stem of a word for keeping levels apart: all but its last letter, or its last two from
    /// 7 letters on (ШТУКА ШТУКУ, ДАВЛЕНИЕ ДАВЛЕНИЯ, ВЫСТУПИЛИ ВЫСТУПИТЬ).</summary>
    public static string StemKey(string word) => word[..Math.Max(3, word.Length - (word.Length >= 7 ? 2 : 1))];

    /// <summary>The part of a word that two neighbouring levels must not share: all but its last two letters.</summary>
    private static string NeighbourStem(string word, int length) => word[..Math.Min(Math.Max(3, length - 2), word.Length)];

    /// <summary>Two levels of one stem: a word of one and a word of the other share all but their last two letters.</summary>
    public static bool SameStem(Level a, Level b, int length) =>
        a.Words.Any(x => b.Words.Any(y => NeighbourStem(x, length) == NeighbourStem(y, length)));

    private static uint Scatter(string key)
    {
        uint h = 2166136261;
        foreach (char ch in key) h = (h ^ ch) * 16777619;
        return h;
    }
}
