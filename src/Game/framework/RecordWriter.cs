using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.framework;

/// <summary>
/// Writes a record's JSON exactly as the serializer does with <see cref="RecordJson.Options"/>
/// (the same members, names, order and number forms), but without the serializer's state made
/// for every call, so a save makes no garbage. The members come from the serializer's own
/// contract of each type; the writers are made once per type. A record with a member this
/// writer does not know (anything but numbers, flags, texts, arrays, lists and plain
/// sub-records) is left to the serializer.
/// </summary>
public static class RecordWriter
{
    /// <summary>Writes the record into the writer; false (nothing written) when the type is left to the serializer.</summary>
    public static bool TryWrite<T>(Utf8JsonWriter writer, T record)
    {
        var write = Of<T>.Writer;
        if (write == null)
            return false;
        write.Write(writer, record);
        return true;
    }

    /// <summary>True when records of the type are written here rather than by the serializer.</summary>
    public static bool Handles(Type type) => Find(type) != null;

    static class Of<T>
    {
        public static readonly ValueWriter<T>? Writer = (ValueWriter<T>?)Find(typeof(T));
    }

    // ---- making the writers (once per type) -----------------------------------------------

    static readonly Dictionary<Type, object?> made = new();
    static readonly List<Type> fresh = new();
    static readonly object gate = new();

    static object? Find(Type type)
    {
        var o = RecordJson.Options;
        if (o.DefaultIgnoreCondition != JsonIgnoreCondition.Never || o.IgnoreReadOnlyFields || o.IgnoreReadOnlyProperties
            || o.ReferenceHandler != null || (o.NumberHandling & JsonNumberHandling.WriteAsString) != 0 || o.WriteIndented)
            return null;
        lock (gate)
        {
            fresh.Clear();
            try
            {
                return Make(type);
            }
            catch (NotSupportedException)
            {
                // Writers made on the way may hold the failed one: they are made again when asked.
                foreach (var t in fresh)
                    made.Remove(t);
                made[type] = null;
                return null;
            }
        }
    }

    static object Made(Type type, object writer)
    {
        made[type] = writer;
        fresh.Add(type);
        return writer;
    }

