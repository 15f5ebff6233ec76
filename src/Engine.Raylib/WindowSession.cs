/*
 * Runs a game world inside a raylib window: Open creates the window, sound, glyph source and
 * render backend, Loop steps and draws the world, and Dispose gives back what Open acquired. Open
 * must succeed before Loop, which relies on the glyphs and backend it made. Each pass of the loop
 * feeds input, steps the world, adds pending glyphs, takes a screenshot if one is due, then draws.
 * The windowOpen and audioOpen flags record how far Open got, so Dispose can follow an Open that
 * threw halfway.
 */
using System.Diagnostics;
using Engine.RaylibHost.Audio;
using Engine.RaylibHost.Drawing;
using Engine.RaylibHost.Fonts;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Engine.RaylibHost;

/// <summary>One window's life: opening it with its font and sound, the frame loop, and closing it.</summary>
sealed class WindowSession(GameWorld world, WindowOptions options) : IDisposable
{
    /// <summary>Real frame time handed to the world at most, so a stall does not leap the game ahead.</summary>
    const double MaxFrameSeconds = 0.1;
    const int DefaultFrameRate = 60;

    static readonly EngineColor BarColor = EngineColor.FromBytes(6, 8, 14);
    static readonly EngineColor InkBlue = EngineColor.FromBytes(18, 24, 38);

    readonly RaylibInput input = new();
    readonly TextureCache textures = new();
    readonly SceneRenderer renderer = new();
    readonly FrameCapture capture = new();
    readonly IdlePacing pacing = new();
    IGlyphSource? glyphs;
    RaylibRenderBackend? backend;
    RaylibAudioBackend? audio;
    bool windowOpen, audioOpen;
    /// <summary>
    /// The target last given to raylib: 0 before the first call, -1 while a measured run is
    /// uncapped.
    /// </summary>
    int frameRate;

    public void Open()
    {
        RaylibLog.Install(world.Log);
        SoftwareRenderer.LimitThreads(world.Log);
        var font = TextFont.Prepare(world);
        // raylib reads these flags when it creates the window, so they are set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowHost.StartWidth, WindowHost.StartHeight, WindowHost.Title);
        // InitWindow returns nothing, so failure shows only here. Throwing before windowOpen is
        // set makes Dispose skip the window's resources.
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (see raylib's messages above): run the game with --headless, or under xvfb-run.");
        windowOpen = true;
        input.Watch(world.Log);
        world.SetSingleton<Engine.UI.IClipboard>(new RaylibClipboard());
        Raylib.SetWindowMinSize(WindowHost.StartWidth / 6, WindowHost.StartHeight / 6);
        // Escape belongs to the game (it closes panels), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            audioOpen = true;
            audio = new RaylibAudioBackend();
            world.Audio = audio;
        }
        else
            world.Log.Info("No sound device: the game runs silent.");

        // The measurer and the backend share one glyph source, so text is laid out with the same
        // glyphs it is drawn with.
        glyphs = TextFont.Open(world, font);
        world.TextMeasurer = new HostTextMeasurer(glyphs);
        backend = new RaylibRenderBackend(textures, glyphs);
        ApplyFrameRate();
    }

    public void Loop()
    {
        // The screenshot is taken on the last frame, so a path forces at least one frame: Frames
        // of null or 0 both give 1. Without a path, null runs until the game quits and 0 draws
        // nothing.
        var lastFrame = options.ScreenshotPath != null ? Math.Max(options.Frames ?? 1, 1) : options.Frames ?? int.MaxValue;
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var frame = 0;
        var stats = options.FrameStats ? new FrameStats() : null;
        while (frame < lastFrame)
        {
            // Checked before the frame is counted, so a quit requested during a step still lets
            // that frame be drawn.
            if (Raylib.WindowShouldClose() || world.IsQuitRequested)
            {
                if (options.ScreenshotPath != null)
                    world.Log.Warn($"The {(world.IsQuitRequested ? "game quit" : "window was closed")} before frame {lastFrame}; no screenshot was written.");
                stats?.Report(world.Log);
                return;
            }
            frame++;
            // Fitted once per pass, so input and drawing agree on where the canvas lies even while
            // the window is being resized.
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(world.Input, box);
            var wantsShot = world.Input.GetKeyDown(KeyCode.F12);
            var now = clock.Elapsed.TotalSeconds;
            pacing.Note(now, input.SawInput, Raylib.IsWindowFocused());
            // Left alone, the game takes two or three steps a drawing (see IdlePacing); measured runs draw every step.
            var steps = stats == null && options.ScreenshotPath == null ? pacing.StepsPerDraw(now) : 1;
            // The cap grows with the step count, so no step exceeds MaxFrameSeconds. With two
            // steps, 0.05 s becomes 0.025 s each, and a 1 s stall is cut to 0.2 s, or 0.1 s each.
            var delta = (float)(Math.Clamp(now - last, 0, MaxFrameSeconds * steps) / steps);
            for (var i = 0; i < steps; i++)
                world.Step(delta);
            last = now;
            var stepped = clock.Elapsed.TotalSeconds;
            audio?.Update();
            // Normal runs reapply the target on each pass, to follow the game's setting and the
            // pacing. Measured runs lift the cap once, with -1 marking it done.
            if (stats == null)
                ApplyFrameRate(steps);
            else if (frameRate != -1)
            {
                frameRate = -1;
                Raylib.SetTargetFPS(0);
            }
            // Characters first met this frame get their glyphs before anything is drawn.
            glyphs!.AddPending();

            // The requested screenshot wins over F12 on the last frame. Both are taken before
            // BeginDrawing, because Capture runs its own pass on the same backend.
            if (options.ScreenshotPath != null && frame == lastFrame)
                Capture(options.ScreenshotPath, frame);
            else if (wantsShot)
                Capture(Path.Combine(world.DataFolder, "Screenshots", $"{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"), frame);

            // Timing starts after any capture, so saving a screenshot does not count as drawing.
            // EndDrawing also waits out a frame target, which is why measured runs have none.
            var drawStart = clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            DrawWindow(box);
            Raylib.EndDrawing();
            textures.EndFrame();
            stats?.Add(stepped - now, clock.Elapsed.TotalSeconds - drawStart, backend!.DrawCalls, backend.PixelsCovered, box.WindowWidth * box.WindowHeight);
        }
        stats?.Report(world.Log);
    }

