using Vorbalo.Engine;
using Vorbalo.Game.Art;

namespace Vorbalo.Game.Scenes;

/// <summary>Where a host starts the game.</summary>
public static class VorbaloGame
{
    /// <summary>A new world for the game, showing the start-up scene from its first frame. A failing call
    /// ends there and is written to the debug log; the game goes on.</summary>
    public static World CreateWorld(WorldServices services)
    {
        var world = new World(services, layers: Layers.All);
        world.HookFailure = failure => services.Log.Log($"Failure, the call ended: {failure}");
        Setup(world);
        return world;
    }

    /// <summary>For a world made with <see cref="Layers.All"/>: registers the sprites and the three scenes, and asks for the start-up scene, shown from the next frame.</summary>
    public static void Setup(World world)
    {
        GameSprites.Register(world);
        GameLetterTemplate.Register(world);
        SlotLetterTemplate.Register(world);
        world.RegisterScene(StartupScene.Name, StartupScene.Build);
        world.RegisterScene(MenuScene.Name, MenuScene.Build);
        world.RegisterScene(GameScene.Name, GameScene.Build);
        world.LoadScene(StartupScene.Name);
    }
}
