using Vorbalo.Engine;
using Vorbalo.Game.Input;

namespace Vorbalo.Game.Menu;

/// <summary>
/// The pack list's strip: it follows a finger one to one, coasts on after release while the coasting
/// slows down, is pulled back elastically to its rest place and never goes farther than
/// <see cref="yLimitExceed"/> beyond it. The finger's movement and the coasting are applied once per frame
/// as they are; only the slowing down and the pull scale with the frame time.
/// </summary>
public sealed class MenuLevelSelection : InputFeedback
{
    private bool locked;
    private float yInputSpeed;
    private float yResidualSpeed;
    private float yResidualSpeedOld;
    private float yExceedSpeed;
    private readonly float coeffYExceedSpeed = 4f;
    private readonly float yResidualSpeedDeceleration = -0.5f;
    // The strip rests at y 0.
    private readonly float yLimitUp = 0f;
    private readonly float yLimitDown = 0f;
    private readonly float yLimitExceed = 1f;

    /// <summary>With several fingers the last one handled in the frame sets it; a finger at rest sets 0.</summary>
    public override void PointerDelta(Vector2 pointerDelta) => yInputSpeed = pointerDelta.Y;

    /// <summary>A finger takes hold of the strip and stops its coasting.</summary>
    public void Lock()
    {
        yResidualSpeed = 0;
        locked = true;
    }

    /// <summary>The end of any touch lets go: the strip coasts on at the finger's last movement.</summary>
    public override void TouchGeneralEnd()
    {
        if (!locked) return;
        locked = false;
        yResidualSpeed = yInputSpeed;
        yInputSpeed = 0;
    }

    public override void Update()
    {
        if (locked) MoveBy(yInputSpeed);
        else Coast();
        HardLimit();
    }

    private void Coast()
    {
        float dt = World.Time.DeltaTime;
        if (yResidualSpeed > 0) yResidualSpeed += yResidualSpeedDeceleration * dt;
        else if (yResidualSpeed < 0) yResidualSpeed -= yResidualSpeedDeceleration * dt;

        // Stops the coasting where the slowing down would carry it past 0; since the old speed is kept while
        // the strip is held, it also cancels a release flung against the coasting that the finger caught.
        if ((yResidualSpeed > 0 && yResidualSpeedOld < 0) || (yResidualSpeed < 0 && yResidualSpeedOld > 0)) yResidualSpeed = 0;

        float y = Transform.Position.Y;
        yExceedSpeed = y > yLimitUp ? -coeffYExceedSpeed * dt * (y - yLimitUp)
                     : y < yLimitDown ? coeffYExceedSpeed * dt * (yLimitDown - y)
                     : 0;
        MoveBy(yResidualSpeed + yExceedSpeed);
        yResidualSpeedOld = yResidualSpeed;
    }

    private void HardLimit()
    {
        var position = Transform.Position;
        float lowest = yLimitDown - yLimitExceed, highest = yLimitUp + yLimitExceed;
        if (position.Y >= lowest && position.Y <= highest) return;
        Transform.Position = position with { Y = position.Y < lowest ? lowest : highest };
        yResidualSpeed = 0;
    }

    private void MoveBy(float dy) => Transform.Position += new Vector3(0, dy, 0);
}
