/*
 * Runs the furnace screen: the first ShowMe opens the "liandan" sheet, gives the tab buttons their
 * captions and actions and selects tab 0, while later showings keep the sheet and tab as they
 * were.
 */
using Engine;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>The furnace screen: the alchemy tab (sheet "liandan") and the tool-crafting tab, which is not open yet.</summary>
public sealed class DanLuPanel : BasePanel
{
    public const string PanelNameConst = "DanLuPanel";
    public const string Title = "丹炉";
    public const string NotOpenTip = "暂未开放，敬请期待！";
    public static readonly (string button, string caption)[] Tabs = [("btn_liandan", "炼丹"), ("btn_lianqi", "炼器")];

    public SelectGroup? selectGroup;
    public SheetShow? sheetShow;
    public LianDanPanel? lianDan;
    bool wired;

    public override void ShowMe()
    {
        base.ShowMe();
        if (wired)
            return;
        wired = true;
        sheetShow?.Show("liandan");
        for (var i = 0; i < Tabs.Length; i++)
        {
            var sub = selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>();
            if (sub == null)
                continue;
            // Tab 0 needs no action because its sheet is already open and no tab closes it; tab 1
            // only raises the tip.
            Action select = i == 0 ? () => { } : () => PlayerSeams.Tips.CreateTips(NotOpenTip);
            sub.InitInfo(i, selectGroup, select, null, null);
            if (sub is GroupSubSelectHide { buttonname: { } caption })
                caption.text = Tabs[i].caption;
        }
        // Comes last, once the tabs have their actions.
        selectGroup?.SelectSub(0);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
