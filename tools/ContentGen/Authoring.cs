/*
 * Creates one Db and one Gates over it, passes them through the table builders in a fixed sequence
 * and returns the filled Db. The builders share that Db, so moving a call changes what later ones
 * can find.
 */
namespace ContentGen;

/// <summary>Builds every table in an order where each part finds the rows it refers to.</summary>
public static class Authoring
{
    public static Db Build()
    {
        var db = new Db();
        var g = new Gates(db);
        Attrs.Build(db);
        Combat.Build(db);
        Realms.Build(db);
        Skills.Build(db);
        Items.Build(db);
        Suits.Build(db);
        Treasures.Build(db);
        MonsterAttrs.Build(db);
        Rewards.Build(db);
        Maps.Build(db);
        Consumes.Build(db);
        Economy.Build(db, g);
        Texts.Build(db, g);
        Dialogues.Build(db);
        Npcs.Build(db, g);
        Quests.Build(db, g);
        NpcScreens.Build(db, g);
        ItemLimits(g);
        Global.Build(db, g);
        return db;
    }

    static void ItemLimits(Gates g)
    {
        g.Count(Counts.MoneyTree, 1, 50);
        g.Count(Counts.LuckyWheel, 1, 10);
        for (var i = 0; i < Items.HerbNames.Length; i++)
            g.Count(Counts.HerbUse(i), 0, 30 + 10 * i);
        // The last number grows by 10 per pill: 20 at index 0, 60 at index 4. From index 4 on a
        // formula goes with it, there "formula1:60,5,Reaml".
        for (var i = 0; i < Items.PillNames.Length; i++)
            g.Count(Counts.PillUse(i), 0, 20 + 10 * i, i >= 4 ? $"formula1:{20 + 10 * i},5,Reaml" : null);
        g.Count(Counts.SoulFruitUse, 0, 100);
        g.Count(Counts.CappedPillUse, 0, 50);
    }
}
