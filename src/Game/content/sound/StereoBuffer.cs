namespace BottleShoot.Game;

/// <summary>Two channels of samples being rendered, with the finishing steps every sound goes through.</summary>
internal sealed class StereoBuffer
{
    public readonly float[] Left;
    public readonly float[] Right;

    public StereoBuffer(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public int Length => Left.Length;

    public void Add(int frame, float left, float right)
    {
        if ((uint)frame >= (uint)Left.Length) return;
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
    /// Turns a render that ran past its loop point into a seamless loop of <paramref name="loopFrames"/>:
    /// whatever rang on after the loop point is added back onto its start, as it would sound on the
    /// second time round.
    /// </summary>
    public StereoBuffer FoldLoop(int loopFrames)
    {
        var loop = new StereoBuffer(loopFrames);
        for (int i = 0; i < Length; i++)
        {
            int j = i % loopFrames;
            loop.Left[j] += Left[i];
            loop.Right[j] += Right[i];
        }
        return loop;
    }

    /// <summary>
    /// Turns a continuous render of <paramref name="loopFrames"/> + <paramref name="fadeFrames"/> into
    /// a seamless loop by cross-fading (at equal power) its overrun into its start: the loop's first
    /// frame continues exactly where its last left off.
    /// </summary>
    public StereoBuffer CrossfadeLoop(int loopFrames, int fadeFrames)
    {
        var loop = new StereoBuffer(loopFrames);
        Array.Copy(Left, loop.Left, loopFrames);
        Array.Copy(Right, loop.Right, loopFrames);
        int n = Math.Min(fadeFrames, Length - loopFrames);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float fadeIn = MathF.Sin(t * MathF.PI / 2f), fadeOut = MathF.Cos(t * MathF.PI / 2f);
            loop.Left[i] = Left[i] * fadeIn + Left[loopFrames + i] * fadeOut;
            loop.Right[i] = Right[i] * fadeIn + Right[loopFrames + i] * fadeOut;
        }
        return loop;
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
