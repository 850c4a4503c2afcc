using Vorbalo.Engine;

namespace Vorbalo.Game.Debug;

/// <summary>The developer's tools for a whole run: the frame counter and the save inspector's keys, on
/// every scene.</summary>
public static class DebugTools
{
    public static void Attach(World world)
    {
        world.MakeCurrent();
        var tools = new GameObject(nameof(DebugTools));
        world.DontDestroyOnLoad(tools);
        tools.AddComponent<HUDFPS>();
        tools.AddComponent<SaveScenarioMaker>();
    }
}
