using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Config;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Tests.Play;

/// <summary>The play screen of an English pack, from the end panel's point of view: opened on a level end, or
/// reached by a first launch, and played by tapping the tiles.</summary>
internal sealed class PanelNextLevelScreen
{
    public const string Lang = "EN";

    private PanelNextLevelScreen(HeadlessHost host, int pack) => (Host, Pack) = (host, pack);

    public HeadlessHost Host { get; }
    public int Pack { get; }
    /// <summary>When the end panel got its message, for a screen opened on a level end.</summary>
    public double Start { get; private set; }

    /// <summary>The level end of the <paramref name="completed"/>-th level of <paramref name="pack"/>: its words were all
    /// saved as found, so the screen's first frame plays it.</summary>
    public static PanelNextLevelScreen AtLevelEnd(int pack, int completed, InMemoryPreferenceStore? prefs = null)
    {
        prefs ??= GameHost.Launched(Lang);
        prefs.SetInt("PackID", pack);
        prefs.SetIntArray("Order" + Lang + pack, Enumerable.Range(0, LevelsParameters.GetMaxLevels(pack)).ToArray());
        prefs.SetInt("CurrentLevel" + Lang + pack, completed - 1);
        prefs.SetIntArray("CurrentWords" + Lang + pack, [50]);
        var screen = new PanelNextLevelScreen(GameHost.StartAt("Game", prefs), pack);
        screen.Host.Frame();
        screen.Start = screen.World.Time.Time;
        return screen;
    }

    /// <summary>The game launched for the very first time, once it shows the play screen of pack 3.</summary>
    public static PanelNextLevelScreen FirstLaunch()
    {
        var screen = new PanelNextLevelScreen(GameHost.Start(), 3);
        Assert.True(screen.Host.RunUntil(() => screen.World.ActiveSceneName == "Game", 5));
        return screen;
    }

    public World World => Host.World;
    public GameStateMachine.AnimState State => World.Find("GameManager")!.GetComponent<GameStateMachine>()!.state;
    public PanelNextLevel Panel => World.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!;
    public Vector3 PanelPosition => World.Find("PanelNextLevel")!.Transform.Position;
    public float DarkAlpha => Sprite("PopupDarkGround").Color.a;
    public int Clues => Host.Prefs.GetInt("Clues", 10);

    public Transform TransformOf(string name) => World.Find(name)!.Transform;
    public SpriteRenderer Sprite(string name) => World.Find(name)!.GetComponent<SpriteRenderer>()!;
    public string TextOf(string name) => World.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>Runs until <paramref name="seconds"/> after the message.</summary>
    public void RunTo(double seconds) => Host.RunUntil(() => World.Time.Time - Start >= seconds - 1e-9, seconds + 1);

    public bool RunUntilPlay(double maxSeconds = 15) => Host.RunUntil(() => State == GameStateMachine.AnimState.GamePlay, maxSeconds);

    /// <summary>The prompt canvas shown under "tuto", or null while "tuto" is hidden.</summary>
    public string? ShownPrompt
    {
        get
        {
            if (TransformOf("tuto").LocalScale != Vector3.One) return null;
            string[] canvases = ["Canvas_play", "Canvas_rate", "Canvas_rate_bis", "Canvas_endgame", "Canvas_easy"];
            return Assert.Single(canvases, c => TransformOf(c).LocalScale == Vector3.One);
        }
    }

    /// <summary>The words of the level at <paramref name="position"/> of the pack's order, which is the pack's own order.</summary>
    public string[] WordsAt(int position) => LevelsParameters.BuildLevelsPack(Lang, Pack)[position].words;

    /// <summary>The tiles on the board, in the order they were laid.</summary>
    public List<GameObject> Tiles => World.Objects.Where(o => o.Name == "GameLetter" && !o.IsDestroyed).ToList();

    private int CurrentLevel => Host.Prefs.GetInt("CurrentLevel" + Lang + Pack);

    /// <summary>Finds every word of the current level still to find, tapping its tiles once play is open; returns as
    /// the last word is saved, with the level end under way.</summary>
    public void PlayLevel()
    {
        int level = CurrentLevel;
        var words = LevelsParameters.GetLevelConfig(Lang, Pack, level).words;
        for (int i = 0; i < words.Length; i++)
        {
            Assert.True(RunUntilPlay());
            if (Host.Prefs.GetIntArray("CurrentWords" + Lang + Pack, 1, 99)[i] == 50) continue;
            foreach (char letter in words[i])
            {
                var tile = Tiles.First(t => t.GetComponent<Collider2D>()!.Enabled && t.GetComponentInChildren<Text>()!.Value == letter.ToString());
                Host.Tap(new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y));
            }
            Assert.True(Host.RunUntil(() => State != GameStateMachine.AnimState.GamePlay, 3));
        }
        Assert.True(Host.RunUntil(() => CurrentLevel == level + 1, 5));
    }
}
