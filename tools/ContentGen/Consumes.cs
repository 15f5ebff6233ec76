using Game.config;

namespace ContentGen;

/// <summary>
/// Cost rows (table ConsumeInfo). Ids: 1-99 system costs (GlobalInfo); a skill's level costs are
/// skill × 100 + level + 1; a spirit treasure's are its id + level × 10; 3000001+ attack speed;
/// 5000000 + realm breakthroughs; 5100000 + root levels; 5200000 + nascent-soul tiers;
/// 5300000 + primordial-spirit levels; 5400000 + rebirths; 5500001 enhancement; 5600000 + alchemy;
/// 5700000 + NPC events; 5001 the divination re-roll; 5 choosing the primordial-spirit hero.
/// </summary>
public static class Consumes
{
    public const int EquipShenLian = 1, EquipXiLian = 2, LongGongOne = 11, LongGongTen = 12, EquipStrong = 5500001, GaiMing = 5001;

    public static int Realm(int r) => 5000000 + r;
    public static int RootLevel(int l) => 5100000 + l;
    public static int NascentSoul(int i) => 5200000 + i;
    public static int Spirit(int l) => 5300000 + l;
    public static int Rebirth(int k) => 5400000 + k;
    public static int AttackSpeed(int l) => 3000000 + l;
    public static int Alchemy(int n) => 5600000 + n;
    public static int NpcEvent(int n) => 5700000 + n;
    public static int EnergyBall(int n) => 21 + n;
    public static int ResetRoot(int q) => 31 + q;

    /// <summary>Choosing the primordial spirit's hero, once for good: soul force.</summary>
    public const int SpiritHero = 5;

    public static void Build(Db db)
    {
        db.ConsumeInfo.Add(new ConsumeInfo { ID = EquipShenLian, Consume = B.Costs((Items.GodStone, 1), (Ids.MoneyCost, 50000)) });
        db.ConsumeInfo.Add(new ConsumeInfo { ID = EquipXiLian, Consume = B.Costs((Items.WashStone, 1), (Ids.MoneyCost, 10000)) });
        db.ConsumeInfo.Add(new ConsumeInfo { ID = LongGongOne, Consume = B.Costs((Items.DragonToken, 1)) });
        db.ConsumeInfo.Add(new ConsumeInfo { ID = LongGongTen, Consume = B.Costs((Items.DragonToken, 9)) });
        db.ConsumeInfo.Add(new ConsumeInfo { ID = SpiritHero, Consume = B.Costs((Ids.HunLi, 1000)) });
        for (var n = 0; n < 5; n++)
            db.ConsumeInfo.Add(new ConsumeInfo { ID = EnergyBall(n), Consume = B.Costs((Ids.XianYu, 20L * (n + 1))) });
        for (var q = 0; q < 6; q++)
            db.ConsumeInfo.Add(new ConsumeInfo { ID = ResetRoot(q), Consume = B.Costs((Ids.MoneyCost, 20000L * (q + 1)), (Items.RootFruit, 2L * (q + 1))) });
        foreach (var s in db.Skill.Where(s => s.SheetType is 1 or 2 or 3 && s.LvMax > 1 && s.ID < 4000))
            for (var l = 0; l < SkillLevelCap(db, s); l++)
                db.ConsumeInfo.Add(new ConsumeInfo { ID = s.ID * 100 + l + 1, Consume = SkillLevelCost(s, l) });
        foreach (var s in db.Skill.Where(s => s.SheetType is 5 or 6 && s.LvMax > 1))
            for (var l = 0; l < s.LvMax; l++)
                db.ConsumeInfo.Add(new ConsumeInfo { ID = s.ID * 100 + l + 1, Consume = TreasureSkillCost(s, l) });
        foreach (var lb in db.LingBao)
            for (var l = 0; l <= lb.MaxLv; l++)
                db.ConsumeInfo.Add(new ConsumeInfo { ID = lb.ID + l * 10, Consume = B.Costs((Items.LingBaoEssence, 1 + l / 5), (Ids.MoneyCost, 2000L * (l + 1))) });
    }

    /// <summary>
    /// The highest level a skill screen can raise the skill to: its LvMax, except that an active skill
    /// of 20 levels or more follows the rebirth cap (up to the cap of the last rebirth).
    /// </summary>
    static int SkillLevelCap(Db db, Skill s) =>
        s.SheetType == 2 && s.LvMax >= 20 ? Math.Max(s.LvMax, db.Reincarnation.Max(r => r.SkillLevel)) : s.LvMax;

    /// <summary>
    /// A natal-treasure or artifact skill level: spirit stones on the skill curve, and the treasure's
    /// own material (natal: the slot material of the skill's tier, rising every four levels;
    /// artifact: shards as for the artifact's own levels).
    /// </summary>
    static List<ItemConsume> TreasureSkillCost(Skill s, int level)
    {
        var cost = new List<ItemConsume> { B.Cost(Ids.MoneyCost, 2000L * s.Quality * (level + 1) * (level + 1)) };
        if (s.SheetType == 5)
            cost.Add(B.Cost(Items.FaBaoMaterial((s.ID - 5004) % 5, Math.Min(2, level / 4)), 1 + level / 2));
        else
            cost.Add(B.Cost(Items.ShenQiShard, 1 + level / 2));
        return cost;
    }

    static List<ItemConsume> SkillLevelCost(Skill s, int level)
    {
        var scale = s.SheetType == 1 ? 1 : s.Quality;
        var cost = new List<ItemConsume> { B.Cost(Ids.MoneyCost, 500L * scale * (level + 1) * (level + 1)) };
        if (level >= 5)
            cost.Add(B.Cost(Items.SkillPage, scale * (1 + level / 5)));
        if (s.SheetType == 2 && level >= 10)
            cost.Add(B.Cost(Ids.HunPo, 200L * scale * level));
        return cost;
    }
}
