using Vorbalo.Engine;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Menu;

/// <summary>The settings' contact button: a new mail to the makers, its body telling them about the player's machine.</summary>
public sealed class MenuOptionsButtonMail : InputFeedback
{
    public override void StartTouch()
    {
        GameObject.Find("FacebookManager")!.GetComponent<FacebookManager>()!.LogContactEvent();
        World.Device.OpenUrl("mailto:" + DeploymentSettings.ContactAddress + "?subject=Contact%20Vorbalo&body=" + EscapedBody(World.Device));
    }

    // The URL escape writes a space as "+" (and a "+" as "%2B"); mail programs read "%20" as the space.
    private static string EscapedBody(IDevice device) =>
        UrlEscape.Escape("\n\n-----------------\n"
                         + "Version : " + device.AppVersion + "\n"
                         + "Language : " + device.SystemLanguage + "\n"
                         + "Device : " + device.DeviceModel + "\n"
                         + "OS : " + device.OperatingSystem)
                 .Replace("+", "%20");
}
