/*
 * Checks every buff row against what its effect code reads, and reports what does not fit through
 * the row's RowAt. CheckBuffs looks up the code's rules in paramRules, passes each parameter text
 * to CheckParam, then lets CheckBuffProbability and CheckBuffCode judge what depends on several
 * fields. The code sets decide whether a text is treated as a formula, a raw number or a list, so
 * a new effect code needs its entry in each table that applies to it. The rows come from
 * GameSheetMgr, which must be filled beforehand; nothing here changes them.
 */
namespace Game.config;

// Buffs: the effect code, and for each code what its five parameter texts must be. A parameter
// is either a formula (evaluated with the fighters, or written as a plain number), an integer
// read straight from the row, or a list of integers read from the row; some name rows of other
// tables.
public sealed partial class ContentCheck
{
    /// <summary>
    /// Picks the branch in CheckParam. Only Formula texts may hold an expression; the other two
    /// kinds must already be numbers in the row.
    /// </summary>
    enum ParamKind
    {
        /// <summary>A formula or a plain number, evaluated for the fighters.</summary>
        Formula,

        /// <summary>An integer the code parses from the row's own text.</summary>
        Int,

        /// <summary>A list of integers ("[1,2]" or "1,2") the code parses from the row's own text.</summary>
        List,
    }

    /// <summary>What a parameter must be; <paramref name="Special"/> values are allowed besides the referenced rows.</summary>
    readonly record struct ParamRule(ParamKind Kind, RefTable? Ref = null, bool Required = false, int[]? Special = null);

    /// <summary>
    /// The three short forms differ in more than kind: a formula is never required, so an empty one
    /// passes, while an integer is required unless the rule says otherwise.
    /// </summary>
    static ParamRule F(RefTable? r = null, params int[] special) => new(ParamKind.Formula, r, false, special);
    /// <summary>
    /// With no special values the params array is empty, not null, which is why CheckParam tests
    /// its length.
    /// </summary>
    static ParamRule I(RefTable? r = null, bool required = true, params int[] special) => new(ParamKind.Int, r, required, special);
    /// <summary>
    /// A list is required in every case; its reference and special values apply to each item, not
    /// to the text as a whole.
    /// </summary>
    static ParamRule L(RefTable? r = null, params int[] special) => new(ParamKind.List, r, true, special);

    /// <summary>The 52 effect codes: 1 to 53 without 20.</summary>
    public static readonly IReadOnlyList<int> BuffEffectCodes = [.. Enumerable.Range(1, 53).Where(static c => c != 20)];

    /// <summary>The parameters each code reads, Param1 to Param5; a code not listed reads none.</summary>
    static readonly Dictionary<int, ParamRule[]> paramRules = new()
    {
        [1] = [F(RefTable.AttrInfo), F(), I(required: false)],
        [2] = [F(RefTable.AttrInfo), F(), F()],
        [3] = [I(RefTable.AttrInfo), F()],
        [4] = [F(), F(), F(), F(), F()],
        [5] = [F(), F(), F(), F()],
        [8] = [F(), F(), F(), F()],
        [9] = [F(RefTable.Skill)],
        [10] = [F(), F()],
        [11] = [F(), F()],
        [12] = [F(RefTable.Reward, -1, -2, -3), F(RefTable.Reward)],
        [13] = [I(RefTable.Skill, true, -1, -2), L(RefTable.Buff)],
        [14] = [F(), F()],
        [15] = [F()],
        [16] = [F(), F()],
        [17] = [F(), F()],
        [19] = [I(), F()],
        [21] = [F(RefTable.Buff, -1), F(), F()],
        [22] = [L(RefTable.Buff)],
        [23] = [I(special: [1, 2])],
        [24] = [F()],
        [25] = [F(), F()],
        [26] = [L(RefTable.Map, 0), I(required: false)],
        [27] = [I(), I(), I(), L(RefTable.Buff)],
        [28] = [F(), F(), F()],
        [29] = [F(RefTable.AttrInfo), F()],
        [30] = [F()],
        [31] = [F(), F(), F(), F(), F()],
        [32] = [F(), F(), F(), F(), F()],
        [33] = [F(), F(), F()],
        [34] = [F(), F(), F()],
        [35] = [F(), F(), F()],
        [36] = [F(), F(), F()],
        [37] = [F()],
        [38] = [F()],
        [39] = [F()],
        [40] = [F()],
        [41] = [I(), L(RefTable.Buff)],
        [42] = [I(), L(RefTable.Buff)],
        [45] = [F(), F(RefTable.Skill), F()],
        [46] = [F(RefTable.Skill), F()],
        [47] = [F(), F(RefTable.Skill), F()],
        [48] = [L(RefTable.Buff)],
        [49] = [F(), F(), F(), F()],
        [50] = [F(RefTable.Creature), F(), F(), F()],
        [52] = [I(RefTable.Creature), L(RefTable.Buff), L(RefTable.Buff)],
        [53] = [F(RefTable.Creature), F(), F()],
    };

