/*
 * Uses one item of each function in the real item table on a started game and checks what changed
 * and what it cost. ContentFunctions picks the items from the JSON, Functions hands them to the
 * theory, and the theory grants the item, calls UseItem and switches on the function. Expected
 * values are measured against a snapshot taken before the grant, so that order must stay. Both
 * ways out of the theory check that the world's error list is empty.
 */
using System.Text.Json;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.content;

namespace Game.Tests.player;

/// <summary>
/// Every item function the real item table uses, used once with its first item on a freshly
/// started game: the change it makes, the refusal it shows, or the seam it reaches.
/// </summary>
public class PlayerItemUseContentTests
{
    /// <summary>The functions of the real item table, each with the first item of that function.</summary>
    public static TheoryData<int, int> Functions()
    {
        var data = new TheoryData<int, int>();
        foreach (var (function, id) in ContentFunctions())
            data.Add(function, id);
        return data;
    }

    /// <summary>
    /// Rows without a Function property count as 0 and drop out. Grouping keeps table order, so
    /// First is the topmost row: rows (7, id 20), (0, id 21), (7, id 22) give only (7, 20).
    /// </summary>
    static IEnumerable<(int function, int id)> ContentFunctions()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot.JsonFolder, "Item.json")));
        // The closing ToList runs the query here, because the elements can't be read once the
        // document is disposed on return.
        return doc.RootElement.GetProperty("info").EnumerateArray()
            .Select(static r => (function: r.TryGetProperty("Function", out var f) ? f.GetInt32() : 0, id: r.GetProperty("ID").GetInt32()))
            .Where(static r => r.function != 0)
            .GroupBy(static r => r.function)
            .Select(static g => g.First())
            .OrderBy(static r => r.function)
            .ToList();
    }

    /// <summary>
    /// Sequences are compared in order, so a gap in 1 to 29 or a new function 30 in the table fails
    /// here.
    /// </summary>
    [Fact]
    public void EveryFunctionOfTheContentHasACase() =>
        Assert.Equal(ContentFunctions().Select(static f => f.function), Enumerable.Range(1, 29));

    [Theory]
    [MemberData(nameof(Functions))]
    public void UsingTheFirstItemOfEachFunctionShowsItsEffect(int function, int id)
    {
        // The fakes record what the player would see (tips, screens, main screen calls, spawns),
        // and the asserts below read them through boot.F.
        using var boot = new PlayerBoot(fakes: true);
        var f = boot.F!;
        var info = boot.Info;
        var p = boot.P;
        var attr = boot.Attr;
        var row = GameSheetMgr.dc_itemInfo[id];
        var (p1, p2) = (row.Prama1, row.Prama2);
        var fn = (E_ItemFunctionType)function;

        // Compose takes P1 pieces; an automatically used item is used as it is granted.
        var give = fn == E_ItemFunctionType.Compose ? p1 : 2;
        // A new game may already hold this item, so the cost is worked out from this count and not
        // from zero.
        var held = info.GetItemNum(id);
        // The numbers are copied out now because p and attr are live objects that the use changes;
        // comparing them later without a copy would compare a value with itself.
        var before = (
            speed: attr.PlayerNotFightAttr.AtkSpeedLv, divination: p.DivinationCount, aura: p.WZGAuraLimit,
            grass: p.GrassLockPos, bless: p.BlessNum, money: p.Money, soil: p.SoilNum, jingli: p.JingLi,
            diyu: p.DiYuMaxLevel, baby: attr.playerAttrInfo.ReamlBabyAttrNow, power: attr.power);
        info.AddItemByID(id, give);
        // An automatic item is spent inside AddItemByID: the bag count is back at its old value
        // and the data value of type p1 holds the 2 granted. There is no stack left to use, so the
        // test ends here.
        if (row.IsUseAuto)
        {
            Assert.Equal(E_ItemFunctionType.AddPlayerNum, fn);
            Assert.Equal(held, info.GetItemNum(id));
            Assert.Equal(give, p.PlayerDataValues.Single(v => v.type == p1).num);
            Assert.Empty(boot.W.Errors);
            return;
        }
        // From here on held is the count just before the use, which Paid relies on.
        held += give;
        // The record is taken after the grant, so a later difference can only come from the use.
        var granted = Record(boot);
        var stack = info.GetItemInfoByID(id)!;
        // The quick-use buttons use their item with use type 1 and Prama3 as the count.
        var type = fn is E_ItemFunctionType.DanYao or E_ItemFunctionType.FaBao ? 1 : 0;
        // The callback has to run exactly once for every function, including uses that are refused
        // or cost nothing.
        var used = 0;
        info.UseItem(stack, 1, type, () => used++);
        Assert.Equal(1, used);
        // This is the live list, so tips from a second use show up in it too.
        var tips = f.Tips.Texts;
        // Counts again on each call, giving the total spent since the grant: held 2 with 1 left is
        // 1. A case can therefore check it again after a second use.
        long Paid() => held - info.GetItemNum(id);

        switch (fn)
        {
            case E_ItemFunctionType.AddSpeed:
                Assert.Equal(before.speed + p1, attr.PlayerNotFightAttr.AtkSpeedLv);
                Assert.Equal(["攻击速度+1"], tips);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.Compose:
                // All p1 pieces go in one use. The result is compared with NumMin alone, so the
                // made item must not be in the bag beforehand.
                Assert.Equal(p1, Paid());
                var made = GameSheetMgr.dc_rewardInfo[p2].Drops![0];
                Assert.Equal(made.NumMin, info.GetItemNum(made.ItemID));
                break;
            case E_ItemFunctionType.Elixir or E_ItemFunctionType.ElixirCycle:
                // Away from the home garden the main screen travels there; the garden plants and pays.
                Assert.Equal(["home"], f.Main.Calls);
                Assert.Equal(0, Paid());
                break;
            case E_ItemFunctionType.Drop:
                Assert.Equal(1, Paid());
                var shown = Assert.Single(f.Screens.RewardPanels);
                // IDs are compared in order, so each drop row of the reward has to appear on the
                // panel, in table order.
                Assert.Equal(GameSheetMgr.dc_rewardInfo[p1].Drops!.Select(d => d.ItemID), shown.Select(i => i.ID));
                break;
            case E_ItemFunctionType.UnLockTeacher:
                Assert.True(p.TeacherState[p1]);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.UnLockEquipFunction:
                Assert.True(p.EquipFunctionState[p1]);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.AddZhanBuCount:
                Assert.Equal(before.divination + p1, p.DivinationCount);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.DanYao or E_ItemFunctionType.FaBao:
                // Use type 1 casts skill p1 at once and spends the item.
                Assert.Equal([p1], f.Director.Fighter!.Casts);
                Assert.Equal(1, Paid());
                // From the bag the item only goes on its quick-use button.
                info.UseItem(stack, 1, 0, null);
                Assert.Equal(id, fn == E_ItemFunctionType.DanYao ? p.DanYaoId : p.FaBaoId);
                // A single entry here also proves that the earlier use with type 1 made no main
                // screen call. Paid stays at 1 because placing the item on its button is free.
                Assert.Equal([(fn == E_ItemFunctionType.DanYao ? "danyao " : "fabao ") + id], f.Main.Calls);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.UnLockXuanShang:
                // Nothing at all.
                Assert.Equal(granted, Record(boot));
                Assert.Empty(tips);
                break;
            case E_ItemFunctionType.AddWZGLingQi:
                // The expected step is a plain 1, not p1.
                Assert.Equal(before.aura + 1, p.WZGAuraLimit);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.UnLockGrass:
                Assert.Equal(before.grass + 1, p.GrassLockPos);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.AddLuckyNum:
                Assert.Equal(before.bless + p1, p.BlessNum);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.ChangeName:
                Assert.Equal(1, f.Screens.ChangeNamePanels);
                Assert.Equal(0, Paid());
                break;
            case E_ItemFunctionType.DropAttr:
                Assert.Equal(1, info.dc_ItemUseCount[id].num);
                // AssertDrawn looks at the block's total and not at a difference, so it needs this
                // attribute to start at zero.
                AssertDrawn(attr, attr.playerAttrInfo.GrassAttr, p1);
                Assert.True(attr.power > before.power);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.DropYuanYinAttr:
                Assert.Equal(1, info.dc_ItemUseCount[id].num);
                Assert.True(attr.playerAttrInfo.ReamlBabyAttrNow > before.baby);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.DropDanYaoAttr:
                Assert.Equal(1, info.dc_ItemUseCount[id].num);
                AssertDrawn(attr, attr.playerAttrInfo.JiaYaoAttr, p1);
                Assert.True(attr.power > before.power);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.OpenLingQi:
                // The pattern fails on a null entry as well as on a closed one or a wrong level.
                Assert.True(attr.dc_LingQiAttrInfo[p1] is { IsOpen: true, Level: 1 });
                Assert.Equal(["恭喜激活灵器：" + GameSheetMgr.dc_LingBao[p1].Name], tips);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.OpenShenQi:
                Assert.True(attr.dc_ShenQiAttrInfo[p1] is { IsOpen: true, Level: 1 });
                Assert.Equal(["恭喜激活神器：" + GameSheetMgr.dc_ShenQi[p1].Name], tips);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.JiaYao:
                Assert.Equal(before.money + p1, p.Money);
                Assert.Equal(["吃到假药了哟，快去收拾那个卖假药的吧！"], tips);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.HuanJingFigt:
                // A new game is on the main map: the level's boss comes at once.
                var progress = PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
                // The use lifts both counters to the level's kill target, which is what makes the
                // boss due.
                Assert.Equal((progress.HangUpKillNum, progress.HangUpKillNum), (progress.KillNum, progress.FreshNum));
                // Without this, a target of 0 would let the comparison above pass with nothing
                // changed.
                Assert.True(progress.HangUpKillNum > 0);
                Assert.Equal(1, f.Director.Spawns);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.MiJingFresh or E_ItemFunctionType.MiJingFight:
                // The first use happens outside a secret realm, so it is refused with a tip and
                // costs nothing.
                Assert.Equal(["当前地图不是秘境地图！"], tips);
                Assert.Equal(0, Paid());
                // In a secret realm without a cooldown: a refresh has nothing to do, a challenge brings the boss.
                var realm = GameSheetMgr.dc_map.Values.First(m => m.Type == 5);
                var maps = PlayerMapMgr.GetInstance();
                // The entry starts at level 1 with 0 kills and the first row's kill target, so a
                // rise in KillNum can only come from the use.
                var entry = new PlayerMapInfo(realm.ID, 1, 1, realm.LevelMonsterInfos![0].HangUpKillNum, 0, 0);
                // The list and the lookup get the same object, as the manager keeps them, and
                // MapID then makes the realm current.
                maps.playerMap.playerMapInfos.Add(entry);
                maps.dc_playerMapInfo[realm.ID] = entry;
                maps.playerMap.MapID = realm.ID;
                // Drops the refusal tip so that the next assert sees only the second use.
                tips.Clear();
                info.UseItem(stack, 1, 0, null);
                if (fn == E_ItemFunctionType.MiJingFresh)
                {
                    Assert.Equal(["当前秘境已刷新！"], tips);
                    Assert.Equal(0, Paid());
                    break;
                }
                // A challenge fills the kill count up to the target, spawns one boss and is paid
                // for.
                Assert.Equal((entry.HangUpKillNum, 1), (entry.KillNum, f.Director.Spawns));
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.AddSoil:
                Assert.Equal(before.soil + 1, p.SoilNum);
                Assert.Equal(["恭喜你增加一块土地！"], tips);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.AddJingLiNum:
                Assert.Equal(before.jingli + p1, p.JingLi);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.AddDiYuTimes:
                // The step is 5 levels per item, not read from p1.
                Assert.Equal(before.diyu + 5, p.DiYuMaxLevel);
                Assert.Equal(1, Paid());
                break;
            case E_ItemFunctionType.ForgetSomeThing:
                Assert.Equal(1, Paid());
                // One mishap at most (a counter the player has not used yet gives back nothing, silently).
                Assert.Subset(Mishaps, tips.ToHashSet());
                // The set above would hide a repeated tip, so the list's own length is checked
                // too.
                Assert.True(tips.Count <= 1);
                break;
            default:
                // Reached when the table gains a function that has no case above.
                Assert.Fail($"no case for function {function}");
                break;
        }
        Assert.Empty(boot.W.Errors);
    }

    /// <summary>
    /// The texts must match the game's tips exactly, since the subset check compares whole strings.
    /// </summary>
    static readonly HashSet<string> Mishaps =
    [
        "今天好像忘记了摇摇乐？？", "今天好像忘记了快速挂机？？", "今天好像忘记了暴揍阎王？？", "今天好像忘记了暴揍龙王？？",
        "今天好像忘记了下地狱了？？", "咦？？我叫啥来着？？", "咦？？我的灵石去哪儿去了？？（减少10%灵石）", "咦？？我的灵气去哪儿去了？？（减少10%灵气）",
    ];

    /// <summary>The block gained one draw of the consumable's single-entry attribute pool.</summary>
    static void AssertDrawn(PlayerAttrMgr attr, BaseAttrInfo block, int rewardid)
    {
        // The pool must have exactly one drop row. Its ItemID is read as an attribute type, and
        // the block's value must lie from NumMin to NumMax, both included.
        var pool = Assert.Single(GameSheetMgr.dc_rewardInfo[rewardid].Drops!);
        Assert.InRange(attr.GetAttrByType(block, (E_Player_Attr_type)pool.ItemID), pool.NumMin, pool.NumMax);
    }

    static string Record(PlayerBoot boot)
    {
        // Saves first, because the text is read back from the stored file and would otherwise miss
        // the latest changes.
        boot.Info.SavePlayerInfo();
        return PlayerBoot.Plain(boot.Files()["PlayerInfo.txt"]);
    }
}
