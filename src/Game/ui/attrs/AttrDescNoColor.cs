using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>The plain attribute line inside the attribute-gain tip: icon, name, "+" and the value.</summary>
public class AttrDescNoColor : Behaviour, ITipsAttrLine
{
    public Image? attricon;
    public Text? attrdesc;

    public void InitInfo(AttrAddStruct attr) =>
        AttrRow.Show(attricon, attrdesc, AttrText.IconPath(attr), AttrText.NoColorText(attr));

    /// <summary>The tips service's line maker: this line on a line object carrying "attricon" and "attrdesc".</summary>
    public static ITipsAttrLine OnLine(GameObject line)
    {
        var l = line.AddComponent<AttrDescNoColor>();
        l.attricon = line.transform.FindDeep("attricon")?.gameObject.GetComponent<Image>();
        l.attrdesc = line.transform.FindDeep("attrdesc")?.gameObject.GetComponent<Text>();
        return l;
    }
}
