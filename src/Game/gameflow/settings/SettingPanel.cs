/*
 * Shows the player's stored options and writes changes back to the player record. Awake finds the
 * controls and attaches the listeners that need an index or a number, Start copies the record into
 * the controls, and only after that does the loaded flag let the change handlers write. Those
 * handlers update the record and save it at once. Button presses go through OnClick, which redeems
 * codes, copies the contact text, or opens and closes panels.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The settings screen: the sound switches, the guide switch, drop tips, the notch offset, the
/// damage-number switches, the gift-code field, the black idle screen and the drop settings,
/// the side panel's optional buttons, the contact text and the version. Every option is kept in
/// the player record and saved at each change.
/// </summary>
public sealed class SettingPanel : BasePanel
{
    public Toggle? bgmusic, atkmusic, othermusic, method, droptips;
    public Slider? shipei;
    public List<Toggle> hurtsetting = new();
    public InputField? exchangecode;
    public List<FuntionButtonSelect> buttonConditionSelectAdds = new();

    /// <summary>
    /// False until Start has filled the controls, so a change event raised earlier cannot overwrite
    /// the record with a control's default.
    /// </summary>
    bool loaded;

    public override IEnumerable<string> RequiredControls =>
        ["bgmusic", "atkmusic", "othermusic", "method", "droptips", "shipei", "shipeivalue", "hurtsetting", "exchangecode",
         "btn_reward", "btn_copy", "hangup", "dropsetting", "version", "close"];

    /// <summary>
    /// Read afresh at each use, so the panel follows whichever record the manager currently holds.
    /// </summary>
    static Player Record => PlayerInfoMgr.GetInstance().playerInfo;

    protected override void Awake()
    {
        base.Awake();
        bgmusic = GetControl<Toggle>("bgmusic");
        atkmusic = GetControl<Toggle>("atkmusic");
        othermusic = GetControl<Toggle>("othermusic");
        method = GetControl<Toggle>("method");
        droptips = GetControl<Toggle>("droptips");
        shipei = GetControl<Slider>("shipei");
        // The damage switches share one name, and a switch's position in this list is its index in
        // HurtSetting. The template creates them in that order, so reordering its captions changes
        // which entry a switch sets.
        hurtsetting = GetControls<Toggle>("hurtsetting");
        exchangecode = GetControl<InputField>("exchangecode");
        buttonConditionSelectAdds = gameObject.GetComponentsInChildren<FuntionButtonSelect>().ToList();
        for (var i = 0; i < hurtsetting.Count; i++)
        {
            // A copy per pass: the lambda would otherwise capture the loop variable itself, and
            // with six switches all of them would report index 6.
            var index = i;
            hurtsetting[i].onValueChanged.AddListener(v => SetHurt(index, v));
        }
        shipei?.onValueChanged.AddListener(SetShiPei);
    }

    protected override void Start()
    {
        GetControl<Text>("version")!.text = SettingsTexts.VersionPrefix + VersionGuard.AppVersion;
        var p = Record;
        // Entry 0 is background music, 1 combat sounds and 2 other sounds; the record must hold at
        // least these three.
        Set(bgmusic, p.MusicSetInfo[0]);
        Set(atkmusic, p.MusicSetInfo[1]);
        Set(othermusic, p.MusicSetInfo[2]);
        Set(method, p.GameMethod);
        Set(droptips, p.DropTips);
        // A switch without a stored entry shows as off, and SetHurt ignores its presses.
        for (var i = 0; i < hurtsetting.Count; i++)
            Set(hurtsetting[i], i < p.HurtSetting.Length && p.HurtSetting[i]);
        shipei?.SetValueWithoutNotify(p.ShiPei);
        // The slider was set without raising its event, so the number beside it has to be written
        // here.
        ShowShiPei(p.ShiPei);
        // Entry i shows the `FuntionButton` row i, which switches the side panel's button i.
        foreach (var entry in buttonConditionSelectAdds)
            entry.InitInfo(entry._index, entry._index);
        // Must stay last, once the controls match the record.
        loaded = true;
    }

    static void Set(Toggle? toggle, bool on)
    {
        if (toggle == null)
            return;
        // Set silently so that showing a value does not count as a change; the switch component is
        // then initialised again to match it.
        toggle.SetIsOnWithoutNotify(on);
        toggle.GetComponent<CommonToggleButton>()?.InitInfo();
    }

    /// <summary>
    /// Handles the switches that have a name of their own; the damage switches share one and go
    /// through SetHurt by index.
    /// </summary>
    protected override void OnValueChanged(string toggleName, bool value)
    {
        if (!loaded)
            return;
        var p = Record;
        switch (toggleName)
        {
            case "bgmusic":
                p.MusicSetInfo[0] = value;
                Save();
                // Background music reacts at once, while the two sound switches below only store
                // their flag.
                if (value)
                    MusicMgr.GetInstance().PlayBkMusic(SettingsKeys.BackgroundTrack);
                else
                    MusicMgr.GetInstance().StopBKMusic();
                break;
            case "atkmusic":
                p.MusicSetInfo[1] = value;
                Save();
                break;
            case "othermusic":
                p.MusicSetInfo[2] = value;
                Save();
                break;
            case "method":
                p.GameMethod = value;
                SettingsSeams.SidePanel?.ChangeMethodState(value);
                Save();
                break;
            case "droptips":
                p.DropTips = value;
                Save();
                break;
        }
    }

    void SetHurt(int index, bool value)
    {
        if (!loaded || index >= Record.HurtSetting.Length)
            return;
        Record.HurtSetting[index] = value;
        Save();
    }

    void SetShiPei(float x)
    {
        if (!loaded)
            return;
        // The cast drops any fraction, so 37.9 becomes 37.
        var offset = (int)x;
        ShowShiPei(offset);
        // An event that leaves the whole number unchanged ends here and costs no save.
        if (Record.ShiPei == offset)
            return;
        Record.ShiPei = offset;
        Save();
    }

    void ShowShiPei(int offset) => GetControl<Text>("shipeivalue")!.text = offset.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void Save() => PlayerInfoMgr.GetInstance().SavePlayerInfo();

    protected override void OnClick(string btnName)
    {
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "btn_reward":
                // The result is not needed, since Redeem itself shows the tip for a used or
                // unknown code.
                GiftCodes.Redeem(exchangecode?.text);
                break;
            case "btn_copy":
                CopyContact();
                break;
            case "hangup":
                ui.ShowPanel<BasePanel>(SettingsKeys.HeiPing, null, E_UI_Layer.Top);
                break;
            case "dropsetting":
                ui.ShowPanel<BasePanel>(SettingsKeys.DropSettingPanel, null, E_UI_Layer.Top);
                break;
            case "close":
                ui.HidePanel(PanelName);
                break;
        }
    }

    /// <summary>Puts the contact text (a stored setting) on the clipboard.</summary>
    public static void CopyContact()
    {
        var world = GameWorld.Current;
        var contact = world.Settings.GetString(SettingsKeys.ContactText);
        // A contact of only spaces counts as missing, and the clipboard then keeps what it held.
        if (string.IsNullOrWhiteSpace(contact))
        {
            PlayerSeams.Tips.CreateTips(SettingsTexts.NoContact);
            return;
        }
        Clipboard.Of(world).SetText(contact);
        PlayerSeams.Tips.CreateTips(SettingsTexts.Copied);
    }
}
