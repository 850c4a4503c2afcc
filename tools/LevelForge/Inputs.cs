using System.Text;
using System.Text.Json;

namespace LevelForge;

/// <summary>Settings of one language: its word lists and thresholds (data/languages.json).</summary>
internal sealed record LanguageConfig(string Code, string Name, string[] DebianPackages, string[] Dictionaries,
    bool LowerCaseOnly, string NaughtyWords, double CommonZipf);

/// <summary>Reads the data folder of the tool: listed levels, pack figures, schedules, notes, languages.</summary>
internal sealed class DataFolder
{
    private readonly JsonElement shapes, listed, schedules, notes, languages;

    public DataFolder(string dir)
    {
        JsonElement Read(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, file), Encoding.UTF8)).RootElement;
        shapes = Read("pack-shapes.json");
        listed = Read("listed-levels.json");
        schedules = Read("schedules.json");
        notes = Read("pack-notes.json");
        languages = Read("languages.json");
    }

    public IEnumerable<LanguageConfig> Languages() =>
        languages.EnumerateObject().Where(p => !p.Name.StartsWith('_')).Select(p => new LanguageConfig(
            p.Name,
            p.Value.GetProperty("name").GetString()!,
            [.. p.Value.GetProperty("debian_packages").EnumerateArray().Select(e => e.GetString()!)],
            [.. p.Value.GetProperty("dictionaries").EnumerateArray().Select(e => e.GetString()!)],
            p.Value.GetProperty("lower_case_only").GetBoolean(),
            p.Value.GetProperty("naughty_words").GetString()!,
            p.Value.GetProperty("common_zipf").GetDouble()));

    public int[] Schedule(int pack) => [.. schedules.GetProperty(pack.ToString()).GetString()!.Select(c => c - '0')];

    public PackTarget Pack(string lang, int pack)
    {
        string name = lang + pack;
        var shape = shapes.GetProperty(name);
        notes.TryGetProperty(name, out var note);
        var schedule = Schedule(pack);
        int count = schedule.Length;

        // Difficulty of each index: stated per index, or runs of ascending difficulty whose counts are
        // the schedule's over the same positions.
        var layout = new int[count];
        var runs = new List<(int, int)>();
        if (shape.TryGetProperty("layout", out var stated))
        {
            foreach (var r in stated.EnumerateArray())
            {
                int a = r[0].GetInt32(), b = r[1].GetInt32(), d = r[2].GetInt32();
                for (int i = a; i <= b; i++) layout[i] = d;
            }
            runs.AddRange(Blocks(shape, note));
        }
        else
        {
            var blocks = Blocks(shape, note);
            runs.AddRange(blocks);
            foreach (var (a, b) in blocks)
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

        var wpl = new int[4][];
        var wplJson = shape.GetProperty("wpl");
        for (int d = 1; d <= 3; d++)
        {
            wpl[d] = new int[10];
            if (wplJson.TryGetProperty(d.ToString(), out var row))
                foreach (var cell in row.EnumerateObject()) wpl[d][int.Parse(cell.Name)] = cell.Value.GetInt32();
        }
        var summary = shape.TryGetProperty("summary_row", out var s) ? s : shape.GetProperty("stated");
        int totalWords = summary.GetProperty("words").GetInt32();
        if (summary.GetProperty("levels").GetInt32() != count)
            throw new GenerationException($"{name}: stated level count differs from the schedule");

        var listedLevels = new SortedDictionary<int, ListedLevel>();
        var pl = listed.GetProperty(lang).GetProperty(pack.ToString());
        void AddListed(JsonElement obj)
        {
            foreach (var row in obj.EnumerateObject())
                listedLevels[int.Parse(row.Name)] = new ListedLevel(row.Value[0].GetInt32(),
                    [.. row.Value[1].EnumerateArray().Select(e => e.GetString()!.Normalize(NormalizationForm.FormC))]);
        }
        AddListed(pl.GetProperty("levels"));
        if (shape.TryGetProperty("text_only_levels", out var textOnly)) AddListed(textOnly);
        if (pl.TryGetProperty("known_words_of_unlisted_levels", out var known) && known.EnumerateObject().Any())
            throw new GenerationException($"{name}: levels known only in part are not supported yet");
        foreach (var (i, l) in listedLevels)
            if (layout[i] != l.Difficulty) throw new GenerationException($"{name}: listed level {i} has difficulty {l.Difficulty}, the layout {layout[i]}");

        var required = new SortedDictionary<int, int>();
        if (shape.TryGetProperty("wbi", out var wbi))
            foreach (var r in wbi.EnumerateArray())
                for (int i = r[0].GetInt32(); i <= r[1].GetInt32(); i++) required[i] = r[2].GetInt32();
        if (shape.TryGetProperty("single", out var single))
            foreach (var r in single.EnumerateArray())
                for (int i = r[0].GetInt32(); i <= r[1].GetInt32(); i++) required[i] = 1;
        if (shape.TryGetProperty("index_words", out var iw))
            foreach (var p in iw.EnumerateObject()) required[int.Parse(p.Name)] = p.Value.GetInt32();

        var first = new SortedDictionary<int, int>();
        if (summary.TryGetProperty("most_words", out var most)) first[most[0].GetInt32()] = most[1].GetInt32();
        if (note.ValueKind == JsonValueKind.Object && note.TryGetProperty("first_with_words", out var fw))
            foreach (var p in fw.EnumerateObject()) first[int.Parse(p.Name)] = p.Value.GetInt32();

        var repeated = new List<(int, int)>();
        if (note.ValueKind == JsonValueKind.Object && note.TryGetProperty("repeated_word_lists", out var rep))
            foreach (var r in rep.EnumerateArray()) repeated.Add((r[0].GetInt32(), r[1].GetInt32()));

        string alphabet = shape.GetProperty("alphabet").GetString()!;
        if (shape.TryGetProperty("letters", out var letters) && letters.GetProperty("exact").GetBoolean())
            alphabet = letters.GetProperty("set").GetString()!;

        return new PackTarget
        {
            Lang = lang, Pack = pack, Layout = layout, Wpl = wpl, TotalWords = totalWords, Listed = listedLevels,
            RequiredWords = required, FirstWithWords = first, RepeatedWordLists = repeated,
            Alphabet = alphabet.Normalize(NormalizationForm.FormC), Runs = runs,
        };
    }

    private static List<(int, int)> Blocks(JsonElement shape, JsonElement note)
    {
        JsonElement blocks = default;
        bool found = shape.TryGetProperty("layout_blocks", out blocks)
                     || (note.ValueKind == JsonValueKind.Object && note.TryGetProperty("layout_blocks", out blocks));
        if (!found) return [];
        return [.. blocks.EnumerateArray().Select(r => (r[0].GetInt32(), r[1].GetInt32()))];
    }
}
