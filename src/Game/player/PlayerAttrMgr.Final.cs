using System.Globalization;
using Game.config;
using Game.framework;

namespace Game.player;

// The final attribute block: every source in its fixed order, the permanent attribute buffs,
// the percentage step and the combat power. A change of any source ends in ResetPlayerAttr.
public sealed partial class PlayerAttrMgr
{
    /// <summary>Buff effect code of the permanent attribute buffs.</summary>
    const int ChangeAttrForeverEffect = 1;

    /// <summary>Buff effect code of the buffs that add to the realm's block.</summary>
    const int AddReamlAttrEffect = 29;

    /// <summary>A permanent attribute buff of this effect type takes its line away.</summary>
    const int SubtractEffectType = 1;

    /// <summary>The "MonsterAttr" row whose block helps the player through the tutorial.</summary>
    const int TutorialAttrRow = 2;

    /// <summary>The first recalculation of a start; called by the player fighter.</summary>
    public void InitPlayerAttr()
    {
        PlayerControl = PlayerSeams.Fighter;
        CalculateAllBuff();
        CalculateLevelAttr();
        CalculateLittleAttr();
        CalculateEquipAttr();
        CalculateReamlAttr();
        CalculateLingGenAttr();
        CalculateSkillAttr();
        CalculateEquipStrongAttr();
        CalculateFaBaoAttr();
        CalculateLingQiAttr();
        ResetPlayerAttr();
    }

    public void CalculateAllBuff()
    {
        CalculateDivinationBuffs();
        PlayerControl?.ExecAllBuff();
        PlayerControl?.CalculateAllBuffAttrForever();
    }

    /// <summary>Today's divination buffs go back on the player fighter, not executed.</summary>
    public void CalculateDivinationBuffs()
    {
        if (PlayerControl is not { } fighter)
            return;
        foreach (var buffid in playerAttrInfo.DivinationBuffs)
            fighter.AddBuff(buffid, 0, true, false);
    }

    BaseAttrInfo? finalBlock;

