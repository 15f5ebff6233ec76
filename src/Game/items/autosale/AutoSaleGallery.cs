using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The gallery page of the auto-sale settings: a button that opens the pop-up, opened once at once.</summary>
public static class AutoSaleGallery
{
    public static void Build(Transform page)
    {
        var go = UIBuild.Box("open", page, new Vector2(180, 64), new Vector2(0, -80), new Vector2(0.5f, 1));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        go.AddComponent<Button>().onClick.AddListener(Open);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), "自动出售", 26, GamePalette.TextInk);
        Open();
    }

    static void Open() => UIMgr.GetInstance().ShowPanel<BagSalePanel>(BagSalePanel.PanelNameConst, null, E_UI_Layer.Top);
}
