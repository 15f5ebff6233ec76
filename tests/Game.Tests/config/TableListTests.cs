/*
 * Pins the set of tables the game loads and proves that a full load fills each of them. The
 * expected array is what both tests work from: one compares it with SheetCatalog.LoadOrder, the
 * other loads the fixture and walks the array, finding each GameSheetMgr member by reflection. A
 * table that is added, moved, renamed or given another row type must be changed at the same
 * position here. A renamed GameSheetMgr member shows up only when the second test runs, because it
 * is looked up by text.
 */
using System.Collections;
using System.Reflection;
using Game.config;

namespace Game.Tests.config;

/// <summary>
/// The columns can't be derived from one another: the Favor resource holds FavorInfo rows, Task
/// holds TaskInfo rows in dc_task, and Item fills dc_itemInfo. The dictionary names must be spelt
/// exactly, as the reflection lookup is case-sensitive: dc_buff but dc_Creature.
/// </summary>
public class TableListTests
{
    /// <summary>The 64 tables in the order the game loads them: resource, row type, dictionary, kind.</summary>
    internal static readonly (string resource, Type rowType, string dictionary, SheetKind kind)[] expected =
    [
        ("Skill", typeof(Skill), "dc_skillInfo", SheetKind.Keyed),
        ("GrassFresh", typeof(GrassFresh), "dc_GrassFresh", SheetKind.Keyed),
        ("Buff", typeof(Buff), "dc_buff", SheetKind.Keyed),
        ("ConsumeInfo", typeof(ConsumeInfo), "dc_consumeInfo", SheetKind.Keyed),
        ("Sect", typeof(Sect), "dc_sect", SheetKind.Keyed),
        ("NpcInfo", typeof(NpcInfo), "dc_npcInfo", SheetKind.Keyed),
        ("Dialogue", typeof(Dialogue), "dc_Dialogue", SheetKind.Keyed),
        ("NpcEvent", typeof(NpcEvent), "dc_npcEvent", SheetKind.Keyed),
        ("Favor", typeof(FavorInfo), "dc_FavorInfo", SheetKind.Keyed),
        ("Map", typeof(Map), "dc_map", SheetKind.Keyed),
        ("AttrRestraint", typeof(AttrRestraint), "dc_AttrRestraint", SheetKind.Keyed),
        ("Creature", typeof(Creature), "dc_Creature", SheetKind.Keyed),
        ("EquipStrong", typeof(EquipStrong), "dc_EquipStrong", SheetKind.Single),
        ("ReamlInfo", typeof(ReamlInfo), "dc_reamlInfo", SheetKind.Keyed),
        ("ReamlStage", typeof(ReamlStage), "dc_reamlStage", SheetKind.Keyed),
        ("Shop", typeof(Shop), "dc_shop", SheetKind.Keyed),
        ("ShopItem", typeof(ShopItem), "dc_shopItem", SheetKind.Keyed),
        ("Item", typeof(Item), "dc_itemInfo", SheetKind.Keyed),
        ("Reward", typeof(RewardInfo), "dc_rewardInfo", SheetKind.Keyed),
        ("GlobalInfo", typeof(GlobalInfo), "dc_globalInfo", SheetKind.Single),
        ("FunctionOpen", typeof(FunctionOpen), "dc_functionOpen", SheetKind.StringKeyed),
        ("Suit", typeof(Suit), "dc_Suit", SheetKind.Keyed),
        ("HeroInfo", typeof(HeroInfo), "dc_heroInfo", SheetKind.Keyed),
        ("SpeedConsume", typeof(SpeedConsume), "dc_speedConsume", SheetKind.Keyed),
        ("QualitySetInfo", typeof(QualitySetInfo), "dc_qualitysetinfo", SheetKind.Keyed),
        ("Pet", typeof(Pet), "dc_pet", SheetKind.Keyed),
        ("OpposeRelation", typeof(OpposeRelation), "dc_opposerelation", SheetKind.Keyed),
        ("ExchangeCode", typeof(ExchangeCode), "dc_exchangeCode", SheetKind.StringKeyed),
        ("ChineseCode", typeof(ChineseCode), "dc_chineseCode", SheetKind.StringKeyed),
        ("Notice", typeof(Notice), "dc_notice", SheetKind.Keyed),
        ("DropTips", typeof(DropTips), "dc_DropTips", SheetKind.Keyed),
        ("Condition", typeof(Condition), "dc_condition", SheetKind.Keyed),
        ("Task", typeof(TaskInfo), "dc_task", SheetKind.Keyed),
        ("Rules", typeof(Rules), "dc_rules", SheetKind.Keyed),
        ("LingGen", typeof(LingGen), "dc_lingGen", SheetKind.Keyed),
        ("LingGenConsume", typeof(LingGenConsume), "dc_LingGenConsume", SheetKind.Keyed),
        ("ReamlBaby", typeof(ReamlBaby), "dc_reamlBaby", SheetKind.Keyed),
        ("GM", typeof(GM), "dc_gminfo", SheetKind.Keyed),
        ("AttrInfo", typeof(AttrInfo), "dc_attrInfo", SheetKind.Keyed),
        ("MonsterAttr", typeof(MonsterAttr), "dc_monsterAttr", SheetKind.Keyed),
        ("Introduction", typeof(Introduction), "dc_Introduction", SheetKind.Keyed),
        ("Divination", typeof(Divination), "dc_Divination", SheetKind.StringKeyed),
        ("DivinationBuff", typeof(DivinationBuff), "dc_DivinationBuff", SheetKind.Keyed),
        ("TaskList", typeof(TaskList), "dc_TaskList", SheetKind.Keyed),
        ("Count", typeof(Count), "dc_Count", SheetKind.Keyed),
        ("FuntionButton", typeof(FuntionButton), "dc_FuntionButton", SheetKind.Keyed),
        ("ItemDropPath", typeof(ItemDropPath), "dc_ItemDropPath", SheetKind.Keyed),
        ("RedPoint", typeof(RedPoint), "dc_RedPoint", SheetKind.Keyed),
        ("BenMingFaBao", typeof(BenMingFaBao), "dc_BenMingFaBao", SheetKind.Keyed),
        ("BenMingFaBaoMaterial", typeof(BenMingFaBaoMaterial), "dc_BenMingFaBaoMaterial", SheetKind.Keyed),
        ("LingQiSuitInfo", typeof(LingQiSuitInfo), "dc_LingQiSuitInfo", SheetKind.Keyed),
        ("LingBao", typeof(LingBao), "dc_LingBao", SheetKind.Keyed),
        ("ShenQi", typeof(ShenQi), "dc_ShenQi", SheetKind.Keyed),
        ("YuanLingFresh", typeof(YuanLingFresh), "dc_YuanLingFresh", SheetKind.Keyed),
        ("PlayerValue", typeof(PlayerValue), "dc_PlayerValue", SheetKind.Keyed),
        ("LianDan", typeof(LianDan), "dc_LianDan", SheetKind.Keyed),
        ("BuffParamSeting", typeof(BuffParamSeting), "dc_BuffParamSeting", SheetKind.StringKeyed),
        ("YuanShen", typeof(YuanShen), "dc_YuanShen", SheetKind.Keyed),
        ("SharesDays", typeof(SharesDays), "dc_SharesDays", SheetKind.StringKeyed),
        ("SharesInfo", typeof(SharesInfo), "dc_SharesInfo", SheetKind.Keyed),
        ("SharesPrice", typeof(SharesPrice), "dc_SharesPrice", SheetKind.Keyed),
        ("JiaYaoInfo", typeof(JiaYaoInfo), "dc_JiaYaoInfo", SheetKind.Keyed),
        ("YuanShenHero", typeof(YuanShenHero), "dc_YuanShenHero", SheetKind.Keyed),
        ("Reincarnation", typeof(Reincarnation), "dc_Reincarnation", SheetKind.Keyed),
    ];

