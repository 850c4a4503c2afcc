namespace Vorbalo.Engine;

public enum CameraClearFlags { SolidColor, Nothing }

/// <summary>An orthographic camera looking along +z; it sees the layers of its culling mask.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.Black;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    /// <summary>The main camera converts touches to world points.</summary>
    public bool IsMain { get; set; }

    public int PixelWidth => World.ScreenWidth;
    public int PixelHeight => World.ScreenHeight;
    public float Aspect => (float)PixelWidth / PixelHeight;
    public float HalfHeight => OrthographicSize;
    public float HalfWidth => OrthographicSize * Aspect;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Screen pixels (origin bottom left) to world units; z is the camera's z plus the given z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>Viewport (0..1 from bottom left) to world units.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        return new Vector3(p.X + (viewport.X * 2 - 1) * HalfWidth, p.Y + (viewport.Y * 2 - 1) * HalfHeight, p.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        return new Vector3(((world.X - p.X) / HalfWidth + 1) / 2 * PixelWidth,
                           ((world.Y - p.Y) / HalfHeight + 1) / 2 * PixelHeight, world.Z - p.Z);
    }

    /// <summary>The main camera of the calling thread's world, if any.</summary>
    public static Camera? Main => World.Current.MainCamera;
}
