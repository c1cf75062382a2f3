namespace BottleShoot.Desktop;

/// <summary>
/// OpenGL's glFlush, which Raylib does not wrap. Where it cannot be found, flushing does nothing: it
/// only ever hands work over sooner, it never changes what is drawn.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Entry = (delegate* unmanaged<void>)GlEntry.Find("glFlush");

    /// <summary>Whether the entry point was found.</summary>
    public static bool Available => Entry != null;

    /// <summary>Sends everything issued so far to the GL to work on now.</summary>
    public static void Now()
    {
        if (Entry != null) Entry();
    }
}
