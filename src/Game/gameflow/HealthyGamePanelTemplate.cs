/*
 * Assembles the health notice in code, backdrop first and card above it; the HealthyGamePanel on
 * the root then runs the timing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.gameflow;

/// <summary>The health notice: the screen ground, a framed card with the title and the four lines of advice.</summary>
static class HealthyGamePanelTemplate
{
    public static GameObject Build()
    {
        var root = UIBuild.Stretched(StartUpKeys.HealthyGamePanel);
        root.AddComponent<HealthyGamePanel>().layer = E_UI_Layer.Top;
        // Unlike the card and text, the backdrop stays a raycast target, keeping clicks from the
        // screens opened beneath.
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);

        var card = UIBuild.Box("card", root.transform, new Vector2(600, 420), new Vector2(0, 40));
        UIBuild.AddImage(card, ResMgr.Common_Url + "dialog_dark", GamePalette.InkLight).raycastTarget = false;
        StartUpLook.Title(card.transform, StartUpTexts.HealthTitle);
        // Measured from the card's centre, the text spans 100 to -160, clearing the ribbon, which
        // ends at 134.
        var notice = UIBuild.AddText(UIBuild.Box("notice", card.transform, new Vector2(528, 260), new Vector2(0, -30)), StartUpTexts.HealthNotice, 26, GamePalette.GoldLight);
        notice.lineSpacing = 1.6f;
        notice.raycastTarget = false;
        return root;
    }
}
