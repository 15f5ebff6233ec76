/*
 * Rebuilds the bag index with kind filter 0 and a subtype filter of 8 that neither the herb (4)
 * nor the sword (3) matches, and expects both in it.
 */
using Game.player;

namespace Game.Tests.player;

/// <summary>Bag, ledger and item-use cases found in review.</summary>
public class PlayerInfoReviewTests
{
    const int Herb = 3001;
    const int Sword = 5001;

    [Fact]
    public void WithEveryKindShownTheRebuildShowsEveryPieceWhateverTheSubTypeFilter()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb, subType: 4);
        b.Row(Sword, type: 9, subType: 3);
        b.P.Goods.Add(new ItemInfo { ID = Herb, Num = 1, BagType = 2 });
        var piece = PlayerInfoMgrBed.Piece(Sword);
        piece.UID = 7;
        b.Mgr.PlayerEquips.Add(piece);
        b.Mgr.CheckType = 0;
        b.Mgr.CheckSubType = 8;

        b.Mgr.CreateBagDc();

        // Goods are indexed before equipment, so the herb takes 0 and the piece, looked up by its
        // UID, takes 1.
        Assert.Equal(0, b.Mgr.bag_itemid_to_index[Herb]);
        Assert.Equal(1, b.Mgr.bag_uid_to_index[7]);
        Assert.Same(piece, b.Mgr.bag_index_to_iteminfo[1]);
    }
}
