/*
 * Builds the dialogue rows and, in the second class, the characters with their events, rewards and
 * favour tracks. Chain turns a list of steps into rows with consecutive ids, and Dialogues.Build
 * calls it once per story, taking the map stories from Maps.Farming. Npcs.Build works through two
 * local functions: Event adds a row, numbers it from a shared counter and returns the id, which
 * Npc stores in its character's event list. Rows are appended to the Db passed in, so each Build
 * should run once per Db.
 */
using Game.config;

namespace ContentGen;

/// <summary>
/// Dialogue chains (a chain runs from its first id while id + 1 exists): 1 the new-game tutorial
/// (started by the bootstrap), 11 the tribulation (map 2's first story), 101 the first guide after
/// the tutorial, 201 the speed-up hint, 301/311/321/331 feature openings, 1000 + 10 × n the story of
/// farming map n, 100001 a defeat in the fake-pill dungeon, 100011 its victory.
/// </summary>
public static class Dialogues
{
    /// <summary>
    /// A chain goes on while the next id exists, so starts ten apart leave room for nine steps and
    /// one unused id. The tutorial fills 1 to 6, short of the tribulation at 11.
    /// </summary>
    public const int Tutorial = 1, TribulationStory = 11, FirstGuide = 101, SpeedHint = 201;
    /// <summary>Fighters the tutorial's monster step adds to map 1's room of one: eight shards at a time.</summary>
    public const int TutorialSwarm = 7;

    /// <summary>
    /// OpenSkill fills 301 to 303; a chain that grew to reach 310 would run on into the one at 311.
    /// </summary>
    public const int OpenSkill = 301, OpenWorld = 311, OpenHome = 321, OpenActivity = 331;

    /// <summary>
    /// Takes the map number counted from 1: map 1 starts at 1010, map 2 at 1020.
    /// </summary>
    public static int MapStory(int k) => 1000 + 10 * k;

    /// <summary>
    /// Adds one row per step, in the order given. A null prama is stored as the word Blank, while a
    /// null res stays null.
    /// </summary>
    static void Chain(Db db, int first, params (int pos, string npc, string? res, string text, int next, string? prama)[] steps)
    {
        // A step's place in the list sets its id, so inserting a step moves the ids of those after
        // it.
        for (var i = 0; i < steps.Length; i++)
        {
            var s = steps[i];
            // NextStep points at the following row and is 0 on the last: the six tutorial steps
            // become rows 1 to 6, row 1 pointing to 2 and row 6 to 0.
            db.Dialogue.Add(new Dialogue
            {
                ID = first + i,
                Pos = s.pos,
                NpcName = s.npc,
                Res = s.res,
                DialogueDesc = s.text,
                NextStepType = s.next,
                TypePrama = s.prama ?? "Blank",
                // Steps the player reads wait for a tap (they advance by themselves only after ten
                // minutes); the step that brings monsters runs on after six seconds, and the other
                // battle steps, which show no veil to tap, after three.
                NextStepTime = 300,
                AutoExecDelayTime = s.next switch { 5 => 6000, 3 or 4 or 6 or 8 => 3000, _ => 600000 },
                NextStep = i + 1 < steps.Length ? first + i + 1 : 0,
            });
        }
    }

