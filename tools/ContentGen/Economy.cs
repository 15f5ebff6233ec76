/*
 * Fills the Db with shops, the treasure bowl, a deposit skill, stock prices, pill recipes, daily
 * fortunes, sects and gift codes. Build is the entry point and calls a private method for each
 * larger subject; the rows refer to each other by id, as a recipe does to its costs and drop
 * table. Shops creates the shop rows before Offer appends to them, and the two share the static
 * shopItem counter. The hero row with id 1 must exist before Build runs, since the deposit skill
 * is added to it. Stocks and Divination write one row per day from 2025 through 2030, with ids
 * made by Key.
 */
using System.Globalization;
using Game.config;

namespace ContentGen;

/// <summary>Shops, the stock market, alchemy, sects, divination and gift codes.</summary>
public static class Economy
{
    /// <summary>
    /// An offer's id is its shop's id followed by two digits, so changing a shop id also moves the
    /// ids of its offers.
    /// </summary>
    public const int ShopMarket = 200101, ShopPills = 200102, ShopSect = 200103, ShopHunLi = 200201, ShopStones = 200202, ShopDeposit = 200299;

    /// <summary>The treasure bowl's rolled shop: one drop table per position.</summary>
    public const int ShopBowl = 200206;

    /// <summary>The drop tables of the bowl's positions (the first; one per position after it).</summary>
    public const int BowlDrops = 6600001;

    /// <summary>The exchange offers of the bank: spirit stones for jade, jade for spirit stones.</summary>
    public const int ExchangeToStones = 20029901, ExchangeToJade = 20029902;

    /// <summary>The skill whose level sets the most a time deposit may hold.</summary>
    public const int DepositSkill = 61001;

    /// <summary>
    /// Rows are appended without a check for existing ones, so a second run on the same Db would
    /// add them again.
    /// </summary>
    public static void Build(Db db, Gates g)
    {
        Shops(db);
        Bowl(db);
        DepositSkillRow(db);
        Stocks(db);
        Alchemy(db);
        Divination(db);
        // The three sects share one shop, and the skills they list lie within the range 2001 to
        // 2012 that it sells.
        db.Sect.Add(new Sect { ID = 1, Name = "蜀山派", Desc = "天下剑修之首", MapRes = "sect_shushan", SkillList = [2001, 2009, 2012], MapID = 105002, ShopID = ShopSect });
        db.Sect.Add(new Sect { ID = 2, Name = "昆仑派", Desc = "道门正宗，擅长冰雷之术", MapRes = "sect_kunlun", SkillList = [2003, 2006], MapID = 105003, ShopID = ShopSect });
        db.Sect.Add(new Sect { ID = 3, Name = "青丘", Desc = "狐族圣地，擅长幻术", MapRes = "sect_qingqiu", SkillList = [2007, 2011], MapID = 104003, ShopID = ShopSect });
        Rewards.Add(db, 6200001, 1, B.D(Ids.MoneyGrant, 10000, 10000, 1), B.D(Items.SpeedCharm, 1, 1, 2), B.D(Items.NewbieBag, 1, 1, 2));
        Rewards.Add(db, 6200002, 1, B.D(Ids.XianYu, 100, 100, 1));
        db.ExchangeCode.Add(new ExchangeCode { ID = "XIANTU2025", Type = 0, DropId = 6200001 });
        db.ExchangeCode.Add(new ExchangeCode { ID = "DAILYGIFT", Type = 1, DropId = 6200002 });
        g.Count(Counts.QuickIdle, 1, 3);
    }

    /// <summary>
    /// Serial of the last offer in the shop being filled. Shops sets it to 0 before each shop's
    /// offers, so that numbering starts at 1 again.
    /// </summary>
    static int shopItem;

    /// <summary>
    /// Adds an offer and puts its id on the shop's list. The defaults, limitType 0 and limit -1,
    /// mean no purchase limit.
    /// </summary>
    static void Offer(Db db, int shop, int item, long num, string desc, List<ItemConsume> price, int limitType = 0, int limit = -1)
    {
        // The increment comes first, then the remainder, then the sum: the first offer of shop
        // 200101 gets 20010101. The hundredth offer of a shop would wrap to 00, and later ones
        // would repeat ids.
        var id = shop * 100 + ++shopItem % 100;
        db.ShopItem.Add(new ShopItem { ID = id, ShopId = shop, ItemId = item, ItemNum = num, Desc = desc, ItemName = desc, Consume = price, LimitType = limitType, LimitNum = limit });
        // Items is an array, so a new one is built with the id at its end. First throws when the
        // shop row is absent, which is why Shops adds the rows, with empty lists, beforehand.
        db.Shop.First(s => s.ID == shop).Items = [.. db.Shop.First(s => s.ID == shop).Items!, id];
    }

