/*
 * Registers builders for the skill screens and their cells with the resource manager, each under
 * the panel folder's path plus a name. The three screens have template classes of their own, while
 * the three cell kinds share BuildCell, which varies them by component type and red-dot check.
 * Register has to run before anything asks for these templates, as SkillsGallery does by the same
 * path and name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;

namespace Game.cultivation;

/// <summary>Registers the skill book, the skill detail pop-up, the realm-skill screen and their skill cells.</summary>
public static class SkillTemplates
{
    /// <summary>
    /// Each of these strings is the end of a template's path and is also passed to the builder as
    /// the root's name, so lookups must use the constant or the exact same spelling.
    /// </summary>
    public const string SkillPanel = "SkillPanel";
    public const string SkillDescPanel = "SkillDescPanel";
    public const string AttrReamlUpSkill = "AttrReamlUpSkill";
    public const string SkillItemName = "SkillItem";
    public const string SkillReamlItemName = "SkillReamltem";
    public const string SkillItemBaseName = "SkillItemBase";

    /// <summary>A cell: the 100 × 100 picture with its frame, the name under it.</summary>
    public static readonly Vector2 CellSize = new(116, 152);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + SkillItemName, () => BuildCell<SkillItem>(SkillItemName, E_RedPonit_Fun.CheckSkill));
        res.RegisterTemplate(ResMgr.Panel_Url + SkillReamlItemName, () => BuildCell<SkillItem>(SkillReamlItemName, E_RedPonit_Fun.CheckReamlSkill));
        res.RegisterTemplate(ResMgr.Panel_Url + SkillItemBaseName, () => BuildCell<SkillItemBase>(SkillItemBaseName, null));
        res.RegisterTemplate(ResMgr.Panel_Url + SkillPanel, SkillPanelTemplate.Build);
        res.RegisterTemplate(ResMgr.Panel_Url + SkillDescPanel, SkillDescPanelTemplate.Build);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrReamlUpSkill, AttrReamlUpSkillTemplate.Build);
    }

    /// <summary>
    /// Builds one cell and stores its parts in the component's fields. The marks for in use, locked
    /// and selected start hidden, and the picture starts as the default icon, so a fresh cell looks
    /// neutral until it is given a skill.
    /// </summary>
    static GameObject BuildCell<T>(string name, E_RedPonit_Fun? badge) where T : SkillItem, new()
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = CellSize;
        // A fully transparent image spans the whole cell and is the button's target. The graphics
        // added below turn raycastTarget off, so a press on picture, name or empty space lands on
        // this one.
        var hit = root.AddComponent<Image>();
        hit.color = new Color(0, 0, 0, 0);
        root.AddComponent<Button>().targetGraphic = hit;
        root.AddComponent<ButtonSound>();
        var cell = root.AddComponent<T>();
        // The offset 152 / 2 - 50 = 26 puts the picture's top edge level with the cell's. The
        // picture ends at -24 and the name box starts at -28.
        var face = UIBuild.Box("face", root.transform, new Vector2(100, 100), new Vector2(0, CellSize.Y / 2 - 50));
        UIBuild.AddImage(face, ResMgr.Item_Url + "q0", GamePalette.InkLight).raycastTarget = false;
        var pic = UIBuild.Inset("ItemPic", face.transform, 10);
        cell.ItemPic = UIBuild.AddImage(pic, SkillRules.DefaultIcon, GamePalette.InkDeep);
        cell.ItemPic.raycastTarget = false;
        // Covers the picture's upper left corner: x from -50 to -2, y from 24 to 50.
        var isuse = UIBuild.Box("isuse", face.transform, new Vector2(48, 26), new Vector2(-26, 37));
        UIBuild.AddImage(isuse, ResMgr.Common_Url + "white", GamePalette.Jade, GamePalette.Jade).raycastTarget = false;
        UIBuild.AddText(UIBuild.Stretched("label", isuse.transform), "已用", 18, GamePalette.TextLight).raycastTarget = false;
        isuse.SetActive(false);
        cell.isuse = isuse;
        // The test is for the exact type, so a cell built as SkillItemBase gets no lock overlay
        // and its islock and islockdesc are not set here. Code that handles both kinds must allow
        // for that.
        if (typeof(T) == typeof(SkillItem))
        {
            var lockGo = UIBuild.Stretched("islock", face.transform);
            UIBuild.AddImage(lockGo, ResMgr.Common_Url + "white", GamePalette.Mask, GamePalette.Mask).raycastTarget = false;
            cell.islockdesc = UIBuild.AddText(UIBuild.Stretched("islockdesc", lockGo.transform), "", 18, GamePalette.TextLight);
            cell.islockdesc.raycastTarget = false;
            lockGo.SetActive(false);
            cell.islock = lockGo;
        }
        // Added after the lock overlay, so the frame draws above it.
        var select = UIBuild.Stretched("select", face.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        cell.select = select;
        // The in-use mark stays readable over the selection frame.
        isuse.transform.SetAsLastSibling();
        var label = UIBuild.Box("ItemName", root.transform, new Vector2(CellSize.X, 48), new Vector2(0, -CellSize.Y / 2 + 24));
        cell.ItemName = UIBuild.AddText(label, "", 18, GamePalette.TextLight, TextAnchor.UpperCenter);
        cell.ItemName.horizontalOverflow = HorizontalWrapMode.Wrap;
        cell.ItemName.raycastTarget = false;
        // A null badge, as passed for SkillItemBase, leaves the cell without a red dot.
        if (badge is { } kind)
            RedPointDot.AddNode(root, kind);
        return root;
    }
}
