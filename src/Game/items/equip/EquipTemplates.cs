/*
 * Builds the equipment detail panel from code and registers the builder under the panel folder's
 * path plus the panel's name. Build makes the veiled root, calls Half twice with mirrored offsets,
 * then adds what differs: refine costs and buttons on the left, price, sale and wear buttons on
 * the right. Half draws the parts both sides share and ends the label names with a side suffix, so
 * one panel can tell the two sets apart. Only layout and captions are set here; item values are
 * filled in elsewhere.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The template of the equipment detail: two halves side by side, the worn piece left and the opened piece right.</summary>
public static class EquipTemplates
{
    /// <summary>
    /// Size of one half and its side margin; rows that span the half are HalfW - 2 * Pad = 300
    /// wide.
    /// </summary>
    const float HalfW = 340, HalfH = 960, Pad = 20;

    /// <summary>How far each half's centre stands from the screen's middle when both show: a gap of 4 between them and room for the right half's close button inside the screen.</summary>
    public const float HalfX = HalfW / 2 + 2;

    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + EquipInfoPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = ItemsLook.Root<EquipInfoPanel>(EquipInfoPanel.PanelNameConst, veil: true);
        // The offsets mirror each other: with HalfX = 172 the left half covers x from -342 to -2
        // and the right one from 2 to 342.
        var left = Half(root.transform, "_left", "perfectleft", "已穿戴", -HalfX);
        var right = Half(root.transform, "_right", "perfectright", "装备详情", HalfX);
        // Here this is the lower edge, -480, so the offsets below count upward from the bottom; in
        // Half the same name means the upper edge, +480.
        var top = -HalfH / 2;

        // Left: the two upgrades with their costs, below the seventh line.
        ItemsLook.Label(left.transform, "xilian_label", new Vector2(120, 30), new Vector2(-HalfW / 2 + Pad + 60, top + 290), 20, GamePalette.TextMuted).text = "洗炼消耗";
        // The list spans x from -150 to 30, which starts it at the padding and leaves the right
        // side of the row to the button centred at 100.
        CostTemplates.AddConsumeList("consume_xilian", left.transform, new Vector2(180, CostTemplates.SmallCell), new Vector2(-60, top + 225), E_Consume_Type.SmallItem);
        ItemsLook.Button(left.transform, "bnt_xilian", "洗炼", new Vector2(100, top + 225), main: true, small: true);
        ItemsLook.Label(left.transform, "shenlian_label", new Vector2(120, 30), new Vector2(-HalfW / 2 + Pad + 60, top + 165), 20, GamePalette.TextMuted).text = "神炼消耗";
        CostTemplates.AddConsumeList("consume_shenlian", left.transform, new Vector2(180, CostTemplates.SmallCell), new Vector2(-60, top + 100), E_Consume_Type.SmallItem);
        ItemsLook.Button(left.transform, "bnt_shenlian", "神炼", new Vector2(100, top + 100), main: true, small: true);

        // Right: the price, sale and wearing.
        ItemsLook.Label(right.transform, "sale_price", new Vector2(HalfW - 2 * Pad, 34), new Vector2(0, top + 190), 24, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        ItemsLook.Button(right.transform, "bnt_sale_right", "出售", new Vector2(-80, top + 110), main: false, small: true);
        ItemsLook.Button(right.transform, "bnt_equip_right", "穿戴", new Vector2(80, top + 110), main: true, small: true);

        // Hands both halves to SheetShow, left at index 0 and right at index 1.
        root.AddComponent<SheetShow>().objs = [left, right];
        return root;
    }

    /// <summary>One half: the ribbon and close button, the picture with name, stage and slot, the power, the suit, seven lines with their perfect labels.</summary>
    static GameObject Half(Transform parent, string side, string perfectSuffix, string caption, float x)
    {
        var half = UIBuild.Box("equip" + side, parent, new Vector2(HalfW, HalfH), new Vector2(x, 0));
        UIBuild.AddImage(half, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        var t = half.transform;
        var top = HalfH / 2;
        var ribbon = UIBuild.AddImage(UIBuild.Box("ribbon", t, new Vector2(260, 56), new Vector2(0, top - 48)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        // The ribbon is decoration, so it is kept out of pointer hits.
        ribbon.raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Stretched("title" + side, ribbon.transform), caption, 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        ItemsLook.Close(t, new Vector2(HalfW / 2 - 16, top - 16));

        const float left = -HalfW / 2 + Pad;
        ItemsLook.ItemPicture(t, "equip_quality" + side, "equip_icon" + side, new Vector2(left + 50, top - 150));
        // Centre of the 200-wide texts: 100 for the picture, a gap of 16, then half the text
        // width. That gives x = 66, so they run from -34 to 166, inside the half's edge at 170.
        var textX = left + 100 + 16 + 100;
        ItemsLook.Label(t, "equip_name" + side, new Vector2(200, 34), new Vector2(textX, top - 115), 26, GamePalette.GoldLight);
        ItemsLook.Label(t, "equip_satge" + side, new Vector2(200, 28), new Vector2(textX, top - 150), 20, GamePalette.TextMuted);
        ItemsLook.Label(t, "equip_pos" + side, new Vector2(200, 28), new Vector2(textX, top - 184), 20, GamePalette.TextMuted);
        var power = ItemsLook.Label(t, "equip_power" + side, new Vector2(HalfW - 2 * Pad, 36), new Vector2(0, top - 240), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        power.fontStyle = FontStyle.Bold;
        ItemsLook.Label(t, "suit_name" + side, new Vector2(HalfW - 2 * Pad, 30), new Vector2(0, top - 290), 22, GamePalette.TextLight);
        var desc = ItemsLook.Label(t, "suit_desc" + side, new Vector2(HalfW - 2 * Pad, 56), new Vector2(0, top - 334), 18, GamePalette.TextMuted, TextAnchor.UpperLeft);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        for (var k = 1; k <= EquipInfoPanel.Lines; k++)
        {
            var y = top - 390 - (k - 1) * 38;
            ItemsLook.Label(t, "attr_" + k + side, new Vector2(HalfW - 2 * Pad, 34), new Vector2(0, y), 20, k == EquipInfoPanel.Lines ? GamePalette.TextGain : GamePalette.TextLight);
            // The perfect label shares its line's box but is right-aligned, so both fit one row.
            // The last line gets none, as EquipRules.Line returns no perfect text for it.
            if (k < EquipInfoPanel.Lines)
                ItemsLook.Label(t, "attr_" + k + "_" + perfectSuffix, new Vector2(HalfW - 2 * Pad, 34), new Vector2(0, y), 20, GamePalette.Quality(5), TextAnchor.MiddleRight);
        }
        return half;
    }
}
