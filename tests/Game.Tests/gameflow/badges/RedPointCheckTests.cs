/*
 * Compares the counts RedPointMgr gives to badge kinds with expected numbers, using the real
 * tables. The main theory takes a kind through one path: Prepare sets the state and binds data,
 * Show wakes the node for its first check, and Make changes the state and causes the recount. The
 * other tests call single checks directly to look at costs, buffs and saved records. The helpers
 * work on managers shared through GetInstance, so a BadgeBed has to be alive before they are
 * called.
 */
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using static Game.gameflow.E_RedPonit_Fun;
using static Game.Tests.gameflow.badges.BadgeBed;

namespace Game.Tests.gameflow.badges;

/// <summary>Each badge kind on the real rows: its count before and after the player state moves.</summary>
public class RedPointCheckTests
{
    /// <summary>
    /// This is an item ID, not a money type: the balance is kept under the SubType of this item's
    /// row, so SetMoney looks that up first.
    /// </summary>
    const int LingShi = 101;

    /// <summary>
    /// MoneyChangeNotSave takes a difference, not a target. With 300 held and 0 wanted, the call
    /// passes -300.
    /// </summary>
    static void SetMoney(long num) => Info.MoneyChangeNotSave(GameSheetMgr.dc_itemInfo[LingShi].SubType, num - Info.GetMoneyNum(GameSheetMgr.dc_itemInfo[LingShi].SubType));

    /// <summary>Smeltable pieces: the bag lookup the smelting screen reads.</summary>
    static void Smeltable(int n)
    {
        // Clearing first makes the call set the number of pieces instead of adding to it, so
        // Smeltable(5) followed by Smeltable(6) leaves six.
        Info.dc_check_item.Clear();
        for (var i = 0; i < n; i++)
            Info.dc_check_item.Add(new ItemInfo { ID = 1, UID = i + 1, Quality = 4 });
    }

    /// <summary>The state before the badge shows: no money, no points, no bless.</summary>
    static void Prepare(E_RedPonit_Fun kind, RedPointLogic node)
    {
        SetMoney(0);
        Info.playerInfo.BlessNum = 0;
        // Data is bound while the holder is still inactive, so the first check in Show already
        // finds it.
        switch (kind)
        {
            case CheckTaskCondition or CheckTaskState:
                node.BindData(GameSheetMgr.dc_task.Values.First().ID);
                break;
            // The first list is pointed at the same task that CompleteFirstTask finishes,
            // otherwise Make would complete a task this badge does not look at.
            case CheckXuanShangTask:
                DailyInfoMgr.GetInstance().dc_TaskListInfos[RedPointMgr.XuanShangTaskLists[0]] =
                    new TaskListInfo { TaskListId = RedPointMgr.XuanShangTaskLists[0], TaskId = GameSheetMgr.dc_task.Values.First().ID };
                break;
            case CheckAtkSpeed:
                Attr.PlayerNotFightAttr.AtkSpeedLv = 1;
                break;
            // The cost of 500 is out of reach with no money and covered by the 1000 that Make
            // adds.
            case CheckItemEnough:
                node.BindData(new List<ItemConsume> { new(LingShi, 500) });
                break;
            case CheckSkills:
                node.BindData(new List<int> { 2001, 2002 });
                break;
            // Five pieces are one too few: the count is 0 here and becomes 1 with the six of Make.
            case CheckEquipRongLian:
                Smeltable(5);
                break;
            case CheckReamlSkill:
                node.BindData(4001);
                break;
            case CheckSkill:
                node.BindData(2001);
                break;
        }
    }

