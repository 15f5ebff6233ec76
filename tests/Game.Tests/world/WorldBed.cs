using System.Numerics;
using Engine;
using Game.battle;
using Game.framework;
using Game.player;
using Game.Tests.battle.director;
using Game.Tests.framework;
using Game.ui;
using Game.world;

namespace Game.Tests.world;

/// <summary>
/// A started game on the real content with the director running it (its first map loaded),
/// the battle panel that carries the tips, the kit's, the shops', the divination's and the NPC
/// events' templates, and stand-ins that record the NPC screens opened by name.
/// </summary>
internal sealed class WorldBed : IDisposable
{
    public static readonly string[] NpcScreenNames = [NpcScreens.NpcDetails, NpcScreens.NpcYanWu, NpcScreens.NpcSimple, NpcScreens.NpcDiYuDungeon];

    public WorldBed()
    {
        Bed = new DirectorBed();
        World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.FightPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.FightPanelName);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        // The battle screen is a permanent panel: map loads close every other screen.
        UI.foreverpanelDic[CommonTipsMgr.FightPanelName] = TipsKit.Open<BasePanel>(W, CommonTipsMgr.FightPanelName);
        UITemplates.Register(World);
        EconomyTemplates.Register(World);
        DivinationTemplates.Register(World);
        EventTemplates.Register(World);
        foreach (var name in NpcScreenNames)
            World.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
            {
                var root = UIBuild.Stretched(name);
                root.AddComponent<NpcScreenProbe>();
                return root;
            });
        EventMrg.GetInstance().Init();
    }

    public DirectorBed Bed { get; }
    public TestWorld W => Bed.W;
    public GameWorld World => Bed.World;
    public SceneDataMgr D => Bed.D;
    public static UIMgr UI => UIMgr.GetInstance();
    public Player P => PlayerInfoMgr.GetInstance().playerInfo;

    /// <summary>The floating texts shown over the next frames.</summary>
    public List<string> Tips()
    {
        W.Step(3);
        return TipsKit.Shown(W, ResMgr.Panel_Url + "TipsText").Select(o => o.GetComponent<TipsText>()!.text.text).ToList();
    }

    /// <summary>The map the director plays after the loads asked for have run.</summary>
    public int MapNow()
    {
        W.Step(2);
        return D.mapInfo.ID;
    }

    /// <summary>An NPC screen stand-in once it has arrived, or null.</summary>
    public NpcScreenProbe? Screen(string name)
    {
        W.Host.StepUntil(() => UI.GetPanel<NpcScreenProbe>(name) != null, 10);
        return UI.GetPanel<NpcScreenProbe>(name);
    }

    public void Dispose() => Bed.Dispose();
}

/// <summary>Stands in for an NPC screen of another part of the game and records what it was given.</summary>
internal sealed class NpcScreenProbe : BasePanel, INpcPanel, INpcSpiritPanel
{
    public int NpcId = -1;
    public HuangQuanMonstorInfo? Spirit;

    public void InitInfo(int npcid) => NpcId = npcid;

    public void InitInfo(HuangQuanMonstorInfo record) => Spirit = record;
}
