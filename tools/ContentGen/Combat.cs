/*
 * Fills the tables for element relations, opposing types, attack speed, formula clamps and
 * counters, then adds the hero rows through Heroes. Each speed level below the last also gets its
 * own ConsumeInfo row, linked by id. The numbers come from Curves, Skills and Consumes, and
 * Checks.Run later relies on the clamp ids and on the attack list of hero 1.
 */
using Game.config;

namespace ContentGen;

/// <summary>Element relations, who attacks whom, attack-speed levels, formula clamps and the hero rows.</summary>
public static class Combat
{
    public const int SpeedLevels = 50;

    public static void Build(Db db)
    {
        // Metal 0, wood 1, water 2, fire 3, earth 4: overcomes, is overcome by, nourishes.
        int[] keZhi = [1, 4, 3, 0, 2];
        // The inverse of keZhi: metal overcomes wood, keZhi[0] = 1, so beiKeZhi[1] = 0. Change the
        // two together.
        int[] beiKeZhi = [3, 0, 4, 2, 1];
        int[] xiangSheng = [2, 3, 1, 4, 0];
        for (var e = 0; e < 5; e++)
            db.AttrRestraint.Add(new AttrRestraint { ID = e, KeZhi = keZhi[e], BeiKeZhi = beiKeZhi[e], XiangSheng = xiangSheng[e] });
        (int type, int[] oppose)[] oppose =
        [
            (1, [4]), (2, [4]), (4, [1, 2, 8, 12]), (5, [1, 2, 8, 12]), (8, [4]), (12, [4]), (13, [1, 2, 8, 12]),
        ];
        // The relation is directed: 5 and 13 list 1, 2, 8 and 12, while those list only 4.
        foreach (var (type, o) in oppose)
            db.OpposeRelation.Add(new OpposeRelation { ID = type, Oppose = o });
        for (var lv = 1; lv <= SpeedLevels; lv++)
        {
            // Falls in even steps from 1500 at level 1 to 400 at level 50. Level 2 gives 1478,
            // shown as 1.48 seconds.
            var cd = (int)Math.Round(1500 - (lv - 1) * (1100.0 / (SpeedLevels - 1)));
            var next = (int)Math.Round(1500 - lv * (1100.0 / (SpeedLevels - 1)));
            var row = new SpeedConsume
            {
                ID = lv,
                AtkCD = cd,
                DescNow = "攻击间隔：" + (cd / 1000.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "秒",
                DescNext = lv < SpeedLevels ? "下一级攻击间隔：" + (next / 1000.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "秒" : "攻击速度已满级",
            };
            // The cost belongs to the step from lv to lv + 1, so the last level has none.
            if (lv < SpeedLevels)
            {
                row.Consume = Consumes.AttackSpeed(lv);
                // The soul cost starts at level 10, and the filter removes its zero line before
                // that: level 9 costs 81000 money, level 10 costs 100000 money and 500 HunPo.
                db.ConsumeInfo.Add(new ConsumeInfo { ID = row.Consume, Consume = B.Costs((Ids.MoneyCost, 1000L * lv * lv), (Ids.HunPo, lv >= 10 ? 50L * lv : 0)).Where(c => c.Num > 0).ToList() });
            }
            db.SpeedConsume.Add(row);
        }
        // Checks.Run hands the IDs of these rows to Formulas as the known clamps.
        db.BuffParamSeting.Add(new BuffParamSeting { ID = "TargetCount", Param = "TargetNum", Min = 1, Max = 10 });
        db.BuffParamSeting.Add(new BuffParamSeting { ID = "SkillLevel", Param = "SkillLv", Min = 0, Max = 200 });
        db.BuffParamSeting.Add(new BuffParamSeting { ID = "LostHp", Param = "LoseHp", Min = 0, Max = 2_000_000_000 });
        db.PlayerValue.Add(new PlayerValue { ID = 1, Name = "元气（旧）", MaxNum = 999999 });
        db.PlayerValue.Add(new PlayerValue { ID = 2, Name = "龙宫气运", MaxNum = 100 });
        Heroes(db);
    }

    static void Heroes(Db db)
    {
        var init = B.Attr(hp: Curves.InitHp, atk: Curves.InitAtk, def: Curves.InitDef, hit: 150, cirtHurt: 15000, deBlock: 150, blockHurt: 5000, atkSpeed: 1);
        init.ElementAtkPro = B.Five(2000);
        // Both hero rows below hold this same object, so a later change to it would affect both.
        var power = B.Attr(hp: 1, atk: 8, def: 6, hit: 4, dodge: 4, cirt: 4, decirt: 4, cirtHurt: 1, block: 4, deBlock: 4, blockHurt: 1, hurt: 2, deHurt: 2);
        power.ElementAtk = B.Five(4);
        power.ElementDef = B.Five(3);
        // Indexed by level including 0, hence the extra entry. The sum at level l includes the
        // experience of l itself.
        var exp = new long[Curves.MaxLevel + 1];
        var sum = new long[Curves.MaxLevel + 1];
        for (var l = 0; l <= Curves.MaxLevel; l++)
        {
            exp[l] = Curves.LevelExp(l);
            sum[l] = (l == 0 ? 0 : sum[l - 1]) + exp[l];
        }
        // Suit 1 gives 1001, 1101 and 1201. The blocks are 100 apart, so more than 100 suits would
        // make them overlap.
        var atk = new List<int>();
        for (var t = 1; t <= Skills.SuitCount; t++)
            atk.AddRange([1000 + t, 1100 + t, 1200 + t]);
        db.HeroInfo.Add(new HeroInfo { ID = 0, HeroName = "装备", PowerRate = power });
        // The second argument of Range is a count: the skills are 2001 to 2012 and the mental ones
        // 3001 to 3016.
        db.HeroInfo.Add(new HeroInfo
        {
            ID = 1,
            HeroName = "柯原",
            InitInfo = init,
            LevelInfo = B.Attr(hp: Curves.LevelHp, atk: Curves.LevelAtk, def: Curves.LevelDef),
            AttrPointInfo = new AttrPointInfo { AddPointNum = 3, LiLiangToAtk = 3, JingGuToDef = 2, TiZhiToHp = 30 },
            PowerRate = power,
            LevelExp = exp,
            LevelExpSum = sum,
            Atk = [.. atk],
            Skill = [.. Enumerable.Range(2001, 12)],
            Mental = [.. Enumerable.Range(3001, 16)],
        });
    }
}
