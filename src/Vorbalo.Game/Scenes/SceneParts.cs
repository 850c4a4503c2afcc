using Vorbalo.Engine;
using Vorbalo.Game.Input;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Utils;

namespace Vorbalo.Game.Scenes;

/// <summary>The pieces every scene is built from, so each scene file only says what is its own.</summary>
public static class SceneParts
{
    /// <summary>The half height of the view in world units, before any screen fitting.</summary>
    public const float CameraSize = 5f;

    /// <summary>The scene's main camera: it converts touches and sees every layer but the fade's.</summary>
    public static Camera MainCamera(Color background)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.IsMain = true;
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = background;
        camera.CullingMask = ~World.Current.GetMask(Layers.SceneChanges);
        camera.GameObject.AddComponent<CameraScaleDevice>();
        return camera;
    }

    /// <summary>The input manager, made by the first scene shown: it survives every load after that, and a
    /// second one would hand every touch over twice.</summary>
    public static void InputManagerOnce()
    {
        if (World.Current.FindObjectOfType<InputManager>() is null) new GameObject(nameof(InputManager)).AddComponent<InputManager>();
    }

    /// <summary>An object the input manager can hit: a box of <paramref name="size"/> on "InputDetection" and its hooks.</summary>
    public static T Touchable<T>(string name, Vector3 position, Vector2 size, Transform? parent = null) where T : InputFeedback, new()
    {
        var obj = new GameObject(name, parent) { Layer = World.Current.NameToLayer(Layers.InputDetection) };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider2D>().Size = size;
        return obj.AddComponent<T>();
    }

    /// <summary>A sprite from its resource path, tinted, at a world position and size.</summary>
    public static SpriteRenderer Sprite(string name, string path, Color color, Vector3 position, Vector2 size,
                                        int sortingOrder = 0, Transform? parent = null)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = new Vector3(size, 1);
        renderer.Sprite = World.Current.LoadSprite(path);
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}
