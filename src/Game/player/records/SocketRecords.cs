namespace Game.player;

/// <summary>The item record of the optional message client (its reward and cost lists).</summary>
public sealed class SocketIteminfo
{
    public int id;
    public long uuid;
    public int type;
    public long num;
    public int quality;
    public int stage;
    public List<AttributeStruct> attr = [];
    public int[]? isPerfect;
    public int npcId;
    public int power;

    /// <summary>
    /// The game's item for this record: id, kind, count, quality and favour NPC; equipment
    /// (kind 9) also its unique id, stage, lines, perfect flags (the same array) and power.
    /// </summary>
    public ItemInfo CoverToItemInfo()
    {
        var item = new ItemInfo { ID = id, BagType = type, Num = num, Quality = quality, FavorNpc = npcId };
        if (type == (int)E_BagType.Equip)
        {
            item.UID = uuid;
            item.Stage = stage;
            item.EquipAttrItem = attr.Select(a => a.CoverToAttrAddStruct()).ToList();
            if (isPerfect != null)
                item.IsPerfect = isPerfect;
            item.Power = power;
        }
        return item;
    }
}

/// <summary>Body of the message client's cost request (code 1152).</summary>
public sealed class SocketSendConsumeId
{
    public string? rid;
    public string? token;
    public int func;
    public int consumeid;
}
