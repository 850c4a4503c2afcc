using System.Globalization;
using System.Text;

namespace LevelForge;

/// <summary>An anagram class: the words of one length with the same sorted letters, most frequent first.
/// A blocked class is never used (a common offensive word would be spelled by its tiles).</summary>
internal sealed record AnagramClass(string Key, string[] Members, double[] Zipf, bool Blocked);

/// <summary>The candidate words of one language, as they can stand in a level: real words of its
/// dictionaries that hunspell accepts, minus what is left out, grouped into anagram classes by length.</summary>
internal sealed class WordPool
{
    public required IReadOnlyDictionary<string, double> Frequency { get; init; }
    public required double CommonZipf { get; init; }
    public required double KnownZipf { get; init; }
    public required Dictionary<int, List<AnagramClass>> ClassesByLength { get; init; }
    /// <summary>Every accepted word (upper case) -> the form hunspell accepted (its dictionary case).</summary>
    public required IReadOnlyDictionary<string, string> DictionaryForm { get; init; }
    public required Func<string, bool> IsLeftOut { get; init; }
    /// <summary>Whether the offensive list leaves the word out (the word or one of its stems is listed).</summary>
    public Func<string, bool> IsOffensive { get; init; } = _ => false;
    /// <summary>Whether the word is left out as a name.</summary>
    public Func<string, bool> IsName { get; init; } = _ => false;
    /// <summary>Whether a word is one most players know: in the language's familiar lists, when it has some.</summary>
    public Func<string, bool> IsFamiliar { get; init; } = _ => true;
    public required IReadOnlyDictionary<char, char> SpellingFolds { get; init; }
    /// <summary>Whether a pack holds at most one level per stem (see <see cref="Selector.StemKey"/>).</summary>
    public bool StemsApart { get; init; }
    public int WordCount => DictionaryForm.Count;

    public double ZipfOf(string word) => Frequency.TryGetValue(word, out var z) ? z : 0.0;

    /// <summary>How well known a word is: its own Zipf, or, where the language counts its stems, its
    /// best stem's Zipf less the language's offset when that is higher (a rare form of a common verb).</summary>
    public IReadOnlyDictionary<string, double> StemZipf { get; init; } = new Dictionary<string, double>();
    public double KnownOf(string word) => Math.Max(Math.Max(ZipfOf(word), StemZipf.GetValueOrDefault(word, 0.0)),
        Vouched.Contains(word) ? KnownZipf : 0.0);
    /// <summary>Words the language file vouches a good player knows, though the frequency table misses them.</summary>
    public IReadOnlySet<string> Vouched { get; init; } = new HashSet<string>();

    /// <summary>The word with the letters folded that make two spellings of one word look alike.</summary>
    public string Folded(string word) =>
        SpellingFolds.Count == 0 ? word : string.Concat(word.Select(c => SpellingFolds.GetValueOrDefault(c, c)));

    /// <summary>Reads every source of a language and keeps what hunspell accepts and nothing left out.</summary>
    public static WordPool Read(LanguageConfig lang, string wordfreqDir, string naughtyDir, string languagesDir, TextWriter log)
    {
        var ligatures = lang.Ligatures;
        var frequency = ReadFrequencies(Path.Combine(wordfreqDir, lang.Code + ".tsv"), ligatures);
        var forms = new HashSet<string>(StringComparer.Ordinal);
        // Capitalised entries of the lists: names, where the language writes its nouns in lower case.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var listWords = new HashSet<string>(StringComparer.Ordinal);
        void Take(string raw, bool fromFrequencies)
        {
            var w = raw.Trim().Normalize(NormalizationForm.FormC);
            if (w.Length is < 3 or > 9 || !w.All(char.IsLetter)) return;
            string lower = w.ToLowerInvariant();
            string capitalised = char.ToUpperInvariant(lower[0]) + lower[1..];
            if (!fromFrequencies && !lang.TakesCapitalised && w == capitalised) names.Add(w.ToUpperInvariant());
            if (!fromFrequencies && w == lower) listWords.Add(w.ToUpperInvariant());
            if (fromFrequencies || w == lower)
            {
                forms.Add(lower);
                foreach (var (lig, letters) in ligatures)
                    if (lower.Contains(letters.ToLowerInvariant(), StringComparison.Ordinal))
                        forms.Add(lower.Replace(letters.ToLowerInvariant(), char.ToLowerInvariant(lig).ToString(), StringComparison.Ordinal));
            }
            if (lang.TakesCapitalised && (fromFrequencies || w == capitalised)) forms.Add(capitalised);
        }
        foreach (var list in lang.WordLists)
        {
            int before = forms.Count;
            foreach (var line in File.ReadLines(list.Path, list.Encoding)) Take(line, false);
            log.WriteLine($"  {list.Path}: {forms.Count - before} new forms");
        }
        if (lang.Unmunch)
            foreach (var dic in lang.Hunspell) foreach (var w in Hunspell.Unmunch(dic)) Take(w, false);
        if (lang.WordfreqCandidates)
            foreach (var w in frequency.Keys) Take(w, true);

        var accepted = Hunspell.Accepted(lang.Hunspell[0], forms);
        var dictionaryForm = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var form in accepted.Order(StringComparer.Ordinal))
            dictionaryForm.TryAdd(SpelledOut(form.ToUpperInvariant(), ligatures), form);
        log.WriteLine($"  {forms.Count} candidate forms, {accepted.Count} accepted by {Path.GetFileName(lang.Hunspell[0])}");

