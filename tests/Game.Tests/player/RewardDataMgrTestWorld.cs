using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>
/// A fresh world with a few rows built in code: a main map (id 1001) whose level rows give
/// equipment stage 40, 41, ..., a realm whose equipment stage is 30, goods, an equipment piece
/// with its attribute pools, and the map-progress and drop managers started.
/// </summary>
internal sealed class RewardDataMgrTestWorld : IDisposable
{
    public const int MainMap = 1001;
    public const int Goods = 2001;
    public const int Goods2 = 2002;
    public const int Equip = 3001;
    public const int ShopOffer = 5001;

    public RewardDataMgrTestWorld(int seed = 1)
    {
        Test = new TestWorld(seed: seed);
        GameSheetMgr.dc_globalInfo.HuanJingMapId = MainMap;
        GameSheetMgr.dc_map[MainMap] = new Map
        {
            ID = MainMap,
            Type = 0,
            LevelAttrInfos = Enumerable.Range(0, 10).Select(i => new LevelAttrInfo { EquipBase = 40 + i }).ToList(),
            LevelMonsterInfos = [new LevelMonsterInfo { LevelMax = 1, HangUpKillNum = 12 }],
        };
        GameSheetMgr.dc_reamlInfo[0] = new ReamlInfo { ID = 0, EquipStage = 30 };
        GameSheetMgr.dc_itemInfo[Goods] = new Item { ID = Goods, Type = (int)E_BagType.Item, Quality = 3 };
        GameSheetMgr.dc_itemInfo[Goods2] = new Item { ID = Goods2, Type = (int)E_BagType.Item, Quality = 2 };
        GameSheetMgr.dc_itemInfo[Equip] = new Item
        {
            ID = Equip,
            Type = (int)E_BagType.Equip,
            EquipBaseAttr = [Line(13, "7"), Line(11, "7"), Line(14, "7")],
            EquipSpAttr = [Line(61, "3"), Line(21, "3"), Line(16, "3")],
            EquipSkillAttr = [new EquipAttr { AttrType = 900, AttrNumMin = "5", AttrNumMax = "6" }],
        };
        GameSheetMgr.dc_shopItem[ShopOffer] = new ShopItem { ID = ShopOffer };
        for (var q = 1; q <= 6; q++)
            GameSheetMgr.dc_qualitysetinfo[q] = new QualitySetInfo { ID = q, AttrRate = 100 };

        PlayerMapMgr.GetInstance().Init();
        RewardDataMgr.GetInstance().Init();
    }

    public TestWorld Test { get; }
    public GameWorld World => Test.World;
    public RewardDataMgr Drops => RewardDataMgr.GetInstance();
    public PlayerMapMgr Maps => PlayerMapMgr.GetInstance();

    public static EquipAttr Line(int type, string amount) => new() { AttrType = type, AttrNumMin = amount, AttrNumMax = amount };

    /// <summary>An entry of a fixed count (no count roll).</summary>
    public static Drops Entry(int itemid, int num = 1, int dropType = (int)E_BagType.Item, int p1 = 0, int p2 = 0, int p3 = 0) =>
        new() { ItemID = itemid, NumMin = num, NumMax = num, DropType = dropType, Param1 = p1, Param2 = p2, Param3 = p3 };

    public void Reward(int id, E_Drop_Type type, params Drops[] drops) =>
        GameSheetMgr.dc_rewardInfo[id] = new RewardInfo { ID = id, Type = (int)type, Drops = drops };

    /// <summary>Rolls without granting.</summary>
    public List<ItemInfo> Roll(int rewardid, int quality = 1, int stage = 1) => Drops.DropItemsClient(rewardid, 1, quality, stage);

    /// <summary>
    /// Reseeds the world so that its next chance roll (a uniform integer in [1, 9999]) is
    /// <paramref name="roll"/>.
    /// </summary>
    public void NextChanceRollIs(int roll)
    {
        for (var seed = 0; ; seed++)
        {
            if (new GameRandom(seed).Range(1, 10000) == roll)
            {
                World.Random.Reseed(seed);
                return;
            }
        }
    }

    /// <summary>The chance rolls the world will make next, without using them up.</summary>
    public int[] PeekChanceRolls(int seed, int n)
    {
        World.Random.Reseed(seed);
        var shadow = new GameRandom(seed);
        return Enumerable.Range(0, n).Select(_ => shadow.Range(1, 10000)).ToArray();
    }

    public void Dispose() => Test.Dispose();
}
