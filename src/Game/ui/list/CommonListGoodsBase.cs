namespace Game.ui;

/// <summary>A cell of a grid list or of a group-built tab grid: shows one datum, or an empty slot.</summary>
public interface CommonListGoodsBase<K>
{
    /// <summary>Shows data; index is the datum's position in the filled collection.</summary>
    void InitInfo(K data, int index);

    /// <summary>Shows the cell as an empty slot at position index.</summary>
    void InitInfoNull(int index);
}
