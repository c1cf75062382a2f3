/*
 * Renders the game's sound catalogue once and judges the samples themselves: loudness, offset,
 * loop seams, repeatability and how the sounds differ from one another. The fixture plays the
 * on-request clips, starts the bank's threads and waits for them, and the tests then share that
 * one finished bank. Loudness tests go through AsPlayed, which measures a take and adds the
 * entry's volume in decibels, so their limits hold for what is heard in play. Clip samples are
 * interleaved stereo, left at even indexes and right at odd ones, which is why loops step by two
 * and lengths are halved. The test of the gun's action bypasses the bank and synthesises its own
 * shots from chosen seeds.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The whole catalogue, background tracks too, rendered once by the bank's threads for the tests that listen to it.</summary>
public sealed class RenderedBank : IDisposable
{
    public SoundBank Bank { get; } = new(SoundBank.DefaultSeed);

    public RenderedBank()
    {
        // Made only for its effect, and first, so that an engine host exists before the game
        // objects below are created.
        _ = new TestHost();
        // Entries marked OnRequest are played once here so that they have been asked for before
        // the wait, because the check below demands that their clips are ready too.
        foreach (var entry in Bank.Entries.Where(e => e.OnRequest))
            new GameObject(entry.Name).AddComponent<AudioSource>().PlayOneShot(entry.Clip);
        Bank.Start(threads: 3);
        // The time limit turns a stuck render into a failed fixture instead of a test run that
        // hangs.
        Assert.True(Bank.WaitUntilRendered(TimeSpan.FromMinutes(3)));
        Assert.All(Bank.Entries, e => Assert.True(e.Clip.isReady, e.Name));
        Assert.Empty(Bank.TakeFailures());
    }

    public void Dispose() => Bank.Dispose();
}

public class SoundSynthesisTests : IClassFixture<RenderedBank>
{
    /// <summary>
    /// xUnit makes a new test object for each test but passes in the same fixture, so a test that
    /// changed the bank would affect the others.
    /// </summary>
    private readonly SoundBank bank;

    public SoundSynthesisTests(RenderedBank rendered) => bank = rendered.Bank;

    // The loudness of a take as heard in play, at the volume the game plays it.
    private static LoudnessReading AsPlayed(SoundEntry entry, int take, float highPassHz = 0f)
    {
        var r = Loudness.MeasureInterleaved(entry.Clip.Samples(take), highPassHz);
        // A volume of 1 adds 0 dB and 0.5 adds about -6 dB. Only the two loudness figures are
        // shifted; the true peak stays as measured on the clip's own samples, before the volume.
        float db = 20f * MathF.Log10(entry.Volume);
        return r with { Integrated = r.Integrated + db, MaxMomentary = r.MaxMomentary + db };
    }

    [Fact]
    public void The_catalogue_holds_every_name_the_game_asks_for()
    {
        // The comparison covers order as well as names, so moving an entry in the catalogue fails
        // here too.
        Assert.Equal(["Click", "Shoot", "BottleBreakSound", "Coin", "GameOver", "LevelFinish", "GameEnd"], bank.OneShotNames);
        string[] loops =
        [
            "ForestLevelBG", "ForestLevel_AmbientNoise", "StreetLevelBG", "StreetLevel_AmbientNoise", "AirportLevelBG",
            "AirportLevel_AmbientNoise", "MainMenuBG", "BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5",
        ];
        Assert.Equal(loops, bank.LoopNames);
        // The expected kind is read from the name: a loop with "Ambient" in it must be ambience,
        // and the rest must be music.
        Assert.All(loops, name => Assert.Equal(name.Contains("Ambient") ? SoundKind.Ambience : SoundKind.Music, bank.Find(name)!.Kind));
    }

    [Fact]
    public void Every_clip_sounds_at_its_loudness_in_play_with_its_true_peak_under_the_ceiling()
    {
        foreach (var entry in bank.Entries)
            for (int t = 0; t < entry.Clip.takeCount; t++)
            {
                var r = AsPlayed(entry, t);
                // Each entry says which reading it is levelled by: the integrated loudness of the
                // whole take or its loudest moment.
                float measured = entry.LevelBy == SoundLevel.Integrated ? r.Integrated : r.MaxMomentary;
                string what = $"{entry.Name} take {t}: {measured:0.00} LUFS for {entry.PlayLoudness:0.00}, true peak {r.TruePeakDb:0.00} dBTP";
                // A clip may come out quieter only where its peak reached the ceiling first.
                bool capped = r.TruePeakDb > SoundEntry.PeakCeiling - 0.5f;
                // For a target of -20 LUFS this accepts -20.5 to -19.5. A take at -23 passes only
                // if its true peak is within 0.5 dB of the ceiling or above it, and the next check
                // limits how far above.
                Assert.True(measured <= entry.PlayLoudness + 0.5f && (measured >= entry.PlayLoudness - 0.5f || capped), what);
                Assert.True(r.TruePeakDb <= SoundEntry.PeakCeiling + 0.05f, what);
            }
    }

    [Fact]
    public void Music_and_ambience_carry_no_offset()
    {
        foreach (var entry in bank.Entries.Where(e => e.Loops))
        {
            var data = entry.Clip.Samples();
            for (int ch = 0; ch < 2; ch++)
            {
                double sum = 0;
                for (int i = ch; i < data.Length; i += 2) sum += data[i];
                // Half the array length is the number of frames, and so the number of samples
                // summed for one channel. The limit of 2e-4 is about -74 dB against full scale.
                double dc = sum / (data.Length / 2);
                Assert.True(Math.Abs(dc) < 2e-4, $"{entry.Name} channel {ch}: offset {dc:0.00000}");
            }
        }
    }

    [Fact]
    public void Every_loop_joins_its_end_to_its_start_without_a_jump()
    {
        foreach (string name in bank.LoopNames)
        {
            var data = bank.Find(name)!.Clip.Samples().ToArray();
            int frames = data.Length / 2;
            for (int ch = 0; ch < 2; ch++)
            {
                // Wraps a frame number round the loop in both directions. C# keeps the sign of a
                // remainder, so the length is added and the remainder taken again: frame -1
                // becomes frames - 1.
                float Sample(int frame) => data[2 * ((frame % frames + frames) % frames) + ch];
                float local = 0f;
                for (int i = -64; i < 64; i++)
                    if (i != -1) local = MathF.Max(local, MathF.Abs(Sample(i + 1) - Sample(i)));
                float seam = MathF.Abs(Sample(0) - Sample(frames - 1));
                // The seam may be somewhat steeper than the steepest of the 127 steps around it.
                // The small constant keeps a nearly silent join from failing on tiny differences.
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
        // Compares each pair of takes once, 28 pairs for 8 takes, so no two breaks may be
        // identical.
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
        // An index outside the catalogue falls back to the pistol; the first index past the end
        // and -1 try both sides.
        Assert.Equal(ShotStyle.Pistol, ShotStyle.ForGun(GunCatalog.Rigs.Count));
        Assert.Equal(ShotStyle.Pistol, ShotStyle.ForGun(-1));
        // A bigger calibre is a lower blast that rolls on for longer.
        var heavy = ShotStyle.For(GunCatalog.HeavyRifle);
        var smg = ShotStyle.For(GunCatalog.CompactSmg);
        Assert.True(heavy.Body < smg.Body && heavy.Thump > smg.Thump);
        Assert.True(bank.Shot(heavy).Clip.length > bank.Shot(smg).Clip.length);
    }

    // Each octave band's share of the sound (dB against the whole), from 63 Hz to 8 kHz.
    private static float[] OctaveProfile(float[] interleaved)
    {
        float[] centres = [63f, 125f, 250f, 500f, 1000f, 2000f, 4000f, 8000f];
        var bands = new double[centres.Length];
        double total = 0;
        for (int b = 0; b < centres.Length; b++)
        {
            // The filters carry state from sample to sample, so each band starts with a fresh pair
            // and the two channels never share one.
            var l = new Svf(centres[b], 1.4f);
            var r = new Svf(centres[b], 1.4f);
            for (int i = 0; i + 1 < interleaved.Length; i += 2)
            {
                float x = l.BandPass(interleaved[i]), y = r.BandPass(interleaved[i + 1]);
                bands[b] += x * x + y * y;
            }
            // The whole is the sum of the band energies, not the energy of the unfiltered sound. A
            // band with half of that sum reads about -3 dB, and one with a tenth reads -10 dB.
            total += bands[b];
        }
        return bands.Select(e => (float)(10 * Math.Log10(e / total))).ToArray();
    }

    [Fact]
    public void Each_world_s_ambience_has_a_life_of_its_own_that_small_speakers_still_play()
    {
        string[] beds = ["ForestLevel_AmbientNoise", "StreetLevel_AmbientNoise", "AirportLevel_AmbientNoise"];
        var profiles = new List<float[]>();
        foreach (string name in beds)
        {
            var entry = bank.Find(name)!;
            float open = AsPlayed(entry, 0).Integrated, small = AsPlayed(entry, 0, highPassHz: 250f).Integrated;
            // Taking away everything below 250 Hz may cost less than 5 dB, so a bed made mostly of
            // rumble fails.
            Assert.True(small > open - 5f, $"{name}: {open:0.0} LUFS, {small:0.0} through a 250 Hz high-pass");
            profiles.Add(OctaveProfile(entry.Clip.Samples()));
        }
        for (int a = 0; a < beds.Length; a++)
            for (int b = a + 1; b < beds.Length; b++)
            {
                // The largest difference in any single band decides, so two beds may match in
                // seven octaves as long as the eighth is more than 6 dB apart.
                float apart = profiles[a].Zip(profiles[b], (x, y) => MathF.Abs(x - y)).Max();
                Assert.True(apart > 6f, $"{beds[a]} and {beds[b]} are only {apart:0.0} dB apart in any octave");
            }
    }

    [Fact]
    public void Each_gun_s_takes_are_levelled_on_the_blast_and_heavier_guns_are_louder_and_lower()
    {
        foreach (var style in ShotStyle.All)
        {
            var entry = bank.Shot(style);
            // The loudest moment is compared rather than the integrated loudness, so that the
            // length of a take's tail does not weigh on the result.
            var blasts = Enumerable.Range(0, entry.Clip.takeCount).Select(t => AsPlayed(entry, t).MaxMomentary).ToArray();
            Assert.True(blasts.Max() - blasts.Min() < 1f, $"{style.Label}: blasts from {blasts.Min():0.00} to {blasts.Max():0.00} LUFS");
        }
        // Averages over the gun's takes, so that one take's variation does not decide a comparison
        // between guns.
        float Loudest(ShotStyle style, float highPass = 0f) =>
            Enumerable.Range(0, bank.Shot(style).Clip.takeCount).Average(t => AsPlayed(bank.Shot(style), t, highPass).MaxMomentary);
        var heavy = ShotStyle.For(GunCatalog.HeavyRifle);
        var smg = ShotStyle.For(GunCatalog.CompactSmg);
        Assert.True(Loudest(heavy) > Loudest(ShotStyle.Pistol) + 1f && Loudest(ShotStyle.Pistol) > Loudest(smg));
        // Lower: more of the heavy rifle's loudness goes when the lows are taken away.
        Assert.True(Loudest(heavy) - Loudest(heavy, 1000f) > Loudest(smg) - Loudest(smg, 1000f) + 1f);
        // And a shot is heard on small speakers: most of it lies above 250 Hz.
        Assert.True(Loudest(ShotStyle.Pistol, 250f) > Loudest(ShotStyle.Pistol) - 3f);
    }

    [Fact]
    public void The_action_clacks_10_to_15_dB_under_the_blast()
    {
        int window = SoundMath.Frames(Effects.ClackWindowSeconds);
        foreach (var style in ShotStyle.All)
            for (ulong seed = 1; seed <= 3; seed++)
            {
                var n = new SynthNoise(seed);
                var withAction = Effects.Shoot(style, ref n, -12f);
                // A range on an array makes a copy, trimmed here to the part of the buffer in use.
                float[] left = withAction.Left[..withAction.Length], right = withAction.Right[..withAction.Length];
                // Shoot takes the noise by reference and draws from it, so the generator is made
                // again from the same seed. With other noise the two shots would not cancel when
                // subtracted below.
                n = new SynthNoise(seed);
                var silent = Effects.Shoot(style with { Mechanism = -300f }, ref n, -12f);
                var clackL = new float[left.Length];
                var clackR = new float[left.Length];
                int first = -1;
                for (int i = 0; i < left.Length; i++)
                {
                    // Both shots share everything but the action, so their difference is the
                    // action alone.
                    clackL[i] = left[i] - silent.Left[i];
                    clackR[i] = right[i] - silent.Right[i];
                    if (first < 0 && (MathF.Abs(clackL[i]) > 1e-6f || MathF.Abs(clackR[i]) > 1e-6f)) first = i;
                }
                // Fails when no difference was found, which leaves -1, and also when the shots
                // already differ at frame 0: the action must come after the blast has begun.
                Assert.True(first > 0, $"{style.Label}: no action heard");
                float blast = Loudness.Measure(silent.Left, 1, 0, silent.Right, 1, 0, window).Integrated;
                // The clack is measured from its own first audible frame over a window as long as
                // the blast's, so silence before it does not lower the reading.
                float clack = Loudness.Measure(clackL.AsSpan(first), 1, 0, clackR.AsSpan(first), 1, 0, window).Integrated;
                Assert.InRange(blast - clack, 10f, 15f);
            }
    }

    [Fact]
    public void The_glass_breaks_with_noise_in_it_and_a_tail_that_is_heard()
    {
        var glass = bank.Find("BottleBreakSound")!;
        var music = bank.Find("ForestLevelBG")!;
        for (int t = 0; t < glass.Clip.takeCount; t++)
        {
            var data = glass.Clip.Samples(t);
            Assert.True(Flatness(data, 2048) > 0.1, $"take {t}: spectral flatness {Flatness(data, 2048):0.000}");
            // Doubled because the array is interleaved; the even result also makes the tail begin
            // on a left sample.
            int from = 2 * SoundMath.Frames(0.3);
            var tail = Loudness.MeasureInterleaved(data.AsSpan(from)).Integrated + 20f * MathF.Log10(glass.Volume);
            Assert.True(tail > music.PlayLoudness - 7f, $"take {t}: tail at {tail:0.0} LUFS under music at {music.PlayLoudness:0.0}");
        }
    }

    // Geometric over arithmetic mean of the power spectrum from 1 to 16 kHz of the first frames
    // (left channel, Hann window): near 0 for a few pure tones, near 0.5 for noise.
    private static double Flatness(float[] interleaved, int frames)
    {
        var power = new List<double>();
        // Bin k lies at k * Rate / frames Hz. At a rate of 48000, 2048 frames would give bins 42
        // to 681. The sound must hold at least the given number of frames.
        for (int k = frames * 1000 / SoundMath.Rate; k < frames * 16000 / SoundMath.Rate; k++)
        {
            double re = 0, im = 0;
            for (int i = 0; i < frames; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / frames);
                double x = interleaved[2 * i] * w, a = -2 * Math.PI * k * i / frames;
                re += x * Math.Cos(a);
                im += x * Math.Sin(a);
            }
            // The tiny addition keeps the logarithm below finite for a bin with no power.
            power.Add(re * re + im * im + 1e-20);
        }
        // The exponential of the mean logarithm is the geometric mean. Powers of 1 and 100 give 10
        // over 50.5, about 0.2, while equal powers give 1.
        return Math.Exp(power.Average(Math.Log)) / power.Average();
    }

    [Fact]
    public void The_coin_sits_a_few_decibels_under_a_gunshot()
    {
        var coin = bank.Find("Coin")!;
        var shot = bank.Shot(ShotStyle.Pistol);
        float coinLoudest = Enumerable.Range(0, coin.Clip.takeCount).Average(t => AsPlayed(coin, t).MaxMomentary);
        float shotLoudest = Enumerable.Range(0, shot.Clip.takeCount).Average(t => AsPlayed(shot, t).MaxMomentary);
        // Bounded on both sides: the coin may neither come within 2 dB of the shot nor sink more
        // than 4 dB below it.
        Assert.InRange(shotLoudest - coinLoudest, 2f, 4f);
    }
}
