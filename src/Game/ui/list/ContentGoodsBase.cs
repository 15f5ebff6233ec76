namespace Game.ui;

/// <summary>The placeholder an empty bag slot shows: none, or the kind of equipment slot it stands for.</summary>
public enum E_BageItemType
{
    None = 0,
    EquipWeapon = 1,
    EquipClothes = 2,
    EquipNecklace = 3,
    EquipShoes = 4,
    EquipRing = 5,
    EquipBelt = 6,
}

/// <summary>A cell of the virtual scroll view: told its slot, then its datum (the empty datum for a slot past the data).</summary>
public interface ContentGoodsBase<T>
{
    void SetIndex(int index);

    void InitInfo(E_BageItemType type);

    void InitInfo(T info);
}
