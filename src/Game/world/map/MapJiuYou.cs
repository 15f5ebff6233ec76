using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;

namespace Game.world;

/// <summary>The underworld: its map's name and description over its map nodes.</summary>
public sealed class MapJiuYou : BaseMap
{
    public const string PanelNameConst = MapPanel.JiuYouPanel;

    /// <summary>The map described (set by the template from the scene content).</summary>
    public int mapid;
    public Text? map_name;
    public Text? map_desc;

    public override IEnumerable<string> RequiredControls => ["map_name", "map_desc", "close"];

    protected override void Awake()
    {
        base.Awake();
        map_name = GetControl<Text>("map_name");
        map_desc = GetControl<Text>("map_desc");
        var map = GameSheetMgr.dc_map.GetValueOrDefault(mapid);
        if (map_name != null)
            map_name.text = map?.Name ?? "";
        if (map_desc != null)
            map_desc.text = map?.Desc ?? "";
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
    }
}
