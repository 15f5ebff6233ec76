/*
 * Builds the rename dialog's object tree without filling in any player data. ChangeNamePanel looks
 * the controls up by the names given here and writes "nowname" and "cost" when it is shown, so
 * both start empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;

namespace Game.gameflow;

/// <summary>The rename pop-up's layout.</summary>
public static class ChangeNamePanelTemplate
{
    public const float Height = 420;

    /// <summary>A 640 × 420 ink pop-up: the current name, the name field, the cost, and cancel and confirm side by side.</summary>
    public static GameObject Build()
    {
        var (root, box) = SettingsTemplates.Popup<ChangeNamePanel>(SettingsKeys.ChangeNamePanel, "隐姓埋名", Height);
        var t = box.transform;
        // Positions count from the box's centre, so the top edge is at 420 / 2 = 210 and "nowname"
        // sits at 210 - 124 = 86.
        const float top = Height / 2;
        const float inner = SettingsTemplates.BoxWidth - 2 * SettingsTemplates.Inset;
        SettingsTemplates.Label("nowname", t, "", new Vector2(inner, 40), new Vector2(0, top - 124), 24, GamePalette.TextLight);
        SettingsTemplates.Input("exchangecode", t, new Vector2(inner, 64), new Vector2(0, top - 196), "请输入新名字（最多6个字）", 20);
        SettingsTemplates.Label("cost", t, "", new Vector2(inner, 32), new Vector2(0, top - 260), 20, GamePalette.TextMuted);
        // Half the button height (32) plus a gap of 10 keeps the buttons' lower edge 10 above the
        // inset.
        var y = -top + SettingsTemplates.Inset + 32 + 10;
        SettingsTemplates.Button("btn_no", t, "取消", new Vector2(-110, y), new Vector2(180, 64), "btn_jade");
        SettingsTemplates.Button("btn_yes", t, "确定", new Vector2(110, y), new Vector2(180, 64));
        return root;
    }
}
