namespace BottleShoot.Game;

/// <summary>
/// Two channels of samples being rendered, with the finishing steps every sound goes through. The
/// arrays may be longer than <see cref="Length"/> when the buffer is a reused scratch buffer.
/// </summary>
internal sealed class StereoBuffer
{
    private const int ScratchSlots = 4;

    // Long renders reuse their working buffers, one set per rendering thread, rather than making the
    // collector sweep hundreds of megabytes while the game starts.
    [ThreadStatic]
    private static StereoBuffer?[]? scratch;

    public readonly float[] Left;
    public readonly float[] Right;

    public StereoBuffer(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
        Length = frames;
    }

    public int Length { get; private set; }

    /// <summary>
    /// A silent working buffer of <paramref name="frames"/> from this thread's slot
    /// <paramref name="slot"/>; it is handed out again by the next call for the same slot.
    /// </summary>
    public static StereoBuffer Scratch(int slot, int frames)
    {
        scratch ??= new StereoBuffer?[ScratchSlots];
        var b = scratch[slot];
        if (b is null || b.Left.Length < frames) scratch[slot] = b = new StereoBuffer(frames + frames / 8);
        b.Length = frames;
        Array.Clear(b.Left, 0, frames);
        Array.Clear(b.Right, 0, frames);
        return b;
    }

    /// <summary>Silences the buffer.</summary>
    public void Clear()
    {
        Array.Clear(Left, 0, Length);
        Array.Clear(Right, 0, Length);
    }

    public void Add(int frame, float left, float right)
    {
        if ((uint)frame >= (uint)Length) return;
        Left[frame] += left;
        Right[frame] += right;
    }

    public void AddPanned(int frame, float sample, float panLeft, float panRight) => Add(frame, sample * panLeft, sample * panRight);

    public void Mix(StereoBuffer other, float gain)
    {
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }

    public float Peak()
    {
        float p = 0f;
        for (int i = 0; i < Length; i++) p = MathF.Max(p, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return p;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float p = Peak();
        if (p > 1e-9f) Scale(peak / p);
    }

    /// <summary>
    /// Makes a seamless loop of a render that ran past its loop point: adds it into
    /// <paramref name="loop"/>, wrapping whatever rang on after the loop point back onto the start,
    /// as it would sound on the second time round.
    /// </summary>
    public void AddFoldedInto(StereoBuffer loop)
    {
        int n = loop.Length;
        for (int i = 0; i < Length; i++)
        {
            int j = i % n;
            loop.Left[j] += Left[i];
            loop.Right[j] += Right[i];
        }
    }

    /// <summary>
    /// Makes a seamless loop of a continuous render longer than <paramref name="loop"/> by
    /// cross-fading (at equal power) its overrun into its start, so the loop's first frame continues
    /// exactly where its last left off; the result is added into <paramref name="loop"/>.
    /// </summary>
    public void AddCrossfadedInto(StereoBuffer loop)
    {
        int loopFrames = loop.Length;
        int n = Math.Min(Length - loopFrames, loopFrames);
        for (int i = 0; i < loopFrames; i++)
        {
            float l = Left[i], r = Right[i];
            if (i < n)
            {
                float t = (i + 0.5f) / n;
                float fadeIn = MathF.Sin(t * MathF.PI / 2f), fadeOut = MathF.Cos(t * MathF.PI / 2f);
                l = l * fadeIn + Left[loopFrames + i] * fadeOut;
                r = r * fadeIn + Right[loopFrames + i] * fadeOut;
            }
            loop.Left[i] += l;
            loop.Right[i] += r;
        }
    }

    /// <summary>A few milliseconds of fade at both ends, so a one-shot starts and stops without a click.</summary>
    public void FadeEdges(int inFrames, int outFrames)
    {
        for (int i = 0; i < inFrames && i < Length; i++)
        {
            float g = i / (float)inFrames;
            Left[i] *= g;
            Right[i] *= g;
        }
        for (int i = 0; i < outFrames && i < Length; i++)
        {
            float g = i / (float)outFrames;
            Left[Length - 1 - i] *= g;
            Right[Length - 1 - i] *= g;
        }
    }

    /// <summary>Drops the near-silent end of a one-shot.</summary>
    public StereoBuffer TrimTail(float threshold)
    {
        int end = Length;
        while (end > 1 && MathF.Abs(Left[end - 1]) < threshold && MathF.Abs(Right[end - 1]) < threshold) end--;
        if (end == Length) return this;
        var trimmed = new StereoBuffer(end);
        Array.Copy(Left, trimmed.Left, end);
        Array.Copy(Right, trimmed.Right, end);
        return trimmed;
    }

    public float[] Interleaved()
    {
        var data = new float[Length * 2];
        for (int i = 0; i < Length; i++)
        {
            data[2 * i] = Left[i];
            data[2 * i + 1] = Right[i];
        }
        return data;
    }
}
