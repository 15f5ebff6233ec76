/*
 * Times three makers of generated pictures, looked up once by root path and then called with a new
 * numbered name each time.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Game.art;

namespace Bench;

/// <summary>Drawing the generated pictures: a 256 × 256 treasure should take a few milliseconds.</summary>
[MemoryDiagnoser]
public class PictureBench
{
    static readonly Func<string, Sprite> lingbao = Make("Texture/lingbao/");
    static readonly Func<string, Sprite> item = Make("Texture/item/");
    static readonly Func<string, Sprite> battlebg = Make("Texture/battlebg/");
    int n;

    /// <summary>
    /// First throws when no root equals the given text exactly, which makes the class's static
    /// initialisation fail.
    /// </summary>
    static Func<string, Sprite> Make(string root) => GamePictures.Roots.First(r => r.root == root).make;

    [Benchmark]
    public Sprite Treasure256() => lingbao("fabao_" + n++);

    [Benchmark]
    public Sprite ItemTile80() => item("item_" + n++);

    [Benchmark]
    public Sprite BattleBackdrop720x1280() => battlebg("map_" + n++);
}
