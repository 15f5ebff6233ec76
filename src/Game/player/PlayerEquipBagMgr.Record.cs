using Engine;
using Game.framework;

namespace Game.player;

public sealed partial class PlayerEquipBagMgr
{
    /// <summary>Loads the record, or creates an empty one and saves it. Runs before `PlayerInfoMgr.Init`.</summary>
    public void Init()
    {
        if (RecordExists(PlayerInfo_Url))
        {
            playerEquipBagInfo = EncryptMgr.Load<PlayerEquipBagInfo>(PlayerInfo_Url);
            // "Equips": null reads as an empty bag, never as a missing list.
            playerEquipBagInfo.Equips ??= [];
        }
        else
        {
            playerEquipBagInfo = new PlayerEquipBagInfo();
            SavePlayerEquipBagInfo();
        }
    }

    /// <summary>
    /// True when the record file or its backup is there: a record whose file went missing but
    /// whose backup survived is loaded from the backup, never started again as a new game.
    /// </summary>
    internal static bool RecordExists(string path) => File.Exists(path) || File.Exists(AtomicFile.BackupPath(path));
}
