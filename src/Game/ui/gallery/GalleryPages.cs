/*
 * Supplies the ordered table that UIGalleryPanel pages through. ShowPage indexes it with a wrapped
 * page number, puts the title in the heading and calls the builder on a new stretched body, after
 * destroying what the previous page left under the page root.
 */
using Engine;

namespace Game.ui;

/// <summary>The pages of the widget gallery, in page order; each folder of the kit builds its own.</summary>
public static class GalleryPages
{
    /// <summary>
    /// Position is the page number, so moving an entry renumbers the pages after it. The panel
    /// wraps by this length: with 29 entries, "prev" on page 0 gives (0 - 1 + 29) % 29 = 28, the
    /// last.
    /// </summary>
    public static readonly (string title, Action<Transform> build)[] All =
    [
        ("列表与滚动", ListGallery.Build),
        ("页签", TabsGallery.Build),
        ("物品格", CellsGallery.Build),
        ("图文", TextGallery.Build),
        ("奖励", RewardsGallery.Build),
        ("属性", AttrsGallery.Build),
        ("消耗", CostsGallery.Build),
        ("进度条", BarsGallery.Build),
        ("数量", DialogsGallery.Build),
        ("主界面小部件", gameflow.HudGallery.Build),
        ("挂机与广告", gameflow.OutLineGallery.Build),
        ("设置", gameflow.SettingsGallery.Build),
        ("商店与钱庄", Game.world.EconomyGallery.Build),
        ("主界面", gameflow.MainGallery.Build),
        ("修炼", cultivation.CultivationGallery.Build),
        ("技能", cultivation.SkillsGallery.Build),
        ("物品与装备", Game.items.ItemsGallery.Build),
        ("炼丹", items.AlchemyGallery.Build),
        ("对话与状态", gameflow.DialogueGallery.Build),
        ("活动", Game.world.ActivitiesGallery.Build),
        ("战斗", battle.BattleGallery.Build),
        ("战斗界面", battle.FightScreensGallery.Build),
        ("算卦", Game.world.DivinationGallery.Build),
        ("自动出售", Game.items.AutoSaleGallery.Build),
        ("神器与页签", Game.items.ArtifactsGallery.Build),
        ("世界地图", Game.world.WorldMapGallery.Build),
        ("地图人物", Game.world.NpcGallery.Build),
        ("灵田", Game.world.GardenGallery.Build),
        ("人物与任务", Game.world.NpcScreensGallery.Build),
    ];
}
