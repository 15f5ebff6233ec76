using System.Numerics;
using Engine;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class RewardsGallery
{
    /// <summary>A real drop of four lines (spirit stones, goods, a herb).</summary>
    const int PreviewDrop = 2001001;

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var rows = new GalleryRows(page);

        rows.Heading("掉落预览");
        var preview = RewardTemplates.AddRewardList(rows.Area("preview", 100, 650), new Vector2(650, 100));
        preview.rectTransform.StretchToParent();
        preview.InitInfo(PreviewDrop);

        rows.Heading("奖励列表");
        var list = RewardTemplates.AddRewardList(rows.Area("list", 100, 650), new Vector2(650, 100));
        list.rectTransform.StretchToParent();
        list.InitInfo(Samples());

        rows.Heading("奖励格");
        var cells = rows.Cells(RewardTemplates.RewardItem, RewardTemplates.RewardItem, RewardTemplates.RewardItem);
        var samples = Samples();
        for (var i = 0; i < cells.Count; i++)
            cells[i].GetComponent<RewardItem>()!.InitInfo(samples[i]);
        rows.Captions(cells);

        rows.Heading("奖励弹窗");
        var area = rows.Area("popup", 1184 - rows.y - GalleryRows.Margin, 720);
        var popup = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CommonRewardPanel.PanelNameConst)!;
        popup.transform.SetParent(area, false);
        popup.rectTransform!.StretchToParent();
        var panel = popup.GetComponent<CommonRewardPanel>()!;
        panel.InitInfo(Samples(), null);
        // Held at its first caption for the picture; the real pop-up counts down and closes.
        panel.enabled = false;
    }

    /// <summary>Gains of every kind: money in the 万 form, goods, a herb, equipment with its stage, a red treasure.</summary>
    static List<ItemInfo> Samples() =>
    [
        new() { ID = 101, Num = 12500, Quality = 3 },
        new() { ID = 9100073, Num = 1, Stage = 10, Quality = 5, BagType = (int)E_BagType.Equip },
        new() { ID = 2000201, Num = 1, Quality = 6 },
        new() { ID = 3002007, Num = 3, Quality = 5 },
        new() { ID = 2000001, Num = 2, Quality = 4 },
        new() { ID = 3000101, Num = 8, Quality = 2 },
    ];
}
