using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;

namespace Vorbalo.Game.Tests.Debug;

/// <summary>A headless world showing one scene that the test builds, after its first frame.</summary>
internal static class OneScene
{
    public static HeadlessHost Show(Action build, int screenWidth = 1080, int screenHeight = 1920,
                                    InMemoryPreferenceStore? prefs = null)
    {
        var host = HeadlessHost.Create(prefs, screenWidth, screenHeight);
        host.World.RegisterScene("Test", build);
        host.World.LoadScene("Test");
        host.Frame();
        return host;
    }

    /// <summary>A main camera at the usual place, looking at the origin.</summary>
    public static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.IsMain = true;
        return camera;
    }
}
