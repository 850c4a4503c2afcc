using Vorbalo.Game.Art;
using Vorbalo.Game.Managers;

namespace Vorbalo.Game.Scenes;

/// <summary>The menu screen: the pack list, the settings and the clue counter.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build()
    {
        SceneParts.MainCamera(Palette.Paper);
        SceneParts.InputManagerOnce();
        MenuSceneContent.Build();
    }

    /// <summary>The orange fade back to the menu, from the play screen and the debug shortcut.</summary>
    public static void GoBack() => SceneManager.Instance.loadScene(Name, SceneManager.LoadingMode.Orange, 0.5f, false);
}
