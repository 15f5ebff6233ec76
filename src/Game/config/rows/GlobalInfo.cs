namespace Game.config;

/// <summary>Game-wide tuning values and id lists (the single-object table "GlobalInfo").</summary>
public class GlobalInfo : SheetDataBase
{
    public int EquipSheetNum;

    /// <summary>Drop tables of the lucky-wheel slots.</summary>
    public int[]? BlessRewards;

    /// <summary>Drop table of smelting results.</summary>
    public int EquipDropId;

    // Money tree: stones per shake = base + add × (shakes so far − 1), capped by the realm.
    public int BlessBaseNum;
    public int BlessTimeAddNum;

    // Cost rows of god-refining and re-rolling equipment.
    public int EquipShenLian;
    public int EquipXiLian;

    /// <summary>Currency shown on the enhancement screen.</summary>
    public int EquipStrongId;
    public int EquipStrongConsume;

    // Currencies of the main screen's four money displays.
    public int MoneyLingShiId;
    public int MoneyAuraId;
    public int MoneyContributeId;
    public int MoneyHunpoId;

    /// <summary>Map of the underworld tower.</summary>
    public int DiYuDiTu;

    /// <summary>Ascending thresholds of today's wheel turns.</summary>
    public int[]? TurnTableTime;

    /// <summary>Bless needed for a turn, by the threshold reached.</summary>
    public int[]? TurnTableTimeNeedBless;

    // Equipment sale price.
    public int EquipPriceQualityRate;
    public int EquipPriceStageRate;
    public int EquipPriceBase;

    /// <summary>Idle equipment per offline hour, by quality.</summary>
    public int[]? QualityNum;

    /// <summary>Kills counted per offline minute.</summary>
    public int OutLineKillMonNum;
    public int OutLineMaxHour;
    public int OutLineEquipDropID;

    /// <summary>Level formula of experience per kill on the idle map.</summary>
    public string? OutLineExpMonster;

    /// <summary>Level formula of souls per kill on other idle maps.</summary>
    public string? OutLineHunpoMonster;
    public int[]? EquipIdRange;
    public int[]? EnergyBallRewards;

    /// <summary>Nascent-soul refines allowed, by tier.</summary>
    public int[]? EnergyBallTimes;

    /// <summary>Cost rows of buying more refines, by purchase count.</summary>
    public int[]? EnergyBallAddTimeConsume;

    // Monster multipliers per 10,000 by monster sub-type.
    public int[]? MonstorTypeAttrAtk;
    public int[]? MonstorTypeAttrDef;
    public int[]? MonstorTypeAttrBlood;

    /// <summary>Drop table of the starting equipment.</summary>
    public int InitEquipDropId;
    public int[]? HuanJingTaskList;
    public int HuanJingMapId;
    public int ZhuangYuanMapId;
    public int[]? ShengDiMapList;
    public int[]? ReamlSkillList;

    /// <summary>Condition of each skill-bar slot, by slot.</summary>
    public int[]? SkillUnLockContion;
    public int[]? AtkSkillIds;

    /// <summary>Refine-count thresholds that set the spiritual-root quality.</summary>
    public int[]? LingGenUnlockNum;

    /// <summary>Refine count at which the spiritual root unlocks.</summary>
    public int LingGenUnlockTime;

    // Element damage factors for the same and the opposing element.
    public int ElementDefSame;
    public int ElementDefOppose;

    // Herb-garden aura: per-minute regain, cap (and start), percent of a spawn's cost paid.
    public int WZGLingQiRecovery;
    public int WZGLingQiMax;
    public int WZGLingQiReduce;

    /// <summary>Favour added per charm point to favour gains.</summary>
    public int MeiLiAddFavor;

    /// <summary>Natal-treasure level that opens each treasure skill slot.</summary>
    public int[]? FaBaoSkillOpenLevel;

    // Dragon palace: drop table, previews, cost rows of a single and a ten-fold draw.
    public int LongGongDrop;
    public int[]? LongGongDropShow;
    public int LongGongConsumeOne;
    public int LongGongConsumeTen;

    /// <summary>Cost rows of resetting a root, by quality − 1.</summary>
    public int[]? ResetLingGen;

    /// <summary>Chance per 10,000 of a better root, by quality − 1.</summary>
    public int[]? UpLingGenPro;
    public int[]? AdvertTasksDay;
    public int[]? AdvertTasksAll;

    /// <summary>Time labels of the stock market.</summary>
    public string[]? GuPiaoTimes;
    public int ReamlMax;
    public int[]? HeroSkillIds;
    public int[]? JiaYaoList;
    public int[]? GrassList;
    public int HunLiShopID;
    public int[]? YuanShenSkills;
    public int[]? YuanShenHangUpMaps;
    public int YuanShenHangupMapId;

    /// <summary>
    /// The id lists the game indexes into; a file without one of them would fail much later in
    /// some screen, so the loader names them at load time instead.
    /// </summary>
    internal IEnumerable<string> AbsentListsTheGameReads()
    {
        (string name, Array? value)[] lists =
        [
            (nameof(BlessRewards), BlessRewards),
            (nameof(TurnTableTime), TurnTableTime),
            (nameof(TurnTableTimeNeedBless), TurnTableTimeNeedBless),
            (nameof(QualityNum), QualityNum),
            (nameof(EnergyBallTimes), EnergyBallTimes),
            (nameof(EnergyBallAddTimeConsume), EnergyBallAddTimeConsume),
            (nameof(MonstorTypeAttrAtk), MonstorTypeAttrAtk),
            (nameof(MonstorTypeAttrDef), MonstorTypeAttrDef),
            (nameof(MonstorTypeAttrBlood), MonstorTypeAttrBlood),
            (nameof(HuanJingTaskList), HuanJingTaskList),
            (nameof(ReamlSkillList), ReamlSkillList),
            (nameof(SkillUnLockContion), SkillUnLockContion),
            (nameof(LingGenUnlockNum), LingGenUnlockNum),
            (nameof(FaBaoSkillOpenLevel), FaBaoSkillOpenLevel),
            (nameof(LongGongDropShow), LongGongDropShow),
            (nameof(ResetLingGen), ResetLingGen),
            (nameof(UpLingGenPro), UpLingGenPro),
            (nameof(AdvertTasksDay), AdvertTasksDay),
            (nameof(AdvertTasksAll), AdvertTasksAll),
            (nameof(GuPiaoTimes), GuPiaoTimes),
            (nameof(HeroSkillIds), HeroSkillIds),
            (nameof(JiaYaoList), JiaYaoList),
            (nameof(GrassList), GrassList),
            (nameof(YuanShenSkills), YuanShenSkills),
            (nameof(YuanShenHangUpMaps), YuanShenHangUpMaps),
        ];
        foreach (var (name, value) in lists)
            if (value == null)
                yield return name;
    }
}
