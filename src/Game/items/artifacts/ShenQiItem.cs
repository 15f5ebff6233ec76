using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>One artifact in the sheet's row: its glowing animation, picture and level.</summary>
public sealed class ShenQiItem : GroupSubSelectAdd, CommonListGoodsBase<int>
{
    public const string TemplateName = "ShenQiItem";

    public Image? ItemPic;
    public Text? ItemChar;
    public Text? ItemLevel;
    public UIFlick? flick;
    public int shenqiid;
    public int _index;

    public void InitInfo(int data, int index)
    {
        shenqiid = data;
        _index = index;
        if (flick != null)
        {
            flick.gameObject.SetActive(true);
            flick.InitInfo();
        }
        var row = ShenQiRules.Row(data);
        if (ItemPic != null)
        {
            ItemPic.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.Item_Url + row?.Icon);
            // The template's stand-in colour only shows while there is no picture.
            ItemPic.color = ItemPic.sprite != null ? Color.white : Game.art.GamePalette.InkLight;
        }
        if (ItemChar != null)
            ItemChar.text = string.IsNullOrEmpty(row?.Name) ? "" : row!.Name![..1];
        ShenQiRules.Record(data);
        UpDateInfo();
    }

    /// <summary>An empty place draws nothing.</summary>
    public void InitInfoNull(int index)
    {
    }

    /// <summary>Redraws the level text from the record.</summary>
    public void UpDateInfo()
    {
        if (ItemLevel != null)
            ItemLevel.text = "Lv." + ShenQiRules.Record(shenqiid).Level;
    }
}
