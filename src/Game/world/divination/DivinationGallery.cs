using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The gallery page of the fortune-teller: a button that opens the screen (at once when the setting "DivinationGalleryOpen" is non-zero). The page's throwaway
/// player gets the bead and one fortune, and today an almanac row when the table has none, so
/// every part of the screen shows something.
/// </summary>
public static class DivinationGallery
{
    /// <summary>A non-zero value opens the screen as soon as the page is built.</summary>
    public const string OpenSetting = "DivinationGalleryOpen";

    public static void Build(Transform page)
    {
        Prepare();
        var go = UIBuild.Box("open", page, new Vector2(180, 64), new Vector2(0, -80), new Vector2(0.5f, 1));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        go.AddComponent<Button>().onClick.AddListener(Open);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), "算卦", 26, GamePalette.TextInk);
        if (GameWorld.Current.Settings.GetInt(OpenSetting, 0) != 0)
            Open();
    }

    static void Open() => UIMgr.GetInstance().ShowPanel<SuanGuaPanel>(SuanGuaPanel.PanelNameConst, null, E_UI_Layer.Top);

    static void Prepare()
    {
        var attr = PlayerAttrMgr.GetInstance();
        attr.dc_LingQiAttrInfo[DivinationRules.ReRollTreasure] = new LingQiAttrInfo { ID = DivinationRules.ReRollTreasure, IsOpen = true };
        if (DivinationRules.Today() == null)
        {
            var key = DivinationRules.DateKey(TimerMgr.GetInstance().DeviceNow());
            var sample = config.GameSheetMgr.dc_Divination.Values.FirstOrDefault();
            if (sample != null)
                config.GameSheetMgr.dc_Divination[key] = new config.Divination { ID = key, Day = sample.Day, Desc = sample.Desc, DivinationBuffID = sample.DivinationBuffID };
        }
        if (attr.playerAttrInfo.DivinationBuffs.Count == 0 && DivinationRules.Draw(DivinationRules.Today()) is { } row)
            attr.playerAttrInfo.DivinationBuffs.Add(row.Buff);
    }
}
