using System.Diagnostics;
using System.Text;

namespace LevelForge;

/// <summary>The hunspell programs, run as child processes: the spelling check decides which candidate
/// forms are words, and unmunch lists the forms a dictionary can make (many of them wrong, hence the check).</summary>
internal static class Hunspell
{
    /// <summary>The words of <paramref name="words"/> that the dictionary accepts, as written.</summary>
    public static HashSet<string> Accepted(string dictionary, IEnumerable<string> words)
    {
        var input = string.Join('\n', words.Distinct(StringComparer.Ordinal)) + "\n";
        var output = Run("hunspell", ["-i", "utf-8", "-d", dictionary, "-G"], input, Encoding.UTF8);
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(w => w.Normalize(NormalizationForm.FormC))
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The stems of each word that the dictionary knows (the word itself among them when it is a stem).</summary>
    public static Dictionary<string, HashSet<string>> Stems(string dictionary, IEnumerable<string> words)
    {
        var input = string.Join('\n', words.Distinct(StringComparer.Ordinal)) + "\n";
        var output = Run("hunspell", ["-i", "utf-8", "-d", dictionary, "-s"], input, Encoding.UTF8);
        var stems = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Normalize(NormalizationForm.FormC).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!stems.TryGetValue(parts[0], out var set)) stems[parts[0]] = set = new(StringComparer.Ordinal);
            set.UnionWith(parts.Skip(1));
        }
        return stems;
    }

    /// <summary>Every form unmunch makes from the dictionary, decoded in the dictionary's own encoding
    /// (undecodable output is garbage the spelling check drops).</summary>
    public static IEnumerable<string> Unmunch(string dictionary)
    {
        var encoding = DictionaryEncoding(dictionary);
        // unmunch reads the .dic through a file and writes in the dictionary's encoding.
        var output = Run("unmunch", [dictionary + ".dic", dictionary + ".aff"], null, encoding);
        // A form that takes further affixes comes out with its flags after a slash: the word is before it.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => (w.IndexOf('/') is var slash and >= 0 ? w[..slash] : w).Trim().Normalize(NormalizationForm.FormC));
    }

    private static Encoding DictionaryEncoding(string dictionary)
    {
        foreach (var line in File.ReadLines(dictionary + ".aff", Encoding.Latin1))
            if (line.StartsWith("SET ", StringComparison.Ordinal))
                return line[4..].Trim().ToUpperInvariant() switch
                {
                    "UTF-8" => new UTF8Encoding(false),
                    "ISO8859-1" => Encoding.Latin1,
                    var other => throw new GenerationException($"{dictionary}: dictionary encoding {other} is not read"),
                };
        return Encoding.Latin1;
    }

    private static string Run(string program, string[] args, string? input, Encoding outputEncoding)
    {
        var psi = new ProcessStartInfo(program, args)
        {
            RedirectStandardInput = input is not null, RedirectStandardOutput = true, RedirectStandardError = true,
            StandardOutputEncoding = outputEncoding,
        };
        // .NET refuses an input encoding for a process whose input is not redirected (unmunch).
        if (input is not null) psi.StandardInputEncoding = new UTF8Encoding(false);
        using var p = Process.Start(psi) ?? throw new GenerationException($"{program} did not start: run tools/LevelForge/setup.sh");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (input is not null)
        {
            p.StandardInput.Write(input);
            p.StandardInput.Close();
        }
        p.WaitForExit();
        if (p.ExitCode != 0) throw new GenerationException($"{program} {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }
}
