using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.activities;

/// <summary>
/// A game on the real content with the kit's, the advertisements' and the activities' templates,
/// recording tips, the timer pump running, and helpers to open the hub and press its buttons.
/// </summary>
internal sealed class ActivitiesBoot : IDisposable
{
    public ActivitiesBoot()
    {
        Boot = new PlayerBoot(fakes: true);
        UITemplates.Register(Boot.World);
        AdsTemplates.Register(Boot.World);
        ActivitiesTemplates.Register(Boot.World);
        TimerMgr.GetInstance().UpdateTimeEveryMin();
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public List<string> Tips => Boot.F!.Tips.Texts;
    public Player P => Boot.P;
    public DailyInfo Daily => DailyInfoMgr.GetInstance().dailyInfo;
    public static UIMgr UI => UIMgr.GetInstance();

    public ActivityPanel Hub(int sheet)
    {
        ActivityPanel.Open(sheet);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<ActivityPanel>(ActivityPanel.PanelNameConst) != null, 30));
        W.Step(3);
        return UI.GetPanel<ActivityPanel>(ActivityPanel.PanelNameConst)!;
    }

    public T View<T>(ActivityPanel hub) where T : BasePanel => hub.gameObject.GetComponentInChildren<T>()!;

    /// <summary>Presses a button of a view by its object name, as a player does.</summary>
    public void Press(BasePanel panel, string button)
    {
        var b = panel.GetControl<Button>(button);
        Assert.NotNull(b);
        Assert.True(W.Host.Click(b!.gameObject), button + " is covered");
        W.Step();
    }

    public CommonRewardPanel? RewardPopup => UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst);

    /// <summary>Waits for the reward pop-up, hands back copies of what it shows, then lets it close by itself.</summary>
    public List<ItemInfo> TakeRewards()
    {
        Assert.True(W.Host.StepUntil(() => RewardPopup != null, 30));
        var popup = RewardPopup!;
        W.Host.StepUntil(() => popup.gameObject.GetComponentsInChildren<BaseItem>().Any(static c => c.iteminfo is { ID: > 0 }), 30);
        var shown = popup.gameObject.GetComponentsInChildren<BaseItem>().Where(static c => c.iteminfo is { ID: > 0 }).Select(static c => c.iteminfo!.Clone()).ToList();
        Assert.True(W.Host.StepUntil(() => RewardPopup == null, 400));
        W.Step();
        return shown;
    }

    public static long Money => PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);

    public static string Text(BasePanel panel, string name) => panel.GetControl<Text>(name)!.text;

    /// <summary>Gives the director a player fighter holding these live buffs of one effect code.</summary>
    public void FighterWith(int effect, params (int buffid, int param1)[] buffs)
    {
        var fighter = new GameObject("player").AddComponent<PlayerControl>();
        var kept = new Dictionary<int, CreatureBuff>();
        foreach (var (id, p1) in buffs)
            kept[id] = new CreatureBuff { buffid = id, Param1 = p1 };
        fighter.dc_CreatureBuff[(E_Buff_Type)effect] = kept;
        PlayerSeams.Register<IBattleDirector>(Boot.World, new Director(fighter));
    }

    public void Dispose() => Boot.Dispose();

    sealed class Director(IPlayerFighter fighter) : IBattleDirector
    {
        public IPlayerFighter? PlayerFighter => fighter;
        public PlayerMapInfo? NowMapInfo => null;
        public LevelAttrInfo? NowLevelAttrInfo => null;
        public void CreateMonstor() { }
        public void CreateYuanShenHero() { }
        public void GoDownYuanShenHero() { }
        public void CreateHangUpBox(List<ItemInfo> items) { }
    }
}