    /// <summary>What play does to light the badge (or, for the free uses, to spend them), with the events it fires.</summary>
    static void Make(E_RedPonit_Fun kind, RedPointLogic node)
    {
        // Most branches rely on a recount set off by an event or by the change itself; those that
        // call Mgr.CheckState ask for it by hand.
        switch (kind)
        {
            case CheckHuanJingTask or CheckTaskState or CheckXuanShangTask:
                CompleteFirstTask();
                break;
            case CheckTaskCondition:
                CompleteFirstTask();
                Mgr.CheckState(node);
                break;
            // The three points give a count of 1, as the badge tells that points are left and not
            // how many.
            case CheckAtrrPoint or CheckAttrPanel:
                Attr.playerAttrInfo.pointnum_leave = 3;
                Events.EventTrigger(EventDefine.RedPointAttrPointChange);
                break;
            // A running timer of this name means the free use is spent, so the count falls from 1
            // to 0; the "bless" timer below works the same way.
            case CheckHangUp:
                TimerMgr.GetInstance().NewRecordTimer("SpeedHangUp", 60_000);
                break;
            case CheckActivityYQS:
                TimerMgr.GetInstance().NewRecordTimer("bless", 60_000);
                break;
            // The same single point counts 10 for the badge over the skills but 1 for the badge
            // bound to skill 4001.
            case CheckReamlSkills or CheckReamlSkill:
                Info.playerInfo.ReamlNum[0] = 1;
                Events.EventTrigger(EventDefine.RedPointReamlPointChange);
                break;
            case CheckAtkSpeed or CheckItemEnough or CheckSkill:
                Info.AddItemByID(LingShi, 1000);
                break;
            // The amount is enough for each of the two bound skills, so the count is 2.
            case CheckSkills:
                Info.AddItemByID(LingShi, 1500);
                break;
            case CheckBag or CheckEquipRongLian:
                Smeltable(6);
                Events.EventTrigger(EventDefine.ConsumeItemChange);
                break;
            // Both materials are given in large amounts, so all six equipment slots can take a
            // step and the count is 6.
            case CheckEquipStrong:
                Info.AddItemByID(GameSheetMgr.dc_globalInfo.EquipStrongId, 1_000_000);
                Info.AddItemByID(LingShi, 1_000_000_000);
                break;
            // Exactly the points of the first spin are given, so reaching the need is enough.
            // CheckActivity goes from 1 to 2 because the free use that CheckActivityYQS counts is
            // still there.
            case CheckActivity or CheckActivityLuckyTable:
                Info.playerInfo.BlessNum = GameSheetMgr.dc_globalInfo.TurnTableTimeNeedBless![0];
                Events.EventTrigger(EventDefine.BlessNumChange);
                break;
            // The player gets just what the current realm's consume row lists, so the badge lights
            // with nothing to spare.
            case CheckReaml:
                var realm = GameSheetMgr.dc_reamlInfo[Attr.PlayerNotFightAttr.Reaml];
                foreach (var line in GameSheetMgr.dc_consumeInfo[realm.Consume].Consume!)
                    Info.AddItemByID(line.ID, line.Num);
                Mgr.CheckState(node);
                break;
            default:
                // Nothing counts these: give a bit of everything and recount.
                Info.AddItemByID(LingShi, 1_000_000);
                Attr.playerAttrInfo.pointnum_leave = 3;
                Mgr.CheckState(node);
                break;
        }
    }

    /// <summary>
    /// Each row holds the kind, the count after the first check and the count after Make. The rows
    /// with 0 and 0 are the kinds that fall to the default branch of Make and stay dark whatever
    /// the player owns.
    /// </summary>
    [Theory]
    [InlineData(CheckShowButton, 0, 0)]
    [InlineData(CheckHuanJingTask, 0, 1)]
    [InlineData(CheckTaskCondition, 0, 1)]
    [InlineData(CheckAtkSpeed, 0, 1)]
    [InlineData(CheckAtrrPoint, 0, 1)]
    [InlineData(CheckHangUp, 1, 0)]
    [InlineData(CheckReamlSkills, 0, 10)]
    [InlineData(CheckXuanShangTask, 0, 1)]
    [InlineData(CheckTaskState, 0, 1)]
    [InlineData(CheckItemEnough, 0, 1)]
    [InlineData(CheckAttrPanel, 0, 1)]
    [InlineData(CheckSkills, 0, 2)]
    [InlineData(CheckReamlUp, 0, 0)]
    [InlineData(CheckReamlBabyUp, 0, 0)]
    [InlineData(CheckBag, 0, 1)]
    [InlineData(CheckEquipStrong, 0, 6)]
    [InlineData(CheckHome, 0, 0)]
    [InlineData(CheckMap, 0, 0)]
    [InlineData(CheckActivity, 1, 2)]
    [InlineData(CheckEquipRongLian, 0, 1)]
    [InlineData(CheckReamlSkill, 0, 1)]
    [InlineData(CheckReaml, 0, 1)]
    [InlineData(CheckSkill, 0, 1)]
    [InlineData(CheckActivityYQS, 1, 0)]
    [InlineData(CheckActivityLuckyTable, 0, 1)]
    public void EachKindCountsWhatThePlayerCanDo(E_RedPonit_Fun kind, int before, int after)
    {
        using var b = new BadgeBed();
        var node = b.Node("btn_" + kind, kind);
        Prepare(kind, node);
        b.Show();
        Assert.Equal(before, node.redPointCount);
        Make(kind, node);
        Assert.Equal(after, node.redPointCount);
        // The dot has to follow the count in both directions: CheckHangUp ends at 0 and must have
        // gone dark.
        Assert.Equal(after > 0, Lit(node));
        Assert.Empty(b.Boot.W.Errors);
    }

