/*
 * Checks the rich text that carries links and inline pictures, and the opener for link addresses.
 * Most tests build a LinkSpriteText with TextKit.Rich, step a frame so that its mesh, link boxes
 * and images exist, then read them or click at a screen point worked out from the text's local
 * space. Positions are counted in vertices, four for each drawn character, while tags, spaces and
 * line breaks take none. The opener tests use no text at all and replace the world's IUrlOpener
 * with a recorder.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.ui;

namespace Game.Tests.ui.text;

public class LinkSpriteTextTests
{
    [Fact]
    public void ALinkShowsInTheLinkColourAndAPressAndClickOnItReportItsValue()
    {
        using var w = TextKit.NewWorld();
        var rich = TextKit.Rich("看 <a link=A>B</a>");
        // Reading text back gives the rewritten markup, with the link tag turned into a colour
        // tag.
        Assert.Equal("看 <color=blue>B</color>", rich.text);
        var clicks = new List<string>();
        var downs = new List<string>();
        rich.onLinkClick.AddListener(clicks.Add);
        rich.onLinkDown.AddListener(downs.Add);
        w.Step();

        var link = Assert.Single(rich.LinkInfos);
        // 看 owns vertices 0 to 3 and the space none, so B covers 4 to 7, both ends included.
        Assert.Equal((4, 7, "A"), (link.StartIndex, link.EndIndex, link.Name));
        w.Host.ClickAt(TextKit.Screen(rich, Assert.Single(link.Boxes).center));
        Assert.Equal(["A"], clicks);
        Assert.Equal(["A"], downs);

        // Beside the link (on 看) nothing is reported.
        var plain = rich.GetVertices()[0].position + new Vector2(10, -12);
        w.Host.ClickAt(TextKit.Screen(rich, plain));
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void ALinkThatWrapsHasABoxPerLineAndEitherReportsIt()
    {
        using var w = TextKit.NewWorld();
        // Five characters a line: the link's six run over two lines.
        var rich = TextKit.Rich("请读<a link=https://example.com/a>用户协议全文</a>。", 100);
        var clicks = new List<string>();
        rich.onLinkClick.AddListener(clicks.Add);
        w.Step();
        var boxes = Assert.Single(rich.LinkInfos).Boxes;
        Assert.Equal(2, boxes.Count);
        // 请读 uses 40 of the 100 units, which leaves room for three link characters of 20 each; the
        // other three start the next line.
        Assert.Equal(60, boxes[0].width, 3);
        // The y axis points up, so the first box's lower edge meets the second box's upper edge.
        Assert.Equal(boxes[0].yMin, boxes[1].yMax, 3);
        foreach (var box in boxes.ToArray())
            w.Host.ClickAt(TextKit.Screen(rich, box.center));
        Assert.Equal(["https://example.com/a", "https://example.com/a"], clicks);
    }

    // Each link and picture is found at its own place in the text, whatever comes before it.
    [Theory]
    [InlineData("B看<a link=A>B</a>", new int[0], new[] { 8 })]
    [InlineData("<b>粗</b><a link=A><b>B</b><size=30>C</size></a>", new int[0], new[] { 4 })]
    [InlineData("&甲<quad name=Texture/item/a size=20 width=1 />", new[] { 8 }, new int[0])]
    [InlineData("甲 乙\n<a link=A><quad name=Texture/item/a size=20 width=1 />丙</a>", new[] { 8 }, new[] { 8 })]
    [InlineData("<a link=A></a>甲", new int[0], new[] { -1 })]
    public void LinksAndPicturesFindTheirOwnVertices(string text, int[] images, int[] links)
    {
        using var w = TextKit.NewWorld();
        var rich = TextKit.Rich(text);
        w.Step();
        // Two drawn characters before a picture put it at vertex 8, as with "&甲": the ampersand
        // counts like any other character.
        Assert.Equal(images, rich.ImageVertexIndexes);
        // Nested tags do not shift a link: after 粗 it starts at 4. A picture opening a link shares
        // its start (8 and 8), and a link with nothing inside reports -1.
        Assert.Equal(links, rich.LinkInfos.Select(l => l.StartIndex));
    }

    [Fact]
    public void PicturesLieOverTheirPlacesWhichDrawNothingAndSurplusImagesAreDisabled()
    {
        using var w = TextKit.NewWorld();
        w.World.Resources.RegisterSpriteProvider("Texture/item/", name => new Sprite(name, new Picture(4, 4)));
        var rich = TextKit.Rich("得<quad name=Texture/item/a size=30 width=1 />与<quad name=Texture/item/b size=24 width=1 />");
        w.Step();
        // 得 takes 0 to 3, the first picture 4 to 7, 与 8 to 11, and the second picture 12 to 15.
        Assert.Equal([4, 12], rich.ImageVertexIndexes);
        var mesh = rich.GetVertices();
        for (var k = 0; k < 2; k++)
        {
            var v = rich.ImageVertexIndexes[k];
            var img = rich.Images[k];
            Assert.True(img.enabled);
            Assert.Equal(k == 0 ? "a" : "b", img.sprite!.name);
            var size = img.rectTransform.sizeDelta.X;
            // The image is placed from the first vertex, half its size to the right and 0.625 of
            // it down; for size 30 that is (15, -18.75).
            Assert.Equal(mesh[v].position + new Vector2(0.5f * size, -0.625f * size), img.rectTransform.anchoredPosition);
            // Opposite corners of the quad coincide, so it has no area and draws nothing under the
            // image.
            Assert.Equal(mesh[v].position, mesh[v + 2].position);
        }
        Assert.Equal([30f, 24f], rich.Images.Select(i => i.rectTransform.sizeDelta.Y));

        // The same component now needs one picture: it keeps both image objects, reuses the first
        // and disables the second.
        rich.text = "得<quad name=Texture/item/b size=2.5 width=1 />";
        w.Step();
        Assert.Equal(2, rich.Images.Count);
        Assert.Equal([true, false], rich.Images.Select(i => i.enabled));
        Assert.Equal("b", rich.Images[0].sprite!.name);
        // "2.5" is not accepted as a size, so the picture falls back to 16 and a message is
        // logged.
        Assert.Equal(16, rich.Images[0].rectTransform.sizeDelta.X);
        Assert.Contains(w.Lines, l => l.text == "无法正常解析大小");
    }

    [Fact]
    public void APlayersNameInRichTextOpensNoTagLinkOrPicture()
    {
        using var w = TextKit.NewWorld();
        var name = "<a link=x>点我</a><quad name=Texture/item/a size=30 width=1 /><color=red>红";
        var rich = TextKit.Rich("道友" + RichTextSafe.Escape(name), 2000);
        w.Step();
        Assert.Empty(rich.LinkInfos);
        Assert.All(rich.Images, i => Assert.False(i.enabled));
        var shown = string.Concat(rich.GetGlyphs().ToArray().Select(g => char.ConvertFromUtf32(g.codepoint)));
        // Escape swaps each "<" for its full-width form, so no tag can begin and the name is drawn
        // as plain characters. Spaces are removed from the expected text because they yield no
        // glyphs.
        Assert.Equal(("道友" + name).Replace('<', '＜').Replace(" ", ""), shown);
        Assert.Equal("", RichTextSafe.Escape(null));
    }

    /// <summary>
    /// Takes the place of the world's opener, so addresses are recorded and no browser is started.
    /// </summary>
    sealed class Opener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
    }

    /// <summary>
    /// The scheme decides, whatever its letter case. Being absolute is not enough: on Unix, .NET
    /// parses "/etc/passwd" as an absolute file address, and it must still be refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/agreement", true)]
    [InlineData("HTTP://Example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/a", false)]
    [InlineData("www.example.com", false)]
    [InlineData("game:unlock", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpAndHttpsLinksAreOpened(string link, bool opens)
    {
        using var w = TextKit.NewWorld();
        var opener = new Opener();
        w.World.SetSingleton<IUrlOpener>(opener);
        Assert.Equal(opens, LinkUrl.Open(link, w.World));
        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        // A refusal leaves a warning in the log, while an opened link must leave none.
        Assert.Equal(!opens, w.Lines.Any(l => l.level == LogLevel.Warning && l.text.Contains("not opened")));
    }
}
