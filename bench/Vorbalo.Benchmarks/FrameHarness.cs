using System.Diagnostics;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Benchmarks;

/// <summary>Steady frames of the play screen in the headless host: what each one allocates and how long it takes.</summary>
internal static class FrameHarness
{
    public const int Pack = 9;
    public const int Frames = 10_000;

    public readonly record struct Figures(double BytesPerFrame, double MedianMicroseconds, double P99Microseconds);

    /// <summary>A player back for pack <see cref="Pack"/> in English, at the first level of the pack's own order,
    /// so that every run and the desktop window show the same level.</summary>
    public static void WritePlayScreenSave(IPreferenceStore prefs)
    {
        prefs.SetInt("notFirstLaunch", 1);
        prefs.SetString("Lang", "EN");
        prefs.SetInt("PackID", Pack);
        prefs.SetIntArray("OrderEN" + Pack, Enumerable.Range(0, LevelsParameters.BuildLevelsPack("EN", Pack).Length).ToArray());
        prefs.SetInt("CurrentLevelEN" + Pack, 0);
    }

    /// <summary>The play screen of <see cref="Pack"/>, played and settled: tiles on the board, slots and texts drawn.</summary>
    public static HeadlessHost SteadyPlayScreen()
    {
        var prefs = new InMemoryPreferenceStore();
        WritePlayScreenSave(prefs);
        var host = HeadlessHost.Create(prefs, layers: Layers.All);
        VorbaloGame.Setup(host.World);
        host.World.LoadScene(GameScene.Name);
        host.Frame();
        var gsm = host.World.Find("GameManager")!.GetComponent<GameStateMachine>()!;
        if (!host.RunUntil(() => gsm.state == GameStateMachine.AnimState.GamePlay))
            throw new InvalidOperationException("The play screen never became playable.");
        // Let the last pop and any idle animation start their loops before counting.
        host.RunSeconds(5);
        return host;
    }

    public static Figures Measure()
    {
        var host = SteadyPlayScreen();
        var times = new double[Frames];
        host.RunFrames(1000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) host.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return new Figures((double)allocated / Frames, times[Frames / 2], times[Frames * 99 / 100]);
    }
}
