using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// The gallery page of a fight: the player with a worn weapon and the four skill slots against a
/// band of the first farming map, on that map's backdrop in the battle world behind the page.
/// Fallen monsters come back, so the fight goes on while the page is shown.
/// </summary>
public static class BattleGallery
{
    /// <summary>The band: the monsters of the first farming map.</summary>
    public static readonly int[] Band = [104101, 104102, 104103, 104101];

    /// <summary>
    /// The setting that makes the band larger (its monsters taken in turn), for measuring a busy
    /// frame in the window; the band as it is when unset or smaller.
    /// </summary>
    public const string BandSizeSetting = "BattleGalleryBandSize";

    /// <summary>The most monsters the setting can ask for.</summary>
    public const int MaxBandSize = 40;

    /// <summary>The monsters of the page: the band, or as many as the setting asks, taken in turn.</summary>
    public static int[] Monsters(int wanted)
    {
        var n = Math.Clamp(wanted, Band.Length, MaxBandSize);
        var ids = new int[n];
        for (var i = 0; i < n; i++)
            ids[i] = Band[i % Band.Length];
        return ids;
    }

    public static void Build(Transform page)
    {
        var caption = UIBuild.Box("caption", page, new Vector2(640, 40), new Vector2(0, -30), new Vector2(0.5f, 1));
        UIBuild.AddText(caption, "玩家与首张挂机图的怪群交战", 24, GamePalette.TextLight).raycastTarget = false;
        // Until the battle screen exists, the page holds the damage numbers' places itself.
        var holder = UIBuild.Stretched("numbers", page);
        holder.AddComponent<BattleGalleryNumbers>();
        foreach (var name in NumberHolders)
            UIBuild.Stretched(name, holder.transform);
        page.gameObject.AddComponent<BattleGalleryStage>();
    }

    /// <summary>The places of the damage numbers on the battle screen, by kind.</summary>
    public static readonly string[] NumberHolders = ["hurt_common", "hurt_skill", "hurt_qiege", "hurt_crit"];
}

/// <summary>The page's stand-in for the battle screen where damage numbers go, while no battle screen is open.</summary>
public sealed class BattleGalleryNumbers : BasePanel
{
    bool standing;

    protected override void Start()
    {
        var panels = UIMgr.GetInstance().panelDic;
        standing = !panels.ContainsKey(CommonTipsMgr.FightPanelName);
        if (standing)
            panels[CommonTipsMgr.FightPanelName] = this;
    }

    protected override void OnDestroy()
    {
        var panels = UIMgr.GetInstance().panelDic;
        if (standing && panels.TryGetValue(CommonTipsMgr.FightPanelName, out var p) && p == this)
            panels.Remove(CommonTipsMgr.FightPanelName);
        base.OnDestroy();
    }
}

/// <summary>The fight behind the gallery page; it lasts as long as the page and hides the gallery's ground meanwhile.</summary>
public sealed class BattleGalleryStage : Behaviour
{
    /// <summary>The skills put on the bar for the page (slot, skill).</summary>
    static readonly (int slot, int skill)[] ShownSkills = [(0, 2001), (1, 2006)];

    /// <summary>A monster of the page takes about this many of the player's strikes.</summary>
    const int Toughness = 12;

    readonly List<GameObject> made = new();
    readonly BattleField field = new();
    GameObject? ground;
    Action<GameObject>? onDie;

    protected override void Start()
    {
        // The gallery's screen ground would cover the battle world.
        ground = transform.parent?.parent?.Find("bg")?.gameObject;
        ground?.SetActive(false);
        BattleScene.Register(world, field);
        field.e_Scene_State = E_Scene_State.MonstorContinue;
        field.mapAttrChancePlayer = [0, 0, 0, 1];
        field.mapAttrChanceMon = [0, 0, 0, 1];
        // The monster area: top, bottom, left and right markers; the casters' places.
        field.monsterPos[3] = new Vector3(0, 2.4f, 0);
        field.monsterPos[4] = new Vector3(0, 0.2f, 0);
        field.monsterPos[5] = new Vector3(-2.4f, 0, 0);
        field.monsterPos[6] = new Vector3(2.4f, 0, 0);
        Backdrop();
        SpawnPlayer();
        foreach (var id in BattleGallery.Monsters(world.Settings.GetInt(BattleGallery.BandSizeSetting, 0)))
            SpawnMonstor(id);
        onDie = Revive;
        EventCenter.GetInstance().AddEventListener(EventDefine.MonstorDieToSceneMgr, onDie);
    }

