namespace Vorbalo.Engine.Services;

/// <summary>App-events analytics: events of play, recorded for the makers of the game.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }
    void Init(Action? onInitComplete = null);
    void ActivateApp();
    void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);
}
