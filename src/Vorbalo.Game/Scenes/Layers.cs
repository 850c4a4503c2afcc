namespace Vorbalo.Game.Scenes;

/// <summary>The layers of the game. Touchable colliders live on <see cref="InputDetection"/>; only the
/// scene-change fade is drawn on <see cref="SceneChanges"/>, which no scene camera sees.</summary>
public static class Layers
{
    public const string Default = "Default";
    public const string InputDetection = "InputDetection";
    public const string SceneChanges = "SceneChanges";

    /// <summary>What the world must be created with.</summary>
    public static readonly IReadOnlyList<string> All = [Default, InputDetection, SceneChanges];
}