    /// <summary>Codes that make a chance roll when executed at a hit.</summary>
    static readonly HashSet<int> rollingCodes = [2, 4, 5, 8, 9, 11, 19, 22, 23, 24, 25, 27, 49, 51, 52, 53];

    /// <summary>Codes whose kept copy evaluates the parameters with the fighter formula.</summary>
    static readonly HashSet<int> keptEvaluated = [1, 4, 10, 12, 14, 15, 16, 17, 21, 23, 25, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 45, 46, 47];

    /// <summary>Codes whose formulas yield the list pick (22) or 0 (23, 27): their texts are plain numbers or lists.</summary>
    static readonly HashSet<int> formulaFreeCodes = [22, 23, 27];

    /// <summary>
    /// Index k holds Param k + 1; the messages and the rule arrays count on this order.
    /// </summary>
    static string?[] ParamsOf(Buff b) => [b.Param1, b.Param2, b.Param3, b.Param4, b.Param5];

    void CheckBuffs()
    {
        var clamped = ClampedVariables;
        foreach (var (id, b) in GameSheetMgr.dc_buff)
        {
            var at = At("Buff", id);
            if (!BuffEffectCodes.Contains(b.Effect))
            {
                at.Problem("Effect", $"{b.Effect} is not an effect code (1 to 53, without 20)");
                // Without a known code there are no rules to measure the rest of the row by.
                continue;
            }
            at.Ref("BuffShowTypeSkill", b.BuffShowTypeSkill, RefTable.Skill);
            var p = ParamsOf(b);
            // ExecType 0 is a kept buff and 99 uses its texts as written; the other values from 1
            // up have the texts evaluated at a hit.
            var hitEvaluated = b.ExecType >= 1 && b.ExecType != 99;
            // A kept buff can be evaluated too. Effect 1 with ExecType 0 and no Param3 counts as
            // evaluated, but with Param3 "5" it does not.
            var evaluated = hitEvaluated || (keptEvaluated.Contains(b.Effect) && KeepsEvaluatedCopy(b));
            // Codes such as 6, 7 or 18 have no entry; all five of their parameters then count as
            // surplus in the loop below.
            var rules = paramRules.GetValueOrDefault(b.Effect) ?? [];
            for (var k = 0; k < 5; k++)
            {
                // A parameter beyond the rules is not read by the effect, yet it is evaluated
                // along with the others, so a broken formula there still matters. Effect 3 has two
                // rules: its Param3 to Param5 are checked with ExecType 1, but not with ExecType
                // 0, as 3 is not in keptEvaluated.
                var field = "Param" + (k + 1);
                if (k < rules.Length)
                    CheckParam(at, b, field, p[k], rules[k], clamped);
                else if (evaluated && !formulaFreeCodes.Contains(b.Effect) && ContentFormulas.CheckFighter(p[k], clamped) is { } bad)
                    at.Problem(field, bad);
            }
            CheckBuffProbability(at, b, clamped);
            CheckBuffCode(at, b, p, hitEvaluated);
        }
    }

    /// <summary>
    /// Asked only for codes in keptEvaluated, so the default answer covers the rest of that set.
    /// Effect 1 loses its copy only when Param3 is an integer other than 0; effect 23 has one only
    /// in mode 1.
    /// </summary>
    static bool KeepsEvaluatedCopy(Buff b) => b.Effect switch
    {
        1 => !(IsInt(b.Param3, out var p3) && p3 != 0),
        21 => string.IsNullOrEmpty(b.Param4),
        23 => IsInt(b.Param1, out var p1) && p1 == 1,
        _ => true,
    };

