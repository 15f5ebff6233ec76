using Game.config;
using Game.framework;

namespace Game.player;

// The stateful draw rules: a bag drawn without replacement (4, 15) and a draw counter (5, 6).
public sealed partial class RewardDataMgr
{
    /// <summary>
    /// Draws one entry from the bag of a group rule and saves the state. The bag starts full
    /// (every entry's `Param1`); it is deleted when its last piece is drawn, or under
    /// `GroupReset` at a draw that finds entry 0 used up, and refilled at the next draw.
    /// </summary>
    int DrawFromGroup(int rewardid, Drops[] drops, bool resetOnFirstEmpty)
    {
        if (!dc_playerRewardInfo.TryGetValue(rewardid, out var state) || state.GroupNum.Length != drops.Length)
        {
            // A bag of another size belongs to an older table: it starts over full.
            if (state != null)
                RemoveRewardInfo(state);
            state = new PlayerRewardInfo { ID = rewardid, GroupNum = Array.ConvertAll(drops, static d => d.Param1) };
            AddRewardInfo(state);
        }

        var pick = MyMethod.GetInstance().MatchGroupIndexRewardGroup(state.GroupNum);
        var index = pick.x;
        var usedUp = pick.y == 0 || (resetOnFirstEmpty && state.GroupNum[0] == 0) || !HasPieces(state.GroupNum);
        if (usedUp)
            RemoveRewardInfo(state);
        else
            state.GroupNum[index] -= 1;
        SaveRewardInfo();
        return index;
    }

    /// <summary>A bag whose counts are all used up (a table of zero counts) would only go negative.</summary>
    static bool HasPieces(int[] counts)
    {
        foreach (var c in counts)
        {
            if (c > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The entry of a counting rule: the first whose `Param1` is at least the draws made so far
    /// (the last when none is); the count then rises, and under `TimeReset` starts over past the
    /// last entry's `Param1`. Saves the state.
    /// </summary>
    int DrawByCount(int rewardid, Drops[] drops, bool reset)
    {
        if (!dc_playerRewardInfo.TryGetValue(rewardid, out var state))
        {
            state = new PlayerRewardInfo { ID = rewardid };
            AddRewardInfo(state);
        }
        var index = FirstAtLeast(drops, state.DropTime);
        state.DropTime += 1;
        if (reset && state.DropTime > drops[^1].Param1)
            state.DropTime = 0;
        SaveRewardInfo();
        return index;
    }

    void AddRewardInfo(PlayerRewardInfo state)
    {
        dc_playerRewardInfo[state.ID] = state;
        RewardInfos.playerRewardInfos.Add(state);
    }

    void RemoveRewardInfo(PlayerRewardInfo state)
    {
        dc_playerRewardInfo.Remove(state.ID);
        RewardInfos.playerRewardInfos.Remove(state);
    }
}
