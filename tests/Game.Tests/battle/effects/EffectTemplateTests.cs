/*
 * Holds the content's skill and buff tables against the effect templates they name. Each skill's
 * template is instantiated and must carry the component that matches the skill's LogicType, and
 * each buff's extra effect must carry DeleteEffectSelf. It boots a world on the real content and
 * needs the sheets loaded before it walks them.
 */
using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.Tests.content;

namespace Game.Tests.battle.effects;

[Trait("Category", "Content")]
public class EffectTemplateTests
{
    [RealContentFact]
    public void EverySkillsEffectDeliversTheWayItsSkillDoes()
    {
        using var w = new TestWorld(ContentRoot.Path);
        GameBoot.Boot(w.World);
        Assert.True(GameSheetMgr.GetInstance().Init());
        // Mismatches are gathered instead of asserted one by one, so a single run names every bad
        // row.
        var wrong = new List<string>();
        foreach (var (id, s) in GameSheetMgr.dc_skillInfo)
        {
            // A kind outside 1 to 5, or a skill without a prefab name, has no component to look
            // for here.
            if (s.LogicType is < 1 or > 5 || string.IsNullOrEmpty(s.PrefabRes))
                continue;
            var go = w.World.Resources.GetTemplate(ResMgr.Effect_Url + s.PrefabRes)!.Instantiate();
            Component? part = s.LogicType switch
            {
                1 => go.GetComponent<BulletControl>(),
                2 => go.GetComponent<Lightning>(),
                3 => go.GetComponent<HitShowControl>(),
                4 => go.GetComponent<ChainLightning>(),
                _ => go.GetComponent<HoleSceneAtkControl>(),
            };
            if (part == null)
                wrong.Add($"skill {id}: {s.PrefabRes} does not deliver kind {s.LogicType}");
            GameObject.DestroyImmediate(go);
        }
        foreach (var (id, b) in GameSheetMgr.dc_buff)
            if (!string.IsNullOrEmpty(b.EffectExtra) && w.World.Resources.GetTemplate(ResMgr.Effect_Url + b.EffectExtra)!.Instantiate().GetComponent<DeleteEffectSelf>() == null)
                wrong.Add($"buff {id}: {b.EffectExtra} does not remove itself");
        Assert.Empty(wrong);
    }
}
