using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.ui;

public enum UnderLineType
{
    /// <summary>Underscores: a line under the text.</summary>
    Bottom = 0,
    /// <summary>Dashes: a line through the middle.</summary>
    Center = 1,
}

/// <summary>
/// Underlines a text by laying a copy of it filled with line characters over it, and can make
/// the text a button.
/// </summary>
public sealed class UnderLineText : Behaviour
{
    public Text? linkText;
    public UnderLineType underLineType = UnderLineType.Bottom;
    public bool autoLink;
    public string underLineText = "_";

    protected override void Awake() => underLineText = LineCharacter(underLineType);

    /// <summary>"_" under the text, "-" through it.</summary>
    public static string LineCharacter(UnderLineType type) => type == UnderLineType.Bottom ? "_" : "-";

    protected override void Start()
    {
        if (autoLink)
            CreateLink(linkText, null);
    }

    /// <summary>Underlines text; with an action, a press on the text runs it.</summary>
    public void CreateLink(Text? text, Action? onClickBtn)
    {
        // Nothing to underline: no text, or an empty one (it would get a stray line character).
        if (text == null || string.IsNullOrEmpty(text.text))
            return;
        var copy = GameObject.CreateUI("Underline", text.transform);
        var rt = copy.rectTransform!;
        rt.localScale = Vector3.One;
        rt.StretchToParent();
        var line = copy.AddComponent<Text>();
        CopyStyle(text, line);
        line.text = underLineText;
        var u = line.preferredWidth;
        var w = text.preferredWidth;
        var n = u > 0 ? (int)Math.Round(w / u, MidpointRounding.ToEven) : 0;
        if (n >= 2)
            line.text = string.Concat(Enumerable.Repeat(underLineText, n));
        if (onClickBtn != null)
        {
            var button = text.gameObject.GetComponent<Button>() ?? text.gameObject.AddComponent<Button>();
            text.raycastTarget = true;
            button.onClick.AddListener(onClickBtn);
        }
    }

    static void CopyStyle(Text from, Text to)
    {
        to.fontSize = from.fontSize;
        to.fontStyle = from.fontStyle;
        to.alignment = from.alignment;
        to.horizontalOverflow = from.horizontalOverflow;
        to.verticalOverflow = from.verticalOverflow;
        to.lineSpacing = from.lineSpacing;
        to.supportRichText = from.supportRichText;
        to.color = from.color;
        to.outlineColor = from.outlineColor;
        to.outlineWidth = from.outlineWidth;
        to.font = from.font;
        to.raycastTarget = false;
    }
}
