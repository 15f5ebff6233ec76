using Game.framework;
using Game.player;

namespace Game.config;

/// <summary>
/// Block arithmetic. The head (`Level` to `QiYun`) is only an old home of the non-combat
/// values: none of these operations copies or adds it, so every computed block has 0 there.
/// Integer fields wrap like the 32-bit sums they are; `Hp` is 64-bit.
/// </summary>
public partial class BaseAttrInfo
{
    /// <summary>A copy of every field from `Atk` on, with arrays of its own; the head is 0.</summary>
    public BaseAttrInfo Clone()
    {
        var c = DeepCopy();
        c.Level = 0;
        c.Reaml = 0;
        c.LingGen = 0;
        c.LingGenLv = 0;
        c.LingLiMaxAdd = 0;
        c.LingLiRecovery = 0;
        c.LingLiRecoveryPre = 0;
        c.MeiLi = 0;
        c.QiYun = 0;
        return c;
    }

    /// <summary>An empty block to copy from; never written.</summary>
    internal static readonly BaseAttrInfo Empty = new();

    /// <summary>
    /// This block becomes what <see cref="Clone"/> of src would be (every field from `Atk` on,
    /// the head 0), kept in this block and its own arrays: a block a fighter keeps for itself is
    /// filled again instead of replaced. src may be this block.
    /// </summary>
    public BaseAttrInfo CopyFrom(BaseAttrInfo src)
    {
        Atk = src.Atk;
        Def = src.Def;
        Hp = src.Hp;
        Hit = src.Hit;
        Dodge = src.Dodge;
        Cirt = src.Cirt;
        DeCirt = src.DeCirt;
        CirtHurt = src.CirtHurt;
        Block = src.Block;
        DeBlock = src.DeBlock;
        BlockHurt = src.BlockHurt;
        Hurt = src.Hurt;
        DeHurt = src.DeHurt;
        AtkSpeed = src.AtkSpeed;
        LiLiang = src.LiLiang;
        TiZhi = src.TiZhi;
        JingGu = src.JingGu;
        AtkPre = src.AtkPre;
        HpPre = src.HpPre;
        DefPre = src.DefPre;
        FaBaoHpPre = src.FaBaoHpPre;
        FaBaoAtkPre = src.FaBaoAtkPre;
        FaBaoDefPre = src.FaBaoDefPre;
        AllAtkPre = src.AllAtkPre;
        AllHpPre = src.AllHpPre;
        AllDefPre = src.AllDefPre;
        Array.Copy(src.ElementAtk, ElementAtk, ElementCount);
        Array.Copy(src.ElementAtkPre, ElementAtkPre, ElementCount);
        Array.Copy(src.ElementDef, ElementDef, ElementCount);
        Array.Copy(src.ElementDefPre, ElementDefPre, ElementCount);
        Array.Copy(src.ElementCirt, ElementCirt, ElementCount);
        Array.Copy(src.ElementAtkPro, ElementAtkPro, ElementCount);
        Array.Copy(src.ElementHurt, ElementHurt, ElementCount);
        Array.Copy(src.ElementDeHurt, ElementDeHurt, ElementCount);
        BaseHit = src.BaseHit;
        BaseDodge = src.BaseDodge;
        BaseCirt = src.BaseCirt;
        BaseDeCirt = src.BaseDeCirt;
        BaseBlock = src.BaseBlock;
        BaseDeBlock = src.BaseDeBlock;
        HpRecoveryRate = src.HpRecoveryRate;
        SkillCirt = src.SkillCirt;
        HuDunMax = src.HuDunMax;
        RealHurt = src.RealHurt;
        RealDeHurt = src.RealDeHurt;
        FaBaoAtkSpeed = src.FaBaoAtkSpeed;
        Level = 0;
        Reaml = 0;
        LingGen = 0;
        LingGenLv = 0;
        LingLiMaxAdd = 0;
        LingLiRecovery = 0;
        LingLiRecoveryPre = 0;
        MeiLi = 0;
        QiYun = 0;
        return this;
    }

