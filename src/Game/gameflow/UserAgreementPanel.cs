using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The user agreement: its links open the full texts; "ok" stores the acceptance, ticks the
/// loading screen's box and starts the compliance service; "cancle" quits the game.
/// </summary>
public sealed class UserAgreementPanel : BasePanel
{
    public LinkSpriteText? _text;

    public override IEnumerable<string> RequiredControls => ["_text", "ok", "cancle"];

    protected override void Awake()
    {
        base.Awake();
        _text = GetControl<LinkSpriteText>("_text");
    }

    protected override void Start() => _text?.onLinkClick.AddListener(GotoUrl);

    public static void GotoUrl(string url) => LinkUrl.Open(url);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "ok":
                Ok();
                break;
            case "cancle":
                Cancle();
                break;
        }
    }

    public void Ok()
    {
        var settings = world.Settings;
        settings.SetInt(StartUpKeys.IsAgree, 1);
        settings.Save();
        var ui = UIMgr.GetInstance();
        ui.HidePanel(StartUpKeys.UserAgreementPanel);
        ui.GetPanel<LoadingPanel>(StartUpKeys.LoadingPanel)?.selectAdd?.SelectFun();
        AntiAddiction(AntiAddictionFlow.DeviceUniqueIdentifier());
    }

    /// <summary>Starts the compliance service for the user; this screen's handler shows no tip.</summary>
    public static void AntiAddiction(string userIdentifier) => AntiAddictionFlow.AntiAddiction(userIdentifier, withTip: false);

    public void Cancle() => world.Quit();
}
