namespace Game.player;

/// <summary>Item sub-types (`Item.SubType`): the currencies 101 to 113 and the garden goods 301 to 305.</summary>
public enum E_BagSubType
{
    Money = 101,
    Exp = 102,
    Contribute = 103,
    Aura = 104,
    FavorExp = 105,
    MeiLi = 106,
    QiYun = 107,
    HunPo = 108,
    VipExp = 109,
    JingLi = 110,
    XianYu = 111,
    HunLi = 112,
    YuanQi = 113,

    Frag = 301,
    Seed = 302,
    Grass = 303,
    DanYao = 304,
    JiaYao = 305,
}
