using System.Numerics;
using Game.config;
using Game.framework;

namespace Game.battle;

// Every number combat shows, and during a boss fight the record of what the player's side dealt
// and healed, per buff and per kind of number.
public sealed partial class BattleMgr
{
    /// <summary>The records of each buff in creation order.</summary>
    public readonly SortedDictionary<int, List<ThreeInt>> list_HurtRecords = new();

    /// <summary>The same records by kind of number.</summary>
    public readonly Dictionary<int, Dictionary<int, ThreeInt>> HurtRecords = new();

    /// <summary>Total recorded damage.</summary>
    public long allHurt;

    /// <summary>Total recorded healing.</summary>
    public long allHpRecorvy;

    /// <summary>Fighters of the player's side whose numbers are recorded.</summary>
    static bool PlayerSide(E_Creature_Type type) =>
        type is E_Creature_Type.Player or E_Creature_Type.Friend or E_Creature_Type.Pet or E_Creature_Type.FaBao or E_Creature_Type.YuanShenHero;

    /// <summary>
    /// Shows one number at <paramref name="pos"/>; during a boss fight a number of the player's
    /// side is also recorded under its buff and kind. <paramref name="type"/> is the element of
    /// element damage, else 0.
    /// </summary>
    public void HurtShow(E_Creature_Type e_Creature_Type, long hurt, Vector3 pos, E_Hurt_Type e_Hurt_Type, int buffid, int type)
    {
        if (BattleScene.Current.e_Scene_State == E_Scene_State.BossContinue && PlayerSide(e_Creature_Type))
        {
            Record(hurt, e_Hurt_Type, buffid);
            EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHurtRecordPanel);
        }
        CommonTipsMgr.GetInstance().CreateHurtTips(NumText(hurt), pos, e_Hurt_Type, buffid, type);
    }

    /// <summary>How many number texts are kept for reuse; beyond that a number's text is made each time.</summary>
    public const int NumTextCacheSize = 4096;

    readonly Dictionary<long, string> numTexts = new();

    /// <summary>A number as the numbers show it (`ShowNum`); the texts of recent numbers are kept, so a fight's repeated hits make no new text.</summary>
    public string NumText(long hurt)
    {
        if (numTexts.TryGetValue(hurt, out var text))
            return text;
        text = MyMethod.GetInstance().ShowNum(hurt);
        if (numTexts.Count < NumTextCacheSize)
            numTexts[hurt] = text;
        return text;
    }

    void Record(long hurt, E_Hurt_Type kind, int buffid)
    {
        if (kind == E_Hurt_Type.AddNowHp)
            allHpRecorvy += hurt;
        else
            allHurt += hurt;
        if (!HurtRecords.TryGetValue(buffid, out var byKind))
        {
            list_HurtRecords[buffid] = new List<ThreeInt>();
            HurtRecords[buffid] = byKind = new Dictionary<int, ThreeInt>();
        }
        if (byKind.TryGetValue((int)kind, out var record))
        {
            record.y += 1;
            record.z = Saturate.ToInt(record.z + hurt);
            return;
        }
        record = new ThreeInt((int)kind, 1, Saturate.ToInt(hurt));
        byKind[(int)kind] = record;
        list_HurtRecords[buffid].Add(record);
    }

    /// <summary>Forgets every record and both totals (the director does it when a boss is announced).</summary>
    public void ResetHurtRecords()
    {
        list_HurtRecords.Clear();
        HurtRecords.Clear();
        allHurt = 0;
        allHpRecorvy = 0;
    }

    /// <summary>The heading of a buff's records: its row's `Desc`; a buff without a row gets an empty heading (and a log line).</summary>
    public string GetHurtSubject(int buffid)
    {
        if (GameSheetMgr.dc_buff.TryGetValue(buffid, out var row))
            return row.Desc ?? "";
        Engine.GameWorld.Current.Log.Warn($"伤害统计：没有 buff {buffid}");
        return "";
    }
}

// The texts of the damage statistics: the totals and, per buff in ID order, one line per kind.
public sealed partial class BattleMgr
{
    /// <summary>"总伤害：" + the total damage.</summary>
    public string AllHurtText() => "总伤害：" + MyMethod.GetInstance().ShowNum(allHurt);

    /// <summary>"总治疗：" + the total healing.</summary>
    public string AllHpRecorvyText() => "总治疗：" + MyMethod.GetInstance().ShowNum(allHpRecorvy);

    /// <summary>
    /// Per buff its heading and a line per record: count, kind, amount and its share of its total
    /// ("0.0" while that total is 0).
    /// </summary>
    public string HurtRecordText()
    {
        var text = new System.Text.StringBuilder();
        foreach (var line in HurtRecordLines())
            text.Append(line).Append('\n');
        return text.ToString();
    }

    /// <summary>The lines of <see cref="HurtRecordText"/>: per buff in ID order its heading, then one line per record.</summary>
    public List<string> HurtRecordLines()
    {
        var lines = new List<string>();
        foreach (var (buffid, records) in list_HurtRecords)
        {
            lines.Add(GetHurtSubject(buffid));
            foreach (var r in records)
                lines.Add(RecordLine(r));
        }
        return lines;
    }

    /// <summary>Record lines start with this; headings do not.</summary>
    public const string RecordLinePrefix = "---次数：";

    string RecordLine(ThreeInt r)
    {
        var method = MyMethod.GetInstance();
        var (colour, label, heal) = (E_Hurt_Type)r.x switch
        {
            E_Hurt_Type.Crit => ("#FF0000", "，暴击伤害：", false),
            E_Hurt_Type.Element => ("#0000FF", "，元素伤害：", false),
            E_Hurt_Type.Shield => ("#FFEB04", "，增加护盾：", false),
            E_Hurt_Type.AddNowHp => ("#00FF00", "，恢复生命：", true),
            _ => ("#000000", "，普通伤害：", false),
        };
        var total = heal ? allHpRecorvy : allHurt;
        var share = total == 0 ? 0f : (float)(r.z / (double)total * 100);
        return RecordLinePrefix + method.GetRichText(method.ShowNum(r.y), colour) + label
            + method.GetRichText(method.ShowNum(r.z), colour)
            + "(占比：" + share.ToString("f1", System.Globalization.CultureInfo.InvariantCulture) + "%)";
    }
}
