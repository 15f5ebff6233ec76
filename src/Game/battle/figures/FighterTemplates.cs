using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.battle;

/// <summary>
/// The fighter templates the director spawns under "Prefab/Creature/": each is a figure body
/// with its fighter component, and the bars it shows over its head on a world-space canvas
/// ("hp_bar": the HP bar, the shield bar over it, the name or cooldown bars the fighter uses).
/// Skill slots and skill casters are round icons with a cooldown fill instead of a body.
/// </summary>
public static class FighterTemplates
{
    public const string Player = "Player";
    public const string PlayerSkill = "PlayerSkill";
    public const string Friend = "Friend";
    public const string FaBao = "FaBao";
    public const string YuanShen = "YuanShen";
    public const string YuanShenHero = "YuanShenHero";
    public const string Monstor = "Monstor";
    public const string MonstorElite = "MonstorElite";
    public const string MonstorSkill = "MonstorSkill";
    public const string Boss = "boss";
    public const string BossDog = "BossDog";

    /// <summary>Every fighter template name.</summary>
    public static readonly IReadOnlyList<string> All =
        [Player, PlayerSkill, Friend, FaBao, YuanShen, YuanShenHero, Monstor, MonstorElite, MonstorSkill, Boss, BossDog];

    /// <summary>Skill casters mounted on a boss (a boss row lists at most this many skills).</summary>
    public const int BossCasters = 2;

    /// <summary>Width of a fighter's HP bar in screen units.</summary>
    public const float BarWidth = 120;

