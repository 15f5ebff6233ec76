using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// Makes a decoded record sound before any manager sees it: first its shape
/// (<see cref="RecordShape"/>), then its references to the tables (an id without a row is
/// dropped, an index outside its table moved to the nearest valid value) and its keyed lists
/// (one entry per key; later entries of a key are dropped, in one pass).
/// </summary>
public static class RecordMend
{
    /// <summary>Repairs a record of any of the seven types in place and returns what was changed.</summary>
    public static RecordRepairs Mend(object record)
    {
        var r = new RecordRepairs();
        RecordShape.Mend(record, r);
        switch (record)
        {
            case Player p:
                MendPlayer(p, r);
                break;
            case PlayerEquipBagInfo bag:
                r.Add("Equips: item without a table row dropped", bag.Equips.RemoveAll(static e => !Known(GameSheetMgr.dc_itemInfo, e.ID)));
                r.AddDuplicates(KeepFirst(bag.Equips, static e => e.UID));
                break;
            case PlayerRewardInfos rewards:
                r.AddDuplicates(KeepFirst(rewards.playerRewardInfos, static e => e.ID));
                break;
            case PlayerMap map:
                MendMap(map, r);
                break;
            case PlayerAttrInfo attr:
                MendAttr(attr, r);
                break;
            case DailyInfo daily:
                MendDaily(daily, r);
                break;
            case PlayTaskInfo tasks:
                MendTasks(tasks, r);
                break;
        }
        return r;
    }

    static void MendPlayer(Player p, RecordRepairs r)
    {
        r.Add("Goods: item without a table row dropped", p.Goods.RemoveAll(static g => !Known(GameSheetMgr.dc_itemInfo, g.ID)));
        // Stacks by item id, worn pieces by their slot; pieces that older versions kept among the
        // goods are moved out by the player manager.
        var stacksAndSlots = new HashSet<long>();
        r.AddDuplicates(p.Goods.RemoveAll(g => g.BagType != (int)E_BagType.Equip
            && !stacksAndSlots.Add(g.BagType < 100 ? g.ID : -(long)g.BagType)));
        r.AddDuplicates(KeepFirst(p.jiaYaoAttrs, static e => e.id));
        r.AddDuplicates(KeepFirst(p.PlayerDataValues, static e => e.type));
        p.ZhuanShenTimes = Nearest(p.ZhuanShenTimes, GameSheetMgr.dc_Reincarnation.Keys, "ZhuanShenTimes", r);
        p.SoilNum = Clamp(p.SoilNum, 0, DailyInfo.SoilCount, "SoilNum", r);
        if (p.Exp < 0)
        {
            p.Exp = 0;
            r.Add("Exp: negative value set to 0");
        }
    }

    static void MendMap(PlayerMap map, RecordRepairs r) =>
        r.AddDuplicates(KeepFirst(map.playerMapInfos, static e => e.ID));

    static void MendAttr(PlayerAttrInfo a, RecordRepairs r)
    {
        var skills = GameSheetMgr.dc_skillInfo;
        foreach (var e in a.HasSkillAttrInfo)
        {
            if (ArtifactSkillNow(e.SkillID) is var now && now != e.SkillID && !skills.ContainsKey(e.SkillID) && skills.ContainsKey(now))
            {
                e.SkillID = now;
                r.Add("HasSkillAttrInfo: artifact skill moved to its new id");
            }
        }
        r.Add("HasSkillAttrInfo: skill without a table row dropped",
            a.HasSkillAttrInfo.RemoveAll(e => !Known(skills, PlayerAttrMgr.RenumberedSkill(e.SkillID)) && !PlayerAttrMgr.IsRemovedSkill(e.SkillID)));
        var lingBao = GameSheetMgr.dc_LingBao;
        r.Add("LingQiAttrInfos: spirit weapon without a table row dropped", a.LingQiAttrInfos.RemoveAll(e => !Known(lingBao, e.ID)));
        var shenQi = GameSheetMgr.dc_ShenQi;
        r.Add("ShenQiAttrInfos: artifact without a table row dropped", a.ShenQiAttrInfos.RemoveAll(e => !Known(shenQi, e.ID)));
        r.AddDuplicates(KeepFirst(a.ShenQiAttrInfos, static e => e.ID));
        r.AddDuplicates(KeepFirst(a.LingQiAttrInfos, static e => e.ID));

        var realms = GameSheetMgr.dc_reamlInfo.Keys;
        var roots = GameSheetMgr.dc_lingGen.Keys;
        a.NotFightAttrInfo.Reaml = Nearest(a.NotFightAttrInfo.Reaml, realms, "NotFightAttrInfo.Reaml", r);
        a.NotFightAttrInfo.LingGen = NearestRoot(a.NotFightAttrInfo.LingGen, roots, "NotFightAttrInfo.LingGen", r);
        a.AttrInfo.Reaml = Nearest(a.AttrInfo.Reaml, realms, "AttrInfo.Reaml", r);
        a.AttrInfo.LingGen = NearestRoot(a.AttrInfo.LingGen, roots, "AttrInfo.LingGen", r);
    }

