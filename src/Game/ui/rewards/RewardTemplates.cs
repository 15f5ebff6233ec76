using Engine;

namespace Game.ui;

/// <summary>Templates of the reward pop-up and reward lists.</summary>
public static class RewardTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
