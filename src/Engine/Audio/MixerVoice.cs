namespace BottleShoot.Engine;

/// <summary>One clip being played for a source: where it is, how fast it moves and how loud it is now.</summary>
internal sealed class MixerVoice
{
    public AudioSource? source;
    public AudioClip? clip;
    public short[]? data;
    public int channels;
    public int frames;
    public double position;
    public double step;
    public float volumeScale;
    public bool loop;
    public bool oneShot;

    /// <summary>Set by a stop: the voice no longer counts as playing and fades out along its envelope.</summary>
    public bool stopping;

    /// <summary>
    /// Its source let it go without stopping it (disabled, destroyed, its scene unloaded): the voice
    /// fades slowly, and a loop of the same clip started meanwhile carries on from it.
    /// </summary>
    public bool released;

    /// <summary>Gain reached at the end of the last block; the next block ramps from here.</summary>
    public float gain;

    /// <summary>Fade-in and fade-out, 0 to 1, on top of the gain; moves by <see cref="envelopeStep"/> a frame.</summary>
    public float envelope = 1f;

    public float envelopeStep;

    /// <summary>Start order, for choosing which voice to give up when all are busy.</summary>
    public long serial;

    public bool Active => source is not null;

    /// <summary>Fades the voice out over <paramref name="fadeFrames"/> from wherever its envelope is.</summary>
    public void FadeOut(int fadeFrames)
    {
        stopping = true;
        envelopeStep = -Math.Max(envelope, 1e-6f) / fadeFrames;
    }

    /// <summary>Fades the voice up to full over <paramref name="fadeFrames"/> from wherever its envelope is.</summary>
    public void FadeIn(int fadeFrames)
    {
        stopping = false;
        released = false;
        envelopeStep = Math.Max(1f - envelope, 1e-6f) / fadeFrames;
    }

    public void Clear()
    {
        source = null;
        clip = null;
        data = null;
        stopping = false;
        released = false;
        gain = 0f;
        envelope = 1f;
        envelopeStep = 0f;
    }
}
