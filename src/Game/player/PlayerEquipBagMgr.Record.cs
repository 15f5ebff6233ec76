using Engine;
using Game.framework;

namespace Game.player;

public sealed partial class PlayerEquipBagMgr
{
    /// <summary>Loads the record, or creates an empty one and saves it. Runs before `PlayerInfoMgr.Init`.</summary>
    public void Init()
    {
        if (PlayerRecords.GetInstance().Open<PlayerEquipBagInfo>(PlayerInfo_Url, out _) is { } loaded)
        {
            playerEquipBagInfo = loaded;
        }
        else
        {
            playerEquipBagInfo = new PlayerEquipBagInfo();
            SavePlayerEquipBagInfo();
        }
    }
}