    [Fact]
    public void EnhancementCostsAreEvaluatedPerSlotIntoCopies()
    {
        using var b = new BadgeBed();
        var row = GameSheetMgr.dc_consumeInfo[GameSheetMgr.dc_EquipStrong.Consume];
        // The amounts are copied before any check runs; the last assertion compares them again to
        // catch a check that writes its evaluated costs into the shared table row.
        var stored = row.Consume!.Select(l => l.Num).ToList();
        var levels = Attr.playerAttrInfo.equipStrongAttrLv;
        levels[0] = levels[1] = 0;
        levels[2] = levels[3] = levels[4] = levels[5] = 100;
        // Exactly what a level-0 step costs: the two level-0 slots count, the others do not.
        SetMoney(0);
        foreach (var line in row.Consume!)
            Info.AddItemByID(line.ID, line.Clone().TranslateToNum(0, 0).Num);
        // This guards the set-up: if a step at level 100 cost no more than one at level 0, the
        // other four slots would count as well.
        var money = row.Consume!.First(l => l.ID == LingShi);
        Assert.True(money.Clone().TranslateToNum(100, 0).Num > money.Clone().TranslateToNum(0, 0).Num);

        // Each slot is compared with the whole balance on its own. The money covers one step only,
        // yet both level-0 slots count, giving 2.
        Assert.Equal(2, Mgr.CheckEquipStrong(null));
        Assert.Equal(stored, row.Consume!.Select(l => l.Num));
    }

    [Fact]
    public void TheWheelsLuckBuffsChangeTheBlessASpinNeeds()
    {
        using var b = new BadgeBed();
        var need = GameSheetMgr.dc_globalInfo.TurnTableTimeNeedBless![0];
        // Half the need is held, so without a buff no spin is possible. If the need were 100, the
        // 50 held would fall short until the buff value of 5000 brings it down to 50.
        Info.playerInfo.BlessNum = need / 2;
        Assert.Equal(0, RedPointMgr.LuckyTableCheck());
        // The wheel's own luck buff (effect type 0) lowers the need by half.
        var buff = GameSheetMgr.dc_buff.Values.First(x => x.Effect == RedPointMgr.LuckySumEffect);
        Assert.Equal(0, buff.EffectType);
        RedPointSeams.Register(b.Boot.World, new FakeBuffs([(buff.ID, 5000)]));
        Assert.Equal(1, RedPointMgr.LuckyTableCheck());
    }

    [Fact]
    public void ASkillCheckGivesAnUnknownSkillOfThePlayerARecordAndSavesIt()
    {
        using var b = new BadgeBed();
        // The check can only create a record for a skill the player does not have yet, so one
        // missing from the dictionary is picked.
        var skill = GameSheetMgr.dc_skillInfo.Values.First(s => s.SheetType == 2 && !Attr.dc_SkillAttrInfo.ContainsKey(s.ID));
        var file = Path.Combine(b.Boot.W.DataFolder, "PlayerAttr.txt");
        var before = File.ReadAllBytes(file);
        RedPointMgr.SkillCheck(skill.ID);
        var held = Attr.dc_SkillAttrInfo[skill.ID];
        Assert.Equal((0, false), (held.SkillLv, held.IsUse));
        Assert.Contains(held, Attr.playerAttrInfo.HasSkillAttrInfo);
        // No save is called in the test, so the changed bytes show that SkillCheck itself wrote
        // the file.
        Assert.NotEqual(before, File.ReadAllBytes(file));
    }

    sealed class FakeBuffs(List<(int, long)> buffs) : IRedPointFighterBuffs
    {
        /// <summary>
        /// Other effects get an empty list, so the buff acts on the need only through the
        /// LuckySumEffect query.
        /// </summary>
        public IEnumerable<(int buffid, long param1)> LiveBuffsOfEffect(int effect) => effect == RedPointMgr.LuckySumEffect ? buffs : [];
    }
}
