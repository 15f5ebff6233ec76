using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>How the frame-rate label measures.</summary>
public enum FPSType
{
    /// <summary>Frame time averaged over 30 frames: "TPF：".</summary>
    FixedTime = 0,
    /// <summary>Frames counted over a second: "FPS：".</summary>
    FixedFrame = 1,
}

/// <summary>Where the frame-rate label sits on the screen.</summary>
public enum RectType
{
    UpLeft = 0,
    UpMiddle = 1,
    UpRight = 2,
    DownLeft = 3,
    DownMiddle = 4,
    DownRight = 5,
    Middle = 6,
    MiddleLeft = 7,
    MiddleRight = 8,
}

/// <summary>
/// The developers' frame-rate label. It draws into its own small overlay canvas above every
/// panel, so it shows in every scene that carries one.
/// </summary>
public sealed class FPSShow : Behaviour
{
    public const int FramesPerMeasure = 30;

    public FPSType fpsType = FPSType.FixedFrame;
    public RectType rectType = RectType.UpLeft;
    /// <summary>The label rectangle: x, y from the screen's top-left, y downward, in screen units.</summary>
    public Rect rect;
    public int fpsCount;
    public float timer;
    public int fps;
    public float timeUse;
    public string result = "";
    public float fpsMeasureTime = 1f;
    public int fpsMeasureFrame = FramesPerMeasure;

    GameObject? overlay;
    Text? label;

    /// <summary>The label as last drawn.</summary>
    public Text? Label => label;

    protected override void Awake()
    {
        // A screen canvas must be a root; it lives and dies with this component.
        overlay = GameObject.CreateUI("FPSCanvas");
        var canvas = overlay.AddComponent<Canvas>();
        // Above every panel canvas.
        canvas.sortingOrder = 10_000;
        var text = GameObject.CreateUI("label", overlay.transform);
        label = text.AddComponent<Text>();
        label.fontSize = 22;
        label.color = new Color(0.55f, 1f, 0.55f);
        label.outlineColor = new Color(0, 0, 0, 0.8f);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.alignment = TextAnchor.UpperLeft;
    }

    protected override void OnEnable() => overlay?.SetActive(true);

    protected override void OnDisable() => overlay?.SetActive(false);

    protected override void OnDestroy() => GameObject.Destroy(overlay);

    protected override void Start()
    {
        fpsCount = 0;
        timer = 0;
    }

    protected override void Update()
    {
        Measure(world.Time.unscaledDeltaTime);
        Draw();
    }

    /// <summary>Counts one frame of frameSeconds and, when a measure is complete, sets <see cref="result"/>.</summary>
    public void Measure(float frameSeconds)
    {
        timer += frameSeconds;
        fpsCount++;
        if (fpsType == FPSType.FixedTime)
        {
            if (fpsCount < FramesPerMeasure)
                return;
            timeUse = timer / fpsCount;
            // A float sum of frame times drifts by millionths; read to a tenth of a millisecond
            // first, so a steady 0.025 s shows as 0.03 rather than by its last bit.
            var seconds = Math.Round(Math.Round((double)timeUse, 4), 2, MidpointRounding.AwayFromZero);
            result = "TPF：" + seconds.ToString("0.00", CultureInfo.InvariantCulture);
        }
        else
        {
            if (timer < 1f)
                return;
            fps = (int)Math.Round(fpsCount / timer, MidpointRounding.AwayFromZero);
            result = "FPS：" + fps.ToString(CultureInfo.InvariantCulture);
        }
        fpsCount = 0;
        timer = 0;
    }

    void Draw()
    {
        if ((int)rectType <= (int)RectType.MiddleRight)
            rect = RectFor(rectType, Screen.Width, Screen.Height);
        if (label == null)
            return;
        label.text = result;
        var rt = label.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(rect.x, -rect.y);
        rt.sizeDelta = new Vector2(rect.width, rect.height);
    }

    /// <summary>The label rectangle for a place on a w × h screen (x, y from the top-left).</summary>
    public static Rect RectFor(RectType type, int w, int h) => type switch
    {
        RectType.UpLeft => new Rect(0, 0, 200, 200),
        RectType.UpMiddle => new Rect(w / 2, 0, 1000, 1000),
        RectType.UpRight => new Rect(w - 70, 0, 200, 200),
        RectType.DownLeft => new Rect(0, h - 20, 200, 200),
        RectType.DownMiddle => new Rect(w / 2, h - 20, 200, 200),
        RectType.DownRight => new Rect(w - 70, h / 2, 200, 200),
        RectType.Middle => new Rect(w / 2, h / 2, 200, 200),
        RectType.MiddleLeft => new Rect(0, h / 2, 200, 200),
        RectType.MiddleRight => new Rect(w - 70, h / 2, 200, 200),
        _ => default,
    };
}