    static void Shops(Db db)
    {
        (int id, string name, int cut)[] shops = [(ShopMarket, "坊市杂货", 1), (ShopPills, "丹药铺", 1), (ShopHunLi, "魂力商店", 0), (ShopStones, "仙玉商城", 1), (ShopDeposit, "钱庄", 0)];
        foreach (var (id, name, cut) in shops)
            db.Shop.Add(new Shop { ID = id, Name = name, ItemsType = 1, Items = [], IsCutDownBuff = cut, FreshConsume = [] });
        // This list holds the twelve skill ids 2001 to 2012 directly, not offer ids, so Offer is
        // not used for this shop.
        db.Shop.Add(new Shop { ID = ShopSect, Name = "宗门神通", ItemsType = 2, Items = [.. Enumerable.Range(2001, 12)], IsCutDownBuff = 1 });
        shopItem = 0;
        Offer(db, ShopMarket, Items.StrongStone, 1, "强化石", B.Costs((Ids.MoneyCost, 500)));
        Offer(db, ShopMarket, Items.LuckCharm, 1, "幸运符", B.Costs((Ids.MoneyCost, 2000)), 1, 5);
        Offer(db, ShopMarket, Items.DivinationSlip, 1, "卜卦签", B.Costs((Ids.MoneyCost, 5000)), 1, 2);
        Offer(db, ShopMarket, Items.EnergyPill, 1, "精力丹", B.Costs((Ids.MoneyCost, 3000)), 1, 3);
        Offer(db, ShopMarket, Items.FakePill, 1, "仙丹（来路不明）", B.Costs((Ids.MoneyCost, 800)), 1, 10);
        Offer(db, ShopMarket, Items.Seed(0), 1, "灵芝种子", B.Costs((Ids.MoneyCost, 3000)), 1, 3);
        Offer(db, ShopMarket, Ids.RenameItem, 1, "易名符", B.Costs((Ids.MoneyCost, 50000)));
        Offer(db, ShopMarket, Items.ChallengeLetter, 1, "比武拜帖", B.Costs((Ids.MoneyCost, 20000)), 1, 1);
        shopItem = 0;
        // Prices grow with the square of the position: 5000, 20000, 45000, 80000.
        for (var i = 0; i < 4; i++)
            Offer(db, ShopPills, Items.Pill(i), 1, Items.PillNames[i], B.Costs((Ids.MoneyCost, 5000L * (i + 1) * (i + 1))), 1, 5);
        // The counter is not reset because these six go to the same shop and take serials 05 to
        // 10. Prices run from 2000 to 72000 HunPo.
        for (var i = 0; i < 6; i++)
            Offer(db, ShopPills, Items.StageBreakPill(i), 1, Items.StagePill[i], B.Costs((Ids.HunPo, 2000L * (i + 1) * (i + 1))), 2, 3);
        shopItem = 0;
        Offer(db, ShopHunLi, Items.SpiritEssence, 1, "元神精魄", B.Costs((Ids.HunLi, 100)));
        Offer(db, ShopHunLi, Items.RootFruit, 1, "灵根果", B.Costs((Ids.HunLi, 150)));
        Offer(db, ShopHunLi, Items.GodStone, 1, "神炼石", B.Costs((Ids.HunLi, 500)), 1, 2);
        shopItem = 0;
        Offer(db, ShopStones, Items.SpeedCharm, 1, "疾风符", B.Costs((Ids.XianYu, 200)), 1, 1);
        Offer(db, ShopStones, Items.DragonToken, 1, "龙宫令", B.Costs((Ids.XianYu, 100)), 1, 5);
        Offer(db, ShopStones, Items.LandDeed, 1, "灵田地契", B.Costs((Ids.XianYu, 300)), 2, 20);
        Offer(db, ShopStones, Items.HerbAtlas, 1, "灵草图鉴", B.Costs((Ids.XianYu, 500)), 2, 2);
        Offer(db, ShopStones, Items.RebirthPill, 1, "转生丹", B.Costs((Ids.XianYu, 2000)), 2, 5);
        // The reset gives the two bank offers the ids 20029901 and 20029902, which
        // ExchangeToStones and ExchangeToJade hold as constants. Swapping them or putting another
        // offer first would break that match.
        shopItem = 0;
        // The bank's exchange, without a limit; changing back and forth loses half.
        Offer(db, ShopDeposit, Ids.MoneyGrant, 1000, "兑换灵石：1仙玉换1000灵石", B.Costs((Ids.XianYu, 1)));
        Offer(db, ShopDeposit, Ids.XianYu, 1, "兑换仙玉：2000灵石换1仙玉", B.Costs((Ids.MoneyCost, 2000)));
    }

