/*
 * Draws one recipe cell from its id: InitInfo looks the recipe up and writes frame, picture and
 * name, and InitInfoNull empties the same cell.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>One recipe cell: its quality frame, picture and name; pressing it only selects it.</summary>
public sealed class DanYaoSub : Behaviour, CommonListGoodsBase<int>
{
    public const string TemplateName = "DanYaoSub";

    public Image? quality;
    public Image? icon;
    public Text? itemname;
    public int id;

    public void InitInfo(int data, int index)
    {
        id = data;
        var row = AlchemyRules.Recipe(data);
        // A recipe of quality 3 loads "q3"; an id without a row gets "q0".
        if (quality != null)
            quality.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q" + (row?.Quality ?? 0));
        if (icon != null)
        {
            // InitInfoNull switches the picture off, so a cell filled again has to switch it back
            // on.
            icon.gameObject.SetActive(true);
            icon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + (row?.Icon ?? ""));
            // The template's stand-in colour only shows while there is no picture.
            icon.color = icon.sprite != null ? Color.white : GamePalette.InkLight;
        }
        if (itemname != null)
        {
            itemname.gameObject.SetActive(true);
            itemname.text = row?.Name ?? "";
        }
    }

    public void InitInfoNull(int index)
    {
        // 0 is also what LianDanPanel.Highlighted gives for no recipe.
        id = 0;
        if (quality != null)
            quality.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q0");
        icon?.gameObject.SetActive(false);
        itemname?.gameObject.SetActive(false);
    }
}
