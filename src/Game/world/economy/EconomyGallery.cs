/*
 * Opens the economy panels directly from a grid of buttons. Build first has Prepare raise the
 * player's stones, jade and deposit skill, then draws one button per entry of Screens and opens
 * the configured entry last. Entries reach the UI manager through Show; those that need a share go
 * through WithShare, which finds one and passes it on.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The gallery page of the shop, market and bank screens: a button per screen; the screen named by
/// the setting "EconomyGalleryScreen" (from 0) opens at once. The page's throwaway player gets
/// spirit stones, jade and two levels of 理性消费 so every screen has something to show.
/// </summary>
public static class EconomyGallery
{
    public const string ScreenSetting = "EconomyGalleryScreen";

    /// <summary>
    /// An entry's position is the number the setting takes, so reordering changes what a stored
    /// setting opens. The lambdas run only when opened; tab 3 of the deposit entry is the 8-hour
    /// term.
    /// </summary>
    static readonly (string caption, Action open)[] Screens =
    [
        ("商店", () => Show<ShopPanel>(ShopPanel.PanelNameConst, p => p.InitInfo(200102))),
        ("钱庄", () => Show<JuBaoPenPanel>(JuBaoPenPanel.PanelNameConst, null)),
        ("聚宝盆", () => Show<JuBaoPenPanel>(JuBaoPenPanel.PanelNameConst, p => p.StartOn("shop"))),
        ("存款", () => Show<MoneyDuiHuan>(MoneyDuiHuan.PanelNameConst, p => p.InitInfo(3, null))),
        ("兑换", () => Show<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst,
            p => p.InitInfo(TouZhDaiKuan.ExchangeShop, new ShopInfo { ShopItemId = TouZhDaiKuan.ToJade, BuyTimes = -1 }, E_ItemClickType.Buy))),
        ("股市", () => Show<TouZhiLiChai>(TouZhiLiChai.PanelNameConst, null)),
        ("交易", () => WithShare(s => Show<GuPiaoBuyNumPanel>(GuPiaoBuyNumPanel.PanelNameConst, p => p.InitInfo(s, Price(s), E_ItemClickType.Buy)))),
        ("走势", () => WithShare(s => Show<GuPiaoDetail>(GuPiaoDetail.PanelNameConst, p => p.InitInfo(s)))),
    ];

    public static void Build(Transform page)
    {
        Prepare();
        for (var i = 0; i < Screens.Length; i++)
        {
            var (caption, open) = Screens[i];
            // Four buttons to a row: i = 5 is column 1 of row 1, so x = -240 + 160 = -80 and y =
            // -80 - 70 = -150.
            var go = UIBuild.Box("screen" + i, page, new Vector2(150, 56), new Vector2(-240 + i % 4 * 160, -80 - i / 4 * 70), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
            go.AddComponent<Button>().onClick.AddListener(open);
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 24, GamePalette.TextLight);
        }
        var chosen = GameWorld.Current.Settings.GetInt(ScreenSetting, -1);
        if (chosen >= 0 && chosen < Screens.Length)
            Screens[chosen].open();
    }

    static void Prepare()
    {
        var info = PlayerInfoMgr.GetInstance();
        // Adds the whole sum instead of filling up to it: 79,999,999 becomes 159,999,999, while
        // 80,000,000 stays.
        if (info.GetMoneyNum((int)E_BagSubType.Money) < 80_000_000)
            info.MoneyChangeSave((int)E_BagSubType.Money, 80_000_000L);
        if (info.GetMoneyNum((int)E_BagSubType.XianYu) < 50_000)
            info.MoneyChangeSave((int)E_BagSubType.XianYu, 50_000L);
        var attr = PlayerAttrMgr.GetInstance();
        attr.GetSkillLevel(DepositRules.SkillId);
        // Level 2 allows a deposit of 2 × 50,000,000 = 100,000,000; a higher level is kept.
        if (attr.dc_SkillAttrInfo.TryGetValue(DepositRules.SkillId, out var skill) && skill.SkillLv < 2)
            skill.SkillLv = 2;
    }

    static void Show<T>(string name, Action<T>? init) where T : BasePanel =>
        UIMgr.GetInstance().ShowPanel(name, init, E_UI_Layer.Top);

    static void WithShare(Action<SharesInfo> open)
    {
        // Listed also chooses the day's price curves, which Price relies on. With nothing listed
        // the sheet's first share is used; with an empty sheet nothing opens.
        var listed = SharesMarket.GetInstance().Listed();
        var id = listed.Count > 0 ? listed[0] : GameSheetMgr.dc_SharesInfo.Keys.FirstOrDefault();
        if (GameSheetMgr.dc_SharesInfo.TryGetValue(id, out var share))
            open(share);
    }

    static long Price(SharesInfo s) => SharesMarket.GetInstance().PriceNow(SharesMarket.GetInstance().Holding(s));
}
