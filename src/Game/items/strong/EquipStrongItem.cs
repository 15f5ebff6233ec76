using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.items;

/// <summary>One enhancement slot cell: the slot's empty-slot art, its level and its cost; a press selects the slot.</summary>
public class EquipStrongItem : BaseItem
{
    public EquipStrongPanel? strongPanel;
    public List<ItemConsume> itemConsume = [];
    public Text? Level;
    public Image? Select;
    public RedPointLogic? badge;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (strongPanel != null)
            InitInfo();
    }

    /// <summary>Redraws the cell for its slot.</summary>
    public new void InitInfo()
    {
        WirePress();
        var lv = StrongRules.Level(_index);
        // The picture stays as the press area under the slot's empty-slot art.
        ItemPic.sprite = null;
        ItemPic.color = Color.clear;
        ItemPic.gameObject.SetActive(true);
        if (ItemChar != null)
            ItemChar.text = "";
        SetFrame(ItemPaths.Item("pos_" + _index));
        if (Level != null)
            Level.text = "Lv." + lv;
        itemConsume = StrongRules.Cost(lv);
        badge?.BindData(itemConsume);
        Select?.gameObject.SetActive(strongPanel != null && strongPanel.index == _index && this != strongPanel.strongItem);
    }

    public override void ClickItem(PointerEvent? e)
    {
        if (strongPanel != null && this != strongPanel.strongItem)
            strongPanel.SelectSlot(_index);
    }
}
