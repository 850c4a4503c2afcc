namespace Vorbalo.Engine;

/// <summary>A colour with red, green, blue and opacity from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>The colour tinted by another, channel by channel, as a drawing colour tints what it draws.</summary>
    public static Color operator *(Color colour, Color tint) => new(colour.r * tint.r, colour.g * tint.g, colour.b * tint.b, colour.a * tint.a);
}

/// <summary>A rectangle: x, y of its corner, width and height.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public bool Contains(Vector2 point) =>
        point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;
}