    public static void Build(Db db)
    {
        const string me = "柯原";
        const string hero = "bust_player";
        Chain(db, Tutorial,
            (2, "旁白", null, "天地灵气复苏，修仙之风盛行。你本是青牛村的凡人少年，偶得仙缘，踏上修行之路。", 1, null),
            (0, me, hero, "这……天上怎么聚起了这么多雷云？", 1, null),
            (1, "雷公", "bust_leigong", "凡人窃取天机，当受九天雷劫！先尝尝雷劫碎片的厉害！", 1, null),
            (10, "", null, "雷劫碎片袭来！你身上的护体神通会自动御敌。", 5, B.S(TutorialSwarm)),
            (0, me, hero, "这些碎片不堪一击！来吧，我倒要看看这雷劫有多厉害！", 1, null),
            (10, "", null, "点击「渡劫」按钮，迎接九天雷劫。", 2, "BtnDuJie"));
        Chain(db, TribulationStory,
            (2, "旁白", null, "九天雷劫轰然降下，天地为之变色！", 1, null),
            (0, me, hero, "好强的威压……无论如何，我也要撑下去！", 1, null),
            (10, "", null, "雷劫只认渡劫之人，同伴暂且退下。", 8, null),
            (11, "", null, "护体神通将破，坚持住！", 3, null));
        Chain(db, FirstGuide,
            (2, "旁白", null, "你虽渡劫失败，却保住了一缕神魂，在元初幻境中重塑肉身。", 1, null),
            (1, "云游道人", "bust_daoren", "小友莫慌，元初幻境是修行的好去处。击败幻境中的妖魔，便能获得修为与法宝。", 1, null),
            (10, "", null, "点击丹药，服下回灵丹恢复灵力。", 2, "BtnDanYao"),
            (10, "", null, "点击法宝，祭出法宝攻击妖物。", 2, "BtnFaBao"),
            (1, "云游道人", "bust_daoren", "修行路上若有疑惑，可随时翻阅玩法介绍。", 9, "btn_method"),
            (1, "云游道人", "bust_daoren", "老道送你的装备已放入背包，记得穿戴整齐，再去挑战幻境首领。", 2, "BagPanel"),
            (10, "", null, "穿戴装备后返回战斗，击败首领即可进入下一关。", 1, null));
        Chain(db, SpeedHint,
            (10, "", null, "点击战场空白处可以额外出剑，加快击杀妖物的速度。", 1, null));
        Chain(db, OpenSkill,
            (1, "云游道人", "bust_daoren", "你已通过幻境第五关，是时候修习神通了。", 1, null),
            (10, "", null, "幻境任务已开启：完成任务可获得丰厚奖励。", 7, "btn_huanjingtask"),
            (10, "", null, "打开技能界面，学习并装备神通。", 2, "SkillPanel"));
        Chain(db, OpenWorld,
            (1, "云游道人", "bust_daoren", "外面的世界更加广阔，去青牛村外历练一番吧。", 1, null),
            (10, "", null, "打开地图，前往新的区域。", 2, "MapPanel"));
        Chain(db, OpenHome,
            (1, "云游道人", "bust_daoren", "老道在山中有一座庄园，送与你种植灵药。", 1, null),
            (10, "", null, "前往庄园，在灵田中种下种子。", 2, "HomePanel"));
        Chain(db, OpenActivity,
            (1, "云游道人", "bust_daoren", "仙界活动已开放，摇钱树与幸运转盘每日都可参与。", 1, null),
            (10, "", null, "打开活动界面看看吧。", 2, "ActivityPanel"));
        // The array starts at 0, hence k - 1 below. A map added to Maps.Farming gets its story
        // from its name, desc and legend with no change here; reordering the array moves stories
        // to other ids.
        for (var k = 1; k <= Maps.Farming.Length; k++)
        {
            var f = Maps.Farming[k - 1];
            Chain(db, MapStory(k),
                (2, "旁白", null, "你来到了" + f.name + "。" + f.desc + "。", 1, null),
                (0, me, hero, "传闻此地有" + f.legend + "坐镇，须得小心行事。", 1, null));
        }
        // Fills 100001 to 100003, which leaves a gap before the victory chain at 100011.
        Chain(db, 100001,
            (1, "假药童子", "bust_jiayao", "嘿嘿，被我的假药迷倒了吧！买得越多，我就越弱哦……", 1, null),
            (0, me, hero, "可恶，等我买足了他的假药，再回来收拾他！", 1, null),
            (10, "", null, "在坊市购买的假仙丹越多，假药童子就越虚弱。", 1, null));
        Chain(db, 100011,
            (1, "假药童子", "bust_jiayao", "饶命饶命！小的再也不敢卖假药了！", 1, null),
            (0, me, hero, "哼，念你初犯，这次就饶了你。", 1, null),
            (1, "假药童子", "bust_jiayao", "嘿嘿，上当了吧！吃我一记假药神功！", 4, "300"),
            (10, "", null, "假药童子的打手们冲了上来！", 6, null));
    }
}

