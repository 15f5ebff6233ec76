/*
 * Edits the auto-sale marks in two arrays that ShowMe fetches anew at each opening: a toggle
 * writes its own entry, and only "btn_sale" passes the arrays to AutoSaleRules.Apply, while
 * "close" just hides the panel.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>The auto-sale settings: quality and stage-bracket marks; "btn_sale" stores them and sells at once.</summary>
public class BagSalePanel : BasePanel
{
    public const string PanelNameConst = "BagSalePanel";

    public Toggle[] toggle = new Toggle[AutoSaleRules.Qualities];
    public Toggle[] togglestage = [];
    public bool[] SaleSetInfo = new bool[AutoSaleRules.Qualities];
    public bool[] SaleStageSetInfo = new bool[20];

    public override IEnumerable<string> RequiredControls => ["btn_sale", "close"];

    public override void ShowMe()
    {
        base.ShowMe();
        (SaleSetInfo, SaleStageSetInfo) = AutoSaleRules.WorkingCopies(PlayerInfoMgr.GetInstance().playerInfo);
        for (var i = 0; i < toggle.Length; i++)
            Bind(toggle[i], SaleSetInfo, i);
        for (var i = 0; i < togglestage.Length; i++)
            Bind(togglestage[i], SaleStageSetInfo, i);
    }

    /// <summary>
    /// Ties toggle i to marks[i]; a null toggle, or one beyond the end of the marks, is left
    /// untouched.
    /// </summary>
    static void Bind(Toggle? t, bool[] marks, int i)
    {
        if (t == null || i >= marks.Length)
            return;
        // ShowMe binds again at each opening; without this, listeners would pile up, each holding
        // the array of its own opening.
        t.onValueChanged.RemoveAllListeners();
        t.SetIsOnWithoutNotify(marks[i]);
        t.onValueChanged.AddListener(on => marks[i] = on);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_sale":
                AutoSaleRules.Apply(SaleSetInfo, SaleStageSetInfo);
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
        }
    }
}
