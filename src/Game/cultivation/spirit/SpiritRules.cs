using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>How a feeding press of the primordial spirit ended.</summary>
public enum SpiritFeed
{
    Capped,
    NotPaid,
    Fed,
    LevelUp,
}

/// <summary>
/// The primordial spirit's level track: each paid feeding adds experience and the level row's
/// attributes; passing the level's experience (strictly) gives one level and its talent points.
/// Talent points buy the spirit skills; a reset gives the spent points back.
/// </summary>
public static class SpiritRules
{
    public const string MaxTip = "元神已经满级！";
    public const string MaxExp = "已满级";

    /// <summary>The item the exchange view's currency widget shows (the soul-force currency).</summary>
    public const int HunLiItem = 1201;

    static YuanShenInfo Info => PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo;

    /// <summary>The level cap: the number of level rows.</summary>
    public static int LevelCap => GameSheetMgr.dc_YuanShen.Count;

    public static int[] Skills => GameSheetMgr.dc_globalInfo.YuanShenSkills ?? [];

    public static string LevelText() => "元神等级：" + Info.Level;

    public static string TalentText() => "天赋点：" + Info.Talent[0];

    /// <summary>The experience line and the bar's fill: "exp/need" below the cap, full at it.</summary>
    public static (string text, float fill) ExpLine()
    {
        var info = Info;
        if (info.Level >= LevelCap || !GameSheetMgr.dc_YuanShen.TryGetValue(info.Level, out var row))
            return (MaxExp, 1);
        var fill = row.Exp <= 0 ? 1 : Math.Clamp(info.Exp / (float)row.Exp, 0, 1);
        return (info.Exp + "/" + row.Exp, fill);
    }

    /// <summary>The cost row of the next feeding; 0 at the cap.</summary>
    public static int FeedCostId() => Info.Level < LevelCap ? GameSheetMgr.dc_YuanShen.GetValueOrDefault(Info.Level)?.Consume ?? 0 : 0;

