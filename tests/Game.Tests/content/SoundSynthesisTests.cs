/*
 * Renders the sound catalogue once and checks what it holds, how loud it is and how well it
 * repeats. RenderedBank is the class fixture: it starts a SoundBank on the default seed, waits for
 * the rendering to end and hands the finished bank to the test class, so the tests share one set
 * of clips and only read from it. The level and seam tests walk the raw samples, while the seed
 * test renders extra takes of its own through RenderTakes. The last test ties gun styles to their
 * shots.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The whole catalogue, rendered once for the tests that listen to it.</summary>
public sealed class RenderedBank
{
    public SoundBank Bank { get; } = new(SoundBank.DefaultSeed);

    public RenderedBank()
    {
        // Start returns before the clips are ready, so the fixture waits up to two minutes here; a
        // timeout or a recorded failure throws and no test of the class runs on a half-filled
        // bank.
        Bank.Start();
        Assert.True(Bank.WaitUntilRendered(TimeSpan.FromMinutes(2)));
        Assert.Empty(Bank.TakeFailures());
    }
}

public class SoundSynthesisTests : IClassFixture<RenderedBank>
{
    private readonly SoundBank bank;

    public SoundSynthesisTests(RenderedBank rendered) => bank = rendered.Bank;

    /// <summary>
    /// Turns an amplitude into decibels relative to 1: 0.5 gives about -6 dB. The floor of 1e-12
    /// makes silence -240 dB instead of minus infinity.
    /// </summary>
    private static float Db(double x) => (float)(20 * Math.Log10(Math.Max(1e-12, x)));

    [Fact]
    public void The_catalogue_holds_every_name_the_game_asks_for()
    {
        Assert.Equal(["Click", "Shoot", "BottleBreakSound", "Coin", "GameOver", "LevelFinish", "GameEnd"], bank.OneShotNames);
        string[] loops =
        [
            "ForestLevelBG", "ForestLevel_AmbientNoise", "StreetLevelBG", "StreetLevel_AmbientNoise", "AirportLevelBG",
            "AirportLevel_AmbientNoise", "MainMenuBG", "BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5",
        ];
        Assert.Equal(loops, bank.LoopNames);
        // The expected kind follows from the name: a loop with "Ambient" in it must be Ambience,
        // the others Music.
        Assert.All(loops, name => Assert.Equal(name.Contains("Ambient") ? SoundKind.Ambience : SoundKind.Music, bank.Find(name)!.Kind));
    }

    [Fact]
    public void Every_sound_is_heard_never_clips_and_sits_at_its_kind_of_level()
    {
        foreach (var entry in bank.Entries)
        {
            for (int t = 0; t < entry.Clip.takeCount; t++)
            {
                var data = entry.Clip.Samples(t).ToArray();
                double sum = 0, peak = 0;
                foreach (float x in data)
                {
                    sum += x * x;
                    peak = Math.Max(peak, Math.Abs(x));
                }
                float rms = Db(Math.Sqrt(sum / data.Length)), pk = Db(peak);
                string what = $"{entry.Name} take {t}: peak {pk:0.0} dB, RMS {rms:0.0} dB";
                Assert.True(pk < -0.3f, what);
                // Loops are held to a narrow RMS band so that they sit equally loud. One-shots
                // decay, so their peak is judged instead, between -8 and -0.3 dB, with a loose RMS
                // floor.
                if (entry.Loops) Assert.True(rms is > -18f and < -14f, what);
                else Assert.True(pk > -8f && rms > -40f, what);
            }
        }
    }

    [Fact]
    public void Every_loop_joins_its_end_to_its_start_without_a_jump()
    {
        foreach (string name in bank.LoopNames)
        {
            var data = bank.Find(name)!.Clip.Samples().ToArray();
            // Samples are interleaved in pairs, left and right, so a frame is two floats.
            int frames = data.Length / 2;
            for (int ch = 0; ch < 2; ch++)
            {
                // Wraps frame numbers both ways round the loop: with 1000 frames, -1 becomes 999
                // and 1000 becomes 0.
                float Sample(int frame) => data[2 * ((frame % frames + frames) % frames) + ch];
                float local = 0f;
                for (int i = -64; i < 64; i++)
                    if (i != -1) local = MathF.Max(local, MathF.Abs(Sample(i + 1) - Sample(i)));
                float seam = MathF.Abs(Sample(0) - Sample(frames - 1));
                Assert.True(seam <= 1.5f * local + 1e-4f, $"{name} channel {ch}: seam step {seam}, nearby steps up to {local}");
            }
        }
    }

    [Fact]
    public void The_same_seed_renders_the_same_samples_and_repeats_differ()
    {
        foreach (string name in new[] { "BottleBreakSound", "Shoot", "ForestLevel_AmbientNoise" })
        {
            var entry = bank.Find(name)!;
            var a = entry.RenderTakes(42);
            Assert.Equal(a, entry.RenderTakes(42));
            Assert.NotEqual(a[0], entry.RenderTakes(43)[0]);
        }
        var glass = bank.Find("BottleBreakSound")!.Clip;
        Assert.Equal(8, glass.takeCount);
        Assert.True(glass.pitchVariation > 0f);
        // Compares each pair of takes once, so two equal takes anywhere among the eight fail.
        for (int i = 0; i < glass.takeCount; i++)
            for (int j = i + 1; j < glass.takeCount; j++)
                Assert.NotEqual(glass.Samples(i).ToArray(), glass.Samples(j).ToArray());
    }

    [Fact]
    public void Each_gun_style_has_its_own_shot()
    {
        var clips = ShotStyle.All.Select(s => bank.Shot(s).Clip).ToArray();
        Assert.Equal(clips.Length, clips.Distinct().Count());
        Assert.Same(bank.Find("Shoot"), bank.Shot(ShotStyle.Pistol));
        Assert.Equal(GunCatalog.Rigs.Count, ShotStyle.All.Count);
        Assert.Equal(ShotStyle.For(GunCatalog.CompactSmg), ShotStyle.ForGun(2));
        // An index one past the last gun, or below zero, falls back to the pistol.
        Assert.Equal(ShotStyle.Pistol, ShotStyle.ForGun(GunCatalog.Rigs.Count));
        Assert.Equal(ShotStyle.Pistol, ShotStyle.ForGun(-1));
        // A bigger calibre is a lower blast that rolls on for longer.
        var heavy = ShotStyle.For(GunCatalog.HeavyRifle);
        var smg = ShotStyle.For(GunCatalog.CompactSmg);
        Assert.True(heavy.Body < smg.Body && heavy.Thump > smg.Thump);
        Assert.True(bank.Shot(heavy).Clip.length > bank.Shot(smg).Clip.length);
    }
}
