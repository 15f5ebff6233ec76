using Game.framework;

namespace Game.player;

/// <summary>
/// The equipment bag's record, "PlayerEquipBagInfo.txt". The player manager works on its
/// list directly (`PlayerInfoMgr.PlayerEquips` is the same list).
/// </summary>
public sealed partial class PlayerEquipBagMgr : BaseManager<PlayerEquipBagMgr>
{
    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerEquipBagInfo.txt";

    public PlayerEquipBagInfo playerEquipBagInfo = new();

    // Init: PlayerEquipBagMgr.Record.cs.

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SavePlayerEquipBagInfo() => EncryptMgr.Save(playerEquipBagInfo, savePath ??= PlayerInfo_Url);
}
