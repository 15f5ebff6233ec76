/*
 * Builds, in code, the object trees for the activities screen and for one line of the wheel's win
 * record. Register ties each builder to a resource path. The hub builder makes the tab row and
 * four pages, then calls a builder for the money tree, the wheel and the palace; the advert page
 * takes in a panel loaded by path. Those three builders attach a view component to their page and
 * either fill its fields directly or name nodes so that it can find them. Node names are therefore
 * a contract with the view classes and cannot be changed here alone.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the activities screen with its money tree, lucky wheel and dragon palace, and the win-record line.</summary>
public static class ActivitiesTemplates
{
    /// <summary>
    /// Width of the content column. The record row and the scroll list's cell size both derive from
    /// it as Width - 16, so they stay equal when it changes.
    /// </summary>
    const float Width = 672;
    /// <summary>
    /// Top-centre anchor. Offsets measured from it go negative downwards and are often written as
    /// minus the top edge minus half the height, such as -112 - 28 for a 56-high row starting at
    /// 112.
    /// </summary>
    static readonly Vector2 Up = new(0.5f, 1);

    /// <summary>
    /// Must run before the screen or a record line is first loaded by path. Building the hub loads
    /// the prize cell by path too and takes it as present, so that template has to be registered
    /// before the hub is built.
    /// </summary>
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ActivityPanel.PanelNameConst, BuildHub);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + Record.ResName, BuildRecord);
    }

    /// <summary>The hub, full screen on the top layer: the four tabs under the title, the four views below them.</summary>
    static GameObject BuildHub()
    {
        var root = ScreenLook.FullScreen(ActivityPanel.PanelNameConst, "活动");
        var panel = root.AddComponent<ActivityPanel>();
        panel.layer = E_UI_Layer.Top;

        var tabRow = UIBuild.Box("tabs", root.transform, new Vector2(Width, 56), new Vector2(0, -112 - 28), Up);
        var group = tabRow.AddComponent<SelectGroup>();
        string[] captions = ["摇钱树", "幸运转盘", "龙宫秘宝", "广告福利"];
        var tabs = new List<GameObject>();
        // The captions run parallel to ActivityPanel.Buttons, so both need the same length and
        // order. At a spacing of 150 the tab centres fall at -225, -75, 75 and 225, symmetric
        // about the middle.
        for (var i = 0; i < captions.Length; i++)
            tabs.Add(ScreenLook.Tab(ActivityPanel.Buttons[i], tabRow.transform, captions[i], new Vector2(-225 + i * 150, 0)));
        group.SetGroupSub(tabs);
        // ActivityPanel.Awake wires the tabs through this field and returns early when it is null,
        // so the tabs respond only if it is set by then.
        panel.selectGroup = group;

        // 112 for the title, 56 for the tab row and a gap of 12 give 180.
        const float top = 112 + 56 + 12;
        // 1280 - 180 - 24 leaves 1076 for the pages, the last 24 being a bottom margin. The wheel
        // page needs this figure to size its record list.
        const float height = 1280 - top - 24;
        var pages = UIBuild.Box("pages", root.transform, new Vector2(Width, height), new Vector2(0, -top - height / 2), Up);
        var sheet = pages.AddComponent<SheetShow>();
        panel.sheetShow = sheet;
        // Pages take their names from ActivityPanel.Nodes, and the panel shows the page named
        // Nodes[i] for tab i. Content built under the wrong index would appear under another tab's
        // caption.
        var yqs = UIBuild.Stretched(ActivityPanel.Nodes[0], pages.transform);
        BuildMoneyTree(yqs);
        var bless = UIBuild.Stretched(ActivityPanel.Nodes[1], pages.transform);
        BuildWheel(bless, height);
        var longgong = UIBuild.Stretched(ActivityPanel.Nodes[2], pages.transform);
        BuildPalace(longgong);
        var advert = UIBuild.Stretched(ActivityPanel.Nodes[3], pages.transform);
        // If the advert panel cannot be loaded, the page stays empty but is still listed in the
        // sheet, so its tab keeps working.
        var ads = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + ActivityAdvert.PanelNameConst);
        if (ads != null)
        {
            ads.transform.SetParent(advert.transform, false);
            // Anchors at opposite corners with zero offsets make the loaded panel fill the page,
            // whatever size it was built with.
            var rt = ads.rectTransform!;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.offsetMin = rt.offsetMax = Vector2.Zero;
        }
        sheet.objs.AddRange([yqs, bless, longgong, advert]);
        return root;
    }

    /// <summary>
    /// A centred, top-anchored line as wide as the column. Callers may drop the returned Text
    /// because a view can look the label up by name, as the wheel does with "text_blessnum".
    /// </summary>
    static Text Label(string name, Transform parent, float y, int size, Color color, float height = 36) =>
        ScreenLook.Label(name, parent, new Vector2(Width, height), new Vector2(0, y), size, color, TextAnchor.MiddleCenter, Up);

    /// <summary>The money tree: the tree, the amount of the next shake, today's shakes, the bonus, the cooldown, the two shakes and the rules.</summary>
    static void BuildMoneyTree(GameObject page)
    {
        var view = page.AddComponent<ActivityYQSPanel>();
        var t = page.transform;
        var board = UIBuild.Box("tree", t, new Vector2(560, 240), new Vector2(0, -90 - 120), Up);
        UIBuild.AddImage(board, "Texture/board/yaoqianshu", GamePalette.Jade).raycastTarget = false;
        var cell = CellTemplates.BuildItem<BaseItem>("reward", t);
        // The cell is re-anchored to the top so that its offset is measured like those of its
        // neighbours: top edge 340 plus 50.
        var crt = cell.rectTransform!;
        crt.anchorMin = crt.anchorMax = Up;
        crt.anchoredPosition = new Vector2(0, -340 - 50);
        view.reward = cell;
        Label("money_num", t, -470, 24, GamePalette.TextLight, 44);
        Label("timedaily", t, -520, 24, GamePalette.TextLight);
        Label("lingshiadd", t, -562, 20, GamePalette.TextGain, 30);
        Label("BlessCountTimer", t, -600, 24, GamePalette.GoldLight, 32);
        var one = ScreenLook.Button("btn_1", t, "摇一摇", new Vector2(180, 64), new Vector2(-110, -690), anchor: Up).transform.parent!.gameObject;
        _ = one;
        // ScreenLook.Button hands back something inside the button, so its parent is taken to hang
        // the advert mark and the red dot on the button node itself.
        var five = ScreenLook.Button("btn_5", t, "五倍摇", new Vector2(180, 64), new Vector2(110, -690), ScreenLook.Kind.Jade, Up).transform.parent!.gameObject;
        AdsTemplates.AddAdvertMark(five);
        view.advertBadge = RedPointDot.AddNode(five, E_RedPonit_Fun.CheckActivityYQS);
        // The centre lies at -336 + 70 = -266; with a width of 120 the left edge is at -326, 10
        // inside the column.
        ScreenLook.Button("BtnRule", t, "规则", new Vector2(120, 52), new Vector2(-Width / 2 + 70, -24 - 26), ScreenLook.Kind.Blue, Up);
        // The text states the 30 seconds and the fivefold reward literally. It does not follow
        // ActivityRules.BlessCooldownMs, so a change to the cooldown needs a change here as well.
        ScreenLook.Label("tip", t, new Vector2(Width, 30), new Vector2(0, -770), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up).text =
            "每次摇动间隔30秒，观看广告可获得五倍灵石";
    }

    /// <summary>The wheel: eight prize cells in a ring round the spin button, the luck line, the cost change, today's win record.</summary>
    static void BuildWheel(GameObject page, float height)
    {
        var view = page.AddComponent<ActivityBlessPanel>();
        var t = page.transform;
        var ring = UIBuild.Box("wheel", t, new Vector2(520, 520), new Vector2(0, -24 - 260), Up);
        UIBuild.AddImage(ring, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        for (var i = 0; i < ActivityRules.WheelSlots; i++)
        {
            // Slot 0 sits at the top and the slots run clockwise in steps of 45 degrees. With
            // radius 195, slot 1 lands near (138, 138) and slot 2 at (195, 0).
            var a = MathF.PI / 2 - i * MathF.PI * 2 / ActivityRules.WheelSlots;
            var cell = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CellTemplates.BlessItem)!;
            cell.name = "blessitem" + i;
            cell.transform.SetParent(ring.transform, false);
            var rt = cell.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(195 * MathF.Cos(a), 195 * MathF.Sin(a));
            // The array index is the prize's index in BlessReward, so the ring position, the drawn
            // cell and the slot won by a spin all refer to the same prize.
            view.blessitems[i] = cell.GetComponent<BlessItem>()!;
        }
        // The view's OnClick compares against the name "btn_bless"; renaming the button would stop
        // it from spinning.
        var spin = ScreenLook.Button("btn_bless", ring.transform, "转动", new Vector2(180, 64), Vector2.Zero).transform.parent!.gameObject;
        view.spinBadge = RedPointDot.AddNode(spin, E_RedPonit_Fun.CheckActivityLuckyTable);
        Label("text_blessnum", t, -572, 24, GamePalette.TextLight);
        Label("luckycost", t, -612, 20, GamePalette.TextGain, 30);
        ScreenLook.Label("recordTitle", t, new Vector2(Width, 34), new Vector2(0, -656), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "今日记录";
        var listTop = 680f;
        // The list fills the page from 680 down to 8 above its bottom edge. For a page height of
        // 1076 that is 388 high, centred at -874.
        var content = ScreenLook.ScrollList("recordView", "content", t, new Vector2(Width, height - listTop - 8),
            new Vector2(0, -listTop - (height - listTop - 8) / 2), new Vector2(Width - 16, 44), Up);
        view.content = content;
        // Uses the same centre as the list, so the message appears in the middle of the empty
        // record area.
        ScreenLook.EmptyLine(ActivityBlessPanel.EmptyControl, t, new Vector2(Width, 30), new Vector2(0, -listTop - (height - listTop - 8) / 2), Up);
    }

    /// <summary>The palace: the showcase, the luck bar, the single and the ten-draw with their costs.</summary>
    static void BuildPalace(GameObject page)
    {
        var view = page.AddComponent<ActivityLongGongPanel>();
        var t = page.transform;
        var board = UIBuild.Box("palace", t, new Vector2(560, 280), new Vector2(0, -24 - 140), Up);
        UIBuild.AddImage(board, "Texture/board/longgong", GamePalette.InkLight).raycastTarget = false;
        ScreenLook.Label("showTitle", t, new Vector2(Width, 34), new Vector2(0, -340), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Up).text = "秘宝预览";
        var show = UIBuild.Box("showcase", t, new Vector2(Width, 100), new Vector2(0, -370 - 50), Up);
        // Cells are centred by (i - 1) * 130, giving -130, 0 and 130. The view pairs them by index
        // with the configured showcase rewards; rewards beyond this count are not displayed.
        var shows = 3;
        for (var i = 0; i < shows; i++)
        {
            var cell = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CellTemplates.BlessItem)!;
            cell.name = "show" + i;
            cell.transform.SetParent(show.transform, false);
            var rt = cell.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2((i - (shows - 1) / 2f) * 130, 0);
            view.BlessItems.Add(cell.GetComponent<BlessItem>()!);
        }
        ScreenLook.Label("luckTitle", t, new Vector2(Width, 30), new Vector2(0, -506), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up).text = "龙宫气运";
        var bar = UIBuild.Box("bar", t, new Vector2(480, 26), new Vector2(0, -540), Up);
        UIBuild.AddImage(bar, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).type = ImageType.Sliced;
        var fill = UIBuild.AddImage(UIBuild.Stretched("expbar", bar.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold);
        // A horizontally filled image lets the view show progress by setting fillAmount between 0
        // and 1. It starts empty until DrawCounters sets it.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        var luck = CellTemplates.OutlinedText(UIBuild.Stretched("luckynum", bar.transform), 20, GamePalette.TextLight, TextAnchor.MiddleCenter);
        luck.raycastTarget = false;
        // Created at zero, then moved by Place, which also sets the anchor. Each cost list shares
        // its x with its draw button and sits 100 above it.
        view.consumeListdan = CostTemplates.AddConsumeList("consumeListdan", t, new Vector2(300, 100), Vector2.Zero, E_Consume_Type.SmallItem);
        Place(view.consumeListdan.gameObject, new Vector2(-160, -640));
        view.consumeListten = CostTemplates.AddConsumeList("consumeListten", t, new Vector2(300, 100), Vector2.Zero, E_Consume_Type.SmallItem);
        Place(view.consumeListten.gameObject, new Vector2(160, -640));
        ScreenLook.Button("btn_danchou", t, "单抽", new Vector2(180, 64), new Vector2(-160, -740), anchor: Up);
        ScreenLook.Button("btn_tenchou", t, "十连抽", new Vector2(180, 64), new Vector2(160, -740), ScreenLook.Kind.Jade, Up);
    }

    /// <summary>
    /// Pins an already built node to the top centre without setting its size.
    /// </summary>
    static void Place(GameObject go, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = Up;
        rt.anchoredPosition = pos;
    }

    /// <summary>A win-record line: one text 24 from 20 in.</summary>
    static GameObject BuildRecord()
    {
        var root = GameObject.CreateUI(Record.ResName);
        // Must match the cell size given to the wheel's scroll list, or rows would overlap or
        // leave gaps.
        root.rectTransform!.sizeDelta = new Vector2(Width - 16, 44);
        var cell = root.AddComponent<Record>();
        var text = UIBuild.Stretched("record", root.transform);
        text.rectTransform!.offsetMin = new Vector2(20, 0);
        text.rectTransform.offsetMax = new Vector2(-20, 0);
        cell.record = UIBuild.AddText(text, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        cell.record.raycastTarget = false;
        return root;
    }
}
