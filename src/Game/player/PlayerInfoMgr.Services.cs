using Game.framework;

namespace Game.player;

public sealed partial class PlayerInfoMgr
{
    /// <summary>
    /// Once the record is loaded, the audio and the damage numbers follow the player's own
    /// switches (`MusicSetInfo`, `HurtSetting`); before that nothing but scene music plays.
    /// </summary>
    void ConnectServices()
    {
        MusicMgr.GetInstance().MusicSetInfoSource = () => playerInfo.MusicSetInfo;
        CommonTipsMgr.GetInstance().HurtSettingSource = () => playerInfo.HurtSetting;
    }
}
