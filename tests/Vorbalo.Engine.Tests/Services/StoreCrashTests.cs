using System.Diagnostics;
using System.Runtime.CompilerServices;
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

/// <summary>
/// A writer process is killed at random moments while it rewrites the store; each reopen must find a whole
/// generation, the last one the writer saw finish or the one it was finishing.
/// </summary>
public sealed class StoreCrashTests
{
    private const string WriterFolderVariable = "VORBALO_CRASH_WRITER_FOLDER";
    private const int Kills = 40;
    private const int OrderLength = 540;

    /// <summary>
    /// Started with <see cref="WriterFolderVariable"/> set, this test assembly is the writer: it goes on from the
    /// generation it finds there, writes one generation after the other and prints each once it is written.
    /// </summary>
    [ModuleInitializer]
    internal static void RunAsWriterWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(WriterFolderVariable) is not { } folder)
            return;
        var store = FilePreferenceStore.Open(folder, new MemoryDebugLog());
        for (var generation = GenerationIn(store) + 1; ; generation++)
        {
            Write(store, generation);
            Console.Out.Write($"{generation}\n");
        }
    }

    /// <summary>Generation g sets one of three keys of different types, in turn; the others keep older values.</summary>
    private static void Write(IPreferenceStore store, int generation)
    {
        switch (generation % 3)
        {
            case 1: store.SetInt("Number", generation); break;
            case 2: store.SetString("Text", generation.ToString()); break;
            default: store.SetIntArray("Order", Enumerable.Repeat(generation, OrderLength).ToArray()); break;
        }
    }

    private static (int Number, int Text, int[] Order) Read(IPreferenceStore store) =>
        (store.GetInt("Number"), int.Parse(store.GetString("Text", "0")), store.GetIntArray("Order", 0, 0));

    private static int GenerationIn(IPreferenceStore store)
    {
        var (number, text, order) = Read(store);
        return Math.Max(Math.Max(number, text), order.FirstOrDefault());
    }

    /// <summary>What the store holds after <paramref name="generation"/> writes.</summary>
    private static (int Number, int Text, int[] Order) Expected(int generation)
    {
        int Latest(int turn) => Enumerable.Range(1, generation).LastOrDefault(g => g % 3 == turn);
        var order = Latest(0);
        return (Latest(1), Latest(2), order == 0 ? [] : Enumerable.Repeat(order, OrderLength).ToArray());
    }

    [Fact]
    public void AfterEveryKillTheStoreHoldsAWholeGenerationTheLastFinishedOrTheOneUnderWay()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();
        var reopened = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastPrinted = RunWriterAndKill(folder.Path, TimeSpan.FromMilliseconds(Random.Shared.Next(0, 30)));
            Assert.True(lastPrinted > reopened, $"the writer went on from {reopened}, printed {lastPrinted}");

            var store = FilePreferenceStore.Open(folder.Path, log);

            reopened = GenerationIn(store);
            Assert.InRange(reopened, lastPrinted, lastPrinted + 1);
            var (number, text, order) = Read(store);
            var expected = Expected(reopened);
            Assert.Equal(expected.Number, number);
            Assert.Equal(expected.Text, text);
            Assert.Equal(expected.Order, order);
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>Starts the writer, kills it <paramref name="delay"/> after its first write and returns the last generation it printed.</summary>
    private static int RunWriterAndKill(string folder, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["exec", typeof(StoreCrashTests).Assembly.Location])
        {
            RedirectStandardOutput = true,
            Environment = { [WriterFolderVariable] = folder },
        };
        using var writer = Process.Start(start)!;
        var first = writer.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        writer.Kill();
        writer.WaitForExit();
        var printed = (first + "\n" + writer.StandardOutput.ReadToEnd()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(printed);
        return int.Parse(printed[^1]);
    }
}
