using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>A one-line list row showing a text; an empty row shows nothing.</summary>
public sealed class ListTextRow : Component, CommonListGoodsBase<string>
{
    public const string ResName = "ListTextRow";

    Text? label;

    /// <summary>The position the row was last filled for.</summary>
    public int index { get; private set; } = -1;

    /// <summary>The text shown; null for an empty row.</summary>
    public string? data { get; private set; }

    protected override void Awake() => label = transform.Find("label")?.GetComponent<Text>();

    public void InitInfo(string data, int index)
    {
        this.data = data;
        this.index = index;
        if (label != null)
            label.text = data;
    }

    public void InitInfoNull(int index)
    {
        data = null;
        this.index = index;
        if (label != null)
            label.text = "";
    }
}
