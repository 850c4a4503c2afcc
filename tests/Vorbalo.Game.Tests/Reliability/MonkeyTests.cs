using System.Globalization;
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Menu;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;
using Xunit.Abstractions;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>
/// A monkey plays the game from its first launch: touches on buttons, tiles and anywhere, drags, back keys,
/// pauses, window sizes, and now and then the target word, so that it also gets through levels. Every frame
/// the game must not fail, the balance must not go negative, the play screen must be in one of its states
/// and never stuck out of play, and every saved progress must fit its level. The same seed plays the same game.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Simulated minutes to play; a few in every test run, the hour from the long-run script.</summary>
    private const string MinutesVariable = "VORBALO_MONKEY_MINUTES";
    private const string SeedVariable = "VORBALO_MONKEY_SEED";
    /// <summary>Long enough for the longest level end with a gift; a prompt may hold it longer, and the monkey closes it in time.</summary>
    private const double MostSecondsOutOfPlay = 120;

    private static readonly (int Width, int Height)[] ScreenSizes =
        [(1080, 1920), (1440, 3120), (720, 1280), (1536, 2048), (1920, 1080), (800, 600)];

    private static double Setting(string variable, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    [Fact]
    public void The_game_survives_the_monkey()
    {
        double minutes = Setting(MinutesVariable, 4);
        int seed = (int)Setting(SeedVariable, 16);
        var (host, monkey) = Play(seed, minutes);
        output.WriteLine($"seed {seed}: {minutes / 60:F2} simulated hours, {host.World.Time.FrameCount} frames, {monkey.Actions} actions, " +
                         $"{monkey.WordsTyped} target words typed, {CompletedLevels(host)} levels completed, {host.Prefs.Writes} saves; seconds per scene: " +
                         string.Join(", ", monkey.SceneSeconds.Select(pair => $"{pair.Key} {pair.Value:F0}")));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var (first, _) = Play(7, 1);
        var (second, _) = Play(7, 1);

        Assert.Equal(first.World.Time.FrameCount, second.World.Time.FrameCount);
        Assert.Equal(Saved(first), Saved(second));
    }

    private static List<string> Saved(HeadlessHost host) =>
        [.. host.Prefs.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => pair.Key + "=" + (pair.Value is int[] numbers ? string.Join(",", numbers) : pair.Value))];

    /// <summary>The monkey's game from the first launch for <paramref name="minutes"/> simulated minutes, checked every frame.</summary>
    private static (HeadlessHost Host, Monkey Monkey) Play(int seed, double minutes)
    {
        var host = GameHost.Start(seed: seed);
        host.Device.ClockSeed = seed;
        var monkey = new Monkey(host, new Random(seed));
        double lastInPlay = 0;
        int lastWrites = -1;

        while (host.World.Time.Time < minutes * 60)
        {
            var what = monkey.Act();
            double now = host.World.Time.Time;
            string where = $"seed {seed}, {now:F2} s, after {what}";

            Assert.True(host.Prefs.GetInt("Clues", 10) >= 0, $"{where}: a clue balance of {host.Prefs.GetInt("Clues")}");
            var gsm = host.Gsm();
            if (gsm is null || gsm.state == GameStateMachine.AnimState.GamePlay) lastInPlay = now;
            else Assert.True(Enum.IsDefined(gsm.state), $"{where}: state {(int)gsm.state}");
            Assert.True(now - lastInPlay < MostSecondsOutOfPlay, $"{where}: the play screen is stuck in {gsm?.state}");
            if (host.Prefs.Writes != lastWrites)
            {
                lastWrites = host.Prefs.Writes;
                Assert.Empty(SavedProgress.Faults(host.Prefs));
            }
        }
        return (host, monkey);
    }

    private static int CompletedLevels(HeadlessHost host) =>
        host.Prefs.Values.Where(pair => pair.Key.StartsWith("CurrentLevel", StringComparison.Ordinal)).Sum(pair => pair.Value as int? ?? 0);

    /// <summary>One action after the other, each a few frames long; every frame goes through <see cref="Frame"/>.</summary>
    private sealed class Monkey(HeadlessHost host, Random random)
    {
        public int Actions { get; private set; }
        public int WordsTyped { get; private set; }
        /// <summary>Simulated seconds spent on each scene.</summary>
        public Dictionary<string, double> SceneSeconds { get; } = new();

        private World World => host.World;

        /// <summary>Does one thing and says what.</summary>
        public string Act()
        {
            Actions++;
            if (World.MainCamera is null)
            {
                // Before the first scene there is no screen to touch.
                Frame();
                return "a frame before the first scene";
            }
            int roll = random.Next(100);
            switch (roll)
            {
                case < 35:
                    var target = Touchables().ElementAtOrDefault(random.Next(Math.Max(1, Touchables().Count)));
                    if (target is null) goto default;
                    Tap(new Vector2(target.Transform.Position.X, target.Transform.Position.Y));
                    return $"a tap on {target.Name}";
                case < 50:
                    var point = AnyPoint();
                    Tap(point);
                    return $"a tap at {point}";
                case < 62:
                    var (from, to) = (AnyPoint(), AnyPoint());
                    Drag(from, to, random.Next(2, 30));
                    return $"a drag from {from} to {to}";
                case < 72 when host.InPlay():
                    host.TypeTargetWord();
                    WordsTyped++;
                    return "the target word";
                case < 76:
                    host.PressKey(Key.Escape);
                    Frame();
                    return "the back key";
                case < 79:
                    World.SetApplicationPaused(true);
                    World.SetApplicationPaused(false);
                    Frame();
                    return "a pause";
                case < 81:
                    var (width, height) = ScreenSizes[random.Next(ScreenSizes.Length)];
                    World.SetScreenSize(width, height);
                    Frame();
                    return $"a {width}×{height} screen";
                default:
                    int frames = random.Next(1, 90);
                    for (int i = 0; i < frames; i++) Frame();
                    return $"{frames} idle frames";
            }
        }

        private void Frame()
        {
            SceneSeconds[World.ActiveSceneName] = SceneSeconds.GetValueOrDefault(World.ActiveSceneName) + HeadlessHost.FrameTime;
            host.Frame();
        }

        private void Tap(Vector2 point)
        {
            host.Press(point);
            Frame();
            host.Release();
            Frame();
        }

        private void Drag(Vector2 from, Vector2 to, int steps)
        {
            host.Press(from);
            Frame();
            for (int i = 1; i <= steps; i++)
            {
                host.MoveTo(Vector2.Lerp(from, to, (float)i / steps));
                Frame();
            }
            host.Release();
            Frame();
        }

        /// <summary>Every object a touch can reach now but the language carousel, which only the touches
        /// anywhere find: a language step now and then, and most of the time on the levels of one language.</summary>
        private List<GameObject> Touchables()
        {
            int layer = World.NameToLayer(Layers.InputDetection);
            return World.FindObjectsOfType<Collider2D>()
                .Where(c => c.Enabled && c.GameObject.Layer == layer && c.GameObject.GetComponent<LanguageCarouselButton>() is null)
                .Select(c => c.GameObject).ToList();
        }

        /// <summary>A point anywhere on the screen, a little beyond its edges too.</summary>
        private Vector2 AnyPoint()
        {
            var camera = World.MainCamera!;
            float x = (float)(random.NextDouble() * 1.2 - 0.6) * 2 * camera.HalfWidth;
            float y = (float)(random.NextDouble() * 1.2 - 0.6) * 2 * camera.HalfHeight;
            var centre = camera.Transform.Position;
            return new Vector2(centre.X + x, centre.Y + y);
        }
    }
}
