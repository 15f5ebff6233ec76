/*
 * Flattens the loaded tables into one stream of rows, and those rows into one list of strings.
 * AllRows labels each row through Keyed or ByName, and AllTexts hands every row to CollectTexts,
 * which uses reflection to descend through nested records and lists. Each string found becomes a
 * RowText with the path to it and the type that holds it, which is what CheckTexts needs to decide
 * how to read it. No state is kept between calls.
 */
using System.Collections;
using System.Reflection;

namespace Game.config;

// Every loaded row of every table, and every text inside them, for the checks that look at all rows alike.
public sealed partial class ContentCheck
{
    /// <summary>Each table's rows with their labels, in load order.</summary>
    static IEnumerable<(string table, string row, object value)> AllRows()
    {
        // The tables are listed by hand, so a new table needs a line here; without one, AllTexts
        // does not see its strings and CheckTexts cannot check them. The label is what the report
        // prints as the table name. Rows are yielded lazily from the live dictionaries, so nothing
        // may be added to a table while it is being enumerated.
        foreach (var t in Keyed("Skill", GameSheetMgr.dc_skillInfo)) yield return t;
        foreach (var t in Keyed("GrassFresh", GameSheetMgr.dc_GrassFresh)) yield return t;
        foreach (var t in Keyed("Buff", GameSheetMgr.dc_buff)) yield return t;
        foreach (var t in Keyed("ConsumeInfo", GameSheetMgr.dc_consumeInfo)) yield return t;
        foreach (var t in Keyed("Sect", GameSheetMgr.dc_sect)) yield return t;
        foreach (var t in Keyed("NpcInfo", GameSheetMgr.dc_npcInfo)) yield return t;
        foreach (var t in Keyed("Dialogue", GameSheetMgr.dc_Dialogue)) yield return t;
        foreach (var t in Keyed("NpcEvent", GameSheetMgr.dc_npcEvent)) yield return t;
        foreach (var t in Keyed("Favor", GameSheetMgr.dc_FavorInfo)) yield return t;
        foreach (var t in Keyed("Map", GameSheetMgr.dc_map)) yield return t;
        foreach (var t in Keyed("AttrRestraint", GameSheetMgr.dc_AttrRestraint)) yield return t;
        foreach (var t in Keyed("Creature", GameSheetMgr.dc_Creature)) yield return t;
        // This table is a single object, not a dictionary of rows, so it is yielded whole with an
        // empty row label. GlobalInfo below is handled the same way.
        yield return ("EquipStrong", "", GameSheetMgr.dc_EquipStrong);
        foreach (var t in Keyed("ReamlInfo", GameSheetMgr.dc_reamlInfo)) yield return t;
        foreach (var t in Keyed("ReamlStage", GameSheetMgr.dc_reamlStage)) yield return t;
        foreach (var t in Keyed("Shop", GameSheetMgr.dc_shop)) yield return t;
        foreach (var t in Keyed("ShopItem", GameSheetMgr.dc_shopItem)) yield return t;
        foreach (var t in Keyed("Item", GameSheetMgr.dc_itemInfo)) yield return t;
        foreach (var t in Keyed("Reward", GameSheetMgr.dc_rewardInfo)) yield return t;
        yield return ("GlobalInfo", "", GameSheetMgr.dc_globalInfo);
        // Tables keyed by a string go through ByName, the rest through Keyed. The compiler
        // enforces the choice, since the two differ in the key type of the dictionary they take.
        foreach (var t in ByName("FunctionOpen", GameSheetMgr.dc_functionOpen)) yield return t;
        foreach (var t in Keyed("Suit", GameSheetMgr.dc_Suit)) yield return t;
        foreach (var t in Keyed("HeroInfo", GameSheetMgr.dc_heroInfo)) yield return t;
        foreach (var t in Keyed("SpeedConsume", GameSheetMgr.dc_speedConsume)) yield return t;
        foreach (var t in Keyed("QualitySetInfo", GameSheetMgr.dc_qualitysetinfo)) yield return t;
        foreach (var t in Keyed("Pet", GameSheetMgr.dc_pet)) yield return t;
        foreach (var t in Keyed("OpposeRelation", GameSheetMgr.dc_opposerelation)) yield return t;
        foreach (var t in ByName("ExchangeCode", GameSheetMgr.dc_exchangeCode)) yield return t;
        foreach (var t in ByName("ChineseCode", GameSheetMgr.dc_chineseCode)) yield return t;
        foreach (var t in Keyed("Notice", GameSheetMgr.dc_notice)) yield return t;
        foreach (var t in Keyed("DropTips", GameSheetMgr.dc_DropTips)) yield return t;
        foreach (var t in Keyed("Condition", GameSheetMgr.dc_condition)) yield return t;
        foreach (var t in Keyed("Task", GameSheetMgr.dc_task)) yield return t;
        foreach (var t in Keyed("Rules", GameSheetMgr.dc_rules)) yield return t;
        foreach (var t in Keyed("LingGen", GameSheetMgr.dc_lingGen)) yield return t;
        foreach (var t in Keyed("LingGenConsume", GameSheetMgr.dc_LingGenConsume)) yield return t;
        foreach (var t in Keyed("ReamlBaby", GameSheetMgr.dc_reamlBaby)) yield return t;
        foreach (var t in Keyed("GM", GameSheetMgr.dc_gminfo)) yield return t;
        foreach (var t in Keyed("AttrInfo", GameSheetMgr.dc_attrInfo)) yield return t;
        foreach (var t in Keyed("MonsterAttr", GameSheetMgr.dc_monsterAttr)) yield return t;
        foreach (var t in Keyed("Introduction", GameSheetMgr.dc_Introduction)) yield return t;
        foreach (var t in ByName("Divination", GameSheetMgr.dc_Divination)) yield return t;
        foreach (var t in Keyed("DivinationBuff", GameSheetMgr.dc_DivinationBuff)) yield return t;
        foreach (var t in Keyed("TaskList", GameSheetMgr.dc_TaskList)) yield return t;
        foreach (var t in Keyed("Count", GameSheetMgr.dc_Count)) yield return t;
        foreach (var t in Keyed("FuntionButton", GameSheetMgr.dc_FuntionButton)) yield return t;
        foreach (var t in Keyed("ItemDropPath", GameSheetMgr.dc_ItemDropPath)) yield return t;
        foreach (var t in Keyed("RedPoint", GameSheetMgr.dc_RedPoint)) yield return t;
        foreach (var t in Keyed("BenMingFaBao", GameSheetMgr.dc_BenMingFaBao)) yield return t;
        foreach (var t in Keyed("BenMingFaBaoMaterial", GameSheetMgr.dc_BenMingFaBaoMaterial)) yield return t;
        foreach (var t in Keyed("LingQiSuitInfo", GameSheetMgr.dc_LingQiSuitInfo)) yield return t;
        foreach (var t in Keyed("LingBao", GameSheetMgr.dc_LingBao)) yield return t;
        foreach (var t in Keyed("ShenQi", GameSheetMgr.dc_ShenQi)) yield return t;
        foreach (var t in Keyed("YuanLingFresh", GameSheetMgr.dc_YuanLingFresh)) yield return t;
        foreach (var t in Keyed("PlayerValue", GameSheetMgr.dc_PlayerValue)) yield return t;
        foreach (var t in Keyed("LianDan", GameSheetMgr.dc_LianDan)) yield return t;
        foreach (var t in ByName("BuffParamSeting", GameSheetMgr.dc_BuffParamSeting)) yield return t;
        foreach (var t in Keyed("YuanShen", GameSheetMgr.dc_YuanShen)) yield return t;
        foreach (var t in ByName("SharesDays", GameSheetMgr.dc_SharesDays)) yield return t;
        foreach (var t in Keyed("SharesInfo", GameSheetMgr.dc_SharesInfo)) yield return t;
        foreach (var t in Keyed("SharesPrice", GameSheetMgr.dc_SharesPrice)) yield return t;
        foreach (var t in Keyed("JiaYaoInfo", GameSheetMgr.dc_JiaYaoInfo)) yield return t;
        foreach (var t in Keyed("YuanShenHero", GameSheetMgr.dc_YuanShenHero)) yield return t;
        foreach (var t in Keyed("Reincarnation", GameSheetMgr.dc_Reincarnation)) yield return t;
    }

