using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>A big screen opened from a main-screen tab at one of its pages.</summary>
public interface ISheetPanel
{
    int sheetnum { get; set; }
}

/// <summary>
/// The permanent main screen: the seven-tab bar between the battle view and the big screens,
/// the four currencies of the top bar and the experience bar. It turns experience into levels
/// (<see cref="ExpChange"/>) and fires `LevelUp` for the rest of the game.
/// </summary>
public sealed partial class MainPanel : BaseMap, IMainPanel, IActivityJump
{
    public const string PanelNameConst = UIMgr.MainPanelName;
    public const string FightPanel = "FightPanel";
    public const string HomePanel = "HomePanel";
    public const string MapPanel = "MapPanel";
    public const string SkillPanel = "SkillPanel";
    public const string ActivityPanel = "ActivityPanel";
    public const string AttrPanel = "AttrPanel";
    public const string BagPanel = "BagPanel";

    /// <summary>The tabs in bar order.</summary>
    public static readonly string[] Tabs = [FightPanel, HomePanel, MapPanel, SkillPanel, ActivityPanel, AttrPanel, BagPanel];

    /// <summary>Tap-to-attack works while the main map's highest level is at most this.</summary>
    public const int TapAttackMaxLevel = 100;

    public string now_panel = "";
    public Image? expbar;
    public SelectGroup? selectGroup;
    public MoneyShow? lingshiShow;
    public MoneyShow? auraShow;
    public MoneyShow? shengwangShow;
    public MoneyShow? hunPo;
    public NotFightAttrInfo? playAttr;
    public GameObject? Top;

    /// <summary>The badge of the skill tab, which counts the hero's skills.</summary>
    public RedPointLogic? skillBadge;

    Action? onExp;
    Action<int>? onSkillSheet;
    Action? onTap;

    /// <summary>The screen of the current tab has arrived; its closing is watched for.</summary>
    bool tabScreenShown;

    public override IEnumerable<string> RequiredControls => Tabs.Append("expbar");

    static Player Player => PlayerInfoMgr.GetInstance().playerInfo;
    static GlobalInfo Global => GameSheetMgr.dc_globalInfo;

    protected override void Awake()
    {
        base.Awake();
        expbar ??= GetControl<Image>("expbar");
        MoveForNotch(Top, Player.ShiPei);
    }

    /// <summary>Moves the top bar down by the notch offset of the settings.</summary>
    internal static void MoveForNotch(GameObject? top, int shipei)
    {
        if (top?.rectTransform is { } rt && shipei != 0)
            rt.anchoredPosition = rt.anchoredPosition with { Y = rt.anchoredPosition.Y - shipei };
    }

    protected override void Start()
    {
        UIMgr.GetInstance().foreverpanelDic[PanelNameConst] = this;
        selectGroup?.SelectSub(PlayerMapMgr.GetInstance().playerMap.MapID == Global.ZhuangYuanMapId ? HomePanel : FightPanel);

        Gate(SkillPanel, "Skill", GoToSkillPanel);
        Gate(HomePanel, "Home", GoToHomePanel);
        Gate(MapPanel, "World", GoToMapPanel);
        Gate(ActivityPanel, "Activity", GoToActivityPanel);
        GetControl<Button>(FightPanel)?.onClick.AddListener(GoToFightPanel);
        GetControl<Button>(AttrPanel)?.onClick.AddListener(GoToAttrPanel);
        GetControl<Button>(BagPanel)?.onClick.AddListener(GoToBagPanel);

        onExp ??= ExpChange;
        onSkillSheet ??= GoToSkillPanel;
        EventCenter.GetInstance().AddEventListener(EventDefine.ExpChange, onExp);
        EventCenter.GetInstance().AddEventListener(EventDefine.GoToSkillPanel, onSkillSheet);
    }

    void Gate(string tab, string functionOpen, Action go)
    {
        var conditions = GameSheetMgr.dc_functionOpen.GetValueOrDefault(functionOpen)?.Conditions;
        TabObject(tab)?.GetComponent<ButtonCondition>()?.InitInfo(conditions, go);
    }

