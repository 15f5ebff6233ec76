using System.Numerics;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs a world with no window: fixed-step frames as fast as the CPU allows. Tests drive it:
/// step frames or until a condition, click the object at a path, type text, press keys.
/// Once the game asked to quit, no further frame runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(WorldOptions? options = null) => World = new GameWorld(options);

    public HeadlessHost(GameWorld world) => World = world;

    public GameWorld World { get; }

    /// <summary>Seconds per frame: the game's 40 frames per second.</summary>
    public float FixedDelta { get; set; } = 1f / 40f;

    /// <summary>The game asked to quit: the run is over and steps do nothing.</summary>
    public bool IsQuitRequested => World.IsQuitRequested;

    /// <summary>Runs frames, stopping early once the game asked to quit; returns the frames run.</summary>
    public int Step(int frames = 1)
    {
        World.MakeCurrent();
        var run = 0;
        for (; run < frames && !World.IsQuitRequested; run++)
            World.Step(FixedDelta);
        return run;
    }

    /// <summary>
    /// Steps until the condition holds (checked before each frame); false if it never did,
    /// also when the game quit first.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        World.MakeCurrent();
        for (var i = 0; i < maxFrames && !World.IsQuitRequested; i++)
        {
            if (condition())
                return true;
            World.Step(FixedDelta);
        }
        return condition();
    }

    public GameObject? Find(string path)
    {
        World.MakeCurrent();
        return World.Scenes.FindObject(path);
    }

    /// <summary>The screen point at the centre of a UI object.</summary>
    public static Vector2 ScreenCenter(GameObject go)
    {
        if (go.transform is RectTransform rt)
        {
            var b = rt.WorldBounds();
            return ScreenSpace.WorldToScreen(go.world, b.center);
        }
        var p = go.transform.position;
        return ScreenSpace.WorldToScreen(go.world, new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Presses and releases the pointer over the object at path (two frames), as a player
    /// would. Returns false when the object is missing or something else lies on top of it.
    /// </summary>
    public bool Click(string path)
    {
        var go = Find(path) ?? throw new ArgumentException($"No object at '{path}'.");
        return Click(go);
    }

    public bool Click(GameObject go)
    {
        World.MakeCurrent();
        var p = ScreenCenter(go);
        var hit = Raycaster.Raycast(World, p);
        var reaches = hit != null && IsSelfOrDescendant(hit.transform, go.transform);
        ClickAt(p);
        return reaches;
    }

    public void ClickAt(Vector2 screen)
    {
        World.Input.SetPointer(screen, true);
        Step();
        World.Input.SetPointer(screen, false);
        Step();
    }

    /// <summary>Drags from one screen point to another over a number of frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        World.Input.SetPointer(from, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            World.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            Step();
        }
        World.Input.SetPointer(to, false);
        Step();
    }

    /// <summary>Commits text to the focused input field (one frame).</summary>
    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    public void PressKey(KeyCode key)
    {
        World.Input.KeyDown(key);
        Step();
        World.Input.KeyUp(key);
        Step();
    }

    static bool IsSelfOrDescendant(Transform t, Transform ancestor)
    {
        for (var x = t; x != null; x = x.parent)
            if (x == ancestor)
                return true;
        return false;
    }

    public void Dispose() => World.Dispose();
}
