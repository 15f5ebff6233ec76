using Engine;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.items.alchemy;

/// <summary>A game on the real content (a new one, or a restart from earlier record files) with the kit's and the alchemy templates and recording tips.</summary>
sealed class AlchemyBed : IDisposable
{
    public AlchemyBed(IReadOnlyDictionary<string, byte[]>? files = null)
    {
        Boot = new PlayerBoot(files, fakes: true);
        UITemplates.Register(World);
        AlchemyTemplates.Register(World);
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI => UIMgr.GetInstance();
    public FakeTips Tips => Boot.F!.Tips;
    public PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    public DailyInfo Daily => DailyInfoMgr.GetInstance().dailyInfo;

    public T Open<T>(string name) where T : BasePanel
    {
        UI.ShowPanel<T>(name, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 10), name + " did not open");
        return UI.GetPanel<T>(name)!;
    }

    /// <summary>The furnace open on its alchemy sheet with every recipe cell in place.</summary>
    public LianDanPanel OpenFurnace()
    {
        var sheet = Open<DanLuPanel>(DanLuPanel.PanelNameConst).lianDan!;
        Assert.True(W.Host.StepUntil(() => sheet.selectGroup!.objs.Count >= Math.Max(4, sheet.recipes.Count) && sheet.lianDan != null, 20), "the recipes did not lay out");
        return sheet;
    }

    /// <summary>Presses a child of a panel by name.</summary>
    public void Press(Component panel, string child)
    {
        var go = panel.transform.FindDeep(child)!.gameObject;
        Assert.True(go.activeInHierarchy, child + " is not shown");
        Assert.True(W.Host.Click(go), child + " cannot be pressed");
    }

    public void Press(GameObject go) => Assert.True(W.Host.Click(go), go.name + " cannot be pressed");

    /// <summary>Sets what the player holds of an item to exactly n.</summary>
    public void Hold(int itemid, long n)
    {
        var have = Info.GetItemNum(itemid);
        if (have > 0)
            Info.ReduceBagItem(new ItemInfo { ID = itemid, Num = have });
        if (n > 0)
            Info.AddItemByID(itemid, n);
    }

    /// <summary>Gives the player what the lines cost, on top of what they hold.</summary>
    public void Afford(IEnumerable<ItemConsume> lines)
    {
        foreach (var l in lines)
            Info.AddItemByID(l.ID, l.Num);
    }

    /// <summary>Everything the player holds of the items of these lines.</summary>
    public Dictionary<int, long> Holding(IEnumerable<int> ids) => ids.Distinct().ToDictionary(id => id, id => Info.GetItemNum(id));

    /// <summary>The daily record as it is on disk now.</summary>
    public string DailyOnDisk() => PlayerBoot.Plain(Boot.Files()["DailyInfo.txt"]);

    public void Dispose() => Boot.Dispose();
}
