using BenchmarkDotNet.Attributes;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Config;
using Vorbalo.Game.Managers;

namespace Vorbalo.Benchmarks;

[MemoryDiagnoser]
public class CatalogueBenchmarks
{
    private HeadlessHost host = null!;
    private LevelsParameters.levelConfig[] pack7 = null!;

    [Params(3, 4, 5, 6, 7, 8, 9)]
    public int PackId { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = SavedGames.EveryPackStarted();
        pack7 = LevelsParameters.BuildLevelsPack("EN", 7);
    }

    [Benchmark]
    public int BuildLevelsPack() => LevelsParameters.BuildLevelsPack("EN", PackId).Length;
}

[MemoryDiagnoser]
public class ProgressBenchmarks
{
    private HeadlessHost host = null!;
    private LevelsParameters.levelConfig[] pack7 = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = SavedGames.EveryPackStarted();
        pack7 = LevelsParameters.BuildLevelsPack("EN", 7);
    }

    [Benchmark(Description = "SetLevelOrder, a whole 540-level order")]
    public int DrawWholeOrder()
    {
        host.World.MakeCurrent();
        return LevelsParameters.SetLevelOrder("EN", 7, [], pack7).Length;
    }

    [Benchmark(Description = "GetProgressPack, the seven menu blocks")]
    public int MenuBlocks()
    {
        host.World.MakeCurrent();
        int sum = 0;
        for (int pack = 3; pack <= 9; pack++) sum += SaveManager.Instance.GetProgressPack("EN", pack, out _);
        return sum;
    }

    [Benchmark(Description = "ForceUpdateLevels, seventy stored orders")]
    public void ForceUpdate()
    {
        host.World.MakeCurrent();
        LevelsParameters.ForceUpdateLevels();
    }
}
