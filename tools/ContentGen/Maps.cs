/*
 * Builds the map table together with the creatures, success rewards and herb spawn tiers that the
 * maps refer to. Build runs one method per region; each makes its creatures first, because a band
 * holds creature ids, and then passes levels and bands to Add, which writes the map row. Sheet
 * gives a level a fixed strength, while Dungeon ties it to the player's progress. Drops links a
 * creature to its drop tables by set and rank, and Gates supplies the entry conditions. All of it
 * shares one db, so creature, reward and map ids must each stay unique across the regions.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Every map with its creatures and drops. Map ids are the region's three digits and a serial
/// (101000 the main tower 元初幻境, 102001-102003 the city, 103000 the herb garden 五庄观, 104001 to
/// 106001 and 107002-108003 the farming line, 107000/108000 region rows, 107001 the underworld road,
/// 109001 the manor, 1 and 2 the tutorial, 100002 the primordial-spirit idle map); dungeons and other
/// child maps are parent × 100 + n. Tower level bands are chosen by their first level (a band applies
/// from its `LevelMax` on, the last such band wins).
/// </summary>
public sealed class Maps(Db db)
{
    readonly Creatures c = new(db);
    readonly Gates g = new(db);

    /// <summary>
    /// The position matters more than the id: entry k, counted from 1, drops set k, takes its
    /// element from that set and covers the strength of main levels 25(k−1)+1 to 25k. Hence the ids
    /// are not in ascending order. Each entry needs two mobs and two bosses, because FarmingMap
    /// reads them by index.
    /// </summary>
    public static readonly (int id, string name, string desc, string[] mobs, string elite, string[] bosses, string legend)[] Farming =
    [
        (104001, "青牛村外", "村外山林，野兽横行", ["野狼", "山猪"], "狼王", ["黑风寨主", "虎妖"], "黑熊精"),
        (104002, "落霞山", "落霞映照的山谷，蛇蝎出没", ["毒蛇", "蝎子精"], "赤鳞蛇妖", ["蝎母", "落霞山君"], "九头蛇妖"),
        (104003, "青丘狐林", "青丘狐族世居之林", ["灵狐", "狐仙侍女"], "银狐将", ["狐族长老", "幻影狐王"], "九尾天狐"),
        (105001, "万妖谷", "群妖聚集的幽深山谷", ["树妖", "石精"], "万年树妖", ["牛魔先锋", "狮驼岭主"], "万妖之王"),
        (105002, "蜀山剑冢", "蜀山历代剑修埋剑之地", ["剑灵", "残剑傀儡"], "剑奴统领", ["剑冢守墓人", "魔剑主"], "剑魔独孤"),
        (105003, "昆仑雪域", "昆仑之巅，万年冰封", ["雪狼", "冰魄"], "冰原巨人", ["雪山妖姬", "冰凤"], "昆仑雪皇"),
        (108001, "东海之滨", "东海之畔，海妖时常上岸", ["虾兵", "蟹将"], "巡海夜叉", ["蚌精", "鲨鱼精"], "分水将军"),
        (108002, "龙宫外城", "东海龙宫的外城", ["龙宫侍卫", "鲛人"], "龟丞相", ["龙宫太子", "敖广亲卫"], "东海蛟王"),
        (108003, "归墟深渊", "万水归流的无底深渊", ["深渊触手", "幽冥鱼"], "归墟魔鲸", ["渊底魔将", "吞海巨鲲"], "归墟之主"),
        (107002, "九幽冥河", "九幽之下，冥河奔流", ["冥河水鬼", "骷髅兵"], "冥河摆渡人", ["孟婆", "黑白无常"], "冥河老祖"),
        (107003, "血魔殿", "血魔老祖修炼之所", ["血傀儡", "血蝙蝠"], "血魔护法", ["血魔长老", "血海修罗"], "血魔老祖"),
        (106001, "天外星墟", "天外破碎的星辰遗迹", ["星兽", "陨石精"], "星辰守卫", ["破军星君", "贪狼星君"], "紫微帝君"),
    ];

    /// <summary>
    /// One row per block of 25 main levels, in the order of the sets. MainTower reads exactly
    /// twelve rows and two mobs from each.
    /// </summary>
    static readonly (string[] mobs, string elite, string boss, string legend)[] MainBands =
    [
        (["幻影野狼", "幻影山猪"], "幻影狼王", "幻境守卫", "幻境虎君"),
        (["幻影毒蛇", "幻影蝎子"], "幻影蛇妖", "幻境蛇母", "幻境蛇王"),
        (["幻狐", "幻狐侍女"], "幻狐将", "幻境狐仙", "幻境狐王"),
        (["幻树妖", "幻石精"], "幻境树精", "幻境牛魔", "幻境妖王"),
        (["幻剑灵", "幻剑傀儡"], "幻剑奴", "幻境剑修", "幻境剑魔"),
        (["幻雪狼", "幻冰魄"], "幻冰巨人", "幻境雪妖", "幻境冰凤"),
        (["幻虾兵", "幻蟹将"], "幻夜叉", "幻境蚌精", "幻境蛟龙"),
        (["幻龙卫", "幻鲛人"], "幻龟将", "幻境龙子", "幻境龙王"),
        (["幻触手", "幻冥鱼"], "幻魔鲸", "幻境渊魔", "幻境巨鲲"),
        (["幻水鬼", "幻骷髅"], "幻摆渡人", "幻境无常", "幻境冥王"),
        (["幻血傀", "幻血蝠"], "幻血护法", "幻境修罗", "幻境血魔"),
        (["幻星兽", "幻陨石"], "幻星卫", "幻境星君", "元初幻境之主"),
    ];

    public static void Build(Db db) => new Maps(db).All();

    void All()
    {
        // Comes before the regions, which go on to add their own creatures to the same db.
        Creatures.Build(db);
        Tutorial();
        MainTower();
        for (var k = 1; k <= Farming.Length; k++)
            FarmingMap(k);
        City();
        HerbGarden();
        Underworld();
        Specials();
    }

    /// <summary>
    /// d is a strength on the scale of main-tower levels. It picks the attribute row, the realm
    /// and, unless equipBase is given, the stage of the equipment that drops, so one number keeps
    /// the three in step.
    /// </summary>
    static LevelAttrInfo Sheet(int d, int rate = 0, int? equipBase = null) =>
        new() { AttrType = 2, AttrId = MonsterAttrs.Row(d), AttrRate = rate, Reaml = Curves.Realm(d), EquipBase = equipBase ?? Curves.DropStage(d) };

    /// <summary>
    /// A level that follows the player's best main-tower level (mode 5). Such bosses strike at attack
    /// speed 30, nearly twice as often as tower bosses, so their rates stay below 10,000.
    /// </summary>
    static LevelAttrInfo Dungeon(int rate, int realm) => new() { AttrType = 5, AttrRate = rate, Reaml = realm, EquipBase = 1 };

    /// <summary>
    /// The first level of the band goes into LevelMax, despite that field's name. mobRates runs
    /// parallel to mobs, and bossRates to bosses; without bossRates each boss gets weight 1 and is
    /// equally likely.
    /// </summary>
    static LevelMonsterInfo Band(int first, int fresh, int kills, int[] mobs, int[] mobRates, int[] bosses, int[]? bossRates = null) => new()
    {
        LevelMax = first,
        FreshNum = fresh,
        HangUpKillNum = kills,
        Monsters = mobs,
        MonsterCreateRate = mobRates,
        Boss = bosses,
        BossCreateRate = bossRates ?? [.. bosses.Select(_ => 1)],
    };

    /// <summary>
    /// Two parameters hold ids where a plain number might be expected: daily is a counter id from
    /// Counts, and condition lists rows made by Gates. success has one reward id per level, or a
    /// single one for a map with one level. The background picture follows from the map id.
    /// </summary>
    Map Add(int id, string name, string desc, int type, int maxLevel, List<LevelAttrInfo> levels, List<LevelMonsterInfo> bands,
        string sub = "", int back = 0, int[]? condition = null, int rules = 0, int freshMs = 1200, int hard = 10000, int freshTime = 0,
        int drop = 0, int[]? success = null, int daily = 0, int story = 0)
    {
        var m = new Map
        {
            ID = id,
            Name = name,
            Desc = desc,
            Type = type,
            MaxLevel = maxLevel,
            LevelAttrInfos = levels,
            LevelMonsterInfos = bands,
            SubType = sub,
            BackMapId = back,
            Condition = condition,
            Rules = rules,
            MonstorFreshTime = freshMs,
            HardRate = hard,
            FreshTime = freshTime,
            DropID = drop,
            DropIDSuccess = success,
            DailyTimes = daily,
            FirstStory = story,
            BgPic = "bg_" + id,
        };
        db.Map.Add(m);
        return m;
    }

    void Tutorial()
    {
        var shard = c.Monster(100001, "雷劫碎片", 1, 5);
        var spark = c.Monster(100002, "紫电雷灵", 1, 5);
        var tribulation = c.Boss(100011, "九天雷劫", 300, 5, 5, [8003], hero: true);
        // The type is changed on the finished row, because the call to Boss has no argument for
        // it.
        tribulation.Type = 8;
        // A tribulation map with room for one fighter spawns the first of its Boss list, otherwise
        // any of its monsters. Map 1 starts with room for one, and its first "boss" is a plain shard,
        // so single shards drift in until the tutorial's monster step makes room for the swarm
        // (Dialogues.TutorialSwarm more); map 2 has room for one and brings the tribulation.
        Add(Ids.TutorialStart, "雷劫谷", "天雷滚滚，你的修行之路由此开始", 7, 1,
            [new LevelAttrInfo { AttrType = 2, AttrId = MonsterAttrs.ThunderShard, EquipBase = 1 }],
            [Band(1, 1, 0, [shard.ID, spark.ID], [60, 40], [shard.ID])], freshTime: 30, freshMs: 800);
        Add(Ids.TutorialTribulation, "九天雷劫", "九天雷劫降临，渡劫或是陨落", 7, 1,
            [new LevelAttrInfo { AttrType = 2, AttrId = MonsterAttrs.Tribulation, EquipBase = 1 }],
            [Band(1, 1, 0, [shard.ID], [1], [tribulation.ID])], freshTime: 10, freshMs: 500, story: Dialogues.TribulationStory);
    }

    /// <summary>
    /// Each set t owns five creatures and two bands. For t = 3 the block is levels 51 to 75, the
    /// creatures are 101031 to 101035, and mobs, elite and boss are built for level 63, the middle
    /// of the block, but the legend for level 75.
    /// </summary>
    void MainTower()
    {
        var levels = new List<LevelAttrInfo>();
        for (var m = 1; m <= Ids.MainLevels; m++)
            levels.Add(Sheet(m));
        var bands = new List<LevelMonsterInfo>();
        for (var t = 1; t <= 12; t++)
        {
            var band = MainBands[t - 1];
            var first = 25 * (t - 1) + 1;
            var d = first + 12;
            var e = Suits.Element(t);
            var baseId = 101000 + t * 10;
            var mobs = band.mobs.Select((n, i) => Drops(c.Monster(baseId + 1 + i, n, d, e), t, 0, 0)).ToArray();
            var elite = Drops(c.Monster(baseId + 3, band.elite, d, e, 1), t, 1, 0);
            // Sets 1 and 2 have bosses without a second skill list. From set 3 on, t % 5 picks one
            // of 8011 to 8015; set 3 gets 8014.
            var boss = Drops(c.Boss(baseId + 4, band.boss, d, e, 2, [8001], t >= 3 ? [8011 + t % 5] : null, mapId: Ids.MainMap), t, 2, 0);
            var legend = Drops(c.Boss(baseId + 5, band.legend, 25 * t, e, 3, [8002], [8011 + t % 5, 8014 + t % 3], hero: true, passive: t >= 4, mapId: Ids.MainMap), t, 3, 0);
            var fresh = t == 1 ? 3 : t <= 4 ? 4 : 5;
            var kills = t == 1 ? 8 : t <= 4 ? 10 : t <= 8 ? 12 : 15;
            // The two bands must be added in this order, with rising first levels, since the last
            // one that applies wins. For t = 1 the ordinary boss serves levels 1 to 24 and the
            // legend only level 25; level 26 already falls to the next set's band.
            bands.Add(Band(first, fresh, kills, [mobs[0].ID, mobs[1].ID, elite.ID], [45, 45, 10], [boss.ID]));
            bands.Add(Band(25 * t, fresh, kills, [mobs[0].ID, mobs[1].ID, elite.ID], [40, 40, 20], [legend.ID]));
        }
        var success = new List<int>();
        // Entry m − 1 is the reward for level m. Levels 1 to 24 give 5001001, level 25 gives
        // 5002001 and level 26 gives 5001002, so each set needs both of the rewards added below.
        for (var m = 1; m <= Ids.MainLevels; m++)
            success.Add(m % 25 == 0 ? 5002000 + m / 25 : 5001000 + (m - 1) / 25 + 1);
        for (var t = 1; t <= 12; t++)
        {
            Rewards.Add(db, 5001000 + t, 17, B.D(Ids.MoneyGrant, 50 * t, 100 * t, 1, 10), B.D(Ids.Aura, 10 * t, 20 * t, 1));
            Rewards.Add(db, 5002000 + t, 1, B.D(Ids.XianYu, 20 + 10 * t, 20 + 10 * t, 1), B.D(Items.EquipChest, 1, 1, 2), B.D(Items.LuckCharm, 2, 2, 2));
        }
        Add(Ids.MainMap, "元初幻境", "天地初开时留下的幻境，层层幻象演化万千妖魔。通关越多，掉落的装备品阶越高", 1, Ids.MainLevels, levels, bands,
            sub: "huanjing", rules: Texts.RuleMainMap, success: [.. success], drop: Rewards.EquipByRank(1, 2));
    }

    /// <summary>Sets a creature's three drop tables: goods and equipment of its set, experience of its map.</summary>
    Creature Drops(Creature cr, int set, int rank, int farmingMap)
    {
        // farmingMap 0 means "not a farming map" and falls back to the experience table of the
        // main tower; dungeon and hell creatures rely on that. The rank runs from 0 for a mob over
        // 1 for an elite and 2 for a boss to 3 for a legend.
        cr.RewardID = farmingMap == 0 ? Rewards.MainExp(rank) : Rewards.MapExp(farmingMap, rank);
        cr.HangUpEquipDrop = Rewards.EquipByRank(set, rank);
        // Goods tables are asked for sets 1 to 12 only, so creatures of sets 13 and 14, such as
        // the hell generals, use the goods of set 12 but still drop their own equipment.
        cr.HangUpItemDrop = Rewards.Goods(Math.Min(set, 12), rank);
        return cr;
    }

    void FarmingMap(int k)
    {
        var f = Farming[k - 1];
        // Spreads 25 main levels over 20 map levels. For k = 3, level 1 gives 50 + 1 = 51 and
        // level 20 gives 50 + 25 = 75. Math.Round takes halves to the even number, so level 2
        // (2.5) adds 2 and level 6 (7.5) adds 8.
        int D(int level) => 25 * (k - 1) + (int)Math.Round(1.25 * level);
        var levels = Enumerable.Range(1, 20).Select(l => Sheet(D(l), 11000)).ToList();
        var region = f.id / 1000;
        var serial = f.id % 1000;
        // Map 104003 gives 104300, so its creatures are 104301 to 104306. The dungeons beside a
        // farming map number theirs from 51 up in the same hundred, which leaves room for both.
        var baseId = region * 1000 + serial * 100;
        var e = Suits.Element(k);
        var mobs = f.mobs.Select((n, i) => Drops(c.Monster(baseId + 1 + i, n, D(5), e), k, 0, k)).ToArray();
        var elite = Drops(c.Monster(baseId + 3, f.elite, D(5), e, 1), k, 1, k);
        var boss1 = Drops(c.Boss(baseId + 4, f.bosses[0], D(5), e, 2, [8001], [8012], mapId: f.id), k, 2, k);
        var boss2 = Drops(c.Boss(baseId + 5, f.bosses[1], D(15), e, 2, [8002], [8015, 8013], hero: true, mapId: f.id), k, 2, k);
        // The legend's rank argument grows every four maps: 3 for maps 1 to 4, 4 for 5 to 8 and 5
        // for 9 to 12.
        var legend = Drops(c.Boss(baseId + 6, f.legend, D(20), e, 3 + Math.Min(2, (k - 1) / 4), [8002], [8011, 8012], hero: true, passive: true, mapId: f.id), k, 3, k);
        // The first boss holds levels 1 to 10, the second 11 to 19, and the legend only level 20.
        // The elite's weight rises from 10 to 20 and then 30 of 100, so later levels bring more
        // elites.
        var bands = new List<LevelMonsterInfo>
        {
            Band(1, 4, 10, [mobs[0].ID, mobs[1].ID, elite.ID], [45, 45, 10], [boss1.ID]),
            Band(11, 5, 12, [mobs[0].ID, mobs[1].ID, elite.ID], [40, 40, 20], [boss2.ID]),
            Band(20, 5, 15, [mobs[0].ID, mobs[1].ID, elite.ID], [35, 35, 30], [legend.ID]),
        };
        var start = 25 * (k - 1);
        // Fills the experience tables that Drops has already named through the same MapExp call,
        // one for each creature rank of this map.
        for (var rank = 0; rank <= 3; rank++)
        {
            int[] mult = [56, 170, 1100, 2800];
            // start is 0 on the first map, so Math.Max keeps its experience from being zero. The
            // rank factor is 1, 3, 6 or 9: map 2 with rank 2 gives 45 × 25 × 6 = 6750.
            Rewards.Add(db, Rewards.MapExp(k, rank), 13,
                B.D(Ids.ExpGrant, 45 * Math.Max(1, start) * (rank == 0 ? 1 : rank * 3), 45 * Math.Max(1, start) * (rank == 0 ? 1 : rank * 3), 1, mult[rank]),
                B.D(Ids.HunPo, 1 + k * (rank + 1), 2 + 2 * k * (rank + 1), 1, 2 * (rank + 1)),
                B.D(Ids.MoneyGrant, 2 + 3 * k, 5 + 6 * k, 1, 1 + rank));
        }
        var win = 5010000 + k;
        var final = 5020000 + k;
        Rewards.Add(db, win, 13, B.D(Ids.HunPo, 10 * k, 20 * k, 1, 3 * k), B.D(Ids.MoneyGrant, 100 * k, 200 * k, 1, 20 * k));
        Rewards.Add(db, final, 1, B.D(Items.EquipChest, 1, 1, 2), B.D(Ids.XianYu, 30 + 10 * k, 30 + 10 * k, 1), B.D(Items.HerbAtlas, 0, 1, 2));
        // Only level 20 pays the larger final reward; the other nineteen levels share one.
        var success = Enumerable.Range(1, 20).Select(l => l == 20 ? final : win).ToArray();
        // A farming map opens ten levels into the matching block of the main tower: map 1 at main
        // level 10, map 3 at 60.
        Add(f.id, f.name, f.desc, 1, 20, levels, bands, sub: PageOf(f.id), condition: [g.MainLevel(Math.Max(10, 25 * (k - 1) + 10))], rules: Texts.RuleFarming,
            success: success, drop: Rewards.EquipByRank(k, 2), story: Dialogues.MapStory(k));
    }

    /// <summary>The NPC page of a farming map that has a dungeon or secret realm beside it.</summary>
    public static string PageOf(int map) => map switch
    {
        104003 => "qingqiu",
        105002 => "jianzhong",
        105003 => "kunlun",
        108002 => "longgong",
        _ => "",
    };

    void City()
    {
        // A band with no creatures and a spawn number of 0 serves the peaceful maps. The list goes
        // to several rows, so it should not be changed after this.
        var none = new List<LevelMonsterInfo> { Band(1, 0, 0, [], [], []) };
        Add(Ids.CityArena, "武斗场", "长安城中的武斗场，可向教习学习武艺", 2, 1, [Sheet(1)], none, sub: "yanwuchang");
        var dummy = c.Monster(102101, "木人桩", 20, 5);
        var dummy2 = c.Monster(102102, "铁人桩", 20, 5);
        var coach = c.Boss(102103, "演武教头", 20, 5, 2, [8001]);
        Add(Ids.CityPractice, "演武修炼", "在教习的指点下与木人桩对练", 4, 1, [Dungeon(4000, 5)], [Band(1, 5, 0, [dummy.ID, dummy2.ID], [1, 1], [coach.ID])],
            sub: "brush", back: Ids.CityArena, freshMs: 800);
        Add(Ids.CityBounty, "六扇门", "朝廷的六扇门，在此领取悬赏", 2, 1, [Sheet(1)], none, sub: "liushanmen");
        Add(Ids.CityMarket, "坊市", "修士交易的坊市，鱼龙混杂", 2, 1, [Sheet(1)], none, sub: "fangshi");
        var fake = Drops(c.Boss(102201, "假药童子", 60, 3, 2, [8001], [8012, 8013]), 3, 2, 0);
        // Has to follow Drops, which sets RewardID. The boss keeps its equipment and goods tables
        // but gives no experience reward; the dungeon pays through its success reward instead.
        fake.RewardID = 0;
        Rewards.Add(db, 5030001, 1, B.D(Ids.MoneyGrant, 20000, 30000, 1), B.D(Items.Pill(1), 2, 3, 3), B.D(Items.FakePill, 0, 1, 3));
        Add(Ids.FakePillDungeon, "假药窝点", "假药童子在此炼制假药，击败他追回损失", 4, 1, [new LevelAttrInfo { AttrType = 5, AttrRate = 6000, Reaml = 20, EquipBase = 1 }],
            [Band(1, 1, 0, [], [], [fake.ID])], sub: "jiayaotongzi", back: Ids.CityMarket, condition: [g.Level(20)], success: [5030001], daily: Counts.FakePillDungeon,
            rules: Texts.RuleDungeon);
    }

    void HerbGarden()
    {
        string[] herbs = ["灵芝精", "血参娃", "雪莲仙", "龙涎草精", "九叶灵草", "火灵芝", "月见花妖", "凤血藤", "太岁精", "紫参", "碧玉藕", "金线莲", "七星草", "玉髓芝", "朱果", "蟠桃精", "人参果灵"];
        var ids = new List<int>();
        for (var i = 0; i < herbs.Length; i++)
        {
            // Herbs are built as bosses, 10 strength levels apart, with elements in turn and a
            // rank argument that rises every five herbs, from 2 up to 5.
            var cr = c.Boss(103001 + i, herbs[i], 10 + 10 * i, i % 5, Math.Min(5, 2 + i / 5), [], hero: true, mapId: Ids.Wzg);
            // Clears both attack fields after the boss is built, so the herb has no attacks of its
            // own.
            cr.Atk = null;
            cr.AtkLv = null;
            cr.Body = "herb_" + (i + 1);
            // Spreads seventeen creatures over ten herb items by integer division: indexes 0 and 1
            // yield herb 0, index 2 yields herb 1 (20 / 17) and index 16 yields herb 9.
            var herbItem = Items.Herb(Math.Min(9, i * 10 / herbs.Length));
            cr.RewardID = 4500001 + i;
            // Seeds advance every second creature. Index 16 would ask for seed 8, which does not
            // exist, so the cap keeps it at 7.
            Rewards.Add(db, cr.RewardID, 1, B.D(herbItem, 1, 2 + i / 4, 3), B.D(Items.Fragment(i % 5), 0, 2, 3), B.D(Items.Seed(Math.Min(7, i / 2)), 0, 1, 3));
            ids.Add(cr.ID);
        }
        ids[^1] = 103017;
        // Weights run parallel to ids. Tier 1 opens indexes 0 to 5 with weights 20 down to 15, and
        // each further tier opens four more; the rest get 0. The last creature has weight 2 in
        // each tier, so it can appear from the start but stays rare.
        var rate = (int tier) => ids.Select((_, i) => i == ids.Count - 1 ? 2 : i < 4 * tier + 2 ? 20 - i : 0).ToArray();
        var aura = ids.Select((_, i) => 20 + 15 * i).ToArray();
        int[] limits = [100, 400, 1000, 2000];
        // One row per tier; MonsterAura, MonsterIds and CreateRate must keep the same length and
        // order, because an index names the same herb in all three.
        for (var tier = 1; tier <= 4; tier++)
            db.GrassFresh.Add(new GrassFresh { ID = tier, AuraLimit = limits[tier - 1], MonsterAura = aura, MonsterIds = [.. ids], CreateRate = rate(tier) });
        // The herbs stand in the boss list and the monster list is empty. The map's own band uses
        // the weights of tier 4, in which no herb has weight 0.
        Add(Ids.Wzg, "五庄观", "镇元大仙的道场，观内灵气孕育灵草，消耗观内灵气即可催生灵草", 6, 1, [new LevelAttrInfo { AttrType = 5, AttrRate = 3000, Reaml = 10, EquipBase = 1 }],
            [Band(1, 6, 0, [], [], [.. ids], [.. rate(4)])], condition: [g.MainLevel(30)], rules: Texts.RuleWzg, freshMs: 3000);
    }

    void Underworld()
    {
        var none = new List<LevelMonsterInfo> { Band(1, 0, 0, [], [], []) };
        Add(Ids.JiuYouRegion, "九幽", "九幽之地，生人勿近", 2, 1, [Sheet(1)], none, condition: [g.MainLevel(225)]);
        Add(Ids.DongHaiRegion, "东海", "浩瀚东海，龙宫所在", 2, 1, [Sheet(1)], none, condition: [g.MainLevel(150)]);
        Add(Ids.HuangQuanRoad, "黄泉路", "通往幽冥的黄泉路，游魂在此徘徊", 2, 1, [Sheet(1)], none, sub: "freshNpc", back: Ids.MainMap, condition: [g.MainLevel(225)]);
        var ghost = c.Boss(107701, "黄泉恶灵", 230, 4, 3, [8002], [8012, 8015], hero: true, passive: true);
        Add(Ids.Underworld, "黄泉战场", "与游魂一战，胜者取其宝物", 9, 1, [Dungeon(8000, 100)], [Band(1, 1, 0, [], [], [ghost.ID])], back: Ids.HuangQuanRoad,
            rules: Texts.RuleUnderworld);
        // Floor l has strength 20 + 2.8 l, cut down to a whole number: floor 1 gives 22 and floor
        // 99 gives 297. The cap keeps the result at 300 or below if the slope is raised.
        var hellLevels = Enumerable.Range(1, 100).Select(l => Sheet(Math.Min(300, 20 + (int)(2.8 * l)), 12000)).ToList();
        var hellBands = new List<LevelMonsterInfo>();
        string[] generals = ["牛头", "马面", "夜游神", "日游神", "判官"];
        for (var b = 0; b < 5; b++)
        {
            // The middle of the general's twenty floors by the same formula as the floors: b = 2
            // covers floors 41 to 60 and gives 20 + 140 = 160.
            var d = 20 + (int)(2.8 * (20 * b + 10));
            var mob = c.Monster(107501 + b * 10, "地狱恶鬼", d, 4);
            var mob2 = c.Monster(107502 + b * 10, "业火鬼卒", d, 3);
            var boss = c.Boss(107503 + b * 10, "地狱" + generals[b], d, 4, 3 + b / 2, [8002], [8012, 8014], hero: true, passive: b >= 2);
            Drops(mob, Math.Min(14, 3 + 2 * b), 0, 0);
            Drops(mob2, Math.Min(14, 3 + 2 * b), 0, 0);
            // Each general drops set 14, while the mobs around him drop sets 3, 5, 7, 9 and 11 as
            // the tower goes deeper.
            Drops(boss, 14, 3, 0);
            hellBands.Add(Band(20 * b + 1, 4, 5, [mob.ID, mob2.ID], [1, 1], [boss.ID]));
        }
        for (var b = 0; b < 5; b++)
            Rewards.Add(db, 5040001 + b, 1, B.D(Ids.HunPo, 500 * (b + 1), 1000 * (b + 1), 1), B.D(Items.HellPass, 0, 1, 2), B.D(Items.GodStone, 0, 1, 2));
        // l counts from 0 here, so floor 20 still pays 5040001 and floor 21 pays 5040002, in step
        // with the bands that start at 20b + 1.
        Add(Ids.HellTower, "十八层地狱", "层层地狱，越往下越凶险，每层都有冥将镇守", 8, 100, hellLevels, hellBands, back: Ids.HuangQuanRoad, condition: [g.Realm(40)],
            rules: Texts.RuleHell, success: [.. Enumerable.Range(0, 100).Select(l => 5040001 + l / 20)]);
        var yama = c.Boss(107601, "阎罗王", 260, 4, 5, [8002], [8013, 8014], hero: true, passive: true);
        // The drop is one range from 9100079 to 9100084, the six pieces of set 14. It depends on
        // the set's ids being consecutive.
        Rewards.Add(db, 5030005, 1, B.D(Suits.ItemId(14, 0), 1, 1, 9, p2: 5, itemMax: Suits.ItemId(14, 5)), B.D(Ids.HunPo, 5000, 8000, 1), B.D(Items.RebirthPill, 0, 1, 2));
        Add(Ids.YamaDungeon, "阎罗殿", "暴揍阎王，夺取冥王套装", 4, 1, [Dungeon(8000, 110)], [Band(1, 1, 0, [], [], [yama.ID])], back: Ids.HuangQuanRoad,
            condition: [g.MainLevel(240)], success: [5030005], daily: Counts.Yama, rules: Texts.RuleDungeon);
    }

    void Specials()
    {
        var fox = c.Monster(104351, "秘洞灵狐", 60, 1);
        var fox2 = c.Monster(104352, "秘洞狐卫", 60, 1, 1);
        var foxBoss = c.Boss(104353, "秘洞狐母", 65, 1, 2, [8001]);
        // The cave has no success reward, so the gain lies in the creatures' own drops. Both foxes
        // drop one rank above their kind: the plain fox like an elite, the guard like a boss.
        Drops(fox, 3, 1, 0);
        Drops(fox2, 3, 2, 0);
        Add(10400301, "青丘秘洞", "狐族藏宝的秘洞，击杀40只灵狐即可满载而归", 4, 1, [Dungeon(8000, 25)], [Band(1, 6, 40, [fox.ID, fox2.ID], [80, 20], [foxBoss.ID])],
            back: 104003, condition: [g.MainLevel(60)], daily: Counts.FoxCave, rules: Texts.RuleDungeon, freshMs: 600);
        var sword = c.Boss(105251, "剑冢剑魂", 110, 0, 3, [8002], [8014, 8011], hero: true, passive: true);
        Rewards.Add(db, 5030002, 1, B.D(Rewards.SetPiece(5), 1, 1, 99, p2: 5), B.D(Items.SkillPage, 5, 10, 2), B.D(Items.WashStone, 1, 2, 2));
        Add(10500201, "剑冢试炼", "剑冢深处的剑魂，击败它获得仙品装备", 4, 1, [Dungeon(7000, 46)], [Band(1, 1, 0, [], [], [sword.ID])], back: 105002,
            condition: [g.MainLevel(100)], success: [5030002], daily: Counts.SwordTomb, rules: Texts.RuleDungeon);
        var dragon = c.Boss(108251, "东海龙王", 180, 2, 4, [8002], [8013, 8012], hero: true, passive: true);
        // The range covers the six pieces of set 13, 9100073 to 9100078.
        Rewards.Add(db, 5030004, 1, B.D(Suits.ItemId(13, 0), 1, 1, 9, p2: 5, itemMax: Suits.ItemId(13, 5)), B.D(Items.DragonToken, 1, 2, 2), B.D(Ids.XianYu, 100, 150, 1));
        Add(10800201, "龙宫宝库", "暴揍龙王，夺取龙宫套装", 4, 1, [Dungeon(7500, 75)], [Band(1, 1, 0, [], [], [dragon.ID])], back: 108002,
            condition: [g.MainLevel(170)], success: [5030004], daily: Counts.DragonKing, rules: Texts.RuleDungeon);
        var snow1 = c.Monster(105351, "秘境雪魄", 130, 2);
        var snow2 = c.Monster(105352, "秘境冰灵", 130, 2, 1);
        var snowBoss = c.Boss(105353, "秘境雪神", 140, 2, 4, [8002], [8015, 8012], hero: true, passive: true, mapId: 10500301);
        // Set 6 is the set of the farming map next to this realm, and the two mobs again drop one
        // rank higher than usual.
        Drops(snow1, 6, 1, 0);
        Drops(snow2, 6, 2, 0);
        Drops(snowBoss, 6, 3, 0);
        Rewards.Add(db, 5030003, 1, B.D(Items.StageBreakPill(5), 1, 1, 2), B.D(Items.SecretRefresh, 0, 1, 2), B.D(Ids.XianYu, 50, 80, 1));
        Add(10500301, "昆仑秘境", "昆仑深处的秘境，破境后需等待四个时辰方能再入", 5, 1, [Dungeon(7000, 55)], [Band(1, 5, 20, [snow1.ID, snow2.ID], [80, 20], [snowBoss.ID])],
            back: 105003, condition: [g.MainLevel(120)], freshTime: 240, success: [5030003], rules: Texts.RuleSecret);
        // Level l has strength 6 l, so the fifty levels reach exactly 300, the strength of the
        // last main-tower level.
        var illusionLevels = Enumerable.Range(1, 50).Select(l => Sheet(Math.Min(300, 6 * l), 13000)).ToList();
        // Only towers change bands by level, so the challenge has one band: each level calls one of
        // the five inner demons at random, at the strength of the level's own attribute row.
        var demons = new List<int>();
        for (var b = 0; b < 5; b++)
        {
            // Each demon is built for the middle of a ten-level step, 6 × (10b + 5), that is 30,
            // 90, 150, 210 and 270.
            var boss = c.Boss(101901 + b, "心魔·" + new[] { "贪", "嗔", "痴", "慢", "疑" }[b], 6 * (10 * b + 5), b, 3 + b / 2, [8002], [8011, 8015], hero: true, passive: true);
            demons.Add(boss.ID);
            // These rewards belong to steps of ten levels and not to a demon: level 10 pays
            // 5050001 and level 11 pays 5050002, whichever demon was met.
            Rewards.Add(db, 5050001 + b, 1, B.D(Ids.XianYu, 30 * (b + 1), 50 * (b + 1), 1), B.D(Items.GodStone, 0, 1, 2));
        }
        var illusionBands = new List<LevelMonsterInfo> { Band(1, 1, 0, [], [], [.. demons]) };
        Add(Ids.IllusionChallenge, "幻境挑战", "元初幻境深处的心魔试炼，每层一位心魔", 10, 50, illusionLevels, illusionBands, back: Ids.MainMap,
            condition: [g.MainLevel(300)], success: [.. Enumerable.Range(0, 50).Select(l => 5050001 + l / 10)], rules: Texts.RuleIllusion);
        // The band asks for four creatures at a time but names none, so this row alone does not
        // say what appears there.
        Add(Ids.YuanShenIdle, "元神出窍", "元神离体，独自在熟悉的地图中挂机一分钟", 11, 1, [Dungeon(8000, 1)], [Band(1, 4, 0, [], [], [])], hard: 8000);
        Add(Ids.Manor, "归元庄园", "属于你的庄园，可在灵田中种植灵药", 2, 1, [Sheet(1)], [Band(1, 0, 0, [], [], [])], sub: "zhuangyuan");
    }
}
