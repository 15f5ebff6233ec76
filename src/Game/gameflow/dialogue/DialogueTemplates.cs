using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>Templates of the dialogue overlay and of the buff lists.</summary>
public static class DialogueTemplates
{
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + DialoguePanel.PanelNameConst, BuildDialoguePanel);
        BuffTemplates.Register(world);
    }

    static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>
    /// The overlay: a veil over the screen, the speakers' boxes and the tip frames above the
    /// quick-use row, the tap hint under them, and one highlight per button a step can point at.
    /// </summary>
    static GameObject BuildDialoguePanel()
    {
        var root = UIBuild.Stretched(DialoguePanel.PanelNameConst);
        var panel = root.AddComponent<DialoguePanel>();
        panel.layer = E_UI_Layer.TopUp;
        var nodes = root.AddComponent<SheetShow>();
        panel.sheetShow = nodes;

        var mask = UIBuild.Stretched(DialoguePanel.Mask, root.transform);
        UIBuild.AddImage(mask, ResMgr.Common_Url + "mask", GamePalette.Mask);
        nodes.objs.Add(mask);

        var hint = UIBuild.AddText(UIBuild.Box(DialoguePanel.NextStep, root.transform, new Vector2(400, 30), new Vector2(0, 300), Bottom), "点击屏幕继续", 20, GamePalette.TextMuted);
        hint.raycastTarget = false;
        nodes.objs.Add(hint.gameObject);

        var speakers = UIBuild.Box("speakers", root.transform, new Vector2(720, 600), new Vector2(0, 640), Bottom);
        nodes.objs.Add(Speaker(DialoguePanel.Left, speakers.transform, -210));
        nodes.objs.Add(Speaker(DialoguePanel.Right, speakers.transform, 210));
        nodes.objs.Add(Speaker(DialoguePanel.Center, speakers.transform, null));

        nodes.objs.Add(TipFrame(DialoguePanel.Tips, root.transform, 440));
        nodes.objs.Add(TipFrame(DialoguePanel.TipsUp, root.transform, 900));

        foreach (var (prama, _) in DialoguePanel.Highlights)
            nodes.objs.Add(Highlight(prama, root.transform));
        return root;
    }

    /// <summary>A speaker: the bust beside the text box (left or right; none for the centre narrator), the name on a ribbon.</summary>
    static GameObject Speaker(string name, Transform parent, float? side)
    {
        var go = UIBuild.Stretched(name, parent);
        var detail = go.AddComponent<DialogueDetail>();
        if (side is { } x)
        {
            var bust = UIBuild.AddImage(UIBuild.Box("NpcRes", go.transform, new Vector2(256, 320), new Vector2(x, 100)), null, GamePalette.InkLight);
            bust.raycastTarget = false;
            detail.NpcRes = bust;
        }
        var box = UIBuild.Box("DescBigRes", go.transform, new Vector2(680, 200), new Vector2(0, -190));
        var frame = UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        frame.type = ImageType.Sliced;
        frame.raycastTarget = false;
        detail.DescBigRes = frame;
        var text = UIBuild.AddText(UIBuild.Inset("Dialogue", box.transform, 36), "", 24, GamePalette.TextLight, TextAnchor.UpperLeft);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.raycastTarget = false;
        detail.Dialogue = text;
        var ribbonX = side is { } s ? (s < 0 ? -200 : 200) : 0;
        var ribbon = UIBuild.Box("NameBigRes", go.transform, new Vector2(240, 52), new Vector2(ribbonX, -62));
        var ribbonImage = UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbonImage.type = ImageType.Sliced;
        ribbonImage.raycastTarget = false;
        detail.NameBigRes = ribbonImage;
        var npc = UIBuild.AddText(UIBuild.Stretched("NpcName", ribbon.transform), "", 26, GamePalette.TextTitle);
        npc.raycastTarget = false;
        detail.NpcName = npc;
        return go;
    }

    static GameObject TipFrame(string name, Transform parent, float y)
    {
        var box = UIBuild.Box(name, parent, new Vector2(600, 150), new Vector2(0, y), Bottom);
        var image = UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        var text = UIBuild.AddText(UIBuild.Inset(name + "Text", box.transform, 36), "", 24, GamePalette.TextLight);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.raycastTarget = false;
        return box;
    }

    /// <summary>
    /// A highlight: a gold ring laid over a button of the main screens with a pointer above it.
    /// It takes the press meant for the button and hands it to the dialogue, whose step does
    /// what the button does. The tribulation button is the overlay's own.
    /// </summary>
    static GameObject Highlight(string prama, Transform parent)
    {
        var own = prama == "BtnDuJie";
        var box = UIBuild.Box(prama, parent, own ? new Vector2(220, 100) : new Vector2(120, 124), own ? new Vector2(0, 640) : new Vector2(0, 640), Bottom);
        // A soft light inside the ring lifts the button out of the veil.
        var glow = UIBuild.AddImage(UIBuild.Inset("glow", box.transform, 6), ResMgr.Common_Url + "white", Color.white);
        glow.color = new Color(GamePalette.GoldLight.r, GamePalette.GoldLight.g, GamePalette.GoldLight.b, 0.22f);
        glow.raycastTarget = false;
        var ring = UIBuild.AddImage(box, ResMgr.Common_Url + "frame_gold", GamePalette.Gold);
        ring.type = ImageType.Sliced;
        if (own)
        {
            var b = UIBuild.AddImage(UIBuild.Box("dujie", box.transform, new Vector2(180, 64), Vector2.Zero), ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
            b.type = ImageType.Sliced;
            b.raycastTarget = false;
            var label = UIBuild.AddText(UIBuild.Stretched("label", b.gameObject.transform), "渡劫", 26, GamePalette.TextInk);
            label.raycastTarget = false;
        }
        var pointer = UIBuild.AddText(UIBuild.Box("pointer", box.transform, new Vector2(160, 30), new Vector2(0, own ? 70 : 80)), "点这里", 20, GamePalette.GoldLight);
        pointer.outlineColor = GamePalette.InkDeep;
        pointer.raycastTarget = false;
        box.AddComponent<Button>().targetGraphic = ring;
        return box;
    }
}
