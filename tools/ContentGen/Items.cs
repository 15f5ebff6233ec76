/*
 * Adds the item rows for currencies, goods, garden produce and idle tallies, and gives the other
 * builders the ids to refer to them. Build runs one method per group; Good makes a row with shared
 * defaults but leaves adding it to the caller, who can first set fields that Good has no parameter
 * for. The id functions turn a zero-based index into an id, and both the rows here and the map
 * tables call them, so a changed base moves both ends together.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Currencies, goods and garden items. Ids: currencies 101-1301 (item = sub-type's hundreds + 1,
/// 104/204 the grant forms, 105 the money-tree display); goods 2000001-2000299 (2000101+ spirit
/// treasure seals, 2000201+ artifact seals); chests 2001001+ (each opens the reward of its own id);
/// materials 2002001+, natal-treasure materials 2002101+, breakthrough pills 2003001+; garden:
/// fragments 3000101+, seeds 3001001+, herbs 3002001+, pills 3003001+, fake pill 3004001, nascent-soul
/// fruit 3005001, capped pill 3006001 (herbs and pills draw from the reward of their own id);
/// the quick-use pill 3000001 and treasure 4000001 (the side panel's two slots start on them);
/// idle-run tally items 9001101-9001106.
/// </summary>
public static class Items
{
    public const int SpeedCharm = 2000001, ChallengeLetter = 2000002, LuckCharm = 2000020, DivinationSlip = 2000003, EnergyPill = 2000004, HellPass = 2000005;
    public const int ForgetWater = 2000006, SecretRefresh = 2000007, SecretFight = 2000008, IllusionCharm = 2000009;
    public const int LandDeed = 2000011, WzgJade = 2000012, HerbAtlas = 2000013, LongGongLuck = 2000018, BattlePill = 3000001, BattleSeal = 4000001;
    /// <summary>
    /// Goods builds each chest's icon from these ids (2001004 gives item_chest_4) and passes the
    /// same id on as the reward to open, so renumbering a chest needs a matching picture and
    /// reward.
    /// </summary>
    public const int NewbieBag = 2001001, StoneBag = 2001002, ExpPill = 2001003, EquipChest = 2001004, BossChest = 2001005, SoulBag = 2001006;
    public const int StrongStone = 2002001, WashStone = 2002002, GodStone = 2002003, LingBaoEssence = 2002004, ShenQiShard = 2002005;
    public const int SpiritEssence = 2002006, RootFruit = 2002007, DragonToken = 2002008, RebirthPill = 2002009, SkillPage = 2002010;
    public const int FakePill = 3004001, SoulFruit = 3005001, CappedPill = 3006001;

    public static readonly string[] HerbNames = ["灵芝", "血参", "雪莲", "龙涎草", "九叶灵草", "火灵芝", "月见花", "凤血藤", "太岁", "人参果"];
    public static readonly string[] PillNames = ["淬体丹", "培元丹", "凝神丹", "护脉丹", "破障丹", "金刚丹", "龙虎丹", "九转金丹"];
    /// <summary>
    /// The first six seeds stand in the order of the first six herbs, because fragment, seed and
    /// herb are joined by index alone. The last two are trees with no herb of their own, so a new
    /// herb seed must go before them and the tests for i &lt; 6 in Garden must move with it.
    /// </summary>
    public static readonly string[] SeedNames = ["灵芝种子", "血参种子", "雪莲种子", "龙涎草种子", "九叶灵草种子", "火灵芝种子", "人参果树苗", "蟠桃树苗"];
    public static readonly string[] StagePill = ["筑基丹", "结金丹", "元婴果", "化神露", "炼虚丹", "合体丹", "大乘丹", "渡劫丹", "仙灵丹", "金仙丹", "太乙丹", "大罗丹", "混元丹"];

    public static int Herb(int i) => 3002001 + i;
    public static int Pill(int i) => 3003001 + i;
    public static int Seed(int i) => 3001001 + i;
    public static int Fragment(int i) => 3000101 + i;
    /// <summary>
    /// The stage counts from 0, as an index into StagePill: 0 gives 2003001 and the last entry, 12,
    /// gives 2003013.
    /// </summary>
    public static int StageBreakPill(int stage) => 2003001 + stage;
    public static int LingBaoSeal(int i) => 2000101 + i;
    public static int ShenQiSeal(int i) => 2000201 + i;
    /// <summary>
    /// The three grades of a slot lie side by side: slot 1, grade 2 gives 2002101 + 3 + 2 =
    /// 2002106. k must stay within 0 to 2, or the id names a material of the next slot.
    /// </summary>
    public static int FaBaoMaterial(int slot, int k) => 2002101 + slot * 3 + k;

    public static void Build(Db db)
    {
        Currencies(db);
        Goods(db);
        Garden(db);
        // q counts from 1 while QualityName is read from 0, so id 9001103 takes its name from
        // QualityName[2].
        for (var q = 1; q <= 6; q++)
            db.Item.Add(new Item { ID = 9001100 + q, Type = 55, Name = Attrs.QualityName[q - 1] + "装备", Quality = q, Icon = "item_equipcount_" + q, Desc = "元神挂机获得的" + Attrs.QualityName[q - 1] + "装备数量" });
    }

    /// <summary>
    /// Several ids may share one sub-type: the three money rows are all 101 and the two experience
    /// rows 102. The item id, not the sub-type, is therefore the key that tells a cost form from a
    /// grant form.
    /// </summary>
    static void Currencies(Db db)
    {
        (int id, int sub, string name, string icon, int q, string desc)[] list =
        [
            (Ids.MoneyCost, 101, "灵石", "item_lingshi", 3, "修仙界通用货币，可购买物品、升级功法"),
            (Ids.MoneyGrant, 101, "灵石", "item_lingshi", 3, "修仙界通用货币"),
            (Ids.MoneyTreeShow, 101, "摇钱树灵石", "item_yaoqianshu", 5, "摇动摇钱树可得的灵石"),
            (Ids.ExpCost, 102, "修为", "item_exp", 3, "积累修为可提升等级"),
            (Ids.ExpGrant, 102, "修为", "item_exp", 3, "积累修为可提升等级"),
            (Ids.Contribute, 103, "贡献", "item_gongxian", 3, "宗门贡献，可在宗门兑换神通"),
            (Ids.Aura, 104, "灵气", "item_lingqi", 4, "天地灵气，突破境界所需"),
            (Ids.Favor, 105, "好感", "item_haogan", 3, "提升与道友的好感"),
            (Ids.MeiLi, 106, "魅力", "item_meili", 4, "魅力越高，结交道友越容易"),
            (Ids.QiYun, 107, "气运", "item_qiyun", 5, "气运加身，装备掉落更佳"),
            (Ids.HunPo, 108, "魂魄", "item_hunpo", 3, "妖物的魂魄，可炼化元神、兑换宝物"),
            (Ids.VipExp, 109, "仙缘", "item_xianyuan", 4, "仙缘积累"),
            (Ids.JingLi, 110, "精力", "item_jingli", 3, "精力，挑战秘境与副本时消耗"),
            (Ids.XianYu, 111, "仙玉", "item_xianyu", 5, "珍贵的仙玉，可购买稀有物品"),
            (Ids.HunLi, 112, "魂力", "item_hunli", 4, "元神之力，可在魂力商店兑换"),
            (Ids.YuanQi, 113, "元气", "item_yuanqi", 4, "先天元气，黄泉游魂为之吸引"),
        ];
        foreach (var c in list)
            db.Item.Add(new Item { ID = c.id, Type = 1, SubType = c.sub, Name = c.name, Icon = c.icon, Quality = c.q, Desc = c.desc, ItemDropLoad = [1] });
    }

    /// <summary>
    /// Only builds the row; without g.Add the item does not reach the table. What p1 to p3 mean
    /// depends on fn: p1 is a number of points for the luck charm, a reward id for a chest and the
    /// item's own id for a herb. Type 2 and sub-type 0 suit plain goods, so garden items must pass
    /// their own.
    /// </summary>
    static Item Good(int id, string name, int q, string icon, string desc, int fn = 0, int p1 = 0, int p2 = 0, int p3 = 0, int bagUse = 0, int type = 2, int sub = 0) =>
        new() { ID = id, Type = type, SubType = sub, Name = name, Quality = q, Icon = icon, Desc = desc, Function = fn, Prama1 = p1, Prama2 = p2, Prama3 = p3, BagUseMaxNum = bagUse, ItemDropLoad = [1, 3] };

    static void Goods(Db db)
    {
        var g = db.Item;
        g.Add(Good(SpeedCharm, "疾风符", 4, "item_jifeng", "使用后攻击速度等级+1", fn: 1, p1: 1));
        g.Add(Good(LuckCharm, "幸运符", 3, "item_xingyun", "使用后幸运值+10", fn: 14, p1: 10, bagUse: 99));
        g.Add(Good(ChallengeLetter, "比武拜帖", 3, "item_baitie", "手持拜帖，方可向演武场的教习发起挑战"));
        g.Add(Good(DivinationSlip, "卜卦签", 3, "item_bugua", "使用后每日卜算次数+1", fn: 8, p1: 1, bagUse: 10));
        g.Add(Good(EnergyPill, "精力丹", 3, "item_jinglidan", "使用后恢复50点精力", fn: 25, p1: 50, bagUse: 10));
        g.Add(Good(HellPass, "地狱通行令", 4, "item_diyuling", "使用后可挑战的地狱层数+5", fn: 26, bagUse: 10));
        g.Add(Good(ForgetWater, "忘忧水", 2, "item_wangyou", "喝下去会忘记些什么……", fn: 27));
        g.Add(Good(SecretRefresh, "秘境刷新符", 4, "item_mijingfresh", "在秘境中使用，立刻刷新秘境", fn: 22));
        g.Add(Good(SecretFight, "秘境挑战令", 4, "item_mijingfight", "在秘境中使用，立刻挑战秘境首领", fn: 23));
        g.Add(Good(IllusionCharm, "幻境挑战符", 3, "item_huanjingfu", "在元初幻境中使用，立刻召唤本关首领", fn: 21));
        g.Add(Good(Ids.RenameItem, "易名符", 3, "item_yiming", "可以修改道号", fn: 15));
        g.Add(Good(LandDeed, "灵田地契", 4, "item_diqi", "使用后庄园增加一块灵田", fn: 24));
        g.Add(Good(WzgJade, "观灵玉", 4, "item_guanlingyu", "使用后五庄观灵气上限+1", fn: 11, bagUse: 99));
        g.Add(Good(HerbAtlas, "灵草图鉴", 5, "item_tujian", "使用后五庄观解锁更高阶的灵草", fn: 12));
        g.Add(Good(2000014, "师门信物·贰", 4, "item_xinwu", "解锁演武场第二位教习", fn: 6, p1: 1));
        g.Add(Good(2000015, "师门信物·叁", 5, "item_xinwu", "解锁演武场第三位教习", fn: 6, p1: 2));
        g.Add(Good(2000016, "炼器图谱·洗炼", 4, "item_tupu", "解锁装备洗炼", fn: 7, p1: 1));
        g.Add(Good(2000017, "炼器图谱·神炼", 5, "item_tupu", "解锁装备神炼", fn: 7, p1: 2));
        // Held in a variable because IsUseAuto is not among Good's parameters and has to be set on
        // the finished row.
        var luck = Good(LongGongLuck, "龙宫气运", 4, "item_longgongqiyun", "获得后龙宫气运+1", fn: 17, p1: 2);
        luck.IsUseAuto = true;
        g.Add(luck);
        g.Add(Good(2000019, "悬赏令", 2, "item_xuanshang", "六扇门的悬赏令", fn: 10));
        g.Add(Good(BattlePill, "丹火丸", 3, "item_danhuowan", "装备到丹药栏，战斗中服用后喷出丹火", fn: 9, p1: 2090, p2: 30000, p3: 1));
        g.Add(Good(BattleSeal, "镇魂印", 4, "item_zhenhunyin", "装备到法宝栏，战斗中祭出镇压敌人", fn: 13, p1: 2091, p2: 45000, p3: 1));
        g.Add(Good(2000022, "回元丹", 4, "item_huiyuandan", "装备到丹药栏，战斗中服用后恢复生命，溢出化为护盾", fn: 9, p1: 2092, p2: 40000, p3: 1));
        string[] lingbao = ["聚宝盆", "天机镜", "如意珠", "山河图", "玲珑塔", "紫金铃", "混天绫", "乾坤圈", "定海珠"];
        // Quality climbs one step every three treasures: indexes 0 to 2 get 3, 3 to 5 get 4 and 6
        // to 8 get 5. p1 names the treasure to activate, and p2 the refund reward for a seal whose
        // treasure is active already.
        for (var i = 0; i < 9; i++)
            g.Add(Good(LingBaoSeal(i), "灵宝·" + lingbao[i], 3 + i / 3, "item_lingbao_" + (i + 1), "激活灵宝" + lingbao[i] + "，已激活则化为灵宝精华", fn: 18, p1: 4020001 + i, p2: Rewards.LingBaoRefund));
        string[] shenqi = ["轩辕剑", "伏羲琴", "神农鼎"];
        // p1 is i + 1, since artifacts are numbered 1 to 3, the same range that Suits writes into
        // ShenQiId.
        for (var i = 0; i < 3; i++)
            g.Add(Good(ShenQiSeal(i), "神器·" + shenqi[i], 6, "item_shenqi_" + (i + 1), "激活神器" + shenqi[i] + "，已激活则化为神器残片", fn: 19, p1: i + 1, p2: Rewards.ShenQiRefund));
        (int id, string name, int q, string desc)[] chests =
        [
            (NewbieBag, "新手礼包", 3, "踏入仙途的礼物"), (StoneBag, "灵石袋", 3, "装满灵石的布袋"), (ExpPill, "修为丹", 3, "服用后获得大量修为"),
            (EquipChest, "装备宝箱", 4, "打开可获得当前阶的装备"), (BossChest, "首领宝箱", 5, "首领遗留的宝箱"), (SoulBag, "魂魄袋", 3, "装满魂魄的袋子"),
        ];
        foreach (var c in chests)
            g.Add(Good(c.id, c.name, c.q, "item_chest_" + (c.id - 2001000), c.desc, fn: 4, p1: c.id, bagUse: 99));
        (int id, string name, int q, string desc)[] mats =
        [
            (StrongStone, "强化石", 3, "用于强化装备栏位"), (WashStone, "洗炼石", 4, "用于洗炼装备属性"), (GodStone, "神炼石", 5, "用于神炼装备"),
            (LingBaoEssence, "灵宝精华", 4, "用于提升灵宝等级"), (ShenQiShard, "神器残片", 5, "用于培养神器"), (SpiritEssence, "元神精魄", 4, "用于培养元神"),
            (RootFruit, "灵根果", 4, "用于提升灵根等级"), (DragonToken, "龙宫令", 5, "用于龙宫寻宝"), (RebirthPill, "转生丹", 6, "转生所需的神丹"),
            (SkillPage, "神通残页", 3, "用于提升神通与功法"),
        ];
        foreach (var m in mats)
            g.Add(Good(m.id, m.name, m.q, "item_mat_" + (m.id - 2002000), m.desc));
        string[] slotNames = ["剑胚", "盾胚", "珠胚", "灵纹", "宝华"];
        string[] grade = ["下品", "中品", "上品"];
        // The icon number repeats the arithmetic of FaBaoMaterial, counted from 1, so item 2002106
        // shows item_fabaomat_6. A change to the id layout has to be made in both places.
        for (var slot = 0; slot < 5; slot++)
            for (var k = 0; k < 3; k++)
                g.Add(Good(FaBaoMaterial(slot, k), grade[k] + slotNames[slot], 3 + k, "item_fabaomat_" + (slot * 3 + k + 1), "炼制本命法宝的材料"));
        // Quality rises every three pills from 3. The last pill, s = 12, would reach 7, so the cap
        // holds it at 6, the highest of the six qualities.
        for (var s = 0; s < StagePill.Length; s++)
            g.Add(Good(StageBreakPill(s), StagePill[s], Math.Min(6, 3 + s / 3), "item_breakpill_" + (s + 1), "突破大境界所需的灵丹"));
    }

    static void Garden(Db db)
    {
        var g = db.Item;
        // There are fragments for the first five seeds only. p1 is the number of pieces to combine
        // and must agree with the 10 in the description; p2 is the fragment's own id, not the
        // seed's.
        for (var i = 0; i < 5; i++)
            g.Add(Good(Fragment(i), HerbNames[i] + "碎片", 2 + i / 2, "item_frag_" + (i + 1), "集齐10片可合成" + SeedNames[i], fn: 2, p1: 10, p2: Fragment(i), type: 3, sub: 301));
        for (var i = 0; i < SeedNames.Length; i++)
        {
            // Seeds 0 to 5 are herbs with function 3, while 6 and 7 are trees with function 5. The
            // function and the shape of ElixirInfo below must switch at the same index.
            var seed = Good(Seed(i), SeedNames[i], 2 + i / 2, "item_seed_" + (i + 1), "种在庄园灵田中，成熟后可收获" + (i < 6 ? HerbNames[i] : "灵果"), fn: i < 6 ? 3 : 5, type: 3, sub: 302);
            // Later herbs grow more slowly. For seed 0, m is 30 and the three growing stages take
            // 30 + 30 + 60 = 120; for seed 5, m is 180 and they take 720.
            var m = 30 + 30 * i;
            // A herb passes through four stages, and the last has no GrowMin but carries the
            // harvest reward. A tree has one lasting stage, and its harvest sits in CycleReward
            // with the cycle limits instead of in RewardID.
            seed.ElixirInfo = i < 6
                ?
                [
                    new Elixir { StageValue = 1, GrowMin = m, StageName = "播种", StageQuality = 1, StageDesc = "种子刚刚埋下" },
                    new Elixir { StageValue = 2, GrowMin = m, StageName = "发芽", StageQuality = 2, StageDesc = "嫩芽破土而出" },
                    new Elixir { StageValue = 3, GrowMin = m * 2, StageName = "成株", StageQuality = 3, StageDesc = "灵气汇聚" },
                    new Elixir { StageValue = 4, StageName = "成熟", StageQuality = 4, StageDesc = "可以收获了", RewardID = Rewards.Harvest(i) },
                ]
                : [new Elixir { StageValue = 1, StageName = "灵树", StageQuality = 5, StageDesc = "灵树常青，按时结果", CycleTime = 120, CycleMax = 12, GetRewardMaxTime = 480, CycleReward = Rewards.Harvest(i) }];
            g.Add(seed);
        }
        for (var i = 0; i < HerbNames.Length; i++)
        {
            var h = Good(Herb(i), HerbNames[i], 2 + i / 2, "item_herb_" + (i + 1), "服用后永久提升属性", fn: 16, p1: Herb(i), type: 3, sub: 303, bagUse: 99);
            // UseMaxNum takes the id of a counter, not the limit itself: herb 0 stores 30020001.
            // The counter row with the actual number has to exist under that id.
            h.UseMaxNum = Counts.HerbUse(i);
            g.Add(h);
        }
        for (var i = 0; i < PillNames.Length; i++)
        {
            var p = Good(Pill(i), PillNames[i], 2 + i / 2, "item_pill_" + (i + 1), "服用后永久提升属性，有服用上限", fn: 29, p1: Pill(i), type: 3, sub: 304, bagUse: 99);
            // Pills count from 30020101, a hundred above the herbs, so the two series stay apart
            // while there are at most a hundred herbs.
            p.UseMaxNum = Counts.PillUse(i);
            g.Add(p);
        }
        g.Add(Good(FakePill, "假仙丹", 1, "item_fakepill", "坊市里买来的仙丹，似乎不太对劲", fn: 20, p1: 100, type: 3, sub: 305));
        var fruit = Good(SoulFruit, "元婴果", 5, "item_yuanyingguo", "服用后增强元婴", fn: 28, p1: SoulFruit, type: 3, sub: 306, bagUse: 99);
        fruit.UseMaxNum = Counts.SoulFruitUse;
        g.Add(fruit);
        // Uses function 29 like the ordinary pills, with its own id as p1, but has a single
        // counter outside the pill series.
        var capped = Good(CappedPill, "玄元丹", 5, "item_xuanyuandan", "提升尚未达到丹药上限的属性", fn: 29, p1: CappedPill, type: 3, sub: 307, bagUse: 99);
        capped.UseMaxNum = Counts.CappedPillUse;
        g.Add(capped);
    }
}
