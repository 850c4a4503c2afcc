using System.Text;
using System.Text.Json;

namespace LevelForge;

/// <summary>A plain word list and the encoding it is written in.</summary>
internal sealed record WordList(string Path, Encoding Encoding);

/// <summary>Settings of one language (data/languages/XX.json): where its words come from, what is left
/// out, and the thresholds of a common and of a known word.</summary>
internal sealed record LanguageConfig(string Code, JsonElement Json)
{
    public string Name => Json.GetProperty("name").GetString()!;
    public string[] DebianPackages => Strings("debian_packages");
    public WordList[] WordLists => Lists("word_lists");
    /// <summary>Lists of the words most players know: a level takes another word only where a figure needs it.</summary>
    public WordList[] FamiliarLists => Lists("familiar_lists");

    private WordList[] Lists(string name) => Json.TryGetProperty(name, out var lists)
        ? [.. lists.EnumerateArray().Select(e => new WordList(e.GetProperty("path").GetString()!, EncodingNamed(e.GetProperty("encoding").GetString()!)))]
        : [];
    /// <summary>Hunspell dictionaries (path without extension); every word must be accepted by the first.</summary>
    public string[] Hunspell => Strings("hunspell");
    public bool Unmunch => Flag("unmunch");
    public bool WordfreqCandidates => Flag("wordfreq_candidates");
    /// <summary>Whether capitalised entries (German nouns) count beside lower-case ones.</summary>
    public bool TakesCapitalised => Json.GetProperty("case").GetString() switch
    {
        "lower" => false,
        "lower-or-capitalised" => true,
        var other => throw new GenerationException($"{Code}: unknown case policy \"{other}\""),
    };
    public string NaughtyWords => Json.GetProperty("naughty_words").GetString()!;
    public double CommonZipf => Json.GetProperty("common_zipf").GetDouble();
    public double KnownZipf => Json.GetProperty("known_zipf").GetDouble();
    /// <summary>Optional: a form counts as known at least as well as its best dictionary stem, less this
    /// many Zipf points (a rare tense of a common verb is still a word a good player knows).</summary>
    public double? StemZipfOffset => Json.TryGetProperty("stem_zipf_offset", out var o) ? o.GetDouble() : null;
    /// <summary>Optional, with the offset: only regular inflections count by their stem. Stem ending (such as
    /// "AR") -> the endings that replace it in a form (a derived word, CANTADOR of CANTAR, does not count).</summary>
    public IReadOnlyDictionary<string, HashSet<string>>? StemInflections => Json.TryGetProperty("stem_inflections", out var e)
        ? e.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray()
            .Select(x => x.GetString()!.Normalize(NormalizationForm.FormC)).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal)
        : null;
    /// <summary>Optional: a pack holds at most one level per stem.</summary>
    public bool StemsApart => Json.TryGetProperty("stems_apart", out var s) && s.GetBoolean();
    /// <summary>Optional: words a good player knows that the frequency table misses; they count as known.</summary>
    public string[] KnownWords => Json.TryGetProperty("known_words", out _) ? Strings("known_words") : [];
    public string[] Excluded => Strings("excluded");
    public string[] ExcludedLists => Strings("excluded_lists");
    /// <summary>Ligatures the packs write as their letters (French Œ as OE): a dictionary form with the
    /// ligature stands in a level spelled out, and a list's spelled-out form is checked with the ligature.</summary>
    public IReadOnlyDictionary<char, string> Ligatures =>
        Json.TryGetProperty("ligatures", out var l)
            ? l.EnumerateObject().ToDictionary(p => p.Name.Single(), p => p.Value.GetString()!)
            : new Dictionary<char, string>();
    public IReadOnlyDictionary<char, char> SpellingFolds =>
        Json.TryGetProperty("spelling_folds", out var f)
            ? f.EnumerateObject().ToDictionary(p => p.Name.Single(), p => p.Value.GetString()!.Single())
            : new Dictionary<char, char>();

    public JsonElement PackEntry(int pack) =>
        Json.TryGetProperty("packs", out var packs) && packs.TryGetProperty(pack.ToString(), out var e) ? e : default;

    private string[] Strings(string name) =>
        Json.TryGetProperty(name, out var e) ? [.. e.EnumerateArray().Select(x => x.GetString()!)] : [];

    private bool Flag(string name) => Json.TryGetProperty(name, out var e) && e.GetBoolean();

    private Encoding EncodingNamed(string name) => name switch
    {
        "utf-8" => new UTF8Encoding(false, throwOnInvalidBytes: true),
        "iso-8859-1" => Encoding.Latin1,
        _ => throw new GenerationException($"{Code}: unknown encoding \"{name}\""),
    };
}

