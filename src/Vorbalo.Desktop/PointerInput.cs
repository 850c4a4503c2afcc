using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vorbalo.Engine;

namespace Vorbalo.Desktop;

/// <summary>
/// Turns the window's mouse, touch points and keys into the engine's touches and keys, once a frame.
/// The mouse is finger 0; real touch points take the lowest free finger from 1. Positions are back
/// buffer pixels with the origin at the bottom left.
/// </summary>
public sealed class PointerInput
{
    private static readonly (Key Key, Keys Xna)[] KeyMap =
        Enum.GetValues<Key>().Select(key => (key, Enum.Parse<Keys>(key.ToString()))).ToArray();

    private readonly Dictionary<int, (int Finger, Vector2 Position)> fingers = new();
    private KeyboardState previousKeys;
    private bool mouseHeld;
    private bool waitForRelease;
    private Vector2 mousePosition;

    /// <param name="pixelsPerPoint">Back buffer pixels per window coordinate (above 1 on a HiDPI screen).</param>
    public void Read(InputState input, bool focused, int width, int height, Vector2 pixelsPerPoint)
    {
        if (!focused)
        {
            CancelAll(input);
            previousKeys = default;
            return;
        }
        ReadTouches(input, width, height);
        if (fingers.Count == 0) ReadMouse(input, width, height, pixelsPerPoint);
        ReadKeys(input);
    }

    /// <summary>A finger held when the window loses the focus is cancelled; the mouse must then be released first.</summary>
    private void CancelAll(InputState input)
    {
        if (mouseHeld)
        {
            input.QueueTouch(new Touch(0, mousePosition, TouchPhase.Canceled));
            mouseHeld = false;
            waitForRelease = true;
        }
        foreach (var (finger, position) in fingers.Values) input.QueueTouch(new Touch(finger, position, TouchPhase.Canceled));
        fingers.Clear();
    }

    private void ReadMouse(InputState input, int width, int height, Vector2 pixelsPerPoint)
    {
        var state = Mouse.GetState();
        bool pressed = state.LeftButton == ButtonState.Pressed;
        var position = new Vector2(state.X * pixelsPerPoint.X, height - state.Y * pixelsPerPoint.Y);
        if (!pressed) waitForRelease = false;
        if (pressed && !mouseHeld)
        {
            // A press that started outside the window, or before the focus came back, is not a touch.
            if (waitForRelease || position.X < 0 || position.Y < 0 || position.X >= width || position.Y >= height) return;
            input.QueueTouch(new Touch(0, position, TouchPhase.Began));
        }
        else if (pressed)
            input.QueueTouch(new Touch(0, position, position == mousePosition ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (mouseHeld)
            input.QueueTouch(new Touch(0, position, TouchPhase.Ended));
        mouseHeld = pressed;
        mousePosition = position;
    }

    private void ReadTouches(InputState input, int width, int height)
    {
        TouchPanel.DisplayWidth = width;
        TouchPanel.DisplayHeight = height;
        foreach (var location in TouchPanel.GetState())
        {
            var position = new Vector2(location.Position.X, height - location.Position.Y);
            bool known = fingers.TryGetValue(location.Id, out var held);
            switch (location.State)
            {
                case TouchLocationState.Pressed when !known:
                    held = (LowestFreeFinger(), position);
                    input.QueueTouch(new Touch(held.Finger, position, TouchPhase.Began));
                    fingers[location.Id] = held;
                    break;
                case TouchLocationState.Pressed or TouchLocationState.Moved when known:
                    input.QueueTouch(new Touch(held.Finger, position, position == held.Position ? TouchPhase.Stationary : TouchPhase.Moved));
                    fingers[location.Id] = (held.Finger, position);
                    break;
                case TouchLocationState.Released when known:
                    input.QueueTouch(new Touch(held.Finger, position, TouchPhase.Ended));
                    fingers.Remove(location.Id);
                    break;
            }
        }
    }

    private int LowestFreeFinger()
    {
        int finger = 1;
        while (fingers.Values.Any(f => f.Finger == finger)) finger++;
        return finger;
    }

    private void ReadKeys(InputState input)
    {
        var keys = Keyboard.GetState();
        foreach (var (key, xna) in KeyMap)
            if (keys.IsKeyDown(xna) && !previousKeys.IsKeyDown(xna)) input.QueueKeyDown(key);
        previousKeys = keys;
    }
}
