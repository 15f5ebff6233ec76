/*
 * Checks that the resource names in the config tables lead to something in world.Resources.
 * CheckResources runs three groups: pictures and sounds become Named records and share CheckNamed,
 * while CheckTemplates does its own lookup and ends by calling CheckFighters. A path is a root
 * from ResRoots or ContentCheckExpectedTemplates followed directly by the name. Findings about a
 * row go out through its RowAt as problems, whereas a root where nothing is registered yet can
 * yield one note on the shared report instead.
 */
using Engine;

namespace Game.config;

// Every picture, sound and template a row names, looked up in the world's resource store.
public sealed partial class ContentCheck
{
    /// <summary>A resource a row names: the path root, the name after it, and where it is named.</summary>
    readonly record struct Named(string Root, string? Name, RowAt At, string Field, bool Required);

    void CheckResources()
    {
        CheckPictures();
        CheckSounds();
        CheckTemplates();
    }

    /// <summary>
    /// The last argument is Required: true makes a blank name a problem, false lets the row go
    /// without one. The sequence is lazy, so the tables are read only when CheckNamed enumerates
    /// it.
    /// </summary>
    IEnumerable<Named> NamedPictures()
    {
        foreach (var (id, i) in GameSheetMgr.dc_itemInfo)
            yield return new(ResRoots.Item, i.Icon, At("Item", id), "Icon", true);
        // Quality 0 is appended, so "Texture/item/q0" is looked up even when the table has no row
        // 0. The frame name is built from the ID, not read from a field, hence the field label in
        // brackets.
        foreach (var id in GameSheetMgr.dc_qualitysetinfo.Keys.Append(0))
            yield return new(ResRoots.Item, "q" + id, At("QualitySetInfo", id), "(quality frame)", true);
        foreach (var (id, s) in GameSheetMgr.dc_skillInfo)
            yield return new(ResRoots.Skill, s.Icon, At("Skill", id), "Icon", true);
        foreach (var (id, f) in GameSheetMgr.dc_BenMingFaBao)
        {
            yield return new(ResRoots.Skill, f.CreatureIcon, At("BenMingFaBao", id), "CreatureIcon", true);
            yield return new(ResRoots.LingBao, f.Icon, At("BenMingFaBao", id), "Icon", true);
        }
        foreach (var (id, c) in GameSheetMgr.dc_Creature)
            yield return new(ResRoots.Head, c.Icon, At("Creature", id), "Icon", true);
        foreach (var (id, p) in GameSheetMgr.dc_pet)
            yield return new(ResRoots.Head, p.Icon, At("Pet", id), "Icon", true);
        foreach (var (id, h) in GameSheetMgr.dc_YuanShenHero)
            yield return new(ResRoots.Head, h.Icon, At("YuanShenHero", id), "Icon", true);
        foreach (var (id, n) in GameSheetMgr.dc_npcInfo)
            yield return new(ResRoots.Head, n.HeadIcon, At("NpcInfo", id), "HeadIcon", true);
        foreach (var (id, a) in GameSheetMgr.dc_attrInfo)
            yield return new(ResRoots.AttrIcon, a.Icon, At("AttrInfo", id), "Icon", true);
        foreach (var (id, g) in GameSheetMgr.dc_lingGen)
            yield return new(ResRoots.AttrIcon, g.Icon, At("LingGen", id), "Icon", true);
        // A map of type 3 may leave BgPic blank. If it does name a picture, that name is looked up
        // like the others.
        foreach (var (id, m) in GameSheetMgr.dc_map)
            yield return new(ResRoots.BattleBg, m.BgPic, At("Map", id), "BgPic", m.Type != 3);
        foreach (var (id, d) in GameSheetMgr.dc_Dialogue)
            yield return new(ResRoots.Bust, d.Res, At("Dialogue", id), "Res", false);
        foreach (var (id, b) in GameSheetMgr.dc_LingBao)
            yield return new(ResRoots.Item, b.Icon, At("LingBao", id), "Icon", true);
        foreach (var (id, q) in GameSheetMgr.dc_ShenQi)
        {
            yield return new(ResRoots.Item, q.Icon, At("ShenQi", id), "Icon", true);
            yield return new(ResRoots.LingBao, q.Res, At("ShenQi", id), "Res", true);
        }
        foreach (var (id, s) in GameSheetMgr.dc_sect)
            yield return new(ResRoots.Board, s.MapRes, At("Sect", id), "MapRes", true);
        foreach (var (id, n) in GameSheetMgr.dc_notice)
            yield return new(ResRoots.Single, n.ButtonPic, At("Notice", id), "ButtonPic", true);
    }

