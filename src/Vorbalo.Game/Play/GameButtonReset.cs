using Vorbalo.Engine;
using Vorbalo.Game.Input;

namespace Vorbalo.Game.Play;

/// <summary>Scatters the letters afresh; the play screen decides whether it may, and gives the feedback.</summary>
public sealed class GameButtonReset : InputFeedback
{
    private GameManager gm = null!;

    public override void Start() => gm = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;

    public override void StartTouch() => gm.ResetCommand();
}
