namespace Vorbalo.Engine.Services;

/// <summary>Where the game keeps its files: the preferences, the analytics record and the debug log.</summary>
public static class DataFolder
{
    public const string OverrideVariable = "VORBALO_DATA_DIR";

    /// <summary>
    /// <c>VORBALO_DATA_DIR</c> when set, else the user's data folder (on Linux <c>$XDG_DATA_HOME</c>,
    /// else <c>~/.local/share</c>) with "vorbalo" below it.
    /// </summary>
    public static string Locate() =>
        Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(
                // Without DoNotVerify a data folder that does not exist yet, as on a fresh account, reads as "".
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "vorbalo");
}
