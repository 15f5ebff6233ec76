namespace Game.player;

/// <summary>Copies and conversions of an item.</summary>
public partial class ItemInfo
{
    /// <summary>A new item with every field copied; the lines and the perfect flags stay shared with this one.</summary>
    public ItemInfo Clone() => (ItemInfo)MemberwiseClone();

    /// <summary>The number of perfect lines.</summary>
    public int PerfectNum() => IsPerfect.Sum();

    /// <summary>
    /// The message client's form of an equipment piece (lines converted, perfect flags shared);
    /// any other kind gives an empty record.
    /// </summary>
    public SocketIteminfo CoverToSocketItemInfo()
    {
        if (BagType != (int)E_BagType.Equip)
            return new SocketIteminfo();
        return new SocketIteminfo
        {
            id = ID,
            uuid = UID,
            type = BagType,
            num = Num,
            quality = Quality,
            stage = Stage,
            attr = EquipAttrItem.Select(l => l.CoverToAttributeStruct()).ToList(),
            isPerfect = IsPerfect,
            npcId = FavorNpc,
            power = Power,
        };
    }
}
