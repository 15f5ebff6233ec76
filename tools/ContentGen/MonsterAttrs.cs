using Game.config;

namespace ContentGen;

/// <summary>
/// Monster attribute rows. Row 1000 + d is difficulty d (1 to 300) of the progression curve;
/// rows 2, 11 and 12 belong to the tutorial (2: the player's tutorial bonus, 11: thunder shards,
/// 12: the heavenly tribulation).
/// </summary>
public static class MonsterAttrs
{
    public static int Row(int d) => 1000 + Math.Clamp(d, 1, Curves.MaxLevel);

    public static BaseAttrInfo Block(int d)
    {
        var r = Curves.Realm(d);
        return B.Attr(hp: Curves.MonsterHp(d), atk: Curves.MonsterAtk(d), def: Curves.MonsterDef(d), hit: 150 + 2 * r,
            cirt: 100 + 10 * r, cirtHurt: 15000, deBlock: 150 + 2 * r, blockHurt: 5000, atkSpeed: 1 + d / 60);
    }

    public const int TutorialBonus = 2, ThunderShard = 11, Tribulation = 12;

    public static void Build(Db db)
    {
        var bonus = B.Attr(hp: 60000, atk: 4000, def: 600, cirt: 300, cirtHurt: 5000, atkSpeed: 12);
        bonus.ElementAtkPro = B.Five(2000);
        db.MonsterAttr.Add(new MonsterAttr { ID = TutorialBonus, Attr = bonus });
        db.MonsterAttr.Add(new MonsterAttr { ID = ThunderShard, Attr = B.Attr(hp: 6000, def: 100, atkSpeed: 1) });
        db.MonsterAttr.Add(new MonsterAttr
        {
            ID = Tribulation,
            Attr = B.Attr(hp: 500_000_000, atk: 2_000_000, def: 100_000, hit: 100_000, cirt: 0, cirtHurt: 15000, deBlock: 100_000, blockHurt: 9000, atkSpeed: 20),
        });
        for (var d = 1; d <= Curves.MaxLevel; d++)
            db.MonsterAttr.Add(new MonsterAttr { ID = Row(d), Attr = Block(d) });
    }
}
