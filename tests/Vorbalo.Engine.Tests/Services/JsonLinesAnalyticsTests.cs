/*
 * Checks the analytics that append each event as one JSON object per line to a file in the data
 * folder. The tests log events, then read the file back and look at the properties of each line.
 * Failures to write go to an in-memory debug log and never to the caller.
 */
using System.Text.Json;
using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Parses each line by itself, so an event spread over several lines would fail here.
    /// </summary>
    private JsonElement[] Lines() =>
        File.ReadAllLines(folder.File(JsonLinesAnalytics.FileName)).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

    [Fact]
    public void InitialisingCompletesAndTheCallbackActivatesTheApp()
    {
        var analytics = new JsonLinesAnalytics(folder.Path, log);
        Assert.False(analytics.IsInitialized);

        // Init runs the callback before it returns, so the activation line can be read straight
        // away.
        analytics.Init(analytics.ActivateApp);

        Assert.True(analytics.IsInitialized);
        var activation = Assert.Single(Lines());
        Assert.True(activation.GetProperty("activateApp").GetBoolean());
    }

    [Fact]
    public void EachEventIsOneLineAndAnAbsentValueOrMapIsLeftOut()
    {
        var analytics = new JsonLinesAnalytics(folder.Path, log);

        analytics.LogAppEvent("Hints Depleted");
        // A value of 0 is a real value and has to be written; only an absent one is left out, as
        // the first event shows.
        analytics.LogAppEvent("fb_mobile_level_achieved", 0, new Dictionary<string, object> { ["fb_level"] = "EndGame" });

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        Assert.Equal("Hints Depleted", lines[0].GetProperty("event").GetString());
        Assert.False(lines[0].TryGetProperty("value", out _));
        Assert.False(lines[0].TryGetProperty("parameters", out _));
        Assert.Equal("fb_mobile_level_achieved", lines[1].GetProperty("event").GetString());
        Assert.Equal(0, lines[1].GetProperty("value").GetSingle());
        Assert.Equal("EndGame", lines[1].GetProperty("parameters").GetProperty("fb_level").GetString());
        Assert.True(lines[1].TryGetProperty("time", out _));
    }

    [Fact]
    public void ANewRunAppendsToTheRecord()
    {
        new JsonLinesAnalytics(folder.Path, log).LogAppEvent("Rate");

        // A second instance on the same folder plays the part of the next run and must not
        // overwrite the first one's line.
        new JsonLinesAnalytics(folder.Path, log).LogAppEvent("Rate Bis");

        Assert.Equal(["Rate", "Rate Bis"], Lines().Select(line => line.GetProperty("event").GetString()));
    }

    [Fact]
    public void EventsThatCannotBeWrittenAreReportedOnceAndTheGameGoesOn()
    {
        // Nothing creates this folder, so both writes fail. The single report names the first
        // event, and the second failure adds no line.
        var gone = Path.Combine(folder.Path, "gone");
        var analytics = new JsonLinesAnalytics(gone, log);

        analytics.LogAppEvent("Rate");
        analytics.LogAppEvent("Hints Depleted");

        Assert.Contains("Rate", Assert.Single(log.Lines));
    }
}
