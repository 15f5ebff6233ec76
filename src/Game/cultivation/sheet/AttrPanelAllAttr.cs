/*
 * Shows the player's attributes as one ordered list and opens the screens reached from it. Rows
 * builds a fresh snapshot from the player's state, and Redraw hands it to the list in two columns
 * and refreshes the stage marks. Enabling the sheet draws it and subscribes Redraw to the
 * attribute-update event; disabling it unsubscribes. Button names come in through Press, where the
 * rebirth screen opens only when RebirthSetOpen agrees.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The all-attributes sheet: 28 rows in two columns (realm, root, charm, luck, then the final
/// block), the stage marks, and the buttons to the points, elixirs, primordial spirit and rebirth.
/// </summary>
public sealed class AttrPanelAllAttr : BasePanel
{
    public const string RebirthTip = "请激活轮回套装！";
    public static readonly int[] RebirthTreasures = [4020001, 4020002, 4020003];

    /// <summary>The final-block rows in sheet order.</summary>
    public static readonly E_Player_Attr_type[] FinalRows =
    [
        E_Player_Attr_type.Hp, E_Player_Attr_type.Def, E_Player_Attr_type.Atk, E_Player_Attr_type.AtkSpeed,
        E_Player_Attr_type.Hit, E_Player_Attr_type.Dodge, E_Player_Attr_type.Cirt, E_Player_Attr_type.Block,
        E_Player_Attr_type.DeCirt, E_Player_Attr_type.DeBlock, E_Player_Attr_type.CirtHurt, E_Player_Attr_type.BlockHurt,
        E_Player_Attr_type.Hurt, E_Player_Attr_type.DeHurt,
        E_Player_Attr_type.Jin, E_Player_Attr_type.JinDef, E_Player_Attr_type.Mu, E_Player_Attr_type.MuDef,
        E_Player_Attr_type.Shui, E_Player_Attr_type.ShuiDef, E_Player_Attr_type.Huo, E_Player_Attr_type.HuoDef,
        E_Player_Attr_type.Tu, E_Player_Attr_type.TuDef,
    ];

    public RectTransform? content;
    public StageMarks? marks;
    public readonly CommonList<AttrMainDesc, AttrAddStruct> attrList = new();
    public List<AttrAddStruct> attrAddStructs = [];
    /// <summary>
    /// Built once in the constructor, so adding and removing the listener pass the same delegate.
    /// </summary>
    readonly Action onAttr;
    /// <summary>
    /// True while onAttr is registered; it keeps a repeated enable from subscribing twice.
    /// </summary>
    bool listening;

    public AttrPanelAllAttr() => onAttr = Redraw;


    /// <summary>The sheet's rows from the player's state, in order.</summary>
    public static List<AttrAddStruct> Rows()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        // Four rows here and 24 from FinalRows make up the 28 reserved. These four are read from
        // the non-fight record, the rest from the computed attribute block.
        var rows = new List<AttrAddStruct>(28)
        {
            new((int)E_Player_Attr_type.Reaml, n.Reaml),
            new((int)E_Player_Attr_type.LingGen, n.LingGen),
            new((int)E_Player_Attr_type.MeiLi, n.MeiLi),
            new((int)E_Player_Attr_type.QiYun, n.QiYun),
        };
        var block = attr.playerAttrInfo.AttrInfo;
        foreach (var type in FinalRows)
            rows.Add(attr.CreateAttrStruct(block, type));
        return rows;
    }

    protected override void OnEnable()
    {
        // Runs before the listening check, because attribute changes made while the sheet was
        // disabled did not redraw it.
        Redraw();
        if (listening)
            return;
        listening = true;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpDatePlayerAttr, onAttr);
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpDatePlayerAttr, onAttr);
    }

    public void Redraw()
    {
        // Replaces the list instead of editing it. Without a content area the rows are still
        // stored and the marks still refreshed; only the list is skipped.
        attrAddStructs = Rows();
        if (content != null)
            attrList.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrMainDesc.TemplateName, content, attrAddStructs.Count, 2);
        RealmLook.ShowMarks(marks, PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml);
    }

    /// <summary>Whether all three treasures of the rebirth set are held and opened.</summary>
    public static bool RebirthSetOpen()
    {
        var held = PlayerAttrMgr.GetInstance().dc_LingQiAttrInfo;
        // A treasure missing from the dictionary counts as closed: with 4020001 and 4020002 open
        // and 4020003 absent, the result is false.
        return RebirthTreasures.All(id => held.TryGetValue(id, out var t) && t.IsOpen);
    }

    /// <summary>The sheet's buttons, by name.</summary>
    public void Press(string btnName)
    {
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "btn_addlittle":
                ui.ShowPanel<BasePanel>(AttrDetailsPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case "btn_danyaoattr":
                ui.ShowPanel<BasePanel>("DanyaoListPanel", _ => HideSonPanel("DanyaoListPanel"), E_UI_Layer.Top);
                break;
            case "btn_yuanshen":
                ui.ShowPanel<BasePanel>("YuanShenPanel", null, E_UI_Layer.Top);
                break;
            case "btn_zhuanshen":
                // The set is checked at each press, so opening the last treasure takes effect
                // without redrawing the sheet.
                if (RebirthSetOpen())
                    ui.ShowPanel<BasePanel>("ZhuanShenPanel", _ => HideSonPanel("ZhuanShenPanel"), E_UI_Layer.Top);
                else
                    CommonTipsMgr.CreateTips(RebirthTip);
                break;
        }
    }
}
