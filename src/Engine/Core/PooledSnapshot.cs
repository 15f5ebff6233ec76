using System.Buffers;

namespace Engine;

/// <summary>
/// A copy of a list taken before walking it while callbacks may change it, in an array borrowed
/// from the shared pool: activating and deactivating objects takes copies without allocating.
/// Dispose gives the array back.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable where T : class
{
    readonly T[]? items;

    public int Count { get; }

    PooledSnapshot(T[]? items, int count)
    {
        this.items = items;
        Count = count;
    }

    public static PooledSnapshot<T> Of(List<T> list)
    {
        if (list.Count == 0)
            return default;
        var items = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(items);
        return new PooledSnapshot<T>(items, list.Count);
    }

    public T this[int index] => items![index];

    public void Dispose()
    {
        if (items == null)
            return;
        Array.Clear(items, 0, Count);
        ArrayPool<T>.Shared.Return(items);
    }
}
