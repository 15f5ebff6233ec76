using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>The rule pop-up: the text of a row of the rules table with its placeholder filled in.</summary>
public sealed class RulePanelSimple : BasePanel
{
    public const string PanelNameConst = "RulePanelSimple";
    public const string Placeholder = "param1";

    public Text? desc;
    Text? title;

    public override IEnumerable<string> RequiredControls => ["desc", "title", "close", "PanelMask"];

    protected override void Awake()
    {
        base.Awake();
        desc = GetControl<Text>("desc");
        title = GetControl<Text>("title");
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
    }

    /// <summary>The rule text of ruleid with every "param1" replaced by param1.</summary>
    public static string RuleText(int ruleid, string param1)
    {
        if (!GameSheetMgr.dc_rules.TryGetValue(ruleid, out var row))
        {
            Engine.GameWorld.Current.Log.Warn($"规则 {ruleid} 找不到");
            return "";
        }
        return (row.Desc ?? "").Replace(Placeholder, param1 ?? "", StringComparison.Ordinal);
    }

    /// <summary>Shows the rule ruleid with its placeholder filled in, under the rule's title.</summary>
    public void InitInfo(int ruleid, string param1)
    {
        if (desc != null)
            desc.text = RuleText(ruleid, param1);
        if (title != null)
            title.text = GameSheetMgr.dc_rules.GetValueOrDefault(ruleid)?.Title ?? "";
    }
}
