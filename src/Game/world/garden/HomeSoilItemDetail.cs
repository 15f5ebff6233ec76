using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The soil detail. The planted view (a tap on a planted tile) shows the herb in its stage with
/// the harvest button, or a tree's waiting output with collect and remove; the item view (a tap
/// on a cost cell) only shows the item.
/// </summary>
public sealed class HomeSoilItemDetail : GardenDetail
{
    public const string PanelNameConst = "HomeSoilItemDetail";

    protected override string OwnName => PanelNameConst;

    protected override void ShowItemButtons()
    {
        var list = sheetShow?.GetNodeObj("common")?.activeSelf == true ? "common" : "cycle";
        sheetShow?.ShowNodes(itemInfo.UID > 0 ? [list, "btn_ok_center", "bigpic"] : [list, "smalpic"]);
    }

    /// <summary>The planted view of a soil.</summary>
    public void InitInfo(ElixirGrowUp growUp)
    {
        iseed = false;
        elixirGrowUp = growUp;
        item = GardenRules.Seed(growUp);
        UpdatePanel();
    }

    /// <summary>Draws the planted view.</summary>
    public void UpdatePanel()
    {
        SetText("desc", item?.Desc ?? "");
        SetText("itemnum", "数量：" + itemInfo.Num);
        SetText("btnname", "收获");
        sheetShow?.HideAll();
        if (item == null || GardenRules.Rows(item).Count == 0)
            return;
        var rows = GardenRules.Rows(item);
        string[] shown;
        if (GardenRules.IsCycle(item))
        {
            var first = rows[0];
            SetText("label", "");
            SetPictures(first.StageQuality, item.Icon);
            SetText("itemname", first.StageName ?? "");
            InitInfoCycle();
            shown = ["cycle", "btn_ok", "btn_delete", "bigpic"];
        }
        else
        {
            var stage = rows[Math.Clamp(elixirGrowUp.GrowStage, 0, rows.Count - 1)];
            nowstage = stage.StageValue;
            SetText("label", stage.StageName ?? "");
            SetText("itemname", (item.Name ?? "").Replace("种子", stage.StageName ?? ""));
            SetPictures(stage.StageQuality, item.Icon);
            detailList?.InitInfo(item.ID, nowstage);
            shown = ["common", "btn_ok_center", "bigpic"];
        }
        if (itemInfo.UID > 0)
            shown = [shown[0], "smalpic"];
        sheetShow?.ShowNodes(shown);
    }

    public override void GetReward()
    {
        if (item == null)
            return;
        if (GardenRules.IsCycle(item))
            GardenRules.Collect(elixirGrowUp, reward, rewardCycles, remove: false);
        else
            GardenRules.Harvest(elixirGrowUp);
    }
}
