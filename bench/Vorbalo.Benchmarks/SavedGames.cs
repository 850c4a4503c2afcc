using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;

namespace Vorbalo.Benchmarks;

/// <summary>Saves as a long-time player has them: every pack of every language started.</summary>
internal static class SavedGames
{
    public static readonly string[] Languages = ["FR", "EN", "ES", "PO", "AL", "RU", "IT", "SW", "NL", "NO"];

    /// <summary>A headless world whose store holds an order, a current level and a word progress for all seventy packs.</summary>
    public static HeadlessHost EveryPackStarted(IPreferenceStore? store = null)
    {
        var host = store is null ? HeadlessHost.Create() : new HeadlessHost(new Vorbalo.Engine.World(
            new Vorbalo.Engine.WorldServices(store, new AnalyticsRecorder(), new HeadlessDevice(), new MemoryDebugLog())));
        var save = SaveManager.Instance;
        foreach (var lang in Languages)
            for (int pack = 3; pack <= 9; pack++)
            {
                int levels = LevelsParameters.BuildLevelsPack(lang, pack).Length;
                save.SaveLevelOrder(lang, pack, Enumerable.Range(0, levels).ToArray());
                save.SaveCurrentLevel(lang, pack, levels / 2);
                save.SaveProgressionWords(lang, pack, [50, 3, 0, 0]);
            }
        return host;
    }
}