    /// <summary>Assembles the final block from every source in its fixed order.</summary>
    public void CalculatePlayerAttr()
    {
        var r = playerAttrInfo;
        var n = PlayerNotFightAttr;
        var fighter = PlayerControl;

        // The manager's own final block, emptied and summed again in place each time: the fighter
        // and the record hold it, and read it only after the recalculation.
        var b = (finalBlock ??= new BaseAttrInfo()).CopyFrom(BaseAttrInfo.Empty);
        b.AtkSpeed = n.AtkSpeedLv;
        b.Add(EquipAttr).Add(LevelAttr).Add(AddLittleAttr).Add(SkillAttr).Add(ReamlLevelAttr).Add(LingGenAttr).Add(EquipStrongAttr)
            .Add(r.ReamlBaby).Add(r.JiaYaoAttr).Add(r.GrassAttr).Add(FabaoAttr).Add(LingQiAttr).Add(r.yuanShenInfo.attrInfo);
        if (fighter != null)
            b.Add(fighter.BuffAttrForever);
        foreach (var artifact in r.ShenQiAttrInfos)
            b.Add(artifact.baseAttrInfo);
        if (PlayerRecord.GuildStep == 1 && GameSheetMgr.dc_monsterAttr[TutorialAttrRow].Attr is { } tutorial)
            b.Add(tutorial);

        var speedLevels = GameSheetMgr.dc_speedConsume.Count;
        if (b.AtkSpeed > speedLevels)
            b.AtkSpeed = speedLevels;

        if (fighter != null)
            fighter.nowAttrInfo = b;
        playerAttrInfoNoPre.CopyFrom(b);

        if (fighter != null)
        {
            foreach (var buff in fighter.SheetBuffsOfEffect(ChangeAttrForeverEffect))
            {
                var line = new AttrAddStruct
                {
                    Type = int.Parse(buff.Param1 ?? "", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
                    Num = FormulaSeam.Current.PlayerAttrFormulaTranslate(buff.Param2 ?? "", buff.ID, buff.BuffShowTypeSkill),
                };
                if (buff.EffectType == SubtractEffectType)
                    b -= line;
                else
                    b += line;
            }
        }

        ApplyPercentages(b, n.Level);

        var newPower = unchecked((int)BaseAttrInfo.Power(Hero.PowerRate ?? new BaseAttrInfo(), b, LevelAttr));
        if (power < newPower && DailyInfoMgr.GetInstance().islixian)
            PlayerModelTips.Current.CreatePowerTips(unchecked(newPower - power).ToString(CultureInfo.InvariantCulture));
        power = newPower;
        r.AttrInfo = b;
    }

    /// <summary>
    /// The whole-block rates on attack, defence and HP (the realm-and-level part also gets its own
    /// rates, always at the rebirth-0 per-level gains), then the element rates. Single precision.
    /// </summary>
    void ApplyPercentages(BaseAttrInfo b, int level)
    {
        var r0 = GameSheetMgr.dc_Reincarnation[0];
        var reaml = ReamlLevelAttr;
        unchecked
        {
            var atkBase = reaml.Atk + level * r0.Atk;
            var defBase = reaml.Def + level * r0.Def;
            var hpBase = (int)reaml.Hp + level * r0.Hp;
            b.Atk = Saturate.ToInt((b.AllAtkPre / 10000f + 1) * b.Atk + b.AtkPre / 10000f * atkBase);
            b.Def = Saturate.ToInt((b.AllDefPre / 10000f + 1) * b.Def + b.DefPre / 10000f * defBase);
            b.Hp = Saturate.ToInt((b.AllHpPre / 10000f + 1) * b.Hp + b.HpPre / 10000f * hpBase);
            for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
            {
                b.ElementAtk[i] += Rate(b.ElementAtkPre[i], b.ElementAtk[i]);
                b.ElementDef[i] += Rate(b.ElementDefPre[i], b.ElementDef[i]);
            }
        }
    }

    /// <summary>Recalculates, saves, hands the block to the fighter, fires `UpdatePower` and `UpDatePlayerAttr`.</summary>
    public void ResetPlayerAttr()
    {
        CalculatePlayerAttr();
        SavePlayerAttr();
        if (PlayerControl != null)
            PlayerControl.nowAttrInfo = playerAttrInfo.AttrInfo;
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdatePower, power);
        events.EventTrigger(EventDefine.UpDatePlayerAttr);
    }

    public void UpDateEquipAttr()
    {
        CalculateEquipAttr();
        ResetPlayerAttr();
    }

    public void UpDateSkillAttr()
    {
        CalculateSkillAttr();
        ResetPlayerAttr();
    }

    public void UpDateLittleAttr()
    {
        CalculateLittleAttr();
        ResetPlayerAttr();
    }

    public void UpDateLevelAttr()
    {
        CalculateLevelAttr();
        ResetPlayerAttr();
    }

    public void UpDateReamlAttr()
    {
        CalculateReamlAttr();
        ResetPlayerAttr();
    }

    public void UpDateEquipStrongAttr()
    {
        CalculateEquipStrongAttr();
        ResetPlayerAttr();
    }

    public void UpDateLingGenAttr()
    {
        CalculateLingGenAttr();
        ResetPlayerAttr();
    }

    public void UpDateLingQiAttr()
    {
        CalculateLingQiAttr();
        ResetPlayerAttr();
    }

    public void UpDateFaBaoAttr()
    {
        CalculateFaBaoAttr();
        if (PlayerControl != null)
            PlayerControl.fabaoAttrInfo = FabaoAttr;
        ResetPlayerAttr();
    }

    public void UpDateReamlBabyAttr()
    {
        ResetPlayerAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateReamlBabyAttr);
    }

    public void UpDateAtkSpeedLevelAttr() => ResetPlayerAttr();

    public void UpDateShenQiAttr() => ResetPlayerAttr();
}
