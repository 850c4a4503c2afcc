using System.Diagnostics.CodeAnalysis;
using Vorbalo.Engine;

namespace Vorbalo.Game.Utils;

/// <summary>How the game's services are reached: the cached instance while it lives, else one found in the
/// loaded scenes, else a new scene object named after the class, which <c>initCreated</c> sets up.</summary>
internal static class ServiceInstance
{
    public static T Resolve<T>(ref T? cache, Action<T> initCreated) where T : Component, new()
    {
        if (IsLive(cache)) return cache;
        var found = Component.FindObjectOfType<T>();
        if (found is null)
        {
            found = new GameObject(typeof(T).Name).AddComponent<T>();
            initCreated(found);
        }
        return cache = found;
    }

    // A cached instance from a destroyed object, or from a world that has since been replaced, is gone.
    private static bool IsLive<T>([NotNullWhen(true)] T? service) where T : Component =>
        service is not null && !service.GameObject.IsDestroyed && service.World == World.Current;
}
