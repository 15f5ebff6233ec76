using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>The nascent-soul and primordial-spirit screens of the cultivation gallery page, on a throwaway game.</summary>
static class SpiritGallery
{
    /// <summary>The refine pop-up with a roll of the current tier (the gallery's roll is not paid for).</summary>
    public static void OpenRefine()
    {
        var roll = NascentRules.Roll(PlayerAttrMgr.GetInstance().playerAttrInfo.ReamlBabyTime, GameWorld.Current.Random);
        UIMgr.GetInstance().ShowPanel<AttrReamlBabyAttrUpPanel>(AttrReamlBaby.UpPanelName, p => p.InitInfo(roll), E_UI_Layer.Top);
    }

    /// <summary>The spirit screen at one of its views.</summary>
    public static void OpenSpirit(string view)
    {
        ShowRunMaps();
        // The idle-run and hero views open with the spirit's level: the gallery's spirit has it.
        var spirit = PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo;
        spirit.Level = Math.Max(spirit.Level, 3);
        EventCenter.GetInstance().EventTrigger(EventDefine.YushenLevelUp);
        UIMgr.GetInstance().ShowPanel<YuanShenPanel>(YuanShenPanel.PanelNameConst, p => p.SelectView(view), E_UI_Layer.Top);
    }

    /// <summary>The hero view after the first hero was chosen.</summary>
    public static void OpenChosenHero()
    {
        var player = PlayerInfoMgr.GetInstance().playerInfo;
        if (player.YuanShenId == 0)
            player.YuanShenId = 1;
        OpenSpirit("fight");
    }

    /// <summary>The run's result with a kept yield and a run of sample drops.</summary>
    public static void OpenRunResult()
    {
        var kept = PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars;
        var my = MyMethod.GetInstance();
        if (kept.Count == 0)
            kept.AddRange([my.GetMoneyItemInfo(E_BagSubType.Money, 1200), my.GetMoneyItemInfo(E_BagSubType.HunPo, 40)]);
        CultivationSeams.Register(GameWorld.Current, new SampleRun(
        [
            my.GetMoneyItemInfo(E_BagSubType.Money, 1800), my.GetMoneyItemInfo(E_BagSubType.HunPo, 64), my.GetMoneyItemInfo(E_BagSubType.Exp, 900),
        ]));
        UIMgr.GetInstance().ShowPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst, null, E_UI_Layer.Top);
    }

    /// <summary>A new gallery game has been on the main map only; the run list shows the first few maps as visited.</summary>
    static void ShowRunMaps()
    {
        var maps = PlayerMapMgr.GetInstance();
        var ids = GameSheetMgr.dc_globalInfo.YuanShenHangUpMaps ?? [];
        for (var i = 0; i < Math.Min(4, ids.Length); i++)
        {
            if (maps.dc_playerMapInfo.ContainsKey(ids[i]))
                continue;
            var info = new PlayerMapInfo(ids[i], 7 + i, 7 + i, 10000, 0, 0);
            maps.playerMap.playerMapInfos.Add(info);
            maps.dc_playerMapInfo[ids[i]] = info;
        }
    }

    /// <summary>A run that is over: its yield, and an end that only forgets it.</summary>
    sealed class SampleRun(List<ItemInfo> yield) : ISpiritIdleRun
    {
        public IEnumerable<ItemInfo> RunYield => yield;
        public void Start(int mapid) { }
        public void End() => yield.Clear();
    }
}
