/*
 * A touch hands the fixed policy address to the device; no state is kept.
 */
using Vorbalo.Game.Input;

namespace Vorbalo.Game.Menu;

/// <summary>The settings' privacy policy button.</summary>
public sealed class MenuOptionsButtonGetAchats : InputFeedback
{
    public override void StartTouch() => World.Device.OpenUrl(DeploymentSettings.PrivacyPolicyUrl);
}
