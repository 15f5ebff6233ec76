/*
 * Builds the skill detail pop-up entirely in code and returns its root. SkillLook.Popup supplies
 * the veil, the box and the SkillDescPanel component; the rest is placed in the box at offsets
 * from its centre. References are handed over in two ways: some go straight into the panel's
 * fields, while the nodes whose visibility depends on the skill's state are collected in a
 * SheetShow.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The skill detail pop-up's layout: the icon beside the name, the texts, the cost or the maximum, two buttons.</summary>
public static class SkillDescPanelTemplate
{
    /// <summary>
    /// Top is the box's upper edge, 350 above its centre. Wide is the content width: the 640 box
    /// less a 36 margin on both sides.
    /// </summary>
    const float Height = 700, Top = Height / 2, Wide = 568;

    public static GameObject Build()
    {
        var (root, box) = SkillLook.Popup<SkillDescPanel>(SkillTemplates.SkillDescPanel, "技能详情", Height);
        var panel = root.GetComponent<SkillDescPanel>()!;
        var t = box.transform;
        // The centre at x -234 puts the left edge at -284, flush with the content margin; the
        // texts start at -160, 24 to the right of the icon.
        var face = UIBuild.Box("face", t, new Vector2(100, 100), new Vector2(-Wide / 2 + 50, Top - 150));
        UIBuild.AddImage(face, ResMgr.Item_Url + "q0", GamePalette.InkLight).raycastTarget = false;
        UIBuild.AddImage(UIBuild.Inset("ItemPic", face.transform, 10), SkillRules.DefaultIcon, GamePalette.InkDeep).raycastTarget = false;
        const float textX = 60, textW = 440;
        SkillLook.Label("skillname", t, "", new Vector2(textW, 36), new Vector2(textX, Top - 116), 26, GamePalette.GoldLight);
        SkillLook.Label("skilltype", t, "", new Vector2(textW, 28), new Vector2(textX, Top - 152), 20, GamePalette.TextMuted);
        SkillLook.Label("lockdesc", t, "", new Vector2(textW, 28), new Vector2(textX, Top - 184), 20, GamePalette.TextWarning);
        var desc = SkillLook.Inner("descarea", t, new Vector2(Wide, 210), new Vector2(0, Top - 330));
        SkillLook.Block("skilldesc", desc.transform, new Vector2(Wide - 40, 180), Vector2.Zero, 24, GamePalette.TextLight);
        panel.skillstrong = new Text[2];
        for (var i = 0; i < 2; i++)
            panel.skillstrong[i] = SkillLook.Label("skillstrong" + i, t, "", new Vector2(Wide, 26), new Vector2(0, Top - 458 - 28 * i), 20, GamePalette.TextGain);

        var sheet = box.AddComponent<SheetShow>();
        // Stacked up from the bottom edge at -350: a 36 margin and half of a 64-high button give
        // buttonY -282; the rest of the button, a 20 gap and half of the 88-high cost row give
        // costY -186.
        const float costY = -Top + 36 + 64 + 20 + 44, buttonY = -Top + 36 + 32;
        // This caption, the cost row and the talent cost share costY, so showing two of them
        // together would overlap.
        var max = SkillLook.Label("max", t, "已满级", new Vector2(Wide, 40), new Vector2(0, costY), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        sheet.objs.Add(max.gameObject);
        var consume = UIBuild.Box("consume", t, new Vector2(Wide, 88), new Vector2(0, costY));
        SkillLook.Label("consumetext", consume.transform, "消耗：", new Vector2(100, 36), new Vector2(-Wide / 2 + 50, 0), 24, GamePalette.TextLight);
        panel.consumeList = CostTemplates.AddConsumeList("consumelist", consume.transform, new Vector2(440, 84), new Vector2(50, 0), E_Consume_Type.SmallItem);
        sheet.objs.Add(consume);
        panel.ConsumeItemText = SkillLook.Label("talentcost", t, "", new Vector2(Wide, 36), new Vector2(0, costY), 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        // Starts hidden and stays out of sheet.objs, so its visibility has to be set through
        // panel.ConsumeItemText.
        panel.ConsumeItemText.gameObject.SetActive(false);
        sheet.objs.Add(SkillLook.Button("btn_equip", t, SkillRules.TextEquip, new Vector2(-110, buttonY), sprite: "btn_jade"));
        sheet.objs.Add(SkillLook.Button("btn_levelup", t, "升级", new Vector2(110, buttonY)));
        panel.sheetShow = sheet;
        return root;
    }
}
