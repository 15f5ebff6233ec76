/*
 * Shows one won item as a line of text from ActivityRules.RecordLine, or an empty line for a row
 * without data.
 */
using Engine;
using Engine.UI;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>A line of the lucky wheel's win record.</summary>
public sealed class Record : Component, CommonListGoodsBase<ItemInfo>
{
    public const string ResName = "Record";

    public Text? record;

    /// <summary>
    /// A label assigned beforehand is kept; otherwise the child named "record" supplies it.
    /// </summary>
    protected override void Awake() => record ??= transform.Find("record")?.GetComponent<Text>();

    public void InitInfo(ItemInfo data, int index)
    {
        if (record != null)
            record.text = ActivityRules.RecordLine(data);
    }

    public void InitInfoNull(int index)
    {
        if (record != null)
            record.text = "";
    }
}
