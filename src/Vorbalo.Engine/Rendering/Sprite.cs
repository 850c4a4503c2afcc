namespace Vorbalo.Engine;

public enum SpriteShape { Quad, RoundedRect, Circle }

/// <summary>
/// A picture the host draws from its shape: a quad, a rounded rectangle (corner radius as a share of
/// the shorter side) or a circle, <see cref="Width"/> x <see cref="Height"/> world units at scale 1.
/// <see cref="Softness"/> widens the edge into a soft shadow.
/// </summary>
public sealed record Sprite(string Name, float Width, float Height, SpriteShape Shape = SpriteShape.Quad,
                            float CornerRadius = 0f, float Softness = 0f);

/// <summary>Draws a sprite on its object, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
}
