using Vorbalo.Engine;

namespace Vorbalo.Game.Managers;

/// <summary>The buttons' feedback: a punch of the scale that springs back to where it was.</summary>
public static class TouchAnimManager
{
    private const float PunchSeconds = 0.8f;

    /// <summary>The object swells and springs back: clues were added.</summary>
    public static void IncreaseVolumeSpring(GameObject go) => Punch(go, 1f);

    /// <summary>The object dips and springs back: a clue was spent, or the letters were scattered afresh.</summary>
    public static void DecreaseVolumeSpring(GameObject go) => Punch(go, -0.2f);

    private static void Punch(GameObject go, float amount) =>
        go.World.Tweens.PunchScale(go, new Vector3(amount), PunchSeconds, ease: Ease.InSine, loop: LoopType.None);
}
