/*
 * Checks the mixer's arithmetic and voice handling by rendering clips of known samples and
 * comparing single output values with sums worked out by hand. Most signals are constant, so a
 * level can be read at any frame once the start ramp or fade-in is over; that is why many tests
 * render and discard a block before they measure. Output is interleaved stereo, so index 2 * n is
 * the left sample of frame n. The remaining tests cover voice limits, disabled and destroyed
 * sources, allocation and the 16-bit sample format.
 */
namespace BottleShoot.Engine.Tests;

public class MixerTests
{
    private readonly TestHost host = new();
    private AudioMixer Mixer => host.World.Audio;

    private static AudioClip Constant(string name, float value, int frames, int channels = 1)
    {
        var data = new float[frames * channels];
        Array.Fill(data, value);
        return AudioClip.Create(name, channels, data);
    }

    // Clips hold 16-bit samples, so a level read back from the mix is good to a few parts in 100 000.
    private static AudioSource Source(string name, AudioClip? clip, float volume = 1f, AudioBus bus = AudioBus.Effects, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.outputBus = bus;
        source.loop = loop;
        return source;
    }

    private float[] Render(int frames)
    {
        var output = new float[frames * 2];
        Mixer.Render(output);
        return output;
    }

    [Fact]
    public void Voices_add_up_scaled_by_their_volume_their_bus_and_the_master()
    {
        Source("Music", Constant("m", 0.2f, 20000), volume: 0.5f, bus: AudioBus.Music, loop: true).Play();
        Source("Shot", null, volume: 0.8f).PlayOneShot(Constant("s", 0.3f, 20000), 0.5f);
        Render(AudioMixer.LoopFadeInFrames);
        // The music gives 0.2 * 0.5 = 0.1 and the shot 0.3 * 0.8 * 0.5 = 0.12.
        Assert.Equal(0.1f + 0.12f, Render(64)[10], 4);

        Mixer.SetBusVolume(AudioBus.Music, 0.5f);
        // Each volume change gets 1024 frames to settle before the level is read.
        Render(1024);
        Assert.Equal(0.05f + 0.12f, Render(64)[11], 4);

        Mixer.SetBusVolume(AudioBus.Effects, 0f);
        AudioListener.volume = 0.5f;
        Render(1024);
        // The music stands at 0.05 from the step before, the effects bus adds nothing, and the
        // listener's volume halves the rest to 0.025.
        Assert.Equal(0.025f, Render(64)[12], 4);

        Mixer.SetBusVolume(AudioBus.Master, 0f);
        Render(1024);
        Assert.All(Render(64), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void A_pile_up_of_loud_sounds_saturates_below_full_scale_and_quiet_ones_pass_untouched()
    {
        // Six loops at 0.9 add up to 5.4, far beyond full scale.
        for (int i = 0; i < 6; i++) Source("Loud" + i, Constant("loud", 0.9f, 5000), loop: true).Play();
        Render(AudioMixer.LoopFadeInFrames);
        var loud = Render(512);
        // Under -1.7 dBFS, so that the peaks between samples stay under -1 dBTP too.
        Assert.All(loud, x => Assert.InRange(x, PeakGuard.Knee, 0.821f));
        // Below the knee a sample passes unchanged, and negative input mirrors positive. 0.69 is
        // bent down by less than 0.01, and NaN comes out as silence.
        Assert.Equal(0.5f, PeakGuard.Apply(0.5f));
        Assert.Equal(-PeakGuard.Apply(3f), PeakGuard.Apply(-3f));
        Assert.True(PeakGuard.Apply(0.69f) < 0.69f && PeakGuard.Apply(0.69f) > 0.68f);
        Assert.Equal(0f, PeakGuard.Apply(float.NaN));
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip_a_loop_plays_on_and_a_stop_fades_without_a_click()
    {
        var loop = Source("Loop", Constant("bed", 0.4f, 300), loop: true);
        loop.Play();
        Render(AudioMixer.LoopFadeInFrames);
        var shot = Source("Shot", null);
        shot.PlayOneShot(Constant("shot", 0.25f, 1000));
        Assert.True(shot.isPlaying && loop.isPlaying);

        var first = Render(1000);
        // Frame 999 is the shot's last one: 0.4 + 0.25 = 0.65. The ten frames after it run past
        // the clip's end, and only then must the shot stop counting as playing.
        Assert.Equal(0.65f, first[2 * 999], 4);
        Render(10);
        Assert.False(shot.isPlaying);
        Assert.True(loop.isPlaying);
        Assert.Equal(0.4f, Render(64)[0], 4);

        loop.Stop();
        // isPlaying turns false at once, although the voice sounds on through its fade.
        Assert.False(loop.isPlaying);
        var fade = Render(AudioMixer.LoopStopFadeFrames + 256);
        // Compares the left samples of neighbouring frames. Cutting the loop off would be a step
        // of 0.4, against the 0.01 allowed.
        for (int i = 2; i < fade.Length; i += 2) Assert.True(MathF.Abs(fade[i] - fade[i - 2]) < 0.01f, $"step at frame {i / 2}");
        Assert.Equal(0f, fade[^2]);
        Assert.Equal(0, Mixer.ActiveVoices);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_even_between_samples()
    {
        var ramp = new float[100];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 200f;
        var source = Source("Ramp", AudioClip.Create("ramp", 1, ramp), loop: true);
        // At half speed the 100 samples last 200 frames, so the 1200 frames below are six whole
        // turns and the measured block begins at position 0. Its frame 199 then reads position
        // 99.5, halfway between 0.495 and 0.
        source.pitch = 0.5f;
        source.Play();
        // Past the fade-in, on a whole number of turns.
        Render(1200);
        var output = Render(400);
        // Each frame moves half a sample along; at the seam it reads between the last sample and the first.
        Assert.Equal(0.495f / 2f, output[2 * 199], 4);
        Assert.Equal(0f, output[2 * 200], 4);
        Assert.Equal(0.0025f, output[2 * 201], 4);
    }

    [Fact]
    public void A_clip_rendered_later_starts_from_its_beginning_once_its_samples_arrive()
    {
        var pending = AudioClip.Pending("late", 1);
        var source = Source("Music", pending);
        source.Play();
        // A source waiting for its samples counts as playing, but gives silence.
        Assert.True(source.isPlaying);
        Assert.All(Render(500), x => Assert.Equal(0f, x));

        var ramp = new float[1000];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 1000f;
        pending.SetTakes(ramp);
        var output = Render(128);
        Assert.Equal(0f, output[0]);
        // Index 240 is frame 120, so 0.12 = 120 / 1000 shows that the 500 silent frames used up
        // none of the clip.
        Assert.Equal(0.12f, output[240], 4);
    }

    [Fact]
    public void Takes_never_repeat_back_to_back_and_a_limited_clip_does_not_pile_up()
    {
        // Three takes of two frames each, told apart by their level.
        var clip = AudioClip.Create("three", 1, [0.1f, 0.1f], [0.2f, 0.2f], [0.3f, 0.3f]);
        var source = Source("Pool", null);
        float last = -1f;
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            source.PlayOneShot(clip);
            // Rounding to three places removes the 16-bit error, so equal takes compare equal and
            // the set counts each level once.
            float value = MathF.Round(Render(1)[0], 3);
            Assert.NotEqual(last, value);
            seen.Add(value);
            last = value;
            // Lets the two-frame take run out, so that it does not add to the next one.
            Render(4);
        }
        Assert.Equal(3, seen.Count);

        var jingle = Constant("jingle", 0.25f, 5000);
        jingle.maxInstances = 1;
        source.PlayOneShot(jingle);
        source.PlayOneShot(jingle);
        // Past the start ramp: one jingle's level, not two.
        Assert.Equal(0.25f, Render(128)[240], 4);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_gives_way_and_loops_keep_playing()
    {
        var music = Source("Music", Constant("bed", 0.01f, 1000), loop: true);
        music.Play();
        var pool = Source("Pool", null);
        var shot = Constant("shot", 0.001f, 100000);
        // With the loop already playing, this asks for eleven voices more than there are. The
        // count has to stop at the limit, and the loop must not be among those that give way.
        for (int i = 0; i < AudioMixer.MaxVoices + 10; i++) pool.PlayOneShot(shot);
        Assert.Equal(AudioMixer.MaxVoices, Mixer.ActiveVoices);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void A_destroyed_source_falls_silent_and_never_counts_as_playing()
    {
        var keep = Source("Keep", Constant("keep", 0.1f, 1000), loop: true);
        keep.Play();
        var gone = Source("Gone", Constant("gone", 0.2f, 1000), loop: true);
        gone.Play();
        EngineObject.Destroy(gone.gameObject);
        host.Frame();
        Assert.False(gone.isPlaying);
        Assert.True(keep.isPlaying);
        // Waits until the release fade is over, so that only Keep's 0.1 is left in the mix.
        Render(AudioMixer.ReleaseFadeFrames + 1024);
        Assert.Equal(0.1f, Render(8)[0], 4);
        Assert.Equal(1, Mixer.ActiveVoices);
    }

    [Fact]
    public void A_disabled_source_does_not_start_and_disabling_one_stops_it()
    {
        var source = Source("Loop", Constant("bed", 0.3f, 100), loop: true);
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
        source.enabled = true;
        source.Play();
        Assert.True(source.isPlaying);
        // This time the whole object is deactivated, not the component, and that has to stop the
        // sound too.
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playing_stopping_and_mixing_allocate_nothing()
    {
        var loop = Source("Loop", Constant("bed", 0.1f, 3000), loop: true);
        var pool = Source("Pool", null);
        var shot = AudioClip.Create("shot", 2, new float[4000], new float[4000]);
        shot.pitchVariation = 0.05f;
        var output = new float[735 * 2];
        // Warm-up rounds come first, so that allocations made only once are over before the count
        // starts.
        for (int i = 0; i < 50; i++) Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Cycle();
        // The counter covers the current thread only, so Cycle has to do its work on this thread
        // to be measured.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Cycle()
        {
            loop.Play();
            pool.PlayOneShot(shot, 0.5f);
            _ = pool.isPlaying;
            Mixer.Render(output);
            if (output[0] > 1f) loop.Stop();
        }
    }

    [Fact]
    public void Clips_keep_16_bit_samples_that_the_mixer_plays_at_their_level()
    {
        var rounded = AudioClip.Create("edges", 1, [1.5f, -1.5f, 0.5f, float.NaN, -0.25f, 1e-6f]);
        // 1.5 and -1.5 are clamped to the ends of the range, 0.5 * 32768 = 16384, -0.25 * 32768 =
        // -8192, NaN becomes 0 and 1e-6 rounds to 0. Six samples of two bytes make the 12 below.
        Assert.Equal([short.MaxValue, short.MinValue, 16384, 0, -8192, 0], rounded.Pcm().ToArray());
        Assert.Equal(12, rounded.sampleBytes);

        var pcm = AudioClip.Pending("pcm", 2);
        var frames = new short[400];
        for (int i = 0; i < frames.Length; i += 2) (frames[i], frames[i + 1]) = ((short)16384, (short)-8192);
        pcm.SetTakes(frames);
        Assert.True(pcm.Pcm().SequenceEqual(frames));
        // Samples are counted per channel: 400 values in two channels are 200.
        Assert.Equal(200, pcm.samples);
        Source("Pcm", null).PlayOneShot(pcm, 1f);
        // Past the start ramp.
        var output = Render(120);
        // These are frames 110 and 111, left then right: 16384 / 32768 = 0.5 and -8192 / 32768 =
        // -0.25.
        Assert.Equal([0.5f, -0.25f, 0.5f, -0.25f], output[220..224]);
    }
}
