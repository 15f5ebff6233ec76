/*
 * Follows a Text from its placed glyphs, through the vertices built from them, to the calls that
 * reach a render backend. Each test makes its own TestWorld and takes a label from the Label
 * helper, and most read its glyphs or vertices directly. The last one runs a SceneRenderer pass
 * into a Recorder, with a Text subclass whose altered mesh decides whether an inline picture is
 * drawn.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests;

/// <summary>The text mesh: four corners per visible glyph or inline picture, none for blanks or tags.</summary>
public class TextMeshTests
{
    // The approximate measurer at size 20: CJK 20 wide, lines 25 high; a 200 × 100 box, upper left.
    static Text Label(TestWorld t, string text, float w = 200)
    {
        // The box is centred on the canvas, so by default it runs from x -100 to 100 and from y 50
        // down to -50; expected positions count from its upper left corner.
        var label = TestWorld.UI<Text>("label", t.Canvas(), w, 100);
        label.fontSize = 20;
        label.text = text;
        return label;
    }

    [Fact]
    public void FourCornersPerGlyphAndNoneForBlanksLineBreaksOrTags()
    {
        using var t = new TestWorld();
        var label = Label(t, "甲 <color=red>乙</color>\n\t丙");
        var glyphs = label.GetGlyphs().ToArray();
        Assert.Equal("甲乙丙", string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.codepoint))));
        // Sources index the raw string, tags included: 甲 0, space 1, opening tag 2 to 12, 乙 13,
        // closing tag 14 to 21, line break 22, tab 23, 丙 24.
        Assert.Equal([0, 13, 24], glyphs.Select(g => g.source));
        var mesh = label.GetVertices().ToArray();
        Assert.Equal(12, mesh.Length);
        // 乙: after 甲 and a space, on the first line: top-left, top-right, bottom-right, bottom-left.
        Assert.Equal([new(-74, 50), new(-54, 50), new(-54, 25), new(-74, 25)], mesh[4..8].Select(v => v.position));
        Assert.Equal(Color.red, mesh[4].color);
        Assert.Equal(new Vector2(-100 + 11, 25), mesh[8].position);
    }

    [Theory]
    [InlineData("甲<quad name=Texture/a size=30 width=2 />乙", 1, 60, 30)]
    [InlineData("<size=10>甲<quad name=Texture/a b size=200% width=50% />乙</size>", 10, 10, 20)]
    public void InlinePictureKeepsAPlaceOfItsSizeAndWidth(string text, int source, float width, float size)
    {
        using var t = new TestWorld();
        var glyphs = Label(t, text).GetGlyphs().ToArray();
        Assert.Equal(3, glyphs.Length);
        var quad = glyphs[1];
        Assert.True(quad.isQuad);
        // Width is a factor of the picture's size: 30 × 2 = 60. Percentages work from the
        // surrounding text size: 200% of 10 is 20, and 50% of that is 10.
        Assert.Equal((source, width, size), (quad.source, quad.width, quad.size));
        Assert.Equal(quad.x + width, glyphs[2].x, 3);
    }

    [Theory]
    [InlineData("<quad name=a />")]
    [InlineData("<quad name=a size=x width=1 />")]
    public void AQuadTagWithoutItsPartsStaysText(string text)
    {
        using var t = new TestWorld();
        var glyphs = Label(t, text, 1000).GetGlyphs().ToArray();
        Assert.DoesNotContain(glyphs, g => g.isQuad);
        // Blanks get no glyph, so they are taken out of the expected text too.
        Assert.Equal(text.Replace(" ", ""), string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.codepoint))));
    }

    [Fact]
    public void ABitmapFontDrawsTheGlyphOfEachCodeAndNothingForCodesItLacks()
    {
        using var t = new TestWorld();
        var label = Label(t, "\"!#");
        label.font = new BitmapFont("title", new Dictionary<int, int> { [33] = '角', [34] = '色' });
        // The codes are 34, 33 and 35 in text order; 35 has no entry in the font and leaves no
        // glyph.
        Assert.Equal("色角", string.Concat(label.GetGlyphs().ToArray().Select(g => char.ConvertFromUtf32(g.codepoint))));
        label.font = null;
        Assert.Equal(3, label.GetGlyphs().Length);
    }

    sealed class CollapsingText : Text
    {
        public int Rebuilds;

        protected override void OnPopulateMesh(ReadOnlySpan<PlacedGlyph> placed, Span<UIVertex> mesh)
        {
            Rebuilds++;
            // Glyph i owns vertices i * 4 to i * 4 + 3. Copying the first over the other three
            // leaves the picture no area: for glyph 1, vertices 5 to 7 become vertex 4.
            for (var i = 0; i < placed.Length; i++)
                if (placed[i].isQuad)
                    mesh.Slice(i * 4 + 1, 3).Fill(mesh[i * 4]);
        }
    }

    sealed class Recorder : IRenderBackend
    {
        public readonly List<(Picture? pic, Quad pos)> Quads = new();
        public readonly List<string> Glyphs = new();
        public void DrawQuad(Picture? picture, in Quad position, in Quad uv, Color tint) => Quads.Add((picture, position));
        public void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) { }
        public void DrawGlyph(int codepoint, float x, float top, float size, Color color, bool bold) => Glyphs.Add(char.ConvertFromUtf32(codepoint));
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
    }

    [Fact]
    public void TheWindowDrawsInlinePicturesInTheirPlaceUnlessAControlCollapsedIt()
    {
        using var t = new TestWorld();
        var pic = new Picture(8, 8);
        t.World.Resources.RegisterSpriteProvider("Texture/", name => new Sprite(name, pic));
        var label = Label(t, "甲<quad name=Texture/gem size=20 width=1 />乙");
        t.Step();
        var r = new Recorder();
        new SceneRenderer().Draw(t.World, r);
        Assert.Equal(["甲", "乙"], r.Glyphs);
        var (drawn, pos) = Assert.Single(r.Quads);
        Assert.Same(pic, drawn);
        // 20 × 20, centred in its place 20 wide and 25 high after 甲.
        Assert.Equal(TestWorld.Screen(-80, 27.5f), pos.bl);
        Assert.Equal(TestWorld.Screen(-60, 47.5f), pos.tr);

        var collapsing = TestWorld.UI<CollapsingText>("rich", t.Canvas(), 200, 100);
        collapsing.text = label.text;
        // Both labels hold the same text, so the first must be off or its picture would be
        // recorded again.
        label.enabled = false;
        r = new Recorder();
        new SceneRenderer().Draw(t.World, r);
        Assert.Empty(r.Quads);
        Assert.Equal(["甲", "乙"], r.Glyphs);
        Assert.Equal(1, collapsing.Rebuilds);
    }
}
