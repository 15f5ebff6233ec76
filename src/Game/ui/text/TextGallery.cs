/*
 * Lays out a demonstration page in three sections, one below the other: rich text with links,
 * bitmap-font titles and numbers, and underlined texts. Build places everything at fixed offsets,
 * and the click handlers of the links and of the underlined text write to one shared status
 * caption. RichSample draws its pictures and names from the item table, so rows must be loaded
 * before Build runs for them to appear.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class TextGallery
{
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        Heading(page, "图文混排与链接", -36);
        var box = UIBuild.Box("richbox", page, new Vector2(672, 250), new Vector2(0, -196), Top);
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var rich = TextWidgets.AddLinkSpriteText(UIBuild.Inset("rich", box.transform, 20), RichSample(), 24, GamePalette.TextLight);
        var status = Caption(page, "status", "点击上面的链接试试", -346);
        rich.onLinkClick.AddListener(link =>
        {
            // Passing the widget's own world keeps Open from falling back to GameWorld.Current.
            // "game:unlock" is no http or https address, so Open returns false and the status says
            // it was not opened.
            var opened = LinkUrl.Open(link, rich.gameObject.world);
            status.text = "点击了：" + link + (opened ? "（交给浏览器打开）" : "（不是网址，不打开）");
        });

        Heading(page, "位图字体", -420);
        var titles = new[] { "角色", "背包", "战斗", "商店" };
        for (var i = 0; i < titles.Length; i++)
        {
            // Four columns 168 apart give x = -252, -84, 84 and 252, centred on the page, with 12
            // between boxes 156 wide.
            var x = -252 + i * 168;
            var ribbon = UIBuild.Box("ribbon" + i, page, new Vector2(156, 56), new Vector2(x, -490), Top);
            UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
            TextWidgets.AddFontText(UIBuild.Box("title" + i, page, new Vector2(156, 56), new Vector2(x, -490), Top), "title", titles[i], 30, GamePalette.TextTitle);
        }
        var numbers = new[] { "12345", "+1.5万", "-3亿", "99.5%" };
        for (var i = 0; i < numbers.Length; i++)
            TextWidgets.AddFontText(UIBuild.Box("number" + i, page, new Vector2(156, 56), new Vector2(-252 + i * 168, -566), Top), "number", numbers[i], 34, GamePalette.GoldLight);
        Caption(page, "fontnote", "上排：标题字体；下排：数字字体；字体没有的字显示为首个字形", -626);

        Heading(page, "下划线文字", -696);
        var more = TextWidgets.AddUnderLineText(UIBuild.Box("details", page, new Vector2(300, 40), new Vector2(-170, -766), Top), "查看获取途径", 24, GamePalette.TextGain);
        // Turned off before Start runs; otherwise Start would call CreateLink again and lay a
        // second line over the text.
        more.autoLink = false;
        more.CreateLink(more.linkText, () => status.text = "点击了：查看获取途径");
        TextWidgets.AddUnderLineText(UIBuild.Box("price", page, new Vector2(300, 40), new Vector2(170, -766), Top), "原价 1000 灵石", 24, GamePalette.TextMuted, UnderLineType.Center);
        Caption(page, "linenote", "左：下划线，可点击；右：删除线", -826);
    }

    /// <summary>Gains of real items with their pictures, a typed name shown safely, and links.</summary>
    static string RichSample()
    {
        var parts = new List<string>();
        // An id missing from the table is skipped. The size must be a whole number, since
        // LinkSpriteText falls back to 16 for a value int.TryParse rejects.
        foreach (var (id, num) in new[] { (101, "1000"), (401, "50"), (901, "2") })
            if (GameSheetMgr.dc_itemInfo.TryGetValue(id, out var item))
                parts.Add($"<quad name={ResMgr.Item_Url}{item.Icon} size=36 width=1 />{item.Name}×{num}");
        // Only the name is escaped, before it joins the line, so its tags show as plain characters
        // while the line's own colour and link tags still work.
        var name = RichTextSafe.Escape("<color=red>张三</color>");
        return "本次历练获得 " + string.Join("、", parts) + "。\n" +
            $"道友<color={GamePalette.TextTitle.ToHex()}>{name}</color>，进入游戏前请阅读" +
            "<a link=https://example.com/agreement>《用户协议》</a>和<a link=https://example.com/privacy>《隐私政策》</a>，" +
            "<a link=game:unlock>游戏内链接</a>只报告它的值。";
    }

    static void Heading(Transform page, string text, float y) =>
        UIBuild.AddText(UIBuild.Box("h" + y, page, new Vector2(672, 40), new Vector2(0, y), Top), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);

    static Text Caption(Transform page, string name, string text, float y) =>
        UIBuild.AddText(UIBuild.Box(name, page, new Vector2(672, 32), new Vector2(0, y), Top), text, 20, GamePalette.TextMuted, TextAnchor.MiddleLeft);
}
