namespace BottleShoot.Game;

/// <summary>
/// The synthesizer's own random numbers (xorshift64*): every sound is a pure function of its seed,
/// whatever the game's randomness or the thread that renders it.
/// </summary>
internal struct SynthNoise
{
    private ulong state;

    public SynthNoise(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed * 0x9E3779B97F4A7C15UL | 1UL;

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Signed() => Unit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Unit();

    public int Below(int count) => (int)((NextBits() >> 33) % (ulong)count);

    public bool Chance(float p) => Unit() < p;

    /// <summary>A seed for a sub-generator, so one part can change without shifting the others' numbers.</summary>
    public ulong Fork() => NextBits();
}
