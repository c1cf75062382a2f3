using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Looks at the raylib library beside the game before anything loads it. A missing file would end the
/// start in a long loader error; a truncated or damaged one is worse, as the Linux loader maps it and the
/// process dies of a bus error on the first call. Either way the player gets one line instead.
/// </summary>
public static class NativeLibraryCheck
{
    private const uint LoadableSegment = 1;

    public static string LibraryName =>
        OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";

    /// <summary>What is wrong with the raylib library the game in <paramref name="folder"/> would load; null when it looks whole.</summary>
    public static string? Problem(string folder)
    {
        string? path = Find(folder);
        if (path is null) return $"the raylib library ({LibraryName}) is missing from {folder}; reinstall the game";
        string? damage = Damage(path);
        return damage is null ? null : $"the raylib library {path} is damaged ({damage}); reinstall the game";
    }

    /// <summary>The file the runtime would load: beside the game in a release, under runtimes/ in a build.</summary>
    private static string? Find(string folder)
    {
        string beside = Path.Combine(folder, LibraryName);
        if (File.Exists(beside)) return beside;
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string built = Path.Combine(folder, "runtimes", $"{os}-{arch}", "native", LibraryName);
        return File.Exists(built) ? built : null;
    }

    /// <summary>Why the file at <paramref name="path"/> cannot be a whole library for this system; null when nothing is wrong.</summary>
    public static string? Damage(string path)
    {
        byte[] head;
        long length;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            length = file.Length;
            head = new byte[Math.Min(length, 64 * 1024)];
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        if (OperatingSystem.IsWindows()) return head.Length >= 2 && head[0] == 'M' && head[1] == 'Z' ? null : "not a Windows library";
        if (OperatingSystem.IsMacOS())
        {
            uint magic = head.Length >= 4 ? BinaryPrimitives.ReadUInt32LittleEndian(head) : 0;
            return magic is 0xFEEDFACF or 0xBEBAFECA ? null : "not a macOS library";
        }
        return ElfDamage(head, length);
    }

    /// <summary>A 64-bit little-endian ELF file must hold every loadable segment and its section table in full.</summary>
    private static string? ElfDamage(ReadOnlySpan<byte> head, long length)
    {
        if (head.Length < 64 || !head[..4].SequenceEqual("\u007fELF"u8)) return "not an ELF library";
        if (head[4] != 2 || head[5] != 1) return "not a 64-bit library for this machine";
        ulong programAt = BinaryPrimitives.ReadUInt64LittleEndian(head[0x20..]);
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(head[0x28..]);
        int programSize = BinaryPrimitives.ReadUInt16LittleEndian(head[0x36..]);
        int programCount = BinaryPrimitives.ReadUInt16LittleEndian(head[0x38..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(head[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(head[0x3C..]);
        if (programSize < 56 || programAt + (ulong)(programSize * programCount) > (ulong)head.Length) return "its headers are cut short";
        if (sectionsAt + (ulong)sectionSize * (ulong)sectionCount > (ulong)length) return "the file is cut short";
        for (int i = 0; i < programCount; i++)
        {
            var entry = head.Slice((int)programAt + i * programSize, programSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(entry) != LoadableSegment) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(entry[0x08..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(entry[0x20..]);
            if (offset + size > (ulong)length) return "the file is cut short";
        }
        return null;
    }
}
