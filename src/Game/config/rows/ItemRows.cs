namespace Game.config;

/// <summary>An item: currency, goods, herb, treasure or equipment (table "Item").</summary>
public class Item : SheetDataBase
{
    /// <summary>`E_BagType` kind.</summary>
    public int Type;

    /// <summary>`E_BagSubType`.</summary>
    public int SubType;
    public string? Name;

    /// <summary>Corner label of item cells; empty = none.</summary>
    public string? Tab;
    public string? Desc;
    public string? Icon;

    /// <summary>`ItemDropPath` rows listed by the item-source screen.</summary>
    public int[]? ItemDropLoad;

    /// <summary>Equipment slot 0 to 5: weapon, clothes, ring, necklace, belt, shoes.</summary>
    public int Position;
    public string? Position_name;
    public int SellRewardId;

    /// <summary>`Count` row of the all-time use limit.</summary>
    public int UseMaxNum;

    /// <summary>Above 0: using from the bag asks for a quantity.</summary>
    public int BagUseMaxNum;
    public int RepeatNum;
    public EquipAttr[]? EquipBaseAttr;
    public EquipAttr[]? EquipSpAttr;

    /// <summary>Buff pool of equipment: the attribute type names a buff.</summary>
    public EquipAttr[]? EquipSkillAttr;
    public int Quality;
    public int Stage;

    /// <summary>Used at once when gained.</summary>
    public bool IsUseAuto;

    /// <summary>Use effect, `E_ItemFunctionType`.</summary>
    public int Function;
    public int Prama1;
    public int Prama2;
    public int Prama3;

    /// <summary>Growth stages of a seed planted in the herb garden.</summary>
    public List<Elixir>? ElixirInfo;

    /// <summary>Equipment set; 0 = none.</summary>
    public int SuitID;
}

/// <summary>One entry of an equipment attribute pool; the range is level formulas of the stage.</summary>
public class EquipAttr
{
    public int AttrType;
    public string? AttrNumMin;
    public string? AttrNumMax;
}

/// <summary>One growth stage of a planted seed. Times are minutes.</summary>
public class Elixir
{
    public int StageValue;
    public int GrowMin;
    public string? StageName;
    public int StageQuality;
    public string? StageDesc;
    public int ConsumeID;

    /// <summary>Drop table harvested at this stage; 0 = nothing to harvest.</summary>
    public int RewardID;
    public int CycleTime;
    public int CycleReward;
    public int GetRewardTime;
    public int GetRewardMaxTime;
    public int CycleMax;
}

/// <summary>A named cost list (table "ConsumeInfo").</summary>
public class ConsumeInfo : SheetDataBase
{
    public List<ItemConsume>? Consume;

    /// <summary>
    /// Evaluates every line's amount formula with the two parameters, in place, and returns the
    /// row's own list: the stored amounts change, and a caller that edits the list edits the row.
    /// </summary>
    public List<ItemConsume>? GetRealConsume(int param1, int param2)
    {
        if (Consume != null)
            foreach (var line in Consume)
                line?.TranslateToNum(param1, param2);
        return Consume;
    }
}

/// <summary>A drop table (table "Reward").</summary>
public class RewardInfo : SheetDataBase
{
    /// <summary>`E_Drop_Type` draw rule.</summary>
    public int Type;
    public Drops[]? Drops;
}

/// <summary>One entry of a drop table.</summary>
public class Drops
{
    /// <summary>The item, or the first of an id range.</summary>
    public int ItemID;

    /// <summary>Last id of the range; 0 = a single item.</summary>
    public int ItemMaxID;

    /// <summary>Optional player formula added to the amount.</summary>
    public string? NumString;
    public int NumMin;
    public int NumMax;

    /// <summary>What the entry produces, by `E_BagType`.</summary>
    public int DropType;
    public int Param1;
    public int Param2;
    public int Param3;
}

/// <summary>An equipment set (table "Suit").</summary>
public class Suit : SheetDataBase
{
    public string? Name;
    public int WeaponSkill;
    public int SuitSkill;
    public string? SuitSkillDesc;

    /// <summary>The upgraded set skill used while the set's artifact is active.</summary>
    public int SuitSkillReal;
    public string? SuitSkillRealDesc;
    public int ShenQiId;
}

/// <summary>Equipment enhancement (the single-object table "EquipStrong").</summary>
public class EquipStrong : SheetDataBase
{
    /// <summary>Cost row of one enhancement; amounts by level.</summary>
    public int Consume;
    public int MaxLevel;

    // Attribute lines of each slot; formulas read the slot's level.
    public List<AttrAddStruct>? Weapon;
    public List<AttrAddStruct>? Clothes;
    public List<AttrAddStruct>? Ring;
    public List<AttrAddStruct>? Necklace;
    public List<AttrAddStruct>? Belt;
    public List<AttrAddStruct>? Shoes;
}

/// <summary>An attribute pill or herb (table "JiaYaoInfo"; ID = item id).</summary>
public class JiaYaoInfo : SheetDataBase
{
    public List<AttrAddStruct>? AttrsList;
}

/// <summary>An item-use or purchase counter (table "Count").</summary>
public class Count : SheetDataBase
{
    /// <summary>Items that share the counter.</summary>
    public int[]? Subs;

    /// <summary>Reset period in days; 0 = never reset.</summary>
    public int Day;

    /// <summary>The limit.</summary>
    public int Num;

    /// <summary>Limit formula; absent = <see cref="Num"/> as stored.</summary>
    public string? Param;

    /// <summary>
    /// When the row has a limit formula, writes its value for the player into <see cref="Num"/>
    /// of this shared row (every later reader sees it) and returns the row.
    /// </summary>
    public Count TranslateToNum()
    {
        if (!string.IsNullOrEmpty(Param))
            Num = (int)Math.Clamp(FormulaSeam.Current.PlayerAttrFormulaTranslate(Param, 0, 0), int.MinValue, int.MaxValue);
        return this;
    }

    /// <summary>A copy of the row; <see cref="Subs"/> stays shared.</summary>
    public Count Clone() => (Count)MemberwiseClone();
}

/// <summary>The cap of a kind of player counter (table "PlayerValue").</summary>
public class PlayerValue : SheetDataBase
{
    public string? Name;
    public int MaxNum;
}
