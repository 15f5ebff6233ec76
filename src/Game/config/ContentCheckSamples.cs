using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Game.framework;

namespace Game.config;

/// <summary>
/// Fighters and player records that the content check evaluates every formula with: a player
/// just starting and one far along, each against a monster of the tables, so that a formula
/// that fails, divides by zero or overflows for a real fighter is found before a player meets it.
/// </summary>
internal sealed class ContentCheckSample : IFormulaBattleScene, IFormulaPlayerState
{
    public required string Name { get; init; }
    public required ContentCheckFighter Player { get; init; }
    public required ContentCheckFighter Target { get; init; }

    /// <summary>Levels, stages and other "x" of the level formulas at this point of the game.</summary>
    public required int Level { get; init; }

    public IFormulaFighter? PlayerFighter => Player;
    public IEnumerable<(int buffid, int Param1)> PlayerShopPriceBuffs => [];
    public int GetFabaoLevel() => Level;
    public int LingGenLv => Level;
    public int GetLingQiLevel(int id) => Level;
    public int GaiMingCount => 1;
    public int XianDanTime => 1;

    /// <summary>The two samples: the first level of the game and a level far along.</summary>
    public static IReadOnlyList<ContentCheckSample> Make()
    {
        var realms = GameSheetMgr.dc_reamlInfo.Keys.Order().ToList();
        var monster = GameSheetMgr.dc_Creature.Values.FirstOrDefault(static c => c.AttrInfo != null && c.Type is 0 or 1)?.AttrInfo;
        return
        [
            Sample("a new player", 1, realms.FirstOrDefault(), GameSheetMgr.dc_heroInfo.GetValueOrDefault(1)?.InitInfo, 1, monster),
            Sample("a player far along", 100, realms.LastOrDefault(), null, 50, monster),
        ];
    }

    static ContentCheckSample Sample(string name, int level, int realm, BaseAttrInfo? attrs, int scale, BaseAttrInfo? targetAttrs)
    {
        var block = Block(attrs, scale);
        var player = new ContentCheckFighter(new Creature { ID = 0, Level = level, Reaml = realm, AttrInfo = block }, block, level);
        var targetBlock = Block(targetAttrs, scale);
        var target = new ContentCheckFighter(new Creature { ID = 1, Level = level, Reaml = realm, AttrInfo = targetBlock }, targetBlock, level);
        return new ContentCheckSample { Name = name, Player = player, Target = target, Level = level };
    }

    /// <summary>A block with every attribute a formula reads set, so no variable reads 0 by accident.</summary>
    static BaseAttrInfo Block(BaseAttrInfo? from, int scale)
    {
        var b = from?.DeepCopy() ?? new BaseAttrInfo();
        b.Atk = Math.Max(b.Atk, 100 * scale);
        b.Def = Math.Max(b.Def, 50 * scale);
        b.Hp = Math.Max(b.Hp, 1000L * scale);
        b.DeHurt = Math.Max(b.DeHurt, 100);
        b.HpRecoveryRate = Math.Max(b.HpRecoveryRate, 100);
        for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
        {
            b.ElementAtk[i] = Math.Max(b.ElementAtk[i], 10 * scale);
            b.ElementDef[i] = Math.Max(b.ElementDef[i], 5 * scale);
            b.ElementAtkPro[i] = Math.Max(b.ElementAtkPro[i], 2000);
        }
        return b;
    }
}

/// <summary>A sample fighter: every skill learned at one level, every buff held once, hurt to half HP.</summary>
internal sealed class ContentCheckFighter(Creature row, BaseAttrInfo attrs, int level) : IFormulaFighter
{
    public Creature? creature => row;
    public BaseAttrInfo? nowAttrInfo => attrs;
    public BaseAttrInfo? fabaoAttrInfo => attrs;
    public long nowblood => attrs.Hp / 2;
    public IFormulaFighter? target_self => this;
    public int BeElementHurt => 10 * level;
    public IReadOnlyDictionary<int, int>? dc_skill_lv { get; } = new Everywhere<int>(Math.Min(level, 10));
    public IReadOnlyDictionary<int, DoubleInt>? skill_target_num { get; } = new Everywhere<DoubleInt>(new DoubleInt(0, 3));
    public IReadOnlyDictionary<int, int>? dc_BuffCount { get; } = new Everywhere<int>(Math.Min(level, 5));
    public int GetTagCount(int key) => 1;

    /// <summary>A map that holds the same value under every key.</summary>
    sealed class Everywhere<TValue>(TValue value) : IReadOnlyDictionary<int, TValue>
    {
        public TValue this[int key] => value;
        public IEnumerable<int> Keys => [];
        public IEnumerable<TValue> Values => [];
        public int Count => 0;
        public bool ContainsKey(int key) => true;

        public bool TryGetValue(int key, [MaybeNullWhen(false)] out TValue found)
        {
            found = value;
            return true;
        }

        public IEnumerator<KeyValuePair<int, TValue>> GetEnumerator() => Enumerable.Empty<KeyValuePair<int, TValue>>().GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