    void CheckParam(RowAt at, Buff b, string field, string? text, ParamRule rule, IReadOnlySet<string> clamped)
    {
        // Settles empty texts first, so the branches below always have something to parse.
        if (string.IsNullOrEmpty(text))
        {
            if (rule.Required)
                at.Problem(field, $"is empty, but effect {b.Effect} reads it");
            return;
        }
        switch (rule.Kind)
        {
            // The tests run from the narrowest to the widest, and the first that fails is the one
            // reported. ExecType 99 allows only plain integers, apart from Param1 of effect 4,
            // which may be a decimal such as "0.5". A row reference is looked up only when the
            // text is a plain integer, since the result of a formula depends on the fighters.
            case ParamKind.Formula:
                if (formulaFreeCodes.Contains(b.Effect) && !ContentFormulas.IsPlainInt(text))
                    at.Problem(field, $"\"{text}\" must be a plain integer: effect {b.Effect} does not evaluate formulas");
                else if (b.ExecType == 99 && !ContentFormulas.IsPlainInt(text) && !(b.Effect == 4 && field == "Param1" && IsDecimal(text)))
                    at.Problem(field, $"\"{text}\" must be a plain number: with ExecType 99 the text is used as written");
                else if (ContentFormulas.CheckFighter(text, clamped) is { } problem)
                    at.Problem(field, problem);
                else if (IsInt(text, out var value))
                    CheckParamRef(at, field, value, rule);
                break;
            // Special has two meanings here. Without a table it is the full set of allowed values,
            // as 1 and 2 for effect 23; with a table it lists exceptions to the lookup, as -1 and
            // -2 for effect 13.
            case ParamKind.Int:
                if (!IsInt(text, out var n))
                    at.Problem(field, $"\"{text}\" must be an integer: effect {b.Effect} parses it from the row");
                else if (rule.Ref == null && rule.Special is { Length: > 0 } allowed && !allowed.Contains(n))
                    at.Problem(field, $"{n} is not one of {string.Join(", ", allowed)}");
                else
                    CheckParamRef(at, field, n, rule);
                break;
            // Items are reported by position, such as "Param2[0]", so one list can give several
            // problems.
            case ParamKind.List:
                if (ParseList(text) is not { } items)
                    at.Problem(field, $"\"{text}\" is not a list of integers");
                else
                    for (var i = 0; i < items.Count; i++)
                        CheckParamRef(at, $"{field}[{i}]", items[i], rule);
                break;
        }
    }

    /// <summary>
    /// Special values skip the lookup; that is how 0 passes in the map list of effect 26.
    /// </summary>
    static void CheckParamRef(RowAt at, string field, int value, ParamRule rule)
    {
        if (rule.Ref == null || (rule.Special?.Contains(value) ?? false))
            return;
        at.Ref(field, value, rule.Ref, required: true);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign whatever the machine's language.
    /// Exponents such as "1e3" pass as well.
    /// </summary>
    static bool IsDecimal(string text) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);

