using Engine;
using Game.config;

namespace Game.art;

/// <summary>
/// The Chinese name behind a picture, read from the loaded tables, so a picture can show what its
/// owner is called. Null before the tables are loaded or when no row names the picture.
/// </summary>
static class PictureLabels
{
    static SheetTables? Tables(GameWorld world) => world.GetSingleton<GameSheetMgr>()?.tables;

    /// <summary>
    /// A treasure picture's: the artifact whose `Res` or `Icon` is the picture (its `Name`), or the
    /// natal treasure whose `Icon` or `Res` is (its `Desc`, which names it).
    /// </summary>
    public static string? Treasure(GameWorld world, string picture)
    {
        if (Tables(world) is not { } tables)
            return null;
        foreach (var row in tables.dc_ShenQi.Peek.Values)
            if (row.Res == picture || row.Icon == picture)
                return row.Name;
        foreach (var row in tables.dc_BenMingFaBao.Peek.Values)
            if (row.Icon == picture || row.Res == picture)
                return row.Desc;
        return null;
    }

    /// <summary>A skill icon's: the `Name` of the first skill (by id) whose `Icon` is the picture.</summary>
    public static string? Skill(GameWorld world, string picture)
    {
        if (Tables(world) is not { } tables)
            return null;
        string? name = null;
        var best = int.MaxValue;
        foreach (var (id, row) in tables.dc_skillInfo.Peek)
            if (row.Icon == picture && id < best)
                (best, name) = (id, row.Name);
        return name;
    }
}
