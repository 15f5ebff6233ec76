using Game.config;

namespace ContentGen;

/// <summary>
/// Creature rows. Ids are the region's three digits followed by a serial: 100xxx tutorial and
/// summons, 101xxx the main tower (101000 + band × 10 + 1 to 5), 102xxx the city, 103001-103017 the
/// herbs of the herb garden (103017 the special one), 104xxx to 108xxx the farming maps (map
/// id × ... see Maps) and their dungeons. Ranks by sub-type: 0 monster, 1 elite, 2 boss, 3 legend,
/// 4 epic, 5 myth. Monsters never attack (only bosses and their skill casters do), so only
/// bosses carry attack skills.
/// </summary>
public sealed class Creatures(Db db)
{
    public const int Dog = 100901;

    public Creature Monster(int id, string name, int d, int element, int sub = 0, int mapId = 0)
    {
        var c = Base(id, name, d, element, sub, mapId);
        c.Type = 1;
        db.Creature.Add(c);
        return c;
    }

    public Creature Boss(int id, string name, int d, int element, int sub, int[] atk, int[]? skills = null, bool hero = false, bool passive = false, int mapId = 0)
    {
        var c = Base(id, name, d, element, sub, mapId);
        c.Type = 2;
        c.Atk = atk;
        c.AtkLv = [.. atk.Select(_ => Math.Clamp(1 + d / 15, 1, 20))];
        if (skills is { Length: > 0 })
        {
            c.Skill = skills;
            c.SkillLv = [.. skills.Select(_ => Math.Clamp(1 + d / 15, 1, 20))];
        }
        if (passive)
        {
            c.PassiveSkill = [8017];
            c.PassiveSkillLv = [Math.Clamp(1 + d / 15, 1, 20)];
        }
        if (hero)
            c.Body = "hero_" + id;
        db.Creature.Add(c);
        return c;
    }

    static Creature Base(int id, string name, int d, int element, int sub, int mapId) => new()
    {
        ID = id,
        Name = name,
        Icon = "head_" + id,
        MapId = mapId,
        SubType = sub,
        LingGenType = element,
        Reaml = Curves.Realm(d),
        Level = Curves.PlayerLevel(d),
        AttrInfo = MonsterAttrs.Block(d),
    };

    public static void Build(Db db)
    {
        var c = new Creatures(db);
        var dog = c.Base_(Dog, "噬魂妖犬", 50, 3);
        dog.Type = 12;
        dog.Atk = [8020];
        dog.AtkLv = [5];
        dog.Skill = [8021];
        dog.SkillLv = [5];
        db.Creature.Add(dog);
        var dog2 = c.Base_(Dog + 1, "冥府恶犬", 200, 4);
        dog2.Type = 12;
        dog2.Atk = [8020];
        dog2.AtkLv = [15];
        dog2.Skill = [8021];
        dog2.SkillLv = [15];
        db.Creature.Add(dog2);
    }

    Creature Base_(int id, string name, int d, int element) => Base(id, name, d, element, 0, 0);
}
