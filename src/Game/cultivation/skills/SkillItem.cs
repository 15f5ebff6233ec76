/*
 * Draws one skill cell from a skill id and keeps it current while it is enabled. InitInfo binds
 * the id and its config row, or empties the cell, and UpdateInfo then redraws from the player's
 * record. Event handlers are attached on enable and detached on disable, and they call UpdateInfo
 * only while skillid is not 0. SkillItemBase reuses all of this by overriding three properties: no
 * lock, and one event without an argument in place of those that carry a skill id.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// A selectable skill cell: the skill's icon, its name with the level in its quality colour, the
/// in-use mark of an equipped attack or active skill, and for treasure and artifact skills the
/// lock line. It redraws itself when a skill event names its skill.
/// </summary>
public class SkillItem : GroupSubSelectAdd, CommonListGoodsBase<int>
{
    public int skillid;
    public Skill? skill;
    public Image? ItemPic;
    public Text? ItemName;
    public GameObject? isuse;
    public GameObject? islock;
    public Text? islockdesc;
    /// <summary>
    /// Place in the owner's list; DrawLock uses it to look up the unlock level, so it must be set
    /// before UpdateInfo runs.
    /// </summary>
    public int cellindex;

    Action<int>? onSkill;
    Action? onAnySkill;

    /// <summary>
    /// When false, islock is left untouched, both in filled and in empty cells.
    /// </summary>
    protected virtual bool HasLock => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Created once and kept in the field, because OnDisable must remove the same delegate that
        // was added; a new lambda per enable would leave the old one subscribed.
        onSkill ??= id =>
        {
            if (id == skillid && skillid != 0)
                UpdateInfo();
        };
        onAnySkill ??= () =>
        {
            if (skillid != 0)
                UpdateInfo();
        };
        var events = EventCenter.GetInstance();
        foreach (var e in SkillEvents)
            events.AddEventListener(e, onSkill);
        foreach (var e in PlainEvents)
            events.AddEventListener(e, onAnySkill);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Null means the cell was never enabled, so nothing has been subscribed.
        if (onSkill == null)
            return;
        var events = EventCenter.GetInstance();
        foreach (var e in SkillEvents)
            events.RemoveEventListener(e, onSkill);
        if (onAnySkill != null)
        {
            foreach (var e in PlainEvents)
                events.RemoveEventListener(e, onAnySkill);
        }
    }

    /// <summary>
    /// Events that carry a skill id. The property is read both on enable and on disable, so an
    /// override must return the same events each time or a listener stays behind.
    /// </summary>
    protected virtual EventDefine[] SkillEvents =>
    [
        EventDefine.UpPlayerSkill, EventDefine.RemovePlayerSkill, EventDefine.ResetPlayerSkill,
        EventDefine.StudyPlayerSkill, EventDefine.UsePlayerSkill,
    ];

    /// <summary>Events without an argument on which the cell redraws whatever skill changed.</summary>
    protected virtual EventDefine[] PlainEvents => [];

    /// <summary>
    /// Id 0 means an empty cell and is silent; a non-zero id without a config row is logged and
    /// then also emptied.
    /// </summary>
    public void InitInfo(int skillid, int index)
    {
        this.skillid = skillid;
        cellindex = index;
        skill = skillid != 0 && GameSheetMgr.dc_skillInfo.TryGetValue(skillid, out var row) ? row : null;
        if (skill == null)
        {
            if (skillid != 0)
                GameWorld.Current.Log.Warn($"技能id:{skillid}找不到");
            InitInfoNull(index);
            return;
        }
        SkillRules.Record(skillid);
        UpdateInfo();
    }

    /// <summary>
    /// Clearing skillid makes the event handlers skip this cell. An empty cell can still show a
    /// lock line: with open levels of 10 and 20, index 1 shows 20 and index 2 hides the lock.
    /// </summary>
    public void InitInfoNull(int index)
    {
        skillid = 0;
        skill = null;
        cellindex = index;
        SetIcon(SkillRules.DefaultIcon);
        if (ItemName != null)
            ItemName.text = "";
        isuse?.SetActive(false);
        if (HasLock && islock != null)
        {
            var levels = GameSheetMgr.dc_globalInfo.FaBaoSkillOpenLevel;
            var show = levels != null && index < levels.Length;
            islock.SetActive(show);
            if (show && islockdesc != null)
                islockdesc.text = levels![index] + "级解锁";
        }
    }

    /// <summary>Redraws the bound skill from the player's record.</summary>
    public void UpdateInfo()
    {
        if (skill == null)
            return;
        var record = SkillRules.Record(skillid);
        SetIcon(ResMgr.SkillIcon_url + skill.Icon);
        if (ItemName != null)
        {
            ItemName.text = SkillRules.CellName(skill, record.SkillLv);
            ItemName.color = GamePalette.Quality(skill.Quality);
        }
        // The "or" joins the two patterns, so the in-use test applies to both sheet types; other
        // types never show the mark.
        isuse?.SetActive(record.IsUse && skill.SheetType is (int)E_Skill_Sheet_Type.Atk or (int)E_Skill_Sheet_Type.Skill);
        if (HasLock)
            DrawLock();
    }

    /// <summary>
    /// A need of 0 means no lock. With a need of 30, an owner at level 29 shows the lock and one at
    /// 30 hides it.
    /// </summary>
    void DrawLock()
    {
        if (islock == null || skill == null)
            return;
        var need = SkillLocks.UnlockLevel(skill, cellindex);
        var locked = need > 0 && SkillLocks.OwnerLevel(skill) < need;
        islock.SetActive(locked);
        if (locked && islockdesc != null)
            islockdesc.text = need + "级解锁";
    }

    /// <summary>
    /// Falls back to the default icon when the lookup of the path gives null.
    /// </summary>
    void SetIcon(string path)
    {
        if (ItemPic != null)
            ItemPic.sprite = GameWorld.Current.Resources.GetSprite(path) ?? GameWorld.Current.Resources.GetSprite(SkillRules.DefaultIcon);
    }
}

/// <summary>A skill cell without the lock line that redraws on every skill change.</summary>
public class SkillItemBase : SkillItem
{
    protected override bool HasLock => false;

    protected override EventDefine[] SkillEvents => [];

    /// <summary>
    /// The event names no skill, so each bound cell redraws whichever skill changed.
    /// </summary>
    protected override EventDefine[] PlainEvents => [EventDefine.SkillInfoChange];
}
