using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>The fight-start banner: it plays "Fight" when shown; at the motion's end it goes back to its pool and raises `CreateHeroBoss` with 10001.</summary>
public sealed class FightStart : Behaviour
{
    public const string State = "Fight";
    public const int HeroBossId = 10001;

    public BannerAnimation? ani;

    protected override void Awake()
    {
        if (ani != null)
            ani.ended = Ended;
    }

    protected override void OnEnable() => ani?.Play(State);

    void Ended()
    {
        PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
        EventCenter.GetInstance().EventTrigger(EventDefine.CreateHeroBoss, HeroBossId);
    }
}
