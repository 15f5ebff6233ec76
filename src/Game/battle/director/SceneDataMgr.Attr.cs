/*
 * Turns the level's row into concrete monster attributes, then into the chance weights of the
 * player and the monsters against each other. CreateMonsterAttr picks a generator by the row's
 * AttrType; the generator fills the definition's own block, scales it by the map's difficulty and
 * sets the realm, and the element values and the row's AttrRate follow. Power-based generators
 * reduce the strength to one number that SplitPower turns into Atk, Def and Hp.
 * CreateMapAttrChance reads a finished monster block and its realm, so it has to run after the
 * generation.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>Modes of monster strength per level (`LevelAttrInfo.AttrType`).</summary>
public enum E_MonsterAttrType
{
    OnlyReaml = 1,
    SheetAttr = 2,
    /// <summary>
    /// Works as OnlyReaml does, but on the realm named by the row instead of the player's.
    /// </summary>
    NearReaml = 3,
    ReamlAddSheetAttr = 4,
    MainDungeon = 5,
    /// <summary>
    /// The row's AttrId is the power itself here, not the key of a monster sheet row.
    /// </summary>
    MonstorPower = 6,
}

// The strength of the level's monsters, generated when the level is entered, and the chance
// weights against them that the character sheet shows.
public sealed partial class SceneDataMgr
{
    /// <summary>The creature the jade-rabbit purchases weaken.</summary>
    public const int JiaYaoCreatureId = 102201;

    /// <summary>
    /// HardRate counts in ten-thousandths: 10000 leaves a block as it is, 15000 makes it 1.5 times
    /// as strong.
    /// </summary>
    float Hard => mapInfo.HardRate / 10000f;

    static BaseAttrInfo PowerRate => GameSheetMgr.dc_heroInfo[1].PowerRate ?? new BaseAttrInfo();

    static ReamlInfo Realm(int id) => GameSheetMgr.dc_reamlInfo[id];


    static NotFightAttrInfo PlayerNotFight => PlayerAttrMgr.GetInstance().PlayerNotFightAttr;

    /// <summary>Generates a definition's attributes from the level's row, the realm rows, the player and the map's difficulty.</summary>
    public void CreateMonsterAttr(Creature def)
    {
        // Kept in the field because the overload for summoned creatures later takes its realm from
        // it.
        levelAttrInfo = Maps.ReturnMapAttrInfo(MapRecord.MapID, 0);
        var row = levelAttrInfo;
        switch ((E_MonsterAttrType)row.AttrType)
        {
            case E_MonsterAttrType.OnlyReaml:
                CreateReamlMonsterAttr(def, row);
                break;
            case E_MonsterAttrType.SheetAttr:
                CreateSheetMonsterAttr(def, row);
                break;
            case E_MonsterAttrType.NearReaml:
                CreateNearReamlMonsterAttr(def, row);
                break;
            case E_MonsterAttrType.ReamlAddSheetAttr:
                CreateReamlAddSheetMonsterAttr(def, row);
                break;
            case E_MonsterAttrType.MainDungeon:
                MainDungeonMonsterAttr(def, row);
                break;
            case E_MonsterAttrType.MonstorPower:
                CreatePowerMonsterAttr(def, row);
                break;
        }
        // Has to follow the switch: the element step looks up def.Reaml, which the generator has
        // just set.
        if (mapInfo.Type != (int)E_MapType.TianJie)
            CreateReamlElementMonsterAttr(def);
        // 0 means no extra scaling, not a strength of zero. The rate comes on top of the
        // difficulty and touches only Atk, Def and Hp; 12000 raises these three by a fifth.
        if (row.AttrRate != 0)
        {
            var a = def.AttrInfo!;
            var rate = row.AttrRate / 10000f;
            a.Atk = Saturate.ToInt(rate * a.Atk);
            a.Def = Saturate.ToInt(rate * a.Def);
            a.Hp = Saturate.ToLong(rate * a.Hp);
        }
    }

    /// <summary>
    /// Prefers the attributes of the fighter on the field and falls back to the stored player
    /// attributes when there is no fighter or it has no block.
    /// </summary>
    long PlayerSum()
    {
        var a = playercontrol?.creature.AttrInfo ?? PlayerAttrMgr.GetInstance().playerAttrInfo.AttrInfo;
        return a.Hp + a.Atk + (long)a.Def;
    }

    /// <summary>Adjustment A: the realm's power pulled towards the player's.</summary>
    public static int AdjustPowerA(int p, long a)
    {
        // The shift grows with the square of the gap and is divided by the larger of the two
        // powers. With p 1000, a 600 gives 1000 - 80000 / 1000 = 920, and a 2000 gives 1000 +
        // 500000 / 2000 = 1250.
        var d = p - a;
        var q = (float)(d * d) * 0.5f;
        return a < p ? Saturate.ToInt(p - (long)Saturate.ToInt(q / p)) : Saturate.ToInt(p + (long)Saturate.ToInt(q / a));
    }

    /// <summary>Adjustment B: below the realm's power as A; above it, half of the lead is added.</summary>
    public static int AdjustPowerB(int p, long a)
    {
        if (a < p)
            return Saturate.ToInt(p - (long)Saturate.ToInt((float)(p - a) * 0.5f / p * (float)(p - a)));
        // This is a division of whole numbers, so k is 0 for a positive p and half of the lead
        // counts: p 1000 and a 2000 give 1500. The test for 0 avoids dividing by zero.
        var k = a == 0 ? 0 : (a - p) / a;
        return Saturate.ToInt(p + (long)Saturate.ToInt((k * 0.2f + 0.5f) * (float)(a - p)));
    }

    static int[] TypeRates(int[]? rates) => rates ?? [];

    /// <summary>
    /// A sub-type outside the table, or a missing table, counts as 10000, which is a factor of 1.
    /// </summary>
    static float Rate(int[] rates, int subType) => (subType >= 0 && subType < rates.Length ? rates[subType] : 10000) / 10000f;

    /// <summary>
    /// A zero rate in the hero row yields 0 for that attribute instead of an exception.
    /// </summary>
    static long Div(long a, long b) => b == 0 ? 0 : a / b;

    /// <summary>Sets `Atk`, `Def` and `Hp` from a power; <paramref name="times"/> 40 for the power modes.</summary>
    public static void SplitPower(BaseAttrInfo block, int subType, int q, int times)
    {
        var g = Global;
        var pr = PowerRate;
        // Each attribute gets a third of the power, divided by its price in PowerRate. Both
        // divisions drop the remainder before times is applied: q 3000, an Atk rate of 10 and
        // times 40 give 1000 / 10 * 40 = 4000, which a type rate of 12000 turns into 4800. Only
        // Atk, Def and Hp are overwritten; the block's other values stay.
        long third = q / 3;
        block.Atk = Saturate.ToInt(Rate(TypeRates(g.MonstorTypeAttrAtk), subType) * (float)(Div(third, pr.Atk) * times));
        block.Def = Saturate.ToInt(Rate(TypeRates(g.MonstorTypeAttrDef), subType) * (float)(Div(third, pr.Def) * times));
        block.Hp = Saturate.ToLong(Rate(TypeRates(g.MonstorTypeAttrBlood), subType) * (float)(Div(third, pr.Hp) * times));
    }

    static void ScaleBySubType(BaseAttrInfo block, int subType)
    {
        var g = Global;
        block.Atk = Saturate.ToInt(Rate(TypeRates(g.MonstorTypeAttrAtk), subType) * (float)block.Atk);
        block.Def = Saturate.ToInt(Rate(TypeRates(g.MonstorTypeAttrDef), subType) * (float)block.Def);
        block.Hp = Saturate.ToLong(Rate(TypeRates(g.MonstorTypeAttrBlood), subType) * (float)block.Hp);
    }

    // The definition's own block is filled in place: a rebuilt level makes no new blocks. Each
    // step gives what the block arithmetic would (a copy of the sheet's or realm's block, `+`, `*`).
    static BaseAttrInfo Sheet(int attrId) => GameSheetMgr.dc_monsterAttr[attrId].Attr ?? BaseAttrInfo.Empty;

    /// <summary>
    /// The result is the table's own block or the common Empty one, so use it only as a source to
    /// copy or add; changing it in place would alter every later monster built from it.
    /// </summary>
    static BaseAttrInfo RealmSource(int id) => Realm(id).MonsterAttrInfo ?? BaseAttrInfo.Empty;

    /// <summary>
    /// The block is stored in the definition on first use, so whatever a generator does to it takes
    /// effect on the definition at once.
    /// </summary>
    static BaseAttrInfo OwnBlock(Creature def) => def.AttrInfo ??= new BaseAttrInfo();

    public void CreateReamlMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var r = PlayerNotFight.Reaml;
        var block = OwnBlock(def).CopyFrom(RealmSource(r));
        // Replaces the copied Atk, Def and Hp, so the realm's block only supplies the remaining
        // values.
        SplitPower(block, def.SubType, AdjustPowerA(Realm(r).MonsterPower, PlayerSum()), 1);
        block.MultiplyBy(Hard);
        def.Reaml = r;
        def.Level = PlayerNotFight.Level;
    }

    public void CreateSheetMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var block = OwnBlock(def).CopyFrom(Sheet(row.AttrId));
        ScaleBySubType(block, def.SubType);
        block.MultiplyBy(Hard);
        // The level of the definition is left alone in this mode; only the realm comes from the
        // row.
        def.Reaml = row.Reaml;
    }

    public void CreateNearReamlMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var block = OwnBlock(def).CopyFrom(RealmSource(row.Reaml));
        SplitPower(block, def.SubType, AdjustPowerA(Realm(row.Reaml).MonsterPower, PlayerSum()), 1);
        block.MultiplyBy(Hard);
        def.Reaml = row.Reaml;
        def.Level = PlayerNotFight.Level;
    }

    public void CreateReamlAddSheetMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var r = PlayerNotFight.Reaml;
        var block = OwnBlock(def).CopyFrom(Sheet(row.AttrId)).Add(RealmSource(r));
        // Comes after the addition and overwrites Atk, Def and Hp, so the sum of sheet and realm
        // lives on only in the other values.
        SplitPower(block, def.SubType, AdjustPowerB(Realm(r).MonsterPower, PlayerSum()), 1);
        block.MultiplyBy(Hard);
        def.Reaml = r;
        def.Level = PlayerNotFight.Level;
    }

    /// <summary>Strength tied to the player's best level on the main map.</summary>
    public void MainDungeonMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var mainRows = GameSheetMgr.dc_map[Global.HuanJingMapId].LevelAttrInfos ?? [];
        var best = Maps.ReturnMapLevel(Global.HuanJingMapId);
        // Levels count from 1 and rows from 0. The clamp gives a best level of 0 the first row and
        // a level past the end the last one: with 50 rows, level 51 reads index 49.
        var b = mainRows.Count == 0 ? new LevelAttrInfo() : mainRows[Math.Clamp(best - 1, 0, mainRows.Count - 1)];
        var block = OwnBlock(def);
        // AttrId has two readings: the key of a sheet row when one exists, otherwise a power to
        // split.
        if (GameSheetMgr.dc_monsterAttr.ContainsKey(b.AttrId))
        {
            block.CopyFrom(Sheet(b.AttrId));
            ScaleBySubType(block, def.SubType);
        }
        else
        {
            block.CopyFrom(block);
            SplitPower(block, def.SubType, b.AttrId, 40);
            block.Add(RealmSource(row.Reaml)).MultiplyBy(Hard);
        }
        if (def.ID == JiaYaoCreatureId)
        {
            // Each purchase takes off 0.2 percent, up to half: 10 purchases give 0.02, and from
            // 250 on it stays at 0.5.
            var g = Math.Min(DailyInfoMgr.GetInstance().dailyInfo.BuyJiaYaoTime * 0.2f / 100, 0.5f);
            block.Atk -= Saturate.ToInt(g * block.Atk);
            block.Def -= Saturate.ToInt(g * block.Def);
            block.Hp -= Saturate.ToLong(g * block.Hp);
        }
        block.AtkSpeed = 30;
        block.MultiplyBy(Hard);
        def.Reaml = b.Reaml;
        def.Level = PlayerNotFight.Level;
    }

    public void CreatePowerMonsterAttr(Creature def, LevelAttrInfo row)
    {
        var block = OwnBlock(def);
        block.CopyFrom(block);
        SplitPower(block, def.SubType, row.AttrId, 40);
        block.Add(RealmSource(row.Reaml)).MultiplyBy(Hard);
        def.Reaml = row.Reaml;
    }

    /// <summary>A summoned dog's strength from a power, on the realm of the level in force.</summary>
    public void CreatePowerMonsterAttr(Creature def, int power)
    {
        var block = OwnBlock(def);
        block.CopyFrom(block);
        SplitPower(block, def.SubType, power, 40);
        // Falls back to the definition's own realm when the level's is not in the table; if
        // neither is there, no realm block is added and the realm stays unchanged.
        var realm = GameSheetMgr.dc_reamlInfo.ContainsKey(levelAttrInfo.Reaml) ? levelAttrInfo.Reaml : def.Reaml;
        if (GameSheetMgr.dc_reamlInfo.ContainsKey(realm))
        {
            block.Add(RealmSource(realm));
            def.Reaml = realm;
        }
        block.MultiplyBy(Hard);
    }

    /// <summary>Element attack and defence from the realm's element power, the own root's element strongest.</summary>
    public void CreateReamlElementMonsterAttr(Creature def)
    {
        if (!GameSheetMgr.dc_reamlInfo.TryGetValue(def.Reaml, out var realm))
            return;
        var a = def.AttrInfo ??= new BaseAttrInfo();
        var e = realm.MonsterElementPower / 2;
        // The first element price serves for all elements. Without it, or at 0, the method leaves
        // before dividing and the element values stay as they were.
        var w = (float)(PowerRate.ElementAtk is { Length: > 0 } ea ? ea[0] : 0);
        if (w == 0)
            return;
        var random = GameWorld.Current.Random;
        for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
        {
            // With e 1000 and w 10, the root's own element rolls about 28 to 36 and the others
            // about 14 to 20, separately for defence and attack.
            var own = i == def.LingGenType;
            var lo = own ? 0.28f : 0.14f;
            var hi = own ? 0.36f : 0.20f;
            a.ElementDef[i] = Saturate.ToInt(random.Range(lo, hi) * e / w);
            a.ElementAtk[i] = Saturate.ToInt(random.Range(lo, hi) * e / w);
        }
        if (a.ElementAtkPro is { Length: BaseAttrInfo.ElementCount })
            Array.Fill(a.ElementAtkPro, 2000);
        else
            a.ElementAtkPro = [2000, 2000, 2000, 2000, 2000];
    }

    /// <summary>The player's and the monsters' hit, critical and block weights against the level's first monster.</summary>
    public void CreateMapAttrChance()
    {
        Creature? m = null;
        if (dc_creatureinfo.TryGetValue(1, out var ms) && ms.Count > 0)
            m = ms[0];
        else if (dc_creatureinfo.TryGetValue(2, out var bs) && bs.Count > 0)
            m = bs[0];
        // Leaving here keeps the weights published before, so the sheet is not given half-filled
        // tables.
        if (m?.AttrInfo == null || !GameSheetMgr.dc_reamlInfo.TryGetValue(m.Reaml, out var rm)
            || !GameSheetMgr.dc_reamlInfo.TryGetValue(PlayerNotFight.Reaml, out var rp))
            return;
        var p = PlayerAttrMgr.GetInstance().playerAttrInfo.AttrInfo;
        var mon = m.AttrInfo;
        // The director's own two tables, filled again at each level.
        var cp = chancePlayer;
        var cm = chanceMon;
        // The player's weights are scaled by the monster's realm, the monsters' below by the
        // player's. With BaseHit 0, a lead of 200 over a ReamlDodge of 400 is a ratio of 5000 and
        // leaves 5000; without any lead the cap of 7000 applies.
        cp[0] = Clamp(10000 + p.BaseHit - Ratio(p.Hit - mon.Dodge, rm.ReamlDodge), 0, 7000);
        cp[1] = Clamp(p.BaseCirt + Ratio(p.Cirt - mon.DeCirt, rm.ReamlCrit), 0, 10000);
        cp[2] = Clamp(10000 - Ratio(p.DeBlock - mon.Block, rm.ReamlBlock), 0, 7000);
        // With cp[0] 4000 and cp[2] 2500 this compares 6000 with -1500 and stores 6000.
        cp[3] = 10000 - cp[0] > cp[2] - cp[0] ? 10000 - cp[0] : cp[2];
        cm[0] = Clamp(10000 - Ratio(mon.Hit - p.Dodge, rp.ReamlDodge) - p.BaseDodge, 0, 7000);
        cm[1] = Clamp(Ratio(mon.Cirt - p.DeCirt, rp.ReamlCrit), 0, 10000);
        cm[2] = Clamp(10000 + p.BaseBlock - Ratio(mon.DeBlock - p.Block, rp.ReamlBlock), 0, 7000);
        cm[3] = 10000 - cm[0] > cm[2] - cm[0] ? 10000 - cm[0] : cm[2];
        // The arrays are handed out themselves and refilled for the next level, so a reader that
        // needs old weights must copy them.
        mapAttrChancePlayer = cp;
        mapAttrChanceMon = cm;
    }

    readonly int[] chancePlayer = new int[4], chanceMon = new int[4];

    /// <summary>
    /// The cast comes before the division to keep the fraction: 150 over 400 gives 3750, where
    /// whole numbers would give 0.
    /// </summary>
    static int Ratio(int diff, int scale) => Saturate.ToInt((float)diff / scale * 10000);

    static int Clamp(int x, int lo, int hi) => Math.Max(lo, Math.Min(x, hi));
}
