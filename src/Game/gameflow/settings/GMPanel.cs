using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>The debug tool panel: one <see cref="GMItems"/> per `GM` row, in the table's key order. It exists only while the debug tools are on.</summary>
public sealed class GMPanel : BasePanel
{
    public RectTransform? content;
    public CommonList<GMItems, int> commonList { get; } = new();

    public override IEnumerable<string> RequiredControls => ["close"];

    protected override void Awake()
    {
        base.Awake();
        content = transform.FindDeep("content") as RectTransform;
    }

    protected override void Start()
    {
        if (!SettingsKeys.IsDebugTools())
        {
            UIMgr.GetInstance().HidePanel(PanelName);
            return;
        }
        if (content != null)
            commonList.InitInfo(MyMethod.GetInstance().DcKeysToList(GameSheetMgr.dc_gminfo), ResMgr.Panel_Url + SettingsKeys.GMItems, content, 0, 1);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
