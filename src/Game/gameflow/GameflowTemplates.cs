/*
 * Ties each start-up panel's resource path to the method that builds it, so it must run before
 * Loading shows the first panel.
 */
using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>Registers the start-up screens.</summary>
public static class GameflowTemplates
{
    public static void Register(GameWorld world)
    {
        // The path ends in the name that ShowPanel is given.
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.HealthyGamePanel, HealthyGamePanelTemplate.Build);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.UserAgreementPanel, UserAgreementPanelTemplate.Build);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.LoadingPanel, LoadingPanelTemplate.Build);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.RegisterPanel, RegisterPanelTemplate.Build);
    }
}
