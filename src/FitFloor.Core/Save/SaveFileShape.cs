using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// What the JSON reader of a record type accepts, worked out once from its contract, so file content can be checked
/// with a bare reader walk that builds nothing: the right token for every known key (numbers that fit, booleans,
/// strings, lists of records), unknown keys passed over, null where the record tolerates it.
/// </summary>
/// <remarks>
/// Only contracts made of the serializer's own converters qualify (fields of int, long, float, double, bool, string,
/// nested records and lists of them); for any other (a custom converter, required or extension members) <see cref="For"/>
/// gives null and the caller parses the content for real.
/// </remarks>
internal sealed class SaveFileShape
{
    private const int StackChars = 256;

    private enum Kind { Int32, Int64, Single, Double, Boolean, String, Record, List, Ignored }

    private readonly Kind _kind;
    private readonly bool _nullable;
    // Record: the keys and what each holds; List: the entries' shape in _entry.
    private readonly byte[][] _names = [];
    private readonly SaveFileShape[] _members = [];
    private readonly SaveFileShape? _entry;

    private SaveFileShape(Kind kind, bool nullable, byte[][]? names = null, SaveFileShape[]? members = null, SaveFileShape? entry = null)
    {
        _kind = kind;
        _nullable = nullable;
        _names = names ?? [];
        _members = members ?? [];
        _entry = entry;
    }

    /// <summary>The shape of <paramref name="type"/> under <paramref name="options"/>, or null when a bare reader cannot stand in for its parse.</summary>
    public static SaveFileShape? For(Type type, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Converters.Count > 0 || options.NumberHandling != 0 || options.AllowTrailingCommas
            || options.ReadCommentHandling != JsonCommentHandling.Disallow || options.PropertyNameCaseInsensitive
            || options.UnmappedMemberHandling != JsonUnmappedMemberHandling.Skip || !options.AllowDuplicateProperties
            || options.RespectNullableAnnotations)
            return null;
        return Build(type, options, new HashSet<Type>());
    }

    /// <summary>
    /// Walks <paramref name="json"/> (without a byte-order mark): true when it holds a record, false when it is a JSON
    /// null (which parses as no record).
    /// </summary>
    /// <exception cref="JsonException">The content would not parse as the record.</exception>
    public bool Check(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read()) throw new JsonException("The content holds no JSON value.");
        bool holdsRecord = reader.TokenType != JsonTokenType.Null;
        if (holdsRecord) CheckValue(ref reader, this);
        // Anything after the value is an error the reader reports itself.
        if (reader.Read()) throw new JsonException("The content holds more than one JSON value.");
        return holdsRecord;
    }

    private static SaveFileShape? Build(Type type, JsonSerializerOptions options, HashSet<Type> open)
    {
        bool nullable = !type.IsValueType;
        if (type == typeof(int)) return new SaveFileShape(Kind.Int32, false);
        if (type == typeof(long)) return new SaveFileShape(Kind.Int64, false);
        if (type == typeof(float)) return new SaveFileShape(Kind.Single, false);
        if (type == typeof(double)) return new SaveFileShape(Kind.Double, false);
        if (type == typeof(bool)) return new SaveFileShape(Kind.Boolean, false);
        if (type == typeof(string)) return new SaveFileShape(Kind.String, true);
        if (type.IsValueType || !open.Add(type)) return null;
        try
        {
            var info = options.GetTypeInfo(type);
            if (info.Converter.GetType().Assembly != typeof(JsonSerializer).Assembly) return null;
            if (info.Kind == JsonTypeInfoKind.Enumerable && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return Build(info.ElementType!, options, open) is { } entry ? new SaveFileShape(Kind.List, nullable, entry: entry) : null;
            if (info.Kind != JsonTypeInfoKind.Object || info.NumberHandling != null
                || info.UnmappedMemberHandling is { } unmapped && unmapped != JsonUnmappedMemberHandling.Skip)
                return null;
            var names = new byte[info.Properties.Count][];
            var members = new SaveFileShape[info.Properties.Count];
            for (int i = 0; i < info.Properties.Count; i++)
            {
                var member = info.Properties[i];
                if (member.CustomConverter != null || member.IsExtensionData || member.IsRequired || member.NumberHandling != null) return null;
                names[i] = System.Text.Encoding.UTF8.GetBytes(member.Name);
                // A member the reader cannot set is read past.
                var memberShape = member.Set == null ? new SaveFileShape(Kind.Ignored, true) : Build(member.PropertyType, options, open);
                if (memberShape == null) return null;
                members[i] = memberShape;
            }
            return new SaveFileShape(Kind.Record, nullable, names, members);
        }
        finally
        {
            open.Remove(type);
        }
    }

    private static void CheckValue(ref Utf8JsonReader reader, SaveFileShape shape)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            if (!shape._nullable) throw Mismatch(ref reader, "null");
            return;
        }
        switch (shape._kind)
        {
            case Kind.Ignored:
                reader.Skip();
                return;
            case Kind.Int32 or Kind.Int64 or Kind.Single or Kind.Double:
                Expect(ref reader, reader.TokenType == JsonTokenType.Number && Fits(ref reader, shape._kind),
                    shape._kind is Kind.Int32 or Kind.Int64 ? "a whole number" : "a number");
                return;
            case Kind.Boolean:
                Expect(ref reader, reader.TokenType is JsonTokenType.True or JsonTokenType.False, "true or false");
                return;
            case Kind.String:
                Expect(ref reader, reader.TokenType == JsonTokenType.String, "a string");
                CheckText(ref reader);
                return;
            case Kind.List:
                Expect(ref reader, reader.TokenType == JsonTokenType.StartArray, "a list");
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) CheckValue(ref reader, shape._entry!);
                return;
            default:
                Expect(ref reader, reader.TokenType == JsonTokenType.StartObject, "an object");
                CheckMembers(ref reader, shape);
                return;
        }
    }

    // The number token can be read as the member's type, as the parse would read it.
    private static bool Fits(ref Utf8JsonReader reader, Kind kind) => kind switch
    {
        Kind.Int32 => reader.TryGetInt32(out _),
        Kind.Int64 => reader.TryGetInt64(out _),
        Kind.Single => reader.TryGetSingle(out _),
        _ => reader.TryGetDouble(out _),
    };

    private static void Expect(ref Utf8JsonReader reader, bool found, string expected)
    {
        if (!found) throw Mismatch(ref reader, expected);
    }

    private static void CheckMembers(ref Utf8JsonReader reader, SaveFileShape shape)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int member = -1;
            for (int i = 0; i < shape._names.Length && member < 0; i++)
                if (reader.ValueTextEquals(shape._names[i])) member = i;
            if (!reader.Read()) throw new JsonException("The content ends inside an object.");
            if (member < 0) reader.Skip();
            else CheckValue(ref reader, shape._members[member]);
        }
    }

    // Decodes the string as the parse would (escapes and UTF-8), into the stack or a rented buffer, so a bad one fails here.
    private static void CheckText(ref Utf8JsonReader reader)
    {
        int length = reader.HasValueSequence ? checked((int)reader.ValueSequence.Length) : reader.ValueSpan.Length;
        char[]? rented = null;
        Span<char> text = length <= StackChars ? stackalloc char[StackChars] : (rented = ArrayPool<char>.Shared.Rent(length));
        try
        {
            _ = reader.CopyString(text);
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException("The content holds a string that is not valid text.", e);
        }
        finally
        {
            if (rented != null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    private static JsonException Mismatch(ref Utf8JsonReader reader, string expected) =>
        new($"Expected {expected} but found {reader.TokenType} at byte {reader.TokenStartIndex}.");
}
