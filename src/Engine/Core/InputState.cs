/*
 * Turns the host's pointer, key and text reports into state that game code polls. Held keys,
 * pointerHeld and pointerPosition last until the next report changes them, while the down and up
 * edges, the wheel and the typed text last one frame. The host reports before GameWorld.Step,
 * which calls EndFrame last, so updates and layout in that step see the same input.
 */
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// What the player did this frame: pointer in screen units (720 × 1280, origin bottom-left),
/// wheel, keys and committed text. The host fills it before each frame.
/// </summary>
public sealed class InputState
{
    readonly HashSet<int> held = new();
    readonly HashSet<int> downThisFrame = new();
    readonly HashSet<int> upThisFrame = new();
    readonly StringBuilder typed = new();

    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    public float wheel { get; set; }

    /// <summary>Text committed this frame (typed characters, including composed Chinese).</summary>
    public string typedText => typed.ToString();
    public bool HasTypedText => typed.Length > 0;

    public void SetPointer(Vector2 position, bool isHeld)
    {
        // The edges come from comparing isHeld with the previous pointerHeld, so that value is
        // overwritten last. A press and a release reported within one frame leave pointerDown and
        // pointerUp both true.
        pointerPosition = position;
        if (isHeld && !pointerHeld)
            pointerDown = true;
        if (!isHeld && pointerHeld)
            pointerUp = true;
        pointerHeld = isHeld;
    }

    public void KeyDown(KeyCode key)
    {
        // Add returns false for a key already held, so repeated reports give no second down edge.
        if (held.Add((int)key))
            downThisFrame.Add((int)key);
    }

    public void KeyUp(KeyCode key)
    {
        if (held.Remove((int)key))
            upThisFrame.Add((int)key);
    }

    public void Type(string text) => typed.Append(text);

    public bool GetKey(KeyCode key) => held.Contains((int)key);
    public bool GetKeyDown(KeyCode key) => downThisFrame.Contains((int)key);
    public bool GetKeyUp(KeyCode key) => upThisFrame.Contains((int)key);

    internal void EndFrame()
    {
        pointerDown = false;
        pointerUp = false;
        wheel = 0;
        downThisFrame.Clear();
        upThisFrame.Clear();
        typed.Clear();
    }
}

/// <summary>Keys the game reads.</summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    Delete = 127,
    LeftArrow = 276,
    RightArrow = 275,
    UpArrow = 273,
    DownArrow = 274,
    F1 = 282,
    F2 = 283,
    F12 = 293,
}
