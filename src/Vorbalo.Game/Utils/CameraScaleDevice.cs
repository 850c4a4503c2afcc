using Vorbalo.Engine;

namespace Vorbalo.Game.Utils;

/// <summary>
/// Shows more of the world on tall, narrow screens: a camera size of 6 (12 units of height) instead of 5.
/// Chosen when the scene is built, before anything reads the camera at its start.
/// </summary>
public sealed class CameraScaleDevice : Component
{
    /// <summary>Phones whose screens are tall whatever the aspect reported; compared exactly.</summary>
    private static readonly string[] TallModels = ["iPhone10,3", "iPhone10,6", "iPhone11,2", "iPhone11,4", "iPhone11,6", "iPhone11,8"];

    /// <summary>Width over height at or below which a screen counts as tall.</summary>
    private const double TallAspect = 0.55;

    private const float TallSize = 6f, NormalSize = 5f;

    private Camera cam = null!;

    public override void Awake()
    {
        cam = GetComponent<Camera>()!;
        bool tall = TallModels.Contains(World.Device.DeviceModel) || (double)cam.Aspect <= TallAspect;
        cam.OrthographicSize = tall ? TallSize : NormalSize;
    }
}
