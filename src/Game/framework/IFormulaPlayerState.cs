namespace Game.framework;

/// <summary>
/// What the formula variables read from the player's records: the attribute record (natal
/// treasure, spiritual root, spirit weapons) and the daily record.
/// </summary>
public interface IFormulaPlayerState
{
    /// <summary>`FaBaoInfo.Level` of the attribute record ("BenMingLv").</summary>
    int GetFabaoLevel();

    /// <summary>`LingGenLv` of the player's non-combat attributes ("LingGenLv").</summary>
    int LingGenLv { get; }

    /// <summary>`Level` of the spirit weapon with that id, 0 when the player has none ("LingQiTenLevel").</summary>
    int GetLingQiLevel(int id);

    /// <summary>Divination re-rolls today, from the daily record ("GaiMingCount").</summary>
    int GaiMingCount { get; }

    /// <summary>Refinements added to the alchemy batch in progress, from the daily record ("XianDanTime").</summary>
    int XianDanTime { get; }
}
