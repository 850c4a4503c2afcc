using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>What a saved progress must be after any play: for every pack of every language with a stored order,
/// an order of levels of the pack, a current level within it, and a word progress that is the mark of a
/// level not started or fits the current level word by word.</summary>
internal static class SavedProgress
{
    private static readonly string[] Langs = ["EN", "FR", "ES", "PO", "AL", "RU", "IT", "SW", "NL", "NO"];

    public static List<string> Faults(InMemoryPreferenceStore prefs)
    {
        var faults = new List<string>();
        foreach (var lang in Langs)
            for (int pack = 3; pack <= 9; pack++)
                if (prefs.HasKey("Order" + lang + pack))
                    faults.AddRange(FaultsOf(prefs, lang, pack).Select(fault => $"{lang}{pack}: {fault}"));
        return faults;
    }

    private static IEnumerable<string> FaultsOf(InMemoryPreferenceStore prefs, string lang, int pack)
    {
        var levels = LevelsParameters.BuildLevelsPack(lang, pack);
        int[] order = prefs.GetIntArray("Order" + lang + pack, 0, 0);
        if (order.Any(index => (uint)index >= (uint)levels.Length))
            yield return "an order naming levels the pack lacks";
        int current = prefs.GetInt("CurrentLevel" + lang + pack);
        if (current < 0 || current > order.Length)
        {
            yield return $"current level {current} outside an order of {order.Length}";
            yield break;
        }
        int[] progress = prefs.GetIntArray("CurrentWords" + lang + pack, 1, 99);
        if (current == order.Length || progress is [99]) yield break;
        var words = levels[order[current]].words;
        if (progress.Length != words.Length)
            yield return $"a word progress of {progress.Length} entries for {words.Length} words";
        else if (progress.Where((entry, i) => entry is < 0 or > 50 || (entry is > 0 and < 50 && entry > words[i].Length)).Any())
            yield return $"a word progress [{string.Join(", ", progress)}] that no play of [{string.Join(", ", words)}] writes";
    }
}
