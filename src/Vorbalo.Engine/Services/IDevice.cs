namespace Vorbalo.Engine.Services;

/// <summary>Facts about the machine and the application, and what the game may ask of the system.</summary>
public interface IDevice
{
    string DeviceModel { get; }
    string OperatingSystem { get; }
    /// <summary>The system's language as an English name, such as "English" or "French".</summary>
    string SystemLanguage { get; }
    string AppVersion { get; }
    /// <summary>A seed from the system clock, for the generators that want a new draw at every run.</summary>
    int ClockSeed { get; }
    /// <summary>Opens a link with the system's handler; a failure is logged, never thrown.</summary>
    void OpenUrl(string url);
    void Quit();
}
