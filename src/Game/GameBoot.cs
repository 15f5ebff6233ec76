using Engine;
using Game.art;
using Game.audio;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.items;
using Game.player;
using Game.scenes;
using Game.ui;
using Game.world;

namespace Game;

/// <summary>Sets up a world for the game: templates, pictures, sounds and scenes, then the loading scene with the start-up screens.</summary>
public static class GameBoot
{
    public static void Boot(GameWorld world)
    {
        RegisterAll(world);
        world.Scenes.LoadScene(GameScenes.Loading);
        // The enter button of the loading screen loads "main" and then runs the continuation.
        StartUpFlow.Begin(OnMainLoaded);
    }

    /// <summary>
    /// Starts the widget gallery at page (counted from 0) instead of the game: the tables and a
    /// player's records in the world's data folder, then the gallery over the main scene.
    /// </summary>
    public static void BootGallery(GameWorld world, int page)
    {
        RegisterAll(world);
        world.Scenes.LoadScene(GameScenes.Loading);
        ScenesMgr.GetInstance().LoadSceneAsyn(GameScenes.Main, () =>
        {
            GameSheetMgr.GetInstance().Init();
            // The player state starts as in the game, the pools cleared at the same step.
            PlayerStart.Run(afterPlayerInfo: static () => PoolMgr.GetInstance().Clear());
            CommonTipsMgr.GetInstance().Init();
            PlayerAttrMgr.GetInstance().InitPlayerAttr();
            UIMgr.GetInstance().ShowPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst, p => p.ShowPage(page), E_UI_Layer.Mid);
        });
    }

    static void RegisterAll(GameWorld world)
    {
        world.MakeCurrent();
        // The utility library puts the full formula language behind the table rows' formulas.
        MyMethod.GetInstance();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        UITemplates.Register(world);
        GameflowTemplates.Register(world);
        BootTemplates.Register(world);
        HudTemplates.Register(world);
        AdsTemplates.Register(world);
        SettingsTemplates.Register(world);
        MainTemplates.Register(world);
        cultivation.CultivationTemplates.Register(world);
        cultivation.SkillTemplates.Register(world);
        ItemsTemplates.Register(world);
        GameAudio.Register(world);
        GameScenes.Register(world);
        BattleTemplates.Register(world);
        EconomyTemplates.Register(world);
        items.AlchemyTemplates.Register(world);
        DialogueTemplates.Register(world);
        ActivitiesTemplates.Register(world);
        DivinationTemplates.Register(world);
        AutoSaleTemplates.Register(world);
        MapObjTemplates.Register(world);
        EventTemplates.Register(world);
        MapTemplates.Register(world);
        NpcTemplates.Register(world);
        QuestTemplates.Register(world);
        NpcDetailTemplates.Register(world);
        TowerTemplates.Register(world);
    }

    /// <summary>Scene "main" is up: the battle-scene director answers for the battle scene and the audio, then the manager bootstrap.</summary>
    static void OnMainLoaded()
    {
        SceneDataMgr.GetInstance();
        SocketMessageMgr.GetInstance().LoadPlayerInfos();
    }
}
