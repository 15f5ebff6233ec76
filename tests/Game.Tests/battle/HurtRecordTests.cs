/*
 * Checks the bookkeeping behind the hurt record: `HurtShow` files each number under its buff and
 * kind, adds it to a damage or a healing total and raises an update event. The text methods then
 * turn these stores into headings, lines and shares. Recording happens only in the `BossContinue`
 * state, so each test that expects records sets it first.
 */
using System.Numerics;
using Game.battle;
using Game.framework;

namespace Game.Tests.battle;

public class HurtRecordTests
{
    [Fact]
    public void The_player_sides_numbers_are_recorded_per_buff_and_kind_during_a_boss_fight_only()
    {
        using var bed = new BattleBed();
        var mgr = bed.Mgr;
        var raised = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHurtRecordPanel, () => raised++);
        // Comes before the boss fight starts, so it must leave no record and raise no event.
        mgr.HurtShow(E_Creature_Type.Player, 1000, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        Assert.Empty(mgr.list_HurtRecords);

        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        mgr.HurtShow(E_Creature_Type.Player, 1000, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        mgr.HurtShow(E_Creature_Type.FaBao, 500, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        mgr.HurtShow(E_Creature_Type.Friend, 200, Vector3.Zero, E_Hurt_Type.Crit, 991001, 0);
        mgr.HurtShow(E_Creature_Type.Player, 300, Vector3.Zero, E_Hurt_Type.AddNowHp, 991002, 0);
        // Damage dealt by the boss is not the player's side, so it is dropped even during the
        // fight.
        mgr.HurtShow(E_Creature_Type.Boss, 999, Vector3.Zero, E_Hurt_Type.Common, 991003, 0);

        // Each record is (kind, count, sum). The player's 1000 and the FaBao's 500 merge into one
        // plain record, 2 hits and 1500, since the dealer is not part of the key; the critical 200
        // stays apart.
        Assert.Equal([(3, 2, 1500), (1, 1, 200)], mgr.list_HurtRecords[991001].Select(r => (r.x, r.y, r.z)));
        // The list keeps the order of arrival and the dictionary finds by kind, but both hold the
        // same object, so an update through one is seen through the other.
        Assert.Same(mgr.list_HurtRecords[991001][0], mgr.HurtRecords[991001][3]);
        // 1500 + 200 = 1700; the healing of 300 is counted apart.
        Assert.Equal(1700, mgr.allHurt);
        Assert.Equal(300, mgr.allHpRecorvy);
        Assert.False(mgr.HurtRecords.ContainsKey(991003));
        // Four of the six calls were recorded, and each raised the event once.
        Assert.Equal(4, raised);

        mgr.ResetHurtRecords();
        Assert.Empty(mgr.HurtRecords);
        Assert.Equal(0, mgr.allHurt + mgr.allHpRecorvy);
    }

    [Fact]
    public void Totals_are_64_bit_and_a_record_saturates_instead_of_wrapping()
    {
        using var bed = new BattleBed();
        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        // The sum is 6442450941. The 64-bit total keeps it, while the record's own sum stops at
        // `int.MaxValue`.
        for (var i = 0; i < 3; i++)
            bed.Mgr.HurtShow(E_Creature_Type.Player, int.MaxValue, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        Assert.Equal(3L * int.MaxValue, bed.Mgr.allHurt);
        Assert.Equal(int.MaxValue, bed.Mgr.HurtRecords[991001][3].z);
    }

    [Fact]
    public void The_record_text_lists_each_kind_with_its_share_of_its_total()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        bed.Mgr.HurtShow(E_Creature_Type.Player, 1000, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        var text = bed.Mgr.HurtRecordText();
        Assert.StartsWith("buff991001\n---次数：", text);
        Assert.Contains("，普通伤害：", text);
        Assert.EndsWith("(占比：100.0%)\n", text);
        // Same buff, but healing is measured against the healing total, so it shows 100 % and does
        // not lower the damage shares. The critical is 1000 of 2000 damage, or 50 %.
        bed.Mgr.HurtShow(E_Creature_Type.Player, 300, Vector3.Zero, E_Hurt_Type.AddNowHp, 991001, 0);
        bed.Mgr.HurtShow(E_Creature_Type.Player, 1000, Vector3.Zero, E_Hurt_Type.Crit, 991001, 0);
        text = bed.Mgr.HurtRecordText();
        Assert.Contains("，恢复生命：<color=#00FF00>300</color>(占比：100.0%)", text);
        Assert.Contains("，暴击伤害：<color=#FF0000>1000</color>(占比：50.0%)", text);
        Assert.Equal("总伤害：2000", bed.Mgr.AllHurtText());
    }

    [Fact]
    public void A_record_heading_is_its_buffs_text_or_empty_without_a_row()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        Assert.Equal("buff991001", bed.Mgr.GetHurtSubject(991001));
        // An id without a row gives an empty heading and not an exception, so its numbers can
        // still be listed.
        Assert.Equal("", bed.Mgr.GetHurtSubject(12345));
    }
}
