using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>The rate steps of a fighter's attribute assembly, in single precision, truncated.</summary>
public static class AttrRates
{
    /// <summary>
    /// For the player first the level and realm part of attack, defence and HP (at the rebirth-0
    /// per-level gains), then the whole-block rates, then the element rates, in place.
    /// </summary>
    public static void Apply(BaseAttrInfo a, bool player)
    {
        unchecked
        {
            if (player)
            {
                var attr = PlayerAttrMgr.GetInstance();
                var level = attr.PlayerNotFightAttr.Level;
                var r = attr.ReamlLevelAttr;
                GameSheetMgr.dc_Reincarnation.TryGetValue(0, out var t);
                AddLevelRealm(a, level, r, t ?? new Reincarnation());
            }
            a.Atk = Saturate.ToInt((1 + a.AllAtkPre / 10000f) * a.Atk);
            a.Def = Saturate.ToInt((1 + a.AllDefPre / 10000f) * a.Def);
            a.Hp = Saturate.ToLong((1 + a.AllHpPre / 10000f) * a.Hp);
            for (var e = 0; e < BaseAttrInfo.ElementCount; e++)
            {
                a.ElementAtk[e] += Saturate.ToInt(a.ElementAtkPre[e] / 10000f * a.ElementAtk[e]);
                a.ElementDef[e] += Saturate.ToInt(a.ElementDefPre[e] / 10000f * a.ElementDef[e]);
            }
        }
    }

    /// <summary>`Atk` += (`AtkPre` / 10000) · (R.`Atk` + L · T.`Atk`), and the same for `Def` and `Hp`.</summary>
    public static void AddLevelRealm(BaseAttrInfo a, int level, BaseAttrInfo r, Reincarnation t)
    {
        unchecked
        {
            a.Atk += Saturate.ToInt(a.AtkPre / 10000f * (r.Atk + (long)level * t.Atk));
            a.Def += Saturate.ToInt(a.DefPre / 10000f * (r.Def + (long)level * t.Def));
            a.Hp += Saturate.ToLong(a.HpPre / 10000f * (r.Hp + (long)level * t.Hp));
        }
    }
}
