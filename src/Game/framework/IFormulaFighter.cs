using Game.config;

namespace Game.framework;

/// <summary>
/// What the formula variables read from a fighter (`CreatureControl` implements it). Every
/// member may be absent on a fighter that is not set up yet; a read of an absent part gives 0.
/// </summary>
public interface IFormulaFighter
{
    /// <summary>The fighter's table row: its `Level`, `Reaml` and `AttrInfo.Hp` (the maximum HP).</summary>
    Creature? creature { get; }

    /// <summary>The live attribute block ("Hp", "Atk", the element variables...).</summary>
    BaseAttrInfo? nowAttrInfo { get; }

    /// <summary>The natal-treasure block ("FabaoHp", "FabaoAtk", "FabaoDef").</summary>
    BaseAttrInfo? fabaoAttrInfo { get; }

    /// <summary>Current HP ("NowHp").</summary>
    long nowblood { get; }

    /// <summary>The fighter's own component, whose HP "LoseHp" reads.</summary>
    IFormulaFighter? target_self { get; }

    /// <summary>The last element damage computed against this fighter ("GetElementHurt").</summary>
    int BeElementHurt { get; }

    /// <summary>Learned level by skill id ("SkillLv").</summary>
    IReadOnlyDictionary<int, int>? dc_skill_lv { get; }

    /// <summary>Per skill id: (skill id, targets of its last cast) ("TargetNum").</summary>
    IReadOnlyDictionary<int, DoubleInt>? skill_target_num { get; }

    /// <summary>Stack count by buff id ("Count").</summary>
    IReadOnlyDictionary<int, int>? dc_BuffCount { get; }

    /// <summary>The run-time counter of a mark, 0 when absent ("TagCount").</summary>
    int GetTagCount(int key);
}
