using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Popup;

/// <summary>The button that hides the tutorial and prompt panels, in any state of the play screen, and lets
/// the end panel go on with whatever the closed prompt held back.</summary>
public sealed class TutoClose : InputFeedback
{
    public override void StartTouch()
    {
        GameObject.Find("tuto")!.Transform.LocalScale = Overlay.Hidden;
        GameObject.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!.CloseRatePopup();
    }
}
