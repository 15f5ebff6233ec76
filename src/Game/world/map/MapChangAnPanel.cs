using Engine.UI;
using Game.framework;
using Game.gameflow;

namespace Game.world;

/// <summary>The city: the arena, the constables' hall and the market, each reached through the travel guard.</summary>
public sealed class MapChangAnPanel : BaseMap
{
    public const string PanelNameConst = MapPanel.ChangAnPanel;

    public static readonly (string button, int mapid)[] Maps = [("wudouchang", 102001), ("liushanmen", 102002), ("fangshi", 102003)];

    public override IEnumerable<string> RequiredControls => [.. Maps.Select(m => m.button), "close"];

    protected override void Awake()
    {
        base.Awake();
        foreach (var (button, mapid) in Maps)
            GetControl<Button>(button)?.onClick.AddListener(() => CheckGoToNextScene(mapid));
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
    }
}
