/*
 * Covers who asks for music and when: the per-world loops, the rotating background tracks, the
 * sound rig and the sound icons. The constructor resets the static music state and subscribes two
 * recorders to the loop events before any scene loads, so requests made during scene start-up are
 * caught as well. Tests mostly compare the recorded sound names, which travel as the event's
 * sender.
 */
namespace BottleShoot.Game.Tests;

public class WorldMusicTests : GameTest
{
    private readonly Recorder started = new();
    private readonly Recorder stopped = new();

    public WorldMusicTests()
    {
        BgMusicHandler.ResetToStartup();
        AceEvents.PlayLoopSound += started.Handle;
        AceEvents.StopLoopSound += stopped.Handle;
    }

    [Theory]
    [InlineData("ForestLevel", new[] { "ForestLevelBG", "ForestLevel_AmbientNoise" })]
    [InlineData("StreetLevel", new[] { "StreetLevelBG", "StreetLevel_AmbientNoise" })]
    [InlineData("AirportLevel", new[] { "AirportLevelBG", "AirportLevel_AmbientNoise" })]
    [InlineData("ForestStreetTest", new[] { "ForestLevelBG", "ForestLevel_AmbientNoise", "StreetLevelBG", "StreetLevel_AmbientNoise" })]
    [InlineData("MainMenu", new string[0])]
    public void The_scene_name_picks_the_worlds_music_and_ambience(string scene, string[] loops)
    {
        SoundScript? script = null;
        Host.Load(scene, _ => script = new GameObject("WorldSound").AddComponent<SoundScript>());
        Host.Frame();
        Assert.Equal(scene, script!.LevelName);
        Assert.Equal(loops, started.Senders.Cast<string>());
    }

    [Fact]
    public void Background_music_changes_at_most_every_twenty_seconds_unless_all_was_stopped()
    {
        Host.Load("Menu", _ => new GameObject("Music").AddComponent<BgMusicHandler>());
        Host.Frame();
        Assert.Single(started.Senders);
        Assert.Matches("^BG_Music[1-5]$", (string)started.Senders[0]!);

        Host.Seconds(5f);
        // Five seconds after the first track this call is refused, and it must not stop the
        // current track either.
        BgMusicHandler.PlayOneBg();
        Assert.Single(started.Senders);
        Assert.Empty(stopped.Senders);

        BgMusicHandler.StopAllBG();
        Assert.True(BgMusicHandler.noBg);
        Assert.Equal(["BG_Music1", "BG_Music2", "BG_Music3", "BG_Music4", "BG_Music5"], stopped.Senders.Cast<string>());
        // With noBg set, the twenty-second wait does not apply. This start clears the flag and
        // begins a new wait from the current scene time.
        BgMusicHandler.PlayOneBg();
        Assert.Equal(2, started.Count);
        Assert.False(BgMusicHandler.noBg);
        Assert.Equal(Time.timeSinceLevelLoad, BgMusicHandler.lastTime);

        Host.Seconds(20.1f);
        BgMusicHandler.PlayOneBg();
        Assert.Equal(3, started.Count);
        // Five stops came from StopAllBG and the other ten from the two PlayOneBg calls after it.
        Assert.Equal(15, stopped.Count);
    }

    [Fact]
    public void Every_track_number_comes_up()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            // Stopping everything first lifts the wait, so 60 starts happen without time passing.
            // If tracks are drawn evenly, the chance of missing one is below 1 in 100,000.
            BgMusicHandler.StopAllBG();
            BgMusicHandler.PlayOneBg();
        }
        foreach (var s in started.Senders) seen.Add((string)s!);
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void A_scene_sound_rig_rings_the_coin_on_each_wallet_punch_and_plays_the_chosen_guns_shot()
    {
        var requests = new Recorder();
        AceEvents.PlaySingleShotSound += requests.Handle;
        // The gun choice is saved before the rig is added, because the rig takes the "Shoot" clip
        // from it. Index 2 is expected to mean the compact SMG.
        PlayerPrefs.SetInt(SavedKeys.PlayerIndex, 2);
        SoundController? controller = null;
        Host.Load("Menu", _ => controller = SoundRig.Add());
        AceEvents.RaiseAceTweenCall("atomPunchCoins");
        AceEvents.RaiseAceTweenCall("PopUpTween");
        Assert.Equal(new object?[] { "Coin" }, requests.Senders);
        var shoot = controller!.SingleShotSounds.Single(e => e.name == "Shoot");
        Assert.Same(SoundBank.Shared.Shot(ShotStyle.For(GunCatalog.CompactSmg)).Clip, shoot.clip);
        Assert.Equal(SoundBank.Shared.LoopNames, controller.loopSounds.Select(s => s.name));
    }

    [Fact]
    public void The_sound_icons_switch_the_master_volume_and_swap_over()
    {
        Sound? icons = null;
        Host.Load("Menu", _ =>
        {
            icons = new GameObject("SoundIcons").AddComponent<Sound>();
            icons.soundon1 = new GameObject("On");
            icons.soundoff2 = new GameObject("Off");
            icons.soundoff2.SetActive(false);
        });
        // The method names read the other way round: soundon silences the game and shows the "Off"
        // icon, and soundoff restores the volume and shows "On".
        icons!.soundon();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal((false, true), (icons.soundon1!.activeSelf, icons.soundoff2!.activeSelf));
        icons.soundoff();
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal((true, false), (icons.soundon1.activeSelf, icons.soundoff2.activeSelf));
    }
}
