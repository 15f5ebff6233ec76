/*
 * Shows the day's almanac text, the fortunes held and the re-roll cost, and passes presses on to
 * DivinationRules, which does the checking, paying and saving. Draw rebuilds the whole screen from
 * the current player data. After a successful action Announce opens the pop-up and redraws with
 * the selection kept.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The fortune-teller's screen: today's almanac line, today's fortunes, divine and re-roll.</summary>
public class SuanGuaPanel : BasePanel
{
    public const string PanelNameConst = "SuanGuaPanel";

    public RectTransform? content;
    public ConsumeItemText? itemText;
    public SelectGroup? bufflist;
    /// <summary>
    /// Cost worked out by the last Draw. OnClick hands this same object to ReRoll, so the price
    /// charged is the one on screen.
    /// </summary>
    public ItemConsume? consumeInfo;
    Text? day;
    Text? desc;

    public override IEnumerable<string> RequiredControls => ["BtnSuanGua", "BtnGaiMing", "close", "day", "desc"];

    protected override void Awake()
    {
        base.Awake();
        day = GetControl<Text>("day");
        desc = GetControl<Text>("desc");
    }

    protected override void Start() => InitInfo();

    /// <summary>Draws the screen with the first fortune selected.</summary>
    public void InitInfo() => Draw(PlayerAttrMgr.GetInstance().playerAttrInfo.DivinationBuffs.Count > 0 ? 0 : -1);

    /// <summary>Redraws after a change, keeping the selection.</summary>
    public void UpdateInfo() => Draw(bufflist?.GetIndex() ?? -1);

    /// <summary>
    /// A select of -1 means no row is chosen, and ReRoll refuses such an index with a tip.
    /// </summary>
    void Draw(int select)
    {
        var today = DivinationRules.Today();
        if (day != null)
            day.text = today?.Day ?? "";
        if (desc != null)
            desc.text = today?.Desc ?? "";
        var fortunes = PlayerAttrMgr.GetInstance().playerAttrInfo.DivinationBuffs;
        if (bufflist != null && content != null)
        {
            // Two fortunes still give four rows, the spare ones blank; six fortunes give six.
            var rows = Math.Max(DivinationRules.MinRows, fortunes.Count);
            bufflist.InitInfo<int, BuffDesc>(fortunes, ResMgr.Panel_Url + BuffDesc.ResName, content, 1, rows, null, null, null, select);
            bufflist.SetIndex(select);
        }
        // Worked out afresh on each draw because the discount depends on the fighter's live buffs.
        // A cost of 500 with a parameter of 2000 loses 100 and shows 400.
        consumeInfo = DivinationRules.ReRollCost(DivinationRules.DiscountParam());
        if (consumeInfo != null)
            itemText?.InitInfo(consumeInfo);
    }

    /// <summary>Today's drawn fortune.</summary>
    public DivinationBuff? GetRandDivinationBuff() => DivinationRules.Draw(DivinationRules.Today());

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "BtnSuanGua":
                Announce(DivinationRules.Divine(DivinationRules.Today()));
                break;
            case "BtnGaiMing":
                Announce(DivinationRules.ReRoll(DivinationRules.Today(), bufflist?.GetIndex() ?? -1, consumeInfo));
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
        }
    }

    void Announce(DivinationBuff? row)
    {
        // Null means no new fortune came back; DivinationRules gives the tip for a refusal, so
        // nothing is added here.
        if (row == null)
            return;
        UIMgr.GetInstance().ShowPanel<DivinationBuffShwoPanel>(DivinationBuffShwoPanel.PanelNameConst, p => p.InitInfo(row), E_UI_Layer.Top);
        UpdateInfo();
    }
}
