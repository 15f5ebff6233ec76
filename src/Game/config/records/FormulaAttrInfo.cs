namespace Game.config;

/// <summary>
/// One formula per combat attribute (a spiritual root's attributes); an empty field gives
/// nothing. The attribute model turns it into a block.
/// </summary>
public partial class FormulaAttrInfo
{
    public string? Atk;
    public string? Def;
    public string? Hp;
    public string? Hit;
    public string? Dodge;
    public string? Cirt;
    public string? DeCirt;
    public string? CirtHurt;
    public string? Block;
    public string? DeBlock;
    public string? BlockHurt;

    // Element attack, metal to earth.
    public string? Jin;
    public string? Mu;
    public string? Shui;
    public string? Huo;
    public string? Tu;

    // Element defence, metal to earth.
    public string? JinDef;
    public string? MuDef;
    public string? ShuiDef;
    public string? HuoDef;
    public string? TuDef;
}
