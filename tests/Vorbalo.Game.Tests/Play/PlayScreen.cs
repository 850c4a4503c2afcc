using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Config;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Tests.Play;

/// <summary>The play screen opened on one stored English level, and the ways a player sees and touches it.</summary>
internal sealed class PlayScreen
{
    private PlayScreen(HeadlessHost host, int pack) => (Host, Pack) = (host, pack);

    public HeadlessHost Host { get; }
    public int Pack { get; }

    /// <summary>Opens the screen on pack <paramref name="pack"/> at <paramref name="currentLevel"/>, where the level order
    /// holds the pack's level <paramref name="levelIndex"/>; the word progress is stored only when given.</summary>
    public static PlayScreen Open(int pack, int levelIndex, int[]? progress = null, int currentLevel = 0)
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", pack);
        var order = Enumerable.Range(0, LevelsParameters.BuildLevelsPack("EN", pack).Length).ToArray();
        (order[currentLevel], order[levelIndex]) = (order[levelIndex], order[currentLevel]);
        prefs.SetIntArray("OrderEN" + pack, order);
        prefs.SetInt("CurrentLevelEN" + pack, currentLevel);
        if (progress is not null) prefs.SetIntArray("CurrentWordsEN" + pack, progress);
        var screen = new PlayScreen(GameHost.StartAt("Game", prefs), pack);
        screen.Host.Frame();
        return screen;
    }

    public static string[] Words(int pack, int levelIndex) => LevelsParameters.BuildLevelsPack("EN", pack)[levelIndex].words;

    /// <summary>The first level of the pack with at least <paramref name="count"/> words.</summary>
    public static int LevelWithWords(int pack, int count) =>
        Array.FindIndex(LevelsParameters.BuildLevelsPack("EN", pack), level => level.words.Length >= count);

    public GameStateMachine Gsm => Host.World.Find("GameManager")!.GetComponent<GameStateMachine>()!;

    public string TextOf(string name) => Host.World.Find(name)!.GetComponent<Text>()!.Value;

    public int[] StoredProgress => Host.Prefs.GetIntArray("CurrentWordsEN" + Pack, 0, 0);

    public int StoredLevel => Host.Prefs.GetInt("CurrentLevelEN" + Pack);

    public List<GameObject> Slots => Host.World.Objects.Where(o => o.Name == "SlotLetter" && !o.IsDestroyed).ToList();

    /// <summary>What the slots show, one string per word group of <see cref="Pack"/> slots, a space for an empty slot.</summary>
    public List<string> SlotWords => Slots.Select(slot => slot.GetComponentInChildren<Text>()!.Value)
        .Chunk(Pack).Select(letters => string.Concat(letters.Select(l => l == "" ? " " : l))).ToList();

    public List<GameObject> Tiles => Host.World.FindObjectsOfType<LetterBehavior>().Select(tile => tile.GameObject).ToList();

    public static string LetterOf(GameObject tile) => tile.GetComponentInChildren<Text>()!.Value;

    public bool RunUntilPlay(double maxSeconds = 10) =>
        Host.RunUntil(() => Gsm.state == GameStateMachine.AnimState.GamePlay, maxSeconds);

    /// <summary>Taps, for each letter, a tile of that letter not registered yet.</summary>
    public void Type(string word)
    {
        foreach (char letter in word)
        {
            var tile = Tiles.First(t => t.GetComponent<Collider2D>()!.Enabled && LetterOf(t) == letter.ToString());
            var p = tile.Transform.Position;
            Host.Tap(new Vector2(p.X, p.Y));
        }
    }
}
