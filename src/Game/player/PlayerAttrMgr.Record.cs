using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Loading the attribute record, with the one-time upgrade steps for records of earlier versions,
// and the lookups that add what they do not find.
public sealed partial class PlayerAttrMgr
{
    // Skills that no longer exist, and the old ids of three skills that were renumbered.
    static readonly int[] RemovedSkills = [2000502, 22005];

    // The five id ranges of the spiritual-root skills (100001..100010 up to 500001..500010).
    const int RootSkillRanges = 5;
    const int RootSkillsPerRange = 10;

    /// <summary>Attack-sheet skills are capped at this level since the cap was lowered.</summary>
    const int AttackSkillMaxLevel = 20;
    const int AttackSheetType = 1;

    const int OldMeiLiMax = 22;
    const int OldQiYunMax = 160;

    bool subscribed;

    /// <summary>Loads (with the upgrade steps) or creates the record, builds the maps, subscribes.</summary>
    public void Init()
    {
        if (PlayerRecords.GetInstance().Open<PlayerAttrInfo>(PlayerInfo_Url, out _) is { } loaded)
            LoadRecord(loaded);
        else
            CreateRecord();
        CreateLingGenSkillDc();
        Subscribe();
        FormulaSources.Register(GameWorld.Current, PlayerFormulaState.Instance);
    }

