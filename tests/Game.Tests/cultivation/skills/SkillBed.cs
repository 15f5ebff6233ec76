using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.battle;
using Game.Tests.framework;
using Game.Tests.gameflow.ads;
using Game.ui;

namespace Game.Tests.cultivation.skills;

/// <summary>
/// A game on the real content with the player fighter on the field, the kit's, the adverts' and
/// the skill screens' templates, a fake advertising service with one video loaded, and the
/// first two skill-bar slots unlocked.
/// </summary>
internal sealed class SkillBed : IDisposable
{
    public SkillBed()
    {
        Battle = new BattleBed();
        RewardAdServices.Register(World, Ads);
        UITemplates.Register(World);
        AdsTemplates.Register(World);
        SkillTemplates.Register(World);
        // The floating tips sit over the battle screen's anchors.
        World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.FightPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.FightPanelName);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new System.Numerics.Vector2(10, 10), pos);
            return root;
        });
        TipsKit.Open<BasePanel>(W, CommonTipsMgr.FightPanelName);
        GameSheetMgr.dc_globalInfo.SkillUnLockContion = [0, 0, 3041, 3041];
        Example.GetInstance().Init();
        Example.GetInstance().LoadExpressRewardAd();
        Player = Battle.SpawnPlayer();
        W.Step();
    }

    public BattleBed Battle { get; }
    public FakeAdService Ads { get; } = new();
    public PlayerControl Player { get; }
    public TestWorld W => Battle.W;
    public GameWorld World => Battle.World;
    public UIMgr UI => UIMgr.GetInstance();
    public Player P => PlayerInfoMgr.GetInstance().playerInfo;

    /// <summary>The skill events fired, in order (kind, skill id).</summary>
    public List<(EventDefine kind, int id)> Events { get; } = new();

    public void RecordEvents()
    {
        var events = EventCenter.GetInstance();
        foreach (var kind in new[] { EventDefine.UpPlayerSkill, EventDefine.RemovePlayerSkill, EventDefine.ResetPlayerSkill, EventDefine.StudyPlayerSkill, EventDefine.UsePlayerSkill })
            events.AddEventListener<int>(kind, id => Events.Add((kind, id)));
    }

    public T Open<T>(string name, Action<T>? fill = null) where T : BasePanel
    {
        UI.ShowPanel(name, fill, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 20));
        W.Step(2);
        return UI.GetPanel<T>(name)!;
    }

    public void Click(GameObject go)
    {
        Assert.True(W.Host.Click(go), go.name + " cannot be pressed");
        W.Step();
    }

    /// <summary>The visible button of that name under the panel.</summary>
    public static GameObject Button(BasePanel panel, string name) =>
        panel.GetControls<Button>(name).First(b => b.gameObject.activeInHierarchy).gameObject;

    public static string Text(BasePanel panel, string name) => panel.GetControl<Text>(name)!.text;

    public static string Label(BasePanel panel, string button) =>
        panel.GetControl<Button>(button)!.transform.Find("label")!.GetComponent<Text>()!.text;

    public static string[] Shown(SheetShow sheet) => sheet.objs.Where(o => o.activeSelf).Select(o => o.name).ToArray();

    /// <summary>The floating tips on screen, after the frames a tip takes to arrive.</summary>
    public List<string> Tips()
    {
        W.Step(3);
        return TipsKit.Shown(W, ResMgr.Panel_Url + "TipsText").Select(o => o.GetComponent<TipsText>()!.text.text).ToList();
    }

    /// <summary>Spends every spirit stone the player holds.</summary>
    public static void NoStones()
    {
        var info = PlayerInfoMgr.GetInstance();
        var have = info.GetItemNum(101);
        if (have > 0)
            info.IsItemEnoughServer(new ItemConsume(101, have), 0, null, null);
    }

    public int Level(int id) => PlayerAttrMgr.GetInstance().dc_SkillAttrInfo.TryGetValue(id, out var r) ? r.SkillLv : 0;

    public void Dispose() => Battle.Dispose();
}
