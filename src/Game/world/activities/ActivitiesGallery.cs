using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The gallery page of the activities: a button per tab of the screen; the tab named by the
/// setting "ActivitiesGalleryTab" (from 0) opens at once. The page's throwaway player gets luck
/// and dragon tokens so every view has something to show.
/// </summary>
public static class ActivitiesGallery
{
    public const string TabSetting = "ActivitiesGalleryTab";

    static readonly string[] Captions = ["摇钱树", "幸运转盘", "龙宫秘宝", "广告福利"];

    public static void Build(Transform page)
    {
        Prepare();
        for (var i = 0; i < Captions.Length; i++)
        {
            var n = i;
            var go = UIBuild.Box("tab" + i, page, new Vector2(150, 56), new Vector2(-240 + i * 160, -80), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
            go.AddComponent<Button>().onClick.AddListener(() => ActivityPanel.Open(n));
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), Captions[i], 24, GamePalette.TextLight);
        }
        var chosen = GameWorld.Current.Settings.GetInt(TabSetting, -1);
        if (chosen >= 0 && chosen < Captions.Length)
            ActivityPanel.Open(chosen);
    }

    static void Prepare()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.playerInfo.BlessNum < 35)
            info.playerInfo.BlessNum = 35;
        if (info.GetItemNum(2002008) < 12)
            info.AddItemByID(2002008, 12 - info.GetItemNum(2002008));
        if (info.playerInfo.BlessReward.Count == 0)
            info.CreatBlessReward();
        var daily = DailyInfoMgr.GetInstance().dailyInfo;
        if (daily.TurnTableRecord.Count == 0 && info.playerInfo.BlessReward.Count > 2)
            daily.TurnTableRecord.AddRange(info.playerInfo.BlessReward.Take(2).Select(static i => i.Clone()));
        info.SavePlayerInfo();
    }
}
