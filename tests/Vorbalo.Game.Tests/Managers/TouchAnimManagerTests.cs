/*
 * Plays a button's touch feedback for 60 frames, recording the x scale after each, then checks how
 * far the scale strays and that it comes back to rest.
 */
using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Tests.Managers;

public class TouchAnimManagerTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>The x scale of the button at every frame of the punch and a little after.</summary>
    private List<float> Punch(Action<GameObject> feedback, Vector3 rest)
    {
        var button = new GameObject("ButtonClue");
        button.Transform.LocalScale = rest;
        feedback(button);
        var scales = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            scales.Add(button.Transform.LocalScale.X);
        }
        // Compares all three axes, although only x is recorded.
        Assert.Equal(rest, button.Transform.LocalScale);
        return scales;
    }

    [Theory]
    [InlineData(true, 1.2f, 1.8f)]
    [InlineData(false, 0.55f, 0.75f)]
    public void The_swell_and_the_dip_move_the_scale_away_and_spring_it_back_to_its_rest(bool swell, float farthestLow, float farthestHigh)
    {
        var scales = Punch(swell ? TouchAnimManager.IncreaseVolumeSpring : TouchAnimManager.DecreaseVolumeSpring, new Vector3(0.8f));

        Assert.InRange(swell ? scales.Max() : scales.Min(), farthestLow, farthestHigh);
        // Skipping 49 samples starts at the 50th frame. From there the scale must equal 0.8
        // exactly, so merely approaching the rest value is not enough.
        Assert.All(scales.Skip(49), scale => Assert.Equal(0.8f, scale));
    }
}
