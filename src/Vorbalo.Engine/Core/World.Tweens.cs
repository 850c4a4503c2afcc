/*
 * Creates the tween runner on first read; until then AdvanceTweens does nothing.
 */
namespace Vorbalo.Engine;

public sealed partial class World
{
    private TweenRunner? tweens;

    public TweenRunner Tweens => tweens ??= new TweenRunner(this);

    private void AdvanceTweens() => tweens?.Advance();
}
