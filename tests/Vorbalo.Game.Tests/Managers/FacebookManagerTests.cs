/*
 * Checks FacebookManager on three levels: the events its methods log, its reaction to the
 * application pausing and resuming, and the order in which StartSdk calls the SDK. The first two
 * use the headless host's own analytics record. The last uses SlowSdk, whose initialisation stays
 * open until the test completes it, so the calls before and after completion can be told apart.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;
using Vorbalo.Game.Tests.Debug;

namespace Vorbalo.Game.Tests.Managers;

public class FacebookManagerTests
{
    /// <summary>
    /// Each row gives the call, then the event's name, value and parameters. Four events carry
    /// neither value nor parameters; the last carries 0f, which must not be confused with null.
    /// </summary>
    public static TheoryData<Action<FacebookManager>, string, float?, Dictionary<string, object>?> Events => new()
    {
        { m => m.HintsDepleted(), "Hints Depleted", null, null },
        { m => m.LogContactEvent(), "Contact Event", null, null },
        { m => m.LogRate(), "Rate", null, null },
        { m => m.LogRateBis(), "Rate Bis", null, null },
        { m => m.GameEnded(), "fb_mobile_level_achieved", 0f, new() { ["fb_level"] = "EndGame" } },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_operation_logs_one_event_with_its_name_value_and_parameters(
        Action<FacebookManager> send, string name, float? value, Dictionary<string, object>? parameters)
    {
        var host = OneScene.Show(() => new GameObject("FacebookManager").AddComponent<FacebookManager>());

        send(host.World.Find("FacebookManager")!.GetComponent<FacebookManager>()!);

        var sent = Assert.Single(host.Analytics.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(value, sent.Value);
        Assert.Equal(parameters, sent.Parameters);
    }

    // The start-up scene hears the launch, which is the first resume.
    [Theory]
    [InlineData(StartupScene.Name)]
    [InlineData(MenuScene.Name)]
    [InlineData(GameScene.Name)]
    public void On_every_scene_resuming_starts_the_sdk_and_pausing_does_nothing(string scene)
    {
        var prefs = GameHost.Launched();
        prefs.SetInt("PackID", 3);
        var host = GameHost.StartAt(scene, prefs);
        host.Frame();

        // Pausing comes first, while the SDK is still untouched, so a start wrongly tied to
        // pausing would show up in both assertions.
        host.World.SetApplicationPaused(true);
        Assert.False(host.Analytics.IsInitialized);
        Assert.Equal(0, host.Analytics.Activations);

        host.World.SetApplicationPaused(false);
        // The second resume finds the SDK initialised already and still has to activate it, hence
        // 2 activations in all.
        host.World.SetApplicationPaused(false);
        Assert.True(host.Analytics.IsInitialized);
        Assert.Equal(2, host.Analytics.Activations);
        Assert.Empty(host.Analytics.Events);
    }

    [Fact]
    public void An_sdk_not_initialised_is_initialised_and_activated_only_when_it_reports_completion()
    {
        var sdk = new SlowSdk();

        FacebookManager.StartSdk(sdk);
        // ActivateApp is missing from the list because the completion callback has not run yet.
        Assert.Equal(["IsInitialized", "Init"], sdk.Calls);

        sdk.CompleteInit();
        Assert.Equal(["IsInitialized", "Init", "ActivateApp"], sdk.Calls);

        // With the SDK initialised, the second start adds only the check and a direct activation,
        // with no further Init.
        FacebookManager.StartSdk(sdk);
        Assert.Equal(["IsInitialized", "Init", "ActivateApp", "IsInitialized", "ActivateApp"], sdk.Calls);
    }

    /// <summary>An SDK that finishes its initialisation when the test says so, and lists what it was asked.</summary>
    private sealed class SlowSdk : IAnalytics
    {
        private Action? pending;
        private bool initialized;
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Reading the property is recorded too, so the expected lists also fix when the state is
        /// checked.
        /// </summary>
        public bool IsInitialized { get { Calls.Add("IsInitialized"); return initialized; } }
        /// <summary>
        /// The callback is only kept, and a later Init would replace it.
        /// </summary>
        public void Init(Action? onInitComplete = null) { Calls.Add("Init"); pending = onInitComplete; }
        public void ActivateApp() => Calls.Add("ActivateApp");
        public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) => Calls.Add(name);

        /// <summary>
        /// Init must have been called with a callback first, otherwise the invocation throws. The
        /// flag is set before the callback so that code running inside it would see an initialised
        /// SDK.
        /// </summary>
        public void CompleteInit()
        {
            initialized = true;
            pending!.Invoke();
        }
    }
}
