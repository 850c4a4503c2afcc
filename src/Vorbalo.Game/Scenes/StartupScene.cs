using Vorbalo.Engine;
using Vorbalo.Game.Art;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Startup;

namespace Vorbalo.Game.Scenes;

/// <summary>The first scene of every launch: the logo on a plain background for one second, while
/// <see cref="LogoTimer"/> decides where the player goes.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build()
    {
        SceneParts.MainCamera(Palette.Paper);
        SceneParts.InputManagerOnce();
        // It hears the launch, the first resume, and starts the analytics.
        new GameObject("FacebookManager").AddComponent<FacebookManager>();
        Logo();
        var timer = new GameObject("LogoTimer");
        timer.AddComponent<LogoTimer>();
        timer.AddComponent<ATTRequest>();
    }

    // An amber tile holding the initial, the game's name under it.
    private static void Logo()
    {
        var tile = SceneParts.Sprite("Logo", GameSprites.Tile, Palette.LogoTile, new Vector3(0, 0.6f, 0), new Vector2(2.4f, 2.4f));
        var initial = new GameObject("LogoInitial", tile.Transform).AddComponent<Text>();
        initial.Value = "V";
        initial.Size = 0.7f;
        initial.Color = Color.White;
        var title = new GameObject("LogoTitle").AddComponent<Text>();
        title.Transform.Position = new Vector3(0, -1.4f, 0);
        title.Value = "Vorbalo";
        title.Size = 0.8f;
        title.Color = Palette.Ink;
    }
}
