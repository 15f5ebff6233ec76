/*
 * Builds a gallery page whose three buttons swap one settings screen at a time inside a shared
 * holder. Build creates the holder, shows the settings screen at once and gives each button a call
 * to Show. Show empties the holder and instantiates the template registered under the panel's
 * path, so registration has to come first.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.gameflow;

/// <summary>The gallery page of the settings, rename and debug screens, on the real record.</summary>
public static class SettingsGallery
{
    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var holder = UIBuild.Stretched("screen", page);
        Show(holder.transform, SettingsKeys.SettingPanel);
        Switch(page, "gallery_setting", "设置", new Vector2(-200, 44), () => Show(holder.transform, SettingsKeys.SettingPanel));
        Switch(page, "gallery_rename", "改名", new Vector2(0, 44), () => Show(holder.transform, SettingsKeys.ChangeNamePanel));
        Switch(page, "gallery_gm", "调试", new Vector2(200, 44), () => Show(holder.transform, SettingsKeys.GMPanel));
    }

    static void Show(Transform holder, string panel)
    {
        // DestroyImmediate shrinks the child list during the loop, so counting down keeps the
        // remaining indices valid.
        for (var i = holder.childCount - 1; i >= 0; i--)
            GameObject.DestroyImmediate(holder.GetChild(i).gameObject);
        var screen = GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + panel) is { } template ? template.Instantiate() : null;
        // The debug panel's template is registered only while DebugTools is non-zero; without it
        // the page shows a note instead.
        if (screen == null)
        {
            var note = UIBuild.Box("note", holder, new Vector2(600, 60), Vector2.Zero);
            UIBuild.AddText(note, "调试工具未开启（设置 DebugTools）", 24, GamePalette.TextMuted);
            return;
        }
        screen.transform.SetParent(holder, false);
        screen.rectTransform!.StretchToParent();
        // The screen is instantiated here, not opened through UIMgr, so ShowInfo is called
        // directly; a screen without this component skips it.
        screen.GetComponent<ChangeNamePanel>()?.ShowInfo();
    }

    static void Switch(Transform page, string name, string caption, Vector2 pos, Action show)
    {
        var go = UIBuild.Box(name, page, new Vector2(180, 64), pos, new Vector2(0.5f, 0));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
        go.AddComponent<Button>().onClick.AddListener(show);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 26, GamePalette.TextLight);
    }
}
