using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The reward of some idle minutes, as the offline screen shows it and its claims grant it:
/// experience or soul, spirit stones and equipment pieces per quality; or, while the primordial
/// spirit idles, its reward list. It is computed once when the screen is filled and stays with
/// the claim until it is granted (a claim after an advertisement may come after the screen closed).
/// </summary>
public sealed class OutLineReward
{
    public const int ExpMapId = 101000;
    public const int QualityCount = 6;
    public const string SpeedHangUpTimer = "SpeedHangUp";
    public const float SpeedHangUpMs = 30000;
    public const int SpeedHangUpCountId = 1;
    public const string LimitTip = "今日快速挂机次数已达上限，请明日再来！";
    public const string FailureTip = "快速挂机异常！";

    public int lerpmin;
    public float hour;
    public int[] qua = new int[QualityCount];
    public long exp;
    public long money;

    /// <summary>The primordial spirit's reward list (copies), when that was computed.</summary>
    public List<ItemInfo> itemInfos = [];

    bool granted;

    /// <summary>The reward is experience (the hang-up map is 101000), else soul.</summary>
    public bool IsExp => PlayerMapMgr.GetInstance().playerMap.HangUpMapID == ExpMapId;

    /// <summary>Whole idle hours, for the extra per-hour rewards.</summary>
    public int WholeHours => lerpmin / 60;

    /// <summary>Pieces per quality, spirit stones of the qualities on auto-sale, and experience or soul.</summary>
    public static OutLineReward Common(int lerpmin)
    {
        var g = GameSheetMgr.dc_globalInfo;
        var r = new OutLineReward { lerpmin = lerpmin, hour = lerpmin / 60f };
        var perHour = g.QualityNum ?? [];
        for (var k = 0; k < QualityCount; k++)
            r.qua[k] = k < perHour.Length ? (int)MathF.Floor(r.hour * perHour[k]) : 0;

        var sale = PlayerInfoMgr.GetInstance().playerInfo.SaleSetInfo;
        var maps = PlayerMapMgr.GetInstance();
        var stage = maps.ReturnEquipStage(g.HuanJingMapId);
        for (var k = 0; k < QualityCount; k++)
        {
            if (k >= sale.Length || !sale[k])
                continue;
            r.money += (long)r.qua[k] * RewardDataMgr.GetInstance().CalculateEquipPrice(k + 1, stage);
            r.qua[k] = 0;
        }

        var mapid = maps.playerMap.HangUpMapID;
        var level = maps.ReturnMapLevel(mapid);
        var kills = (long)lerpmin * g.OutLineKillMonNum;
        if (mapid == ExpMapId)
        {
            r.exp = MyMethod.GetInstance().FormulaTranslate(g.OutLineExpMonster, level) * kills;
            var bonus = OutLineHost.Current.buff_res_addHangupExp;
            r.exp += (long)(bonus.x / 10000.0 * r.exp + bonus.y);
        }
        else
            r.exp = MyMethod.GetInstance().FormulaTranslate(g.OutLineHunpoMonster, level) * kills;
        return r;
    }

    /// <summary>The primordial spirit's reward per idle minute times the minutes; its equipment counts fill the pieces per quality.</summary>
    public static OutLineReward YuanShen(int lerpmin)
    {
        var r = new OutLineReward { lerpmin = lerpmin, hour = lerpmin / 60f };
        var rows = PlayerInfoMgr.GetInstance().dc_itemInfo;
        foreach (var perMinute in PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars)
        {
            var copy = perMinute.Clone();
            copy.Num = perMinute.Num * lerpmin;
            r.itemInfos.Add(copy);
            if (copy.BagType == (int)E_BagType.Money)
                continue;
            var quality = rows.TryGetValue(copy.ID, out var row) ? row.Quality : copy.Quality;
            if (quality >= 1 && quality <= QualityCount)
                r.qua[quality - 1] = (int)Math.Clamp(copy.Num, 0, int.MaxValue);
        }
        return r;
    }

