namespace BottleShoot.Desktop;

/// <summary>
/// Decides when the part of the frame sent so far should be flushed to the GL. A software rasterizer
/// such as llvmpipe does not start drawing until a flush, and until then the CPU is busy only with
/// transforming and sorting the triangles; flushing every few tens of thousands of triangles lets it
/// shade one part while the next is being sent. Each flush has a cost of its own (the rasterizer
/// stores and reloads the tiles it touched), so the parts stay large. A hardware GPU takes the
/// flushes as early hand-overs.
/// </summary>
public sealed class FlushPacer
{
    public const int DefaultTrianglesPerFlush = 30000;

    private readonly int trianglesPerFlush;
    private int pending;

    public FlushPacer(int trianglesPerFlush = DefaultTrianglesPerFlush) => this.trianglesPerFlush = Math.Max(1, trianglesPerFlush);

    /// <summary>Counts a draw of <paramref name="triangles"/>; true when it is time to flush.</summary>
    public bool Add(int triangles)
    {
        pending += Math.Max(0, triangles);
        if (pending < trianglesPerFlush) return false;
        pending = 0;
        return true;
    }

    /// <summary>After a flush made for another reason: the count starts again.</summary>
    public void Flushed() => pending = 0;
}
