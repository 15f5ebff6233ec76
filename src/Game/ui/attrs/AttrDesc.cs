using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>Shared drawing of the attribute rows: the icon by path (hidden for none) and the text.</summary>
static class AttrRow
{
    public static void Show(Image? icon, Text? desc, string? iconPath, string text)
    {
        if (icon != null)
        {
            icon.gameObject.SetActive(iconPath != null);
            if (iconPath != null)
            {
                icon.sprite = ResMgr.GetInstance().Load<Sprite>(iconPath);
                // The template's stand-in colour only shows while there is no picture.
                icon.color = icon.sprite != null ? Color.white : GamePalette.InkLight;
            }
        }
        if (desc != null)
            desc.text = text;
    }
}

/// <summary>The cell of attribute grids: the attribute's icon, its name and its value in the row's colours.</summary>
public class AttrDesc : Behaviour, CommonListGoodsBase<AttrAddStruct>
{
    public Image? attricon;
    public Text? attrdesc;
    public int index;

    public void InitInfo(AttrAddStruct data, int index)
    {
        this.index = index;
        AttrRow.Show(attricon, attrdesc, AttrText.IconPath(data), AttrText.CellText(data));
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        AttrRow.Show(attricon, attrdesc, null, "");
    }
}