    /// <summary>
    /// The offline claim ("btn_common", or "btn_double" with times 2): the currencies, the equipment
    /// with the chest, the offline time stamped, `GetLiXianReward`, the clock running again. Once.
    /// </summary>
    public void ClaimCommon(int times)
    {
        if (!TakeOnce())
            return;
        GrantCommon(times, WholeHours * times);
        EndOffline();
    }

    /// <summary>The offline claim of the primordial spirit's list ("btn_yuanshen"). Once.</summary>
    public void ClaimYuanShen()
    {
        if (!TakeOnce())
            return;
        GrantYuanShen();
        EndOffline();
    }

    /// <summary>
    /// The quick hang-up after its advertisement: refused past today's limit; otherwise the
    /// cooldown starts, the day's count goes up and the reward is granted. A failure tips and
    /// ends the game.
    /// </summary>
    public void QuickHangUpGrant()
    {
        try
        {
            var daily = DailyInfoMgr.GetInstance();
            var limit = GameSheetMgr.dc_Count[SpeedHangUpCountId].TranslateToNum().Num;
            if (daily.GetDailyCount(SpeedHangUpCountId) >= limit)
            {
                PlayerSeams.Tips.CreateTips(LimitTip);
                return;
            }
            if (!TakeOnce())
                return;
            TimerMgr.GetInstance().NewRecordTimer(SpeedHangUpTimer, SpeedHangUpMs);
            daily.NewDailyCount(SpeedHangUpCountId);
            daily.dc_DailyCount[SpeedHangUpCountId].Num++;
            daily.SaveDailyInfo();
            if (PlayerAttrMgr.GetInstance().PlayerNotFightAttr.IsYuanShenHangupSpeed > 0)
                GrantYuanShen();
            else
                GrantCommon(1, 1);
            GameWorld.Current.Time.timeScale = 1;
            daily.SaveDailyInfo();
        }
        catch (Exception e)
        {
            GameWorld.Current.Log.Warn($"快速挂机发放出错：{e}");
            PlayerSeams.Tips.CreateTips(FailureTip);
            OutLineHost.Current.Quit();
        }
    }

    bool TakeOnce()
    {
        if (granted)
            return false;
        granted = true;
        return true;
    }

    void GrantCommon(int times, int hours)
    {
        var info = PlayerInfoMgr.GetInstance();
        var tips = PlayerSeams.Tips;
        var stones = money * times;
        var gain = exp * times;
        var kind = IsExp ? E_BagSubType.Exp : E_BagSubType.HunPo;
        tips.CreateRewardTip(E_BagSubType.Money, stones);
        info.MoneyChangeSave((int)E_BagSubType.Money, stones);
        tips.CreateRewardTip(kind, gain);
        info.MoneyChangeSave((int)kind, gain);
        RewardDataMgr.GetInstance().DropOutLineEquip(qua.Select(n => n * times).ToArray(), true, hours);
    }

    void GrantYuanShen()
    {
        var info = PlayerInfoMgr.GetInstance();
        foreach (var item in itemInfos)
        {
            if (item.BagType != (int)E_BagType.Money || !info.dc_itemInfo.TryGetValue(item.ID, out var row))
                continue;
            PlayerSeams.Tips.CreateRewardTip((E_BagSubType)row.SubType, item.Num);
            info.MoneyChangeSave(row.SubType, item.Num);
        }
        RewardDataMgr.GetInstance().DropOutLineEquip(qua, true, WholeHours);
    }

    /// <summary>The screen closes, the offline time is stamped and the game goes on.</summary>
    static void EndOffline()
    {
        UIMgr.GetInstance().HidePanel(OutLineRewardPanle.PanelNameConst);
        var daily = DailyInfoMgr.GetInstance();
        daily.UpDateOutTime();
        EventCenter.GetInstance().EventTrigger(EventDefine.GetLiXianReward);
        GameWorld.Current.Time.timeScale = 1;
        daily.SaveDailyInfo();
    }
}
