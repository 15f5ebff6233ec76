using Engine;

namespace Game.gameflow;

/// <summary>
/// The dialogue's named countdowns in milliseconds. They run on real time, so a step waits
/// its delay even while the game clock stands still (time scale 0). A name started again
/// replaces the running one.
/// </summary>
public sealed class DialogueClock
{
    readonly List<(string name, float left, Action done)> timers = new();

    public void Start(string name, float ms, Action done)
    {
        Delete(name);
        timers.Add((name, ms, done));
    }

    public void Delete(string name) => timers.RemoveAll(t => t.name == name);

    public bool IsRunning(string name) => timers.Exists(t => t.name == name);

    /// <summary>Advances every timer; the ended ones leave the list before their action runs.</summary>
    public void Advance(float ms)
    {
        if (timers.Count == 0)
            return;
        for (var i = 0; i < timers.Count; i++)
            timers[i] = timers[i] with { left = timers[i].left - ms };
        var ended = timers.Where(t => t.left <= 0).ToList();
        timers.RemoveAll(t => t.left <= 0);
        foreach (var t in ended)
        {
            try
            {
                t.done();
            }
            catch (Exception e)
            {
                GameWorld.Current.Log.Error($"对话计时 \"{t.name}\" 出错：{e}");
            }
        }
    }
}
