using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>
/// The elixir and herb bonus list: on tab 0 the elixirs, on tab 1 the herbs, each with its use
/// count against its limit, and the attribute total gained from the tab's kind. The rules are
/// <see cref="ElixirRules"/>.
/// </summary>
public sealed class DanyaoListPanel : BasePanel
{
    public const string PanelNameConst = "DanyaoListPanel";
    public const string Title = "丹药加成";
    public static readonly (string button, string caption)[] Tabs = [("btn_danyao", "丹药"), ("btn_lingcao", "灵草")];
    public static string RowPath => ResMgr.Panel_Url + DanyaoShowItem.TemplateName;
    public static string AttrPath => ResMgr.Panel_Url + AttrTemplates.AttrDescName;

    public int index;

    /// <summary>The tab selected when the list first shows (0, the elixirs, unless an opener sets it).</summary>
    public int startTab;
    public int[] datas = [];
    public List<AttrAddStruct> playerattr = [];
    public SelectGroup? selectGroup;
    public RectTransform? content;
    public RectTransform? content_attr;
    public readonly CommonList<DanyaoShowItem, int> list = new();
    public readonly CommonList<AttrDesc, AttrAddStruct> attrList = new();
    readonly Action onUpdate;
    bool wired;
    bool listening;

    public DanyaoListPanel() => onUpdate = UpdateInfo;

    public override void ShowMe()
    {
        base.ShowMe();
        if (!listening)
        {
            listening = true;
            EventCenter.GetInstance().AddEventListener(EventDefine.UpdateDanyaoListPanel, onUpdate);
        }
        if (wired)
            return;
        wired = true;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var sub = selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>();
            if (sub == null)
                continue;
            var tab = i;
            sub.InitInfo(i, selectGroup, () => InitInfo(tab), null, null);
            if (sub is GroupSubSelectHide { buttonname: { } caption })
                caption.text = Tabs[i].caption;
        }
        selectGroup?.SelectSub(startTab);
    }

    public override void HideMe()
    {
        base.HideMe();
        StopListening();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    void StopListening()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateDanyaoListPanel, onUpdate);
    }

    /// <summary>Shows a tab: its rows and its attribute total.</summary>
    public void InitInfo(int tab)
    {
        index = tab;
        Fill();
        if (content != null)
            list.InitInfo(datas, RowPath, content, datas.Length, 1);
        DrawAttrs();
    }

    void Fill()
    {
        playerattr = ElixirRules.Rows(index);
        datas = ElixirRules.Items(index) ?? datas;
    }

    void DrawAttrs()
    {
        if (content_attr != null)
            attrList.InitInfo(playerattr, AttrPath, content_attr, playerattr.Count, 2);
    }

    /// <summary>An item was eaten: the counts and the total are drawn again, the rows stay in place.</summary>
    public void UpdateInfo()
    {
        Fill();
        foreach (var row in list.objs)
            if (!row.IsNullOrDestroyed())
                row.GetComponent<DanyaoShowItem>()?.UpdateInfo();
        DrawAttrs();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
