using Game.framework;

namespace Game.player;

/// <summary>
/// What the formula variables read from the player's records, straight from the attribute and
/// daily managers of the current world. The attribute manager registers it when it starts.
/// </summary>
public sealed class PlayerFormulaState : IFormulaPlayerState
{
    public static readonly PlayerFormulaState Instance = new();

    public int GetFabaoLevel() => PlayerAttrMgr.GetInstance().GetFabaoLevel();

    public int LingGenLv => PlayerAttrMgr.GetInstance().PlayerNotFightAttr.LingGenLv;

    public int GetLingQiLevel(int id) => PlayerAttrMgr.GetInstance().GetLingQiLevel(id);

    public int GaiMingCount => DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount;

    public int XianDanTime => DailyInfoMgr.GetInstance().dailyInfo.XianDanTime;
}
