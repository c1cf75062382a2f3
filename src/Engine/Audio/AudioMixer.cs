using System.Runtime.CompilerServices;

namespace BottleShoot.Engine;

/// <summary>
/// Mixes every playing clip into one stereo stream at <see cref="SampleRate"/>. The game starts and
/// stops voices through <see cref="AudioSource"/>; whoever owns the output (the audio device's
/// thread, the frame loop when there is no device, a test) pulls the mix with <see cref="Render"/>.
/// Both sides take the same lock, held only for the few microseconds of a command or a block.
/// A voice's gain follows its source's volume, its bus and the master bus, ramped over each block so
/// volume changes and stops never click; the sum passes through <see cref="PeakGuard"/>. Loops fade
/// in; a loop whose source goes with its scene fades out slowly, and if the next scene starts the
/// same clip looping it carries on from where it was instead of starting again.
/// Nothing here allocates once the mixer exists.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 48;

    // Render works in blocks of this many frames; gains ramp once per block.
    private const int BlockFrames = 256;

    // A stopped one-shot fades to silence over this many frames (about 6 ms) instead of cutting off.
    private const int StopFadeFrames = 256;

    // A stopped loop (the music at a level's end) fades over 0.3 s.
    internal const int LoopStopFadeFrames = SampleRate * 3 / 10;

    // A voice whose source let it go (its scene unloaded) fades over 0.4 s, so the next scene's
    // sound comes in over it rather than after a gap.
    internal const int ReleaseFadeFrames = SampleRate * 4 / 10;

    // A loop starts from silence over 25 ms: its first sample need not be zero.
    internal const int LoopFadeInFrames = SampleRate / 40;

    // Any other clip starts over about 2 ms: short enough to keep a shot's attack, long enough that
    // even a first sample at full scale rises by no more than a hundredth a sample, which does not click.
    internal const int StartRampFrames = 100;

    // A new voice's gain starts at its target (its envelope does the fading in), rather than ramping up over a block.
    private const float StartAtTarget = -1f;

    private readonly object gate = new();
    private readonly MixerVoice[] voices = new MixerVoice[MaxVoices];
    private readonly float[] block = new float[BlockFrames * 2];
    private readonly float[] buses = { 1f, 1f, 1f };
    private readonly ApplicationState app;
    private ulong rng;
    private long serial;
    private float masterGain = -1f;
    private long framesRendered;

    public AudioMixer(ApplicationState app, ulong seed = 0x5EED)
    {
        this.app = app;
        rng = seed;
        for (int i = 0; i < voices.Length; i++) voices[i] = new MixerVoice();
    }

    /// <summary>Frames rendered since the mixer was made.</summary>
    public long FramesRendered
    {
        get { lock (gate) return framesRendered; }
    }

    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (var v in voices) if (v.Active) n++;
                return n;
            }
        }
    }

    public float GetBusVolume(AudioBus bus) => Volatile.Read(ref buses[(int)bus]);

    /// <summary>Sets a player volume control, 0 to 1.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => Volatile.Write(ref buses[(int)bus], Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f));

    /// <summary>Starts <paramref name="clip"/> on <paramref name="source"/>. A play that is not a one-shot replaces the source's main voice.</summary>
    internal void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        lock (gate)
        {
            if (clip.maxInstances > 0 && Instances(clip) >= clip.maxInstances) return;
            bool loop = !oneShot && source.loop;
            // The clip it replaces gives way quickly, so a restarted loop is not heard twice.
            if (!oneShot) FadeOut(source, mainOnly: true, StopFadeFrames);
            if (loop && Adopt(source, clip, volumeScale)) return;
            var v = FreeVoice();
            v.source = source;
            v.clip = clip;
            v.data = null;
            v.position = 0;
            v.volumeScale = volumeScale;
            v.loop = loop;
            v.oneShot = oneShot;
            v.stopping = false;
            v.released = false;
            v.gain = StartAtTarget;
            v.envelope = 0f;
            v.envelopeStep = 1f / (loop ? LoopFadeInFrames : StartRampFrames);
            v.serial = ++serial;
            double jitter = clip.pitchVariation > 0f
                ? (SplitMix64.Next(ref rng) / (double)ulong.MaxValue * 2.0 - 1.0) * clip.pitchVariation
                : 0.0;
            v.step = Math.Max(0.01, source.pitch) * (1.0 + jitter);
            if (clip.isReady) Bind(v);
            else clip.MarkRequested();
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (gate) FadeOut(source, mainOnly: false, LoopStopFadeFrames);
    }

    /// <summary>The source is going (disabled, destroyed, its scene unloaded): its voices fade slowly and may be carried on.</summary>
    internal void Release(AudioSource source)
    {
        lock (gate)
            foreach (var v in voices)
                if (ReferenceEquals(v.source, source) && !v.stopping) Release(v);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (ReferenceEquals(v.source, source) && !v.stopping) return true;
            return false;
        }
    }

    /// <summary>
    /// Mixes the next <c>output.Length / 2</c> frames into <paramref name="output"/> (interleaved
    /// left, right), overwriting it. Safe to call from any one thread while the game runs on another.
    /// </summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            int frames = output.Length / 2;
            int done = 0;
            while (done < frames)
            {
                int n = Math.Min(BlockFrames, frames - done);
                MixBlock(output.Slice(done * 2, n * 2), n);
                done += n;
            }
            if ((output.Length & 1) == 1) output[^1] = 0f;
            framesRendered += frames;
        }
    }

    // The mixing loops run for every sample of the game's life: compiled fully optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixBlock(Span<float> output, int frames)
    {
        var mix = block.AsSpan(0, frames * 2);
        mix.Clear();
        float music = Volatile.Read(ref buses[(int)AudioBus.Music]);
        float effects = Volatile.Read(ref buses[(int)AudioBus.Effects]);
        foreach (var v in voices)
        {
            if (!v.Active) continue;
            if (v.data is null)
            {
                if (!v.clip!.isReady) continue;
                Bind(v);
            }
            var source = v.source!;
            // A source destroyed without being stopped lets its sound go.
            if (source.IsDestroyed && !v.stopping) Release(v);
            float target = Math.Clamp(source.volume, 0f, 1f) * v.volumeScale * (source.outputBus == AudioBus.Music ? music : effects);
            if (v.gain == StartAtTarget) v.gain = target;
            if (AddVoice(v, mix, frames, target)) v.Clear();
        }

        float master = Volatile.Read(ref buses[(int)AudioBus.Master]) * Math.Clamp(app.masterVolume, 0f, 1f);
        if (masterGain < 0f) masterGain = master;
        float g = masterGain, dg = (master - masterGain) / frames;
        for (int i = 0; i < frames; i++, g += dg)
        {
            output[2 * i] = PeakGuard.Apply(mix[2 * i] * g);
            output[2 * i + 1] = PeakGuard.Apply(mix[2 * i + 1] * g);
        }
        masterGain = master;
    }

    /// <summary>
    /// Adds up to <paramref name="frames"/> of the voice into the mix, its gain ramping to
    /// <paramref name="target"/> and its envelope moving on; true when a clip played once has ended
    /// or a fade-out has reached silence.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool AddVoice(MixerVoice v, Span<float> mix, int frames, float target)
    {
        var data = v.data!;
        int length = v.frames;
        bool stereo = v.channels == 2;
        double pos = v.position, step = v.step;
        // The samples are 16-bit: the gain carries the step from their scale to full scale at 1.
        const float toUnit = 1f / AudioClip.FullScale;
        float gain = v.gain * toUnit, dGain = (target - v.gain) / frames * toUnit;
        float envelope = v.envelope, dEnvelope = v.envelopeStep;
        bool ended = false;
        for (int i = 0; i < frames; i++, gain += dGain)
        {
            float g = gain;
            if (dEnvelope != 0f)
            {
                envelope += dEnvelope;
                if (envelope >= 1f)
                {
                    envelope = 1f;
                    dEnvelope = 0f;
                }
                else if (envelope <= 0f)
                {
                    envelope = 0f;
                    ended = true;
                    break;
                }
            }
            g *= envelope;
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length) i1 = v.loop ? 0 : i0;
            float l, r;
            if (stereo)
            {
                float a = data[2 * i0], b = data[2 * i1];
                l = a + (b - a) * frac;
                a = data[2 * i0 + 1];
                b = data[2 * i1 + 1];
                r = a + (b - a) * frac;
            }
            else
            {
                float a = data[i0], b = data[i1];
                l = r = a + (b - a) * frac;
            }
            mix[2 * i] += l * g;
            mix[2 * i + 1] += r * g;
            pos += step;
            if (pos >= length)
            {
                if (v.loop) pos -= length * Math.Floor(pos / length);
                else
                {
                    ended = true;
                    break;
                }
            }
        }
        v.position = pos;
        v.gain = target;
        v.envelope = envelope;
        v.envelopeStep = dEnvelope;
        return ended;
    }

    private void Bind(MixerVoice v)
    {
        var clip = v.clip!;
        v.data = clip.Take(clip.NextTake(ref rng));
        v.channels = clip.channels;
        v.frames = v.data.Length / clip.channels;
    }

    private int Instances(AudioClip clip)
    {
        int n = 0;
        foreach (var v in voices)
            if (v.clip == clip && !v.stopping) n++;
        return n;
    }

    /// <summary>Stops the source's voices: loops over <paramref name="loopFadeFrames"/>, clips played once over a few milliseconds.</summary>
    private void FadeOut(AudioSource source, bool mainOnly, int loopFadeFrames)
    {
        foreach (var v in voices)
            if (ReferenceEquals(v.source, source) && (!mainOnly || !v.oneShot) && !v.released && !v.stopping)
            {
                if (v.data is null) v.Clear();
                else v.FadeOut(v.loop ? loopFadeFrames : StopFadeFrames);
            }
    }

    private static void Release(MixerVoice v)
    {
        if (v.data is null)
        {
            v.Clear();
            return;
        }
        v.FadeOut(ReleaseFadeFrames);
        v.released = true;
    }

    /// <summary>A loop of <paramref name="clip"/> let go by another source and still fading goes on, on <paramref name="source"/>; false if there is none.</summary>
    private bool Adopt(AudioSource source, AudioClip clip, float volumeScale)
    {
        foreach (var v in voices)
        {
            if (!v.released || !v.loop || v.clip != clip) continue;
            v.source = source;
            v.volumeScale = volumeScale;
            v.serial = ++serial;
            v.FadeIn(LoopFadeInFrames);
            return true;
        }
        return false;
    }

    /// <summary>A free voice; when all are busy, the oldest fading one, else the oldest one-shot, else the oldest of all.</summary>
    private MixerVoice FreeVoice()
    {
        MixerVoice? fading = null, shot = null, any = null;
        foreach (var v in voices)
        {
            if (!v.Active) return v;
            if (v.stopping && (fading is null || v.serial < fading.serial)) fading = v;
            if (v.oneShot && (shot is null || v.serial < shot.serial)) shot = v;
            if (any is null || v.serial < any.serial) any = v;
        }
        var victim = fading ?? shot ?? any!;
        victim.Clear();
        return victim;
    }
}
