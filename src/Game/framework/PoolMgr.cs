using Engine;

namespace Game.framework;

/// <summary>One pool: a holder object under "Pool" and the waiting objects, oldest first.</summary>
public sealed class PoolData
{
    public GameObject fatherObj;
    public Queue<GameObject> poolList { get; } = new();

    public PoolData(GameObject obj, GameObject poolObj)
    {
        fatherObj = new GameObject(obj.name);
        fatherObj.transform.SetParent(poolObj.transform, false);
        PushObj(obj);
    }

    /// <summary>Puts obj to sleep at the end of the queue (an object that is gone adds nothing).</summary>
    public void PushObj(GameObject obj)
    {
        if (obj.IsNullOrDestroyed())
            return;
        obj.SetActive(false);
        poolList.Enqueue(obj);
        obj.transform.SetParent(fatherObj.transform, false);
    }

    /// <summary>The oldest waiting object that still exists, awake and at the top of the scene; null when none.</summary>
    public GameObject? GetObj()
    {
        while (poolList.Count > 0)
        {
            var obj = poolList.Dequeue();
            // Objects that went with their scene are skipped rather than handed out dead.
            if (obj.IsNullOrDestroyed())
                continue;
            obj.SetActive(true);
            obj.transform.SetParent(null, false);
            return obj;
        }
        return null;
    }
}

/// <summary>
/// Scene objects that are not shown, kept by resource path and handed out again before new
/// ones are loaded. A pooled object carries its path as its name, which is its pool key.
/// </summary>
public sealed class PoolMgr : BaseManager<PoolMgr>
{
    public Dictionary<string, PoolData> poolDic { get; } = new(StringComparer.Ordinal);
    public GameObject? poolObj { get; private set; }

    /// <summary>
    /// Hands out an object for path name: before returning when one waits in the pool,
    /// otherwise on a later frame after loading its template.
    /// </summary>
    public void GetObj(string name, Action<GameObject> callback)
    {
        if (poolDic.TryGetValue(name, out var pool) && pool.GetObj() is { } waiting)
        {
            callback(waiting);
            return;
        }
        Load(name, callback);
    }

    // Apart from GetObj so that a hand-out from the pool makes no closure.
    static void Load(string name, Action<GameObject> callback) =>
        ResMgr.GetInstance().LoadAsync<GameObject>(name, o =>
        {
            if (o == null)
                throw new InvalidOperationException($"对象池取不到 {name}：资源找不到");
            o.name = name;
            callback(o);
        });

    /// <summary>Returns obj to pool name; the caller returns each object once.</summary>
    public void PushObj(string name, GameObject obj)
    {
        if (poolObj.IsNullOrDestroyed())
            poolObj = new GameObject("Pool");
        if (poolDic.TryGetValue(name, out var pool))
        {
            // The holder goes with the "Pool" root when its scene ends.
            if (pool.fatherObj.IsNullOrDestroyed())
            {
                pool.fatherObj = new GameObject(obj.name);
                pool.fatherObj.transform.SetParent(poolObj!.transform, false);
            }
            pool.PushObj(obj);
        }
        else
            poolDic[name] = new PoolData(obj, poolObj!);
    }

    /// <summary>Forgets every pool and the "Pool" root (after a scene change); waiting objects are not destroyed.</summary>
    public void Clear()
    {
        poolDic.Clear();
        poolObj = null;
    }
}
