using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;
using Vorbalo.Game.Popup;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Menu;

/// <summary>
/// Opens the game's market page for a rating. In the settings that is all; as the accept button of the
/// play screen's rate popup it first closes the popup, lets the end of the level go on and marks the game
/// as rated, which also ends the rewarded offer.
/// </summary>
public sealed class MenuOptionsButtonRate : InputFeedback
{
    public override void StartTouch()
    {
        if (World.ActiveSceneName == GameScene.Name)
        {
            GameObject.Find("tuto")!.Transform.LocalScale = Overlay.Hidden;
            GameObject.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!.CloseRatePopup();
            GameObject.Find("FacebookManager")!.GetComponent<FacebookManager>()!.LogRate();
            SaveManager.Instance.RateGame();
        }
        World.Device.OpenUrl(DeploymentSettings.GameMarketPage);
    }
}
