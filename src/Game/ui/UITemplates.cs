using Engine;

namespace Game.ui;

/// <summary>
/// The shared UI kit's templates, one registration per folder; <see cref="GameBoot"/> calls this
/// after the framework's templates.
/// </summary>
public static class UITemplates
{
    public static void Register(GameWorld world)
    {
        ListTemplates.Register(world);
        TabTemplates.Register(world);
        CellTemplates.Register(world);
        TextTemplates.Register(world);
        RewardTemplates.Register(world);
        AttrTemplates.Register(world);
        CostTemplates.Register(world);
        BarTemplates.Register(world);
        DialogTemplates.Register(world);
        UIGalleryTemplate.Register(world);
    }
}
