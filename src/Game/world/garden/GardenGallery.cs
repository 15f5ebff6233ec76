using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The gallery page of the home garden: the garden page on a throwaway player whose soils hold
/// herbs in several stages and a fruit tree with waiting cycles, and whose bag holds seeds,
/// fragments and herbs. The setting "GardenGalleryScreen" opens one screen at once: 1 the detail
/// of a growing herb, 2 of the tree, 3 the herb bag, 4 the bag twin of a seed.
/// </summary>
public static class GardenGallery
{
    public const string ScreenSetting = "GardenGalleryScreen";
    public const int StagedSeed = 3001001;
    public const int TreeSeed = 3001007;

    public static void Build(Transform page)
    {
        Prepare();
        // The garden page lies over the whole screen, as on the manor, title bar included.
        var screen = UIBuild.Stretched("screen", page);
        screen.rectTransform!.offsetMax = new System.Numerics.Vector2(0, Game.ui.UIGalleryTemplate.TitleBarHeight);
        GardenTemplates.AddPage(screen.transform);
        var soils = DailyInfoMgr.GetInstance().dailyInfo.Soils;
        switch (GameWorld.Current.Settings.GetInt(ScreenSetting, 0))
        {
            case 1:
                UIMgr.GetInstance().ShowPanel<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst, p => p.InitInfo(soils[2]), E_UI_Layer.Top);
                break;
            case 2:
                UIMgr.GetInstance().ShowPanel<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst, p => p.InitInfo(soils[4]), E_UI_Layer.Top);
                break;
            case 3:
                UIMgr.GetInstance().ShowPanel<HomeBagPanel>(HomeBagPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case 4:
                if (PlayerInfoMgr.GetInstance().GetItemInfoByID(StagedSeed) is { } seed)
                    UIMgr.GetInstance().ShowPanel<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst, p => p.InitInfo(seed), E_UI_Layer.Top);
                break;
        }
    }

    static void Prepare()
    {
        var soils = DailyInfoMgr.GetInstance().dailyInfo.Soils;
        (int stage, int min)[] staged = [(0, 0), (0, 20), (1, 10), (2, 45), (3, -1)];
        for (var i = 0; i < staged.Length; i++)
        {
            var at = i == 4 ? 5 : i;
            soils[at] = new ElixirGrowUp { Index = at, ID = StagedSeed + i % 3, GrowStage = staged[i].stage, GrowMin = staged[i].min };
        }
        soils[4] = new ElixirGrowUp { Index = 4, ID = TreeSeed, GrowStage = 3, GrowMin = 400 };
        var info = PlayerInfoMgr.GetInstance();
        foreach (var (id, n) in new[] { (StagedSeed, 3L), (StagedSeed + 1, 1L), (TreeSeed, 1L), (3000101, 7L), (3002001, 12L), (3003001, 2L) })
            if (GameSheetMgr.dc_itemInfo.ContainsKey(id) && info.GetItemNum(id) == 0)
                info.AddItems(new ItemInfo { ID = id, Num = n, BagType = GameSheetMgr.dc_itemInfo[id].Type, Quality = GameSheetMgr.dc_itemInfo[id].Quality });
    }
}