    /// <summary>The integers of a list text: brackets dropped, split at ",".</summary>
    internal static List<int>? ParseList(string? text)
    {
        // A blank text gives null, not an empty list, so callers treat it like a malformed one.
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var list = new List<int>();
        // Brackets are removed wherever they stand: "[1,2]" and "[1],[2]" both give 1 and 2.
        foreach (var piece in text.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal).Split(','))
        {
            // One bad piece rejects the whole text: "1,x" gives null, not a list of 1.
            if (!IsInt(piece, out var v))
                return null;
            list.Add(v);
        }
        return list;
    }

    void CheckBuffProbability(RowAt at, Buff b, IReadOnlySet<string> clamped)
    {
        // These two never evaluate their chance, so even a sound formula is a problem, and the
        // checks below do not apply.
        if (b.Effect is 41 or 42)
        {
            if (!IsInt(b.Probability, out _))
                at.Problem("Probability", $"\"{b.Probability}\" must be an integer: element reactions parse it from the row");
            return;
        }
        // The test for a chance of 0 comes only after the text has passed as a formula, and only
        // for codes that roll. Effect 2 with "0" is reported at ExecType 1 but not at 0. A chance
        // written as a formula is not judged, because its value is unknown here.
        if (ContentFormulas.CheckFighter(b.Probability, clamped) is { } problem)
            at.Problem("Probability", problem);
        else if (b.ExecType >= 1 && rollingCodes.Contains(b.Effect) && (string.IsNullOrEmpty(b.Probability) || (IsInt(b.Probability, out var chance) && chance <= 0)))
            at.Problem("Probability", $"is {(string.IsNullOrEmpty(b.Probability) ? "empty" : b.Probability)}: effect {b.Effect} rolls this chance at each hit and would never run");
    }

    /// <summary>
    /// Holds the rules that tie a parameter to another table or to ExecType, which a ParamRule
    /// cannot express.
    /// </summary>
    void CheckBuffCode(RowAt at, Buff b, string?[] p, bool hitEvaluated)
    {
        switch (b.Effect)
        {
            // Only a plain integer can be tested: 5 is reported, while a formula is passed over.
            case 10 or 25 or 41 or 42 when IsInt(p[0], out var element) && element is < 0 or > 4:
                at.Problem("Param1", $"element {element} is not 0 to 4");
                break;
            case 21 when !string.IsNullOrEmpty(p[3]):
                at.Problem("Param4", "an AddBuffRate buff with a Param4 text is never kept and boosts nothing");
                break;
            case 23:
                CheckReduceCd(at, p);
                break;
            // A creature that does not exist gets no message here, because CheckParam has already
            // looked the ID up.
            case 50 when IsInt(p[0], out var dog) && GameSheetMgr.dc_Creature.TryGetValue(dog, out var c) && (c.Skill == null || c.Skill.Length == 0):
                at.Problem("Param1", $"the summoned creature {dog} has no Skill; a summon needs at least one");
                break;
            case 52 when b.ExecType != 99:
                at.Problem("ExecType", $"is {b.ExecType}; a HasCreature buff names buff lists and must use ExecType 99");
                break;
        }
        // Stands outside the switch so that a row caught by a case above, such as effect 41 with a
        // wrong element, is tested for this too. Effects 22 and 27 also hold lists but are in
        // formulaFreeCodes.
        if ((b.Effect is 13 or 26 or 41 or 42 or 48) && hitEvaluated)
            at.Problem("ExecType", $"is {b.ExecType}: effect {b.Effect} holds list texts, which a hit would evaluate as formulas; use 0 (kept) or 99");
    }

    /// <summary>
    /// Effect 23 has a rule for Param1 alone, and the surplus check leaves it out, so its other
    /// parameters are examined only here. Mode 1 names one skill in Param2; otherwise Param2 and
    /// Param3 are lists.
    /// </summary>
    static void CheckReduceCd(RowAt at, string?[] p)
    {
        // The rule for Param1 has already reported a mode that is missing or not an integer.
        if (!IsInt(p[0], out var mode))
            return;
        if (mode == 1)
        {
            if (!IsInt(p[1], out var skill))
                at.Problem("Param2", $"\"{p[1]}\" must be the integer ID of the skill whose cooldown is shortened");
            else
                at.Ref("Param2", skill, RefTable.Skill, required: true);
            if (!IsInt(p[3], out _))
                at.Problem("Param4", $"\"{p[3]}\" must be the integer milliseconds taken off");
            return;
        }
        for (var k = 1; k <= 2; k++)
        {
            var field = "Param" + (k + 1);
            // Only null or exactly "0" means no list. An empty text goes on to ParseList, which
            // returns null, and is reported.
            if (p[k] is null or "0")
                continue;
            if (ParseList(p[k]) is not { } skills)
            {
                at.Problem(field, $"\"{p[k]}\" is not a list of skill IDs");
                continue;
            }
            // The lists feed a map keyed by skill, so "5,5,7" is a problem: three items but two
            // distinct ones.
            if (skills.Count != skills.Distinct().Count())
                at.Problem(field, $"\"{p[k]}\" names a skill twice; the cooldown map would fail");
            for (var i = 0; i < skills.Count; i++)
                at.Ref($"{field}[{i}]", skills[i], RefTable.Skill, required: true);
        }
        if (!IsInt(p[3], out _))
            at.Problem("Param4", $"\"{p[3]}\" must be the integer milliseconds taken off");
    }
}
