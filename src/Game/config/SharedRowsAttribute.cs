namespace Game.config;

/// <summary>
/// A row type the game only reads (nothing writes into its fields or arrays): every world holds
/// the process's parsed rows themselves instead of copies, so a later world loads its large
/// calendar tables without copying them. A row type that gets a writing method loses this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class SharedRowsAttribute : Attribute;

/// <summary>Whether the rows of T are shared between worlds (<see cref="SharedRowsAttribute"/>).</summary>
internal static class RowShare<T>
{
    public static readonly bool Shared = typeof(T).IsDefined(typeof(SharedRowsAttribute), inherit: false);
}
