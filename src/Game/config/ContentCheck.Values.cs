/*
 * Runs formulas from the loaded tables on sample fighters and reports those whose results cannot
 * be used. CheckFormulaValues makes the samples, goes through buffs, other texts and equipment
 * ranges, and finally puts back the battle scene and player state it replaced. Buff and text
 * formulas pass through Evaluate or EvaluateLevel, which drop malformed text, to EvaluateEach,
 * which registers each sample in turn and returns one value per sample, or null after a problem.
 * The callers then judge that list. Equipment ranges call the translator directly, because they
 * compare two results.
 */
using Game.framework;

namespace Game.config;

// Every well-formed formula evaluated by the game's own formula language on sample fighters:
// a formula that fails, overflows, or gives nothing where something is expected is a problem.
public sealed partial class ContentCheck
{
    /// <summary>
    /// Empty until CheckFormulaValues fills it. At least one sample is needed: All is true for an
    /// empty list, and the messages that quote the first value would then throw.
    /// </summary>
    IReadOnlyList<ContentCheckSample> samples = [];

    void CheckFormulaValues()
    {
        var my = MyMethod.GetInstance();
        var keptScene = FormulaSources.BattleScene;
        var keptPlayer = FormulaSources.PlayerState;
        samples = ContentCheckSample.Make();
        try
        {
            var clamped = ClampedVariables;
            foreach (var (id, b) in GameSheetMgr.dc_buff)
                EvaluateBuff(my, At("Buff", id), id, b, clamped);
            foreach (var t in AllTexts())
                EvaluateText(my, new RowAt(report, t.Table, t.Row), t, clamped);
            EvaluateEquipRanges(my);
        }
        finally
        {
            // EvaluateEach leaves its last sample registered, so without this step the world would
            // go on using a sample as its scene and player.
            FormulaSources.Register(world, keptScene);
            FormulaSources.Register(world, keptPlayer);
        }
    }

    void EvaluateBuff(MyMethod my, RowAt at, int id, Buff b, IReadOnlySet<string> clamped)
    {
        if (!BuffEffectCodes.Contains(b.Effect) || formulaFreeCodes.Contains(b.Effect))
            return;
        var evaluated = (b.ExecType >= 1 && b.ExecType != 99) || (keptEvaluated.Contains(b.Effect) && KeepsEvaluatedCopy(b));
        var rules = paramRules.GetValueOrDefault(b.Effect) ?? [];
        var p = ParamsOf(b);
        // A parameter beyond the effect's rules is taken as a formula: with 2 rules, Param3 to
        // Param5 are evaluated. The lambda may capture k because Evaluate runs it before the loop
        // moves on.
        if (evaluated)
            for (var k = 0; k < 5; k++)
                if (k >= rules.Length || rules[k].Kind == ParamKind.Formula)
                    Evaluate(at, "Param" + (k + 1), p[k], clamped, s => my.FormulaCreatureTranslate(s.Player, s.Target, p[k], id, b.BuffShowTypeSkill));
        if (b.Effect is not (41 or 42))
        {
            var chances = Evaluate(at, "Probability", b.Probability, clamped, s => my.PlayerAttrFormulaTranslate(b.Probability, 0, 0));
            // One sample above 0 is enough to pass. A plain "0" is caught too, because Evaluate
            // also runs plain integers.
            if (chances != null && b.ExecType >= 1 && rollingCodes.Contains(b.Effect) && chances.All(static c => c <= 0))
                at.Problem("Probability", $"\"{b.Probability}\" is {chances[0]} or less for every sample fighter: the buff would never run at a hit");
        }
    }

    void EvaluateText(MyMethod my, RowAt at, RowText t, IReadOnlySet<string> clamped)
    {
        var text = t.Value;
        switch (KindOf(t.Owner, t.Field))
        {
            case TextKind.FighterFormula:
                // The level arguments depend on the owner: ItemConsume passes the sample's level
                // twice, AttrAddStruct once followed by 0, and the rest pass two zeros.
                var values = (t.Owner.Name, t.Field) switch
                {
                    ("ItemConsume", _) => Evaluate(at, t.Path, text, clamped, s => my.PlayerAttrFormulaTranslate(text, s.Level, s.Level)),
                    ("AttrAddStruct", _) => Evaluate(at, t.Path, text, clamped, s => my.PlayerAttrFormulaTranslate(text, s.Level, 0)),
                    _ => Evaluate(at, t.Path, text, clamped, s => my.PlayerAttrFormulaTranslate(text, 0, 0)),
                };
                // An amount may be 0 for some samples, so it is reported when no sample exceeds 0;
                // a Count limit, below, fails on a single negative value.
                if (values != null && t.Owner == typeof(ItemConsume) && values.All(static v => v <= 0))
                    at.Problem(t.Path, $"\"{text}\" is {values[0]} or less for every sample player: the line gives or costs nothing");
                if (values != null && t.Owner == typeof(Count) && values.Any(static v => v < 0))
                    at.Problem(t.Path, $"\"{text}\" gives a negative limit for a sample player");
                break;
            case TextKind.LevelFormula:
                var levels = EvaluateLevel(at, t.Path, text, s => my.FormulaTranslate(text, s.Level, 0));
                if (levels != null && t.Owner == typeof(GlobalInfo) && levels.Any(static v => v < 0))
                    at.Problem(t.Path, $"\"{text}\" gives a negative gain at some map level");
                break;
            case TextKind.LevelTemplate:
            case TextKind.FighterTemplate:
                var fighter = KindOf(t.Owner, t.Field) == TextKind.FighterTemplate;
                // The row label carries the ID, so "#12" gives buff 12. A label that does not
                // parse gives 0, and skill is 0 when the buff has no row.
                var buff = fighter && IsInt(t.Row.TrimStart('#'), out var buffId) ? buffId : 0;
                var skill = fighter && GameSheetMgr.dc_buff.TryGetValue(buff, out var row) ? row.BuffShowTypeSkill : 0;
                // "Deals |formula2:1.5,Atk| damage" splits into three pieces, of which the middle
                // one has an ASCII colon and is evaluated. The values are dropped; failures and
                // overflows are what this finds.
                foreach (var piece in text.Split('|'))
                {
                    if (!piece.Contains(':'))
                        continue;
                    if (fighter)
                        Evaluate(at, t.Path, piece, clamped, s => my.FormulaCreatureTranslate(s.Player, null, piece, buff, skill));
                    else
                        EvaluateLevel(at, t.Path, piece, s => my.FormulaTranslate(piece, s.Level, 0));
                }
                break;
        }
    }

