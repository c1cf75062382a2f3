using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace BottleShoot.Desktop;

/// <summary>
/// The GPU copy of each texture, uploaded on first use and again whenever its version changes.
/// Our pixels run bottom row first, as OpenGL reads them, so they go up without flipping.
/// A texture nothing has drawn for ten seconds is released, so textures of unloaded scenes do not
/// pile up in video memory across restarts.
/// </summary>
public sealed unsafe class GpuTextureCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> stale = new();
    private int frame;

    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
        public int LastUsed;
    }

    /// <summary>A 1 × 1 white texture, for materials without one.</summary>
    public RlTexture White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The uploaded texture, or <see cref="White"/> for no texture or one that is not in memory.</summary>
    public RlTexture Get(Texture? texture)
    {
        if (texture is not Texture2D t) return White;
        if (!entries.TryGetValue(t, out var e))
        {
            e = new Entry { Gpu = Upload(t), Version = t.version, LastUsed = frame };
            ApplySampling(e, t);
            entries[t] = e;
            return e.Gpu;
        }
        e.LastUsed = frame;
        if (e.Version != t.version)
        {
            fixed (Color32* pixels = t.pixels) Raylib.UpdateTexture(e.Gpu, pixels);
            if (e.Gpu.Mipmaps > 1)
            {
                var gpu = e.Gpu;
                Raylib.GenTextureMipmaps(&gpu);
                e.Gpu = gpu;
            }
            e.Version = t.version;
        }
        if (e.Filter != t.filterMode || e.Wrap != t.wrapMode) ApplySampling(e, t);
        return e.Gpu;
    }

    /// <summary>Called once per drawn frame; now and then releases textures that went unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (texture, e) in entries)
            if (frame - e.LastUsed > ReleaseAfterFrames) stale.Add(texture);
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    private static RlTexture Upload(Texture2D t)
    {
        uint id;
        fixed (Color32* pixels = t.pixels)
            id = Rlgl.LoadTexture(pixels, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new RlTexture
        {
            Id = id,
            Width = t.width,
            Height = t.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (t.filterMode == FilterMode.Trilinear) Raylib.GenTextureMipmaps(&gpu);
        return gpu;
    }

    private static void ApplySampling(Entry e, Texture2D t)
    {
        e.Filter = t.filterMode;
        e.Wrap = t.wrapMode;
        Raylib.SetTextureFilter(e.Gpu, t.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when e.Gpu.Mipmaps > 1 => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(e.Gpu, t.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
