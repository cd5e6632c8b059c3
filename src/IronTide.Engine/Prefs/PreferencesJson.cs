using System.Text.Json;
using IronTide.Engine.Core;

namespace IronTide.Engine.Prefs;

/// <summary>
/// Reads and writes the typed JSON of <see cref="FilePreferences"/>:
/// <c>{"version":1,"values":{"key":{"int":3},"other":{"float":200}}}</c>.
/// </summary>
internal static class PreferencesJson
{
    public const int Version = 1;

    private const string IntMember = "int";
    private const string FloatMember = "float";

    /// <summary>Stands in the list of dropped keys for a key that could not be decoded.</summary>
    public const string UnreadableKey = "(a key that is not valid text)";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true, NewLine = "\n" };

    public static byte[] Write(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                if (value.IsFloat)
                {
                    writer.WriteNumber(FloatMember, value.Float);
                }
                else
                {
                    writer.WriteNumber(IntMember, value.Int);
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file. Returns false with a reason when the file as a whole is unreadable;
    /// otherwise fills <paramref name="values"/> with the good entries and <paramref name="dropped"/>
    /// with the keys whose value has the wrong shape or is out of range (<see cref="UnreadableKey"/> for a
    /// key that cannot be decoded).
    /// </summary>
    public static bool TryRead(
        byte[] bytes,
        out ValueList<Entry> values,
        out List<string> dropped,
        out string reason)
    {
        values = new();
        dropped = new();
        reason = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(bytes), ReadOptions);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }

        using (document)
        {
            try
            {
                return TryReadRoot(document.RootElement, values, dropped, out reason);
            }
            catch (InvalidOperationException e)
            {
                // A member name at the top level that is not valid Unicode: the parser accepts it, but
                // looking up "version" or "values" has to decode every name and fails.
                values.Clear();
                dropped.Clear();
                reason = e.Message;
                return false;
            }
        }
    }

    private static bool TryReadRoot(
        JsonElement root,
        ValueList<Entry> values,
        List<string> dropped,
        out string reason)
    {
        reason = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            reason = "the top level is not an object";
            return false;
        }
        if (!root.TryGetProperty("version", out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number)
            || number != Version)
        {
            reason = $"the version is not {Version}";
            return false;
        }
        if (!root.TryGetProperty("values", out var map) || map.ValueKind != JsonValueKind.Object)
        {
            reason = "there is no \"values\" object";
            return false;
        }
        foreach (var entry in map.EnumerateObject())
        {
            string? name = null;
            try
            {
                name = entry.Name;
                if (TryReadValue(entry.Value, out var value))
                {
                    values.Add(new Entry(name, value));
                    continue;
                }
            }
            catch (InvalidOperationException)
            {
                // The parser does not check that names are valid Unicode (raw bytes that are not UTF-8,
                // an escaped half of a surrogate pair); decoding one throws, and only this entry is lost.
            }
            dropped.Add(name ?? UnreadableKey);
        }
        return true;
    }

    /// <summary>Editors on some systems start a UTF-8 file with a byte order mark, which the parser refuses.</summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes;

    /// <summary>A value is an object with exactly one member: an in-range "int" or a finite "float".</summary>
    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        using var members = element.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }
        var member = members.Current;
        if (members.MoveNext() || member.Value.ValueKind != JsonValueKind.Number)
        {
            return false;
        }
        switch (member.Name)
        {
            case IntMember when member.Value.TryGetInt32(out int i):
                value = PreferenceValue.OfInt(i);
                return true;
            case FloatMember when member.Value.TryGetDouble(out double d) && float.IsFinite((float)d):
                value = PreferenceValue.OfFloat((float)d);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// One good entry of a file read (a value of the engine's own, not a pair of the runtime library's, whose
    /// list the JIT would compile at the process's first read).
    /// </summary>
    internal readonly record struct Entry(string Key, PreferenceValue Value);
}
