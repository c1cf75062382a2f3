/*
 * Checks ElfSymbols against the real loader: it finds the mapped raylib file from one known
 * address, reads its symbol table, and places other functions relative to that anchor. Linux only.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop.Tests;

public class ElfSymbolsTests
{
    [LinuxFact]
    public void Functions_placed_through_Raylibs_symbol_table_sit_where_the_loader_put_its_exports()
    {
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib));
        Assert.True(NativeLibrary.TryGetExport(raylib, "InitWindow", out var anchor));
        Assert.True(NativeLibrary.TryGetExport(raylib, "DrawFPS", out var exported));

        string? path = ElfSymbols.MappedFileAt(anchor);
        Assert.NotNull(path);
        var table = ElfSymbols.Read(path, ["InitWindow", "DrawFPS", "glfwSetMouseButtonCallback", "NoSuchFunction"]);

        Assert.NotNull(table);
        // DrawFPS is placed from InitWindow's loaded address alone, so equality with the loader's
        // own answer proves the arithmetic.
        Assert.Equal(exported, table.AddressOf("DrawFPS", "InitWindow", anchor));
        Assert.NotEqual(0, table.AddressOf("glfwSetMouseButtonCallback", "InitWindow", anchor));
        Assert.Equal(0, table.AddressOf("NoSuchFunction", "InitWindow", anchor));
        // A managed assembly is not an ELF file, and Read answers null for it instead of throwing.
        Assert.Null(ElfSymbols.Read(typeof(ElfSymbolsTests).Assembly.Location, ["InitWindow"]));
    }
}
