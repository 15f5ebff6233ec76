using Game.config;

namespace Game.player;

/// <summary>
/// One stack of goods or one piece of equipment, and the item value of every roll result,
/// reward list and cost list. Data only here; the player model adds its operations to this
/// partial class.
/// </summary>
public partial class ItemInfo
{
    /// <summary>Item id (a row of "Item"); in roll results of kind 99 a reward id, of kind 50 a shop item id.</summary>
    public int ID;

    /// <summary>Count; 1 for equipment.</summary>
    public long Num;

    /// <summary>Unique id of an equipment piece; 0 for goods.</summary>
    public long UID;

    /// <summary>Attribute lines of an equipment piece.</summary>
    public List<AttrAddStruct> EquipAttrItem = [];

    /// <summary>Per line, 1 when the line is perfect.</summary>
    public int[] IsPerfect = new int[6];

    public bool IsAllPerfect;
    public int Stage;

    /// <summary>Quality 1-6.</summary>
    public int Quality;

    /// <summary>
    /// Kind, an `E_BagType` value (1 currency, 2 goods, 9 equipment in the bag, 99 a nested
    /// reward id...), or for a worn piece its worn-slot key page × 100 + slot + 1.
    /// </summary>
    public int BagType;

    /// <summary>Sale price in spirit stones.</summary>
    public int Price;

    /// <summary>Selection mark; no behaviour depends on it.</summary>
    public int IsChoose;

    /// <summary>1 = piece marked new.</summary>
    public int IsNew;

    /// <summary>NPC whose favour a favour item raises.</summary>
    public int FavorNpc;

    /// <summary>Combat power of an equipment piece.</summary>
    public int Power;

    /// <summary>Lucky-wheel prize already collected.</summary>
    public bool IsGet;
}