    /// <summary>
    /// The treasure bowl: six positions, each rolling one of its own three offers (never an offer of
    /// another position, so one offer has one entry of purchases left), and nothing at all one time
    /// in twenty. Paid in spirit stones; restocked daily; a refresh costs 5000 spirit stones.
    /// </summary>
    static void Bowl(Db db)
    {
        (int item, long num, string name, long price, int limit)[][] positions =
        [
            [(Items.StrongStone, 1, "强化石", 400, -1), (Items.StrongStone, 10, "强化石·十枚", 3800, 2), (Items.WashStone, 1, "洗炼石", 3000, 2)],
            [(Items.LuckCharm, 1, "幸运符", 1800, 3), (Items.DivinationSlip, 1, "卜卦签", 4500, 1), (Items.EnergyPill, 1, "精力丹", 2700, 2)],
            [(Items.SkillPage, 1, "功法残页", 6000, 2), (Items.SkillPage, 5, "功法残页·五张", 28000, 1), (Items.RootFruit, 1, "灵根果", 15000, 1)],
            [(Items.LingBaoEssence, 1, "灵宝精华", 8000, 2), (Items.ShenQiShard, 1, "神器碎片", 12000, 1), (Items.GodStone, 1, "神炼石", 40000, 1)],
            [(Items.Seed(0), 1, "灵芝种子", 2500, 3), (Items.Seed(1), 1, "灵草种子", 5000, 2), (Items.Herb(0), 2, "灵草", 4000, 2)],
            [(Items.SpiritEssence, 1, "元神精魄", 20000, 1), (Items.DragonToken, 1, "龙宫令", 30000, 1), (Items.StoneBag, 1, "灵石袋", 9000, 2)],
        ];
        // The bowl's list receives drop table ids, one per position, where the other shops list
        // offers or skills.
        var bowl = new Shop { ID = ShopBowl, Name = "聚宝盆", ItemsType = 3, Items = [], IsCutDownBuff = 1, FreshConsume = B.Costs((Ids.MoneyCost, 5000)) };
        db.Shop.Add(bowl);
        // Counts across positions, so the eighteen offers get distinct ids 20020601 to 20020618;
        // the second position starts at 20020604.
        var n = 0;
        for (var k = 0; k < positions.Length; k++)
        {
            var drops = new List<Drops>();
            // Running totals out of 10000: the three offers have 45, 30 and 20 percent, and the
            // remaining 500 are the empty roll. A fourth offer in a position needs a fourth
            // weight, or the index below throws.
            int[] weights = [4500, 7500, 9500];
            for (var j = 0; j < positions[k].Length; j++)
            {
                var (item, num, name, price, limit) = positions[k][j];
                var id = ShopBowl * 100 + ++n;
                db.ShopItem.Add(new ShopItem { ID = id, ShopId = ShopBowl, ItemId = item, ItemNum = num, Desc = name, ItemName = name, Consume = B.Costs((Ids.MoneyCost, price)), LimitType = limit == -1 ? 0 : 1, LimitNum = limit });
                // What drops is the offer's id, not the item's, so the roll decides which offer
                // the position shows.
                drops.Add(B.D(id, 1, 1, 50, weights[j]));
            }
            Rewards.Add(db, BowlDrops + k, 2, [.. drops]);
            bowl.Items = [.. bowl.Items, BowlDrops + k];
        }
    }

    /// <summary>
    /// 理性消费: a method learned and raised on the skill screen; each level lets a time deposit hold
    /// 50,000,000 spirit stones more. The levels cost spirit stones on the methods' curve.
    /// </summary>
    static void DepositSkillRow(Db db)
    {
        // Sets both the skill's top level and the number of cost rows, which keeps the two equal.
        const int levels = 20;
        var s = new SkillBuilder(db).Add(DepositSkill, "理性消费", 3, 3, 99, "精打细算，量入为出：每级提升钱庄存款额度5000万灵石", "lixing", lvMax: levels);
        s.Buff = null;
        for (var l = 0; l < levels; l++)
        {
            // Runs from 20000 at the first level to 8000000 at the twentieth. Pages join from the
            // sixth level: 2 while l is 5 to 9, then 3 up to 14 and 4 up to 19.
            var cost = new List<ItemConsume> { B.Cost(Ids.MoneyCost, 20000L * (l + 1) * (l + 1)) };
            if (l >= 5)
                cost.Add(B.Cost(Items.SkillPage, 1 + l / 5));
            // The loop in Consumes for ordinary skills takes ids below 4000, so these rows are
            // added here by the same id rule: 6100101 to 6100120.
            db.ConsumeInfo.Add(new ConsumeInfo { ID = DepositSkill * 100 + l + 1, Consume = cost });
        }
        // First throws if hero 1 has not been added yet, and its Mental list must not be null.
        var hero = db.HeroInfo.First(h => h.ID == 1);
        hero.Mental = [.. hero.Mental!, DepositSkill];
    }

