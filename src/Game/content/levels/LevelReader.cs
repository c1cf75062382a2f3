/*
 * Turns one JSON entry of the level file into a LevelLayout, or throws a LevelFieldException at
 * the first field that breaks a rule. LevelCatalog calls ReadNumber first, so it can name the
 * level in its error lines, and then Read with that number. Read works down through props, cover
 * and targets, and each nested reader gets the path of its own element, so an error can point to
 * something like targets[2].motion.speed. An object goes through CheckFields before its fields are
 * read. Nothing is kept between calls; the static tables only map the file's spellings to enum
 * values.
 */
using System.Globalization;
using System.Text.Json;

namespace BottleShoot.Game;

/// <summary>
/// Reads one level entry of the level file, checking every field strictly (unknown fields are
/// errors too, so a misspelt key cannot silently fall back to a default).
/// </summary>
internal static class LevelReader
{
    /// <summary>
    /// LevelCatalog sizes its array from LastLevel and indexes it by level number, so ReadNumber
    /// must not let a number outside these bounds through.
    /// </summary>
    public const int FirstLevel = GameSize.FirstLevel;
    public const int LastLevel = GameSize.LastLevel;

    /// <summary>
    /// These four lists are what CheckFields accepts. A new field has to be added here as well as
    /// to its reader, or levels that use it are rejected.
    /// </summary>
    private static readonly string[] LevelFields = { "level", "props", "targets", "cover" };
    private static readonly string[] PropFields = { "type", "position", "rotationY", "size", "tiers" };
    private static readonly string[] TargetFields = { "kind", "position", "scale", "color", "motion" };
    /// <summary>
    /// Also drives the "none" motion, which refuses each name here except "type".
    /// </summary>
    private static readonly string[] MotionFields = { "type", "axis", "amplitude", "speed", "radius", "phase", "points" };

    /// <summary>
    /// Kinds allowed under "props". Log and fence are left to the cover list because
    /// PropGeometry.Surfaces gives them no surface for a bottle to stand on.
    /// </summary>
    private static readonly (string Name, PropKind Kind)[] PropNames =
    {
        ("table", PropKind.Table), ("shelf", PropKind.Shelf), ("crate", PropKind.Crate),
        ("barrel", PropKind.Barrel), ("stand", PropKind.Stand),
    };

    private static readonly (string Name, PropKind Kind)[] CoverNames =
    {
        ("crate", PropKind.Crate), ("barrel", PropKind.Barrel), ("log", PropKind.Log), ("fence", PropKind.Fence),
    };

    private static readonly (string Name, BottleKind Kind)[] BottleNames =
    {
        ("wine", BottleKind.Wine), ("beer", BottleKind.Beer), ("soda", BottleKind.Soda),
    };

    private static readonly (string Name, MotionKind Kind)[] MotionNames =
    {
        ("none", MotionKind.None), ("slide", MotionKind.Slide), ("spin", MotionKind.Spin), ("bob", MotionKind.Bob),
        ("path", MotionKind.Path),
    };

    private static readonly (string Name, MotionAxis Axis)[] AxisNames =
    {
        ("x", MotionAxis.X), ("y", MotionAxis.Y), ("z", MotionAxis.Z),
    };

    // The play area in front of the spawn point, in metres.
    private const float MaxSide = 20f;
    /// <summary>
    /// These limits apply to an element's position only; a prop's size and a bottle's motion have
    /// their own.
    /// </summary>
    private const float MaxHeight = 8f;
    private const float NearestDepth = 2f;
    private const float FarthestDepth = 40f;
    /// <summary>
    /// Applies to each axis separately, so the offset (3, 3, 3) passes although it is about 5.2 m
    /// away.
    /// </summary>
    private const float MaxPathOffset = 3f;

    /// <summary>The level number of an entry, or an error naming the field.</summary>
    public static int ReadNumber(JsonElement entry)
    {
        // The path is empty because the fault is the entry itself; LevelCatalog then prints
        // levels[index] with no field after it.
        if (entry.ValueKind != JsonValueKind.Object) throw new LevelFieldException("", "a level must be an object");
        if (!entry.TryGetProperty("level", out var number)) throw new LevelFieldException("level", "missing");
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for fractions and for values too big for an int, so 2.5 is reported here.
        if (number.ValueKind != JsonValueKind.Number || !number.TryGetInt32(out int n))
            throw new LevelFieldException("level", "must be a whole number");
        if (n < FirstLevel || n > LastLevel)
            throw new LevelFieldException("level", $"{n} is outside {FirstLevel} to {LastLevel}");
        return n;
    }

