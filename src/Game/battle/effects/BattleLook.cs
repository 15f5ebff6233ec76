/*
 * Turns the battle's requests for pictures into pooled effect objects, and settles hits itself
 * when no usable effect is found. An attack call takes an object by template name through Take,
 * looks for the component that fits the attack, and hands it the fighters, skill id and hit
 * handler; that component then steps by frames and reports the hit later. Without the component
 * the hit is made inside the call, under target checks chosen per attack kind. Register has to run
 * before a world can use this look.
 */
using System.Numerics;
using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The battle's look: fighters' bodies play their clips, and attacks fly, flash and strike
/// through pooled effect templates under the effect root. An effect whose template is missing
/// strikes at once (logged once per name), so a fight never stalls on a picture.
/// </summary>
public sealed class BattleLook : IBattleVisuals
{
    readonly HashSet<string> missing = new(StringComparer.Ordinal);
    /// <summary>
    /// Template name to full resource path, so a repeated name does not build the string again.
    /// </summary>
    readonly Dictionary<string, string> paths = new(StringComparer.Ordinal);

    /// <summary>Registers the pictures, the body and effect templates, and this look as the world's battle visuals.</summary>
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterSpriteProvider(FigurePictures.Root, FigurePictures.Make);
        world.Resources.RegisterSpriteProvider(EffectSprites.Root, EffectSprites.Make);
        EffectTemplates.Register(world);
        BodyTemplates.Register(world);
        // A new look starts with empty caches, so warnings already logged through an earlier one
        // can appear again.
        BattleVisuals.Register(world, new BattleLook());
    }

    /// <summary>The body's animation player: on the fighter's object, or the first below it.</summary>
    public static FigureAnimation? BodyOf(IEffectFighter fighter)
    {
        var go = fighter.gameObject;
        if (go.IsNullOrDestroyed())
            return null;
        return go.GetComponent<FigureAnimation>() ?? go.GetComponentInChildren<FigureAnimation>();
    }

    public void PlayAnimation(IEffectFighter fighter, string clip, Action? onEnd)
    {
        var body = BodyOf(fighter);
        // With no playable clip, onEnd runs before this method returns, so a caller waiting on it
        // still goes on.
        if (body == null || !body.isActiveAndEnabled || !body.HasClip(clip))
        {
            onEnd?.Invoke();
            return;
        }
        body.ClearState();
        body.SetAnimation(0, clip, false, onEnd);
    }

    public void BulletAtk(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        // The fallback asks only for InScene, as BulletControl does on arrival: a target at no HP
        // is still struck.
        if (Take(prefabRes) is { } go && go.GetComponent<BulletControl>() is { } bullet)
            bullet.Atk(start, end, skillid, hit);
        else if (EffectTargets.InScene(end))
            hit.Hit(start, end, skillid);
    }

    public void LineSkill(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        // The fallback keeps the rules of Lightning.Step: skill id 0 only shows a line and never
        // hits, and the target must still be live.
        if (Take(prefabRes) is { } go && go.GetComponent<Lightning>() is { } line)
            line.Atk(start, end, skillid, hit);
        else if (skillid != 0 && EffectTargets.IsLive(hit, end))
            hit.Hit(start, end, skillid);
    }

    public void HitShow(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        if (Take(prefabRes) is { } go && go.GetComponent<HitShowControl>() is { } show)
            show.Atk(start, end, skillid, hit);
        else if (EffectTargets.InScene(end))
            hit.Hit(start, end, skillid);
    }

    public void ChainLineSkill(string prefabRes, IEffectFighter atk, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        // Leaves before Take, so no effect object is drawn for a chain without targets.
        if (ends.Count == 0)
            return;
        if (Take(prefabRes) is { } go && go.GetComponent<ChainLightning>() is { } chain)
        {
            // The attacker is passed twice, as owner of the hits and as start of the first
            // segment; later segments start at the fighter just struck but keep the owner.
            chain.Atk(atk, atk, BattleEffects.GetInstance().TakeChain(ends), skillid, hit);
            return;
        }
        for (var i = 0; i < ends.Count; i++)
        {
            // Ends the whole chain at the first target that is not live, as ChainLightning does:
            // with A live, B gone and C live, only A is struck.
            if (!EffectTargets.IsLive(hit, ends[i]))
                return;
            hit.Hit(atk, ends[i], skillid);
        }
    }

    public void HoleScene(string prefabRes, IEffectFighter start, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        if (Take(prefabRes) is { } go && go.GetComponent<HoleSceneAtkControl>() is { } scene)
        {
            scene.Atk(start, ends, skillid, hit);
            return;
        }
        // Targets are judged one by one, so a missing one is skipped: with A, B gone and C, both A
        // and C are struck.
        for (var i = 0; i < ends.Count; i++)
            if (EffectTargets.InScene(ends[i]))
                hit.Hit(start, ends[i], skillid);
    }

    public void EffectExtra(string effectName, IEffectFighter? at)
    {
        // The caller gets no reference back, so the effect has to end itself, as DeleteEffectSelf
        // does after its time.
        if (Take(effectName) is not { } go)
            return;
        if (EffectTargets.InScene(at))
            go.transform.position = at!.Position;
    }

    public GameObject? AddControlShow(IEffectFighter fighter, string effectName)
    {
        if (Take(effectName) is not { } go)
            return null;
        var anchor = fighter.gameObject.IsNullOrDestroyed() ? null : fighter.gameObject.transform.FindDeep(FigureBodies.HitAnchor);
        if (anchor != null)
        {
            // Parented to the anchor with a zero offset, the visual follows the body; without an
            // anchor it is placed once at the hit point and stays there.
            go.transform.SetParent(anchor, false);
            go.transform.localPosition = Vector3.Zero;
        }
        else
            go.transform.position = fighter.BeAtkPoint;
        go.transform.localScale = Vector3.One;
        return go;
    }

    public void RemoveControlShow(GameObject visual)
    {
        // An inactive visual is left alone, so removing one that was already put away does
        // nothing.
        if (!visual.IsNullOrDestroyed() && visual.activeSelf)
            BattleEffects.Return(visual);
    }

    /// <summary>An effect object for a template name (see <see cref="BattleEffects.TakeOrMake"/>); null, logged once per name, when it does not exist.</summary>
    GameObject? Take(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!paths.TryGetValue(name, out var path))
            paths[name] = path = ResMgr.Effect_Url + name;
        var go = BattleEffects.TakeOrMake(path);
        // Add returns false for a path already in the set, which keeps later failures silent.
        if (go == null && missing.Add(path))
            GameWorld.Current.Log.Warn($"特效 {path} 找不到，攻击直接结算");
        return go;
    }
}
