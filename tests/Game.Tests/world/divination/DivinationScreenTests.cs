/*
 * Plays the fortune screen on real content: a day's almanac row lists fortunes, a draw takes one,
 * a pop-up shows it, and a paid re-roll swaps it. Tests first set up state, such as the almanac
 * row, the bead or money, then open the panel, press its buttons by name and step frames. Results
 * are read back from the player's data, the recorded tips and the panel's texts. The game state
 * sits behind singletons, so helpers fetch it anew on each use. A few tests call the rules
 * directly where no panel is needed.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.divination;

/// <summary>The fortune-teller's screen on the real content, driven through its buttons.</summary>
public sealed class DivinationScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts on its own boot.
    /// The Tips property and the director set-up rely on F being present, which is why fakes are
    /// asked for.
    /// </summary>
    readonly PlayerBoot boot = new(fakes: true);
    static UIMgr UI => UIMgr.GetInstance();
    TestWorld W => boot.W;
    List<string> Tips => boot.F!.Tips.Texts;
    static List<int> Fortunes => PlayerAttrMgr.GetInstance().playerAttrInfo.DivinationBuffs;
    static long Money => PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);

    public DivinationScreenTests()
    {
        // Both template sets must be registered before the first panel is shown, so this sits in
        // the constructor and not in Open.
        UITemplates.Register(boot.World);
        DivinationTemplates.Register(boot.World);
    }

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// Worked out from the device clock at each use, through the same rule that forms the almanac's
    /// keys, so a row written under it is the row for the current day.
    /// </summary>
    static string Today => DivinationRules.DateKey(TimerMgr.GetInstance().DeviceNow());

    /// <summary>Gives today (the fixed clock's date) an almanac row listing these fortunes (by index into the fortune table).</summary>
    static void Almanac(params int[] fortunes)
    {
        // Sorting makes an index mean the same fortune whatever the dictionary's order: Almanac(0,
        // 3, 5) lists the smallest, fourth smallest and sixth smallest ids.
        var ids = GameSheetMgr.dc_DivinationBuff.Keys.Order().ToArray();
        GameSheetMgr.dc_Divination[Today] = new Divination { ID = Today, Day = "宜出行", Desc = "今日宜出行", DivinationBuffID = [.. fortunes.Select(i => ids[i])] };
    }

    /// <summary>
    /// Writes an open entry straight into the player's attributes, without going through the way a
    /// player would earn it. Without it a re-roll ends at TipNoTreasure.
    /// </summary>
    static void Bead() => PlayerAttrMgr.GetInstance().dc_LingQiAttrInfo[DivinationRules.ReRollTreasure] = new LingQiAttrInfo { ID = DivinationRules.ReRollTreasure, IsOpen = true };

    /// <summary>
    /// Waits up to 30 frames for the panel to exist, then gives it three more before handing it
    /// back, so that tests read its texts after those updates. Almanac rows and buffs should be in
    /// place before the call.
    /// </summary>
    SuanGuaPanel Open()
    {
        UI.ShowPanel<SuanGuaPanel>(SuanGuaPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<SuanGuaPanel>(SuanGuaPanel.PanelNameConst) != null, 30));
        W.Step(3);
        return UI.GetPanel<SuanGuaPanel>(SuanGuaPanel.PanelNameConst)!;
    }

    /// <summary>
    /// Click reports whether the button was really reached, so a pop-up lying over it fails the
    /// test here. Call ClosePopup after a draw before pressing anything else.
    /// </summary>
    void Press(BasePanel panel, string button)
    {
        Assert.True(W.Host.Click(panel.GetControl<Button>(button)!.gameObject), button + " is covered");
        W.Step();
    }

    /// <summary>
    /// Orders the rows by their own index, not by their place in the hierarchy, so that entry 0 is
    /// the first fortune. Blank filler rows are included as empty strings.
    /// </summary>
    static string[] Rows(SuanGuaPanel p) =>
        [.. p.content!.gameObject.GetComponentsInChildren<BuffDesc>().OrderBy(static c => c.index).Select(static c => c.desc!.text)];

    /// <summary>
    /// Presses nothing: the pop-up hides itself after about 150 frames, and the 400 is only a limit
    /// that turns a stuck pop-up into a failure instead of an endless wait.
    /// </summary>
    void ClosePopup()
    {
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst) == null, 400));
        W.Step();
    }

    [Fact]
    public void A_divination_draws_past_the_first_id_and_the_allowance_refuses_the_second()
    {
        Almanac(0, 3, 5);
        var p = Open();
        Assert.Equal("宜出行", p.GetControl<Text>("day")!.text);
        Press(p, "BtnSuanGua");
        var drawn = Assert.Single(Fortunes);
        var ids = GameSheetMgr.dc_Divination[Today].DivinationBuffID!;
        // The first listed id is left out of a draw when there are others. With Almanac(0, 3, 5)
        // the result must be the fourth or sixth smallest id.
        Assert.Contains(drawn, ids[1..]);
        var popup = UI.GetPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst);
        Assert.NotNull(popup);
        Assert.Equal(GameSheetMgr.dc_DivinationBuff[drawn].Name, popup!.buffname!.text);
        ClosePopup();
        W.Step(2);
        var rows = Rows(p);
        Assert.Equal(DivinationRules.MinRows, rows.Length);
        Assert.Equal(DivinationRules.Line(GameSheetMgr.dc_DivinationBuff[drawn]), rows[0]);
        // One fortune fills row 0, and the rest up to MinRows stay on screen with empty text.
        Assert.All(rows[1..], static r => Assert.Equal("", r));

        // The second press must leave the list at one fortune and add the refusal as the latest
        // tip, hence the look at the last entry.
        Press(p, "BtnSuanGua");
        Assert.Single(Fortunes);
        Assert.Equal(DivinationRules.TipAllowanceUsed, Tips[^1]);

        DailyInfoMgr.GetInstance().ResetDivinationBuffs();
        Press(p, "BtnSuanGua");
        // Still exactly one: if the reset kept the old fortune and the press added another, there
        // would be two.
        Assert.Single(Fortunes);
    }

    [Fact]
    public void The_popup_counts_down_and_hides_itself_after_150_frames()
    {
        Almanac(0, 1);
        var p = Open();
        Press(p, "BtnSuanGua");
        var popup = UI.GetPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst)!;
        // Starts with the text shown on opening and adds one only when it changes, so the list
        // ends as the sequence of distinct countdown texts, however many frames each one lasted.
        var shown = new List<string> { popup.text_time!.text };
        var frames = 0;
        while (UI.GetPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst) != null && frames < 300)
        {
            W.Step();
            frames++;
            // The step just made may have hidden the pop-up, so it is fetched again and tested for
            // null before its text is read.
            if (UI.GetPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst) is { } open && open.text_time!.text != shown[^1])
                shown.Add(open.text_time.text);
        }
        Assert.Equal(["*3秒后自动退出*", "*2秒后自动退出*", "*1秒后自动退出*"], shown);
        // Press has already stepped one frame before counting starts, so the range allows two
        // frames either side of 150.
        Assert.InRange(frames, 148, 152);
    }

    [Fact]
    public void A_date_without_an_almanac_row_shows_empty_texts_and_refuses_the_draw()
    {
        // The real content may hold a row for this date, so it is removed before the panel opens.
        GameSheetMgr.dc_Divination.Remove(Today);
        var p = Open();
        Assert.Equal("", p.GetControl<Text>("day")!.text);
        Assert.Equal("", p.GetControl<Text>("desc")!.text);
        Press(p, "BtnSuanGua");
        Assert.Empty(Fortunes);
        Assert.Equal(DivinationRules.TipNoAlmanac, Tips[^1]);
    }

    [Fact]
    public void A_day_listing_one_fortune_draws_it()
    {
        Almanac(4);
        // The first id is normally passed over, but here it is the only one and must still be
        // drawn. The rule is called directly, since the panel adds nothing to this case.
        Assert.Equal(GameSheetMgr.dc_Divination[Today].DivinationBuffID![0], DivinationRules.Draw(GameSheetMgr.dc_Divination[Today])!.ID);
    }

    [Fact]
    public void Re_rolls_check_the_bead_and_the_selection_before_paying()
    {
        Almanac(0, 1, 2);
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.Money, 100000L);
        var p = Open();
        // There is enough money and no bead, so the tip shows that the bead is asked for first.
        Press(p, "BtnGaiMing");
        Assert.Equal(DivinationRules.TipNoTreasure, Tips[^1]);
        Bead();
        Press(p, "BtnSuanGua");
        ClosePopup();
        var before = Money;
        // Only row 0 holds a fortune after a single draw, so selecting row 3 selects a blank one.
        // The refusal must leave both the money and the re-roll count as they were.
        p.bufflist!.SelectSub(3);
        Press(p, "BtnGaiMing");
        Assert.Equal(DivinationRules.TipNoSelection, Tips[^1]);
        Assert.Equal(before, Money);
        Assert.Equal(0, DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount);
    }

    [Fact]
    public void A_re_roll_charges_the_cost_shown_and_replaces_the_fortune()
    {
        Almanac(0, 1, 2);
        Bead();
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.Money, 100000L);
        var p = Open();
        Press(p, "BtnSuanGua");
        ClosePopup();
        // Read before the press, so the charge is compared with the cost the player saw. The check
        // above zero keeps the later subtraction from passing on a free re-roll.
        var cost = p.consumeInfo!.Num;
        Assert.True(cost > 0);
        var before = Money;
        p.bufflist!.SelectSub(0);
        Press(p, "BtnGaiMing");
        Assert.Equal(before - cost, Money);
        // Checks that the list did not grow. It does not check that the new id differs from the
        // old one.
        Assert.Single(Fortunes);
        Assert.Equal(1, DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount);
    }

    [Fact]
    public void A_re_roll_short_of_money_changes_nothing()
    {
        Almanac(0, 1, 2);
        Bead();
        var p = Open();
        Press(p, "BtnSuanGua");
        ClosePopup();
        var fortune = Fortunes[0];
        // MoneyChangeSave takes a change, not a new balance, so passing the negated balance leaves
        // exactly zero.
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.Money, -Money);
        p.bufflist!.SelectSub(0);
        Press(p, "BtnGaiMing");
        Assert.Equal([fortune], Fortunes);
        Assert.Equal(0, DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount);
    }

    /// <summary>
    /// The parameter counts ten-thousandths. 2500 takes 250 off 1000 and leaves 750; 12000 would
    /// take 1200 off, so the result stops at 0. For 999 and 3333 the share is 332.97, cut to 332,
    /// which leaves 667.
    /// </summary>
    [Theory]
    [InlineData(1000, 2500, 750)]
    [InlineData(1000, 0, 1000)]
    [InlineData(1000, 12000, 0)]
    [InlineData(999, 3333, 667)]
    public void The_discount_takes_a_share_off_and_never_goes_below_zero(long amount, long param, long expected) =>
        Assert.Equal(expected, DivinationRules.Discounted(amount, param));

    [Fact]
    public void The_bead_buff_lowers_the_cost_shown_and_without_it_there_is_no_discount()
    {
        var full = DivinationRules.ReRollCost(null)!.Num;
        // No fighter carries the buff yet, so the looked-up parameter must give the same cost as
        // passing none.
        Assert.Equal(full, DivinationRules.ReRollCost(DivinationRules.DiscountParam())!.Num);
        var fighter = new GameObject("player").AddComponent<PlayerControl>();
        fighter.dc_CreatureBuff[E_Buff_Type.ReduceSuanGuaMoney] = new() { [DivinationRules.DiscountBuff] = new CreatureBuff { buffid = DivinationRules.DiscountBuff, Param1 = 2500 } };
        boot.F!.Director.Fighter = null;
        // The new director must be registered before Open, so that the panel works out its cost
        // with the buffed fighter in place.
        PlayerSeams.Register<IBattleDirector>(boot.World, new Director(fighter));
        var p = Open();
        Assert.Equal(DivinationRules.Discounted(full, 2500), p.consumeInfo!.Num);
        // Pins the undiscounted cost in the content at 1000, so that 750 below is a fixed figure
        // as well as the rule's own answer.
        Assert.Equal(1000, full);
        Assert.Equal(750, p.consumeInfo.Num);
    }

    /// <summary>
    /// Supplies only the fighter whose buffs the discount looks up. The map and level are null and
    /// the create calls do nothing, so it suits tests that start no battle.
    /// </summary>
    sealed class Director(IPlayerFighter fighter) : IBattleDirector
    {
        public IPlayerFighter? PlayerFighter => fighter;
        public PlayerMapInfo? NowMapInfo => null;
        public LevelAttrInfo? NowLevelAttrInfo => null;
        public void CreateMonstor() { }
        public void CreateYuanShenHero() { }
        public void GoDownYuanShenHero() { }
        public void CreateHangUpBox(List<ItemInfo> items) { }
    }
}
