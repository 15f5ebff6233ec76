using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>The skill-detail screen as a skill slot opens it: it shows the skill in bar slot <c>index</c>.</summary>
public interface ISkillSlotDetail
{
    void InitInfo(int index);
}

/// <summary>
/// One of the four skill slots beside the player: casts its equipped active skill whenever the
/// cooldown has run out, with a copy of the player's live attributes and the player's skill
/// levels, against its own enemy list. Locked until its unlock condition holds.
/// </summary>
public class SkillControl : CreatureControl
{
    /// <summary>Slot number 0 to 3 (set before initialisation).</summary>
    public int index;
    public GameObject? obj_lock;
    public GameObject? obj_empty;
    public int skillid;
    public Skill? skill;

    /// <summary>The cooldown in seconds after reductions.</summary>
    public float skillcd;

    public Text? cdtime;

    /// <summary>True when the unlock condition holds (the slot is usable).</summary>
    public bool islock;

    public int conditionid;
    public Image? bgpic;
    public Image? frame;

    /// <summary>The skill detail screen.</summary>
    public const string SkillDescPanel = "SkillDescPanel";

    /// <summary>The icon of a locked or empty slot.</summary>
    public const string DefaultIcon = "Texture/skill/default";

    readonly Action<int> conditionChange;
    readonly Action attrChange;
    readonly Action<Dictionary<int, int>> reduceCd;
    readonly Action<Dictionary<int, int>> reduceCdOther;
    readonly Action resetCd;
    readonly Action<CreatureControl> sortTarget;

    public SkillControl()
    {
        conditionChange = UpdateState;
        attrChange = InitAttr;
        reduceCd = SkillReduceCD;
        reduceCdOther = SkillReduceCDOther;
        resetCd = SkillResetCD;
        sortTarget = SortTarget;
    }

    static PlayerControl? Player => Scene.playercontrol;

    protected override void Start()
    {
        base.Start();
        var events = EventCenter.GetInstance();
        if (!islock)
            events.AddEventListener(EventDefine.ConditionChange, conditionChange);
        events.AddEventListener(EventDefine.UpDatePlayerAttr, attrChange);
        events.AddEventListener(EventDefine.SkillReduceCD, reduceCd);
        events.AddEventListener(EventDefine.SkillReduceCDOther, reduceCdOther);
        events.AddEventListener(EventDefine.SkillResetCD, resetCd);
        events.AddEventListener(EventDefine.ComeOnAtkMe, sortTarget);
        BindClick(creature_icon);
        BindClick(bgpic);
    }

    void BindClick(Image? image)
    {
        if (image == null)
            return;
        var button = image.gameObject.GetComponent<Button>() ?? image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(ClickItem);
    }

    public override void InitInfo()
    {
        base.InitInfo();
        InitCondition();
    }

    void InitCondition()
    {
        var conditions = GameSheetMgr.dc_globalInfo.SkillUnLockContion;
        conditionid = conditions != null && index < conditions.Length ? conditions[index] : 0;
        UpdateState(conditionid);
    }

    /// <summary>Re-reads the slot's skill (after the skill bar changed) and redraws its state.</summary>
    public void UpdateSkillInfo()
    {
        InitInfo();
        UpdateState(conditionid);
    }

    public override void InitTarget()
    {
        creature.Type = (int)E_Creature_Type.Friend;
        target_self = Player;
        SetTargets();
    }

    public override void InitSkill()
    {
        var player = Player;
        if (player == null)
            return;
        player.dc_Skill_CD.TryAdd(index, 0);
        skillid = player.dc_Skill_CD[index];
        if (skillid != 0)
        {
            skill = skills[skillid];
            skillcd = skill.CDTime / 1000f;
        }
        else
            skill = null;
        dc_skill_lv = player.dc_skill_lv;
        SkillResetCD();
    }

    /// <summary>The cooldown from the row, less every reduction the player's buffs give this skill (not bounded).</summary>
    public void SkillResetCD()
    {
        if (skill == null || skillid == 0)
            return;
        skillcd = skill.CDTime / 1000f;
        var player = Player;
        if (player == null)
            return;
        foreach (var reductions in player.buff_res_ReduceCd.Values)
        {
            if (reductions.TryGetValue(skillid, out var ms))
                skillcd -= ms / 1000f;
        }
    }