        var familiar = lang.FamiliarLists.Length == 0 ? null : lang.FamiliarLists
            .SelectMany(l => File.ReadLines(l.Path, l.Encoding)).Select(w => w.Trim().Normalize(NormalizationForm.FormC))
            .Where(w => w.Length > 0 && (w == w.ToLowerInvariant() || lang.TakesCapitalised))
            .Select(w => w.ToUpperInvariant()).ToHashSet(StringComparer.Ordinal);
        var excluded = new Exclusions(lang, naughtyDir, languagesDir, dictionaryForm);
        // A word that the lists hold only as a name is the name (HAUGESUND from the frequency table); one that
        // is also a word most players do not know is taken for the name too (BERTHA, LOGAN): its frequency is the name's.
        excluded.AddNames(names.Where(n => familiar is null ? !listWords.Contains(n) : !familiar.Contains(n)));
        var words = dictionaryForm.Keys.Where(w => !excluded.Contains(w)).ToList();
        log.WriteLine($"  {dictionaryForm.Count - words.Count} words left out as offensive or excluded");

        var stemZipf = lang.StemZipfOffset is { } offset
            ? StemScores(dictionaryForm, excluded.Stems, frequency, offset, ligatures, lang.SpellingFolds, lang.StemInflections)
            : new Dictionary<string, double>();
        // Where only inflections count by their stem, a class ranks its members by how well they are known.
        var rank = lang.StemInflections is null ? null
            : dictionaryForm.Keys.ToDictionary(w => w, w => Math.Max(frequency.GetValueOrDefault(w), stemZipf.GetValueOrDefault(w)), StringComparer.Ordinal);
        return new WordPool
        {
            Frequency = frequency, CommonZipf = lang.CommonZipf, KnownZipf = lang.KnownZipf,
            ClassesByLength = Classes(words, frequency, excluded.Offensive, lang.CommonZipf, rank),
            DictionaryForm = dictionaryForm.Where(p => !excluded.Contains(p.Key)).ToDictionary(StringComparer.Ordinal),
            IsLeftOut = excluded.Contains, IsOffensive = excluded.Offensive.Contains, IsName = excluded.Names.Contains, SpellingFolds = lang.SpellingFolds, StemsApart = lang.StemsApart,
            Vouched = lang.KnownWords.Select(w => w.Normalize(NormalizationForm.FormC).ToUpperInvariant()).ToHashSet(StringComparer.Ordinal),
            IsFamiliar = familiar is null ? _ => true : familiar.Contains,
            StemZipf = stemZipf,
        };
    }

    /// <summary>For every word, the highest Zipf of its other stems less the offset; with inflections, only
    /// of the stems the word is a listed inflection of (the stem less its ending, then a listed ending).
    /// Where the language folds two spellings of a word (Ё, Е), a stem counts under either spelling (ЗЕЛЁНЫЙ as
    /// ЗЕЛЕНЫЙ), and a word missing from the table whose other spelling is there (ПОДБЕРЁТ, ПОДБЕРЕТ) counts as
    /// known, less the offset and below every word of the table: that spelling may be another word (ПЕРЁД, ПЕРЕД).</summary>
    internal static Dictionary<string, double> StemScores(IReadOnlyDictionary<string, string> dictionaryForm,
        IReadOnlyDictionary<string, HashSet<string>> stems, IReadOnlyDictionary<string, double> frequency, double offset,
        IReadOnlyDictionary<char, string> ligatures, IReadOnlyDictionary<char, char> folds,
        IReadOnlyDictionary<string, HashSet<string>>? inflections = null)
    {
        bool Inflects(string upper, string stem) => inflections is null || inflections.Any(p =>
            stem.EndsWith(p.Key, StringComparison.Ordinal) && upper.StartsWith(stem[..^p.Key.Length], StringComparison.Ordinal)
            && p.Value.Contains(upper[(stem.Length - p.Key.Length)..]));
        string Fold(string w) => string.Concat(w.Select(c => folds.GetValueOrDefault(c, c)));
        double Zipf(string w) => Math.Max(frequency.GetValueOrDefault(w), frequency.GetValueOrDefault(Fold(w)));
        double ceiling = frequency.Count == 0 ? 0 : Math.Round(frequency.Values.Min() - 0.01, 2);
        var result = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (upper, form) in dictionaryForm)
        {
            double best = 0;
            if (stems.TryGetValue(form, out var set))
                best = set.Where(st => st != form && Inflects(upper, st.ToUpperInvariant()))
                    .Select(st => Zipf(SpelledOut(st.ToUpperInvariant(), ligatures)) - offset).DefaultIfEmpty(0).Max();
            if (folds.Count > 0 && !frequency.ContainsKey(upper) && frequency.TryGetValue(Fold(upper), out var twin))
                best = Math.Max(best, Math.Min(ceiling, twin - offset));
            if (best > 0) result[upper] = best;
        }
        return result;
    }

    /// <summary>Groups words into anagram classes; a class whose common member is offensive is blocked.</summary>
    public static Dictionary<int, List<AnagramClass>> Classes(IEnumerable<string> words, IReadOnlyDictionary<string, double> frequency,
        IReadOnlySet<string> offensive, double commonZipf, IReadOnlyDictionary<string, double>? rank = null)
    {
        var byLength = new Dictionary<int, List<AnagramClass>>();
        rank ??= frequency;
        foreach (var group in words.GroupBy(w => (w.Length, Key: Letters.SortedKey(w))).OrderBy(g => g.Key.Key, StringComparer.Ordinal))
        {
            var members = group.OrderByDescending(w => rank.GetValueOrDefault(w)).ThenByDescending(w => frequency.GetValueOrDefault(w))
                .ThenBy(w => w, StringComparer.Ordinal).ToArray();
            bool blocked = offensive.Any(o => o.Length == group.Key.Length && Letters.SortedKey(o) == group.Key.Key
                                              && frequency.GetValueOrDefault(o) >= commonZipf);
            var cls = new AnagramClass(group.Key.Key, members, [.. members.Select(w => frequency.GetValueOrDefault(w))], blocked);
            if (!byLength.TryGetValue(group.Key.Length, out var list)) byLength[group.Key.Length] = list = [];
            list.Add(cls);
        }
        return byLength;
    }

    /// <summary>The word with each ligature written as its letters.</summary>
    public static string SpelledOut(string word, IReadOnlyDictionary<char, string> ligatures)
    {
        foreach (var (lig, letters) in ligatures) word = word.Replace(lig.ToString(), letters, StringComparison.Ordinal);
        return word;
    }

    /// <summary>Reads a frequency table: WORD TAB zipf, one a line (a word written with a ligature and
    /// spelled out counts once, at the higher of its two figures).</summary>
    public static Dictionary<string, double> ReadFrequencies(string path, IReadOnlyDictionary<char, string>? ligatures = null)
    {
        var result = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path, Encoding.UTF8))
        {
            var tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            var word = line[..tab].Normalize(NormalizationForm.FormC);
            if (ligatures is not null) word = SpelledOut(word, ligatures);
            var zipf = double.Parse(line[(tab + 1)..], CultureInfo.InvariantCulture);
            if (!result.TryGetValue(word, out var old) || old < zipf) result[word] = zipf;
        }
        return result;
    }
}