    /// <summary>
    /// Expects an entry whose number ReadNumber has already accepted; "level" is allowed below but
    /// not read again.
    /// </summary>
    public static LevelLayout Read(JsonElement entry, int number)
    {
        CheckFields(entry, "", LevelFields);
        var props = ReadProps(entry, "props", PropNames);
        var cover = ReadProps(entry, "cover", CoverNames);
        // Unlike props and cover, which may be left out, targets must be present, and the list
        // must not be empty.
        if (!entry.TryGetProperty("targets", out var targetList)) throw new LevelFieldException("targets", "missing");
        var targets = ReadArray(targetList, "targets", ReadTarget);
        if (targets.Count == 0) throw new LevelFieldException("targets", "a level needs at least one target");
        return new LevelLayout(number, props, targets, cover);
    }

    private static List<PropLayout> ReadProps(JsonElement entry, string field, (string, PropKind)[] kinds)
    {
        // A missing list means no props of this sort, which is valid.
        if (!entry.TryGetProperty(field, out var list)) return new List<PropLayout>();
        return ReadArray(list, field, (item, path) => ReadProp(item, path, kinds));
    }

    private static List<T> ReadArray<T>(JsonElement list, string path, Func<JsonElement, string, T> read)
    {
        if (list.ValueKind != JsonValueKind.Array) throw new LevelFieldException(path, "must be a list");
        var result = new List<T>(list.GetArrayLength());
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // Adds the index to the path, so the third target is read as targets[2]. An exception
            // from one item abandons the whole list, and with it the level.
            result.Add(read(item, $"{path}[{i}]"));
            i++;
        }
        return result;
    }

    private static PropLayout ReadProp(JsonElement item, string path, (string, PropKind)[] kinds)
    {
        CheckFields(item, path, PropFields);
        var kind = ReadName(item, path, "type", kinds);
        var position = ReadPosition(item, path);
        float rotation = ReadFloat(item, path, "rotationY", 0f, -360f, 360f);
        var size = ReadVector(item, $"{path}.size", "size");
        if (size.x <= 0f || size.y <= 0f || size.z <= 0f || size.x > 12f || size.y > 12f || size.z > 12f)
            throw new LevelFieldException($"{path}.size", "every side must be above 0 and at most 12");
        // Stays 1 for everything but a shelf. PropLayout.SurfaceHeight divides by the tiers of a
        // shelf, so a shelf must have at least 1: at 1.8 m high with 3 tiers, its surfaces are at
        // 0.6, 1.2 and 1.8 m.
        int tiers = 1;
        if (item.TryGetProperty("tiers", out var tierValue))
        {
            // Presence alone is the error: a crate with "tiers": 1 is refused too.
            if (kind != PropKind.Shelf) throw new LevelFieldException($"{path}.tiers", "only a shelf has tiers");
            if (tierValue.ValueKind != JsonValueKind.Number || !tierValue.TryGetInt32(out tiers) || tiers < 1 || tiers > 5)
                throw new LevelFieldException($"{path}.tiers", "must be a whole number from 1 to 5");
        }
        else if (kind == PropKind.Shelf)
        {
            tiers = 3;
        }
        return new PropLayout(kind, position, rotation, size, tiers);
    }

    private static TargetLayout ReadTarget(JsonElement item, string path)
    {
        CheckFields(item, path, TargetFields);
        var kind = ReadName(item, path, "kind", BottleNames);
        var position = ReadPosition(item, path);
        float scale = ReadFloat(item, path, "scale", 1f, 0.3f, 2f);
        // Only an absent colour gives a null label. An explicit JSON null goes to ReadColor and is
        // rejected.
        Color? label = item.TryGetProperty("color", out var c) ? ReadColor(c, $"{path}.color") : null;
        var motion = item.TryGetProperty("motion", out var m) ? ReadMotion(m, $"{path}.motion") : MotionLayout.Still;
        return new TargetLayout(kind, position, scale, label, motion);
    }

    private static MotionLayout ReadMotion(JsonElement item, string path)
    {
        CheckFields(item, path, MotionFields);
        var kind = ReadName(item, path, "type", MotionNames);
        // Read before the kind is looked at, so a phase out of range is reported as such even for
        // a motion that takes no phase.
        float phase = ReadFloat(item, path, "phase", 0f, 0f, 1f);
        if (kind != MotionKind.Path) Refuse(item, path, "points", MotionName(kind));
        switch (kind)
        {
            case MotionKind.Path:
                Refuse(item, path, "axis", "path");
                Refuse(item, path, "amplitude", "path");
                Refuse(item, path, "radius", "path");
                // The speed's lower bound is above zero because MotionPath.Period divides the
                // path's length by it.
                return new MotionLayout(kind, MotionAxis.X, 0f, ReadRequiredFloat(item, path, "speed", 0.05f, 3f), 0f, phase, ReadPoints(item, path));
            case MotionKind.Slide:
                Refuse(item, path, "radius", "slide");
                // Both minimums matter to MotionPath: Offset divides speed by amplitude, and
                // Period divides amplitude by speed.
                return new MotionLayout(kind, ReadName(item, path, "axis", AxisNames),
                    ReadRequiredFloat(item, path, "amplitude", 0.05f, 5f), ReadRequiredFloat(item, path, "speed", 0.01f, 5f), 0f, phase);
            case MotionKind.Bob:
                Refuse(item, path, "axis", "bob");
                Refuse(item, path, "radius", "bob");
                // MotionPath.Offset moves a bob between 0 and the full amplitude above its rest
                // position, so 0.4 means a rise of 0.4 m, not 0.4 m to either side.
                return new MotionLayout(kind, MotionAxis.Y,
                    ReadRequiredFloat(item, path, "amplitude", 0.05f, 2f), ReadRequiredFloat(item, path, "speed", 0.01f, 5f), 0f, phase);
            case MotionKind.Spin:
                Refuse(item, path, "axis", "spin");
                Refuse(item, path, "amplitude", "spin");
                // Speed is in degrees per second here: 720 gives a turn every half second. The
                // radius may be left out; at 0, MotionPath.Offset stays at the rest position.
                return new MotionLayout(kind, MotionAxis.Y, 0f,
                    ReadRequiredFloat(item, path, "speed", 1f, 720f), ReadFloat(item, path, "radius", 0f, 0f, 3f), phase);
            default:
                // A still bottle may carry no motion settings, so a leftover speed or phase is an
                // error rather than being ignored.
                foreach (var field in MotionFields)
                    if (field != "type") Refuse(item, path, field, "none");
                return MotionLayout.Still;
        }
    }

    // A closed loop of two to eight points, offsets from the bottle's rest position of at most 3 m.
    private static WaypointPath ReadPoints(JsonElement item, string path)
    {
        string at = Join(path, "points");
        if (!item.TryGetProperty("points", out var list)) throw new LevelFieldException(at, "missing");
        // GetArrayLength throws on anything but an array, so the kind has to be tested first.
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() < 2 || list.GetArrayLength() > 8)
            throw new LevelFieldException(at, "must be a list of 2 to 8 points");
        var points = new List<Vector3>(list.GetArrayLength());
        for (int i = 0; i < list.GetArrayLength(); i++)
        {
            var p = ReadVectorValue(list[i], $"{at}[{i}]");
            if (MathF.Abs(p.x) > MaxPathOffset || MathF.Abs(p.y) > MaxPathOffset || MathF.Abs(p.z) > MaxPathOffset)
                throw new LevelFieldException($"{at}[{i}]", $"must lie within {MaxPathOffset} m of the rest position");
            points.Add(p);
        }
        var route = new WaypointPath(points, closed: true);
        // Tests the length of the whole route, so two equal neighbouring points can pass as long
        // as the others are apart.
        if (route.Length < 0.1f) throw new LevelFieldException(at, "the points must be apart");
        return route;
    }

    /// <summary>
    /// Looks the kind up backwards in MotionNames so that messages use the file's spelling, "slide"
    /// rather than "Slide".
    /// </summary>
    private static string MotionName(MotionKind kind)
    {
        foreach (var (name, value) in MotionNames)
            if (value == kind) return name;
        return kind.ToString();
    }

    /// <summary>
    /// Only the field's presence counts, not its value: "radius": 0 on a slide is still an error.
    /// </summary>
    private static void Refuse(JsonElement item, string path, string field, string motion)
    {
        if (item.TryGetProperty(field, out _))
            throw new LevelFieldException($"{path}.{field}", $"does not apply to the motion \"{motion}\"");
    }

    /// <summary>
    /// Must run before the object's fields are read, since TryGetProperty throws
    /// InvalidOperationException on a non-object. Names are matched by exact case, so "Speed" is
    /// unknown.
    /// </summary>
    private static void CheckFields(JsonElement item, string path, string[] known)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new LevelFieldException(path, "must be an object");
        foreach (var property in item.EnumerateObject())
            if (Array.IndexOf(known, property.Name) < 0)
                throw new LevelFieldException(Join(path, property.Name), "unknown field");
    }

    private static T ReadName<T>(JsonElement item, string path, string field, (string Name, T Value)[] names)
    {
        string at = Join(path, field);
        if (!item.TryGetProperty(field, out var value)) throw new LevelFieldException(at, "missing");
        // A value that is not a string skips the search and ends in the same error as an unknown
        // name, which lists the choices.
        if (value.ValueKind == JsonValueKind.String)
        {
            string text = value.GetString()!;
            foreach (var (name, v) in names)
                if (string.Equals(name, text, StringComparison.Ordinal)) return v;
        }
        var choices = string.Join(", ", Array.ConvertAll(names, n => n.Name));
        throw new LevelFieldException(at, $"{value.GetRawText()} is not one of {choices}");
    }

    private static Vector3 ReadPosition(JsonElement item, string path)
    {
        string at = Join(path, "position");
        var p = ReadVector(item, at, "position");
        // The player spawns at z 0 looking along +z, so the nearest depth keeps positions at least
        // 2 m ahead.
        if (MathF.Abs(p.x) > MaxSide || p.y < 0f || p.y > MaxHeight || p.z < NearestDepth || p.z > FarthestDepth)
            throw new LevelFieldException(at, string.Create(CultureInfo.InvariantCulture,
                $"({p.x}, {p.y}, {p.z}) is outside the play area (x within ±{MaxSide}, y 0 to {MaxHeight}, z {NearestDepth} to {FarthestDepth})"));
        return p;
    }

    /// <summary>
    /// Takes the full path of the field itself in at, whereas ReadFloat and ReadName take the
    /// parent's path and join the field on.
    /// </summary>
    private static Vector3 ReadVector(JsonElement item, string at, string field)
    {
        if (!item.TryGetProperty(field, out var value)) throw new LevelFieldException(at, "missing");
        return ReadVectorValue(value, at);
    }

    private static Vector3 ReadVectorValue(JsonElement value, string at)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            throw new LevelFieldException(at, "must be a list of three numbers");
        Span<float> xyz = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            var e = value[i];
            // A number too large for a float, such as 1e999, can come back from GetSingle as
            // infinity, hence the finite test.
            if (e.ValueKind != JsonValueKind.Number || !float.IsFinite(e.GetSingle()))
                throw new LevelFieldException(at, "must be a list of three numbers");
            xyz[i] = e.GetSingle();
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    private static float ReadRequiredFloat(JsonElement item, string path, string field, float min, float max)
    {
        // Checks presence first, so the fallback of 0 passed below is never the result.
        if (!item.TryGetProperty(field, out _)) throw new LevelFieldException(Join(path, field), "missing");
        return ReadFloat(item, path, field, 0f, min, max);
    }

    /// <summary>
    /// The fallback is returned without a range check, so callers must pass a sensible one. Both
    /// bounds are inclusive.
    /// </summary>
    private static float ReadFloat(JsonElement item, string path, string field, float fallback, float min, float max)
    {
        if (!item.TryGetProperty(field, out var value)) return fallback;
        string at = Join(path, field);
        if (value.ValueKind != JsonValueKind.Number) throw new LevelFieldException(at, "must be a number");
        float f = value.GetSingle();
        if (!float.IsFinite(f) || f < min || f > max)
            throw new LevelFieldException(at, string.Create(CultureInfo.InvariantCulture, $"{value.GetRawText()} is outside {min} to {max}"));
        return f;
    }

    private static Color ReadColor(JsonElement value, string at)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // Seven characters leave six hex digits after the #, which always fit an int; this number
        // style allows no sign or spaces. "#FF8000" gives red 255/255 = 1, green 128/255, about
        // 0.5, and blue 0. Alpha is fixed at 1.
        if (text is { Length: 7 } && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
            return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        throw new LevelFieldException(at, $"{value.GetRawText()} is not a colour written as \"#RRGGBB\"");
    }

    /// <summary>
    /// At the top of a level the path is empty, and the field then stands alone without a leading
    /// dot.
    /// </summary>
    private static string Join(string path, string field) => path.Length == 0 ? field : $"{path}.{field}";
}
