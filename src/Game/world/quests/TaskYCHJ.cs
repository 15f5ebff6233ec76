/*
 * Lists the tasks of the global HuanJingTaskList as one cell each, handing the list to the cells
 * again on every show.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The illusion-realm task list: one claim cell per milestone task.</summary>
public sealed class TaskYCHJ : BasePanel
{
    public const string PanelNameConst = "TaskYCHJ";

    public RectTransform? content;
    public CommonList<HuanJingTask, int> commonList = new();

    public override IEnumerable<string> RequiredControls => ["close"];

    public override void ShowMe()
    {
        base.ShowMe();
        // Without a content transform no cells are made; an absent task list counts as an empty
        // one.
        if (content != null)
            commonList.InitInfo(GameSheetMgr.dc_globalInfo.HuanJingTaskList ?? [], ResMgr.Panel_Url + HuanJingTask.ResName, content, 0, 1);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
