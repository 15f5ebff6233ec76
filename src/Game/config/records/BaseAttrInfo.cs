using System.Text.Json.Serialization;

namespace Game.config;

/// <summary>
/// A block of combat attributes. Fields ending in `Pre` are rates per 10,000. The eight element
/// arrays always hold five entries, indexed metal, wood, water, fire, earth. The attribute
/// model adds the block arithmetic to this partial class.
/// </summary>
public partial class BaseAttrInfo : IJsonOnDeserialized
{
    public const int ElementCount = 5;

    // The head: the old home of the non-combat attributes, kept so old records still read.
    public int Level;
    public int Reaml;
    public int LingGen;
    public int LingGenLv;
    public int LingLiMaxAdd;
    public int LingLiRecovery;
    public int LingLiRecoveryPre;
    public int MeiLi;
    public int QiYun;

    public int Atk;
    public int Def;
    public long Hp;
    public int Hit;
    public int Dodge;
    public int Cirt;
    public int DeCirt;
    public int CirtHurt;
    public int Block;
    public int DeBlock;
    public int BlockHurt;
    public int Hurt;
    public int DeHurt;
    public int AtkSpeed;
    public int LiLiang;
    public int TiZhi;
    public int JingGu;
    public int AtkPre;
    public int HpPre;
    public int DefPre;
    public int FaBaoHpPre;
    public int FaBaoAtkPre;
    public int FaBaoDefPre;
    public int AllAtkPre;
    public int AllHpPre;
    public int AllDefPre;
    public int[] ElementAtk = new int[ElementCount];
    public int[] ElementAtkPre = new int[ElementCount];
    public int[] ElementDef = new int[ElementCount];
    public int[] ElementDefPre = new int[ElementCount];
    public int[] ElementCirt = new int[ElementCount];
    public int[] ElementAtkPro = new int[ElementCount];
    public int[] ElementHurt = new int[ElementCount];
    public int[] ElementDeHurt = new int[ElementCount];
    public int BaseHit;
    public int BaseDodge;
    public int BaseCirt;
    public int BaseDeCirt;
    public int BaseBlock;
    public int BaseDeBlock;
    public int HpRecoveryRate;
    public int SkillCirt;
    public int HuDunMax;
    public int RealHurt;
    public int RealDeHurt;
    public int FaBaoAtkSpeed;

    /// <summary>A copy of every field, the head included, with arrays of its own.</summary>
    internal BaseAttrInfo DeepCopy()
    {
        var c = (BaseAttrInfo)MemberwiseClone();
        c.ElementAtk = (int[])ElementAtk.Clone();
        c.ElementAtkPre = (int[])ElementAtkPre.Clone();
        c.ElementDef = (int[])ElementDef.Clone();
        c.ElementDefPre = (int[])ElementDefPre.Clone();
        c.ElementCirt = (int[])ElementCirt.Clone();
        c.ElementAtkPro = (int[])ElementAtkPro.Clone();
        c.ElementHurt = (int[])ElementHurt.Clone();
        c.ElementDeHurt = (int[])ElementDeHurt.Clone();
        return c;
    }

    /// <summary>This block becomes what <see cref="DeepCopy"/> of src would be, in its own arrays.</summary>
    internal BaseAttrInfo DeepCopyFrom(BaseAttrInfo src)
    {
        CopyFrom(src);
        Level = src.Level;
        Reaml = src.Reaml;
        LingGen = src.LingGen;
        LingGenLv = src.LingGenLv;
        LingLiMaxAdd = src.LingLiMaxAdd;
        LingLiRecovery = src.LingLiRecovery;
        LingLiRecoveryPre = src.LingLiRecoveryPre;
        MeiLi = src.MeiLi;
        QiYun = src.QiYun;
        return this;
    }

    /// <summary>
    /// Every reader indexes the element arrays 0 to 4, so a block read from a file with a
    /// missing, null or wrongly sized array gets five entries (missing ones 0) and a warning.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        ElementAtk = FiveEntries(ElementAtk, nameof(ElementAtk));
        ElementAtkPre = FiveEntries(ElementAtkPre, nameof(ElementAtkPre));
        ElementDef = FiveEntries(ElementDef, nameof(ElementDef));
        ElementDefPre = FiveEntries(ElementDefPre, nameof(ElementDefPre));
        ElementCirt = FiveEntries(ElementCirt, nameof(ElementCirt));
        ElementAtkPro = FiveEntries(ElementAtkPro, nameof(ElementAtkPro));
        ElementHurt = FiveEntries(ElementHurt, nameof(ElementHurt));
        ElementDeHurt = FiveEntries(ElementDeHurt, nameof(ElementDeHurt));
    }

    static int[] FiveEntries(int[]? values, string field)
    {
        if (values is { Length: ElementCount })
            return values;
        SheetReading.Warn($"Attribute block: {field} has {values?.Length.ToString() ?? "no"} entries instead of {ElementCount}; padded to {ElementCount}.");
        var fixedValues = new int[ElementCount];
        if (values != null)
            Array.Copy(values, fixedValues, Math.Min(values.Length, ElementCount));
        return fixedValues;
    }
}
