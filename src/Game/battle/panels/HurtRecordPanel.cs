using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.battle;

/// <summary>
/// The damage statistics of the current or last boss fight: the totals and, per buff, a line per
/// kind of number with its share. Redraws on every recorded number while open.
/// </summary>
public sealed class HurtRecordPanel : BasePanel
{
    public const string PanelNameConst = "HurtRecordPanel";

    /// <summary>The rows of the record list: buff headings and record lines.</summary>
    public CommonList<HurtRecordRow, string> desc { get; } = new();

    RectTransform? content;
    readonly Action redraw;

    public HurtRecordPanel() => redraw = UpdateHurtRecordPanel;

    public override IEnumerable<string> RequiredControls => ["allHurt", "allHpRecorvy", "close"];

    protected override void Awake()
    {
        base.Awake();
        content = transform.FindDeep("content") as RectTransform;
    }

    public override void ShowMe()
    {
        base.ShowMe();
        UpdateHurtRecordPanel();
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHurtRecordPanel, redraw);
    }

    public override void HideMe()
    {
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateHurtRecordPanel, redraw);
        base.HideMe();
    }

    /// <summary>Redraws the totals and the record list.</summary>
    public void UpdateHurtRecordPanel()
    {
        var mgr = BattleMgr.GetInstance();
        GetControl<Text>("allHurt")!.text = mgr.AllHurtText();
        GetControl<Text>("allHpRecorvy")!.text = mgr.AllHpRecorvyText();
        if (content != null)
            desc.InitInfo(mgr.HurtRecordLines(), ResMgr.Panel_Url + HurtRecordRow.ResName, content, 0, 1);
    }

    /// <summary>The heading of a buff's records.</summary>
    public string GetHurtSubject(int buffid) => BattleMgr.GetInstance().GetHurtSubject(buffid);

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}

/// <summary>One row of the statistics: a buff's heading (bold) or one of its record lines.</summary>
public sealed class HurtRecordRow : Component, CommonListGoodsBase<string>
{
    public const string ResName = "HurtRecordRow";

    Text? label;

    public int index { get; private set; } = -1;

    /// <summary>The line shown; null for an empty row.</summary>
    public string? data { get; private set; }

    protected override void Awake() => label = transform.Find("label")?.GetComponent<Text>();

    public void InitInfo(string data, int index)
    {
        this.data = data;
        this.index = index;
        if (label == null)
            return;
        label.text = data;
        label.fontStyle = data.StartsWith(BattleMgr.RecordLinePrefix, StringComparison.Ordinal) ? FontStyle.Normal : FontStyle.Bold;
    }

    public void InitInfoNull(int index)
    {
        data = null;
        this.index = index;
        if (label != null)
            label.text = "";
    }
}
