/*
 * Builds the task rows, their reward rows and the three task lists in one pass over the shared Db.
 * Each task is made in two steps tied by a reward id: Rewards.Add receives the id with its drops,
 * then the private Add stores the same id in the task's DropId. Conditions come from Gates as
 * ints. NpcScreens later looks up favour tasks through their lists and edits their reward rows in
 * place, so it needs this Build to have run.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Tasks and task lists. Task ids: 1001+ illusion-realm milestones (accepted at start), 2001+
/// bounties, 3001+ favour tasks, 4001+ favour-level tasks, 5001+ daily advert tasks, 6001+ lasting
/// advert tasks. Task list 1 is the bounty board, 2 and 3 the favour tasks of the market keeper
/// and the fortune teller.
/// </summary>
public static class Quests
{
    /// <summary>
    /// Task ids by group, empty until Build has run. Build assigns new lists, so a reference taken
    /// earlier does not see the new ids.
    /// </summary>
    public static List<int> HuanJing = [], AdvertDay = [], AdvertAll = [];

    public static void Build(Db db, Gates g)
    {
        HuanJing = [];
        AdvertDay = [];
        AdvertAll = [];
        int[] milestones = [5, 10, 25, 50, 75, 100, 150, 200, 250, 300];
        for (var i = 0; i < milestones.Length; i++)
        {
            // For i = 2, m is 25: reward 6000003 gives 60 XianYu and 50000 MoneyGrant, and task
            // 1003 is added with init 1.
            var m = milestones[i];
            var reward = 6000001 + i;
            Rewards.Add(db, reward, 1, B.D(Ids.XianYu, 20 * (i + 1), 20 * (i + 1), 1), B.D(Items.EquipChest, 1, 1, 2), B.D(Ids.MoneyGrant, 2000 * m, 2000 * m, 1));
            Add(db, 1001 + i, "幻境·第" + m + "关", 1, "通关元初幻境第" + m + "关", [g.MainLevel(m)], reward, init: 1);
            HuanJing.Add(1001 + i);
        }
        var bounty = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            var kills = 50 * (i + 1);
            var reward = 6000101 + i;
            Rewards.Add(db, reward, 11, B.D(Ids.MoneyGrant, 500 * (i + 1), 1000 * (i + 1), 1, 50), B.D(Ids.HunPo, 20 * (i + 1), 40 * (i + 1), 1, 5));
            // The first KillAll argument runs from 1 to 10 here; task 3012 passes 11, so no two
            // calls share a number.
            Add(db, 2001 + i, "悬赏·除妖" + kills, 2, "击杀" + kills + "只妖物，到六扇门领取赏金", [g.KillAll(i + 1, kills)], reward);
            bounty.Add(2001 + i);
        }
        db.TaskList.Add(new TaskList { ID = 1, Type = 2, DayTimes = Counts.BountyList, TaskIds = [.. bounty] });
        (int id, string name, string desc, int[] cond, int type, List<ItemConsume>? goods)[] keeper =
        [
            (3001, "收购灵芝", "掌柜想收购3株灵芝", [], 2, [B.Cost(Items.Herb(0), 3)]),
            (3002, "清理野狼", "村外的野狼骚扰商队，击杀30只", [g.KillOn(1, 104001, 104101, 30, "野狼")], 1, null),
            (3003, "收购血参", "掌柜想收购3株血参", [], 2, [B.Cost(Items.Herb(1), 3)]),
            (3004, "护送货物", "落霞山的毒蛇挡路，击杀30只", [g.KillOn(2, 104002, 104201, 30, "毒蛇")], 1, null),
        ];
        (int id, string name, string desc, int[] cond, int type, List<ItemConsume>? goods)[] teller =
        [
            (3011, "寻找卦签", "先生想要2支卜卦签", [], 2, [B.Cost(Items.DivinationSlip, 2)]),
            (3012, "降妖", "击杀100只妖物", [g.KillAll(11, 100)], 1, null),
        ];
        foreach (var list in new[] { keeper, teller })
            foreach (var t in list)
            {
                // Keeps only the last two digits of the task id: 3001 gives 6000201 and 3012 gives
                // 6000212. These digits must differ across both lists, or two tasks would share a
                // reward row that NpcScreens marks for a single NPC.
                var reward = 6000200 + t.id % 100;
                Rewards.Add(db, reward, 1, B.D(Ids.Favor, 30, 30, 1), B.D(Ids.MoneyGrant, 3000, 3000, 1));
                Add(db, t.id, t.name, 3, t.desc, t.cond, reward, t.type, t.goods);
            }
        // Uses TaskIdTimes instead of TaskIds, splitting the tasks into a group with TimeMax 1 and
        // one with TimeMax 4.
        db.TaskList.Add(new TaskList
        {
            ID = 2,
            Type = 1,
            DayTimes = g.Count(30030002, 1, 4),
            TaskIdTimes = [new TaskListSub { ID = 1, TimeMax = 1, TaskIds = [3001, 3002] }, new TaskListSub { ID = 2, TimeMax = 4, TaskIds = [3003, 3004] }],
        });
        db.TaskList.Add(new TaskList { ID = 3, Type = 2, DayTimes = g.Count(30030003, 1, 2), TaskIds = [3011, 3012] });
        Rewards.Add(db, 6000301, 1, B.D(Items.HerbAtlas, 1, 1, 2));
        Add(db, 4001, "掌柜的信任", 4, "与坊市掌柜的好感达到3级", [g.Favor(31, 3, "坊市掌柜")], 6000301);
        int[] day = [1, 3, 5];
        for (var i = 0; i < day.Length; i++)
        {
            var reward = 6000401 + i;
            Rewards.Add(db, reward, 1, B.D(Ids.XianYu, 10 * (i + 1), 10 * (i + 1), 1), B.D(Items.LuckCharm, 1, 1, 2));
            Add(db, 5001 + i, "每日仙缘·" + day[i], 5, "今日观看" + day[i] + "次广告", [g.AdvertDay(day[i])], reward);
            AdvertDay.Add(5001 + i);
        }
        int[] all = [10, 50, 100];
        for (var i = 0; i < all.Length; i++)
        {
            // For i = 2 the task is 6003: 100 views, reward 6000503, 300 XianYu.
            var reward = 6000501 + i;
            Rewards.Add(db, reward, 1, B.D(Ids.XianYu, 100 * (i + 1), 100 * (i + 1), 1), B.D(Items.SpeedCharm, 1, 1, 2));
            Add(db, 6001 + i, "累计仙缘·" + all[i], 6, "累计观看" + all[i] + "次广告", [g.AdvertAll(all[i])], reward);
            AdvertAll.Add(6001 + i);
        }
    }

    /// <summary>
    /// Does not check for an id already in use, so callers must keep their ranges apart. Without
    /// goods, Consume is null.
    /// </summary>
    static void Add(Db db, int id, string name, int sheet, string desc, int[] conditions, int reward, int type = 1, List<ItemConsume>? goods = null, int init = 0) =>
        db.Task.Add(new TaskInfo { ID = id, Name = name, SheetType = sheet, Desc = desc, Type = type, Conditions = conditions, Consume = goods, DropId = reward, IsInitTask = init });
}