    /// <summary>A new block: A with every field of B from `Atk` on added.</summary>
    public static BaseAttrInfo operator +(BaseAttrInfo a, BaseAttrInfo b) => Combine(a, b, 1, keepFaBaoPre: false);

    /// <summary>A new block: A minus B, except that the three natal-treasure rates keep A's values.</summary>
    public static BaseAttrInfo operator -(BaseAttrInfo a, BaseAttrInfo b) => Combine(a, b, -1, keepFaBaoPre: true);

    /// <summary>Adds one line into the block in place and returns the block.</summary>
    public static BaseAttrInfo operator +(BaseAttrInfo a, AttrAddStruct line)
    {
        a.AddLine(line.Type, line.Num, 1);
        return a;
    }

    /// <summary>Takes one line out of the block in place and returns the block.</summary>
    public static BaseAttrInfo operator -(BaseAttrInfo a, AttrAddStruct line)
    {
        a.AddLine(line.Type, line.Num, -1);
        return a;
    }

    /// <summary>
    /// A clone in which exactly twelve fields are scaled by f in single precision and truncated
    /// toward zero: `Hp`, `Atk`, `Def`, `Cirt`, `DeCirt`, `CirtHurt`, `Block`, `DeBlock`,
    /// `BlockHurt` and the three natal-treasure rates. Everything else is copied unscaled.
    /// </summary>
    public static BaseAttrInfo operator *(BaseAttrInfo a, float f) => a.Clone().MultiplyBy(f);

    /// <summary>Scales the twelve fields of <c>*</c> in place (what <c>*</c> gives without a new block) and returns the block.</summary>
    public BaseAttrInfo MultiplyBy(float f)
    {
        Hp = Saturate.ToLong((float)Hp * f);
        Atk = Scale(Atk, f);
        Def = Scale(Def, f);
        Cirt = Scale(Cirt, f);
        DeCirt = Scale(DeCirt, f);
        CirtHurt = Scale(CirtHurt, f);
        Block = Scale(Block, f);
        DeBlock = Scale(DeBlock, f);
        BlockHurt = Scale(BlockHurt, f);
        FaBaoHpPre = Scale(FaBaoHpPre, f);
        FaBaoAtkPre = Scale(FaBaoAtkPre, f);
        FaBaoDefPre = Scale(FaBaoDefPre, f);
        return this;
    }

    /// <summary>
    /// The combat power of block A weighted by W, measured against the attribute manager's
    /// level block (see <see cref="Power(BaseAttrInfo, BaseAttrInfo, BaseAttrInfo?)"/>).
    /// </summary>
    public static long operator *(BaseAttrInfo w, BaseAttrInfo a) =>
        Power(w, a, PlayerAttrMgr.GetInstance().LevelAttr);

    /// <summary>
    /// The power of one line under the weights W: the weight of the line's field times the
    /// whole amount, in 64 bits, divided by 40. Only `Hp`, `Atk` to `DeHurt` and the element
    /// attack and defence entries carry a weight.
    /// </summary>
    public static long operator *(BaseAttrInfo w, AttrAddStruct line) => w.Weight(line.Type) * line.Num / 40;

    /// <summary>
    /// Combat power: the weighted sum of the block divided by 40 (toward zero). `Hit`,
    /// `CirtHurt`, `DeBlock` and `BlockHurt` count only above the level block
    /// <paramref name="level"/> (none given reads as a zero block). The `Hp` product is 64-bit;
    /// every other product and difference is 32-bit and wraps, then is summed in 64 bits.
    /// </summary>
    public static long Power(BaseAttrInfo w, BaseAttrInfo a, BaseAttrInfo? level)
    {
        unchecked
        {
            int lHit = level?.Hit ?? 0, lCirtHurt = level?.CirtHurt ?? 0;
            int lDeBlock = level?.DeBlock ?? 0, lBlockHurt = level?.BlockHurt ?? 0;
            var sum = w.Hp * a.Hp;
            sum += w.Atk * a.Atk;
            sum += w.Def * a.Def;
            sum += w.Hit * (a.Hit - lHit);
            sum += w.Dodge * a.Dodge;
            sum += w.Cirt * a.Cirt;
            sum += w.DeCirt * a.DeCirt;
            sum += w.CirtHurt * (a.CirtHurt - lCirtHurt);
            sum += w.Block * a.Block;
            sum += w.DeBlock * (a.DeBlock - lDeBlock);
            sum += w.BlockHurt * (a.BlockHurt - lBlockHurt);
            sum += w.Hurt * a.Hurt;
            sum += w.DeHurt * a.DeHurt;
            for (var i = 0; i < ElementCount; i++)
            {
                sum += w.ElementAtk[i] * a.ElementAtk[i];
                sum += w.ElementDef[i] * a.ElementDef[i];
            }
            return sum / 40;
        }
    }

