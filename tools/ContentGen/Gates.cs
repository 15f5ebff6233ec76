/*
 * Hands out the ids of condition and counter rows and adds a row to the tables the first time its
 * id is asked for. Each condition method turns its arguments into an id and texts and passes them
 * to the shared Add, so a caller can write a gate inline wherever a row wants a condition id. The
 * rows live in db and not in the instance, so separate instances over one db share them. Counts
 * holds bare ids and adds no row itself.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Conditions and counters, created on first use. Condition ids: 1000 + n main-tower level n;
/// 2000 + n player level n; 3000 + n realm n; 4000 + favour; 5000 + n item checks; 6000 + n kill counts;
/// 7000 + n treasure levels; 8000 + n primordial-spirit level n; 9000 + n advertisement counts.
/// Counter ids: 1 quick idle, 2 money tree, 3 lucky wheel, 30010001+ dungeon entries, 30020001+
/// item use limits, 30030001+ task lists, 30040001+ NPC events.
/// </summary>
public sealed class Gates(Db db)
{
    Condition Add(int id, int type, int update, string shortDesc, string desc, string progress, int p1 = 0, int p2 = 0, int p3 = 0)
    {
        // A row that already has this id wins over the new arguments: a second call with other
        // texts or parameters gets the first row back unchanged, so one id must stand for one set
        // of values.
        var c = db.Condition.FirstOrDefault(c => c.ID == id);
        if (c != null)
            return c;
        c = new Condition { ID = id, Type = type, UpdateType = update, ShortDesc = shortDesc, Desc = desc, ProgressDesc = progress, Param1 = p1, Param2 = p2, Param3 = p3 };
        db.Condition.Add(c);
        return c;
    }

    public int MainLevel(int n) => Add(1000 + n, 1, 1, "幻境" + n + "关", "通关元初幻境第" + n + "关", "元初幻境进度：Param1/" + n, n).ID;

    public int Level(int n) => Add(2000 + n, 2, 1, n + "级", "角色等级达到" + n + "级", "当前等级：Param1/" + n, n).ID;

    public int Realm(int r) => Add(3000 + r, 3, 1, Realms.RealmName(r), "境界达到" + Realms.RealmName(r), "当前境界：Param1", r).ID;

    /// <summary>
    /// The npc's last three digits times ten, plus the level, make the id: npc 12 at level 3 gives
    /// 4123. Levels must stay below 10, or they run into the next npc's ids.
    /// </summary>
    public int Favor(int npc, int level, string npcName) => Add(4000 + npc % 1000 * 10 + level, 4, 1, "好感" + level, "与" + npcName + "的好感达到" + level + "级", "好感等级：Param1", npc, level).ID;

    public int HasItem(int n, int item, int num, string name) => Add(5000 + n, 5, 2, "拥有" + name, "拥有" + num + "个" + name, "拥有Param1个", item, num).ID;

    public int KillAll(int n, int kills) => Add(6000 + n, 6, 2, "击杀" + kills, "累计击杀" + kills + "只妖物", "已击杀：Param3/" + kills, 0, 0, kills).ID;

    /// <summary>
    /// Shares the 6000 block with KillAll and starts at 6500, so KillAll's n must stay below 500
    /// for the two to keep apart.
    /// </summary>
    public int KillOn(int n, int map, int creature, int kills, string what) => Add(6500 + n, 101, 2, "击杀" + what, "击杀" + kills + "只" + what, "已击杀：Param3/" + kills, map, creature, kills).ID;

    public int Treasure(int n, int kind, int id, int level, string desc) => Add(7000 + n, 7, 1, desc, desc, "当前等级：Param1", kind, id, level).ID;

    public int Spirit(int level) => Add(8000 + level, 8, 1, "元神" + level + "级", "元神等级达到" + level + "级", "元神等级：Param1", level).ID;

    public int AdvertDay(int n) => Add(9000 + n, 102, 3, "观看" + n + "次", "今日观看" + n + "次广告", "（今日已观看：Param1/" + n + "）", n).ID;

    public int AdvertAll(int n) => Add(9500 + n, 103, 1, "累计观看" + n + "次", "累计观看" + n + "次广告", "（累计已观看：Param1/" + n + "）", n).ID;

    public int Count(int id, int day, int num, string? formula = null)
    {
        // As in Add, the first call for an id fixes its day, number and formula.
        if (!db.Count.Any(c => c.ID == id))
            db.Count.Add(new Count { ID = id, Day = day, Num = num, Param = formula });
        return id;
    }
}

/// <summary>Fixed counter ids.</summary>
public static class Counts
{
    public const int QuickIdle = 1, MoneyTree = 2, LuckyWheel = 3;
    public const int FakePillDungeon = 30010001, SwordTomb = 30010002, FoxCave = 30010003, DragonKing = 30010004, Yama = 30010005;
    public const int BountyList = 30030001;
    public const int HellReset = 30040001;

    public static int HerbUse(int i) => 30020001 + i;
    public static int PillUse(int i) => 30020101 + i;
    public const int SoulFruitUse = 30020201, CappedPillUse = 30020202;
}
