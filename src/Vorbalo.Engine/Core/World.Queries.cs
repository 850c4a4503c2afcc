namespace Vorbalo.Engine;

public sealed partial class World
{
    /// <summary>The first enabled camera marked main on an active object.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var component in components)
                if (component is Camera { IsMain: true, Enabled: true } camera && !camera.GameObject.IsDestroyed && camera.GameObject.ActiveInHierarchy)
                    return camera;
            return null;
        }
    }

    /// <summary>A collider scaled below this share of its size on either axis counts as hidden.</summary>
    public const float HiddenScale = 0.01f;

    /// <summary>
    /// The one enabled collider of the masked layers that contains the point: the one drawn on top
    /// (highest sorting order, then nearest the camera, then the newest). Objects are hidden by shrinking
    /// them to almost nothing; such a collider, shrunk to a speck, takes no touch.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? best = null;
        int bestOrder = 0;
        float bestZ = 0;
        foreach (var component in components)
        {
            if (component is not Collider2D { Enabled: true } collider) continue;
            var obj = collider.GameObject;
            if ((layerMask & (1 << obj.Layer)) == 0 || obj.IsDestroyed || !obj.ActiveInHierarchy || IsShrunk(obj) || !collider.Contains(point)) continue;
            int order = SortingOrderOf(obj);
            float z = obj.Transform.Position.Z;
            if (best is null || order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && obj.CreationIndex > best.GameObject.CreationIndex))))
                (best, bestOrder, bestZ) = (collider, order, z);
        }
        return best;
    }

    private static bool IsShrunk(GameObject obj)
    {
        var scale = obj.Transform.LossyScale;
        return MathF.Abs(scale.X) < HiddenScale || MathF.Abs(scale.Y) < HiddenScale;
    }

    private static int SortingOrderOf(GameObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } renderer) return renderer.SortingOrder;
        if (obj.GetComponent<Text>() is { } text) return text.SortingOrder;
        return 0;
    }
}
