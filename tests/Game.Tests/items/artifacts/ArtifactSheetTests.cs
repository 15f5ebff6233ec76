/*
 * Feeds artifacts through their sheet and through ShenQiRules, then compares the artifact's
 * record, the player's totals, the saved copy and the drawn texts. Most tests begin with Open,
 * which returns a bed with the first artifact showing; the others build their own bed to call the
 * rules alone or to place the sheet in a host. Row gives the table data, Record the live progress
 * and Stored the copy on disk. After a test writes a Level into a record, it redraws the sheet by
 * UpdateShenQiInfo, a press or showing it again before reading the screen.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items.artifacts;

/// <summary>The artifact sheet on the real content: feeding, levels, the preview, the locks of its skills and its place in a host.</summary>
public class ArtifactSheetTests
{
    const int First = 1, Second = 2;

    /// <summary>
    /// The caller owns the returned bed and must dispose it. The skill templates are registered
    /// before the sheet opens because its skill cells and their detail panel use them.
    /// </summary>
    static (ItemsBed bed, ShenQiPanel sheet) Open()
    {
        var bed = new ItemsBed();
        SkillTemplates.Register(bed.Boot.World);
        var sheet = bed.Open<ShenQiPanel>(ShenQiPanel.PanelNameConst);
        // Opening takes some steps, so this waits until there is a cell for each artifact and the
        // first one is selected; reading earlier could find a half-built sheet.
        bed.Until(() => sheet.selectGroup!.objs.Count == ShenQiRules.Ids().Count && sheet.shenqiid == First);
        return (bed, sheet);
    }

    static ShenQi Row(int id) => GameSheetMgr.dc_ShenQi[id];

    static ShenQiAttrInfo Record(int id) => ShenQiRules.Record(id);

    /// <summary>
    /// The level is the one the artifact has now, since Cost is looked up by the level being left.
    /// Amounts are added to what is held: a line of 5 with two presses adds 10.
    /// </summary>
    static void GiveCost(ItemsBed bed, int id, int level, int presses = 1)
    {
        foreach (var line in ShenQiRules.Cost(Row(id), level))
            bed.Info.AddItemByID(line.ID, line.Num * presses);
    }

    /// <summary>
    /// Decodes the saved file on each call, so a change that exists only in memory doesn't pass.
    /// Null means the file has no entry for this artifact.
    /// </summary>
    static ShenQiAttrInfo? Stored(int id) =>
        EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url)!.ShenQiAttrInfos.FirstOrDefault(e => e.ID == id);

    /// <summary>
    /// Sorted by each row's own index, so the result doesn't depend on the order of the objects in
    /// the list.
    /// </summary>
    static List<string> Rows(ShenQiPanel sheet) =>
        [.. sheet.attrList.objs.Select(o => o.GetComponent<AttrDescShowAdd>()!).OrderBy(c => c.index).Select(c => c.attrdesc!.text)];

    [Fact]
    public void APressOnANewArtifactPaysAndCountsInTheTotalAtOnce()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        var attr = PlayerAttrMgr.GetInstance();
        // LevelInfo is indexed by the current level: entry 0 holds the gain and the threshold for
        // leaving level 0.
        var entry = Row(First).LevelInfo![0];
        // Single also checks that the cost has exactly one line; with more, the later check that
        // the item is used up would be incomplete.
        var cost = ShenQiRules.Cost(Row(First), 0).Single();
        GiveCost(bed, First, 0);
        var hp = attr.playerAttrInfoNoPre.Hp;
        var atk = attr.playerAttrInfoNoPre.Atk;
        var fired = 0;
        // Added after the sheet is open, so the count covers the press and nothing that opening
        // might fire.
        EventCenter.GetInstance().AddEventListener(EventDefine.ShenQiLevelUp, () => fired++);

        bed.Press(sheet, "BtnLevelUp");

        var record = Record(First);
        Assert.Equal((0, entry.AddExp), (record.Level, record.Exp));
        Assert.Equal(entry.AttrInfo!.Hp, record.baseAttrInfo.Hp);
        Assert.Equal(0, bed.Info.GetItemNum(cost.ID));
        // A press below the threshold still fires the level event and recalculates: the total has the gain now.
        Assert.Equal(1, fired);
        Assert.Equal(hp + entry.AttrInfo.Hp, attr.playerAttrInfoNoPre.Hp);
        Assert.Equal(atk + entry.AttrInfo.Atk, attr.playerAttrInfoNoPre.Atk);
        Assert.Equal(entry.AddExp, Stored(First)!.Exp);
        Assert.Equal(entry.AddExp + "/" + entry.Exp, sheet.exp!.text);
        Assert.Equal((float)entry.AddExp / entry.Exp, sheet.expbar!.fillAmount, 3);
        Assert.Equal(ShenQiRules.Power(record), int.Parse(sheet.power!.text!.text, System.Globalization.CultureInfo.InvariantCulture));
        // The tags are stripped and the text is cut at the first bracket to drop the preview:
        // "生命：100(+100)" leaves "生命：100". The fourth row has to be empty.
        Assert.Equal(["生命：" + entry.AttrInfo.Hp, "攻击：" + entry.AttrInfo.Atk, "防御：" + entry.AttrInfo.Def, ""],
            Rows(sheet).Select(StripTags).Select(t => t.Split('(')[0]));
    }

    /// <summary>
    /// Removes the markup but keeps the text inside it: "&lt;color=red&gt;5&lt;/color&gt;" becomes
    /// "5".
    /// </summary>
    static string StripTags(string s) => System.Text.RegularExpressions.Regex.Replace(s, "<[^>]+>", "");

    [Fact]
    public void TheThresholdGivesOneLevelPerPressAndTheRestWaits()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        var levels = Row(First).LevelInfo!;
        // An entry that gives more than two thresholds at once.
        levels[0].AddExp = levels[0].Exp + levels[1].Exp + 50;
        GiveCost(bed, First, 0);
        bed.Press(sheet, "BtnLevelUp");
        var record = Record(First);
        Assert.Equal(1, record.Level);
        Assert.Equal(levels[1].Exp + 50, record.Exp);
        Assert.Equal((1, levels[1].Exp + 50), (Stored(First)!.Level, Stored(First)!.Exp));
        Assert.Equal("Lv.1", sheet.selectGroup!.objs[0].GetComponent<ShenQiItem>()!.ItemLevel!.text);
        Assert.Equal(Row(First).Name + "Lv.1", sheet.itemname!.text);

        // The next press, at level 1, levels again; its own gain is added.
        GiveCost(bed, First, 1);
        bed.Press(sheet, "BtnLevelUp");
        // Continuing with 100 and 200: the waiting 250 plus this press's gain, less 200, leaves 50
        // plus the gain at level 2. The record is the same object as before, so the press has to
        // update it in place.
        Assert.Equal((2, 50 + levels[1].AddExp), (record.Level, record.Exp));
        // Each level's attributes are added once, by the entry of the level at which the press was
        // made; the cast makes the sum 64-bit.
        Assert.Equal((long)levels[0].AttrInfo!.Hp + levels[1].AttrInfo!.Hp, record.baseAttrInfo.Hp);
    }

    [Fact]
    public void ShortOrAtTheTopNothingChanges()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        var record = Record(First);
        var fired = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.ShenQiLevelUp, () => fired++);

        // Short: the missing item's reaction, nothing added.
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal([ShenQiRules.Cost(Row(First), 0)[0].ID], bed.F.Tips.NotEnough);
        Assert.Equal((0, 0, 0L), (record.Level, record.Exp, record.baseAttrInfo.Hp));
        Assert.Equal(0, fired);

        // At the top: the tip, nothing paid; the cost drawn before stays, the bar is full at "0/0".
        var top = Row(First).MaxLevel;
        // One level below the top still has a cost, so this redraw puts the last real cost on the
        // sheet before the level is raised.
        record.Level = top - 1;
        sheet.UpdateShenQiInfo(First);
        // Copied into plain tuples, so a later redraw can't change what the final comparison
        // expects.
        var lastCost = sheet.consumeList!.itemConsumes.Select(l => (l.ID, l.Num)).ToList();
        record.Level = top;
        // Enough is given for one more feed, so only the level can be the reason for the refusal.
        GiveCost(bed, First, top - 1);
        var held = bed.Info.GetItemNum(lastCost[0].ID);
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(ShenQiRules.MaxTip, bed.F.Tips.Texts.Last());
        Assert.Equal(held, bed.Info.GetItemNum(lastCost[0].ID));
        Assert.Equal(top, record.Level);
        Assert.Equal(0, fired);
        Assert.Equal("0/0", sheet.exp!.text);
        Assert.Equal(1f, sheet.expbar!.fillAmount);
        Assert.Equal(lastCost, sheet.consumeList.itemConsumes.Select(l => (l.ID, l.Num)).ToList());
    }

    [Fact]
    public void ATableWithFewerLevelsThanItsMaximumStopsAtItsLastLevel()
    {
        using var bed = new ItemsBed();
        var row = Row(First);
        // Leaves entries 0 and 1, so level 2 has no entry although the row's MaxLevel is
        // untouched. Feeding there must stop as it does at the real maximum, and the preview must
        // be zero.
        row.LevelInfo!.RemoveRange(2, row.LevelInfo.Count - 2);
        Record(First).Level = 2;
        GiveCost(bed, First, 1);
        Assert.Equal(FeedResult.AtMax, ShenQiRules.Feed(First));
        Assert.Equal(ShenQiRules.MaxTip, bed.F.Tips.Texts.Last());
        Assert.Equal(("0/0", 1f), ShenQiRules.ExpLine(row, Record(First)));
        Assert.Equal(0, ShenQiRules.Value(ShenQiRules.Preview(row, 2), (int)E_Player_Attr_type.Hp));
    }

    [Fact]
    public void SwitchingArtifactsShowsEachOnesOwnLevelAndPreview()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        // The second artifact stays at level 0, so a level or preview carried over from the first
        // would show as a mismatch after the switch.
        Record(First).Level = 5;
        sheet.UpdateShenQiInfo(First);
        Assert.Equal(Row(First).LevelInfo![5].AttrInfo!.Hp, sheet.attrInfo.Hp);

        bed.Boot.W.Host.Click(sheet.selectGroup!.objs[1]);
        bed.Boot.W.Step();
        Assert.Equal(Second, sheet.shenqiid);
        Assert.Equal(0, sheet.level);
        Assert.Equal(Row(Second).LevelInfo![0].AttrInfo!.Hp, sheet.attrInfo.Hp);
        Assert.Contains("(+" + Row(Second).LevelInfo![0].AttrInfo!.Hp + ")", StripTags(Rows(sheet)[0]));
        Assert.Equal(Row(Second).Name + "Lv.0", sheet.itemname!.text);
    }

    [Fact]
    public void EachCellShowsItsArtifactsPictureInItsOwnColours()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        foreach (var cell in sheet.selectGroup!.objs.Select(o => o.GetComponent<ShenQiItem>()!))
        {
            Assert.Equal(Row(cell.shenqiid).Icon, cell.ItemPic!.sprite!.name);
            Assert.Equal(Color.white, cell.ItemPic.color);   // not darkened by the template's stand-in colour
        }
    }

    /// <summary>Each artifact's skill slots open at the levels of its row, through the shared skill cell.</summary>
    [Theory]
    [InlineData(First, 0)]
    [InlineData(First, 5)]
    [InlineData(Second, 1)]
    [InlineData(Second, 10)]
    [InlineData(3, 4)]
    public void SkillsUnlockByTheArtifactsLevel(int id, int level)
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        Record(id).Level = level;
        sheet.UpdateShenQiInfo(id);
        var row = Row(id);
        for (var i = 0; i < row.Skills!.Length; i++)
        {
            var cell = sheet.skillCells[i]!;
            Assert.Equal(row.Skills[i], cell.skillid);
            // The comparison is strict: a slot with lock level 5 is closed at level 4 and open at
            // level 5. Skills and LockLevel are matched by index.
            var locked = level < row.LockLevel![i];
            Assert.Equal(locked, cell.islock!.activeSelf);
            if (locked)
                Assert.Equal(row.LockLevel[i] + "级解锁", cell.islockdesc!.text);
        }
    }

    [Fact]
    public void ASkillCellOpensItsDetailWithItsSlot()
    {
        var (bed, sheet) = Open();
        using var _ = bed;
        var skill = Row(First).Skills![1];
        bed.Boot.W.Host.Click(sheet.skillCells[1]!.gameObject);
        // Waits for the skill as well as the panel, because a panel can be found before its
        // contents are set.
        bed.Until(() => bed.UI.GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel) is { skill: not null });
        var detail = bed.UI.GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel)!;
        Assert.Equal((1, skill), (detail.index, detail.skill!.ID));
    }

    [Fact]
    public void AHostThatShowsTheSheetLateGetsAWorkingSheetAndOnePressFeedsOnce()
    {
        using var bed = new ItemsBed();
        SkillTemplates.Register(bed.Boot.World);
        // A host as the treasure screen holds it: made under its own sheet node, shown later.
        var host = GameObject.CreateUI("host", bed.UI.GetLayerFather(E_UI_Layer.Top));
        var node = UIBuild.Stretched("shenqi", host.transform);
        // Hidden before the sheet is attached, so the sheet spends its first step under an
        // inactive parent and has to finish its setup once the host is shown.
        node.SetActive(false);
        var sheet = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + ShenQiPanel.PanelNameConst)!;
        sheet.transform.SetParent(node.transform, false);
        bed.Boot.W.Step();
        node.SetActive(true);
        var panel = sheet.GetComponent<ShenQiPanel>()!;
        bed.Until(() => panel.shenqiid == First);
        // Two feeds are affordable on purpose: if one click fed twice, the experience would be
        // double, whereas a single cost would hide the second feed behind a shortage.
        GiveCost(bed, First, 0, presses: 2);
        bed.Boot.W.Host.Click(sheet.transform.FindDeep("BtnLevelUp")!.gameObject);
        bed.Boot.W.Step();
        Assert.Equal(Row(First).LevelInfo![0].AddExp, Record(First).Exp);

        // Hidden and shown again, it draws what changed meanwhile.
        node.SetActive(false);
        Record(First).Level = 3;
        node.SetActive(true);
        Assert.Equal(Row(First).Name + "Lv.3", panel.itemname!.text);
    }
}
