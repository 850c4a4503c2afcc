/*
 * Appends logged events to a list in call order and counts activations, all in memory, to be read
 * back later.
 */
namespace Vorbalo.Engine.Services;

/// <summary>Analytics that only records, for tests.</summary>
public sealed class AnalyticsRecorder : IAnalytics
{
    public sealed record Event(string Name, float? Value, IReadOnlyDictionary<string, object>? Parameters);

    public List<Event> Events { get; } = new();
    public int Activations { get; private set; }
    public bool IsInitialized { get; private set; }

    public void Init(Action? onInitComplete = null)
    {
        // Set before the callback runs, so the callback already sees true.
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    public void ActivateApp() => Activations++;

    /// <summary>
    /// Records even before Init; the parameters are kept by reference, not copied.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        Events.Add(new Event(name, valueToSum, parameters));
}
