using Vorbalo.Engine;
using Vorbalo.Game.Input;

namespace Vorbalo.Game.Menu;

/// <summary>The menu's background: a touch that begins on it takes hold of the pack list.</summary>
public sealed class MenuLevelSelectionBack : InputFeedback
{
    private MenuLevelSelection mls = null!;

    public override void Start() => mls = GameObject.Find("LevelSelection")!.GetComponent<MenuLevelSelection>()!;

    public override void StartTouch() => mls.Lock();
}
