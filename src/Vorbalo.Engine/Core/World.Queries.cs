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

    /// <summary>
    /// The one enabled collider of the masked layers that contains the point: the one drawn on top
    /// (highest sorting order, then nearest the camera, then the newest). A collider of an object shrunk
    /// away (<see cref="GameObject.IsShrunk"/>) takes no touch.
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
            if ((layerMask & (1 << obj.Layer)) == 0 || obj.IsDestroyed || !obj.ActiveInHierarchy || obj.IsShrunk || !collider.Contains(point)) continue;
            int order = SortingOrderOf(obj);
            float z = obj.Transform.Position.Z;
            if (best is null || order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && obj.CreationIndex > best.GameObject.CreationIndex))))
                (best, bestOrder, bestZ) = (collider, order, z);
        }
        return best;
    }

    private static int SortingOrderOf(GameObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } renderer) return renderer.SortingOrder;
        if (obj.GetComponent<Text>() is { } text) return text.SortingOrder;
        return 0;
    }
}
