/*
 * Drives a permanent side panel that mirrors player and map state and turns button presses into
 * screen openings, boss calls and map changes. ShowMe fills the labels and subscribes to the
 * power, map and level events; Start wires the buttons, sizes the strip and asks the director for
 * the first map. From then on the events refresh single labels, while Update rewrites the progress
 * line for the map kinds that count continuously. HideMe and OnDestroy both end in LeaveBus, which
 * drops the subscriptions and any running strip slide. The strip's sizing and sliding share
 * isshow, Minposx, onMove and functionButtonShow with the methods here.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>The offline-reward screen as the quick hang-up fills it.</summary>
public interface IOutLineRewardPanle
{
    /// <summary>Shows the reward of lerp minutes in the mode ("outline" or "hangup").</summary>
    void InitInfo(int lerp, string type);
}

/// <summary>
/// The permanent panel beside the battle view: the player's name, level and combat power, the
/// map line, the buttons to the secondary screens, the strip of optional function buttons, the
/// two quick-use slots, the boss-challenge and quick hang-up buttons. Its first frame asks the
/// battle director for the first map of the run.
/// </summary>
public sealed partial class OtherButtonPanel : BasePanel, ISideButtons, IBossButton, ISettingsSidePanel
{
    public const string PanelNameConst = "OtherButtonPanel";
    public const string HangUpBossTip = "打BOSS期间不能快速挂机！";
    public const string OutDungeonTip = "当前副本还未结束，退出后会对您造成不必要的损失，确定退出么？";
    public const string HangUpPanel = "OutLineRewardPanle";
    public const int DanYaoItem = 3000001;
    public const int FaBaoItem = 4000001;

    /// <summary>Screens opened by a plain press, by button name.</summary>
    public static readonly (string button, string panel)[] PlainScreens =
    [
        ("btn_speed", "AttrPanelSpeed"),
        ("btn_attr", "AttrDetailsPanel"),
        ("btn_reamlskill", "AttrReamlUpSkill"),
        ("HurtRecord", "HurtRecordPanel"),
        ("btn_huanjingtask", "TaskYCHJ"),
        ("btn_method", "GameIntroductionPanel"),
        ("btn_xuanshangrenwu", "TaskXuanShangPanel"),
        ("btn_jubaopen", "JuBaoPenPanel"),
        ("PlayerBuff", "PlayerBuffPanel"),
        ("tempbuff", "PlayerTempBuffPanel"),
    ];

    public SheetShow? node_root;
    /// <summary>
    /// Progress record of the saved map, set by UpdateMapinfo; null until a record is first found,
    /// and kept from the last success when a later lookup fails.
    /// </summary>
    public PlayerMapInfo? playerMapInfo;
    public Button? fightboss;
    public Button? GMTools;
    /// <summary>
    /// True while the strip counts as expanded. A slide flips it on arrival, not at the press, so
    /// ButtonMove keeps one direction for the whole slide.
    /// </summary>
    public bool isshow;
    public RectTransform? buttons;
    public RectTransform? viewport;
    public RectTransform? content;
    public GridLayoutGroup? gridLayoutGroup;
    /// <summary>
    /// Collapsed x of the strip, recomputed by SetContentSizeDelta. With cell 84, spacing 8 and
    /// left padding 64, three buttons give a width of 340 and max(84 - 340, -440) = -256; six give
    /// 616 and max(-532, -440) = -440.
    /// </summary>
    public float Minposx;
    public CdItemUse? danyao;
    public CdItemUse? fabao;
    public Button? showbutton;
    public Transform? showarrow;
    /// <summary>
    /// Position i here pairs with flag i of functionButtonShow, so inserting or reordering entries
    /// shifts which saved flag switches which button.
    /// </summary>
    public List<GameObject> functionButtons = new();
    public GameObject? Top;
    public Dictionary<string, int> dc_functionButtons { get; } = new(StringComparer.Ordinal);
    public bool[] functionButtonShow = [];
    public Button? tempbuff;

    Text? playerName;
    Text? playLv;
    Text? playerPower;
    Text? mapname;
    Text? common_desc;
    GameObject? outDungeon;
    GameObject? methodButton;
    /// <summary>
    /// Doubles as the subscription mark: ShowMe subscribes all three handlers only while this is
    /// null.
    /// </summary>
    Action<int>? onPower;
    Action<int>? onLevel;
    Action? onMap;
    /// <summary>
    /// Non-null exactly while a slide is registered for updates; ToggleStrip tests it so that a
    /// second press cannot register another one.
    /// </summary>
    Action? onMove;

    public override IEnumerable<string> RequiredControls =>
        ["PlayerName", "PlayLv", "PlayerPower", "mapname", "common_desc", "choose", "OutDungeon", "PlayerHeadIcon", "btn_hangup",
         .. PlainScreens.Select(s => s.button)];

    static Player Player => PlayerInfoMgr.GetInstance().playerInfo;

    protected override void Awake()
    {
        base.Awake();
        playerName = GetControl<Text>("PlayerName");
        playLv = GetControl<Text>("PlayLv");
        playerPower = GetControl<Text>("PlayerPower");
        mapname = GetControl<Text>("mapname");
        common_desc = GetControl<Text>("common_desc");
        outDungeon = GetControl<Button>("OutDungeon")?.gameObject;
        methodButton = GetControl<Button>("btn_method")?.gameObject;
        MainPanel.MoveForNotch(Top, Player.ShiPei);
    }

    public override void ShowMe()
    {
        base.ShowMe();
        if (playerName != null)
            playerName.text = Player.Name ?? "";
        if (playLv != null)
            playLv.text = "lv:" + Num(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level);
        if (playerPower != null)
            playerPower.text = "战力:" + Num(PlayerAttrMgr.GetInstance().power);
        UpdateMapinfo();
        // A button beyond the end of the flag array is hidden, so a short array needs no padding.
        var open = Player.FucntionButtonIsOpen;
        for (var i = 0; i < functionButtons.Count; i++)
            functionButtons[i].SetActive(i < open.Length && open[i]);
        isshow = true;
        // Has to follow the loop: the guide button is also in functionButtons, and GameMethod
        // overrides the flag just applied to it.
        methodButton?.SetActive(Player.GameMethod);
        if (onPower == null)
        {
            onPower = UpdatePower;
            onLevel = LevelUp;
            onMap = UpdateMapinfo;
            var events = EventCenter.GetInstance();
            events.AddEventListener(EventDefine.UpdatePower, onPower);
            events.AddEventListener(EventDefine.MapInfoChange, onMap);
            events.AddEventListener(EventDefine.LevelUp, onLevel);
        }
        // MainScreens.Side looks the panel up in this dictionary, so calls from the player model
        // reach it only after this entry exists.
        UIMgr.GetInstance().foreverpanelDic[PanelNameConst] = this;
    }

    protected override void Start()
    {
        if (GMTools != null)
            GMTools.onClick.AddListener(() => Open("GMPanel"));
        foreach (var (button, panel) in PlainScreens)
            Wire(button, () => Open(panel));
        Wire("btn_hangup", GoToSpeedHangUp);
        // The button hides itself after one call; SetFightBoss brings it back.
        fightboss?.onClick.AddListener(() =>
        {
            MainSeams.Director.BossWillCome();
            fightboss.gameObject.SetActive(false);
        });
        // The id is read when the chooser opens, not when the button is wired, so it follows the
        // latest record; 0 stands for no record yet.
        Wire("choose", () => UIMgr.GetInstance().ShowPanel<BasePanel>("ChooseLevel", p =>
            (p as IChooseLevel)?.InitInfo(playerMapInfo?.ID ?? 0), E_UI_Layer.Top));
        Wire("PlayerHeadIcon", () =>
        {
            if (Player.GuildStep != 1)
                Open("SettingPanel");
        });
        showbutton?.onClick.AddListener(ToggleStrip);

        // Rebuilt from the object names for ChangeButtonState(name, state). On a duplicate name
        // TryAdd keeps the first index.
        dc_functionButtons.Clear();
        for (var i = 0; i < functionButtons.Count; i++)
            dc_functionButtons.TryAdd(functionButtons[i].name, i);
        danyao?.InitInfo(DanYaoItem);
        fabao?.InitInfo(FaBaoItem);
        // Must precede SetContentSizeDelta, which counts these flags; with the initial empty array
        // the strip would come out too narrow.
        functionButtonShow = Player.FucntionButtonIsOpen;
        SetContentSizeDelta();
        MainSeams.Director.InitInfoSceneInfo();
        Wire("OutDungeon", () => CommonTipsMgr.CreateTipsPanel(GoToNextScene, NoToNextScene, OutDungeonTip, ""));
    }

    void Wire(string name, Action action) => GetControl<Button>(name)?.onClick.AddListener(action);

    /// <summary>Said when a button's screen is not in the game yet, so the press is not met by silence.</summary>
    public const string NotYetTip = "敬请期待！";

    /// <summary>
    /// Checks the template path before asking UIMgr, so a screen without a template ends in a tip
    /// and ShowPanel is not called.
    /// </summary>
    static void Open(string panel)
    {
        if (!GameWorld.Current.Resources.Exists(ResMgr.Panel_Url + panel))
        {
            CommonTipsMgr.CreateTips(NotYetTip);
            return;
        }
        UIMgr.GetInstance().ShowPanel<BasePanel>(panel, null, E_UI_Layer.Top);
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

    /// <summary>
    /// Clears onPower alone, because ShowMe tests just that field and overwrites the other two when
    /// it subscribes again. StopMove is needed as the slide runs from MonoMgr's update list, not
    /// from this panel's own Update.
    /// </summary>
    void LeaveBus()
    {
        var events = EventCenter.GetInstance();
        if (onPower != null)
            events.RemoveEventListener(EventDefine.UpdatePower, onPower);
        if (onMap != null)
            events.RemoveEventListener(EventDefine.MapInfoChange, onMap);
        if (onLevel != null)
            events.RemoveEventListener(EventDefine.LevelUp, onLevel);
        onPower = null;
        StopMove();
    }

    public void ChangeName()
    {
        if (playerName != null)
            playerName.text = Player.Name ?? "";
    }

    public void ChangeMethodState(bool state)
    {
        // The activation comes first because the button count reads activeSelf; the other way
        // round, the strip would be sized for the old state.
        methodButton?.SetActive(state);
        SetContentSizeDelta();
    }

    /// <summary>
    /// Level state 2 shows the boss button; any other value hides it.
    /// </summary>
    public void SetFightBoss(int levelState) => SetFightBoss(levelState == 2);

    public void SetFightBoss(bool state) => fightboss?.gameObject.SetActive(state);

    public void SetGmButton(bool state) => GMTools?.gameObject.SetActive(state);

    public void UpdateDanYaoinfo(int id) => danyao?.InitInfo(id);

    public void UpdateFaBaoinfo(int id) => fabao?.InitInfo(id);

    /// <summary>
    /// Shows the value carried by the event, whereas ShowMe reads PlayerAttrMgr.
    /// </summary>
    public void UpdatePower(int power)
    {
        if (playerPower != null)
            playerPower.text = "战力： " + Num(power);
    }

    public void LevelUp(int level)
    {
        if (playLv != null)
            playLv.text = "Lv:" + Num(level);
    }

    /// <summary>The quick hang-up: an hour's reward at once, refused during a boss fight.</summary>
    public void GoToSpeedHangUp()
    {
        if (MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
        {
            CommonTipsMgr.CreateTips(HangUpBossTip);
            return;
        }
        UIMgr.GetInstance().ShowPanel<BasePanel>(HangUpPanel, p =>
        {
            (p as IOutLineRewardPanle)?.InitInfo(60, "hangup");
            if (p.GetControl<Text>("TitleCode") is { } title)
                title.text = "快速挂机";
        }, E_UI_Layer.Top);
    }

    /// <summary>Leaves the map (the yes answer of "OutDungeon"): a dungeon's progress is dropped first.</summary>
    public void GoToNextScene()
    {
        var maps = PlayerMapMgr.GetInstance();
        // Id and row are taken before MapID changes below. NoMapDirector answers NowMapId from
        // playerMap.MapID, so a later read would yield the HuanJingMapId row and its BackMapId
        // instead of the one for the map being left.
        var nowId = MainSeams.Director.NowMapId;
        if (!GameSheetMgr.dc_map.TryGetValue(nowId, out var row))
            return;
        if (row.Type == MapInfoLine.Dungeon)
        {
            // The record sits in both the lookup dictionary and the list in playerMap; removing it
            // from one alone would leave them disagreeing.
            if (maps.dc_playerMapInfo.Remove(nowId, out var info))
                maps.playerMap.playerMapInfos.Remove(info);
            // Both saved ids move off the dungeon before SaveMapInfo, so the save does not name a
            // map whose progress was just dropped.
            maps.playerMap.MapID = GameSheetMgr.dc_globalInfo.HuanJingMapId;
            maps.playerMap.FightMapID = GameSheetMgr.dc_globalInfo.HuanJingMapId;
            maps.SaveMapInfo();
        }
        MainSeams.Director.LoadNewScene(row.BackMapId);
    }

    public void NoToNextScene()
    {
    }

    /// <summary>The map line: the name and the progress of the map being played.</summary>
    public void UpdateMapinfo()
    {
        // Hidden first so that each early return leaves it hidden; of the map kinds, DiYuTower
        // alone turns it on again.
        outDungeon?.SetActive(false);
        var maps = PlayerMapMgr.GetInstance();
        var savedId = maps.playerMap.MapID;
        if (!maps.dc_playerMapInfo.TryGetValue(savedId, out var info))
            return;
        playerMapInfo = info;
        var director = MainSeams.Director;
        // The progress record goes by the saved map id but the row by the director's current map,
        // and the two can differ.
        if (!GameSheetMgr.dc_map.TryGetValue(director.NowMapId, out var m))
            return;
        // For example, a tower at level 7 with 3 of 10 kills gives "关卡进度：3/10" and shows the
        // chooser, since 7 is at least ChooseFromLevel (5).
        var line = MapInfoLine.Describe(m, info, GameSheetMgr.dc_map.GetValueOrDefault(savedId), director.mapDropRate);
        if (line.Nodes != null)
            node_root?.ShowNodes(line.Nodes);
        if (line.MapName != null && mapname != null)
            mapname.text = line.MapName;
        if (line.Desc != null && common_desc != null)
            common_desc.text = line.Desc;
        if (line.OutDungeon)
            outDungeon?.SetActive(true);
    }

    protected override void Update()
    {
        var saved = GameSheetMgr.dc_map.GetValueOrDefault(PlayerMapMgr.GetInstance().playerMap.MapID);
        var playing = GameSheetMgr.dc_map.GetValueOrDefault(MainSeams.Director.NowMapId);
        // For the kinds PerFrame covers, this replaces the text from UpdateMapinfo on the next
        // frame; for the others it returns null and that text stays.
        if (MapInfoLine.PerFrame(saved, playing) is { } text && common_desc != null)
            common_desc.text = text;
    }

    /// <summary>
    /// Invariant culture keeps the number format independent of the device's language settings.
    /// </summary>
    static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The level chooser as the side panel fills it.</summary>
public interface IChooseLevel
{
    /// <summary>
    /// Receives the saved map's record id, or 0 when the side panel has no record yet.
    /// </summary>
    void InitInfo(int mapid);
}