    /// <summary>The level view's rows: the spirit's Hp, Def and Atk.</summary>
    public static List<AttrAddStruct> Rows()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var block = Info.attrInfo;
        return [attr.CreateAttrStruct(block, E_Player_Attr_type.Hp), attr.CreateAttrStruct(block, E_Player_Attr_type.Def), attr.CreateAttrStruct(block, E_Player_Attr_type.Atk)];
    }

    /// <summary>
    /// One feeding: the cap first, then the level row's cost; once paid the experience, at most one
    /// level (the rest of the experience stays), the row's attributes, the recalculation and save.
    /// </summary>
    public static SpiritFeed Feed()
    {
        var info = Info;
        var lv = info.Level;
        if (lv >= LevelCap || !GameSheetMgr.dc_YuanShen.TryGetValue(lv, out var row))
        {
            CommonTipsMgr.CreateTips(MaxTip);
            return SpiritFeed.Capped;
        }
        var outcome = SpiritFeed.NotPaid;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(row.Consume, 0, () =>
        {
            outcome = SpiritFeed.Fed;
            info.Exp = Saturate.ToInt((long)info.Exp + row.AddExp);
            if (info.Exp > row.Exp)
            {
                info.Exp -= row.Exp;
                info.Level += 1;
                info.Talent[0] = Saturate.ToInt((long)info.Talent[0] + row.Talent);
                outcome = SpiritFeed.LevelUp;
                EventCenter.GetInstance().EventTrigger(EventDefine.YushenLevelUp);
            }
            if (row.AttrInfo != null)
                info.attrInfo += row.AttrInfo;
            PlayerAttrMgr.GetInstance().ResetPlayerAttr();
        }, null);
        return outcome;
    }

    /// <summary>
    /// The talent reset: every spirit skill above level 0 leaves the fighter and goes back to 0,
    /// the spent points become available again; the attributes are recalculated and saved.
    /// </summary>
    public static void ResetTalents()
    {
        var attr = PlayerAttrMgr.GetInstance();
        foreach (var id in Skills)
        {
            if (!attr.dc_SkillAttrInfo.TryGetValue(id, out var record) || record.SkillLv <= 0)
                continue;
            PlayerSeams.Fighter?.RemoveSkill(id);
            record.SkillLv = 0;
        }
        var talent = Info.Talent;
        talent[0] = Saturate.ToInt((long)talent[0] + talent[1]);
        talent[1] = 0;
        // The skills' passive attributes leave with their levels.
        attr.UpDateSkillAttr();
    }

    // ---- exchange view ----

    public static int[] ShopItems() =>
        GameSheetMgr.dc_shop.GetValueOrDefault(GameSheetMgr.dc_globalInfo.HunLiShopID)?.Items ?? [];

    /// <summary>The offer's first cost line with its amount evaluated; null for an offer without one.</summary>
    public static ItemConsume? FirstCost(ShopItem offer)
    {
        var line = offer.Consume?.FirstOrDefault();
        if (line == null)
            return null;
        var copy = new ItemConsume(line.ID, line.Num) { Param = line.Param };
        return copy.TranslateToNum(0, 0);
    }

    /// <summary>"次数(left/limit)" of a daily-limited offer, "次数(不限购)" for one without a limit.</summary>
    public static string LimitText(ShopItem offer) =>
        offer.LimitType == 0 || offer.LimitNum < 0
            ? "次数(不限购)"
            : "次数(" + DailyInfoMgr.GetInstance().GetShopItemBuyTime(offer.ID) + "/" + offer.LimitNum + ")";

    // ---- idle-run view ----

    public static string HangUpStateText(NotFightAttrInfo n) =>
        "挂机状态：" + (n.IsYuanShenHangup > 0 ? "已激活元神挂机！" : "未激活元神挂机，元神挂机不生效");

    public static string HangUpTimeText(NotFightAttrInfo n) =>
        "挂机时长：" + MyMethod.GetInstance().ShowTime((int)Math.Clamp(360L + n.YuanShenHangUpTime, 0, int.MaxValue));

    public const string Green = "#4F7835";

    /// <summary>The player's level on a map; 1 for a map never visited (the run plays its first level).</summary>
    public static int MapLevel(int mapid) =>
        PlayerMapMgr.GetInstance().dc_playerMapInfo.TryGetValue(mapid, out var info) ? info.NowLevel : 1;

    public static string MapName(int mapid, int level) =>
        (GameSheetMgr.dc_map.GetValueOrDefault(mapid)?.Name ?? "") + "(第" + level + "关)";

    public static string YieldText(int mapid, int level)
    {
        var my = MyMethod.GetInstance();
        return mapid == GameSheetMgr.dc_globalInfo.HuanJingMapId
            ? "怪物经验：" + my.GetRichText(level * 50L + "经验值/怪", Green)
            : "怪物魂魄：" + my.GetRichText(level * 2L + "魂魄/怪", Green);
    }

    /// <summary>The drop line: the stage is the level / 5 rounded up, the kind follows the level modulo 5.</summary>
    public static string DropText(int level)
    {
        var s = (int)Math.Ceiling(level / 5.0);
        var kind = ((level % 5) + 5) % 5;
        var phrase = kind switch
        {
            1 => "大概率掉落" + s + "阶紫装",
            2 => "小概率掉落" + s + "阶橙装",
            3 => "大概率掉落" + s + "阶橙装",
            4 => "小概率掉落" + s + "阶红装",
            _ => "中概率掉落" + s + "阶红装",
        };
        return "掉落装备：" + MyMethod.GetInstance().GetRichText(phrase, Green);
    }


    /// <summary>Keeps the new yield: the kept list becomes the run's entries in order; the player record is saved.</summary>
    public static void KeepNewYield(IEnumerable<ItemInfo> run)
    {
        var kept = PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars;
        var copy = run.Where(i => i != null).Select(i => i.Clone()).ToList();
        kept.Clear();
        kept.AddRange(copy);
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
    }

    // ---- hero view ----

    /// <summary>The cost row of choosing a hero.</summary>
    public const int HeroCost = 5;

    public const string HeroChosenTip = "已选择元神英雄！";

    public static YuanShenHero? Hero(int id) => GameSheetMgr.dc_YuanShenHero.GetValueOrDefault(id);

    public static string ChoiceText(int index) => "你当前选择为：" + Hero(index + 1)?.Name;

    /// <summary>
    /// Chooses the hero at a choice position (stored as position + 1): refused for a hero already
    /// chosen or a position without a hero, then paid, then stored and saved. The choice is for good.
    /// </summary>
    public static bool Choose(int index)
    {
        var player = PlayerInfoMgr.GetInstance().playerInfo;
        if (player.YuanShenId != 0)
        {
            CommonTipsMgr.CreateTips(HeroChosenTip);
            return false;
        }
        if (index < 0 || Hero(index + 1) == null)
            return false;
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(HeroCost, 0, () =>
        {
            paid = true;
            player.YuanShenId = index + 1;
            PlayerInfoMgr.GetInstance().SavePlayerInfo();
            // With the spirit-fight switch on, the chosen hero joins the fight at once (the director ignores it otherwise).
            PlayerSeams.Director.CreateYuanShenHero();
        }, null);
        return paid;
    }
}
