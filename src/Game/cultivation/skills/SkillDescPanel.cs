/*
 * Shows one skill with its lock, cost and actions, for a battle-bar slot or an explicit id. Both
 * InitInfo overloads lead to Draw, which takes the level and use state from the player's record
 * and chooses buttons, cost or cap note by the row's LvMax and sheet type. Presses go to
 * SkillDescRules: a raised level draws everything again, while a switch either closes the panel or
 * changes only the button's text.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// One skill in detail: its texts, its lock, its next cost (items or talent points), a level-up
/// and an on/off switch. Opened for a skill-bar slot and by the treasure, artifact and
/// primordial-spirit screens; the player fighter applies what it fires.
/// </summary>
public sealed class SkillDescPanel : BasePanel, ISkillSlotDetail
{
    static readonly string[] Nodes = ["btn_equip", "btn_levelup", "max", "consume"];

    public Skill? skill;
    /// <summary>
    /// Set by InitInfo and only read by Draw, so a redraw after a level-up compares the new level
    /// with the same cap.
    /// </summary>
    public int lvmax;
    public int index;
    public int locklevel;
    public ShenQi? shenQi;
    public string lockdesc = "";
    public Text? ConsumeItemText;
    public ConsumeList? consumeList;
    public SheetShow? sheetShow;
    public Text[] skillstrong = [];
    public List<string> skillstongdesc = new();

    public override IEnumerable<string> RequiredControls =>
        ["btn_levelup", "btn_equip", "skillname", "skilltype", "skilldesc", "max", "lockdesc", "ItemPic", "close"];

    /// <summary>The skill in battle skill-bar slot <paramref name="index"/>.</summary>
    public void InitInfo(int index)
    {
        // A slot missing from the bar yields 0, which is treated as no skill; the panel then keeps
        // what it showed before.
        var id = SkillRules.Bar().GetValueOrDefault(index);
        if (id == 0)
            return;
        InitInfo(index, id);
    }

    /// <summary>The given skill at position <paramref name="index"/> of its owner's list.</summary>
    public void InitInfo(int index, int skillid)
    {
        if (!GameSheetMgr.dc_skillInfo.TryGetValue(skillid, out var row))
            return;
        // Reached only for an id with a table row. Skill, index and cap are all stored first,
        // because Draw works from these fields and takes no arguments.
        skill = row;
        this.index = index;
        lvmax = SkillDescRules.LevelCap(row);
        Draw();
    }

    /// <summary>Draws the skill from the player's record (reading the level makes a record the player lacks).</summary>
    public void Draw()
    {
        if (skill == null)
            return;
        var row = skill;
        locklevel = SkillLocks.UnlockLevel(row, index);
        shenQi = row.SheetType == (int)E_Skill_Sheet_Type.ShenQiSkill ? SkillLocks.Artifact(row) : null;
        // Only treasure and artifact skills carry a lock text; for others the control is blanked
        // so that an earlier skill's text does not linger.
        if (row.SheetType is (int)E_Skill_Sheet_Type.FaBaoSkill or (int)E_Skill_Sheet_Type.ShenQiSkill)
        {
            lockdesc = SkillDescRules.LockDesc(row, index);
            SetText("lockdesc", lockdesc);
        }
        else
            SetText("lockdesc", "");
        // Falls back to the default icon when the skill's own sprite is not found.
        if (GetControl<Image>("ItemPic") is { } pic)
            pic.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.SkillIcon_url + row.Icon) ?? GameWorld.Current.Resources.GetSprite(SkillRules.DefaultIcon);
        SetText("skilltype", SkillRules.CdText(row));
        var level = PlayerAttrMgr.GetInstance().GetSkillLevel(row.ID);
        var record = SkillRules.Record(row.ID);
        var my = MyMethod.GetInstance();
        // A skill not yet learned previews its top effect: level 0 with LvMax 10 is described as
        // level 10. An innate skill (LvMax 0) has no such preview.
        SetText("skilldesc", level == 0 && row.LvMax != 0
            ? "满级效果：" + my.SkillDescTranslate(row.Desc, row.LvMax)
            : my.SkillDescTranslate(row.Desc, level));
        var active = row.SheetType == (int)E_Skill_Sheet_Type.Skill;
        var talent = row.SheetType == (int)E_Skill_Sheet_Type.YuanShenSkill;
        var name = row.Name ?? "";
        var withLevel = name + "LV" + level;
        var maxName = name + "LV.Max";
        // Says whether the closing block may rework the equip button by IsCanActive. It stays true
        // for innate and talent skills; the other branches clear it.
        var switchable = true;
        // Hidden up front, since only a talent skill below its cap shows a talent price.
        ConsumeItemText?.gameObject.SetActive(false);
        // The LvMax tests precede the sheet-type ones, so active and talent skills reach their own
        // branches only with a positive LvMax.
        if (row.LvMax == 0)
        {
            SetText("skillname", name);
            Show("btn_equip", "btn_levelup", "max");
            SetMax("固有效果");
        }
        else if (row.LvMax < 0)
        {
            SetText("skillname", maxName);
            Show("max");
            switchable = false;
        }
        else if (active)
        {
            switchable = false;
            // Labelled here from the record, because the closing block is skipped for active
            // skills.
            SetButtonText(record.IsUse ? SkillRules.TextUnequip : SkillRules.TextEquip);
            if (level == lvmax)
            {
                SetText("skillname", maxName);
                Show("btn_equip", "btn_levelup", "max");
                SetMax("已满级");
            }
            else
            {
                SetText("skillname", withLevel);
                Show("btn_equip", "btn_levelup", "consume");
                consumeList?.InitInfo(SkillRules.NextCost(row.ID, level) ?? []);
            }
        }
        else if (talent && level < lvmax)
        {
            SetText("skillname", withLevel);
            Show("btn_equip", "btn_levelup");
            // Prices are indexed by the current level: at level 2, entry 2 is the price of
            // reaching level 3. The row must have an entry there.
            var cost = row.ReamlSkillConsume![level];
            if (ConsumeItemText != null)
            {
                ConsumeItemText.gameObject.SetActive(true);
                ConsumeItemText.text = "天赋点*" + cost;
                // Only a price above the held talent points warns; a cost of 3 with 3 points keeps
                // the normal colour.
                ConsumeItemText.color = cost > SkillDescRules.Talent ? GamePalette.TextWarning : GamePalette.TextLight;
            }
        }
        else if (talent)
        {
            SetText("skillname", maxName);
            Show("btn_levelup", "max");
            SetMax("已满级");
        }
        else if (level >= lvmax)
        {
            SetText("skillname", maxName);
            Show("max");
            SetMax("已满级");
            switchable = false;
        }
        else
        {
            SetText("skillname", withLevel);
            Show("btn_levelup", "consume");
            consumeList?.InitInfo(SkillRules.NextCost(row.ID, level) ?? []);
            switchable = false;
        }
        // The activeSelf test limits this to a button the branch above has shown, so one left
        // hidden is not switched on here.
        if (switchable && sheetShow?.GetNodeObj("btn_equip") is { } equip && equip.activeSelf)
        {
            equip.SetActive(row.IsCanActive >= 1);
            SetButtonText(SkillDescRules.SwitchText(row, record.IsUse));
        }
        skillstongdesc = SkillRules.StrongLines(row.ID);
        // Surplus text slots are blanked so no line of an earlier skill remains: with 3 slots and
        // 2 lines the third is emptied. Lines beyond the slots are not shown.
        for (var i = 0; i < skillstrong.Length; i++)
            skillstrong[i].text = i < skillstongdesc.Count ? skillstongdesc[i] : "";
    }

    void Show(params string[] nodes) => sheetShow?.ShowNodes(nodes);

    void SetMax(string text)
    {
        if (GetControl<Text>("max") is { } t)
            t.text = text;
    }

    void SetText(string name, string? text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text ?? "";
    }

    void SetButtonText(string text)
    {
        // The caption is a child named "label"; if the button, child or text is missing, nothing
        // changes.
        if (GetControl<Button>("btn_equip")?.transform.Find("label")?.GetComponent<Text>() is { } t)
            t.text = text;
    }

    protected override void OnClick(string btnName)
    {
        // Before a skill is set only closing works, which is why the branches below can use skill
        // without a null check.
        if (skill == null && btnName != "close")
            return;
        switch (btnName)
        {
            case "btn_levelup":
                // A refused level-up skips the redraw.
                if (SkillDescRules.LevelUp(skill!, index) == E_SkillLevelUp.Raised)
                    Draw();
                break;
            case "btn_equip":
                if (SkillDescRules.Toggle(skill!))
                {
                    UIMgr.GetInstance().HidePanel(PanelName);
                    return;
                }
                // Reads the record again, so the caption follows the use state as it stands after
                // the toggle.
                SetButtonText(SkillDescRules.SwitchText(skill!, SkillRules.Record(skill!.ID).IsUse));
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
