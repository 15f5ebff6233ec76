namespace Game.player;

/// <summary>
/// Kinds of `ItemInfo.BagType`: the item kinds of table "Item", the kinds that only roll results
/// carry, and the worn-slot keys page × 100 + slot + 1 of worn equipment.
/// </summary>
public enum E_BagType
{
    Money = 1,
    Item = 2,
    LingYao = 3,
    MagicWeapon = 4,
    Equip = 9,
    ShopItem = 50,
    Attr = 51,
    Tips = 52,
    DropEvent = 54,
    HangUpEquipNum = 55,

    /// <summary>A nested reward id; roll results only.</summary>
    Reward = 99,

    Weapon1 = 101,
    Clothes1 = 102,
    Ring1 = 103,
    Necklace1 = 104,
    Belt1 = 105,
    Shoes1 = 106,
    Weapon2 = 201,
    Clothes2 = 202,
    Ring12 = 203,
    Necklace2 = 204,
    Belt2 = 205,
    Shoes2 = 206,
    Weapon3 = 301,
    Clothes3 = 302,
    Ring3 = 303,
    Necklace3 = 304,
    Belt3 = 305,
    Shoes3 = 306,
    Weapon4 = 401,
    Clothes4 = 402,
    Ring4 = 403,
    Necklace4 = 404,
    Belt4 = 405,
    Shoes4 = 406,
    Weapon5 = 501,
    Clothes5 = 502,
    Ring5 = 503,
    Necklace5 = 504,
    Belt5 = 505,
    Shoes5 = 506,
    Weapon6 = 601,
    Clothes6 = 602,
    Ring6 = 603,
    Necklace6 = 604,
    Belt6 = 605,
    Shoes6 = 606,
}
