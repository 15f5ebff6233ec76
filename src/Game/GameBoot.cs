using Engine;
using Game.art;
using Game.audio;
using Game.battle;
using Game.config;
using Game.framework;
using Game.scenes;
using Game.ui;

namespace Game;

/// <summary>Sets up a world for the game: templates, pictures, sounds and scenes, then the loading scene.</summary>
public static class GameBoot
{
    public static void Boot(GameWorld world)
    {
        world.MakeCurrent();
        // The utility library puts the full formula language behind the table rows' formulas.
        MyMethod.GetInstance();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        UITemplates.Register(world);
        GameAudio.Register(world);
        GameScenes.Register(world);
        BattleLook.Register(world);

        world.Scenes.LoadScene(GameScenes.Loading);
        // Until the start-up screens exist, the loading scene goes straight on to "main".
        ScenesMgr.GetInstance().LoadSceneAsyn(GameScenes.Main, OnMainLoaded);
    }

    static void OnMainLoaded()
    {
        // The tables come first: every manager reads them.
        GameSheetMgr.GetInstance().Init();
        // Objects pooled in the loading scene went with it.
        PoolMgr.GetInstance().Clear();
        CommonTipsMgr.GetInstance().Init();
        UIMgr.GetInstance().ShowPanel<CommonLoading>(CommonLoading.PanelNameConst, null, E_UI_Layer.Top);
    }
}
