/*
 * Checks what the engine puts in its render list each frame, without drawing anything. Cameras
 * yield passes sorted by depth, and each pass holds the visible items of its layers from back to
 * front. The tests build a scene, run one frame to fill the list, and compare the names of the
 * sprites and the texts in a pass.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// Shared by all tests and never changed; a test that must tell sprites apart gives a renderer
    /// a renamed copy made with "with".
    /// </summary>
    private static readonly Sprite Square = new("square", 1, 1);
    private readonly HeadlessHost host = HeadlessHost.Create(layers: ["Overlay"]);

    private Camera CameraAt(float depth, params string[] layers)
    {
        var camera = new GameObject($"camera {depth}").AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = host.World.GetMask(layers);
        return camera;
    }

    private GameObject SpriteObject(string name, int order, float z = 0, string layer = "Default")
    {
        var obj = new GameObject(name) { Layer = host.World.NameToLayer(layer) };
        obj.Transform.Position = new Vector3(0, 0, z);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Square;
        renderer.SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// The pass index follows camera depth, not creation. The list is filled by a frame, so call
    /// this after host.Frame.
    /// </summary>
    private List<string> Drawn(int pass) =>
        host.World.RenderList.Passes[pass].Items.Select(item => item.Text ?? item.Sprite!.Name).ToList();

    [Fact]
    public void Items_go_back_to_front_by_sorting_order_then_far_to_near_then_creation()
    {
        CameraAt(0, "Default");
        SpriteObject("a", order: 2).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "top" };
        SpriteObject("b", order: 0, z: 1).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "far" };
        SpriteObject("c", order: 0, z: -1).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "near" };
        SpriteObject("d", order: 0, z: -1).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "near, newer" };
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        // The label has no order of its own and takes the canvas's 1, which puts it between the
        // sprites of order 0 and the one of order 2.
        canvas.SortingOrder = 1;
        new GameObject("label", canvas.Transform).AddComponent<Text>().Value = "text on canvas 1";

        host.Frame();

        Assert.Equal(["far", "near", "near, newer", "text on canvas 1", "top"], Drawn(0));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_each_only_its_layers()
    {
        // Created in the reverse of drawing order, so the test fails if passes merely follow
        // creation.
        CameraAt(100, "Overlay");
        CameraAt(0, "Default");
        SpriteObject("scene", 0).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "scene" };
        SpriteObject("fade", 0, layer: "Overlay").GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "fade" };

        host.Frame();

        Assert.Equal([0f, 100f], host.World.RenderList.Passes.Select(pass => pass.Depth));
        Assert.Equal(["scene"], Drawn(0));
        Assert.Equal(["fade"], Drawn(1));
    }

    [Fact]
    public void Nothing_is_drawn_of_an_object_shrunk_away_or_fully_transparent()
    {
        CameraAt(0, "Default");
        var popup = new GameObject("popup");
        popup.Transform.LocalScale = new Vector3(0.001f, 0.001f, 1);
        var ground = SpriteObject("hidden", 0);
        // Keeping the world place would enlarge the local scale to make up for the tiny parent.
        // Without it the sprite really shrinks, to 20 × 0.001 = 0.02 once its own scale is set
        // below.
        ground.Transform.SetParent(popup.Transform, worldPositionStays: false);
        ground.Transform.LocalScale = new Vector3(20, 20, 1);
        // This sprite and the shrunken one keep the name "square", so either would show up in the
        // result if it were drawn.
        SpriteObject("clear", 0).GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        SpriteObject("shown", 0).GetComponent<SpriteRenderer>()!.Sprite = Square with { Name = "shown" };

        host.Frame();

        Assert.Equal(["shown"], Drawn(0));
    }
}