    /// <summary>The writer of a value type; throws <see cref="NotSupportedException"/> for a shape left to the serializer.</summary>
    static object Make(Type type)
    {
        if (made.TryGetValue(type, out var known))
            return known ?? throw Unsupported(type);
        foreach (var c in RecordJson.Options.Converters)
        {
            if (c.CanConvert(type))
                throw Unsupported(type);
        }
        if (type == typeof(int))
            return Made(type, new IntWriter());
        if (type == typeof(long))
            return Made(type, new LongWriter());
        if (type == typeof(bool))
            return Made(type, new BoolWriter());
        if (type == typeof(float))
            return Made(type, new FloatWriter());
        if (type == typeof(double))
            return Made(type, new DoubleWriter());
        if (type == typeof(string))
            return Made(type, new TextWriter());
        if (type.IsArray && type.GetArrayRank() == 1)
            return Made(type, Instance(typeof(ArrayWriter<>), type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Made(type, Instance(typeof(ListWriter<>), type.GetGenericArguments()[0]));
        if (!type.IsClass || type.IsAbstract || type == typeof(object))
            throw Unsupported(type);
        var info = RecordJson.Options.GetTypeInfo(type);
        if (info.Kind != JsonTypeInfoKind.Object || info.PolymorphismOptions != null
            || info.OnSerializing != null || info.OnSerialized != null
            || typeof(IJsonOnSerializing).IsAssignableFrom(type) || typeof(IJsonOnSerialized).IsAssignableFrom(type)
            || type.IsDefined(typeof(JsonConverterAttribute), true))
            throw Unsupported(type);
        // Registered before its members, so a type that holds itself finds its writer.
        var writer = (IObjectWriter)Made(type, Activator.CreateInstance(typeof(ObjectWriter<>).MakeGenericType(type), nonPublic: true)!);
        var members = new List<object>();
        foreach (var p in info.Properties)
        {
            // A member the serializer cannot read is not written there either.
            if (p.Get == null)
                continue;
            if (p.CustomConverter != null || p.NumberHandling != null || p.ShouldSerialize != null || p.IsExtensionData
                || p.AttributeProvider is not MemberInfo member
                || member.IsDefined(typeof(JsonIgnoreAttribute), true)
                || member.IsDefined(typeof(JsonConverterAttribute), true))
                throw Unsupported(type);
            members.Add(Member(type, p.PropertyType, p.Name, member));
        }
        writer.SetMembers(members);
        return writer;
    }

    static NotSupportedException Unsupported(Type type) => new($"{type.Name} is written by the serializer.");

    /// <summary>A writer of elements of the type (an array's or a list's).</summary>
    static object Instance(Type open, Type element) =>
        Activator.CreateInstance(open.MakeGenericType(element), Make(element))!;

    static object Member(Type owner, Type valueType, string name, MemberInfo member)
    {
        var getterType = typeof(Func<,>).MakeGenericType(owner, valueType);
        var self = Expression.Parameter(owner, "record");
        Expression read = member switch
        {
            FieldInfo f => Expression.Field(self, f),
            PropertyInfo p => Expression.Property(self, p),
            _ => throw Unsupported(owner),
        };
        if (read.Type != valueType)
            throw Unsupported(owner);
        var getter = Expression.Lambda(getterType, read, self).Compile();
        var encoded = JsonEncodedText.Encode(name, RecordJson.Options.Encoder);
        return Activator.CreateInstance(typeof(MemberWriter<,>).MakeGenericType(owner, valueType), encoded, getter, Make(valueType))!;
    }

    // ---- the writers ----------------------------------------------------------------------

    abstract class ValueWriter<T>
    {
        public abstract void Write(Utf8JsonWriter w, T value);
    }

    sealed class IntWriter : ValueWriter<int>
    {
        public override void Write(Utf8JsonWriter w, int value) => w.WriteNumberValue(value);
    }

    sealed class LongWriter : ValueWriter<long>
    {
        public override void Write(Utf8JsonWriter w, long value) => w.WriteNumberValue(value);
    }

    sealed class BoolWriter : ValueWriter<bool>
    {
        public override void Write(Utf8JsonWriter w, bool value) => w.WriteBooleanValue(value);
    }

    // A NaN or an infinity is written as its name, as the options allow.
    sealed class FloatWriter : ValueWriter<float>
    {
        public override void Write(Utf8JsonWriter w, float value)
        {
            if (float.IsFinite(value))
                w.WriteNumberValue(value);
            else
                w.WriteStringValue(float.IsNaN(value) ? NaN : value > 0 ? Infinity : NegativeInfinity);
        }
    }

    sealed class DoubleWriter : ValueWriter<double>
    {
        public override void Write(Utf8JsonWriter w, double value)
        {
            if (double.IsFinite(value))
                w.WriteNumberValue(value);
            else
                w.WriteStringValue(double.IsNaN(value) ? NaN : value > 0 ? Infinity : NegativeInfinity);
        }
    }

    static readonly JsonEncodedText NaN = JsonEncodedText.Encode("NaN");
    static readonly JsonEncodedText Infinity = JsonEncodedText.Encode("Infinity");
    static readonly JsonEncodedText NegativeInfinity = JsonEncodedText.Encode("-Infinity");

    sealed class TextWriter : ValueWriter<string?>
    {
        public override void Write(Utf8JsonWriter w, string? value)
        {
            if (value == null)
                w.WriteNullValue();
            else
                w.WriteStringValue(value);
        }
    }

    /// <summary>The serializer's limit of nesting: a record deeper than this (a loop) fails to save as it would there.</summary>
    const int MaxDepth = 64;

    static void Enter(Utf8JsonWriter w)
    {
        if (w.CurrentDepth >= MaxDepth)
            throw new JsonException($"A record is nested deeper than {MaxDepth} levels.");
    }

    sealed class ArrayWriter<E>(ValueWriter<E> element) : ValueWriter<E[]?>
    {
        public override void Write(Utf8JsonWriter w, E[]? value)
        {
            if (value == null)
            {
                w.WriteNullValue();
                return;
            }
            Enter(w);
            w.WriteStartArray();
            foreach (var e in value)
                element.Write(w, e);
            w.WriteEndArray();
        }
    }

    sealed class ListWriter<E>(ValueWriter<E> element) : ValueWriter<List<E>?>
    {
        public override void Write(Utf8JsonWriter w, List<E>? value)
        {
            if (value == null)
            {
                w.WriteNullValue();
                return;
            }
            Enter(w);
            w.WriteStartArray();
            for (var i = 0; i < value.Count; i++)
                element.Write(w, value[i]);
            w.WriteEndArray();
        }
    }

    interface IObjectWriter
    {
        void SetMembers(List<object> members);
    }

    abstract class MemberWriter<T>
    {
        public abstract void Write(Utf8JsonWriter w, T record);
    }

    sealed class MemberWriter<T, V>(JsonEncodedText name, Func<T, V> get, ValueWriter<V> value) : MemberWriter<T>
    {
        public override void Write(Utf8JsonWriter w, T record)
        {
            w.WritePropertyName(name);
            value.Write(w, get(record));
        }
    }

    sealed class ObjectWriter<T> : ValueWriter<T?>, IObjectWriter where T : class
    {
        MemberWriter<T>[] members = [];

        public void SetMembers(List<object> list) => members = list.Cast<MemberWriter<T>>().ToArray();

        public override void Write(Utf8JsonWriter w, T? value)
        {
            if (value == null)
            {
                w.WriteNullValue();
                return;
            }
            Enter(w);
            w.WriteStartObject();
            foreach (var m in members)
                m.Write(w, value);
            w.WriteEndObject();
        }
    }
}
