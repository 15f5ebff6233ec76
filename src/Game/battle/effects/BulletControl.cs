using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// A projectile that flies along a bent path to one target, one path point per frame, and
/// strikes when its path is used up (two points short of the end). A target that went back to
/// the pool meanwhile is not struck; a live one at no HP is.
/// </summary>
public sealed class BulletControl : EffectBase
{
    public IEffectFighter? startobj;
    public IEffectFighter? endobj;
    public int skillid;
    public Vector3 startPoint;
    public Vector3 endPoint;
    public Vector3 posNext;
    /// <summary>Path speed: more speed, fewer points (a quicker flight).</summary>
    public float speed = 5f;
    /// <summary>The bend range.</summary>
    public float r_max = 0.3f;
    public float r_min = 0.1f;
    /// <summary>The bend side, +1 or -1.</summary>
    public int direct = 1;
    /// <summary>Turn the picture along the path (pictures point up).</summary>
    public bool isrotate;
    /// <summary>The remaining path.</summary>
    public readonly List<Vector3> movePos = new(64);
    /// <summary>The path is used up and the hit is due.</summary>
    public bool isatkover;

    protected override void Start()
    {
        // Above the fighters.
        foreach (var r in gameObject.GetComponentsInChildren<SpriteRenderer>())
            r.sortingOrder = 1000;
    }

    /// <summary>Launches the bullet from the attacker to the target's hit point.</summary>
    public void Atk(IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler? hit)
    {
        this.hit = hit;
        startobj = start;
        endobj = end;
        this.skillid = skillid;
        startPoint = start.Position;
        endPoint = end.BeAtkPoint;
        var random = world.Random;
        direct = random.Range(1, 3) == 2 ? 1 : -1;
        isatkover = false;
        BulletPath.CountMovePos(startPoint, endPoint, speed, r_min, r_max, direct, random, movePos);
        direct = random.Range(1, 3) == 2 ? 1 : -1;
        if (movePos.Count > 0)
        {
            transform.position = movePos[0];
            movePos.RemoveAt(0);
        }
        else
            transform.position = endPoint;
        stepping = true;
        SetTransformInfo();
    }

    protected override void Step(float dt)
    {
        if (!isatkover)
        {
            SetTransformInfo();
            return;
        }
        var target = endobj!;
        try
        {
            if (EffectTargets.InScene(target))
                EffectTargets.Hit(hit, startobj, target, skillid);
        }
        finally
        {
            ReturnToPool();
        }
    }

    /// <summary>One step along the path, turning the picture along it when asked.</summary>
    void SetTransformInfo()
    {
        if (movePos.Count == 0)
        {
            isatkover = true;
            return;
        }
        posNext = movePos[0];
        var here = transform.position;
        if (isrotate)
        {
            var left = here.X > posNext.X;
            var offset = left ? -90f : 90f;
            var sign = left ? 1f : -1f;
            var slope = MathF.Atan((posNext.Y - here.Y) / MathF.Abs(posNext.X - here.X)) * (180f / MathF.PI);
            if (!float.IsNaN(slope))
                transform.localRotation = -(offset + sign * slope);
        }
        transform.position = posNext;
        movePos.RemoveAt(0);
        if (movePos.Count <= 2)
            isatkover = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        startobj = null;
        endobj = null;
        movePos.Clear();
    }
}
