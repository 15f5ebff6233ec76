/*
 * Narrows the equipment view by suit: Awake collects the buttons in ToggleNames order, ShowMe
 * marks the tab that BagRules reads from the current sub-type, and a press goes through Mark and
 * BagRules.SetSuit.
 */
using Engine;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The suit filter of the equipment view: every piece, or one of the five suit groups.</summary>
public class BagSuitPanel : BasePanel
{
    public const string PanelNameConst = "BagSuitPanel";

    /// <summary>
    /// The position is the suit number given to SetSuit, so the order matters: "suit3" is index 3,
    /// stored as sub-type 903, which ShownSuit turns back into 3.
    /// </summary>
    public static readonly string[] ToggleNames = ["all", "suit1", "suit2", "suit3", "suit4", "suit5"];

    public List<GameObject> toggles = new();
    public SelectGroup? selectGroup;

    public override IEnumerable<string> RequiredControls => ["close", .. ToggleNames];

    protected override void Awake()
    {
        base.Awake();
        selectGroup = gameObject.GetComponentInChildren<SelectGroup>();
        toggles = [.. ToggleNames.Select(n => GetControl<Engine.UI.Button>(n)!.gameObject)];
    }

    public override void ShowMe()
    {
        base.ShowMe();
        selectGroup!.SetGroupSub(toggles);
        Mark(BagRules.ShownSuit());
        PlayerInfoMgr().BagSort();
    }

    static Game.player.PlayerInfoMgr PlayerInfoMgr() => Game.player.PlayerInfoMgr.GetInstance();

    void Mark(int index)
    {
        selectGroup!.SetIndex(index);
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].transform.Find("select")?.gameObject.SetActive(i == index);
    }

    protected override void OnClick(string btnName)
    {
        // Gives -1 for "close"; a pick leaves the pop-up open.
        var i = Array.IndexOf(ToggleNames, btnName);
        if (i >= 0)
        {
            Mark(i);
            BagRules.SetSuit(i);
            return;
        }
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