    /// <summary>Where a beast's bar sits, as a share of a standing figure's head height.</summary>
    const float BeastBack = 0.72f;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.CreatureRes_Url + Player, BuildPlayer);
        res.RegisterTemplate(ResMgr.CreatureRes_Url + PlayerSkill, BuildPlayerSkill);
        res.RegisterTemplate(ResMgr.CreatureRes_Url + Friend, () => BuildAlly<FriendControl>(Friend, FigureKind.Cultivator, "friend"));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + FaBao, () => BuildAlly<FaBaoControl>(FaBao, FigureKind.Treasure, "fabao"));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + YuanShen, () => BuildAlly<YuanShenControl>(YuanShen, FigureKind.Spirit, "yuanshen"));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + YuanShenHero, () => BuildAlly<YuanShenHeroPet>(YuanShenHero, FigureKind.Cultivator, "yuanshenhero"));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + Monstor, () => BuildMonstor(Monstor, "monstor", FigureBodies.FighterHeight));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + MonstorElite, () => BuildMonstor(MonstorElite, "elite", FigureBodies.FighterHeight * 1.1f));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + MonstorSkill, () => BuildCaster(MonstorSkill));
        res.RegisterTemplate(ResMgr.CreatureRes_Url + Boss, BuildBoss);
        res.RegisterTemplate(ResMgr.CreatureRes_Url + BossDog, BuildBossDog);
    }

    static GameObject BuildPlayer()
    {
        var root = new GameObject(Player);
        var c = root.AddComponent<PlayerControl>();
        FigureBodies.AddBody(root, FigureKind.Cultivator, "player");
        var canvas = HeadCanvas(root, c);
        HpBarOn(canvas, c, 0);
        ShieldOn(canvas, c);
        c.objcd = ThinBar(canvas, "objcd", -BarTemplates.BarHeight / 2 - 6, GamePalette.GoldLight);
        return root;
    }

    static GameObject BuildAlly<T>(string name, FigureKind kind, string look) where T : AllyControl, new()
    {
        var root = new GameObject(name);
        var c = root.AddComponent<T>();
        FigureBodies.AddBody(root, kind, look, FigureBodies.FighterHeight * 0.9f);
        var canvas = HeadCanvas(root, null);
        c.HpBarPos = root.transform.Find(FigureBodies.HpBarAnchor);
        c.atkcdbar = ThinBar(canvas, "atkcdbar", 0, GamePalette.GoldLight);
        c.skillcdbar = ThinBar(canvas, "skillcdbar", -10, GamePalette.JadeLight);
        return root;
    }

    static GameObject BuildMonstor(string name, string look, float height)
    {
        var root = new GameObject(name);
        var c = root.AddComponent<MonstorControl>();
        FacingLeft(FigureBodies.AddBody(root, FigureKind.Beast, look, height));
        var canvas = HeadCanvas(root, c, BeastBack);
        HpBarOn(canvas, c, 0);
        c.linggen = RootIcon(canvas);
        c.bigpic = TapArea(canvas, height);
        return root;
    }

    static GameObject BuildBossDog()
    {
        var root = new GameObject(BossDog);
        var c = root.AddComponent<BossDogControl>();
        FacingLeft(FigureBodies.AddBody(root, FigureKind.Demon, "bossdog"));
        var canvas = HeadCanvas(root, c);
        HpBarOn(canvas, c, 0);
        c.linggen = RootIcon(canvas);
        c.skillcdbar = ThinBar(canvas, "skillcdbar", -BarTemplates.BarHeight / 2 - 6, GamePalette.JadeLight);
        c.bigpic = TapArea(canvas, FigureBodies.FighterHeight);
        return root;
    }

    static GameObject BuildBoss()
    {
        var root = new GameObject(Boss);
        MountBoss<BossControl>(root, FigureKind.Demon, "boss", 1.8f);
        return root;
    }

    /// <summary>
    /// A boss on root: its fighter, a body facing the player, the HP bar with the name over it,
    /// the root icon and the mounted skill casters; a hero-kind boss also shows a shield bar.
    /// </summary>
    public static T MountBoss<T>(GameObject root, FigureKind kind, string look, float height) where T : BossControl, new()
    {
        var c = root.AddComponent<T>();
        FacingLeft(FigureBodies.AddBody(root, kind, look, height));
        var canvas = HeadCanvas(root, c);
        c.hp_bar_bg = HpBarOn(canvas, c, 0).bgimage;
        c.linggen = RootIcon(canvas);
        if (c is HeroBossControl)
            ShieldOn(canvas, c);
        var name = UIBuild.Box("creaturename", canvas.transform, new Vector2(300, 30), new Vector2(0, BarTemplates.BarHeight + 4));
        c.creaturename = UIBuild.AddText(name, "", 22, GamePalette.TextLight);
        c.creaturename.outlineColor = GamePalette.InkDeep;
        var casters = new MonsterSkillControl[BossCasters];
        for (var i = 0; i < casters.Length; i++)
        {
            var caster = BuildCaster(MonstorSkill + i);
            caster.transform.SetParent(root.transform, false);
            casters[i] = caster.GetComponent<MonsterSkillControl>()!;
            casters[i].parent = c;
        }
        c.monsterSkillControls = casters;
        return c;
    }

    /// <summary>A player skill slot: its icon in a ring, the cooldown sweep, lock and empty overlays, the seconds left.</summary>
    static GameObject BuildPlayerSkill()
    {
        var root = new GameObject(PlayerSkill);
        var c = root.AddComponent<SkillControl>();
        var canvas = IconCanvas(root);
        c.bgpic = UIBuild.AddImage(UIBuild.Stretched("bgpic", canvas.transform), ResMgr.Common_Url + "skill_bg", GamePalette.InkDeep);
        c.creature_icon = UIBuild.AddImage(UIBuild.Inset("creature_icon", canvas.transform, 8), ResMgr.SkillIcon_url + "default", GamePalette.Ink);
        var bar = Sweep(canvas, "hp_bar");
        c.hp_bar = bar.gameObject;
        c.hp_bar_fill = bar;
        c.frame = UIBuild.AddImage(UIBuild.Stretched("frame", canvas.transform), ResMgr.Common_Url + "skill_frame", GamePalette.Gold);
        c.frame.raycastTarget = false;
        c.obj_empty = UIBuild.Stretched("obj_empty", canvas.transform);
        UIBuild.AddImage(c.obj_empty, ResMgr.Common_Url + "skill_empty", GamePalette.InkMist).raycastTarget = false;
        c.obj_lock = UIBuild.Stretched("obj_lock", canvas.transform);
        UIBuild.AddImage(c.obj_lock, ResMgr.Common_Url + "lock", GamePalette.Mask).raycastTarget = false;
        c.cdtime = UIBuild.AddText(UIBuild.Stretched("cdtime", canvas.transform), "", 26, GamePalette.TextLight);
        c.cdtime.outlineColor = GamePalette.InkDeep;
        return root;
    }

    /// <summary>A skill caster (a boss's or the tribulation's): its skill icon with the cooldown fill over it.</summary>
    static GameObject BuildCaster(string name)
    {
        var root = new GameObject(name);
        var c = root.AddComponent<MonsterSkillControl>();
        var canvas = IconCanvas(root);
        UIBuild.AddImage(UIBuild.Stretched("bg", canvas.transform), ResMgr.Common_Url + "skill_bg", GamePalette.InkDeep).raycastTarget = false;
        c.creature_icon = UIBuild.AddImage(UIBuild.Inset("creature_icon", canvas.transform, 8), ResMgr.SkillIcon_url + "default", GamePalette.Ink);
        c.creature_icon.raycastTarget = false;
        c.skillcdmask = Sweep(canvas, "skillcdmask");
        return root;
    }

    // ---- parts ------------------------------------------------------------------------------

    static void FacingLeft(FigureAnimation body) => body.facing = -1;

    /// <summary>The world-space canvas over the head (at "HpBarPos"), in screen units.</summary>
    static GameObject HeadCanvas(GameObject root, CreatureControl? c, float headAt = 1f)
    {
        var anchor = root.transform.Find(FigureBodies.HpBarAnchor)!;
        // A beast's back is lower than a standing figure's head.
        anchor.localPosition *= headAt;
        var go = GameObject.CreateUI("hp_bar", null);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = anchor.localPosition + new Vector3(0, 0.12f, 0);
        go.transform.localScale = new Vector3(1f / Screen.PixelsPerUnit, 1f / Screen.PixelsPerUnit, 1);
        go.rectTransform!.sizeDelta = new Vector2(BarWidth, BarTemplates.BarHeight);
        go.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
        if (c != null)
        {
            c.hp_bar = go;
            c.HpBarPos = anchor;
        }
        return go;
    }

    /// <summary>A world-space canvas centred on the object, for icon fighters.</summary>
    /// <summary>The side of a skill icon's canvas, in screen units before the fighter's scale.</summary>
    public const float IconSize = 112;

    static GameObject IconCanvas(GameObject root)
    {
        var go = GameObject.CreateUI("icon", null);
        go.transform.SetParent(root.transform, false);
        go.transform.localScale = new Vector3(1f / Screen.PixelsPerUnit, 1f / Screen.PixelsPerUnit, 1);
        go.rectTransform!.sizeDelta = new Vector2(IconSize, IconSize);
        go.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
        var anchor = new GameObject(FigureBodies.HitAnchor);
        anchor.transform.SetParent(root.transform, false);
        return go;
    }

    /// <summary>The kit's HP bar on the head canvas; its fill is the fighter's HP fill.</summary>
    static HpBarParts HpBarOn(GameObject canvas, CreatureControl c, float y)
    {
        var template = GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + BarTemplates.HpBarName)!;
        var bar = template.Instantiate();
        bar.name = "HpBar";
        bar.transform.SetParent(canvas.transform, false);
        var rt = bar.rectTransform!;
        rt.sizeDelta = new Vector2(BarWidth, BarTemplates.BarHeight * 0.6f);
        rt.anchoredPosition = new Vector2(0, y);
        var hp = bar.GetComponent<HpBar>()!;
        c.hp_bar_fill = hp.blood;
        return new HpBarParts(hp, bar.transform.Find("bgimage")?.gameObject.GetComponent<Image>());
    }

    readonly record struct HpBarParts(HpBar bar, Image? bgimage);

    /// <summary>The shield bar over the HP bar: a dark track shown only while there is a shield, and its gold fill.</summary>
    static void ShieldOn(GameObject canvas, CreatureControl c)
    {
        var bg = UIBuild.Box("ShieldImageBg", canvas.transform, new Vector2(BarWidth, 8), new Vector2(0, BarTemplates.BarHeight * 0.3f + 6));
        c.ShieldImageBg = UIBuild.AddImage(bg, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep);
        c.ShieldImageBg.raycastTarget = false;
        var fill = UIBuild.AddImage(UIBuild.Stretched("ShieldImage", bg.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.GoldLight);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        c.ShieldImage = fill;
        c.ShieldText = UIBuild.AddText(UIBuild.Stretched("ShieldText", bg.transform), "", 14, GamePalette.TextLight);
        bg.SetActive(false);
    }

    /// <summary>A thin cooldown bar under the HP bar.</summary>
    static Image ThinBar(GameObject canvas, string name, float y, Color colour)
    {
        var track = UIBuild.Box(name + "_bg", canvas.transform, new Vector2(BarWidth, 6), new Vector2(0, y));
        UIBuild.AddImage(track, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        var fill = UIBuild.AddImage(UIBuild.Stretched(name, track.transform), ResMgr.Common_Url + "bar_fill_gold", colour);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The spiritual-root icon at the left end of the HP bar.</summary>
    static Image RootIcon(GameObject canvas)
    {
        var icon = UIBuild.Box("linggen", canvas.transform, new Vector2(28, 28), new Vector2(-BarWidth / 2 - 16, 0));
        var image = UIBuild.AddImage(icon, null, Color.clear);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The tap area over the body (invisible), from the feet to the head.</summary>
    static Image TapArea(GameObject canvas, float height)
    {
        var h = height * Screen.PixelsPerUnit;
        var area = UIBuild.Box("bigpic", canvas.transform, new Vector2(h * 0.7f, h), new Vector2(0, -h / 2 - BarTemplates.BarHeight));
        return UIBuild.AddImage(area, null, new Color(1, 1, 1, 0));
    }

    /// <summary>A round cooldown sweep over an icon.</summary>
    static Image Sweep(GameObject canvas, string name)
    {
        var image = UIBuild.AddImage(UIBuild.Inset(name, canvas.transform, 8), ResMgr.Common_Url + "mask", GamePalette.Mask);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = 0;
        image.raycastTarget = false;
        return image;
    }
}
