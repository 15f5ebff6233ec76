/*
 * Hands the resource store a builder for each battle panel under the path the panel is loaded by,
 * and holds the builders themselves. A builder makes the root object, adds the panel's script and
 * layer, then adds the children with fixed sizes and places. No live data goes in here: rows,
 * captions and countdowns get their content later, through calls such as MapMonsterPanel.InitInfo
 * and SceneFailPanel.InitInfo. Child names are part of the contract, because panel scripts look
 * controls up by name, so a renamed child breaks its panel without a compile error.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.battle;

/// <summary>
/// The battle scene's panels: the overlay "FightPanel", the level chooser "ChooseLevel", the
/// defeat countdown "SceneFailPanel", the black screen "HeiPing" and the drop settings
/// "DropSettingPanel"; with them the loot icons and the banners, and the battle's screens for
/// the director.
/// </summary>
public static class ScreenTemplates
{
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + FightPanel.PanelNameConst, BuildFightPanel);
        res.RegisterTemplate(ResMgr.Panel_Url + ChooseLevel.PanelNameConst, BuildChooseLevel);
        res.RegisterTemplate(ResMgr.Panel_Url + SceneFailPanel.PanelNameConst, BuildFail);
        res.RegisterTemplate(ResMgr.Panel_Url + HeiPing.PanelNameConst, BuildHeiPing);
        res.RegisterTemplate(ResMgr.Panel_Url + DropSettingPanel.PanelNameConst, BuildDropSetting);
        LootTemplates.Register(world);
        BannerTemplates.Register(world);
        // MarkPicture puts "is" back in front of the name it receives, so the prefix here and the
        // one there must change together. The level rows load their marks through this path, as
        // Common_Url plus the row's state.
        res.RegisterSpriteProvider(ResMgr.Common_Url + "is", MarkPicture);
        BattleScreens.Register(world, new FightScreens());
    }

    // ---- the overlay ----------------------------------------------------------------------

    /// <summary>Where the tips rise from, in screen units from the centre (the fight's middle is a little below it).</summary>
    public static readonly (string name, Vector2 pos)[] TipPlaces =
    [
        ("CommonTips", new Vector2(0, 180)),
        ("moneytips", new Vector2(-170, -120)),
        ("reward_tips", new Vector2(170, -120)),
        ("power_tips", new Vector2(0, -300)),
    ];

    /// <summary>
    /// Siblings are drawn in the order they are made, so the order of these statements is the
    /// layering of the overlay. A new holder goes where its content should lie, not simply at the
    /// end.
    /// </summary>
    static GameObject BuildFightPanel()
    {
        var root = UIBuild.Stretched(FightPanel.PanelNameConst);
        root.AddComponent<FightPanel>().layer = E_UI_Layer.Top;
        foreach (var (name, pos) in TipPlaces)
            UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
        // Loot, then banners, below the numbers; critical hits over the rest.
        UIBuild.Stretched(FightPanel.LootHolder, root.transform);
        UIBuild.Stretched(FightPanel.BannerHolder, root.transform);
        // The array's order counts as well: "hurt_crit" stands last so that nothing made here
        // covers it.
        foreach (var holder in new[] { "hurt_common", "hurt_skill", "hurt_qiege", "hurt_crit" })
            UIBuild.Stretched(holder, root.transform);
        return root;
    }

    // ---- the level chooser ----------------------------------------------------------------

    /// <summary>The marks of the level rows: jade for the level being fought, gold for the highest, grey for the others; other names are not marks.</summary>
    static Sprite? MarkPicture(string name) => ("is" + name) switch
    {
        LevelRows.Fighting => CommonButtons.Button(LevelRows.Fighting, ButtonStyle.Jade),
        LevelRows.Highest => CommonButtons.Button(LevelRows.Highest, ButtonStyle.Gold),
        LevelRows.Passed => CommonButtons.Button(LevelRows.Passed, ButtonStyle.Gray),
        _ => null,
    };

    /// <summary>
    /// Rows start 112 below the top of the box and repeat every 162 (150 and a gap of 12). Five
    /// rows end at 112 + 4 * 162 + 150 = 910, inside the height of 960; a sixth would end at 1072,
    /// so a longer LevelRows.Offsets needs a taller box or lower rows.
    /// </summary>
    public const float ChooseWidth = 640, ChooseHeight = 960, RowHeight = 150, RowGap = 12;

    /// <summary>
    /// Makes one empty row for each entry of LevelRows.Offsets. The index sets only the row's name
    /// and place; its map and level come with InitInfo, which also hides a row that has no level.
    /// </summary>
    static GameObject BuildChooseLevel()
    {
        var root = ScreenLook.Popup(ChooseLevel.PanelNameConst, new Vector2(ChooseWidth, ChooseHeight), "选择关卡", out var box);
        var panel = root.AddComponent<ChooseLevel>();
        panel.layer = E_UI_Layer.Top;
        // Anchored to the top centre, so y runs negative downwards from the box's upper edge.
        var up = new Vector2(0.5f, 1);
        // The position is the row's centre, hence the half height: row 0 lies at -187 and row 1 at
        // -349.
        for (var i = 0; i < LevelRows.Offsets.Length; i++)
            LevelRow(box, i, new Vector2(0, -112 - RowHeight / 2 - i * (RowHeight + RowGap)), up);
        // At 300 below the top this text lies within the second row (274 to 424), so the two would
        // overlap if both were shown.
        ScreenLook.Label("empty", box, new Vector2(560, 40), new Vector2(0, -300), 24, GamePalette.TextMuted, TextAnchor.MiddleCenter, up).text = "当前地图没有可选的关卡";
        return root;
    }

    /// <summary>A parchment row: name, experience, realm and drops in ink on the left, the mark on the right; the whole row is its button.</summary>
    static void LevelRow(Transform box, int i, Vector2 pos, Vector2 anchor)
    {
        const float w = ChooseWidth - 48;
        var go = UIBuild.Box("level" + i, box, new Vector2(w, RowHeight), pos, anchor);
        var ground = UIBuild.AddImage(go, ResMgr.Common_Url + "dialog", GamePalette.Parchment);
        var row = go.AddComponent<MapMonsterPanel>();
        // MapMonsterPanel.Awake hooks the tap to this field and silently passes over a null one,
        // so it must be set before Awake runs.
        row.button = go.AddComponent<Button>();
        row.button.targetGraphic = ground;
        go.AddComponent<ButtonSound>();
        var left = new Vector2(0, 1);
        // With w = 592 a line is 392 wide and runs from x = 40 to 432. The mark, 128 wide and
        // centred 88 from the right edge, begins at 440, so widening either one by more than 8
        // makes them touch.
        Text Line(string name, float y, int size)
        {
            var t = ScreenLook.Label(name, go.transform, new Vector2(w - 200, size + 10), new Vector2(40 + (w - 200) / 2, y), size, GamePalette.TextInk, TextAnchor.MiddleLeft, left);
            return t;
        }
        row.mapname = Line("mapname", -30, 26);
        row.mapname.fontStyle = FontStyle.Bold;
        row.exp = Line("exp", -64, 22);
        row.reaml = Line("reaml", -94, 22);
        row.drop = Line("drop", -124, 22);
        var mark = UIBuild.Box("state", go.transform, new Vector2(128, 52), new Vector2(-88, 0), new Vector2(1, 0.5f));
        // The picture is only a start value; InitInfo loads the one for the row's state, and fills
        // the word on it too.
        row.state = UIBuild.AddImage(mark, ResMgr.Common_Url + LevelRows.Passed, GamePalette.Jade);
        // The mark and its word ignore raycasts so that a tap on them counts for the row's own
        // button.
        row.state.raycastTarget = false;
        row.stateText = UIBuild.AddText(UIBuild.Stretched("stateText", mark.transform), "", 22, GamePalette.TextLight);
        row.stateText.raycastTarget = false;
    }

    // ---- the defeat countdown ---------------------------------------------------------------

    static GameObject BuildFail()
    {
        var root = UIBuild.Stretched(SceneFailPanel.PanelNameConst);
        root.AddComponent<SceneFailPanel>().layer = E_UI_Layer.Top;
        // The veil keeps taps off the field while the countdown runs; it does not close the panel.
        UIBuild.AddImage(UIBuild.Stretched("veil", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        // The band reaches 110 above and below its centre; the 12 high lines at 106 and -106
        // therefore straddle its edges by 2.
        var band = UIBuild.Box("band", root.transform, new Vector2(Screen.Width, 220), new Vector2(0, 80));
        UIBuild.AddImage(band, ResMgr.Common_Url + "white", GamePalette.InkDeep.WithAlpha(0.85f), GamePalette.InkDeep.WithAlpha(0.85f)).raycastTarget = false;
        foreach (var (line, y) in new[] { ("line_top", 106f), ("line_bottom", -106f) })
            UIBuild.AddImage(UIBuild.Box(line, band.transform, new Vector2(Screen.Width, 12), new Vector2(0, y)), ResMgr.Common_Url + "divider", GamePalette.Gold).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Box("title", band.transform, new Vector2(600, 80), new Vector2(0, 34)), "挑战失败", 60, GamePalette.TextWarning);
        title.fontStyle = FontStyle.Bold;
        title.outlineColor = GamePalette.InkDeep;
        title.outlineWidth = 3;
        title.raycastTarget = false;
        // SceneFailPanel finds this text by the name "text_time" and lists it as required. The
        // default wording stays for map kinds that InitInfo has no text for, until the countdown
        // first rewrites it.
        var time = UIBuild.AddText(UIBuild.Box("text_time", band.transform, new Vector2(640, 44), new Vector2(0, -48)), SceneFailPanel.DefaultText, 28, GamePalette.TextLight);
        time.raycastTarget = false;
        return root;
    }

    // ---- the black screen -------------------------------------------------------------------

    static GameObject BuildHeiPing()
    {
        var root = UIBuild.Stretched(HeiPing.PanelNameConst);
        root.AddComponent<HeiPing>().layer = E_UI_Layer.System;
        // The name comes from HeiPing's own constant, which keeps the builder and the panel's
        // script in step.
        var mask = UIBuild.Stretched(HeiPing.Mask, root.transform);
        var black = UIBuild.AddImage(mask, ResMgr.Common_Url + "white", Color.black, Color.black);
        // The button covers the whole screen and needs a graphic that takes raycasts, which is the
        // black image; the hint above it is switched off for raycasts so that it blocks no tap.
        mask.AddComponent<Button>().targetGraphic = black;
        var hint = UIBuild.AddText(UIBuild.Box("hint", root.transform, new Vector2(600, 40), new Vector2(0, -560)), "连点两下屏幕返回", 20, GamePalette.TextMuted.WithAlpha(0.35f));
        hint.raycastTarget = false;
        return root;
    }

    // ---- the drop settings ------------------------------------------------------------------

    /// <summary>The captions of the nine switches, in flag order.</summary>
    public static string DropCaption(int i) => i switch
    {
        < 6 => GameSheetMgr.dc_qualitysetinfo.TryGetValue(i + 1, out var q) && !string.IsNullOrEmpty(q.Name) ? q.Name! : "品质" + (i + 1),
        6 => "道具",
        7 => "货币",
        _ => "装备",
    };

    /// <summary>
    /// Lays the switches out in two columns, each a caption with a toggle to its right. The toggle
    /// comes from another registered template, so that one must be registered before this panel is
    /// built, though not before Register runs.
    /// </summary>
    static GameObject BuildDropSetting()
    {
        const float height = 600, pitchY = 84, half = 280;
        var root = ScreenLook.Popup(DropSettingPanel.PanelNameConst, new Vector2(640, height), "掉落设置", out var box);
        root.AddComponent<DropSettingPanel>().layer = E_UI_Layer.Top;
        var up = new Vector2(0.5f, 1);
        ScreenLook.Label("tip", box, new Vector2(568, 34), new Vector2(0, -112), 22, GamePalette.TextMuted, TextAnchor.MiddleCenter, up).text = "开启后，此类掉落直接放入背包";
        for (var i = 0; i < DropSettingPanel.Flags; i++)
        {
            var x = i % 2 == 0 ? -half / 2 - 10 : half / 2 + 10;
            // The division is between integers, so flags 0 and 1 share the row at -180 and flag 8
            // lands alone at -180 - 4 * 84 = -516.
            var y = -180 - i / 2 * pitchY;
            // Flags 0 to 5 stand for qualities 1 to 6, the same shift by one as in DropCaption.
            var color = i < 6 ? GamePalette.Quality(i + 1) : GamePalette.TextLight;
            ScreenLook.Label("caption" + i, box, new Vector2(140, 44), new Vector2(x - 60, y), 24, color, TextAnchor.MiddleLeft, up).text = DropCaption(i);
            // Each pass renames and moves the loaded object, so this relies on Load giving a new
            // one per call.
            var toggle = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.CommonToggleButtonName)
                ?? throw new InvalidOperationException("the switch template is not registered");
            toggle.name = DropSettingPanel.ToggleName(i);
            toggle.transform.SetParent(box, false);
            var rt = toggle.rectTransform!;
            // Replaces the template's own anchors and pivot, so that y means the same for the
            // toggle as for its caption.
            rt.anchorMin = rt.anchorMax = up;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(x + 70, y);
        }
        return root;
    }
}
