/*
 * Times the player's attribute recalculation at three depths and the save of each record, on
 * made-up data the size of a long game. Setup creates a world on a temporary folder, fills the
 * static tables (Rows), builds the player on top of them (Player), computes the source blocks and
 * saves each record once. The benchmarks then work on the managers' shared state, making the world
 * current first because the managers are reached through GetInstance. Nothing is reset between
 * calls, so each run starts from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Game.config;
using Game.player;

namespace Bench;

/// <summary>
/// The attribute recalculation of a well-equipped player (six worn pieces of six lines, forty
/// learned skills, ten spirit weapons and artifacts), with and without its save, and the save of
/// each of the seven record files at the size of a long-played game (atomic write, flush and
/// backup included).
/// </summary>
[MemoryDiagnoser]
public class PlayerModelBench
{
    string folder = "";
    GameWorld? world;

    /// <summary>
    /// Setup walks these values from PlayerInfo to PlayerTask as consecutive numbers, so a member
    /// placed after PlayerTask would be benchmarked through Records without having been saved once
    /// beforehand.
    /// </summary>
    public enum Record
    {
        PlayerInfo,
        PlayerEquipBagInfo,
        PlayerRewardInfo,
        PlayerMapInfo,
        PlayerAttr,
        DailyInfo,
        PlayerTask,
    }

    public static IEnumerable<Record> Records => Enum.GetValues<Record>();

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        world.MakeCurrent();
        // The order matters: table rows first, then the player whose IDs point into them, then the
        // source blocks computed from both. CalculatePlayerAttr is also timed alone, so its
        // sources have to be filled here.
        Rows();
        Player();
        var attr = PlayerAttrMgr.GetInstance();
        attr.CalculateLevelAttr();
        attr.CalculateLittleAttr();
        attr.CalculateEquipAttr();
        attr.CalculateReamlAttr();
        attr.CalculateSkillAttr();
        attr.CalculateEquipStrongAttr();
        attr.CalculateFaBaoAttr();
        attr.CalculateLingQiAttr();
        // Every record exists once, so a save also keeps a backup as it does in the game.
        for (var r = Record.PlayerInfo; r <= Record.PlayerTask; r++)
            Save(r);
    }

    /// <summary>Assembling the final block from the sources, the percentages and the power.</summary>
    [Benchmark]
    public int CalculatePlayerAttr()
    {
        // Returning power gives the benchmark runner a result to consume, so the work cannot be
        // optimised away.
        world!.MakeCurrent();
        var attr = PlayerAttrMgr.GetInstance();
        attr.CalculatePlayerAttr();
        return attr.power;
    }

    /// <summary>The full reset: the recalculation, the attribute record's save and the two events.</summary>
    [Benchmark]
    public int ResetPlayerAttr()
    {
        world!.MakeCurrent();
        var attr = PlayerAttrMgr.GetInstance();
        attr.ResetPlayerAttr();
        return attr.power;
    }

    /// <summary>Every source block rebuilt (the equipment, skill, spirit-weapon lines) and then the reset.</summary>
    [Benchmark]
    public int InitPlayerAttr()
    {
        world!.MakeCurrent();
        var attr = PlayerAttrMgr.GetInstance();
        attr.InitPlayerAttr();
        return attr.power;
    }

    /// <summary>One record file written: serialised, enciphered, written beside, flushed, swapped in with a backup.</summary>
    [Benchmark]
    [ArgumentsSource(nameof(Records))]
    public void SaveRecord(Record record)
    {
        world!.MakeCurrent();
        Save(record);
    }

    /// <summary>
    /// There is no default case: a Record member without its own case would save nothing, and
    /// SaveRecord would time an empty call.
    /// </summary>
    static void Save(Record r)
    {
        switch (r)
        {
            case Record.PlayerInfo: PlayerInfoMgr.GetInstance().SavePlayerInfo(); break;
            case Record.PlayerEquipBagInfo: PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo(); break;
            case Record.PlayerRewardInfo: RewardDataMgr.GetInstance().SaveRewardInfo(); break;
            case Record.PlayerMapInfo: PlayerMapMgr.GetInstance().SaveMapInfo(); break;
            case Record.PlayerAttr: PlayerAttrMgr.GetInstance().SavePlayerAttr(); break;
            case Record.DailyInfo: DailyInfoMgr.GetInstance().SaveDailyInfo(); break;
            case Record.PlayerTask: PlayerTaskMgr.GetInstance().SaveTaskInfo(); break;
        }
    }

    /// <summary>
    /// Fills the tables by hand instead of loading the real content. The ID ranges have to cover
    /// what Player uses: realm 12 of 30, items 5000 to 5005, skills 20000 to 20039 and spirit
    /// weapons 1 to 10.
    /// </summary>
    static void Rows()
    {
        GameSheetMgr.dc_heroInfo[1] = new HeroInfo
        {
            ID = 1,
            InitInfo = new BaseAttrInfo { Atk = 50, Def = 20, Hp = 500, Hit = 100, CirtHurt = 15000 },
            AttrPointInfo = new AttrPointInfo { TiZhiToHp = 10, JingGuToDef = 2, LiLiangToAtk = 3 },
            PowerRate = new BaseAttrInfo { Hp = 1, Atk = 10, Def = 10, Hit = 5, Dodge = 5, Cirt = 5, DeCirt = 5, CirtHurt = 1, Block = 5, DeBlock = 5, BlockHurt = 1, Hurt = 20, DeHurt = 20, ElementAtk = [8, 8, 8, 8, 8], ElementDef = [8, 8, 8, 8, 8] },
            Atk = [],
        };
        GameSheetMgr.dc_Reincarnation[0] = new Reincarnation { ID = 0, Atk = 20, Def = 5, Hp = 100 };
        // Attributes grow linearly with the realm, so the player's realm 12 has Atk 3600, Def 1200
        // and Hp 24000.
        for (var i = 1; i <= 30; i++)
            GameSheetMgr.dc_reamlInfo[i] = new ReamlInfo { ID = i, LevelInfo = new BaseAttrInfo { Atk = 300 * i, Def = 100 * i, Hp = 2000 * i, AtkPre = 100 * i, HpPre = 100 * i } };
        GameSheetMgr.dc_monsterAttr[2] = new MonsterAttr { ID = 2, Attr = new BaseAttrInfo() };
        for (var i = 1; i <= 20; i++)
            GameSheetMgr.dc_speedConsume[i] = new SpeedConsume { ID = i };
        // The step of ten keeps the three skill IDs of neighbouring suits apart: suit 3 gets
        // 90030, 90031 and 90032.
        for (var k = 1; k <= 12; k++)
            GameSheetMgr.dc_Suit[k] = new Suit { ID = k, Name = "套装" + k, WeaponSkill = 90000 + k * 10, SuitSkill = 90001 + k * 10, SuitSkillReal = 90002 + k * 10, ShenQiId = k };
        // Even slots belong to suit 3 and odd slots to suit 4, so the six worn pieces form two
        // groups of three.
        for (var slot = 0; slot < 6; slot++)
            GameSheetMgr.dc_itemInfo[5000 + slot] = new Item { ID = 5000 + slot, Type = 9, Position = slot, SuitID = 3 + slot % 2 };
        // The first attribute ID cycles through 13 to 24 and the second through 61 to 70. For s =
        // 15 the skill has SheetType 1, attribute 16 with 65 and attribute 66 with 30.
        for (var s = 0; s < 40; s++)
            GameSheetMgr.dc_skillInfo[20000 + s] = new Skill { ID = 20000 + s, SheetType = 1 + s % 3, Attr = [new AttrAddStruct(13 + s % 12, 50 + s), new AttrAddStruct(61 + s % 10, 30)] };
        for (var i = 1; i <= 10; i++)
            GameSheetMgr.dc_LingBao[i] = new LingBao { ID = i, LingBaoAttrs = [new AttrAddStruct(13, 40 * i), new AttrAddStruct(11, 400 * i), new AttrAddStruct(71 + i % 5, 100)] };
        var strong = GameSheetMgr.dc_EquipStrong;
        strong.Weapon = [new AttrAddStruct(13, 120)];
        strong.Clothes = [new AttrAddStruct(14, 60), new AttrAddStruct(11, 800)];
        strong.Ring = [new AttrAddStruct(17, 30)];
        strong.Necklace = [new AttrAddStruct(19, 30)];
        strong.Belt = [new AttrAddStruct(11, 600)];
        strong.Shoes = [new AttrAddStruct(16, 30)];
    }

    static void Player()
    {
        var info = PlayerInfoMgr.GetInstance();
        var p = info.playerInfo;
        p.GuildStep = 0;
        for (var i = 0; i < 200; i++)
            p.Goods.Add(new ItemInfo { ID = 10000 + i, Num = 99 * i, BagType = 2 });
        var equips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        // Fifty pieces of each of the six items, with UIDs 0 to 299; the worn pieces below take
        // 1001 to 1006, so no UID repeats.
        for (var i = 0; i < 300; i++)
            equips.Add(Piece(5000 + i % 6, i));
        // Each worn piece is entered twice, in the Goods list and in the lookup by wear place, and
        // the two have to agree. Slot 1 wears item 5000 under key 101 and slot 6 item 5005 under
        // key 106; BagType is overwritten to equal the key.
        for (var slot = 1; slot <= 6; slot++)
        {
            var piece = Piece(5000 + slot - 1, 1000 + slot);
            piece.BagType = 100 + slot;
            p.Goods.Add(piece);
            info.dc_equip_wear[100 + slot] = piece;
        }

        var attr = PlayerAttrMgr.GetInstance();
        var r = attr.playerAttrInfo;
        var n = attr.PlayerNotFightAttr;
        n.Level = 180;
        n.Reaml = 12;
        n.AtkSpeedLv = 6;
        r.pointnum = [40, 40, 80];
        r.equipStrongAttrLv = [30, 30, 30, 30, 30, 30];
        // Like the worn pieces, each skill goes into the record's list and into the manager's
        // lookup by ID. Levels cycle through 1 to 9.
        for (var s = 0; s < 40; s++)
        {
            var e = new SkillAttrInfo(20000 + s, 1 + s % 9, s % 2 == 0);
            r.HasSkillAttrInfo.Add(e);
            attr.dc_SkillAttrInfo[e.SkillID] = e;
        }
        // IDs 1 to 10 match the keys of dc_LingBao and the ShenQiId of the first ten suits.
        for (var i = 1; i <= 10; i++)
        {
            var lq = new LingQiAttrInfo { ID = i, IsOpen = true, Level = 10 * i };
            r.LingQiAttrInfos.Add(lq);
            attr.dc_LingQiAttrInfo[i] = lq;
            var sq = new ShenQiAttrInfo { ID = i, Level = i, IsOpen = true, baseAttrInfo = new BaseAttrInfo { Atk = 100 * i, Hp = 1000 * i } };
            r.ShenQiAttrInfos.Add(sq);
            attr.dc_ShenQiAttrInfo[i] = sq;
        }
        r.ReamlBaby = new BaseAttrInfo { ElementAtk = [300, 300, 300, 300, 300], ElementDef = [300, 300, 300, 300, 300] };
        r.JiaYaoAttr = new BaseAttrInfo { Atk = 5000, Def = 2000, Hp = 50000 };
        r.GrassAttr = new BaseAttrInfo { Hit = 300, Dodge = 300 };
        r.FaBaoAttr = new BaseAttrInfo { Atk = 3000, Def = 1000, Hp = 30000, FaBaoAtkPre = 2000, FaBaoHpPre = 2000 };
        r.yuanShenInfo.attrInfo = new BaseAttrInfo { Atk = 800, Hp = 8000 };

        var d = DailyInfoMgr.GetInstance().dailyInfo;
        for (var i = 0; i < 60; i++)
            d.dailyCount.Add(new Count { ID = i, Day = 1 + i % 7, Num = i % 5 });
        for (var s = 0; s < 10; s++)
        {
            var shop = new ShopInfos { ShopId = s };
            // Twenty entries stay below the step of 100, so item IDs do not collide between shops:
            // entry 7 of shop 3 is 307.
            for (var o = 0; o < 20; o++)
                shop.shopTypeInfos.Add(new ShopInfo { ShopItemId = s * 100 + o, BuyTimes = o });
            d.AllShopInfos.Add(shop);
        }
        for (var i = 0; i < 40; i++)
            d.Soils[i] = new ElixirGrowUp { Index = i, ID = 700 + i % 3, GrowStage = i % 4, GrowMin = i * 7 };

        var map = PlayerMapMgr.GetInstance().playerMap;
        for (var i = 0; i < 80; i++)
            map.playerMapInfos.Add(new PlayerMapInfo(100000 + i, i, i + 5, i, i * 3, i % 4));
        var tasks = PlayerTaskMgr.GetInstance().playTaskInfo;
        for (var i = 0; i < 300; i++)
            tasks.condionHistoryEnough.Add(i);
        var rewards = RewardDataMgr.GetInstance().RewardInfos;
        for (var i = 0; i < 100; i++)
            rewards.playerRewardInfos.Add(new PlayerRewardInfo { ID = i, DropTime = i, GroupNum = [i, i + 1, i + 2] });
    }

    /// <summary>
    /// Builds a piece with six attribute lines: the IDs go 13, 15 and on to 23, the values 100, 137
    /// and on to 285.
    /// </summary>
    static ItemInfo Piece(int itemId, long uid)
    {
        var piece = new ItemInfo { ID = itemId, Num = 1, UID = uid, BagType = 9, Quality = 5, Stage = 12, Price = 3000, Power = 45000 };
        for (var l = 0; l < 6; l++)
            piece.EquipAttrItem.Add(new AttrAddStruct(13 + l * 2, 100 + l * 37));
        return piece;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world?.Dispose();
        try
        {
            // Runs once the world is disposed. An IOException, such as one from a file still open,
            // is swallowed and leaves the temporary folder behind; other exceptions still surface.
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
