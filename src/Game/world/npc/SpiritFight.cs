using Game.battle;
using Game.player;

namespace Game.world;

/// <summary>The spirit pop-up's fight: the director fights this spirit, then its event enters the fight map.</summary>
public static class SpiritFight
{
    public static void Start(HuangQuanMonstorInfo record)
    {
        SceneDataMgr.GetInstance().huangQuanMonstorInfo = record;
        EventMrg.GetInstance().ExecEvent(record.EventId);
    }
}
