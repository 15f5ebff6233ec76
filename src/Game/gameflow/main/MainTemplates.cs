using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>Templates of the main screen and its side panel; the main screen also answers the player model's calls.</summary>
public static partial class MainTemplates
{
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + MainPanel.PanelNameConst, BuildMainPanel);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + OtherButtonPanel.PanelNameConst, BuildOtherButtonPanel);
        PlayerSeams.Register<IMainScreen>(world, new MainScreenSeam());
    }

    /// <summary>A HUD widget made from its template, placed at pos; null while the HUD templates are not registered.</summary>
    static T? Widget<T>(string template, string name, Transform parent, Vector2 pos, Vector2? anchor = null) where T : Component
    {
        var go = GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + template)?.Instantiate();
        if (go == null)
            return null;
        go.name = name;
        go.transform.SetParent(parent, false);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = pos;
        return go.GetComponent<T>();
    }

    /// <summary>A badge of the kind on a main-screen button: a root of the badge tree, never attached below another button.</summary>
    static RedPointLogic Badge(GameObject button, E_RedPonit_Fun kind)
    {
        var node = RedPointDot.AddNode(button, kind);
        node.isautobind = false;
        return node;
    }

    /// <summary>A text that takes no presses.</summary>
    static Text Label(string name, Transform parent, Vector2 size, Vector2 pos, string text, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos, anchor), text, fontSize, color, align);
        t.raycastTarget = false;
        return t;
    }

    static Image Picture(string name, Transform parent, Vector2 size, Vector2 pos, string? sprite, Color fallback, Vector2? anchor = null)
    {
        var image = UIBuild.AddImage(UIBuild.Box(name, parent, size, pos, anchor), sprite, fallback);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A round main-screen button with its caption below: the object named name carries the button.</summary>
    static GameObject RoundButton(string name, Transform parent, string caption, Vector2 pos, Vector2? anchor = null, float size = 72)
    {
        var go = UIBuild.Box(name, parent, new Vector2(size + 16, size + 24), pos, anchor);
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        var icon = Picture("icon", go.transform, new Vector2(size, size), new Vector2(0, 10), ResMgr.MainPanel_url + name, GamePalette.InkLight);
        Label("char", icon.transform, new Vector2(size, size), Vector2.Zero, caption.Length > 0 ? caption[..1] : "", (int)(size * 0.42f), GamePalette.TextLight)
            .outlineColor = GamePalette.InkDeep;
        var text = Label("caption", go.transform, new Vector2(size + 40, 24), new Vector2(0, -size / 2 - 4), caption, 18, GamePalette.TextLight);
        text.outlineColor = GamePalette.InkDeep;
        go.AddComponent<Button>().targetGraphic = hit;
        go.AddComponent<ButtonSound>();
        return go;
    }

    /// <summary>A labelled button on a common picture.</summary>
    static Button TextButton(string name, Transform parent, Vector2 size, Vector2 pos, string sprite, string caption, int fontSize, Color captionColor, Vector2? anchor = null)
    {
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        var image = UIBuild.AddImage(go, ResMgr.Common_Url + sprite, GamePalette.Gold);
        Label("label", go.transform, size, Vector2.Zero, caption, fontSize, captionColor);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        go.AddComponent<ButtonSound>();
        return button;
    }
}

/// <summary>
/// The two permanent main screens, for the subsystems that call them (the battle director after
/// a map load, the tutorial, the where-to-obtain jumps); null until they are open.
/// </summary>
public static class MainScreens
{
    public static MainPanel? Main => Forever<MainPanel>(MainPanel.PanelNameConst);

    public static OtherButtonPanel? Side => Forever<OtherButtonPanel>(OtherButtonPanel.PanelNameConst);

    static T? Forever<T>(string name) where T : BasePanel =>
        GameWorld.Current.GetSingleton<UIMgr>() is { } ui && ui.foreverpanelDic.TryGetValue(name, out var p) && EngineObject.Exists(p) ? p as T : null;
}

/// <summary>What the player model asks of the main screen and its side panel, passed to them while they exist.</summary>
sealed class MainScreenSeam : IMainScreen
{
    public void GoToHomePanel() => MainScreens.Main?.GoToHomePanel();

    public void UpdateDanYaoinfo(int id) => MainScreens.Side?.UpdateDanYaoinfo(id);

    public void UpdateFaBaoinfo(int id) => MainScreens.Side?.UpdateFaBaoinfo(id);

    public void ChangeName() => MainScreens.Side?.ChangeName();
}
