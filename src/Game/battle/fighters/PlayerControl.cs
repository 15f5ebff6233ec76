using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// The player's fighter: takes the player's attributes, weapon skill and learned skills from the
/// attribute manager, strikes with the weapon skill on the attack-speed cooldown and on taps,
/// and carries out the skill commands of the skill screens. The skill slots cast its equipped
/// active skills.
/// </summary>
public partial class PlayerControl : CreatureControl, IPlayerFighter
{
    /// <summary>The basic-attack cooldown ring.</summary>
    public Image? objcd;

    /// <summary>A tap attack is allowed (false for 150 ms after one).</summary>
    public bool iscanbeclick;

    /// <summary>The basic-attack timer also starts over once it reaches this many seconds.</summary>
    public const float AtkTimerCap = 1.5f;

    /// <summary>Name of the tap gate's timer.</summary>
    public const string TapTimerName = "iscanbeclick";

    readonly Action wearWeapon;
    readonly Action tapOpen;
    bool listening;

    public PlayerControl()
    {
        wearWeapon = ResetAtk;
        tapOpen = () => iscanbeclick = true;
    }

    static PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();

    protected override void Awake()
    {
        base.Awake();
        creature.Type = (int)E_Creature_Type.Player;
    }

    protected override void Start()
    {
        base.Start();
        iscanbeclick = true;
        Listen();
        timer = 0;
    }

