/*
 * Fills the Db tables for treasures, their materials and suits, artifacts and companions. Build
 * takes names from short literal arrays and computes IDs, costs and attributes from the loop
 * index, so an array's order decides which ID a name receives. Several rows refer to each other
 * only through matching arithmetic: suits list treasure IDs, and artifacts take their skill IDs
 * from ArtifactSkill. A change to one such formula must be repeated where its counterpart is
 * computed.
 */
using Game.config;

namespace ContentGen;

/// <summary>Natal treasures 1-3 with material slots 0-4, spirit treasures 4020001-4020009 with three suits, artifacts 1-3, companions 1-3.</summary>
public static class Treasures
{
    /// <summary>
    /// The skill of an artifact's slot (0 to 2): 16000 + 10000 × slot + artifact, so that the skill
    /// id modulo 1000 is always its artifact (the skill cell finds the artifact's lock levels so).
    /// The ids 6001-6009 of earlier records are not reused: the record load path moves a stored
    /// entry of one to its new id with its level, never reading it as another artifact's skill.
    /// </summary>
    public static int ArtifactSkill(int artifact, int slot) => 16000 + 10000 * slot + artifact;

    public static void Build(Db db)
    {
        string[] fabao = ["飞剑", "玄盾", "灵珠"];
        // Gives 101 entries for l from 0 to 100, growing quadratically: 100 at 0, 163 at 1, 1000
        // at 10 and 36100 at 100. The three treasures below share this one array instance.
        var exps = Enumerable.Range(0, 101).Select(l => 100 + 60 * l + 3 * l * l).ToArray();
        // Each treasure takes three consecutive skill IDs, 5004-5006 for the first and 5010-5012
        // for the third, so the blocks never overlap each other or the Atk IDs 5001-5003.
        for (var i = 0; i < 3; i++)
            db.BenMingFaBao.Add(new BenMingFaBao
            {
                ID = i + 1,
                Desc = "以心血温养的本命" + fabao[i],
                CreatureIcon = "fabao_atk_" + (i + 1),
                Icon = "fabao_" + (i + 1),
                Res = "fabao_res_" + (i + 1),
                Atk = 5001 + i,
                Skills = [5004 + 3 * i, 5005 + 3 * i, 5006 + 3 * i],
                OpenLevel = [1, 20, 50],
                Exps = exps,
            });
        for (var slot = 0; slot < 5; slot++)
        {
            var infos = new List<BenMingFaBaoMaterialInfo>();
            for (var k = 0; k < 3; k++)
            {
                // Each slot raises one attribute, in proportion to k + 1: slot 2 with k = 2 gives
                // hp 600. The last arm serves slot 4, and would also catch any slot added to the
                // loop.
                var attr = slot switch
                {
                    0 => B.Attr(atk: 20 * (k + 1)),
                    1 => B.Attr(def: 12 * (k + 1)),
                    2 => B.Attr(hp: 200 * (k + 1)),
                    3 => B.Attr(cirt: 5 * (k + 1)),
                    _ => B.Attr(hurt: 10 * (k + 1)),
                };
                // Each entry costs one piece of its own material, and Exp grows with the square:
                // 10, 40, 90.
                infos.Add(new BenMingFaBaoMaterialInfo { Consume = [B.Cost(Items.FaBaoMaterial(slot, k), 1)], Attr = attr, Exp = 10 * (k + 1) * (k + 1) });
            }
            // Subs and ItemConsumeInfo both run over k from 0 to 2, so the same index means the
            // same material in each; keep their lengths and order equal.
            db.BenMingFaBaoMaterial.Add(new BenMingFaBaoMaterial { ID = slot, Subs = [.. Enumerable.Range(0, 3).Select(k => Items.FaBaoMaterial(slot, k))], ItemConsumeInfo = infos });
        }
        string[] lingbao = ["聚宝盆", "天机镜", "如意珠", "山河图", "玲珑塔", "紫金铃", "混天绫", "乾坤圈", "定海珠"];
        // Runs parallel to the names above, one attribute number per treasure. Number 11 selects
        // the formula with 100 below, the others the one with 10.
        int[] attrs = [11, 13, 14, 11, 13, 14, 23, 24, 21];
        // Integer division groups the treasures in threes: i = 4 gives ID 4020005, suit 2 and
        // quality 4.
        for (var i = 0; i < 9; i++)
            db.LingBao.Add(new LingBao
            {
                ID = 4020001 + i,
                SuitID = 1 + i / 3,
                Name = lingbao[i],
                MaxLv = 100,
                Quality = 3 + i / 3,
                SkillID = 4020001 + i,
                Desc = "灵宝" + lingbao[i],
                Icon = "lingbao_" + (i + 1),
                ItemDropLoad = [3],
                LingBaoAttrs = [B.FLine(attrs[i], attrs[i] == 11 ? "formula2:100,LingBaoLv" : "formula2:10,LingBaoLv")],
            });
        string[] suits = ["财宝", "乾坤", "镇海"];
        // The members must match the SuitID computed above: s = 1 lists 4020004-4020006, the
        // treasures whose SuitID is 2.
        for (var s = 0; s < 3; s++)
            db.LingQiSuitInfo.Add(new LingQiSuitInfo
            {
                ID = s + 1,
                Name = suits[s] + "灵宝套",
                Subs = [4020001 + 3 * s, 4020002 + 3 * s, 4020003 + 3 * s],
                SuitBuff = [],
                SuitSkillDesc = "集齐" + suits[s] + "三件灵宝：灵宝之力共鸣，属性大幅提升",
            });
        string[] shenqi = ["轩辕剑", "伏羲琴", "神农鼎"];
        for (var i = 0; i < 3; i++)
        {
            var levels = new List<ShenQiLevelInfo>();
            // Ten entries, as many as MaxLevel below states. The shard cost uses integer division:
            // 1 for l from 0 to 2, 2 up to 5, 3 up to 8, and 4 at 9.
            for (var l = 0; l < 10; l++)
                levels.Add(new ShenQiLevelInfo
                {
                    Exp = 100 * (l + 1),
                    Consume = [B.Cost(Items.ShenQiShard, 1 + l / 3)],
                    AddExp = 10,
                    AttrInfo = B.Attr(hp: 500 * (l + 1), atk: 50 * (l + 1), def: 25 * (l + 1)),
                });
            // Skills and LockLevel are parallel, one entry per slot; artifact 1 gets skills 16001,
            // 26001 and 36001.
            db.ShenQi.Add(new ShenQi
            {
                ID = i + 1,
                IsOpen = 1,
                Name = shenqi[i],
                MaxLevel = 10,
                CreatureIcon = "shenqi_c_" + (i + 1),
                Icon = "shenqi_" + (i + 1),
                Res = "shenqi_res_" + (i + 1),
                Atk = 0,
                Skills = [ArtifactSkill(i + 1, 0), ArtifactSkill(i + 1, 1), ArtifactSkill(i + 1, 2)],
                LockLevel = [1, 5, 10],
                LevelInfo = levels,
            });
        }
        // Skill and SkillLv have equal lengths in each companion row, so a skill added to one
        // needs an entry in the other.
        db.Pet.Add(new Pet { ID = 1, Name = "小师妹", Desc = "随你一同下山历练的小师妹", Icon = "pet_1", Atk = 1001, SkillCd = 8000, Skill = [2001, 2004], SkillLv = [1, 1] });
        db.Pet.Add(new Pet { ID = 2, Name = "灵猴", Desc = "花果山来的灵猴", Icon = "pet_2", Atk = 1004, SkillCd = 7000, Skill = [2003], SkillLv = [3] });
        db.Pet.Add(new Pet { ID = 3, Name = "白鹤童子", Desc = "仙鹤化形的童子", Icon = "pet_3", Atk = 1007, SkillCd = 6000, Skill = [2002, 2006], SkillLv = [5, 5] });
    }
}
