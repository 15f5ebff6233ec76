namespace Game.player;

/// <summary>
/// The player's non-combat attributes. The switches (`IsYuanShen...`) are sums: a buff that
/// grants one adds its amount and takes it off again when removed, so a switch is on while
/// its sum is above 0. The operations are in NotFightAttrInfoMath.cs.
/// </summary>
public sealed partial class NotFightAttrInfo
{
    public int Level;
    public int Reaml;
    public int AtkSpeedLv;
    public int LingGen;
    public int LingGenLv;
    public int LingLiMaxAdd;
    public int LingLiRecovery;
    public int LingLiRecoveryPre;
    public int MeiLi;
    public int QiYun;
    public int FaBaoAtkSpeed;
    public int YuanShenAtkSpeed;
    public int YuanShenAtkLevel;
    public int YuanShenHpPre;
    public int YuanShenDefPre;
    public int YuanShenHangUpExp;
    public int YuanShenHangUpHunPo;
    public int YuanShenHangUpEquip;
    public int YuanShenHangUpTime;
    public int IsYuanShenHangup;
    public int IsYuanShenHangupSpeed;
    public int IsYuanShenUseEquip;
    public int IsYuanShenUseSkill;
    public int IsYuanShenFight;
    public int YuanShenFightSpeed;
}
