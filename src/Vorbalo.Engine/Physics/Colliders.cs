namespace Vorbalo.Engine;

/// <summary>A touchable area that follows its object's world transform.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    public abstract bool Contains(Vector2 worldPoint);

    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inverse)) return new Vector2(float.NaN);
        return Vector2.Transform(worldPoint, inverse) - Offset;
    }
}

/// <summary>A rectangle of <see cref="Size"/> centred on the object (plus offset), in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool Contains(Vector2 worldPoint)
    {
        var local = ToLocal(worldPoint);
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }
}

/// <summary>A disc of <see cref="Radius"/> local units, scaled by the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool Contains(Vector2 worldPoint)
    {
        var centre = Vector2.Transform(Offset, Transform.LocalToWorld);
        var scale = Transform.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(worldPoint, centre) <= radius * radius;
    }
}
