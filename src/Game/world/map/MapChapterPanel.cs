using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>
/// The illusion chapter ("Map_YCHJ"): the main tower's description, the best level reached, the
/// monsters' realm and the equipment stage that drops, the fight button, and the chapter's task
/// cells ("Map_YCHJ_Task") rebuilt on every show.
/// </summary>
public sealed class MapChapterPanel : BaseMap
{
    public const string PanelNameConst = MapPanel.ChapterPanel;
    public const string TaskCell = "Map_YCHJ_Task";

    public RectTransform? content;
    public Text? mapdesc;
    public Text? level;
    public Text? reaml;
    public Text? exp;
    public Text? equip;
    public int mapid;
    public Map? map;

    /// <summary>The task cells shown.</summary>
    public readonly List<GameObject> cells = [];

    int generation;

    public override IEnumerable<string> RequiredControls => ["mapdesc", "level", "reaml", "exp", "equip", "btn_fight", "close"];

    protected override void Awake()
    {
        base.Awake();
        mapdesc = GetControl<Text>("mapdesc");
        level = GetControl<Text>("level");
        reaml = GetControl<Text>("reaml");
        exp = GetControl<Text>("exp");
        equip = GetControl<Text>("equip");
        content = transform.FindDeep("content")?.gameObject.rectTransform;
        mapid = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        map = GameSheetMgr.dc_map.GetValueOrDefault(mapid);
        GetControl<Button>("btn_fight")?.onClick.AddListener(() => CheckGoToNextScene(mapid));
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
        InitInfo();
    }

    /// <summary>The texts, written once when the panel is made.</summary>
    public void InitInfo()
    {
        if (mapdesc != null)
            mapdesc.text = map?.Desc ?? "";
        if (level != null)
            level.text = MapRules.ChapterLevel(mapid);
        if (reaml != null)
            reaml.text = MapRules.ChapterRealm(mapid);
        if (equip != null)
            equip.text = MapRules.ChapterEquip(mapid);
    }

    public override void ShowMe()
    {
        base.ShowMe();
        FillTasks(GameSheetMgr.dc_globalInfo.HuanJingTaskList ?? []);
    }

    public override void HideMe()
    {
        ReturnCells();
        base.HideMe();
    }

    /// <summary>One cell per task id, in list order, one column; a cell of an earlier fill goes back to the pool.</summary>
    void FillTasks(int[] tasks)
    {
        ReturnCells();
        // The chapter's task cells belong to the quests; until their template exists the list stays empty.
        if (content == null || !world.Resources.Exists(ResMgr.Panel_Url + TaskCell))
            return;
        var gen = generation;
        var pool = PoolMgr.GetInstance();
        var grid = content.gameObject.GetComponent<GridLayoutGroup>();
        if (grid != null)
            content.sizeDelta = new Vector2(0, (grid.cellSize.Y + grid.spacing.Y) * tasks.Length + grid.padding.top + grid.padding.bottom);
        for (var i = 0; i < tasks.Length; i++)
        {
            var (task, index) = (tasks[i], i);
            pool.GetObj(ResMgr.Panel_Url + TaskCell, obj =>
            {
                if (gen != generation || content.IsNullOrDestroyed())
                {
                    PoolMgr.GetInstance().PushObj(ResMgr.Panel_Url + TaskCell, obj);
                    return;
                }
                cells.Add(obj);
                obj.transform.SetParent(content, false);
                obj.transform.SetAsLastSibling();
                obj.transform.localScale = Vector3.One;
                obj.GetComponents<CommonListGoodsBase<int>>().FirstOrDefault()?.InitInfo(task, index);
            });
        }
    }

    void ReturnCells()
    {
        generation++;
        foreach (var obj in cells)
            if (!obj.IsNullOrDestroyed())
                PoolMgr.GetInstance().PushObj(obj.name, obj);
        cells.Clear();
    }
}
