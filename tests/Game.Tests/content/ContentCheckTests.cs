/*
 * Runs ContentCheck over tiny sets of tables and looks at the problems and notes in its report.
 * ContentFolder takes table names and texts in turn and makes a content folder of them, Check
 * examines it, and the test searches the report that comes back. The two data sets feed the two
 * theories: broken rows must be named, sound rows must not be. As a case supplies only a few
 * tables, its report may also hold problems about the rest, so the theories look for particular
 * problems instead of counting them all.
 */
using Engine;
using Game.config;

namespace Game.Tests.content;

/// <summary>
/// The content check on small hand-written tables: each broken table must give a problem that
/// names its table, row and field, so that the content can be fixed from the list alone.
/// </summary>
public class ContentCheckTests
{
    /// <summary>
    /// Puts the rows into the info array that a keyed table needs. Rows are separated by commas and
    /// pasted in unparsed, so a slip in a case's JSON reaches the check as a broken file. An empty
    /// string gives a table that exists but has no rows, which is how the cases on fixed IDs and on
    /// the size of the game empty Item and Creature.
    /// </summary>
    static string Rows(string rows) => "{\"info\": [" + rows + "]}";

    /// <summary>The tables of a case, the table, row and field the problem must name, and a piece of its message.</summary>
    public static TheoryData<string[], string, string, string, string> BrokenTables => new()
    {
        // The files as written.
        { ["Item", Rows("""{"ID": 1, "Nmae": "铁剑"}""")], "Item", "#1", "Nmae", "unknown key" },
        { ["Item", Rows("""{"ID": 1, "icon": "tiejian"}""")], "Item", "#1", "icon", "spelt \"Icon\"" },
        { ["Item", Rows("""{"ID": 1, "EquipBaseAttr": [{"AttrType": 11, "AttrNumMn": "5"}]}""")], "Item", "#1", "EquipBaseAttr[0].AttrNumMn", "unknown key" },
        { ["GlobalInfo", Rows("""{"ID": 1}""")], "GlobalInfo", "", "info", "one bare object" },
        { ["Itemz", Rows("")], "Itemz", "", "", "not a table the game loads" },
        { ["Skill", Rows("""{"ID": 1}, {"ID": 1}""")], "Skill", "", "", "two rows with ID 1" },

        // Cross-references.
        { ["Item", Rows("""{"ID": 1, "UseMaxNum": 5}""")], "Item", "#1", "UseMaxNum", "Count has no row 5" },
        { ["Reward", Rows("""{"ID": 1, "Type": 1, "Drops": [{"ItemID": 7, "NumMin": 1, "NumMax": 1, "DropType": 99}]}""")], "Reward", "#1", "Drops[0].ItemID", "Reward has no row 7" },
        { ["Reward", Rows("""
            {"ID": 1, "Type": 1, "Drops": [{"ItemID": 2, "NumMin": 1, "NumMax": 1, "DropType": 99}]},
            {"ID": 2, "Type": 1, "Drops": [{"ItemID": 1, "NumMin": 1, "NumMax": 1, "DropType": 99}]}
            """)], "Reward", "#1", "Drops", "cycle: 1 → 2 → 1" },
        { ["Reward", Rows("""{"ID": 1, "Type": 1, "Drops": [{"ItemID": 104, "NumMin": 0, "NumMax": 0, "DropType": 1}]}""")], "Reward", "#1", "Drops[0].NumMax", "produces nothing" },
        { ["Map", Rows("""{"ID": 1, "Name": "雷劫", "Type": 7, "MaxLevel": 1, "LevelMonsterInfos": [{"LevelMax": 1, "Monsters": [5], "Boss": [6]}]}""")], "Map", "#1", "LevelMonsterInfos[0].FreshNum", "none could ever be alive" },
        { ["Map", Rows("""{"ID": 5, "Name": "塔", "Type": 1, "MaxLevel": 100, "LevelMonsterInfos": [{"LevelMax": 10, "FreshNum": 3}, {"LevelMax": 81, "FreshNum": 3}]}""")], "Map", "#5", "LevelMonsterInfos[0].LevelMax", "levels below 10 get no band" },
        { ["Map", Rows("""{"ID": 5, "Name": "塔", "Type": 8, "MaxLevel": 100, "LevelMonsterInfos": [{"LevelMax": 1, "FreshNum": 3}, {"LevelMax": 101, "FreshNum": 3}]}""")], "Map", "#5", "LevelMonsterInfos[1].LevelMax", "never in force" },
        { ["Map", Rows("""{"ID": 5, "Name": "幻境", "Type": 10, "MaxLevel": 50, "LevelMonsterInfos": [{"LevelMax": 1, "FreshNum": 1}, {"LevelMax": 11, "FreshNum": 1}]}""")], "Map", "#5", "LevelMonsterInfos", "only reads the first" },
        { ["Reward", Rows("""{"ID": 97, "Type": 1, "Drops": [{"ItemID": 11, "NumMin": 5, "NumMax": 9, "DropType": 51}]}""")], "GlobalInfo", "", "Reward 97", "DropType 51" },
        { ["Map", Rows("""{"ID": 12345, "Name": "副本", "Type": 4, "BackMapId": 1}""")], "Map", "#12345", "", "ID / 100 = 123" },
        { ["TaskList", Rows("""{"ID": 1, "Type": 1, "TaskIdTimes": [{"TimeMax": 2, "TaskIds": [1]}], "TaskIds": [2]}""")], "TaskList", "#1", "TaskIds", "never indexed" },
        { ["Condition", Rows("""{"ID": 1, "Type": 5, "UpdateType": 1, "Desc": "持有灵石", "Param1": 88, "Param2": 1}""")], "Condition", "#1", "Param1", "Item has no row 88" },
        { ["Dialogue", Rows("""
            {"ID": 1, "NextStepType": 1, "DialogueDesc": "你醒了。"},
            {"ID": 2, "NextStepType": 1, "DialogueDesc": "跟我来。"},
            {"ID": 500, "NextStepType": 1, "DialogueDesc": "无人开启。"}
            """)], "Dialogue", "#500", "ID", "never shown" },

        // Formulas and the buff codes' parameters.
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "10000", "Param1": "formula1:1,2"}""")], "Buff", "#1", "Param1", "takes 3 operand(s), not 2" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "10000", "Param1": "formula2:1.5,Attk"}""")], "Buff", "#1", "Param1", "operand 2 \"Attk\"" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "10000", "Param1": "formula1：1,2,Atk"}""")], "Buff", "#1", "Param1", "full-width" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Param1": "100"}""")], "Buff", "#1", "Probability", "would never run" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 99, "Probability": "10000", "Param2": "formula2:1,Atk"}""")], "Buff", "#1", "Param2", "ExecType 99" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 52, "ExecType": 1, "Probability": "10000", "Param1": "5", "Param2": "[2,3]", "Param3": "[4]"}""")], "Buff", "#1", "ExecType", "must use ExecType 99" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 13, "ExecType": 1, "Param1": "-1", "Param2": "[2]"}""")], "Buff", "#1", "ExecType", "use 0 (kept) or 99" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 48, "Param1": "[2,x]"}""")], "Buff", "#1", "Param1", "not a list of integers" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 23, "ExecType": 1, "Probability": "10000", "Param1": "2", "Param2": "[5,5]", "Param3": "0", "Param4": "500"}""")], "Buff", "#1", "Param2", "names a skill twice" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 9, "ExecType": 1, "Probability": "5000", "Param1": "777"}""")], "Buff", "#1", "Param1", "Skill has no row 777" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 21, "Param1": "-1", "Param2": "1", "Param3": "100", "Param4": "1"}""")], "Buff", "#1", "Param4", "never kept" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 20}""")], "Buff", "#1", "Effect", "not an effect code" },
        { ["Item", Rows("""{"ID": 1, "Type": 9, "EquipBaseAttr": [{"AttrType": 11, "AttrNumMin": "formula5:1,2", "AttrNumMax": "9"}]}""")], "Item", "#1", "EquipBaseAttr[0].AttrNumMin", "level formula" },
        { ["Item", Rows("""{"ID": 1, "Type": 9, "EquipSkillAttr": [{"AttrType": 201, "AttrNumMin": "7", "AttrNumMax": "8"}]}"""), "Buff", Rows("""{"ID": 7, "Effect": 6}""")], "Item", "#1", "EquipSkillAttr[0]", "Buff has no row 8" },
        { ["Item", Rows("""{"ID": 1, "Type": 9, "EquipSkillAttr": [{"AttrType": 11, "AttrNumMin": "7", "AttrNumMax": "7"}]}""")], "Item", "#1", "EquipSkillAttr[0].AttrType", "type 201" },
        { ["Count", Rows("""{"ID": 1, "Num": 3, "Param": "formula2:1,Levle"}""")], "Count", "#1", "Param", "operand 2 \"Levle\"" },

        // Formulas evaluated by the game's formula language on sample fighters.
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "10000", "Param1": "formula9:1,Atk,0,0,Level"}""")], "Buff", "#1", "Param1", "overflows" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "formula10:0,1,Level", "Param1": "100"}""")], "Buff", "#1", "Probability", "never run" },
        { ["ConsumeInfo", Rows("""{"ID": 1, "Consume": [{"ID": 101, "Num": 0, "Param": "formula10:0,1,EquipLv"}]}""")], "ConsumeInfo", "#1", "Consume[0].Param", "gives or costs nothing" },
        { ["Item", Rows("""{"ID": 1, "Type": 9, "EquipBaseAttr": [{"AttrType": 11, "AttrNumMin": "formula1:10,2", "AttrNumMax": "formula4:20,3,stage,4"}]}""")], "Item", "#1", "EquipBaseAttr[0]", "AttrNumMin must not exceed AttrNumMax" },

        // Texts keep the full-width colon.
        { ["Skill", Rows("""{"ID": 1, "Desc": "造成伤害:|formula1:10,2|点"}""")], "Skill", "#1", "Desc", "read as a formula" },
        { ["Item", Rows("""{"ID": 1, "Desc": "效果:回复生命"}""")], "Item", "#1", "Desc", "full-width" },
        { ["Rules", Rows("""{"ID": 1, "Desc": "规则:每日一次"}""")], "Rules", "#1", "Desc", "ASCII" },

        // Resources and colours.
        { ["QualitySetInfo", Rows("""{"ID": 1, "Color": "#GG0000", "AttrRate": 100}""")], "QualitySetInfo", "#1", "Color", "not a colour" },
        { ["Item", Rows("""{"ID": 1, "Name": "铁剑"}""")], "Item", "#1", "Icon", "names no picture" },
        { ["Skill", Rows("""
            {"ID": 1, "SheetType": 1, "LogicType": 1, "TargetNum": 1, "PrefabRes": "skill_huoqiu"},
            {"ID": 2, "SheetType": 2, "LogicType": 3, "TargetNum": 1, "PrefabRes": "skill_huoqiu"}
            """)], "Skill", "#2", "PrefabRes", "one template plays one kind of effect" },
        { ["Skill", Rows("""{"ID": 1, "SheetType": 2, "LogicType": 2, "TargetNum": 1}""")], "Skill", "#1", "PrefabRes", "names no attack effect" },
        { ["Skill", Rows("""{"ID": 1, "SheetType": 2, "LogicType": 5, "TargetNum": 1, "PrefabRes": "LevelUp"}""")], "Skill", "#1", "PrefabRes", "not an attack effect" },
        { ["Skill", Rows("""{"ID": 1, "SheetType": 1, "LogicType": 1, "TargetNum": 1, "PrefabRes": "skill_huoqiu"}"""), "Buff", Rows("""{"ID": 1, "Effect": 6, "EffectExtra": "skill_huoqiu"}""")], "Buff", "#1", "EffectExtra", "needs a template of its own" },
        { ["Creature", Rows("""{"ID": 1, "Name": "树妖", "Body": "NPC/shuyao"}""")], "Creature", "#1", "Body", "not a plain template name" },

        // What the code names, and the size of the game.
        { ["Item", Rows("""{"ID": 104, "Type": 2}""")], "Item", "#104", "SubType", "as currency 101" },
        { ["Item", Rows("")], "(fixed IDs)", "", "Item", "2000010" },
        { ["Buff", Rows("""{"ID": 402000301, "Effect": 38, "Param1": "100"}""")], "Buff", "#402000301", "Effect", "effect 40" },
        { ["Creature", Rows("")], "(size)", "", "Creature", "at least 80" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4}""")], "(size)", "", "Buff", "1, 2, 3" },
        { ["Skill", Rows("""{"ID": 5, "SheetType": 2, "LvMax": 2, "LogicType": 6, "TargetNum": 1}"""), "HeroInfo", Rows("""{"ID": 1, "Skill": [5]}""")], "Skill", "#5", "LvMax", "501, 502" },
    };

    /// <summary>
    /// The row is written as # and its ID, and is empty when the problem concerns the whole table;
    /// the field is a path such as Drops[0].ItemID. Some cases turn on a field that means other
    /// than its name. With DropType 99 a drop's ItemID is a Reward ID, so rewards 1 and 2 naming
    /// each other make the cycle 1 → 2 → 1. In the two tower maps LevelMax is the level where a
    /// band begins: a first band at 10 leaves the levels below it bare, and one at 101 is never in
    /// force when MaxLevel is 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void ABrokenTableIsNamedWithItsRowAndField(string[] tables, string table, string row, string field, string message)
    {
        // A case may carry a second table that the first refers to. The equipment case with
        // AttrType 201 gives Buff row 7 but not 8, so the range 7 to 8 fails at its upper end
        // alone, and the message has to name 8.
        using var content = new ContentFolder(tables);
        // Some expected messages come from arithmetic on IDs: map 12345 divided by 100 gives 123,
        // and skill 5 with LvMax 2 gives 501 and 502, the ID times 100 plus each level.
        var report = content.Check();
        // Table, row and field must match exactly but the message only in part, so the wording
        // around the quoted piece can change. One match is enough, because the same few tables may
        // break other rules too. The full report goes into the failure text, where a problem filed
        // under another row or field is easy to spot.
        Assert.True(
            report.Problems.Any(p => p.Table == table && p.Row == row && p.Field == field && p.Message.Contains(message, StringComparison.Ordinal)),
            $"Expected a problem at {table} {row} {field} saying \"{message}\"; got:\n{report.Describe()}");
    }

    /// <summary>Rows written as they should be: no problem names them.</summary>
    public static TheoryData<string[], string, string> SoundTables => new()
    {
        { ["Skill", Rows("""{"ID": 1, "Name": "吐纳", "SheetType": 3, "Icon": "tuna", "Desc": "造成|formula1:10,2|点伤害，冷却：3秒"}""")], "Skill", "#1" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 4, "ExecType": 1, "Probability": "formula2:10,Level", "Param1": "formula1:100,5,SkillLv", "Param2": "MyAtk", "Param3": "-20", "Param5": "formula6:1,2,Hp,3,4,Atk"}"""), "BuffParamSeting", Rows("""{"ID": "MyAtk", "Param": "Atk", "Min": 0, "Max": 100000}""")], "Buff", "#1" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 52, "ExecType": 99, "Probability": "10000", "Param1": "1", "Param2": "[1]", "Param3": "1"}"""), "Creature", Rows("""{"ID": 1, "Name": "狗"}""")], "Buff", "#1" },
        { ["Buff", Rows("""{"ID": 1, "Effect": 22, "ExecType": 1, "Probability": "10000", "Param1": "[1,1]"}""")], "Buff", "#1" },
        { ["Reward", Rows("""{"ID": 1, "Type": 13, "Drops": [{"ItemID": 204, "DropType": 1, "Param1": 50}]}"""), "Item", Rows("""{"ID": 204}""")], "Reward", "#1" },
        { ["ShopItem", Rows("""{"ID": 1, "ItemId": 2, "ShopId": 3, "ItemNum": 1, "Consume": [{"ID": 2, "Num": 5}], "LimitNum": -1}"""), "Item", Rows("""{"ID": 2}"""), "Shop", Rows("""{"ID": 3, "ItemsType": 1, "Items": [1]}""")], "ShopItem", "#1" },
        { ["Map", Rows("""{"ID": 1, "Name": "坊市", "Type": 2, "SubType": "fangshi", "BgPic": "fangshi", "MaxLevel": 1, "LevelMonsterInfos": [{"LevelMax": 1}]}""")], "Map", "#1" },
        { ["Skill", Rows("""{"ID": 1, "Name": "妖王之躯", "SheetType": 2, "LogicType": 99, "Icon": "yaowang"}""")], "Skill", "#1" },
        { ["AttrRestraint", Rows("""{"BeiKeZhi": 4}, {"ID": 1, "BeiKeZhi": 0}""")], "AttrRestraint", "#0" },
        { ["Item", Rows("""{"ID": 1, "Type": 9, "Name": "铁剑", "Icon": "tiejian", "Quality": 1, "Position": 0, "EquipBaseAttr": [{"AttrType": 11, "AttrNumMin": "formula1:10,2", "AttrNumMax": "formula1:20,3"}, {"AttrType": 11}, {"AttrType": 11}], "EquipSpAttr": [{"AttrType": 11}, {"AttrType": 11}, {"AttrType": 11}], "EquipSkillAttr": [{"AttrType": 201, "AttrNumMin": "1", "AttrNumMax": "1"}]}"""),
            "AttrInfo", Rows("""{"ID": 11, "Name": "攻击", "Icon": "atk", "TextColor": "#FFFFFF", "AttrColor": "green"}"""),
            "QualitySetInfo", Rows("""{"ID": 1, "Color": "#FFFFFF", "AttrRate": 100}"""),
            "Buff", Rows("""{"ID": 1, "Effect": 6}""")], "Item", "#1" },
    };

    /// <summary>
    /// Several rows sit close to a broken counterpart and mark where a rule stops. A list that
    /// names a skill twice is a problem for Effect 23, but [1,1] passes for Effect 22. An ASCII
    /// colon belongs inside a block such as |formula1:10,2|, while the text around it uses the
    /// full-width one. A row written without an ID counts as row #0.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundTables))]
    public void ASoundRowHasNoProblem(string[] tables, string table, string row)
    {
        // A row's references bring their tables along: shop item 1 needs Item 2 for its goods and
        // its price, and Shop 3, which lists it in return.
        using var content = new ContentFolder(tables);
        var report = content.Check();
        // Problems of other rows and tables are left aside; the table name tells row #1 of one
        // table from row #1 of another.
        var found = report.Problems.Where(p => p.Table == table && p.Row == row).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void AnEmptyContentFolderSaysSoAndNothingElse()
    {
        // With no arguments the folder holds no tables. One problem must cover that; a complaint
        // for each absent table would bury the cause.
        using var content = new ContentFolder();
        var report = content.Check();
        var problem = Assert.Single(report.Problems);
        Assert.Contains(ContentCheck.NoTablesMessage, problem.ToString(), StringComparison.Ordinal);
        Assert.Contains("content/Json holds no tables", report.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryProblemIsOneLineOfTheDescription()
    {
        // One row breaks two rules, the reference to Count 5 and the ASCII colon in Desc, so the
        // report has several lines to count.
        using var content = new ContentFolder("Item", Rows("""{"ID": 1, "UseMaxNum": 5, "Desc": "效果:无"}"""));
        var report = content.Check();
        var lines = report.Describe().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each problem plus a heading, and the notes add a heading of their own only
        // if there are any: 3 problems and 2 notes make 4 + 3 = 7 lines. Blank lines are dropped
        // by the split. A message with a line break inside would raise the count and fail here.
        Assert.Equal(report.Problems.Count + 1 + (report.Notes.Count > 0 ? report.Notes.Count + 1 : 0), lines.Length);
        // Trim allows for indentation. The rest is the fixed form of a line: table, row, field, a
        // colon and the message.
        Assert.Contains(lines, l => l.Trim() == "Item #1 UseMaxNum: Count has no row 5");
    }

    [Fact]
    public void PicturesResolveThroughTheProvidersAndARootWithoutProviderIsOnlyNoted()
    {
        // Three pictures, three outcomes: tiejian is found, nothing is refused by the provider,
        // and lang lies under a root that has no provider.
        using var content = new ContentFolder(
            "Item", Rows("""{"ID": 1, "Name": "铁剑", "Icon": "tiejian"}, {"ID": 2, "Name": "木剑", "Icon": "nothing"}"""),
            "Creature", Rows("""{"ID": 1, "Name": "狼", "Icon": "lang"}"""));
        // The callback gets the world before its pictures are looked up and registers a provider
        // for one root. The provider receives the name without that root, as the comparison with
        // "nothing" shows, and a null result means that there is no such picture.
        var report = content.Check(static world => world.Resources.RegisterSpriteProvider("Texture/item/", name => name == "nothing" ? null : Dot(name)));

        Assert.Contains(report.Problems, p => p is { Table: "Item", Row: "#2", Field: "Icon" } && p.Message.Contains("\"Texture/item/nothing\" does not resolve", StringComparison.Ordinal));
        Assert.DoesNotContain(report.Problems, p => p is { Table: "Item", Row: "#1", Field: "Icon" });
        // Without a provider nothing can be said about a name under Texture/head/, so the creature
        // gets no problem and the root gets a note.
        Assert.DoesNotContain(report.Problems, p => p is { Table: "Creature", Field: "Icon" });
        Assert.Contains(report.Notes, n => n.StartsWith("Texture/head/", StringComparison.Ordinal));
    }

    [Fact]
    public void EffectNamesAreLookedUpAsTemplates()
    {
        // The rows name different effects, which keeps the rule about two skills sharing one
        // template out of this test.
        using var content = new ContentFolder("Skill", Rows("""
            {"ID": 1, "SheetType": 1, "LogicType": 2, "TargetNum": 1, "PrefabRes": "skill_leidian"},
            {"ID": 2, "SheetType": 1, "LogicType": 1, "TargetNum": 1, "PrefabRes": "skill_huoqiu"}
            """));

        // A template is registered under its full name, root included, where a sprite provider
        // serves a whole root. With one template present under Prefab/Effect/, the second name is
        // reported as a problem and the root leaves no note.
        var after = content.Check(static world => world.Resources.RegisterTemplate("Prefab/Effect/skill_leidian", static () => new GameObject("skill_leidian")));
        Assert.DoesNotContain(after.Problems, p => p is { Table: "Skill", Row: "#1", Field: "PrefabRes" });
        Assert.Contains(after.Problems, p => p is { Table: "Skill", Row: "#2", Field: "PrefabRes" } && p.Message.Contains("does not resolve", StringComparison.Ordinal));
        Assert.DoesNotContain(after.Notes, n => n.StartsWith("Prefab/Effect/", StringComparison.Ordinal));
    }

    /// <summary>
    /// One pixel is enough: the picture test only needs a sprite that is not null.
    /// </summary>
    static Sprite Dot(string name) => new(name, new Picture(1, 1));
}
