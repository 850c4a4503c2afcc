namespace Vorbalo.Engine.Services;

/// <summary>The debug log: one text per call.</summary>
public interface IDebugLog
{
    void Log(string message);
}
