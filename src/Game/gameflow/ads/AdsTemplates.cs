/*
 * Builds in code the object trees for the advertisement screen, the ad-task page and its rows, and
 * offers helpers for buttons and their ad marks. Register ties each builder to a resource path,
 * and the page's list later asks for its rows by that same path. The panel classes find their
 * controls by node name, so the names given here must match the strings in their RequiredControls
 * and GetControl calls. Builders also hand some references over directly, such as the tab group
 * and the reward list.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>Templates of the advertisements and the idle rewards, and the offline screen for the player model.</summary>
public static class AdsTemplates
{
    public static readonly Vector2 ButtonSize = new(180, 64);
    public const float TaskRowHeight = 150;
    public const float TaskRowWidth = 672;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        // The builders go in as delegates under Panel_Url plus the panel's name.
        // ActivityAdvert.Fill composes the same key for AdvertTask, so a changed key has to change
        // on both sides.
        res.RegisterTemplate(ResMgr.Panel_Url + AdvertPanel.PanelNameConst, BuildAdvertPanel);
        res.RegisterTemplate(ResMgr.Panel_Url + ActivityAdvert.PanelNameConst, BuildActivityAdvert);
        res.RegisterTemplate(ResMgr.Panel_Url + AdvertTask.PanelNameConst, BuildAdvertTask);
        OutLineTemplates.Register(world);
    }

    /// <summary>A button of the style's size with its picture and a label.</summary>
    public static GameObject Button(Transform parent, string name, string caption, string sprite, Color fallback, Color captionColor, Vector2 pos, Vector2? size = null, int captionSize = 26)
    {
        // A null size falls back to ButtonSize, 180 by 64. The label has raycastTarget off, so a
        // tap on the caption reaches the button's own image.
        var go = UIBuild.Box(name, parent, size ?? ButtonSize, pos);
        var image = UIBuild.AddImage(go, ResMgr.Common_Url + sprite, fallback);
        go.AddComponent<Button>().targetGraphic = image;
        go.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, captionSize, captionColor).raycastTarget = false;
        return go;
    }

    /// <summary>Makes a button ad-gated: a small "广告" seal on its corner while today's advertisements last.</summary>
    public static ButtonAdvert AddAdvertMark(GameObject button)
    {
        var nodes = UIBuild.Stretched("advertnodes", button.transform);
        var sheet = nodes.AddComponent<SheetShow>();
        // The seal is anchored to the button's top left corner with its centre at (22, -6). Being
        // 64 by 30, it runs from x -10 to 54 and from y 9 down to -21, so it overhangs the corner
        // by 10 to the left and 9 upwards.
        var advert = UIBuild.Box("advert", nodes.transform, new Vector2(64, 30), new Vector2(22, -6), new Vector2(0, 1));
        var seal = UIBuild.AddImage(advert, ResMgr.Common_Url + "btn_red", GamePalette.Cinnabar);
        seal.raycastTarget = false;
        UIBuild.AddText(UIBuild.Stretched("text", advert.transform), "广告", 18, GamePalette.TextLight).raycastTarget = false;
        // An empty node: switching to it leaves no seal visible. The names "advert" and "noadvert"
        // are the strings ButtonAdvert.ChangeState passes to the sheet, so they must stay equal to
        // them.
        var noadvert = GameObject.CreateUI("noadvert", nodes.transform);
        sheet.objs = [advert, noadvert];
        var mark = button.AddComponent<ButtonAdvert>();
        mark.imagebutton = button.GetComponent<Image>();
        mark.imageicon = seal;
        // ChangeState returns early while sheetShow is null, so the mark can follow the daily cap
        // only in calls made after this assignment.
        mark.sheetShow = sheet;
        return mark;
    }

    /// <summary>The desktop advertisement: an ink screen with "广告", the seconds left at the top right, and the close button that replaces them.</summary>
    static GameObject BuildAdvertPanel()
    {
        var root = UIBuild.Stretched(AdvertPanel.PanelNameConst);
        root.AddComponent<AdvertPanel>().layer = E_UI_Layer.System;
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), null, GamePalette.InkDeep);
        var screen = UIBuild.Box("screen", root.transform, new Vector2(640, 360), new Vector2(0, 60));
        UIBuild.AddImage(screen, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Stretched("title", screen.transform), "广告", 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        title.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Box("caption", root.transform, new Vector2(640, 30), new Vector2(0, -150)), "看完广告即可领取奖励", 20, GamePalette.TextMuted);
        caption.raycastTarget = false;

        // The text "time" must stay a direct child of this box, because AdvertPanel.TimeBox
        // switches the text's parent on and off. With its centre 100 from the right edge and a
        // width of 120, the box covers 160 to 40 from that edge.
        var timeBox = UIBuild.Box("timebox", root.transform, new Vector2(120, 52), new Vector2(-100, -44), new Vector2(1, 1));
        UIBuild.AddImage(timeBox, ResMgr.Common_Url + "panel_inner", GamePalette.Ink).raycastTarget = false;
        var time = UIBuild.AddText(UIBuild.Stretched("time", timeBox.transform), "", 24, GamePalette.TextLight);
        time.raycastTarget = false;

        // Covers 72 to 16 from the right edge and so overlaps the time box; AdvertPanel shows one
        // of the two at a time. It hides this button in Awake and Play and shows it when the
        // countdown ends.
        var close = UIBuild.Box("close", root.transform, new Vector2(56, 56), new Vector2(-44, -44), new Vector2(1, 1));
        var image = UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>().targetGraphic = image;
        close.AddComponent<ButtonSound>();
        return root;
    }

    /// <summary>The ad-task page: the tabs "day" and "all" over a recessed list of task rows.</summary>
    static GameObject BuildActivityAdvert()
    {
        var root = UIBuild.Stretched(ActivityAdvert.PanelNameConst);
        var panel = root.AddComponent<ActivityAdvert>();
        panel.layer = E_UI_Layer.Mid;
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);

        var tabs = UIBuild.Box("tabs", root.transform, new Vector2(TaskRowWidth, TabTemplates.TabSize.Y), new Vector2(0, -24 - TabTemplates.TabSize.Y / 2), new Vector2(0.5f, 1));
        var group = tabs.AddComponent<SelectGroup>();
        // Offsets count from the middle of the 672 wide strip, whose left edge is at -336: the
        // centres land at -266 and -116, which is 70 and 220 from that edge and 150 apart.
        var day = Tab(tabs.transform, "day", "每日", -TaskRowWidth / 2 + 70);
        var all = Tab(tabs.transform, "all", "累计", -TaskRowWidth / 2 + 220);
        group.objs = [day.gameObject, all.gameObject];
        panel.selectGroup = group;
        panel.day = day;

        var list = UIBuild.Stretched("list", root.transform);
        list.rectTransform!.offsetMin = new Vector2(24, 24);
        // The tab strip's centre lies 24 plus half a tab height below the top, so its lower edge
        // is at 24 plus a full tab height. The list starts exactly there; a change to one offset
        // needs the same change in the other.
        list.rectTransform.offsetMax = new Vector2(-24, -24 - TabTemplates.TabSize.Y);
        UIBuild.AddImage(list, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;

        var content = GameObject.CreateUI("content", list.transform);
        var rt = content.rectTransform!;
        // Both anchors sit on the top edge and the pivot is at the top, so the content takes the
        // list's width and grows downwards from the top as its height increases.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        // Fully transparent, yet needed: ActivityAdvert names "content" as a required control and
        // looks it up as an Image.
        UIBuild.AddImage(content, null, new Color(0, 0, 0, 0));
        var grid = content.AddComponent<GridLayoutGroup>();
        // Cells are 656 by 150, the size BuildAdvertTask gives its root, so the two must change
        // together. In a list 672 wide this leaves 8 free on each side; with the spacing, rows
        // repeat every 158.
        grid.cellSize = new Vector2(TaskRowWidth - 16, TaskRowHeight);
        grid.spacing = new Vector2(0, 8);
        grid.padding = new Padding(0, 0, 8, 0);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.UpperCenter;
        scroll.viewport = list.rectTransform;
        scroll.content = rt;
        panel.content = rt;
        return root;
    }

    /// <summary>
    /// Loads a tab from the shared tab template, then renames, places and captions it. The load
    /// result, its GroupSubSelectHide and buttonname are used without a null check, so that
    /// template has to be available before the ad-task page is built. The x offset is measured from
    /// the parent's centre.
    /// </summary>
    static GroupSubSelectHide Tab(Transform parent, string name, string caption, float x)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.GroupSubSelectHideName)!;
        go.name = name;
        go.transform.SetParent(parent, false);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(x, 0);
        var tab = go.GetComponent<GroupSubSelectHide>()!;
        tab.buttonname!.text = caption;
        return tab;
    }

    /// <summary>A task row: the name and progress, the rewards under it, the claim button on the right.</summary>
    static GameObject BuildAdvertTask()
    {
        var root = GameObject.CreateUI(AdvertTask.PanelNameConst);
        root.rectTransform!.sizeDelta = new Vector2(TaskRowWidth - 16, TaskRowHeight);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel", GamePalette.Ink);
        var cell = root.AddComponent<AdvertTask>();
        // Positions give centres, so each sum is a margin plus half a width: 20 + 240 puts the
        // left edge of the 480 wide name at 20 and its right edge at 500.
        var name = UIBuild.AddText(UIBuild.Box("taskname", root.transform, new Vector2(480, 30), new Vector2(20 + 240, -26), new Vector2(0, 1)), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        name.raycastTarget = false;
        var rewards = RewardTemplates.AddRewardList(root.transform, new Vector2(440, CellTemplates.CellSize), "reward");
        var rrt = rewards.rectTransform;
        // Moves the list to the row's bottom left corner: 20 + 220 lines its left edge up with the
        // name, and its lower edge stays 14 above the bottom.
        rrt.anchorMin = rrt.anchorMax = new Vector2(0, 0);
        rrt.anchoredPosition = new Vector2(20 + 220, 14 + CellTemplates.CellSize / 2);
        rewards.gameObject.GetComponent<GridLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;
        cell.reward = rewards;
        // The centre is 80 from the right edge of the 656 wide row, so the button covers x 516 to
        // 636: a margin of 20 on the right and a gap of 16 after the name.
        var button = UIBuild.Box("btn_reward", root.transform, new Vector2(120, 52), new Vector2(-20 - 60, 0), new Vector2(1, 0.5f));
        var image = UIBuild.AddImage(button, ResMgr.Common_Url + AdvertTask.ClaimSprite, GamePalette.Gold);
        button.AddComponent<Button>().targetGraphic = image;
        button.AddComponent<ButtonSound>();
        // The caption starts empty because AdvertTask.Look writes it, with its colour, from the
        // task's state.
        UIBuild.AddText(UIBuild.Stretched("btn_text", button.transform), "", 22, GamePalette.TextInk).raycastTarget = false;
        return root;
    }
}
