using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// The special maps: the herb garden's plots, the underworld spirits and the primordial-spirit
// idle run. Their full rules come with those maps; here is what every load and death relies on.
public sealed partial class SceneDataMgr
{
    /// <summary>World positions of the herb garden's plots.</summary>
    public Vector3[] grasspos = new Vector3[10];

    /// <summary>Per plot: x the plot, y 1 while taken.</summary>
    public List<DoubleInt> grasspos_isuse { get; } = new();

    /// <summary>Saved herbs still to be restored: x the plot, y the creature.</summary>
    public List<DoubleInt> HasMonsterIds { get; } = new();

    readonly Dictionary<GameObject, int> herbPlots = new();

    void ResetGardenPlots()
    {
        grasspos_isuse.Clear();
        herbPlots.Clear();
        for (var i = 0; i < grasspos.Length; i++)
            grasspos_isuse.Add(new DoubleInt(i, 0));
    }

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

    /// <summary>The next herb of the garden: a saved one first.</summary>
    Creature? GardenPick()
    {
        if (HasMonsterIds.Count == 0)
            return null;
        var next = HasMonsterIds[0];
        HasMonsterIds.RemoveAt(0);
        if (!GameSheetMgr.dc_Creature.TryGetValue(next.y, out var row))
            return null;
        var def = row.Clone();
        def.Type = (int)E_Creature_Type.Boss;
        CreateMonsterAttr(def);
        pendingPlot = next.x;
        return def;
    }

    int pendingPlot = -1;

    Vector3 GardenPlotFor(Creature def)
    {
        var plot = pendingPlot;
        pendingPlot = -1;
        if (plot < 0)
            plot = grasspos_isuse.FindIndex(p => p.y == 0);
        if (plot < 0 || plot >= grasspos.Length)
            return monsterPos[1];
        grasspos_isuse[plot].y = 1;
        return grasspos[plot];
    }

    void FreeGardenPlot(GameObject go)
    {
        if (herbPlots.Remove(go, out var plot) && plot < grasspos_isuse.Count)
            grasspos_isuse[plot].y = 0;
    }

    void CreateHuangQuanNpc() { }

    void HuangQuanRoll(int subType) { }

    void HuangQuanVictory()
    {
        huangQuanMonstorInfo = null;
    }

    void AddHangUpRewards(List<ItemInfo> drops)
    {
        foreach (var item in drops)
        {
            if (dc_HangUpReward.TryGetValue(item.ID, out var kept) && item.BagType != (int)E_BagType.Equip)
                kept.Num += item.Num;
            else
                dc_HangUpReward[item.ID] = item.Clone();
        }
    }

    /// <summary>The idle run plays a copy of a familiar map with the idle map's difficulty and kind.</summary>
    Map IdleRunRow(Map row)
    {
        var copy = row.Clone();
        if (GameSheetMgr.dc_map.TryGetValue(Global.YuanShenHangupMapId, out var idle))
        {
            copy.HardRate = idle.HardRate;
            copy.Type = idle.Type;
            copy.SubType = idle.SubType;
        }
        return copy;
    }

    void LoadHangupYuanShenMapData(int mapid)
    {
        var entry = Maps.dc_playerMapInfo[mapid];
        nowPlayerMapInfo = new PlayerMapInfo(entry.ID, entry.NowLevel, entry.MaxLevel, entry.HangUpKillNum, 0, 0);
        CreateMapMonster();
        e_Scene_State = E_Scene_State.isMonstor;
    }

    /// <summary>Undoes the idle run's look (idempotent) and stops its timer.</summary>
    void LeaveIdleRun() => TimerMgr.GetInstance().DeleteTimer(YuanShenHangupTimer);
}
