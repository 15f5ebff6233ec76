using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The loadout page browser: the six slots of one page (its pieces, or each slot's placeholder),
/// turned with two arrows without changing the page worn. Tapping "zhezhao" closes it.
/// </summary>
public sealed class EquipSheetPanel : BasePanel
{
    public const string PanelNameConst = "EquipSheetPanel";

    public BagItem? Weapon, Clothes, Ring, Necklace, Belt, Shoes;

    /// <summary>The page browsed.</summary>
    public int index = 1;

    Text? sheetName;
    bool maskWired;
    EventSubscription? onEquip;

    public BagItem?[] Cells => [Weapon, Clothes, Ring, Necklace, Belt, Shoes];

    public override IEnumerable<string> RequiredControls => ["zhezhao", "btn_left", "btn_right", "sheetNum"];

    protected override void Awake()
    {
        base.Awake();
        BagItem? Cell(string name) => transform.FindDeep(name)?.GetComponent<BagItem>();
        (Weapon, Clothes, Ring, Necklace, Belt, Shoes) = (Cell("Weapon"), Cell("Clothes"), Cell("Ring"), Cell("Necklace"), Cell("Belt"), Cell("Shoes"));
        sheetName = GetControl<Text>("sheetNum");
    }

    public override void ShowMe()
    {
        base.ShowMe();
        if (!maskWired && GetControl<Image>("zhezhao") is { } mask)
        {
            maskWired = true;
            UIMgr.AddCustomEventListener(mask, PointerEventKind.PointerClick, _ => UIMgr.GetInstance().HidePanel(PanelNameConst));
        }
        index = Math.Clamp(LoadoutRules.Page, 1, LoadoutRules.Pages);
        UpdateEquipPanel();
        (onEquip ??= EventSubscription.Of(EventDefine.UpdateEquipPanel, UpdateEquipPanel)).Listen();
    }

    public override void HideMe()
    {
        base.HideMe();
        onEquip?.Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onEquip?.Stop();
    }


    /// <summary>Draws the browsed page: each slot's piece, or the placeholder of its kind.</summary>
    public void UpdateEquipPanel()
    {
        var cells = Cells;
        for (var k = 1; k <= LoadoutRules.Slots; k++)
        {
            if (cells[k - 1] is not { } cell)
                continue;
            if (LoadoutRules.Worn(index, k) is { } piece)
                cell.InitInfo(piece);
            else
                cell.InitInfo(BagRules.SlotKinds[k - 1]);
        }
        if (sheetName != null)
            sheetName.text = LoadoutRules.PageName(index);
    }

    /// <summary>One page along (no tip at the ends; the page worn stays).</summary>
    public void Browse(int step)
    {
        if (step > 0 && index <= LoadoutRules.Pages - 1)
            index++;
        else if (step < 0 && index > 1)
            index--;
        else
            return;
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        UpdateEquipPanel();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_right":
                Browse(1);
                break;
            case "btn_left":
                Browse(-1);
                break;
        }
    }
}