    /// <summary>The run-long listeners (once).</summary>
    public void Listen()
    {
        if (listening)
            return;
        listening = true;
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.UpDatePlayerAttr, UpDatePlayerAttr);
        events.AddEventListener<int>(EventDefine.UpPlayerSkill, UpPlayerSkill);
        events.AddEventListener<int>(EventDefine.RemovePlayerSkill, RemovePlayerSkill);
        events.AddEventListener<int>(EventDefine.StudyPlayerSkill, StudyPlayerSkill);
        events.AddEventListener<int>(EventDefine.UsePlayerSkill, UsePlayerSkill);
        events.AddEventListener<int>(EventDefine.ResetPlayerSkill, ResetPlayerSkill);
        events.AddEventListener<int>(EventDefine.LevelUp, LevelUp);
        events.AddEventListener<CreatureControl>(EventDefine.ComeOnAtkMe, SortTarget);
        events.AddEventListener(EventDefine.PlayerAtkMore, PlayerAtkMore);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventCenter.GetInstance().AddEventListener(EventDefine.WearWeapon, wearWeapon);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventCenter.GetInstance().RemoveEventListener(EventDefine.WearWeapon, wearWeapon);
    }

    /// <summary>The player is initialised once; the scene's player fighter is this one from then on.</summary>
    public override void InitInfo()
    {
        if (Scene is BattleField field && field.playercontrol == null)
            field.playercontrol = this;
        base.InitInfo();
    }

    public override void InitTarget() => target_self = this;

    public override void InitAppear() { }

    /// <summary>The skill bar and the method skills from the skill records; records of vanished skills are dropped.</summary>
    public override void InitSkill()
    {
        dc_Skill_CD.Clear();
        Skill_Other.Clear();
        var slot = 0;
        var attr = Attr;
        var records = attr.playerAttrInfo.HasSkillAttrInfo;
        var removed = false;
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            if (!skills.TryGetValue(r.SkillID, out var skill))
            {
                records.RemoveAt(i);
                if (attr.dc_SkillAttrInfo.TryGetValue(r.SkillID, out var indexed) && indexed == r)
                    attr.dc_SkillAttrInfo.Remove(r.SkillID);
                removed = true;
                i--;
                continue;
            }
            dc_skill_lv.TryAdd(r.SkillID, r.SkillLv);
            if (r.IsUse && skill.SheetType == (int)E_Skill_Sheet_Type.Skill)
                dc_Skill_CD[slot++] = r.SkillID;
            else if (r.SkillLv >= 1 && skill.SheetType == (int)E_Skill_Sheet_Type.Mental)
                Skill_Other.Add(r.SkillID);
        }
        if (removed)
            attr.SavePlayerAttr();
    }

    public override void InitSkillBuffAndAttr()
    {
        dc_CreatureBuff = new Dictionary<E_Buff_Type, Dictionary<int, CreatureBuff>>();
        if (Skill_Atk != 0)
            AddSkill(Skill_Atk, true);
        var attr = Attr;
        var records = attr.playerAttrInfo.HasSkillAttrInfo;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].IsUse && records[i].SkillLv > 0)
                AddSkill(records[i].SkillID, false);
        }
        foreach (var weapon in attr.playerAttrInfo.LingQiAttrInfos)
        {
            if (!attr.dc_SkillAttrInfo.ContainsKey(weapon.ID))
            {
                var record = new SkillAttrInfo { SkillID = weapon.ID, SkillLv = weapon.Level, IsUse = true };
                attr.dc_SkillAttrInfo[weapon.ID] = record;
                records.Add(record);
                attr.SavePlayerAttr();
            }
            if (weapon.Level > 9)
                AddSkill(weapon.ID, false);
        }
    }

    public override void InitAttr()
    {
        var attr = Attr;
        attr.InitPlayerAttr();
        creature.AttrInfo = attr.playerAttrInfoNoPre;
        fabaoAttrInfo = attr.FabaoAttr;
        creature.Type = (int)E_Creature_Type.Player;
        creature.Reaml = attr.PlayerNotFightAttr.Reaml;
        creature.Level = attr.PlayerNotFightAttr.Level;
        atk_time_cd = AtkCd(creature.AttrInfo.AtkSpeed);
        ShieldValue = 0;
        Skill_Atk = attr.SkillAtk;
        base.InitAttr();
    }

    /// <summary>The basic-attack interval in seconds of an attack speed.</summary>
    public static float AtkCd(int atkSpeed) => GameSheetMgr.dc_speedConsume[atkSpeed].AtkCD * 0.001f;

    /// <summary>
    /// The full recalculation (its record save is made once at the end of the frame, however
    /// many timed buffs change in it), then the base assembly on the block before rates.
    /// </summary>
    public override void UpdateAttr()
    {
        var attr = Attr;
        attr.CalculatePlayerAttr();
        PlayerAttrSaver.Request(world);
        attr.PlayerControl ??= this;
        nowAttrInfo = attr.playerAttrInfo.AttrInfo;
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdatePower, attr.power);
        events.EventTrigger(EventDefine.UpDatePlayerAttr);
        creature.AttrInfo = attr.playerAttrInfoNoPre;
        base.UpdateAttr();
    }

    /// <summary>Event 39: the row's block becomes the final block and the interval follows its attack speed.</summary>
    public void UpDatePlayerAttr()
    {
        var final = Attr.playerAttrInfo.AttrInfo;
        creature.AttrInfo = final;
        atk_time_cd = AtkCd(final.AtkSpeed);
    }

    public override void InitUpdate()
    {
        ShieldValueChange();
        base.InitUpdate();
    }

    /// <summary>The weapon skill on the attack-speed cooldown, while enemies exist and the scene is not paused.</summary>
    public override void ExecAtk()
    {
        if (targets.Count == 0 || Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        timer += DeltaTime;
        if (Attr.playerAttrInfo.WeaponId != 0)
        {
            state = E_Creature_State.Continue;
            if (objcd != null)
                objcd.fillAmount = atk_time_cd > 0 ? timer / atk_time_cd : 1;
            if (timer >= atk_time_cd)
            {
                if (Skill_Atk != 0)
                    AttackBySkill(Skill_Atk);
                timer = 0;
            }
        }
        // The timer also starts over at 1.5 s, or at the interval when the rows give a longer one.
        if (timer >= Math.Max(AtkTimerCap, atk_time_cd))
            timer = 0;
    }

    /// <summary>A tap of the battle field: one more weapon attack, at most one per 150 ms.</summary>
    public void PlayerAtkMore()
    {
        if (Skill_Atk == 0 || !iscanbeclick)
            return;
        iscanbeclick = false;
        NewTimer(TapTimerName, 150, tapOpen);
        AttackBySkill(Skill_Atk);
    }

    /// <summary>Event 106: the weapon skill again (the old weapon's buffs are already gone).</summary>
    public void ResetAtk()
    {
        Skill_Atk = Attr.SkillAtk;
        if (Skill_Atk != 0)
            AddSkill(Skill_Atk, true);
    }

    /// <summary>Event 15: the level block and the full recalculation, then HP full.</summary>
    public void LevelUp(int level)
    {
        Attr.UpDateLevelAttr();
        nowblood = MaxHp;
    }

    // ---- what the player model reads ------------------------------------------------------

    int IPlayerFighter.buff_res_addLucky => buff_res_addLucky;
    DoubleInt IPlayerFighter.buff_res_addSaleEquipMoney => buff_res_addSaleEquipMoney;
    IReadOnlyDictionary<int, List<int>> IPlayerFighter.buff_res_addReward => buff_res_addReward;
    IReadOnlyDictionary<int, int> IPlayerFighter.dc_mapEquipDrop => dc_mapEquipDrop;
    BaseAttrInfo IPlayerFighter.BuffAttrForever => BuffAttrForever;

    BaseAttrInfo IPlayerFighter.nowAttrInfo
    {
        get => nowAttrInfo;
        set => nowAttrInfo = value;
    }

    BaseAttrInfo IPlayerFighter.fabaoAttrInfo
    {
        get => fabaoAttrInfo;
        set => fabaoAttrInfo = value;
    }

    IEnumerable<Buff> IPlayerFighter.SheetBuffsOfEffect(int effect) =>
        dc_CreatureSheetBuff.TryGetValue((E_Buff_Type)effect, out var rows) ? rows.Values : [];

    IEnumerable<AttrAddStruct> IPlayerFighter.LiveBuffLinesOfEffect(int effect)
    {
        if (!dc_CreatureBuff.TryGetValue((E_Buff_Type)effect, out var kept))
            yield break;
        foreach (var b in kept.Values)
            yield return new AttrAddStruct(b.Param1, b.Param2);
    }

    void IPlayerFighter.AddBuff(int buffid, int skillid, bool fromSelf, bool execute) =>
        AddBuff(buffid, skillid, fromSelf ? this : null, null, execute);
}

/// <summary>
/// Saves the attribute record at most once per frame for the player fighter's timed buffs:
/// a component that runs after the fighters' frame steps and saves when asked to.
/// </summary>
public sealed class PlayerAttrSaver : Behaviour
{
    bool pending;

    /// <summary>Asks for one save of the attribute record at the end of this frame.</summary>
    public static void Request(GameWorld world)
    {
        var saver = world.GetSingleton<PlayerAttrSaver>();
        if (saver == null || saver.IsDestroyed)
        {
            var go = new GameObject("PlayerAttrSaver");
            GameObject.DontDestroyOnLoad(go);
            saver = go.AddComponent<PlayerAttrSaver>();
            world.SetSingleton(saver);
        }
        saver.pending = true;
    }

    /// <summary>Saves now when a save is due (also called by tests and on the way out).</summary>
    public void Flush()
    {
        if (!pending)
            return;
        pending = false;
        PlayerAttrMgr.GetInstance().SavePlayerAttr();
    }

    protected override void Update() => Flush();

    protected override void OnDestroy() => Flush();
}