    GameObject? TabObject(string tab) => selectGroup?.dc_objs.GetValueOrDefault(tab);

    public override void ShowMe()
    {
        base.ShowMe();
        skillBadge?.BindData(new List<int>(Global.HeroSkillIds ?? []));
        lingshiShow?.InitInfo(Global.MoneyLingShiId);
        auraShow?.InitInfo(Global.MoneyAuraId);
        shengwangShow?.InitInfo(Global.MoneyContributeId);
        hunPo?.InitInfo(Global.MoneyHunpoId);
        RedrawBar();
        if (onTap == null && PlayerMapMgr.GetInstance().ReturnMainMapLevel() <= TapAttackMaxLevel)
        {
            onTap = ClickMouseButtonDown;
            MonoMgr.GetInstance().AddUpdateListener(onTap);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        LeaveBus();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LeaveBus();
    }

    void LeaveBus()
    {
        var events = EventCenter.GetInstance();
        if (onExp != null)
            events.RemoveEventListener(EventDefine.ExpChange, onExp);
        if (onSkillSheet != null)
            events.RemoveEventListener(EventDefine.GoToSkillPanel, onSkillSheet);
        if (onTap != null)
        {
            MonoMgr.GetInstance().RemoveUpdateListener(onTap);
            onTap = null;
        }
    }

    protected override void Update() => CheckTabScreenClosed();

    /// <summary>The experience bar: progress within the current level.</summary>
    void RedrawBar()
    {
        if (expbar == null)
            return;
        var hero = GameSheetMgr.dc_heroInfo.GetValueOrDefault(1);
        expbar.fillAmount = PlayerLevelRule.Fill(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level, Player.Exp, hero?.LevelExp);
    }

    /// <summary>
    /// Applies the level-up rule to the player's level and experience: sets the new level and
    /// the experience left, adds the attribute points of the rebirth's `AttrLittle` per level,
    /// fires `LevelUp` per step and `RedPointAttrPointChange` once, and redraws the bar.
    /// </summary>
    public void ExpChange()
    {
        var attr = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        playAttr = attr;
        if (attr.Level > PlayerLevelRule.MaxRuleLevel)
            return;
        var hero = GameSheetMgr.dc_heroInfo.GetValueOrDefault(1);
        var steps = PlayerLevelRule.Apply(attr.Level, Player.Exp, hero?.LevelExp, hero?.LevelExpSum);
        var points = GameSheetMgr.dc_Reincarnation.GetValueOrDefault(Player.ZhuanShenTimes)?.AttrLittle ?? 0;
        var attrRecord = PlayerAttrMgr.GetInstance().playerAttrInfo;
        var gained = false;
        var events = EventCenter.GetInstance();
        foreach (var step in steps)
        {
            attr.Level = step.Level;
            Player.Exp = step.Exp;
            attrRecord.pointnum_leave += step.Gained * points;
            gained = true;
            events.EventTrigger(EventDefine.LevelUp, step.Level);
            // A listener that changed the level itself (experience granted on level-up) ran the rule already.
            if (attr.Level != step.Level)
                break;
        }
        if (gained)
            events.EventTrigger(EventDefine.RedPointAttrPointChange);
        RedrawBar();
    }

    /// <summary>Tap to attack: a press on the battle view while no other screen is open.</summary>
    public void ClickMouseButtonDown()
    {
        var world = GameWorld.Current;
        var ui = UIMgr.GetInstance();
        if (ui.panelDic.Count > ui.foreverpanelDic.Count || !world.Input.pointerDown)
            return;
        if (PlayerMapMgr.GetInstance().ReturnMainMapLevel() > TapAttackMaxLevel)
            return;
        if (OnControl(Raycaster.Raycast(world, world.Input.pointerPosition)))
            return;
        EventCenter.GetInstance().EventTrigger(EventDefine.PlayerAtkMore);
    }

    /// <summary>Whether a press there lands on a control (a button or a toggle of any screen).</summary>
    static bool OnControl(GameObject? hit)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Selectable>() != null)
                return true;
        }
        return false;
    }
}
