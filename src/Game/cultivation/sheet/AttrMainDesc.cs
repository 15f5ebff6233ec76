using System.Globalization;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// A row of the all-attributes sheet: icon, name and value; the six chance rows add the effective
/// percent against the current map's monsters while the sheet is shown on a fighting map.
/// </summary>
public sealed class AttrMainDesc : Behaviour, CommonListGoodsBase<AttrAddStruct>
{
    public const string TemplateName = "AttrMainDesc";

    /// <summary>The map type of peaceful maps, where no chance is shown.</summary>
    public const int PeaceMapType = 2;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public Image? attricon;
    public Text? attrdesc;
    public int index;

    public void InitInfo(AttrAddStruct data, int index)
    {
        this.index = index;
        if (data.Type == 0)
        {
            Show(null, "");
            return;
        }
        Show(IconPath(data), RowText(data, ShowsChances()));
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        Show(null, "");
    }

    void Show(string? icon, string text)
    {
        if (attricon != null)
        {
            attricon.gameObject.SetActive(icon != null);
            if (icon != null)
            {
                attricon.sprite = ResMgr.GetInstance().Load<Sprite>(icon);
                attricon.color = attricon.sprite != null ? Color.white : GamePalette.InkLight;
            }
        }
        if (attrdesc != null)
            attrdesc.text = text;
    }

    /// <summary>The icon: the root's own for an awakened root, else the attribute's.</summary>
    public static string IconPath(AttrAddStruct data) =>
        data.Type == (int)E_Player_Attr_type.LingGen && data.Num != 0 && GameSheetMgr.dc_lingGen.TryGetValue((int)data.Num, out var root)
            ? ResMgr.AttrIcon_Url + root.Icon
            : ResMgr.AttrIcon_Url + GameSheetMgr.dc_attrInfo.GetValueOrDefault(data.Type)?.Icon;

    /// <summary>The value as the sheet reads it.</summary>
    public static string ValueText(AttrAddStruct data)
    {
        var num = data.Num;
        switch (data.Type)
        {
            case (int)E_Player_Attr_type.Reaml:
                return GameSheetMgr.dc_reamlInfo.TryGetValue((int)num, out var realm)
                    ? realm.Name + "(" + realm.ID.ToString(Inv) + "级)" : num.ToString(Inv);
            case (int)E_Player_Attr_type.LingGen:
                if (num == 0)
                    return AttrText.NotActive;
                return GameSheetMgr.dc_lingGen.TryGetValue((int)num, out var root) ? root.Name ?? "" : num.ToString(Inv);
            case >= 21 and <= 24:
                return (num / 100.0).ToString("0.00", Inv) + "%";
            default:
                return num.ToString(Inv);
        }
    }

    /// <summary>The whole row: coloured name and value, then for a chance row the percent when asked.</summary>
    public static string RowText(AttrAddStruct data, bool chances)
    {
        var row = GameSheetMgr.dc_attrInfo.GetValueOrDefault(data.Type);
        var my = MyMethod.GetInstance();
        var text = my.GetRichText(row?.Name + "：", row?.TextColor) + my.GetRichText(ValueText(data), row?.AttrColor);
        if (chances && AttrChances.IsChanceRow(data.Type))
        {
            var battle = CultivationSeams.Battle;
            var x = AttrChances.Percent(data.Type, battle.mapAttrChancePlayer, battle.mapAttrChanceMon);
            text += GameSheetMgr.GetQualityText("(" + x.ToString(Inv) + "%)", 5);
        }
        return text;
    }

    /// <summary>Chances show on a map that is not peaceful while the open sheet shows its all-attributes tab.</summary>
    public static bool ShowsChances()
    {
        var mapid = PlayerMapMgr.GetInstance().playerMap.MapID;
        if (GameSheetMgr.dc_map.GetValueOrDefault(mapid) is not { } map || map.Type == PeaceMapType)
            return false;
        // Without a fight on the map there are no weights to show.
        if (CultivationSeams.Battle.mapAttrChancePlayer == null)
            return false;
        return UIMgr.GetInstance().GetPanel<AttrPanel>(AttrPanel.PanelNameConst) is { now_panel: "AttrPanel" };
    }
}
