/*
 * Runs whole headless sessions that record their mix to a WAV file, then judges the samples read
 * back: loudness, faults around scene changes, and silence when muted. Each test goes through
 * Record, whose two callbacks reach the session before audio starts and after the run, while it is
 * still open.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AudioOutTests
{
    /// <summary>Runs the game headless with <paramref name="flags"/> and --audio-out, lets <paramref name="beforeClose"/> look at the session, and returns the recorded samples.</summary>
    private static short[] Record(string[] flags, Action<DesktopSession>? beforeClose = null, Action<DesktopSession>? onStart = null)
    {
        // The same folder serves as data directory and recording target, so a run starts with no
        // saved files and one recursive delete removes everything.
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-audio-").FullName;
        string wav = Path.Combine(folder, "mix.wav");
        try
        {
            var options = BottleShoot.Desktop.CommandLine.Parse([.. flags, "--headless", "--data-dir", folder, "--audio-out", wav]);
            using (var session = new DesktopSession(options))
            {
                onStart?.Invoke(session);
                session.StartAudio(window: false);
                session.LoadFirstScene();
                Assert.Equal(0, HeadlessRunner.Run(session));
                beforeClose?.Invoke(session);
            }
            // Read only after the using block has disposed the session, which ends the recording.
            // The samples are 16-bit and follow a 44-byte header, hence the offset and the
            // division by 2.
            var bytes = File.ReadAllBytes(wav);
            var samples = new short[(bytes.Length - 44) / 2];
            Buffer.BlockCopy(bytes, 44, samples, 0, samples.Length * 2);
            return samples;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_headless_level_records_its_music_and_ambience_at_a_sensible_level_without_clipping()
    {
        var samples = Record(["--world", "Forest", "--level", "3", "--seconds", "4", "--seed", "5"]);
        // Four seconds at two interleaved channels.
        Assert.Equal(4 * AudioMixer.SampleRate * 2, samples.Length);
        double sum = 0;
        int peak = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
            // Widened to int first, because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        // Decibels relative to full scale: an RMS of 3277 is a tenth of 32768 and gives -20 dB.
        // The accepted range is an RMS of roughly 823 to 5193.
        double rmsDb = 20 * Math.Log10(Math.Sqrt(sum / samples.Length) / 32768.0);
        Assert.InRange(rmsDb, -32.0, -16.0);
        Assert.InRange(peak, 1000, 32000);
    }

    public static TheoryData<string[]> RunsWithSceneChanges() => new()
    {
        { ["--autoplay", "--repeat", "2", "--seed", "4"] },
        { ["--autoplay", "--world", "Street", "--levels", "1-5", "--seed", "4"] },
    };

    [Theory]
    [MemberData(nameof(RunsWithSceneChanges))]
    public void Every_scene_change_of_a_recorded_run_goes_without_a_gap_or_a_click(string[] flags)
    {
        var changes = new List<(string scene, long frame)>();
        float[] mix;
        // A whole run through the menus: it starts as a fresh launch and leaves the process as one.
        FreshLaunch.Begin();
        try
        {
            // Subscribed before the first scene loads, so that one is listed too. The frames
            // rendered at that moment are the change's position in the recording.
            mix = MixFaults.FromPcm16(Record([.. flags, "--no-ads"], onStart: session =>
                session.World.Scenes.sceneLoaded += scene => changes.Add((scene.name, session.World.Audio.FramesRendered))));
        }
        finally
        {
            FreshLaunch.End();
            Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
        }
        // Too few changes would let the fault search pass with hardly anything examined.
        Assert.True(changes.Count >= 4, $"only {changes.Count} scene changes");

        var faults = new List<string>();
        // From before the old scene goes to after the new one has started its music and ambience (its
        // first frames): the change itself. Later on, a shot's own sharp attack is the game's sound, not a fault.
        int before = AudioMixer.SampleRate / 2, after = AudioMixer.SampleRate / 4;
        // The first entry is the opening load, with no earlier scene to change from.
        foreach (var (scene, frame) in changes.Skip(1))
        {
            // Positions are stereo frames, so the array index is twice the frame; the window is
            // clamped to the ends of the recording.
            int from = (int)Math.Max(0, frame - before), to = (int)Math.Min(mix.Length / 2, frame + after);
            foreach (var fault in MixFaults.Find(mix.AsSpan(2 * from, 2 * (to - from)), 2))
                faults.Add($"{fault.Kind} of {fault.Size:0.###} at {(from + fault.Frame - frame) / (double)AudioMixer.SampleRate:+0.000;-0.000} s into {scene}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Muting_from_the_command_line_records_silence_and_the_mixer_still_runs()
    {
        var samples = Record(["--world", "Forest", "--level", "3", "--frames", "60", "--mute"], session =>
        {
            // Sixty frames make one second of mix, and active voices show that the silence comes
            // from muting, not from having nothing to play.
            Assert.Equal(AudioMixer.SampleRate, session.World.Audio.FramesRendered);
            Assert.True(session.World.Audio.ActiveVoices >= 2);
        });
        Assert.All(samples, s => Assert.Equal(0, s));
    }
}
