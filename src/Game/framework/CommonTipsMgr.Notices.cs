using Engine;
using Game.config;

namespace Game.framework;

/// <summary>What the tips service needs of the item-source screen "ItemDropPathPanel".</summary>
public interface IItemDropPathPanel
{
    /// <summary>Stores the item whose ways of getting the screen lists when it shows itself.</summary>
    void InitInfo(int itemId);
}

public sealed partial class CommonTipsMgr
{
    public const string ItemDropPathPanelName = "ItemDropPathPanel";

    /// <summary>"…解锁" for a condition that is not met; nothing when it is.</summary>
    public static void CreateConditionTips(int conditionids)
    {
        if (!IsMet(conditionids))
            ShowCondition(conditionids);
    }

    /// <summary>The same for the first condition of the list that is not met.</summary>
    public static void CreateConditionTips(int[] conditionids)
    {
        foreach (var id in conditionids)
        {
            if (IsMet(id))
                continue;
            ShowCondition(id);
            return;
        }
    }

    /// <summary>
    /// An item the player lacks: the screen of where to get it when the item lists ways, else
    /// "道具-" + name + "，数量不足！". Until the item-source screen exists the text is shown.
    /// </summary>
    public static void CreateItemNotEnough(int itemId)
    {
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemId);
        var screenExists = GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + ItemDropPathPanelName) != null;
        if (row?.ItemDropLoad == null || !screenExists)
        {
            var name = row?.Name ?? itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CreateTips("道具-" + name + "，数量不足！", E_Tips_Type.OnlyText, E_Channel_Type.Common);
            return;
        }
        UIMgr.GetInstance().ShowPanel<BasePanel>(ItemDropPathPanelName, p => (p as IItemDropPathPanel)?.InitInfo(itemId), E_UI_Layer.Top);
    }

    /// <summary>
    /// The yes/no dialog: the text, the title (an empty one keeps the template's) and the two
    /// actions, either of which may be absent. A dialog already open is filled anew.
    /// </summary>
    public static void CreateTipsPanel(Action? yes, Action? no, string tips, string title)
    {
        UIMgr.GetInstance().ShowPanel<TipsPanel>(TipsPanel.PanelNameConst, panel =>
        {
            panel.transform.SetParent(UIMgr.GetInstance().system, false);
            panel.transform.localScale = System.Numerics.Vector3.One;
            panel.InitInfo(yes, no, tips, title);
        }, E_UI_Layer.Top);
    }

    static bool IsMet(int conditionId) => conditionId == 0 || GetInstance().IsConditionEnough(conditionId);

    static void ShowCondition(int conditionId)
    {
        // A condition no table knows cannot be named: nothing is shown rather than a bare "解锁".
        if (!GameSheetMgr.dc_condition.TryGetValue(conditionId, out var row))
        {
            GameWorld.Current.Log.Warn($"条件 {conditionId} 找不到");
            return;
        }
        CreateTips(row.Desc + "解锁", E_Tips_Type.OnlyText, E_Channel_Type.Common);
    }
}
