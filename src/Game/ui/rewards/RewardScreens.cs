using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// The player model's screens as the UI kit provides them: the reward pop-up. The screens the
/// kit does not provide go on to the implementation that served before.
/// </summary>
public sealed class RewardScreens(IPlayerScreens others) : IPlayerScreens
{
    /// <summary>Opens "CommonRewardPanel" on the top layer with the list and no callback.</summary>
    public void ShowRewardPanel(List<ItemInfo> items) =>
        UIMgr.GetInstance().ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(items, null), E_UI_Layer.Top);

    public void ShowOutLineRewardPanle(int lerp) => others.ShowOutLineRewardPanle(lerp);

    public void ShowChangeNamePanel() => others.ShowChangeNamePanel();
}