    /// <summary>An equipment attribute's range must not turn upside down at any stage.</summary>
    void EvaluateEquipRanges(MyMethod my)
    {
        foreach (var (id, item) in GameSheetMgr.dc_itemInfo)
            foreach (var (field, pool) in new[] { ("EquipBaseAttr", item.EquipBaseAttr), ("EquipSpAttr", item.EquipSpAttr), ("EquipSkillAttr", item.EquipSkillAttr) })
                for (var i = 0; i < (pool?.Length ?? 0); i++)
                {
                    var e = pool![i];
                    if (e == null || ContentFormulas.CheckLevel(e.AttrNumMin) != null || ContentFormulas.CheckLevel(e.AttrNumMax) != null)
                        continue;
                    foreach (var s in samples)
                    {
                        int lo, hi;
                        try
                        {
                            lo = my.FormulaTranslate(e.AttrNumMin, s.Level, 0);
                            hi = my.FormulaTranslate(e.AttrNumMax, s.Level, 0);
                        }
                        catch (Exception)
                        {
                            break; // reported with the text itself
                        }
                        // Equal bounds pass: 10 to 10 is accepted, 12 to 10 is reported. The break
                        // keeps it to one problem per attribute line, at the first failing stage.
                        if (lo > hi)
                        {
                            At("Item", id).Problem($"{field}[{i}]", $"at stage {s.Level} the range runs from {lo} down to {hi}; AttrNumMin must not exceed AttrNumMax");
                            break;
                        }
                        // One formula bound is enough to need this check at each sample's stage;
                        // two plain integers skip it.
                        if (field == "EquipSkillAttr" && e.AttrType == AttrBuffLine && !(IsInt(e.AttrNumMin, out _) && IsInt(e.AttrNumMax, out _)))
                            CheckBuffRange(At("Item", id), $"{field}[{i}]", lo, hi);
                    }
                }
    }

    /// <summary>
    /// The fighter formula's value for each sample, or null (with the problem reported) when
    /// it fails; texts that are empty, plain integers or already reported as malformed are not
    /// evaluated again.
    /// </summary>
    List<long>? Evaluate(RowAt at, string field, string? text, IReadOnlySet<string> clamped, Func<ContentCheckSample, long> eval)
    {
        // Null from CheckFighter means well formed, which includes a plain integer, so "5" is
        // evaluated as well; empty and malformed text ends here.
        if (string.IsNullOrEmpty(text) || ContentFormulas.CheckFighter(text, clamped) != null)
            return null;
        return EvaluateEach(at, field, text, eval);
    }

    List<long>? EvaluateLevel(RowAt at, string field, string text, Func<ContentCheckSample, long> eval)
    {
        if (string.IsNullOrEmpty(text) || ContentFormulas.CheckLevel(text) != null)
            return null;
        return EvaluateEach(at, field, text, eval);
    }

    List<long>? EvaluateEach(RowAt at, string field, string text, Func<ContentCheckSample, long> eval)
    {
        var values = new List<long>(samples.Count);
        foreach (var s in samples)
        {
            // Some callers, such as the one for Probability, pass nothing of the sample to the
            // translator, so registering it is what lets the formula see its state. The casts pick
            // the interface each call registers.
            FormulaSources.Register(world, (IFormulaBattleScene)s);
            FormulaSources.Register(world, (IFormulaPlayerState)s);
            long v;
            try
            {
                v = eval(s);
            }
            catch (Exception e)
            {
                // The check reports what the game would meet; it never stops on it.
                at.Problem(field, $"\"{text}\" fails for {s.Name}: {e.Message}");
                return null;
            }
            // The bounds themselves count as overflow: 2147483646 passes, 2147483647 does not.
            // Returning null at the first bad sample gives one problem per text and makes callers
            // skip their own tests.
            if (v is >= int.MaxValue or <= int.MinValue)
            {
                at.Problem(field, $"\"{text}\" overflows for {s.Name} (a division by zero, or a value beyond the 32-bit range)");
                return null;
            }
            values.Add(v);
        }
        return values;
    }
}
