/*
 * Follows loot from the monster to the bag: an icon falls to its landing point, rests, flies to
 * the player, and only then is the item granted. Most tests send one item through FlyLoot, wait
 * for its icon, step frames by the icon's own times (droptime, dpickuptime, tobagtime) and compare
 * the bag's count before and after. Others cover the ways around the flight, where the item must
 * still arrive: drop settings, a missing overlay and an icon destroyed early. Icons are pooled, so
 * an inactive icon means that its flight is over.
 */
using System.Numerics;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.screens;

public class LootTests
{
    /// <summary>An ordinary item (not equipment, not money, not used at once) of the content.</summary>
    static Item Plain() => GameSheetMgr.dc_itemInfo.Values.First(r => r.Type == (int)E_BagType.Item && r.Function == 0);

    static Item Equip() => GameSheetMgr.dc_itemInfo.Values.First(r => r.Type == (int)E_BagType.Equip);

    [Fact]
    public void An_icon_bursts_to_its_point_rests_flies_to_the_player_and_grants_its_item_once_on_arrival()
    {
        using var bed = new ScreensBed();
        var info = PlayerInfoMgr.GetInstance();
        var row = Plain();
        var before = info.GetItemNum(row.ID);
        var landing = new Vector3(1.2f, -0.5f, 0);
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 3, row.Quality), new Vector3(0, 1, 0), landing);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        var icon = bed.Icons()[0];
        // The label wraps the name in colour tags, which are stripped before comparing.
        Assert.Equal(row.Name + "*3", StripColour(icon.GetControl<Engine.UI.Text>("ItemName")!.text));

        // Landed and resting: on its point, grown, the item not yet in the bag.
        bed.Step((int)((icon.droptime + icon.dpickuptime / 2) * 40));
        Assert.True(Vector3.Distance(landing, icon.transform.position) < 0.05f, icon.transform.position.ToString());
        // The icon starts at LootStartScale and grows by RestScale minus its localscale field, so
        // the expected size is the sum of the two.
        Assert.Equal(FightScreens.LootStartScale + DropItem.RestScale - icon.localscale, icon.transform.localScale.X, 3);
        Assert.Equal(before, info.GetItemNum(row.ID));
        // The end of the flight is already set to the player's point while the icon still rests.
        Assert.Equal(DropItem.PlayerPoint(), icon.pointEnd);

        // On its way home it closes in on the player, then it is picked up.
        var start = Vector3.Distance(icon.transform.position, icon.pointEnd);
        // The second half of the rest plus 4 frames: the flight home has just begun, so the
        // distance must be shrinking but the icon not yet gone.
        bed.Step((int)(icon.dpickuptime / 2 * 40) + 4);
        Assert.True(Vector3.Distance(icon.transform.position, icon.pointEnd) < start);
        Assert.True(bed.StepUntil(() => !icon.gameObject.activeInHierarchy, 80));
        Assert.Equal(before + 3, info.GetItemNum(row.ID));
        // 80 frames after arrival the count must not have risen again, as it would if the icon
        // granted twice.
        bed.Step(80);
        Assert.Equal(before + 3, info.GetItemNum(row.ID));
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void A_loot_rolls_merged_item_goes_back_to_its_spare_items_once_picked_up_and_the_icon_flown_again_gives_nothing_back()
    {
        using var bed = new ScreensBed();
        var info = PlayerInfoMgr.GetInstance();
        var row = Plain();
        ItemInfo Item(int n) => MyMethod.GetInstance().GetItemInfo(row.ID, n, row.Quality);
        // One piece is put in the bag first, so the loot joins a stack that is already there. The
        // count is taken after it.
        info.AddItems(Item(1));
        var before = info.GetItemNum(row.ID);
        var spare = new ItemInfoPool();
        var rolled = Item(2);
        var other = Item(4);

        bed.Screens.FlyLoot(rolled, new Vector3(0, 1, 0), Vector3.Zero, spare);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        var icon = bed.Icons()[0];
        bed.Step(20);
        // While the icon is still on its way it needs the item, so the pool must not have it back
        // yet.
        Assert.False(spare.Holds(rolled));
        Assert.True(bed.StepUntil(() => !icon.gameObject.activeInHierarchy, 120));
        Assert.True(spare.Holds(rolled));
        Assert.Equal(before + 2, info.GetItemNum(row.ID));

        bed.Screens.FlyLoot(other, new Vector3(0, 1, 0), Vector3.Zero);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        // This must be the same icon as before, or the check below would not show whether it still
        // remembers the first flight's pool.
        Assert.Same(icon, bed.Icons()[0]);
        Assert.True(bed.StepUntil(() => !icon.gameObject.activeInHierarchy, 120));
        // The second flight was given no pool, so its item must not end up in the one from the
        // first.
        Assert.False(spare.Holds(other));
        // 2 from the first flight and 4 from the second.
        Assert.Equal(before + 6, info.GetItemNum(row.ID));
    }

    [Fact]
    public void While_the_clock_stands_still_an_icon_waits_with_finite_steps_and_then_arrives()
    {
        using var bed = new ScreensBed();
        var info = PlayerInfoMgr.GetInstance();
        var row = Plain();
        var before = info.GetItemNum(row.ID);
        // At time scale 0 a frame lasts no time, so a speed worked out by dividing by the frame's
        // length would be infinite or not a number.
        bed.World.Time.timeScale = 0;
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 1, row.Quality), new Vector3(0, 1, 0), new Vector3(-1, -1, 0));
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        var icon = bed.Icons()[0];
        bed.Step(200);
        Assert.True(float.IsFinite(icon.x_speed) && float.IsFinite(icon.y_speed) && float.IsFinite(icon.localscale_speed));
        // 200 frames without time leave the icon exactly where it started, with nothing granted.
        Assert.Equal(new Vector3(0, 1, 0), icon.transform.position);
        Assert.Equal(before, info.GetItemNum(row.ID));
        bed.World.Time.timeScale = 1;
        Assert.True(bed.StepUntil(() => !icon.gameObject.activeInHierarchy, 200));
        Assert.Equal(before + 1, info.GetItemNum(row.ID));
    }

    [Fact]
    public void An_icon_that_starts_below_its_point_is_put_on_it_on_its_first_frame()
    {
        using var bed = new ScreensBed();
        var row = Plain();
        var goal = new Vector3(0.5f, 0.5f, 0);
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 1, row.Quality), new Vector3(0, -2, 0), goal);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        // One frame is enough, and the position is compared exactly: the icon is set on its goal
        // and does not approach it in steps.
        bed.Step();
        Assert.Equal(goal, bed.Icons()[0].transform.position);
    }

    [Fact]
    public void An_icon_resting_below_the_player_rises_to_him_over_its_flight()
    {
        using var bed = new ScreensBed();
        var row = Plain();
        // The landing point is 1.2 below the player and 0.6 to the side, so the way home leads
        // upwards.
        var landing = DropItem.PlayerPoint() + new Vector3(0.6f, -1.2f, 0);
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 1, row.Quality), new Vector3(0, 1, 0), landing);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        var icon = bed.Icons()[0];
        // Sampling starts once fall and rest are over, so only the flight home is measured.
        Assert.True(bed.StepUntil(() => icon.timer >= icon.droptime + icon.dpickuptime, 80));
        var heights = new List<float>();
        // Stops 0.1 seconds before the flight is due to end, which keeps the arrival itself out of
        // the samples.
        while (icon.gameObject.activeInHierarchy && icon.timer < icon.droptime + icon.dpickuptime + icon.tobagtime - 0.1f)
        {
            heights.Add(icon.transform.position.Y);
            bed.Step();
        }
        Assert.True(heights.Count > 5);
        // Each height is paired with the next, and every pair must rise; a frame at the same
        // height already fails.
        Assert.True(heights.Zip(heights.Skip(1)).All(h => h.Second > h.First), string.Join(" ", heights));
        // As the heights only rise, the last one staying at or below the player shows that none
        // overshot him.
        Assert.True(heights[^1] <= DropItem.PlayerPoint().Y);
    }

    /// <summary>
    /// The flag is the one setting switched on, with -1 for none. Flag 8 sends this equipment
    /// straight to the bag and flag 6 the plain item, and neither may touch the other kind.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(8, false, true)]
    [InlineData(6, true, false)]
    public void The_drop_settings_decide_which_loot_flies_and_which_goes_straight_into_the_bag(int flag, bool equipFlies, bool itemFlies)
    {
        using var bed = new ScreensBed();
        var p = bed.P;
        Array.Fill(p.DropSetInfo, false);
        if (flag >= 0)
            p.DropSetInfo[flag] = true;
        var plain = Plain();
        var equip = Equip();
        // A reward row of the test's own drops one piece of equipment and one plain item; equal
        // minimum and maximum fix both amounts at 1.
        GameSheetMgr.dc_rewardInfo[990001] = new RewardInfo
        {
            ID = 990001,
            Type = 1,
            Drops = [new Drops { ItemID = equip.ID, NumMin = 1, NumMax = 1, DropType = equip.Type }, new Drops { ItemID = plain.ID, NumMin = 1, NumMax = 1, DropType = plain.Type }],
        };
        // The creature is cloned so that the new reward does not get into the director's own
        // table.
        var monster = bed.D.dc_creatureinfo[1][0].Clone();
        monster.RewardID = 990001;
        // With the hang-up drops at zero, only the two drops of the reward row are expected.
        monster.HangUpEquipDrop = monster.HangUpItemDrop = 0;
        var info = PlayerInfoMgr.GetInstance();
        var plainBefore = info.GetItemNum(plain.ID);

        bed.D.MonstorDieDropItems(monster, new Vector3(0, 1, 0));
        bed.Step(3);
        var flying = bed.Icons().Select(i => i.iteminfo[0].ID).ToList();
        Assert.Equal(equipFlies, flying.Contains(equip.ID));
        Assert.Equal(itemFlies, flying.Contains(plain.ID));
        // An item that does not fly is counted within these 3 frames, while a flying one has not
        // been added yet.
        Assert.Equal(itemFlies ? plainBefore : plainBefore + 1, info.GetItemNum(plain.ID));

        // Everything that flew has arrived.
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 0, 200));
        Assert.Equal(plainBefore + 1, info.GetItemNum(plain.ID));
    }

    [Fact]
    public void Without_the_battle_overlay_loot_goes_straight_into_the_bag()
    {
        using var bed = new ScreensBed();
        var ui = UIMgr.GetInstance();
        // The overlay is a permanent panel, so it is taken out of foreverpanelDic as well as
        // hidden; after that there is nowhere to show an icon.
        ui.foreverpanelDic.Remove(FightPanel.PanelNameConst);
        ui.HidePanel(FightPanel.PanelNameConst);
        bed.Step();
        var row = Plain();
        var before = PlayerInfoMgr.GetInstance().GetItemNum(row.ID);
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 2, row.Quality), Vector3.Zero, Vector3.One);
        // Three frames are far too few for a flight, so the count can only have risen directly.
        bed.Step(3);
        Assert.Equal(before + 2, PlayerInfoMgr.GetInstance().GetItemNum(row.ID));
    }

    [Fact]
    public void An_icon_taken_away_on_its_way_still_hands_its_item_over()
    {
        using var bed = new ScreensBed();
        var row = Plain();
        var before = PlayerInfoMgr.GetInstance().GetItemNum(row.ID);
        bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 2, row.Quality), new Vector3(0, 1, 0), Vector3.Zero);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        // The icon is destroyed before it reaches the player; its item must be granted all the
        // same, or the loot would be lost.
        Engine.GameObject.Destroy(bed.Icons()[0].gameObject);
        bed.Step(2);
        Assert.Equal(before + 2, PlayerInfoMgr.GetInstance().GetItemNum(row.ID));
    }

    /// <summary>
    /// Qualities 1 and 3 share the common template, 4 has its own, and 9 shows that anything above
    /// 6 tested here falls back to the template of 6.
    /// </summary>
    [Theory]
    [InlineData(1, "DropItemCommon")]
    [InlineData(3, "DropItemCommon")]
    [InlineData(4, "DropItemCommonQua4")]
    [InlineData(6, "DropItemCommonQua6")]
    [InlineData(9, "DropItemCommonQua6")]
    public void The_icon_template_follows_the_quality(int quality, string template) =>
        Assert.Equal(ResMgr.Panel_Url + template, FightScreens.LootTemplate(quality));

    /// <summary>
    /// Removes each run from "&lt;" to the next "&gt;", so "&lt;color=red&gt;Ore&lt;/color&gt;*3"
    /// becomes "Ore*3".
    /// </summary>
    static string StripColour(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");
}
