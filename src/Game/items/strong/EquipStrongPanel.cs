using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The bag's enhancement page: the six slot cells, the large cell of the chosen slot, its
/// chance, the attributes at this level and the next, the cost and the enhance button. The
/// rules are <see cref="StrongRules"/>.
/// </summary>
public class EquipStrongPanel : Behaviour
{
    public ConsumeList? consume;
    public RectTransform? content_now, content_next;
    public EquipStrongItem? strongItem;
    public List<EquipStrongItem> main_btns = [];
    public CommonList<AttrDesc, AttrAddStruct> attrList_now = new(), attrList_next = new();
    public List<AttrAddStruct> attrAddStructs_now = [], attrAddStructs_next = [];
    public int index;
    public List<ItemConsume> itemConsume = [];
    public BaseAttrInfo attr_now = new(), attr_next = new();
    public int chance;
    public Text? chanceText, nowlevel, nextlevel, moneyShow;
    public Button? btn_ok;
    bool wired;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!wired)
        {
            wired = true;
            index = 0;
            btn_ok?.onClick.AddListener(() => Enhance());
        }
        InitInfo();
    }

    /// <summary>Recomputes and redraws everything for the chosen slot.</summary>
    public void InitInfo()
    {
        var lv = StrongRules.Level(index);
        itemConsume = StrongRules.Cost(lv);
        attr_now = StrongRules.Attr(index, lv);
        attr_next = StrongRules.NextAttr(index, lv);
        chance = StrongRules.Chance(lv);
        if (chanceText != null)
            chanceText.text = "成功率：" + chance + "%";
        if (nowlevel != null)
            nowlevel.text = "当前属性：Lv" + lv;
        if (nextlevel != null)
            nextlevel.text = lv < StrongRules.MaxLevel ? "下级属性：Lv" + (lv + 1) : "下级属性：已满级";
        consume?.InitInfo(itemConsume);
        if (strongItem != null)
        {
            strongItem._index = index;
            strongItem.InitInfo();
        }
        foreach (var cell in main_btns)
            cell.InitInfo();
        UpdateStrongAttr();
        if (moneyShow != null)
        {
            var id = GameSheetMgr.dc_globalInfo.EquipStrongId;
            var name = GameSheetMgr.dc_itemInfo.TryGetValue(id, out var row) ? row.Name : "";
            moneyShow.text = name + "：" + PlayerInfoMgr.GetInstance().GetItemNum(id);
        }
    }

    /// <summary>Fills the two attribute lists.</summary>
    public void UpdateStrongAttr()
    {
        (attrAddStructs_now, attrAddStructs_next) = StrongRules.Rows(attr_now, attr_next);
        var res = ResMgr.Panel_Url + AttrTemplates.AttrDescName;
        if (content_now != null)
            attrList_now.InitInfo(attrAddStructs_now, res, content_now, 0, 1);
        if (content_next != null)
            attrList_next.InitInfo(attrAddStructs_next, res, content_next, 0, 1);
    }

    public void SelectSlot(int slot)
    {
        index = slot;
        InitInfo();
    }

    /// <summary>The enhance button: one attempt on the chosen slot, then the page redraws.</summary>
    public StrongResult Enhance(Func<int>? roll = null)
    {
        var result = StrongRules.Attempt(index, roll);
        if (result is StrongResult.Succeeded or StrongResult.Failed)
            InitInfo();
        return result;
    }
}
