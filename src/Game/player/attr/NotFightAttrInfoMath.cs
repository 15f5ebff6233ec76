/*
 * Applies attribute lines and whole blocks to the player's non-combat sums, changing the left
 * operand in place. A line goes through an operator into AddLine, which picks the field by id; the
 * same operator then tells the director when the line's id is IsYuanShenFight. Because the
 * operators return the very block they were given, a caller who needs the old values must call
 * Clone first. A line is undone by subtracting one with the same id and amount.
 */
using Game.config;

namespace Game.player;

/// <summary>Lines into and out of the non-combat block.</summary>
public sealed partial class NotFightAttrInfo
{
    /// <summary>
    /// Adds the line's low 32 bits to the field of its id in place and returns the block; a
    /// line of `IsYuanShenFight` then brings the primordial-spirit hero into the battle.
    /// </summary>
    public static NotFightAttrInfo operator +(NotFightAttrInfo n, AttrAddStruct line)
    {
        // The sum is changed before the director is called, so code reached from that call already
        // sees the new IsYuanShenFight value.
        n.AddLine(line.Type, unchecked((int)line.Num));
        if (line.Type == (int)E_Player_Attr_type.IsYuanShenFight)
            PlayerSeams.Director.CreateYuanShenHero();
        return n;
    }

    /// <summary>Takes the line out in place and returns the block; `IsYuanShenFight` withdraws the hero.</summary>
    public static NotFightAttrInfo operator -(NotFightAttrInfo n, AttrAddStruct line)
    {
        // The amount is cut to 32 bits first and negated afterwards, so it cancels what + added
        // even for large values: 4294967301 goes in as 5 and comes out as -5.
        n.AddLine(line.Type, unchecked(-(int)line.Num));
        if (line.Type == (int)E_Player_Attr_type.IsYuanShenFight)
            PlayerSeams.Director.GoDownYuanShenHero();
        return n;
    }

    /// <summary>Adds every field of M but `LingGen` into N in place and returns N.</summary>
    public static NotFightAttrInfo operator +(NotFightAttrInfo n, NotFightAttrInfo m)
    {
        // Merging blocks only sums fields. It makes no director call, even when IsYuanShenFight
        // changes; that happens only for single lines.
        unchecked
        {
            n.Level += m.Level;
            n.Reaml += m.Reaml;
            n.AtkSpeedLv += m.AtkSpeedLv;
            // LingGen is skipped before this step, so n keeps its own value; AddLine has no case
            // for it either.
            n.LingGenLv += m.LingGenLv;
            n.LingLiMaxAdd += m.LingLiMaxAdd;
            n.LingLiRecovery += m.LingLiRecovery;
            n.LingLiRecoveryPre += m.LingLiRecoveryPre;
            n.MeiLi += m.MeiLi;
            n.QiYun += m.QiYun;
            n.FaBaoAtkSpeed += m.FaBaoAtkSpeed;
            n.YuanShenAtkSpeed += m.YuanShenAtkSpeed;
            n.YuanShenAtkLevel += m.YuanShenAtkLevel;
            n.YuanShenHpPre += m.YuanShenHpPre;
            n.YuanShenDefPre += m.YuanShenDefPre;
            n.YuanShenHangUpExp += m.YuanShenHangUpExp;
            n.YuanShenHangUpHunPo += m.YuanShenHangUpHunPo;
            n.YuanShenHangUpEquip += m.YuanShenHangUpEquip;
            n.YuanShenHangUpTime += m.YuanShenHangUpTime;
            n.IsYuanShenHangup += m.IsYuanShenHangup;
            n.IsYuanShenHangupSpeed += m.IsYuanShenHangupSpeed;
            n.IsYuanShenUseEquip += m.IsYuanShenUseEquip;
            n.IsYuanShenUseSkill += m.IsYuanShenUseSkill;
            n.IsYuanShenFight += m.IsYuanShenFight;
            n.YuanShenFightSpeed += m.YuanShenFightSpeed;
            return n;
        }
    }

    /// <summary>A copy of every field except `AtkSpeedLv` and `YuanShenHangUpHunPo` (those are 0).</summary>
    public NotFightAttrInfo Clone()
    {
        // The fields are plain ints, so a memberwise copy shares nothing with this block. A newly
        // added int field is copied here without further work, but needs its own line in the block
        // + and its own case in AddLine.
        var c = (NotFightAttrInfo)MemberwiseClone();
        c.AtkSpeedLv = 0;
        c.YuanShenHangUpHunPo = 0;
        return c;
    }

    /// <summary>
    /// Adds a signed amount to the field of one id; subtraction arrives as a negative v. An id
    /// without a case changes nothing and raises no error. Sums wrap on overflow, which keeps
    /// adding and then removing a line exact.
    /// </summary>
    void AddLine(int type, int v)
    {
        unchecked
        {
            switch ((E_Player_Attr_type)type)
            {
                case E_Player_Attr_type.Level: Level += v; break;
                case E_Player_Attr_type.Reaml: Reaml += v; break;
                case E_Player_Attr_type.LingGenLv: LingGenLv += v; break;
                case E_Player_Attr_type.LingLiMaxAdd: LingLiMaxAdd += v; break;
                case E_Player_Attr_type.LingLiRecovery: LingLiRecovery += v; break;
                case E_Player_Attr_type.LingLiRecoveryPre: LingLiRecoveryPre += v; break;
                case E_Player_Attr_type.MeiLi: MeiLi += v; break;
                case E_Player_Attr_type.QiYun: QiYun += v; break;
                case E_Player_Attr_type.AtkSpeedLv: AtkSpeedLv += v; break;
                // BaseAttrInfo has a field for this id too, so a line applied to both blocks
                // counts in each.
                case E_Player_Attr_type.FaBaoAtkSpeed: FaBaoAtkSpeed += v; break;
                case E_Player_Attr_type.YuanShenAtkSpeed: YuanShenAtkSpeed += v; break;
                case E_Player_Attr_type.YuanShenHpPre: YuanShenHpPre += v; break;
                case E_Player_Attr_type.YuanShenDefPre: YuanShenDefPre += v; break;
                case E_Player_Attr_type.YuanShenHangUpExp: YuanShenHangUpExp += v; break;
                case E_Player_Attr_type.YuanShenHangUpHunPo: YuanShenHangUpHunPo += v; break;
                case E_Player_Attr_type.YuanShenHangUpEquip: YuanShenHangUpEquip += v; break;
                case E_Player_Attr_type.YuanShenHangUpTime: YuanShenHangUpTime += v; break;
                case E_Player_Attr_type.IsYuanShenHangup: IsYuanShenHangup += v; break;
                case E_Player_Attr_type.IsYuanShenHangupSpeed: IsYuanShenHangupSpeed += v; break;
                case E_Player_Attr_type.IsYuanShenUseEquip: IsYuanShenUseEquip += v; break;
                case E_Player_Attr_type.IsYuanShenUseSkill: IsYuanShenUseSkill += v; break;
                case E_Player_Attr_type.YuanShenAtkLevel: YuanShenAtkLevel += v; break;
                case E_Player_Attr_type.IsYuanShenFight: IsYuanShenFight += v; break;
                case E_Player_Attr_type.YuanShenFightSpeed: YuanShenFightSpeed += v; break;
            }
        }
    }
}