    static void Stocks(Db db)
    {
        (string name, string desc, int q, int min, int max)[] stocks =
        [
            ("灵石矿业", "开采灵石的矿业商号", 2, 800, 1200), ("丹鼎阁", "天下第一丹药商行", 3, 1500, 2500), ("万宝楼", "什么宝物都卖的商楼", 3, 2000, 3000),
            ("天工坊", "炼器世家的工坊", 4, 3000, 5000), ("龙宫商会", "东海龙宫的商会", 5, 5000, 8000), ("仙盟钱庄", "仙盟开设的钱庄", 6, 10000, 15000),
        ];
        // Ids run from 1 to 6 in array order. The day rows below pick from that range with a
        // remainder of 6, so a seventh stock would not be listed unless that number changed too.
        for (var i = 0; i < stocks.Length; i++)
            db.SharesInfo.Add(new SharesInfo { ID = i + 1, Name = stocks[i].name, Icon = "stock_" + (i + 1), Desc = stocks[i].desc, Quality = stocks[i].q, Num = 1000, PriceMin = stocks[i].min, PriceMax = stocks[i].max });
        // Every five minutes from 9:00 to 21:55, 156 labels in all. Minutes have two digits but
        // hours are not padded, as in 9:05.
        var times = new List<string>();
        for (var h = 9; h < 22; h++)
            for (var m = 0; m < 60; m += 5)
                times.Add($"{h}:{m:00}");
        // Four day shapes around 10000: a rise, a fall, a full sine wave between 8000 and 12000,
        // and an arch from 9000 up to 12500 and back.
        for (var curve = 1; curve <= 4; curve++)
        {
            var prices = new int[times.Count];
            for (var s = 0; s < prices.Length; s++)
            {
                // Goes from 0 to just under 1, the last step being 155/156, so the rising curve
                // ends at 12980 after truncation, not 13000.
                var x = s / (double)prices.Length;
                prices[s] = (int)(10000 + curve switch
                {
                    1 => 3000 * x,
                    2 => -2500 * x,
                    3 => 2000 * Math.Sin(x * Math.PI * 2),
                    _ => 3500 * Math.Sin(x * Math.PI) - 1000,
                });
            }
            db.SharesPrice.Add(new SharesPrice { ID = curve, Price = prices, Times = [.. times] });
        }
        for (var day = new DateTime(2025, 1, 1); day.Year <= 2030; day = day.AddDays(1))
        {
            // January 1 has n = 1, which lists shares 2, 4 and 6 with curves 2, 3 and 1. The
            // offsets differ modulo 6 and modulo 4, so no day repeats a share or a curve.
            var n = day.DayOfYear;
            // The day's curve of each listed share, in list order.
            db.SharesDays.Add(new SharesDays { ID = Key(day), SharesId = [1 + n % 6, 1 + (n + 2) % 6, 1 + (n + 4) % 6], HoursPrice = [1 + n % 4, 1 + (n + 1) % 4, 1 + (n + 3) % 4] });
        }
    }

    /// <summary>
    /// Joins the parts without leading zeros, as in 2025/1/1, whatever the machine's culture.
    /// Changing the format changes the ids of both the stock and the fortune calendar.
    /// </summary>
    public static string Key(DateTime d) => d.Year.ToString(CultureInfo.InvariantCulture) + "/" + d.Month.ToString(CultureInfo.InvariantCulture) + "/" + d.Day.ToString(CultureInfo.InvariantCulture);

