using System.Numerics;

namespace Game.ui;

/// <summary>
/// The grid of a virtual scroll view, as its screen's template gives it: the viewport height,
/// the first cell's offsets from the content's top-left, the slots shown at least, the columns,
/// and the cell size and spacing.
/// </summary>
public record struct ContentLayout(int ViewPortH, int Left, int Top, int GoodsMinNum, int GoodsColNum, Vector2 GoodsSize, Vector2 GoodsSpace);
