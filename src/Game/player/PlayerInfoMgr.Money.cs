using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The currency ledger: the thirteen currencies are fields of the player record, named by the
/// item row's sub-type. Every change goes through <see cref="MoneyChangeNotSave(int, long, int)"/>.
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>
    /// Changes one currency by num (positive gains, negative pays); does not save. A guarded
    /// balance refuses a payment larger than itself (nothing changes, no event).
    /// </summary>
    public void MoneyChangeNotSave(int subtype, long num, int favornpcid = 0)
    {
        if (num == 0)
            return;
        var p = playerInfo;
        switch ((E_BagSubType)subtype)
        {
            case E_BagSubType.Money:
                if (Refused(p.Money, num))
                    return;
                p.Money = Math.Max(0, p.Money + num);
                break;
            case E_BagSubType.Exp:
                p.Exp += num;
                EventCenter.GetInstance().EventTrigger(EventDefine.ExpChange);
                break;
            case E_BagSubType.Contribute:
                if (Refused(p.Contribute, num))
                    return;
                p.Contribute += num;
                break;
            case E_BagSubType.Aura:
                if (Refused(p.Aura, num))
                    return;
                p.Aura += num;
                break;
            case E_BagSubType.FavorExp:
                FavorExpChange(favornpcid, num);
                break;
            case E_BagSubType.MeiLi:
                p.MeiLi = Saturate.ToInt(p.MeiLi + num);
                PlayerAttrMgr.GetInstance().PlayerNotFightAttr.MeiLi = p.MeiLi;
                RefreshAttributes();
                break;
            case E_BagSubType.QiYun:
                p.QiYun = Saturate.ToInt(p.QiYun + num);
                PlayerAttrMgr.GetInstance().PlayerNotFightAttr.QiYun = p.QiYun;
                RefreshAttributes();
                break;
            case E_BagSubType.HunPo:
                p.HunPo += num;
                break;
            case E_BagSubType.VipExp:
                p.VipExp = Saturate.ToInt(p.VipExp + num);
                break;
            case E_BagSubType.JingLi:
                if (num < 0 && -num > p.JingLi)
                    return;
                p.JingLi += num;
                break;
            case E_BagSubType.XianYu:
                if (Refused(p.XianYu, num))
                    return;
                p.XianYu += num;
                break;
            case E_BagSubType.HunLi:
                p.HunLi += num;
                break;
            case E_BagSubType.YuanQi:
                p.YuanQi += num;
                break;
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.MoneyChange, (E_BagSubType)subtype);
    }

    /// <summary>
    /// The float form: an integer balance changes by num truncated toward zero, energy by num itself.
    /// </summary>
    public void MoneyChangeNotSave(int subtype, float num, int favornpcid = 0)
    {
        if (subtype != (int)E_BagSubType.JingLi)
        {
            MoneyChangeNotSave(subtype, Saturate.ToLong(num), favornpcid);
            return;
        }
        if (num == 0 || (num < 0 && -num > playerInfo.JingLi))
            return;
        playerInfo.JingLi += num;
        EventCenter.GetInstance().EventTrigger(EventDefine.MoneyChange, E_BagSubType.JingLi);
    }

    public void MoneyChangeSave(int subtype, long num, int favornpcid = 0)
    {
        MoneyChangeNotSave(subtype, num, favornpcid);
        SavePlayerInfo();
    }

    public void MoneyChangeSave(int subtype, float num, int favornpcid = 0)
    {
        MoneyChangeNotSave(subtype, num, favornpcid);
        SavePlayerInfo();
    }

    /// <summary>
    /// The balance of a currency: charm and luck read as 0, favour is the NPC's favour
    /// experience, energy is truncated; any other sub-type is 0.
    /// </summary>
    public long GetMoneyNum(int subtype, int favornpcid = 0)
    {
        var p = playerInfo;
        return (E_BagSubType)subtype switch
        {
            E_BagSubType.Money => p.Money,
            E_BagSubType.Exp => p.Exp,
            E_BagSubType.Contribute => p.Contribute,
            E_BagSubType.Aura => p.Aura,
            E_BagSubType.FavorExp => PlayerTaskMgr.GetInstance().dc_npcFavorInfos.TryGetValue(favornpcid, out var favor) ? favor.Exp : 0,
            E_BagSubType.HunPo => p.HunPo,
            E_BagSubType.VipExp => p.VipExp,
            E_BagSubType.JingLi => Saturate.ToLong(p.JingLi),
            E_BagSubType.XianYu => p.XianYu,
            E_BagSubType.HunLi => p.HunLi,
            E_BagSubType.YuanQi => p.YuanQi,
            _ => 0,
        };
    }

    /// <summary>Whether a guarded balance refuses this change: a payment larger than the balance.</summary>
    static bool Refused(long balance, long delta) => delta < 0 && -delta > balance;

    /// <summary>
    /// Favour experience of one NPC; at most one favour level per change. Without a favour
    /// record nothing changes.
    /// </summary>
    void FavorExpChange(int npcid, long delta)
    {
        var tasks = PlayerTaskMgr.GetInstance();
        if (!tasks.dc_npcFavorInfos.TryGetValue(npcid, out var favor))
            return;
        favor.Exp = Saturate.ToInt(favor.Exp + delta);
        if (GameSheetMgr.dc_FavorInfo.TryGetValue(npcid, out var track) && track.DataList is { } levels
            && favor.Level >= 0 && favor.Level < levels.Count && favor.Exp >= levels[favor.Level].Exp)
        {
            favor.Exp -= levels[favor.Level].Exp;
            favor.Level++;
            EventCenter.GetInstance().EventTrigger(EventDefine.FavorLevelUp, npcid);
        }
        tasks.SaveTaskInfo();
    }

    /// <summary>Charm and luck are also non-combat attributes; a failing refresh must not undo the gain.</summary>
    static void RefreshAttributes()
    {
        try
        {
            PlayerAttrMgr.GetInstance().ResetPlayerAttr();
        }
        catch (Exception e)
        {
            GameWorld.Current.Log.Warn("The attributes were not refreshed after a charm or luck change: " + e.Message);
        }
    }
}
