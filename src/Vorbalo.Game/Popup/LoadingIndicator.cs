using Vorbalo.Engine;

namespace Vorbalo.Game.Popup;

/// <summary>A spinner: turns its object in place, clockwise, at the same pace at any frame rate.</summary>
public sealed class LoadingIndicator : Component
{
    private const float DegreesPerSecond = -100f;

    public override void Update() => Transform.EulerZ += World.Time.DeltaTime * DegreesPerSecond;
}
