using System.Numerics;
using Engine;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>A stand-in for the battle panel: an empty panel carrying the tips' anchors.</summary>
sealed class FightPanelStandIn : BasePanel
{
}

/// <summary>Worlds with the framework's and the tips' templates, and the battle panel stand-in.</summary>
static class TipsKit
{
    /// <summary>
    /// The names must match those the tips look up, including the holders that
    /// CommonTipsMgr.HurtStyle returns; a missing one makes FindDeep fail in the tests that rely on
    /// it.
    /// </summary>
    public static readonly (string name, Vector2 pos)[] Anchors =
    [
        ("CommonTips", new(0, 160)), ("moneytips", new(180, 300)), ("reward_tips", new(-160, 80)), ("power_tips", new(0, -200)),
        ("hurt_common", new(0, 0)), ("hurt_crit", new(0, 0)), ("hurt_skill", new(0, 0)), ("hurt_qiege", new(0, 0)),
    ];

    public static TestWorld NewWorld(float delta = 1f / 40f)
    {
        var w = new TestWorld();
        // At the default of 1/40, one step is 0.025 s. Step counts and time tolerances in the
        // tests are chosen for this value.
        w.Host.FixedDelta = delta;
        FrameworkTemplates.Register(w.World);
        TipsTemplates.Register(w.World);
        // The panel is registered under the path its name resolves to, and the factory builds a
        // fresh root with all anchors whenever it is run.
        w.World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.FightPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.FightPanelName);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        CommonTipsMgr.GetInstance().Init();
        return w;
    }

    public static BasePanel OpenFight(TestWorld w) => Open<BasePanel>(w, CommonTipsMgr.FightPanelName);

    public static T Open<T>(TestWorld w, string name) where T : BasePanel
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<T>(name, null, E_UI_Layer.Bot);
        // The panel need not exist as soon as ShowPanel returns, so up to 10 steps are allowed.
        // Its template has to be registered beforehand.
        Assert.True(w.Host.StepUntil(() => ui.GetPanel<T>(name) != null, 10), name + " did not open");
        return ui.GetPanel<T>(name)!;
    }

    /// <summary>The shown (active) tips of a template anywhere in the scene (not the pool's holder of that name).</summary>
    public static List<GameObject> Shown(TestWorld w, string path) =>
        w.World.Scenes.AllRoots().SelectMany(Tree).Where(o => o.name == path && o.activeInHierarchy && o.rectTransform != null).ToList();

    /// <summary>
    /// Walks depth first with the parent ahead of its children and does not skip inactive objects;
    /// Shown filters those out.
    /// </summary>
    static IEnumerable<GameObject> Tree(GameObject go) =>
        go.transform.Children().SelectMany(c => Tree(c.gameObject)).Prepend(go);

    /// <summary>Steps until one tip of the template is shown and returns it.</summary>
    public static GameObject WaitShown(TestWorld w, string path)
    {
        // 40 steps are one second at the default frame length. If several tips are shown, the
        // first in tree order is returned.
        Assert.True(w.Host.StepUntil(() => Shown(w, path).Count > 0, 40), path + " never showed");
        return Shown(w, path)[0];
    }

    public static Vector3 AnchorPosition(BasePanel fight, string anchor) => fight.transform.FindDeep(anchor)!.position;
}

/// <summary>Floating tips show at the battle panel's anchors, and only while it is open.</summary>
public class TipsFightPanelTests
{
    [Fact]
    public void TipsAppearAtTheirAnchorsOnTheirLayers()
    {
        using var w = TipsKit.NewWorld();
        var fight = TipsKit.OpenFight(w);
        CommonTipsMgr.CreateTips("灵石不足", E_Tips_Type.FiexdScale, E_Channel_Type.Common);
        CommonTipsMgr.CreateTips("1234", E_Tips_Type.TipsPower, E_Channel_Type.Common);
        var text = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsText");
        var power = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsPower");
        var ui = UIMgr.GetInstance();
        // These two tips are children of UI layers, not of the battle panel; they take just their
        // position from its anchors.
        Assert.Same(ui.system, text.transform.parent);
        Assert.Same(ui.topup, power.transform.parent);
        Assert.Equal("灵石不足", text.GetComponent<TipsText>()!.text.text);
        // Placed at the anchor, then risen by one step for each frame it has run.
        var tip = text.GetComponent<TipsText>()!;
        // Rounding turns the summed float time back into a whole frame count: 0.05 s / 0.025 s = 2
        // frames, hence two steps of DefaultMoveSpeed above the anchor.
        var frames = MathF.Round(tip.time / w.Host.FixedDelta);
        var anchor = TipsKit.AnchorPosition(fight, "CommonTips");
        Assert.Equal(anchor.X, text.transform.position.X, 3);
        Assert.Equal(anchor.Y + frames * TipsText.DefaultMoveSpeed, text.transform.position.Y, 3);
        Assert.Equal(TipsKit.AnchorPosition(fight, "power_tips").X, power.transform.position.X, 3);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void WithoutTheBattlePanelTipsGoBackToTheirPoolUnseen()
    {
        using var w = TipsKit.NewWorld();
        // Called for its effect alone: a panel manager exists here but no battle panel is open,
        // unlike in the next test.
        UIMgr.GetInstance();
        CommonTipsMgr.CreateTips("看不见", E_Tips_Type.OnlyText, E_Channel_Type.Common);
        CommonTipsMgr.GetInstance().CreateHurtTips("99", Vector3.Zero, E_Hurt_Type.Common, 0, 0);
        CommonTipsMgr.GetInstance().CreateRewardTip(new Game.player.ItemInfo { ID = 1, Num = 1, BagType = 2 });
        w.Step(30);
        // One pooled object per path shows that the tip was made and handed back, not merely
        // skipped.
        foreach (var path in new[] { ResMgr.Panel_Url + "TipsText", ResMgr.Tips_url + CommonTipsMgr.HurtCommon, ResMgr.Panel_Url + "TipsReward" })
        {
            Assert.Empty(TipsKit.Shown(w, path));
            Assert.Single(PoolMgr.GetInstance().poolDic[path].poolList);
        }
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TipsWorkWithoutAPanelManagerYet()
    {
        using var w = TipsKit.NewWorld();
        CommonTipsMgr.CreateTips("早", E_Tips_Type.OnlyText, E_Channel_Type.Common);
        w.Step(3);
        // GetSingleton looks the manager up without creating it, so null proves that showing a tip
        // did not bring one into being.
        Assert.Null(w.World.GetSingleton<UIMgr>());
        Assert.Empty(w.Errors);
    }
}
