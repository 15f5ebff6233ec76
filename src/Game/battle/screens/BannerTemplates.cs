/*
 * Registers builders for three screen-wide banners as effect templates and puts them together from
 * shared parts. Band makes the root with its fade group, the coloured strip with two gold lines,
 * and the BannerAnimation that moves them. Warning and BuildStart then set the motion's length,
 * add the title inside the strip and hand the animation to BossCome or FightStart.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The banners over the battle field under "Prefab/Effect/": the boss warnings "warn" and
/// "warn_tianjie" (with <see cref="BossCome"/>) and the start banner "FightStart". Each is a
/// band across the screen, put on the battle overlay over the loot and under the numbers.
/// </summary>
public static class BannerTemplates
{
    public const string Warn = "warn", WarnTianJie = "warn_tianjie", Start = "FightStart";

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Effect_Url + Warn, () => Warning(Warn, "首领来袭"));
        res.RegisterTemplate(ResMgr.Effect_Url + WarnTianJie, () => Warning(WarnTianJie, "天劫降临"));
        res.RegisterTemplate(ResMgr.Effect_Url + Start, BuildStart);
    }

    static (GameObject root, BannerAnimation ani) Band(string name, Color ground, float height)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = new Vector2(Screen.Width, height);
        var group = root.AddComponent<CanvasGroup>();
        // The banner lies over the battle field, so pointer input has to pass through it.
        group.blocksRaycasts = false;
        var band = UIBuild.Stretched("band", root.transform);
        UIBuild.AddImage(band, ResMgr.Common_Url + "white", ground, ground).raycastTarget = false;
        foreach (var (line, y) in new[] { ("line_top", height / 2 - 4), ("line_bottom", -height / 2 + 4) })
        {
            var l = UIBuild.Box(line, band.transform, new Vector2(Screen.Width, 12), new Vector2(0, y));
            UIBuild.AddImage(l, ResMgr.Common_Url + "divider", GamePalette.Gold).raycastTarget = false;
        }
        var ani = root.AddComponent<BannerAnimation>();
        // The group on the root fades the whole banner, but only the strip is scaled, so a title
        // must be a child of the strip to pop in with it.
        ani.group = group;
        ani.band = band.transform;
        return (root, ani);
    }

    static Text Caption(Transform parent, string name, string text, int size, Color color, Color outline, float y)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, new Vector2(Screen.Width, size + 16), new Vector2(0, y)), text, size, color);
        t.fontStyle = FontStyle.Bold;
        t.outlineColor = outline;
        t.outlineWidth = 3;
        t.raycastTarget = false;
        return t;
    }

    static GameObject Warning(string name, string title)
    {
        var (root, ani) = Band(name, GamePalette.CinnabarDeep.WithAlpha(0.82f), 170);
        // BossCome plays this at speed 0.5, so the motion takes 1 / 0.5 = 2 seconds, equal to
        // BossCome.Seconds; a longer one would be cut off when the banner returns to its pool.
        ani.length = 1f;
        var band = root.transform.Find("band")!;
        Caption(band, "title", title, 72, GamePalette.TextTitle, GamePalette.InkDeep, 0);
        root.AddComponent<BossCome>().ani = ani;
        return root;
    }

    static GameObject BuildStart()
    {
        var (root, ani) = Band(Start, GamePalette.InkDeep.WithAlpha(0.75f), 160);
        ani.length = 1.2f;
        Caption(root.transform.Find("band")!, "title", "战斗开始", 64, GamePalette.TextTitle, GamePalette.InkDeep, 0);
        root.AddComponent<FightStart>().ani = ani;
        return root;
    }
}
