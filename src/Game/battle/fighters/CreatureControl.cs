using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>
/// Every fighter of the battle scene: its row, live attributes, HP, shield, state, enemies,
/// named timers, skills and buff stores. One step per frame: attack, skill, movement, timers,
/// death check. The subclasses are the player, the skill slots, the allies, the monsters and
/// the bosses.
/// </summary>
public partial class CreatureControl : Behaviour, IFormulaFighter, IEffectFighter
{
    static int serials;

    /// <summary>A number of its own per fighter object (it keys the fighter's global timers).</summary>
    public readonly int serial = Interlocked.Increment(ref serials);

    public Creature creature = new() { AttrInfo = new BaseAttrInfo() };
    public float atk_time_cd;
    public float timer;
    public Dictionary<string, TimerStruct>? dc_timer = new(StringComparer.Ordinal);
    public List<TimerStruct> list_timer = new();
    public float state_control_time;
    public BaseAttrInfo nowAttrInfo = new();
    public BaseAttrInfo fabaoAttrInfo = new();
    public E_Creature_State state;

    /// <summary>The HP bar; a fighter without one never runs the death check.</summary>
    public GameObject? hp_bar;

    /// <summary>The bar's fill (`SetNowBlood`), when it has one.</summary>
    public Image? hp_bar_fill;

    public Image? creature_icon;
    public long nowblood;
    public long ShieldValue;
    public Transform? HpBarPos;
    public Transform? BeAtkPos;
    public Transform? ShotPos;
    public Text? ShieldText;
    public Image? ShieldImage;
    public Image? ShieldImageBg;
    public int BeElementHurt;
    public bool isrevive;
    public CreatureControl? target_self;
    public int Skill_Atk;
    public Dictionary<int, int> dc_Skill_CD = new();
    public List<int> Skill_Other = new();
    public Dictionary<int, int> dc_skill_lv = new();
    public List<CreatureControl> targets = new();
    public List<E_Creature_Tag>? tags;
    public Dictionary<int, int> tagsCount = new();
    public float TriggerSkillCD;
    public bool isTriggerSkill;
    public Dictionary<E_Buff_Type, Dictionary<int, CreatureBuff>> dc_CreatureBuff = new();
    public Dictionary<E_Buff_Type, Dictionary<int, Buff>> dc_CreatureSheetBuff = new();
    public Dictionary<int, int> dc_BuffCount = new();
    public Dictionary<int, DoubleInt> skill_target_num = new();
    public Dictionary<int, GameObject> buffobj = new();
    public Dictionary<int, int> buff_res_changeReward = new();
    public Dictionary<int, List<int>> buff_res_addReward = new();
    public DoubleInt buff_res_addHangupExp = new();
    public int buff_res_addLucky;
    public DoubleInt buff_res_addSaleEquipMoney = new();
    public Dictionary<int, List<Buff>> buff_res_addTimesReward = new();
    public Dictionary<int, int> buff_res_IgnoreAttr = new();
    public Dictionary<int, Dictionary<int, int>> buff_res_AddBuffRate = new();
    public Dictionary<int, List<int>> buff_AddSkillBuff = new();
    public Dictionary<int, Dictionary<int, int>> buff_res_ReduceCd = new();
    public Dictionary<int, Dictionary<int, int>> buff_res_ReduceCdOther = new();
    public Dictionary<int, Dictionary<int, int>> dc_buffshow = new();
    public Dictionary<int, int> dc_mapEquipDrop = new();
    public BaseAttrInfo BuffAttrForever = new();
    public BaseAttrInfo BuffAttrTemp = new();
    public List<int> BeAtkElementIds = new();
    public List<int> AtkElementIds = new();
    public List<int> buffcd = new();
    public List<int> temp_buffcds = new();
    public List<int> buffids = new();

    /// <summary>The shared `Skill` table.</summary>
    public Dictionary<int, Skill> skills => GameSheetMgr.dc_skillInfo;

    /// <summary>The shared `Buff` table.</summary>
    public Dictionary<int, Buff> buffs => GameSheetMgr.dc_buff;

    /// <summary>Names of the body's clips.</summary>
    public const string ClipIdle = "idle", ClipAtk = "atk", ClipHit = "hit", ClipDie = "die";

    readonly Action frameStep;
    readonly Action backToIdle;

    /// <summary>The death of this life has been shown.</summary>
    protected bool deathShown;
    readonly Action<CreatureControl> addTargetsListener;
    readonly Action<CreatureControl> removeTargetsListener;
    bool stepping;

    public CreatureControl()
    {
        frameStep = Step;
        backToIdle = () => BattleVisuals.Current.PlayAnimation(this, ClipIdle, null);
        addTargetsListener = AddTargets;
        removeTargetsListener = c => RemoveTargets(c);
    }

    /// <summary>The fighter's kind as an enumeration value.</summary>
    public E_Creature_Type CreatureType => (E_Creature_Type)creature.Type;

    /// <summary>The fighter's maximum HP (its row's `AttrInfo.Hp`).</summary>
    public long MaxHp => creature.AttrInfo?.Hp ?? 0;

