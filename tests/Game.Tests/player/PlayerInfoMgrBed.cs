/*
 * Gives a test its own world in which the player manager can be called directly, and replaces its
 * outside collaborators with in-memory fakes. A test makes the bed, adds item rows with Row,
 * builds stacks or pieces, calls Mgr, and then reads the manager's state or the lists the fakes
 * filled. The fakes are registered as seams on the world, so the world is made first and the
 * manager's fields are filled after that. Count and Record listen for events and have to be set up
 * before the action they watch. Disposing the bed disposes the world.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>
/// A fresh world with the player manager set up directly (no start-up): an empty record, the
/// equipment bag's list, item rows made by the test, and fakes for the tips, screens, battle
/// director and message client that record what they were asked.
/// </summary>
internal sealed class PlayerInfoMgrBed : IDisposable
{
    // Currency item ids of the test rows: sub-type − 100.
    public const int MoneyId = 1;
    public const int ExpId = 2;
    public const int HunPoId = 8;
    public const int JingLiId = 10;
    public const int FavorId = 5;
    public const int MeiLiId = 6;

    public PlayerInfoMgrBed(int seed = 1)
    {
        // The seams below are registered on W.World, so the world must exist first. The fakes come
        // from property initialisers, which run before this body, so they are ready to be
        // registered.
        W = new TestWorld(seed: seed);
        PlayerSeams.Register<IPlayerTips>(W.World, Tips);
        PlayerSeams.Register<IPlayerScreens>(W.World, Screens);
        PlayerSeams.Register<IMainScreen>(W.World, Main);
        PlayerSeams.Register<IBattleDirector>(W.World, Director);
        PlayerSeams.Register<IMessageClient>(W.World, Client);
        Mgr = PlayerInfoMgr.GetInstance();
        Mgr.playerInfo = new Player();
        // No start-up runs here to connect the manager with the equipment record, so its list is
        // handed over by hand. Without this the bag and the record saved by PlayerEquipBagMgr
        // would not be about the same pieces.
        Mgr.PlayerEquips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        // Row writes to GameSheetMgr.dc_itemInfo later on, so a test that replaced that dictionary
        // after this line would leave the manager reading the old one.
        Mgr.dc_itemInfo = GameSheetMgr.dc_itemInfo;
        // Sub-types 101 to 113 become ids 1 to 13: sub-type 108, for example, gives id 8, which is
        // HunPoId. Tests can therefore grant currencies without adding rows for them.
        for (var sub = 101; sub <= 113; sub++)
            Row(sub - 100, type: 1, subType: sub);
    }

    public TestWorld W { get; }
    public PlayerInfoMgr Mgr { get; }
    public Player P => Mgr.playerInfo;
    public FakeTips Tips { get; } = new();
    public FakeScreens Screens { get; } = new();
    public FakeMainScreen Main { get; } = new();
    public FakeDirector Director { get; } = new();
    public FakeMessageClient Client { get; } = new();

    /// <summary>Adds an item row to the world's `Item` table.</summary>
    public Item Row(int id, int type = 2, int subType = 0, int function = 0, int p1 = 0, int p2 = 0, int p3 = 0,
        int useMaxNum = 0, bool auto = false, int position = 0, int quality = 1)
    {
        var row = new Item
        {
            ID = id,
            Type = type,
            SubType = subType,
            Name = "物品" + id,
            Function = function,
            Prama1 = p1,
            Prama2 = p2,
            Prama3 = p3,
            UseMaxNum = useMaxNum,
            IsUseAuto = auto,
            Position = position,
            Quality = quality,
        };
        // Assigning by key replaces a row that has the same id instead of throwing, so a test may
        // redefine one of the currency rows.
        GameSheetMgr.dc_itemInfo[id] = row;
        return row;
    }

    /// <summary>A goods stack in the bag, indexed as the rebuild would.</summary>
    public ItemInfo Stack(int id, long num, int quality = 1)
    {
        var stack = new ItemInfo { ID = id, Num = num, BagType = 2, Quality = quality };
        P.Goods.Add(stack);
        // The stack was put into Goods without AddItems, so no grant rule ran on it. The lookups
        // by id only know it after this rebuild.
        Mgr.CreateBagDc();
        return stack;
    }

    /// <summary>An equipment piece (not yet in any bag).</summary>
    public static ItemInfo Piece(int id, int quality = 1, int stage = 1, int price = 0, int power = 0, int isNew = 0) =>
        new() { ID = id, Num = 1, BagType = 9, Quality = quality, Stage = stage, Price = price, Power = power, IsNew = isNew };

    /// <summary>Counts raises of one event (with or without its argument) from now on.</summary>
    public Func<int> Count(EventDefine e)
    {
        // The listener and the returned function share this variable, so the function gives the
        // count at the moment it is called. Call it after the action under test.
        var n = 0;
        EventCenter.GetInstance().AddEventListener(e, () => n++);
        return () => n;
    }

    /// <summary>
    /// Collects the argument of each raise of the event, in order, from this call on. The returned
    /// function hands out the live list and not a snapshot, so later raises still show up in a list
    /// fetched earlier.
    /// </summary>
    public Func<List<T>> Record<T>(EventDefine e)
    {
        var seen = new List<T>();
        EventCenter.GetInstance().AddEventListener<T>(e, seen.Add);
        return () => seen;
    }

    public void Dispose() => W.Dispose();
}

/// <summary>
/// Keeps what the manager wanted to show, one list per kind of tip. Plain and power tips both land
/// in Texts, so a test cannot tell them apart there, and attribute gains are dropped.
/// </summary>
internal sealed class FakeTips : IPlayerTips
{
    public List<string> Texts { get; } = [];
    public List<(E_BagSubType type, long num)> Money { get; } = [];
    public List<ItemInfo> Items { get; } = [];
    public List<int> NotEnough { get; } = [];

    public void CreateTips(string text) => Texts.Add(text);
    public void CreatePowerTips(string text) => Texts.Add(text);
    public void CreateRewardTip(E_BagSubType type, long num) => Money.Add((type, num));
    /// <summary>
    /// The object itself is stored, so a change made to it after the tip also shows in Items.
    /// </summary>
    public void CreateRewardTip(ItemInfo itemInfo) => Items.Add(itemInfo);
    public void CreateRewardTip(List<ItemInfo> items) => Items.AddRange(items);
    public void CreateItemNotEnough(int itemId) => NotEnough.Add(itemId);
    public void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains) { }
}

/// <summary>
/// Records the reward lists by reference and counts the requests for the name panel. The offline
/// reward panel leaves no trace, so a test cannot assert on it.
/// </summary>
internal sealed class FakeScreens : IPlayerScreens
{
    public List<List<ItemInfo>> RewardPanels { get; } = [];
    public int ChangeNamePanels { get; private set; }

    public void ShowRewardPanel(List<ItemInfo> items) => RewardPanels.Add(items);
    public void ShowOutLineRewardPanle(int lerp) { }
    public void ShowChangeNamePanel() => ChangeNamePanels++;
}

/// <summary>
/// Writes its calls into a single list of strings, which keeps their order across methods. A call
/// with an id reads like "danyao 5".
/// </summary>
internal sealed class FakeMainScreen : IMainScreen
{
    public List<string> Calls { get; } = [];

    public void GoToHomePanel() => Calls.Add("home");
    public void UpdateDanYaoinfo(int id) => Calls.Add("danyao " + id);
    public void UpdateFaBaoinfo(int id) => Calls.Add("fabao " + id);
    public void ChangeName() => Calls.Add("name");
}

/// <summary>
/// Has no fighter until a test sets Fighter, so by default the manager works without any fighter
/// bonuses. Only CreateMonstor is counted; the map and level information stay null.
/// </summary>
internal sealed class FakeDirector : IBattleDirector
{
    public FakeFighter? Fighter { get; set; }
    public int Spawns { get; private set; }

    public IPlayerFighter? PlayerFighter => Fighter;
    public PlayerMapInfo? NowMapInfo => null;
    public LevelAttrInfo? NowLevelAttrInfo => null;

    public void CreateMonstor() => Spawns++;
    public void CreateYuanShenHero() { }
    public void GoDownYuanShenHero() { }
    public void CreateHangUpBox(List<ItemInfo> items) { }
}

/// <summary>
/// A fighter whose buffs are neutral until a test fills in the properties it needs, such as the
/// equipment sale bonus. AttackBySkill is the one action that is recorded; the buff methods do
/// nothing, so adding a buff here changes no attribute.
/// </summary>
internal sealed class FakeFighter : IPlayerFighter
{
    public List<int> Casts { get; } = [];

    public int buff_res_addLucky { get; set; }
    public DoubleInt buff_res_addSaleEquipMoney { get; set; } = new();
    public IReadOnlyDictionary<int, List<int>> buff_res_addReward { get; } = new Dictionary<int, List<int>>();
    public IReadOnlyDictionary<int, int> dc_mapEquipDrop { get; } = new Dictionary<int, int>();
    public BaseAttrInfo BuffAttrForever { get; } = new();
    public BaseAttrInfo nowAttrInfo { get; set; } = new();
    public BaseAttrInfo fabaoAttrInfo { get; set; } = new();

    public IEnumerable<Buff> SheetBuffsOfEffect(int effect) => [];
    public IEnumerable<AttrAddStruct> LiveBuffLinesOfEffect(int effect) => [];
    public void AddBuff(int buffid, int skillid, bool fromSelf, bool execute) { }
    public void RemoveBuff(int buffid, int skillid, bool execute) { }
    public void RemoveSkill(int skillid) { }
    public void ExecAllBuff() { }
    public void CalculateAllBuffAttrForever() { }
    public void AttackBySkill(int skillid) => Casts.Add(skillid);
}

/// <summary>
/// Starts as not logged in, so code that checks the connection needs the flag set by the test.
/// SendMessage does not look at the flag and records the message in either state.
/// </summary>
internal sealed class FakeMessageClient : IMessageClient
{
    public bool IsLoggedInAndConnected { get; set; }
    public string? rid { get; set; }
    public string? token { get; set; }
    public List<(int code, object body)> Sent { get; } = [];

    public void SendMessage(int code, object body) => Sent.Add((code, body));
}
