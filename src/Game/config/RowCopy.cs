using System.Linq.Expressions;
using System.Reflection;

namespace Game.config;

/// <summary>
/// Deep copies of table rows. The parsed tables are cached for the whole process and every
/// game world gets its own copy, because some row operations write evaluated amounts back into
/// their rows. The copier of a type is compiled once: a new object with every field assigned (a
/// member-wise clone when its constructor does more than make it), with a fresh copy of every
/// array, list and nested record. Numbers, enums and strings are copied as they are.
/// </summary>
internal static class RowCopy<T> where T : class
{
    public static readonly Func<T, T> Copy = RowCopyBuilder.Build<T>();
}

internal static class RowCopyBuilder
{
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Func<T, T> Build<T>() where T : class
    {
        var src = Expression.Parameter(typeof(T), "src");
        var dst = Expression.Variable(typeof(T), "dst");
        var fields = InstanceFields(typeof(T)).ToArray();
        var body = new List<Expression>();
        if (PlainlyMade(typeof(T)) && !fields.Any(static f => f.IsInitOnly))
        {
            // A new object with every field assigned: cheaper than a member-wise clone.
            body.Add(Expression.Assign(dst, Expression.New(typeof(T))));
            foreach (var field in fields)
                body.Add(Expression.Assign(Expression.Field(dst, field), IsShared(field.FieldType) ? Expression.Field(src, field) : CopyOf(field, Expression.Field(src, field))));
        }
        else
        {
            body.Add(Expression.Assign(dst, Expression.Convert(Expression.Call(src, memberwiseClone), typeof(T))));
            foreach (var field in fields)
            {
                if (IsShared(field.FieldType))
                    continue;
                if (field.IsInitOnly)
                    throw new NotSupportedException($"{typeof(T).Name}.{field.Name}: a read-only reference field cannot be copied.");
                body.Add(Expression.Assign(Expression.Field(dst, field), CopyOf(field, Expression.Field(src, field))));
            }
        }
        body.Add(dst);
        return Expression.Lambda<Func<T, T>>(Expression.Block([dst], body), src).Compile();
    }

    /// <summary>
    /// Whether `new T()` does nothing but make the object: every constructor of the chain is a
    /// bare call of its base's (no field initialisers, no code), so assigning every field after
    /// it gives the same object as a member-wise clone.
    /// </summary>
    static bool PlainlyMade(Type type)
    {
        for (var t = type; t != typeof(object); t = t!.BaseType)
        {
            var ctor = t!.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // ldarg.0; call base ctor; ret
            if (ctor?.GetMethodBody()?.GetILAsByteArray() is not [0x02, 0x28, _, _, _, _, 0x2A])
                return false;
        }
        return true;
    }

    static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    /// <summary>Values that need no copy: they cannot be changed in place.</summary>
    static bool IsShared(Type t) => t.IsValueType || t == typeof(string);

    static Expression CopyOf(FieldInfo field, Expression value)
    {
        var t = field.FieldType;
        string helper;
        Type element;
        if (t.IsArray && t.GetArrayRank() == 1)
        {
            element = t.GetElementType()!;
            helper = IsShared(element) ? nameof(CopyValueArray) : nameof(CopyRowArray);
        }
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = t.GetGenericArguments()[0];
            helper = IsShared(element) ? nameof(CopyValueList) : nameof(CopyRowList);
        }
        else if (t.IsClass && !typeof(System.Collections.IEnumerable).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
        {
            element = t;
            helper = nameof(CopyRow);
        }
        else
        {
            throw new NotSupportedException($"{field.DeclaringType?.Name}.{field.Name}: rows cannot hold a {t.Name}.");
        }
        if (!IsShared(element) && (element.IsArray || element.IsGenericType))
            throw new NotSupportedException($"{field.DeclaringType?.Name}.{field.Name}: nested collections are not table data.");
        var method = typeof(RowCopyBuilder).GetMethod(helper, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(element);
        if (IsShared(element))
            return Expression.Call(method, value);
        // The element copier is handed in, so the helper does not look it up per element.
        var copier = typeof(RowCopy<>).MakeGenericType(element).GetField(nameof(RowCopy<object>.Copy))!.GetValue(null);
        return Expression.Call(method, value, Expression.Constant(copier));
    }

    static E[]? CopyValueArray<E>(E[]? a) => a?.AsSpan().ToArray();

    static E?[]? CopyRowArray<E>(E?[]? a, Func<E, E> copy) where E : class
    {
        if (a == null)
            return null;
        var c = new E?[a.Length];
        for (var i = 0; i < a.Length; i++)
            c[i] = a[i] is { } v ? copy(v) : null;
        return c;
    }

    static List<E>? CopyValueList<E>(List<E>? l) => l == null ? null : new List<E>(l);

    static List<E?>? CopyRowList<E>(List<E?>? l, Func<E, E> copy) where E : class
    {
        if (l == null)
            return null;
        var c = new List<E?>(l.Count);
        foreach (var v in l)
            c.Add(v == null ? null : copy(v));
        return c;
    }

    static E? CopyRow<E>(E? v, Func<E, E> copy) where E : class => v == null ? null : copy(v);
}
