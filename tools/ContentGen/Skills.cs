/*
 * Creates the skills and buffs of characters, equipment, treasures and monsters, one method per
 * family. Build makes a single SkillBuilder and passes it through the families; each method adds a
 * skill and then its buffs. Buf numbers a buff by how many the skill already has, so the order of
 * Buf calls within a skill fixes the ids, and several parameters spell such ids out as text. Buffs
 * made with listed: false stay out of the skill's own list and are reached through those ids.
 * Realms and the equipment data depend on the ids made here.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Every skill of the game and its buffs. Id ranges: 110-113 tribulation escape; 1001-1014 weapon
/// skills, 1101-1114 suit skills, 1201-1214 true suit skills (basic attacks); 2001-2012 active
/// skills, 2090-2091 pill and treasure strikes; 3001-3016 methods, 3090-3091 triggered strikes;
/// 21005, 21007, 21008 methods inherited from records of earlier versions; 4001-4010 realm skills;
/// 4020001-4020009 spirit treasures; 5001-5012 natal treasure; 16001-16003, 26001-26003, 36001-36003 artifacts (see Treasures.ArtifactSkill); 7001-7010 primordial spirit; 8001-8030 monsters and bosses; 90000 equipment
/// god-refining; e00001-e00010 spiritual roots of element e (1 metal ... 5 earth).
/// </summary>
public static class Skills
{
    /// <summary>
    /// Zero-based, and the element parameter of buffs uses the same index: "3" is fire and "2" is
    /// water. Spiritual roots count elements from 1 and subtract 1 before reading this.
    /// </summary>
    public static readonly string[] ElementName = ["金", "木", "水", "火", "土"];
    /// <summary>
    /// Drives the loop in BasicAttacks and the equipment tables in Rewards.Build. Raising it needs
    /// another entry in Suits.Names.
    /// </summary>
    public const int SuitCount = 14;

    public static void Build(Db db)
    {
        // One builder serves all families. Skills of different families refer to each other only
        // by id, so these calls can be reordered without changing an id; only the row order moves.
        var k = new SkillBuilder(db);
        Tribulation(k);
        BasicAttacks(k);
        Actives(k);
        Methods(k);
        Inherited(k);
        RealmSkills(k);
        RootSkills(k);
        TreasureSkills(k);
        MonsterSkills(k);
        EquipmentBuffs(k);
    }

    static void Tribulation(SkillBuilder k)
    {
        // The builder derives the prefab and music names from the icon, here "skill_dunguang". For
        // logic 0, 6 and 99 it leaves the prefab empty, and for 99 the music too.
        var a = k.Add(110, "遁光术", 5, 2, 2, "化作遁光斩向来敌，造成500%攻击伤害", "dunguang", cd: 1500, targets: 3, drawLines: 2);
        k.Hit(a, "500");
        var b = k.Add(111, "雷遁", 5, 2, 4, "引雷为遁，连锁击中5个敌人", "leidun", cd: 2000, targets: 5);
        k.Hit(b, "400");
        var c = k.Add(112, "金光护体", 5, 2, 6, "金光护住自身，获得护盾", "jinguang", cd: 3000, selfTarget: 1);
        // A fraction of a stat rather than a percentage: 0.2 of Hp is a fifth.
        k.Buf(c, 24, "金光护盾", "formula2:0.2,Hp", show: 2);
        k.Buf(c, 7, "金光", extra: "buff_jinguang");
        var d = k.Add(113, "天雷破", 5, 2, 5, "引九天神雷轰击全场", "tianleipo", cd: 2500, targets: 10);
        k.Hit(d, "300", extra: "hit_thunder");
    }

    static void BasicAttacks(SkillBuilder k)
    {
        // Each set gets three basic attacks under parallel ids, 1000 + t, 1100 + t and 1200 + t,
        // so set 14 has 1014, 1114 and 1214.
        for (var t = 1; t <= SuitCount; t++)
        {
            var suit = Suits.Names[t - 1];
            var e = Suits.Element(t);
            // Quality rises every three sets and is held at 6. For set 14 the weapon skill reaches
            // 5, the suit skill exactly 6, and the true suit skill would be 7 without the limit.
            var w = k.Add(1000 + t, suit + "剑诀", Math.Min(6, 1 + (t - 1) / 3), 1, 1,
                "以" + suit + "之兵出剑，造成{|formula1:100,5|%}攻击伤害", "atk_" + t, targets: 1, lvMax: 20);
            // The percentage also stands in the description text above, which has to be changed
            // with it. The flat part grows with the character's level, the percentage with the
            // skill's.
            k.Hit(w, "formula1:100,5,SkillLv", "formula2:2,Level");
            var s = k.Add(1100 + t, suit + "套·" + ElementName[e] + "灵斩", Math.Min(6, 2 + (t - 1) / 3), 1, 2,
                "集齐" + suit + "套装，剑气分化攻击2个敌人，造成{|formula1:130,6|%}攻击伤害并附带" + ElementName[e] + "属性伤害", "suit_" + t,
                targets: 2, lvMax: 20);
            k.Hit(s, "formula1:130,6,SkillLv", "formula2:3,Level");
            // Passes the element by its index in ElementName, the same value that picks the name
            // in the text.
            k.Buf(s, 25, ElementName[e] + "灵斩", B.S(e), "formula1:100,5,SkillLv");
            var r = k.Add(1200 + t, "真·" + suit + "套·" + ElementName[e] + "灵斩", Math.Min(6, 3 + (t - 1) / 3), 1, 4,
                "神器共鸣，剑气连锁攻击3个敌人，造成{|formula1:160,8|%}攻击伤害并附带强力" + ElementName[e] + "属性伤害", "suitreal_" + t,
                targets: 3, lvMax: 20);
            // The last argument ignores 1000 per 10,000 of defence, which is 10%; the two lesser
            // attacks ignore none.
            k.Hit(r, "formula1:160,8,SkillLv", "formula2:4,Level", "1000");
            k.Buf(r, 25, "真·" + ElementName[e] + "灵斩", B.S(e), "formula1:150,8,SkillLv");
            k.Buf(r, 6, "剑意", extra: "buff_jianyi");
        }
    }

    static void Actives(SkillBuilder k)
    {
        var s1 = k.Add(2001, "剑气纵横", 2, 2, 2, "剑气纵横三万里，对3个敌人造成{|formula1:150,8|%}攻击伤害", "jianqi", cd: 6000, targets: 3, lvMax: 30);
        k.Hit(s1, "formula1:150,8,SkillLv");
        var s2 = k.Add(2002, "烈焰焚天", 3, 2, 5, "召唤天火焚烧全场，造成{|formula1:120,6|%}攻击伤害并附带火属性伤害", "lieyan", cd: 12000, targets: 8, lvMax: 30);
        k.Hit(s2, "formula1:120,6,SkillLv");
        k.Buf(s2, 25, "天火", "3", "formula1:100,5,SkillLv");
        var s3 = k.Add(2003, "冰封千里", 3, 2, 3, "寒气冰封3个敌人，造成{|formula1:110,5|%}攻击伤害，有几率冻结2秒", "bingfeng", cd: 10000, targets: 3, lvMax: 30);
        k.Hit(s3, "formula1:110,5,SkillLv");
        // Half of the hits freeze, as prob counts per 10,000, and the duration of 2000 is in
        // milliseconds: the 2 seconds of the description.
        k.Buf(s3, 19, "冻结", "1", "2000", prob: "5000", show: 2);
        var s4 = k.Add(2004, "回春诀", 3, 2, 6, "运转回春诀，恢复{|formula1:8,0.3|%}最大生命", "huichun", cd: 15000, selfTarget: 1, lvMax: 30);
        // The description shows percentages (8 and 0.3) while the buff takes fractions (0.08 and
        // 0.003). Change both, keeping the factor of 100.
        k.Buf(s4, 8, "回春", "formula3:0.08,0.003,SkillLv,Hp", "0", "0", "0");
        var s5 = k.Add(2005, "金钟罩", 4, 2, 6, "金钟护体，获得护盾并提升防御，持续8秒", "jinzhong", cd: 20000, selfTarget: 1, lvMax: 30);
        k.Buf(s5, 24, "金钟护盾", "formula3:0.1,0.005,SkillLv,Hp", show: 2);
        // Adds a share of the character's own Def for 8000 milliseconds, the 8 seconds named in
        // the description.
        k.Buf(s5, 2, "金钟·防御提升", "14", "formula3:0.2,0.01,SkillLv,Def", "8000", show: 2);
        var s6 = k.Add(2006, "雷霆万钧", 4, 2, 4, "雷霆连锁击中5个敌人并留下雷印，雷印叠满3层引发雷爆", "leiting", cd: 9000, targets: 5, lvMax: 30);
        k.Hit(s6, "formula1:130,6,SkillLv");
        k.Buf(s6, 11, "雷印", "9", "6");
        // Refers to the damage buff by the id it is about to get. The hit is 200601, the mark
        // 200602 and this one 200603, so the next call must be the damage buff, 200604. A buff
        // inserted before it would make the reference point at the wrong one.
        k.Buf(s6, 27, "雷爆", "6", "0", "3", "[200604]");
        // Unlisted, so that it comes from the burst at three marks and not from each cast. It
        // ignores 2000 per 10,000 of defence.
        k.Buf(s6, 4, "雷爆伤害", "formula1:300,15,SkillLv", "0", "0", "0", "2000", listed: false);
        var s7 = k.Add(2007, "五行剑阵", 4, 2, 1, "五行剑阵随机演化金、木、火之变", "wuxing", cd: 8000, targets: 2, lvMax: 30);
        // The skill's only listed buff, 200701. It picks among the three that follow, metal, wood
        // and fire, whose ids come from their order, so they must stay directly below and
        // unlisted.
        k.Buf(s7, 22, "五行演化", "[200702,200703,200704]");
        k.Buf(s7, 4, "金行剑气", "formula1:220,10,SkillLv", "0", "0", "0", "0", listed: false);
        k.Buf(s7, 5, "木行噬血", "NowHp", "200", "formula2:0.5,Atk", "0", listed: false);
        k.Buf(s7, 25, "火行焚烧", "3", "formula1:200,10,SkillLv", listed: false);
        var s8 = k.Add(2008, "噬魂大法", 4, 2, 2, "吞噬敌人魂魄，造成目标当前生命3%的切割伤害", "shihun", cd: 11000, targets: 1, lvMax: 30);
        // The 300 is per 10,000 of the target's current life, the 3% of the description.
        k.Buf(s8, 5, "噬魂", "NowHp", "300", "formula2:1,Atk", "0", buffCd: 3000);
        var s9 = k.Add(2009, "天罡剑雨", 5, 2, 5, "万剑齐落，并有几率再引剑气纵横", "jianyu", cd: 14000, targets: 10, lvMax: 30);
        k.Hit(s9, "formula1:90,5,SkillLv");
        // Casts skill 2001 in three of ten cases, with at least 5000 milliseconds between two
        // casts. Renumbering 2001 breaks this buff and the cooldown buff of 2012.
        k.Buf(s9, 9, "剑引", "2001", prob: "3000", buffCd: 5000);
        var s10 = k.Add(2010, "破军", 5, 2, 3, "一击破军，无视30%防御并击碎敌人护盾", "pojun", cd: 7000, targets: 1, lvMax: 30);
        // Ignores 3000 per 10,000 of defence, the 30% in the description.
        k.Hit(s10, "formula1:200,10,SkillLv", "0", "3000");
        k.Buf(s10, 51, "碎盾");
        var s11 = k.Add(2011, "摄魂铃", 5, 2, 4, "铃音摄魂，降低敌人防御5秒", "shehun", cd: 10000, targets: 4, lvMax: 30);
        k.Hit(s11, "formula1:120,6,SkillLv");
        k.Buf(s11, 2, "摄魂·破防", "14", "formula1:50,10,SkillLv", "5000", effectType: 1, show: 2);
        var s12 = k.Add(2012, "化血神刀", 6, 2, 1, "血光一闪，重创敌人并缩短剑气纵横与烈焰焚天的冷却", "huaxue", cd: 12000, targets: 1, lvMax: 30);
        k.Hit(s12, "formula1:260,12,SkillLv");
        k.Buf(s12, 23, "化血·回气", "2", "[2001,2002]", "0", "1000");
        // This skill and the two after it have no cooldown of their own and stay at level 1. The
        // restoring one limits itself through its buff's 20000 milliseconds instead.
        var pill = k.Add(2090, "丹火术", 3, 2, 5, "吞服战斗丹药，喷出丹火灼烧全场", "danhuo", targets: 10);
        k.Hit(pill, "300", "formula2:5,Level");
        var fb = k.Add(2091, "镇魂印", 4, 2, 3, "祭出法宝镇魂印，镇压一名敌人", "zhenhun", targets: 1);
        k.Hit(fb, "500", "formula2:10,Level");
        k.Buf(fb, 19, "镇压", "2", "1500");
        var restore = k.Add(2092, "回元术", 4, 2, 6, "服下回元丹，恢复大量生命，溢出的部分化为护盾", "huiyuan", selfTarget: 1);
        k.Buf(restore, 49, "回元", "formula2:0.3,Hp", "0", "0", "0", target: 0, buffCd: 20000);
    }

    static void Methods(SkillBuilder k)
    {
        // Fixes what the methods share: sheet 3, level cap 30 and logic 99, for which the builder
        // sets neither prefab nor music.
        Skill M(int id, string name, int q, string desc, string icon) => k.Add(id, name, q, 3, 99, desc, icon, lvMax: 30);
        var m1 = M(3001, "长生诀", 2, "长生之道，提升生命与灵气恢复", "changsheng");
        m1.Attr = [B.FLine(11, "formula1:200,150,SkillLv")];
        // Display text only; the working value is in the buff below with the same two
        // coefficients, so the two must be changed together.
        m1.LingLiRecovery = "灵气恢复+|formula1:2,1|/分钟";
        k.Buf(m1, 3, "长生·聚气", "6", "formula1:2,1,SkillLv", exec: 0, target: 0);
        var m2 = M(3002, "太极心法", 3, "阴阳相济，提升攻击、防御与生命比例", "taiji");
        // Attributes written here are flat lines by code, 13 attack and 14 defence, while the
        // share of life comes from the kept buff added next.
        m2.Attr = [B.FLine(13, "formula1:20,15,SkillLv"), B.FLine(14, "formula1:10,8,SkillLv")];
        k.Forever(m2, 51, "formula1:100,20,SkillLv", "太极·生命提升");
        var m3 = M(3003, "聚灵诀", 3, "吐纳天地灵气，提升灵气上限与离线挂机经验", "juling");
        m3.LingLiMaxAdd = "灵气上限+|formula1:100,50|";
        k.Buf(m3, 3, "聚灵·灵气上限", "5", "formula1:100,50,SkillLv", exec: 0, target: 0);
        k.Buf(m3, 14, "聚灵·挂机经验", "formula1:200,50,SkillLv", "0", exec: 0, target: 0, show: 1);
        var m4 = M(3004, "天机算", 3, "推演天机，提升看广告获得的幸运与转盘消耗", "tianji");
        k.Buf(m4, 15, "天机·幸运", "formula1:1,0.2,SkillLv", exec: 0, target: 0, show: 1);
        k.Buf(m4, 39, "天机·转盘", "1", exec: 0, target: 0);
        var m5 = M(3005, "点石成金", 3, "点石成金，出售装备与摇钱树获得更多灵石", "dianshi");
        k.Buf(m5, 16, "点石·售价", "formula1:500,100,SkillLv", "formula1:10,5,SkillLv", exec: 0, target: 0, show: 1);
        k.Buf(m5, 37, "点石·摇钱树", "formula1:50,20,SkillLv", exec: 0, target: 0);
        var m6 = M(3006, "寻宝术", 4, "寻宝秘术，提升装备掉落并有几率额外掉落", "xunbao");
        k.Buf(m6, 17, "寻宝·爆率", "1", "formula1:200,50,SkillLv", exec: 0, target: 0, show: 1);
        // The probability of 500 per 10,000 makes this a 5% chance.
        k.Buf(m6, 26, "寻宝·再掉落", "[0]", "0", exec: 0, target: 0, prob: "500");
        var m7 = M(3007, "御剑术", 4, "御剑之术，普攻伤害比例提升", "yujian");
        k.Buf(m7, 21, "御剑·普攻强化", "-1", "1", "formula1:5,1,SkillLv", exec: 0, target: 0);
        var m8 = M(3008, "破甲心经", 4, "专破护体罡气，无视敌人金属性防御，对首领伤害提升", "pojia");
        k.Buf(m8, 10, "破甲·无视金防", "0", "formula1:500,100,SkillLv", exec: 0, target: 0);
        k.Buf(m8, 36, "破甲·首领增伤", "0", "11", "formula1:300,50,SkillLv", exec: 0, target: 0, show: 1);
        var m9 = M(3009, "金刚不坏", 4, "金刚不坏之身，减少首领与神通造成的伤害", "jingang");
        m9.Attr = [B.FLine(14, "formula1:30,20,SkillLv")];
        k.Buf(m9, 36, "金刚·首领减伤", "1", "11", "formula1:300,50,SkillLv", exec: 0, target: 0, show: 1);
        k.Buf(m9, 35, "金刚·减伤", "1", "3", "formula1:100,20,SkillLv", exec: 0, target: 0);
        var m10 = M(3010, "杀生道", 5, "杀伐之道，对带雷印、境界不同的敌人伤害提升", "shasheng");
        // The closing "6" is the number that the mark and burst buffs of skill 2006 also carry, so
        // the bonus depends on that skill's mark.
        k.Buf(m10, 31, "杀生·雷印增伤", "0", "3", "formula1:1500,100,SkillLv", "6", exec: 0, target: 0);
        k.Buf(m10, 33, "杀生·越阶", "0", "3", "formula1:500,50,SkillLv", exec: 0, target: 0);
        k.Buf(m10, 34, "杀生·碾压", "0", "1", "formula1:300,30,SkillLv", exec: 0, target: 0);
        k.Buf(m10, 32, "杀生·斩凡", "0", "2", "formula1:800,50,SkillLv", "0", "30", exec: 0, target: 0);
        var m11 = M(3011, "不灭金身", 5, "不灭金身，濒死时回春，陨落时浴火重生", "bumie");
        // Names skill 2004, the healing art, as the one to cast near death, and the next buff
        // names strike 3090 for the rebirth. Both are tied by id alone.
        k.Buf(m11, 45, "不灭·回春", "3000", "2004", "60000", exec: 0, target: 0);
        k.Buf(m11, 47, "不灭·重生", "formula2:0.3,Hp", "3090", "600000", exec: 0, target: 0);
        var m12 = M(3012, "因果轮回", 5, "普攻有几率吸取生命，陨落时引动因果之力反噬", "yinguo");
        // Created first and unlisted, so that its generated id can be handed to the buff below.
        // Reading the id from the returned buff spares this pair the hand-written numbers used
        // elsewhere.
        var leech = k.Buf(m12, 8, "因果·吸血", "formula2:0.05,Atk", "0", "0", "0", prob: "1500", target: 0, listed: false);
        k.Buf(m12, 13, "因果·噬血", "-1", "[" + B.S(leech.ID) + "]", exec: 0, target: 0);
        k.Buf(m12, 46, "因果·反噬", "3091", "300000", exec: 0, target: 0);
        // Strikes that only the buffs above set off. They have their own skill ids and so their
        // own buff numbering, and do not shift the ids of the methods around them.
        var burst = k.Add(3090, "涅槃真火", 5, 2, 5, "重生之时真火焚烧全场", "niepan", targets: 10);
        k.Hit(burst, "400");
        var backlash = k.Add(3091, "因果反噬", 5, 2, 5, "因果反噬，重创全场敌人", "fanshi", targets: 10);
        k.Hit(backlash, "600");
        var m13 = M(3013, "五行灵体", 5, "五行灵体，火行攻击时追加火焰，受水行攻击时生成护盾", "wuxingti");
        // The buffs of 3013 alternate between trigger and effect: trigger 301301 names effect
        // 301302, and trigger 301303 names 301304. Swapping or inserting calls among these four
        // breaks the references.
        k.Buf(m13, 42, "灵体·火行追击", "3", "[301302]", exec: 0, target: 0, prob: "3000");
        k.Buf(m13, 25, "火行追击", "3", "formula1:80,4,SkillLv", listed: false);
        k.Buf(m13, 41, "灵体·水行护体", "2", "[301304]", exec: 0, target: 0, prob: "2000");
        k.Buf(m13, 24, "水行护盾", "formula2:0.05,Hp", target: 0, listed: false);
        k.Buf(m13, 43, "灵体·元素抗性", "0", "100", "50", exec: 0, target: 0);
        k.Buf(m13, 44, "灵体·净化", "1000", exec: 0, target: 0);
        var m14 = M(3014, "万象归一", 6, "万法归一，同时获得攻击与生命的永久提升", "wanxiang");
        // The only listed buff, which brings in 301402 and 301403. Those two are unlisted so that
        // the skill does not name them twice.
        k.Buf(m14, 48, "万象归一", "[301402,301403]", exec: 0, target: 0);
        k.Buf(m14, 1, "万象·攻击", "13", "formula1:50,30,SkillLv", exec: 0, target: 0, show: 1, listed: false);
        k.Buf(m14, 1, "万象·生命", "11", "formula1:500,300,SkillLv", exec: 0, target: 0, show: 1, listed: false);
        var m15 = M(3015, "悟道", 5, "参悟大道，突破境界更易成功，失败返还灵气，境界属性提升", "wudao");
        // The range 0 to 130 takes in all the realms that Realms builds, so it has to grow if
        // realms are added.
        k.Buf(m15, 28, "悟道·突破", "0", "130", "formula1:100,20,SkillLv", exec: 0, target: 0);
        k.Buf(m15, 30, "悟道·返还", "formula1:10,2,SkillLv", exec: 0, target: 0);
        k.Buf(m15, 29, "悟道·境界攻击", "13", "formula1:20,10,SkillLv", exec: 0, target: 0);
        var m16 = M(3016, "商贾之道", 4, "精于算计，商店价格降低，击败首领额外获得宝箱", "shanggu");
        k.Buf(m16, 38, "商贾·折扣", "formula1:200,50,SkillLv", exec: 0, target: 0);
        // The reward id comes from the constant in Rewards, so the buff follows if that table is
        // renumbered.
        k.Buf(m16, 12, "商贾·首领宝箱", "-2", B.S(Rewards.BossBonusChest), exec: 0, target: 0);
        k.Buf(m16, 18, "商贾·财运", exec: 1, extra: "buff_caiyun", listed: false);
    }

    /// <summary>
    /// Methods that characters of earlier versions learned under other ids (2000501, 2000701,
    /// 2000801); loading such a record moves them here. No screen teaches or raises them: they keep
    /// the level the record had and give a method's attributes at it.
    /// </summary>
    static void Inherited(SkillBuilder k)
    {
        (int id, string name, int q, string desc, string icon, int attr, int a, int b)[] list =
        [
            (21005, "金钟功", 4, "早年修习的金钟罩心法：提升防御", "jinzhong", 14, 20, 15),
            (21007, "五行剑意", 4, "早年领悟的五行剑意：提升攻击", "wuxing", 13, 30, 20),
            (21008, "噬魂心诀", 4, "早年修习的噬魂心诀：提升生命", "shihun", 11, 300, 200),
        ];
        foreach (var (id, name, q, desc, icon, attr, a, b) in list)
        {
            var s = k.Add(id, name, q, 3, 99, desc, icon, lvMax: 30, shortDesc: "功法");
            // The method works through this line alone and has no buffs. For 21005 it reads
            // attribute 14 with "formula1:20,15,SkillLv".
            s.Attr = [B.FLine(attr, $"formula1:{a},{b},SkillLv")];
        }
    }

    static void RealmSkills(SkillBuilder k)
    {
        (string name, int attr, int a, int b)[] list =
        [
            ("炼体", 11, 300, 200), ("锻骨", 14, 20, 15), ("凝神", 13, 30, 20), ("通脉", 15, 20, 10), ("灵眼", 17, 10, 6),
            ("铁壁", 19, 10, 6), ("破罡", 20, 10, 6), ("疾影", 16, 10, 6), ("锋芒", 21, 300, 100), ("护心", 18, 10, 6),
        ];
        for (var i = 0; i < list.Length; i++)
        {
            var (name, attr, a, b) = list[i];
            // The position in the list decides the id, 4001 to 4010, and the quality, 2 to 5 in
            // groups of three. New entries belong at the end, or the later skills change their
            // ids.
            var s = k.Add(4001 + i, name, 2 + i / 3, 3, 99, name + "：每级提升" + Attrs.Name(attr), "reaml_" + (i + 1), lvMax: 20, shortDesc: "境界");
            s.Attr = [B.FLine(attr, $"formula1:{a},{b},SkillLv")];
            // One cost for each of the 20 levels: 1 for the first five, then 2, 3 and 4, so 50 in
            // all. The count must match lvMax.
            s.ReamlSkillConsume = [.. Enumerable.Range(0, 20).Select(l => 1 + l / 5)];
        }
    }

    static void RootSkills(SkillBuilder k)
    {
        string[] titles = ["灵根初醒", "灵气亲和", "五行通明", "灵根淬炼", "本源之力", "灵根化形", "元素掌控", "灵根圆满", "天赋神通", "灵根大道"];
        for (var e = 1; e <= 5; e++)
            for (var i = 1; i <= 10; i++)
            {
                // Realms.Roots writes the same ids into the root table: element 3, skill 7 is
                // 300007. Both sides must keep the formula.
                var id = e * 100000 + i;
                var el = ElementName[e - 1];
                var s = k.Add(id, el + "·" + titles[i - 1], Math.Min(6, 1 + i / 2), 3, 99,
                    el + "灵根之力：提升" + el + "属性攻击与防御", "root_" + e + "_" + i, shortDesc: "灵根");
                // Fixed amounts that grow with the square of the position, as these skills have a
                // single level: skill 1 gives 20 and 15, skill 10 gives 2000 and 1500. The
                // attribute codes count elements from 1.
                s.Attr = [B.Line(60 + e, 20 * i * i), B.Line(65 + e, 15 * i * i)];
                // Skills 3, 6 and 9 also cut through defence, by 900, 1800 and 2700. The buff
                // wants the zero-based element, hence e - 1.
                if (i % 3 == 0)
                    k.Buf(s, 10, el + "灵根·破防", B.S(e - 1), B.S(300 * i), exec: 0, target: 0);
                // Skill 10 closes the row with a kept bonus. Only roots whose level cap reaches 90
                // get it, which is quality 6.
                if (i == 10)
                    k.Forever(s, 101, "1000", el + "灵根·大道");
            }
    }

    static void TreasureSkills(SkillBuilder k)
    {
        string[] fabao = ["飞剑", "玄盾", "灵珠"];
        for (var i = 0; i < 3; i++)
        {
            var atk = k.Add(5001 + i, fabao[i] + "·斩", 3 + i, 5, 1, "本命法宝出击，造成法宝攻击伤害", "fabao_atk_" + (i + 1), targets: 1, lvMax: 1);
            // The flat part comes from FabaoAtk, the treasure's own attack, where the weapon
            // skills use the character's level.
            k.Hit(atk, "formula1:100,0,SkillLv", "FabaoAtk");
        }
        string[] passive = ["剑心", "剑意", "剑域", "坚壁", "不动", "反震", "珠光", "灵蕴", "宝华"];
        // Parallel to the names above, nine each, in groups of three per treasure. Code 11 is life
        // and gets the larger formula below, because life runs on a bigger scale than the other
        // attributes.
        int[] attrs = [13, 17, 21, 14, 11, 24, 11, 23, 102];
        for (var i = 0; i < 9; i++)
        {
            var s = k.Add(5004 + i, fabao[i / 3] + "·" + passive[i], 3 + i / 3, 5, 99, "本命法宝之力：提升" + Attrs.Name(attrs[i]), "fabao_" + (i + 1), lvMax: 10);
            s.Attr = [B.FLine(attrs[i], attrs[i] == 11 ? "formula1:500,300,SkillLv" : "formula1:30,20,SkillLv")];
        }
        string[] shenqi = ["轩辕", "伏羲", "神农"];
        for (var i = 0; i < 9; i++)
        {
            // The first argument counts artifacts from 1 and the second their skills from 0.
            // Dividing by 6 gives quality 5 to the first two artifacts and 6 to the third.
            var s = k.Add(Treasures.ArtifactSkill(i / 3 + 1, i % 3), shenqi[i / 3] + "·神威" + "壹贰叁"[i % 3], 5 + i / 6, 6, 99, "神器之威：永久提升攻击与生命比例", "shenqi_" + (i + 1), lvMax: 10);
            // The three skills of an artifact raise attributes 101, 102 and 103 by 300, 500 and
            // 700.
            k.Forever(s, 101 + i % 3, B.S(300 + 200 * (i % 3)), shenqi[i / 3] + "神威");
        }
        var ys1 = k.Add(7001, "元神·离火", 4, 7, 1, "元神出击，造成攻击伤害", "yuanshen_1", targets: 1, lvMax: 10);
        k.Hit(ys1, "formula1:80,10,SkillLv");
        var ys2 = k.Add(7002, "元神·寒魄", 4, 7, 1, "元神出击，寒魄穿透两名敌人", "yuanshen_2", targets: 2, lvMax: 10);
        k.Hit(ys2, "formula1:70,8,SkillLv");
        var ys3 = k.Add(7003, "元神·雷魂", 5, 7, 4, "元神出击，雷魂连锁三名敌人", "yuanshen_3", targets: 3, lvMax: 10);
        k.Hit(ys3, "formula1:60,8,SkillLv");
        // The heroes' attacks are raised with talent points in the hero view like the talents
        // below: 18 points for all ten levels of the one hero the player takes.
        foreach (var hero in new[] { ys1, ys2, ys3 })
            hero.ReamlSkillConsume = [.. Enumerable.Range(0, 10).Select(l => 1 + l / 4)];
        (int id, string name, int attr, string amount)[] talents =
        [
            (7004, "元神出窍", 1019, "1"), (7005, "神游太虚", 1015, "formula1:20,5,SkillLv"), (7006, "摄魄", 1016, "formula1:20,5,SkillLv"),
            (7007, "搜宝", 1017, "formula1:20,5,SkillLv"), (7008, "元神护法", 1024, "1"), (7009, "神行", 1025, "formula1:2,1,SkillLv"),
            (7010, "元神御器", 1022, "1"),
        ];
        foreach (var (id, name, attr, amount) in talents)
        {
            // Icons are numbered from the first talent: 7004 has yuanshen_t1 and 7010 has
            // yuanshen_t7.
            var s = k.Add(id, name, 4, 7, 99, "元神天赋：" + name, "yuanshen_t" + (id - 7003), lvMax: 10);
            // Talent points by level: a spirit earns about 110 over its 100 levels, and all seven
            // talents at full level would take 126 (144 with the hero's attack), so the player chooses.
            s.ReamlSkillConsume = [.. Enumerable.Range(0, 10).Select(l => 1 + l / 4)];
            k.Buf(s, 3, name, B.S(attr), amount, exec: 0, target: 0);
        }
        string[] lingbao = ["聚宝盆", "天机镜", "如意珠", "山河图", "玲珑塔", "紫金铃", "混天绫", "乾坤圈", "定海珠"];
        for (var i = 0; i < 9; i++)
        {
            var id = 4020001 + i;
            var s = k.Add(id, lingbao[i], 3 + i / 3, 3, 99, "灵宝" + lingbao[i] + "之力", "lingbao_" + (i + 1), lvMax: 100, shortDesc: "灵宝");
            // The first four treasures have an effect of their own; the remaining five share the
            // default branch.
            switch (i)
            {
                case 0:
                    k.Buf(s, 12, "聚宝·首领宝箱", "-2", B.S(Rewards.BossBonusChest), exec: 0, target: 0);
                    break;
                case 1:
                    k.Buf(s, 12, "天机·精英宝箱", "-1", B.S(Rewards.EliteBonusChest), exec: 0, target: 0);
                    break;
                case 2:
                    k.Buf(s, 40, "如意·卜算减费", "2000", exec: 0, target: 0, show: 1);
                    break;
                case 3:
                    k.Buf(s, 12, "山河·离线红装", "-3", B.S(Rewards.OfflineRedBonus), exec: 0, target: 0);
                    break;
                default:
                    // Treasures 4 to 8 take attributes 14, 15, 13, 14 and 15, with amounts from
                    // 250 to 450 in steps of 50.
                    k.Forever(s, 13 + i % 3, B.S(50 * (i + 1)), lingbao[i] + "加持");
                    break;
            }
        }
    }

    static void MonsterSkills(SkillBuilder k)
    {
        // Monster skills go to level 20, above the highest monster skill level that Realms gives,
        // 1 + 130 / 10 = 14.
        var claw = k.Add(8001, "妖爪", 1, 1, 3, "妖物的利爪", "m_claw", targets: 1, lvMax: 20);
        k.Hit(claw, "100");
        var fire = k.Add(8002, "妖火", 2, 1, 1, "喷吐妖火", "m_fire", targets: 1, lvMax: 20);
        k.Hit(fire, "110");
        var thunder = k.Add(8003, "天罚雷击", 6, 1, 2, "九天雷劫的惩罚", "m_thunder", targets: 1, lvMax: 20);
        // Ignores 10,000 per 10,000 of defence, so the defender's defence does not reduce this
        // strike.
        k.Hit(thunder, "100", "0", "10000");
        var rage = k.Add(8011, "狂暴", 3, 2, 6, "首领狂暴，攻击大幅提升10秒", "m_rage", cd: 15000, selfTarget: 1, lvMax: 20);
        k.Buf(rage, 2, "狂暴", "13", "formula2:0.3,Atk", "10000", show: 2);
        var quake = k.Add(8012, "震地", 3, 2, 5, "震地一击，造成伤害并眩晕1.5秒", "m_quake", cd: 12000, targets: 5, lvMax: 20);
        k.Hit(quake, "150");
        k.Buf(quake, 19, "眩晕", "2", "1500");
        var dog = k.Add(8013, "唤犬", 4, 2, 6, "召唤妖犬助战，妖犬在侧时为其疗伤，否则自身回复", "m_dog", cd: 20000, selfTarget: 1, lvMax: 20);
        k.Buf(dog, 50, "召唤妖犬", B.S(Creatures.Dog), "formula2:0.003,Hp", "5", "0");
        // Chooses between two unlisted buffs: 801303 strengthens the hound and 801304 heals the
        // boss itself. Their ids follow from being the third and fourth Buf calls of this skill,
        // so the order of the four must stay.
        k.Buf(dog, 52, "犬吠", B.S(Creatures.Dog), "[801303]", "[801304]", exec: 99);
        k.Buf(dog, 53, "强化妖犬", B.S(Creatures.Dog), "1", "30", listed: false);
        k.Buf(dog, 8, "自愈", "formula2:0.05,Hp", "0", "0", "0", listed: false);
        var breaker = k.Add(8014, "破盾击", 3, 2, 3, "击碎目标护盾并造成伤害", "m_break", cd: 10000, targets: 1, lvMax: 20);
        // The shield break is listed ahead of the hit here, the reverse of skill 2010.
        k.Buf(breaker, 51, "破盾");
        k.Hit(breaker, "130");
        var frost = k.Add(8015, "寒冰箭", 3, 2, 1, "寒冰箭削弱目标攻击5秒", "m_frost", cd: 9000, targets: 1, lvMax: 20);
        k.Hit(frost, "120");
        // Takes a tenth of attack for 5000 milliseconds; effectType 1 is set on this buff and on
        // the defence loss of 2011, the two that weaken an enemy's attribute.
        k.Buf(frost, 2, "寒冰·削弱", "13", "formula2:0.1,Atk", "5000", effectType: 1, show: 2);
        var doom = k.Add(8016, "死亡之握", 5, 2, 5, "陨落时的怨念爆发", "m_doom", targets: 5, lvMax: 20);
        k.Hit(doom, "200");
        var passive = k.Add(8017, "妖王之躯", 4, 2, 99, "首领的天赋：濒死狂暴、不死一次、陨落反扑", "m_body", lvMax: 20);
        // The boss's passive only points at other skills: 8011 when near death, 8012 when it rises
        // again and 8016 when it falls. Those three must exist for it to work.
        k.Buf(passive, 45, "濒死狂暴", "3000", "8011", "30000", exec: 0, target: 0);
        k.Buf(passive, 47, "不死", "formula2:0.3,Hp", "8012", "0", exec: 0, target: 0, buffCd: 1);
        k.Buf(passive, 46, "怨念反扑", "8016", "0", exec: 0, target: 0, buffCd: 1);
        var dogAtk = k.Add(8020, "犬咬", 1, 1, 3, "妖犬撕咬", "m_bite", targets: 1, lvMax: 20);
        k.Hit(dogAtk, "100");
        var dogSkill = k.Add(8021, "犬吼", 2, 2, 5, "妖犬怒吼", "m_howl", cd: 5000, targets: 3, lvMax: 20);
        k.Hit(dogSkill, "150");
    }

    static void EquipmentBuffs(SkillBuilder k)
    {
        var s = k.Add(90000, "神炼", 5, 3, 99, "装备神炼获得的特殊效果", "shenlian", shortDesc: "神炼");
        // This skill only owns buffs and never lists them. With the list set to null, each Buf
        // call below must pass listed: false, since adding to the list would spread null and
        // throw.
        s.Buff = null;
        (int attr, int amount, string name)[] lines =
        [
            (13, 200, "神炼·攻击"), (11, 3000, "神炼·生命"), (14, 150, "神炼·防御"), (17, 60, "神炼·暴击"), (21, 1500, "神炼·暴伤"),
            (23, 300, "神炼·增伤"), (24, 300, "神炼·减伤"), (102, 500, "神炼·生命加成"), (101, 500, "神炼·攻击加成"), (103, 500, "神炼·防御加成"),
        ];
        foreach (var (attr, amount, name) in lines)
            k.Buf(s, 1, name, B.S(attr), B.S(amount), exec: 0, target: 0, show: 1, listed: false);
        // These five continue the numbering at 9000011 and end at 9000015, the last id in
        // EquipmentBuffIds. A further buff goes after them and needs the count there raised from
        // 15.
        k.Buf(s, 14, "神炼·挂机经验", "1000", "0", exec: 0, target: 0, show: 1, listed: false);
        k.Buf(s, 16, "神炼·售价", "2000", "0", exec: 0, target: 0, show: 1, listed: false);
        k.Buf(s, 17, "神炼·爆率", "1", "500", exec: 0, target: 0, show: 1, listed: false);
        k.Buf(s, 26, "神炼·再掉落", "[0]", "1", exec: 0, target: 0, prob: "800", listed: false);
        k.Buf(s, 15, "神炼·幸运", "2", exec: 0, target: 0, show: 1, listed: false);
    }

    /// <summary>The god-refine buffs of equipment (code 1 and economy buffs of skill 90000).</summary>
    public static IEnumerable<int> EquipmentBuffIds => Enumerable.Range(9000001, 15);
}
