using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>
/// An on/off switch drawn with two pictures: tapping the "on" picture turns the toggle on its
/// object off, tapping the "off" picture turns it on; the toggle's value-changed event follows.
/// </summary>
public sealed class CommonToggleButton : Behaviour
{
    public Image? pic_select;
    public Image? pic_notselect;

    Toggle? toggle;

    public Toggle? Toggle => toggle ??= GetComponent<Toggle>();

    protected override void Start()
    {
        if (pic_select != null)
            UIMgr.AddCustomEventListener(pic_select, PointerEventKind.PointerClick, _ => Set(false));
        if (pic_notselect != null)
            UIMgr.AddCustomEventListener(pic_notselect, PointerEventKind.PointerClick, _ => Set(true));
        InitInfo();
    }

    /// <summary>Shows the picture of the toggle's current state.</summary>
    public void InitInfo() => ShowPictures(Toggle?.isOn ?? false);

    void Set(bool on)
    {
        ShowPictures(on);
        if (Toggle != null)
            Toggle.isOn = on;
    }

    void ShowPictures(bool on)
    {
        pic_select?.gameObject.SetActive(on);
        pic_notselect?.gameObject.SetActive(!on);
    }
}
