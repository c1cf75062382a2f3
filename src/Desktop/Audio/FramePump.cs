namespace BottleShoot.Desktop;

/// <summary>
/// Drives the mixer from the frame loop when no audio device takes its output: each frame renders
/// as much sound as the frame lasted, so voices run their course and a recording keeps time with the
/// game. Renders into one buffer made up front.
/// </summary>
public sealed class FramePump
{
    private const int ChunkFrames = 2048;

    private readonly AudioMixer mixer;
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private double owed;

    public FramePump(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>Renders <paramref name="seconds"/> of the mix, handing each piece to <paramref name="sink"/> if there is one.</summary>
    public void Advance(float seconds, WavFile? sink)
    {
        owed += Math.Max(0f, seconds) * AudioMixer.SampleRate;
        int frames = (int)owed;
        owed -= frames;
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            var part = chunk.AsSpan(0, n * 2);
            mixer.Render(part);
            sink?.Append(part);
            frames -= n;
        }
    }
}
