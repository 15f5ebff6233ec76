using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the page-name pop-up "ChangeEquipSheetNamePanel" and the page browser "EquipSheetPanel".</summary>
public static class LoadoutTemplates
{
    public const float RenameHeight = 400, BrowserHeight = 520;

    /// <summary>The input takes more than a name may hold, so a name that is too long is told, not cut.</summary>
    public const int InputLimit = 16;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + ChangeEquipSheetNamePanel.PanelNameConst, BuildRename);
        res.RegisterTemplate(ResMgr.Panel_Url + EquipSheetPanel.PanelNameConst, BuildBrowser);
    }

    /// <summary>A 640 × 400 pop-up: the page's current name, the name field, cancel and confirm side by side.</summary>
    static GameObject BuildRename()
    {
        var root = ItemsLook.Root<ChangeEquipSheetNamePanel>(ChangeEquipSheetNamePanel.PanelNameConst, veil: true);
        var box = ItemsLook.Dialog(root.transform, RenameHeight, "修改页签");
        const float top = RenameHeight / 2, inner = 640 - 72;
        ItemsLook.Label(box.transform, "nowname", new Vector2(inner, 40), new Vector2(0, top - 120), 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        var field = UIBuild.Box("exchangecode", box.transform, new Vector2(inner, 64), new Vector2(0, top - 190));
        UIBuild.AddImage(field, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var input = field.AddComponent<InputField>();
        input.characterLimit = InputLimit;
        input.textComponent = UIBuild.AddText(UIBuild.Inset("text", field.transform, 12), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        input.textComponent.raycastTarget = false;
        var hint = UIBuild.AddText(UIBuild.Inset("placeholder", field.transform, 12), "请输入页签名字（最多" + LoadoutRules.NameMax + "个字）", 24, GamePalette.TextMuted, TextAnchor.MiddleLeft);
        hint.raycastTarget = false;
        input.placeholder = hint;
        var y = -top + 36 + 32 + 10;
        ItemsLook.Button(box.transform, "btn_no", "取消", new Vector2(-110, y), main: false);
        ItemsLook.Button(box.transform, "btn_yes", "确定", new Vector2(110, y));
        return root;
    }

    /// <summary>
    /// The browser: the veil "zhezhao" (a tap closes), a 640 × 520 box with the page's name
    /// between two arrows and its six slots in two rows of three.
    /// </summary>
    static GameObject BuildBrowser()
    {
        var root = UIBuild.Stretched(EquipSheetPanel.PanelNameConst);
        root.AddComponent<EquipSheetPanel>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("zhezhao", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(640, BrowserHeight), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        ItemsLook.Title(box.transform, BrowserHeight / 2, "装备页签");
        PageArrows(box.transform, new Vector2(0, BrowserHeight / 2 - 120));
        ItemsLook.Label(box.transform, "sheetNum", new Vector2(260, 56), new Vector2(0, BrowserHeight / 2 - 120), 24, GamePalette.TextLight, TextAnchor.MiddleCenter);
        for (var k = 0; k < BagPanel.SlotNames.Length; k++)
        {
            var cell = CellTemplates.BuildItem<BagItem>(BagPanel.SlotNames[k], box.transform);
            BagTemplates.AddBagMarks(cell);
            cell.gameObject.rectTransform!.anchoredPosition = new Vector2((k % 3 - 1) * 150, 10 - k / 3 * 140);
        }
        return root;
    }

    /// <summary>The two page arrows "btn_left" and "btn_right", 56 × 56, either side of a 260-wide caption centred at pos.</summary>
    public static void PageArrows(Transform parent, Vector2 pos)
    {
        Arrow(parent, "btn_left", "<", pos + new Vector2(-170, 0));
        Arrow(parent, "btn_right", ">", pos + new Vector2(170, 0));
    }

    static void Arrow(Transform parent, string name, string caption, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(56, 56), pos);
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_jade", GamePalette.Jade);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var t = UIBuild.AddText(UIBuild.Stretched(name + "_label", go.transform), caption, 30, GamePalette.TextLight);
        t.fontStyle = FontStyle.Bold;
        t.raycastTarget = false;
    }
}
