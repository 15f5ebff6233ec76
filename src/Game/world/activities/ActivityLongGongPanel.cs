/*
 * Runs the dragon palace view: a showcase, the luck counter and two draw buttons. Start fills the
 * showcase, then the counters; a click goes through Draw, which lets ActivityRules pay and roll,
 * then redraws and opens the reward panel. While enabled, the view also listens for player value
 * changes to keep the luck text current.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The dragon palace: a single draw and a ten-draw that raise the palace's luck, over a showcase of the table.</summary>
public class ActivityLongGongPanel : BasePanel
{
    /// <summary>
    /// Filled by the template builder; the position in the list selects the showcase reward.
    /// </summary>
    public List<BlessItem> BlessItems = [];
    public List<ItemInfo> itemInfos = [];
    public Text? luckynum;
    public Image? expbar;
    public ConsumeList? consumeListdan;
    public ConsumeList? consumeListten;
    /// <summary>
    /// Kept in a field so that OnDisable removes the very delegate OnEnable added.
    /// </summary>
    Action<int>? onValue;

    public override IEnumerable<string> RequiredControls => ["btn_danchou", "btn_tenchou", "luckynum", "expbar"];

    protected override void Awake()
    {
        base.Awake();
        luckynum = GetControl<Text>("luckynum");
        expbar = GetControl<Image>("expbar");
    }

    protected override void Start()
    {
        var shows = GameSheetMgr.dc_globalInfo.LongGongDropShow ?? [];
        for (var i = 0; i < BlessItems.Count; i++)
        {
            // The item shown is a trial roll, not a grant, so it can differ each time the view is
            // built. A missing reward or an empty roll leaves the cell blank.
            if (i < shows.Length && ActivityRules.ShowcaseItem(shows[i]) is { } item)
                BlessItems[i].InitInfo(item);
            else
                BlessItems[i].InitInfoNull(i);
        }
        // Comes after the showcase, whose rolls may touch the luck counter before restoring it.
        DrawCounters();
    }

    protected override void OnEnable()
    {
        onValue ??= type =>
        {
            // The event covers other player values too; those are ignored.
            if (type == (int)E_PlayerDataValue.LongGongXingYun)
                DrawLuckText();
        };
        EventCenter.GetInstance().AddEventListener(EventDefine.PlayValueChange, onValue);
    }

    protected override void OnDisable()
    {
        if (onValue != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.PlayValueChange, onValue);
    }

    public void DrawCounters()
    {
        // Called again after a draw because paying changes the items held and the draw raises the
        // luck.
        var g = GameSheetMgr.dc_globalInfo;
        consumeListdan?.InitInfo(g.LongGongConsumeOne);
        consumeListten?.InitInfo(g.LongGongConsumeTen);
        DrawLuckText();
        // A luck of 37 fills 0.37 of the bar; 100 or more fills it completely.
        if (expbar != null)
            expbar.fillAmount = ActivityRules.LuckShown().fill;
    }

    void DrawLuckText()
    {
        if (luckynum != null)
            luckynum.text = ActivityRules.LuckShown().text;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_danchou":
                // The cost row and the number of rolls are passed separately, so the configured
                // row has to price exactly that many draws.
                Draw(GameSheetMgr.dc_globalInfo.LongGongConsumeOne, 1);
                break;
            case "btn_tenchou":
                Draw(GameSheetMgr.dc_globalInfo.LongGongConsumeTen, 10);
                break;
        }
    }

    void Draw(int costid, int times)
    {
        // Null means the cost was not paid. The player has already been told, so nothing is
        // redrawn.
        if (ActivityRules.Draw(costid, times) is not { } got)
            return;
        MusicMgr.GetInstance().PlayOtherSound(ActivityRules.AwardSound, false, null);
        itemInfos = got;
        // By now a ten-draw has added 10 to the luck, which this makes visible behind the reward
        // panel.
        DrawCounters();
        UIMgr.GetInstance().ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(got, null), E_UI_Layer.Top);
    }
}
