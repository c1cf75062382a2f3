using System.Runtime.InteropServices;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// OpenGL entry points that Raylib does not wrap. Raylib's own loader holds the pointers it fetched
/// for the window's context; where it does not expose them, the system's OpenGL library (or, on
/// Windows, the context's loader) is asked. Call once a context exists.
/// </summary>
public static unsafe class GlEntry
{
    private static readonly string[] SystemLibraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];

    /// <summary>The address of <paramref name="name"/> (such as "glBlitFramebuffer"), or 0 when there is none.</summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot))
        {
            nint loaded = *(nint*)slot;
            if (loaded != 0) return loaded;
        }
        foreach (var library in SystemLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, name, out var entry)) return entry;
            if (OperatingSystem.IsWindows() && NativeLibrary.TryGetExport(handle, "wglGetProcAddress", out var wgl))
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes)
                {
                    nint found = ((delegate* unmanaged<byte*, nint>)wgl)(p);
                    // wglGetProcAddress answers 1, 2, 3 or -1 for some missing names.
                    if (found is not (0 or 1 or 2 or 3 or -1)) return found;
                }
            }
        }
        return 0;
    }

    /// <summary>The GL_RENDERER string of the current context, or null when it cannot be read.</summary>
    public static string? Renderer()
    {
        const int GlRenderer = 0x1F01;
        nint entry = Find("glGetString");
        if (entry == 0) return null;
        var text = ((delegate* unmanaged<int, byte*>)entry)(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