    void CheckPictures() => CheckNamed(NamedPictures(), "picture", static (res, path) => res.GetSprite(path) != null);

    void CheckSounds()
    {
        var sounds = GameSheetMgr.dc_skillInfo.Select(kv => new Named(ResRoots.Sound, kv.Value.Music, At("Skill", kv.Key), "Music", false));
        CheckNamed(sounds, "sound", static (res, path) => res.GetSound(path) != null);
    }

    /// <summary>
    /// Looks every name up. A root under which nothing at all resolves has no provider yet (its
    /// subsystem has not arrived): the names are noted as unchecked rather than each reported.
    /// </summary>
    void CheckNamed(IEnumerable<Named> named, string what, Func<ResourceStore, string, bool> exists)
    {
        var res = world.Resources;
        // The verdict is per root, not per table: one Item icon that resolves shows the root is
        // served, and then unresolved LingBao and ShenQi icons under it are problems too.
        foreach (var group in named.GroupBy(static n => n.Root))
        {
            var missing = new List<Named>();
            var found = 0;
            foreach (var n in group)
            {
                // Blank names are settled before the root is judged, so a required one is reported
                // even under a root with no provider, and none of them counts as missing.
                if (string.IsNullOrWhiteSpace(n.Name))
                {
                    if (n.Required)
                        n.At.Problem(n.Field, $"names no {what}; one is shown from {n.Root}");
                    continue;
                }
                if (exists(res, n.Root + n.Name))
                    found++;
                else
                    missing.Add(n);
            }
            // With three names under a root and none resolving, one note covers all three. If one
            // resolves, the other two are reported singly by the loop below.
            if (found == 0 && missing.Count > 0)
            {
                report.Note($"{group.Key}: no {what} resolves under this root yet (no provider registered); {missing.Count} name(s) unchecked");
                continue;
            }
            foreach (var n in missing)
                n.At.Problem(n.Field, $"{what} \"{n.Root}{n.Name}\" does not resolve");
        }
    }

    /// <summary>
    /// Attack effects, hit visuals, boss bodies and NPC models. One effect template carries one
    /// kind of effect, so an effect name serves one delivery kind, and a hit visual is not an
    /// attack effect. Under a root that has no registered template yet the names wait for the
    /// battle (<see cref="ContentCheckExpectedTemplates"/>); under any other root they must resolve.
    /// </summary>
    /// <summary>The fighter templates the scene spawns by name: once any is registered, all must be.</summary>
    void CheckFighters()
    {
        var res = world.Resources;
        var missing = ContentCheckExpectedTemplates.Fighters.Where(n => res.GetTemplate(ContentCheckExpectedTemplates.Fighter + n) == null).ToList();
        // All names missing means the fighters have not been registered at all, which is only
        // noted. A partial set falls through, and each absent name becomes a problem.
        if (missing.Count == ContentCheckExpectedTemplates.Fighters.Count)
        {
            report.Note($"{ContentCheckExpectedTemplates.Fighter}: no fighter template is registered yet; {missing.Count} name(s) wait for the battle");
            return;
        }
        // These names come from a list in code, not from a table row, so the report gets a
        // placeholder table and an empty row label.
        foreach (var n in missing)
            report.Add("(templates)", "", n, $"fighter template \"{ContentCheckExpectedTemplates.Fighter}{n}\" does not resolve");
    }

