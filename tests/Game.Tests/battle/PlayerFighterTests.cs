/*
 * Checks how the player's fighter answers game events and keeps its skill records. Each test makes
 * its own BattleBed, defines the buffs and skills it needs through Fx, spawns the player, then
 * fires EventCenter events or steps frames and reads the fighter's fields. Skill records live in
 * PlayerAttrMgr while the slots live on the player, so a test about both has to fill both.
 */
using Game.battle;
using Game.framework;
using Game.player;

namespace Game.Tests.battle;

public class PlayerFighterTests
{
    [Fact]
    public void Without_a_weapon_neither_the_cooldown_nor_a_tap_attacks()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer(weapon: false);
        var m = bed.Spawn<MonstorControl>(BattleBed.Row(104101));
        var hp = m.nowblood;
        bed.Step(20);
        EventCenter.GetInstance().EventTrigger(EventDefine.PlayerAtkMore);
        Assert.Equal(hp, m.nowblood);
        // The timer ran on past 0.4, so the monster kept its hp for want of a weapon and not
        // because no time had passed.
        Assert.True(player.timer > 0.4f);
    }

    [Fact]
    public void A_tap_attacks_at_once_at_most_once_per_150_ms_and_leaves_the_cooldown_alone()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        Fx.Skill(991500, [991001]);
        player.Skill_Atk = 991500;
        // With an attack of 1 a hit costs the boss 1 hp, so its loss counts the hits.
        player.nowAttrInfo.Atk = 1;
        var boss = bed.Fighter(990002, E_Creature_Type.Boss, a => a.Hp = 100000);
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.PlayerAtkMore);
        // This second tap falls within the same 150 ms and must be dropped, which leaves 99999 and
        // not 99998.
        events.EventTrigger(EventDefine.PlayerAtkMore);
        Assert.Equal(100000 - 1, boss.nowblood);
        Assert.Equal(0, player.timer);
        bed.StepMs(175);
        events.EventTrigger(EventDefine.PlayerAtkMore);
        Assert.Equal(100000 - 2, boss.nowblood);
    }

    [Fact]
    public void A_level_up_refills_hp()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        player.nowblood = 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.LevelUp, 2);
        Assert.Equal(player.MaxHp, player.nowblood);
        // Hp was set to 1, so with a MaxHp of 1 the equality above would hold without any refill.
        Assert.True(player.MaxHp > 1);
    }

    [Fact]
    public void Equipping_with_every_slot_full_marks_the_skill_in_use_and_adds_its_buffs_but_leaves_the_bar()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        Fx.Buff(991001, E_Buff_Type.AddLucky, "9", exec: 0);
        Fx.Skill(991500, [991001], sheet: 2);
        var attr = PlayerAttrMgr.GetInstance();
        // One object goes into both the index and the list, so the IsUse flag is seen here
        // whichever way it is set.
        var record = new SkillAttrInfo { SkillID = 991500, SkillLv = 1 };
        attr.dc_SkillAttrInfo[991500] = record;
        attr.playerAttrInfo.HasSkillAttrInfo.Add(record);
        player.dc_skill_lv[991500] = 1;
        // Ids 1000 to 1003 occupy all four slots; a slot that holds 0 counts as free.
        for (var slot = 0; slot < 4; slot++)
            player.dc_Skill_CD[slot] = 1000 + slot;
        EventCenter.GetInstance().EventTrigger(EventDefine.UsePlayerSkill, 991500);
        Assert.True(record.IsUse);
        Assert.DoesNotContain(991500, player.dc_Skill_CD.Values);
        Assert.Equal(9, player.buff_res_addLucky);

        // Slot 2 is freed, but the skill is still marked as in use, so it is removed first and
        // then equipped again to land there.
        player.dc_Skill_CD[2] = 0;
        EventCenter.GetInstance().EventTrigger(EventDefine.RemovePlayerSkill, 991500);
        EventCenter.GetInstance().EventTrigger(EventDefine.UsePlayerSkill, 991500);
        Assert.Equal(991500, player.dc_Skill_CD[2]);
        EventCenter.GetInstance().EventTrigger(EventDefine.RemovePlayerSkill, 991500);
        Assert.Equal(0, player.dc_Skill_CD[2]);
        Assert.False(record.IsUse);
        // Two equips and two removals end at 0, so each removal took back the 9 that its equip had
        // added.
        Assert.Equal(0, player.buff_res_addLucky);
    }

    [Fact]
    public void A_record_of_a_vanished_skill_leaves_the_list_and_the_index_and_the_next_one_still_counts()
    {
        using var bed = new BattleBed();
        Fx.Skill(991501, [], sheet: 3);
        var attr = PlayerAttrMgr.GetInstance();
        var gone = new SkillAttrInfo { SkillID = 991599, SkillLv = 1, IsUse = true };
        var next = new SkillAttrInfo { SkillID = 991501, SkillLv = 2, IsUse = false };
        // The vanished record stands right before the good one: a loop that removed it and still
        // moved its index on would skip the next.
        attr.playerAttrInfo.HasSkillAttrInfo.AddRange([gone, next]);
        attr.dc_SkillAttrInfo[991599] = gone;
        attr.dc_SkillAttrInfo[991501] = next;
        // The spawn reads the records, so they have to be in place before it.
        var player = bed.SpawnPlayer();
        Assert.DoesNotContain(gone, attr.playerAttrInfo.HasSkillAttrInfo);
        Assert.False(attr.dc_SkillAttrInfo.ContainsKey(991599));
        Assert.Contains(991501, player.Skill_Other);
        Assert.Equal(2, player.dc_skill_lv[991501]);
    }

    [Fact]
    public void Timed_buffs_on_the_player_save_the_attribute_record_once_at_the_end_of_the_frame()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        // Lets a frame end first, so that a save left over from the spawn is not taken for one
        // caused by the buffs.
        bed.Step();
        Fx.Buff(991001, E_Buff_Type.ChangeAttr, "13", "100", "60000", target: 0);
        Fx.Buff(991002, E_Buff_Type.ChangeAttr, "14", "50", "60000", target: 0);
        Fx.Skill(991500, [991001, 991002]);
        var boss = bed.Fighter(990002, E_Creature_Type.Boss);
        var file = PlayerAttrMgr.PlayerInfo_Url;
        // A missing file gives a fixed early date instead of an exception, so a first write shows
        // as a change too.
        var before = File.GetLastWriteTimeUtc(file);
        var atk = player.nowAttrInfo.Atk;
        bed.Hit(player, boss, 991500);
        Assert.Equal(atk + 100, player.nowAttrInfo.Atk);
        // The attack has already risen by 100, yet the file is untouched until the frame ends.
        Assert.Equal(before, File.GetLastWriteTimeUtc(file));
        bed.Step();
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(file));
    }
}
