using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The alchemy sheet: the recipes as selectable cells and the furnace (yield, cost, buttons)
/// under the recipe shown. The rules are <see cref="AlchemyRules"/>.
/// </summary>
public sealed class LianDanPanel : Behaviour
{
    public static string CellPath => ResMgr.Panel_Url + DanYaoSub.TemplateName;
    public static readonly string[] Buttons = ["btn_open", "btn_lianzhi", "btn_shoudan", "btn_lianzhilock"];

    public LianDan? lianDan;
    public List<ItemInfo> reward = [];
    public List<ItemConsume> itemConsumes = [];
    public SelectGroup? selectGroup;
    public RectTransform? content;
    public ConsumeList? consumeList;
    public RewardList? rewardList;
    public SheetShow? sheetShow;

    /// <summary>The recipe ids in table order, as the cells show them.</summary>
    public List<int> recipes = [];
    bool laidOut;

    protected override void OnEnable()
    {
        if (laidOut)
            return;
        laidOut = true;
        recipes = AlchemyRules.RecipeIds();
        if (content != null)
            selectGroup?.InitInfo<int, DanYaoSub>(recipes, CellPath, content, 1, 4, () => InitInfo(Highlighted), null, null, 0);
        foreach (var name in Buttons)
        {
            var n = name;
            transform.FindDeep(n)?.gameObject.GetComponent<Button>()?.onClick.AddListener(() => Press(n));
        }
    }

    /// <summary>The id of the highlighted recipe (0 when none).</summary>
    public int Highlighted => selectGroup != null && selectGroup.index >= 0 && selectGroup.index < recipes.Count ? recipes[selectGroup.index] : 0;

    /// <summary>Shows a recipe with the furnace state; an id without a row shows the highlighted recipe.</summary>
    public void InitInfo(int index)
    {
        var row = AlchemyRules.Recipe(index) ?? AlchemyRules.Recipe(Highlighted);
        if (row == null)
            return;
        lianDan = row;
        var daily = DailyInfoMgr.GetInstance().dailyInfo;
        if (row.IsOpen == 0)
        {
            sheetShow?.ShowNodes(["LockTips", "btn_lianzhilock"]);
            reward = [];
            itemConsumes = [];
            rewardList?.InitInfo(row.RewardInit);
            consumeList?.Clear();
        }
        else if (daily.XianDanTime != 0)
        {
            sheetShow?.ShowNodes(["btn_shoudan", "btn_lianzhi", "consume"]);
            // The lists show copies: the widgets never hold the daily record's own lines.
            reward = daily.reward.ConvertAll(static i => i.Clone());
            itemConsumes = daily.itemConsumes.ConvertAll(static l => l.Clone());
            rewardList?.InitInfo(reward);
            consumeList?.InitInfo(itemConsumes);
        }
        else
        {
            sheetShow?.ShowNodes(["btn_open", "consume"]);
            reward = [];
            itemConsumes = AlchemyRules.StartCost(row);
            rewardList?.InitInfo(row.RewardInit);
            consumeList?.InitInfo(itemConsumes);
        }
    }

    /// <summary>The furnace's buttons; after every step the recipe in use is shown again.</summary>
    public void Press(string btnName)
    {
        switch (btnName)
        {
            case "btn_open":
                if (AlchemyRules.Start(lianDan))
                    Redraw();
                break;
            case "btn_lianzhi":
                if (AlchemyRules.Pass(lianDan))
                    Redraw();
                break;
            case "btn_shoudan":
                if (AlchemyRules.Collect() is { } granted)
                {
                    Redraw();
                    UIMgr.GetInstance().ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(granted, Redraw), E_UI_Layer.Top);
                }
                break;
            case "btn_lianzhilock":
                PlayerSeams.Tips.CreateTips(AlchemyRules.LockedTip);
                break;
        }
    }

    void Redraw()
    {
        if (!this.IsNullOrDestroyed())
            InitInfo(lianDan?.ID ?? Highlighted);
    }
}
