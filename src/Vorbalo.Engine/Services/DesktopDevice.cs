using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Vorbalo.Engine.Services;

/// <summary>The desktop machine as the game sees it; quitting is the host's, handed in as <c>quit</c>.</summary>
public sealed class DesktopDevice : IDevice
{
    private const string ProductNameFile = "/sys/devices/virtual/dmi/id/product_name";

    private readonly IDebugLog log;
    private readonly Action quit;
    private readonly string? linkOpener;

    /// <param name="app">The game's own assembly, whose informational version is the application version.</param>
    public DesktopDevice(Assembly app, IDebugLog log, Action quit)
        : this(app, log, quit, DefaultLinkOpener())
    {
    }

    /// <param name="linkOpener">The program that opens a link given as its only argument; null for the Windows shell.</param>
    internal DesktopDevice(Assembly app, IDebugLog log, Action quit, string? linkOpener)
    {
        this.log = log;
        this.quit = quit;
        this.linkOpener = linkOpener;
        AppVersion = VersionOf(app);
    }

    public string DeviceModel { get; } = ReadProductName() ?? Environment.MachineName;

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public string SystemLanguage => LanguageName(CultureInfo.CurrentUICulture);

    public string AppVersion { get; }
    public int ClockSeed => Environment.TickCount;

    public void OpenUrl(string url)
    {
        // On Windows "cmd /c start" would parse the link again and act on its "&" and "%"; the shell's
        // own open takes it whole.
        var start = linkOpener is null
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(linkOpener) { ArgumentList = { url } };
        try
        {
            using var _ = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            log.Log($"Cannot open {url}: {e.Message}");
        }
    }

    public void Quit() => quit();

    private static string? DefaultLinkOpener() =>
        System.OperatingSystem.IsWindows() ? null : System.OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The culture's language in English, "Unknown" when the system names none.</summary>
    internal static string LanguageName(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture))
            return "Unknown";
        // Bokmål and Nynorsk are both Norwegian to the game.
        var language = culture.TwoLetterISOLanguageName is "nb" or "nn" ? "no" : culture.TwoLetterISOLanguageName;
        return CultureInfo.GetCultureInfo(language).EnglishName;
    }

    /// <summary>The informational version without its build metadata ("1.2.0+4f3e..." is "1.2.0").</summary>
    internal static string VersionOf(Assembly app) =>
        app.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "";

    private static string? ReadProductName()
    {
        try
        {
            return File.ReadAllText(ProductNameFile).Trim() is { Length: > 0 } name ? name : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
