/*
 * Builds the realm-skill pop-up in code and hands its parts to AttrReamlUpSkill: first the grid
 * with its select group, then the detail box, then the buttons. The control names given here must
 * match those the panel looks up, handles in OnClick or passes to its SheetShow.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.cultivation;

/// <summary>The realm-skill pop-up's layout: the cell grid, the selected skill's texts and price, level-up and the advertised reset.</summary>
public static class AttrReamlUpSkillTemplate
{
    /// <summary>
    /// Positions count from the box's centre, so y runs from Top (540) down to -540.
    /// </summary>
    const float Height = 1080, Top = Height / 2, Wide = 568;

    public static GameObject Build()
    {
        var (root, box) = SkillLook.Popup<AttrReamlUpSkill>(SkillTemplates.AttrReamlUpSkill, "境界技能", Height);
        var panel = root.GetComponent<AttrReamlUpSkill>()!;
        var t = box.transform;
        // The centre lies at 540 - 104 - 250 = 186, so the 500-high grid spans 436 to -64.
        panel.content = SkillLook.Grid("grid", t, new Vector2(Wide, 500), new Vector2(0, Top - 104 - 250), SkillTemplates.CellSize, AttrReamlUpSkill.Columns, 8);
        panel.selectskillgroups = panel.content.gameObject.AddComponent<SelectGroup>();

        // The centre is at -221, so the box starts at -76, 12 below the grid, and ends at -366.
        var detail = SkillLook.Inner("detail", t, new Vector2(Wide, 290), new Vector2(0, Top - 104 - 500 - 12 - 145));
        var d = detail.transform;
        // dt is half the box's height: dt - n measures down from its top edge, -dt + n up from its
        // bottom.
        const float dt = 145, w = Wide - 40;
        SkillLook.Label("skillname", d, "", new Vector2(w, 36), new Vector2(0, dt - 32), 26, GamePalette.GoldLight);
        SkillLook.Label("skilltype", d, "", new Vector2(w, 28), new Vector2(0, dt - 66), 20, GamePalette.TextMuted);
        SkillLook.Block("skilldesc", d, new Vector2(w, 84), new Vector2(0, dt - 136), 24, GamePalette.TextLight);
        SkillLook.Label("reamlnum", d, "", new Vector2(w, 30), new Vector2(0, dt - 196), 24, GamePalette.TextLight);
        var sheet = detail.AddComponent<SheetShow>();
        var nolevel = SkillLook.Label("nolevel", d, "固有技能", new Vector2(w, 36), new Vector2(0, -dt + 36), 24, GamePalette.TextMuted, TextAnchor.MiddleCenter);
        var maxlevel = SkillLook.Label("maxlevel", d, "已满级", new Vector2(w, 36), new Vector2(0, -dt + 36), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        sheet.objs.Add(nolevel.gameObject);
        sheet.objs.Add(maxlevel.gameObject);
        panel.sheetShow = sheet;
        // Shares the spot at y -109 with the two notes above, but stays out of sheet.objs; the
        // panel switches it separately so that one of the three shows.
        var cost = UIBuild.Box("itemText", d, new Vector2(w, 36), new Vector2(0, -dt + 36));
        var line = SkillLook.Label("text", cost.transform, "", new Vector2(w, 36), Vector2.Zero, 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        panel.itemText = cost.AddComponent<ConsumeItemText>();
        panel.itemText.text = line;

        var buttonY = -Top + 36 + 32;
        var reset = SkillLook.Button("btn_reset", t, "重置", new Vector2(-110, buttonY), sprite: "btn_jade");
        AdsTemplates.AddAdvertMark(reset);
        SkillLook.Button("btn_levelup", t, "提升", new Vector2(110, buttonY));
        return root;
    }
}
