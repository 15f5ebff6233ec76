/*
 * Builds the spirit pop-up's object tree and puts the NpcSimple that drives it on the root.
 * NpcTemplates registers Build under the panel's resource path. NpcSimple looks up Commondesc and
 * BtnFight by name, so a rename must be made in both.
 */
using System.Numerics;
using Engine;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The spirit pop-up: 600 × 520, the event's description, the reward row and the fight button.</summary>
public static class NpcSimpleTemplate
{
    public static GameObject Build()
    {
        var root = ScreenLook.Popup(NpcScreens.NpcSimple, new Vector2(600, 520), "游魂", out var box);
        root.AddComponent<NpcSimple>().layer = E_UI_Layer.Top;
        var desc = ScreenLook.Label("Commondesc", box, new Vector2(520, 120), new Vector2(0, 90), 24, GamePalette.TextLight, Engine.UI.TextAnchor.MiddleCenter);
        desc.horizontalOverflow = Engine.UI.HorizontalWrapMode.Wrap;
        ScreenLook.Label("randtitle", box, new Vector2(520, 32), new Vector2(0, 10), 22, GamePalette.TextMuted, Engine.UI.TextAnchor.MiddleCenter).text = "击败可得";
        var rewards = RewardTemplates.AddRewardList(box, new Vector2(520, 110), "rand");
        // Centred at -70 and 110 high, the row covers -15 to -125, between the caption's lower
        // edge at -6 and the button's top at -168.
        rewards.rectTransform.anchoredPosition = new Vector2(0, -70);
        ScreenLook.Button("BtnFight", box, "挑战", new Vector2(200, 64), new Vector2(0, -200));
        return root;
    }
}