    void CheckTemplates()
    {
        var named = new List<Named>();
        // Maps an effect name to the first skill that uses it. The skills are walked in ID order,
        // so the lowest ID holds the name and the messages do not depend on load order.
        var attacks = new Dictionary<string, (int skill, int logic)>(StringComparer.Ordinal);
        foreach (var (id, s) in GameSheetMgr.dc_skillInfo.OrderBy(static kv => kv.Key))
        {
            // Only sheet types 1 and 2 with a delivery from 1 to 5 need an attack effect; other
            // skills are skipped, even if they name one.
            if (s.SheetType is not (1 or 2) || s.LogicType is < 1 or > 5)
                continue;
            var at = At("Skill", id);
            if (string.IsNullOrWhiteSpace(s.PrefabRes))
            {
                at.Problem("PrefabRes", $"names no attack effect, but delivery {s.LogicType} plays one");
                continue;
            }
            named.Add(new(ContentCheckExpectedTemplates.Effect, s.PrefabRes, at, "PrefabRes", true));
            // A fixed visual is never entered in attacks. Otherwise TryAdd keeps the first user:
            // if skill 10 plays "fire" with delivery 2, skill 20 with delivery 2 passes, and skill
            // 30 with delivery 3 is reported against skill 10.
            if (ContentCheckExpectedTemplates.FixedVisuals.Contains(s.PrefabRes))
                at.Problem("PrefabRes", $"\"{s.PrefabRes}\" is a visual the game shows by itself, not an attack effect");
            else if (!attacks.TryAdd(s.PrefabRes, (id, s.LogicType)) && attacks[s.PrefabRes].logic != s.LogicType)
                at.Problem("PrefabRes", $"effect \"{s.PrefabRes}\" plays delivery {attacks[s.PrefabRes].logic} for skill {attacks[s.PrefabRes].skill}, but this skill's delivery is {s.LogicType}; one template plays one kind of effect");
        }
        // This has to follow the skill loop, because the clash test below needs every attack
        // effect already recorded.
        foreach (var (id, b) in GameSheetMgr.dc_buff)
        {
            if (string.IsNullOrWhiteSpace(b.EffectExtra))
                continue;
            var at = At("Buff", id);
            named.Add(new(ContentCheckExpectedTemplates.Effect, b.EffectExtra, at, "EffectExtra", false));
            if (attacks.TryGetValue(b.EffectExtra, out var attack))
                at.Problem("EffectExtra", $"\"{b.EffectExtra}\" is the attack effect of skill {attack.skill}; a hit visual needs a template of its own");
        }
        foreach (var (id, c) in GameSheetMgr.dc_Creature)
            named.Add(new(ContentCheckExpectedTemplates.HeroBoss, c.Body, At("Creature", id), "Body", false));
        foreach (var (id, n) in GameSheetMgr.dc_npcInfo)
            named.Add(new(ContentCheckExpectedTemplates.NpcModel, n.Res, At("NpcInfo", id), "Res", false));

        var res = world.Resources;
        // Blank names drop out here, which is what makes Body, Res and EffectExtra optional;
        // Required is not consulted on this path.
        foreach (var group in named.Where(static n => !string.IsNullOrWhiteSpace(n.Name)).GroupBy(static n => n.Root))
        {
            var root = group.Key;
            // Waiting needs both a root listed in Roots and no registered path that starts with
            // it. One registered template ends the wait for the whole root.
            var waiting = ContentCheckExpectedTemplates.Roots.ContainsKey(root) && !res.TemplatePaths.Any(p => p.StartsWith(root, StringComparison.Ordinal));
            var waitingNames = 0;
            foreach (var n in group)
            {
                // The shape of a name is tested before the wait, so " fire" or "a/fire" is
                // reported even while its root has no templates.
                if (n.Name!.Trim() != n.Name || n.Name.Contains('/') || n.Name.Contains('\\'))
                    n.At.Problem(n.Field, $"\"{n.Name}\" is not a plain template name under {root}");
                else if (waiting)
                    waitingNames++;
                else if (res.GetTemplate(root + n.Name) == null)
                    n.At.Problem(n.Field, $"template \"{root}{n.Name}\" does not resolve");
            }
            // Names are counted only while waiting, which requires the root to be a key of Roots,
            // so the indexer finds it.
            if (waitingNames > 0)
                report.Note($"{root}: no template is registered under this root yet ({ContentCheckExpectedTemplates.Roots[root]}, built by the battle); {waitingNames} name(s) wait for it");
        }
        CheckFighters();
    }
}

/// <summary>The resource path roots rows name their pictures, sounds and templates under.</summary>
internal static class ResRoots
{
    /// <summary>
    /// Each root ends in a slash because callers append the name as it is. Tables that share a root
    /// also share its verdict in CheckNamed.
    /// </summary>
    public const string Item = "Texture/item/";
    public const string Skill = "Texture/skill/";
    public const string Head = "Texture/head/";
    public const string AttrIcon = "Texture/attricon/";
    public const string BattleBg = "Texture/battlebg/";
    public const string Bust = "Texture/bust/";
    public const string LingBao = "Texture/lingbao/";
    public const string Board = "Texture/board/";
    public const string Single = "Texture/single/";
    public const string Sound = "Music/Sound/";
}
