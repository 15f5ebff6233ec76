using System.Numerics;
using Engine;
using Game.framework;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui;

/// <summary>The real content and player managers with the attribute, cost and dialog templates, and a place on the screen to put widgets.</summary>
internal static class UiKitBoot
{
    public static PlayerBoot Boot()
    {
        var boot = new PlayerBoot(fakes: true);
        AttrTemplates.Register(boot.World);
        CostTemplates.Register(boot.World);
        DialogTemplates.Register(boot.World);
        return boot;
    }

    /// <summary>A box on the top layer of the screen.</summary>
    public static Transform Place(Vector2 size) => UIBuild.Box("place", UIMgr.GetInstance().top, size, Vector2.Zero).transform;

    /// <summary>Steps until the condition holds (cells come from the pool on a later frame).</summary>
    public static void Until(PlayerBoot boot, Func<bool> condition) => Assert.True(boot.W.Host.StepUntil(condition, 20));
}
