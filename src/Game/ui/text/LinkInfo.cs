using Engine;

namespace Game.ui;

/// <summary>One link of a <see cref="LinkSpriteText"/>: its vertices, its value and its boxes.</summary>
public sealed class LinkInfo
{
    /// <summary>First vertex of the link's first glyph; −1 while it has none.</summary>
    public int StartIndex = -1;
    /// <summary>Last vertex of the link's last glyph; −1 while it has none.</summary>
    public int EndIndex = -1;
    /// <summary>The link value.</summary>
    public string Name = "";
    /// <summary>In the text's local space, one per line the link covers.</summary>
    public readonly List<Rect> Boxes = new();
}