    /// <summary>The frame's game time in seconds.</summary>
    protected float DeltaTime => world.Time.deltaTime;

    /// <summary>The battle scene the fighter stands in.</summary>
    protected static IBattleScene Scene => BattleScene.Current;

    // ---- lifecycle -------------------------------------------------------------------------

    /// <summary>The anchors a body template names "HpBarPos", "BeAtkPos" and "ShotPos", when not set already.</summary>
    protected override void Awake()
    {
        base.Awake();
        HpBarPos ??= transform.Find("HpBarPos");
        BeAtkPos ??= transform.Find("BeAtkPos");
        ShotPos ??= transform.Find("ShotPos");
    }

    /// <summary>First-frame hook.</summary>
    protected override void Start()
    {
        isTriggerSkill = true;
        TriggerSkillCD = 0.5f;
    }

    /// <summary>Enable hook: clean visuals and cooldowns, idle, no enemies, and the frame step and target events subscribed.</summary>
    protected override void OnEnable()
    {
        ClearControlShow();
        buffcd.Clear();
        state = E_Creature_State.Idle;
        targets.Clear();
        if (!stepping)
        {
            MonoMgr.GetInstance().AddUpdateListener(frameStep);
            stepping = true;
        }
        deathShown = false;
        PlayClip(ClipIdle);
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.AddTargets, addTargetsListener);
        events.AddEventListener(EventDefine.RemoveTargets, removeTargetsListener);
    }

    /// <summary>Disable hook (also on the way back to the pool): visuals off, out of the registry and of every enemy list.</summary>
    protected override void OnDisable()
    {
        ClearControlShow();
        var scene = Scene;
        if (scene.dc_creatureobj_id.TryGetValue(creature.ID, out var o) && o == gameObject)
            scene.dc_creatureobj_id.Remove(creature.ID);
        if (stepping)
        {
            MonoMgr.GetInstance().RemoveUpdateListener(frameStep);
            stepping = false;
        }
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.RemoveTargets, this);
        events.RemoveEventListener(EventDefine.AddTargets, addTargetsListener);
        events.RemoveEventListener(EventDefine.RemoveTargets, removeTargetsListener);
        DropFighterTimers();
    }

    // ---- initialisation --------------------------------------------------------------------

    /// <summary>Initialisation from a table row (monsters, bosses, summoned fighters).</summary>
    public virtual void InitInfo(Creature info)
    {
        ResetLife();
        creature = info;
        state_control_time = 0;
        timer = 0;
        tags = creature.Tabs;
        InitAppear();
        InitTarget();
        InitSkill();
        InitSkillBuffAndAttr();
        InitAttr();
        InitHpBar();
    }

    /// <summary>Initialisation of a fighter whose row is already set (player, allies, slots).</summary>
    public virtual void InitInfo()
    {
        ResetLife();
        InitTarget();
        InitSkill();
        InitAppear();
        InitSkillBuffAndAttr();
        InitAttr();
        InitHpBar();
    }

    /// <summary>
    /// A pooled fighter starts each life clean: no buffs, stacks, shown buffs, element
    /// reactions, timed attributes, marks, timers or cooldowns of an earlier life.
    /// </summary>
    protected void ResetLife()
    {
        deathShown = false;
        dc_BuffCount.Clear();
        buffids.Clear();
        dc_CreatureSheetBuff.Clear();
        dc_buffshow.Clear();
        AtkElementIds.Clear();
        BeAtkElementIds.Clear();
        BuffAttrTemp.CopyFrom(BaseAttrInfo.Empty);
        tagsCount.Clear();
        ClearTimers();
        buffcd.Clear();
        DropFighterTimers();
        ShieldValue = 0;
    }

    public virtual void InitAttr()
    {
        nowAttrInfo = (startAttr ??= new BaseAttrInfo()).CopyFrom(creature.AttrInfo ?? BaseAttrInfo.Empty);
        UpdateAttr();
    }

    public virtual void InitHpBar() => nowblood = MaxHp;

    /// <summary>The portrait; the pictures are the look's business, so only the sprite path is set.</summary>
    public virtual void InitAppear()
    {
        if (creature_icon != null)
            creature_icon.sprite = world.Resources.GetSprite(ResMgr.Head_Url + creature.Icon);
    }

    public virtual void InitTarget()
    {
        SetTargets();
        target_self = this;
    }

    /// <summary>Skills and their levels from the row.</summary>
    public virtual void InitSkill()
    {
        Skill_Other.Clear();
        dc_skill_lv.Clear();
        var defaultLevel = GameSheetMgr.dc_reamlInfo[creature.Reaml].MonsterSkillLevel;
        var atk = creature.Atk;
        if (atk is { Length: > 0 })
        {
            for (var i = 0; i < atk.Length; i++)
            {
                if (!dc_skill_lv.ContainsKey(atk[i]))
                    dc_skill_lv[atk[i]] = creature.AtkLv != null ? creature.AtkLv[i] : defaultLevel;
            }
            Skill_Atk = atk[0];
        }
        if (creature.Skill is { } skillIds)
        {
            for (var i = 0; i < skillIds.Length; i++)
            {
                if (!dc_skill_lv.ContainsKey(skillIds[i]))
                    dc_skill_lv[skillIds[i]] = creature.SkillLv != null ? creature.SkillLv[i] : defaultLevel;
                Skill_Other.Add(skillIds[i]);
            }
        }
        if (creature.LingGenId > 0)
        {
            var root = GameSheetMgr.dc_lingGen[creature.LingGenId];
            var conditions = root.Conditions ?? [];
            for (var i = 0; i < conditions.Length; i++)
            {
                if (creature.LingGenLevel < conditions[i])
                    break;
                Skill_Other.Add(root.Skills![i]);
            }
        }
        if (creature.PassiveSkill is { } passive)
        {
            for (var i = 0; i < passive.Length; i++)
            {
                Skill_Other.Add(passive[i]);
                if (!dc_skill_lv.ContainsKey(passive[i]))
                    dc_skill_lv[passive[i]] = creature.PassiveSkillLv![i];
            }
        }
    }

    // The blocks InitAttr and UpdateAttr fill again each time instead of making new ones.
    BaseAttrInfo? startAttr, liveAttr;

    /// <summary>
    /// Assembles the live block: the row's block, the permanent row buffs, the timed buffs,
    /// for the player the level and realm rates, then the whole-block and element rates.
    /// </summary>
    public virtual void UpdateAttr()
    {
        var a = (liveAttr ??= new BaseAttrInfo()).CopyFrom(creature.AttrInfo ?? BaseAttrInfo.Empty);
        if (dc_CreatureSheetBuff.TryGetValue(E_Buff_Type.ChangeAttrForever, out var rows))
        {
            foreach (var row in rows.Values)
            {
                var type = BuffParams.ParseInt(row.Param1, row, 1);
                var num = FormulaSeam.Current.PlayerAttrFormulaTranslate(row.Param2 ?? "", row.ID, row.BuffShowTypeSkill);
                a.AddLine(type, num, row.EffectType == 1 ? -1 : 1);
            }
        }
        a.Add(BuffAttrTemp);
        AttrRates.Apply(a, creature.Type == (int)E_Creature_Type.Player);
        nowAttrInfo = a;
    }

    // ---- the frame step --------------------------------------------------------------------

    /// <summary>
    /// The frame step as the update pump runs it: a data error names the fighter and the buff
    /// being executed (the pump logs it, and the other listeners still run).
    /// </summary>
    void Step()
    {
        try
        {
            InitUpdate();
        }
        catch (Exception e) when (e is not BattleDataException)
        {
            throw new BattleDataException($"战斗数据错误：{this} 的帧步骤（buff {BattleMgr.GetInstance().CurrentBuff}）：{e.Message}", e);
        }
    }

    /// <summary>The frame step: attack, skill, movement, timers, death check.</summary>
    public virtual void InitUpdate()
    {
        ExecAtk();
        ExecSkill();
        ExecMove();
        BuffTimer();
        HpCheck();
    }

    public virtual void ExecAtk() { }

    public virtual void ExecSkill() { }

    public virtual void ExecMove() { }

    /// <summary>Plays a clip of the body on track 0; an attack or hit clip goes back to idle when it ends.</summary>
    public void PlayClip(string clip) => BattleVisuals.Current.PlayAnimation(this, clip, clip is ClipAtk or ClipHit ? backToIdle : null);

    /// <summary>Does nothing (a summoned fighter's strengthening buff calls it).</summary>
    public void LevelUpAll(int level) { }

    public override string ToString() => $"{GetType().Name}({creature.ID} {creature.Name})";

    // ---- what the formulas and the effects read --------------------------------------------

    Creature? IFormulaFighter.creature => creature;
    BaseAttrInfo? IFormulaFighter.nowAttrInfo => nowAttrInfo;
    BaseAttrInfo? IFormulaFighter.fabaoAttrInfo => fabaoAttrInfo;
    long IFormulaFighter.nowblood => nowblood;
    IFormulaFighter? IFormulaFighter.target_self => target_self;
    int IFormulaFighter.BeElementHurt => BeElementHurt;
    IReadOnlyDictionary<int, int>? IFormulaFighter.dc_skill_lv => dc_skill_lv;
    IReadOnlyDictionary<int, DoubleInt>? IFormulaFighter.skill_target_num => skill_target_num;
    IReadOnlyDictionary<int, int>? IFormulaFighter.dc_BuffCount => dc_BuffCount;

    public Vector3 Position => transform.position;

    public Vector3 BeAtkPoint => BeAtkPos != null ? BeAtkPos.position : transform.position;

    /// <summary>Where healing numbers appear.</summary>
    public Vector3 HpBarPoint => HpBarPos != null ? HpBarPos.position : transform.position;

    IEffectFighter IEffectFighter.EffectSelf => target_self ?? this;
}
