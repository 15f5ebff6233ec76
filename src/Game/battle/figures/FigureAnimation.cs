using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// The figure's animation player: it holds the figure's named clips and plays one at a time on
/// track 0, moving the "Body" child (offset, scale, rotation) and colouring its picture (tint,
/// and a flash of light through the "Flash" overlay). A clip played without looping holds its
/// last pose and calls <see cref="complete"/> once at its end (or when another clip cuts it short).
/// </summary>
public sealed class FigureAnimation : Behaviour
{
    IReadOnlyDictionary<string, FigureClip> clips = FigureClips.Fighter;
    Transform? body;
    SpriteRenderer? picture;
    SpriteRenderer? flash;
    Vector3 restPosition;
    Vector3 restScale = Vector3.One;
    float restRotation;
    Color restColor = Color.white;
    Color flashColor = Color.white;
    FigureClip? current;
    float time;
    bool loop;
    bool completed;

    /// <summary>Called once when the clip now playing without looping reaches its end; each play sets its own.</summary>
    public Action? complete;

    /// <summary>
    /// A fighter's resting clip ("idle"): played looping when the figure is shown and again after
    /// any other clip but "die" has ended; null for effects.
    /// </summary>
    public string? restClip
    {
        get => rest;
        set
        {
            rest = value;
            if (value != null && current == null && isActiveAndEnabled)
                SetAnimation(0, value, true);
        }
    }

    string? rest;

    /// <summary>The way the figure faces: +1 right, -1 left. Offsets and rotations follow it.</summary>
    public int facing { get; set; } = 1;

    /// <summary>Turns the figure to face right (+1) or left (-1): its pictures flip and its clips follow.</summary>
    public void Face(int direction)
    {
        facing = direction < 0 ? -1 : 1;
        if (picture != null)
            picture.flipX = facing < 0;
        if (flash != null)
            flash.flipX = facing < 0;
    }

    /// <summary>How fast clips run (1 = as keyed).</summary>
    public float timeScale { get; set; } = 1f;

    public string? currentName => current?.name;
    public float currentTime => time;
    public bool isPlaying => current != null && !completed;
    public IReadOnlyDictionary<string, FigureClip> Clips => clips;

    /// <summary>Uses another clip set (fighters and effects have their own).</summary>
    public void SetClips(IReadOnlyDictionary<string, FigureClip> set)
    {
        clips = set;
        ClearState();
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    protected override void Awake() => Bind();

    /// <summary>Finds the body and its pictures; the rest pose is what the template built.</summary>
    public void Bind()
    {
        body = transform.Find("Body");
        if (body == null)
            return;
        picture = body.gameObject.GetComponent<SpriteRenderer>();
        flash = body.Find("Flash")?.gameObject.GetComponent<SpriteRenderer>();
        restPosition = body.localPosition;
        restScale = body.localScale;
        restRotation = body.localRotation;
        if (picture != null)
            restColor = picture.color;
        if (flash != null)
            flashColor = flash.color;
        Face(facing);
    }

    /// <summary>Stops whatever plays and puts the figure back at rest; a clip cut short counts as ended.</summary>
    public void ClearState()
    {
        EndPending();
        current = null;
        time = 0f;
        loop = false;
        completed = false;
        Apply(FigurePose.Rest);
    }

    /// <summary>
    /// Plays the named clip from its start on track 0 (the only track); false when the track or
    /// the clip is unknown. onEnd, when given, replaces <see cref="complete"/> for this play.
    /// </summary>
    public bool SetAnimation(int trackIndex, string name, bool loop, Action? onEnd = null)
    {
        if (trackIndex != 0 || !clips.TryGetValue(name, out var clip))
            return false;
        EndPending();
        complete = onEnd;
        current = clip;
        time = 0f;
        this.loop = loop;
        completed = false;
        Apply(clip.Sample(0f));
        return true;
    }

    protected override void OnEnable()
    {
        if (restClip != null)
            SetAnimation(0, restClip, true);
    }

    protected override void OnDisable()
    {
        // Hidden or pooled: a waiting end call is dropped, not run on an object that is gone.
        complete = null;
        ClearState();
    }

    /// <summary>Runs the end call of a clip that is cut short.</summary>
    void EndPending()
    {
        var pending = complete;
        complete = null;
        pending?.Invoke();
    }

    protected override void Update() => Advance(world.Time.deltaTime);

    /// <summary>Moves the clip on by dt seconds.</summary>
    public void Advance(float dt)
    {
        var clip = current;
        if (clip == null || completed)
            return;
        time += dt * timeScale;
        var d = clip.duration;
        if (time >= d)
        {
            if (loop && d > 0f)
                time %= d;
            else
            {
                time = d;
                completed = true;
                Apply(clip.Sample(d));
                var done = complete;
                complete = null;
                done?.Invoke();
                if (current == clip && completed && restClip != null && clip.name != FigureClips.Die && clip.name != restClip)
                    SetAnimation(0, restClip, true);
                return;
            }
        }
        Apply(clip.Sample(time));
    }

    void Apply(in FigurePose pose)
    {
        if (body == null)
            return;
        body.localPosition = restPosition + new Vector3(pose.offset.X * facing, pose.offset.Y, 0f);
        body.localScale = restScale * pose.scale;
        body.localRotation = restRotation - pose.rotation * facing;
        if (picture != null)
            picture.color = restColor * pose.tint;
        if (flash != null)
            flash.color = flashColor.WithAlpha(flashColor.a * Math.Clamp(pose.flash, 0f, 1f) * pose.tint.a);
    }
}
