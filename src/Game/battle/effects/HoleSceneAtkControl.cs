using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// One animation over the whole scene that strikes every target once, at one moment, in list
/// order. Targets that went back to the pool meanwhile are passed over; live ones at no HP are struck.
/// </summary>
public sealed class HoleSceneAtkControl : EffectBase
{
    public IEffectFighter? startobj;
    /// <summary>The targets, copied from the cast.</summary>
    public readonly List<IEffectFighter> endobj = new(16);
    public int skillid;
    public float lasttime = 1f;
    public float atktime = 0.4f;
    public float timer;
    public bool isatkover;
    FigureAnimation? ani;

    protected override void Awake() => ani = GetComponent<FigureAnimation>();

    public void Atk(IEffectFighter start, IReadOnlyList<IEffectFighter> end, int skillid, IEffectHitHandler? hit)
    {
        this.hit = hit;
        startobj = start;
        endobj.Clear();
        for (var i = 0; i < end.Count; i++)
            endobj.Add(end[i]);
        this.skillid = skillid;
        isatkover = false;
        timer = 0f;
        stepping = true;
        StartAnimation(ani, lasttime);
        transform.position = Vector3.Zero;
    }

    protected override void Step(float dt)
    {
        timer += dt;
        try
        {
            if (timer > atktime && !isatkover)
            {
                isatkover = true;
                for (var i = 0; i < endobj.Count; i++)
                    if (EffectTargets.InScene(endobj[i]))
                        EffectTargets.Hit(hit, startobj, endobj[i], skillid);
            }
        }
        finally
        {
            if (timer > lasttime)
                ReturnToPool();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        startobj = null;
        endobj.Clear();
    }
}
