namespace Vorbalo.Engine.Services;

/// <summary>
/// Writes each text to standard error and appends it to debug.log in the data folder. A text the file cannot
/// take (a full disk, a removed folder, one that cannot be made) stays on standard error only: the log is how
/// failures are reported, so it must not fail its caller.
/// </summary>
public sealed class DebugLog : IDebugLog
{
    public const string FileName = "debug.log";

    private readonly string path;
    /// <summary>Whether the last text missed the file: a failing file is said once, not after every text.</summary>
    private bool failing;

    public DebugLog(string folder)
    {
        path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said with the first text, which the file cannot take either.
        }
    }

    public void Log(string message)
    {
        Console.Error.WriteLine(message);
        try
        {
            File.AppendAllText(path, message + "\n");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                Console.Error.WriteLine($"{FileName} not written: {e.Message}; the log goes on on standard error only");
            failing = true;
        }
    }
}
