using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>
/// One suit of the spirit-treasure list: its name, the text of its effect and its treasures in a
/// tab group of their own (a highlight in one suit leaves the others as they are). Only the
/// first suit highlights its first treasure as it is laid out.
/// </summary>
public sealed class LingQiSuit : Behaviour, CommonListGoodsBase<int>
{
    public static readonly string ItemPath = ResMgr.Panel_Url + TreasureTemplates.ItemName;

    public int _suitid;
    public int _index;
    public LingQiSuitInfo? row;
    public Text? suitname;
    public Text? suitdesc;
    public GameObject? desc;
    public SelectGroup? group;
    public RectTransform? content;
    public List<int> subs = [];

    public void InitInfo(int suitid, int index)
    {
        _suitid = suitid;
        _index = index;
        row = GameSheetMgr.dc_LingQiSuitInfo.GetValueOrDefault(suitid);
        suitname?.gameObject.SetActive(true);
        desc?.SetActive(true);
        if (suitname != null)
            suitname.text = row?.Name ?? "";
        if (suitdesc != null)
            suitdesc.text = row?.SuitSkillDesc ?? "";
        subs = [.. row?.Subs ?? []];
        if (group != null && content != null)
            group.InitInfo<int, LingQiItem>(subs, ItemPath, content, 3, 3, Select, null, null, -index);
    }

    public void InitInfoNull(int index)
    {
        _index = index;
        row = null;
        subs = [];
        suitname?.gameObject.SetActive(false);
        desc?.SetActive(false);
        if (group != null && content != null)
            group.InitInfo<int, LingQiItem>(subs, ItemPath, content, 3, 0, null, null, null, -1);
    }

    /// <summary>Shows the highlighted treasure on the open treasure screen's spirit-treasure sheet.</summary>
    void Select()
    {
        var i = group?.index ?? -1;
        if (i < 0 || i >= subs.Count)
            return;
        UIMgr.GetInstance().GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)?.lingBingPanel?.UpDateLingBingInfo(subs[i]);
    }
}
