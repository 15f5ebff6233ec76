/*
 * Fills the tables behind a character's growth: realms and their stages, rebirths, the nascent
 * soul, spiritual roots and the primordial spirit. Build is the entry point and hands one Db to a
 * helper for each group; the helpers append rows and read none back, so their order sets only the
 * row order. Rows that cost something pair with a ConsumeInfo row under an id from Consumes, and
 * both must carry the same id. Skill ids written here have to match those that Skills creates.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Realms 0 (凡人) to 130 in thirteen stages of ten layers, rebirth tiers, the nascent soul,
/// spiritual roots (id element × 1000 + quality) and the primordial spirit.
/// </summary>
public static class Realms
{
    /// <summary>
    /// Index 0 is the mortal start and indexes 1 to 13 are the ten-layer stages. Ten more realms
    /// need one more name, or RealmName reads past the end.
    /// </summary>
    public static readonly string[] StageNames = ["凡人", "练气", "筑基", "金丹", "元婴", "化神", "炼虚", "合体", "大乘", "渡劫", "真仙", "金仙", "太乙", "大罗"];
    static readonly string[] Layer = ["一层", "二层", "三层", "四层", "五层", "六层", "七层", "八层", "九层", "十层"];

    /// <summary>
    /// Subtracting 1 first keeps the tenth layer in its own stage: realm 10 gives stage index 1 and
    /// layer index 9, realm 11 gives 2 and 0. Realm 0 has no layer, so it is answered before the
    /// arithmetic.
    /// </summary>
    public static string RealmName(int r) => r == 0 ? "凡人" : StageNames[(r - 1) / 10 + 1] + Layer[(r - 1) % 10];

    /// <summary>
    /// One-based, so one above the StageNames index: realm 0 gives 1, realms 1 to 10 give 2, realm
    /// 130 gives 14.
    /// </summary>
    public static int StageOf(int r) => r == 0 ? 1 : (r - 1) / 10 + 2;

    public static void Build(Db db)
    {
        db.ReamlStage.Add(new ReamlStage { ID = 1, StageLevelMin = 0, Stage = ["凡人"] });
        // Stage s starts at realm 10 × (s - 1) + 1, so at 1, 11 and on to 121, and its ID s + 1 is
        // the number StageOf returns.
        for (var s = 1; s < StageNames.Length; s++)
            db.ReamlStage.Add(new ReamlStage { ID = s + 1, StageLevelMin = 10 * (s - 1) + 1, Stage = ["初成", "圆满"] });
        for (var r = 0; r <= Curves.MaxRealm; r++)
            RealmRow(db, r);
        Rebirths(db);
        NascentSoul(db);
        Roots(db);
        Spirit(db);
    }

    static void RealmRow(Db db, int r)
    {
        // Monster figures follow a level curve, so the realm is first turned into a level: 21
        // gives 50 and 42 gives 100. The clamp lifts realm 0 to level 1 and holds high realms at
        // Curves.MaxLevel.
        var d = Math.Clamp((int)Math.Round(r / 0.42), 1, Curves.MaxLevel);
        var row = new ReamlInfo
        {
            ID = r,
            Name = RealmName(r),
            FaBaoMaxLevel = 10 + r,
            EquipStage = Curves.DropStage(d),
            BlessNumMax = 1000 + 300 * r,
            LingLiRecovery = Curves.AuraPerMinute(r),
            LingLiMaxAdd = 3 * Curves.RealmCost(r) + 200,
            ReamlNum = r % 10 == 0 && r > 0 ? 3 : 1,
            ReamlDodge = 100,
            ReamlCrit = 1000 + 20 * r,
            ReamlBlock = 100,
            StageID = StageOf(r),
            StageName = StageNames[StageOf(r) - 1],
            LevelUpChance = r < 10 ? 10000 : 10000 - 35 * (r - 10),
            LevelInfo = B.Attr(hp: Curves.RealmHp(r), atk: Curves.RealmAtk(r), def: Curves.RealmDef(r), cirt: 2 * r, decirt: 2 * r),
            MonsterAttrInfo = B.Attr(hp: Curves.MonsterHp(d), atk: Curves.MonsterAtk(d), def: Curves.MonsterDef(d), hit: 150, cirt: 100 + 10 * r,
                cirtHurt: 15000, deBlock: 150, blockHurt: 5000, atkSpeed: 1),
            MonsterElementPower = 40 + 30 * r,
            MonsterPower = (int)Math.Min(int.MaxValue, 3 * Curves.MonsterHp(d)),
            MonsterSkillLevel = 1 + r / 10,
        };
        // The last realm leads nowhere, so it gets neither a Consume id nor a cost row.
        if (r < Curves.MaxRealm)
        {
            row.Consume = Consumes.Realm(r);
            var cost = new List<ItemConsume> { B.Cost(Ids.Aura, Curves.RealmCost(r)) };
            // Leaving a stage's tenth layer also takes a pill: realm 10 uses pill index 0 and
            // realm 120 index 11, the same twelve that Rewards.GoodsTables drops for sets 1 to 12.
            // Realm 0 passes the modulo test too and would ask for index -1, hence the second
            // condition.
            if (r % 10 == 0 && r > 0)
                cost.Add(B.Cost(Items.StageBreakPill(r / 10 - 1), 1));
            if (r >= 30)
                cost.Add(B.Cost(Ids.HunPo, 20 * r));
            db.ConsumeInfo.Add(new ConsumeInfo { ID = row.Consume, Consume = cost });
        }
        db.ReamlInfo.Add(row);
    }

    /// <summary>Rebirth rows 0 to 10: the bead 4020003 (levels to 100) allows one rebirth per ten levels.</summary>
    public const int MaxRebirth = 10;

    /// <summary>
    /// Rebirth rows. Row k holds what the character has after k rebirths, and what leaving it costs:
    /// `LevelMin` is the level needed and `Consume` the cost of rebirth k + 1 (the last row is never
    /// left). The growth reaches at rebirth 10 what it used to reach at rebirth 5, so the late game
    /// stays on the curve; the active-skill cap rises from 20 to 45.
    /// </summary>
    static void Rebirths(Db db)
    {
        string[] names = ["初世", "一转", "二转", "三转", "四转", "五转", "六转", "七转", "八转", "九转", "十转"];
        for (var k = 0; k <= MaxRebirth; k++)
        {
            // Growth per level gains a quarter of the base with each rebirth: factor 1 in row 0,
            // 2.25 in row 5, 3.5 in row 10. The casts below cut off fractions.
            var f = 1 + 0.25 * k;
            var row = new Reincarnation
            {
                ID = k,
                Name = names[k],
                LevelMin = k < MaxRebirth ? 100 + 20 * k : 0,
                Hp = (int)(Curves.LevelHp * f),
                Atk = (int)(Curves.LevelAtk * f),
                Def = (int)(Curves.LevelDef * f),
                LingQiMax = 250 * k,
                DanYaoLimit = 5 * k / 2,
                AttrLittle = 3 + k / 2,
                SkillLevel = SkillCap(k),
            };
            if (k < MaxRebirth)
            {
                // Row 0 pays for the first rebirth with 1 pill, 1,000,000 money and 50,000 HunPo;
                // row 9 asks ten times as much.
                var n = k + 1;
                row.Consume = Consumes.Rebirth(n);
                db.ConsumeInfo.Add(new ConsumeInfo { ID = row.Consume, Consume = B.Costs((Items.RebirthPill, n), (Ids.MoneyCost, 1_000_000L * n), (Ids.HunPo, 50_000L * n)) });
            }
            db.Reincarnation.Add(row);
        }
    }

    /// <summary>The highest active-skill level after k rebirths.</summary>
    public static int SkillCap(int k) => 20 + 5 * k / 2;

    /// <summary>
    /// A tier's id doubles as its level cap, and MaxLevelNext is the next tier's id, or its own for
    /// the last tier. The display texts repeat the cost formula, so changing the amounts means
    /// changing both texts: tier 0 costs 200 and 100 and announces 400 and 200.
    /// </summary>
    static void NascentSoul(Db db)
    {
        (int id, int min, int max)[] tiers = [(50, 5, 10), (100, 8, 15), (200, 12, 20), (400, 15, 30)];
        for (var i = 0; i < tiers.Length; i++)
        {
            var (id, min, max) = tiers[i];
            var c = Consumes.NascentSoul(i);
            db.ConsumeInfo.Add(new ConsumeInfo { ID = c, Consume = B.Costs((Ids.Aura, 200L * (i + 1)), (Ids.HunPo, 100L * (i + 1))) });
            db.ReamlBaby.Add(new ReamlBaby
            {
                ID = id,
                ConsumeText = "消耗灵气" + 200 * (i + 1) + "、魂魄" + 100 * (i + 1),
                NextConsume = i + 1 < tiers.Length ? "下一阶消耗灵气" + 200 * (i + 2) + "、魂魄" + 100 * (i + 2) : "已达最高阶",
                MaxLevel = id,
                MaxLevelNext = i + 1 < tiers.Length ? tiers[i + 1].id : id,
                Consume = c,
                BaseNumMin = min,
                BaseNumMax = max,
            });
        }
    }

    public static readonly string[] RootQuality = ["凡", "灵", "玄", "地", "天", "圣"];
    /// <summary>
    /// Root levels that unlock a skill, in ascending order. Position i belongs to skill element ×
    /// 100000 + i + 1, so there must be as many entries as Skills.RootSkills makes for an element.
    /// </summary>
    static readonly int[] RootLevels = [1, 5, 10, 15, 20, 30, 40, 50, 70, 90];

    public static int RootMaxLevel(int q) => new[] { 20, 30, 40, 60, 80, 100 }[q - 1];

    static void Roots(Db db)
    {
        for (var e = 1; e <= 5; e++)
            for (var q = 1; q <= 6; q++)
            {
                var max = RootMaxLevel(q);
                // Quality caps the level and so the number of skills: quality 1 stops at 20 and
                // keeps five, quality 6 reaches 100 and keeps ten. Skills and Conditions are both
                // built from this list, so they stay parallel.
                var unlocked = RootLevels.Where(l => l <= max).ToArray();
                // Scales both coefficients by quality: F(5, 3) at quality 3 gives
                // "formula1:15,9,LingGenLv".
                string F(int a, int b) => $"formula1:{a * q},{b * q},LingGenLv";
                var attr = new FormulaAttrInfo();
                switch (e)
                {
                    case 1: attr.Atk = F(5, 3); attr.Jin = F(10, 5); attr.JinDef = F(5, 3); break;
                    case 2: attr.Hp = F(60, 40); attr.Mu = F(10, 5); attr.MuDef = F(5, 3); break;
                    case 3: attr.Def = F(4, 2); attr.Shui = F(10, 5); attr.ShuiDef = F(5, 3); break;
                    case 4: attr.Cirt = F(3, 1); attr.Huo = F(10, 5); attr.HuoDef = F(5, 3); break;
                    default: attr.Hp = F(40, 25); attr.Def = F(2, 1); attr.Tu = F(10, 5); attr.TuDef = F(5, 3); break;
                }
                db.LingGen.Add(new LingGen
                {
                    ID = e * 1000 + q,
                    Name = RootQuality[q - 1] + "品" + Skills.ElementName[e - 1] + "灵根",
                    Quality = q,
                    ConsumeRate = q,
                    Icon = "linggen_" + e + "_" + q,
                    MaxLevel = max,
                    Attr = attr,
                    Skills = [.. unlocked.Select((_, i) => e * 100000 + i + 1)],
                    Conditions = unlocked,
                });
            }
        for (var l = 0; l < 100; l++)
        {
            var c = Consumes.RootLevel(l);
            db.ConsumeInfo.Add(new ConsumeInfo { ID = c, Consume = B.Costs((Items.RootFruit, 1 + l / 5), (Ids.Aura, 100L + 50L * l)) });
            var refund = Rewards.RootReset(l);
            // A reset returns half the fruits spent, rounded down but at least 1. At level 7 that
            // is five steps of 1 and two of 2, so 9 spent and 4 returned.
            db.Reward.Add(new RewardInfo { ID = refund, Type = 1, Drops = [B.D(Items.RootFruit, Math.Max(1, RootFruitsSpent(l) / 2), Math.Max(1, RootFruitsSpent(l) / 2), 2)] });
            db.LingGenConsume.Add(new LingGenConsume { ID = l, Consume = c, ResetReward = refund });
        }
    }

    static int RootFruitsSpent(int level) => Enumerable.Range(0, level).Sum(l => 1 + l / 5);

    static void Spirit(Db db)
    {
        for (var l = 0; l <= 100; l++)
        {
            var c = Consumes.Spirit(l);
            db.ConsumeInfo.Add(new ConsumeInfo { ID = c, Consume = B.Costs((Items.SpiritEssence, 1 + l / 10), (Ids.HunPo, 200L + 100L * l)) });
            // Rows 9, 19 and on to 99 give two talent points and the others one, so rows 0 to 99
            // give 110. The talent costs in Skills.TreasureSkills are balanced against that sum.
            db.YuanShen.Add(new YuanShen
            {
                ID = l,
                Consume = c,
                Talent = l % 10 == 9 ? 2 : 1,
                AddExp = 10,
                Exp = 50 + 10 * l,
                AttrInfo = B.Attr(hp: 50 + 10 * l, atk: 5 + l, def: 2 + l / 2),
            });
        }
        // Each hero lists its own attack first (7001 to 7003) and then two talents; all these ids
        // are created in Skills.TreasureSkills.
        db.YuanShenHero.Add(new YuanShenHero { ID = 1, Name = "离火真君", Icon = "hero_lihuo", Skills = [7001, 7005, 7008] });
        db.YuanShenHero.Add(new YuanShenHero { ID = 2, Name = "寒魄仙子", Icon = "hero_hanpo", Skills = [7002, 7006, 7009] });
        db.YuanShenHero.Add(new YuanShenHero { ID = 3, Name = "雷魂天尊", Icon = "hero_leihun", Skills = [7003, 7007, 7010] });
    }
}
