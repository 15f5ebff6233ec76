/*
 * Builds the object tree that RegisterPanel looks up by name. Build takes the shared pop-up,
 * renames its heading, and lays two full-size pages over each other in the box. SheetShow receives
 * both pages, and RegisterPanel.Start later names the one to show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>The binding pop-up: the title "titlename", page "has" with the form, page "no" with the bound account.</summary>
public static class RegisterPanelTemplate
{
    public const float Height = 560;

    public static GameObject Build()
    {
        var (root, box) = SettingsTemplates.Popup<RegisterPanel>(StartUpKeys.RegisterPanel, CloudKeys.TitleBind, Height);
        // RegisterPanel finds its heading as "titlename"; without the rename that lookup has
        // nothing to match.
        box.transform.FindDeep("TitleCode")!.gameObject.name = "titlename";
        // Half of 560 is 280, so the inputs sit at y 140, 56 and -28: 84 apart, which leaves 20
        // between fields 64 high.
        const float top = Height / 2;
        const float inner = SettingsTemplates.BoxWidth - 2 * SettingsTemplates.Inset;

        var has = UIBuild.Stretched("has", box.transform);
        var t = has.transform;
        // The 6 agrees with FormFault, which refuses 7 or more; change both together.
        SettingsTemplates.Input("userid", t, new Vector2(inner, 64), new Vector2(0, top - 140), "账号（最多6个字）", 6);
        SettingsTemplates.Input("password", t, new Vector2(inner, 64), new Vector2(0, top - 224), "密码", 32).contentType = ContentType.Password;
        SettingsTemplates.Input("passwordok", t, new Vector2(inner, 64), new Vector2(0, top - 308), "再次输入密码", 32).contentType = ContentType.Password;
        SettingsTemplates.Button("buttonRegister", t, "绑定", new Vector2(0, -top + SettingsTemplates.Inset + 42), new Vector2(220, 64));

        var no = UIBuild.Stretched("no", box.transform);
        SettingsTemplates.Label("username", no.transform, "", new Vector2(inner, 48), new Vector2(0, top - 180), 26, GamePalette.TextLight, TextAnchor.MiddleCenter);
        SettingsTemplates.Button("buttonCancel", no.transform, "解绑", new Vector2(0, -top + SettingsTemplates.Inset + 42), new Vector2(220, 64), "btn_jade");

        box.AddComponent<SheetShow>().objs.AddRange([has, no]);
        return root;
    }
}
