using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>
/// The alchemy furnace. One batch for all recipes lives in the daily record: the pass counter
/// (`XianDanTime`, 0 = idle), the pending yield and the cost of the next pass. Every step checks
/// all that can refuse it before anything is paid, and saves the daily record at once.
/// </summary>
public static class AlchemyRules
{
    public const string LockedTip = "配方尚未解锁，不能炼制！";
    public const string BusyTip = "丹炉正在炼制中！";
    public const string IdleTip = "丹炉中没有丹药！";
    public const string BrokenTip = "配方数据有误，不能炼制！";

    static DailyInfo Daily => DailyInfoMgr.GetInstance().dailyInfo;

    public static bool IsOn => Daily.XianDanTime != 0;

    /// <summary>The recipe of that id, or null.</summary>
    public static LianDan? Recipe(int id) => GameSheetMgr.dc_LianDan.GetValueOrDefault(id);

    /// <summary>Every recipe id in table order.</summary>
    public static List<int> RecipeIds() => [.. GameSheetMgr.dc_LianDan.Keys];

    /// <summary>Copies of the start cost's lines as the row stores them (never the row's own lines).</summary>
    public static List<ItemConsume> StartCost(LianDan recipe) => Lines(recipe.ComsumeInit) ?? [];

    static List<ItemConsume>? Lines(int consumeid) =>
        GameSheetMgr.dc_consumeInfo.TryGetValue(consumeid, out var row) && row.Consume != null
            ? row.Consume.Where(static l => l != null).Select(static l => l.Clone()).ToList()
            : null;

    /// <summary>
    /// The cost of the next pass: copies of every line of the fixed rows, then of one random row.
    /// With evaluate, a line with an amount formula gets its amount now (in the copy). Null when a
    /// row the recipe names is missing.
    /// </summary>
    public static List<ItemConsume>? NextPassCost(LianDan recipe, bool evaluate)
    {
        var cost = new List<ItemConsume>();
        foreach (var id in recipe.FiexdCosume ?? [])
        {
            if (Lines(id) is not { } lines)
                return null;
            cost.AddRange(lines);
        }
        if (recipe.RandConsume is { Length: > 0 } rand)
        {
            if (Lines(rand[GameWorld.Current.Random.Range(0, rand.Length)]) is not { } lines)
                return null;
            cost.AddRange(lines);
        }
        if (evaluate)
            foreach (var line in cost)
                line.TranslateToNum(0, 0);
        return cost;
    }

    /// <summary>Why a recipe cannot be brewed now (null: it can); the recipe's rows are checked too.</summary>
    static string? Refusal(LianDan? recipe)
    {
        if (recipe == null)
            return BrokenTip;
        if (recipe.IsOpen == 0)
            return LockedTip;
        if (!GameSheetMgr.dc_consumeInfo.ContainsKey(recipe.ComsumeInit) || !RewardDataMgr.GetInstance().dc_rewards.ContainsKey(recipe.RewardId))
            return BrokenTip;
        return null;
    }

    /// <summary>Starts a batch: pays the start cost, rolls the pending yield, sets the next pass's cost. False when refused (nothing paid).</summary>
    public static bool Start(LianDan? recipe)
    {
        var refusal = Refusal(recipe) ?? (IsOn ? BusyTip : null);
        if (refusal != null)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return false;
        }
        var cost = StartCost(recipe!);
        return Pay(cost, () => NextStep(recipe!, evaluate: false));
    }

    /// <summary>One more pass: pays the stored cost, raises the counter and rolls the yield anew. False when refused.</summary>
    public static bool Pass(LianDan? recipe)
    {
        var refusal = Refusal(recipe) ?? (IsOn ? null : IdleTip);
        if (refusal != null)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return false;
        }
        var cost = Daily.itemConsumes.Where(static l => l != null).Select(static l => l.Clone()).ToList();
        return Pay(cost, () => NextStep(recipe!, evaluate: true));
    }

    static bool Pay(List<ItemConsume> cost, Action paid)
    {
        var info = PlayerInfoMgr.GetInstance();
        var missing = info.CheckItemEnoughs(cost);
        if (missing != 0)
        {
            PlayerSeams.Tips.CreateItemNotEnough(missing);
            return false;
        }
        info.ReduceBagItem(info.GetItemInfosFromConsumes(cost));
        paid();
        return true;
    }

    /// <summary>After a paid step: the counter, the new yield (not granted) and the next cost; saved.</summary>
    static void NextStep(LianDan recipe, bool evaluate)
    {
        var daily = Daily;
        daily.reward.Clear();
        daily.XianDanTime += 1;
        daily.reward.AddRange(RewardDataMgr.GetInstance().DropItemsClient(recipe.RewardId, 1, 1, 1));
        daily.itemConsumes.Clear();
        daily.itemConsumes.AddRange(NextPassCost(recipe, evaluate) ?? []);
        DailyInfoMgr.GetInstance().SaveDailyInfo();
    }

    /// <summary>
    /// Collects the batch: grants the pending yield, empties the furnace and saves the daily record
    /// at once. Returns copies of what was granted (null when no batch is on).
    /// </summary>
    public static List<ItemInfo>? Collect()
    {
        var daily = Daily;
        if (daily.XianDanTime == 0)
        {
            PlayerSeams.Tips.CreateTips(IdleTip);
            return null;
        }
        var granted = daily.reward.Where(static i => i != null).Select(static i => i.Clone()).ToList();
        daily.XianDanTime = 0;
        daily.reward.Clear();
        daily.itemConsumes.Clear();
        // The grant takes its own copies: a granted stack may become a bag stack later changed.
        PlayerInfoMgr.GetInstance().AddItems(granted.ConvertAll(static i => i.Clone()));
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        return granted;
    }
}