/// <summary>NPCs by page (the map's sub-type), their events and favour tracks.</summary>
public static class Npcs
{
    public static void Build(Db db, Gates g)
    {
        // Raised by each Event call, so ids follow the order of the calls: the gatekeeper's event
        // is 1, the three teachers' are 2 to 4. An event added in the middle renumbers those after
        // it, along with their icon names.
        var ev = 0;
        // Adds an event row and returns its id for the character's event list. The limit is the id
        // of a count row, not a number of uses, and 0 when none is given; a null price becomes an
        // empty cost list.
        int Event(string name, string desc, int function, string p1, string p2 = "0", int reward = 0, int limit = 0, List<ItemConsume>? price = null)
        {
            ev++;
            db.NpcEvent.Add(new NpcEvent { ID = ev, Name = name, Desc = desc, HeadIcon = "npc_event_" + ev, Function = function, Param1 = p1, Param2 = p2, Reward = reward, Limit = limit, Consume = price ?? [] });
            return ev;
        }
        // The events argument is evaluated before the call, so a character's event rows are added
        // before its own row.
        void Npc(int id, string name, int realm, int q, string desc, int type, int[] events, params string[] talks) =>
            db.NpcInfo.Add(new NpcInfo { ID = id, Name = name, Reaml = realm, Quality = q, Desc = desc, NpcType = type, EventList = events, Talks = talks, HeadIcon = "npc_" + id, Frame = "frame_npc", Res = "npc_" + id });

        Npc(1, "幻境守门人", 100, 5, "守护元初幻境的神秘老人", 1, [Event("幻境挑战", "挑战幻境深处的心魔", 12, B.S(Ids.IllusionChallenge), reward: 5050001)], "幻境深处，心魔丛生。", "通关幻境者，方可挑战心魔。");
        string[] teachers = ["剑术教习", "拳法教习", "身法教习"];
        // Realm, quality and practice count rise together: 30, 3 and 20 for the first teacher, 50,
        // 5 and 60 for the third. The count stands in the texts and in the second parameter, so
        // change them together.
        for (var i = 0; i < 3; i++)
            Npc(11 + i, teachers[i], 30 + 10 * i, 3 + i, "武斗场的" + teachers[i], 2,
                [Event("演武·" + (20 * (i + 1)) + "只", "与木人桩对练" + 20 * (i + 1) + "次", 2, B.S(Ids.CityPractice), B.S(20 * (i + 1)), reward: Rewards.MainExp(0))], "勤练不辍，方成大器。");
        Npc(21, "六扇门捕头", 40, 4, "六扇门总捕头，发布悬赏", 1, [Event("领取悬赏", "每日可接取悬赏任务", 8, "1", limit: Counts.BountyList)], "最近妖物作乱，正需要人手。");
        // The errand event's parameter 2 matches the task list passed to Favor for this character
        // at the end of the method; the fortune-teller's 3 is paired the same way.
        Npc(31, "坊市掌柜", 10, 3, "坊市杂货铺的掌柜", 1, [Event("杂货铺", "购买各类杂货", 4, B.S(Economy.ShopMarket)), Event("帮忙跑腿", "帮掌柜办事提升好感", 6, "2")], "客官里边请！");
        Npc(32, "丹鼎阁丹师", 60, 4, "丹鼎阁的炼丹师", 1, [Event("丹药铺", "购买丹药", 4, B.S(Economy.ShopPills))], "好丹药，童叟无欺。");
        Npc(33, "假药童子", 20, 2, "在坊市兜售假药的童子", 1, [Event("讨个说法", "闯入假药窝点讨回公道", 2, B.S(Ids.FakePillDungeon), reward: 5030001, limit: Counts.FakePillDungeon)], "仙丹！正宗仙丹！");
        Npc(34, "算命先生", 80, 5, "铁口直断的算命先生", 1, [Event("算卦", "卜算今日运势", 5, "0"), Event("闲聊", "与先生闲聊提升好感", 6, "3")], "今日宜修炼。");
        Npc(35, "钱庄老板", 30, 3, "坊市钱庄的老板", 1, [Event("钱庄", "兑换仙玉与灵石；存款生息请到聚宝盆", 4, B.S(Economy.ShopDeposit))], "存钱生息，稳赚不赔。");
        Npc(41, "阎罗使者", 120, 6, "十八层地狱的引路人", 4,
            [Event("重置地狱", "将十八层地狱的进度重置到第一层，每日可重置2次", 11, B.S(Ids.HellTower), limit: Counts.HellReset, price: B.Costs((Ids.HunPo, 20000)))], "生人勿近……");
        Npc(42, "判官", 125, 6, "阎罗殿的判官", 1, [Event("暴揍阎王", "闯入阎罗殿挑战阎罗王", 2, B.S(Ids.YamaDungeon), reward: 5030005, limit: Counts.Yama)], "阎王要你三更死……");
        string[] spirits = ["游魂", "厉鬼", "怨灵", "冤魂", "幽魂"];
        // The ids 51 to 55 made here are listed again in MoveNpcIds below, so the two must agree.
        // Integer division gives qualities 3, 3, 4, 4 and 5.
        for (var i = 0; i < 5; i++)
        {
            // One drop table per spirit, 6100001 to 6100005, with growing amounts: 500 to 1000
            // HunPo for the first, 2500 to 5000 for the fifth. The event carries this id twice, as
            // text in its second parameter and as its reward.
            var reward = 6100001 + i;
            Rewards.Add(db, reward, 1, B.D(Ids.HunPo, 500 * (i + 1), 1000 * (i + 1), 1), B.D(Ids.HunLi, 50 * (i + 1), 100 * (i + 1), 1), B.D(Items.SpiritEssence, 1, 1 + i, 2));
            Npc(51 + i, spirits[i], 90 + 10 * i, 3 + i / 2, "黄泉路上徘徊的" + spirits[i], 5, [Event("超度" + spirits[i], "与" + spirits[i] + "一战", 2, B.S(Ids.Underworld), B.S(reward), reward: reward)], "……");
        }
        // Killing a boss may call a wandering spirit to the underworld road when primordial qi is plentiful.
        foreach (var (sub, limit, chance) in new[] { (2, 100, 300), (3, 200, 800), (4, 300, 1500), (5, 500, 3000) })
            db.YuanLingFresh.Add(new YuanLingFresh { ID = sub, YuanQiLimit = limit, Chance = chance, MoveNpcIds = [51, 52, 53, 54, 55] });
        Npc(61, "狐族长老", 70, 4, "守护青丘秘洞的狐族长老", 1, [Event("青丘秘洞", "进入秘洞寻宝", 2, "10400301", limit: Counts.FoxCave)], "秘洞中藏有狐族的宝物。");
        Npc(62, "守剑人", 120, 5, "看守剑冢的老剑客", 1, [Event("剑冢试炼", "挑战剑冢剑魂", 2, "10500201", reward: 5030002, limit: Counts.SwordTomb)], "剑魂不灭，剑意长存。");
        Npc(63, "昆仑道童", 130, 5, "昆仑派的道童", 1, [Event("昆仑秘境", "进入昆仑秘境", 2, "10500301", reward: 5030003)], "秘境每四个时辰开启一次。");
        Npc(64, "龟丞相", 110, 5, "龙宫的丞相", 1, [Event("暴揍龙王", "闯入龙宫宝库挑战东海龙王", 2, "10800201", reward: 5030004, limit: Counts.DragonKing)], "龙王正在宝库中……");
        // Registers the count rows whose ids the events above use as limits. The hell reset's 2
        // agrees with the two resets a day that its description promises.
        foreach (var (id, count, day, num) in new[] { (Counts.FakePillDungeon, 0, 1, 3), (Counts.FoxCave, 0, 1, 3), (Counts.SwordTomb, 0, 1, 2), (Counts.DragonKing, 0, 1, 2), (Counts.Yama, 0, 1, 2), (Counts.BountyList, 0, 1, 5), (Counts.HellReset, 0, 1, 2) })
            g.Count(id, day, num);
        Favor(db, 31, 2, "坊市掌柜");
        Favor(db, 34, 3, "算命先生");
    }

    /// <summary>
    /// Rewards and thresholds are two lists built over the same five stages, so a stage added to
    /// one needs adding to the other.
    /// </summary>
    static void Favor(Db db, int npc, int taskList, string name)
    {
        var rewards = new List<int>();
        for (var l = 0; l < 5; l++)
        {
            // Ten ids are set aside per character: 31 uses 6500310 to 6500314. More than ten
            // stages would run into the next character's ids.
            var id = 6500000 + npc * 10 + l;
            Rewards.Add(db, id, 1, B.D(Ids.MoneyGrant, 5000 * (l + 1), 5000 * (l + 1), 1), B.D(Items.LuckCharm, l + 1, l + 1, 2));
            rewards.Add(id);
        }
        // The Exp of a stage grows with its square: 100, 400, 900, 1600, 2500.
        db.Favor.Add(new FavorInfo
        {
            ID = npc,
            TaskListId = taskList,
            TaskRewardList = [.. rewards],
            DataList = [.. Enumerable.Range(0, 5).Select(l => new FavorItemInfo { Stage = l + 1, Exp = 100 * (l + 1) * (l + 1) })],
        });
    }
}
