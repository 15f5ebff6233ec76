using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The chest of an idle reward in the battle scene: it spills its items a handful at a time,
/// every 0.4 s, then goes back to its pool. While any chest is out the battle scene is paused.
/// </summary>
public sealed class HangUpBox : Behaviour
{
    public static readonly string PoolPath = ResMgr.CreatureRes_Url + "HangUpBox";
    public const float Interval = 0.4f;

    public List<ItemInfo> dropitems = [];
    public List<ItemInfo> temp = [];
    public float timer;
    public int num;

    /// <summary>Takes a chest from the pool holding these items.</summary>
    public static void Create(List<ItemInfo> items, Action<HangUpBox>? placed = null) =>
        PoolMgr.GetInstance().GetObj(PoolPath, obj =>
        {
            var box = obj.GetComponent<HangUpBox>()!;
            box.dropitems = new List<ItemInfo>(items);
            box.timer = 0;
            obj.SetActive(true);
            placed?.Invoke(box);
        });

    protected override void OnEnable() => HangUpPause.Begin();

    protected override void OnDisable() => HangUpPause.End();

    protected override void Update()
    {
        timer += world.Time.deltaTime;
        if (timer <= Interval)
            return;
        timer = 0;
        if (dropitems.Count == 0)
        {
            PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
            return;
        }
        num = Math.Min(world.Random.Range(8, 12), dropitems.Count);
        temp = dropitems.GetRange(0, num);
        dropitems.RemoveRange(0, num);
        OutLineHost.Current.MonstorDropItems(gameObject, temp);
    }
}

/// <summary>
/// The pause the chests hold on the battle scene. The first chest out remembers the scene's
/// state and pauses it; the last one in puts the state back, unless something else changed
/// the state in the meantime.
/// </summary>
public sealed class HangUpPause : BaseManager<HangUpPause>
{
    public int count { get; private set; }
    public int state { get; private set; }

    public static void Begin()
    {
        var p = GetInstance();
        var host = OutLineHost.Current;
        if (p.count++ == 0)
        {
            p.state = host.SceneState;
            host.SceneState = OutLineHost.Pause;
        }
    }

    public static void End()
    {
        var p = GetInstance();
        if (p.count == 0)
            return;
        if (--p.count == 0 && OutLineHost.Current.SceneState == OutLineHost.Pause)
            OutLineHost.Current.SceneState = p.state;
    }
}
