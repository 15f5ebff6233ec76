/*
 * Builds and fills the block that introduces an NPC. Build lays out named nodes under a parent,
 * and Fill later finds them by those names through the panel's GetControl, so a caller that
 * renames a node must pass the same name to both. Fill reads the NPC's row, with Picture and
 * RealmName covering a missing sprite or realm. Nothing is remembered here between the two calls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The NPC header the NPC screens share: quality frame with the portrait, name, realm and description.</summary>
public static class NpcHeader
{
    /// <summary>
    /// The lowest node, the description, ends at y - 132 (centre 104 down plus half of 56), which
    /// leaves 18 spare.
    /// </summary>
    public const float Height = 150;

    /// <summary>The controls the header brings.</summary>
    public static readonly string[] Controls = ["frame", "npc_head", "npc_name", "npc_reaml", "npc_desc"];

    /// <summary>Builds the header in a box of the given width, its top at y below the parent's top.</summary>
    public static void Build(Transform parent, float width, float y, string frameName = "frame", string headName = "npc_head",
        string nameName = "npc_name", string reamlName = "npc_reaml", string descName = "npc_desc")
    {
        var up = new Vector2(0.5f, 1);
        var left = -width / 2;
        var frame = UIBuild.Box(frameName, parent, new Vector2(120, 120), new Vector2(left + 60, y - 60), up);
        UIBuild.AddImage(frame, ResMgr.Item_Url + "q1", GamePalette.InkLight).raycastTarget = false;
        UIBuild.AddImage(UIBuild.Inset(headName, frame.transform, 10), null, GamePalette.InkDeep).raycastTarget = false;
        var textX = left + 140;
        // The text column starts 20 to the right of the 120-wide frame: at width 568, left is
        // -284, textX is -144 and textW is 428, so the labels centre on x = 70.
        var textW = width - 140;
        ScreenLook.Label(nameName, parent, new Vector2(textW, 36), new Vector2(textX + textW / 2, y - 22), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, up);
        ScreenLook.Label(reamlName, parent, new Vector2(textW, 30), new Vector2(textX + textW / 2, y - 58), 20, GamePalette.TextLight, TextAnchor.MiddleLeft, up);
        var desc = ScreenLook.Label(descName, parent, new Vector2(textW, 56), new Vector2(textX + textW / 2, y - 104), 20, GamePalette.TextMuted, TextAnchor.UpperLeft, up);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>Fills the header from the NPC's row.</summary>
    public static void Fill(BasePanel panel, NpcInfo npc, string frameName = "frame", string headName = "npc_head",
        string nameName = "npc_name", string reamlName = "npc_reaml", string descName = "npc_desc")
    {
        var res = GameWorld.Current.Resources;
        // A control the panel lacks is skipped, so a screen can leave out parts of the header.
        if (panel.GetControl<Image>(frameName) is { } frame)
            Picture(frame, res.GetSprite(ResMgr.Item_Url + "q" + npc.Quality.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (panel.GetControl<Image>(headName) is { } head)
            Picture(head, res.GetSprite(ResMgr.Head_Url + npc.HeadIcon));
        if (panel.GetControl<Text>(nameName) is { } name)
            name.text = GameSheetMgr.GetQualityText(npc.Name ?? "", npc.Quality);
        if (panel.GetControl<Text>(reamlName) is { } reaml)
            reaml.text = GameSheetMgr.GetQualityText("修为：" + RealmName(npc.Reaml), npc.Quality);
        if (panel.GetControl<Text>(descName) is { } desc)
            desc.text = npc.Desc ?? "";
    }

    /// <summary>
    /// An id without a row, or a row without a name, gives "", and Fill then has only the "修为："
    /// prefix to show.
    /// </summary>
    public static string RealmName(int reaml) => GameSheetMgr.dc_reamlInfo.TryGetValue(reaml, out var r) ? r.Name ?? "" : "";

    static void Picture(Image image, Sprite? sprite)
    {
        // Without a sprite the image keeps its current picture and tint, so a freshly built header
        // still shows its plain colour.
        if (sprite == null)
            return;
        image.sprite = sprite;
        // White removes the dark tint set in Build, which would otherwise colour the sprite.
        image.color = Color.white;
    }
}
