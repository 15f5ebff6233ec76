using System.Globalization;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The attribute record "PlayerAttr.txt" and the attribute recalculation: one source block per
/// kind of source, assembled into the final block that the player fighter, the record and the
/// combat power use. The source blocks live in memory only.
/// </summary>
public sealed partial class PlayerAttrMgr : BaseManager<PlayerAttrMgr>
{
    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerAttr.txt";

    public PlayerAttrInfo playerAttrInfo = new();

    /// <summary>The final block before the permanent attribute buffs and the percentage step.</summary>
    public BaseAttrInfo playerAttrInfoNoPre = new();

    /// <summary>The record's non-combat block (the same object).</summary>
    public NotFightAttrInfo PlayerNotFightAttr;

    public BaseAttrInfo EquipAttr = new();

    /// <summary>Buffs granted by worn equipment.</summary>
    public List<int> EquipShenLianBuff = [];
    public BaseAttrInfo LevelAttr = new();
    public BaseAttrInfo ReamlLevelAttr = new();
    public BaseAttrInfo AddLittleAttr = new();
    public BaseAttrInfo SkillAttr = new();
    public BaseAttrInfo LingGenAttr = new();
    public BaseAttrInfo EquipStrongAttr = new();
    public BaseAttrInfo FabaoAttr = new();
    public BaseAttrInfo LingQiAttr = new();

    /// <summary>Made empty and never filled.</summary>
    public Dictionary<int, List<SkillProAddStruct>> dc_ProGroup = new();

    /// <summary>Skill id → the record's entry.</summary>
    public Dictionary<int, SkillAttrInfo> dc_SkillAttrInfo = new();
    public Dictionary<int, ShenQiAttrInfo> dc_ShenQiAttrInfo = new();
    public Dictionary<int, LingQiAttrInfo> dc_LingQiAttrInfo = new();

    /// <summary>Spiritual-root level → skill id.</summary>
    public Dictionary<int, int> dc_LingGenSkillLock = new();

    /// <summary>The attack skill of the weapon or the suit; 0 without a weapon.</summary>
    public int SkillAtk;

    /// <summary>The player's combat power; 0 at each start.</summary>
    public int power;

    /// <summary>The player fighter, taken from the director by <see cref="InitPlayerAttr"/>.</summary>
    public IPlayerFighter? PlayerControl;

    public PlayerAttrMgr() => PlayerNotFightAttr = playerAttrInfo.NotFightAttrInfo;

    // Record (loading and upgrades: PlayerAttrMgr.Record.cs).

    string? savePath;

    /// <summary>Saves the attribute record (its path made once per world: the timed buffs save often).</summary>
    public void SavePlayerAttr() => EncryptMgr.Save(playerAttrInfo, savePath ??= PlayerInfo_Url);

    public int GetShenQiLevel(int id) => dc_ShenQiAttrInfo.TryGetValue(id, out var e) ? e.Level : 0;

    public int GetLingQiLevel(int id) => dc_LingQiAttrInfo.TryGetValue(id, out var e) ? e.Level : 0;

    public int GetFabaoLevel() => playerAttrInfo.FaBaoInfo.Level;

    // Attribute ids, for the attribute screens.

    /// <summary>The field of ids 11-24, 44-46, 51-53 and 61-70; 0 for any other id.</summary>
    public long GetAttrByType(BaseAttrInfo block, E_Player_Attr_type type) => type switch
    {
        E_Player_Attr_type.FaBaoHpPre => block.FaBaoHpPre,
        E_Player_Attr_type.FaBaoAtkPre => block.FaBaoAtkPre,
        E_Player_Attr_type.FaBaoDefPre => block.FaBaoDefPre,
        E_Player_Attr_type.HpPre => block.HpPre,
        E_Player_Attr_type.AtkPre => block.AtkPre,
        E_Player_Attr_type.DefPre => block.DefPre,
        _ => block.GetAttrByType((int)type),
    };

    public AttrAddStruct CreateAttrStruct(BaseAttrInfo block, E_Player_Attr_type type) =>
        new() { Type = (int)type, Num = GetAttrByType(block, type) };

    public AttrAddStruct CreateAttrStruct(E_Player_Attr_type type, int num) => new((int)type, num);

    public AttrAddStructAddShow CreateAttrStructAddShow(BaseAttrInfo block, E_Player_Attr_type type, int addnum) =>
        new() { attrAddStruct = CreateAttrStruct(block, type), addnum = addnum };

    /// <summary>The display name of an attribute id; "" for 0. A missing row fails.</summary>
    public string GetAttrName(int type) => type == 0 ? "" : GameSheetMgr.dc_attrInfo[type].Name ?? "";

    /// <summary>A few named values of the player; any other name read as a number. Nothing calls it.</summary>
    public long GetAttrByName(string name, int prama1) => name switch
    {
        "SkillLv" => dc_SkillAttrInfo.TryGetValue(prama1, out var s) ? s.SkillLv : 0,
        "Reaml" => PlayerNotFightAttr.Reaml,
        "Hp" => playerAttrInfo.AttrInfo.Hp,
        "Def" => playerAttrInfo.AttrInfo.Def,
        "Atk" => playerAttrInfo.AttrInfo.Atk,
        _ => int.Parse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
    };

    // Recalculation: the source blocks in PlayerAttrMgr.Sources.cs, the final block in PlayerAttrMgr.Final.cs.
}
