using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// The free attribute points: three sliders (constitution, bones, strength) never hold more than
/// the unspent points together; a confirm moves them into the record, a reset takes every point
/// back at the current rebirth's rate.
/// </summary>
public static class AttrPointRules
{
    public const string TooManyTip = "剩余点数不足！";

    /// <summary>The value a slider may keep beside the other two: at most what they leave, never below 0.</summary>
    public static float Clamp(float value, int leave, float other1, float other2)
    {
        var room = Math.Max(0f, leave - (int)other1 - (int)other2);
        return Math.Clamp(value, 0f, room);
    }

    /// <summary>The unspent points of a full reset: level × the rebirth row's points per level.</summary>
    public static int ResetPoints(int level, int zhuanShenTimes) =>
        GameSheetMgr.dc_Reincarnation.TryGetValue(zhuanShenTimes, out var row) ? Saturate.ToInt((long)level * row.AttrLittle) : 0;

    /// <summary>
    /// Places the three amounts; refused (tip, nothing changed) when one is negative or they sum
    /// above the unspent points.
    /// </summary>
    public static bool Confirm(int tizhi, int jinggu, int liliang)
    {
        var attr = PlayerAttrMgr.GetInstance();
        var rec = attr.playerAttrInfo;
        var sum = (long)tizhi + jinggu + liliang;
        if (tizhi < 0 || jinggu < 0 || liliang < 0 || sum > rec.pointnum_leave)
        {
            CommonTipsMgr.CreateTips(TooManyTip);
            return false;
        }
        rec.pointnum[0] += tizhi;
        rec.pointnum[1] += jinggu;
        rec.pointnum[2] += liliang;
        rec.pointnum_leave -= (int)sum;
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        attr.UpDateLittleAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.RedPointAttrPointChange);
        return true;
    }

    /// <summary>Takes every point back; the badges recount as after a confirm.</summary>
    public static void Reset()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var rec = attr.playerAttrInfo;
        rec.pointnum = [0, 0, 0];
        rec.pointnum_leave = ResetPoints(attr.PlayerNotFightAttr.Level, PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes);
        attr.UpDateLittleAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.RedPointAttrPointChange);
    }
}
