using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The nascent-soul tab of the character sheet: the soul's ten element values, the refine count
/// against the cap, the cost of the next refine and the refine, cap and root buttons.
/// </summary>
public sealed class AttrReamlBaby : BasePanel
{
    public const string UpPanelName = "AttrReamlBabyAttrUpPanel";
    public const string UpTimeName = "AttrReamlBabyUpTime";

    /// <summary>The tier of the shown cost list.</summary>
    public int lv;
    public ConsumeList? consumeList;
    public RectTransform? content;
    public Text? times;
    public Text? btn_ok_name;
    public readonly CommonList<AttrDesc, AttrAddStruct> attrList = new();
    public List<AttrAddStruct> attrAddStructs = [];

    readonly EventSubscription onAttr;

    public AttrReamlBaby() => onAttr = EventSubscription.Of(EventDefine.UpdateReamlBabyAttr, Redraw);

    protected override void OnEnable()
    {
        Redraw();
        onAttr.Listen();
    }

    protected override void OnDisable() => onAttr.Stop();

    /// <summary>Rows, count, caption and the cost of the next refine, all from the record as it is now.</summary>
    public void Redraw()
    {
        var record = PlayerAttrMgr.GetInstance().playerAttrInfo;
        lv = NascentRules.Tier(record.ReamlBabyTime);
        var cost = NascentRules.RefineCostId(record.ReamlBabyTime);
        NascentRules.ShowCost(consumeList, cost);
        attrAddStructs = NascentRules.Rows();
        if (content != null)
            attrList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescName, content, attrAddStructs.Count, 2);
        if (times != null)
            times.text = NascentRules.TimesText();
        if (btn_ok_name != null)
            btn_ok_name.text = NascentRules.Caption;
    }

    /// <summary>The refine button: the cap, the root activation, else a paid roll shown in the refine pop-up.</summary>
    public RefineOutcome Refine()
    {
        var outcome = NascentRules.Refine(activationFirst: false, out var roll);
        if (outcome == RefineOutcome.Activated)
            Redraw();
        if (roll != null)
            UIMgr.GetInstance().ShowPanel<AttrReamlBabyAttrUpPanel>(UpPanelName, p => p.InitInfo(roll), E_UI_Layer.Top);
        return outcome;
    }

    public void OpenCap() => UIMgr.GetInstance().ShowPanel<BasePanel>(UpTimeName, null, E_UI_Layer.Top);

    /// <summary>The root button: the root screen once there is a root, else the tip of the activation count.</summary>
    public void OpenRoot()
    {
        if (PlayerAttrMgr.GetInstance().PlayerNotFightAttr.LingGen != 0)
            UIMgr.GetInstance().ShowPanel<BasePanel>(AttrLingGen.PanelNameConst, null, E_UI_Layer.Top);
        else
            CommonTipsMgr.CreateTips(NascentRules.NoRootTip);
    }
}
