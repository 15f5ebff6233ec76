using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The rules of the home herb garden: which tile a soil shows and its texts, where a seed goes,
/// planting, harvesting, collecting and removing, the page arrows and harvest-all. Every action
/// checks what can refuse it first, then pays, then acts, and saves through the records' own saves.
/// </summary>
public static class GardenRules
{
    public const int PageSize = 12;
    public const int LastPage = DailyInfo.SoilCount / PageSize - 1;

    public const string TileEmpty = "grass_tile";
    public const string TileLocked = "grass_tilelock";

    public const string LockedTip = "尚未获得该土地的使用权，快去获得更多的地契吧！";
    public const string NoSoilTip = "没有多余的土地用于种植！";
    public const string NotEnoughTip = "道具数量不足！";
    public const string NotRipeTip = "灵药还未成熟，不能收获！";
    public const string NoOutputTip = "还没有产出任何奖励哦！";
    public const string NothingRipeTip = "当前没有完全成熟的灵药哦！";
    public const string FirstPageTip = "前面没有了！";
    public const string LastPageTip = "别点了，你的地就这么多了！";
    public const string RemoveAsk = "删除后将领取当前奖励并移除种植物哦！";
    public const string ChangedTip = "这块灵田已经变了，请重新查看！";
    public const string RipeText = "完全成熟";

    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();
    static ElixirGrowUp[] Soils => Daily.dailyInfo.Soils;
    static int SoilNum => PlayerInfoMgr.GetInstance().playerInfo.SoilNum;
    static IPlayerTips Tips => PlayerSeams.Tips;

    /// <summary>The seed row of a planted soil; null for an empty soil or a seed the tables lack.</summary>
    public static Item? Seed(ElixirGrowUp soil) =>
        soil.ID != 0 && GameSheetMgr.dc_itemInfo.TryGetValue(soil.ID, out var row) ? row : null;

    /// <summary>A cycle herb (a tree that bears again and again) rather than a stage herb.</summary>
    public static bool IsCycle(Item seed) => seed.Function == (int)E_ItemFunctionType.ElixirCycle;

    /// <summary>The growth rows of a seed (never null).</summary>
    public static List<Elixir> Rows(Item seed) => seed.ElixirInfo ?? [];

    /// <summary>Minutes a cycle herb produces in all.</summary>
    public static int Span(Elixir first) => unchecked(first.CycleMax * first.CycleTime);

    /// <summary>The tile template of soil i under the grass root: the herb, a free soil or a locked one.</summary>
    public static string TileName(int i)
    {
        var soil = Soils[i];
        if (soil.ID != 0)
            return Seed(soil)?.Icon is { Length: > 0 } icon ? icon : TileEmpty;
        return i < SoilNum ? TileEmpty : TileLocked;
    }

    /// <summary>The tile's two texts: the time left ("time") and the stage or cycle count ("year").</summary>
    public static (string time, string year) TileTexts(ElixirGrowUp soil)
    {
        if (Seed(soil) is not { } seed || Rows(seed).Count == 0)
            return ("", "");
        var rows = Rows(seed);
        if (IsCycle(seed))
        {
            var left = Math.Max(0, Span(rows[0]) - soil.GrowMin);
            var d = left / 1440;
            var h = left / 60;
            return ($"{d}天{h - 24 * d}时{left - 60 * h}分", soil.GrowStage + "周期");
        }
        var stage = Math.Clamp(soil.GrowStage, 0, rows.Count - 1);
        var name = rows[stage].StageName ?? "";
        if (stage >= rows.Count - 1 || soil.GrowMin < 0)
            return (RipeText, name);
        var r = Math.Max(0, rows[stage].GrowMin - soil.GrowMin);
        return ($"{r / 60}时{r - r / 60 * 60}分", name);
    }

    /// <summary>An unlocked soil with nothing planted.</summary>
    public static bool IsFree(int i) => i >= 0 && i < Soils.Length && i < SoilNum && Soils[i].ID == 0;

    /// <summary>The first free unlocked soil, or −1.</summary>
    public static int CreatIndex()
    {
        for (var i = 0; i < Soils.Length; i++)
            if (IsFree(i))
                return i;
        return -1;
    }

