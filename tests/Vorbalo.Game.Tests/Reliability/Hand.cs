using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;

namespace Vorbalo.Game.Tests.Reliability;

/// <summary>A player's hand on the running game, whatever it shows: the target word typed tile by tile, a clue,
/// the prompts closed. It reads only what is on screen, so it plays any level of any language.</summary>
internal static class Hand
{
    /// <summary>The button that closes each prompt card, "Later" where the card asks for something.</summary>
    private static readonly (string Card, string Close)[] PromptCloses =
    [
        ("Canvas_play", "Canvas_playClose"),
        ("Canvas_rate", "tuto_rate_nothanksButton"),
        ("Canvas_rate_bis", "tuto_rate_bis_nothanksButton"),
        ("Canvas_endgame", "Canvas_endgameClose"),
        ("Canvas_easy", "Canvas_easyClose"),
    ];

    public static GameStateMachine? Gsm(this HeadlessHost host) =>
        host.World.ActiveSceneName == "Game" ? host.World.Find("GameManager")?.GetComponent<GameStateMachine>() : null;

    public static bool InPlay(this HeadlessHost host) => host.Gsm()?.state == GameStateMachine.AnimState.GamePlay;

    /// <summary>The tiles not registered yet, in the order the target word spells them.</summary>
    private static List<GameObject> FreeTiles(HeadlessHost host) =>
        host.World.FindObjectsOfType<LetterBehavior>().Select(tile => tile.GameObject)
            .Where(tile => !tile.IsDestroyed && tile.GetComponent<Collider2D>()!.Enabled).ToList();

    /// <summary>Taps the tiles of the target word still free, in its order: the word is found.</summary>
    public static void TypeTargetWord(this HeadlessHost host)
    {
        foreach (var tile in FreeTiles(host))
            host.Tap(new Vector2(tile.Transform.Position.X, tile.Transform.Position.Y));
    }

    public static void UseClue(this HeadlessHost host) => host.Tap("ButtonClue");

    /// <summary>A prompt is on screen, or on its way in or out: the tiles under it take no touch.</summary>
    private static bool PromptShown(HeadlessHost host) => host.World.Find("tuto") is { } tuto && tuto.Transform.LocalScale != Overlay.Hidden;

    /// <summary>Closes the prompt card on screen, if any; true when it did.</summary>
    public static bool ClosePrompt(this HeadlessHost host)
    {
        var tuto = host.World.Find("tuto");
        if (tuto is null || tuto.Transform.LocalScale != Vector3.One) return false;
        foreach (var (card, close) in PromptCloses)
        {
            if (host.World.Find(card)?.Transform.LocalScale != Vector3.One) continue;
            host.Tap(close);
            return true;
        }
        return false;
    }

    /// <summary>Runs until the tiles take touches, closing prompts on the way; false when they never did.</summary>
    public static bool RunUntilPlay(this HeadlessHost host, double maxSeconds = 20) =>
        host.RunUntil(() => host.ReadyToPlay(), maxSeconds);

    /// <summary>Play is open and no prompt covers it; a prompt fully shown is closed on the way.</summary>
    public static bool ReadyToPlay(this HeadlessHost host)
    {
        host.ClosePrompt();
        return host.InPlay() && !PromptShown(host);
    }
}
