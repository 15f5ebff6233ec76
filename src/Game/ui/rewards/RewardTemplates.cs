using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>Templates of the reward pop-up and reward lists.</summary>
public static class RewardTemplates
{
    public const string RewardItem = "RewardItem";
    public const string RewardList = "RewardList";

    /// <summary>Columns of the pop-up's grid and the most rows it shows before it scrolls.</summary>
    public const int PopupColumns = 5;
    public const int PopupRows = 6;

    /// <summary>Cell pitch of item grids (a cell and its spacing).</summary>
    public const float Pitch = CellTemplates.CellSize + Spacing;
    public const float Spacing = 10;

    /// <summary>The inset of a pop-up's content from its box.</summary>
    public const float Inset = 36;
    public const float CaptionHeight = 30;
    public const float CaptionGap = 16;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + RewardItem, BuildRewardItem);
        res.RegisterTemplate(ResMgr.Panel_Url + RewardList, () => AddRewardList(null, new Vector2(680, CellTemplates.CellSize)).gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + CommonRewardPanel.PanelNameConst, BuildRewardPanel);
        // The kit shows the player model's reward pop-ups; the other screens stay with whoever served them.
        var before = world.GetSingleton<IPlayerScreens>() ?? NoPlayerScreens.Instance;
        if (before is not RewardScreens)
            PlayerSeams.Register<IPlayerScreens>(world, new RewardScreens(before));
    }

    /// <summary>
    /// A reward row: item cells of 100 at a pitch of 110, centred, wrapping into further rows
    /// when the row is full.
    /// </summary>
    public static RewardList AddRewardList(Transform? parent, Vector2 size, string name = RewardList)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.sizeDelta = size;
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CellTemplates.CellSize, CellTemplates.CellSize);
        grid.spacing = new Vector2(Spacing, Spacing);
        grid.childAlignment = TextAnchor.MiddleCenter;
        return go.AddComponent<RewardList>();
    }

    /// <summary>A stand-alone reward cell: the picture inset 10 with its character, the frame over it (the press target), the count.</summary>
    static GameObject BuildRewardItem()
    {
        var root = GameObject.CreateUI(RewardItem);
        root.rectTransform!.sizeDelta = new Vector2(CellTemplates.CellSize, CellTemplates.CellSize);
        root.AddComponent<RewardItem>();
        var pic = UIBuild.Inset("itempic", root.transform, 10);
        UIBuild.AddImage(pic, null, Color.white).raycastTarget = false;
        CellTemplates.OutlinedText(UIBuild.Stretched("char", pic.transform), 30, GamePalette.TextLight, TextAnchor.MiddleCenter);
        UIBuild.AddImage(UIBuild.Stretched("itemquality", root.transform), ResMgr.Item_Url + "q0", GamePalette.InkDeep);
        CellTemplates.OutlinedText(UIBuild.Box("num", root.transform, new Vector2(88, 26), new Vector2(-52, 20), new Vector2(1, 0)),
            20, GamePalette.TextLight, TextAnchor.MiddleRight);
        return root;
    }

    /// <summary>
    /// The reward pop-up on the top layer: the veil, a dark dialog box 640 wide, the grid of
    /// rewards (five columns, scrolling past six rows) and the countdown caption under it.
    /// </summary>
    static GameObject BuildRewardPanel()
    {
        var root = UIBuild.Stretched(CommonRewardPanel.PanelNameConst);
        var panel = root.AddComponent<CommonRewardPanel>();
        panel.layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        var bg = UIBuild.Box("bg", root.transform, new Vector2(640, 300), Vector2.Zero);
        UIBuild.AddImage(bg, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);

        var sv = UIBuild.Box("sv", bg.transform, new Vector2(PopupColumns * Pitch - Spacing, CellTemplates.CellSize), Vector2.Zero, new Vector2(0.5f, 1));
        UIBuild.AddImage(sv, null, new Color(0, 0, 0, 0));
        sv.AddComponent<RectMask>();
        var scroll = sv.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;

        var list = AddRewardList(sv.transform, Vector2.Zero, "rewardList");
        var rt = list.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        var grid = list.gameObject.GetComponent<GridLayoutGroup>()!;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = PopupColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.viewport = sv.rectTransform;
        scroll.content = rt;

        var caption = UIBuild.Box("text_time", bg.transform, new Vector2(640 - 2 * Inset, CaptionHeight), new Vector2(0, Inset + CaptionHeight / 2), new Vector2(0.5f, 0));
        UIBuild.AddText(caption, CommonRewardPanel.Caption(CommonRewardPanel.Plain, 3)!, 20, GamePalette.TextMuted);
        panel.Layout(1);
        return root;
    }
}