    /// <summary>
    /// The cast to object is needed: without it Select would infer tuples holding T, and a sequence
    /// of those does not convert to the declared return type.
    /// </summary>
    static IEnumerable<(string, string, object)> Keyed<T>(string table, Dictionary<int, T> rows) where T : class =>
        rows.Select(kv => (table, Id(kv.Key), (object)kv.Value));

    static IEnumerable<(string, string, object)> ByName<T>(string table, Dictionary<string, T> rows) where T : class =>
        rows.Select(kv => (table, Id(kv.Key), (object)kv.Value));

    /// <summary>One text inside a row: where it is, the record type that holds it and its field.</summary>
    readonly record struct RowText(string Table, string Row, string Path, Type Owner, string Field, string Value);

    /// <summary>Every non-null string of every row, nested records and lists included.</summary>
    static IEnumerable<RowText> AllTexts()
    {
        // The list is filled completely before it is returned, so unlike AllRows the result no
        // longer depends on the tables being left alone while a caller goes through it.
        var found = new List<RowText>();
        foreach (var (table, row, value) in AllRows())
            CollectTexts(table, row, value, "", found);
        return found;
    }

    /// <summary>
    /// Adds to the caller's list instead of returning one, so the recursion shares a single list.
    /// The value must not be null, and a record must not lead back to itself, because visited
    /// objects are not tracked and the descent would not end.
    /// </summary>
    static void CollectTexts(string table, string row, object value, string path, List<RowText> found)
    {
        // The runtime type is recorded as the owner of each string, and KindOf matches on its
        // name. A nested Drops record is therefore classified as Drops, whichever table it sits
        // in.
        var type = value.GetType();
        // Only public instance fields are read. A string exposed through a property or held in a
        // private field is not collected.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(value);
            if (v == null)
                continue;
            // The path grows by one step per level. In a Reward row it starts as "Drops", becomes
            // "Drops[0]" for the first list item, and ends as "Drops[0].NumString" once the
            // recursion reaches that field.
            var p = path.Length == 0 ? f.Name : path + "." + f.Name;
            switch (v)
            {
                // Strings have to be caught before the list case, because a string is itself an
                // IEnumerable and would be walked character by character.
                case string s:
                    found.Add(new RowText(table, row, p, type, f.Name, s));
                    break;
                case IEnumerable list when v is not string:
                    var i = 0;
                    foreach (var item in list)
                    {
                        // The index advances for every item, including nulls and items that are
                        // passed over, so it matches the real position in the list.
                        var ip = $"{p}[{i++}]";
                        // A string in a list is recorded under the list's own field name and the
                        // record that holds the list, so all items of one list get the same kind
                        // from KindOf.
                        if (item is string si)
                            found.Add(new RowText(table, row, ip, type, f.Name, si));
                        else if (item != null && IsRecord(item.GetType()))
                            CollectTexts(table, row, item, ip, found);
                    }
                    break;
                default:
                    // Numbers and other plain values end here without a record of their own. Only
                    // what IsRecord accepts is descended into, which keeps reflection out of types
                    // that hold no row data.
                    if (IsRecord(v.GetType()))
                        CollectTexts(table, row, v, p, found);
                    break;
            }
        }
    }
}
