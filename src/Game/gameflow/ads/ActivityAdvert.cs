/*
 * Lists advertisement tasks and lets two tabs switch the source. Start ties each tab to a Fill
 * call with its own id array, and Fill hands the ids to commonList together with content and the
 * path of the AdvertTask template. Without a tab group, Start fills in the daily tasks directly.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The ad-task page of the activities: the tab "day" lists today's advertisement tasks, the tab
/// "all" the lifetime ones.
/// </summary>
public sealed class ActivityAdvert : BasePanel
{
    public const string PanelNameConst = "ActivityAdvert";

    public RectTransform? content;
    public CommonList<AdvertTask, int> commonList = new();
    public SelectGroup? selectGroup;
    public GroupSubSelectHide? day;

    public override IEnumerable<string> RequiredControls => ["content"];

    protected override void Awake()
    {
        base.Awake();
        content ??= GetControl<Engine.UI.Image>("content")?.rectTransform;
    }

    protected override void Start()
    {
        if (selectGroup != null)
        {
            // Position in objs decides the meaning: entry 0 must be the daily tab and entry 1 the
            // lifetime one, the order BuildActivityAdvert sets.
            selectGroup.objs[0].GetComponent<SelectGroupSub>()?.InitInfo(0, selectGroup, () => Fill(GameSheetMgr.dc_globalInfo.AdvertTasksDay), null, null);
            selectGroup.objs[1].GetComponent<SelectGroupSub>()?.InitInfo(1, selectGroup, () => Fill(GameSheetMgr.dc_globalInfo.AdvertTasksAll), null, null);
            selectGroup.SetIndex(0);
            day?.SelectFun();
            selectGroup.objs[1].GetComponent<SelectGroupSub>()?.NoSelectFun();
        }
        else
            Fill(GameSheetMgr.dc_globalInfo.AdvertTasksDay);
    }

    /// <summary>Lists these tasks.</summary>
    public void Fill(int[]? taskids)
    {
        // A null id array is passed on as an empty one.
        if (content != null)
            commonList.InitInfo(taskids ?? [], ResMgr.Panel_Url + AdvertTask.PanelNameConst, content, 0, 1);
    }
}
