using System.Text;
using Engine.RaylibHost.Drawing;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Copies raylib's mouse, keyboard and typed characters into the world's input each frame.</summary>
sealed class RaylibInput
{
    static readonly (KeyboardKey key, KeyCode code)[] Keys =
    [
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.F1, KeyCode.F1),
        (KeyboardKey.F2, KeyCode.F2),
        (KeyboardKey.F12, KeyCode.F12),
    ];

    readonly StringBuilder typed = new();

    public void Feed(InputState input, in Letterbox box)
    {
        if (box.IsVisible)
        {
            input.SetPointer(box.ToScreen(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
            input.wheel = Raylib.GetMouseWheelMove();
        }
        else if (input.pointerHeld)
            input.SetPointer(input.pointerPosition, false);

        // Presses come from raylib's queue, so a tap shorter than a frame still counts.
        int pressed;
        while ((pressed = Raylib.GetKeyPressed()) != 0)
        {
            foreach (var (key, code) in Keys)
                if ((int)key == pressed)
                    input.KeyDown(code);
        }
        foreach (var (key, code) in Keys)
        {
            if (input.GetKey(code) && !Raylib.IsKeyDown(key) && !OtherKeyHolds(key, code))
                input.KeyUp(code);
        }

        typed.Clear();
        Span<char> utf16 = stackalloc char[2];
        int ch;
        while ((ch = Raylib.GetCharPressed()) != 0)
        {
            if (ch >= 0x20 && ch != 0x7F && Rune.IsValid(ch))
                typed.Append(utf16[..new Rune(ch).EncodeToUtf16(utf16)]);
        }
        if (typed.Length > 0)
            input.Type(typed.ToString());
    }

    /// <summary>Two keys feed Return; it is up only when both are.</summary>
    static bool OtherKeyHolds(KeyboardKey key, KeyCode code)
    {
        foreach (var (k, c) in Keys)
            if (c == code && k != key && Raylib.IsKeyDown(k))
                return true;
        return false;
    }
}
