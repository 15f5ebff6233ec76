namespace Game.config;

// Every text of every row by what it is: a formula, a description template, a name or key, or
// player-facing text, which writes the full-width "：" because a piece with ":" is read as a formula.
public sealed partial class ContentCheck
{
    enum TextKind
    {
        Text,
        FighterFormula,
        LevelFormula,
        FighterTemplate,
        LevelTemplate,
        Name,
        CheckedElsewhere,
    }

    /// <summary>Fields named so hold resource names, keys, colours or parameters wherever they are.</summary>
    static readonly HashSet<string> nameFields = new(StringComparer.Ordinal)
    {
        "ID", "Icon", "Res", "HeadIcon", "Body", "PrefabRes", "Music", "EffectExtra", "BgPic", "CreatureIcon",
        "ButtonPic", "ResName", "MapRes", "Color", "TextColor", "AttrColor", "MoveTo", "TypePrama", "PrefabName",
        "PrefabNode", "Frame",
    };

    static TextKind KindOf(Type owner, string field)
    {
        if (nameFields.Contains(field))
            return TextKind.Name;
        if (owner == typeof(FormulaAttrInfo))
            return TextKind.FighterFormula;
        return (owner.Name, field) switch
        {
            ("Buff", "Desc") => TextKind.FighterTemplate,
            ("Buff", _) when field.StartsWith("Param", StringComparison.Ordinal) || field == "Probability" => TextKind.CheckedElsewhere,
            ("ItemConsume", "Param") or ("AttrAddStruct", "FormulaNum") or ("Count", "Param") or ("Drops", "NumString") => TextKind.FighterFormula,
            ("EquipAttr", "AttrNumMin" or "AttrNumMax") or ("GlobalInfo", "OutLineExpMonster" or "OutLineHunpoMonster") => TextKind.LevelFormula,
            ("Skill", "Desc" or "LingLiMaxAdd" or "LingLiRecovery") => TextKind.LevelTemplate,
            ("Suit", "SuitSkillDesc" or "SuitSkillRealDesc") or ("LingQiSuitInfo", "SuitSkillDesc") => TextKind.LevelTemplate,
            // Keys and parameters: an attribute's type key, a map's behaviour tag, event
            // parameters, debug input, font glyphs, clock labels of the market.
            ("AttrInfo", "Type") or ("Map", "SubType") or ("NpcEvent", _) or ("GM", "Content") or ("ChineseCode", "Content")
                or ("SharesPrice", "Times") or ("GlobalInfo", "GuPiaoTimes") or ("Skill", "LingLiRecoveryPre") => TextKind.Name,
            _ => TextKind.Text,
        };
    }

    IReadOnlySet<string> ClampedVariables => GameSheetMgr.dc_BuffParamSeting.Keys.ToHashSet(StringComparer.Ordinal);

    void CheckTexts()
    {
        var clamped = ClampedVariables;
        foreach (var t in AllTexts())
        {
            var at = new RowAt(report, t.Table, t.Row);
            switch (KindOf(t.Owner, t.Field))
            {
                case TextKind.Text:
                    if (t.Value.Contains(':'))
                        at.Problem(t.Path, $"text \"{Clip(t.Value)}\" has an ASCII \":\"; texts use the full-width \"：\"");
                    break;
                case TextKind.FighterFormula:
                    if (ContentFormulas.CheckFighter(t.Value, clamped) is { } fighter)
                        at.Problem(t.Path, fighter);
                    break;
                case TextKind.LevelFormula:
                    if (ContentFormulas.CheckLevel(t.Value) is { } level)
                        at.Problem(t.Path, level);
                    break;
                case TextKind.FighterTemplate:
                case TextKind.LevelTemplate:
                    foreach (var problem in ContentFormulas.CheckTemplate(t.Value, KindOf(t.Owner, t.Field) == TextKind.FighterTemplate, clamped))
                        at.Problem(t.Path, problem);
                    break;
            }
        }
    }

    static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
