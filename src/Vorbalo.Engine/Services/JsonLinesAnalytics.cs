using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorbalo.Engine.Services;

/// <summary>
/// The desktop's analytics: every activation and event becomes one JSON line appended to events.jsonl
/// in the data folder, such as {"time":"...","event":"Rate"} or
/// {"time":"...","event":"fb_mobile_level_achieved","value":0,"parameters":{"fb_level":"EndGame"}}.
/// A line that cannot be written (a full disk, a folder gone) is reported in the debug log, once for a run of
/// them: an event lost is no reason to stop the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "events.jsonl";

    private static readonly JsonSerializerOptions LineOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly string path;
    private readonly IDebugLog log;
    /// <summary>Whether the last line was lost: a failing record is reported once, not at every event.</summary>
    private bool failing;

    public JsonLinesAnalytics(string folder, IDebugLog log)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
    }

    public bool IsInitialized { get; private set; }

    public void Init(Action? onInitComplete = null)
    {
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    public void ActivateApp() => Append(new Line(DateTimeOffset.UtcNow, ActivateApp: true));

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        Append(new Line(DateTimeOffset.UtcNow, Event: name, Value: valueToSum, Parameters: parameters));

    private void Append(Line line)
    {
        try
        {
            File.AppendAllText(path, JsonSerializer.Serialize(line, LineOptions) + "\n");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                log.Log($"Analytics: {line.Event ?? "activation"} not recorded in {path}, nor the events after it until one can be: {e.Message}");
            failing = true;
        }
    }

    private sealed record Line(
        DateTimeOffset Time,
        bool? ActivateApp = null,
        string? Event = null,
        float? Value = null,
        IReadOnlyDictionary<string, object>? Parameters = null);
}
