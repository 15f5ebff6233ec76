/*
 * Settles offline equipment in one pass, working from the highest quality down. Hourly bonus
 * rewards and pieces of NewMarkQuality share one list, which goes to the hang-up chest or the bag
 * depending on dropanim, while lower qualities go straight to the bag. Qualities flagged in
 * SaleSetInfo become money instead, summed and paid once at the end.
 */
using Game.config;

namespace Game.player;

// The equipment part of the offline reward.
public sealed partial class RewardDataMgr
{
    /// <summary>The reward-bonus key of extra rewards rolled per offline hour.</summary>
    const int OutLineHourlyRewardKey = -3;

    /// <summary>The equipment of the offline reward; equip_num[q − 1] pieces of quality q.</summary>
    public void DropOutLineEquip(int[] equip_num, bool dropanim, int hour)
    {
        var maps = PlayerMapMgr.GetInstance();
        var info = PlayerInfoMgr.GetInstance();
        var s = maps.ReturnEquipStage(GameSheetMgr.dc_globalInfo.HuanJingMapId);
        var red = new List<ItemInfo>();
        var normal = new List<ItemInfo>();

        if (PlayerSeams.Fighter is { } fighter && fighter.buff_res_addReward.TryGetValue(OutLineHourlyRewardKey, out var hourly))
        {
            // Type 1 makes each roll return its items without granting them, since this method
            // hands them over later.
            for (var h = 0; h < hour; h++)
            {
                foreach (var rewardid in hourly)
                    red.AddRange(DropItemsClient(rewardid, 1, NewMarkQuality, s));
            }
        }

        long money = 0;
        Drops? first = dc_rewards.TryGetValue(GameSheetMgr.dc_globalInfo.OutLineEquipDropID, out var reward) && reward.Drops is { Length: > 0 } drops ? drops[0] : null;
        var sale = info.playerInfo.SaleSetInfo;
        for (var q = NewMarkQuality; q >= 1; q--)
        {
            // A missing or negative count becomes 0, so a short array is accepted.
            var count = q - 1 < equip_num.Length ? Math.Max(0, equip_num[q - 1]) : 0;
            // The sale test comes before the test for a drop entry, so sold qualities still pay
            // when the offline reward row is missing.
            if (q - 1 < sale.Length && sale[q - 1])
            {
                money += (long)count * CalculateEquipPrice(q, s);
                continue;
            }
            if (first == null)
            {
                if (count > 0)
                    Engine.GameWorld.Current.Log.Error("奖励id:" + GameSheetMgr.dc_globalInfo.OutLineEquipDropID + "找不到");
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var piece = CreateItemInfo(first, q, s, 0);
                if (piece == null)
                    continue;
                (q == NewMarkQuality ? red : normal).Add(piece);
            }
        }

        if (dropanim)
            PlayerSeams.Director.CreateHangUpBox(red);
        else
            info.AddItemsOutLine(red);
        info.AddItemsOutLine(normal);

        Tips.CreateRewardTip(E_BagSubType.Money, money);
        info.MoneyChangeSave((int)E_BagSubType.Money, money);
    }
}
