using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>Start-up, the bag's indexes, the bag sort and the item lookups.</summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>Counter type of the old primordial-qi counter, folded into `YuanQi` at start-up.</summary>
    const int LegacyYuanQiCounter = 1;

    /// <summary>The reward of the start-up goods.</summary>
    public const int StartUpGoodsRewardId = 97;

    /// <summary>Start-up; after `PlayerMapMgr`, `RewardDataMgr` and `PlayerEquipBagMgr`.</summary>
    public void Init()
    {
        dc_itemInfo = GameSheetMgr.dc_itemInfo;
        LoadOrCreateRecord();
        ConnectServices();
        PlayerEquips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        ClearIndexes();

        // A new game holds until the tutorial moves on, so every start before that begins again
        // with the start-up equipment and goods.
        if (playerInfo.GuildStep == 1)
            GrantStartUpRewards();

        CheckType = 0;
        CheckSubType = 0;
        CheckQuality = 0;

        if (!playerInfo.isDataEncrypt && playerInfo.GuildStep > 1)
            MoveEquipmentOutOfGoods();

        CreateBagDc();
        CreateQualityDc();
        IndexUseRecords();
        IndexCounters();

        SavePlayerInfo();
        PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo();
        var events = EventCenter.GetInstance();
        events.RemoveEventListener(EventDefine.PlayAdvert, PlayAdvert);
        events.AddEventListener(EventDefine.PlayAdvert, PlayAdvert);
    }

    void LoadOrCreateRecord()
    {
        if (PlayerRecords.GetInstance().Open<Player>(PlayerInfo_Url, out _) is { } loaded)
        {
            playerInfo = loaded;
        }
        else
        {
            playerInfo = new Player();
            SavePlayerInfo();
        }
    }

    void ClearIndexes()
    {
        comsume.Clear();
        bag_index_to_iteminfo.Clear();
        bag_itemid_to_index.Clear();
        bag_uid_to_index.Clear();
        uid_to_iteminfo.Clear();
        dc_equip_wear.Clear();
        dc_check_item.Clear();
        dc_ronglian_item.Clear();
        dc_ItemUseCount.Clear();
        dc_ItemAllUseCount.Clear();
        dc_PlayerDataValue.Clear();
    }

    void GrantStartUpRewards()
    {
        playerInfo.Goods.Clear();
        var rewards = RewardDataMgr.GetInstance();
        var equipment = rewards.DropItemsClient(GameSheetMgr.dc_globalInfo.InitEquipDropId, 0, 1, 1);
        // The first piece that reached the equipment bag is put on; an empty roll wears nothing.
        var first = equipment.FirstOrDefault(i => i.BagType == (int)E_BagType.Equip && uid_to_iteminfo.ContainsKey(i.UID));
        if (first != null)
            WearEquip(first);
        rewards.DropItemsClient(StartUpGoodsRewardId, 0, 1, 1);
    }

    /// <summary>Records of old versions kept unworn equipment among the goods.</summary>
    void MoveEquipmentOutOfGoods()
    {
        var pieces = playerInfo.Goods.Where(g => g.BagType == (int)E_BagType.Equip).ToList();
        playerInfo.Goods.RemoveAll(g => g.BagType == (int)E_BagType.Equip);
        PlayerEquips.AddRange(pieces);
        playerInfo.isDataEncrypt = true;
        SavePlayerInfo();
    }

    /// <summary>The use counts per item and per use group; a second record of one item is dropped.</summary>
    void IndexUseRecords()
    {
        playerInfo.jiaYaoAttrs.RemoveAll(record =>
        {
            if (!dc_ItemUseCount.TryAdd(record.id, record))
                return true;
            var group = dc_itemInfo.TryGetValue(record.id, out var row) ? row.UseMaxNum : 0;
            dc_ItemAllUseCount[group] = dc_ItemAllUseCount.GetValueOrDefault(group) + record.num;
            return false;
        });
    }

    void IndexCounters()
    {
        var counters = playerInfo.PlayerDataValues;
        if (counters.RemoveAll(c => !dc_PlayerDataValue.TryAdd(c.type, c)) is > 0 and var dropped)
            GameWorld.Current.Log.Warn($"{dropped} second player counters of one type were dropped.");
        // The old primordial-qi counter becomes the currency; it leaves the list and the index.
        if (dc_PlayerDataValue.Remove(LegacyYuanQiCounter, out var legacy))
        {
            playerInfo.YuanQi += legacy.num;
            legacy.num = 0;
            counters.Remove(legacy);
        }
    }

    /// <summary>Rebuilds the stack, worn and display indexes; duplicate entries are dropped with a log line.</summary>
    public void CreateBagDc()
    {
        comsume.Clear();
        bag_index_to_iteminfo.Clear();
        bag_itemid_to_index.Clear();
        bag_uid_to_index.Clear();
        uid_to_iteminfo.Clear();
        dc_equip_wear.Clear();
        var slot = 0;

        var dropped = playerInfo.Goods.RemoveAll(item =>
        {
            if (item.BagType >= 100)
                return !dc_equip_wear.TryAdd(item.BagType, item);
            if (!comsume.TryAdd(item.ID, item))
                return true;
            if (PassesGoodsFilter(item))
                TakeSlot(bag_itemid_to_index, item.ID, item, ref slot);
            return false;
        });
        dropped += PlayerEquips.RemoveAll(piece =>
        {
            if (!uid_to_iteminfo.TryAdd(piece.UID, piece))
                return true;
            if (PassesEquipFilter(piece))
                TakeSlot(bag_uid_to_index, piece.UID, piece, ref slot);
            return false;
        });
        if (dropped > 0)
            GameWorld.Current.Log.Warn($"道具数据异常，{dropped}条重复的道具记录已移除");
    }

    /// <summary>Puts an item in the next display slot and records the slot under its key.</summary>
    void TakeSlot<TKey>(Dictionary<TKey, int> slotOf, TKey key, ItemInfo item, ref int slot)
        where TKey : notnull
    {
        bag_index_to_iteminfo[slot] = item;
        slotOf[key] = slot;
        slot++;
    }

    /// <summary>The bag filter for goods: kind, lowest quality and sub-type.</summary>
    bool PassesGoodsFilter(ItemInfo item) =>
        CheckType == 0 || (item.BagType == CheckType && item.Quality >= CheckQuality && PassesSubTypeFilter(item));

    /// <summary>The rebuild's filter for equipment: every piece with every kind shown, else kind and sub-type (quality is not tested).</summary>
    bool PassesEquipFilter(ItemInfo piece) =>
        CheckType == 0 || (piece.BagType == CheckType && PassesSubTypeFilter(piece));

    bool PassesSubTypeFilter(ItemInfo item) =>
        CheckSubType == 0 || (dc_itemInfo.TryGetValue(item.ID, out var row) && row.SubType == CheckSubType);

    /// <summary>Rebuilds `dc_check_item` (quality 4 and above, in smelting order) and fires `UpdateBagPanel`.</summary>
    public void CreateQualityDc()
    {
        dc_check_item = PlayerEquips.Where(p => p.Quality > 3)
            .OrderByDescending(p => p.IsNew).ThenBy(p => p.Quality).ThenBy(p => p.Stage)
            .ToList();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
    }

    /// <summary>Goods: by kind, then the higher quality, then the higher id.</summary>
    static readonly Comparison<ItemInfo> GoodsOrder = static (a, b) =>
    {
        var c = a.BagType.CompareTo(b.BagType);
        if (c == 0)
            c = b.Quality.CompareTo(a.Quality);
        return c != 0 ? c : b.ID.CompareTo(a.ID);
    };

    /// <summary>Equipment: the higher power, then the higher quality, then the higher id.</summary>
    static readonly Comparison<ItemInfo> EquipOrder = static (a, b) =>
    {
        var c = b.Power.CompareTo(a.Power);
        if (c == 0)
            c = b.Quality.CompareTo(a.Quality);
        return c != 0 ? c : b.ID.CompareTo(a.ID);
    };

    /// <summary>What the sort last wrote or found in each record file: the record's JSON and the file's bytes.</summary>
    readonly Dictionary<string, (byte[] json, byte[] file)> sortSaves = new(StringComparer.Ordinal);

    /// <summary>Sorts both halves of the bag, saves, rebuilds the indexes; the new marks show once.</summary>
    public void BagSort()
    {
        SortIfOutOfOrder(playerInfo.Goods, GoodsOrder);
        SortIfOutOfOrder(PlayerEquips, EquipOrder);
        SaveUnlessOnDisk(playerInfo, PlayerInfo_Url);
        SaveUnlessOnDisk(PlayerEquipBagMgr.GetInstance().playerEquipBagInfo, PlayerEquipBagMgr.PlayerInfo_Url);
        CreateBagDc();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
        foreach (var piece in PlayerEquips)
        {
            if (piece.IsNew == 1)
                piece.IsNew = 0;
        }
    }

    /// <summary>
    /// Sorts the list unless it is already in order: a sorted bag keeps its order, equal pieces
    /// included, instead of having them swapped by every sort.
    /// </summary>
    static void SortIfOutOfOrder(List<ItemInfo> items, Comparison<ItemInfo> order)
    {
        for (var i = 1; i < items.Count; i++)
        {
            if (order(items[i - 1], items[i]) > 0)
            {
                items.Sort(order);
                return;
            }
        }
    }

    /// <summary>
    /// Saves the record as <see cref="EncryptMgr.Save{T}"/> does, but writes nothing when its file
    /// already holds exactly those bytes: opening a bag that is in order and saved costs no disk
    /// write. The JSON is compared with the last one seen before the record is enciphered again.
    /// While saves are held (the start) the record is saved as usual, so the held bytes stay the newest.
    /// </summary>
    void SaveUnlessOnDisk<T>(T record, string path)
    {
        if (EncryptMgr.SavesHeld)
        {
            sortSaves.Remove(path);
            EncryptMgr.Save(record, path);
            return;
        }
        byte[] json;
        try
        {
            json = RecordJson.SerializeToUtf8Bytes(record);
        }
        catch (System.Text.Json.JsonException)
        {
            // The save logs and reports it.
            sortSaves.Remove(path);
            EncryptMgr.Save(record, path);
            return;
        }
        // The file the save writes: a path that is not rooted lies inside the data folder.
        var file = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(EncryptMgr.persistentDataPath, path));
        if (sortSaves.TryGetValue(path, out var last) && last.json.AsSpan().SequenceEqual(json) && FileHolds(file, last.file))
            return;
        sortSaves.Remove(path);
        var bytes = EncryptMgr.EncryptRecordBytes(json, EncryptMgr.RecordKey);
        if (!FileHolds(file, bytes))
            EncryptMgr.WriteRecordFile(path, bytes);
        sortSaves[path] = (json, bytes);
    }

    /// <summary>True when the file's content is exactly these bytes; false when it is missing or cannot be read.</summary>
    static bool FileHolds(string path, byte[] bytes)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (file.Length != bytes.Length)
                return false;
            var read = System.Buffers.ArrayPool<byte>.Shared.Rent(bytes.Length);
            try
            {
                file.ReadExactly(read, 0, bytes.Length);
                return read.AsSpan(0, bytes.Length).SequenceEqual(bytes);
            }
            finally
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(read);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The balance of a currency, the count of a goods stack; 0 for anything else (equipment included).</summary>
    public long GetItemNum(int itemid, int favornpcid = 0)
    {
        if (!dc_itemInfo.TryGetValue(itemid, out var row))
            return 0;
        return row.Type switch
        {
            (int)E_BagType.Money => GetMoneyNum(row.SubType, favornpcid),
            (int)E_BagType.Item or (int)E_BagType.LingYao => comsume.TryGetValue(itemid, out var stack) ? stack.Num : 0,
            _ => 0,
        };
    }

    /// <summary>The goods stack of that id, or null.</summary>
    public ItemInfo? GetItemInfoByID(int itemid, int favornpcid = 0) => comsume.GetValueOrDefault(itemid);

    /// <summary>The bag filter for equipment: kind and sub-type (quality is not tested).</summary>
    public bool IsCheckItem(ItemInfo itemInfo) =>
        (CheckType == 0 || CheckType == itemInfo.BagType) && PassesSubTypeFilter(itemInfo);

    /// <summary>Creates the counter of that type (capped by table "PlayerValue") when it is missing.</summary>
    public void NewPlayerDataValue(int type)
    {
        if (dc_PlayerDataValue.ContainsKey(type))
            return;
        var max = GameSheetMgr.dc_PlayerValue.TryGetValue(type, out var row) ? row.MaxNum : 0;
        var counter = new PlayerDataValue { type = type, num = 0, maxnum = max };
        dc_PlayerDataValue[type] = counter;
        playerInfo.PlayerDataValues.Add(counter);
    }

    /// <summary>Listener of `PlayAdvert`: luck points for the wheel; not saved here.</summary>
    public void PlayAdvert() => playerInfo.BlessNum += (PlayerSeams.Fighter?.buff_res_addLucky ?? 0) + 5;
}
