using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// The minute tick, and the five conversions of minutes (one at a time while the game runs, the
// offline minutes at start): aura, energy, the herb-garden map's aura pool, garden growth and
// secret-realm cooldowns.
public sealed partial class DailyInfoMgr
{
    const int ElixirFunction = (int)E_ItemFunctionType.Elixir;
    const int ElixirCycleFunction = (int)E_ItemFunctionType.ElixirCycle;

    /// <summary>Energy regenerates while below this.</summary>
    const float JingLiRegenLimit = 400f;
    const float JingLiPerMinute = 0.2f;

    /// <summary>Listener of `TimeMinCome`.</summary>
    public void UpdateMinEvent()
    {
        PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo();
        UpDateOutTime();
        TimerMgr.GetInstance().GetTimeStampNow(dayTest ??= DayTest);
        UpdateElixirInfo(1);
        Guarded("secret-realm cooldowns", secretStep ??= () => UpDateSecretTimeCD(1));
        Guarded("aura and energy", auraStep ??= () =>
        {
            UpdateLingLiNum(1);
            UpdateJingLiNum(1);
        });
        Guarded("herb-garden aura pool", gardenStep ??= () => UpdateWZGLingQiNum(1));
        EventCenter.GetInstance().EventTrigger(EventDefine.MapInfoChange);
    }

    // The minute tick's steps, made once.
    Action<TimeSpan>? dayTest, outTimeStamp;
    Action? secretStep, auraStep, gardenStep;

