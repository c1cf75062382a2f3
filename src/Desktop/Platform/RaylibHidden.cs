using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Addresses of functions Raylib's library holds without exporting them (the GLFW built into it), read
/// from its symbol table (Linux). Where the library sits in memory is taken from an exported function and
/// confirmed on a second one before any address is handed out.
/// </summary>
public static class RaylibHidden
{
    private const string Anchor = "InitWindow";
    private const string Check = "CloseWindow";

    /// <summary>The addresses of <paramref name="names"/>, 0 for each the table lacks; null, with the reason, when none can be read.</summary>
    public static nint[]? Find(string[] names, out string problem)
    {
        problem = "";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out var anchor)
            || !NativeLibrary.TryGetExport(raylib, Check, out var check))
        {
            problem = "Raylib's library is not loaded";
            return null;
        }
        var path = ElfSymbols.MappedFileAt(anchor);
        var table = path is null ? null : ElfSymbols.Read(path, [Anchor, Check, .. names]);
        if (table is null || table.AddressOf(Check, Anchor, anchor) != check)
        {
            problem = "Raylib's library has no symbol table to find GLFW in";
            return null;
        }
        return Array.ConvertAll(names, name => table.AddressOf(name, Anchor, anchor));
    }
}
