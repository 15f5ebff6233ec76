using System.Collections;
using Engine;

namespace Game.framework;

/// <summary>
/// Delayed calls: each runs as a task on the library's own persistent object, waits in game
/// time (a stopped clock stops the wait) and then calls back once, on the main thread. A
/// pending call survives scene loads and is not cancelled when its caller goes away: callers
/// whose target may be gone check it in the callback.
/// </summary>
public sealed partial class MyMethod
{
    public void DelayCallBack(float time, Action callback) => StartTask(Delay(time, callback));

    public void DelayCallBack<T>(float time, Action<T> callback, T data) =>
        StartTask(Delay(time, () => callback(data)));

    public void DelayCallBack<T, K>(float time, Action<T, K> callback, T data1, K data2) =>
        StartTask(Delay(time, () => callback(data1, data2)));

    static IEnumerator Delay(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }
}
