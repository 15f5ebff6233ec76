using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page's list and grid, and the grid's visibility check of every frame.</summary>
public sealed class ListGalleryView : Behaviour
{
    public CommonList<ListTextRow, string> rows { get; } = new();
    public CustomSV<ItemInfo, BagItem> grid { get; } = new();

    protected override void Update() => grid.CheckShowOrHide();
}

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class ListGallery
{
    const float Width = 672;
    const float ListH = 420;
    const float GridH = 620;
    const float Pad = 12;

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var view = page.gameObject.AddComponent<ListGalleryView>();
        var items = GameSheetMgr.dc_itemInfo.Values.Where(i => !string.IsNullOrEmpty(i.Name)).ToList();

        Heading(page, "列表：最近所得", 20);
        var listContent = ScrollArea(page, "rows", 64, ListH, pivotX: 0.5f);
        var grid = listContent.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Width - 2 * Pad - 16, ListTemplates.RowHeight);
        grid.spacing = new Vector2(0, 8);
        grid.padding = new Padding(8, 8, 8, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        var lines = items.Take(12).Select((it, i) => $"第{i + 1}条：获得 {it.Name} ×{(i * 37 % 90) + 1}").ToList();
        if (lines.Count == 0)
            lines.Add("暂无记录");
        view.rows.InitInfo(lines, ResMgr.Panel_Url + ListTextRow.ResName, listContent, 0, 1);

        Heading(page, $"背包格：共 {Math.Max(items.Count, 1) * 3} 格，只生成看得见的", 500);
        var gridContent = ScrollArea(page, "grid", 544, GridH, pivotX: 0);
        const int cols = 5;
        const float cell = CellTemplates.CellSize;
        var pitch = cell + 10;
        // Bag cells are placed by their centre.
        var left = (int)((Width - 2 * Pad - (cols * pitch - 10) + cell) / 2);
        view.grid.InitContentLayout(gridContent, new ContentLayout((int)(GridH - 2 * Pad), left, 8 + (int)(cell / 2), cols * 6, cols,
            new Vector2(cell, cell), new Vector2(10, 10)));
        view.grid.InitContentGoodsResUrl(ResMgr.Panel_Url + CellTemplates.BagItem);
        // Three stacks of every item, single ones and counts up to a few thousand.
        var stacks = new List<ItemInfo>();
        for (var round = 0; round < 3; round++)
            foreach (var it in items)
                stacks.Add(new ItemInfo { ID = it.ID, Num = stacks.Count % 3 == 0 ? 1 : 1 + stacks.Count * 131 % 3000, Quality = Math.Max(1, it.Quality) });
        view.grid.InitInfos(stacks);
        view.grid.UpdateShowItems();
    }

    static void Heading(Transform page, string text, float top)
    {
        var go = UIBuild.Box("heading", page, new Vector2(Width, 40), new Vector2(0, -top - 20), new Vector2(0.5f, 1));
        UIBuild.AddText(go, text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
    }

    /// <summary>A recessed scroll view below top; returns its content, anchored at the top.</summary>
    static RectTransform ScrollArea(Transform page, string name, float top, float height, float pivotX)
    {
        var box = UIBuild.Box(name, page, new Vector2(Width, height), new Vector2(0, -top - height / 2), new Vector2(0.5f, 1));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var viewport = UIBuild.Inset("viewport", box.transform, Pad);
        // A clear picture over the whole viewport takes the drags.
        viewport.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<MyScrollRect>();
        var content = GameObject.CreateUI("content", viewport.transform).rectTransform!;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(pivotX, 1);
        content.sizeDelta = Vector2.Zero;
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        return content;
    }
}
