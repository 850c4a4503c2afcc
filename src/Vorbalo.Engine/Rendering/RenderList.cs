namespace Vorbalo.Engine;

/// <summary>One sprite or text to draw, in world units.</summary>
public struct DrawItem
{
    public Sprite? Sprite;
    public string? Text;
    public Matrix3x2 WorldMatrix;
    public Color Color;
    public int SortingOrder;
    public float Z;
    public long CreationIndex;
    public float TextSize;
    public TextAlign Alignment;
    public Vector2 Box;
    public bool Bold;
}

/// <summary>What one camera draws: its view and its items, back to front.</summary>
public sealed class CameraPass
{
    public readonly List<DrawItem> Items = new();
    public Vector2 Center;
    public float HalfWidth, HalfHeight;
    public bool ClearColor;
    public Color Background;
    public float Depth;
}

/// <summary>A box of the immediate-mode window layer, in screen pixels from the top left.</summary>
public readonly record struct GuiItem(Rect Rect, Color Background, string Label, Color LabelColor, float FontPixels);

/// <summary>
/// The frame's picture: cameras in depth order, each with the sprites and texts of its layers sorted
/// by sorting order, then far to near, then creation order; then the window layer on top.
/// </summary>
public sealed class RenderList
{
    private readonly List<CameraPass> pool = new();
    private readonly List<Camera> cameras = new();
    private static readonly Comparison<DrawItem> BackToFront = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Z != b.Z ? b.Z.CompareTo(a.Z)
        : a.CreationIndex.CompareTo(b.CreationIndex);
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    public List<CameraPass> Passes { get; } = new();
    public List<GuiItem> Gui { get; } = new();

    internal void Build(World world)
    {
        world.FindObjectsOfType(cameras);
        cameras.RemoveAll(c => !c.Enabled);
        cameras.Sort(ByDepth);
        Passes.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (pool.Count <= i) pool.Add(new CameraPass());
            var pass = pool[i];
            Fill(pass, cameras[i], world);
            Passes.Add(pass);
        }
    }

    private static void Fill(CameraPass pass, Camera camera, World world)
    {
        var position = camera.Transform.Position;
        pass.Center = new Vector2(position.X, position.Y);
        pass.HalfWidth = camera.HalfWidth;
        pass.HalfHeight = camera.HalfHeight;
        pass.ClearColor = camera.ClearFlags == CameraClearFlags.SolidColor;
        pass.Background = camera.BackgroundColor;
        pass.Depth = camera.Depth;
        pass.Items.Clear();
        // Indexed loops: a foreach over the read-only list views would box an enumerator per object each frame.
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !camera.Sees(obj.Layer) || !obj.ActiveInHierarchy || obj.IsShrunk) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.Enabled) continue;
                if (component is SpriteRenderer { Sprite: not null } renderer && renderer.Color.a > 0)
                    pass.Items.Add(new DrawItem
                    {
                        Sprite = renderer.Sprite, WorldMatrix = obj.Transform.LocalToWorld, Color = renderer.Color,
                        SortingOrder = renderer.SortingOrder, Z = obj.Transform.Position.Z, CreationIndex = obj.CreationIndex,
                    });
                else if (component is Text text && text.Value.Length > 0 && text.Color.a > 0)
                    pass.Items.Add(new DrawItem
                    {
                        Text = text.Value, WorldMatrix = obj.Transform.LocalToWorld, Color = text.Color,
                        SortingOrder = text.SortingOrder, Z = obj.Transform.Position.Z, CreationIndex = obj.CreationIndex,
                        TextSize = text.Size, Alignment = text.Alignment, Box = text.Box, Bold = text.Bold,
                    });
            }
        }
        pass.Items.Sort(BackToFront);
    }
}
