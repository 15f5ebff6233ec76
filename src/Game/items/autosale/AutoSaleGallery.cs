using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The gallery page of the auto-sale settings: a button that opens the pop-up (at once when the setting "AutoSaleGalleryOpen" is non-zero).</summary>
public static class AutoSaleGallery
{
    /// <summary>A non-zero value opens the pop-up as soon as the page is built.</summary>
    public const string OpenSetting = "AutoSaleGalleryOpen";

    public static void Build(Transform page)
    {
        var go = UIBuild.Box("open", page, new Vector2(180, 64), new Vector2(0, -80), new Vector2(0.5f, 1));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        go.AddComponent<Button>().onClick.AddListener(Open);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), "自动出售", 26, GamePalette.TextInk);
        if (GameWorld.Current.Settings.GetInt(OpenSetting, 0) != 0)
            Open();
    }

    static void Open() => UIMgr.GetInstance().ShowPanel<BagSalePanel>(BagSalePanel.PanelNameConst, null, E_UI_Layer.Top);
}
