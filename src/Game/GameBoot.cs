using Engine;
using Game.art;
using Game.audio;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.scenes;
using Game.ui;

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
            PoolMgr.GetInstance().Clear();
            PlayerStart.Run();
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
        HudTemplates.Register(world);
        AdsTemplates.Register(world);
        SettingsTemplates.Register(world);
        GameAudio.Register(world);
        GameScenes.Register(world);
        BattleTemplates.Register(world);
    }

    static void OnMainLoaded()
    {
        // The tables come first: every manager reads them.
        GameSheetMgr.GetInstance().Init();
        // Objects pooled in the loading scene went with it.
        PoolMgr.GetInstance().Clear();
        CommonTipsMgr.GetInstance().Init();
        // Until the map objects exist, the first map counts as ready once its loading bar is up.
        UIMgr.GetInstance().ShowPanel<CommonLoading>(CommonLoading.PanelNameConst, _ => EventCenter.GetInstance().EventTrigger(StartUpKeys.SceneInitOver), E_UI_Layer.Top);
    }
}
