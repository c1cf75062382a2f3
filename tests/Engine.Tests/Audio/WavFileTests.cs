/*
 * Checks WavFile by writing a short file to a temporary path and reading its bytes back. The
 * samples go in through two Append calls, and the header's sizes must cover both.
 */
namespace BottleShoot.Engine.Tests;

public class WavFileTests
{
    [Fact]
    public void Writes_a_16_bit_stereo_file_whose_header_counts_the_samples()
    {
        string path = Path.Combine(Path.GetTempPath(), $"wav-{Guid.NewGuid():N}.wav");
        try
        {
            using (var wav = new WavFile(path))
            {
                wav.Append([0f, 1f, -1f, 0.5f]);
                wav.Append([2f, float.NaN]);
            }
            // The file is read after the using block has disposed the writer, when the header has
            // to hold its final sizes.
            var bytes = File.ReadAllBytes(path);
            // The header takes 44 bytes, and six samples of two bytes each make 12.
            Assert.Equal(44 + 12, bytes.Length);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(AudioMixer.SampleRate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
            // The RIFF size leaves out the first 8 bytes of the file, hence 36 and not 44.
            Assert.Equal(36 + 12, BitConverter.ToInt32(bytes, 4));
            short[] samples = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)).ToArray();
            // Full scale is 32767 both ways, 0.5 rounds up from 16383.5, 2 is clamped and NaN is
            // written as 0.
            Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
