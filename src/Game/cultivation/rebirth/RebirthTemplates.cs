/*
 * Builds the rebirth pop-up in code and registers the builder under the panel's resource path.
 * Register has to run before the panel is first loaded from that path. Build only places empty
 * labels, the cost list and the button; ZhuanShenPanel later finds the labels by name and fills
 * them with the texts of RebirthTexts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The rebirth pop-up's template.</summary>
public static class RebirthTemplates
{
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);

    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ZhuanShenPanel.PanelNameConst, Build);

    /// <summary>
    /// A pop-up 640 × 900: the requirement line under the ribbon, two columns of eight lines (this
    /// tier, the next), the cost and the button.
    /// </summary>
    static GameObject Build()
    {
        var root = UIBuild.Stretched(ZhuanShenPanel.PanelNameConst);
        var panel = root.AddComponent<ZhuanShenPanel>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 900, "转生");
        CultivationLook.Label("level", box.transform, new Vector2(568, 40), new Vector2(0, -116), "", 26, GamePalette.GoldLight, anchor: Top);
        // These names, and the same names with "r" for the next tier, must match
        // RebirthTexts.Controls, since the panel skips a text whose label it can't find.
        string[] left = ["zslevel", "danyao", "skill", "atk", "def", "hp", "little", "lingqi"];
        for (var i = 0; i < left.Length; i++)
        {
            // Lines step down by 52 from -180, so the eighth sits at -544, above the cost caption
            // at -620.
            var y = -180 - i * 52;
            CultivationLook.Label(left[i], box.transform, new Vector2(260, 40), new Vector2(-144, y), "", 22,
                i == 0 ? GamePalette.TextTitle : GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
            CultivationLook.Label(left[i] + "r", box.transform, new Vector2(260, 40), new Vector2(164, y), "", 22,
                i == 0 ? GamePalette.TextTitle : GamePalette.TextGain, TextAnchor.MiddleLeft, Top);
        }
        CultivationLook.Label("arrow", box.transform, new Vector2(40, 40), new Vector2(0, -180), "→", 26, GamePalette.Gold, anchor: Top);
        CultivationLook.Label("costcaption", box.transform, new Vector2(568, 32), new Vector2(0, -620), "消耗", 20, GamePalette.TextMuted, anchor: Top);
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", box.transform, new Vector2(568, 100), new Vector2(0, 0), E_Consume_Type.BigItem);
        var rt = panel.consumeList.gameObject.rectTransform!;
        // The anchors move to the top edge before the position is set, so that -696 counts down
        // from there like the labels.
        rt.anchorMin = rt.anchorMax = Top;
        rt.anchoredPosition = new Vector2(0, -696);
        CultivationLook.Button("btn_levelup", box.transform, new Vector2(0, 80), "转生", anchor: Bottom);
        return root;
    }
}
