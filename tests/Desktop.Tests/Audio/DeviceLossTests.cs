/*
 * Checks the fallback for an audio device that stops asking for sound, using a fake device whose
 * idle time the test sets by hand. DesktopAudio looks at that time after each game frame and, once
 * the device counts as lost, silences it and renders the mix itself.
 */
namespace BottleShoot.Desktop.Tests;

public class DeviceLossTests
{
    private sealed class FakeDevice : IAudioDevice
    {
        public double SecondsSinceLastFill { get; set; }

        public bool Silenced { get; private set; }

        public bool Disposed { get; private set; }

        public void Silence() => Silenced = true;

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void A_device_that_stops_asking_for_sound_hands_the_mix_to_the_frame_loop_with_one_warning()
    {
        var host = new TestHost();
        var mixer = host.World.Audio;
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        var device = new FakeDevice();
        try
        {
            using (var audio = new DesktopAudio(mixer, device))
            {
                audio.AfterFrame(1f / 60f);
                // A device that has just been filled does its own pulling, so the frame loop must
                // render nothing.
                Assert.Equal(0, mixer.FramesRendered);

                device.SecondsSinceLastFill = 1.5;
                audio.AfterFrame(1f / 60f);
                audio.AfterFrame(1f / 60f);
                Assert.True(device.Silenced);
                // Both late calls render a sixtieth of a second, so the call that detects the loss
                // already fills its own frame.
                Assert.Equal(2 * AudioMixer.SampleRate / 60, mixer.FramesRendered);
            }
            Assert.True(device.Disposed);
            Assert.Single(log.Lines, line => line.Contains("stopped taking sound", StringComparison.Ordinal));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }
}
