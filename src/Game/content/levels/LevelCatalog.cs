using System.Text.Json;

namespace BottleShoot.Game;

/// <summary>
/// The level layouts of the game, read from the embedded levels.json. A bad entry costs only its
/// own level: it is reported in one error line naming the level and the field, and left out.
/// </summary>
public sealed class LevelCatalog
{
    public const string FileName = "levels.json";

    private static LevelCatalog? embedded;

    private readonly LevelLayout?[] levels = new LevelLayout?[LevelReader.LastLevel + 1];
    private readonly List<string> errors = new();

    private LevelCatalog()
    {
    }

    /// <summary>The game's own level file, read once per process.</summary>
    public static LevelCatalog Embedded => embedded ??= Load();

    /// <summary>One line per rejected entry, as written to the log.</summary>
    public IReadOnlyList<string> Errors => errors;

    public int Count { get; private set; }

    /// <summary>
    /// Whether level <paramref name="number"/> can be played: false when its entry is missing or was
    /// rejected, so the level selection shows it locked instead of starting an empty level.
    /// </summary>
    public bool IsPlayable(int number) => Get(number) is not null;

    /// <summary>The layout of level <paramref name="number"/>, or null when the file has none (or a bad one).</summary>
    public LevelLayout? Get(int number) =>
        number >= LevelReader.FirstLevel && number <= LevelReader.LastLevel ? levels[number] : null;

    private static LevelCatalog Load()
    {
        var assembly = typeof(LevelCatalog).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.EndsWith("." + FileName, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            return Parse(reader.ReadToEnd());
        }
        var none = new LevelCatalog();
        none.Report($"{FileName}: not found in the game's resources; no level has a layout");
        return none;
    }

    /// <summary>Reads a level file's text; never throws on bad content.</summary>
    public static LevelCatalog Parse(string json)
    {
        var catalog = new LevelCatalog();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            catalog.Report($"{FileName}: not readable ({ex.Message}); no level has a layout");
            return catalog;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                catalog.Report($"{FileName}: the file must be an object with a \"levels\" list; no level has a layout");
                return catalog;
            }
            int index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                catalog.ReadEntry(entry, index);
                index++;
            }
        }
        return catalog;
    }

    private void ReadEntry(JsonElement entry, int index)
    {
        int number;
        try
        {
            number = LevelReader.ReadNumber(entry);
        }
        catch (LevelFieldException ex)
        {
            Report($"{FileName}: levels[{index}]{Field(ex)}: {ex.Message}; entry skipped");
            return;
        }
        catch (InvalidOperationException)
        {
            Report($"{FileName}: levels[{index}]: {UnreadableText}; entry skipped");
            return;
        }
        if (levels[number] is not null)
        {
            Report($"{FileName}: level {number}: level: appears twice; the second entry is skipped");
            return;
        }
        try
        {
            levels[number] = LevelReader.Read(entry, number);
            Count++;
        }
        catch (LevelFieldException ex)
        {
            Report($"{FileName}: level {number}: {ex.Field}: {ex.Message}; level skipped");
        }
        catch (InvalidOperationException)
        {
            // A field name or text with an unpaired surrogate escape cannot become a string.
            Report($"{FileName}: level {number}: {UnreadableText}; level skipped");
        }
    }

    private const string UnreadableText = "a field name or text is not valid Unicode";

    private static string Field(LevelFieldException ex) => ex.Field.Length == 0 ? "" : "." + ex.Field;

    private void Report(string line)
    {
        errors.Add(line);
        Debug.LogError(line);
    }
}