    /// <summary>The field of an attribute id: ids 11 to 24 and 61 to 70 (12 gives `AtkSpeed`); 0 for any other.</summary>
    public long GetAttrByType(int type) => type switch
    {
        (int)E_Player_Attr_type.Hp => Hp,
        (int)E_Player_Attr_type.AtkSpeed => AtkSpeed,
        >= (int)E_Player_Attr_type.Atk and <= (int)E_Player_Attr_type.DeHurt => CombatField(type),
        >= (int)E_Player_Attr_type.Jin and <= (int)E_Player_Attr_type.Tu => ElementAtk[type - (int)E_Player_Attr_type.Jin],
        >= (int)E_Player_Attr_type.JinDef and <= (int)E_Player_Attr_type.TuDef => ElementDef[type - (int)E_Player_Attr_type.JinDef],
        _ => 0,
    };

    /// <summary>
    /// A clone whose `Atk`, `Def` and `Hp` are raised by their own rates (each at most 100 %).
    /// Kept with the block operations; no rule uses it.
    /// </summary>
    public BaseAttrInfo MonsterCalculatePre()
    {
        var c = Clone();
        c.Atk = Saturate.ToInt(Atk * (1 + Math.Min(AtkPre, 10000) / 10000f));
        c.Def = Saturate.ToInt(Def * (1 + Math.Min(DefPre, 10000) / 10000f));
        c.Hp = Saturate.ToLong(Hp * (1 + Math.Min(HpPre, 10000) / 10000f));
        return c;
    }

    static int Scale(int value, float f) => Saturate.ToInt((float)value * f);

    long Weight(int type) => type switch
    {
        (int)E_Player_Attr_type.Hp => Hp,
        >= (int)E_Player_Attr_type.Atk and <= (int)E_Player_Attr_type.DeHurt => CombatField(type),
        >= (int)E_Player_Attr_type.Jin and <= (int)E_Player_Attr_type.Tu => ElementAtk[type - (int)E_Player_Attr_type.Jin],
        >= (int)E_Player_Attr_type.JinDef and <= (int)E_Player_Attr_type.TuDef => ElementDef[type - (int)E_Player_Attr_type.JinDef],
        _ => 0,
    };

    /// <summary>The fields of ids 13 to 24.</summary>
    int CombatField(int type) => (E_Player_Attr_type)type switch
    {
        E_Player_Attr_type.Atk => Atk,
        E_Player_Attr_type.Def => Def,
        E_Player_Attr_type.Hit => Hit,
        E_Player_Attr_type.Dodge => Dodge,
        E_Player_Attr_type.Cirt => Cirt,
        E_Player_Attr_type.DeCirt => DeCirt,
        E_Player_Attr_type.Block => Block,
        E_Player_Attr_type.DeBlock => DeBlock,
        E_Player_Attr_type.CirtHurt => CirtHurt,
        E_Player_Attr_type.BlockHurt => BlockHurt,
        E_Player_Attr_type.Hurt => Hurt,
        E_Player_Attr_type.DeHurt => DeHurt,
        _ => 0,
    };