    /// <summary>
    /// Plants the seed copy: one seed per free unlocked soil, the chosen soil first (when it is
    /// still free), then the lowest free ones, at most the copy's count. The seeds are taken from
    /// the bag before anything is planted, and only what was really taken is planted. Returns the
    /// soils planted (none after a refusal, which shows its tip).
    /// </summary>
    public static List<int> Plant(ItemInfo seedCopy, int chosen)
    {
        var planted = new List<int>();
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(seedCopy.ID, out var row)
            || row.Function is not ((int)E_ItemFunctionType.Elixir or (int)E_ItemFunctionType.ElixirCycle)
            || Rows(row).Count == 0)
            return planted;
        var info = PlayerInfoMgr.GetInstance();
        var wanted = seedCopy.Num;
        if (wanted <= 0)
            return planted;
        var held = info.GetItemNum(seedCopy.ID);
        if (held < wanted)
        {
            Tips.CreateTips(NotEnoughTip);
            return planted;
        }
        var targets = new List<int>();
        if (IsFree(chosen))
            targets.Add(chosen);
        for (var i = 0; i < Soils.Length && targets.Count < wanted; i++)
            if (IsFree(i) && !targets.Contains(i))
                targets.Add(i);
        if (targets.Count == 0)
        {
            Tips.CreateTips(NoSoilTip);
            return planted;
        }
        info.ReduceBagItem(new ItemInfo { ID = seedCopy.ID, Num = targets.Count, BagType = row.Type, Quality = row.Quality });
        if (info.GetItemNum(seedCopy.ID) != held - targets.Count)
        {
            Tips.CreateTips(NotEnoughTip);
            return planted;
        }
        foreach (var i in targets)
        {
            Soils[i] = new ElixirGrowUp { Index = i, ID = seedCopy.ID, GrowMin = 0, GrowStage = 0 };
            planted.Add(i);
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        Daily.SaveDailyInfo();
        return planted;
    }

    /// <summary>
    /// The soil as it is now, when soil number `shown.Index` still holds the herb a pop-up showed;
    /// otherwise a tip and null. The soil number is the one checked here, and the one emptied.
    /// </summary>
    public static ElixirGrowUp? Live(ElixirGrowUp shown)
    {
        var i = shown.Index;
        if (shown.ID != 0 && i >= 0 && i < Soils.Length && Soils[i].ID == shown.ID)
            return Soils[i];
        Tips.CreateTips(ChangedTip);
        return null;
    }

    /// <summary>The waiting output of a cycle herb: one roll of its cycle reward, every count times its finished cycles.</summary>
    public static List<ItemInfo> RollWaiting(ElixirGrowUp soil)
    {
        if (Seed(soil) is not { } seed || Rows(seed).Count == 0)
            return [];
        var list = RewardDataMgr.GetInstance().DropItemsClient(Rows(seed)[0].CycleReward, 1, 1, 1);
        foreach (var item in list)
            item.Num = unchecked(item.Num * soil.GrowStage);
        return list;
    }

    /// <summary>
    /// Harvests a stage herb in any stage that has a reward: the reward is granted with a tip and
    /// the soil empties. False (with a tip) when the soil changed or the stage has nothing yet.
    /// </summary>
    public static bool Harvest(ElixirGrowUp shown)
    {
        if (Live(shown) is not { } soil || Seed(soil) is not { } seed)
            return false;
        var rows = Rows(seed);
        var stage = soil.GrowStage;
        if (stage < 0 || stage >= rows.Count || rows[stage].RewardID == 0)
        {
            Tips.CreateTips(NotRipeTip);
            return false;
        }
        RewardDataMgr.GetInstance().DropItemsClient(rows[stage].RewardID, 2, 1, 1);
        Daily.RemoveElixirByIndex(shown.Index);
        return true;
    }

