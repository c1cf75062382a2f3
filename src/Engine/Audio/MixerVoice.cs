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

    /// <summary>Set by Stop: the voice no longer counts as playing and fades out over a few milliseconds.</summary>
    public bool stopping;

    /// <summary>Gain reached at the end of the last block; the next block ramps from here.</summary>
    public float gain;

    /// <summary>Start order, for choosing which voice to give up when all are busy.</summary>
    public long serial;

    public bool Active => source is not null;

    public void Clear()
    {
        source = null;
        clip = null;
        data = null;
        stopping = false;
        gain = 0f;
    }
}
