using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.world;

/// <summary>
/// The gallery page of the scene's NPCs: the market's figures (or the page named by the setting
/// "NpcGalleryPage") on the map's backdrop behind the page, all of them speaking at once.
/// </summary>
public static class NpcGallery
{
    public const string PageSetting = "NpcGalleryPage";

    public static void Build(Transform page)
    {
        var caption = UIBuild.Box("caption", page, new Vector2(640, 40), new Vector2(0, -30), new Vector2(0.5f, 1));
        UIBuild.AddText(caption, "地图上的人物与对话", 24, GamePalette.TextLight).raycastTarget = false;
        page.gameObject.AddComponent<NpcGalleryStage>();
    }
}

/// <summary>The figures behind the gallery page; they go when the page goes.</summary>
public sealed class NpcGalleryStage : Behaviour
{
    GameObject? ground;
    GameObject? backdrop;

    protected override void Start()
    {
        ground = transform.parent?.parent?.Find("bg")?.gameObject;
        ground?.SetActive(false);
        var sub = world.Settings.GetString(NpcGallery.PageSetting, "fangshi");
        var map = GameSheetMgr.dc_map.Values.FirstOrDefault(m => m.SubType == sub);
        backdrop = new GameObject("npc_gallery_bg");
        var bg = backdrop.AddComponent<SpriteRenderer>();
        bg.size = new Vector2(Screen.Width / Screen.PixelsPerUnit, Screen.Height / Screen.PixelsPerUnit);
        bg.sortingOrder = FigureBodies.BodyOrder - 1000;
        bg.sprite = world.Resources.GetSprite(ResMgr.BattleBg_url + (map?.BgPic ?? "bg_gallery"));
        if (NpcStage.Current is not { } stage)
            return;
        stage.ShowNpcPage(sub);
        foreach (var figure in stage.Figures())
            figure.timer = 0;
    }

    protected override void OnDestroy()
    {
        ground?.SetActive(true);
        NpcStage.Current?.ShowNpcPage(null);
        if (backdrop != null)
            GameObject.Destroy(backdrop);
        base.OnDestroy();
    }
}
