using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>One debug tool of the `GM` table: its caption, an input pre-filled from the table and a button that runs it.</summary>
public sealed class GMItems : BasePanel, CommonListGoodsBase<int>
{
    public GM? gM;
    public int index;
    public InputField? inputField;

    public override IEnumerable<string> RequiredControls => ["Desc", "inputField", "Button"];

    protected override void Awake()
    {
        base.Awake();
        inputField = GetControl<InputField>("inputField");
    }

    public void InitInfo(int gmid, int index)
    {
        this.index = index;
        GameSheetMgr.dc_gminfo.TryGetValue(gmid, out gM);
        GetControl<Text>("Desc")!.text = gM?.Name ?? "";
        if (inputField != null)
        {
            inputField.text = gM?.Content ?? "";
            if (inputField.placeholder is Text hint)
                hint.text = gM?.Content ?? "";
        }
    }

    public void InitInfoNull(int index)
    {
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "Button")
            Run();
    }

    /// <summary>Runs the tool; for types 1 and 3 an empty input takes the placeholder's text.</summary>
    public bool Run()
    {
        if (gM == null)
            return false;
        var s = inputField?.text ?? "";
        if (s.Length == 0 && gM.Type is 1 or 3 && inputField?.placeholder is Text hint)
            s = hint.text;
        return GMTools.Run(gM.Type, s);
    }
}
