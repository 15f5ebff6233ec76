using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The health notice: at its start it opens the agreement (until it is accepted once) and the
/// loading screen, then closes itself after 1.5 s. The screens it opens go beneath it, the
/// loading screen beneath the agreement.
/// </summary>
public sealed class HealthyGamePanel : BasePanel
{
    public const float ShowSeconds = 1.5f;

    protected override void Start()
    {
        var ui = UIMgr.GetInstance();
        if (!world.Settings.HasKey(StartUpKeys.IsAgree))
            ui.ShowPanel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel, p => p.transform.SetSiblingIndex(transform.GetSiblingIndex()), E_UI_Layer.Top);
        ui.ShowPanel<LoadingPanel>(StartUpKeys.LoadingPanel, p => p.transform.SetAsFirstSibling(), E_UI_Layer.Top);
        MyMethod.GetInstance().DelayCallBack(ShowSeconds, () => UIMgr.GetInstance().HidePanel(StartUpKeys.HealthyGamePanel));
    }

    public override void HideMe()
    {
        base.HideMe();
        EventCenter.GetInstance().EventTrigger(StartUpKeys.HealthyGamePanelHide);
    }
}
