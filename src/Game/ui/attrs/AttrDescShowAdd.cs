using Engine;
using Engine.UI;
using Game.player;

namespace Game.ui;

/// <summary>The attribute cell of previews: the current value with the pending increase in brackets.</summary>
public class AttrDescShowAdd : Behaviour, CommonListGoodsBase<AttrAddStructAddShow>
{
    public Image? attricon;
    public Text? attrdesc;
    public int index;

    public void InitInfo(AttrAddStructAddShow data, int index)
    {
        this.index = index;
        var attr = data?.attrAddStruct;
        // The icon of a pooled cell never keeps the visibility of an earlier, empty row.
        AttrRow.Show(attricon, attrdesc, attr == null ? null : AttrText.IconPath(attr), AttrText.ShowAddText(data));
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        AttrRow.Show(attricon, attrdesc, null, "");
    }
}
