using Engine;

namespace Game.player;

// Rolling a reward id into items, expanding nested reward ids, and granting the result.
public sealed partial class RewardDataMgr
{
    /// <summary>
    /// Most nested rewards one roll expands in all. A table whose reward names itself twice
    /// would otherwise double its work at every level down to <see cref="MaxNestDepth"/>.
    /// </summary>
    public const int MaxNestedRolls = 4096;

    /// <summary>The kind of a roll result that is a nested reward id.</summary>
    const int NestedRewardKind = 99;

    /// <summary>While a roll runs: the nesting depth of every nested result still in its list.</summary>
    Dictionary<ItemInfo, int>? nestDepths;

    /// <summary>The map <see cref="nestDepths"/> is while a roll runs, kept empty for the next roll.</summary>
    readonly Dictionary<ItemInfo, int> keptNestDepths = new(ReferenceEqualityComparer.Instance);

    /// <summary>While a roll with spare items runs: where its new items come from.</summary>
    ItemInfoPool? spare;

    /// <summary>A new item: a spare one while a roll with spare items runs.</summary>
    ItemInfo NewItem() => spare?.Take() ?? new ItemInfo();

    /// <summary>The depth of the roll now running (0 = the reward asked for).</summary>
    int rollDepth;

    /// <summary>Nested rolls made so far by the outermost roll.</summary>
    int nestedRolls;

    /// <summary>
    /// The tips of rolls and grants: a tips seam registered for the world (tests register one
    /// that records), otherwise the game's tips service.
    /// </summary>
    static IPlayerTips Tips => GameWorld.Current.GetSingleton<IPlayerTips>() ?? CommonTipsPlayerTips.Instance;

    /// <summary>Rolls a reward id; type 0 grants silently, 1 only returns, 2 tips and grants, 3 pop-up and grants.</summary>
    public List<ItemInfo> DropItemsClient(int rewardid, int type, int quality, int stage)
    {
        var list = new List<ItemInfo>();
        DropItemsLoop(list, rewardid, quality, stage);
        ShowAndGrant(list, type, popUp: true);
        return list;
    }

    /// <summary>
    /// Grants the list as type asks: 0 silently, 2 with a tip, 3 (where popUp allows it) with the
    /// pop-up; any other type grants nothing.
    /// </summary>
    static void ShowAndGrant(List<ItemInfo> list, int type, bool popUp)
    {
        if (type == 2)
            Tips.CreateRewardTip(Shown(list));
        else if (type == 3 && popUp)
            PlayerSeams.Screens.ShowRewardPanel(Shown(list));
        else if (type != 0)
            return;
        PlayerInfoMgr.GetInstance().AddItemsClient(list);
    }

    /// <summary>
    /// What a tip or the pop-up shows: copies taken before the grant, since a granted item can
    /// become a bag stack that later grants and payments change.
    /// </summary>
    static List<ItemInfo> Shown(List<ItemInfo> list) => list.ConvertAll(static x => x.Clone());

    /// <summary>
    /// Appends the roll of one reward id and expands nested reward ids: the first nested result
    /// of the list is replaced by its own roll until none is left. A chain of nested rewards
    /// deeper than <see cref="MaxNestDepth"/> (a reward that names itself) stops there with a
    /// log line naming the reward id, and its unexpanded results are dropped.
    /// </summary>
    public void DropItemsLoop(List<ItemInfo> list, int rewardid, int quality, int stage) => DropItemsLoop(list, rewardid, quality, stage, null);

    /// <summary>
    /// The same roll with its new items taken from <paramref name="spareItems"/> (for the whole
    /// roll, when this is the outermost one); what the roll itself leaves out (a nested reward
    /// once expanded, an empty entry) goes back there.
    /// </summary>
    public void DropItemsLoop(List<ItemInfo> list, int rewardid, int quality, int stage, ItemInfoPool? spareItems)
    {
        var outermost = nestDepths == null;
        nestDepths ??= keptNestDepths;
        var outerDepth = rollDepth;
        try
        {
            if (outermost)
            {
                nestedRolls = 0;
                spare = spareItems;
            }
            // A roll started from inside another roll (a luck-boosted entry, a reward bonus) is one level deeper.
            var depth = outermost ? 0 : rollDepth + 1;
            RollAtDepth(list, rewardid, quality, stage, depth);
            int i;
            while ((i = list.FindIndex(static x => x.BagType == NestedRewardKind)) >= 0)
            {
                var nested = list[i];
                list.RemoveAt(i);
                var nestedDepth = nestDepths.TryGetValue(nested, out var d) ? d : depth + 1;
                nestDepths.Remove(nested);
                RollAtDepth(list, nested.ID, quality, stage, nestedDepth);
                spare?.Give(nested);
            }
        }
        finally
        {
            rollDepth = outerDepth;
            if (outermost)
            {
                keptNestDepths.Clear();
                nestDepths = null;
                spare = null;
            }
        }
    }

    void RollAtDepth(List<ItemInfo> list, int rewardid, int quality, int stage, int depth)
    {
        if (depth > MaxNestDepth)
        {
            GameWorld.Current.Log.Error($"奖励id:{rewardid}嵌套超过{MaxNestDepth}层，停止展开");
            return;
        }
        if (depth > 0 && ++nestedRolls > MaxNestedRolls)
        {
            if (nestedRolls == MaxNestedRolls + 1)
                GameWorld.Current.Log.Error($"奖励id:{rewardid}嵌套展开超过{MaxNestedRolls}次，停止展开");
            return;
        }
        rollDepth = depth;
        DropItemsByType(list, rewardid, quality, stage);
        foreach (var item in list)
        {
            if (item.BagType == NestedRewardKind)
                nestDepths!.TryAdd(item, depth + 1);
        }
    }

    /// <summary>Rolls droptimes times, grants, and returns copies of the items as rolled.</summary>
    public List<ItemInfo> DropItemsTimes(int rewardid, int droptimes, int type, int quality, int stage)
    {
        var list = new List<ItemInfo>();
        for (var i = 0; i < droptimes; i++)
            DropItemsLoop(list, rewardid, quality, stage);
        var clones = Shown(list);
        PlayerInfoMgr.GetInstance().AddItemsClient(list);
        if (type == 3)
            PlayerSeams.Screens.ShowRewardPanel(clones);
        return clones;
    }

    /// <summary>Rolls once, multiplies every count by droptimes, and grants.</summary>
    public void DropItemsSameTimes(int rewardid, int droptimes, int type)
    {
        var list = DropItemsClient(rewardid, 1, 1, 1);
        foreach (var item in list)
            item.Num *= droptimes;
        var clones = Shown(list);
        if (type == 3)
            PlayerSeams.Screens.ShowRewardPanel(clones);
        PlayerInfoMgr.GetInstance().AddItemsClient(list);
    }

    /// <summary>Type 0 grants the list, 2 tips and grants, others nothing.</summary>
    public void DropFixedItems(List<ItemInfo> list, int type) => ShowAndGrant(list, type, popUp: false);

    public List<ItemInfo> DropItemsSocket(int rewardid, int type) => DropItemsClient(rewardid, type, 1, 1);
}
