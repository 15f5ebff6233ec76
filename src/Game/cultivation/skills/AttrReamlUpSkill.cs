/*
 * Lets the player spend realm points on realm skills and take them back after an advertisement.
 * ShowInfo loads the skill ids and fills the grid; its selection callback, UpReamlSkillInfo, turns
 * the group's index into an id and redraws the detail side. The buttons go through
 * ReamlSkillRules, which checks, pays and saves, and the detail side is then drawn again from the
 * new state.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The realm-skill pop-up: a grid of the realm skills, the selected one's description, the
/// points left and the next level's price; raising it for realm points, and after an
/// advertisement resetting every realm skill with all earned points given back.
/// </summary>
public sealed class AttrReamlUpSkill : BasePanel
{
    public const int Columns = 4, MinCells = 12;

    public int[] skills = [];
    public SelectGroup? selectskillgroups;
    public RectTransform? content;
    public int index;
    /// <summary>
    /// Null until a valid selection has been drawn; until then the level-up button does nothing.
    /// </summary>
    public Skill? skill;
    public int skilllv;
    public SheetShow? sheetShow;
    public ConsumeItemText? itemText;

    public override IEnumerable<string> RequiredControls => ["btn_levelup", "btn_reset", "skillname", "skilldesc", "reamlnum", "close"];

    public override void ShowMe()
    {
        base.ShowMe();
        ShowInfo();
    }

    /// <summary>Fills the grid with the realm skills and selects the first.</summary>
    public void ShowInfo()
    {
        // Must be set before a cell can be selected, since the selection callback indexes into
        // this array.
        skills = ReamlSkillRules.Skills;
        selectskillgroups!.InitInfo<int, SkillItem>(skills, ResMgr.Panel_Url + SkillTemplates.SkillReamlItemName, content!, Columns,
            MinCells, UpReamlSkillInfo, null, cell =>
            {
                // The badge is bound by skill id, not by cell position; a cell lacking either
                // component gets none.
                if (cell.GetComponent<SkillItem>() is { } item && cell.GetComponent<RedPointLogic>() is { } badge)
                    badge.BindData(item.skillid);
            }, 0);
    }

    /// <summary>Redraws the selected skill's side.</summary>
    public void UpReamlSkillInfo()
    {
        index = selectskillgroups!.index;
        // An index outside the list, or an id without a table row, leaves the previous skill and
        // its texts in place.
        if (index < 0 || index >= skills.Length || !GameSheetMgr.dc_skillInfo.TryGetValue(skills[index], out var row))
            return;
        skill = row;
        skilllv = SkillRules.Level(row.ID);
        SetText("skilltype", row.ShortDesc);
        SetText("skilldesc", SkillRules.Desc(row, skilllv));
        // Slot 0 holds the unspent points: LevelUp pays from it and Reset refills it from slots 1
        // and 2.
        var points = PlayerInfoMgr.GetInstance().playerInfo.ReamlNum[0];
        SetText("reamlnum", "剩余境界点：" + points);
        // The cap is the smaller of LvMax and the price count, so LvMax 10 with 8 prices reads as
        // maxed at level 8.
        var cap = ReamlSkillRules.LevelCap(row);
        // Tested before the cap, because LvMax 0 also makes the cap 0, and an innate skill at
        // level 0 would then be shown as maxed.
        if (row.LvMax == 0)
        {
            SetText("skillname", row.Name);
            sheetShow!.ShowAndHideOther("nolevel");
            itemText?.gameObject.SetActive(false);
        }
        else if (skilllv >= cap)
        {
            sheetShow!.ShowAndHideOther("maxlevel");
            SetText("skillname", row.Name + ".Max");
            itemText?.gameObject.SetActive(false);
        }
        else
        {
            SetText("skillname", row.Name + "LV" + skilllv);
            sheetShow!.HideAll();
            itemText?.gameObject.SetActive(true);
            itemText?.InitInfo(ReamlSkillRules.PointName, ReamlSkillRules.Cost(row, skilllv), points, true);
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.SkillInfoChange);
    }

    void SetText(string name, string? text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text ?? "";
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_levelup":
                if (skill != null)
                {
                    ReamlSkillRules.LevelUp(skill.ID);
                    // Redrawn whatever the outcome; a refused press has changed nothing, so the
                    // same values appear again.
                    UpReamlSkillInfo();
                }
                break;
            case "btn_reset":
                ButtonAdvert.ShowRewardAdAndGetReward(() =>
                {
                    // The reward callback can run after the pop-up is destroyed. The reset is
                    // still granted, with the ids taken from the table, and the redraw is left out
                    // because its controls are gone.
                    if (this.IsNullOrDestroyed())
                    {
                        ReamlSkillRules.Reset(ReamlSkillRules.Skills);
                        return;
                    }
                    ReamlSkillRules.Reset(skills);
                    UpReamlSkillInfo();
                });
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
