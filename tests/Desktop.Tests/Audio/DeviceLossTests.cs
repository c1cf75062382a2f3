namespace BottleShoot.Desktop.Tests;

public sealed class DeviceLossTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly long FrameSamples = AudioMixer.SampleRate / 60;

    private readonly TestHost host = new();
    private readonly MemoryLogSink log = new();

    public DeviceLossTests() => Debug.AddSink(log);

    public void Dispose() => Debug.RemoveSink(log);

    private AudioMixer Mixer => host.World.Audio;

    /// <summary>A device the test drives: it "asks for sound" when the test says so.</summary>
    private sealed class FakeDevice(string name) : IAudioDevice
    {
        public double SecondsSinceLastFill { get; set; }

        public long Fills { get; set; }

        public string Description => name;

        public double SecondsPerWakeUp { get; set; }

        public bool Disposed { get; private set; }

        public void Asks()
        {
            Fills++;
            SecondsSinceLastFill = 0;
        }

        public void Dispose() => Disposed = true;
    }

    private int Lines(string text) => log.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs <paramref name="frames"/> frames, the device asking for sound on each or staying silent.</summary>
    private static void Run(DesktopAudio audio, FakeDevice? device, int frames, bool asking)
    {
        for (int i = 0; i < frames; i++)
        {
            if (device is not null)
            {
                if (asking) device.Asks();
                else device.SecondsSinceLastFill += Frame;
            }
            audio.AfterFrame(Frame);
        }
    }

    [Fact]
    public void A_stall_hands_the_mix_to_the_frame_loop_and_the_device_takes_it_back_when_it_asks_again()
    {
        var device = new FakeDevice("fake");
        using (var audio = new DesktopAudio(Mixer, device))
        {
            Run(audio, device, 30, asking: true);
            Assert.Equal(0, Mixer.FramesRendered);
            Assert.False(audio.FrameLoopRenders);

            // 1.5 s without a request: after a quarter of a second the frame loop carries the mix.
            Run(audio, device, 90, asking: false);
            Assert.True(audio.FrameLoopRenders);
            long carried = Mixer.FramesRendered;
            Assert.InRange(carried, 70 * FrameSamples, 76 * FrameSamples);

            // The first request after it is heard at once: the frame loop stops on the same frame.
            Run(audio, device, 1, asking: true);
            Assert.False(audio.FrameLoopRenders);
            Run(audio, device, 60, asking: true);
            Assert.Equal(carried, Mixer.FramesRendered);

            // And again: a second stall is no different from the first.
            Run(audio, device, 60, asking: false);
            Assert.True(audio.FrameLoopRenders);
            Run(audio, device, 1, asking: true);
            Assert.False(audio.FrameLoopRenders);
        }
        Assert.True(device.Disposed);
        Assert.Equal(2, Lines("stopped taking sound"));
        Assert.Equal(2, Lines("taking sound again"));
    }

    [Fact]
    public void A_device_slow_to_start_plays_once_it_asks_and_is_not_reported_lost()
    {
        var device = new FakeDevice("slow");
        using var audio = new DesktopAudio(Mixer, device);
        // 1.6 s before the first request.
        Run(audio, device, 96, asking: false);
        Assert.True(audio.FrameLoopRenders);
        Run(audio, device, 1, asking: true);
        Assert.False(audio.FrameLoopRenders);
        Assert.Equal(0, Lines("stopped taking sound"));
        Assert.Equal(1, Lines("has not asked for sound yet"));
        Assert.Equal(1, Lines("started taking sound after 1.4 s"));
    }

    [Fact]
    public void A_device_that_takes_long_stretches_at_a_time_keeps_the_mix_between_its_requests()
    {
        // A device with a long buffer: it wakes every 0.6 s and takes 0.6 s of sound each time.
        var device = new FakeDevice("long buffer") { SecondsPerWakeUp = 0.6 };
        using var audio = new DesktopAudio(Mixer, device);
        for (int wakeUp = 0; wakeUp < 5; wakeUp++)
        {
            Run(audio, device, 1, asking: true);
            Run(audio, device, 35, asking: false);
            Assert.False(audio.FrameLoopRenders);
        }
        Assert.Equal(0, Mixer.FramesRendered);
        // Two and a half of its wake-ups without a request is a stall like any other.
        Run(audio, device, 60, asking: false);
        Assert.True(audio.FrameLoopRenders);
        Assert.Equal(1, Lines("stopped taking sound"));
    }

    [Fact]
    public void A_device_that_dies_is_opened_again_at_growing_intervals_until_one_plays()
    {
        var first = new FakeDevice("first");
        var opened = new List<FakeDevice?>();
        // The first two tries find no device, the third opens one, which asks for sound.
        var results = new Queue<FakeDevice?>([null, null, new FakeDevice("second")]);
        var tries = new List<double>();
        double clock = 0;
        IAudioDevice? Reopen()
        {
            tries.Add(clock);
            var next = results.Count > 0 ? results.Dequeue() : null;
            opened.Add(next);
            return next;
        }
        using (var audio = new DesktopAudio(Mixer, first, Reopen, runAside: action => action()))
        {
            Run(audio, first, 10, asking: true);
            for (int i = 0; i < 60 * 20 && tries.Count < 3; i++)
            {
                clock += Frame;
                first.SecondsSinceLastFill += Frame;
                audio.AfterFrame(Frame);
            }
            Assert.True(audio.FrameLoopRenders);
            Assert.True(first.Disposed);
            Assert.Equal(3, tries.Count);
            // A quarter second to notice, 2 s to the first try, then 4 s, then 8 s.
            Assert.InRange(tries[0], 2.2, 2.4);
            Assert.InRange(tries[1] - tries[0], 3.9, 4.1);
            Assert.InRange(tries[2] - tries[1], 7.9, 8.1);

            var second = opened[2]!;
            long before = Mixer.FramesRendered;
            Run(audio, second, 30, asking: true);
            Assert.False(audio.FrameLoopRenders);
            Assert.InRange(Mixer.FramesRendered - before, 0, FrameSamples);
        }
        Assert.Equal(1, Lines("stopped taking sound"));
        Assert.Equal(2, Lines("no audio device could be opened"));
        Assert.Equal(1, Lines("opened second again"));
        Assert.Equal(1, Lines("taking sound again"));
    }

    [Fact]
    public void A_device_that_opens_again_but_stays_silent_is_tried_again_and_a_failed_open_never_escapes()
    {
        var first = new FakeDevice("first");
        var again = new List<FakeDevice>();
        int calls = 0;
        IAudioDevice? Reopen()
        {
            if (++calls == 2) throw new InvalidOperationException("the sound server went away");
            var d = new FakeDevice("again");
            again.Add(d);
            return d;
        }
        using (var audio = new DesktopAudio(Mixer, first, Reopen, runAside: action => action()))
        {
            Run(audio, first, 5, asking: true);
            var current = first;
            for (int i = 0; i < 60 * 20; i++)
            {
                // Whatever is open never asks: a sink that never drains.
                if (again.Count > 0) current = again[^1];
                current.SecondsSinceLastFill += Frame;
                audio.AfterFrame(Frame);
            }
            Assert.True(audio.FrameLoopRenders);
            Assert.Equal(20 * AudioMixer.SampleRate, Mixer.FramesRendered, FrameSamples * 20);
        }
        Assert.True(calls >= 3);
        Assert.All(again, d => Assert.True(d.Disposed));
        Assert.Equal(1, Lines("failed (the sound server went away)"));
    }
}
