using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// The herb garden's plots: herbs bought with the garden's aura, saved per plot and put back on
// the next visit.
public sealed partial class SceneDataMgr
{
    public const int SpecialHerbId = 103017;
    public const string NoAuraText = "观内灵气不足，不能生成灵草！";

    /// <summary>World positions of the herb garden's plots; the last is the special herb's.</summary>
    public Vector3[] grasspos = new Vector3[10];

    /// <summary>Per plot: x the plot, y 1 while taken.</summary>
    public List<DoubleInt> grasspos_isuse { get; } = new();

    /// <summary>Saved herbs still to be restored: x the plot, y the creature.</summary>
    public List<DoubleInt> HasMonsterIds { get; } = new();

    int LastPlot => MapRecord.wzgMonstorInfos.Length - 1;

    void ResetGardenPlots()
    {
        grasspos_isuse.Clear();
        for (var i = 0; i < grasspos.Length; i++)
            grasspos_isuse.Add(new DoubleInt(i, 0));
    }

    /// <summary>The saved herbs of the garden, in plot order, to come back before any new one.</summary>
    void RestoreGarden()
    {
        HasMonsterIds.Clear();
        var saved = MapRecord.wzgMonstorInfos;
        for (var i = 0; i < saved.Length; i++)
        {
            if (saved[i] != 0)
                HasMonsterIds.Add(new DoubleInt(i, saved[i]));
        }
    }

    Creature? Definition(int id)
    {
        if (dc_id_to_creatureinfo.TryGetValue(id, out var def))
            return def;
        if (!GameSheetMgr.dc_Creature.TryGetValue(id, out var row))
            return null;
        def = row.Clone();
        def.Type = (int)E_Creature_Type.Boss;
        CreateMonsterAttr(def);
        dc_id_to_creatureinfo[id] = def;
        return def;
    }

    /// <summary>
    /// The next herb: a saved one first (free), else one bought with the garden's aura by the
    /// highest tier the aura and the unlocked tiers allow. Nothing is paid unless the herb has a
    /// plot to stand on and the aura covers its price.
    /// </summary>
    public Creature? CreateMonstorWuZhuangGuan()
    {
        if (HasMonsterIds.Count > 0)
            return Definition(HasMonsterIds[0].y);
        var daily = DailyInfoMgr.GetInstance();
        var aura = daily.dailyInfo.WZGLingQiNum;
        var tiers = GameSheetMgr.dc_GrassFresh;
        if (!tiers.TryGetValue(1, out var first) || aura < first.AuraLimit)
        {
            CommonTipsMgr.CreateTips(NoAuraText);
            return null;
        }
        var key = 1;
        foreach (var (k, row) in tiers)
        {
            if (k <= PlayerRecord.GrassLockPos && aura > row.AuraLimit)
                key = k;
        }
        var tier = tiers[key];
        var rates = tier.CreateRate ?? [];
        var pick = MyMethod.GetInstance();
        var index = MapRecord.is_rsg ? pick.MatchGroupRangeIndex(rates, rates.Length - 1) : pick.MatchGroupIndex(rates);
        var bosses = dc_creatureinfo[(int)E_Creature_Type.Boss];
        if (index < 0 || index >= bosses.Count)
            return null;
        var def = bosses[index];
        if (FreePlotFor(def.ID) < 0)
            return null;
        var prices = tier.MonsterAura ?? [];
        var price = Saturate.ToInt((float)(Global.WZGLingQiReduce * (index < prices.Length ? prices[index] : 0)) / 100);
        if (price > aura)
        {
            CommonTipsMgr.CreateTips(NoAuraText);
            return null;
        }
        daily.dailyInfo.WZGLingQiNum -= price;
        daily.SaveDailyInfo();
        Events.EventTrigger(EventDefine.MapInfoChange);
        return def;
    }

    /// <summary>The plot a new herb would take: the reserved one for the special herb, else a random free one; −1 when none.</summary>
    int FreePlotFor(int creatureId)
    {
        if (creatureId == SpecialHerbId)
            return !MapRecord.is_rsg && LastPlot < grasspos_isuse.Count && grasspos_isuse[LastPlot].y == 0 ? LastPlot : -1;
        return ReturnPosIsNoUse();
    }

    /// <summary>A random free regular plot (never the reserved last one); −1 when all are taken.</summary>
    public int ReturnPosIsNoUse()
    {
        var free = grasspos_isuse.Take(Math.Max(0, grasspos_isuse.Count - 1)).Where(p => p.y == 0).Select(p => p.x).ToArray();
        if (free.Length == 0)
            return -1;
        return MyMethod.GetInstance().Method_RandomIndex(free, free.Length)[0];
    }

    /// <summary>A herb arrives: its plot (saved, reserved or free), taken and saved; false when it has none.</summary>
    bool PlaceHerb(CreatureControl herb)
    {
        int plot;
        if (HasMonsterIds.Count > 0)
        {
            plot = HasMonsterIds[0].x;
            HasMonsterIds.RemoveAt(0);
        }
        else
        {
            plot = FreePlotFor(herb.creature.ID);
            if (plot == LastPlot && herb.creature.ID == SpecialHerbId)
                MapRecord.is_rsg = true;
        }
        if (plot < 0 || plot >= grasspos_isuse.Count)
            return false;
        grasspos_isuse[plot].y = 1;
        MapRecord.wzgMonstorInfos[plot] = herb.creature.ID;
        herb.transform.position = grasspos[plot];
        if (herb is HeroBossControl hero)
            hero.index = plot;
        Maps.SaveMapInfo();
        return true;
    }

    /// <summary>A herb died: its plot is free again.</summary>
    void FreeGardenPlot(GameObject go)
    {
        if (go.GetComponent<HeroBossControl>() is not { } herb)
            return;
        var p = herb.index;
        if (p < 0 || p >= grasspos_isuse.Count)
            return;
        grasspos_isuse[p].y = 0;
        if (p == LastPlot)
            MapRecord.is_rsg = false;
        MapRecord.wzgMonstorInfos[p] = 0;
        Maps.SaveMapInfo();
    }
}
