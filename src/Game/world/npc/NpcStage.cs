using System.Numerics;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The NPC figures of the battle scene, one group per NPC page (a map's `SubType`, from the
/// scene content): the director shows the group of the current map (the figures set up again
/// each time) and hides the rest, and hands each spawned underworld spirit over to be dressed.
/// </summary>
public sealed class NpcStage : INpcPages
{
    public const string RootName = "NpcNode";

    GameObject? root;
    readonly Dictionary<string, GameObject> groups = new(StringComparer.Ordinal);

    public static void Register(GameWorld world) => NpcPages.Register(world, new NpcStage());

    /// <summary>The stage registered for the world, if any.</summary>
    public static NpcStage? Current => NpcPages.Current as NpcStage;

    /// <summary>The page shown now (null: none).</summary>
    public string? Shown { get; private set; }

    public void ShowNpcPage(string? subType)
    {
        Shown = string.IsNullOrEmpty(subType) ? null : subType;
        EnsureRoot();
        if (Shown != null && !groups.ContainsKey(Shown) && WorldScene.Current.NpcPage(Shown) is { } page)
            groups[Shown] = Build(page);
        foreach (var (name, group) in groups)
        {
            var show = name == Shown;
            group.SetActive(show);
            if (!show)
                continue;
            foreach (var figure in group.GetComponentsInChildren<NpcItem>(includeInactive: true))
                figure.InitInfo();
            if (name == TrainingGround)
                ShowChosenInstructor(group);
        }
    }

    /// <summary>The training ground's page: of its instructors only the chosen one stands.</summary>
    public const string TrainingGround = "yanwuchang";

    /// <summary>
    /// The instructors of the page in their order; the player's `YanWuNpc` is the index of the
    /// one shown (an index past the list shows the first).
    /// </summary>
    static void ShowChosenInstructor(GameObject group)
    {
        var instructors = group.GetComponentsInChildren<NpcItem>(includeInactive: true)
            .Where(f => f.npcInfo?.NpcType == (int)E_EventType.YanWuNpc).ToList();
        if (instructors.Count == 0)
            return;
        var chosen = PlayerInfoMgr.GetInstance().playerInfo.YanWuNpc;
        if (chosen < 0 || chosen >= instructors.Count)
            chosen = 0;
        for (var i = 0; i < instructors.Count; i++)
            instructors[i].gameObject.SetActive(i == chosen);
    }

    public void InitSpirit(GameObject spirit, HuangQuanMonstorInfo record)
    {
        var item = NpcFigures.Dress<NpcMoveItem>(spirit);
        // The spirits wander in the monsters' box.
        var markers = SceneDataMgr.GetInstance().monsterPos;
        item.SetBounds(markers[3].Y, markers[4].Y, markers[5].X, markers[6].X);
        item.move_time = 0;
        item.InitInfo(record);
    }

    /// <summary>The figures standing on the page shown now.</summary>
    public IReadOnlyList<NpcItem> Figures() =>
        Shown != null && groups.TryGetValue(Shown, out var g) ? g.GetComponentsInChildren<NpcItem>() : [];

    void EnsureRoot()
    {
        if (root != null && EngineObject.Exists(root))
            return;
        groups.Clear();
        root = new GameObject(RootName);
    }

    GameObject Build(NpcPage page)
    {
        var group = new GameObject(page.SubType!);
        group.transform.SetParent(root!.transform, false);
        foreach (var spot in page.Npcs)
        {
            var res = GameSheetMgr.dc_npcInfo.GetValueOrDefault(spot.NpcId)?.Res;
            var body = string.IsNullOrEmpty(res) ? null : ResMgr.GetInstance().Load<GameObject>(ResMgr.NpcModle_url + res);
            if (body == null)
            {
                GameWorld.Current.Log.Warn($"NPC {spot.NpcId} 的形象找不到");
                continue;
            }
            body.name = "npc_" + spot.NpcId;
            body.transform.SetParent(group.transform, false);
            body.transform.localPosition = new Vector3(spot.X, spot.Y, 0);
            var item = NpcFigures.Dress<NpcItem>(body);
            item.npcid = spot.NpcId;
        }
        return group;
    }
}
