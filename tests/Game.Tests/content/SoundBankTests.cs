/*
 * Checks when the sound bank renders its clips and how much memory that takes. Playing a source
 * marks its clip as requested, which moves it ahead of the others; entries marked OnRequest stay
 * unrendered until that happens. The tests drive rendering one clip at a time, on background
 * threads, or all at once, and create a TestHost before the bank.
 */
namespace BottleShoot.Game.Tests;

public class SoundBankTests
{
    private static string[] BackgroundTracks => ["BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5"];

    /// <summary>
    /// Playing is what requests the clip; the bank itself is not told, so callers look for the
    /// effect in what it renders next.
    /// </summary>
    private static void PlayLooping(AudioClip clip)
    {
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.Play();
    }

    [Fact]
    public void A_sound_asked_for_before_it_exists_is_rendered_first_and_then_heard()
    {
        var host = new TestHost();
        using var bank = new SoundBank(SoundBank.DefaultSeed);
        var late = bank.Find("MainMenuBG")!;
        PlayLooping(late.Clip);
        Assert.True(late.Clip.isRequested);
        Assert.False(bank.Find("Click")!.Clip.isRequested);

        // The requested clip jumps the queue and gets order 0; Click, which nobody asked for,
        // follows with order 1.
        Assert.Same(late, bank.RenderNext());
        Assert.True(late.Clip.isReady);
        Assert.Equal(0, late.RenderOrder);
        var output = new float[2 * 4096];
        host.World.Audio.Render(output);
        Assert.Contains(output, x => x != 0f);
        Assert.Same(bank.Find("Click"), bank.RenderNext());
        Assert.Equal(1, bank.Find("Click")!.RenderOrder);
    }

    [Fact]
    public void The_background_threads_render_what_scenes_play_and_a_track_once_asked_for()
    {
        _ = new TestHost();
        using var bank = new SoundBank(SoundBank.DefaultSeed);
        bank.Start(threads: 2);
        Assert.True(bank.WaitUntilRendered(TimeSpan.FromMinutes(2)));
        Assert.All(bank.Entries, e => Assert.Equal(!e.OnRequest, e.Clip.isReady));
        Assert.Empty(bank.TakeFailures());

        var track = bank.Find("BG_Music4")!;
        PlayLooping(track.Clip);
        // A second wait covers the track requested since the first, while BG_Music1, never played,
        // stays unrendered.
        Assert.True(bank.WaitUntilRendered(TimeSpan.FromMinutes(2)));
        Assert.True(track.Clip.isReady);
        Assert.False(bank.Find("BG_Music1")!.Clip.isReady);
    }

    [Fact]
    public void Building_the_catalogue_renders_only_what_scenes_play_and_allocates_at_most_twice_what_it_keeps()
    {
        _ = new TestHost();
        using var bank = new SoundBank(SoundBank.DefaultSeed);
        var tracks = bank.Entries.Where(e => e.OnRequest).ToArray();
        Assert.Equal(BackgroundTracks, tracks.Select(e => e.Name));
        GC.Collect();
        // This counter only grows, so temporary buffers count even once collected: keeping 30 MB
        // allows 60 MB of allocations in total.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        bank.RenderAll();
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        long kept = bank.Entries.Sum(e => e.Clip.sampleBytes);
        Assert.True(allocated <= 2 * kept, $"allocated {allocated / 1e6:0.0} MB to keep {kept / 1e6:0.0} MB of samples");
        // Sixteen-bit samples of what scenes play: it held 66 MB as floats, 99 MB with the background tracks.
        Assert.InRange(kept, 20e6, 40e6);

        Assert.All(bank.Entries, e => Assert.Equal(!e.OnRequest, e.Clip.isReady));
        // Null means that nothing is waiting. Playing one track makes exactly one more render
        // available, then null returns.
        Assert.Null(bank.RenderNext());
        PlayLooping(tracks[2].Clip);
        Assert.Same(tracks[2], bank.RenderNext());
        Assert.Null(bank.RenderNext());
        // Waiting for the catalogue (as a recording does) waits for what scenes play, and no more.
        Assert.True(bank.WaitUntilRendered(TimeSpan.FromSeconds(30)));
        Assert.False(tracks[0].Clip.isReady);
    }
}
