using Vorbalo.Game.Art;

namespace Vorbalo.Game.Scenes;

/// <summary>The play screen: the letters over the top, the word slots below, the buttons in the corners,
/// all tinted by the theme colour.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build()
    {
        SceneParts.MainCamera(Palette.Paper);
        SceneParts.InputManagerOnce();
        GameSceneContent.Build();
        GameScenePanels.Build();
    }
}
