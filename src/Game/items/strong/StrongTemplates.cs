using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.items;

/// <summary>The bag's enhancement page, built into the bag's "strong" node.</summary>
public static class StrongTemplates
{
    /// <summary>
    /// The six slot cells in a row at the top, the large cell of the chosen slot with its chance
    /// above the bag's mode tabs; below them the two attribute lists side by side, the cost, the material stock and the button.
    /// </summary>
    public static void Fill(GameObject page)
    {
        var t = page.transform;
        var panel = page.AddComponent<EquipStrongPanel>();
        for (var k = 0; k < 6; k++)
        {
            var cell = Cell(t, "slot" + k, k, new Vector2((k - 2.5f) * 110, 440));
            cell.strongPanel = panel;
            // The badge lights while the slot's next enhancement is affordable.
            cell.badge = RedPointDot.AddNode(cell.gameObject, E_RedPonit_Fun.CheckItemEnough);
            panel.main_btns.Add(cell);
        }
        panel.strongItem = Cell(t, "strongItem", 0, new Vector2(0, 270));
        panel.strongItem.strongPanel = panel;
        panel.strongItem.gameObject.rectTransform!.sizeDelta = new Vector2(140, 140);
        panel.chanceText = ItemsLook.Label(t, "chance", new Vector2(400, 40), new Vector2(0, 150), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        panel.nowlevel = ItemsLook.Label(t, "nowlevel", new Vector2(320, 40), new Vector2(-165, -40), 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        panel.nextlevel = ItemsLook.Label(t, "nextlevel", new Vector2(320, 40), new Vector2(165, -40), 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        panel.content_now = List(t, "content_now", new Vector2(-165, -150));
        panel.content_next = List(t, "content_next", new Vector2(165, -150));
        panel.consume = CostTemplates.AddConsumeList("consume", t, new Vector2(600, 110), new Vector2(0, -310), E_Consume_Type.BigItem);
        panel.moneyShow = ItemsLook.Label(t, "moneyShow", new Vector2(400, 36), new Vector2(0, -390), 22, GamePalette.TextLight, TextAnchor.MiddleCenter);
        panel.btn_ok = ItemsLook.Button(t, "btn_ok", "强化", new Vector2(0, -470)).GetComponent<Button>();
    }

    static EquipStrongItem Cell(Transform parent, string name, int slot, Vector2 pos)
    {
        var cell = CellTemplates.BuildItem<EquipStrongItem>(name, parent);
        cell._index = slot;
        cell.gameObject.rectTransform!.anchoredPosition = pos;
        cell.Level = CellTemplates.OutlinedText(UIBuild.Box("Level", cell.transform, new Vector2(100, 26), new Vector2(0, -14), new Vector2(0.5f, 0)), 20, GamePalette.TextLight, TextAnchor.MiddleCenter);
        cell.Level.raycastTarget = false;
        var select = UIBuild.Stretched("Select", cell.transform);
        cell.Select = UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold);
        cell.Select.raycastTarget = false;
        select.SetActive(false);
        return cell;
    }

    static RectTransform List(Transform parent, string name, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(AttrTemplates.RowSize.X, 170), pos);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.cellSize = AttrTemplates.RowSize;
        grid.spacing = new Vector2(0, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        return go.rectTransform!;
    }
}
