namespace Vorbalo.Engine.Services;

/// <summary>A debug log kept in memory, for tests.</summary>
public sealed class MemoryDebugLog : IDebugLog
{
    public List<string> Lines { get; } = new();
    public void Log(string message) => Lines.Add(message);
}
