/*
 * Writes the drop tables for chests, monsters, harvests and system rewards, along with the
 * attribute caps of pills. Build is the entry point: it adds the fixed tables, then runs Chests
 * and Garden once and the equipment and goods helpers once per set, all through Add. Tables point
 * at one another by id, with drops of type 99 naming another table, so the order of writing is
 * free but the ids must agree. Other builders take their reward ids from the constants and id
 * methods here.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Drop tables (table Reward). Ids: 97 the start-up grant; 1001-1099 system rewards (GlobalInfo,
/// bonus chests); chests, herbs, pills and fragments use their own item id; 4100000 + set × 10 +
/// rank equipment by quality (rank 0 monster, 1 elite, 2 boss, 3 legend); 4200000 + rank and
/// 4210000 + map × 10 + rank experience and money; 4300000 + set × 10 + rank goods;
/// 4400000 + set one piece of a set at the idle map's stage; 4500000 + herb garden;
/// 5000000+ victory rewards; 6000000+ tasks; 6100000+ NPC events; 6200000+ gift codes;
/// 6400000+ alchemy; 7000001+ harvests; 8100000 + level root refunds.
/// </summary>
public static class Rewards
{
    public const int InitEquip = 1001, OfflineEquip = 1002, Smelt = 1003;
    public const int BlessA = 1011, BlessLast = 1012, BlessB = 1013;
    public const int LongGong = 1021, LongGongCommon = 1022, LongGongRare = 1023, LongGongSuit = 1024;
    /// <summary>
    /// Skills hands BossBonusChest, EliteBonusChest and OfflineRedBonus to buffs as text, so the
    /// tables under these ids must stay in Build.
    /// </summary>
    public const int BossBonusChest = 1031, EliteBonusChest = 1032, OfflineRedBonus = 1033, LingBaoRefund = 1041, ShenQiRefund = 1042;

    public static int Harvest(int seed) => 7000001 + seed;
    public static int RootReset(int level) => 8100000 + level;
    /// <summary>
    /// The rank fills the last digit and must stay below 10, or it runs into the next set: set 14
    /// at rank 3 is 4100143. MapExp and Goods are composed the same way.
    /// </summary>
    public static int EquipByRank(int set, int rank) => 4100000 + set * 10 + rank;
    public static int SetPiece(int set) => 4400000 + set;
    public static int MainExp(int rank) => 4200000 + rank;
    public static int MapExp(int map, int rank) => 4210000 + map * 10 + rank;
    public static int Goods(int set, int rank) => 4300000 + set * 10 + rank;

    /// <summary>
    /// Appends the row and also returns it. The caller must bring an id that no other table uses.
    /// </summary>
    public static RewardInfo Add(Db db, int id, int type, params Drops[] drops)
    {
        var r = new RewardInfo { ID = id, Type = type, Drops = drops };
        db.Reward.Add(r);
        return r;
    }

    public static void Build(Db db)
    {
        Add(db, Ids.StartGrant, 1, B.D(Ids.MoneyGrant, 3000, 3000, 1), B.D(Items.NewbieBag, 1, 1, 2), B.D(Items.LuckCharm, 2, 2, 2), B.D(Items.BattlePill, 3, 3, 2));
        // Three fixed pieces of set 1, slots 0, 1 and 5, with p2 giving the quality: 3 for the
        // first and 2 for the others.
        Add(db, InitEquip, 1, B.D(Suits.ItemId(1, 0), 1, 1, 9, p2: 3), B.D(Suits.ItemId(1, 1), 1, 1, 9, p2: 2), B.D(Suits.ItemId(1, 5), 1, 1, 9, p2: 2));
        // With itemMax the entry spans a range of item ids, here sets 1 to 12 in slots 0 to 5.
        // Sets 13 and 14 lie outside it.
        Add(db, OfflineEquip, 1, B.D(Suits.ItemId(1, 0), 1, 1, 9, itemMax: Suits.ItemId(12, 5)));
        // The smelt's new piece takes the quality and stage the smelt asks for, so the entry sets neither.
        Add(db, Smelt, 1, B.D(Suits.ItemId(1, 0), 1, 1, 9, itemMax: Suits.ItemId(12, 5)));
        // In tables of type 2 the fifth argument rises from entry to entry, here 4000, 6500, 8000,
        // 10000. An added entry has to keep that order.
        Add(db, BlessA, 2, B.D(Ids.MoneyGrant, 2000, 5000, 1, 4000), B.D(Items.StrongStone, 2, 5, 2, 6500), B.D(Items.LuckCharm, 1, 2, 2, 8000), B.D(Items.ExpPill, 1, 1, 2, 10000));
        Add(db, BlessB, 2, B.D(Items.WashStone, 1, 2, 2, 4000), B.D(Items.SkillPage, 2, 4, 2, 7000), B.D(Items.DivinationSlip, 1, 1, 2, 9000), B.D(Items.EquipChest, 1, 1, 2, 10000));
        Add(db, BlessLast, 2, B.D(Ids.XianYu, 50, 100, 1, 5000), B.D(Items.GodStone, 1, 1, 2, 8000), B.D(Items.SpeedCharm, 1, 1, 2, 10000));
        // Holds no goods itself: each entry leads to one of the three tables that follow, with
        // figures rising to 100.
        Add(db, LongGong, 16, B.D(LongGongCommon, 1, 1, 99, 30), B.D(LongGongRare, 1, 1, 99, 60), B.D(LongGongSuit, 1, 1, 99, 100));
        Add(db, LongGongCommon, 2, B.D(Ids.MoneyGrant, 5000, 20000, 1, 4000), B.D(Items.StrongStone, 3, 8, 2, 7000), B.D(Items.LongGongLuck, 1, 1, 2, 10000));
        Add(db, LongGongRare, 2, B.D(Ids.XianYu, 30, 80, 1, 4000), B.D(Items.GodStone, 1, 2, 2, 7000), B.D(Items.LongGongLuck, 2, 3, 2, 10000));
        Add(db, LongGongSuit, 1, B.D(Suits.ItemId(13, 0), 1, 1, 9, p2: 5, itemMax: Suits.ItemId(13, 5)), B.D(1, 0, 0, 54, p1: 0, numString: null));
        // In tables of type 3 the fifth argument stands for its own entry and need not rise,
        // unlike type 2.
        Add(db, BossBonusChest, 3, B.D(Items.BossChest, 1, 1, 2, 2000), B.D(Items.StrongStone, 1, 3, 2, 5000));
        Add(db, EliteBonusChest, 3, B.D(Items.StoneBag, 1, 1, 2, 3000), B.D(Items.SkillPage, 1, 1, 2, 2000));
        Add(db, OfflineRedBonus, 3, B.D(Suits.ItemId(1, 0), 1, 1, 9, 1500, 6, itemMax: Suits.ItemId(12, 5)));
        Add(db, LingBaoRefund, 1, B.D(Items.LingBaoEssence, 5, 5, 2));
        Add(db, ShenQiRefund, 1, B.D(Items.ShenQiShard, 10, 10, 2));
        Chests(db);
        Garden(db);
        for (var t = 1; t <= Skills.SuitCount; t++)
            EquipmentTables(db, t);
        // The ranks are those of EquipByRank, 0 monster to 3 legend, and mult needs one entry for
        // each.
        for (var rank = 0; rank <= 3; rank++)
        {
            int[] mult = [50, 150, 1000, 2500];
            // Money grows with rank in both its range and its fifth argument: rank 0 gives 1 to 3
            // with 1, rank 3 gives 13 to 27 with 10.
            Add(db, MainExp(rank), 13, B.D(Ids.ExpGrant, 0, 0, 1, mult[rank]), B.D(Ids.MoneyGrant, 1 + 4 * rank, 3 + 8 * rank, 1, 1 + rank * 3));
        }
        // Goods stop at set 12 while equipment tables run to Skills.SuitCount, because each goods
        // table takes its own stage pill and twelve of those are used.
        for (var t = 1; t <= 12; t++)
            GoodsTables(db, t);
    }

    static void Chests(Db db)
    {
        Add(db, Items.NewbieBag, 1, B.D(Ids.MoneyGrant, 5000, 5000, 1), B.D(Items.StrongStone, 10, 10, 2), B.D(Items.SkillPage, 5, 5, 2), B.D(Items.Pill(0), 5, 5, 3));
        Add(db, Items.StoneBag, 1, B.D(Ids.MoneyGrant, 2000, 8000, 1));
        Add(db, Items.ExpPill, 17, B.D(Ids.ExpGrant, 500, 500, 1, 200));
        // Three entries over the same item range that differ in quality, 3, 4 and 5, at 6000, 9000
        // and 10000.
        Add(db, Items.EquipChest, 2, B.D(Suits.ItemId(1, 0), 1, 1, 9, 6000, 3, itemMax: Suits.ItemId(12, 5)), B.D(Suits.ItemId(1, 0), 1, 1, 9, 9000, 4, itemMax: Suits.ItemId(12, 5)),
            B.D(Suits.ItemId(1, 0), 1, 1, 9, 10000, 5, itemMax: Suits.ItemId(12, 5)));
        Add(db, Items.BossChest, 4, B.D(Items.GodStone, 1, 1, 2, 1), B.D(Items.WashStone, 2, 3, 2, 3), B.D(Items.StrongStone, 5, 10, 2, 6), B.D(Ids.XianYu, 20, 50, 1, 2));
        Add(db, Items.SoulBag, 11, B.D(Ids.HunPo, 100, 200, 1, 20));
        // A fragment opens into the seed of the same index, so fragment i and seed i must stay
        // matched.
        for (var i = 0; i < 5; i++)
            Add(db, Items.Fragment(i), 1, B.D(Items.Seed(i), 1, 1, 3));
    }

    static void Garden(Db db)
    {
        (int attr, int min, int max)[] herbAttr = [(11, 200, 400), (13, 10, 20), (14, 8, 15), (17, 5, 10), (21, 50, 100), (61, 10, 20), (62, 10, 20), (63, 10, 20), (64, 10, 20), (65, 10, 20)];
        for (var i = 0; i < Items.HerbNames.Length; i++)
        {
            // Read by herb index, so herbAttr needs an entry for each name in HerbNames. Amounts
            // grow by a whole step every three herbs: herb 9 has factor 4 and gives 40 to 80.
            var (a, min, max) = herbAttr[i];
            Add(db, Items.Herb(i), 1, B.D(a, min * (1 + i / 3), max * (1 + i / 3), 51));
        }
        (int from, int to, int min, int max)[] pillAttr = [(11, 11, 300, 600), (13, 14, 15, 30), (15, 16, 10, 20), (17, 18, 10, 20), (19, 20, 10, 20), (21, 22, 80, 160), (23, 24, 20, 40), (61, 65, 30, 60)];
        for (var i = 0; i < Items.PillNames.Length; i++)
        {
            var (from, to, min, max) = pillAttr[i];
            // The pill covers the attributes from `from` to `to`, and its amounts grow every
            // second pill: pill 2 has factor 2 and gives 20 to 40 of attribute 15 or 16.
            Add(db, Items.Pill(i), 1, B.D(from, min * (1 + i / 2), max * (1 + i / 2), 51, itemMax: to));
            var cap = new List<AttrAddStruct>();
            // The cap has one line for each attribute the pill can raise, at twice the largest
            // single gain: 80 for pill 2. It repeats the scaling above, so both must change
            // together.
            for (var a = from; a <= to; a++)
                cap.Add(B.Line(a, max * (1 + i / 2) * 2));
            db.JiaYaoInfo.Add(new JiaYaoInfo { ID = Items.Pill(i), AttrsList = cap });
        }
        Add(db, Items.SoulFruit, 1, B.D(61, 5, 15, 51, itemMax: 70));
        Add(db, Items.CappedPill, 1, B.D(11, 200, 500, 51, itemMax: 11), B.D(13, 10, 30, 51, itemMax: 14));
        for (var i = 0; i < Items.SeedNames.Length; i++)
        {
            // Seeds 0 to 5 grow the herb of their own index and later seeds grow herb 9. Herbs 6
            // to 8 come from the goods of sets 7 to 9 instead.
            var herb = i < 6 ? Items.Herb(i) : Items.Herb(9);
            Add(db, Harvest(i), 1, B.D(herb, 2, 4 + i, 3), B.D(Items.Fragment(i % 5), 0, 2, 3));
        }
    }

    static void EquipmentTables(Db db, int t)
    {
        // One piece from any of the set's six slots. The rank tables below refer to this one and
        // add only the quality.
        Add(db, SetPiece(t), 12, B.D(Suits.ItemId(t, 0), 1, 1, 9, itemMax: Suits.ItemId(t, 5)));
        var piece = SetPiece(t);
        // The last argument is the quality and the one before it rises as in other type 2 tables.
        // Rank 0 ends at 540 and rank 1 at 4350, while ranks 2 and 3 go up to 10000; the lowest
        // quality offered climbs from 1 to 4 with the rank.
        Add(db, EquipByRank(t, 0), 2, B.D(piece, 1, 1, 99, 300, 1), B.D(piece, 1, 1, 99, 450, 2), B.D(piece, 1, 1, 99, 520, 3), B.D(piece, 1, 1, 99, 540, 4));
        Add(db, EquipByRank(t, 1), 2, B.D(piece, 1, 1, 99, 2000, 2), B.D(piece, 1, 1, 99, 3500, 3), B.D(piece, 1, 1, 99, 4200, 4), B.D(piece, 1, 1, 99, 4350, 5));
        Add(db, EquipByRank(t, 2), 2, B.D(piece, 1, 1, 99, 4000, 3), B.D(piece, 1, 1, 99, 8000, 4), B.D(piece, 1, 1, 99, 9600, 5), B.D(piece, 1, 1, 99, 10000, 6));
        Add(db, EquipByRank(t, 3), 2, B.D(piece, 1, 1, 99, 3000, 4), B.D(piece, 1, 1, 99, 8500, 5), B.D(piece, 1, 1, 99, 10000, 6));
    }

    static void GoodsTables(Db db, int t)
    {
        var pill = Items.StageBreakPill(t - 1);
        // The modulo wraps each item family to its own size, so that twelve sets can share fewer
        // items: set 12 gets fragment 1, herb 1, pill 3, seed 5 and seal 2.
        Add(db, Goods(t, 0), 3, B.D(Ids.Aura, 3 * t, 6 * t, 1, 1500), B.D(Items.Fragment((t - 1) % 5), 1, 1, 3, 100), B.D(Items.SkillPage, 1, 1, 2, 150),
            B.D(Items.StrongStone, 1, 1, 2, 300));
        Add(db, Goods(t, 1), 3, B.D(Ids.Aura, 15 * t, 30 * t, 1, 5000), B.D(Items.StoneBag, 1, 1, 2, 800), B.D(Items.Fragment((t - 1) % 5), 1, 2, 3, 600),
            B.D(Items.StrongStone, 1, 2, 2, 2000), B.D(Items.WashStone, 1, 1, 2, 300), B.D(Items.SkillPage, 1, 2, 2, 1000), B.D(Items.Herb((t - 1) % 10), 1, 1, 3, 300));
        Add(db, Goods(t, 2), 3, B.D(Ids.Aura, 80 * t, 160 * t, 1, 10000), B.D(pill, 1, 1, 2, 1500), B.D(Items.EquipChest, 1, 1, 2, 500), B.D(Items.SoulBag, 1, 1, 2, 1500),
            B.D(Items.Herb((t - 1) % 10), 1, 2, 3, 1500), B.D(Items.Pill((t - 1) % 8), 1, 1, 3, 800), B.D(Items.LuckCharm, 1, 1, 2, 1000), B.D(Items.DivinationSlip, 1, 1, 2, 500),
            B.D(Items.SpeedCharm, 1, 1, 2, 300), B.D(Items.WzgJade, 1, 1, 2, 300), B.D(Items.Seed((t - 1) % 6), 1, 1, 3, 400));
        // The item entries carry no chance figure; a minimum of 0, as on the deed, the pass and
        // the seal, is what lets a drop come out empty.
        Add(db, Goods(t, 3), 1, B.D(Ids.Aura, 300 * t, 500 * t, 1), B.D(pill, 1, 1, 2), B.D(Items.EquipChest, 1, 1, 2), B.D(Items.SkillPage, 3, 5, 2), B.D(Items.Pill((t - 1) % 8), 1, 2, 3),
            B.D(Items.LandDeed, 0, 1, 2), B.D(Items.HellPass, 0, 1, 2), B.D(Items.RootFruit, 1, 3, 2), B.D(Items.LingBaoSeal((t - 1) % 9), 0, 1, 2), B.D(1, 1, 1, 52));
    }
}
