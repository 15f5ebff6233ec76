using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// The polyline of a line effect and its glow: the object's own line (the bright core) and the
/// wider, fainter line of its "Glow" child, both through the same points.
/// </summary>
public struct EffectLines
{
    public LineRenderer? core;
    public LineRenderer? glow;

    public static EffectLines Of(GameObject go) => new()
    {
        core = go.GetComponent<LineRenderer>(),
        glow = go.transform.Find("Glow")?.gameObject.GetComponent<LineRenderer>(),
    };

    public readonly void Show(bool on)
    {
        if (core != null)
            core.enabled = on;
        if (glow != null)
            glow.enabled = on;
    }

    public readonly void SetPoints(List<Vector3> points)
    {
        if (core != null)
            LineJags.Show(points, core);
        if (glow != null)
            LineJags.Show(points, glow);
    }
}

/// <summary>The jagged line shared by lines and chain segments: from a fighter to a target's hit point.</summary>
public abstract class LineEffectBase : EffectBase
{
    public IEffectFighter? startobj;
    public IEffectFighter? endobj;
    public int skillid;
    public Vector3 startPoint;
    public Vector3 endPoint;
    /// <summary>Splitting stops below this displacement.</summary>
    public float detail = 1f;
    /// <summary>The displacement at the first split (with detail 1: 16 segments).</summary>
    public float displacement = 15f;
    /// <summary>How far a midpoint may move on each axis.</summary>
    public float distans = 0.05f;
    /// <summary>How long the line lives, in seconds.</summary>
    public float lasttime = 0.3f;
    /// <summary>When it strikes, in seconds.</summary>
    public float atktime = 0.1f;
    public float timer;
    public LineRenderer? lineRender;
    public readonly List<Vector3> linePosList = new(32);
    /// <summary>The hit has been made.</summary>
    public bool isatkover;
    EffectLines lines;

    protected override void Awake()
    {
        lines = EffectLines.Of(gameObject);
        lineRender = lines.core;
    }

    protected override void OnEnable() => lines.Show(false);

    protected void Begin()
    {
        isatkover = false;
        timer = 0f;
        SetPosition();
        lines.Show(true);
        stepping = true;
    }

    /// <summary>Redraws the line with new jags from the attacker to the target's hit point.</summary>
    protected void SetPosition()
    {
        if (EffectTargets.InScene(endobj))
            endPoint = endobj!.BeAtkPoint;
        if (EffectTargets.InScene(startobj))
            startPoint = startobj!.Position;
        linePosList.Clear();
        LineJags.CollectLinPos(startPoint, endPoint, displacement, detail, distans, world.Random, linePosList);
        linePosList.Add(endPoint);
        lines.SetPoints(linePosList);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        lines.Show(false);
        startobj = null;
        endobj = null;
    }
}

/// <summary>
/// A jagged line from the attacker to one target, redrawn every frame; it strikes once at its
/// hit time (not with skill id 0: the extra lines of a multi-line skill only show), and ends at
/// once, without a hit, when its target is no longer a live fighter of the scene.
/// </summary>
public sealed class Lightning : LineEffectBase
{
    public void Atk(IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler? hit)
    {
        this.hit = hit;
        startobj = start;
        endobj = end;
        this.skillid = skillid;
        Begin();
    }

    protected override void Step(float dt)
    {
        if (!EffectTargets.IsLive(hit, endobj))
        {
            ReturnToPool();
            return;
        }
        timer += dt;
        if (timer < lasttime)
            SetPosition();
        try
        {
            if (timer > atktime && !isatkover)
            {
                isatkover = true;
                if (skillid != 0)
                    EffectTargets.Hit(hit, startobj, endobj!, skillid);
            }
        }
        finally
        {
            if (timer > lasttime)
                ReturnToPool();
        }
    }
}
