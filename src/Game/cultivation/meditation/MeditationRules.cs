using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// The meditation tab's values: the aura per minute and the cap (the same formulas the minute
/// clock regenerates with), the learned mental skills that add to them, and the realm entry.
/// </summary>
public static class MeditationRules
{
    /// <summary>Aura per minute: (own + realm) × (1 + rate / 10000), single precision, truncated.</summary>
    public static int Recovery(int ratePer10000, int own, int realm) =>
        Saturate.ToInt((ratePer10000 / 10000f + 1) * unchecked(own + realm));

    /// <summary>The aura cap: the non-combat bonus, the realm's and the rebirth tier's, in 64 bits.</summary>
    public static long Cap(int own, int realm, int tier) => (long)own + realm + tier;

    public static ReamlInfo Realm => GameSheetMgr.dc_reamlInfo.GetValueOrDefault(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml) ?? new ReamlInfo();

    public static int PlayerRecovery()
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        return Recovery(n.LingLiRecoveryPre, n.LingLiRecovery, Realm.LingLiRecovery);
    }

    public static long PlayerCap()
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        var tier = GameSheetMgr.dc_Reincarnation.GetValueOrDefault(PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes);
        return Cap(n.LingLiMaxAdd, Realm.LingLiMaxAdd, tier?.LingQiMax ?? 0);
    }

    public static string RecoveryText(int r) => "灵力恢复：" + r + "/周天(分钟)";

    public static string LimitText(long aura, long cap) =>
        "当前灵力：" + MyMethod.GetInstance().ShowNum(aura) + "/" + MyMethod.GetInstance().ShowNum(cap);

    /// <summary>The learned mental skills (level 1 or more), in the order of the skill record, as the fighter holds them.</summary>
    public static List<int> MentalSkills()
    {
        var ids = new List<int>();
        foreach (var r in PlayerAttrMgr.GetInstance().playerAttrInfo.HasSkillAttrInfo)
            if (r.SkillLv >= 1 && GameSheetMgr.dc_skillInfo.TryGetValue(r.SkillID, out var row) && row.SheetType == (int)E_Skill_Sheet_Type.Mental)
                ids.Add(r.SkillID);
        return ids;
    }

    /// <summary>The frame quality of the realm entry: 6 past stage 13, else half the stage.</summary>
    public static int RealmQuality(int stageId) => stageId > 13 ? 6 : stageId / 2;
}
