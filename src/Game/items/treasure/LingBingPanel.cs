using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The spirit-treasure sheet: the suits with their treasures, and the highlighted treasure's
/// name and level, skill description, current attributes and next cost (or the maximum mark)
/// with the activate / refine button.
/// </summary>
public sealed class LingBingPanel : Behaviour
{
    public static readonly string SuitPath = ResMgr.Panel_Url + TreasureTemplates.SuitName;

    public LingBao? lingBao;
    public SelectGroup? suitGroup;
    public RectTransform? content;
    public ConsumeList? consumeList;
    public RectTransform? attrContent;

    /// <summary>The nodes "consume" and "max".</summary>
    public SheetShow? sheetShow;

    public Text? itemname;
    public Text? skilldesc;
    public Button? btn_levelup;
    public Text? btn_levelupText;

    public readonly CommonList<AttrDesc, AttrAddStruct> attrList = new();

    /// <summary>The suit ids in table order.</summary>
    public List<int> suits = [];

    protected override void Start()
    {
        btn_levelup?.onClick.AddListener(LingBingUp);
        suits = [.. GameSheetMgr.dc_LingQiSuitInfo.Keys];
        if (suitGroup != null && content != null)
            suitGroup.InitInfo<int, LingQiSuit>(suits, SuitPath, content, 1, 3, null, null, null, -1);
    }

    /// <summary>Shows a treasure in the detail area (its record is made at level 0 when the player has none).</summary>
    public void UpDateLingBingInfo(int lingBaoId)
    {
        if (LingBaoRules.Row(lingBaoId) is not { } row)
            return;
        lingBao = row;
        var record = LingBaoRules.Record(lingBaoId);
        var level = record.Level;
        if (itemname != null)
            itemname.text = row.Name + "Lv." + level;
        if (skilldesc != null)
            skilldesc.text = LingBaoRules.SkillDesc(row, level);
        if (level < row.MaxLv)
        {
            sheetShow?.ShowAndHideOther("consume");
            consumeList?.InitInfo(LingBaoRules.CostId(row.ID, level));
        }
        else
            sheetShow?.ShowAndHideOther("max");
        if (attrContent != null)
            attrList.InitInfo(LingBaoRules.Lines(row, level), AttrDescPath, attrContent, 0, 2);
        if (btn_levelupText != null)
            btn_levelupText.text = LingBaoRules.ButtonText(record);
    }

    static string AttrDescPath => ResMgr.Panel_Url + AttrTemplates.AttrDescName;

    /// <summary>The level step of the treasure shown; a made step redraws the detail and the treasure's cell.</summary>
    public void LingBingUp()
    {
        if (lingBao == null || !LingBaoRules.LevelUp(lingBao.ID))
            return;
        UpDateLingBingInfo(lingBao.ID);
        if (content == null)
            return;
        foreach (var cell in content.gameObject.GetComponentsInChildren<LingQiItem>())
            if (cell.id == lingBao.ID)
                cell.UpDateInfo();
    }
}
