/*
 * Draws the realm tab and runs its breakthrough button. Enabling the panel calls Refresh, which
 * copies the player's realm into lv first, because the stage cells, the caption and the badge are
 * all worked out from that field. A press hands lv to RealmRules.Try, which does the payment, the
 * roll and the realm change; only a success redraws the tab. Preview and StageNodes build their
 * rows from the config sheets without touching the panel.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>One sub-stage of the realm's stage: its name, lit once reached.</summary>
public sealed class StageNodeInfo
{
    public string name = "";
    public bool isshow;
}

/// <summary>
/// The realm tab: the realm with its stage, the chance of the next step, its cost and the
/// attributes it adds; the button tries one step.
/// </summary>
public sealed class AttrReamlUp : BasePanel
{
    public const string SkillPanelName = "AttrReamlUpSkill";

    /// <summary>
    /// Realm last drawn. RealmRules.Try takes the cost and chance from this value but checks the
    /// cap against the live record, so it must be refreshed after every rise.
    /// </summary>
    public int lv;
    public ConsumeList? consumeList;
    public RectTransform? content_attr;
    public RectTransform? content;
    public RedPointLogic? badge;
    public StageMarks? marks;
    public Text? chance;
    public Text? btn_ok_name;
    public readonly CommonList<AttrDescShowAdd, AttrAddStructAddShow> attrList = new();
    public readonly CommonList<AttrReamlUpItem, StageNodeInfo> commonList = new();
    public List<AttrAddStructAddShow> attrAddStructs = [];
    public List<StageNodeInfo> stageNodes = [];

    /// <summary>Preview rows, 0 the spacer.</summary>
    static readonly E_Player_Attr_type[] PreviewRows =
    [
        E_Player_Attr_type.Hp, E_Player_Attr_type.Def, E_Player_Attr_type.Atk, 0,
        E_Player_Attr_type.Hit, E_Player_Attr_type.Dodge, E_Player_Attr_type.Cirt, E_Player_Attr_type.DeCirt,
        E_Player_Attr_type.Block, E_Player_Attr_type.DeBlock,
    ];


    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        // Has to run first: it sets lv, which the stage and badge steps read.
        UpDateReamlAttr();
        UpdateStageShow();
        UpdateStageNodeShow();
        BindBadge();
    }

    void BindBadge()
    {
        // A realm without a row leaves the badge's earlier binding in place; a row whose cost is
        // missing binds an empty list.
        if (badge == null || !GameSheetMgr.dc_reamlInfo.TryGetValue(lv, out var row))
            return;
        badge.BindData(row.Consume);
        badge.BindData(GameSheetMgr.dc_consumeInfo.GetValueOrDefault(row.Consume)?.Consume ?? []);
    }

    public void UpDateReamlAttr()
    {
        lv = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;
        var row = GameSheetMgr.dc_reamlInfo.GetValueOrDefault(lv);
        // A missing row shows 0%. ChanceText divides by 100 in whole numbers, so a chance of 8550
        // reads 85%; buffs count only if their realm range holds lv.
        if (chance != null)
            chance.text = RealmRules.ChanceText(row?.LevelUpChance ?? 0, RealmRules.ChanceBonus(RealmRules.FighterChanceBuffs(), lv));
        // Clearing keeps the cost of an earlier realm from staying on screen.
        if (row != null)
            consumeList?.InitInfo(row.Consume);
        else
            consumeList?.Clear();
        attrAddStructs = Preview(lv);
        if (content_attr != null)
            attrList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescShowAddName, content_attr, attrAddStructs.Count, 2);
    }

    /// <summary>The preview: the realm block's current values with the next realm's increase (0 at the last realm).</summary>
    public static List<AttrAddStructAddShow> Preview(int lv)
    {
        var attr = PlayerAttrMgr.GetInstance();
        var now = GameSheetMgr.dc_reamlInfo.GetValueOrDefault(lv)?.LevelInfo ?? new BaseAttrInfo();
        var next = GameSheetMgr.dc_reamlInfo.GetValueOrDefault(lv + 1)?.LevelInfo;
        var rows = new List<AttrAddStructAddShow>(PreviewRows.Length);
        foreach (var type in PreviewRows)
        {
            if (type == 0)
            {
                // The spacer is a row of its own, so the returned list matches PreviewRows index
                // for index.
                rows.Add(new AttrAddStructAddShow { attrAddStruct = new AttrAddStruct(0, 0) });
                continue;
            }
            // The increase is the difference between two sheet rows, not between the player's
            // totals: 100 now and 150 next gives 50. Without a row for lv, the blank block stands
            // in for the current one.
            var add = next == null ? 0 : attr.GetAttrByType(next, type) - attr.GetAttrByType(now, type);
            rows.Add(attr.CreateAttrStructAddShow(attr.ReamlLevelAttr, type, Saturate.ToInt(add)));
        }
        return rows;
    }

    public void UpdateStageShow()
    {
        if (btn_ok_name != null)
            btn_ok_name.text = RealmRules.Caption(lv);
        stageNodes = StageNodes(lv);
        if (content != null)
            commonList.InitInfo(stageNodes, ResMgr.Panel_Url + AttrReamlUpItem.TemplateName, content, 0, 1);
    }

    /// <summary>The sub-stages of the realm's stage, lit up to the realm.</summary>
    public static List<StageNodeInfo> StageNodes(int lv)
    {
        var list = new List<StageNodeInfo>();
        // An unknown realm or stage gives an empty list, so no cells are requested.
        if (GameSheetMgr.dc_reamlInfo.GetValueOrDefault(lv) is not { } row || GameSheetMgr.dc_reamlStage.GetValueOrDefault(row.StageID) is not { } stage)
            return list;
        var names = stage.Stage ?? [];
        // Each name covers ten realms, shifted by one: with StageLevelMin 10, realm 18 gives
        // ceil(10 / 10) = 1 and lights only the first, while realm 19 gives ceil(11 / 10) = 2 and
        // lights the second.
        for (var i = 0; i < names.Length; i++)
            list.Add(new StageNodeInfo { name = names[i], isshow = RealmRules.IsStageLit(lv, stage.StageLevelMin, i) });
        return list;
    }

    public void UpdateStageNodeShow() => RealmLook.ShowMarks(marks, PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml);

    /// <summary>The button: one attempt; a success redraws the tab and tips.</summary>
    public RealmOutcome ReamlLevelUp(Func<int>? roll = null)
    {
        // A null roll lets Try draw from the world's random source. The cap and failure tips come
        // from Try itself, so only the success tip is added here.
        var outcome = RealmRules.Try(lv, roll);
        if (outcome == RealmOutcome.Success)
        {
            // Try has already raised the stored realm, so this reads the new one into lv before
            // the steps that depend on it.
            UpDateReamlAttr();
            UpdateStageShow();
            UpdateStageNodeShow();
            CommonTipsMgr.CreateTips(RealmRules.SuccessTip);
            BindBadge();
        }
        return outcome;
    }

    /// <summary>The realm-skill button.</summary>
    public void OpenSkills() => UIMgr.GetInstance().ShowPanel<BasePanel>(SkillPanelName, null, E_UI_Layer.Top);
}

/// <summary>A sub-stage cell: a lit or grey orb with the sub-stage's name.</summary>
public sealed class AttrReamlUpItem : Behaviour, CommonListGoodsBase<StageNodeInfo>
{
    public const string TemplateName = "AttrReamlUpItem";

    public Image? bgpic;
    public Text? stagename;

    public void InitInfo(StageNodeInfo data, int index)
    {
        if (bgpic != null)
        {
            bgpic.sprite = ResMgr.GetInstance().Load<Sprite>(RealmLook.Url + (data.isshow ? "stage_node" : "stage_node_gray"));
            // Without a sprite the tint alone tells lit from unlit; with one, white leaves the
            // picture's own colours.
            bgpic.color = bgpic.sprite != null ? Color.white : data.isshow ? Game.art.GamePalette.Jade : Game.art.GamePalette.InkMist;
        }
        if (stagename != null)
            stagename.text = data.name;
    }

    public void InitInfoNull(int index)
    {
    }
}
