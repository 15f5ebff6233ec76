/*
 * Turns one static list of attribute ids, names and keys into the AttrInfo rows, and six fixed
 * tiers into the QualitySetInfo rows. Build appends both sets to the Db it is given, so it has to
 * run once per Db; a second run would repeat the IDs, which Checks.Run reports as duplicates. Name
 * and QualityName read static data and work whether or not Build has run.
 */
using Game.config;

namespace ContentGen;

/// <summary>Display names of the attribute ids (table AttrInfo) and the quality rows.</summary>
public static class Attrs
{
    /// <summary>
    /// The ids have gaps (10 and 25 to 40, for example), so an id is not an index into this array.
    /// Build uses the third value twice: "hp" becomes Type "hp" and Icon "attr_hp", so changing it
    /// moves both. Ids must stay unique, because Name returns the first match.
    /// </summary>
    static readonly (int id, string name, string icon)[] All =
    [
        (1, "等级", "level"), (2, "境界", "reaml"), (3, "灵根", "linggen"), (4, "灵根等级", "linggenlv"), (5, "灵气上限", "lingqimax"),
        (6, "灵气恢复", "lingqirecovery"), (7, "灵气恢复加成", "lingqirecoverypre"), (8, "魅力", "meili"), (9, "气运", "qiyun"),
        (11, "生命", "hp"), (12, "攻速", "atkspeed"), (13, "攻击", "atk"), (14, "防御", "def"), (15, "命中", "hit"), (16, "闪避", "dodge"),
        (17, "暴击", "cirt"), (18, "抗暴", "decirt"), (19, "格挡", "block"), (20, "破格", "deblock"), (21, "暴伤", "cirthurt"),
        (22, "格挡伤害", "blockhurt"), (23, "增伤", "hurt"), (24, "减伤", "dehurt"), (41, "力量", "liliang"), (42, "体质", "tizhi"),
        (43, "筋骨", "jinggu"), (44, "法宝生命加成", "fabaohppre"), (45, "法宝攻击加成", "fabaoatkpre"), (46, "法宝防御加成", "fabaodefpre"),
        (51, "生命比例", "hppre"), (52, "攻击比例", "atkpre"), (53, "防御比例", "defpre"),
        (61, "金攻", "jin"), (62, "木攻", "mu"), (63, "水攻", "shui"), (64, "火攻", "huo"), (65, "土攻", "tu"),
        (66, "金抗", "jindef"), (67, "木抗", "mudef"), (68, "水抗", "shuidef"), (69, "火抗", "huodef"), (70, "土抗", "tudef"),
        (71, "金攻加成", "jinpre"), (72, "木攻加成", "mupre"), (73, "水攻加成", "shuipre"), (74, "火攻加成", "huopre"), (75, "土攻加成", "tupre"),
        (76, "金抗加成", "jindefpre"), (77, "木抗加成", "mudefpre"), (78, "水抗加成", "shuidefpre"), (79, "火抗加成", "huodefpre"), (80, "土抗加成", "tudefpre"),
        (81, "金伤加成", "jinhurt"), (82, "木伤加成", "muhurt"), (83, "水伤加成", "shuihurt"), (84, "火伤加成", "huohurt"), (85, "土伤加成", "tuhurt"),
        (86, "金伤减免", "jindehurt"), (87, "木伤减免", "mudehurt"), (88, "水伤减免", "shuidehurt"), (89, "火伤减免", "huodehurt"), (90, "土伤减免", "tudehurt"),
        (101, "全攻击加成", "allatkpre"), (102, "全生命加成", "allhppre"), (103, "全防御加成", "alldefpre"), (104, "基础命中", "basehit"),
        (105, "基础闪避", "basedodge"), (106, "基础暴击", "basecirt"), (107, "基础抗暴", "basedecirt"), (108, "基础格挡", "baseblock"),
        (109, "基础破格", "basedeblock"), (110, "生命回复", "hprecovery"),
        (111, "金暴", "jincirt"), (112, "木暴", "mucirt"), (113, "水暴", "shuicirt"), (114, "火暴", "huocirt"), (115, "土暴", "tucirt"),
        (116, "金元素率", "jinatkpro"), (117, "木元素率", "muatkpro"), (118, "水元素率", "shuiatkpro"), (119, "火元素率", "huoatkpro"), (120, "土元素率", "tuatkpro"),
        (121, "元素暴击", "elementcirt"), (122, "神通暴击", "skillcirt"), (123, "护盾上限", "hudunmax"), (124, "真实伤害", "realhurt"), (125, "真伤减免", "realdehurt"),
        (201, "神炼", "buff"), (1009, "攻速等级", "atkspeedlv"), (1010, "法宝攻速", "fabaoatkspeed"), (1012, "元神攻速", "yuanshenatkspeed"),
        (1013, "元神生命加成", "yuanshenhppre"), (1014, "元神防御加成", "yuanshendefpre"), (1015, "元神挂机经验", "yuanshenexp"),
        (1016, "元神挂机魂魄", "yuanshenhunpo"), (1017, "元神挂机装备", "yuanshenequip"), (1018, "元神挂机时长", "yuanshentime"),
        (1019, "元神出窍", "yuanshenhangup"), (1020, "元神速挂", "yuanshenspeed"), (1021, "元神御装", "yuanshenequipuse"),
        (1022, "元神御技", "yuanshenskilluse"), (1023, "元神攻击等级", "yuanshenatklv"), (1024, "元神护法", "yuanshenfight"),
        (1025, "元神护法攻速", "yuanshenfightspeed"),
    ];

    /// <summary>
    /// Scans the list in order; First throws InvalidOperationException for an id that is not
    /// listed, such as 10.
    /// </summary>
    public static string Name(int id) => All.First(a => a.id == id).name;

    public static void Build(Db db)
    {
        // Ids 11, 13 and 14 get their own AttrColor; the others share one.
        foreach (var (id, name, icon) in All)
            db.AttrInfo.Add(new AttrInfo
            {
                ID = id,
                Type = icon,
                Name = name,
                Icon = "attr_" + icon,
                TextColor = "#E8D9B5",
                AttrColor = id is 11 or 13 or 14 ? "#FFE27A" : "#7CFFB2",
            });
        (string name, string color, int rate)[] q =
        [
            ("凡品", "#FFFFFF", 100), ("良品", "#3CE35A", 110), ("上品", "#3AA8FF", 125),
            ("极品", "#C05CFF", 145), ("仙品", "#FF9C2A", 170), ("神品", "#FF3B3B", 200),
        ];
        // The ID is the index plus one, so the order of q fixes the IDs: index 0 gives ID 1 with
        // AttrRate 100, index 5 gives ID 6 with 200.
        for (var i = 0; i < q.Length; i++)
            db.QualitySetInfo.Add(new QualitySetInfo { ID = i + 1, Name = q[i].name, Color = q[i].color, AttrRate = q[i].rate });
    }

    /// <summary>
    /// Repeats the names of q in Build in the same order, so entry n belongs to the QualitySetInfo
    /// row with ID n + 1: QualityName[2] names row 3. Change both lists together.
    /// </summary>
    public static readonly string[] QualityName = ["凡品", "良品", "上品", "极品", "仙品", "神品"];
}
