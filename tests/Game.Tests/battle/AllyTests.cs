/*
 * Covers fighters that stand beside the player: friend, treasure, hero pet and spirit. Each test
 * opens a BattleBed, spawns the player first and then brings allies in through Ally, because they
 * take their attributes from the player when they are initialised. Where it matters who struck,
 * the skills give the boss a shield instead of damage, with amounts that tell the strikers apart
 * in the sum.
 */
using Game.battle;
using Game.framework;

namespace Game.Tests.battle;

public class AllyTests
{
    /// <summary>
    /// Initialises the ally before it is registered and announced, then runs one frame so that the
    /// test meets it already started.
    /// </summary>
    static T Ally<T>(BattleBed bed, Action<T> init) where T : AllyControl, new()
    {
        var ally = BattleBed.Body<T>(typeof(T).Name);
        init(ally);
        bed.Enter(ally);
        bed.Step();
        return ally;
    }

    [Fact]
    public void Allies_take_no_death_check_and_their_timed_buffs_never_end()
    {
        using var bed = new BattleBed();
        bed.SpawnPlayer();
        var friend = Ally<FriendControl>(bed, f => f.InitInfo(1));
        var fabao = Ally<FaBaoControl>(bed, f => f.InitInfo(1));
        friend.nowblood = -100;
        fabao.nowblood = -100;
        friend.NewTimer("t", 10);
        bed.Step(5);
        Assert.Empty(bed.Dead);
        // The 10 ms timer still reads 0.01 s after five frames, though they cover far more time
        // than that.
        Assert.Equal(0.01f, friend.GetCutDownTime("t"), 3);
    }

    /// <summary>
    /// Half of 10 plus 3 gives row 8; half of 40 plus 15 would be 35 and is held at 30. A speed of
    /// 1 stays on row 1 whatever the bonus of 15 would add.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 1)]
    [InlineData(40, 15, 30)]
    [InlineData(10, 3, 8)]
    public void The_treasure_speed_row_halves_the_speed_onto_its_bonus_up_to_30(int speed, int bonus, int row) =>
        Assert.Equal(row, AllyControl.TreasureSpeedRow(speed, bonus));

    [Fact]
    public void The_friend_taps_at_most_every_150_ms_and_the_treasure_on_every_tap()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        var friend = Ally<FriendControl>(bed, f => f.InitInfo(1));
        var fabao = Ally<FaBaoControl>(bed, f => f.InitInfo(1));
        Fx.Buff(991001, E_Buff_Type.AddShield, "1");
        Fx.Skill(991500, [991001]);
        Fx.Buff(991002, E_Buff_Type.AddShield, "1000");
        Fx.Skill(991501, [991002]);
        friend.Skill_Atk = 991500;
        fabao.Skill_Atk = 991501;
        player.Skill_Atk = 0;
        var boss = bed.Fighter(990002, E_Creature_Type.Boss);
        // Lets the friend's 150 ms pass so that its next tap counts; the shield is then cleared of
        // anything gained meanwhile.
        bed.StepMs(200);
        boss.ShieldValue = 0;
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.PlayerAtkMore);
        events.EventTrigger(EventDefine.PlayerAtkMore);
        // Both taps come within the same frame: the treasure answers twice for 2000 and the friend
        // once for 1.
        Assert.Equal(2001, boss.ShieldValue);
    }

    [Fact]
    public void On_a_peaceful_map_the_treasure_rests_while_the_friend_still_strikes()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        bed.Field.MapType = MapTypes.Peace;
        var friend = Ally<FriendControl>(bed, f => f.InitInfo(1));
        var fabao = Ally<FaBaoControl>(bed, f => f.InitInfo(1));
        Fx.Buff(991001, E_Buff_Type.AddShield, "1");
        Fx.Skill(991500, [991001]);
        Fx.Buff(991002, E_Buff_Type.AddShield, "1000");
        Fx.Skill(991501, [991002]);
        friend.Skill_Atk = 991500;
        fabao.Skill_Atk = 991501;
        player.Skill_Atk = 0;
        var boss = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.StepMs(3000);
        // One treasure strike would add 1000, so a sum from 1 to 999 can only come from the
        // friend.
        Assert.InRange(boss.ShieldValue, 1, 999);
    }

    [Fact]
    public void Allies_copy_the_players_live_block_with_their_own_changes()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        // Set before the allies are made, since they read the player's block while initialising.
        player.nowAttrInfo.ElementAtk[1] = 50;
        player.nowAttrInfo.AtkSpeed = 3;
        var friend = Ally<FriendControl>(bed, f => f.InitInfo(1));
        var fabao = Ally<FaBaoControl>(bed, f => f.InitInfo(1));
        var hero = Ally<YuanShenHeroPet>(bed, f => f.InitInfo(1));
        Assert.Equal(10, friend.nowAttrInfo.AtkSpeed);
        Assert.Equal(50, friend.nowAttrInfo.ElementAtk[1]);
        // The treasure's cleared element leaves the friend's 50 alone, and creature.AttrInfo still
        // refers to the player's own block.
        Assert.Equal(0, fabao.nowAttrInfo.ElementAtk[1]);
        Assert.Same(player.nowAttrInfo, friend.creature.AttrInfo);
        Assert.Equal(E_Creature_Type.YuanShenHero, hero.CreatureType);
        Assert.Equal(7001, hero.Skill_Atk);
        Assert.Equal(5001, fabao.Skill_Atk);

        var spirit = Ally<YuanShenControl>(bed, f => f.InitInfo());
        Assert.Same(spirit, spirit.target_self);
        Assert.Equal(Game.player.PlayerAttrMgr.GetInstance().SkillAtk, spirit.Skill_Atk);
        Assert.Equal(0, spirit.nowAttrInfo.ElementAtk[1]);
    }
}
