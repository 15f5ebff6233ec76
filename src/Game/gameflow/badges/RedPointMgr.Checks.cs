using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The count of each badge kind. Each check takes the node (most ignore it) and returns its count.</summary>
public sealed partial class RedPointMgr
{
    /// <summary>Task lists of the bounty board.</summary>
    public static readonly int[] XuanShangTaskLists = [1000100, 1000200, 1000300];

    /// <summary>Smeltable pieces needed before the smelting badge lights: more than this many.</summary>
    public const int RongLianMin = 5;

    /// <summary>Buff effect code `LuckySum`: a per-10,000 change of the bless a wheel spin needs.</summary>
    public const int LuckySumEffect = 39;

    const int HangUpCount = 1;
    const int BlessCount = 2;
    const string HangUpTimer = "SpeedHangUp";
    const string BlessTimer = "bless";

    int Count(E_RedPonit_Fun kind, RedPointLogic? node) => kind switch
    {
        E_RedPonit_Fun.CheckShowButton => CheckShowButton(node),
        E_RedPonit_Fun.CheckHuanJingTask => CheckHuanJingTask(node),
        E_RedPonit_Fun.CheckTaskCondition => CheckTaskCondition(node),
        E_RedPonit_Fun.CheckAtkSpeed => CheckAtkSpeed(node),
        E_RedPonit_Fun.CheckAtrrPoint => CheckAtrrPoint(node),
        E_RedPonit_Fun.CheckHangUp => CheckHangUp(node),
        E_RedPonit_Fun.CheckReamlSkills => CheckReamlSkills(node),
        E_RedPonit_Fun.CheckXuanShangTask => CheckXuanShangTask(node),
        E_RedPonit_Fun.CheckTaskState => CheckTaskState(node),
        E_RedPonit_Fun.CheckItemEnough => CheckItemEnough(node),
        E_RedPonit_Fun.CheckAttrPanel => CheckAttrPanel(node),
        E_RedPonit_Fun.CheckSkills => CheckSkills(node),
        E_RedPonit_Fun.CheckBag => CheckBag(node),
        E_RedPonit_Fun.CheckEquipStrong => CheckEquipStrong(node),
        E_RedPonit_Fun.CheckActivity => CheckActivity(node),
        E_RedPonit_Fun.CheckEquipRongLian => CheckEquipRongLian(node),
        E_RedPonit_Fun.CheckReamlSkill => CheckReamlSkill(node),
        E_RedPonit_Fun.CheckReaml => CheckReaml(node),
        E_RedPonit_Fun.CheckSkill => CheckSkill(node),
        E_RedPonit_Fun.CheckActivityYQS => CheckActivityYQS(node),
        E_RedPonit_Fun.CheckActivityLuckyTable => CheckActivityLuckyTable(node),
        // Realm up, nascent soul, home and map have nothing to count.
        _ => 0,
    };

    /// <summary>The sum of the children's counts (a node with children counts this way only at its first check).</summary>
    public int CheckShowButton(RedPointLogic? node)
    {
        if (node == null)
            return 0;
        var sum = 0;
        foreach (var sub in node.subs.ToArray())
            sum += CheckState(sub);
        return sum;
    }

