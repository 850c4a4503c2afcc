using Vorbalo.Game.Input;

namespace Vorbalo.Game.Menu;

/// <summary>The endgame popup's button to the sibling game Pindral's market page.</summary>
public sealed class PindralGo : InputFeedback
{
    public override void StartTouch() => World.Device.OpenUrl(DeploymentSettings.PindralMarketPage);
}
