using System.Buffers.Binary;
using System.Text;

namespace BottleShoot.Desktop;

/// <summary>
/// Function addresses read from a loaded ELF library's full symbol table, for functions the library
/// holds but does not export (such as the GLFW built into Raylib). An exported anchor function,
/// whose loaded address is known, gives where the library sits in memory.
/// </summary>
public sealed class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    private readonly Dictionary<string, ulong> functions;

    private ElfSymbols(Dictionary<string, ulong> functions) => this.functions = functions;

    /// <summary>The named functions' offsets in the file's symbol table; null when it is not a 64-bit little-endian ELF file with one.</summary>
    public static ElfSymbols? Read(string path, IEnumerable<string> wanted)
    {
        var names = new HashSet<string>(wanted, StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var data = file.AsSpan();
        if (data.Length < 64 || !data[..4].SequenceEqual("\u007fELF"u8) || data[4] != 2 || data[5] != 1) return null;

        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        var found = new Dictionary<string, ulong>(names.Count, StringComparer.Ordinal);
        for (int s = 0; s < sectionCount; s++)
        {
            if (!TrySection(data, sectionsAt, sectionSize, s, out var section) || section.Type != SymbolTableType) continue;
            if (!TrySection(data, sectionsAt, sectionSize, section.Link, out var strings)) return null;
            for (ulong at = section.Offset; at + SymbolSize <= section.Offset + section.Size && at + SymbolSize <= (ulong)data.Length; at += SymbolSize)
            {
                var symbol = data.Slice((int)at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                string name = NameAt(data, strings.Offset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return new ElfSymbols(found);
    }

    /// <summary>
    /// The loaded address of <paramref name="name"/>, placed by the anchor function whose loaded address
    /// is <paramref name="anchorAddress"/>; 0 when either is missing from the table.
    /// </summary>
    public nint AddressOf(string name, string anchor, nint anchorAddress)
    {
        if (!functions.TryGetValue(name, out ulong offset) || !functions.TryGetValue(anchor, out ulong anchorOffset)) return 0;
        return (nint)((ulong)anchorAddress - anchorOffset + offset);
    }

    /// <summary>The file mapped into this process at <paramref name="address"/>, from /proc/self/maps; null if none.</summary>
    public static string? MappedFileAt(nint address)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        ulong at = (ulong)address;
        foreach (var line in lines)
        {
            // "start-end perms offset dev inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[5][0] != '/') continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            if (ulong.TryParse(range[0], System.Globalization.NumberStyles.HexNumber, null, out ulong start)
                && ulong.TryParse(range[1], System.Globalization.NumberStyles.HexNumber, null, out ulong end)
                && at >= start && at < end)
                return fields[5].Trim();
        }
        return null;
    }

    private readonly record struct Section(int Type, ulong Offset, ulong Size, int Link);

    private static bool TrySection(ReadOnlySpan<byte> data, ulong table, int entrySize, int index, out Section section)
    {
        section = default;
        ulong at = table + (ulong)(index * entrySize);
        if (entrySize < 64 || at + 64 > (ulong)data.Length) return false;
        var header = data.Slice((int)at, 64);
        section = new Section(
            (int)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
        return section.Offset + section.Size <= (ulong)data.Length;
    }

    private static string NameAt(ReadOnlySpan<byte> data, ulong at)
    {
        if (at >= (ulong)data.Length) return "";
        var rest = data[(int)at..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
