/*
 * Builds the object trees of the fortune-teller's screen, its list rows and its pop-up in code.
 * Register files each builder under the resource path that its panel or list asks for, so it has
 * to run before any of them is shown. The builders add the panel components and set some of their
 * fields directly; other controls are found later by object name, so names here must match those
 * used in SuanGuaPanel and DivinationBuffShwoPanel.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the fortune-teller's screen, its fortune rows and the fortune pop-up.</summary>
public static class DivinationTemplates
{
    /// <summary>
    /// Content width of the 640 wide dialog, which leaves 36 on each side.
    /// </summary>
    const float Width = 568;
    /// <summary>
    /// Anchor at the top centre of the parent, so y offsets below are negative and grow downwards.
    /// </summary>
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + SuanGuaPanel.PanelNameConst, BuildPanel);
        res.RegisterTemplate(ResMgr.Panel_Url + BuffDesc.ResName, BuildRow);
        res.RegisterTemplate(ResMgr.Panel_Url + DivinationBuffShwoPanel.PanelNameConst, BuildPopup);
    }

    /// <summary>The pop-up: today's almanac line and text, the fortune rows, the re-roll cost, divine and re-roll.</summary>
    static GameObject BuildPanel()
    {
        var root = ScreenLook.Popup(SuanGuaPanel.PanelNameConst, new Vector2(640, 860), "算卦", out var box);
        var panel = root.AddComponent<SuanGuaPanel>();
        panel.layer = E_UI_Layer.Top;
        ScreenLook.Label("day", box, new Vector2(Width, 40), new Vector2(0, -120), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Up);
        ScreenLook.Label("desc", box, new Vector2(Width, 34), new Vector2(0, -164), 24, GamePalette.TextLight, TextAnchor.MiddleCenter, Up);
        ScreenLook.Label("listTitle", box, new Vector2(Width, 34), new Vector2(0, -212), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "今日运势";
        // The list's top edge is at -236 and half its 368 height is 184, which puts its centre at
        // -420 and its bottom at -604. Four rows of 80, the minimum the screen shows, take 320 of
        // that height. The cell size must agree with the root size in BuildRow.
        var content = ScreenLook.ScrollList("bufflistView", "content", box, new Vector2(Width, 368), new Vector2(0, -236 - 184), new Vector2(Width - 16, 80), Up);
        panel.content = content;
        panel.bufflist = content.gameObject.AddComponent<SelectGroup>();
        // The cost line is an instance of another template, so that one must be registered by the
        // time this builder runs; there is no fallback if the load gives null.
        var cost = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CostTemplates.ConsumeTextName)!;
        cost.name = "itemText";
        // False keeps the instance's local layout values instead of preserving its world position
        // under the new parent.
        cost.transform.SetParent(box, false);
        var crt = cost.rectTransform!;
        // Both anchors on one point give a fixed size that does not stretch with the dialog.
        crt.anchorMin = crt.anchorMax = Up;
        crt.anchoredPosition = new Vector2(0, -640);
        panel.itemText = cost.GetComponent<ConsumeItemText>();
        ScreenLook.Label("costTitle", box, new Vector2(Width, 30), new Vector2(0, -680), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up).text = "逆天改命消耗";
        // The names of these two buttons are the cases in SuanGuaPanel.OnClick; the captions can
        // change freely.
        ScreenLook.Button("BtnSuanGua", box, "算卦", new Vector2(180, 64), new Vector2(-110, -770), anchor: Up);
        ScreenLook.Button("BtnGaiMing", box, "逆天改命", new Vector2(180, 64), new Vector2(110, -770), ScreenLook.Kind.Jade, Up);
        return root;
    }

    /// <summary>A fortune row: 80 high, its line 24 from 20 in, the gold frame while selected.</summary>
    static GameObject BuildRow()
    {
        var root = GameObject.CreateUI(BuffDesc.ResName);
        root.rectTransform!.sizeDelta = new Vector2(Width - 16, 80);
        var ground = UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkLight);
        // Sliced keeps the picture's borders unscaled while its middle stretches to the wide row.
        ground.type = ImageType.Sliced;
        root.AddComponent<Button>().targetGraphic = ground;
        root.AddComponent<ButtonSound>();
        var cell = root.AddComponent<BuffDesc>();
        var text = UIBuild.Stretched("desc", root.transform);
        text.rectTransform!.offsetMin = new Vector2(20, 0);
        text.rectTransform.offsetMax = new Vector2(-20, 0);
        cell.desc = UIBuild.AddText(text, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        // The text and the frame are left out of pointer hits, so a press lands on the ground
        // image that the button uses as its target.
        cell.desc.raycastTarget = false;
        var select = UIBuild.Stretched("select", root.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        // Hidden at first so that a new row does not look selected; the cell keeps the reference
        // for showing it later.
        select.SetActive(false);
        cell.select = select;
        return root;
    }

    /// <summary>The fortune pop-up: name, description and the countdown line; it takes no presses.</summary>
    static GameObject BuildPopup()
    {
        var root = UIBuild.Stretched(DivinationBuffShwoPanel.PanelNameConst);
        var panel = root.AddComponent<DivinationBuffShwoPanel>();
        panel.layer = E_UI_Layer.Top;
        var box = UIBuild.Box("dialog", root.transform, new Vector2(520, 280), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink).raycastTarget = false;
        // The lines are 448 wide, leaving 36 on each side of the 520 box, and sit at 70, 140 and
        // 210, the quarter points of its 280 height.
        ScreenLook.Label("buffname", box.transform, new Vector2(448, 50), new Vector2(0, -70), 30, GamePalette.TextTitle, TextAnchor.MiddleCenter, Up).fontStyle = FontStyle.Bold;
        ScreenLook.Label("buffdesc", box.transform, new Vector2(448, 40), new Vector2(0, -140), 24, GamePalette.TextLight, TextAnchor.MiddleCenter, Up);
        ScreenLook.Label("text_time", box.transform, new Vector2(448, 30), new Vector2(0, -210), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up);
        return root;
    }
}
