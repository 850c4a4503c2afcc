namespace Vorbalo.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in this frame: its id, where it is in screen pixels (origin bottom left) and its phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

public enum Key { Escape, A, C, E, P, F, Space, Enter }

/// <summary>
/// What the player does in this frame. The host queues touches and keys; at the input step of the
/// frame they become readable, and stay so until the next frame's input step.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> queuedTouches = new();
    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> queuedKeys = new();
    private readonly HashSet<Key> keysDown = new();

    public int touchCount => touches.Count;
    public IReadOnlyList<Touch> Touches => touches;
    public Touch GetTouch(int index) => touches[index];
    /// <summary>The key went down in this frame; Escape is the device's back key.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The pointer's screen position and button, for the immediate-mode window.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    private Vector2 queuedPointer;
    private bool queuedHeld;

    public void QueueTouch(Touch touch)
    {
        queuedTouches.Add(touch);
        if (touch.fingerId != 0) return;
        queuedPointer = touch.position;
        queuedHeld = touch.phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    }

    public void QueueKeyDown(Key key) => queuedKeys.Add(key);

    internal void BeginFrame()
    {
        touches.Clear();
        touches.AddRange(queuedTouches);
        queuedTouches.Clear();
        keysDown.Clear();
        keysDown.UnionWith(queuedKeys);
        queuedKeys.Clear();
        PointerPressedThisFrame = queuedHeld && !PointerHeld;
        PointerHeld = queuedHeld;
        PointerPosition = queuedPointer;
    }
}
