using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// One soil tile of the garden page: the herb planted there (or a free or a locked soil) with
/// the time left and its stage. A tap reads the soil afresh: a planted soil opens its detail, a
/// locked one tips, a free one is chosen for planting and opens the herb bag on its seed tab.
/// </summary>
public sealed class HomeSoilItem : BasePanel
{
    public const string SoilDetailPanel = "HomeSoilItemDetail";

    /// <summary>Soil number, 0 to 119.</summary>
    public int index;

    /// <summary>The soil at the last draw.</summary>
    public ElixirGrowUp? growUp;

    /// <summary>The planted seed's row, when planted.</summary>
    public Item? item;

    Text? time;
    Text? year;
    bool wired;

    public override IEnumerable<string> RequiredControls => ["time", "year", "soil"];

    protected override void Awake()
    {
        base.Awake();
        time = GetControl<Text>("time");
        year = GetControl<Text>("year");
    }

    protected override void Start()
    {
        if (wired)
            return;
        wired = true;
        if (GetControl<Image>("soil") is { } soil)
            UIMgr.AddCustomEventListener(soil, PointerEventKind.PointerClick, ClickItem);
    }

    /// <summary>Writes the texts of soil <see cref="index"/>.</summary>
    public void InitInfo()
    {
        var soils = DailyInfoMgr.GetInstance().dailyInfo.Soils;
        if (index < 0 || index >= soils.Length)
            return;
        growUp = soils[index];
        item = GardenRules.Seed(growUp);
        var (t, y) = GardenRules.TileTexts(growUp);
        if (time != null)
            time.text = t;
        if (year != null)
            year.text = y;
    }

    /// <summary>A tap on the soil, on the soil as it is now.</summary>
    public void ClickItem(PointerEvent? data)
    {
        var soils = DailyInfoMgr.GetInstance().dailyInfo.Soils;
        if (index < 0 || index >= soils.Length)
            return;
        var soil = soils[index];
        if (soil.ID != 0)
        {
            // The soil keeps its number for the pop-up's checks, whatever an older record wrote.
            soil.Index = index;
            UIMgr.GetInstance().ShowPanel<HomeSoilItemDetail>(SoilDetailPanel, p => p.InitInfo(soil), E_UI_Layer.Top);
            return;
        }
        if (index >= PlayerInfoMgr.GetInstance().playerInfo.SoilNum)
        {
            PlayerSeams.Tips.CreateTips(GardenRules.LockedTip);
            return;
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.ClickElixirSoil, index);
        UIMgr.GetInstance().ShowPanel<HomeBagPanel>(HomeBagPanel.PanelNameConst, p => p.Sheetnum = HomeBagPanel.SeedTab, E_UI_Layer.Top);
    }
}
