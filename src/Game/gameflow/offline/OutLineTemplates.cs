/*
 * Builds, in code, the object trees behind the idle reward pop-up and the battle scene's chest,
 * and hands their builder methods to the resource manager by path. Register is the entry point and
 * also puts the offline screen in front of the player model's screens. The pop-up is one tree that
 * carries the pieces of three views at once; a SheetShow on the root holds the pieces that differ,
 * while the dialog and its ribbon are common to them. Positions inside the dialog are offsets from
 * its centre, worked out from the size constants, so rows and buttons move when those change.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>Templates of the idle reward screen and the offline chest; the offline screen joins the player model's screens.</summary>
public static class OutLineTemplates
{
    /// <summary>
    /// Height feeds both ends of the layout: rows hang from the top and buttons stand on the
    /// bottom. At 680 the money row is centred at -140 and the day count at -212, so each unit
    /// taken off the height brings them one unit closer.
    /// </summary>
    public const float DialogWidth = 640;
    public const float DialogHeight = 680;
    /// <summary>
    /// Taken off both sides, it leaves rows 640 - 72 = 568 wide.
    /// </summary>
    const float Inset = 36;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        // The builders are passed as methods, not called here, so no object is made at
        // registration.
        res.RegisterTemplate(ResMgr.Panel_Url + OutLineRewardPanle.PanelNameConst, BuildOutLineRewardPanle);
        res.RegisterTemplate(HangUpBox.PoolPath, BuildHangUpBox);
        // Whatever screens the world holds at this moment become the fallback for the other
        // panels, so they must be registered first. A repeated call does not wrap twice while the
        // offline screen is still the registered one.
        OutLineScreens.Register(world);
    }

    /// <summary>
    /// The pop-up: a veil that closes (quick hang-up) or one that does not (offline), the dark
    /// dialog with its title ribbon, the reward details (or the primordial spirit's list) and the
    /// buttons of the view.
    /// </summary>
    static GameObject BuildOutLineRewardPanle()
    {
        var root = UIBuild.Stretched(OutLineRewardPanle.PanelNameConst);
        var panel = root.AddComponent<OutLineRewardPanle>();
        panel.layer = E_UI_Layer.Top;
        // The two veils have the same picture and tint and differ here only in name; which of them
        // shows is left to the sheet.
        var mask = UIBuild.Stretched("PanelMask", root.transform);
        UIBuild.AddImage(mask, ResMgr.Common_Url + "mask", GamePalette.Mask);
        var maskNotExit = UIBuild.Stretched("PanelMaskNotExit", root.transform);
        UIBuild.AddImage(maskNotExit, ResMgr.Common_Url + "mask", GamePalette.Mask);

        var bg = UIBuild.Box("bg", root.transform, new Vector2(DialogWidth, DialogHeight), new Vector2(0, 20));
        UIBuild.AddImage(bg, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        var ribbon = UIBuild.Box("title", bg.transform, new Vector2(360, 56), new Vector2(0, -20 - 28), new Vector2(0.5f, 1));
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        // The offline title is only the starting text; the label is handed to the panel, since
        // Show takes a title for each opening.
        var title = Label(UIBuild.Stretched("TitleCode", ribbon.transform), OutLineRewardPanle.TitleOutLine, 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        panel.TitleCode = title;

        var detail = BuildDetail(bg.transform);
        var yuanshendetail = BuildYuanShenDetail(bg.transform, panel);

        // Each view's buttons; the quick hang-up's day count sits above its button.
        const float buttonsY = -DialogHeight / 2 + Inset + 32;
        // The three button groups fill the same dialog and overlap: yuanshen and hangup both place
        // their button at (0, -272). Only one group should therefore be active at a time.
        var outline = Node("outline", bg.transform);
        AdsTemplates.Button(outline.transform, "btn_common", "领取", "btn_jade", GamePalette.Jade, GamePalette.TextLight, new Vector2(-110, buttonsY));
        AdsTemplates.AddAdvertMark(AdsTemplates.Button(outline.transform, "btn_double", "双倍领取", "btn_gold", GamePalette.Gold, GamePalette.TextInk, new Vector2(110, buttonsY)));
        var yuanshen = Node("yuanshen", bg.transform);
        AdsTemplates.Button(yuanshen.transform, "btn_yuanshen", "领取", "btn_gold", GamePalette.Gold, GamePalette.TextInk, new Vector2(0, buttonsY));
        var hangup = Node("hangup", bg.transform);
        Label(UIBuild.Box("dailytime", hangup.transform, new Vector2(DialogWidth - 2 * Inset, 30), new Vector2(0, buttonsY + 60)), "", 20, GamePalette.TextMuted);
        AdsTemplates.AddAdvertMark(AdsTemplates.Button(hangup.transform, "btn_hangup", "快速挂机", "btn_gold", GamePalette.Gold, GamePalette.TextInk, new Vector2(0, buttonsY)));

        var sheet = root.AddComponent<SheetShow>();
        // Positions run outline 0, yuanshen 1, hangup 2, mask 3, maskNotExit 4, detail 5,
        // yuanshendetail 6. Check what reads this list before reordering or inserting.
        sheet.objs = [outline, yuanshen, hangup, mask, maskNotExit, detail, yuanshendetail];
        panel.sheetShow = sheet;
        return root;
    }

    /// <summary>The idle time, its note, the pieces per quality in two columns, then the experience or soul and the spirit stones.</summary>
    static GameObject BuildDetail(Transform parent)
    {
        var node = Node("detail", parent);
        // The ribbon's lower edge: 340 less the 20 gap and its height of 56 gives 264.
        // BuildYuanShenDetail repeats the sum, so a change to the ribbon must reach both.
        const float top = DialogHeight / 2 - 20 - 56;
        Label(UIBuild.Box("outlinetime", node.transform, new Vector2(DialogWidth - 2 * Inset, 34), new Vector2(0, top - 40)), "", 24, GamePalette.TextLight);
        Label(UIBuild.Box("outlinedesc", node.transform, new Vector2(DialogWidth - 2 * Inset, 28), new Vector2(0, top - 76)), "", 20, GamePalette.TextMuted);

        var box = UIBuild.Box("equips", node.transform, new Vector2(DialogWidth - 2 * Inset, 220), new Vector2(0, top - 210));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        Label(UIBuild.Box("equipstitle", box.transform, new Vector2(400, 30), new Vector2(0, 84)), "获得装备", 26, GamePalette.GoldLight);
        // Names and colours count qualities from 1 while k counts from 0, so k = 0 makes "qua1".
        for (var k = 0; k < OutLineReward.QualityCount; k++)
        {
            var x = k % 2 == 0 ? -130 : 130;
            // Integer division comes first, so two neighbours share a row: k = 2 gives 36 - 1 * 52
            // = -16 on the left, and k = 3 the same height on the right.
            var y = 36 - k / 2 * 52;
            Label(UIBuild.Box("qua" + (k + 1), box.transform, new Vector2(220, 40), new Vector2(x, y)), "", 24, GamePalette.Quality(k + 1));
        }

        Label(UIBuild.Box("exp", node.transform, new Vector2(DialogWidth - 2 * Inset, 36), new Vector2(0, top - 360)), "", 24, GamePalette.TextGain);
        Label(UIBuild.Box("money", node.transform, new Vector2(DialogWidth - 2 * Inset, 36), new Vector2(0, top - 404)), "", 24, GamePalette.TextGain);
        return node;
    }

    /// <summary>The idle time over a grid of the primordial spirit's rewards.</summary>
    static GameObject BuildYuanShenDetail(Transform parent, OutLineRewardPanle panel)
    {
        var node = Node("yuanshendetail", parent);
        const float top = DialogHeight / 2 - 20 - 56;
        Label(UIBuild.Box("hanguptime", node.transform, new Vector2(DialogWidth - 2 * Inset, 34), new Vector2(0, top - 40)), "", 24, GamePalette.TextLight);
        var box = UIBuild.Box("rewards", node.transform, new Vector2(DialogWidth - 2 * Inset, 360), new Vector2(0, top - 250));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        // Anchored along the box's top: the list sets its height from the rows it fills.
        var content = GameObject.CreateUI("content_rewards", box.transform);
        var rt = content.rectTransform!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, a height set later extends downwards.
        rt.pivot = new Vector2(0.5f, 1);
        // Zero offsets make the content as wide as the box, 568, and 0 high to begin with.
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        UIBuild.AddImage(content, null, new Color(0, 0, 0, 0)).raycastTarget = false;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.padding = new Padding(12, 12, 12, 12);
        grid.cellSize = new Vector2(CellTemplates.CellSize, CellTemplates.CellSize);
        grid.spacing = new Vector2(RewardTemplates.Spacing, RewardTemplates.Spacing);
        grid.constraint = GridConstraint.FixedColumnCount;
        // Five cells and four gaps have to fit in 568 - 24 = 544, the width left inside the
        // padding.
        grid.constraintCount = 5;
        grid.childAlignment = TextAnchor.UpperCenter;
        panel.content_rewards = content.rectTransform;
        return node;
    }

    /// <summary>The chest in the battle scene: a chest figure standing a little below the middle.</summary>
    static GameObject BuildHangUpBox()
    {
        var root = new GameObject("HangUpBox");
        // This is a scene object, not UI, so position and size are in world units rather than
        // dialog units.
        root.transform.localPosition = new Vector3(0, -1.5f, 0);
        var body = root.AddComponent<SpriteRenderer>();
        // Reads the current world when the chest is built, unlike Register, which is given its
        // world.
        body.sprite = GameWorld.Current.Resources.GetSprite(Game.battle.FigurePictures.PathOf(Game.battle.FigureKind.Chest, "hangupbox"));
        body.size = new Vector2(1.2f, 1.5f);
        // Added last, when the renderer already has its sprite and size.
        root.AddComponent<HangUpBox>();
        return root;
    }

    /// <summary>
    /// Stretching over the parent keeps the children's offsets measured from the dialog's centre,
    /// and lets a whole view be switched through one object.
    /// </summary>
    static GameObject Node(string name, Transform parent) => UIBuild.Stretched(name, parent);

    static Text Label(GameObject go, string text, int size, Color color)
    {
        var t = UIBuild.AddText(go, text, size, color);
        // Labels take no pointer hits, so text lying over a button or veil does not catch the
        // click.
        t.raycastTarget = false;
        return t;
    }
}
