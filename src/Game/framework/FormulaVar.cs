namespace Game.framework;

/// <summary>
/// The variable names a fighter formula can read, resolved from text once (when a formula is
/// parsed) so that evaluating never compares names again. <see cref="Literal"/> is every other
/// name: an integer written in place of a variable, or a format error.
/// </summary>
public enum FormulaVar
{
    Literal,

    // Read from the buff's own parameters and the player's records.
    EquipStage,
    EquipLv,
    LingBaoLv,
    BenMingLv,
    LingGenLv,
    LingQiTenLevel,
    GaiMingCount,
    XianDanTime,

    // Read from the fighters.
    StageID,
    SkillLv,
    TargetNum,
    NowHp,
    LoseHp,
    GetElementHurt,
    Count,
    TagCount,

    // Attributes of the acting fighter.
    Hp,
    Atk,
    Def,
    DeHurt,
    HpRecoveryRate,
    FabaoHp,
    FabaoAtk,
    FabaoDef,
    Level,
    Reaml,
    Jin,
    Mu,
    Shui,
    Huo,
    Tu,
    JinDef,
    MuDef,
    ShuiDef,
    HuoDef,
    TuDef,
    HuoAtkPro,
    AllElement,
}

public static class FormulaVarNames
{
    /// <summary>The variable a name stands for; a switch on the text, so no allocation.</summary>
    public static FormulaVar Resolve(string? name) => name switch
    {
        "EquipStage" => FormulaVar.EquipStage,
        "EquipLv" => FormulaVar.EquipLv,
        "LingBaoLv" => FormulaVar.LingBaoLv,
        "BenMingLv" => FormulaVar.BenMingLv,
        "LingGenLv" => FormulaVar.LingGenLv,
        "LingQiTenLevel" => FormulaVar.LingQiTenLevel,
        "GaiMingCount" => FormulaVar.GaiMingCount,
        "XianDanTime" => FormulaVar.XianDanTime,
        "StageID" => FormulaVar.StageID,
        "SkillLv" => FormulaVar.SkillLv,
        "TargetNum" => FormulaVar.TargetNum,
        "NowHp" => FormulaVar.NowHp,
        "LoseHp" => FormulaVar.LoseHp,
        "GetElementHurt" => FormulaVar.GetElementHurt,
        "Count" => FormulaVar.Count,
        "TagCount" => FormulaVar.TagCount,
        "Hp" => FormulaVar.Hp,
        "Atk" => FormulaVar.Atk,
        "Def" => FormulaVar.Def,
        "DeHurt" => FormulaVar.DeHurt,
        "HpRecoveryRate" => FormulaVar.HpRecoveryRate,
        "FabaoHp" => FormulaVar.FabaoHp,
        "FabaoAtk" => FormulaVar.FabaoAtk,
        "FabaoDef" => FormulaVar.FabaoDef,
        "Level" => FormulaVar.Level,
        "Reaml" => FormulaVar.Reaml,
        "Jin" => FormulaVar.Jin,
        "Mu" => FormulaVar.Mu,
        "Shui" => FormulaVar.Shui,
        "Huo" => FormulaVar.Huo,
        "Tu" => FormulaVar.Tu,
        "JinDef" => FormulaVar.JinDef,
        "MuDef" => FormulaVar.MuDef,
        "ShuiDef" => FormulaVar.ShuiDef,
        "HuoDef" => FormulaVar.HuoDef,
        "TuDef" => FormulaVar.TuDef,
        "HuoAtkPro" => FormulaVar.HuoAtkPro,
        "AllElement" => FormulaVar.AllElement,
        _ => FormulaVar.Literal,
    };

    /// <summary>Whether the variable is one of the attribute table's (read from the acting fighter).</summary>
    public static bool IsAttribute(this FormulaVar v) => v >= FormulaVar.Hp;
}
