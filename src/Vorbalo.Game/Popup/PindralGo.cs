using Vorbalo.Game.Input;
using Vorbalo.Game.Menu;

namespace Vorbalo.Game.Popup;

/// <summary>The endgame popup's button to the sibling game Pindral's market page.</summary>
public sealed class PindralGo : InputFeedback
{
    public override void StartTouch() => World.Device.OpenUrl(DeploymentSettings.PindralMarketPage);
}
