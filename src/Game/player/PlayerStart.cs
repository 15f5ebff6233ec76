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
    public static PlayerStartOutcome Run(Func<IReadOnlyList<RecordLoad>, bool>? beginAgain = null)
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
            PlayerAttrMgr.GetInstance().Init();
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
