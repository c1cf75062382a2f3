namespace BottleShoot.Game;

/// <summary>
/// The working buffers of one rendering thread, sized once for the longest render and reused by
/// every sound it renders, so building the catalogue allocates little beyond the samples it keeps.
/// A worker opens a scope with <see cref="Use"/> and the buffers go when the scope ends.
/// </summary>
internal sealed class SynthScratch
{
    // Longer than any render: the longest is an ambience bed with its events' overrun.
    public const float LongestSeconds = 30f;

    private const int StereoSlots = 2;

    [ThreadStatic]
    private static SynthScratch? current;

    private readonly StereoBuffer?[] stereo = new StereoBuffer?[StereoSlots];
    private float[]? mono;

    /// <summary>This thread's open scope; a render outside any scope gets buffers of its own that go with it.</summary>
    public static SynthScratch Current => current ?? new SynthScratch();

    /// <summary>
    /// Opens a scope on this thread, unless one is open already: every render until the outermost
    /// scope is disposed shares its buffers.
    /// </summary>
    public static Scope Use()
    {
        if (current is not null) return default;
        current = new SynthScratch();
        return new Scope(current);
    }

    /// <summary>Ends the scope that opened it; an inner, borrowing scope ends nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly SynthScratch? owned;

        internal Scope(SynthScratch owned) => this.owned = owned;

        public void Dispose()
        {
            if (owned is not null && ReferenceEquals(current, owned)) current = null;
        }
    }

    /// <summary>A silent stereo buffer of <paramref name="frames"/>; the next call for the same slot hands it out again.</summary>
    public StereoBuffer Stereo(int slot, int frames)
    {
        var b = stereo[slot];
        if (b is not null && b.TryReuse(frames)) return b;
        b = new StereoBuffer(Math.Max(frames, SoundMath.Frames(LongestSeconds)));
        b.TryReuse(frames);
        stereo[slot] = b;
        return b;
    }

    /// <summary>A silent mono buffer of at least <paramref name="frames"/>, for a reverb send.</summary>
    public float[] Mono(int frames)
    {
        if (mono is null || mono.Length < frames) mono = new float[Math.Max(frames, SoundMath.Frames(LongestSeconds))];
        else Array.Clear(mono, 0, frames);
        return mono;
    }
}