/// <summary>Reads the data folder of the tool: listed levels, pack figures, schedules, languages.</summary>
internal sealed class DataFolder
{
    private readonly JsonElement shapes, listed, schedules;
    private readonly string languagesDir;

    public DataFolder(string dir)
    {
        shapes = Read(Path.Combine(dir, "pack-shapes.json"));
        listed = Read(Path.Combine(dir, "listed-levels.json"));
        schedules = Read(Path.Combine(dir, "schedules.json"));
        languagesDir = Path.Combine(dir, "languages");
    }

    private static JsonElement Read(string path) => JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8)).RootElement;

    public string LanguagesDir => languagesDir;

    public IEnumerable<LanguageConfig> Languages() =>
        Directory.GetFiles(languagesDir, "*.json").Order(StringComparer.Ordinal)
            .Select(f => new LanguageConfig(Path.GetFileNameWithoutExtension(f), Read(f)));

    public int[] Schedule(int pack) => [.. schedules.GetProperty(pack.ToString()).GetString()!.Select(c => c - '0')];

    public PackTarget Pack(LanguageConfig language, int pack)
    {
        string lang = language.Code;
        string name = lang + pack;
        var entry = language.PackEntry(pack);
        var own = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("shape", out var o) ? o : default;
        var shared = shapes.GetProperty(name);
        // A key of the language's own shape replaces the shared one.
        bool Shape(string key, out JsonElement value) =>
            (own.ValueKind == JsonValueKind.Object && own.TryGetProperty(key, out value)) || shared.TryGetProperty(key, out value);

        var schedule = Schedule(pack);
        int count = schedule.Length;

        // Difficulty of each index: stated per index, or runs of ascending difficulty whose counts are
        // the schedule's over the same positions.
        var layout = new int[count];
        var runs = Shape("layout_blocks", out var blocks)
            ? blocks.EnumerateArray().Select(r => (r[0].GetInt32(), r[1].GetInt32())).ToList()
            : [];
        if (Shape("layout", out var stated))
        {
            foreach (var r in stated.EnumerateArray())
                for (int i = r[0].GetInt32(); i <= r[1].GetInt32(); i++) layout[i] = r[2].GetInt32();
        }
        else
        {
            foreach (var (a, b) in runs)
            {
                int i = a;
                for (int d = 1; d <= 3; d++)
                    for (int j = a; j <= b; j++)
                        if (schedule[j] == d) layout[i++] = d;
            }
        }
        if (layout.Any(d => d is < 1 or > 3)) throw new GenerationException($"{name}: layout does not cover every index");
        for (int d = 1; d <= 3; d++)
            if (layout.Count(x => x == d) != schedule.Count(x => x == d))
                throw new GenerationException($"{name}: layout has not the schedule's count of difficulty {d}");

        Shape("wpl", out var wplJson);
        var wpl = new int[4][];
        for (int d = 1; d <= 3; d++)
        {
            wpl[d] = new int[12];
            if (wplJson.TryGetProperty(d.ToString(), out var row))
                foreach (var cell in row.EnumerateObject()) wpl[d][int.Parse(cell.Name)] = cell.Value.GetInt32();
        }
        var summary = Shape("summary_row", out var s) ? s : shared.GetProperty("stated");
        int totalWords = summary.GetProperty("words").GetInt32();
        if (summary.GetProperty("levels").GetInt32() != count)
            throw new GenerationException($"{name}: stated level count differs from the schedule");

        var listedLevels = new SortedDictionary<int, ListedLevel>();
        void AddListed(JsonElement obj)
        {
            foreach (var row in obj.EnumerateObject())
                listedLevels[int.Parse(row.Name)] = new ListedLevel(row.Value[0].GetInt32(),
                    [.. row.Value[1].EnumerateArray().Select(e => e.GetString()!.Normalize(NormalizationForm.FormC))]);
        }
        var pl = listed.GetProperty(lang).GetProperty(pack.ToString());
        AddListed(pl.GetProperty("levels"));
        if (Shape("text_only_levels", out var textOnly)) AddListed(textOnly);
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("listed", out var ownListed)) AddListed(ownListed);
        foreach (var (i, l) in listedLevels)
            if (layout[i] != l.Difficulty) throw new GenerationException($"{name}: listed level {i} has difficulty {l.Difficulty}, the layout {layout[i]}");

        var known = new SortedDictionary<int, string[]>();
        if (pl.TryGetProperty("known_words_of_unlisted_levels", out var kw))
            foreach (var p in kw.EnumerateObject())
                if (!listedLevels.ContainsKey(int.Parse(p.Name)))
                    known[int.Parse(p.Name)] = [.. p.Value.EnumerateArray().Select(e => e.GetString()!.Normalize(NormalizationForm.FormC))];

        var required = new SortedDictionary<int, int>();
        if (Shape("wbi", out var wbi))
            foreach (var r in wbi.EnumerateArray())
                for (int i = r[0].GetInt32(); i <= r[1].GetInt32(); i++) required[i] = r[2].GetInt32();
        if (Shape("single", out var single))
            foreach (var r in single.EnumerateArray())
                for (int i = r[0].GetInt32(); i <= r[1].GetInt32(); i++) required[i] = 1;
        if (Shape("index_words", out var iw))
            foreach (var p in iw.EnumerateObject()) required[int.Parse(p.Name)] = p.Value.GetInt32();

        var statements = new List<Statement>();
        if (summary.TryGetProperty("most_words", out var most))
        {
            int k = most[0].GetInt32(), f = most[1].GetInt32();
            statements.Add(new Statement.Placement($"first level of the most words ({k}) at {f}",
                Pred.Parse(JsonDocument.Parse($"{{\"words\":{k}}}").RootElement), [f], [.. Enumerable.Range(f, count - f)]));
        }
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("statements", out var st))
            statements.AddRange(st.EnumerateArray().Select(e => Statement.Parse(e, count)));

        var shortfalls = new Dictionary<string, string>(StringComparer.Ordinal);
        if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("shortfalls", out var sf))
            foreach (var e in sf.EnumerateArray()) shortfalls[e.GetProperty("figure").GetString()!] = e.GetProperty("why").GetString()!;

        string alphabet = Shape("alphabet", out var al) ? al.GetString()! : "";
        if (Shape("letters", out var letters) && letters.TryGetProperty("exact", out var exact) && exact.GetBoolean())
        {
            alphabet = letters.GetProperty("set").GetString()!;
            statements.Add(new Statement.LettersUsed("letters used, exactly", alphabet.Normalize(NormalizationForm.FormC)));
        }

        return new PackTarget
        {
            Lang = lang, Pack = pack, Layout = layout, Wpl = wpl, TotalWords = totalWords, Listed = listedLevels,
            KnownWords = known, RequiredWords = required, Alphabet = alphabet.Normalize(NormalizationForm.FormC), Runs = runs,
            Statements = statements, Shortfalls = shortfalls,
            CommonZipf = Threshold("common_zipf"), KnownZipf = Threshold("known_zipf"),
        };
        double? Threshold(string key) =>
            entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var z) ? z.GetDouble() : null;
    }
}
