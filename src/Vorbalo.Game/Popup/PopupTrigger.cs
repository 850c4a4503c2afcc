using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Play;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Popup;

/// <summary>A button that opens or closes one popup panel, with the dark background or without it. On the
/// menu an open popup also pushes the clue button under the background and makes it untouchable.</summary>
public sealed class PopupTrigger : InputFeedback
{
    public bool disappearAction;
    public GameObject? popupGO;
    private AlphaPopupInOut popupGroundGO = null!;
    private ScalePopupInOut popupGOScript = null!;
    public bool darkBackgroundAlso = true;

    /// <summary>Under the dark background, whose sorting order is above it.</summary>
    private const int ClueButtonUnderPopup = 1;

    public override void Start()
    {
        popupGroundGO = GameObject.Find("PopupDarkGround")!.GetComponent<AlphaPopupInOut>()!;
        popupGOScript = popupGO!.GetComponent<ScalePopupInOut>()!;
    }

    // The play screen lets its popups move only while the player may play.
    public override void StartTouch()
    {
        if (World.ActiveSceneName == GameScene.Name
            && !GameObject.Find("GameManager")!.GetComponent<GameStateMachine>()!.GetInformationInputAuthorized()) return;
        Action();
    }

    public void Action()
    {
        if (disappearAction)
        {
            if (darkBackgroundAlso) popupGroundGO.Disappear();
            popupGOScript.Disappear();
            return;
        }
        if (darkBackgroundAlso) popupGroundGO.Appear();
        popupGOScript.Appear();
        if (World.ActiveSceneName != MenuScene.Name) return;
        var clueButton = GameObject.Find("ButtonClue")!;
        clueButton.GetComponent<SpriteRenderer>()!.SortingOrder = ClueButtonUnderPopup;
        GameObject.Find("CanvasTextClues")!.GetComponent<Canvas>()!.SortingOrder = ClueButtonUnderPopup;
        GameObject.Find("CanvasTextCluesPlus")!.GetComponent<Canvas>()!.SortingOrder = ClueButtonUnderPopup;
        clueButton.GetComponent<Collider2D>()!.Enabled = false;
    }

    /// <summary>Opens or closes whatever the screen's state: for a scene to bind.</summary>
    public void ForceAction() => Action();
}
