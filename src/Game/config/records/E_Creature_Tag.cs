namespace Game.config;

/// <summary>Marks a fighter carries: the static ones come from its row's `Tabs` list.</summary>
public enum E_Creature_Tag
{
    XieMo = 1,
    MuHurt = 2,
    ShuiBingDong = 3,
    BingDong = 4,
    ShuiTimeBingDong = 5,
    ShuiBeAtkTime = 6,
    ShuiBingDong2 = 7,
}
