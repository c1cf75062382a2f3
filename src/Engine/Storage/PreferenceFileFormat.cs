/*
 * Turns a table of preference entries into UTF-8 JSON bytes and back, touching neither disk nor
 * shared state. Reading narrows in stages: TryRead checks the raw bytes and parses them,
 * TryReadDocument checks the outer shape, and TryReadValue judges one entry at a time. A fault in
 * the first two stages returns false with a reason, on which FilePreferenceStore turns to its
 * backup. A fault in a single entry still returns true, with the key listed so that the store can
 * look up just that one there.
 */
using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace BottleShoot.Engine;

/// <summary>
/// The saved-data file: {"version":1,"entries":{"Key":{"int":5},"Other":{"text":"abc"}}}.
/// Written and read by hand so the game stays trim-safe. A file of the wrong shape is rejected as a whole;
/// a single entry that is not exactly one 32-bit "int" or one string "text" is skipped and named,
/// so one hand-edited value cannot cost the player the rest of their progress.
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>
    /// Reading accepts exactly this number, so raising it makes existing saves unreadable unless
    /// TryReadDocument also learns to take the old one.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // Tolerate the slips of someone editing the file by hand.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    /// <summary>
    /// After a successful read a key is in Entries or in SkippedKeys, never in both. Entries stays
    /// mutable: the store adds recovered values to it and then uses it as its live table.
    /// </summary>
    public sealed record Contents(Dictionary<string, PreferenceValue> Entries, IReadOnlyList<string> SkippedKeys);

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // Sorted so that the same entries always give the same file.
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);

        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var key in keys)
            {
                var value = entries[key];
                writer.WriteStartObject(key);
                if (value.IsText)
                    writer.WriteString("text", value.Text);
                else
                    writer.WriteNumber("int", value.Int);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Read only after the writer is disposed, since disposal flushes its last bytes into the
        // buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Parses a whole file; on failure <paramref name="problem"/> says briefly what is wrong with it.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Contents contents, out string problem)
    {
        contents = new Contents(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), []);
        // The byte order mark is three bytes long in UTF-8, and the JSON parser would reject it.
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }

        // The parser does not check the bytes inside strings, so without this test bad ones would
        // surface only later, when a string is read.
        if (!Utf8.IsValid(bytes.Span))
        {
            problem = "it is not valid UTF-8 text";
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReadOptions);
        }
        catch (JsonException e)
        {
            problem = "bad JSON: " + e.Message;
            return false;
        }

        try
        {
            return TryReadDocument(document, out contents, out problem);
        }
        catch (InvalidOperationException)
        {
            // A key or a text holding an unpaired surrogate escape cannot become a string.
            contents = new Contents(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), []);
            problem = "a key or text in it is not valid Unicode";
            return false;
        }
        finally
        {
            // Contents holds only copied strings and integers, so nothing returned still depends
            // on the document.
            document.Dispose();
        }
    }

    private static bool TryReadDocument(JsonDocument document, out Contents contents, out string problem)
    {
        contents = new Contents(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), []);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return false;
        }
        // The kind is tested first because TryGetInt32 throws on a non-number, which TryRead would
        // report as bad Unicode. A fraction such as 1.5 makes it return false.
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number))
        {
            problem = "no \"version\" number";
            return false;
        }
        if (number != Version)
        {
            problem = $"version {number} is not supported";
            return false;
        }
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            problem = "no \"entries\" object";
            return false;
        }

        var skipped = new List<string>();
        // A repeated key follows its last occurrence: {"int":5} and then {"int":"x"} under one
        // name leaves it only in the skipped list, while the reverse order leaves only the value
        // 5.
        foreach (var entry in entries.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value))
            {
                contents.Entries[entry.Name] = value;
                skipped.Remove(entry.Name);
            }
            else
            {
                contents.Entries.Remove(entry.Name);
                if (!skipped.Contains(entry.Name))
                    skipped.Add(entry.Name);
            }
        }
        contents = contents with { SkippedKeys = skipped };
        problem = "";
        return true;
    }

    /// <summary>
    /// False means the entry is skipped, not that the file is rejected.
    /// </summary>
    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
            return false;

        // Repeated names are counted too, so {}, {"int":1,"text":"a"} and {"int":1,"int":2} give
        // 0, 2 and 2, and all three are refused.
        var count = 0;
        JsonProperty only = default;
        foreach (var property in element.EnumerateObject())
        {
            only = property;
            count++;
        }
        if (count != 1)
            return false;

        switch (only.Name)
        {
            // 2147483648 does not fit in 32 bits, so it falls through to the default case instead
            // of wrapping.
            case "int" when only.Value.ValueKind == JsonValueKind.Number && only.Value.TryGetInt32(out var number):
                value = PreferenceValue.Of(number);
                return true;
            // A JSON null is refused here; a null Text would otherwise turn the entry into the
            // integer 0.
            case "text" when only.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(only.Value.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