    /// <summary>
    /// Adds sign × amount to the field of an attribute id: the whole amount for `Hp`, its low
    /// 32 bits (signed) for every other id; 121 changes all five element criticals. Ids without
    /// a block field (the non-combat ids, the natal-treasure rates, buff lines) change nothing.
    /// </summary>
    internal void AddLine(int type, long num, int sign)
    {
        unchecked
        {
            if (type == (int)E_Player_Attr_type.Hp)
            {
                Hp += sign * num;
                return;
            }
            var v = sign * (int)num;
            switch ((E_Player_Attr_type)type)
            {
                case E_Player_Attr_type.AtkSpeed: AtkSpeed += v; break;
                case E_Player_Attr_type.Atk: Atk += v; break;
                case E_Player_Attr_type.Def: Def += v; break;
                case E_Player_Attr_type.Hit: Hit += v; break;
                case E_Player_Attr_type.Dodge: Dodge += v; break;
                case E_Player_Attr_type.Cirt: Cirt += v; break;
                case E_Player_Attr_type.DeCirt: DeCirt += v; break;
                case E_Player_Attr_type.Block: Block += v; break;
                case E_Player_Attr_type.DeBlock: DeBlock += v; break;
                case E_Player_Attr_type.CirtHurt: CirtHurt += v; break;
                case E_Player_Attr_type.BlockHurt: BlockHurt += v; break;
                case E_Player_Attr_type.Hurt: Hurt += v; break;
                case E_Player_Attr_type.DeHurt: DeHurt += v; break;
                case E_Player_Attr_type.LiLiang: LiLiang += v; break;
                case E_Player_Attr_type.TiZhi: TiZhi += v; break;
                case E_Player_Attr_type.JingGu: JingGu += v; break;
                case E_Player_Attr_type.HpPre: HpPre += v; break;
                case E_Player_Attr_type.AtkPre: AtkPre += v; break;
                case E_Player_Attr_type.DefPre: DefPre += v; break;
                case >= E_Player_Attr_type.Jin and <= E_Player_Attr_type.Tu: ElementAtk[type - (int)E_Player_Attr_type.Jin] += v; break;
                case >= E_Player_Attr_type.JinDef and <= E_Player_Attr_type.TuDef: ElementDef[type - (int)E_Player_Attr_type.JinDef] += v; break;
                case >= E_Player_Attr_type.JinPre and <= E_Player_Attr_type.TuPre: ElementAtkPre[type - (int)E_Player_Attr_type.JinPre] += v; break;
                case >= E_Player_Attr_type.JinDefPre and <= E_Player_Attr_type.TuDefPre: ElementDefPre[type - (int)E_Player_Attr_type.JinDefPre] += v; break;
                case >= E_Player_Attr_type.JinHurt and <= E_Player_Attr_type.TuHurt: ElementHurt[type - (int)E_Player_Attr_type.JinHurt] += v; break;
                case >= E_Player_Attr_type.JinDeHurt and <= E_Player_Attr_type.TuDeHurt: ElementDeHurt[type - (int)E_Player_Attr_type.JinDeHurt] += v; break;
                case E_Player_Attr_type.AllAtkPre: AllAtkPre += v; break;
                case E_Player_Attr_type.AllHpPre: AllHpPre += v; break;
                case E_Player_Attr_type.AllDefPre: AllDefPre += v; break;
                case E_Player_Attr_type.BaseHit: BaseHit += v; break;
                case E_Player_Attr_type.BaseDodge: BaseDodge += v; break;
                case E_Player_Attr_type.BaseCirt: BaseCirt += v; break;
                case E_Player_Attr_type.BaseDeCirt: BaseDeCirt += v; break;
                case E_Player_Attr_type.BaseBlock: BaseBlock += v; break;
                case E_Player_Attr_type.BaseDeBlock: BaseDeBlock += v; break;
                case E_Player_Attr_type.HpRecoveryRate: HpRecoveryRate += v; break;
                case >= E_Player_Attr_type.JinCirt and <= E_Player_Attr_type.TuCirt: ElementCirt[type - (int)E_Player_Attr_type.JinCirt] += v; break;
                case >= E_Player_Attr_type.JinAtkPro and <= E_Player_Attr_type.TuAtkPro: ElementAtkPro[type - (int)E_Player_Attr_type.JinAtkPro] += v; break;
                case E_Player_Attr_type.ElementCirt:
                    for (var i = 0; i < ElementCount; i++)
                        ElementCirt[i] += v;
                    break;
                case E_Player_Attr_type.SkillCirt: SkillCirt += v; break;
                case E_Player_Attr_type.HuDunMax: HuDunMax += v; break;
                case E_Player_Attr_type.RealHurt: RealHurt += v; break;
                case E_Player_Attr_type.RealDeHurt: RealDeHurt += v; break;
                case E_Player_Attr_type.FaBaoAtkSpeed: FaBaoAtkSpeed += v; break;
            }
        }
    }

