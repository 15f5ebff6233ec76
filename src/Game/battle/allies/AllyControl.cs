using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// The family of allies on the player's side: each borrows the player's live attributes,
/// strikes with one skill on an attack-speed cooldown, turns to a tapped monster and joins the
/// player's tap attacks. None of them dies: their step runs no timers and no death check.
/// </summary>
public abstract class AllyControl : CreatureControl
{
    public Image? icon;
    public Image? atkcdbar;
    public Image? skillcdbar;

    /// <summary>Skill charge in milliseconds.</summary>
    public float skillenergy;

    /// <summary>Seconds since the last tap attack (allies with a tap gate).</summary>
    public float clickatktime;

    /// <summary>The shortest time between two tap attacks of a gated ally.</summary>
    public const float TapGate = 0.15f;

    /// <summary>The fastest attack-speed row an ally's cooldown reads.</summary>
    public const int MaxSpeedRow = 30;

    readonly Action<CreatureControl> sortTarget;
    readonly Action tap;
    readonly Action attrChange;

    protected AllyControl()
    {
        sortTarget = SortTarget;
        tap = TapAttack;
        attrChange = InitAttr;
    }

    protected static PlayerControl? Player => Scene.playercontrol;

    protected static NotFightAttrInfo NotFight => PlayerAttrMgr.GetInstance().PlayerNotFightAttr;

    /// <summary>Whether the ally's tap attack waits <see cref="TapGate"/> after the previous one.</summary>
    protected virtual bool GatedTap => false;

    /// <summary>Whether the ally neither counts down nor attacks on a peaceful map.</summary>
    protected virtual bool RestsOnPeaceMaps => false;

    protected override void Start()
    {
        base.Start();
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.ComeOnAtkMe, sortTarget);
        events.AddEventListener(EventDefine.PlayerAtkMore, tap);
        events.AddEventListener(EventDefine.UpDatePlayerAttr, attrChange);
        timer = 0;
        skillenergy = 0;
    }

    /// <summary>Kind 5 (the player's side) and the player as its own fighter, enemies from the registry.</summary>
    public override void InitTarget()
    {
        creature.Type = (int)E_Creature_Type.Friend;
        target_self = Player;
        SetTargets();
    }

    public override void InitHpBar()
    {
        if (atkcdbar != null)
            atkcdbar.fillAmount = 0;
        if (skillcdbar != null)
            skillcdbar.fillAmount = 0;
    }

    // The ally's own block, filled again with the player's block at each recalculation.
    BaseAttrInfo? ownAttr;

    /// <summary>A copy of the player's live block (the row's block is the player's own object).</summary>
    protected BaseAttrInfo CopyPlayerAttr()
    {
        var live = Player?.nowAttrInfo ?? new BaseAttrInfo();
        creature.AttrInfo = live;
        return (ownAttr ??= new BaseAttrInfo()).CopyFrom(live);
    }

    /// <summary>The cooldown row of the natal treasure and the spirit body: row 1 below speed 2, else min(bonus + speed / 2, 30).</summary>
    public static int TreasureSpeedRow(int speed, int bonus) => speed < 2 ? 1 : Math.Min(bonus + speed / 2, MaxSpeedRow);

    public override void InitUpdate()
    {
        ExecAtk();
        ExecSkill();
        if (GatedTap)
            clickatktime += DeltaTime;
    }

    /// <summary>The basic attack on its cooldown while enemies exist and the scene runs.</summary>
    public override void ExecAtk()
    {
        var scene = Scene;
        if (scene.e_Scene_State == E_Scene_State.Pause)
            return;
        if (RestsOnPeaceMaps && scene.MapType == MapTypes.Peace)
            return;
        state = E_Creature_State.Continue;
        if (targets.Count == 0)
            return;
        timer += DeltaTime;
        if (atkcdbar != null)
            atkcdbar.fillAmount = atk_time_cd > 0 ? timer / atk_time_cd : 1;
        if (timer >= atk_time_cd)
        {
            if (Skill_Atk != 0)
                AttackBySkill(Skill_Atk);
            timer = 0;
        }
    }

    /// <summary>The player's tap: one more basic attack (gated allies at most one per 0.15 s).</summary>
    public void TapAttack()
    {
        if (Skill_Atk == 0)
            return;
        if (GatedTap)
        {
            if (clickatktime <= TapGate)
                return;
            clickatktime = 0;
        }
        if (RestsOnPeaceMaps && Scene.MapType == MapTypes.Peace)
            return;
        AttackBySkill(Skill_Atk);
    }

    /// <summary>Tapping the ally's icon does nothing.</summary>
    public void ClickItem() { }
}

/// <summary>Map kinds the fighters look at.</summary>
public static class MapTypes
{
    /// <summary>A peaceful town map.</summary>
    public const int Peace = 2;
}
