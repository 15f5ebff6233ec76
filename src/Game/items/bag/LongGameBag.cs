using Game.config;
using Game.player;

namespace Game.items;

/// <summary>
/// The bag of a long game, made on the real rows: many pieces of every slot, quality and stage,
/// a stack of most goods and herbs, and a full set worn on the current page. The gallery shows
/// the item screens over it; the benchmarks open the bag on it.
/// </summary>
public static class LongGameBag
{
    public const int Pieces = 300, Stacks = 100;

    /// <summary>Tops the equipment bag up to pieces, puts stacks in, wears one piece per slot, sorts and saves.</summary>
    public static void Fill(int pieces = Pieces, int stacks = Stacks)
    {
        var info = PlayerInfoMgr.GetInstance();
        var equipRows = GameSheetMgr.dc_itemInfo.Values.Where(r => r.Type == (int)E_BagType.Equip).OrderBy(r => r.ID).ToList();
        var goodsRows = GameSheetMgr.dc_itemInfo.Values
            .Where(r => r.Type is (int)E_BagType.Item or (int)E_BagType.LingYao && r.SubType != (int)E_BagSubType.JiaYao)
            .OrderBy(r => r.ID).Take(stacks).ToList();
        var rewards = RewardDataMgr.GetInstance();
        // The pieces that fill empty slots leave the bag; the bag's own pieces count toward the rest.
        var page = PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex;
        var emptySlots = Enumerable.Range(1, 6).Count(k => !info.dc_equip_wear.ContainsKey(page * 100 + k));
        var make = pieces + emptySlots - info.PlayerEquips.Count;
        for (var i = 0; i < make && equipRows.Count > 0; i++)
        {
            var row = equipRows[i * 7 % equipRows.Count];
            var piece = rewards.CreateEquipItemInfoAttr(row, 1 + i % 6, 1 + i * 13 % 60);
            piece.IsNew = i % 11 == 0 ? 1 : 0;
            info.InsertItem(piece);
        }
        for (var i = 0; i < goodsRows.Count; i++)
            info.AddItemInsert(new ItemInfo { ID = goodsRows[i].ID, Num = 1 + i * 37 % 500, Quality = goodsRows[i].Quality, BagType = goodsRows[i].Type });
        // One piece of each slot goes on.
        for (var slot = 0; slot < 6; slot++)
        {
            var piece = info.PlayerEquips.FirstOrDefault(p => GameSheetMgr.dc_itemInfo[p.ID].Position == slot && p.Quality == 6)
                ?? info.PlayerEquips.FirstOrDefault(p => GameSheetMgr.dc_itemInfo[p.ID].Position == slot);
            if (piece != null)
                info.WearEquip(piece);
        }
        info.BagSort();
    }
}
