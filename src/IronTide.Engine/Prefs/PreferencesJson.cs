using System.Text.Json;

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
    /// with the keys whose value has the wrong shape or is out of range.
    /// </summary>
    public static bool TryRead(
        byte[] bytes,
        out List<KeyValuePair<string, PreferenceValue>> values,
        out List<string> dropped,
        out string reason)
    {
        values = new();
        dropped = new();
        reason = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReadOptions);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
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
                if (TryReadValue(entry.Value, out var value))
                {
                    values.Add(new(entry.Name, value));
                }
                else
                {
                    dropped.Add(entry.Name);
                }
            }
        }
        return true;
    }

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
}
