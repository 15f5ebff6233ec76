using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Start-up of the draw-state record.
public sealed partial class RewardDataMgr
{
    /// <summary>Runs after `PlayerMapMgr` and before `PlayerEquipBagMgr` and `PlayerInfoMgr`.</summary>
    public void Init()
    {
        dc_rewards = GameSheetMgr.dc_rewardInfo;
        playerMap = PlayerMapMgr.GetInstance().playerMap;
        if (File.Exists(PlayerInfo_Url))
        {
            RewardInfos = EncryptMgr.Load<PlayerRewardInfos>(PlayerInfo_Url);
            RewardInfos.playerRewardInfos ??= [];
            IndexRewardInfos();
        }
        else
        {
            RewardInfos = new PlayerRewardInfos();
            dc_playerRewardInfo.Clear();
            SaveRewardInfo();
        }
    }

    /// <summary>
    /// One key per entry: a second state of the same reward id (a damaged or hand-edited file) is
    /// dropped with a log line, the first one kept.
    /// </summary>
    void IndexRewardInfos()
    {
        dc_playerRewardInfo.Clear();
        var list = RewardInfos.playerRewardInfos;
        for (var i = 0; i < list.Count;)
        {
            var state = list[i];
            if (state == null || !dc_playerRewardInfo.TryAdd(state.ID, state))
            {
                if (state != null)
                    GameWorld.Current.Log.Warn($"奖励id:{state.ID}的抽取记录重复，保留第一条");
                list.RemoveAt(i);
                continue;
            }
            state.GroupNum ??= [];
            i++;
        }
    }
}