    static BaseAttrInfo Combine(BaseAttrInfo a, BaseAttrInfo b, int s, bool keepFaBaoPre)
    {
        var c = a.Clone();
        c.AddScaled(b, s, keepFaBaoPre);
        return c;
    }

    /// <summary>Adds every field of B from `Atk` on into this block in place (what `+` gives without a new block) and returns it.</summary>
    public BaseAttrInfo Add(BaseAttrInfo b)
    {
        AddScaled(b, 1, keepFaBaoPre: false);
        return this;
    }

    void AddScaled(BaseAttrInfo b, int s, bool keepFaBaoPre)
    {
        unchecked
        {
            var c = this;
            c.Atk += s * b.Atk;
            c.Def += s * b.Def;
            c.Hp += s * b.Hp;
            c.Hit += s * b.Hit;
            c.Dodge += s * b.Dodge;
            c.Cirt += s * b.Cirt;
            c.DeCirt += s * b.DeCirt;
            c.CirtHurt += s * b.CirtHurt;
            c.Block += s * b.Block;
            c.DeBlock += s * b.DeBlock;
            c.BlockHurt += s * b.BlockHurt;
            c.Hurt += s * b.Hurt;
            c.DeHurt += s * b.DeHurt;
            c.AtkSpeed += s * b.AtkSpeed;
            c.LiLiang += s * b.LiLiang;
            c.TiZhi += s * b.TiZhi;
            c.JingGu += s * b.JingGu;
            c.AtkPre += s * b.AtkPre;
            c.HpPre += s * b.HpPre;
            c.DefPre += s * b.DefPre;
            if (!keepFaBaoPre)
            {
                c.FaBaoHpPre += s * b.FaBaoHpPre;
                c.FaBaoAtkPre += s * b.FaBaoAtkPre;
                c.FaBaoDefPre += s * b.FaBaoDefPre;
            }
            c.AllAtkPre += s * b.AllAtkPre;
            c.AllHpPre += s * b.AllHpPre;
            c.AllDefPre += s * b.AllDefPre;
            for (var i = 0; i < ElementCount; i++)
            {
                c.ElementAtk[i] += s * b.ElementAtk[i];
                c.ElementAtkPre[i] += s * b.ElementAtkPre[i];
                c.ElementDef[i] += s * b.ElementDef[i];
                c.ElementDefPre[i] += s * b.ElementDefPre[i];
                c.ElementCirt[i] += s * b.ElementCirt[i];
                c.ElementAtkPro[i] += s * b.ElementAtkPro[i];
                c.ElementHurt[i] += s * b.ElementHurt[i];
                c.ElementDeHurt[i] += s * b.ElementDeHurt[i];
            }
            c.BaseHit += s * b.BaseHit;
            c.BaseDodge += s * b.BaseDodge;
            c.BaseCirt += s * b.BaseCirt;
            c.BaseDeCirt += s * b.BaseDeCirt;
            c.BaseBlock += s * b.BaseBlock;
            c.BaseDeBlock += s * b.BaseDeBlock;
            c.HpRecoveryRate += s * b.HpRecoveryRate;
            c.SkillCirt += s * b.SkillCirt;
            c.HuDunMax += s * b.HuDunMax;
            c.RealHurt += s * b.RealHurt;
            c.RealDeHurt += s * b.RealDeHurt;
            c.FaBaoAtkSpeed += s * b.FaBaoAtkSpeed;
        }
    }
}
