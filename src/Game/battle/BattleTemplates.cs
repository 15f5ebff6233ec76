using Engine;

namespace Game.battle;

/// <summary>Everything the battle registers for a world: its look, the fighter templates, the statistics panel and the battle scene's own screens.</summary>
public static class BattleTemplates
{
    public static void Register(GameWorld world)
    {
        BattleLook.Register(world);
        FighterTemplates.Register(world);
        HurtRecordTemplates.Register(world);
        ScreenTemplates.Register(world);
    }
}
