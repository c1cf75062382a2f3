using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Joysticks that GLFW sees but has no gamepad layout for, which Raylib therefore never offers as gamepads.
/// GLFW is built into Raylib's library without being exported; its joystick functions are found through the
/// library's symbol table (Linux), as <see cref="GlfwMouseButtons"/> finds its button callback.
/// </summary>
public static unsafe class GlfwJoysticks
{
    private const string Anchor = "InitWindow";
    private const string Check = "CloseWindow";
    private const string Present = "glfwJoystickPresent";
    private const string IsGamepad = "glfwJoystickIsGamepad";
    private const string Name = "glfwGetJoystickName";

    private static bool looked;
    private static delegate* unmanaged[Cdecl]<int, int> present;
    private static delegate* unmanaged[Cdecl]<int, int> isGamepad;
    private static delegate* unmanaged[Cdecl]<int, sbyte*> name;

    /// <summary>The name of the joystick in <paramref name="slot"/> if one is there without a gamepad layout; null otherwise or where this cannot be known.</summary>
    public static string? Unmapped(int slot)
    {
        if (!looked) Look();
        if (present == null || present(slot) == 0 || isGamepad(slot) != 0) return null;
        var text = name(slot);
        return text == null ? "" : new string(text);
    }

    private static void Look()
    {
        looked = true;
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out var anchor)
            || !NativeLibrary.TryGetExport(raylib, Check, out var check))
            return;
        var path = ElfSymbols.MappedFileAt(anchor);
        var table = path is null ? null : ElfSymbols.Read(path, [Anchor, Check, Present, IsGamepad, Name]);
        // The library's placement is confirmed on a second exported function before anything found is called.
        if (table is null || table.AddressOf(Check, Anchor, anchor) != check) return;
        nint p = table.AddressOf(Present, Anchor, anchor), g = table.AddressOf(IsGamepad, Anchor, anchor), n = table.AddressOf(Name, Anchor, anchor);
        if (p == 0 || g == 0 || n == 0) return;
        present = (delegate* unmanaged[Cdecl]<int, int>)p;
        isGamepad = (delegate* unmanaged[Cdecl]<int, int>)g;
        name = (delegate* unmanaged[Cdecl]<int, sbyte*>)n;
    }
}
