using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.framework;

/// <summary>
/// How records become JSON text: public fields and properties by their exact names, base-record
/// members first, then each type's own (fields, then properties, each in declaration order); map
/// members are left out (the managers rebuild their maps from the lists); enumerations as numbers;
/// Chinese text as it is.
/// Reading ignores unknown keys and leaves absent ones at their constructed values.
/// </summary>
public static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A stray NaN in a float must not make a record unsavable.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseFirstWithoutMaps } },
    };

    /// <summary>The writer settings the serializer itself uses with <see cref="Options"/> (so a reused writer gives the same bytes).</summary>
    public static JsonWriterOptions WriterOptions { get; } = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        MaxDepth = Options.MaxDepth == 0 ? 64 : Options.MaxDepth,
        SkipValidation = true,
    };

    public static string Serialize<T>(T data) => JsonSerializer.Serialize(data, Options);

    public static byte[] SerializeToUtf8Bytes<T>(T data) => JsonSerializer.SerializeToUtf8Bytes(data, Options);

    /// <summary>The record of a JSON text; a text of "null" is not a record.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds null, not a record.");

    static void BaseFirstWithoutMaps(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var kept = info.Properties
            .Where(p => !IsMap(p.PropertyType))
            .Select((p, index) => (p, index))
            .OrderBy(x => Depth(x.p.AttributeProvider as MemberInfo))
            .ThenBy(x => (x.p.AttributeProvider as MemberInfo)?.MetadataToken ?? 0)
            .ThenBy(x => x.index)
            .Select(x => x.p)
            .ToList();
        info.Properties.Clear();
        foreach (var p in kept)
            info.Properties.Add(p);
    }

    static bool IsMap(Type type) =>
        typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(static i => i.IsGenericType
            && (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)));

    static int Depth(MemberInfo? member)
    {
        var n = 0;
        for (var t = member?.DeclaringType?.BaseType; t != null; t = t.BaseType)
            n++;
        return n;
    }
}
