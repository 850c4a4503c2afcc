using Vorbalo.Game.Input;
using Vorbalo.Game.Scenes;

namespace Vorbalo.Game.Debug;

/// <summary>A developer's shortcut back to the menu, from any scene and in any state, on whatever object carries it.</summary>
public sealed class InputDetectionSceneNavigation : InputFeedback
{
    public override void StartTouch() => MenuScene.GoBack();
}
