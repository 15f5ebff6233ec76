using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The player model's rename screen; the other screens go on to whoever served them before.</summary>
public sealed class SettingsScreens(IPlayerScreens others) : IPlayerScreens
{
    public void ShowRewardPanel(List<ItemInfo> items) => others.ShowRewardPanel(items);

    public void ShowOutLineRewardPanle(int lerp) => others.ShowOutLineRewardPanle(lerp);

    /// <summary>Opens "ChangeNamePanel" on the top layer, without a callback.</summary>
    public void ShowChangeNamePanel() =>
        UIMgr.GetInstance().ShowPanel<ChangeNamePanel>(SettingsKeys.ChangeNamePanel, null, E_UI_Layer.Top);
}
