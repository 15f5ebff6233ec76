using Game.config;

namespace ContentGen;

/// <summary>
/// What the NPC screens read from the NPC rows: the bounty board's NPC 10200203, the underworld
/// tower's NPC 10700201 (its first event names the tower fight and the reset), the instructors'
/// fight and training events, and the favour tracks' reward tasks. Runs after the NPCs and the
/// quests are built.
/// </summary>
public static class NpcScreens
{
    public const int BountyNpc = 10200203, UnderworldNpc = 10700201;

    /// <summary>The NPC whose first event opens the underworld screen (the judge of the underworld).</summary>
    const int JudgeNpc = 42;

    const int HellKeeperNpc = 41;
    const int FavorMatch = 10;

    public static void Build(Db db, Gates g)
    {
        var next = db.NpcEvent.Max(static e => e.ID);
        NpcEvent Event(string name, string desc, int function, string p1, string p2 = "0", int reward = 0, int limit = 0, List<ItemConsume>? price = null)
        {
            var e = new NpcEvent { ID = ++next, Name = name, Desc = desc, HeadIcon = "npc_event_" + (next), Function = function, Param1 = p1, Param2 = p2, Reward = reward, Limit = limit, Consume = price ?? [] };
            db.NpcEvent.Add(e);
            return e;
        }
        NpcInfo Npc(int id) => db.NpcInfo.First(n => n.ID == id);

        // The bounty board: the constable's task-list events.
        var constable = Npc(21);
        db.NpcInfo.Add(Copy(constable, BountyNpc, constable.EventList!));

        // The underworld tower: the fight (the tower map), the reset of the hell keeper, and the
        // event that opens the screen, which names both.
        var reset = db.NpcEvent.First(e => e.ID == Npc(HellKeeperNpc).EventList![0]);
        var fight = Event("挑战地狱", "逐层挑战十八层地狱的冥将，每层首通可得固定奖励", 2, B.S(Ids.HellTower));
        var open = Event("十八层地狱", "前往十八层地狱，逐层挑战镇守的冥将", 1, B.S(fight.ID), B.S(reset.ID));
        db.NpcInfo.Add(Copy(Npc(HellKeeperNpc), UnderworldNpc, [open.ID]));
        var judge = Npc(JudgeNpc);
        judge.EventList = [.. judge.EventList ?? [], open.ID];

        // The instructors: the fight against the instructor first, then the training run, whose
        // name is the monster fought and whose price is multiplied by the (discounted) count.
        for (var i = 0; i < 3; i++)
        {
            var teacher = Npc(11 + i);
            var training = db.NpcEvent.First(e => e.ID == teacher.EventList![0]);
            training.Name = "木人桩";
            training.Desc = "与木人桩对练，自选对练数量";
            training.Consume = B.Costs((Ids.MoneyCost, 2 * (i + 1)));
            var boss = Event("挑战" + teacher.Name, "手持比武拜帖，方可挑战" + teacher.Name, 2, B.S(Ids.CityPractice), reward: training.Reward,
                price: B.Costs((Items.ChallengeLetter, 1)));
            teacher.EventList = [boss.ID, training.ID];
        }

        // Favour: the reward list is one task per favour level, met by the level itself; the
        // favour tasks' rewards credit their NPC.
        foreach (var favor in db.Favor)
        {
            var npc = Npc(favor.ID);
            var rewards = favor.TaskRewardList ?? [];
            var tasks = new List<int>();
            for (var l = 0; l < rewards.Length; l++)
            {
                var id = 40000 + favor.ID * 10 + l + 1;
                db.Task.Add(new TaskInfo
                {
                    ID = id,
                    Name = npc.Name + "·好感" + (l + 1) + "级",
                    SheetType = 4,
                    Desc = "与" + npc.Name + "的好感达到" + (l + 1) + "级",
                    Type = 1,
                    Conditions = [g.Favor(favor.ID, l + 1, npc.Name!)],
                    DropId = rewards[l],
                });
                tasks.Add(id);
            }
            favor.TaskRewardList = [.. tasks];
            if (db.TaskList.FirstOrDefault(t => t.ID == favor.TaskListId) is not { } list)
                continue;
            var listed = (list.TaskIds ?? []).Concat((list.TaskIdTimes ?? []).SelectMany(static t => t.TaskIds ?? []));
            foreach (var taskId in listed.Distinct())
            {
                if (db.Task.FirstOrDefault(t => t.ID == taskId) is not { } task || db.Reward.FirstOrDefault(r => r.ID == task.DropId) is not { } reward)
                    continue;
                reward.Type = FavorMatch;
                foreach (var d in reward.Drops ?? [])
                    d.Param1 = favor.ID;
            }
        }
    }

    static NpcInfo Copy(NpcInfo n, int id, int[] events) => new()
    {
        ID = id,
        Reaml = n.Reaml,
        Quality = n.Quality,
        Name = n.Name,
        Desc = n.Desc,
        Talks = n.Talks,
        HeadIcon = n.HeadIcon,
        Frame = n.Frame,
        NpcType = n.NpcType,
        EventList = events,
        Res = n.Res,
    };
}