    public override void InitAppear()
    {
        if (skill != null && skillid != 0)
        {
            bgpic?.gameObject.SetActive(false);
            creature_icon?.gameObject.SetActive(true);
            frame?.gameObject.SetActive(true);
            if (creature_icon != null)
                creature_icon.sprite = world.Resources.GetSprite(ResMgr.SkillIcon_url + skill.Icon);
            if (cdtime != null)
                cdtime.text = skillcd.ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            bgpic?.gameObject.SetActive(true);
            creature_icon?.gameObject.SetActive(false);
            frame?.gameObject.SetActive(false);
            if (cdtime != null)
                cdtime.text = "";
        }
    }

    /// <summary>A fresh copy of the player's live attributes (no rules or buffs on top).</summary>
    public override void InitAttr()
    {
        var player = Player;
        if (player == null)
            return;
        creature.AttrInfo = player.nowAttrInfo;
        nowAttrInfo = player.nowAttrInfo.Clone();
    }

    public override void InitHpBar()
    {
        if (hp_bar_fill != null)
            hp_bar_fill.fillAmount = 1;
    }

    /// <summary>The icon path the slot shows in its state.</summary>
    public string IconPath { get; private set; } = DefaultIcon;

    /// <summary>Lock, empty and icon state for the slot's own condition (other conditions are ignored).</summary>
    public void UpdateState(int conditionid)
    {
        if (conditionid != this.conditionid)
            return;
        islock = PlayerTaskMgr.GetInstance().IsConditionEnough(conditionid);
        if (islock && skillid != 0 && skill != null)
        {
            obj_lock?.SetActive(false);
            obj_empty?.SetActive(false);
            SetIcon(ResMgr.SkillIcon_url + skill.Icon);
        }
        else if (islock)
        {
            obj_lock?.SetActive(false);
            obj_empty?.SetActive(true);
            SetIcon(DefaultIcon);
        }
        else
        {
            SetIcon(DefaultIcon);
            obj_lock?.SetActive(true);
            obj_empty?.SetActive(false);
        }
    }

    void SetIcon(string path)
    {
        IconPath = path;
        if (creature_icon != null)
            creature_icon.sprite = world.Resources.GetSprite(path);
    }

    public override void InitUpdate() => ExecSkill();

    /// <summary>The cooldown runs while the slot holds a skill and has enemies; at its end the skill is cast.</summary>
    public override void ExecSkill()
    {
        if (skillid == 0 || targets.Count == 0 || Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        timer += DeltaTime;
        if (cdtime != null)
            cdtime.text = (skillcd - timer).ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
        if (hp_bar_fill != null && creature.Type != 0)
            hp_bar_fill.fillAmount = skillcd > 0 ? 1 - timer / skillcd : 0;
        if (timer >= skillcd)
        {
            if (creature.Type != 0)
                AttackBySkill(skillid);
            timer = 0;
        }
    }

    /// <summary>Event 57: a reduction naming this slot's skill brings its next cast that much sooner.</summary>
    public void SkillReduceCD(Dictionary<int, int> map)
    {
        if (skillid != 0 && map.TryGetValue(skillid, out var ms))
            timer += ms / 1000f;
    }

    /// <summary>Event 58: every slot whose skill is not named is advanced by the (shared) amount.</summary>
    public void SkillReduceCDOther(Dictionary<int, int> map)
    {
        var amount = 0;
        foreach (var v in map.Values)
        {
            amount = v;
            break;
        }
        if (skillid != 0 && !map.ContainsKey(skillid))
            timer += amount / 1000f;
    }

    /// <summary>A tap: the skill's detail, the skill screen for an empty slot, or the unlock condition for a locked one.</summary>
    public void ClickItem()
    {
        if (skillid != 0 && skill != null)
        {
            var slot = index;
            UIMgr.GetInstance().ShowPanel<BasePanel>(SkillDescPanel, p => (p as ISkillSlotDetail)?.InitInfo(slot), E_UI_Layer.Top);
        }
        else if (islock)
            EventCenter.GetInstance().EventTrigger(EventDefine.GoToSkillPanel, 1);
        else
        {
            var desc = GameSheetMgr.dc_condition.TryGetValue(conditionid, out var row) ? row.Desc : "";
            CommonTipsMgr.CreateTips(desc + "解锁！");
        }
    }
}
