/*
 * Checks that the spinner's angle depends on elapsed time and not on the number of frames, and
 * that turning does not move it.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Popup;

namespace Vorbalo.Game.Tests.Popup;

public class LoadingIndicatorTests
{
    /// <summary>
    /// At -100 degrees per second, one frame of 0.02 s gives -2, and both 30 and 120 frames filling
    /// one second give -100.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, -2f)]
    [InlineData(1f / 30, 30, -100f)]
    [InlineData(1f / 120, 120, -100f)]
    public void The_spinner_turns_in_place_at_the_same_pace_at_any_frame_rate(float dt, int frames, float degrees)
    {
        var host = HeadlessHost.Create();
        host.World.RegisterScene("Spinner", () =>
        {
            var spinner = new GameObject("Spinner");
            spinner.Transform.Position = new Vector3(1, 2, 0);
            spinner.AddComponent<LoadingIndicator>();
        });
        host.World.LoadScene("Spinner");
        // A frame of zero length adds no turn before the measured ones.
        host.Frame(0);

        host.RunFrames(frames, dt);

        var turned = host.World.Find("Spinner")!.Transform;
        Assert.Equal(degrees, turned.EulerZ, 3);
        Assert.Equal(new Vector3(1, 2, 0), turned.Position);
    }
}
