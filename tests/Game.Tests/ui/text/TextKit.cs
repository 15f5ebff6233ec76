using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.text;

/// <summary>A world with the panel root, and the texts of the kit placed on its middle layer.</summary>
static class TextKit
{
    public static TestWorld NewWorld()
    {
        var w = new TestWorld();
        FrameworkTemplates.Register(w.World);
        TextTemplates.Register(w.World);
        return w;
    }

    /// <summary>A box of the given size at the screen's centre on the middle layer.</summary>
    public static GameObject Box(string name, float width, float height) =>
        UIBuild.Box(name, UIMgr.GetInstance().GetLayerFather(E_UI_Layer.Mid)!, new Vector2(width, height), Vector2.Zero);

    /// <summary>A rich text at size 20 (the headless measurer: CJK 20 wide, Latin 11, lines 25 high).</summary>
    public static LinkSpriteText Rich(string text, float width = 400, float height = 200)
    {
        var t = Box("rich", width, height).AddComponent<LinkSpriteText>();
        t.fontSize = 20;
        t.text = text;
        return t;
    }

    /// <summary>The screen point at a spot in a UI object's local space.</summary>
    public static Vector2 Screen(Component c, Vector2 local) =>
        ScreenSpace.WorldToScreen(c.gameObject.world, c.transform.localToWorld.Apply(local));
}
