/*
 * Builds the main screen's object tree in code and hands its parts to the fields of MainPanel.
 * BuildMainPanel lays out a top bar with four currency widgets, then a bottom bar holding the
 * experience bar and a row of tabs, on a layout 720 wide. Tab builds one button with its
 * highlight, icon and captions. The captions, the gated flags and the badges go by index in
 * MainPanel.Tabs, so a change of the tab order has to be carried through all of them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

public static partial class MainTemplates
{
    public const float TopBarHeight = 64;
    public const float TabBarHeight = 120;
    public const float ExpBarHeight = 26;

    /// <summary>
    /// Paired by index with MainPanel.Tabs; the loop in BuildMainPanel reads one caption per tab,
    /// so a shorter array would throw. No caption may be empty, because Tab takes its first
    /// character.
    /// </summary>
    static readonly string[] TabCaptions = ["战斗", "庄园", "地图", "神通", "活动", "角色", "背包"];

    /// <summary>
    /// The main screen: the currency bar along the top, the experience bar and the seven tabs
    /// along the bottom; the middle stays clear for the battle view and takes no presses.
    /// </summary>
    static GameObject BuildMainPanel()
    {
        var root = UIBuild.Stretched(MainPanel.PanelNameConst);
        var panel = root.AddComponent<MainPanel>();
        panel.layer = E_UI_Layer.Top;

        var top = UIBuild.Box("Top", root.transform, new Vector2(720, TopBarHeight), new Vector2(0, -TopBarHeight / 2), new Vector2(0.5f, 1));
        UIBuild.AddImage(top, ResMgr.Common_Url + "panel", GamePalette.Ink).raycastTarget = false;
        panel.Top = top;
        var shows = new MoneyShow?[4];
        // The centres fall at -264, -88, 88 and 264, symmetrical about the middle. The order
        // matters, as MainPanel.ShowMe gives each of the four fields its own currency.
        for (var i = 0; i < 4; i++)
            shows[i] = Money(top.transform, "money" + i, new Vector2(-264 + i * 176, 0));
        (panel.lingshiShow, panel.auraShow, panel.shengwangShow, panel.hunPo) = (shows[0], shows[1], shows[2], shows[3]);

        // The height is 120 + 26 + 8 = 154, and the bar is raised by half of that, 77, from the
        // bottom anchor.
        var bar = UIBuild.Box("bottom", root.transform, new Vector2(720, TabBarHeight + ExpBarHeight + 8), new Vector2(0, (TabBarHeight + ExpBarHeight + 8) / 2), new Vector2(0.5f, 0));
        var ground = UIBuild.Box("tabground", bar.transform, new Vector2(736, TabBarHeight + 16), new Vector2(0, -(ExpBarHeight + 8) / 2 - 8 + 0));
        UIBuild.AddImage(ground, ResMgr.Common_Url + "panel", GamePalette.Ink);

        var exp = UIBuild.Box("exp", bar.transform, new Vector2(696, ExpBarHeight), new Vector2(0, (TabBarHeight + 8) / 2));
        UIBuild.AddImage(UIBuild.Stretched("bgimage", exp.transform), ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        var fill = UIBuild.AddImage(UIBuild.Stretched("expbar", exp.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold);
        // Filled mode makes fillAmount cut the picture horizontally; the bar starts empty until
        // MainPanel.RedrawBar sets the progress.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        UIBuild.AddImage(UIBuild.Stretched("frame", exp.transform), ResMgr.Common_Url + "bar_frame", Color.clear).raycastTarget = false;
        panel.expbar = fill;

        var group = bar.AddComponent<SelectGroup>();
        // Seven tabs give a pitch of about 102.9, just over the 100 width of a tab; the half step
        // centres them, from about -308.6 through 0 to 308.6.
        var pitch = 720f / MainPanel.Tabs.Length;
        // Indexes 1 to 4 are the home, map, skill and activity tabs, the ones MainPanel.Start
        // passes to Gate. Without a ButtonCondition, Gate would wire nothing and the tab would not
        // react.
        for (var i = 0; i < MainPanel.Tabs.Length; i++)
            group.objs.Add(Tab(bar.transform, MainPanel.Tabs[i], TabCaptions[i], new Vector2(-360 + pitch * (i + 0.5f), -(ExpBarHeight + 8) / 2), gated: i is 1 or 2 or 3 or 4));
        panel.selectGroup = group;
        // Only this badge is kept in a field, because MainPanel.ShowMe binds the hero's skill ids
        // to it.
        panel.skillBadge = Badge(group.objs[3], E_RedPonit_Fun.CheckSkills);
        Badge(group.objs[4], E_RedPonit_Fun.CheckActivity);
        Badge(group.objs[5], E_RedPonit_Fun.CheckAttrPanel);
        Badge(group.objs[6], E_RedPonit_Fun.CheckBag);
        return root;
    }

    static MoneyShow? Money(Transform parent, string name, Vector2 pos) => Widget<MoneyShow>(HudTemplates.MoneyShowName, name, parent, pos);

    /// <summary>A tab: a round button that lights up while chosen; the gated tabs carry their condition button.</summary>
    static GameObject Tab(Transform parent, string name, string caption, Vector2 pos, bool gated)
    {
        // The name does double duty: MainPanel finds the button by it, and it completes the path
        // of the icon picture.
        var go = UIBuild.Box(name, parent, new Vector2(100, 112), pos);
        // A clear image over the whole 100 by 112 box serves as the button's graphic, so the press
        // area is not limited to the round icon.
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        var select = Picture("select", go.transform, new Vector2(92, 92), new Vector2(0, 14), ResMgr.Common_Url + "icon_base", GamePalette.Gold, null);
        select.color = GamePalette.Gold;
        var icon = Picture("icon", go.transform, new Vector2(76, 76), new Vector2(0, 14), ResMgr.MainPanel_url + name, GamePalette.InkLight);
        Label("char", icon.transform, new Vector2(76, 76), Vector2.Zero, caption[..1], 32, GamePalette.TextLight).outlineColor = GamePalette.InkDeep;
        var text = Label("buttonname", go.transform, new Vector2(100, 26), new Vector2(0, -40), caption, 20, GamePalette.TextLight);
        text.outlineColor = GamePalette.InkDeep;
        var button = go.AddComponent<Button>();
        button.targetGraphic = hit;
        go.AddComponent<ButtonSound>();
        var tab = go.AddComponent<MainTab>();
        tab.select = select.gameObject;
        tab.buttonname = text;
        tab.buttonselect = GamePalette.TextTitle;
        tab.buttonnoselect = GamePalette.TextLight;
        // Starts unlit; MainPanel.Start chooses the first tab through the select group.
        select.gameObject.SetActive(false);
        if (gated)
        {
            // Only the references are set here; the conditions and the action arrive later through
            // InitInfo in MainPanel.Gate.
            var gate = go.AddComponent<ButtonCondition>();
            gate.button = button;
            gate.buttonImage = icon;
            gate.button_name = text;
        }
        return go;
    }
}
