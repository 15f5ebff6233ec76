using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.framework;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>
/// A world with the framework's, the tips' and the kit's templates, the battle panel stand-in open
/// (so tips show) and the condition engine started on a level-1 player.
/// </summary>
sealed class TabWorld : IDisposable
{
    public readonly RewardDataMgrTestWorld W = new();

    public TabWorld()
    {
        var world = W.World;
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.FightPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.FightPanelName);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        TabTemplates.Register(world);
        BarTemplates.Register(world);
        CommonTipsMgr.GetInstance().Init();
        PlayerSeams.Register<IPlayerTips>(world, new DropFakeTips());
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = 1;
        PlayerTaskMgr.GetInstance().Init();
        TipsKit.Open<BasePanel>(T, CommonTipsMgr.FightPanelName);
    }

    public TestWorld T => W.Test;
    public GameWorld World => W.World;

    /// <summary>A level condition: met once the player reaches level.</summary>
    public static void LevelCondition(int id, int level, string desc) =>
        GameSheetMgr.dc_condition[id] = new Condition { ID = id, Type = (int)E_ConditionType.Level, UpdateType = 1, Param1 = level, Desc = desc };

    /// <summary>Raises the player's level and lets the engine re-check its level conditions.</summary>
    public static void LevelUp(int level)
    {
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = level;
        PlayerTaskMgr.GetInstance().UpdateConditionTypeState((int)E_ConditionType.Level);
    }

    /// <summary>A fresh copy of a template on the bottom layer, centred at pos from the screen's centre.</summary>
    public GameObject Spawn(string template, Vector2 pos)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + template)!;
        go.transform.SetParent(UIMgr.GetInstance().bot, false);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = pos;
        return go;
    }

    /// <summary>The texts of the floating tips shown, after the frames a tip takes to arrive.</summary>
    public List<string> Tips()
    {
        T.Step(3);
        return TipsKit.Shown(T, ResMgr.Panel_Url + "TipsText").Select(o => o.GetComponent<TipsText>()!.text.text).ToList();
    }

    public void Click(GameObject go) => Assert.True(T.Host.Click(go), go.name + " cannot be pressed");

    public void Dispose() => W.Dispose();
}
