using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.ui;

/// <summary>The whole price as one line of text beginning with "消耗:", what the player lacks marked in the quality-6 colour.</summary>
public class ConsumeItemText : BasePanel
{
    public Text? text;

    /// <summary>The line being built.</summary>
    public string str = "";

    public override IEnumerable<string> RequiredControls => ["text"];

    protected override void Awake()
    {
        base.Awake();
        text = GetControl<Text>("text");
    }

    /// <summary>The list line; unaffordable entries are always marked, whatever the flag.</summary>
    public void InitInfo(List<ItemConsume> lines, bool isconsume) => Show(CostText.ListLine(lines));

    /// <summary>The list line of a cost row; an id without a row shows nothing.</summary>
    public void InitInfo(int consumeid, bool isconsume) =>
        Show(CostText.CostRow(consumeid) is { } lines ? CostText.ListLine(lines) : "");

    public void InitInfo(ItemConsume line) => Show(CostText.Prefix + CostText.Entry(line, true));

    /// <summary>A cost that is no item, for example the realm points of a skill ("境界点").</summary>
    public void InitInfo(string name, int consumenum, int hasnum, bool isconsume) =>
        Show(CostText.NamedLine(name, consumenum, hasnum, isconsume));

    /// <summary>Appends one entry to the line being built.</summary>
    public void InitText(ItemConsume line, bool isconsume) => str += CostText.Entry(line, isconsume);

    void Show(string line)
    {
        str = line;
        if (text != null)
            text.text = str;
    }
}
