using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.gameflow;

/// <summary>Pieces the start-up templates share: buttons and titles in the game's style.</summary>
static class StartUpLook
{
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>A button with a centred label: gold (main action) or jade, 180 × 64 or the small 120 × 52.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 pos, bool gold, bool small = false, Vector2? anchor = null)
    {
        var size = small ? new Vector2(120, 52) : new Vector2(180, 64);
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        UIBuild.AddImage(go, ResMgr.Common_Url + (gold ? "btn_gold" : "btn_jade"), gold ? GamePalette.Gold : GamePalette.Jade);
        var button = go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var text = UIBuild.AddText(UIBuild.Stretched("label", go.transform), label, small ? 22 : 26, gold ? GamePalette.TextInk : GamePalette.TextLight);
        text.raycastTarget = false;
        return button;
    }

    /// <summary>The title ribbon with its caption, centred, its top 20 below the top of parent.</summary>
    public static void Title(Transform parent, string caption)
    {
        var ribbon = UIBuild.Box("ribbon", parent, new Vector2(360, 56), new Vector2(0, -48), Top);
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Box("title", parent, new Vector2(340, 56), new Vector2(0, -48), Top), caption, 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        title.raycastTarget = false;
    }
}
