/*
 * Plays single bass and lead notes into a buffer, interleaves its two channels and searches the
 * result for faults.
 */
namespace BottleShoot.Game.Tests;

/// <summary>A note of any length starts and ends without a click: no step the waveform does not explain.</summary>
public class VoiceEnvelopeTests
{
    public static TheoryData<string, float> Notes() => new()
    {
        { "bass", 0.1f },
        { "bass", 0.25f },
        { "round bass", 0.25f },
        { "lead", 0.12f },
        { "lead", 0.4f },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void A_note_ends_without_a_step(string voice, float seconds)
    {
        // The extra 0.3 seconds leave room after the note's nominal length, so that its ending is
        // in the searched samples.
        var b = new StereoBuffer(SoundMath.Frames(seconds + 0.3));
        switch (voice)
        {
            case "bass": Voices.Bass(b, 100, 40, seconds, 0.8f, 0.4f); break;
            case "round bass": Voices.Bass(b, 100, 40, seconds, 0.8f, 0f); break;
            default: Voices.Lead(b, 100, 64, seconds, 0.8f, 0f); break;
        }
        var data = new float[b.Length * 2];
        for (int i = 0; i < b.Length; i++)
        {
            data[2 * i] = b.Left[i];
            data[2 * i + 1] = b.Right[i];
        }
        // A silent buffer would have no faults either, so the note must first be shown to sound.
        Assert.Contains(data, x => MathF.Abs(x) > 0.1f);
        Assert.Empty(MixFaults.Find(data, 2));
    }
}