    /// <summary>
    /// Collects a cycle herb's waiting output (the list rolled when the pop-up opened): granted with
    /// tips, the cycles it stood for are taken off the soil, and a herb whose span is used up
    /// leaves the soil. With remove the herb leaves the soil whatever is left of its span.
    /// </summary>
    public static bool Collect(ElixirGrowUp shown, List<ItemInfo> reward, int rolledCycles, bool remove)
    {
        if (Live(shown) is not { } soil || Seed(soil) is not { } seed || Rows(seed).Count == 0)
            return false;
        if (!remove && (soil.GrowStage == 0 || rolledCycles == 0))
        {
            Tips.CreateTips(NoOutputTip);
            return false;
        }
        var granted = reward.ConvertAll(static x => x.Clone());
        reward.Clear();
        soil.GrowStage = Math.Max(0, soil.GrowStage - rolledCycles);
        if (granted.Count > 0)
        {
            PlayerInfoMgr.GetInstance().AddItemsClient(granted.ConvertAll(static x => x.Clone()));
            Tips.CreateRewardTip(granted);
        }
        Daily.SaveDailyInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        if (remove || soil.GrowMin >= Span(Rows(seed)[0]))
            Daily.RemoveElixirByIndex(shown.Index);
        return true;
    }

    /// <summary>
    /// Harvest-all: every fully ripe soil is rolled and emptied, the daily record saved; then the
    /// pop-up shows copies and the herbs are granted. Returns what was granted (empty: the tip).
    /// </summary>
    public static List<ItemInfo> HarvestAll()
    {
        var collected = new List<ItemInfo>();
        var rewards = RewardDataMgr.GetInstance();
        for (var i = 0; i < Soils.Length; i++)
        {
            var soil = Soils[i];
            if (soil.ID == 0 || soil.GrowMin != -1 || Seed(soil) is not { } seed)
                continue;
            var rows = Rows(seed);
            if (soil.GrowStage < 0 || soil.GrowStage >= rows.Count || rows[soil.GrowStage].RewardID == 0)
                continue;
            collected.AddRange(rewards.DropItemsClient(rows[soil.GrowStage].RewardID, 1, 1, 1));
            Soils[i] = new ElixirGrowUp();
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        Daily.SaveDailyInfo();
        if (collected.Count == 0)
        {
            Tips.CreateTips(NothingRipeTip);
            return collected;
        }
        PlayerSeams.Screens.ShowRewardPanel(collected.ConvertAll(static x => x.Clone()));
        PlayerInfoMgr.GetInstance().AddItemsClient(collected.ConvertAll(static x => x.Clone()));
        return collected;
    }

    /// <summary>The left arrow: one page back, or a tip on the first page.</summary>
    public static bool PageLeft()
    {
        var d = Daily;
        if (d.nowSoilSheet <= 0)
        {
            Tips.CreateTips(FirstPageTip);
            return false;
        }
        d.nowSoilSheet -= 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        return true;
    }

    /// <summary>The right arrow: one page on, up to one page past the owned soils and never past the last page.</summary>
    public static bool PageRight()
    {
        var d = Daily;
        if (d.nowSoilSheet >= SoilNum / PageSize || d.nowSoilSheet >= LastPage)
        {
            Tips.CreateTips(LastPageTip);
            return false;
        }
        d.nowSoilSheet += 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        return true;
    }

    /// <summary>A stage row's text: its description and how long the herb takes to grow into it from the row before.</summary>
    public static string StageRowText(Elixir elixir, Elixir elixirup)
    {
        var desc = elixir.StageDesc ?? "";
        return desc + (desc.Length < 28 ? "\n(阶段耗时：" : "(阶段耗时：") + MyMethod.GetInstance().ShowTime(elixirup.GrowMin) + ")";
    }

    /// <summary>The rows a stage list shows: every row after the seed's own that has a description.</summary>
    public static List<int> ListedStages(Item seed)
    {
        var rows = Rows(seed);
        var listed = new List<int>();
        for (var a = 1; a < rows.Count; a++)
            if (!string.IsNullOrEmpty(rows[a].StageDesc))
                listed.Add(a);
        return listed;
    }

    /// <summary>Minutes of a cycle herb's production left, as "D天H时M分".</summary>
    public static string CycleTimeLeft(ElixirGrowUp soil, Elixir first)
    {
        var r = Math.Max(0, Span(first) - soil.GrowMin);
        var d = r / 1440;
        return $"{d}天{r / 60 - 24 * d}时{r - 60 * (r / 60)}分";
    }
}
