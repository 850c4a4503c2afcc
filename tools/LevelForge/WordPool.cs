using System.Globalization;
using System.Text;

namespace LevelForge;

/// <summary>An anagram class: the dictionary words of one length with the same sorted letters,
/// most frequent first.</summary>
internal sealed record AnagramClass(string Key, string[] Members, double[] Zipf, bool Blocked);

/// <summary>The candidate words of one language: dictionary words, their frequencies and the
/// anagram classes by length.</summary>
internal sealed class WordPool
{
    public required IReadOnlyDictionary<string, double> Frequency { get; init; }
    public required double CommonZipf { get; init; }
    public required Dictionary<int, List<AnagramClass>> ClassesByLength { get; init; }
    public int WordCount { get; init; }

    public double ZipfOf(string word) => Frequency.TryGetValue(word, out var z) ? z : 0.0;

    /// <summary>Builds a pool from already-read words (upper case), a frequency table and offensive words.</summary>
    public static WordPool Build(IEnumerable<string> words, IReadOnlyDictionary<string, double> frequency,
        IEnumerable<string> offensive, double commonZipf, string alphabet)
    {
        var bad = new HashSet<string>(offensive, StringComparer.Ordinal);
        var allowed = new HashSet<char>(alphabet);
        var set = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            if (w.Length < 3 || w.Length > 9) continue;
            if (!w.All(allowed.Contains)) continue;
            set.Add(w);
        }
        var byLength = new Dictionary<int, List<AnagramClass>>();
        foreach (var group in set.GroupBy(w => (w.Length, Key: Letters.SortedKey(w))).OrderBy(g => g.Key.Key, StringComparer.Ordinal))
        {
            var all = group.OrderByDescending(w => frequency.GetValueOrDefault(w)).ThenBy(w => w, StringComparer.Ordinal).ToArray();
            // An offensive word that is common blocks its class (its letters would spell it on the tiles);
            // a rare one is simply left out.
            bool blocked = all.Any(w => bad.Contains(w) && frequency.GetValueOrDefault(w) >= commonZipf);
            var members = all.Where(w => !bad.Contains(w)).ToArray();
            if (members.Length == 0) continue;
            var cls = new AnagramClass(group.Key.Key, members, [.. members.Select(w => frequency.GetValueOrDefault(w))], blocked);
            if (!byLength.TryGetValue(group.Key.Length, out var list)) byLength[group.Key.Length] = list = [];
            list.Add(cls);
        }
        return new WordPool { Frequency = frequency, CommonZipf = commonZipf, ClassesByLength = byLength, WordCount = set.Count };
    }

    /// <summary>Reads dictionary files (one word a line); keeps entries written in lower case only when asked.</summary>
    public static IEnumerable<string> ReadDictionaries(IEnumerable<string> paths, bool lowerCaseOnly)
    {
        foreach (var path in paths)
        {
            foreach (var raw in File.ReadLines(path, Encoding.UTF8))
            {
                var line = raw.Trim().Normalize(NormalizationForm.FormC);
                if (line.Length == 0 || !line.All(char.IsLetter)) continue;
                if (lowerCaseOnly && line != line.ToLower(CultureInfo.InvariantCulture)) continue;
                yield return line.ToUpper(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Reads a frequency table: WORD TAB zipf, one a line.</summary>
    public static Dictionary<string, double> ReadFrequencies(string path)
    {
        var result = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path, Encoding.UTF8))
        {
            var tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            var word = line[..tab].Normalize(NormalizationForm.FormC);
            var zipf = double.Parse(line[(tab + 1)..], CultureInfo.InvariantCulture);
            if (!result.TryGetValue(word, out var old) || old < zipf) result[word] = zipf;
        }
        return result;
    }
}
