using Game.config;

namespace ContentGen;

/// <summary>
/// The fourteen equipment sets. Set t holds six pieces with ids 9100000 + (t − 1) × 6 + slot + 1
/// (slot 0 weapon, 1 clothes, 2 ring, 3 necklace, 4 belt, 5 shoes): the ids have no gaps, so a drop
/// range over one set, or over several sets, always names existing pieces. Sets 1 to 12 follow the main line (set t drops on main levels 25(t−1)+1 to 25t, stages
/// 5(t−1)+1 to 5t); set 13 comes from the dragon palace and set 14 from the hell tower. Every piece's
/// attribute ranges are level formulas of its stage, so one row serves every stage and quality.
/// </summary>
public static class Suits
{
    public static readonly string[] Names =
    [
        "凡铁", "青铜", "精钢", "玄铁", "寒玉", "赤炎", "紫金", "星辰", "太虚", "混元", "鸿蒙", "造化", "龙宫", "冥王",
    ];

    static readonly string[] Piece = ["剑", "袍", "戒", "坠", "带", "靴"];
    static readonly string[] Slot = ["武器", "衣服", "戒指", "项链", "腰带", "鞋子"];

    public static int Element(int suit) => (suit - 1) % 5;

    public static int ItemId(int suit, int slot) => 9100000 + (suit - 1) * 6 + slot + 1;

    public static int FirstStage(int suit) => suit <= 12 ? 5 * (suit - 1) + 1 : 30;

    public static void Build(Db db)
    {
        for (var t = 1; t <= Skills.SuitCount; t++)
        {
            db.Suit.Add(new Suit
            {
                ID = t,
                Name = Names[t - 1] + "套装",
                WeaponSkill = 1000 + t,
                SuitSkill = 1100 + t,
                SuitSkillDesc = "集齐六件" + Names[t - 1] + "装备：普攻化为" + Names[t - 1] + "套·" + Skills.ElementName[Element(t)] + "灵斩",
                SuitSkillReal = 1200 + t,
                SuitSkillRealDesc = "神器共鸣：普攻化为真·" + Names[t - 1] + "套·" + Skills.ElementName[Element(t)] + "灵斩",
                ShenQiId = 1 + (t - 1) % 3,
            });
            for (var p = 0; p < 6; p++)
                db.Item.Add(Piece_(t, p));
        }
        Strengthening(db);
    }

    static Item Piece_(int t, int p)
    {
        var e = Element(t);
        var quality = Math.Min(6, 1 + (t - 1) / 3);
        return new Item
        {
            ID = ItemId(t, p),
            Type = 9,
            Name = Names[t - 1] + Piece[p],
            Desc = Names[t - 1] + "套装的" + Slot[p] + "，集齐六件可激活套装神通",
            Icon = "equip_" + Slot_(p) + "_" + t,
            Position = p,
            Position_name = Slot[p],
            Quality = quality,
            Stage = FirstStage(t),
            SuitID = t,
            EquipBaseAttr = Base(p, e),
            EquipSpAttr = Special(p, e),
            EquipSkillAttr = [.. Skills.EquipmentBuffIds.Skip(p % 3 * 4).Take(5).Select(b => B.EA(201, B.S(b), B.S(b)))],
            ItemDropLoad = [1, 2],
        };
    }

    static string Slot_(int p) => p switch
    {
        0 => "weapon",
        1 => "clothes",
        2 => "ring",
        3 => "necklace",
        4 => "belt",
        _ => "shoes",
    };

    /// <summary>Base pools: three lines each, so quality 3 and above rolls all three.</summary>
    static EquipAttr[] Base(int p, int e) => p switch
    {
        0 => [B.EA(13, "formula1:8,6", "formula1:12,8"), B.EA(17, "formula1:4,1.5", "formula1:6,2"), B.EA(15, "formula1:10,2", "formula1:15,3")],
        1 => [B.EA(11, "formula1:80,60", "formula1:120,80"), B.EA(14, "formula1:4,3", "formula1:6,4"), B.EA(18, "formula1:4,1.5", "formula1:6,2")],
        2 => [B.EA(13, "formula1:6,4", "formula1:9,6"), B.EA(21, "formula1:100,40", "formula1:150,60"), B.EA(17, "formula1:4,1.5", "formula1:6,2")],
        3 => [B.EA(11, "formula1:60,45", "formula1:90,60"), B.EA(61 + e, "formula1:5,3", "formula1:8,4"), B.EA(13, "formula1:4,3", "formula1:6,4")],
        4 => [B.EA(14, "formula1:4,3", "formula1:6,4"), B.EA(11, "formula1:70,50", "formula1:100,70"), B.EA(19, "formula1:4,1.5", "formula1:6,2")],
        _ => [B.EA(16, "formula1:4,1.5", "formula1:6,2"), B.EA(11, "formula1:50,40", "formula1:80,55"), B.EA(20, "formula1:4,1.5", "formula1:6,2")],
    };

    /// <summary>Special pools: the lines of qualities 4 to 6.</summary>
    static EquipAttr[] Special(int p, int e) => p switch
    {
        0 => [B.EA(23, "formula1:50,10", "formula1:100,15"), B.EA(124, "formula1:5,3", "formula1:10,4"), B.EA(101, "100", "300")],
        1 => [B.EA(24, "formula1:50,10", "formula1:100,15"), B.EA(102, "100", "300"), B.EA(66 + e, "formula1:5,3", "formula1:8,4")],
        2 => [B.EA(122, "formula1:20,5", "formula1:40,8"), B.EA(111 + e, "formula1:50,10", "formula1:100,15"), B.EA(81 + e, "100", "400")],
        3 => [B.EA(116 + e, "1000", "3000"), B.EA(71 + e, "200", "600"), B.EA(110, "formula1:5,2", "formula1:10,3")],
        4 => [B.EA(125, "formula1:5,3", "formula1:10,4"), B.EA(103, "100", "300"), B.EA(123, "formula1:100,50", "formula1:200,80")],
        _ => [B.EA(12, "1", "3"), B.EA(105, "50", "150"), B.EA(86 + e, "100", "400")],
    };

    static void Strengthening(Db db)
    {
        db.EquipStrong = new EquipStrong
        {
            Consume = Consumes.EquipStrong,
            MaxLevel = 200,
            Weapon = [B.FLine(13, "formula2:6,EquipLv")],
            Clothes = [B.FLine(11, "formula2:60,EquipLv"), B.FLine(14, "formula2:2,EquipLv")],
            Ring = [B.FLine(13, "formula2:4,EquipLv"), B.FLine(17, "formula2:1,EquipLv")],
            Necklace = [B.FLine(11, "formula2:50,EquipLv")],
            Belt = [B.FLine(14, "formula2:4,EquipLv")],
            Shoes = [B.FLine(11, "formula2:40,EquipLv"), B.FLine(16, "formula2:1,EquipLv")],
        };
        db.ConsumeInfo.Add(new ConsumeInfo
        {
            ID = Consumes.EquipStrong,
            Consume = [B.FCost(Ids.MoneyCost, "formula1:200,100,EquipLv"), B.FCost(Items.StrongStone, "formula4:1,1,EquipLv,10")],
        });
    }
}