    void Backdrop()
    {
        var bg = new GameObject("battle_bg");
        var sr = bg.AddComponent<SpriteRenderer>();
        var map = GameSheetMgr.dc_map.Values.FirstOrDefault(m => m.LevelMonsterInfos?.Any(l => l.Monsters?.Contains(BattleGallery.Band[0]) == true) == true);
        sr.sprite = world.Resources.GetSprite(ResMgr.BattleBg_url + (map?.BgPic ?? "bg_1"));
        sr.size = new Vector2(Screen.Width / Screen.PixelsPerUnit, Screen.Height / Screen.PixelsPerUnit);
        sr.sortingOrder = FigureBodies.BodyOrder - 1000;
        made.Add(bg);
    }

    GameObject Take(string name, float scale, Vector3 pos)
    {
        var go = world.Resources.GetTemplate(ResMgr.CreatureRes_Url + name)!.Instantiate();
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.transform.position = pos;
        made.Add(go);
        return go;
    }

    void SpawnPlayer()
    {
        var attr = PlayerAttrMgr.GetInstance();
        if (attr.playerAttrInfo.WeaponId == 0 && GameSheetMgr.dc_Suit.TryGetValue(1, out var suit))
        {
            attr.SkillAtk = suit.WeaponSkill;
            attr.playerAttrInfo.WeaponId = 1;
        }
        var p = Take(FighterTemplates.Player, 0.8f, new Vector3(0, -2.6f, 0)).GetComponent<PlayerControl>()!;
        field.playercontrol = p;
        p.InitInfo();
        // A shield to show its bar.
        p.nowAttrInfo.HuDunMax = Math.Max(p.nowAttrInfo.HuDunMax, 1000);
        p.ShieldValue = p.nowAttrInfo.HuDunMax / 2;
        p.ShieldValueChange();
        Enter(p);
        // Two skills on the bar: a sword line and a chained lightning.
        foreach (var (slot, skill) in ShownSkills)
        {
            p.dc_Skill_CD[slot] = skill;
            p.dc_skill_lv.TryAdd(skill, 1);
        }
        for (var i = 0; i < 4; i++)
        {
            var slot = Take(FighterTemplates.PlayerSkill, 0.55f, new Vector3(-2.1f + i * 1.4f, -4.2f, 0)).GetComponent<SkillControl>()!;
            slot.index = i;
            slot.InitInfo();
            field.Register(slot, 6);
            EventCenter.GetInstance().EventTrigger(EventDefine.AddTargets, (CreatureControl)slot);
        }
    }

    void SpawnMonstor(int id)
    {
        var m = Take(FighterTemplates.Monstor, 0.8f, Vector3.Zero).GetComponent<MonstorControl>()!;
        var row = GameSheetMgr.dc_Creature[id].Clone();
        // Tougher than on their map (the new player's first strikes are strong), so their bars are seen to drop.
        var atk = field.playercontrol?.nowAttrInfo.Atk ?? 0;
        row.AttrInfo!.Hp = Math.Max(row.AttrInfo.Hp, atk * Toughness);
        m.InitInfo(row);
        Enter(m);
    }

    void Enter(CreatureControl c)
    {
        field.Register(c);
        EventCenter.GetInstance().EventTrigger(EventDefine.AddTargets, c);
    }

    /// <summary>A fallen monster leaves and a fresh one of its kind comes.</summary>
    void Revive(GameObject go)
    {
        if (go.GetComponent<MonstorControl>() is not { } m || !go.activeSelf)
            return;
        field.Unregister(m);
        go.SetActive(false);
        SpawnMonstor(m.creature.ID);
    }

    protected override void OnDestroy()
    {
        if (onDie != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MonstorDieToSceneMgr, onDie);
        foreach (var go in made)
        {
            if (!go.IsNullOrDestroyed())
                GameObject.Destroy(go);
        }
        if (!ground.IsNullOrDestroyed())
            ground!.SetActive(true);
        base.OnDestroy();
    }
}
