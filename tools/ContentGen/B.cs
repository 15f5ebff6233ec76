/*
 * Gives the table builders short factory calls for records that many rows contain, and names
 * shared item, map and reward ids as constants. Amounts come in two forms: Line and Cost set a
 * fixed number, while FLine and FCost put a formula string in a different field. The methods do
 * not check their input; Checks.Run judges the finished rows.
 */
using Game.config;

namespace ContentGen;

/// <summary>Small builders for the records rows share.</summary>
public static class B
{
    /// <summary>An attribute block with the main fields; element arrays of five entries.</summary>
    public static BaseAttrInfo Attr(long hp = 0, int atk = 0, int def = 0, int hit = 0, int dodge = 0, int cirt = 0,
        int decirt = 0, int cirtHurt = 0, int block = 0, int deBlock = 0, int blockHurt = 0, int atkSpeed = 0,
        int hurt = 0, int deHurt = 0) => new()
        {
            Hp = hp,
            Atk = atk,
            Def = def,
            Hit = hit,
            Dodge = dodge,
            Cirt = cirt,
            DeCirt = decirt,
            CirtHurt = cirtHurt,
            Block = block,
            DeBlock = deBlock,
            BlockHurt = blockHurt,
            AtkSpeed = atkSpeed,
            Hurt = hurt,
            DeHurt = deHurt,
        };

    /// <summary>
    /// Returns a new array per call, so changing an entry later affects one row and not its
    /// neighbours.
    /// </summary>
    public static int[] Five(int v) => [v, v, v, v, v];

    public static AttrAddStruct Line(int type, long num) => new() { Type = type, Num = num };

    public static AttrAddStruct FLine(int type, string formula) => new() { Type = type, FormulaNum = formula };

    public static ItemConsume Cost(int id, long num) => new(id, num);

    public static ItemConsume FCost(int id, string formula) => new() { ID = id, Param = formula };

    /// <summary>
    /// Keeps the given order and also lines with amount 0; a caller that wants those gone filters
    /// the result, as Combat.Build does.
    /// </summary>
    public static List<ItemConsume> Costs(params (int id, long num)[] lines) => [.. lines.Select(l => new ItemConsume(l.id, l.num))];

    public static EquipAttr EA(int type, string min, string max) => new() { AttrType = type, AttrNumMin = min, AttrNumMax = max };

    /// <summary>
    /// For drop types below 50, Checks.Run reads itemMax 0 as the single item and a larger itemMax
    /// as the range from item to itemMax.
    /// </summary>
    public static Drops D(int item, int min, int max, int dropType, int p1 = 0, int p2 = 0, int p3 = 0, int itemMax = 0, string? numString = null) => new()
    {
        ItemID = item,
        ItemMaxID = itemMax,
        NumMin = min,
        NumMax = max,
        DropType = dropType,
        Param1 = p1,
        Param2 = p2,
        Param3 = p3,
        NumString = numString,
    };

    public static string S(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Halves go away from zero: 2.5 gives 3, where the default Math.Round would give 2.
    /// </summary>
    public static long Round(double v) => (long)Math.Round(v, MidpointRounding.AwayFromZero);
}

/// <summary>Numbers of the game every table agrees on.</summary>
public static class Ids
{
    // Currencies: item ids and their sub-types.
    public const int MoneyCost = 101, MoneyGrant = 104, MoneyTreeShow = 105;
    public const int ExpCost = 201, ExpGrant = 204;
    public const int Contribute = 301, Aura = 401, Favor = 501, MeiLi = 601, QiYun = 701, HunPo = 801, VipExp = 901;
    public const int JingLi = 1001, XianYu = 1101, HunLi = 1201, YuanQi = 1301;

    // Maps.
    public const int TutorialStart = 1, TutorialTribulation = 2;
    public const int MainMap = 101000, IllusionChallenge = 10100002, YuanShenIdle = 100002;
    public const int CityArena = 102001, CityPractice = 10200101, CityBounty = 102002, CityMarket = 102003, FakePillDungeon = 10200301;
    /// <summary>
    /// For maps of type 4 or 9, Checks.Run takes ID / 100 as the parent map: 10700101 leads to
    /// 107001.
    /// </summary>
    public const int Wzg = 103000, JiuYouRegion = 107000, HuangQuanRoad = 107001, Underworld = 10700101, HellTower = 10700102, YamaDungeon = 10700103;
    public const int DongHaiRegion = 108000, Manor = 109001;

    public const int MainLevels = 300;
    public const int RenameItem = 2000010;
    /// <summary>
    /// A reward id; Checks.Run refuses drops of type 51 in that reward.
    /// </summary>
    public const int StartGrant = 97;
}
