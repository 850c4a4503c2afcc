/*
 * Stores only values local to the parent and derives world values on each read by walking up the
 * parents, so moving a parent carries its children with no cache to refresh. The x and y parts go
 * through matrices, while depth, rotation and scale are combined separately. World setters convert
 * back to local values against the current Parent, so the parent has to be set first. SetParent
 * and DetachFromParent keep Parent and the parent's child list in step.
 */
namespace Vorbalo.Engine;

/// <summary>Where an object stands: position, rotation about z (degrees) and scale, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localEulerZ;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public float LocalEulerZ { get => localEulerZ; set => localEulerZ = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>The 2D part of the local-to-world transform (depth is kept apart).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // The leftmost factor applies first: scale, rotate, move, then the parent's transform.
            // With scale 2, rotation 90 and position (5, 0), the point (1, 0) goes to (2, 0), (0,
            // 2), then (5, 2).
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                      * Matrix3x2.CreateRotation(localEulerZ * MathF.PI / 180f)
                      * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), Parent.LocalToWorld);
            // Depth ignores rotation: local z 3 under a parent at z 10 with z scale 2 gives 16.
            return new Vector3(p, Parent.Position.Z + localPosition.Z * Parent.LossyScale.Z);
        }
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float EulerZ
    {
        get => Parent is null ? localEulerZ : Parent.EulerZ + localEulerZ;
        set => localEulerZ = Parent is null ? value : value - Parent.EulerZ;
    }

    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        float scaleZ = LossyScale.Z;
        // Reverses the depth rule of Position, (16 - 10) / 2 = 3; a zero scale yields 0 instead of
        // a division by zero.
        return new Vector3(p, scaleZ == 0 ? 0 : (world.Z - Position.Z) / scaleZ);
    }

    /// <summary>Moves this object under <paramref name="parent"/>; by default its world place stays.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before anything changes, so a refusal leaves the hierarchy intact; a cycle would
        // make the walks up the parents endless.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under itself.");
        // World values depend on Parent, so they are read before it changes and written back
        // after.
        Vector3 position = Position, scale = LossyScale;
        float euler = EulerZ;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (!worldPositionStays) return;
        Position = position;
        EulerZ = euler;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        // World scale 6 under a parent of scale 2 becomes 3; on an axis where the parent's scale
        // is 0, the world scale is kept as the local one.
        localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    /// <summary>A descendant by path "A/B/C", active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Only the first live child of that name is followed; a later namesake is not tried if
            // the rest of the path fails.
            foreach (var child in current.children)
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Local values stay untouched, so the world place may change.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
