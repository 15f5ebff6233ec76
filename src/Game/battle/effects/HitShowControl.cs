using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// An animation played on one target (or at the scene origin) that strikes once at its hit
/// time and ends at its life's end. A target that went back to the pool meanwhile is not
/// struck; a live one at no HP is.
/// </summary>
public sealed class HitShowControl : EffectBase
{
    public IEffectFighter? startobj;
    public IEffectFighter? endobj;
    public int skillid;
    public Vector3 startPoint;
    public Vector3 endPoint;
    /// <summary>Play at the scene origin instead of on the target.</summary>
    public bool isFiexdPos;
    public float lasttime = 0.5f;
    public float atktime = 0.2f;
    public float timer;
    public bool isatkover;
    FigureAnimation? ani;

    protected override void Awake() => ani = GetComponent<FigureAnimation>();

    public void Atk(IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler? hit)
    {
        this.hit = hit;
        startobj = start;
        endobj = end;
        this.skillid = skillid;
        startPoint = start.Position;
        endPoint = end.EffectSelf.BeAtkPoint;
        isatkover = false;
        timer = 0f;
        stepping = true;
        StartAnimation(ani, lasttime);
        transform.position = isFiexdPos ? Vector3.Zero : endPoint;
        transform.localScale = Vector3.One;
    }

    protected override void Step(float dt)
    {
        timer += dt;
        try
        {
            if (timer > atktime && !isatkover)
            {
                isatkover = true;
                if (EffectTargets.InScene(endobj))
                    EffectTargets.Hit(hit, startobj, endobj!, skillid);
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
        endobj = null;
    }
}
