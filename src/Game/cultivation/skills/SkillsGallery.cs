using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.cultivation;

/// <summary>The gallery page of the skill book, the skill detail pop-up and the realm skills, on the real record.</summary>
public static class SkillsGallery
{
    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var holder = UIBuild.Stretched("screen", page);
        var shown = First;
        Show(holder.transform, Screens[shown]);
        Switch(page, "gallery_next", "下一屏", () =>
        {
            shown = (shown + 1) % Screens.Length;
            Show(holder.transform, Screens[shown]);
        });
    }

    static readonly string[] Screens = [SkillTemplates.SkillPanel, SkillTemplates.SkillDescPanel, SkillTemplates.AttrReamlUpSkill];

    /// <summary>The screen the page opens on.</summary>
    const int First = 0;

    static void Show(Transform holder, string panel)
    {
        for (var i = holder.childCount - 1; i >= 0; i--)
            GameObject.DestroyImmediate(holder.GetChild(i).gameObject);
        if (GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + panel)?.Instantiate() is not { } screen)
            return;
        screen.transform.SetParent(holder, false);
        screen.rectTransform!.StretchToParent();
        screen.GetComponent<SkillPanel>()?.ShowInfo();
        screen.GetComponent<AttrReamlUpSkill>()?.ShowInfo();
        var ids = SkillRules.TabSkills(1);
        if (ids is { Length: > 0 })
            screen.GetComponent<SkillDescPanel>()?.InitInfo(0, ids[0]);
    }

    /// <summary>A small button in the screen's empty top-left corner, beside its title.</summary>
    static void Switch(Transform page, string name, string caption, Action show)
    {
        var go = UIBuild.Box(name, page, new Vector2(120, 52), new Vector2(84, -48), new Vector2(0, 1));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
        go.AddComponent<Button>().onClick.AddListener(show);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 22, GamePalette.TextLight);
    }
}
