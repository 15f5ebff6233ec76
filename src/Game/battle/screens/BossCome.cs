using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The boss-arrival banner on the pooled warning effects: it plays its motion at half speed and
/// after <see cref="Seconds"/> brings the boss and goes back to its pool.
/// </summary>
public sealed class BossCome : Behaviour
{
    public const string State = "BossCome";
    public const float Seconds = 2f;

    public BannerAnimation? ani;

    /// <summary>The position is the warning's anchor (not used: the director places the banner); the callback brings the boss.</summary>
    public void InitInfo(float x, float y, float z, Action callBack)
    {
        _ = (x, y, z);
        ani?.Play(State, 0.5f);
        var self = gameObject;
        MyMethod.GetInstance().DelayCallBack(Seconds, () =>
        {
            callBack();
            if (!self.IsNullOrDestroyed())
                PoolMgr.GetInstance().PushObj(self.name, self);
        });
    }
}
