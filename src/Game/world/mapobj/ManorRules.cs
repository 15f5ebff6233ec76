using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>The manor overlay's rules: the garden's page arrows and the harvest of every ripe herb.</summary>
public static class ManorRules
{
    public const string FirstPageTip = "前面没有了！";
    public const string LastPageTip = "别点了，你的地就这么多了！";
    public const string NothingRipeTip = "当前没有完全成熟的灵药哦！";

    /// <summary>Soils on one garden page.</summary>
    public const int SoilsPerPage = 12;

    /// <summary>The last page of the 120 soils.</summary>
    public const int LastPage = 9;

    /// <summary>One page back; at the first page the tip instead.</summary>
    public static void PageLeft()
    {
        var daily = DailyInfoMgr.GetInstance();
        if (daily.nowSoilSheet <= 0)
        {
            CommonTipsMgr.CreateTips(FirstPageTip);
            return;
        }
        daily.nowSoilSheet--;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
    }

    /// <summary>
    /// One page on, as far as one page past the last full page of owned soils (where the garden
    /// shows the soils still locked) and never past the tenth page.
    /// </summary>
    public static void PageRight()
    {
        var daily = DailyInfoMgr.GetInstance();
        var owned = PlayerInfoMgr.GetInstance().playerInfo.SoilNum;
        if (daily.nowSoilSheet >= owned / SoilsPerPage || daily.nowSoilSheet >= LastPage)
        {
            CommonTipsMgr.CreateTips(LastPageTip);
            return;
        }
        daily.nowSoilSheet++;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
    }

    /// <summary>
    /// Harvests every ripe herb in soil order: each rolls the reward of its growth stage, its soil
    /// becomes empty; the garden redraws and the daily record is saved. Nothing ripe: the tip.
    /// Otherwise the reward pop-up shows copies and the herbs' rewards are granted. Returns what
    /// was collected.
    /// </summary>
    public static List<ItemInfo> HarvestAll()
    {
        var daily = DailyInfoMgr.GetInstance();
        var soils = daily.dailyInfo.Soils;
        var collected = new List<ItemInfo>();
        for (var i = 0; i < soils.Length; i++)
        {
            var soil = soils[i];
            if (soil == null || soil.GrowMin != -1 || soil.ID == 0)
                continue;
            var stages = GameSheetMgr.dc_itemInfo.GetValueOrDefault(soil.ID)?.ElixirInfo;
            if (stages == null || soil.GrowStage < 0 || soil.GrowStage >= stages.Count)
            {
                // A herb the tables cannot harvest stays in its soil rather than vanish for nothing.
                GameWorld.Current.Log.Error($"灵田{i}的灵药{soil.ID}没有第{soil.GrowStage}阶段的收获");
                continue;
            }
            var reward = stages[soil.GrowStage].RewardID;
            if (reward != 0)
                collected.AddRange(RewardDataMgr.GetInstance().DropItemsClient(reward, 1, 1, 1));
            soils[i] = new ElixirGrowUp();
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        daily.SaveDailyInfo();
        if (collected.Count == 0)
        {
            CommonTipsMgr.CreateTips(NothingRipeTip);
            return collected;
        }
        PlayerSeams.Screens.ShowRewardPanel([.. collected.Select(c => c.Clone())]);
        PlayerInfoMgr.GetInstance().AddItemsClient(collected);
        return collected;
    }
}
