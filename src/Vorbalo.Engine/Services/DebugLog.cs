namespace Vorbalo.Engine.Services;

/// <summary>Writes each text to standard error and appends it to debug.log in the data folder.</summary>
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
        File.AppendAllText(path, message + "\n");
    }
}
