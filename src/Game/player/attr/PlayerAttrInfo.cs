using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The attribute record, "PlayerAttr.txt": skills, the non-combat block, the stored attribute
/// blocks of the nascent soul, elixirs, herbs and the natal treasure, the primordial spirit,
/// attribute points, enhancement levels, the equipment page, today's divination buffs,
/// artifacts, spirit weapons and the final block of the last recalculation.
/// </summary>
public sealed class PlayerAttrInfo
{
    public List<SkillAttrInfo> HasSkillAttrInfo = [];

    /// <summary>The final block of the last recalculation; its head held the non-combat values in old records.</summary>
    public BaseAttrInfo AttrInfo = new();

    /// <summary>The live non-combat block (`PlayerAttrMgr.PlayerNotFightAttr` is this object).</summary>
    public NotFightAttrInfo NotFightAttrInfo = new();

    /// <summary>Gained by refining the nascent soul.</summary>
    public BaseAttrInfo ReamlBaby = new();
    public int ReamlBabyTime;
    public int ReamlBabyUpTime;

    /// <summary>Gained from elixirs.</summary>
    public BaseAttrInfo JiaYaoAttr = new();

    /// <summary>Gained from herbs.</summary>
    public BaseAttrInfo GrassAttr = new();

    /// <summary>The natal treasure's block before its own percentages.</summary>
    public BaseAttrInfo FaBaoAttr = new();
    public BenMingFaBaoInfo FaBaoInfo = new();

    /// <summary>Materials fed to the natal treasure (x item id, y count).</summary>
    public List<DoubleInt> FaBaoMaterialInfo = [];
    public YuanShenInfo yuanShenInfo = new();

    // Kept in the file; the live values are in NotFightAttrInfo.
    public int AtkSpeedLv;
    public int Reaml;
    public int LingGen;
    public int LingGenLv;
    public int MeiLi;
    public int QiYun;
    public int[] ElementAtkPro = [2000, 2000, 2000, 2000, 2000];

    /// <summary>Unspent attribute points.</summary>
    public int pointnum_leave;

    /// <summary>Points spent on constitution, bones, strength.</summary>
    public int[] pointnum = new int[3];

    /// <summary>Enhancement level per slot: weapon, clothes, ring, necklace, belt, shoes.</summary>
    public int[] equipStrongAttrLv = new int[6];

    /// <summary>The active equipment page, 1 to 6.</summary>
    public int EquipSheetIndex = 1;

    /// <summary>Buffs granted by today's divination.</summary>
    public List<int> DivinationBuffs = [];
    public List<ShenQiAttrInfo> ShenQiAttrInfos = [];
    public List<LingQiAttrInfo> LingQiAttrInfos = [];

    /// <summary>Item id of the weapon worn on the active page; 0 = none.</summary>
    public int WeaponId;

    /// <summary>The most attributes elixirs can still give.</summary>
    public BaseAttrInfo DanYaoAttrrMax = new();
    public int ReamlBabyAttrMax;
    public int ReamlBabyAttrNow;

    // Upgrade flags of records written by earlier versions: 0 = the step has not run yet.
    // A file without the key is such a record; a new record sets them to 1 before its first save.
    public int isdanyaoreset3;
    public int isresetlinggenskill;
    public int isnotsetnotfightattr1;
}

/// <summary>A skill the player has, learned or not.</summary>
public sealed class SkillAttrInfo
{
    public int SkillID;
    public int SkillLv;

    /// <summary>The skill is equipped or active.</summary>
    public bool IsUse;

    public SkillAttrInfo()
    {
    }

    public SkillAttrInfo(int SkillID, int SkillLv, bool IsUse)
    {
        this.SkillID = SkillID;
        this.SkillLv = SkillLv;
        this.IsUse = IsUse;
    }
}

/// <summary>A spirit weapon (table "LingBao").</summary>
public sealed class LingQiAttrInfo
{
    public int ID;
    public bool IsOpen;
    public int Level;
}

/// <summary>An artifact (table "ShenQi").</summary>
public sealed class ShenQiAttrInfo
{
    public int ID;
    public int Level;
    public int Exp;
    public bool IsOpen;

    /// <summary>The attributes the artifact gives.</summary>
    public BaseAttrInfo baseAttrInfo = new();
}

/// <summary>The primordial spirit.</summary>
public sealed class YuanShenInfo
{
    public int Level;
    public int Exp;
    public int[] Talent = new int[2];

    /// <summary>The attributes the primordial spirit gives.</summary>
    public BaseAttrInfo attrInfo = new();

    /// <summary>Rewards kept from the spirit's idle run.</summary>
    public List<ItemInfo> yuanShenHangupItems = [];
}

/// <summary>The natal treasure.</summary>
public sealed class BenMingFaBaoInfo
{
    public int ID;
    public string? Name;
    public int Level;
    public int Exp;
    public int[] SkillId = new int[6];
    public int[] SkillLv = new int[6];
    public int[] ItemChoose = new int[5];
}
