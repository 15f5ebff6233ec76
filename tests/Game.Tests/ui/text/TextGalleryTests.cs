/*
 * Builds the text gallery page on the real content and checks that its pictures, titles and links
 * work together. The framework templates, pictures and sheets are set up first, then the page is
 * built into a plain box, without the gallery panel around it.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.text;

public class TextGalleryTests
{
    [Fact]
    public void TheGalleryPageShowsRealItemPicturesTitlesInTheTitleFontAndLinksThatAnswer()
    {
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        FrameworkTemplates.Register(w.World);
        GamePictures.Register(w.World);
        // Has to come before Build, since the titles are encoded with the font table from the
        // sheets.
        Assert.True(GameSheetMgr.GetInstance().Init());
        var page = TextKit.Box("page", 720, 1184);
        TextGallery.Build(page.transform);
        w.Step();

        var rich = page.GetComponentInChildren<LinkSpriteText>()!;
        Assert.Equal(3, rich.Images.Count(i => i.enabled && i.sprite != null));
        Assert.Equal(["https://example.com/agreement", "https://example.com/privacy", "game:unlock"], rich.LinkInfos.Select(l => l.Name));
        var status = page.transform.Find("status")!.gameObject.GetComponent<Text>()!;
        // The third link is no web address, so the click must end in a status message saying it
        // was not opened.
        w.Host.ClickAt(TextKit.Screen(rich, rich.LinkInfos[2].Boxes[0].center));
        Assert.Equal("点击了：game:unlock（不是网址，不打开）", status.text);

        // 角 and 色 are the title font's first two glyphs.
        Assert.Equal("!\"", page.transform.Find("title0")!.gameObject.GetComponent<FontText>()!.text_show!.text);
        Assert.Empty(w.Errors);
    }
}