    void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.ResetEquipAttr, UpDateEquipAttr);
        events.AddEventListener(EventDefine.RestetSkillAttr, UpDateSkillAttr);
        events.AddEventListener(EventDefine.UpDateReamlBabyAttr, UpDateReamlBabyAttr);
        events.AddEventListener(EventDefine.ResetPlayerAttr, ResetPlayerAttr);
    }

    void CreateRecord()
    {
        playerAttrInfo = new PlayerAttrInfo
        {
            // A new record has nothing to upgrade.
            isdanyaoreset3 = 1,
            isresetlinggenskill = 1,
            isnotsetnotfightattr1 = 1,
            ReamlBabyTime = 0,
            ReamlBabyUpTime = 0,
        };
        PlayerNotFightAttr = playerAttrInfo.NotFightAttrInfo;
        ClearIndexes();
        foreach (var id in GameSheetMgr.dc_heroInfo[1].Atk ?? [])
        {
            if (dc_SkillAttrInfo.ContainsKey(id))
                continue;
            var entry = new SkillAttrInfo(id, 1, false);
            playerAttrInfo.HasSkillAttrInfo.Add(entry);
            dc_SkillAttrInfo[id] = entry;
        }
        SavePlayerAttr();
    }

    void LoadRecord(PlayerAttrInfo r)
    {
        playerAttrInfo = r;
        FillMissing(r);
        ClearIndexes();

        // Older versions stored charm and luck without their caps.
        if (r.AttrInfo.MeiLi > OldMeiLiMax)
            r.AttrInfo.MeiLi = OldMeiLiMax;
        if (r.AttrInfo.QiYun > OldQiYunMax)
            r.AttrInfo.QiYun = OldQiYunMax;

        if (r.isnotsetnotfightattr1 == 0)
        {
            r.isnotsetnotfightattr1 = 1;
            var head = r.AttrInfo;
            var n = r.NotFightAttrInfo;
            n.Level = head.Level;
            n.Reaml = head.Reaml;
            n.AtkSpeedLv = head.AtkSpeed;
            n.LingGen = head.LingGen;
            n.LingGenLv = head.LingGenLv;
            n.MeiLi = head.MeiLi;
            n.QiYun = head.QiYun;
            SavePlayerAttr();
        }

        ClearBuffDrivenFields(r.NotFightAttrInfo);
        PlayerNotFightAttr = r.NotFightAttrInfo;
        var rebirth = PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes;
        PlayerNotFightAttr.LingLiMaxAdd = unchecked(PlayerNotFightAttr.LingLiMaxAdd + (GameSheetMgr.dc_Reincarnation.TryGetValue(rebirth, out var tier) ? tier.LingQiMax : 0));

        r.HasSkillAttrInfo.RemoveAll(static s => Array.IndexOf(RemovedSkills, s.SkillID) >= 0);
        IndexSkills(r);
        SavePlayerAttr();

        if (r.isresetlinggenskill == 0)
            RebuildRootSkills(r);

        var repaired = IndexTreasures(r);

        if (r.ReamlBabyTime >= 1 && r.ReamlBabyAttrMax == 0)
            r.ReamlBabyAttrMax = ReamlBabyCap(r.ReamlBabyTime);
        if (r.ReamlBabyTime >= 1 && r.ReamlBabyAttrNow == 0)
        {
            var sum = 0;
            for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
                sum = unchecked(sum + r.ReamlBaby.ElementAtk[i] + r.ReamlBaby.ElementDef[i]);
            r.ReamlBabyAttrNow = sum;
        }

        if (r.isdanyaoreset3 == 0)
            ResetElixirs(r);
        else if (repaired)
            SavePlayerAttr();
    }

    /// <summary>
    /// Every skill entry is indexed under its (renumbered) id. Two entries of one id, which the
    /// renumbering can produce, become one: the higher level, equipped if either was.
    /// </summary>
    void IndexSkills(PlayerAttrInfo r)
    {
        var merged = r.HasSkillAttrInfo.RemoveAll(e =>
        {
            e.SkillID = RenumberedSkill(e.SkillID);
            if (GameSheetMgr.dc_skillInfo.TryGetValue(e.SkillID, out var row) && row.SheetType == AttackSheetType && e.SkillLv > AttackSkillMaxLevel)
                e.SkillLv = AttackSkillMaxLevel;
            if (dc_SkillAttrInfo.TryGetValue(e.SkillID, out var kept))
            {
                kept.SkillLv = Math.Max(kept.SkillLv, e.SkillLv);
                kept.IsUse |= e.IsUse;
                return true;
            }
            dc_SkillAttrInfo[e.SkillID] = e;
            return false;
        });
        if (merged > 0)
            GameWorld.Current.Log.Warn($"PlayerAttr: {merged} skill entries held twice were merged.");
    }

    /// <summary>The id a skill has now: three skills were renumbered.</summary>
    public static int RenumberedSkill(int id) => id switch
    {
        2000701 => 21007,
        2000501 => 21005,
        2000801 => 21008,
        _ => id,
    };

    /// <summary>True for a skill that no longer exists (its entries are dropped at load).</summary>
    public static bool IsRemovedSkill(int id) => Array.IndexOf(RemovedSkills, id) >= 0;

    /// <summary>The spiritual-root skills are given again from the root's level table: level 1, equipped.</summary>
    void RebuildRootSkills(PlayerAttrInfo r)
    {
        r.isresetlinggenskill = 1;
        for (var range = 1; range <= RootSkillRanges; range++)
        {
            for (var k = 1; k <= RootSkillsPerRange; k++)
            {
                var id = range * 100000 + k;
                if (dc_SkillAttrInfo.Remove(id, out var entry))
                    r.HasSkillAttrInfo.Remove(entry);
            }
        }
        CreateLingGenSkillDc();
        foreach (var (level, skillid) in dc_LingGenSkillLock)
        {
            if (level > r.NotFightAttrInfo.LingGenLv)
                continue;
            if (dc_SkillAttrInfo.TryGetValue(skillid, out var held))
            {
                // A root skill outside the old ranges that the player already has.
                held.SkillLv = Math.Max(held.SkillLv, 1);
                held.IsUse = true;
                continue;
            }
            var e = new SkillAttrInfo(skillid, 1, true);
            r.HasSkillAttrInfo.Add(e);
            dc_SkillAttrInfo[skillid] = e;
        }
        SavePlayerAttr();
    }

    /// <summary>Indexes artifacts and spirit weapons (the first of one id is kept); true when one was dropped.</summary>
    bool IndexTreasures(PlayerAttrInfo r)
    {
        var dropped = r.ShenQiAttrInfos.RemoveAll(e =>
        {
            if (!dc_ShenQiAttrInfo.TryAdd(e.ID, e))
                return true;
            if (e.IsOpen && e.Level == 0)
                e.Level = 1;
            return false;
        });
        dropped += r.LingQiAttrInfos.RemoveAll(e =>
        {
            if (!dc_LingQiAttrInfo.TryAdd(e.ID, e))
                return true;
            if (e.IsOpen && e.Level == 0)
                e.Level = 1;
            return false;
        });
        if (dropped > 0)
            GameWorld.Current.Log.Warn($"PlayerAttr: {dropped} artifact or spirit-weapon entries held twice were dropped.");
        return dropped > 0;
    }

    /// <summary>
    /// The cap of the nascent soul's attribute sum for t refinements: the first 50 at the rate of
    /// row 50, then each tier of the "ReamlBaby" table at its own rate; 0 past the last tier.
    /// </summary>
    public static int ReamlBabyCap(int t)
    {
        var table = GameSheetMgr.dc_reamlBaby;
        unchecked
        {
            if (t <= 50)
                return t * table[50].BaseNumMax;
            var k = table.Keys.ToList();
            if (k.Count < 2)
                return 0;
            var g = 50 * table[50].BaseNumMax;
            for (var i = 1; i < k.Count; i++)
            {
                var m = table[k[i]].BaseNumMax;
                if (t <= k[i])
                    return g + m * (t - k[i - 1]);
                g += m * (k[i] - k[i - 1]);
            }
            return 0;
        }
    }

    /// <summary>
    /// The elixir reset: every pill used so far is given back as items, and the elixir and herb
    /// attributes start over. The use records go too, so that the next start rebuilds nothing.
    /// </summary>
    void ResetElixirs(PlayerAttrInfo r)
    {
        r.JiaYaoAttr = new BaseAttrInfo();
        r.GrassAttr = new BaseAttrInfo();
        r.DanYaoAttrrMax = new BaseAttrInfo();
        var info = PlayerInfoMgr.GetInstance();
        var counts = info.playerInfo.ItemUseCounts;
        while (counts.Count > 0)
        {
            var pair = counts[0];
            if (pair != null)
                info.AddItemByID(pair.x, pair.y);
            counts.RemoveAt(0);
        }
        info.dc_ItemUseCount.Clear();
        info.dc_ItemAllUseCount.Clear();
        info.playerInfo.jiaYaoAttrs.Clear();
        r.isdanyaoreset3 = 1;
        SavePlayerAttr();
        info.SavePlayerInfo();
    }

    /// <summary>The buff-driven non-combat values: the player fighter's buffs add them again when it starts.</summary>
    static void ClearBuffDrivenFields(NotFightAttrInfo n)
    {
        n.IsYuanShenHangup = 0;
        n.IsYuanShenHangupSpeed = 0;
        n.IsYuanShenUseEquip = 0;
        n.IsYuanShenUseSkill = 0;
        n.IsYuanShenFight = 0;
        n.FaBaoAtkSpeed = 0;
        n.YuanShenAtkLevel = 0;
        n.YuanShenAtkSpeed = 0;
        n.YuanShenDefPre = 0;
        n.YuanShenHangUpEquip = 0;
        n.YuanShenHangUpExp = 0;
        n.YuanShenHangUpHunPo = 0;
        n.YuanShenHangUpTime = 0;
        n.YuanShenHpPre = 0;
        n.YuanShenFightSpeed = 0;
        n.LingLiMaxAdd = 0;
        n.LingLiRecovery = 0;
        n.LingLiRecoveryPre = 0;
    }

    /// <summary>A file holding null where a block or list belongs reads as an empty one.</summary>
    static void FillMissing(PlayerAttrInfo r)
    {
        r.HasSkillAttrInfo ??= [];
        r.HasSkillAttrInfo.RemoveAll(static s => s == null);
        r.AttrInfo ??= new();
        r.NotFightAttrInfo ??= new();
        r.ReamlBaby ??= new();
        r.JiaYaoAttr ??= new();
        r.GrassAttr ??= new();
        r.FaBaoAttr ??= new();
        r.FaBaoInfo ??= new();
        r.FaBaoMaterialInfo ??= [];
        r.yuanShenInfo ??= new();
        r.yuanShenInfo.attrInfo ??= new();
        r.yuanShenInfo.yuanShenHangupItems ??= [];
        r.pointnum = Padded(r.pointnum, 3);
        r.equipStrongAttrLv = Padded(r.equipStrongAttrLv, 6);
        r.DivinationBuffs ??= [];
        r.ShenQiAttrInfos ??= [];
        r.ShenQiAttrInfos.RemoveAll(static s => s == null);
        foreach (var s in r.ShenQiAttrInfos)
            s.baseAttrInfo ??= new();
        r.LingQiAttrInfos ??= [];
        r.LingQiAttrInfos.RemoveAll(static s => s == null);
        r.DanYaoAttrrMax ??= new();
    }

    static int[] Padded(int[]? values, int length)
    {
        if (values != null && values.Length >= length)
            return values;
        var padded = new int[length];
        values?.CopyTo(padded, 0);
        return padded;
    }

    void ClearIndexes()
    {
        dc_SkillAttrInfo.Clear();
        dc_ShenQiAttrInfo.Clear();
        dc_LingQiAttrInfo.Clear();
    }

    /// <summary>Root level → skill id, from the player's spiritual root; empty without a root.</summary>
    public void CreateLingGenSkillDc()
    {
        dc_LingGenSkillLock.Clear();
        if (PlayerNotFightAttr.LingGen == 0)
            return;
        var row = GameSheetMgr.dc_lingGen[PlayerNotFightAttr.LingGen];
        var levels = row.Conditions ?? [];
        var skills = row.Skills ?? [];
        for (var i = 0; i < levels.Length; i++)
            dc_LingGenSkillLock.Add(levels[i], skills[i]);
    }

    /// <summary>The skill's level; a skill the player lacks is first added at level 0, equipped (and saved).</summary>
    public int GetSkillLevel(int skillid)
    {
        if (dc_SkillAttrInfo.TryGetValue(skillid, out var e))
            return e.SkillLv;
        e = new SkillAttrInfo(skillid, 0, true);
        playerAttrInfo.HasSkillAttrInfo.Add(e);
        SavePlayerAttr();
        dc_SkillAttrInfo[skillid] = e;
        return 0;
    }
}
