using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// The JSON form of save records: one compact object of the public fields in declaration order, UTF-8 with a
/// byte-order mark. A null string is written as "" and a null list as [], so every key always holds a value
/// the next load can use; on reading, null strings and lists become empty and null list entries are dropped.
/// </summary>
internal static class SaveFileJson
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // The file is read by us only, never embedded in HTML, so ids are written as they are instead of \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveRecordJsonContext.Default, new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(KeepPublicFieldsOnly)
            .WithAddedModifier(NeverNullStringsOrLists),
    };

    // What the serializer would use for a writer of its own.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, Indented = false };

    /// <summary>
    /// Writes the whole file content, byte-order mark followed by the JSON text, to <paramref name="output"/>,
    /// through <paramref name="writer"/> (made on first use, then reused, so a periodic save allocates no text).
    /// </summary>
    public static void Write<T>(T record, IBufferWriter<byte> output, ref Utf8JsonWriter? writer)
    {
        output.Write(Utf8Bom);
        if (writer == null) writer = new Utf8JsonWriter(output, WriterOptions);
        else writer.Reset(output);
        if (record is ActiveSaveData data) SaveRecordWriter.Write(writer, data);
        else JsonSerializer.Serialize(writer, record, Options);
        writer.Flush();
    }

    /// <summary>The serializer's rendering of <paramref name="record"/>, whatever its type: what <see cref="Write{T}"/> must match.</summary>
    internal static byte[] SerializeWithContract<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <summary>Parses file content (with or without a byte-order mark). Throws <see cref="JsonException"/> on malformed content.</summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> content)
    {
        if (content.StartsWith(Utf8Bom))
            content = content[Utf8Bom.Length..];
        return JsonSerializer.Deserialize<T>(content, Options);
    }

    /// <summary>The read-back check of a file of <typeparamref name="TRecord"/>: it must parse as one again. Made once per record type.</summary>
    public static class ReadsBackAs<TRecord>
    {
        // Walked with a bare reader when the record's contract allows it, so a periodic save builds no second record.
        private static readonly SaveFileShape? Shape = ShapeOf(typeof(TRecord));

        public static readonly AtomicFile.ReadBackCheck Check = static written => _ = HoldsRecord(written);

        /// <summary>True when the content parses as a record, false when it parses as none (a JSON null).</summary>
        /// <exception cref="JsonException">The content does not parse as a <typeparamref name="TRecord"/>.</exception>
        public static bool HoldsRecord(ReadOnlySpan<byte> content)
        {
            if (Shape == null) return Deserialize<TRecord>(content) != null;
            if (content.StartsWith(Utf8Bom))
                content = content[Utf8Bom.Length..];
            return Shape.Check(content);
        }
    }

    private static SaveFileShape? ShapeOf(Type record)
    {
        try
        {
            return SaveFileShape.For(record, Options);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // A contract the serializer cannot describe is left to the real parse, which reports it.
            return null;
        }
    }

    // Records are plain field bags; a helper property added to one must not become a key of the file.
    private static void KeepPublicFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is not FieldInfo)
                typeInfo.Properties.RemoveAt(i);
        }
    }

    private static void NeverNullStringsOrLists(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in typeInfo.Properties)
        {
            if (member.PropertyType == typeof(string))
                Substitute(member, () => string.Empty, value => value);
            else if (member.PropertyType.IsGenericType && member.PropertyType.GetGenericTypeDefinition() == typeof(List<>))
                Substitute(member, () => Activator.CreateInstance(member.PropertyType)!, DropNullEntries);
        }
    }

    private static void Substitute(JsonPropertyInfo member, Func<object> empty, Func<object, object> clean)
    {
        var get = member.Get;
        if (get != null)
            member.Get = owner => get(owner) ?? empty();
        var set = member.Set;
        if (set != null)
            member.Set = (owner, value) => set(owner, value is null ? empty() : clean(value));
    }

    private static object DropNullEntries(object list)
    {
        var entries = (IList)list;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i] is null)
                entries.RemoveAt(i);
        }
        return list;
    }
}
