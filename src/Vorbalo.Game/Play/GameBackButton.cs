using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Play;

/// <summary>The play screen's way back to the menu, heard only while the level is being played.</summary>
public sealed class GameBackButton : InputFeedback
{
    private GameStateMachine gsm = null!;

    public override void Start() => gsm = GameObject.Find("GameManager")!.GetComponent<GameStateMachine>()!;

    public override void StartTouch()
    {
        if (gsm.GetInformationInputAuthorized()) MenuScene.GoBack();
    }
}
