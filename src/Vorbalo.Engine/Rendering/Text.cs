namespace Vorbalo.Engine;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Groups texts drawn together; its sorting order is theirs.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}

/// <summary>
/// A text on its object: <see cref="Size"/> is the line height in world units at scale 1; with a
/// <see cref="Box"/> wider than zero the lines wrap at its width, and the box is aligned on the object.
/// </summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float Size { get; set; } = 0.5f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public Vector2 Box { get; set; }
    public bool Bold { get; set; } = true;

    /// <summary>The sorting order of the canvas it belongs to, else 0.</summary>
    public int SortingOrder
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.SortingOrder;
            return 0;
        }
    }
}
