using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Game.player;

/// <summary>
/// What the repairs of one record changed, counted per kind of change, so a record with many
/// damaged entries still logs one line.
/// </summary>
public sealed class RecordRepairs
{
    readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
    readonly List<string> order = [];

    /// <summary>Entries dropped because an earlier entry had the same key.</summary>
    public int Duplicates { get; private set; }

    /// <summary>True when anything was changed.</summary>
    public bool Any => order.Count > 0 || Duplicates > 0;

    /// <summary>Counts one change of this kind ("Goods: null entry dropped").</summary>
    public void Add(string what, int n = 1)
    {
        if (n <= 0)
            return;
        if (counts.TryGetValue(what, out var had))
        {
            counts[what] = had + n;
            return;
        }
        counts[what] = n;
        order.Add(what);
    }

    public void AddDuplicates(int n) => Duplicates += Math.Max(0, n);

    /// <summary>Each kind of change with its count, in the order first met.</summary>
    public IEnumerable<string> Lines => order.Select(w => counts[w] == 1 ? w : $"{w} (×{counts[w]})");

    public override string ToString() => string.Join("; ", Lines);
}

/// <summary>
/// The structural repair of a decoded record, for every record type alike: a list, array, text
/// or block stored as null gets the value a new record has; null entries of a list are dropped;
/// null entries of an array become new entries; an array shorter than a new record's is padded
/// with a new record's values. Members declared nullable are left as they are.
/// </summary>
public static class RecordShape
{
    sealed record Member(FieldInfo Field, bool Nullable, Kind Kind, bool ElementNullable, Type? Element, int ModelLength = 0);

    enum Kind { Text, Array, List, Block }

    static readonly ConcurrentDictionary<Type, Member[]> members = new();
    static readonly ConcurrentDictionary<Type, Func<IList, int>> nullDroppers = new();

    /// <summary>Repairs the record in place; every change is counted in <paramref name="repairs"/>.</summary>
    public static void Mend(object record, RecordRepairs repairs) => MendObject(record, "", repairs, 0);

    const int MaxDepth = 16;

    static void MendObject(object o, string path, RecordRepairs repairs, int depth)
    {
        if (depth > MaxDepth)
            return;
        var type = o.GetType();
        foreach (var m in MembersOf(type))
        {
            var name = path.Length == 0 ? m.Field.Name : path + "." + m.Field.Name;
            var value = m.Field.GetValue(o);
            if (value == null)
            {
                if (m.Nullable || New(type) is not { } fresh || m.Field.GetValue(fresh) is not { } replacement)
                    continue;
                m.Field.SetValue(o, replacement);
                repairs.Add($"{name}: missing value set as in a new record");
                continue;
            }
            switch (m.Kind)
            {
                case Kind.Array:
                    var array = (Array)value;
                    if (array.Length < m.ModelLength && New(type) is { } model && m.Field.GetValue(model) is Array full)
                    {
                        Array.Copy(array, full, array.Length);
                        m.Field.SetValue(o, full);
                        repairs.Add($"{name}: short array padded to {full.Length}");
                        array = full;
                    }
                    if (!m.Element!.IsValueType)
                        MendArrayEntries(array, m, name, repairs, depth);
                    break;
                case Kind.List:
                    var list = (IList)value;
                    if (!m.ElementNullable)
                        repairs.Add($"{name}: null entry dropped", DropNulls(list, m.Element!));
                    if (IsRecordType(m.Element!))
                    {
                        foreach (var e in list)
                        {
                            if (e != null)
                                MendObject(e, name, repairs, depth + 1);
                        }
                    }
                    break;
                case Kind.Block:
                    MendObject(value, name, repairs, depth + 1);
                    break;
            }
        }
    }

    static void MendArrayEntries(Array array, Member m, string name, RecordRepairs repairs, int depth)
    {
        var record = IsRecordType(m.Element!);
        for (var i = 0; i < array.Length; i++)
        {
            var e = array.GetValue(i);
            if (e == null)
            {
                if (m.ElementNullable || !record || New(m.Element!) is not { } entry)
                    continue;
                array.SetValue(entry, i);
                repairs.Add($"{name}: null entry replaced by a new one");
                continue;
            }
            if (record)
                MendObject(e, name, repairs, depth + 1);
        }
    }

    static int DropNulls(IList list, Type element) =>
        nullDroppers.GetOrAdd(element, static t =>
            typeof(RecordShape).GetMethod(nameof(DropNullsOf), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(t).CreateDelegate<Func<IList, int>>())(list);

    static int DropNullsOf<T>(IList list) => ((List<T>)list).RemoveAll(static e => e == null);

    static object? New(Type type)
    {
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            return null;
        return Activator.CreateInstance(type);
    }

    /// <summary>Types this repair walks into: the game's own record and row classes.</summary>
    static bool IsRecordType(Type t) =>
        t.IsClass && t != typeof(string) && t.Namespace is { } ns && ns.StartsWith("Game.", StringComparison.Ordinal);

    static Member[] MembersOf(Type type) => members.GetOrAdd(type, static t =>
    {
        var context = new NullabilityInfoContext();
        var list = new List<Member>();
        // The array lengths of a new record (a record's constructor may read the tables, which
        // are loaded before any record is).
        var prototype = New(t);
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var ft = f.FieldType;
            if (ft.IsValueType || f.IsInitOnly)
                continue;
            var info = context.Create(f);
            // Oblivious or nullable members may hold null.
            var nullable = info.ReadState != NullabilityState.NotNull;
            if (ft == typeof(string))
                list.Add(new Member(f, nullable, Kind.Text, false, null));
            else if (ft.IsArray && ft.GetArrayRank() == 1)
                list.Add(new Member(f, nullable, Kind.Array, info.ElementType?.ReadState != NullabilityState.NotNull, ft.GetElementType(),
                    prototype != null && f.GetValue(prototype) is Array model ? model.Length : 0));
            else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                list.Add(new Member(f, nullable, Kind.List, info.GenericTypeArguments[0].ReadState != NullabilityState.NotNull, ft.GetGenericArguments()[0]));
            else if (IsRecordType(ft) && !typeof(IDictionary).IsAssignableFrom(ft))
                list.Add(new Member(f, nullable, Kind.Block, false, ft));
        }
        return [.. list];
    });
}
