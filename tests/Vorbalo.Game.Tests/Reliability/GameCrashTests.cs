using System.Diagnostics;
using System.Runtime.CompilerServices;
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;
using Xunit.Abstractions;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>
/// The whole game, playing English pack 5 on its file store, is killed at random moments; each next start must
/// read every save the game had finished, show the saved level with its found words and clue letters and the
/// saved clue balance, and never meet an unreadable store.
/// </summary>
public sealed class GameCrashTests(ITestOutputHelper output)
{
    private const string PlayerFolderVariable = "VORBALO_CRASH_PLAYER_FOLDER";
    private const int Kills = 25;
    private const int Pack = 5;

    /// <summary>
    /// Started with <see cref="PlayerFolderVariable"/> set, this test assembly is the player: it opens the play
    /// screen on the store it finds there and plays on, words and clues at random, printing every save once the
    /// store has written it.
    /// </summary>
    [ModuleInitializer]
    internal static void PlayWhenAsked()
    {
        if (Environment.GetEnvironmentVariable(PlayerFolderVariable) is not { } folder)
            return;
        var store = new PrintingStore(FilePreferenceStore.Open(folder, new MemoryDebugLog()));
        var host = Host(store, seed: Environment.ProcessId);
        var random = new Random(Environment.ProcessId);
        while (true)
        {
            host.RunUntilPlay(60);
            if (random.Next(3) == 0) host.UseClue();
            else host.TypeTargetWord();
            host.RunFrames(random.Next(20));
        }
    }

    private static HeadlessHost Host(IPreferenceStore store, int seed)
    {
        var world = new World(new WorldServices(store, new AnalyticsRecorder(), new HeadlessDevice(), new MemoryDebugLog()), seed: seed, layers: Layers.All);
        VorbaloGame.Setup(world);
        world.LoadScene(GameScene.Name);
        return new HeadlessHost(world);
    }

    /// <summary>A value as the player prints it and as the test reads it back.</summary>
    private static string Format(object value) => value switch
    {
        int number => $"i{number}",
        string text => $"s{text}",
        int[] numbers => $"a{string.Join(",", numbers)}",
        _ => throw new ArgumentException($"no store holds a {value.GetType()}"),
    };

    /// <summary>The store, printing each set once it returned.</summary>
    private sealed class PrintingStore(FilePreferenceStore store) : IPreferenceStore
    {
        public bool HasKey(string key) => store.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
        public int[] GetIntArray(string key, int length, int fill) => store.GetIntArray(key, length, fill);
        public void SetInt(string key, int value) => Print(key, () => store.SetInt(key, value));
        public void SetString(string key, string value) => Print(key, () => store.SetString(key, value));
        public void SetIntArray(string key, int[] values) => Print(key, () => store.SetIntArray(key, values));
        public void DeleteAll() => throw new InvalidOperationException("the player never deletes its progress");

        private void Print(string key, Action set)
        {
            set();
            Console.Out.Write($"{key}\t{Format(store.Values[key])}\n");
        }
    }

