using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The loading screen: a mountain backdrop, the game's name, the enter button "logon", the tick
/// box "selectAdd" (its mark "select") beside the line of links "_text", and the small buttons
/// "register", "up" and "down" along the foot.
/// </summary>
static class LoadingPanelTemplate
{
    public const string Backdrop = "Texture/battlebg/loading";

    public static GameObject Build()
    {
        var root = UIBuild.Stretched(StartUpKeys.LoadingPanel);
        root.AddComponent<LoadingPanel>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), Backdrop, GamePalette.InkDeep);

        var name = UIBuild.AddText(UIBuild.Box("gamename", root.transform, new Vector2(600, 120), new Vector2(0, -320), StartUpLook.Top), "仙途挂机", 88, GamePalette.TextTitle);
        name.fontStyle = FontStyle.Bold;
        name.outlineColor = GamePalette.InkDeep;
        name.raycastTarget = false;

        StartUpLook.Button(root.transform, "logon", "进入游戏", new Vector2(0, 380), gold: true, anchor: StartUpLook.Bottom);

        // The agreement line: the box, then the text with its links, centred as a row.
        var tick = UIBuild.Box("selectAdd", root.transform, new Vector2(40, 40), new Vector2(-216, 290), StartUpLook.Bottom);
        UIBuild.AddImage(tick, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        tick.AddComponent<Button>();
        var mark = UIBuild.Inset("select", tick.transform, 9);
        UIBuild.AddImage(mark, ResMgr.Common_Url + "white", GamePalette.Gold, GamePalette.Gold).raycastTarget = false;
        tick.AddComponent<GroupSubSelectAdd>().select = mark;
        var line = UIBuild.Box("_text", root.transform, new Vector2(440, 40), new Vector2(36, 290), StartUpLook.Bottom);
        var text = TextWidgets.AddLinkSpriteText(line, StartUpTexts.AgreeLine, 20, GamePalette.TextLight, TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.outlineColor = GamePalette.InkDeep;

        StartUpLook.Button(root.transform, "register", "绑定账号", new Vector2(-160, 120), gold: false, small: true, anchor: StartUpLook.Bottom);
        StartUpLook.Button(root.transform, "up", "上传存档", new Vector2(0, 120), gold: false, small: true, anchor: StartUpLook.Bottom);
        StartUpLook.Button(root.transform, "down", "下载存档", new Vector2(160, 120), gold: false, small: true, anchor: StartUpLook.Bottom);
        StartUpLook.Button(root.transform, LoadingPanel.BringBackButton, "还原存档", new Vector2(160, 50), gold: false, small: true, anchor: StartUpLook.Bottom);
        return root;
    }
}
