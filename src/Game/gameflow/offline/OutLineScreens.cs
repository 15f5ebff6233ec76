using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The player model's screens with the offline screen added: the offline settlement opens
/// "OutLineRewardPanle"; every other screen goes on to the implementation that served before.
/// </summary>
public sealed class OutLineScreens(IPlayerScreens others) : IPlayerScreens
{
    public IPlayerScreens others { get; } = others;

    public void ShowRewardPanel(List<ItemInfo> items) => others.ShowRewardPanel(items);

    /// <summary>Closes the other panels and opens the offline view with the title "离线挂机".</summary>
    public void ShowOutLineRewardPanle(int lerp)
    {
        UIMgr.GetInstance().HideOtherPanel();
        OutLineRewardPanle.Show(lerp, OutLineRewardPanle.ViewOutLine, OutLineRewardPanle.TitleOutLine);
    }

    public void ShowChangeNamePanel() => others.ShowChangeNamePanel();

    /// <summary>Puts the offline screen in front of the world's screens (once).</summary>
    public static void Register(Engine.GameWorld world)
    {
        var before = world.GetSingleton<IPlayerScreens>() ?? NoPlayerScreens.Instance;
        if (before is not OutLineScreens)
            PlayerSeams.Register<IPlayerScreens>(world, new OutLineScreens(before));
    }
}
