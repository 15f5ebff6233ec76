using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// Drop tables and equipment generation. The draw states of the stateful rules are the record
/// "PlayerRewardInfo.txt".
/// </summary>
public sealed partial class RewardDataMgr : BaseManager<RewardDataMgr>
{
    /// <summary>A nested reward stops expanding at this depth (a reward that names itself).</summary>
    public const int MaxNestDepth = 32;

    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerRewardInfo.txt";

    /// <summary>The `Reward` table.</summary>
    public Dictionary<int, RewardInfo> dc_rewards = new();

    /// <summary>The map-progress record; kept, not read.</summary>
    public PlayerMap playerMap = new();
    public PlayerRewardInfos RewardInfos = new();

    /// <summary>Reward id → its draw state in `playerRewardInfos`.</summary>
    public Dictionary<int, PlayerRewardInfo> dc_playerRewardInfo = new();

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SaveRewardInfo() => EncryptMgr.Save(RewardInfos, savePath ??= PlayerInfo_Url);
}
