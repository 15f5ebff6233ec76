using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the treasure bowl (its bank page and its shop) and of the deposit dialog.</summary>
internal static class BankTemplates
{
    const float Width = ShopTemplates.Width;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + JuBaoPenPanel.PanelNameConst, BuildBowl);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + MoneyDuiHuan.PanelNameConst, BuildDialog);
    }

    /// <summary>
    /// The bowl, full screen on the top layer: its two tabs under the title (and at their right the
    /// stock market's button), then the bank page "daikuan" or the shop "shop" below them.
    /// </summary>
    static GameObject BuildBowl()
    {
        var root = ScreenLook.FullScreen(JuBaoPenPanel.PanelNameConst, "聚宝盆");
        var panel = root.AddComponent<JuBaoPenPanel>();
        panel.layer = E_UI_Layer.Top;

        var tabRow = UIBuild.Box("tabs", root.transform, new Vector2(Width, 56), new Vector2(0, -112 - 28), new Vector2(0.5f, 1));
        var group = tabRow.AddComponent<SelectGroup>();
        group.SetGroupSub([ScreenLook.Tab("daikuan", tabRow.transform, "钱庄", new Vector2(-80, 0)), ScreenLook.Tab("shop", tabRow.transform, "商店", new Vector2(80, 0))]);
        panel.tabs = group;
        // The stock market has no page of its own: it opens from the bowl, beside the tabs.
        ScreenLook.Button(JuBaoPenPanel.MarketButton, tabRow.transform, "股市", new Vector2(120, 52), new Vector2(-60, 0), ScreenLook.Kind.Blue, new Vector2(1, 0.5f));

        // The pages below the tabs.
        const float top = 112 + 56 + 12;
        const float height = 1280 - top - 24;
        var pages = UIBuild.Box("pages", root.transform, new Vector2(Width, height), new Vector2(0, -top - height / 2), new Vector2(0.5f, 1));
        var sheet = pages.AddComponent<SheetShow>();
        panel.sheetShow = sheet;

        var daikuan = UIBuild.Stretched("daikuan", pages.transform);
        panel.daikuan = BuildBank(daikuan, height);
        var shop = UIBuild.Stretched("shop", pages.transform);
        var shopHost = UIBuild.Stretched("shopPanel", shop.transform);
        panel.shopPanel = ShopTemplates.AddBody(shopHost, shopHost.transform, height);
        sheet.objs.AddRange([daikuan, shop]);
        return root;
    }

    /// <summary>
    /// The bank page: the spirit stones held; the eight term tabs in two rows; the four lines of
    /// the chosen term or the deposit held; the deposit button; the two exchanges.
    /// </summary>
    static TouZhDaiKuan BuildBank(GameObject page, float height)
    {
        var bank = page.AddComponent<TouZhDaiKuan>();
        var t = page.transform;
        var up = new Vector2(0.5f, 1);
        ScreenLook.Label("moneyShow", t, new Vector2(Width, 40), new Vector2(0, -24), 24, GamePalette.GoldLight, TextAnchor.MiddleRight, up);
        ScreenLook.Label("heading", t, new Vector2(Width, 36), new Vector2(0, -72), 26, GamePalette.GoldLight, anchor: up).text = "定期存款";

        var tabs = UIBuild.Box("terms", t, new Vector2(Width, 128), new Vector2(0, -160), up);
        var group = tabs.AddComponent<SelectGroup>();
        var members = new List<GameObject>();
        for (var i = 0; i < DepositRules.cunkuantimes.Length; i++)
        {
            var col = i % 4;
            var row = i / 4;
            members.Add(ScreenLook.Tab("term" + i, tabs.transform, DepositRules.cunkuantimes[i] + "小时", new Vector2(-234 + col * 156, 36 - row * 72)));
        }
        group.SetGroupSub(members);
        bank.selectGroup = group;

        var info = UIBuild.Box("info", t, new Vector2(Width, 240), new Vector2(0, -364), up);
        UIBuild.AddImage(info, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        string[] lines = ["time", "rate", "money", "reward"];
        for (var i = 0; i < lines.Length; i++)
            ScreenLook.Label(lines[i], info.transform, new Vector2(Width - 40, 40), new Vector2(0, 78 - i * 52), 24,
                i == 3 ? GamePalette.TextGain : GamePalette.TextLight);
        var button = ScreenLook.Button("cunkuan", t, "存款", new Vector2(180, 64), new Vector2(0, -540), anchor: up);
        button.gameObject.name = "cunkuanname";

        ScreenLook.Label("heading2", t, new Vector2(Width, 36), new Vector2(0, -640), 26, GamePalette.GoldLight, anchor: up).text = "货币兑换";
        ScreenLook.Label("exchangeNote", t, new Vector2(Width, 32), new Vector2(0, -684), 20, GamePalette.TextMuted, anchor: up).text = "1仙玉可换1000灵石；2000灵石可换1仙玉";
        ScreenLook.Button("duihuanlingshi", t, "兑换灵石", new Vector2(180, 64), new Vector2(-110, -760), ScreenLook.Kind.Jade, up);
        ScreenLook.Button("duihuanxianyu", t, "兑换仙玉", new Vector2(180, 64), new Vector2(110, -760), ScreenLook.Kind.Jade, up);
        return bank;
    }

    /// <summary>The deposit dialog on the top layer: the amount over the stones left, six step buttons, the confirm button.</summary>
    static GameObject BuildDialog()
    {
        var root = ScreenLook.Popup(MoneyDuiHuan.PanelNameConst, new Vector2(640, 560), "存款", out var box);
        root.AddComponent<MoneyDuiHuan>().layer = E_UI_Layer.Top;
        ScreenLook.Label("cunkuan", box, new Vector2(568, 40), new Vector2(0, 150), 26, GamePalette.TextLight, TextAnchor.MiddleCenter);
        ScreenLook.Label("have", box, new Vector2(568, 32), new Vector2(0, 104), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter);
        string[] captions = ["+100万", "+500万", "+1000万", "+5000万", "+1亿", "+10亿"];
        for (var i = 0; i < captions.Length; i++)
            ScreenLook.Button("Btn" + (i + 1), box, captions[i], new Vector2(160, 56), new Vector2(-184 + i % 3 * 184, 20 - i / 3 * 76), ScreenLook.Kind.Jade);
        ScreenLook.Button("btn_ok", box, "存入", new Vector2(180, 64), new Vector2(0, -200));
        return root;
    }
}
