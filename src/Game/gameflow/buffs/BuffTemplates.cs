/*
 * Builds both buff pop-ups from one generic layout, which differs only in panel component, name
 * and title. The tree holds fixed captions but no buff data: the panel component looks up its
 * controls by object name and fills them through BuffLists in its Update. Renaming "buffdesc",
 * "close" or the empty line's object therefore means changing the panels' RequiredControls and
 * lookups too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.gameflow;

/// <summary>The two buff list pop-ups: a veil, a dark box with its title and close button, the list in a recess.</summary>
public static class BuffTemplates
{
    public static void Register(GameWorld world)
    {
        // The key must stay folder plus panel name, since DialogueGallery loads the pop-ups by
        // that same path.
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + PlayerBuffPanel.PanelNameConst, () => Build<PlayerBuffPanel>(PlayerBuffPanel.PanelNameConst, "状态"));
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + PlayerTempBuffPanel.PanelNameConst, () => Build<PlayerTempBuffPanel>(PlayerTempBuffPanel.PanelNameConst, "增益"));
    }

    static GameObject Build<T>(string name, string title) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        var panel = root.AddComponent<T>();
        panel.layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("box", root.transform, new Vector2(640, 720), Vector2.Zero);
        var ground = UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        ground.type = ImageType.Sliced;
        var ribbon = UIBuild.Box("title", box.transform, new Vector2(360, 56), new Vector2(0, -48), new Vector2(0.5f, 1));
        var ribbonImage = UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbonImage.type = ImageType.Sliced;
        // Decoration takes no raycasts, so it can't catch a tap meant for a control; the close
        // image keeps its own because it is the button's target.
        ribbonImage.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Stretched("caption", ribbon.transform), title, 30, GamePalette.TextTitle);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
        var close = UIBuild.Box("close", box.transform, new Vector2(56, 56), new Vector2(-44, -44), new Vector2(1, 1));
        close.AddComponent<Button>().targetGraphic = UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<ButtonSound>();
        // 568 is the box's 640 less 36 on each side; the shift of 28 down leaves more room above
        // the list, for the ribbon and close button, than below it.
        var list = UIBuild.Box("list", box.transform, new Vector2(568, 576), new Vector2(0, -28));
        var inner = UIBuild.AddImage(list, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        inner.type = ImageType.Sliced;
        inner.raycastTarget = false;
        var text = UIBuild.AddText(UIBuild.Inset("buffdesc", list.transform, 20), "", 24, GamePalette.TextLight, TextAnchor.UpperLeft);
        // A long description breaks at the recess width instead of running out past its side.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.raycastTarget = false;
        // Shown in place of the list while no buff of the kind acts on the player.
        var empty = UIBuild.AddText(UIBuild.Stretched(BuffLists.EmptyControl, list.transform), BuffLists.EmptyLine, 20, GamePalette.TextMuted);
        // It shares the recess with "buffdesc"; BuffLists.Show activates it only when the list
        // text has length 0, so the two never overlap.
        empty.raycastTarget = false;
        return root;
    }
}
