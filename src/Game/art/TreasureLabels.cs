using Engine;
using Game.config;

namespace Game.art;

/// <summary>
/// The Chinese name behind a treasure picture: the artifact whose `Res` or `Icon` is the picture
/// (its `Name`), or the natal treasure whose `Icon` or `Res` is (its `Desc`, which names it).
/// Null before the tables are loaded or when no row names the picture.
/// </summary>
static class TreasureLabels
{
    public static string? Of(GameWorld world, string picture)
    {
        var tables = world.GetSingleton<GameSheetMgr>()?.tables;
        if (tables == null)
            return null;
        foreach (var row in tables.dc_ShenQi.Values)
            if (row.Res == picture || row.Icon == picture)
                return row.Name;
        foreach (var row in tables.dc_BenMingFaBao.Values)
            if (row.Icon == picture || row.Res == picture)
                return row.Desc;
        return null;
    }
}
