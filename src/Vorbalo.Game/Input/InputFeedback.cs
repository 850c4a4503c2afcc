using Vorbalo.Engine;

namespace Vorbalo.Game.Input;

/// <summary>
/// The base of every touchable object. An object can be touched when it carries one of these beside a
/// 2D collider on the layer "InputDetection"; <see cref="Managers.InputManager"/> calls the hooks, and
/// each hook does nothing unless a touchable class wants it.
/// </summary>
public abstract class InputFeedback : Component
{
    protected InputFeedback()
    {
    }

    /// <summary>A finger rests on the object or slides over it.</summary>
    public virtual void Touch() { }

    /// <summary>A finger came down on the object in this frame.</summary>
    public virtual void StartTouch() { }

    /// <summary>A finger left the glass over the object, or the system cancelled it there.</summary>
    public virtual void EndTouch() { }

    /// <summary>Some finger left the glass, wherever it was; every touchable object hears it.</summary>
    public virtual void TouchGeneralEnd() { }

    /// <summary>How far the finger moved since the last touch handled, in world units; every touchable object hears it.</summary>
    public virtual void PointerDelta(Vector2 pointerDelta) { }
}
