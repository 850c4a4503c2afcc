/*
 * Checks which orthographic size CameraScaleDevice gives the main camera: 6 for a narrow screen or
 * a listed tall model, otherwise 5. The theory builds its own scene to read the size from another
 * component's Start, while the last test reloads a scene after the screen has changed shape.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Tests.Debug;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Tests.Utils;

public class CameraScaleDeviceTests
{
    [Theory]
    [InlineData("Headless", 1080, 2160, 6f)]   // aspect 0.5
    [InlineData("Headless", 1080, 1920, 5f)]   // aspect 0.5625
    [InlineData("Headless", 1100, 2000, 5f)]   // 0.55 as a float lies just above 0.55
    [InlineData("Headless", 1099, 2000, 6f)]
    [InlineData("iPhone11,8", 1200, 2000, 6f)] // a tall model at aspect 0.6
    [InlineData("iphone11,8", 1200, 2000, 5f)] // letter case matters
    [InlineData("iPhone10,3", 1080, 1920, 6f)]
    public void The_camera_shows_more_height_on_tall_screens_and_tall_models(string model, int width, int height, float size)
    {
        float seenAtStart = 0;
        var host = HeadlessHost.Create(screenWidth: width, screenHeight: height);
        // The model has to be set before the scene loads, because the size is settled during its
        // first frame.
        host.Device.DeviceModel = model;
        host.World.RegisterScene("Test", () =>
        {
            OneScene.MainCamera().GameObject.AddComponent<CameraScaleDevice>();
            // Reading inside Start shows that the size is already in place when other components
            // start, which a reading after the frame would not show.
            new GameObject("Reader").AddComponent<StartHook>().OnStart = () => seenAtStart = Camera.Main!.OrthographicSize;
        });
        host.World.LoadScene("Test");
        host.Frame();

        Assert.Equal(size, seenAtStart);
    }

    [Fact]
    public void A_reloaded_scene_follows_the_new_shape_of_the_screen()
    {
        var host = OneScene.Show(() => OneScene.MainCamera().GameObject.AddComponent<CameraScaleDevice>(), 1080, 1920);
        Assert.Equal(5f, Camera.Main!.OrthographicSize);

        // The aspect falls from 0.5625 to 0.5, so the reloaded scene goes from 5 to 6.
        host.World.SetScreenSize(1080, 2160);
        host.World.LoadScene("Test");
        host.Frame();

        Assert.Equal(6f, Camera.Main!.OrthographicSize);
    }

    /// <summary>Reads the world when it starts, as the scene's own components do.</summary>
    private sealed class StartHook : Component
    {
        public Action OnStart = () => { };
        public override void Start() => OnStart();
    }
}
