using Vorbalo.Engine.Services;

namespace Vorbalo.Engine.Hosting;

/// <summary>A device that opens nothing and quits nothing, and remembers being asked.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string DeviceModel { get; set; } = "Headless";
    public string OperatingSystem { get; set; } = "Test OS";
    public string SystemLanguage { get; set; } = "English";
    public string AppVersion { get; set; } = "1.0";
    /// <summary>Fixed, so a headless run lays the same tiles every time; a test may set its own.</summary>
    public int ClockSeed { get; set; } = 1;
    public List<string> OpenedUrls { get; } = new();
    public int QuitRequests { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequests++;
}
