/*
 * Checks that sound sent through the device stream's volume and pan comes out as loud as the
 * recorded WAV. One test pins the pan law to known gains; the other applies that law to a rendered
 * tone and compares it with the file sample by sample.
 */
namespace BottleShoot.Desktop.Tests;

public class StreamLevelTests
{
    /// <summary>
    /// Pan 1 is fully left and 0 fully right, the centre gives 0.6875 on both sides, and 2 is held
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6875f, 0.6875f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(2f, 1f, 0f)]
    public void The_device_mixes_a_stream_with_the_pan_law_it_is_known_for(float pan, float left, float right)
    {
        var (l, r) = StreamPanLaw.Gain(1f, pan);
        Assert.Equal(left, l, 5);
        Assert.Equal(right, r, 5);
    }

    [Fact]
    public void The_device_plays_the_mix_at_the_level_the_recording_holds_it()
    {
        var host = new TestHost();
        var tone = new float[AudioMixer.SampleRate / 10];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.6f * MathF.Sin(i * 0.05f);
        var source = new GameObject("Tone").AddComponent<AudioSource>();
        source.PlayOneShot(AudioClip.Create("tone", 1, tone));
        var mix = new float[2 * tone.Length];
        host.World.Audio.Render(mix);

        string path = Path.Combine(Path.GetTempPath(), $"level-{Guid.NewGuid():N}.wav");
        try
        {
            using (var wav = new WavFile(path)) wav.Append(mix);
            var bytes = File.ReadAllBytes(path);
            var (left, right) = StreamPanLaw.Gain(DeviceStream.StreamVolume, DeviceStream.StreamPan);
            int louder = 0;
            for (int i = 0; i < mix.Length; i++)
            {
                short recorded = BitConverter.ToInt16(bytes, 44 + 2 * i);
                // Even indices are left and odd ones right; the allowed difference of one step
                // covers rounding.
                short played = WavFile.ToPcm16(mix[i] * (i % 2 == 0 ? left : right));
                Assert.InRange(played - recorded, -1, 1);
                if (Math.Abs(recorded) > 1000) louder++;
            }
            // Silence would match at any gain, so over a quarter of the samples must be clearly
            // audible.
            Assert.True(louder > mix.Length / 4, "the tone is there to compare");
        }
        finally
        {
            File.Delete(path);
        }
    }
}
