using Vorbalo.Engine;
using Vorbalo.Engine.Hosting;
using Vorbalo.Engine.Services;
using Vorbalo.Game.Managers;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests;

/// <summary>The game in the headless host: its layers, sprites and scenes, on the start-up scene unless told otherwise.</summary>
internal static class GameHost
{
    /// <summary>The game as launched: the first frame shows the start-up scene.</summary>
    public static HeadlessHost Start(InMemoryPreferenceStore? prefs = null, int seed = 1)
    {
        var host = HeadlessHost.Create(prefs, seed: seed, layers: Layers.All);
        VorbaloGame.Setup(host.World);
        return host;
    }

    /// <summary>The game with its first frame on <paramref name="scene"/>, one of the game's or one the test registered.</summary>
    public static HeadlessHost StartAt(string scene, InMemoryPreferenceStore? prefs = null, int seed = 1)
    {
        var host = Start(prefs, seed);
        host.World.LoadScene(scene);
        return host;
    }

    /// <summary>The scene-change fade's full-screen sprite.</summary>
    public static SpriteRenderer Fade(this HeadlessHost host) =>
        host.World.FindObjectOfType<SceneManager>()?.Transform.Find("CameraScenesChanges/sprite")?.GameObject.GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException("No scene change has been asked for yet.");

    /// <summary>A store holding what a launch before this one left.</summary>
    public static InMemoryPreferenceStore Launched(string lang = "EN")
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("notFirstLaunch", 1);
        prefs.SetString("Lang", lang);
        return prefs;
    }
}
