/*
 * Lays out a demonstration page of the main-screen widgets, section by section from the top down,
 * using live configuration rows and the player's own data. Build makes each widget from its
 * registered template, so HudTemplates.Register has to come first, then places it at a fixed
 * offset. Widgets that show a given row are bound through a GalleryBind helper, which holds the
 * InitInfo call back until its own Start.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The gallery page of the main screens' widgets, on the real rows and the player's own bag.</summary>
public static class HudGallery
{
    static readonly Vector2 Top = new(0.5f, 1);

    /// <summary>Fills page (a stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var global = GameSheetMgr.dc_globalInfo;
        Heading(page, "货币", 30);
        int[] money = [global.MoneyLingShiId, global.MoneyAuraId, global.MoneyContributeId, global.MoneyHunpoId];
        for (var i = 0; i < money.Length; i++)
        {
            var show = Widget<MoneyShow>(page, HudTemplates.MoneyShowName);
            // The middle of four indexes is 1.5, so the centres fall at -255, -85, 85 and 255;
            // displays 160 wide keep 10 between them.
            Place(show.gameObject, new Vector2((i - 1.5f) * 170, -85));
            show.itemid = money[i];
        }

        // Quick-use slots: one ready, one cooling down, one the player does not hold.
        Heading(page, "快捷使用", 140);
        var quick = GameSheetMgr.dc_itemInfo.Values.Where(r => r.Function is 9 or 13 && r.Prama2 > 0).Take(3).ToList();
        // Only the three rows already taken are sorted, most held first, so an item the player
        // lacks ends up towards the last slot.
        var held = quick.OrderByDescending(r => PlayerInfoMgr.GetInstance().GetItemNum(r.ID)).ToList();
        for (var i = 0; i < held.Count; i++)
        {
            var slot = Widget<CdItemUse>(page, HudTemplates.CdItemUseName);
            Place(slot.gameObject, new Vector2((i - 1) * 200, -220));
            var id = held[i].ID;
            var cooling = i == 1;
            // Runs for 60% of the item's Prama2. It is started here, ahead of the deferred bind,
            // so the timer already exists when InitInfo runs.
            if (cooling)
                TimerMgr.GetInstance().NewTimer(CdItemUse.TimerName(id), held[i].Prama2 * 0.6f);
            slot.gameObject.AddComponent<GalleryBind>().bind = () => slot.InitInfo(id);
            // Cooling is tested before the count: the second slot reads as cooling down even when
            // none is held.
            var label = cooling ? "冷却中" : PlayerInfoMgr.GetInstance().GetItemNum(id) > 0 ? "可使用" : "未持有";
            Label(page, new Vector2((i - 1) * 200, -292), held[i].Name + "：" + label);
        }

        // The settings entries of the optional side buttons, one shown ticked.
        Heading(page, "功能按钮开关", 330);
        var buttons = GameSheetMgr.dc_FuntionButton.Keys.Order().Take(6).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            var entry = Widget<FuntionButtonSelect>(page, HudTemplates.FuntionButtonSelectName);
            // Integer division puts two entries on a row: i = 3 lands in the right column at -395
            // - 1 * 76 = -471.
            Place(entry.gameObject, new Vector2(i % 2 == 0 ? -150 : 150, -395 - i / 2 * 76));
            var (id, tick) = (buttons[i], i == 3);
            entry.gameObject.AddComponent<GalleryBind>().bind = () =>
            {
                entry.InitInfo(id, id);
                // InitInfo sets the mark from the player's stored flag, so the forced tick has to
                // follow it. Only the mark changes; State and the stored flag stay as they were.
                if (tick)
                    entry.select?.SetActive(true);
            };
        }

        // Where-to-obtain entries with their go buttons (grey while locked).
        Heading(page, "获取途径", 610);
        var paths = GameSheetMgr.dc_ItemDropPath.Values.Take(5).ToList();
        for (var i = 0; i < paths.Count; i++)
        {
            var row = UIBuild.Box("path" + i, page, new Vector2(672, 80), new Vector2(0, -680 - i * 88), Top);
            UIBuild.AddImage(row, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
            Line(row.transform, paths[i].Name, 24, GamePalette.TextLight, 12);
            Line(row.transform, paths[i].Desc, 20, GamePalette.TextMuted, -16);
            var go = Widget<ButtonItemLoad>(row.transform, HudTemplates.ButtonItemLoadName);
            var rt = go.gameObject.rectTransform!;
            // The button hangs from its row, not from the page, so it is anchored to the row's
            // right edge instead of going through Place.
            rt.anchorMin = rt.anchorMax = new Vector2(1, 0.5f);
            rt.anchoredPosition = new Vector2(-80, 0);
            var id = paths[i].ID;
            go.gameObject.AddComponent<GalleryBind>().bind = () => go.InitInfo(id);
        }

        // The help topics screen opens over the page.
        var help = UIBuild.Box("help", page, new Vector2(180, 64), new Vector2(0, -1120), Top);
        var image = UIBuild.AddImage(help, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        var button = help.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() => UIMgr.GetInstance().ShowPanel<GameIntroductionPanel>(GameIntroductionPanel.PanelNameConst, null, E_UI_Layer.Top));
        UIBuild.AddText(UIBuild.Stretched("label", help.transform), HudTemplates.IntroductionTitle, 26, GamePalette.TextInk);
    }

    /// <summary>A widget made from its template (so it wakes with its whole tree) under parent.</summary>
    static T Widget<T>(Transform parent, string template) where T : Component
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + template)!;
        go.transform.SetParent(parent, false);
        // T must sit on the template's root object, since only the root is asked for it.
        return go.GetComponent<T>()!;
    }

    static void Place(GameObject go, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = Top;
        rt.anchoredPosition = pos;
    }

    /// <summary>
    /// Takes top as a positive distance down the page and negates it, whereas Place and Label
    /// expect a y that is already negative.
    /// </summary>
    static void Heading(Transform page, string text, float top) =>
        UIBuild.AddText(UIBuild.Box("heading", page, new Vector2(672, 36), new Vector2(0, -top), Top), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);

    static void Label(Transform page, Vector2 pos, string text) =>
        UIBuild.AddText(UIBuild.Box("label", page, new Vector2(190, 30), pos, Top), text, 20, GamePalette.TextMuted);

    static void Line(Transform row, string? text, int size, Color color, float y)
    {
        // The position is that of the box's centre, so half the width (240) is added to put the
        // left edge 20 inside the row.
        var line = UIBuild.Box("line", row, new Vector2(480, 30), new Vector2(20 + 240, y), new Vector2(0, 0.5f));
        UIBuild.AddText(line, text ?? "", size, color, TextAnchor.MiddleLeft);
    }

    /// <summary>Binds its widget on the first frame, once the widget has woken.</summary>
    sealed class GalleryBind : Behaviour
    {
        public Action? bind;

        protected override void Start()
        {
            bind?.Invoke();
            // Dropping the delegate releases the widget and row id it captured.
            bind = null;
        }
    }
}