    /// <summary>
    /// The id an artifact skill has now. Earlier records numbered the nine artifact skills 6001 to
    /// 6009, three per artifact in slot order (artifact a's slot s was 6001 + 3(a − 1) + s); now slot
    /// s of artifact a is 16000 + 10000·s + a. Any other id comes back unchanged.
    /// </summary>
    public static int ArtifactSkillNow(int id)
    {
        if (id is < OldArtifactSkillFirst or > OldArtifactSkillLast)
            return id;
        var i = id - OldArtifactSkillFirst;
        return 16000 + 10000 * (i % 3) + i / 3 + 1;
    }

    const int OldArtifactSkillFirst = 6001, OldArtifactSkillLast = 6009;

    /// <summary>A spiritual root is 0 (none) or a row of its table.</summary>
    static int NearestRoot(int value, ICollection<int> keys, string what, RecordRepairs r) =>
        value == 0 || keys.Contains(value) ? value : Nearest(value, keys.Append(0).ToList(), what, r);

    static void MendDaily(DailyInfo d, RecordRepairs r)
    {
        var counts = GameSheetMgr.dc_Count;
        r.Add("dailyCount: counter without a table row dropped", d.dailyCount.RemoveAll(e => !Known(counts, e.ID)));
        r.AddDuplicates(KeepFirst(d.dailyCount, static e => e.ID));
        var maps = GameSheetMgr.dc_map;
        r.Add("DailySecretInfo: map without a table row dropped", d.DailySecretInfo.RemoveAll(e => !Known(maps, e.Id)));
        r.AddDuplicates(KeepFirst(d.DailySecretInfo, static e => e.Id));
        r.AddDuplicates(KeepFirst(d.DailyDungeonInfo, static e => e.MapId));
        r.AddDuplicates(KeepFirst(d.TaskListInfos, static e => e.TaskListId));
        r.AddDuplicates(KeepFirst(d.playerSharesInfos, static e => e.ID));
        r.Add("RecordTimers: timer without a name dropped", d.RecordTimers.RemoveAll(static e => e.ID == null));
        r.AddDuplicates(KeepFirst(d.RecordTimers, static e => e.ID!));

        // A second entry of a shop gives its offers to the first; an offer is kept once in all shops.
        var shops = new Dictionary<int, ShopInfos>();
        var seenOffers = new HashSet<int>();
        var joined = 0;
        d.AllShopInfos.RemoveAll(shop =>
        {
            var first = shops.TryGetValue(shop.ShopId, out var held) ? held : shops[shop.ShopId] = shop;
            var before = shop.shopTypeInfos.Count;
            shop.shopTypeInfos.RemoveAll(o => !seenOffers.Add(o.ShopItemId));
            r.AddDuplicates(before - shop.shopTypeInfos.Count);
            if (first == shop)
                return false;
            first.shopTypeInfos.AddRange(shop.shopTypeInfos);
            joined++;
            return true;
        });
        r.Add("AllShopInfos: second entry of a shop joined to the first", joined);

        if (d.Soils.Length > DailyInfo.SoilCount)
        {
            r.Add($"Soils: {d.Soils.Length - DailyInfo.SoilCount} soils past the last dropped");
            d.Soils = d.Soils[..DailyInfo.SoilCount];
        }
    }

    static void MendTasks(PlayTaskInfo t, RecordRepairs r)
    {
        var tasks = GameSheetMgr.dc_task;
        r.Add("taskStates: task without a table row dropped", t.taskStates.RemoveAll(e => !Known(tasks, e.TaskID)));
        r.AddDuplicates(KeepFirst(t.taskStates, static e => e.TaskID));
        r.AddDuplicates(KeepFirst(t.conditionStates, static e => ((long)e.Type << 32) | (uint)e.ConditionID));
        r.AddDuplicates(KeepFirst(t.npcFavorInfos, static e => e.FavorID));
    }

    /// <summary>
    /// True when the table has the row. An empty table (one that failed to load) knows every id:
    /// a content fault never costs the player the entries of a whole list.
    /// </summary>
    static bool Known<TRow>(Dictionary<int, TRow> table, int id) => table.Count == 0 || table.ContainsKey(id);

    /// <summary>Drops every entry whose key an earlier entry has, in one pass; returns how many went.</summary>
    public static int KeepFirst<T, TKey>(List<T> list, Func<T, TKey> key) where TKey : notnull
    {
        var seen = new HashSet<TKey>();
        return list.RemoveAll(e => !seen.Add(key(e)));
    }

    /// <summary>
    /// The value when it is a key of the table (or 0, what a new record holds), else the nearest
    /// key (the lower one on a tie).
    /// </summary>
    static int Nearest(int value, ICollection<int> keys, string what, RecordRepairs r)
    {
        if (value == 0 || keys.Count == 0 || keys.Contains(value))
            return value;
        var best = 0;
        var bestDistance = long.MaxValue;
        foreach (var k in keys)
        {
            var distance = Math.Abs((long)k - value);
            if (distance < bestDistance || (distance == bestDistance && k < best))
            {
                best = k;
                bestDistance = distance;
            }
        }
        r.Add($"{what}: {value} outside its table set to {best}");
        return best;
    }

    static int Clamp(int value, int min, int max, string what, RecordRepairs r)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
            r.Add($"{what}: {value} outside {min}..{max} set to {clamped}");
        return clamped;
    }
}