    [Fact]
    public void After_every_kill_the_next_start_shows_every_saved_word_clue_letter_and_clue()
    {
        var folder = Directory.CreateTempSubdirectory("vorbalo-crash-").FullName;
        try
        {
            var first = FilePreferenceStore.Open(folder, new MemoryDebugLog());
            first.SetInt("notFirstLaunch", 1);
            first.SetString("Lang", "EN");
            first.SetInt("PackID", Pack);
            var saved = first.Values.ToDictionary(pair => pair.Key, pair => Format(pair.Value));
            var random = new Random(16);
            int levelsBefore = 0, saves = 0;

            for (int kill = 0; kill < Kills; kill++)
            {
                foreach (var line in RunPlayerAndKill(folder, TimeSpan.FromMilliseconds(random.Next(0, 250))))
                {
                    saves++;
                    var parts = line.Split('\t');
                    saved[parts[0]] = parts[1];
                }
                var log = new MemoryDebugLog();
                var reopened = FilePreferenceStore.Open(folder, log);
                Assert.Empty(log.Lines);
                var read = reopened.Values.ToDictionary(pair => pair.Key, pair => Format(pair.Value));
                // The kill may fall between a write and its line: that one save may be newer than printed.
                var newer = read.Where(pair => saved.GetValueOrDefault(pair.Key) != pair.Value).ToList();
                Assert.True(newer.Count <= 1, $"kill {kill}: {string.Join("; ", newer)} differ from what was printed");
                Assert.All(saved.Keys, key => Assert.True(read.ContainsKey(key), $"kill {kill}: {key} lost"));
                saved = read;

                AssertNextStartShowsTheSave(folder);
                levelsBefore = Math.Max(levelsBefore, reopened.GetInt("CurrentLevelEN5"));
            }
            Assert.True(levelsBefore > 0, "no level was completed between the kills");
            output.WriteLine($"{Kills} kills survived, {saves} saves printed, {levelsBefore} levels completed, {saved.GetValueOrDefault("Clues")} clues left");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Opens the game on a copy of the folder, as the next start would, and compares its play screen with the store.</summary>
    private static void AssertNextStartShowsTheSave(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("vorbalo-crash-copy-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            var store = FilePreferenceStore.Open(copy, new MemoryDebugLog());
            int level = store.GetInt("CurrentLevelEN5");
            int clues = store.GetInt("Clues", 10);
            int[] progress = store.GetIntArray("CurrentWordsEN5", 1, 99);
            var host = Host(store, seed: 1);

            Assert.True(host.RunUntilPlay(30), $"play never opened; state {host.Gsm()?.state}");
            Assert.Equal(store.GetInt("Clues", 10).ToString(), host.World.Find("GameCluesNumber")!.GetComponent<Text>()!.Value);
            if (progress is [99] || progress.All(entry => entry == 50))
            {
                // Not started yet, or the level end cut short and played again (a gift may come with it): the level after it opens.
                Assert.Equal(progress is [99] ? level : level + 1, store.GetInt("CurrentLevelEN5"));
                return;
            }
            Assert.Equal(level, store.GetInt("CurrentLevelEN5"));
            Assert.Equal(clues, store.GetInt("Clues", 10));
            var words = LevelsParameters.GetLevelConfig("EN", Pack, level).words;
            Assert.Equal(progress, store.GetIntArray("CurrentWordsEN5", 1, 99));
            var slots = SlotWords(host);
            for (int i = 0; i < words.Length; i++)
                Assert.Equal(progress[i] == 50 ? words[i] : new string(' ', Pack), slots[i]);
            int clueLetters = progress.FirstOrDefault(entry => entry is > 0 and < 50);
            var tiles = host.World.FindObjectsOfType<LetterBehavior>().Select(tile => tile.GameObject).ToList();
            Assert.Equal(clueLetters, tiles.Count(tile => !tile.GetComponent<Collider2D>()!.Enabled));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>What the slots show, one string per word, a space for an empty slot.</summary>
    private static List<string> SlotWords(HeadlessHost host) =>
        host.World.Objects.Where(o => o.Name == "SlotLetter" && !o.IsDestroyed)
            .Select(slot => slot.GetComponentInChildren<Text>()!.Value)
            .Chunk(Pack).Select(letters => string.Concat(letters.Select(l => l == "" ? " " : l))).ToList();

    /// <summary>Starts the player, kills it <paramref name="delay"/> after its first save and returns every save it printed.</summary>
    private static string[] RunPlayerAndKill(string folder, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["exec", typeof(GameCrashTests).Assembly.Location])
        {
            RedirectStandardOutput = true,
            Environment = { [PlayerFolderVariable] = folder },
        };
        using var player = Process.Start(start)!;
        var first = player.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        Assert.False(player.HasExited, $"the player stopped by itself, exit code {(player.HasExited ? player.ExitCode : 0)}");
        player.Kill();
        player.WaitForExit();
        return (first + "\n" + player.StandardOutput.ReadToEnd()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
