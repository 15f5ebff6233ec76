/*
 * Lets the player spread unspent attribute points over three sliders, then place them or take all
 * placed points back. A slider's change runs OnSlider, which limits the value, stores the pending
 * amount and rewrites the texts; the plus and minus buttons only change a slider's value and so
 * take the same path. Nothing reaches the player's record before Confirm, which hands the three
 * amounts to AttrPointRules. One index, 0 to 2, links the sliders, names, labels and the record's
 * pointnum, so their order must stay the same.
 */
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// The attribute-point pop-up: three sliders share the unspent points; the confirm places them,
/// the reset takes every point back.
/// </summary>
public sealed class AttrDetailsPanel : BasePanel
{
    public const string PanelNameConst = "AttrDetailsPanel";
    public static readonly string[] SliderNames = ["slider_tizhi", "slider_jinggu", "slider_liliang"];
    static readonly string[] Keys = ["tizhi", "jinggu", "liliang"];
    static readonly string[] NumTexts = ["tizhinum", "jingunum", "liliangnum"];
    static readonly string[] Labels = ["体质：", "筋骨：", "力量："];

    public Slider[] sliders = [];
    /// <summary>
    /// The pending amounts of sliders 0, 1 and 2, not yet in the record.
    /// </summary>
    public int tizhi_temp, jingu_temp, liliang_temp;
    /// <summary>
    /// The record's unspent points as of the last OnSlider, before the pending amounts are taken
    /// off.
    /// </summary>
    public int pointnum_leave;
    readonly Action onAttr;
    /// <summary>
    /// True while the listener is registered, so a second ShowMe does not add it twice and it is
    /// removed only when present.
    /// </summary>
    bool listening;

    public AttrDetailsPanel() => onAttr = ShowLeave;

    public override IEnumerable<string> RequiredControls =>
        [.. SliderNames, .. Keys, .. NumTexts, "addlittlenum", "btn_reset", "btn_ok", CultivationLook.CloseName,
         .. Keys.SelectMany(k => new[] { "btn_add_" + k, "btn_reduce_" + k })];

    protected override void Awake()
    {
        base.Awake();
        sliders = [.. SliderNames.Select(n => GetControl<Slider>(n)!)];
        for (var i = 0; i < sliders.Length; i++)
        {
            // The lambda needs its own copy: the loop variable is shared and would be 3, past the
            // last slider, by the time a listener runs.
            var index = i;
            sliders[i]?.onValueChanged.AddListener(_ => OnSlider(index));
        }
    }

    public override void ShowMe()
    {
        base.ShowMe();
        // Cleared before the loop below, because OnSlider subtracts all three amounts for the
        // remaining-points text.
        tizhi_temp = jingu_temp = liliang_temp = 0;
        var leave = PlayerAttrMgr.GetInstance().playerAttrInfo.pointnum_leave;
        foreach (var s in sliders)
        {
            s.minValue = 0;
            s.maxValue = leave;
            s.wholeNumbers = true;
            s.value = 0;
        }
        // Setting 0 on a slider already at 0 raises no change, so the texts are written by direct
        // calls.
        for (var i = 0; i < 3; i++)
            OnSlider(i);
        if (!listening)
        {
            listening = true;
            EventCenter.GetInstance().AddEventListener(EventDefine.UpDatePlayerAttr, onAttr);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        if (listening)
        {
            listening = false;
            EventCenter.GetInstance().RemoveEventListener(EventDefine.UpDatePlayerAttr, onAttr);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a panel destroyed while still shown, when HideMe has not removed the listener.
        if (listening)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.UpDatePlayerAttr, onAttr);
    }

    void ShowLeave() => SetText("addlittlenum", "剩余点数：" + PlayerAttrMgr.GetInstance().playerAttrInfo.pointnum_leave);

    /// <summary>A slider moved: it is held within what the other two leave, then the texts follow.</summary>
    void OnSlider(int i)
    {
        var rec = PlayerAttrMgr.GetInstance().playerAttrInfo;
        // Read again at each move, so the limit follows the points unspent now and not those at
        // ShowMe.
        pointnum_leave = rec.pointnum_leave;
        var s = sliders[i];
        // The two remainders pick the other sliders, for i = 2 the sliders 0 and 1. With 10 points
        // unspent and the others at 4 and 3, a pull to 6 is held at 3.
        var kept = AttrPointRules.Clamp(s.value, pointnum_leave, sliders[(i + 1) % 3].value, sliders[(i + 2) % 3].value);
        // Written without notifying, since a normal set would call OnSlider again from inside
        // itself.
        if (kept != s.value)
            s.SetValueWithoutNotify(kept);
        var v = (int)s.value;
        switch (i)
        {
            case 0: tizhi_temp = v; break;
            case 1: jingu_temp = v; break;
            default: liliang_temp = v; break;
        }
        SetText(Keys[i], Labels[i] + rec.pointnum[i]);
        SetText(NumTexts[i], v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText("addlittlenum", "剩余点数：" + (pointnum_leave - tizhi_temp - jingu_temp - liliang_temp));
    }

    void SetText(string name, string text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text;
    }

    /// <summary>The confirm: the three amounts go into the record (refused above the unspent points), the sliders back to 0.</summary>
    public bool Confirm()
    {
        if (!AttrPointRules.Confirm((int)sliders[0].value, (int)sliders[1].value, (int)sliders[2].value))
            return false;
        // The record already holds the new totals, so the OnSlider call of each slider that moves
        // back to 0 shows them.
        foreach (var s in sliders)
            s.value = 0;
        return true;
    }

    /// <summary>The reset (after its advertisement): every point back, the sliders' range the new unspent points.</summary>
    public void ResetPoints()
    {
        // Must come first: the unspent count below and the OnSlider calls raised by the loop read
        // the record.
        AttrPointRules.Reset();
        var leave = PlayerAttrMgr.GetInstance().playerAttrInfo.pointnum_leave;
        foreach (var s in sliders)
        {
            s.value = 0;
            s.maxValue = leave;
        }
        // A slider that was already at 0 raises no change, so the totals are written here for all
        // three.
        for (var i = 0; i < 3; i++)
            SetText(Keys[i], Labels[i] + "0");
        ShowLeave();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_ok":
                Confirm();
                return;
            case "btn_reset":
                ResetPoints();
                return;
            case CultivationLook.CloseName:
                UIMgr.GetInstance().HidePanel(PanelName);
                return;
        }
        for (var i = 0; i < 3; i++)
        {
            // A step past the limit is undone by OnSlider: with 5 unspent and sliders at 2, 3 and
            // 0, adding to the third puts it back to 0.
            if (btnName == "btn_add_" + Keys[i])
                sliders[i].value += 1;
            else if (btnName == "btn_reduce_" + Keys[i])
                sliders[i].value = Math.Max(0, sliders[i].value - 1);
        }
    }
}
