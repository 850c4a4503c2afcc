/*
 * Attaches the debug tools once, then visits the start-up, menu and play scenes to check that the
 * frame counter and the key-driven dump still work in each.
 */
using Vorbalo.Engine;
using Vorbalo.Game.Debug;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Tests.Debug;

public class DebugToolsTests
{
    [Fact]
    public void The_frame_counter_and_the_inspector_keys_are_on_from_the_start_up_to_the_menu_and_the_play_screen()
    {
        var host = GameHost.Start(GameHost.Launched());
        DebugTools.Attach(host.World);

        foreach (string scene in new[] { StartupScene.Name, MenuScene.Name, GameScene.Name })
        {
            if (host.World.ActiveSceneName != scene) host.World.LoadScene(scene);
            host.RunSeconds(0.6);
            Assert.Equal(scene, host.World.ActiveSceneName);

            Assert.EndsWith(" FPS", Assert.Single(host.World.RenderList.Gui).Label);
            // Clears older output, so the line found below comes from this key press in this
            // scene.
            host.Log.Lines.Clear();
            host.PressKey(Key.A);
            host.Frame();
            Assert.Contains("1 - First launch : 1", host.Log.Lines);
        }
    }
}
