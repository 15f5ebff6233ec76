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
        if (PlayerRecords.GetInstance().Open<PlayerRewardInfos>(PlayerInfo_Url, out _) is { } loaded)
        {
            RewardInfos = loaded;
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
        var dropped = RewardInfos.playerRewardInfos.RemoveAll(state =>
        {
            if (state == null || !dc_playerRewardInfo.TryAdd(state.ID, state))
                return true;
            state.GroupNum ??= [];
            return false;
        });
        if (dropped > 0)
            GameWorld.Current.Log.Warn($"抽取记录重复{dropped}条，保留每个奖励id的第一条");
    }
}
