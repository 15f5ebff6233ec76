using Engine;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>
/// A game on the real content standing on the manor, with the kit's templates, the manor overlay
/// (and so the garden page) open and showing, recording tips and screens.
/// </summary>
sealed class GardenBed : IDisposable
{
    public const int Seed = 3001001;
    public const int Seed2 = 3001002;
    public const int Tree = 3001007;
    public const int Frag = 3000101;
    public const int Herb = 3002001;

    public GardenBed(IReadOnlyDictionary<string, byte[]>? files = null)
    {
        Boot = new PlayerBoot(files, fakes: true);
        UITemplates.Register(World);
        MapObjTemplates.Register(World);
        PlayerMapMgr.GetInstance().playerMap.MapID = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
        UI.ShowPanel<MapObjPanel>(MapObjPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => MapObjPanel.Open != null, 10));
        EventCenter.GetInstance().EventTrigger(EventDefine.ReloadNpcNode, MapObjPanel.Manor);
        Page = MapObjPanel.Open!.NpcNodes!.GetComponentsInChildren<HomePanel>().Single();
        Settle();
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI => UIMgr.GetInstance();
    public FakeTips Tips => Boot.F!.Tips;
    public FakeScreens Screens => Boot.F!.Screens;
    public PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    public ElixirGrowUp[] Soils => DailyInfoMgr.GetInstance().dailyInfo.Soils;
    public HomePanel Page { get; }

    /// <summary>Lets every tile and cell that is loading arrive.</summary>
    public void Settle() => W.Step(3);

    /// <summary>The tile shown at a position of the page.</summary>
    public HomeSoilItem Tile(int position) => Page.SoilItems[position].GetComponent<HomeSoilItem>()!;

    public void Press(GameObject go) => Assert.True(W.Host.Click(go), go.name + " cannot be pressed");

    public void Press(Component panel, string child)
    {
        var go = panel.transform.FindDeep(child)!.gameObject;
        Assert.True(go.activeInHierarchy, child + " is not shown");
        Press(go);
    }

    /// <summary>Taps the soil bed of the tile at a page position.</summary>
    public void TapSoil(int position)
    {
        Press(Tile(position), "soil");
        Settle();
    }

    public T Opened<T>(string name) where T : BasePanel
    {
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 10), name + " did not open");
        Settle();
        return UI.GetPanel<T>(name)!;
    }

    /// <summary>Sets what the player holds of an item to exactly n.</summary>
    public void Hold(int itemid, long n)
    {
        var have = Info.GetItemNum(itemid);
        if (have > 0)
            Info.ReduceBagItem(new ItemInfo { ID = itemid, Num = have });
        if (n > 0)
            Info.AddItemByID(itemid, n);
    }

    public void Plant(int soil, int id, int stage, int min) =>
        Soils[soil] = new ElixirGrowUp { Index = soil, ID = id, GrowStage = stage, GrowMin = min };

    /// <summary>The daily record as it is on disk now.</summary>
    public string DailyOnDisk() => PlayerBoot.Plain(Boot.Files()["DailyInfo.txt"]);

    public void Dispose() => Boot.Dispose();
}
