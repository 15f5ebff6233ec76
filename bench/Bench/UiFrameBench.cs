using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;

namespace Bench;

/// <summary>One headless frame over a UI tree of 2,000 active controls, with and without drawing.</summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    const float Delta = 1f / 40f;

    GameWorld world = null!;
    readonly SceneRenderer renderer = new();
    readonly NullBackend backend = new();
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        var controls = UiTree.Build(world, 2000);
        // Let starts, layout and text settle, as a screen does once it is open.
        for (var i = 0; i < 5; i++)
        {
            world.Step(Delta);
            renderer.Draw(world, backend);
        }
        Console.WriteLine($"// {controls} controls, {renderer.QuadsDrawn} quads and {renderer.GlyphsDrawn} glyphs a frame");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark(Baseline = true)]
    public void Frame() => world.Step(Delta);

    [Benchmark]
    public void FrameAndDraw()
    {
        world.Step(Delta);
        renderer.Draw(world, backend);
    }
}
