/*
 * Builds the object tree once and hands each created part to the EquipRongLian component on the
 * page, which does the drawing and smelting at run time. The six slots and the result cell come
 * from the same Slot helper; the effect and the result cell start hidden until a smelt succeeds.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The bag's smelting page, built into the bag's "ronglian" node.</summary>
public static class SmeltTemplates
{
    /// <summary>Slot centres: three down each side, like the worn strip.</summary>
    static readonly Vector2[] SlotPos = [new(-260, 150), new(-260, 30), new(-260, -90), new(260, 150), new(260, 30), new(260, -90)];

    /// <summary>The six slots, the effect and the result cell in the middle, the three buttons at the foot.</summary>
    public static void Fill(GameObject page)
    {
        var t = page.transform;
        // OnEnable attaches the button listeners only once and skips null buttons, so the fields
        // below must be set before the page is first enabled.
        var panel = page.AddComponent<EquipRongLian>();
        ItemsLook.Label(t, "caption", new Vector2(360, 40), new Vector2(0, 170), 24, GamePalette.GoldLight, TextAnchor.MiddleCenter).text = "熔炼";
        // k is also the pick key that DrawSlots reads, so slot 3 sits at the top right, (260,
        // 150).
        for (var k = 0; k < SmeltRules.Slots; k++)
            panel.bagItems[k] = Slot(t, "slot" + k, SlotPos[k]);
        var effect = UIBuild.Box("smelt_effect", t, new Vector2(200, 200), new Vector2(0, 30));
        UIBuild.AddImage(effect, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        effect.SetActive(false);
        panel.smelt_effect = effect;
        panel.bg_reward = Slot(t, "bg_reward", new Vector2(0, 30));
        panel.bg_reward.gameObject.SetActive(false);
        panel.btn_additem = ItemsLook.Button(t, "btn_additem", "一键添加", new Vector2(-210, -175), main: false).GetComponent<Button>();
        panel.btn_ronglian = ItemsLook.Button(t, "btn_ronglian", "熔炼", new Vector2(0, -175)).GetComponent<Button>();
        panel.btn_ronglian_setting = ItemsLook.Button(t, "btn_ronglian_setting", "批量熔炼", new Vector2(210, -175), main: false).GetComponent<Button>();
    }

    static BagItemRongLian Slot(Transform parent, string name, Vector2 pos)
    {
        var cell = CellTemplates.BuildItem<BagItemRongLian>(name, parent);
        cell.gameObject.rectTransform!.anchoredPosition = pos;
        // The plus is a child of this box, so BagItemRongLian hides both by deactivating the box;
        // neither takes raycasts, leaving presses to the cell.
        var add = UIBuild.Box("AddImage", cell.transform, new Vector2(48, 48), Vector2.Zero);
        cell.AddImage = UIBuild.AddImage(add, null, Color.clear);
        UIBuild.AddText(UIBuild.Stretched("plus", add.transform), "+", 44, GamePalette.TextMuted).raycastTarget = false;
        cell.AddImage.raycastTarget = false;
        return cell;
    }
}