    /// <summary>One step of the minute tick whose failure must not stop the rest of the tick.</summary>
    static void Guarded(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            GameWorld.Current.Log.Warn($"Minute tick: {what} failed: {e.Message}");
        }
    }

    /// <summary>The minute tick's day test: a new day runs each rollover step, each failing one with its tip.</summary>
    public void DayTest(TimeSpan now)
    {
        var day = DayNumber(now);
        if (today >= day)
            return;
        RolloverStep(ResetAllTimes, "重置每日次数失败");
        RolloverStep(ResetDivinationBuffs, "重置算卦失败");
        RolloverStep(ResetDailyTask, "重置每日任务状态失败");
        SaveDailyInfo();
        today = day;
    }

    static void RolloverStep(Action step, string failureTip)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            GameWorld.Current.Log.Warn($"Day rollover: {failureTip}: {e.Message}");
            PlayerModelTips.Current.CreateTips(failureTip);
        }
    }

    /// <summary>Ends the offline settlement and stamps the offline time with network time.</summary>
    public void UpDateOutTime()
    {
        islixian = true;
        TimerMgr.GetInstance().GetTimeStampNow(outTimeStamp ??= now =>
        {
            dailyInfo.TimeSpanOutLine = now.Ticks;
            SaveDailyInfo();
        });
    }

    /// <summary>The aura cap: the non-combat bonus, the realm's and the rebirth tier's (the last is also in the first).</summary>
    public int GetLingLiMax()
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        var realm = GameSheetMgr.dc_reamlInfo[n.Reaml];
        var tier = GameSheetMgr.dc_Reincarnation[PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes];
        return unchecked(n.LingLiMaxAdd + realm.LingLiMaxAdd + tier.LingQiMax);
    }

    /// <summary>Aura per minute: the non-combat and realm recovery, raised by the non-combat rate (single precision).</summary>
    public int GetLingLiPerMinute()
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        var realm = GameSheetMgr.dc_reamlInfo[n.Reaml];
        return Saturate.ToInt((n.LingLiRecoveryPre / 10000f + 1) * unchecked(n.LingLiRecovery + realm.LingLiRecovery));
    }

    /// <summary>Aura regenerates while below the cap; the last amount may pass it.</summary>
    public void UpdateLingLiNum(int lerp)
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.playerInfo.Aura >= GetLingLiMax())
            return;
        var gain = unchecked(lerp * GetLingLiPerMinute());
        info.MoneyChangeSave((int)E_BagSubType.Aura, (long)gain);
    }

    /// <summary>Energy regenerates while below 400; the last amount may pass it.</summary>
    public void UpdateJingLiNum(int lerp)
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.playerInfo.JingLi >= JingLiRegenLimit)
            return;
        info.MoneyChangeSave((int)E_BagSubType.JingLi, lerp * JingLiPerMinute);
    }

    /// <summary>The herb-garden map's aura pool fills up to the player's limit; saved with the record's next save.</summary>
    public void UpdateWZGLingQiNum(int lerp)
    {
        var limit = PlayerInfoMgr.GetInstance().playerInfo.WZGAuraLimit;
        var pool = unchecked(dailyInfo.WZGLingQiNum + lerp * GameSheetMgr.dc_globalInfo.WZGLingQiRecovery);
        dailyInfo.WZGLingQiNum = pool > limit ? limit : pool;
    }

    /// <summary>Every planted, unripe soil grows by the minutes; the garden screen is told even when nothing grew.</summary>
    public void UpdateElixirInfo(int lerp)
    {
        var items = GameSheetMgr.dc_itemInfo;
        foreach (var soil in dailyInfo.Soils)
        {
            if (soil.ID == 0 || soil.GrowMin == -1)
                continue;
            if (!items.TryGetValue(soil.ID, out var seed))
            {
                MissingRow("planted soil", soil.ID, "Item");
                continue;
            }
            switch (seed.Function)
            {
                case ElixirFunction:
                    GrowStaged(soil, seed.ElixirInfo ?? [], lerp);
                    break;
                case ElixirCycleFunction:
                    GrowCyclic(soil, seed.ElixirInfo![0], lerp);
                    break;
            }
        }
        SaveDailyInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
    }

    /// <summary>
    /// A staged seed: minutes carry it through as many stages as they fill; the last stage is ripe
    /// (minutes −1, the rest dropped), otherwise the leftover stays in the stage reached.
    /// </summary>
    static void GrowStaged(ElixirGrowUp soil, List<Elixir> stages, int lerp)
    {
        var n = stages.Count;
        soil.GrowMin = unchecked(soil.GrowMin + lerp);
        var j = soil.GrowStage;
        while (j < n - 1)
        {
            if (soil.GrowMin < stages[j].GrowMin)
            {
                soil.GrowStage = j;
                return;
            }
            soil.GrowMin -= stages[j].GrowMin;
            j++;
            if (j == n - 1)
            {
                soil.GrowStage = n - 1;
                soil.GrowMin = -1;
                return;
            }
        }
    }

    /// <summary>
    /// A cyclic seed grows at most its reward window per update, up to all its cycles; its stage
    /// (the cycles waiting to be collected) gains every cycle boundary the minutes cross, so it
    /// bears while the game runs too, and cycles already collected are not counted again.
    /// </summary>
    static void GrowCyclic(ElixirGrowUp soil, Elixir f, int lerp)
    {
        var full = unchecked(f.CycleMax * f.CycleTime);
        var a = Math.Min(lerp, f.GetRewardMaxTime);
        if ((long)soil.GrowMin + a > full)
            a = full - soil.GrowMin;
        var before = soil.GrowMin;
        soil.GrowMin = unchecked(soil.GrowMin + a);
        if (f.CycleTime > 0)
            soil.GrowStage = Math.Min(f.CycleMax, soil.GrowStage + Math.Max(0, soil.GrowMin / f.CycleTime - before / f.CycleTime));
    }

    /// <summary>Secret realms count down; one that reaches 0 refreshes (with a tip) when the player has progress on its map.</summary>
    public void UpDateSecretTimeCD(int lerp)
    {
        var maps = PlayerMapMgr.GetInstance();
        var events = EventCenter.GetInstance();
        foreach (var cd in dailyInfo.DailySecretInfo)
        {
            if (cd.FreshTime <= 0)
                continue;
            cd.FreshTime = unchecked(cd.FreshTime - lerp);
            if (cd.FreshTime <= 0)
            {
                if (GameSheetMgr.dc_map.TryGetValue(cd.Id, out var map))
                    PlayerModelTips.Current.CreateTips("秘境" + map.Name + "已刷新，快去挑战吧！");
                else
                    MissingRow("secret realm", cd.Id, "Map");
                if (maps.dc_playerMapInfo.TryGetValue(cd.Id, out var progress))
                {
                    progress.KillNum = 0;
                    progress.FreshNum = 0;
                    cd.FreshTime = -1;
                    maps.SaveMapInfo();
                }
            }
            events.EventTrigger(EventDefine.MapInfoChange);
        }
        SaveDailyInfo();
    }

    /// <summary>Listener of `RemoveElixirByIndex`: the soil becomes empty.</summary>
    public void RemoveElixirByIndex(int index)
    {
        if (index < 0 || index >= dailyInfo.Soils.Length)
        {
            GameWorld.Current.Log.Warn($"DailyInfo: there is no soil {index} to clear.");
            return;
        }
        dailyInfo.Soils[index] = new ElixirGrowUp();
        SaveDailyInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
    }
}