    [Fact]
    public void TablesLoadInTheGameOrderWithTheirRowTypes()
    {
        // The catalogue's entries are cut down to name, row type and kind; the dictionary column
        // is left to the next test.
        var actual = SheetCatalog.LoadOrder.Select(e => (e.Name, e.RowType, e.Kind)).ToArray();
        // Tuples compare by value and arrays item by item, so two tables in swapped places fail
        // just as a missing one does.
        Assert.Equal(expected.Select(e => (e.resource, e.rowType, e.kind)).ToArray(), actual);
    }

    /// <summary>
    /// The kind decides what a member must be: a Single table is the row object itself, a Keyed one
    /// a Dictionary with int keys, a StringKeyed one a Dictionary with string keys.
    /// </summary>
    [Fact]
    public void EveryTableOfTheFixtureLoadsIntoItsDictionaryKeyedByID()
    {
        using var w = SheetWorld.Loaded();
        Assert.True(w.InitResult);
        Assert.Empty(w.Problems);
        foreach (var (resource, rowType, dictionary, kind) in expected)
        {
            // Both flags are needed: once binding flags are given, GetProperty finds a public
            // static property only if Public and Static are both named. A field of that name would
            // give null.
            var prop = typeof(GameSheetMgr).GetProperty(dictionary, BindingFlags.Public | BindingFlags.Static);
            Assert.True(prop != null, $"no table member {dictionary} for {resource}");
            var value = prop.GetValue(null);
            if (kind == SheetKind.Single)
            {
                Assert.IsType(rowType, value, exactMatch: true);
                continue;
            }
            var keyType = kind == SheetKind.Keyed ? typeof(int) : typeof(string);
            // The declared type of the member is compared, not that of the loaded value: Buff
            // needs a Dictionary from int to Buff, FunctionOpen one from string to FunctionOpen.
            // The message names the member, which a bare comparison of types would not.
            Assert.True(prop.PropertyType == typeof(Dictionary<,>).MakeGenericType(keyType, rowType), $"{dictionary} is a {prop.PropertyType}");
            // The non-generic interface lets one loop serve int and string keys alike.
            var rows = (IDictionary)value!;
            // Without this an empty table would pass, as the loop below would have nothing to
            // compare.
            Assert.True(rows.Count > 0, $"{resource} loaded no rows");
            // Row types of both dictionary kinds must have ID as a public field; GetField returns
            // null for a property and the test would then throw. Key and field are both boxed and
            // compared by value, so a row stored under the int key 7 needs an ID of 7.
            foreach (DictionaryEntry e in rows)
                Assert.Equal(e.Key, rowType.GetField("ID")!.GetValue(e.Value));
        }
    }
}
