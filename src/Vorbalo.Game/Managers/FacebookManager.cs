using Vorbalo.Engine;
using Vorbalo.Engine.Services;

namespace Vorbalo.Game.Managers;

/// <summary>
/// The game's one door to app-events analytics: starts the SDK when the app resumes and sends the five
/// events of play and settings. Send and forget: nothing in the game waits on a delivery.
/// </summary>
public sealed class FacebookManager : Component
{
    private static readonly IReadOnlyDictionary<string, object> EndGameLevel = new Dictionary<string, object> { ["fb_level"] = "EndGame" };

    /// <summary>Activates the app, initialising the SDK first when it is not yet; asked anew every time.</summary>
    public static void StartSdk(IAnalytics sdk)
    {
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Init(sdk.ActivateApp);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) StartSdk(World.Analytics);
    }

    public void HintsDepleted() => World.Analytics.LogAppEvent("Hints Depleted");

    public void LogContactEvent() => World.Analytics.LogAppEvent("Contact Event");

    public void LogRate() => World.Analytics.LogAppEvent("Rate");

    public void LogRateBis() => World.Analytics.LogAppEvent("Rate Bis");

    public void GameEnded() => World.Analytics.LogAppEvent("fb_mobile_level_achieved", 0f, EndGameLevel);
}