    static void Alchemy(Db db)
    {
        (string name, int q, int pill)[] recipes = [("淬体丹方", 2, 0), ("培元丹方", 3, 1), ("凝神丹方", 3, 2), ("龙虎丹方", 5, 6), ("九转金丹方", 6, 7)];
        for (var i = 0; i < recipes.Length; i++)
        {
            var (name, q, pill) = recipes[i];
            // Ten cost ids are set aside per recipe: the first uses 5600000 to 5600004 and the
            // second starts at 5600010.
            var init = Consumes.Alchemy(i * 10);
            db.ConsumeInfo.Add(new ConsumeInfo { ID = init, Consume = B.Costs((Items.Herb(i), 2), (Ids.MoneyCost, 2000L * q)) });
            var fixedSteps = new[] { Consumes.Alchemy(i * 10 + 1), Consumes.Alchemy(i * 10 + 2) };
            db.ConsumeInfo.Add(new ConsumeInfo { ID = fixedSteps[0], Consume = B.Costs((Items.Herb(i + 1), 1)) });
            db.ConsumeInfo.Add(new ConsumeInfo { ID = fixedSteps[1], Consume = B.Costs((Ids.Aura, 100L * q)) });
            var rand = new[] { Consumes.Alchemy(i * 10 + 3), Consumes.Alchemy(i * 10 + 4) };
            // The remainder keeps the herb index within 0 to 9; with five recipes it reaches 6.
            db.ConsumeInfo.Add(new ConsumeInfo { ID = rand[0], Consume = B.Costs((Items.Herb((i + 2) % 10), 1)) });
            db.ConsumeInfo.Add(new ConsumeInfo { ID = rand[1], Consume = B.Costs((Ids.HunPo, 50L * q)) });
            var reward = 6400001 + i;
            // The pill comes from the recipe's tuple, not from the loop index: the fourth recipe
            // makes pill 6. One table serves as both RewardInit and RewardId.
            Rewards.Add(db, reward, 14, B.D(Items.Pill(pill), 1, 1, 3, 1));
            db.LianDan.Add(new LianDan { ID = i + 1, Name = name, Quality = q, Icon = "liandan_" + (i + 1), FiexdCosume = fixedSteps, RandConsume = rand, RewardInit = reward, RewardId = reward, IsOpen = 1, ComsumeInit = init });
        }
    }

    static void Divination(Db db)
    {
        var k = new SkillBuilder(db);
        var s = k.Add(90100, "卜算", 4, 3, 99, "卜算所得的运势", "suangua", shortDesc: "卜算");
        s.Buff = null;
        (string name, string desc, int effect, string p1, string? p2)[] fortunes =
        [
            ("平", "无事发生", 6, "0", null), ("吉·攻", "今日攻击提升", 1, "101", "1000"), ("吉·命", "今日生命提升", 1, "102", "1000"),
            ("吉·防", "今日防御提升", 1, "103", "1000"), ("大吉·修", "今日挂机修为提升", 14, "2000", "0"), ("大吉·宝", "今日装备爆率提升", 17, "1", "1000"),
            ("吉·财", "今日商店折扣", 38, "1000", null), ("上上签", "今日攻击与暴伤提升", 1, "21", "3000"),
        ];
        // The fortune list stores buff ids and its cells look the fortune up by that id, so a
        // fortune's id is its buff's id.
        var ids = new int[fortunes.Length];
        for (var i = 0; i < fortunes.Length; i++)
        {
            var f = fortunes[i];
            var b = k.Buf(s, f.effect, f.name + "：" + f.desc, f.p1, f.p2, exec: 0, target: 0, show: 1, listed: false);
            ids[i] = b.ID;
            db.DivinationBuff.Add(new DivinationBuff { ID = b.ID, Name = f.name, Desc = f.desc, Buff = b.ID });
        }
        // A re-roll costs 1000 spirit stones more for each re-roll already made today.
        db.ConsumeInfo.Add(new ConsumeInfo { ID = Consumes.GaiMing, Consume = [B.FCost(Ids.MoneyCost, "formula1:1000,1000,GaiMingCount")] });
        string[] gan = ["宜修炼", "宜出行", "宜炼丹", "宜寻宝", "宜会友", "忌争斗", "忌远行"];
        for (var day = new DateTime(2025, 1, 1); day.Year <= 2030; day = day.AddDays(1))
        {
            // January 1 has n = 1 and gets ids[0], ids[1], ids[4] and ids[6]. The first fortune is
            // present each day and appears twice when another index lands on 0, as on day 8. The 8
            // in the remainders is the number of fortunes: a shorter list would throw, and a
            // longer one would leave its extra entries undrawn.
            var n = day.DayOfYear;
            db.Divination.Add(new Divination
            {
                ID = Key(day),
                Day = gan[n % gan.Length],
                Desc = "今日" + gan[n % gan.Length] + "，" + gan[(n + 3) % gan.Length],
                DivinationBuffID = [ids[0], ids[n % 8], ids[(n + 3) % 8], ids[(n + 5) % 8]],
            });
        }
    }
}
