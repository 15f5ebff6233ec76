using System.Numerics;
using Engine;
using Game.config;

namespace Game.framework;

public sealed partial class CommonTipsMgr
{
    /// <summary>A floating text ("TipsText") or the combat-power count-up ("TipsPower"); other styles show nothing.</summary>
    public static void CreateTips(string text_tips, E_Tips_Type tips_type = E_Tips_Type.OnlyText, E_Channel_Type channel = E_Channel_Type.Common)
    {
        switch (tips_type)
        {
            case E_Tips_Type.OnlyText:
            case E_Tips_Type.FiexdScale:
                Place("TipsText", "CommonTips", E_UI_Layer.System, o => o.GetComponent<TipsText>()!.InitInfo(text_tips, tips_type));
                break;
            case E_Tips_Type.TipsPower:
                Place("TipsPower", "power_tips", E_UI_Layer.TopUp, o => o.GetComponent<TipsPower>()!.InitInfo(text_tips));
                break;
        }
    }

    /// <summary>An attribute-gain chain: the gains of the map, in its order, rise one after another.</summary>
    public static void CreateAddAttrTips(Dictionary<int, AttrAddStruct> attrs) => CreateAddAttrTips(attrs.Values.ToList());

    public static void CreateAddAttrTips(List<AttrAddStruct> attrs)
    {
        // An empty chain has nothing to show.
        if (attrs.Count == 0)
            return;
        PlaceAddAttr(new List<AttrAddStruct>(attrs));
    }

    /// <summary>One line of a chain, showing the first gain of the shared list.</summary>
    internal static void PlaceAddAttr(List<AttrAddStruct> shared) =>
        Place("TipsAddAttr", "reward_tips", E_UI_Layer.System, o => o.GetComponent<TipsAddAttr>()!.InitInfo(shared));

    /// <summary>The battle panel while it is open; without a panel manager nothing is open.</summary>
    public static BasePanel? FightPanel() => GameWorld.Current.GetSingleton<UIMgr>()?.GetPanel<BasePanel>(FightPanelName);

    /// <summary>An anchor of the battle panel by name; the panel itself when it has no such child.</summary>
    public static Transform Anchor(BasePanel fight, string anchor) => fight.transform.FindDeep(anchor) ?? fight.transform;

    /// <summary>
    /// Takes the tip under "Prefab/UI/" + template from its pool and, when it arrives, puts it on
    /// the layer at the battle panel's anchor and fills it. While the battle panel is not open
    /// the tip goes straight back to its pool, unseen.
    /// </summary>
    static void Place(string template, string anchor, E_UI_Layer layer, Action<GameObject> fill) =>
        PoolMgr.GetInstance().GetObj(ResMgr.Panel_Url + template, obj =>
        {
            var fight = FightPanel();
            if (fight == null)
            {
                PoolMgr.GetInstance().PushObj(obj.name, obj);
                return;
            }
            var ui = UIMgr.GetInstance();
            obj.transform.SetParent(ui.GetLayerFather(layer), false);
            obj.transform.localScale = Vector3.One;
            obj.transform.position = Anchor(fight, anchor).position;
            fill(obj);
        });
}
