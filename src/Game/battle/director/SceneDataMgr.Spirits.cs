using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// Underworld spirits: strong kills may call one; they wander on the "freshNpc" maps and are
// fought on the underworld maps.
public sealed partial class SceneDataMgr
{
    public const string SpiritCameText = "黄泉好像多了点什么！！！";
    public const int MaxSpirits = 8;

    /// <summary>A kill of a boss-class creature may call a spirit, paid with primordial qi.</summary>
    public void CreateYuanLing(int subType)
    {
        var list = MapRecord.HuangQuanMonstorInfo;
        if (subType < 2 || list.Count > MaxSpirits - 1)
            return;
        var rows = GameSheetMgr.dc_YuanLingFresh;
        if (!rows.TryGetValue(subType, out var row) && !rows.TryGetValue(3, out row))
            return;
        var info = PlayerInfoMgr.GetInstance();
        if (info.playerInfo.YuanQi <= row.YuanQiLimit)
            return;
        var random = GameWorld.Current.Random;
        if (random.Range(0, 10000) >= row.Chance || row.MoveNpcIds is not { Length: > 0 } npcs)
            return;
        var npcId = npcs[random.Range(0, npcs.Length)];
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(npcId, out var npc) || npc.EventList is not { Length: > 0 } events)
            return;
        var eventId = events[random.Range(0, events.Length)];
        var reward = GameSheetMgr.dc_npcEvent.TryGetValue(eventId, out var ev) ? Whole(ev.Param2) : 0;
        var items = reward != 0 ? RewardDataMgr.GetInstance().DropItemsClient(reward, 1, 1, 1) : [];
        list.Add(new HuangQuanMonstorInfo { NpcId = npcId, EventId = eventId, itemInfos = items });
        info.MoneyChangeNotSave((int)E_BagSubType.YuanQi, -(long)row.YuanQiLimit);
        Maps.SaveMapInfo();
        info.SavePlayerInfo();
        CommonTipsMgr.CreateTips(SpiritCameText);
    }

    void HuangQuanRoll(int subType) => CreateYuanLing(subType);

    /// <summary>The saved spirits wander on the map (registry key 3).</summary>
    public void CreateHuangQuanNpc()
    {
        foreach (var spirit in MapRecord.HuangQuanMonstorInfo)
        {
            if (!GameSheetMgr.dc_npcInfo.TryGetValue(spirit.NpcId, out var npc) || string.IsNullOrEmpty(npc.Res))
                continue;
            var path = ResMgr.NpcModle_url + npc.Res;
            if (!GameWorld.Current.Resources.Exists(path))
                continue;
            var record = spirit;
            SpawnOnMap(path, go =>
            {
                Place(go, monsterPos[1], 0);
                BattleScreens.Current.InitSpirit(go, record);
                Enter(go, (int)E_Creature_Type.Npc);
                creatures.Remove(go);
            });
        }
    }

    /// <summary>The spirit fought is beaten: its reward granted and tallied, its record gone.</summary>
    void HuangQuanVictory()
    {
        if (huangQuanMonstorInfo is not { } spirit)
            return;
        MapRecord.HuangQuanMonstorInfo.Remove(spirit);
        PlayerInfoMgr.GetInstance().AddItemsClient(spirit.itemInfos);
        AddDungeonRewards(spirit.itemInfos);
        huangQuanMonstorInfo = null;
    }
}
