using Engine;
using Engine.UI;
using Game.config;
using Game.ui;

namespace Game.world;

/// <summary>One row of the fortune list: the fortune's name and description, or nothing.</summary>
public class BuffDesc : GroupSubSelectAdd, CommonListGoodsBase<int>
{
    public const string ResName = "BuffDesc";

    public Text? desc;

    public void InitInfo(int buffid, int index)
    {
        this.index = index;
        if (desc != null)
            desc.text = GameSheetMgr.dc_DivinationBuff.TryGetValue(buffid, out var row) ? DivinationRules.Line(row) : "";
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        if (desc != null)
            desc.text = "";
    }
}
