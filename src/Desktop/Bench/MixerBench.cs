using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>
/// The cost of the mix: tops the running scene up to <see cref="Voices"/> playing voices (every
/// rendered catalogue sound that may repeat, looping, half of them pitched up a little) and times the
/// mixer rendering <see cref="AudioSeconds"/> of sound in 10 ms blocks, as the audio device asks.
/// </summary>
public static class MixerBench
{
    public const int Voices = 32;
    public const int AudioSeconds = 20;
    private const int BlockFrames = AudioMixer.SampleRate / 100;

    /// <summary>Milliseconds of the main thread's time per second of audio, with the voices that were playing.</summary>
    public static (int voices, double msPerAudioSecond) Run(World world)
    {
        var mixer = world.Audio;
        var clips = new List<AudioClip>();
        foreach (var entry in SoundBank.Shared.Entries)
            if (entry.Clip.maxInstances == 0 && entry.Clip.isReady) clips.Add(entry.Clip);
        var holder = new GameObject("MixerBench");
        for (int i = 0; mixer.ActiveVoices < Voices && i < Voices * 2; i++)
        {
            var source = holder.AddComponent<AudioSource>();
            source.clip = clips[i % clips.Count];
            source.loop = true;
            source.volume = 0.05f;
            source.pitch = i % 2 == 0 ? 1f : 1.03f;
            source.Play();
        }

        var block = new float[BlockFrames * 2];
        for (int i = 0; i < 100; i++) mixer.Render(block);
        int blocks = AudioSeconds * AudioMixer.SampleRate / BlockFrames;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < blocks; i++) mixer.Render(block);
        watch.Stop();
        int voices = mixer.ActiveVoices;
        EngineObject.Destroy(holder);
        return (voices, watch.Elapsed.TotalMilliseconds / AudioSeconds);
    }
}
