using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.cultivation;

/// <summary>The shared pieces of the cultivation screens' templates, in the game's style.</summary>
static class CultivationLook
{
    public const string CloseName = "close";

    /// <summary>A full screen: the panel ground, the title ribbon and the close button; returns the title text.</summary>
    public static Text FullScreen(GameObject root, string title)
    {
        UIBuild.AddImage(UIBuild.Stretched("ground", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);
        var text = Ribbon(root.transform, title, 640);
        Close(root.transform, new Vector2(-44, -44));
        return text;
    }

    /// <summary>A pop-up: the veil, a dark box w × h in the middle with the ribbon and the close button; returns the box.</summary>
    public static GameObject Popup(GameObject root, float w, float h, string title)
    {
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(w, h), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        Ribbon(box.transform, title, h / 2);
        Close(box.transform, new Vector2(-16, -16));
        return box;
    }

    static Text Ribbon(Transform parent, string title, float halfHeight)
    {
        var ribbon = UIBuild.Box("ribbon", parent, new Vector2(360, 56), new Vector2(0, halfHeight - 20 - 28));
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        var text = UIBuild.AddText(UIBuild.Stretched("title", ribbon.transform), title, 30, GamePalette.TextTitle);
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        return text;
    }

    static void Close(Transform parent, Vector2 fromTopRight)
    {
        var close = UIBuild.Box(CloseName, parent, new Vector2(56, 56), fromTopRight, new Vector2(1, 1));
        close.AddComponent<Button>().targetGraphic = UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<ButtonSound>();
    }

    /// <summary>A button with its caption in child captionName (or "label"); gold is the main action.</summary>
    public static GameObject Button(string name, Transform parent, Vector2 pos, string caption, bool gold = true, bool small = false,
        string? captionName = null, Vector2? anchor = null)
    {
        var size = small ? new Vector2(120, 52) : new Vector2(180, 64);
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        var image = UIBuild.AddImage(go, ResMgr.Common_Url + (gold ? "btn_gold" : "btn_jade"), gold ? GamePalette.Gold : GamePalette.Jade);
        go.AddComponent<Engine.UI.Button>().targetGraphic = image;
        go.AddComponent<ButtonSound>();
        var label = UIBuild.AddText(UIBuild.Stretched(captionName ?? "label", go.transform), caption, small ? 22 : 26,
            gold ? GamePalette.TextInk : GamePalette.TextLight);
        label.raycastTarget = false;
        return go;
    }

    /// <summary>A line of text of a fixed box.</summary>
    public static Text Label(string name, Transform parent, Vector2 size, Vector2 pos, string text, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos, anchor), text, fontSize, color, align);
        t.raycastTarget = false;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }


    /// <summary>The nine stage marks in a row and the realm name above them.</summary>
    public static StageMarks StageMarks(Transform parent, float y)
    {
        var marks = new StageMarks
        {
            stage = Label("stage", parent, new Vector2(400, 40), new Vector2(0, y + 34), "", 26, GamePalette.GoldLight, anchor: new Vector2(0.5f, 1)),
        };
        for (var k = 1; k <= 9; k++)
        {
            var mark = UIBuild.Box("stage_node" + k, parent, new Vector2(32, 32), new Vector2((k - 5) * 44, y), new Vector2(0.5f, 1));
            var image = UIBuild.AddImage(mark, RealmLook.Url + "stagenoselect", GamePalette.InkMist);
            image.raycastTarget = false;
            marks.nodes[k - 1] = image;
        }
        return marks;
    }

    /// <summary>A button of a tab sheet: sheets wake before their children are active, so they wire their buttons themselves.</summary>
    public static Button Press(GameObject go, Action action)
    {
        var button = go.GetComponent<Button>()!;
        button.onClick.AddListener(action);
        return button;
    }
}

/// <summary>The realm pictures and the drawing of the nine stage marks.</summary>
public static class RealmLook
{
    public const string Url = "Texture/attrreamlup/";

    /// <summary>Lights mark k (1 to 9) when k ≤ reaml mod 10 and writes the realm's name.</summary>
    public static void ShowMarks(StageMarks? marks, int reaml)
    {
        if (marks == null)
            return;
        var res = ResMgr.GetInstance();
        for (var k = 1; k <= 9; k++)
        {
            var mark = marks.nodes[k - 1];
            if (mark == null)
                continue;
            mark.sprite = res.Load<Sprite>(Url + (RealmRules.IsMarkLit(reaml, k) ? "stageselect" : "stagenoselect"));
            mark.color = mark.sprite != null ? Color.white : RealmRules.IsMarkLit(reaml, k) ? GamePalette.Gold : GamePalette.InkMist;
        }
        if (marks.stage != null)
            marks.stage.text = Game.config.GameSheetMgr.dc_reamlInfo.TryGetValue(reaml, out var row) ? row.Name ?? "" : "";
    }
}

/// <summary>The realm name and the nine stage marks of a screen.</summary>
public sealed class StageMarks
{
    public Text? stage;
    public readonly Image?[] nodes = new Image?[9];
}
