using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Keeps the pointer changes and key presses a window host saw between two frames until the
/// world has had each one. A frame hands the world at most one press or release of the
/// pointer and one press of each key, and a release comes a frame after its press at the
/// earliest: a tap quicker than a frame (down and up before the host looked) still reaches
/// the world as a press and then a release, and a second tap in the same frame waits its turn.
/// </summary>
public sealed class InputLatch
{
    static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    readonly Queue<(Vector2 position, bool held)> pointer = new();
    readonly List<KeyCode> keys = new();

    /// <summary>Changes of the pointer not yet handed to the world.</summary>
    public int PendingPointerChanges => pointer.Count;

    /// <summary>The pointer went down or up at this screen position.</summary>
    public void PointerChanged(Vector2 position, bool held) => pointer.Enqueue((position, held));

    /// <summary>A key went down (in the order pressed).</summary>
    public void KeyPressed(KeyCode key)
    {
        if (key != KeyCode.None)
            keys.Add(key);
    }

    /// <summary>Forgets the pointer's recorded changes (the window no longer shows the game).</summary>
    public void DropPointer() => pointer.Clear();

    /// <summary>
    /// Hands the world this frame's share of the pointer: the next recorded change, or else the
    /// pointer as the host reads it now (which also catches a change no one recorded).
    /// </summary>
    public void FeedPointer(InputState input, Vector2 position, bool held)
    {
        while (pointer.TryDequeue(out var change))
        {
            if (change.held == input.pointerHeld)
                continue;
            input.SetPointer(change.position, change.held);
            return;
        }
        input.SetPointer(position, held);
    }

    /// <summary>
    /// Hands the world this frame's key presses and releases. keyHeld tells whether a key is
    /// down now; a key pressed again since the world last saw it was let go in between.
    /// </summary>
    public void FeedKeys(InputState input, Func<KeyCode, bool> keyHeld)
    {
        foreach (var key in AllKeys)
        {
            if (input.GetKey(key) && (!keyHeld(key) || keys.Contains(key)))
                input.KeyUp(key);
        }
        for (var i = 0; i < keys.Count;)
        {
            var key = keys[i];
            if (input.GetKey(key))
            {
                i++;
                continue;
            }
            input.KeyDown(key);
            keys.RemoveAt(i);
        }
    }
}
