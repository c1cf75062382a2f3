/*
 * Renders the mixer's stereo output in blocks and checks that sounds start, stop and pass from
 * scene to scene without clicks, with MixFaults.Find as the judge. Tests create sources in the
 * TestHost's world, play, stop or destroy them, and call Render to move the mixer on; a Destroy is
 * followed by host.Frame() before the next render. Where a click could fall between two blocks,
 * the blocks are joined before the check.
 */
namespace BottleShoot.Engine.Tests;

public class MixerFadeTests
{
    private readonly TestHost host = new();
    private AudioMixer Mixer => host.World.Audio;

    // A clip whose every sample differs, so where it carries on from can be read off the output.
    private static AudioClip Tone(string name, double hz = 220, float amplitude = 0.3f, int frames = AudioMixer.SampleRate)
    {
        var data = new float[frames];
        // The phase of 1 radian puts the first sample at amplitude * sin(1), about 0.25 for 0.3,
        // so a start without a fade would jump. At the default length of one second, a whole
        // number of hertz makes whole turns, so the loop's own seam is smooth.
        for (int i = 0; i < frames; i++) data[i] = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / AudioMixer.SampleRate + 1.0);
        return AudioClip.Create(name, 1, data);
    }

    private static AudioSource Loop(string name, AudioClip clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.outputBus = AudioBus.Music;
        return source;
    }

    /// <summary>
    /// Two floats per frame, left then right. Each call carries on from where the last one ended.
    /// </summary>
    private float[] Render(int frames)
    {
        var output = new float[frames * 2];
        Mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Walks back over the left samples and gives the frame of the last one that is not zero, or -1
    /// when they all are.
    /// </summary>
    private static int LastSounding(float[] stereo)
    {
        for (int i = stereo.Length - 2; i >= 0; i -= 2)
            if (stereo[i] != 0f) return i / 2;
        return -1;
    }

    [Fact]
    public void A_loop_starting_at_a_non_zero_sample_fades_in_over_at_least_20_ms()
    {
        Loop("Music", Tone("music")).Play();
        var output = Render(AudioMixer.SampleRate / 10);
        Assert.Empty(MixFaults.Find(output, 2));
        Assert.True(MathF.Abs(output[0]) < 0.001f);
        // Not yet at full level 20 ms in: the peak of the first 20 ms stays under the tone's.
        float early = 0f;
        for (int i = 0; i < AudioMixer.SampleRate / 50 * 2; i++) early = MathF.Max(early, MathF.Abs(output[i]));
        // The lower bound shows that the fade has begun, the upper one that it is not over: at
        // full level the peak would be 0.3.
        Assert.InRange(early, 0.05f, 0.29f);
    }

    [Fact]
    public void A_clip_played_once_that_starts_far_from_zero_starts_without_a_click_and_keeps_its_attack()
    {
        var shot = new GameObject("Gun").AddComponent<AudioSource>();
        // Silent frames go in front, so that the check also sees the step from silence into the
        // first sample.
        var silence = Render(100);
        shot.PlayOneShot(Tone("blast", hz: 90, amplitude: 0.6f, frames: 4000));
        var output = Render(4000);
        Assert.Empty(MixFaults.Find([.. silence, .. output], 2));
        // At full level within 3 ms.
        float expected = 0.6f * (float)Math.Sin(2 * Math.PI * 90 * 132 / AudioMixer.SampleRate + 1.0);
        Assert.Equal(expected, output[2 * 132], 3);
    }

    [Fact]
    public void A_scene_going_lets_its_sound_fade_over_a_few_tenths_of_a_second()
    {
        var music = Loop("Music", Tone("music"));
        music.Play();
        Render(4096);
        EngineObject.Destroy(music.gameObject);
        host.Frame();
        Assert.False(music.isPlaying);
        var tail = Render(AudioMixer.SampleRate);
        Assert.Empty(MixFaults.Find(tail, 2));
        Assert.InRange(LastSounding(tail) / (double)AudioMixer.SampleRate, 0.3, 0.5);
        Assert.Equal(0, Mixer.ActiveVoices);
    }

    [Fact]
    public void Stopping_a_loop_fades_it_over_0_3_s_and_playing_it_again_starts_it_afresh()
    {
        var clip = Tone("music");
        var music = Loop("Music", clip);
        music.Play();
        Render(4096);
        music.Stop();
        var tail = Render(AudioMixer.SampleRate);
        Assert.Empty(MixFaults.Find(tail, 2));
        // The range is in seconds: the last sounding frame divided by the sample rate.
        Assert.InRange(LastSounding(tail) / (double)AudioMixer.SampleRate, 0.28, 0.5);

        music.Play();
        var again = Render(8);
        Assert.True(MathF.Abs(again[0]) < 0.001f, "a stopped loop starts again from silence");
    }

    [Fact]
    public void The_next_scene_playing_the_same_loop_carries_it_on_without_a_break()
    {
        var clip = Tone("ambience");
        var old = Loop("Ambience", clip);
        old.Play();
        var before = Render(4096);
        EngineObject.Destroy(old.gameObject);
        host.Frame();
        // 735 frames are far fewer than the fade takes, so the old voice is still sounding when
        // the next source plays the same clip.
        var between = Render(735);
        var next = Loop("Ambience", clip);
        next.Play();
        Assert.True(next.isPlaying);
        var after = Render(AudioMixer.SampleRate / 2);

        float[] all = [.. before, .. between, .. after];
        Assert.Empty(MixFaults.Find(all, 2));
        // One voice, not two, means that the new source took over the fading voice.
        Assert.Equal(1, Mixer.ActiveVoices);
        // Still the same voice, in the same place: at full level the output is the clip, 4096 + 735 + n frames in.
        int n = after.Length / 2 - 1;
        // n is the last frame rendered. The loop has not wrapped by then, since 4096 + 735 frames
        // and half a second come to less than the one-second clip, so the index needs no modulo.
        float expected = clip.Samples()[4096 + 735 + n];
        Assert.Equal(expected, after[2 * n], 4);
    }

    [Fact]
    public void A_different_loop_in_the_next_scene_comes_in_over_the_old_one_fading()
    {
        var old = Loop("Music", Tone("menu music", 220));
        old.Play();
        var before = Render(4096);
        EngineObject.Destroy(old.gameObject);
        host.Frame();
        var between = Render(735);
        Loop("Music", Tone("level music", 330)).Play();
        var after = Render(AudioMixer.SampleRate);
        float[] all = [.. before, .. between, .. after];
        Assert.Empty(MixFaults.Find(all, 2));
        // The two loops overlap at first; after a whole second only the new one is left.
        Assert.Equal(1, Mixer.ActiveVoices);
    }
}
