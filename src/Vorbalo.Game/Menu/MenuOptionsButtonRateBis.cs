using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Play;

namespace Vorbalo.Game.Menu;

/// <summary>The rate-bis popup's accept button: once per installation, a rating earns the reward of clues.</summary>
public sealed class MenuOptionsButtonRateBis : InputFeedback
{
    public override void StartTouch()
    {
        if (SaveManager.Instance.HasRatedGame() == 1) return;
        World.Device.OpenUrl(DeploymentSettings.GameMarketPage);
        GameObject.Find("PanelNextLevel")!.GetComponent<PanelNextLevel>()!.RateEarnClues();
        GameObject.Find("FacebookManager")!.GetComponent<FacebookManager>()!.LogRateBis();
        SaveManager.Instance.RateGame();
    }
}
