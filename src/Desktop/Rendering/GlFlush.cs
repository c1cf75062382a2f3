using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// OpenGL's glFlush, which Raylib does not wrap, taken from the system's OpenGL library (the one the
/// window's context comes from). Where none can be found, flushing does nothing: it only ever
/// hands work over sooner, it never changes what is drawn.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Entry = Find();

    /// <summary>Whether the entry point was found.</summary>
    public static bool Available => Entry != null;

    /// <summary>Sends everything issued so far to the GL to work on now.</summary>
    public static void Now()
    {
        if (Entry != null) Entry();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var entry))
                return (delegate* unmanaged<void>)entry;
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
    }
}
