using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>What one item gave so far (first list) next to the most it could have given for the same uses (second list).</summary>
public sealed class DanyaoAttrPanel : BasePanel
{
    public const string PanelNameConst = "DanyaoAttrPanel";
    public const string Title = "丹药属性";

    public RectTransform? content_now;
    public RectTransform? content_max;
    public readonly CommonList<AttrDesc, AttrAddStruct> nowList = new();
    public readonly CommonList<AttrDesc, AttrAddStruct> maxList = new();

    public void InitInfo(BaseAttrInfo gained, BaseAttrInfo most)
    {
        var now = ElixirRules.PositiveRows(gained);
        var max = ElixirRules.PositiveRows(most);
        if (content_now != null)
            nowList.InitInfo(now, DanyaoListPanel.AttrPath, content_now, now.Count, 2);
        if (content_max != null)
            maxList.InitInfo(max, DanyaoListPanel.AttrPath, content_max, max.Count, 2);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
