using Vorbalo.Engine;

namespace Vorbalo.Game.Utils;

/// <summary>
/// Pins a button near the left or right edge of the screen at one of two fixed heights. A right-hand button
/// that lands far out (a wide screen) leaves room in the middle of the bottom, so the found-words counter
/// and its background move there.
/// </summary>
public sealed class CornerPositioning : Component
{
    /// <summary>Pinned to the right edge when true, to the left edge when false.</summary>
    public bool right;

    /// <summary>High on the screen when true, low when false.</summary>
    public bool up;

    private const float EdgeMargin = 0.6f;
    private const float HighY = 4.28f, LowY = -4.4f, ButtonZ = -3f;
    /// <summary>A right-hand button beyond this x means the screen is wide.</summary>
    private const float WideScreenX = 2.8f;

    /// <summary>Pins <paramref name="button"/> to one edge at one height, from its scene's first frame.</summary>
    public static void Pin(GameObject button, bool right, bool up)
    {
        var pin = button.AddComponent<CornerPositioning>();
        (pin.right, pin.up) = (right, up);
    }

    public override void Start()
    {
        var camera = Camera.Main!;
        var edge = camera.ViewportToWorldPoint(new Vector3(right ? 1 : 0, 0, camera.NearClipPlane));
        float x = right ? edge.X - EdgeMargin : edge.X + EdgeMargin;
        Transform.Position = new Vector3(x, up ? HighY : LowY, ButtonZ);
        if (right && x > WideScreenX) CentreFoundWordsCounter();
    }

    private static void CentreFoundWordsCounter()
    {
        GameObject.Find("BackgroundWordsFound")!.Transform.Position = new Vector3(0, -4.42f, -1);
        GameObject.Find("GameFoundWordsNumber")!.Transform.Position = new Vector3(0, -4.37f, -1);
    }
}
