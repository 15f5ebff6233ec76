using Game.framework;

namespace Game.player;

/// <summary>How a start of the player state ended.</summary>
public enum PlayerStartOutcome
{
    /// <summary>Every record came from its file or its backup, or is a new game.</summary>
    Started,

    /// <summary>Started, with a new record in place of each damaged one (their files were kept aside).</summary>
    StartedWithNewRecords,

    /// <summary>Some record could not be read and the player chose not to begin it again; nothing was started or changed.</summary>
    Declined,
}

/// <summary>
/// Starts the player state: all seven records are read first (<see cref="PlayerRecords.LoadAll"/>),
/// then the managers start in the bootstrap order with their saves held, and only when every one
/// has started are the records written. A start that throws writes nothing.
/// </summary>
public static class PlayerStart
{
    /// <param name="beginAgain">
    /// Asked, with the records that could not be read from their file nor their backup, whether
    /// those records start again as new ones (their damaged files are kept aside). Null begins
    /// them again without asking.
    /// </param>
    /// <param name="afterPlayerInfo">Runs right after the player record's manager started (the bootstrap empties the object pools there).</param>
    /// <param name="afterPlayerAttr">Runs right after the attribute manager started (the bootstrap starts the NPC events there).</param>
    public static PlayerStartOutcome Run(Func<IReadOnlyList<RecordLoad>, bool>? beginAgain = null, Action? afterPlayerInfo = null, Action? afterPlayerAttr = null)
    {
        var records = PlayerRecords.GetInstance();
        var loads = records.LoadAll();
        var damaged = loads.Where(static l => l.Source == RecordSource.Damaged).ToList();
        if (damaged.Count > 0 && beginAgain != null && !beginAgain(damaged))
        {
            records.Abort(failed: false);
            return PlayerStartOutcome.Declined;
        }
        try
        {
            PlayerMapMgr.GetInstance().Init();
            RewardDataMgr.GetInstance().Init();
            PlayerEquipBagMgr.GetInstance().Init();
            PlayerInfoMgr.GetInstance().Init();
            afterPlayerInfo?.Invoke();
            PlayerAttrMgr.GetInstance().Init();
            afterPlayerAttr?.Invoke();
            DailyInfoMgr.GetInstance().Init();
            TimerMgr.GetInstance().Init();
            PlayerTaskMgr.GetInstance().Init();
        }
        catch
        {
            records.Abort();
            throw;
        }
        records.Commit();
        return damaged.Count > 0 ? PlayerStartOutcome.StartedWithNewRecords : PlayerStartOutcome.Started;
    }
}
