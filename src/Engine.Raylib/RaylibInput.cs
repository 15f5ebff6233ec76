using System.Text;
using Engine.Hosting;
using Engine.RaylibHost.Drawing;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Copies raylib's mouse, keyboard and typed characters into the world's input each frame,
/// keeping every press seen since the last frame until the world has had it.
/// </summary>
sealed class RaylibInput : IWindowInputListener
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
    readonly InputLatch latch = new();
    Letterbox box;
    float wheel;

    /// <summary>Sees every button change, character and wheel turn from now on, where the platform allows it.</summary>
    public void Watch(Logger log)
    {
        if (!GlfwInputHook.TryInstall(this, out var reason))
            log.Info($"Mouse buttons, typed characters and the wheel are read once a frame ({reason}): a tap shorter than a frame may be missed.");
    }

    public void StopWatching() => GlfwInputHook.Remove();

    void IWindowInputListener.OnButton(int button, bool held)
    {
        if (button == (int)MouseButton.Left && box.IsVisible)
            latch.PointerChanged(box.ToScreen(Raylib.GetMousePosition()), held);
    }

    void IWindowInputListener.OnChar(int codepoint) => Append(codepoint);

    void IWindowInputListener.OnScroll(float amount) => wheel += amount;

    System.Numerics.Vector2 lastMouse;

    /// <summary>True when the last <see cref="Feed"/> saw the player do anything: move, press, turn the wheel or type.</summary>
    public bool SawInput { get; private set; }

    public void Feed(InputState input, in Letterbox box)
    {
        this.box = box;
        var mouse = Raylib.GetMousePosition();
        SawInput = mouse != lastMouse || wheel != 0 || input.pointerHeld;
        lastMouse = mouse;
        var hooked = GlfwInputHook.IsInstalled;
        if (box.IsVisible)
        {
            // Each recorded press and release reaches the world in turn, so a tap shorter than
            // a frame still counts; without records the button's state is read as it is now.
            latch.FeedPointer(input, box.ToScreen(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
            input.wheel = hooked ? wheel : Raylib.GetMouseWheelMove();
            SawInput |= input.wheel != 0 || input.pointerHeld;
        }
        else
        {
            latch.DropPointer();
            if (input.pointerHeld)
                input.SetPointer(input.pointerPosition, false);
        }
        wheel = 0;

        // Presses come from raylib's queue, so a tap shorter than a frame still counts.
        int pressed;
        while ((pressed = Raylib.GetKeyPressed()) != 0)
        {
            SawInput = true;
            foreach (var (key, code) in Keys)
                if ((int)key == pressed)
                    latch.KeyPressed(code);
        }
        latch.FeedKeys(input, IsHeld);

        // With the hook the characters were kept as they came (raylib's own queue holds 16).
        int ch;
        while ((ch = Raylib.GetCharPressed()) != 0)
        {
            if (!hooked)
                Append(ch);
        }
        if (typed.Length > 0)
        {
            SawInput = true;
            input.Type(typed.ToString());
        }
        typed.Clear();
    }

    void Append(int ch)
    {
        if (ch >= 0x20 && ch != 0x7F && Rune.IsValid(ch))
        {
            Span<char> utf16 = stackalloc char[2];
            typed.Append(utf16[..new Rune(ch).EncodeToUtf16(utf16)]);
        }
    }

    /// <summary>Two keys feed Return; it is held while either is.</summary>
    static bool IsHeld(KeyCode code)
    {
        foreach (var (k, c) in Keys)
            if (c == code && Raylib.IsKeyDown(k))
                return true;
        return false;
    }
}
