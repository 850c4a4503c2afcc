namespace Vorbalo.Engine;

/// <summary>
/// A tiny immediate-mode window layer, drawn over everything in screen pixels (origin top left).
/// A window dragged with the pointer moves by the pointer's movement.
/// </summary>
public static class Gui
{
    [ThreadStatic] private static World? world;
    [ThreadStatic] private static int draggedWindow;
    [ThreadStatic] private static Vector2 dragFrom;

    internal static void BeginFrame(World w)
    {
        world = w;
        w.RenderList.Gui.Clear();
        if (!w.Input.PointerHeld) draggedWindow = 0;
    }

    /// <summary>Draws window <paramref name="id"/> and returns its rectangle, moved by any drag inside <paramref name="dragArea"/> (window-relative).</summary>
    public static Rect Window(int id, Rect rect, Color background, string label, Color labelColor, float fontPixels, Rect? dragArea)
    {
        var w = world ?? throw new InvalidOperationException("The window layer is drawn only during a frame.");
        var pointer = new Vector2(w.Input.PointerPosition.X, w.ScreenHeight - w.Input.PointerPosition.Y);
        if (dragArea is { } area)
        {
            var grab = new Rect(rect.x + area.x, rect.y + area.y, MathF.Min(area.width, rect.width), MathF.Min(area.height, rect.height));
            if (w.Input.PointerPressedThisFrame && grab.Contains(pointer)) { draggedWindow = id + 1; dragFrom = pointer; }
            else if (draggedWindow == id + 1 && w.Input.PointerHeld)
            {
                var delta = pointer - dragFrom;
                rect = rect with { x = rect.x + delta.X, y = rect.y + delta.Y };
                dragFrom = pointer;
            }
        }
        w.RenderList.Gui.Add(new GuiItem(rect, background, label, labelColor, fontPixels));
        return rect;
    }
}
