using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The refine pop-up: the soul's ten values with the paid roll's shares as increases, the cost
/// of the next refine, the confirm (once per roll) and the refine-again button. A roll that is
/// not confirmed before the next paid roll or before the pop-up closes is lost.
/// </summary>
public sealed class AttrReamlBabyAttrUpPanel : BasePanel
{
    public RefineRoll? roll;

    /// <summary>The pending shares in attribute order (all 0 once confirmed).</summary>
    public int[] randattr => roll?.randattr ?? new int[NascentRules.Attrs.Length];

    /// <summary>The tier of the last roll.</summary>
    public int lv => roll?.lv ?? 0;
    public ConsumeList? itemText;
    public RectTransform? content;
    public readonly CommonList<AttrDescShowAdd, AttrAddStructAddShow> attrList = new();
    public List<AttrAddStructAddShow> attrAddStructs = [];

    public override IEnumerable<string> RequiredControls => ["btn_ok", "btn_more", "btn_more_name", "times", "close"];

    /// <summary>The paid roll to show (the opener's callback, before the pop-up shows itself).</summary>
    public void InitInfo(RefineRoll paid)
    {
        roll = paid;
        Draw();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        Draw();
    }

    public void Draw()
    {
        attrAddStructs = NascentRules.PendingRows(roll);
        if (content != null)
            attrList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescShowAddName, content, attrAddStructs.Count, 2);
        var record = PlayerAttrMgr.GetInstance().playerAttrInfo;
        var cost = NascentRules.RefineCostId(record.ReamlBabyTime);
        NascentRules.ShowCost(itemText, cost);
        if (GetControl<Text>("times") is { } times)
            times.text = "次数:" + record.ReamlBabyTime;
        if (GetControl<Text>("btn_more_name") is { } caption)
            caption.text = NascentRules.Caption;
        if (GetControl<Button>("btn_ok") is { } ok)
        {
            var open = roll is { confirmed: false };
            ok.interactable = open;
            // A confirmed roll leaves the button grey until the next paid roll.
            if (ok.GetComponent<Image>() is { } face)
            {
                face.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Common_Url + (open ? "btn_gold" : "btn_gray"));
                face.color = face.sprite != null ? Color.white : open ? GamePalette.Gold : GamePalette.InkMist;
            }
            if (ok.transform.Find("label")?.gameObject.GetComponent<Text>() is { } label)
                label.color = open ? GamePalette.TextInk : GamePalette.TextMuted;
        }
    }

    /// <summary>The confirm: the shares join the soul; the button stays off until the next roll.</summary>
    public bool Confirm()
    {
        if (!NascentRules.Confirm(roll))
            return false;
        Draw();
        return true;
    }

    /// <summary>Refine again: the activation first, then the cap, then a new paid roll (the unconfirmed one is dropped).</summary>
    public RefineOutcome More()
    {
        var outcome = NascentRules.Refine(activationFirst: true, out var next);
        if (next != null)
            roll = next;
        if (outcome is RefineOutcome.Rolled or RefineOutcome.Activated)
            Draw();
        return outcome;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_ok":
                Confirm();
                break;
            case "btn_more":
                More();
                break;
            case CultivationLook.CloseName:
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
