using System.Globalization;
using Engine;
using Engine.UI;
using Game.config;

namespace Game.framework;

/// <summary>The attribute line inside an attribute-gain tip: shows one gain.</summary>
public interface ITipsAttrLine
{
    void InitInfo(AttrAddStruct attr);
}

/// <summary>
/// The plain attribute line used until the shared UI kit supplies its own (through
/// <see cref="CommonTipsMgr.AttrLineFactory"/>): the attribute's icon and its name, a plus sign
/// and the amount, percentages per 10,000 shown as a percentage.
/// </summary>
public sealed class TipsAttrLine : Behaviour, ITipsAttrLine
{
    public Image? attricon;
    public Text? attrdesc;

    /// <summary>Attribute ids whose amounts are per 10,000 and read as percentages.</summary>
    static readonly HashSet<int> percentIds = [21, 22, 44, 45, 46, 51, 52, 53];

    /// <summary>Percentages always shown with two decimals (damage dealt and taken).</summary>
    static readonly HashSet<int> fixedPercentIds = [23, 24];

    public void InitInfo(AttrAddStruct attr)
    {
        if (attr.Type == 0)
        {
            attricon?.gameObject.SetActive(false);
            if (attrdesc != null)
                attrdesc.text = "";
            return;
        }
        var row = GameSheetMgr.dc_attrInfo.GetValueOrDefault(attr.Type);
        if (attricon != null)
        {
            attricon.gameObject.SetActive(true);
            attricon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.AttrIcon_Url + row?.Icon);
        }
        if (attrdesc != null)
            attrdesc.text = row?.Name + "+" + Value(attr);
    }

    static string Value(AttrAddStruct attr)
    {
        if (percentIds.Contains(attr.Type))
            return (attr.Num / 100.0).ToString(CultureInfo.InvariantCulture) + "%";
        if (fixedPercentIds.Contains(attr.Type))
            return (attr.Num / 100.0).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        return attr.Num.ToString(CultureInfo.InvariantCulture);
    }
}
