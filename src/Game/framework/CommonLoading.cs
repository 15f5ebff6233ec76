using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The map loading bar: from empty it fills by 0.02 each frame and, once full (its 51st frame),
/// closes itself by the name "CommonLoading" and runs the end callback.
/// </summary>
public sealed class CommonLoading : BasePanel
{
    public const string PanelNameConst = "CommonLoading";
    public const float Step = 0.02f;

    /// <summary>The filled image of the bar.</summary>
    public Image? pic;
    /// <summary>The percentage caption beside the bar.</summary>
    public Text? percent;
    /// <summary>Kept in single precision, as the bar has always counted.</summary>
    public float fill;
    Action? callback;

    public override IEnumerable<string> RequiredControls => ["pic", "percent"];

    protected override void Awake()
    {
        base.Awake();
        pic = GetControl<Image>("pic");
        percent = GetControl<Text>("percent");
    }

    public override void ShowMe()
    {
        base.ShowMe();
        SetFill(0f);
    }

    /// <summary>Sets what runs once the bar is full.</summary>
    public void SetCallBack(Action? callBack) => callback = callBack;

    protected override void Update()
    {
        SetFill(Math.Clamp(fill + Step, 0f, 1f));
        if (fill < 1f)
            return;
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        callback?.Invoke();
    }

    void SetFill(float value)
    {
        fill = value;
        if (pic != null)
            pic.fillAmount = value;
        if (percent != null)
            percent.text = (int)MathF.Round(value * 100f) + "%";
    }
}
