namespace BottleShoot.Game;

/// <summary>
/// Two channels of samples being rendered, with the finishing steps every sound goes through. The
/// arrays may be longer than <see cref="Length"/> when the buffer is a reused scratch buffer.
/// </summary>
internal sealed class StereoBuffer
{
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
    /// A silent working buffer of <paramref name="frames"/> from slot <paramref name="slot"/> of this
    /// thread's <see cref="SynthScratch"/>; it is handed out again by the next call for the same slot.
    /// </summary>
    public static StereoBuffer Scratch(int slot, int frames) => SynthScratch.Current.Stereo(slot, frames);

    /// <summary>Reuses the buffer for <paramref name="frames"/> of silence, if its arrays are long enough.</summary>
    internal bool TryReuse(int frames)
    {
        if (Left.Length < frames) return false;
        Length = frames;
        Array.Clear(Left, 0, frames);
        Array.Clear(Right, 0, frames);
        return true;
    }

    /// <summary>Shortens the buffer to its first <paramref name="frames"/>, keeping them.</summary>
    public void Truncate(int frames) => Length = Math.Clamp(frames, 0, Length);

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

    /// <summary>Drops the near-silent end of a one-shot, in place.</summary>
    public StereoBuffer TrimTail(float threshold)
    {
        int end = Length;
        while (end > 1 && MathF.Abs(Left[end - 1]) < threshold && MathF.Abs(Right[end - 1]) < threshold) end--;
        Truncate(end);
        return this;
    }

    /// <summary>
    /// Folds the overrun past <paramref name="loopFrames"/> back onto the start in place, as
    /// <see cref="AddFoldedInto"/> does, and keeps the loop.
    /// </summary>
    public void FoldInPlace(int loopFrames)
    {
        for (int i = loopFrames; i < Length; i++)
        {
            int j = i % loopFrames;
            Left[j] += Left[i];
            Right[j] += Right[i];
        }
        Truncate(loopFrames);
    }

    /// <summary>
    /// Cross-fades the overrun past <paramref name="loopFrames"/> into the start in place, as
    /// <see cref="AddCrossfadedInto"/> does, and keeps the loop.
    /// </summary>
    public void CrossfadeInPlace(int loopFrames)
    {
        int n = Math.Min(Length - loopFrames, loopFrames);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float fadeIn = MathF.Sin(t * MathF.PI / 2f), fadeOut = MathF.Cos(t * MathF.PI / 2f);
            Left[i] = Left[i] * fadeIn + Left[loopFrames + i] * fadeOut;
            Right[i] = Right[i] * fadeIn + Right[loopFrames + i] * fadeOut;
        }
        Truncate(loopFrames);
    }

    /// <summary>
    /// Takes out what lies below <paramref name="hz"/> (DC included) with a second-order high-pass.
    /// A loop is filtered as it sounds on repeat: the filter runs once through it to settle, so its
    /// end still joins its start.
    /// </summary>
    public void HighPass(float hz, bool loop)
    {
        var l = new Svf(hz, 0.7071f);
        var r = new Svf(hz, 0.7071f);
        if (loop)
            for (int i = 0; i < Length; i++)
            {
                l.Process(Left[i]);
                r.Process(Right[i]);
            }
        for (int i = 0; i < Length; i++)
        {
            Left[i] = l.HighPass(Left[i]);
            Right[i] = r.HighPass(Right[i]);
        }
    }

    /// <summary>The samples as interleaved 16-bit values, with a triangular dither of one step so quiet tails fade smoothly.</summary>
    public short[] ToPcm(ulong ditherSeed)
    {
        var n = new SynthNoise(ditherSeed);
        var data = new short[Length * 2];
        for (int i = 0; i < Length; i++)
        {
            data[2 * i] = AudioClip.ToPcm(Left[i] + (n.Unit() - n.Unit()) / AudioClip.FullScale);
            data[2 * i + 1] = AudioClip.ToPcm(Right[i] + (n.Unit() - n.Unit()) / AudioClip.FullScale);
        }
        return data;
    }
}
