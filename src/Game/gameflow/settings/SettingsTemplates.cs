/*
 * Makes the settings screens available to a world and supplies the widgets their builders share.
 * Register maps panel paths to builder methods, then wraps the world's current IPlayerScreens so
 * that rename requests open the rename panel while the other calls pass through. Popup builds the
 * common frame of a dialog; Button, Label and Input make the pieces placed inside it. These
 * helpers only lay out and style objects, leaving click actions to be attached elsewhere.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// Registers the settings, rename and debug screens (the debug ones only while the debug tools
/// are on) and the rename screen of the player model; holds the builders' shared pieces.
/// </summary>
public static class SettingsTemplates
{
    public const float BoxWidth = 640;
    public const float Inset = 36;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + SettingsKeys.SettingPanel, SettingPanelTemplate.Build);
        res.RegisterTemplate(ResMgr.Panel_Url + SettingsKeys.ChangeNamePanel, ChangeNamePanelTemplate.Build);
        // The setting is read once, at registration: turning it on later adds no debug templates
        // until Register runs again.
        if (SettingsKeys.IsDebugTools(world))
        {
            res.RegisterTemplate(ResMgr.Panel_Url + SettingsKeys.GMPanel, GMPanelTemplate.Build);
            res.RegisterTemplate(ResMgr.Panel_Url + SettingsKeys.GMItems, GMPanelTemplate.BuildItem);
        }
        // Falling back to NoScreens means the wrapper always has a target to forward to, even when
        // no service was registered.
        var before = world.GetSingleton<IPlayerScreens>() ?? NoScreens.Instance;
        // A repeated Register finds its own wrapper and leaves it, which prevents wrappers from
        // nesting around each other.
        if (before is not SettingsScreens)
            PlayerSeams.Register<IPlayerScreens>(world, new SettingsScreens(before));
    }

    /// <summary>
    /// A pop-up on the top layer: the veil "PanelMask", an ink box of the height with the title
    /// ribbon and the close button "close". Returns the root and the box.
    /// </summary>
    public static (GameObject root, GameObject box) Popup<T>(string name, string title, float height) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        root.AddComponent<T>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(BoxWidth, height), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        // Positions count from the box's centre, so its top edge is half the height. For a height
        // of 600, top is 300: the ribbon's centre sits at 252 and its upper edge at 280, 20 below
        // the box's edge. The close button's centre lands at (304, 284), so it juts 12 past the
        // right and top edges.
        var top = height / 2;
        var ribbon = UIBuild.AddImage(UIBuild.Box("title", box.transform, new Vector2(360, 56), new Vector2(0, top - 48)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        // Ribbon and caption are decoration, so neither may catch pointer input.
        ribbon.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Stretched("TitleCode", ribbon.transform), title, 30, GamePalette.TextTitle);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
        var close = UIBuild.Box("close", box.transform, new Vector2(56, 56), new Vector2(BoxWidth / 2 - 16, top - 16));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        // No listener is attached here; the close action has to be wired to this button
        // separately.
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        return (root, box);
    }

    /// <summary>A button with its label; gold buttons take ink labels, the others light ones.</summary>
    public static GameObject Button(string name, Transform parent, string caption, Vector2 pos, Vector2 size, string sprite = "btn_gold")
    {
        var go = UIBuild.Box(name, parent, size, pos);
        // Only the exact name "btn_gold" gets the gold tint; any other sprite is tinted jade.
        UIBuild.AddImage(go, ResMgr.Common_Url + sprite, sprite == "btn_gold" ? GamePalette.Gold : GamePalette.Jade);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var ink = sprite == "btn_gold";
        // The font follows the height: a button 64 high gets size 26, one 52 high gets 22.
        var label = UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, size.Y >= 64 ? 26 : 22, ink ? GamePalette.TextInk : GamePalette.TextLight);
        // The label covers the whole button, so it must let clicks through to it.
        label.raycastTarget = false;
        if (ink)
            label.fontStyle = FontStyle.Bold;
        return go;
    }

    public static Text Label(string name, Transform parent, string text, Vector2 size, Vector2 pos, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos), text, fontSize, color, align);
        // Text wider than the box runs on past its edge instead of wrapping, which keeps the label
        // on one line.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A recessed one-line text entry with a muted placeholder.</summary>
    public static InputField Input(string name, Transform parent, Vector2 size, Vector2 pos, string placeholder, int limit)
    {
        var field = UIBuild.Box(name, parent, size, pos);
        UIBuild.AddImage(field, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var input = field.AddComponent<InputField>();
        input.characterLimit = limit;
        var textBox = UIBuild.Inset("text", field.transform, 12);
        input.textComponent = UIBuild.AddText(textBox, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        input.textComponent.raycastTarget = false;
        // The same inset of 12, font size and alignment as the typed text make the hint sit
        // exactly where typing begins.
        var hint = UIBuild.AddText(UIBuild.Inset("placeholder", field.transform, 12), placeholder, 24, GamePalette.TextMuted, TextAnchor.MiddleLeft);
        hint.raycastTarget = false;
        input.placeholder = hint;
        return input;
    }

    /// <summary>
    /// Stands in when the world has no IPlayerScreens: its calls do nothing, so SettingsScreens can
    /// forward without a null check.
    /// </summary>
    sealed class NoScreens : IPlayerScreens
    {
        public static readonly NoScreens Instance = new();

        public void ShowRewardPanel(List<ItemInfo> items) { }
        public void ShowOutLineRewardPanle(int lerp) { }
        public void ShowChangeNamePanel() { }
    }
}
