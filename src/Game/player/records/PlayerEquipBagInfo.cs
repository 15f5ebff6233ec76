namespace Game.player;

/// <summary>The equipment bag, "PlayerEquipBagInfo.txt": every unworn piece (kind 9, unique uid).</summary>
public sealed class PlayerEquipBagInfo
{
    public List<ItemInfo> Equips = [];
}
