using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// What the soil detail and its bag twin share: the item view of a seed or a fragment (its
/// frame, picture, name, count and description, the stage list or the cycle output) and its
/// button, which plants the seed or composes the fragments from the bag's own stack.
/// </summary>
public abstract class GardenDetail : BasePanel, IItemInfoPanel
{
    /// <summary>The parts shown and hidden by view: the stage list and the tree's output (plain pages), then the buttons and pictures.</summary>
    public static readonly string[] Parts = ["common", "cycle", "btn_ok_center", "btn_ok", "btn_delete", "bigpic", "smalpic"];

    /// <summary>The record the item view shows (in the planted view an empty record).</summary>
    public ItemInfo itemInfo = new();

    /// <summary>The seed's or fragment's row (planted view: the planted seed's).</summary>
    public Item? item;

    public HomeSoilItemDetailList? detailList;

    /// <summary>`StageValue` of the planted herb's stage.</summary>
    public int nowstage;

    /// <summary>The soil shown; in the item view a preview soil holding only the item.</summary>
    public ElixirGrowUp elixirGrowUp = new();

    /// <summary>True in the item view, false in the planted view.</summary>
    public bool iseed;

    public SheetShow? sheetShow;
    public RewardList? rewardListAll;
    public RewardList? rewardListCycle;

    /// <summary>The waiting output, rolled when the cycle part is drawn; what collecting grants.</summary>
    public List<ItemInfo> reward = [];

    /// <summary>The finished cycles the waiting output was rolled for.</summary>
    public int rewardCycles;

    Action? onUpdate;

    public override IEnumerable<string> RequiredControls =>
        ["itemquality", "itemicon", "itemname", "itemnum", "desc", "label", "btnname", "lasttime", "close", .. Parts.Skip(2)];

    protected abstract string OwnName { get; }

    protected override void Awake()
    {
        base.Awake();
        sheetShow ??= GetComponent<SheetShow>();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        if (onUpdate != null)
            return;
        onUpdate = UpdateSeedPanel;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHomeElixirPanel, onUpdate);
    }

    public override void HideMe()
    {
        base.HideMe();
        Leave();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    void Leave()
    {
        if (onUpdate == null)
            return;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateHomeElixirPanel, onUpdate);
        onUpdate = null;
    }

    protected void SetText(string name, string text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text;
    }

    /// <summary>The frame of that quality, the item's picture and the herb's, and the name in the quality's colour.</summary>
    protected void SetPictures(int quality, string? icon)
    {
        if (GetControl<Text>("itemname") is { } title)
            title.color = GamePalette.Quality(quality);
        if (GetControl<Image>("itemquality") is { } frame)
            frame.sprite = GameWorld.Current.Resources.GetSprite(ItemPaths.Frame(quality));
        if (GetControl<Image>("itemicon") is { } pic)
            pic.sprite = GameWorld.Current.Resources.GetSprite(ItemPaths.Item(icon ?? ""));
        SetText("itemchar", ItemPaths.FirstChar(item?.Name));
        var herb = GameWorld.Current.Resources.GetSprite(GardenTemplates.HerbPicture(icon));
        foreach (var name in new[] { "bigpic", "smalpic" })
            if (GetControl<Image>(name) is { } big)
                big.sprite = herb;
    }

    /// <summary>The item view of a seed or a fragment.</summary>
    public virtual void InitInfo(ItemInfo iteminfo)
    {
        itemInfo = iteminfo;
        iseed = true;
        elixirGrowUp = new ElixirGrowUp { ID = iteminfo.ID };
        item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(iteminfo.ID);
        SetPictures(item?.Quality ?? 0, item?.Icon);
        SetText("desc", item?.Desc ?? "");
        SetText("itemnum", "数量：" + iteminfo.Num);
        SetText("itemname", item?.Name ?? "");
        sheetShow?.HideAll();
        var frag = item?.SubType == (int)E_BagSubType.Frag;
        SetText("btnname", frag ? "合成" : "种植");
        SetText("label", frag ? "碎片" : "种子");
        var rows = item == null ? [] : GardenRules.Rows(item);
        if (rows.Count > 0 && rows[0].CycleTime != 0)
        {
            sheetShow?.Show("cycle");
            InitInfoCycle();
        }
        else
        {
            sheetShow?.Show("common");
            detailList?.InitInfo(iteminfo.ID, -1);
        }
        ShowItemButtons();
    }

    /// <summary>Which of the button and the pictures the item view shows.</summary>
    protected abstract void ShowItemButtons();

    /// <summary>The cycle part: the waiting output (one roll times the finished cycles), one cycle's output, the time left.</summary>
    public void InitInfoCycle()
    {
        if (item == null || GardenRules.Rows(item).Count == 0)
            return;
        var first = GardenRules.Rows(item)[0];
        rewardCycles = elixirGrowUp.GrowStage;
        reward = GardenRules.RollWaiting(elixirGrowUp);
        rewardListAll?.InitInfo(reward.ConvertAll(static x => x.Clone()));
        rewardListCycle?.InitInfo(first.CycleReward);
        SetText("lasttime", GardenRules.CycleTimeLeft(elixirGrowUp, first));
    }

    /// <summary>The count line: what the bag holds of the item now.</summary>
    public void UpdateSeedPanel() =>
        SetText("itemnum", "数量：" + PlayerInfoMgr.GetInstance().GetItemNum(itemInfo.ID));

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(OwnName);
                break;
            case "btn_ok_center" or "btn_ok":
                if (iseed)
                    UseFromBag();
                else
                {
                    UIMgr.GetInstance().HidePanel(OwnName);
                    GetReward();
                }
                break;
            case "btn_delete":
                var shown = elixirGrowUp;
                var waiting = reward;
                var cycles = rewardCycles;
                CommonTipsMgr.CreateTipsPanel(() =>
                {
                    GardenRules.Collect(shown, waiting, cycles, remove: true);
                    UIMgr.GetInstance().HidePanel(OwnName);
                }, null, GardenRules.RemoveAsk, "");
                break;
        }
    }

    /// <summary>
    /// Plants the seed or composes the fragments, always from the bag's own stack: with none in
    /// the bag a tip and nothing else. The last one of a stack closes the pop-up first.
    /// </summary>
    void UseFromBag()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.GetItemInfoByID(itemInfo.ID) is not { Num: >= 1 } stack)
        {
            PlayerSeams.Tips.CreateTips(GardenRules.NotEnoughTip);
            return;
        }
        if (stack.Num == 1)
            UIMgr.GetInstance().HidePanel(OwnName);
        info.UseItem(stack, 1, 0, null);
    }

    /// <summary>The planted view's harvest (stage herb) or collect (cycle herb).</summary>
    public virtual void GetReward()
    {
    }
}

/// <summary>The bag twin of the item view, opened from a seed or a fragment in an item cell; its button plants or composes.</summary>
public sealed class HomeSoilItemBagDetail : GardenDetail
{
    public const string PanelNameConst = "HomeSoilItemBagDetail";

    protected override string OwnName => PanelNameConst;

    protected override void ShowItemButtons() => sheetShow?.ShowNodes([Visible("common", "cycle"), "btn_ok_center", "bigpic"]);

    string Visible(string a, string b) => sheetShow?.GetNodeObj(a)?.activeSelf == true ? a : b;
}
