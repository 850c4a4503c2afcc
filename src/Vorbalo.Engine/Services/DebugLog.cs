namespace Vorbalo.Engine.Services;

/// <summary>
/// Writes each text to standard error and appends it to debug.log in the data folder. A text the file cannot
/// take (a full disk, a removed folder) stays on standard error only: the log is how failures are reported,
/// so it must not fail its caller.
/// </summary>
public sealed class DebugLog : IDebugLog
{
    public const string FileName = "debug.log";

    private readonly string path;

    public DebugLog(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
    }

    public void Log(string message)
    {
        Console.Error.WriteLine(message);
        try
        {
            File.AppendAllText(path, message + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{FileName} not written: {e.Message}");
        }
    }
}
