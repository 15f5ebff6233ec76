using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The idle-run view: the kept yield of one run minute, the idle switch and duration, and the
/// maps a run can go to.
/// </summary>
public sealed class YuanShenHangUpPanel : BasePanel
{
    public const string MapCell = "YuanShenMapItem";

    /// <summary>The short line in the middle of the yield list while no run's yield is kept.</summary>
    public const string EmptyControl = "rewards_empty";

    public int[] YuanShenHangUpMaps = [];
    public RectTransform? rewardContent;
    public RectTransform? mapContent;
    public readonly CommonList<BaseItem, ItemInfo> rewardList = new();
    public readonly CommonList<YuanShenMapItem, int> mapList = new();
    public Text? hangupsate;
    public Text? hanguptime;
    public Text? rewardEmpty;
    bool filled;

    protected override void OnEnable() => UpDatePanel();

    public void UpDatePanel()
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        if (hangupsate != null)
            hangupsate.text = SpiritRules.HangUpStateText(n);
        if (hanguptime != null)
            hanguptime.text = SpiritRules.HangUpTimeText(n);
        rewardEmpty?.gameObject.SetActive(PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars.Count == 0);
        if (filled)
            return;
        filled = true;
        if (rewardContent != null)
            rewardList.InitInfo(PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars, ResMgr.Panel_Url + CellTemplates.BaseItem, rewardContent, 0, 1);
        YuanShenHangUpMaps = GameSheetMgr.dc_globalInfo.YuanShenHangUpMaps ?? [];
        if (mapContent != null)
            mapList.InitInfo(YuanShenHangUpMaps.ToList(), ResMgr.Panel_Url + MapCell, mapContent, 0, 1);
    }
}

/// <summary>A map of the idle runs: its name with the player's level there, what its monsters yield and drop; a press starts the run.</summary>
public sealed class YuanShenMapItem : Behaviour, CommonListGoodsBase<int>
{
    public int mapId;
    public Button? button;
    public Text? mapname, exp, drop, go;

    protected override void Awake() => button?.onClick.AddListener(() => Press());

    public void InitInfo(int mapid, int index)
    {
        mapId = mapid;
        var lv = SpiritRules.MapLevel(mapid);
        if (go != null)
            go.color = Game.art.GamePalette.TextGain;
        SetText(mapname, SpiritRules.MapName(mapid, lv));
        SetText(exp, SpiritRules.YieldText(mapid, lv));
        SetText(drop, SpiritRules.DropText(lv));
    }

    public void InitInfoNull(int index) => mapId = 0;

    static void SetText(Text? t, string s)
    {
        if (t != null)
            t.text = s;
    }

    /// <summary>The run: every screen but the permanent ones closes and the director runs the map in its idle mode.</summary>
    public bool Press()
    {
        if (mapId == 0)
            return false;
        UIMgr.GetInstance().HideOtherPanel();
        CultivationSeams.IdleRun.Start(mapId);
        return true;
    }
}
