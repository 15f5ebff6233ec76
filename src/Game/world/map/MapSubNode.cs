using Engine;
using Engine.UI;
using Game.config;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>
/// One map of a region panel: its name and description, the drop preview, a status line (a
/// dungeon's or secret realm's cool-down, or the first unmet condition) and the go button gated
/// by the map's first condition. Drawn once when made; a node of map 0 shows nothing.
/// </summary>
public sealed class MapSubNode : BaseMap
{
    public const string Sheet = "mijing";

    public RewardList? reward;
    public int mapid;
    public SheetShow? sheetShow;
    public Text? condition;
    public Text? rewardtitle;
    public ButtonCondition? button;
    public Map? map;

    protected override void Awake()
    {
        base.Awake();
        // A node of map 0 holds no map: nothing of it is looked up.
        if (mapid == 0)
        {
            sheetShow?.ShowAndHideOther("");
            return;
        }
        if (!GameSheetMgr.dc_map.TryGetValue(mapid, out var row))
        {
            world.Log.Warn($"地图节点的地图不存在：{mapid}");
            sheetShow?.ShowAndHideOther("");
            return;
        }
        map = row;
        button?.InitInfo(map.Condition, () => CheckGoToNextScene(mapid));
        sheetShow?.ShowAndHideOther(Sheet);
        if (transform.FindDeep("name")?.gameObject.GetComponent<Text>() is { } name)
            name.text = map.Name ?? "";
        if (transform.FindDeep("desc")?.gameObject.GetComponent<Text>() is { } desc)
            desc.text = map.Desc ?? "";
        if (map.DropID != 0)
            reward?.InitInfo(map.DropID);
        else
            rewardtitle?.gameObject.SetActive(false);
        if (condition != null)
            condition.text = MapRules.NodeStatus(map);
    }
}