/// <summary>The words a language leaves out: the offensive list in every inflection (a word whose
/// dictionary stem is listed), and the hand list of proper names, foreign words, wrong forms and the
/// like ("STEM*" leaves out every word beginning so).</summary>
internal sealed class Exclusions
{
    private readonly HashSet<string> exact = new(StringComparer.Ordinal);
    private readonly List<string> prefixes = [];
    public HashSet<string> Offensive { get; } = new(StringComparer.Ordinal);
    /// <summary>The dictionary's stems of each accepted form.</summary>
    public IReadOnlyDictionary<string, HashSet<string>> Stems { get; }

    public Exclusions(LanguageConfig lang, string naughtyDir, string languagesDir, IReadOnlyDictionary<string, string> dictionaryForm)
    {
        var naughty = NaughtyList(Path.Combine(naughtyDir, lang.NaughtyWords + ".json"));
        var stems = Hunspell.Stems(lang.Hunspell[0], dictionaryForm.Values);
        Stems = stems;
        foreach (var (upper, form) in dictionaryForm)
            if (naughty.Contains(upper) || (stems.TryGetValue(form, out var s) && s.Any(x => naughty.Contains(x.ToUpperInvariant()))))
                Offensive.Add(upper);
        var entries = lang.Excluded.Concat(lang.ExcludedLists.SelectMany(f => File.ReadLines(Path.Combine(languagesDir, f), Encoding.UTF8)));
        foreach (var raw in entries)
        {
            var e = raw.Trim().Normalize(NormalizationForm.FormC).ToUpperInvariant();
            if (e.Length == 0 || e.StartsWith('#')) continue;
            if (e.EndsWith('*')) prefixes.Add(e[..^1]); else exact.Add(e);
        }
    }

    /// <summary>Words the lists hold as names, left out with the rest.</summary>
    public HashSet<string> Names { get; } = new(StringComparer.Ordinal);

    public void AddNames(IEnumerable<string> words)
    {
        Names.UnionWith(words);
        exact.UnionWith(Names);
    }

    public bool Contains(string word) =>
        Offensive.Contains(word) || exact.Contains(word) || prefixes.Any(p => word.StartsWith(p, StringComparison.Ordinal));

    private static HashSet<string> NaughtyList(string path)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in System.Text.Json.JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8)).RootElement.EnumerateArray())
        {
            var s = e.GetString()!.Trim().Normalize(NormalizationForm.FormC).ToUpperInvariant();
            if (s.Length > 0 && s.All(char.IsLetter)) set.Add(s);
        }
        return set;
    }
}
