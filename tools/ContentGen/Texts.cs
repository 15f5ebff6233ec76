/*
 * Fills the Db tables that hold interface wording and unlock rules, from literal lists kept next
 * to the loops that turn them into rows. Build works through one table after another and only adds
 * rows, so calling it twice on the same Db would add each of them twice. Conditions come from the
 * Gates object passed in, and a local 0 marks an entry with no condition. Where a row has no key
 * of its own, its ID is its position in the list plus one, so the order of such a list is part of
 * the data.
 */
using Game.config;

namespace ContentGen;

/// <summary>Rule texts, introduction pages, notices, debug commands, drop tips, item sources, bitmap fonts, feature unlocks, side buttons and badges.</summary>
public static class Texts
{
    /// <summary>
    /// These numbers become the IDs of the Rules rows built below, so changing one changes the key
    /// under which its text is stored.
    /// </summary>
    public const int RuleMoneyTree = 1, RuleFaBao = 2, RuleMainMap = 3, RuleFarming = 4, RuleDungeon = 5, RuleSecret = 6, RuleHell = 7, RuleWzg = 8, RuleUnderworld = 9, RuleIllusion = 10;

    public static void Build(Db db, Gates g)
    {
        (int id, string title, string desc)[] rules =
        [
            (RuleMoneyTree, "摇钱树", "每次摇动摇钱树可获得灵石，本次可获得param1灵石。摇动次数越多，获得的灵石越多，上限由境界决定。"),
            (RuleFaBao, "本命法宝", "本命法宝需以材料炼化提升等级，等级上限由境界决定。法宝会在战斗中自动出击。"),
            (RuleMainMap, "元初幻境", "击败本关妖物后首领现身，击败首领即可进入下一关。关卡越高，掉落装备的品阶越高。挑战首领失败后可继续挂机，再点击挑战首领。"),
            (RuleFarming, "历练之地", "各地妖物掉落对应套装的装备与魂魄。每张地图共二十关，最后一关由传说首领镇守。"),
            (RuleDungeon, "副本", "副本每日挑战次数有限，击败首领即可获得丰厚奖励。中途退出不会返还次数。"),
            (RuleSecret, "秘境", "秘境被打破后进入刷新倒计时，刷新后方可再次挑战。"),
            (RuleHell, "十八层地狱", "每层击败冥将即可进入下一层，可挑战的层数有限，使用地狱通行令可增加层数。"),
            (RuleWzg, "五庄观", "消耗观内灵气催生灵草，击败灵草可获得灵药。观内灵气随时间恢复。"),
            (RuleUnderworld, "黄泉", "击败首领时，若元气充足，黄泉中会出现游魂。超度游魂可获得其携带的宝物。"),
            (RuleIllusion, "幻境挑战", "通关元初幻境后可挑战心魔，每层一位心魔，击败后获得仙玉。"),
        ];
        // The texts are plain strings, so the param1 in the money tree rule is stored literally;
        // nothing here replaces it.
        foreach (var r in rules)
            db.Rules.Add(new Rules { ID = r.id, Type = 1, Title = r.title, Desc = r.desc });
        (string title, string desc)[] pages =
        [
            ("挂机", "角色会{自动攻击}妖物。离线期间同样会获得{修为、灵石与装备}，最多累计{八小时}。"),
            ("境界", "积累灵气即可{突破境界}，突破大境界需要对应的{丹药}。境界越高，属性越强。"),
            ("装备", "装备分为{六个部位}与{六种品质}，集齐同一套装的六件装备可激活{套装神通}。"),
            ("神通", "神通与功法需要消耗{灵石}与{神通残页}提升等级，装备神通后会{自动释放}。"),
            ("庄园", "在庄园的灵田中{种植灵药}，成熟后收获，服用可{永久提升属性}。"),
        ];
        // IDs follow list order: the first page gets 1 and the fifth 5, so inserting a page in the
        // middle renumbers those after it. The braces in the descriptions are stored as written,
        // because the strings are not interpolated.
        for (var i = 0; i < pages.Length; i++)
            db.Introduction.Add(new Introduction { ID = i + 1, SheetText = "intro", Title = pages[i].title, Desc = pages[i].desc });
        db.Notice.Add(new Notice { ID = 1, Type = 1, ButtonPic = "notice_tips", ResName = "NoticeTips" });
        db.Notice.Add(new Notice { ID = 2, Type = 2, ButtonPic = "notice_task", ResName = "NoticeTask" });
        db.Notice.Add(new Notice { ID = 3, Type = 3, ButtonPic = "notice_boss", ResName = "NoticeBoss" });
        (int type, string name, string content)[] gm =
        [
            (1, "添加道具", "101,100000"), (2, "掉落奖励", "97"), (3, "生成装备", "6,10"), (4, "设置幻境关卡", "100"), (5, "召唤伙伴", "1"), (6, "召回伙伴", "0"),
        ];
        // ID comes from the position while Type is given in the list. The two agree now, but
        // reordering the entries would change only the IDs.
        for (var i = 0; i < gm.Length; i++)
            db.GM.Add(new GM { ID = i + 1, Type = gm[i].type, Name = gm[i].name, Content = gm[i].content });
        db.DropTips.Add(new DropTips { ID = 1, Desc = "传说首领陨落，天地灵气为之一震！" });
        (string name, string desc, int url, int[] cond)[] paths =
        [
            // Each entry leads where its name says: 4 the hang-up map, 9 the market 102003, 7 the
            // herb garden 103000, 1 the activities' first sheet.
            ("元初幻境", "在元初幻境挂机获得", 4, []), ("击败首领", "击败各地首领获得", 4, []), ("商店购买", "在坊市商店购买", 9, [g.MainLevel(10)]),
            ("五庄观", "在五庄观击败灵草获得", 7, [g.Level(15)]), ("活动", "参与每日活动获得", 1, [g.MainLevel(20)]),
        ];
        // ID is the position plus one, so new sources belong at the end if existing IDs are to
        // hold. An entry without a condition gets an empty array, not null.
        for (var i = 0; i < paths.Length; i++)
            db.ItemDropPath.Add(new ItemDropPath { ID = i + 1, Name = paths[i].name, Desc = paths[i].desc, Url = paths[i].url, Condition = paths[i].cond });
        db.ChineseCode.Add(new ChineseCode { ID = "title", Content = Chars("角色背包技能地图活动庄园战斗商店任务设置境界装备神通功法灵宝神器元神") });
        db.ChineseCode.Add(new ChineseCode { ID = "number", Content = Chars("0123456789+-万亿%.") });
        (string key, string name, int cond, int dialogue, int level, string move)[] functions =
        [
            ("Skill", "神通", g.MainLevel(5), Dialogues.OpenSkill, 5, "SkillPanel"),
            ("World", "地图", g.MainLevel(10), Dialogues.OpenWorld, 10, "MapPanel"),
            ("Home", "庄园", g.MainLevel(15), Dialogues.OpenHome, 15, "HomePanel"),
            ("Activity", "活动", g.MainLevel(20), Dialogues.OpenActivity, 20, "ActivityPanel"),
            ("Bag", "背包", 0, 0, 0, "BagPanel"),
            ("Attr", "角色", 0, 0, 0, "AttrPanel"),
        ];
        // The icon name is the key in lower case, so Skill gives func_skill. A cond of 0 becomes
        // an empty array, so no condition with number 0 is stored. The level in each gated entry
        // repeats the number passed to MainLevel, and the two must be changed together.
        foreach (var f in functions)
            db.FunctionOpen.Add(new FunctionOpen { ID = f.key, Name = f.name, Icon = "func_" + f.key.ToLowerInvariant(), Conditions = f.cond == 0 ? [] : [f.cond], MoveTo = f.move, DialogueId = f.dialogue, DunGeonLevel = f.level });
        // The primordial spirit's idle-run and hero views open with the spirit's level.
        (string key, string name, int cond)[] spiritViews = [("YuShenHangUp", "元神挂机", g.Spirit(1)), ("YuShenFight", "元神英雄", g.Spirit(3))];
        // These entries are all gated and share one panel, so the condition needs no zero test;
        // DialogueId and DunGeonLevel keep their defaults.
        foreach (var f in spiritViews)
            db.FunctionOpen.Add(new FunctionOpen { ID = f.key, Name = f.name, Icon = "func_" + f.key.ToLowerInvariant(), Conditions = [f.cond], MoveTo = "YuanShenPanel" });
        (string name, int cond)[] buttons =
        [
            // The captions of the side panel's optional buttons btn_speed, btn_attr, btn_hangup,
            // btn_method, btn_huanjingtask and btn_reamlskill, as the settings list shows them.
            ("攻速", g.MainLevel(3)), ("属性点", g.Level(5)), ("快速挂机", g.MainLevel(12)), ("玩法介绍", 0), ("幻境任务", g.MainLevel(5)), ("境界神通", g.Realm(1)),
        ];
        // Condition is a single number here, not an array, so an ungated button stores the 0
        // itself. IDs 1 to 6 follow the order of the captions.
        for (var i = 0; i < buttons.Length; i++)
            db.FuntionButton.Add(new FuntionButton { ID = i + 1, Name = buttons[i].name, Condition = buttons[i].cond });
        int[] badge = [0, g.MainLevel(5), g.MainLevel(10), g.MainLevel(15), g.MainLevel(20), g.Level(5), g.Realm(1), g.MainLevel(30), g.MainLevel(40), g.MainLevel(50)];
        for (var k = 1; k <= 25; k++)
        {
            // The ten conditions repeat over the 25 badges by remainder: badge 1 takes index 1,
            // badge 13 index 3, and badges 10 and 20 index 0, which has no condition. Adding or
            // removing an entry changes the length and so shifts the conditions of many badges.
            var c = badge[k % badge.Length];
            db.RedPoint.Add(new RedPoint { ID = k, Condition = c == 0 ? [] : [c] });
        }
    }

    /// <summary>
    /// Splits a text into one-character strings and drops repeats, so 神, which occurs several times
    /// in the title text, is listed once. It works on UTF-16 units, so a character that needs a
    /// surrogate pair would be split in two.
    /// </summary>
    static string[] Chars(string s) => [.. s.Distinct().Select(c => c.ToString())];
}
