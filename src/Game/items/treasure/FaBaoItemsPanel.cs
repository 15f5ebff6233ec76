/*
 * Lets the player pick which material fills one slot of the natal treasure. The opener passes the
 * slot number to the generic ShowMe, and the plain ShowMe marks the panel shown and calls Build,
 * which loads the candidates and the saved choice and fills the grid. Selecting a cell runs
 * UpDateAttrInfo, which redraws the details through Draw but changes nothing in the record. The
 * confirm button hands selectindex to FaBaoRules.Choose.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The material picker of one natal-treasure slot: the slot's candidates with the player's
/// holdings (and empty cells, which clear the slot), the highlighted candidate's attributes per
/// unit, holding and experience; "BtnOk" stores the choice and redraws the slot. Closing any
/// other way stores nothing.
/// </summary>
public sealed class FaBaoItemsPanel : BasePanel
{
    public const string PanelNameConst = FaBaoConsume.PickerPanel;
    public const string Title = "选择材料";
    public const int Columns = 6;
    /// <summary>
    /// Four rows of six. With 9 candidates the grid still has 24 cells, and the 15 empty ones serve
    /// to clear the slot.
    /// </summary>
    public const int MinCells = 24;
    public const string EmptyName = "道具：空";
    public static readonly string CellPath = ResMgr.Panel_Url + TreasureTemplates.PickCellName;
    static string RowPath => ResMgr.Panel_Url + AttrTemplates.AttrDescName;

    public int Sheetnum;
    public List<ItemInfo> goods = [];
    /// <summary>
    /// Item IDs of the candidates, not amounts; an index here means the same candidate as in goods.
    /// </summary>
    public List<int> nums = [];
    public int selectindex;
    public SelectGroup? goodsgroups;
    public RectTransform? content;
    public RectTransform? contentattr;
    public List<AttrAddStruct> attrAddStructs = [];
    public readonly CommonList<AttrDesc, AttrAddStruct> attrList = new();

    /// <summary>
    /// False until the plain ShowMe has run, so a slot number that arrives earlier is just
    /// remembered and drawn by that call.
    /// </summary>
    bool shown;

    public override IEnumerable<string> RequiredControls => ["PanelMask", "close", "itemname", "itemnum", "itemexp", "BtnOk"];

    /// <summary>The opener tells the slot (an int); an open picker shows the new slot at once.</summary>
    public override void ShowMe<T>(T info)
    {
        if (info is not int slot)
            return;
        Sheetnum = slot;
        if (shown)
            Build();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        shown = true;
        Build();
    }

    void Build()
    {
        goods = FaBaoRules.Candidates(Sheetnum);
        nums = [.. FaBaoRules.Slot(Sheetnum)?.Subs ?? []];
        var choose = FaBaoRules.Record.ItemChoose;
        // A slot outside the saved choices falls back to the first candidate.
        selectindex = Sheetnum >= 0 && Sheetnum < choose.Length ? choose[Sheetnum] : 0;
        Draw(selectindex);
        if (goodsgroups == null || content == null)
            return;
        // Set before the cells are made because UpDateAttrInfo copies the group's index back into
        // selectindex; an index left from the previous slot would replace this slot's choice.
        goodsgroups.SetIndex(selectindex);
        // A saved index past the candidates means an empty slot, so no cell is preselected: index
        // 20 with 9 candidates gives -1.
        var preselect = selectindex >= 0 && selectindex < goods.Count ? selectindex : -1;
        goodsgroups.InitInfo<ItemInfo, BaseClickItem>(goods, CellPath, content, Columns, Math.Max(MinCells, goods.Count), UpDateAttrInfo, null, null, preselect);
    }

    /// <summary>The select action of the cells: draws the highlighted candidate.</summary>
    public void UpDateAttrInfo()
    {
        selectindex = goodsgroups?.index ?? selectindex;
        Draw(selectindex);
    }

    void Draw(int index)
    {
        var infos = FaBaoRules.Slot(Sheetnum)?.ItemConsumeInfo ?? [];
        attrAddStructs = [];
        // An index past the materials is the empty choice, not an error; the texts are cleared and
        // the attribute list stays empty.
        if (index < 0 || index >= infos.Count || infos[index] is not { } material)
        {
            SetText("itemname", EmptyName);
            SetText("itemnum", "");
            SetText("itemexp", "");
        }
        else
        {
            var attr = PlayerAttrMgr.GetInstance();
            var block = material.Attr ?? new BaseAttrInfo();
            // Keeps the order of RowTypes and leaves out attributes the material does not raise.
            foreach (var t in FaBaoRules.RowTypes)
                if (attr.GetAttrByType(block, t) > 0)
                    attrAddStructs.Add(attr.CreateAttrStruct(block, t));
            var id = index < nums.Count ? nums[index] : 0;
            SetText("itemname", "道具：" + (GameSheetMgr.dc_itemInfo.GetValueOrDefault(id)?.Name ?? ""));
            SetText("itemnum", "拥有：" + PlayerInfoMgr.GetInstance().GetItemNum(id));
            SetText("itemexp", "能量：" + material.Exp);
        }
        if (contentattr != null)
            attrList.InitInfo(attrAddStructs, RowPath, contentattr, 0, 2);
    }

    void SetText(string name, string text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "BtnOk":
                // Stored first, because the slot's cell is redrawn next and must find the new
                // choice. An empty cell's index, such as 23, is stored as it is, and
                // FaBaoRules.Choice then returns null for the slot.
                FaBaoRules.Choose(Sheetnum, selectindex);
                UIMgr.GetInstance().GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)?.benMingFaBaoPanel?.UpdateFaBaoConsume(Sheetnum);
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
