using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The loot icons under "Prefab/UI/": "DropItemCommon" for qualities below 4, and
/// "DropItemCommonQua4" to "…Qua6" with their quality's frame and a glow behind. An icon is the
/// item's picture in a frame with its first character, and its name and count below.
/// </summary>
public static class LootTemplates
{
    public const string Common = "DropItemCommon";
    public const string QualityPrefix = "DropItemCommonQua";
    public const int TopQuality = 6;

    public const float Size = 100;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + Common, () => Build(Common, 0));
        for (var q = 4; q <= TopQuality; q++)
        {
            var quality = q;
            world.Resources.RegisterTemplate(ResMgr.Panel_Url + QualityPrefix + q, () => Build(QualityPrefix + quality, quality));
        }
    }

    static GameObject Build(string name, int quality)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = new Vector2(Size, Size);
        var group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        if (quality >= 4)
        {
            // The glow of a rare drop.
            var glow = UIBuild.AddImage(UIBuild.Box("glow", root.transform, new Vector2(Size * 1.6f, Size * 1.6f), Vector2.Zero), ResMgr.UIEffect_Url + "drop_q" + quality + "_00", GamePalette.Quality(quality).WithAlpha(0.4f));
            glow.raycastTarget = false;
        }
        var frame = UIBuild.AddImage(UIBuild.Stretched("frame", root.transform), ResMgr.Item_Url + (quality >= 4 ? "q" + quality : "q0"), GamePalette.InkDeep);
        frame.raycastTarget = false;
        var pic = UIBuild.AddImage(UIBuild.Inset("ItemPic", root.transform, 12), null, Color.white);
        pic.raycastTarget = false;
        var ch = UIBuild.AddText(UIBuild.Stretched("ItemChar", pic.transform), "", 40, GamePalette.TextLight);
        ch.outlineColor = GamePalette.InkDeep;
        ch.outlineWidth = 2;
        ch.raycastTarget = false;
        var label = UIBuild.AddText(UIBuild.Box("ItemName", root.transform, new Vector2(Size * 2.4f, 44), new Vector2(0, -Size / 2 - 20)), "", 26, GamePalette.TextLight);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.fontStyle = FontStyle.Bold;
        label.outlineColor = GamePalette.InkDeep;
        label.outlineWidth = 2.5f;
        label.raycastTarget = false;
        root.AddComponent<DropItem>();
        return root;
    }
}
