using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Play;
using static Vorbalo.Game.Play.GameStateMachine;

namespace Vorbalo.Game.Tests.Play;

/// <summary>What the letter tests read and do on the play screen beyond what every play test does.</summary>
internal static class LettersBoard
{
    public static GameManager Gm(this PlayScreen screen) => screen.Host.World.Find("GameManager")!.GetComponent<GameManager>()!;

    public static AnimState State(this PlayScreen screen) => screen.Gsm.state;

    public static double Now(this PlayScreen screen) => screen.Host.World.Time.Time;

    /// <summary>Runs whole frames, then a shorter last one that ends at <paramref name="time"/>.</summary>
    public static void RunTo(this PlayScreen screen, double time)
    {
        while (screen.Now() + HeadlessHost.FrameTime < time) screen.Host.Frame();
        if (time > screen.Now()) screen.Host.Frame((float)(time - screen.Now()));
    }

    public static bool RunUntilState(this PlayScreen screen, AnimState state, double maxSeconds = 2) =>
        screen.Host.RunUntil(() => screen.State() == state, maxSeconds);

    /// <summary>The letters of the tiles in the order they were laid: the target word.</summary>
    public static string Spelled(this PlayScreen screen) => string.Concat(screen.Tiles.Select(PlayScreen.LetterOf));

    public static bool Touchable(GameObject tile) => tile.GetComponent<Collider2D>()!.Enabled;

    /// <summary>The registered tiles, left to right along the row.</summary>
    public static List<GameObject> Row(this PlayScreen screen) =>
        screen.Tiles.Where(t => !Touchable(t)).OrderBy(t => t.Transform.Position.X).ToList();

    public static Vector2 At(GameObject tile) => new(tile.Transform.Position.X, tile.Transform.Position.Y);

    public static int Clues(this PlayScreen screen) => screen.Host.Prefs.GetInt("Clues", -1);
}
