/*
 * Checks the JSON form of the player's records, from key names and order to the exact bytes on
 * disk. Most tests run once per row of Records, fill a record through Populator, and reach the
 * generic EncryptMgr methods by reflection in Save and Load, because the type is known only at run
 * time. Walk, IsRecord and Depth let the key test visit nested objects and work out the expected
 * order from the fields. Two further tests hold literal key lists and new-game values, and the
 * last ties the daily record's countdowns to the timer store.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>
/// The seven record files: a file the game wrote loads and saves back to the same bytes, every
/// field is written under its own name in declaration order, and keys missing from an older
/// file keep the values of a new game.
/// </summary>
public class RecordRoundTripTests
{
    /// <summary>
    /// One row per record: the type and the file name in the form RecordPath takes, with its
    /// leading slash.
    /// </summary>
    public static TheoryData<Type, string> Records => new()
    {
        { typeof(Player), "/PlayerInfo.txt" },
        { typeof(PlayerEquipBagInfo), "/PlayerEquipBagInfo.txt" },
        { typeof(PlayerRewardInfos), "/PlayerRewardInfo.txt" },
        { typeof(PlayerMap), "/PlayerMapInfo.txt" },
        { typeof(PlayerAttrInfo), "/PlayerAttr.txt" },
        { typeof(DailyInfo), "/DailyInfo.txt" },
        { typeof(PlayTaskInfo), "/PlayerTask.txt" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void APopulatedRecordSavesLoadsAndSavesToTheSameBytes(Type type, string file)
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(file);
        var record = new Populator().Make(type);

        // The bytes of the first save are kept before the second save overwrites the same path.
        // Equal bytes alone would not be enough: a field skipped by the save would be missing both
        // times.
        Save(type, record, path);
        var written = File.ReadAllBytes(path);
        var loaded = Load(type, path);
        Save(type, loaded, path);

        Assert.Equal(written, File.ReadAllBytes(path));
        // Nothing was lost on the way: every populated value came back.
        Assert.Equal(RecordJson.Serialize<object>(record), RecordJson.Serialize<object>(loaded));
        Assert.Empty(w.Errors);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheSaveWritesTheSerializersBytesWithoutItsHelp(Type type, string file)
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(file);
        var populated = new Populator().Make(type);
        // The odd record brings the hard cases for a hand-made writer, such as NaN, nulls and
        // characters to escape; the bare new instance brings the defaults.
        var odd = new Populator { Odd = true }.Make(type);
        foreach (var record in new[] { populated, odd, Activator.CreateInstance(type)! })
        {
            Assert.True(RecordWriter.Handles(type));
            Save(type, record, path);
            // EncodeRecord gives the whole record's bytes in one call, and these are the reference
            // for what Save puts in the file.
            var oneShot = typeof(EncryptMgr).GetMethod(nameof(EncryptMgr.EncodeRecord))!.MakeGenericMethod(type).Invoke(null, [record]);
            Assert.Equal((byte[])oneShot!, File.ReadAllBytes(path));
            // (A missing attribute array reads back filled, so the odd record is not compared.)
            if (record != odd)
                Assert.Equal(RecordJson.Serialize<object>(record), RecordJson.Serialize<object>(Load(type, path)));
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void ANewRecordRoundTripsAndAnEmptyFileReadsAsANewRecord(Type type, string file)
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(file);
        var fresh = Activator.CreateInstance(type)!;

        Save(type, fresh, path);
        var written = File.ReadAllBytes(path);
        // Loads and saves in one step: the inner Load reads the file before Save replaces it.
        Save(type, Load(type, path), path);
        Assert.Equal(written, File.ReadAllBytes(path));

        // A file of an older version lacks keys: each keeps the new game's value.
        File.WriteAllText(path, "{}");
        Assert.Equal(RecordJson.Serialize<object>(fresh), RecordJson.Serialize<object>(Load(type, path)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryFieldIsWrittenUnderItsNameInDeclarationOrder(Type type, string file)
    {
        // The shared rows carry a file name that this test has no use for.
        _ = file;
        using var w = new TestWorld();
        var record = new Populator().Make(type);
        // Nested objects are checked one by one, each against the fields of its own type.
        foreach (var (value, t) in Walk(record, type))
        {
            using var doc = JsonDocument.Parse(RecordJson.Serialize<object>(value));
            var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
            // Reflection promises no field order, so it is set here: fields of a base class first,
            // then by metadata token, which follows the declaration. The comparison is of whole
            // sequences, so a missing, extra or misplaced key fails.
            var fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(f => Depth(f.DeclaringType!)).ThenBy(f => f.MetadataToken)
                .Select(f => f.Name).ToArray();
            Assert.Equal(fields, keys);
        }
    }

    /// <summary>
    /// The names are spelled out because the reflection test above follows the fields: renaming or
    /// moving one would pass there, yet existing files would no longer match. A deliberate change
    /// to a record must be made in its list here too.
    /// </summary>
    [Theory]
    [InlineData(typeof(Player), "UID Name Exp Money Contribute Aura MeiLi QiYun HunPo JingLi VipExp XianYu YuanQi HunLi SaleSetInfo StageSetInfo ZhuanShenTimes DiYuMaxLevel AllAdvertTime BlessReward BlessAllTimes BlessNum DivinationCount EquipSheetName ReamlNum ExchangeCode TeacherState EquipFunctionState FriendId YuanShenId PetId FaBaoId DanYaoId jiaYaoAttrs SoilNum GuildStep WZGAuraLimit GrassLockPos GuildStepHasExec playerHistoryData Goods BagNum YanWuNpc GameMethod DropTips ShiPei HurtSetting DropSetInfo MusicSetInfo FucntionButtonIsOpen BlessRewardStage isDataEncrypt ItemUseCounts PlayerDataValues YuanShenHangUpRewars LvName")]
    [InlineData(typeof(ItemInfo), "ID Num UID EquipAttrItem IsPerfect IsAllPerfect Stage Quality BagType Price IsChoose IsNew FavorNpc Power IsGet")]
    [InlineData(typeof(PlayerMap), "MapID FightMapID HangUpMapID playerMapInfos is_rsg wzgMonstorInfos HuangQuanMonstorInfo")]
    [InlineData(typeof(PlayerMapInfo), "ID NowLevel MaxLevel KillNum FreshNum HangUpKillNum NowLevelState MaxLevelState")]
    [InlineData(typeof(PlayerAttrInfo), "HasSkillAttrInfo AttrInfo NotFightAttrInfo ReamlBaby ReamlBabyTime ReamlBabyUpTime JiaYaoAttr GrassAttr FaBaoAttr FaBaoInfo FaBaoMaterialInfo yuanShenInfo AtkSpeedLv Reaml LingGen LingGenLv MeiLi QiYun ElementAtkPro pointnum_leave pointnum equipStrongAttrLv EquipSheetIndex DivinationBuffs ShenQiAttrInfos LingQiAttrInfos WeaponId DanYaoAttrrMax ReamlBabyAttrMax ReamlBabyAttrNow isdanyaoreset3 isresetlinggenskill isnotsetnotfightattr1")]
    [InlineData(typeof(NotFightAttrInfo), "Level Reaml AtkSpeedLv LingGen LingGenLv LingLiMaxAdd LingLiRecovery LingLiRecoveryPre MeiLi QiYun FaBaoAtkSpeed YuanShenAtkSpeed YuanShenAtkLevel YuanShenHpPre YuanShenDefPre YuanShenHangUpExp YuanShenHangUpHunPo YuanShenHangUpEquip YuanShenHangUpTime IsYuanShenHangup IsYuanShenHangupSpeed IsYuanShenUseEquip IsYuanShenUseSkill IsYuanShenFight YuanShenFightSpeed")]
    [InlineData(typeof(DailyInfo), "dailyCount TurnTableTodayTime DayAdvertTime TimeSpanBorn TimeSpanOutLine AllShopInfos DailySecretInfo WZGLingQiNum TaskListInfos RecordTimers Soils BuyJiaYaoTime GaiMingCount XianDanTime playerCunKuan itemConsumes reward playerSharesInfos TurnTableRecord DailyDungeonInfo ElixirGrowUps IsSoilInit")]
    [InlineData(typeof(PlayTaskInfo), "allKillMonster taskStates conditionStates npcFavorInfos condionHistoryEnough condionTempEnough condionDayEnough isClearTaskInfo")]
    [InlineData(typeof(PlayerRewardInfos), "playerRewardInfos")]
    [InlineData(typeof(PlayerRewardInfo), "ID DropTime GroupNum")]
    [InlineData(typeof(PlayerEquipBagInfo), "Equips")]
    public void TheRecordsKeysAreTheGamesNamesInItsOrder(Type type, string keys)
    {
        using var w = new TestWorld();
        using var doc = JsonDocument.Parse(RecordJson.Serialize(Activator.CreateInstance(type)));
        Assert.Equal(keys.Split(' '), doc.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void TheNewGameValuesAreWrittenIntoANewPlayerRecord()
    {
        using var w = new TestWorld();
        // The texts pin values together with their spelling: Chinese characters stand unescaped,
        // and an array of missing names is written as ten nulls, not left out.
        var json = RecordJson.Serialize(new Player());
        Assert.StartsWith("{\"UID\":0,\"Name\":\"柯原\",\"Exp\":0,\"Money\":1000,", json);
        Assert.Contains("\"JingLi\":400,", json);
        Assert.Contains("\"TeacherState\":[true,false,false,false,false,false,false,false,false,false]", json);
        Assert.Contains("\"MusicSetInfo\":[true,true,true]", json);
        Assert.Contains("\"EquipSheetName\":[null,null,null,null,null,null,null,null,null,null]", json);
        Assert.EndsWith("\"LvName\":\"凡人（LV1）\"}", json);

        var attr = RecordJson.Serialize(new PlayerAttrInfo());
        Assert.Contains("\"ElementAtkPro\":[2000,2000,2000,2000,2000]", attr);
        Assert.Contains("\"EquipSheetIndex\":1,", attr);
        Assert.EndsWith("\"isdanyaoreset3\":0,\"isresetlinggenskill\":0,\"isnotsetnotfightattr1\":0}", attr);
        // The array already has its full length in a new record, before any save is loaded.
        Assert.Equal(DailyInfo.SoilCount, new DailyInfo().Soils.Length);
    }

    [Fact]
    public void TheDailyRecordsCountdownsAreTheListTheTimerManagerRuns()
    {
        using var w = new TestWorld();
        var daily = DailyInfoMgr.GetInstance();
        daily.dailyInfo.RecordTimers.Add(new TimerRecordStruct { ID = "bless", LastTimer = 30000 });
        ITimerRecordStore store = daily;
        // Same object, not merely equal content: a countdown changed through the store is then
        // changed in the record that gets saved.
        Assert.Same(daily.dailyInfo.RecordTimers, store.RecordTimers);

        store.SaveDailyInfo();
        // Reading the file back shows that saving through the interface reached the disk with the
        // countdown in it.
        var loaded = EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url);
        Assert.Equal(30000, Assert.Single(loaded.RecordTimers).LastTimer);
    }

    /// <summary>
    /// GetMethod looks up by name only, so a second public overload of Save would make it throw;
    /// the same holds for Load and EncodeRecord. An exception from the called method arrives
    /// wrapped in a TargetInvocationException.
    /// </summary>
    static void Save(Type type, object record, string path) =>
        typeof(EncryptMgr).GetMethod(nameof(EncryptMgr.Save))!.MakeGenericMethod(type).Invoke(null, [record, path]);

    static object Load(Type type, string path) =>
        typeof(EncryptMgr).GetMethod(nameof(EncryptMgr.Load))!.MakeGenericMethod(type).Invoke(null, [path])!;

    /// <summary>
    /// Counts the steps up to object: a class directly under object gives 1 and a class derived
    /// from that gives 2, so sorting by it puts inherited fields first.
    /// </summary>
    static int Depth(Type t)
    {
        var n = 0;
        for (var b = t.BaseType; b != null; b = b.BaseType)
            n++;
        return n;
    }

    /// <summary>Every object of the record's tree (the record, its sub-records, list entries), with its type.</summary>
    static IEnumerable<(object value, Type type)> Walk(object value, Type type)
    {
        // The parent comes before its children. Nothing remembers visited objects, so the records
        // must form a tree; a cycle would never end.
        yield return (value, type);
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(value);
            // Strings must be left out here, as they are IEnumerable and would be walked letter by
            // letter.
            if (v == null || f.FieldType == typeof(string) || f.FieldType.IsPrimitive)
                continue;
            // Entries are taken by their run-time type. Lists of numbers or texts yield nothing,
            // and a list inside a list is not entered, because IsRecord turns collections down.
            if (v is IEnumerable items)
            {
                foreach (var item in items)
                    if (item != null && IsRecord(item.GetType()))
                        foreach (var x in Walk(item, item.GetType()))
                            yield return x;
            }
            else if (IsRecord(f.FieldType))
            {
                foreach (var x in Walk(v, f.FieldType))
                    yield return x;
            }
        }
    }

    static bool IsRecord(Type t) => t.IsClass && t != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(t);

    /// <summary>
    /// Fills every field of a record with a value of its own: numbers beyond their small range
    /// (64-bit fields beyond 32 bits), Chinese texts, fixed-length arrays at their length, lists
    /// of two entries, sub-records filled the same way.
    /// </summary>
    sealed class Populator
    {
        /// <summary>
        /// Counts on through the whole tree, so neighbouring fields get different values and a swap
        /// between them shows. A new Populator begins at 1 again.
        /// </summary>
        int next = 1;

        /// <summary>Values at the edges instead: extremes, NaN and infinities, empty and missing texts and lists, texts to escape.</summary>
        public bool Odd { get; init; }

        /// <summary>
        /// The edge values are picked by counter modulo length: a whole number drawn at count 5
        /// takes index 5 % 4 = 1, int.MaxValue. Which edge a field gets thus depends on its place
        /// in the record.
        /// </summary>
        static readonly object?[] OddInts = [int.MinValue, int.MaxValue, 0, -1];
        static readonly object?[] OddLongs = [long.MinValue, long.MaxValue, 0L];
        static readonly object?[] OddFloats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.Epsilon, float.MaxValue, 1e-7f, 123456.79f];
        static readonly object?[] OddTexts = [null, "", "引号\"与\\斜线", "控制\n\t\u0001字符", "<&'>", "😀"];

        public object Make(Type type, int depth = 0)
        {
            var o = Activator.CreateInstance(type)!;
            // The value set by the constructor is passed along, since it tells the length of a
            // fixed array and is what remains when Value has nothing to put in.
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                f.SetValue(o, Value(f.FieldType, f.GetValue(o), depth));
            return o;
        }

        object? Value(Type t, object? current, int depth)
        {
            // Every call takes a number, also for arrays, lists and sub-records, so the numbers in
            // the simple fields have gaps.
            var n = next++;
            if (Odd)
            {
                object?[]? pick = t == typeof(int) ? OddInts : t == typeof(long) ? OddLongs : t == typeof(float) ? OddFloats : t == typeof(string) ? OddTexts : null;
                if (pick != null)
                    return pick[n % pick.Length];
                // Every fifth count leaves an array, list or sub-record null. Texts never get
                // here, as OddTexts has its own null.
                if (!t.IsValueType && n % 5 == 0)
                    return null;
            }
            if (t == typeof(int))
                return n * 7 - 3;
            // Already 3,000,000,001 at count 1, above the 32-bit maximum of 2,147,483,647, so a
            // value cut to 32 bits would come back different.
            if (t == typeof(long))
                return 3_000_000_000L * n + 1;
            if (t == typeof(float))
                return n + 0.1f;
            if (t == typeof(bool))
                return n % 2 == 1;
            if (t == typeof(string))
                return "灵石" + n;
            if (t.IsArray)
            {
                var element = t.GetElementType()!;
                // Keeps the length the constructor gave; a null or empty array, and one nested in
                // another collection, gets two elements.
                var length = current is Array a && a.Length > 0 ? a.Length : 2;
                var array = Array.CreateInstance(element, length);
                for (var i = 0; i < length; i++)
                    array.SetValue(Value(element, null, depth + 1), i);
                return array;
            }
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(t)!;
                // Depth limits keep self-containing types finite. A list in the record (depth 0)
                // has entries made at depth 2, whose own lists are still filled; entries of those
                // are made at depth 4, where lists stay empty and sub-records keep their current
                // value.
                if (depth < 3)
                {
                    list.Add(Value(t.GetGenericArguments()[0], null, depth + 1));
                    list.Add(Value(t.GetGenericArguments()[0], null, depth + 1));
                }
                return list;
            }
            if (t.IsClass && depth < 4)
                return Make(t, depth + 1);
            // Types not handled above, and classes too deep, keep what the constructor set.
            return current;
        }
    }
}
