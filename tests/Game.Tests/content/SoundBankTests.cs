/*
 * Drives a SoundBank on real background threads and waits for clips with a one-minute limit, so a
 * clip that is never rendered fails instead of hanging. Playing a clip marks it as requested,
 * which decides what is rendered first and whether a background track is rendered at all.
 */
namespace BottleShoot.Game.Tests;

public class SoundBankTests
{
    [Fact]
    public void A_sound_asked_for_before_it_exists_is_rendered_first_and_then_heard()
    {
        var host = new TestHost();
        var bank = new SoundBank(SoundBank.DefaultSeed);
        var late = bank.Find("BG_Music5")!;
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = late.Clip;
        source.loop = true;
        source.Play();
        Assert.True(late.Clip.isRequested);
        Assert.False(bank.Find("Click")!.Clip.isRequested);

        // With one thread the clips are rendered one after another, so the order is predictable:
        // the requested track gets 0 and Click follows with 1.
        bank.Start(threads: 1);
        Assert.True(SpinWait.SpinUntil(() => late.Clip.isReady, TimeSpan.FromMinutes(1)));
        Assert.Equal(0, late.RenderOrder);
        var output = new float[2 * 4096];
        host.World.Audio.Render(output);
        Assert.Contains(output, x => x != 0f);
        Assert.True(SpinWait.SpinUntil(() => bank.Find("Click")!.Clip.isReady, TimeSpan.FromMinutes(1)));
        Assert.Equal(1, bank.Find("Click")!.RenderOrder);
    }

    [Fact]
    public void Background_tracks_wait_until_one_is_asked_for()
    {
        var host = new TestHost();
        var bank = new SoundBank(SoundBank.DefaultSeed);
        var tracks = bank.Entries.Where(e => e.OnRequest).ToArray();
        Assert.Equal(["BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5"], tracks.Select(e => e.Name));

        bank.Start(threads: 2);
        // Leaves the on-request tracks out of the condition, as they stay unrendered here and the
        // wait would run out.
        Assert.True(SpinWait.SpinUntil(() => bank.Entries.All(e => e.OnRequest || e.Clip.isReady), TimeSpan.FromMinutes(1)));
        Assert.All(tracks, t => Assert.False(t.Clip.isReady));

        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = tracks[2].Clip;
        source.Play();
        Assert.True(SpinWait.SpinUntil(() => tracks[2].Clip.isReady, TimeSpan.FromMinutes(1)));
        Assert.False(tracks[0].Clip.isReady);

        // Waiting for the whole bank also renders the tracks nobody asked for.
        Assert.True(bank.WaitUntilRendered(TimeSpan.FromMinutes(1)));
        Assert.All(tracks, t => Assert.True(t.Clip.isReady));
    }
}
