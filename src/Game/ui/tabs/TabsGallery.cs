/*
 * Lays out a sample page from top to bottom: paged and gated tabs, look-only tabs, caption
 * buttons, selectable cells, then switches and check boxes. For the selectable kinds, TabRow loads
 * the members into a row, a SelectGroup goes on that row, and the members are bound and set to the
 * unchosen look before one is selected. Build needs the game sheets filled and the templates of
 * TabTemplates registered beforehand. Settings that components read in Start are made here, right
 * after loading.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class TabsGallery
{
    /// <summary>
    /// The middle of the page's top edge, so positions given with it go down the page as negative
    /// y.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        // At most three topics, which leaves the fourth tab free for the gated one.
        var intro = GameSheetMgr.dc_Introduction.Values.Take(3).ToList();
        var open = GameSheetMgr.dc_functionOpen;

        // Tab buttons over a page switcher: the help topics' pages, a tab gated on the skill
        // screen's unlock condition and one that is not open yet.
        Heading(page, "页签与分页", 36);
        var pages = UIBuild.Box("pages", page, new Vector2(672, 190), new Vector2(0, -245), Top);
        UIBuild.AddImage(pages, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var sheet = pages.AddComponent<SheetShow>();
        foreach (var topic in intro)
        {
            var p = UIBuild.Inset("page" + topic.ID, pages.transform, 20);
            // Only the brace characters are dropped, so "{a}" becomes "a"; a missing description
            // gives an empty page.
            var text = UIBuild.AddText(p, (topic.Desc ?? "").Replace("{", "").Replace("}", ""), 22, GamePalette.TextLight, TextAnchor.UpperLeft);
            text.horizontalOverflow = HorizontalWrapMode.Wrap;
            text.lineSpacing = 1.25f;
            // The order in objs must match the tab order, because the tabs show their pages by
            // position.
            sheet.objs.Add(p);
        }
        var tabs = TabRow(page, TabTemplates.GroupSubSelectHideName, -118, 140, 4, 4);
        var group = tabs[0].transform.parent!.gameObject.AddComponent<SelectGroup>();
        group.SetGroupSub(tabs);
        for (var i = 0; i < intro.Count; i++)
        {
            // A for loop has one variable for all its turns, so a lambda using i would read its
            // final value; the copy keeps each tab's own page number.
            var n = i;
            Caption(tabs[i], intro[i].Title);
            tabs[i].GetComponent<SelectGroupSub>()!.InitInfo(i, group, () => sheet.ShowAndHideOther(n), null, null);
        }
        var gated = tabs[3].GetComponent<SelectGroupSub>()!;
        Caption(tabs[3], open.GetValueOrDefault("Skill")?.Name);
        // Must come before the tab's Start, which reads the conditions to decide the wiring. A
        // missing row gives null, and the tab is then ungated. With no select action, choosing it
        // leaves the page as it was.
        gated.InitInfo(3, group, null, null, open.GetValueOrDefault("Skill")?.Conditions);
        foreach (var t in tabs)
            t.GetComponent<SelectGroupSub>()!.NoSelectFun();
        // The group's position is already 0, so nothing is deselected; tab 0 gets its chosen look
        // and its action shows page 0 and hides the others.
        group.SelectSub(0);

        var notOpen = TabRow(page, TabTemplates.GroupSubSelectHideName, -378, 140, 1, 4)[0];
        // A row of one puts its tab at the row's centre (-140 / 2 + 140 / 2 = 0), so the whole row
        // is moved to bring the tab to the left.
        notOpen.transform.parent!.gameObject.rectTransform!.anchoredPosition = new Vector2(-266, -378);
        var lockedSub = notOpen.GetComponent<GroupSubSelectHide>()!;
        // Set before Start, which greys the unchosen picture only for this state. The tab has no
        // group, so a press can only show the tip.
        lockedSub.State = E_GroupSubState.NotOpen;
        Caption(notOpen, open.GetValueOrDefault("Activity")?.Name);
        // Deselecting gives the unchosen look without a state check, whereas SelectFun would show
        // the tip while the page is being built.
        lockedSub.NoSelectFun();
        var note = UIBuild.AddText(UIBuild.Box("note", page, new Vector2(500, 40), new Vector2(86, -378), Top),
            "左：未开放（点按提示）；上排第四个：未解锁", 20, GamePalette.TextMuted, TextAnchor.MiddleLeft);
        note.raycastTarget = false;

        // Tabs that only change their look.
        Heading(page, "只换外观的页签", 460);
        var looks = TabRow(page, TabTemplates.GroupSubSelectName, -535, 140, 3, 4);
        // An id without a row gives a null caption, which Group skips.
        Group(looks, new[] { "Bag", "Attr", "World" }.Select(id => open.GetValueOrDefault(id)?.Name).ToArray(), 1);

        // Caption-only buttons, as the help screen's topics.
        Heading(page, "按钮页签", 610);
        var buttons = TabRow(page, TabTemplates.GroupSelectButtonName, -685, 180, 3, 16);
        var titles = GameSheetMgr.dc_Introduction.Values.Skip(2).Take(3).Select(r => r.Title).ToArray();
        Group(buttons, titles, 0);
        // There may be fewer titles than buttons; a button past the end gets an empty caption.
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].GetComponent<GroupSelectButton>()!.SetButtonText(titles.ElementAtOrDefault(i) ?? "");

        // Selectable cells with the overlay on the chosen one.
        Heading(page, "可选格子", 760);
        var cells = TabRow(page, TabTemplates.GroupSubSelectAddName, -850, 100, 6, 10);
        // Takes the first usable item of each quality, lowest quality first, so no two cells show
        // the same quality.
        var items = GameSheetMgr.dc_itemInfo.Values.Where(r => r.Type != 1 && !string.IsNullOrEmpty(r.Icon)).GroupBy(r => r.Quality)
            .OrderBy(g => g.Key).Select(g => g.First()).Take(6).ToList();
        for (var i = 0; i < cells.Count && i < items.Count; i++)
            ItemFace(cells[i], items[i]);
        // The cells have no caption child, so an array of nulls makes Group skip the captions.
        Group(cells, new string?[cells.Count], 2);

        // Switches and check boxes, on and off.
        Heading(page, "开关与勾选", 950);
        var row = UIBuild.Box("switches", page, new Vector2(672, 80), new Vector2(0, -1030), Top);
        Switch(row.transform, new Vector2(-250, 0), "音乐", true);
        Switch(row.transform, new Vector2(-80, 0), "音效", false);
        Check(row.transform, new Vector2(100, 0), "自动出售", true);
        Check(row.transform, new Vector2(260, 0), "自动使用", false);
    }

    /// <summary>
    /// Here top is a positive distance that gets negated (460 becomes y -460), while TabRow expects
    /// y already negative.
    /// </summary>
    static void Heading(Transform page, string text, float top)
    {
        var t = UIBuild.AddText(UIBuild.Box("heading", page, new Vector2(672, 36), new Vector2(0, -top), Top), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        t.raycastTarget = false;
    }

    /// <summary>count members of a template side by side, centred, at y from the page's top.</summary>
    static List<GameObject> TabRow(Transform page, string template, float y, float width, int count, float gap)
    {
        var row = UIBuild.Box("row", page, new Vector2(672, 110), new Vector2(0, y), Top);
        var list = new List<GameObject>();
        // Centre of the first member. Four tabs of 140 with gaps of 4 span 572, so left is -286 +
        // 70 = -216 and the others follow at -72, 72 and 216.
        var left = -(count * width + (count - 1) * gap) / 2 + width / 2;
        for (var i = 0; i < count; i++)
        {
            var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + template)!;
            // The number keeps names distinct; SelectGroup indexes members by name, and equal
            // names would overwrite each other there.
            go.name = template + i;
            go.transform.SetParent(row.transform, false);
            go.rectTransform!.anchoredPosition = new Vector2(left + i * (width + gap), 0);
            list.Add(go);
        }
        return list;
    }

    /// <summary>
    /// Needs at least one member, and all under one parent, since the group is added to the first
    /// member's parent. A short caption array is fine: members beyond it keep their text.
    /// </summary>
    static SelectGroup Group(List<GameObject> members, string?[] captions, int selected)
    {
        var group = members[0].transform.parent!.gameObject.AddComponent<SelectGroup>();
        group.SetGroupSub(members);
        for (var i = 0; i < members.Count; i++)
        {
            if (captions.ElementAtOrDefault(i) is { } c)
                Caption(members[i], c);
            var sub = members[i].GetComponent<SelectGroupSub>()!;
            sub.SetFuction(i, group, null, null);
            sub.NoSelectFun();
        }
        // For a position other than 0, the group first deselects member 0, which already looks
        // unchosen, and then selects the wanted one.
        group.SelectSub(selected);
        return group;
    }

    /// <summary>
    /// A tab without a "buttonname" child is left alone; a null text clears the caption.
    /// </summary>
    static void Caption(GameObject tab, string? text)
    {
        if (tab.transform.Find("buttonname")?.gameObject.GetComponent<Text>() is { } caption)
            caption.text = text ?? "";
    }

    static void ItemFace(GameObject cell, Item item)
    {
        var tile = UIBuild.Inset("tile", cell.transform, 10);
        // Index 0 puts the tile beneath the gold overlay, and the quality frame then goes in at 1,
        // giving the order tile, quality, select.
        tile.transform.SetSiblingIndex(0);
        UIBuild.AddImage(tile, ResMgr.Item_Url + item.Icon, GamePalette.Quality(item.Quality)).raycastTarget = false;
        // Slicing an empty name would throw, so a missing or empty one is turned into an empty
        // text first.
        var ch = UIBuild.AddText(UIBuild.Stretched("char", tile.transform), string.IsNullOrEmpty(item.Name) ? "" : item.Name[..1], 30, GamePalette.TextLight);
        ch.outlineColor = GamePalette.InkDeep;
        var frame = UIBuild.Stretched("quality", cell.transform);
        frame.transform.SetSiblingIndex(1);
        UIBuild.AddImage(frame, ResMgr.Item_Url + "q" + item.Quality, GamePalette.Quality(item.Quality)).raycastTarget = false;
    }

    static void Switch(Transform row, Vector2 pos, string label, bool on)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.CommonToggleButtonName)!;
        go.transform.SetParent(row, false);
        go.rectTransform!.anchoredPosition = pos + new Vector2(0, -14);
        // Sets the state without raising the value-changed event. The pictures follow later, when
        // CommonToggleButton.Start reads isOn.
        go.GetComponent<Toggle>()!.SetIsOnWithoutNotify(on);
        Label(row, pos + new Vector2(0, 30), label);
    }

    static void Check(Transform row, Vector2 pos, string label, bool on)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.BtnCheckName)!;
        go.transform.SetParent(row, false);
        go.rectTransform!.anchoredPosition = pos + new Vector2(-50, 0);
        // The box starts unchecked; a checked one has been pressed once.
        if (on)
            go.AddComponent<GalleryPress>();
        // The label's centre is 100 right of the box's; at 120 wide it begins 14 past the edge of
        // the 52-wide box.
        Label(row, pos + new Vector2(50, 0), label, TextAnchor.MiddleLeft);
    }

    static void Label(Transform row, Vector2 pos, string text, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        UIBuild.AddText(UIBuild.Box("label", row, new Vector2(120, 30), pos), text, 20, GamePalette.TextMuted, anchor).raycastTarget = false;

    /// <summary>Presses the check box of its object once, after the box has set itself up.</summary>
    sealed class GalleryPress : Behaviour
    {
        /// <summary>
        /// Limits the press to one; without it the mark would flip on every frame.
        /// </summary>
        bool done;

        protected override void Update()
        {
            if (done)
                return;
            done = true;
            // Start left isclick true, so this one press shows the mark. Going through the
            // button's event runs the same path as a real press, and it needs the listener that
            // BtnCheck.Start adds.
            GetComponent<BtnCheck>()?.button?.onClick.Invoke();
        }
    }
}
