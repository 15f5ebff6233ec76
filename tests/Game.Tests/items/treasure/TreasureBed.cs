using Engine;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.items;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.items.treasure;

/// <summary>A fighter that records what the natal-treasure screen asked of the battle.</summary>
sealed class FakeTreasureFighter : ITreasureFighter
{
    public bool IsOut { get; set; }
    public List<string> Calls { get; } = [];

    public void Summon()
    {
        Calls.Add("summon");
        IsOut = FaBaoRules.IsBound;
    }

    public void Dismiss()
    {
        Calls.Add("dismiss");
        IsOut = false;
    }
}

/// <summary>A new game on the real content with the kit's, the skill and the treasure templates, recording tips and a recording treasure fighter.</summary>
sealed class TreasureBed : IDisposable
{
    public TreasureBed()
    {
        Boot = new PlayerBoot(fakes: true);
        UITemplates.Register(World);
        SkillTemplates.Register(World);
        TreasureTemplates.Register(World);
        TreasureBattle.Register(World, Fighter);
        // The reward pop-up is recorded, not opened.
        PlayerSeams.Register<IPlayerScreens>(World, Boot.F!.Screens);
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI => UIMgr.GetInstance();
    public FakeTips Tips => Boot.F!.Tips;
    public FakeScreens Screens => Boot.F!.Screens;
    public FakeTreasureFighter Fighter { get; } = new();
    public PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    public PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();
    public BenMingFaBaoInfo FaBao => Attr.playerAttrInfo.FaBaoInfo;

    /// <summary>The treasure screen, open, with the first suit's first treasure in the detail.</summary>
    public LingBaoPanel Open()
    {
        UI.ShowPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)?.lingBingPanel?.lingBao != null, 30), "the treasure screen did not open");
        return UI.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)!;
    }

    /// <summary>The natal-treasure sheet shown, its cells in place.</summary>
    public BenMingFaBaoPanel OpenNatal()
    {
        var panel = Open();
        Press(panel, "btn_bmfb");
        var sheet = panel.benMingFaBaoPanel!;
        Assert.True(W.Host.StepUntil(() => sheet.skillGroup!.objs.Count == FaBaoRules.SkillSlots && (!FaBaoRules.IsBound || sheet.attrList.objs.Count == FaBaoRules.RowTypes.Length), 30), "the natal sheet did not lay out");
        return sheet;
    }

    public void Press(Component panel, string child)
    {
        var go = panel.transform.FindDeep(child)!.gameObject;
        Assert.True(go.activeInHierarchy, child + " is not shown");
        Assert.True(W.Host.Click(go), child + " cannot be pressed");
    }

    public void Press(GameObject go) => Assert.True(W.Host.Click(go), go.name + " cannot be pressed");

    public static bool Shown(Component panel, string child) => panel.transform.FindDeep(child)!.gameObject.activeInHierarchy;

    public static string TextOf(Component panel, string child) => panel.transform.FindDeep(child)!.gameObject.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>Sets what the player holds of an item to exactly n.</summary>
    public void Hold(int itemid, long n)
    {
        var have = Info.GetItemNum(itemid);
        if (have > 0)
            Info.ReduceBagItem(new ItemInfo { ID = itemid, Num = have });
        if (n > 0)
            Info.AddItemByID(itemid, n);
    }

    public void Afford(IEnumerable<ItemConsume> lines)
    {
        foreach (var l in lines)
            Info.AddItemByID(l.ID, l.Num);
    }

    /// <summary>The attribute record as it is on disk now.</summary>
    public string AttrOnDisk() => PlayerBoot.Plain(Boot.Files()["PlayerAttr.txt"]);

    public void Step(int frames = 1) => W.Step(frames);

    public void Dispose() => Boot.Dispose();
}
