using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The gallery page of the artifact sheet and the loadout pages: the artifact sheet standing
/// alone on the page, and buttons that open the page browser and the page-name pop-up. The
/// page's throwaway player gets feeding material, one fed artifact, and a set worn on page 1.
/// The setting "ArtifactsGalleryScreen" (0 browser, 1 rename) opens one at once.
/// </summary>
public static class ArtifactsGallery
{
    public const string ScreenSetting = "ArtifactsGalleryScreen";

    /// <summary>Presses the first artifact gets before the page is drawn (enough for its first level).</summary>
    public const int Presses = 12;

    static readonly (string caption, Action open)[] Screens =
    [
        ("页签浏览", () => UIMgr.GetInstance().ShowPanel<EquipSheetPanel>(EquipSheetPanel.PanelNameConst, null, E_UI_Layer.Top)),
        ("页签改名", () => UIMgr.GetInstance().ShowPanel<ChangeEquipSheetNamePanel>(ChangeEquipSheetNamePanel.PanelNameConst, p => p.InitInfo(LoadoutRules.Page), E_UI_Layer.Top)),
    ];

    public static void Build(Transform page)
    {
        Prepare();
        for (var i = 0; i < Screens.Length; i++)
        {
            var (caption, open) = Screens[i];
            var go = UIBuild.Box("screen" + i, page, new Vector2(180, 56), new Vector2((i - 0.5f) * 200, -40), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
            go.AddComponent<Button>().onClick.AddListener(open);
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 24, GamePalette.TextLight);
        }
        // The sheet as a host would hold it: stretched over an area below the buttons.
        var area = UIBuild.Stretched("sheetarea", page);
        area.rectTransform!.offsetMax = new Vector2(0, -84);
        if (ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + ShenQiPanel.PanelNameConst) is { } sheet)
        {
            sheet.name = "shenqi";
            sheet.transform.SetParent(area.transform, false);
        }
        var chosen = GameWorld.Current.Settings.GetInt(ScreenSetting, -1);
        if (chosen >= 0 && chosen < Screens.Length)
            Screens[chosen].open();
    }

    static void Prepare()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.PlayerEquips.Count < LongGameBag.Pieces)
            LongGameBag.Fill();
        var ids = ShenQiRules.Ids();
        if (ids.Count == 0 || ShenQiRules.Row(ids[0]) is not { } first)
            return;
        var shard = ShenQiRules.Cost(first, 0).FirstOrDefault()?.ID ?? 0;
        if (shard != 0 && info.GetItemNum(shard) < 100)
            info.AddItemByID(shard, 100);
        if (ShenQiRules.Record(ids[0]).Level == 0 && ShenQiRules.Record(ids[0]).Exp == 0)
            for (var i = 0; i < Presses; i++)
                ShenQiRules.Feed(ids[0]);
    }
}