    /// <summary>Illusion-realm tasks ready to hand in.</summary>
    public int CheckHuanJingTask(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckHuanJingTask))
            return 0;
        var n = 0;
        foreach (var id in GameSheetMgr.dc_globalInfo.HuanJingTaskList ?? [])
            n += TaskCheck(id);
        return n;
    }

    public int CheckTaskCondition(RedPointLogic? node) => TaskCheck(node?.param ?? 0);

    public int CheckTaskState(RedPointLogic? node) => TaskCheck(node?.param ?? 0);

    /// <summary>The next attack-speed step is affordable.</summary>
    public int CheckAtkSpeed(RedPointLogic? node)
    {
        var lv = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.AtkSpeedLv;
        return GameSheetMgr.dc_speedConsume.TryGetValue(lv, out var row) ? CostIdCheck(row.Consume) : 0;
    }

    /// <summary>Unspent attribute points.</summary>
    public int CheckAtrrPoint(RedPointLogic? node) =>
        RowHolds(E_RedPonit_Fun.CheckAtrrPoint) && PlayerAttrMgr.GetInstance().playerAttrInfo.pointnum_leave > 0 ? 1 : 0;

    /// <summary>A quick hang-up is free now.</summary>
    public int CheckHangUp(RedPointLogic? node) =>
        RowHolds(E_RedPonit_Fun.CheckHangUp) && FreeUse(HangUpTimer, HangUpCount) ? 1 : 0;

    /// <summary>Realm skills that can be raised with the unspent realm points.</summary>
    public int CheckReamlSkills(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckReamlSkills))
            return 0;
        var n = 0;
        foreach (var id in GameSheetMgr.dc_globalInfo.ReamlSkillList ?? [])
            n += ReamlSkillCheck(id);
        return n;
    }

    /// <summary>Bounty tasks ready to hand in, one per list.</summary>
    public int CheckXuanShangTask(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckXuanShangTask))
            return 0;
        var daily = DailyInfoMgr.GetInstance();
        var n = 0;
        foreach (var list in XuanShangTaskLists)
            n += TaskCheck(daily.GetTaskIdFromTaskList(list));
        return n;
    }

    public int CheckItemEnough(RedPointLogic? node) => CostListCheck(node?.itemConsumes);

    public int CheckAttrPanel(RedPointLogic? node) => CheckAtrrPoint(node) + CheckReaml(node);

    /// <summary>Skills of the node's list that can be raised.</summary>
    public int CheckSkills(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckSkills) || node == null)
            return 0;
        var n = 0;
        foreach (var id in node.list_ids.ToArray())
            n += SkillCheck(id);
        return n;
    }

    public int CheckBag(RedPointLogic? node) => CheckEquipStrong(node) + CheckEquipRongLian(node);

    /// <summary>
    /// Equipment slots whose next enhancement is affordable, each slot once. The cost lines are
    /// evaluated at the slot's level into copies: the table's rows keep their own amounts.
    /// </summary>
    public int CheckEquipStrong(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckEquipStrong))
            return 0;
        if (!GameSheetMgr.dc_consumeInfo.TryGetValue(GameSheetMgr.dc_EquipStrong.Consume, out var row) || row.Consume == null)
            return 0;
        var levels = PlayerAttrMgr.GetInstance().playerAttrInfo.equipStrongAttrLv;
        var n = 0;
        for (var slot = 0; slot < 6 && slot < levels.Length; slot++)
        {
            var lines = new List<ItemConsume>(row.Consume.Count);
            foreach (var line in row.Consume)
                if (line != null)
                    lines.Add(line.Clone().TranslateToNum(levels[slot], 0));
            n += CostListCheck(lines);
        }
        return n;
    }

    public int CheckActivity(RedPointLogic? node) => CheckActivityYQS(node) + CheckActivityLuckyTable(node);

    /// <summary>More than five pieces to smelt.</summary>
    public int CheckEquipRongLian(RedPointLogic? node) =>
        RowHolds(E_RedPonit_Fun.CheckEquipRongLian) && PlayerInfoMgr.GetInstance().dc_check_item.Count > RongLianMin ? 1 : 0;

    public int CheckReamlSkill(RedPointLogic? node) => ReamlSkillCheck(node?.param ?? 0);

    /// <summary>The breakthrough of the player's realm is affordable, plus the realm skills that can be raised.</summary>
    public int CheckReaml(RedPointLogic? node)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckReaml))
            return 0;
        var n = 0;
        if (GameSheetMgr.dc_reamlInfo.TryGetValue(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml, out var realm)
            && GameSheetMgr.dc_consumeInfo.TryGetValue(realm.Consume, out var cost))
            n = CostListCheck(cost.Consume);
        return n + CheckReamlSkills(node);
    }

    public int CheckSkill(RedPointLogic? node) => SkillCheck(node?.param ?? 0);

    /// <summary>A free shake of the money tree.</summary>
    public int CheckActivityYQS(RedPointLogic? node) =>
        RowHolds(E_RedPonit_Fun.CheckActivityYQS) && FreeUse(BlessTimer, BlessCount) ? 1 : 0;

    /// <summary>Enough bless for the next lucky-wheel spin.</summary>
    public int CheckActivityLuckyTable(RedPointLogic? node) =>
        RowHolds(E_RedPonit_Fun.CheckActivityLuckyTable) ? LuckyTableCheck() : 0;

    /// <summary>1 when the task is ready to hand in.</summary>
    public static int TaskCheck(int taskid) =>
        RowHolds(E_RedPonit_Fun.CheckTaskState) && taskid != 0
        && PlayerTaskMgr.GetInstance().GetTaskState(taskid) == (int)E_TaskState.Complete ? 1 : 0;

    /// <summary>1 when the cost row exists and is wholly affordable.</summary>
    public static int CostIdCheck(int costid) =>
        RowHolds(E_RedPonit_Fun.CheckItemEnough) && costid != 0 && PlayerInfoMgr.GetInstance().CheckItemEnough(costid) == 0 ? 1 : 0;

    /// <summary>1 when the list has lines and all are affordable.</summary>
    public static int CostListCheck(List<ItemConsume>? lines) =>
        RowHolds(E_RedPonit_Fun.CheckItemEnough) && lines is { Count: > 0 } && PlayerInfoMgr.GetInstance().CheckItemEnoughs(lines) == 0 ? 1 : 0;

    /// <summary>1 when the realm skill is below its cap and the unspent realm points pay its next level.</summary>
    public static int ReamlSkillCheck(int skillid)
    {
        if (!RowHolds(E_RedPonit_Fun.CheckReamlSkill) || skillid == 0)
            return 0;
        // A skill the tables do not know gets no record.
        if (!GameSheetMgr.dc_skillInfo.TryGetValue(skillid, out var skill))
            return 0;
        var lv = PlayerAttrMgr.GetInstance().GetSkillLevel(skillid);
        if (lv >= skill.LvMax)
            return 0;
        var costs = skill.ReamlSkillConsume ?? [];
        if (lv < 0 || lv >= costs.Length)
            return 0;
        return PlayerInfoMgr.GetInstance().playerInfo.ReamlNum[0] >= costs[lv] ? 1 : 0;
    }

    /// <summary>1 when the skill is below its cap and the cost of its next level is affordable.</summary>
    public static int SkillCheck(int skillid)
    {
        if (!GameSheetMgr.dc_skillInfo.TryGetValue(skillid, out var skill))
            return 0;
        if (!RowHolds(E_RedPonit_Fun.CheckSkill) || skillid == 0)
            return 0;
        var attr = PlayerAttrMgr.GetInstance();
        if (!attr.dc_SkillAttrInfo.TryGetValue(skillid, out var held))
        {
            // Only a mental skill's new record is in use.
            held = new SkillAttrInfo(skillid, 0, skill.SheetType == 3);
            attr.playerAttrInfo.HasSkillAttrInfo.Add(held);
            attr.dc_SkillAttrInfo[skillid] = held;
            attr.SavePlayerAttr();
        }
        if (held.SkillLv >= skill.LvMax)
            return 0;
        return GameSheetMgr.dc_consumeInfo.TryGetValue(skillid * 100 + 1 + held.SkillLv, out var cost) ? CostListCheck(cost.Consume) : 0;
    }

    /// <summary>
    /// 1 when the bless reaches what today's next spin needs: the step of the first spin count
    /// not below today's spins (else the last), raised or lowered by the fighter's luck-sum buffs
    /// (per 10,000; buffs of effect type 0 lower it).
    /// </summary>
    public static int LuckyTableCheck()
    {
        var g = GameSheetMgr.dc_globalInfo;
        var times = g.TurnTableTime ?? [];
        var needs = g.TurnTableTimeNeedBless ?? [];
        if (times.Length == 0 || needs.Length == 0)
            return 0;
        long sum = 0;
        foreach (var (buffid, p1) in RedPointSeams.FighterBuffs.LiveBuffsOfEffect(LuckySumEffect))
            sum += GameSheetMgr.dc_buff.TryGetValue(buffid, out var buff) && buff.EffectType == 0 ? -p1 : p1;
        var today = DailyInfoMgr.GetInstance().dailyInfo.TurnTableTodayTime;
        var i = Array.FindIndex(times, t => t >= today);
        if (i < 0)
            i = times.Length - 1;
        var need = needs[Math.Min(i, needs.Length - 1)];
        var extra = (long)(sum / 10000.0 * need);
        return PlayerInfoMgr.GetInstance().playerInfo.BlessNum >= need + extra ? 1 : 0;
    }

    /// <summary>The named timer is not running and the daily count has uses left.</summary>
    static bool FreeUse(string timer, int countid) =>
        TimerMgr.GetInstance().GetNowTime(timer) < 0
        && GameSheetMgr.dc_Count.ContainsKey(countid) && DailyInfoMgr.GetInstance().GetDailyLeaveCount(countid) > 0;
}
