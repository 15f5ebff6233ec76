namespace Game.player;

/// <summary>Draw states of the stateful draw rules, "PlayerRewardInfo.txt".</summary>
public sealed class PlayerRewardInfos
{
    public List<PlayerRewardInfo> playerRewardInfos = [];
}

/// <summary>The draw state of one reward id.</summary>
public sealed class PlayerRewardInfo
{
    /// <summary>Reward id.</summary>
    public int ID;

    /// <summary>Draws made under the counting rules (5 and 6).</summary>
    public int DropTime;

    /// <summary>Per entry, the pieces left in the bag of the group rules (4 and 15).</summary>
    public int[] GroupNum = [];
}
