using Engine;
using Game.framework;

namespace Game.player;

/// <summary>
/// Putting equipment on (a swap with the piece in the slot), the automatic sale by quality and
/// stage band, selling lists of pieces, and the smelting picks.
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>Upper stage bounds of the auto-sale stage bands; a stage above the last is band 17.</summary>
    static readonly int[] StageBandBounds = [50, 100, 150, 200, 250, 300, 350, 400, 410, 420, 430, 440, 450, 460, 470, 480, 490, 500];

    /// <summary>Most smelting picks at a time.</summary>
    public const int RongLianPickCount = 6;

    /// <summary>The auto-sale band of a stage: the first bound at or above it.</summary>
    public static int StageBand(int stage)
    {
        for (var b = 0; b < StageBandBounds.Length; b++)
        {
            if (StageBandBounds[b] >= stage)
                return b;
        }
        return StageBandBounds.Length - 1;
    }

    /// <summary>The worn-slot key of a piece on the current equipment page: page × 100 + slot + 1.</summary>
    public int WornSlotKey(ItemInfo piece)
    {
        var page = PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex;
        var position = dc_itemInfo.TryGetValue(piece.ID, out var row) ? row.Position : 0;
        return page * 100 + position + 1;
    }

    /// <summary>Puts a piece of the equipment bag on; the piece worn in its slot goes back to the bag in its place.</summary>
    public void WearEquip(ItemInfo piece)
    {
        // Only a piece that is in the bag can be put on; anything else would copy it.
        if (!uid_to_iteminfo.TryGetValue(piece.UID, out var bagPiece))
        {
            GameWorld.Current.Log.Warn($"Equipment {piece.ID} (uid {piece.UID}) is not in the equipment bag and was not put on.");
            return;
        }
        var key = WornSlotKey(bagPiece);
        var hasSlot = bag_uid_to_index.TryGetValue(bagPiece.UID, out var slot);

        RemovePiece(bagPiece.UID, clearDisplay: false);
        bag_uid_to_index.Remove(bagPiece.UID);
        if (dc_equip_wear.TryGetValue(key, out var worn))
        {
            playerInfo.Goods.Remove(worn);
            var back = worn.Clone();
            back.BagType = (int)E_BagType.Equip;
            PlayerEquips.Add(back);
            uid_to_iteminfo[back.UID] = back;
            if (back.Quality > 3)
                dc_check_item.Add(back);
            if (hasSlot)
            {
                bag_index_to_iteminfo[slot] = back;
                bag_uid_to_index[back.UID] = slot;
            }
        }
        else if (hasSlot)
        {
            bag_index_to_iteminfo[slot] = null;
        }
        bagPiece.BagType = key;
        playerInfo.Goods.Add(bagPiece);
        dc_equip_wear[key] = bagPiece;

        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdateBagPanel);
        events.EventTrigger(EventDefine.UpdateEquipPanel);
        events.EventTrigger(EventDefine.ResetEquipAttr);
        SavePlayerInfo();
        PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo();
    }

    /// <summary>The piece matches the auto-sale settings: its quality's flag or its stage band's flag.</summary>
    public bool IsEquipAutoSale(ItemInfo piece)
    {
        var byQuality = playerInfo.SaleSetInfo;
        if (piece.Quality >= 1 && piece.Quality <= byQuality.Length && byQuality[piece.Quality - 1])
            return true;
        var band = StageBand(piece.Stage);
        return band < playerInfo.StageSetInfo.Length && playerInfo.StageSetInfo[band];
    }

    /// <summary>Sells every equipment piece shown in the bag that matches the auto-sale settings.</summary>
    public void AutoSaleBagItem()
    {
        var pieces = bag_index_to_iteminfo.OrderBy(e => e.Key).Select(e => e.Value)
            .Where(p => p != null && p.BagType == (int)E_BagType.Equip && IsEquipAutoSale(p))
            .Select(p => p!)
            .ToList();
        SaleEquips(pieces);
    }

    /// <summary>Sells pieces shown in the bag; only pieces that really leave the bag are paid for.</summary>
    public void SaleEquips(List<ItemInfo> pieces) => Sale(pieces, clearDisplay: true);

    /// <summary>The same sale for pieces picked in the smelting screen, leaving the display maps alone.</summary>
    public void SaleRongEquips(List<ItemInfo> pieces) => Sale(pieces, clearDisplay: false);

    void Sale(List<ItemInfo> pieces, bool clearDisplay)
    {
        long sum = 0;
        foreach (var piece in pieces)
        {
            if (RemovePiece(piece.UID, clearDisplay) is { } sold)
                sum += SaleValueAtGrant(sold);
        }
        Tips.CreateRewardTip(E_BagSubType.Money, sum);
        MoneyChangeNotSave((int)E_BagSubType.Money, sum);
        SavePlayerInfo();
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdateBagPanel);
        events.EventTrigger(EventDefine.ConsumeItemChange);
        PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo();
    }

    /// <summary>
    /// Chooses the smelting picks: the candidates of quality 4 and above in smelting order,
    /// past the leading new-marked ones, at most six.
    /// </summary>
    public void CreateEquipRongLian()
    {
        dc_ronglian_item.Clear();
        CreateQualityDc();
        dc_ronglian_item.AddRange(dc_check_item.SkipWhile(p => p.IsNew == 1).Take(RongLianPickCount));
    }
}
