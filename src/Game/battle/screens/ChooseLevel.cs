/*
 * Shows the levels of one map that can be chosen, one per row component found on the template.
 * Awake collects the rows, and InitInfo gives each the map and its offset from LevelRows.Offsets,
 * then shows the "empty" text if no row got a level. While enabled, the panel runs the same
 * InitInfo whenever the level event arrives, with the event's number as the map ID.
 */
using Engine.UI;
using Game.framework;
using Game.gameflow;

namespace Game.battle;

/// <summary>
/// The level chooser: five rows, the highest level reached and the four before it. It follows
/// the director's "level passed" event while it is open.
/// </summary>
public sealed class ChooseLevel : BasePanel, IChooseLevel
{
    public const string PanelNameConst = "ChooseLevel";

    public List<MapMonsterPanel> mapMonsterPanels { get; } = new();

    Text? empty;
    Action<int>? onPassed;

    public override IEnumerable<string> RequiredControls => ["close", "empty"];

    protected override void Awake()
    {
        base.Awake();
        mapMonsterPanels.AddRange(gameObject.GetComponentsInChildren<MapMonsterPanel>());
        empty = GetControl<Text>("empty");
        if (mapMonsterPanels.Count != LevelRows.Offsets.Length)
            world.Log.Error($"选关界面需要 {LevelRows.Offsets.Length} 行，模板上有 {mapMonsterPanels.Count} 行");
    }

    public void InitInfo(int mapid)
    {
        var shown = 0;
        // Stops at the shorter of the two lists, so a template with the wrong number of rows,
        // logged in Awake, still fills the rows it can.
        for (var i = 0; i < mapMonsterPanels.Count && i < LevelRows.Offsets.Length; i++)
        {
            mapMonsterPanels[i].InitInfo(mapid, LevelRows.Offsets[i]);
            if (mapMonsterPanels[i].Level > 0)
                shown++;
        }
        if (shown == 0)
            world.Log.Warn($"地图 {mapid} 没有进度，选关界面无关卡可选");
        empty?.gameObject.SetActive(shown == 0);
    }

    protected override void OnEnable()
    {
        // The delegate is made once and kept, so OnDisable removes the very one that was added
        // here.
        onPassed ??= InitInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateChooseLevelPanel, onPassed);
    }

    protected override void OnDisable()
    {
        if (onPassed != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateChooseLevelPanel, onPassed);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