    void DrawWindow(in Letterbox box)
    {
        // With nothing to show, only the clear is done; the loop still calls EndDrawing, which
        // keeps window events coming in.
        if (!box.IsVisible || Raylib.IsWindowMinimized())
        {
            Raylib.ClearBackground(ToRaylib(BarColor));
            return;
        }
        // The clear paints the canvas's background (a clear costs far less than a full-window
        // quad with a software renderer); the bars are drawn over it below.
        Raylib.ClearBackground(ToRaylib(Background()));
        var b = backend!;
        b.Begin(box);
        renderer.Draw(world, b);
        // Whatever reaches past the canvas is covered by the bars.
        var right = box.OffsetX + box.CanvasWidthPixels;
        var bottom = box.OffsetY + box.CanvasHeightPixels;
        if (box.OffsetX > 0 || right < box.WindowWidth)
        {
            b.FillWindowRect(0, 0, box.OffsetX, box.WindowHeight, BarColor);
            b.FillWindowRect(right, 0, box.WindowWidth - right, box.WindowHeight, BarColor);
        }
        if (box.OffsetY > 0 || bottom < box.WindowHeight)
        {
            b.FillWindowRect(0, 0, box.WindowWidth, box.OffsetY, BarColor);
            b.FillWindowRect(0, bottom, box.WindowWidth, box.WindowHeight - bottom, BarColor);
        }
        b.End();
    }

    void Capture(string path, int frame)
    {
        var b = backend!;
        var background = Background();
        // The world is drawn again with the full-canvas box instead of the window's, so the
        // picture has no bars and does not depend on the window's size.
        capture.Begin(ToRaylib(background));
        b.Begin(Letterbox.FullCanvas);
        renderer.Draw(world, b);
        b.End();
        // File errors are logged and the game goes on; other exceptions pass through and end the
        // loop.
        try
        {
            capture.EndAndSave(path);
            world.Log.Info($"Screenshot of frame {frame} saved to {Path.GetFullPath(path)} ({b.QuadsDrawn} quads, {b.GlyphsDrawn} glyphs drawn).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"The screenshot could not be saved to {path}: {e.Message}");
        }
    }

    EngineColor Background()
    {
        var cam = world.MainCamera;
        // A missing, destroyed or inactive camera falls back to InkBlue. Alpha is forced to 1 so
        // the background is opaque.
        var c = cam != null && !cam.IsDestroyed && cam.isActiveAndEnabled ? cam.backgroundColor : InkBlue;
        return c.WithAlpha(1f);
    }

    void ApplyFrameRate(int stepsPerDraw = 1)
    {
        // Fewer drawings make up for several steps each: a target of 60 with two steps gives 30
        // drawings a second, still 60 steps.
        var wanted = (world.Time.targetFrameRate > 0 ? world.Time.targetFrameRate : DefaultFrameRate) / Math.Max(stepsPerDraw, 1);
        if (wanted == frameRate)
            return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        // These are released while the window's graphics context still exists; CloseWindow below
        // ends it.
        if (windowOpen)
        {
            capture.Dispose();
            glyphs?.Dispose();
            textures.Dispose();
        }
        // The world gets a silent backend, so later calls from its audio sources do not reach the
        // disposed one. The device closes after the backend that used it.
        if (audio != null)
        {
            audio.Dispose();
            world.Audio = new SilentAudioBackend();
        }
        if (audioOpen)
            Raylib.CloseAudioDevice();
        // The type check leaves a clipboard of another kind in place if the world was given one
        // since Open.
        if (windowOpen)
        {
            // The clipboard goes with the window.
            if (world.GetSingleton<Engine.UI.IClipboard>() is RaylibClipboard)
                world.SetSingleton<Engine.UI.IClipboard>(null);
            input.StopWatching();
            Raylib.CloseWindow();
        }
        RaylibLog.Remove();
    }
}
