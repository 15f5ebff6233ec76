using Engine.UI;
using Game.framework;
using Game.gameflow;

namespace Game.world;

/// <summary>The farming lands: a list of map nodes (<see cref="MapSubNode"/>), each travelling through the guard; no behaviour of its own.</summary>
public sealed class MapDongHai : BaseMap
{
    public const string PanelNameConst = MapPanel.DongHaiPanel;

    public override IEnumerable<string> RequiredControls => ["close"];

    protected override void Awake()
    {
        base.Awake();
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
    }
}
