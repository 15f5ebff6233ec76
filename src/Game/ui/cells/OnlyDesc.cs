/*
 * Keeps the given index and writes the string into a single text; an empty slot blanks that text,
 * and selecting or deselecting changes nothing.
 */
using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>A list cell of one line of text.</summary>
public class OnlyDesc : Behaviour, CommonListGoodsBase<string>
{
    public int index;
    public Text text = null!;

    public void InitInfo(string desc, int index)
    {
        this.index = index;
        text.text = desc;
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        text.text = "";
    }

    public void Select()
    {
    }

    public void NoSelect()
    {
    }
}
