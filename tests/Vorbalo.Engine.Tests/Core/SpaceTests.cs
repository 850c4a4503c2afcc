/*
 * Checks the geometry of the engine: camera conversions between screen and world, point queries
 * against colliders, and the transforms of parents and children. The host has a portrait window of
 * 1080 by 1920 and two named layers, which the query tests turn into masks. Expected values are
 * worked out by hand from positions, scales and the camera size.
 */
using Vorbalo.Engine.Hosting;

namespace Vorbalo.Engine.Tests.Core;

public class SpaceTests
{
    private readonly HeadlessHost host = HeadlessHost.Create(screenWidth: 1080, screenHeight: 1920, layers: ["InputDetection", "Other"]);

    private Camera MainCamera()
    {
        var obj = new GameObject("Main Camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.IsMain = true;
        return camera;
    }

    /// <summary>
    /// Size 5 is half the visible height, so the view is 10 units high and 10 × 1080 / 1920 = 5.625
    /// wide. For the last row, x = (270 / 1080 − 0.5) × 5.625 = −1.40625 and y = (1440 / 1920 −
    /// 0.5) × 10 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -2.8125f, -5)]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1080, 1920, 2.8125f, 5)]
    [InlineData(270, 1440, -1.40625f, 2.5f)]
    public void Screen_points_of_a_1080_by_1920_window_map_to_world_units(float sx, float sy, float wx, float wy)
    {
        var camera = MainCamera();
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        // The input z of 0 counts as distance from the camera, so the result lies in the camera's
        // own plane at −10.
        Assert.Equal(-10, world.Z);
        var viewport = camera.ViewportToWorldPoint(new Vector3(sx / 1080, sy / 1920, 0));
        Assert.Equal(world, viewport);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.Equal(0.5625f, camera.Aspect);
    }

    /// <summary>
    /// Makes a 2 by 2 collider centred on x = y = 0, so it covers −1 to 1 both ways. The sprite
    /// renderer is there for its sorting order, which ranks overlapping colliders in point queries.
    /// </summary>
    private BoxCollider2D Box(string name, string layer, int sortingOrder, float z = 0)
    {
        var obj = new GameObject(name) { Layer = host.World.NameToLayer(layer) };
        obj.Transform.Position = new Vector3(0, 0, z);
        obj.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        return box;
    }

    [Fact]
    public void The_point_query_sees_only_the_asked_layers_and_returns_the_top_most()
    {
        var back = Box("back", "InputDetection", 1);
        var front = Box("front", "InputDetection", 5);
        // Order 50 would beat both others if the mask did not exclude its layer.
        Box("other", "Other", 50);
        var mask = host.World.GetMask("InputDetection");

        Assert.Same(front, host.World.OverlapPoint(new Vector2(0.5f, 0.5f), mask));
        Assert.Null(host.World.OverlapPoint(new Vector2(3, 0), mask));

        front.Enabled = false;
        Assert.Same(back, host.World.OverlapPoint(Vector2.Zero, mask));
        Assert.Equal("other", host.World.OverlapPoint(Vector2.Zero, host.World.GetMask("Other"))!.GameObject.Name);
    }

    [Fact]
    public void Between_equal_orders_the_nearer_then_the_newer_collider_wins()
    {
        var far = Box("far", "InputDetection", 0, z: 1);
        var near = Box("near", "InputDetection", 0, z: -1);
        var mask = host.World.GetMask("InputDetection");
        Assert.Same(near, host.World.OverlapPoint(Vector2.Zero, mask));
        // Now both boxes have order 0 and z 1, so depth no longer decides and the one created
        // later wins.
        near.GameObject.Transform.Position = new Vector3(0, 0, 1);
        Assert.Same(near, host.World.OverlapPoint(Vector2.Zero, mask));
        // Shows that the far box does lie under the point and lost on rank, not for want of
        // contact.
        Assert.True(far.Contains(Vector2.Zero));
    }

    [Fact]
    public void A_collider_shrunk_to_hide_its_object_takes_no_touch()
    {
        var board = Box("board", "InputDetection", 1);
        var popup = new GameObject("popup");
        var cover = Box("cover", "InputDetection", 9);
        cover.Transform.SetParent(popup.Transform);
        cover.Transform.LocalScale = new Vector3(20, 20, 1);
        var mask = host.World.GetMask("InputDetection");

        // The cover is now 2 × 20 × 0.001 = 0.04 units wide. It still contains the origin and has
        // the higher order, so only a rule that ignores tiny colliders lets the board be hit.
        popup.Transform.LocalScale = new Vector3(0.001f, 0.001f, 1);
        Assert.Same(board, host.World.OverlapPoint(Vector2.Zero, mask));

        popup.Transform.LocalScale = Vector3.One;
        Assert.Same(cover, host.World.OverlapPoint(Vector2.Zero, mask));
    }

    [Fact]
    public void Colliders_follow_the_world_transform_of_their_object()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent.Transform) { Layer = host.World.NameToLayer("InputDetection") };
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalEulerZ = 45;
        child.AddComponent<BoxCollider2D>();
        var circle = new GameObject("circle", parent.Transform).AddComponent<CircleCollider2D>();

        // The parent's scale stretches the child's offset: 3 + 2 × 1 = 5.
        Assert.Equal(new Vector3(5, 0, 0), child.Transform.Position);
        Assert.True(child.GetComponent<BoxCollider2D>()!.Contains(new Vector2(5, 1.3f)));   // the rotated square's corner
        // An unrotated square of side 2 around (5, 0) would contain this point. Turned by 45
        // degrees its corners reach about 1.41 along the axes, which takes in 1.3 above the centre
        // but not this diagonal offset.
        Assert.False(child.GetComponent<BoxCollider2D>()!.Contains(new Vector2(5.9f, 0.9f)));
        Assert.True(circle.Contains(new Vector2(3.9f, 0)));
        Assert.False(circle.Contains(new Vector2(4.1f, 0)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_place()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 2, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new GameObject("obj");
        obj.Transform.Position = new Vector3(3, 3, 0);

        obj.Transform.SetParent(parent.Transform);

        // The local position undoes the parent's place and scale: (3 − 1) / 2 = 1 and (3 − 2) / 2
        // = 0.5. The local scale is adjusted too, which keeps the world scale at one below.
        Assert.Equal(new Vector3(1, 0.5f, 0), obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 3, 0), obj.Transform.Position);
        Assert.Equal(Vector3.One, obj.Transform.LossyScale);
    }
}
