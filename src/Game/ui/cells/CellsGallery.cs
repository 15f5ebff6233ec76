/*
 * Builds a demonstration page that puts the item cells through their display cases: qualities,
 * counts, stages, costs, prizes, bag slots and a line of text. Each section takes a row of cells
 * from GalleryRows, fills them, then captions the same list. That order matters: Cells places a
 * row at the current height without advancing it, and Captions moves the height on, so a row left
 * without captions would be overlapped by the next.
 */
using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class CellsGallery
{
    // Real rows: one item of each quality, a run of equipment, the money.
    static readonly int[] Qualities = [3004001, 3000101, 2000002, 2000001, 2000013, 2000201];
    static readonly (int id, int stage)[] Equipment = [(9100001, 1), (9100019, 3), (9100037, 5), (9100055, 8), (9100073, 10)];

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var rows = new GalleryRows(page);
        var info = PlayerInfoMgr.GetInstance();

        rows.Heading("品质");
        var cells = rows.Cells(Repeat(CellTemplates.BaseItem, Qualities.Length));
        for (var i = 0; i < Qualities.Length; i++)
            Item(cells[i]).InitInfo(Qualities[i], 1L);
        rows.Captions(cells, Qualities.Select(Named).ToArray());

        rows.Heading("数量与空格");
        // A count of 1 draws no number, 12 comes from the cached texts, and the three from 12500
        // up pass the 10000 limit and go through ShowNum.
        long[] counts = [1, 12, 12500, 3000000, 250000000];
        cells = rows.Cells(Repeat(CellTemplates.BaseItem, counts.Length + 1));
        for (var i = 0; i < counts.Length; i++)
            Item(cells[i]).InitInfo(101, counts[i]);
        Item(cells[^1]).InitInfoNull(counts.Length);
        rows.Captions(cells, [.. counts.Select(c => (c.ToString(), GamePalette.TextMuted)), ("空格", GamePalette.TextMuted)]);

        rows.Heading("装备阶数");
        cells = rows.Cells(Repeat(CellTemplates.BaseItem, Equipment.Length + 1));
        for (var i = 0; i < Equipment.Length; i++)
        {
            var (id, stage) = Equipment[i];
            var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(id);
            // The stage label is read from the record, not the row, so the stage is set here; a
            // missing row falls back to quality 1.
            Item(cells[i]).InitInfo(new ItemInfo { ID = id, Num = 1, Stage = stage, Quality = row?.Quality ?? 1, BagType = (int)E_BagType.Equip });
        }
        Item(cells[^1]).InitInfo(9001106, 3L);
        rows.Captions(cells, [.. Equipment.Select(e => Named(e.id)), Named(9001106)]);

        rows.Heading("消耗与持有");
        cells = rows.Cells(CellTemplates.BaseItem, CellTemplates.BaseItem, CellTemplates.BaseItem, CellTemplates.BaseItem, CellTemplates.BlessItem, CellTemplates.BlessItem);
        var money = info.GetItemNum(101);
        // Asks for exactly what the player holds, but at least 1; the next line asks for 100000
        // more, so 500 held gives costs of 500 and 100500, the second in the warning colour.
        Item(cells[0]).InitInfo(new ItemConsume(101, Math.Max(1, money)));
        Item(cells[1]).InitInfo(new ItemConsume(101, money + 100000));
        Item(cells[2]).InitInfo(2000002, true);
        // The false is kept on the cell and makes CountText return an empty string; the amount is
        // still bound.
        Item(cells[3]).InitInfo(2000002, false);
        var prize = info.GetNowBlessIteminfo();
        Item(cells[4]).InitInfo(prize);
        // The cell before keeps prize as its bound record, so the won state is set on a clone.
        var won = prize.Clone();
        won.IsGet = true;
        Item(cells[5]).InitInfo(won);
        rows.Captions(cells, ("够用", GamePalette.TextGain), ("不足", GamePalette.TextWarning), ("持有", GamePalette.TextMuted),
            ("不显数量", GamePalette.TextMuted), ("奖池", GamePalette.TextMuted), ("已获得", GamePalette.TextMuted));

        rows.Heading("背包格");
        E_BageItemType[] slots = [E_BageItemType.EquipWeapon, E_BageItemType.EquipClothes, E_BageItemType.EquipRing,
            E_BageItemType.EquipNecklace, E_BageItemType.EquipBelt, E_BageItemType.EquipShoes];
        cells = rows.Cells(Repeat(CellTemplates.BagItem, slots.Length));
        for (var i = 0; i < slots.Length; i++)
            cells[i].GetComponent<BagItem>()!.InitInfo(slots[i]);
        rows.Captions(cells, ("武器", GamePalette.TextMuted), ("衣服", GamePalette.TextMuted), ("戒指", GamePalette.TextMuted),
            ("项链", GamePalette.TextMuted), ("腰带", GamePalette.TextMuted), ("鞋子", GamePalette.TextMuted));

        cells = rows.Cells(CellTemplates.BagItem, CellTemplates.BagItem, CellTemplates.BagItem, CellTemplates.BagItem, CellTemplates.BaseClickItem);
        var fresh = new ItemInfo { ID = 9100056, Num = 1, Stage = 8, Quality = 4, IsNew = 1, BagType = (int)E_BagType.Equip };
        cells[0].GetComponent<BagItem>()!.InitInfo(fresh);
        cells[1].GetComponent<BagItem>()!.InitInfo(new ItemInfo { ID = 3001001, Num = 6, Quality = 2 });
        // The slot constant is a plain int, so the cast is needed to reach the placeholder
        // overload; 7 gives the frame sq1.
        cells[2].GetComponent<BagItem>()!.InitInfo((E_BageItemType)BagItem.RonglianSlot);
        // Needs the BagItem type: its parameterless InitInfo hides the base one, and a call
        // through BaseItem would redraw the bound record instead of emptying the cell.
        cells[3].GetComponent<BagItem>()!.InitInfo();
        Item(cells[4]).InitInfo(2000001, 2L);
        rows.Captions(cells, ("新获得", GamePalette.TextMuted), ("种子", GamePalette.TextMuted), ("熔炼位", GamePalette.TextMuted),
            ("空格", GamePalette.TextMuted), ("仅选择", GamePalette.TextMuted));

        // Loaded directly because Cells positions by 100-wide slots; Area reserves the template's
        // 680 × 80 and advances the height itself, so no captions follow.
        var line = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CellTemplates.OnlyDesc)!;
        var area = rows.Area("onlydesc", 80, 680);
        line.transform.SetParent(area, false);
        line.GetComponent<OnlyDesc>()!.InitInfo("单行文字：" + (GameSheetMgr.dc_itemInfo.GetValueOrDefault(2000001)?.Desc ?? ""), 0);
    }

    static BaseItem Item(GameObject cell) => cell.GetComponent<BaseItem>()!;

    static string[] Repeat(string template, int n) => Enumerable.Repeat(template, n).ToArray();

    /// <summary>The item's name in its quality colour.</summary>
    static (string, Engine.Color) Named(int id)
    {
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(id);
        // An id with no row is captioned with its number, in the colour of quality 0.
        return (row?.Name ?? id.ToString(), GamePalette.Quality(row?.Quality ?? 0));
    }
}
