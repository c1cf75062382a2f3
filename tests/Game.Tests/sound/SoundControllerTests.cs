/*
 * Drives a SoundController through the static AceEvents and checks which sources play, how loud,
 * and how many voices the host's mixer holds. Build loads a scene with the four loop children, an
 * optional authored pool and a sound table, and most tests then raise events and step frames.
 * Frame counts matter: a step is a sixtieth of a second, so 7 frames pass the tenth of a second in
 * which repeats are dropped and 3 do not. For the menu music the tests render audio and read a
 * sample to learn the position in the clip.
 */
namespace BottleShoot.Game.Tests;

public class SoundControllerTests : GameTest
{
    /// <summary>
    /// The order counts: tests compare loopSounds with this list and pick the menu music by index
    /// 3. The first two names share the text ForestLevel, which the loop test relies on.
    /// </summary>
    private static readonly string[] LoopObjects = ["ForestLevelBG", "ForestLevel_AmbientNoise", "StreetLevelBG", "MainMenuBG"];

    private static AudioClip Tone(string name) => AudioClip.Create(name, 1, Enumerable.Repeat(0.01f, 44100).ToArray());

    /// <summary>
    /// The loop children exist before the controller is added, so it can find them as it wakes.
    /// Authored sources and the table are filled in after that, still inside the load callback, and
    /// the pool must be topped up later than this: an authored pool of 5 is expected to stay at 5.
    /// </summary>
    private SoundController Build(string scene = "Range", int authoredPool = 0, params SoundsAndName[] table)
    {
        SoundController? controller = null;
        Host.Load(scene, _ =>
        {
            var go = new GameObject("SoundController");
            foreach (var name in LoopObjects) new GameObject(name, go.transform).AddComponent<AudioSource>().clip = name == "MainMenuBG" ? Ramp() : Tone(name);
            controller = go.AddComponent<SoundController>();
            for (int i = 0; i < authoredPool; i++) controller.audioSources.Add(go.AddComponent<AudioSource>());
            controller.SingleShotSounds = table;
        });
        return controller!;
    }

    // Rises by 0.00001 a frame, so a sample tells how far into the clip it was taken.
    private static AudioClip Ramp() => AudioClip.Create("ramp", 1, Enumerable.Range(0, 44100).Select(i => i * 1e-5f).ToArray());

    private static SoundsAndName Entry(string name, float volume = 0.5f, bool clip = true) =>
        new() { name = name, clip = clip ? Tone(name) : null, volume = volume };

    /// <summary>
    /// Counts sounding voices, not busy sources. One source can carry several, so this can exceed
    /// the size of the pool.
    /// </summary>
    private int Voices => Host.World.Audio.ActiveVoices;

    /// <summary>
    /// A short pool gains six sources rather than being filled up to six: 3 authored become 9,
    /// while 5 are enough and stay 5.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(3, 9)]
    [InlineData(5, 5)]
    public void A_short_one_shot_pool_grows_by_six(int authored, int expected) =>
        Assert.Equal(expected, Build(authoredPool: authored).audioSources.Count);

    [Fact]
    public void Loop_sources_are_the_children_switched_off_and_set_to_loop()
    {
        var c = Build();
        Assert.Equal(LoopObjects, c.loopSounds.Select(s => s.name));
        Assert.All(c.loopSounds, s => Assert.True(!s.enabled && s.loop));
    }

    [Fact]
    public void Set_up_names_the_object_regathers_the_loops_and_makes_every_source_loop()
    {
        var c = Build();
        // Empties the list and spoils the name first, so the checks below can pass only through
        // what SetUpData does.
        c.loopSounds.Clear();
        c.gameObject.name = "Sounds(Clone)";
        c.SetUpData();
        Assert.Equal("SoundController", c.gameObject.name);
        Assert.Equal(LoopObjects, c.loopSounds.Select(s => s.name));
        Assert.All(c.GetComponentsInChildren<AudioSource>(includeInactive: true), s => Assert.True(s.loop));
        Assert.Contains(c.audioSources, s => s.loop);
    }

    [Fact]
    public void A_request_plays_every_entry_containing_its_name_in_table_order_at_each_entrys_volume()
    {
        // Shoot is contained in BigShootEcho but not in Click, so the first and third entries
        // play, on the first two free sources.
        var c = Build(table: [Entry("Shoot", 0.9f), Entry("Click", 0.3f), Entry("BigShootEcho", 0.4f)]);
        AceEvents.RaisePlaySingleShotSound("Shoot");
        Assert.Equal(2, Voices);
        Assert.True(c.audioSources[0].isPlaying && c.audioSources[1].isPlaying);
        Assert.False(c.audioSources[2].isPlaying);
        Assert.Equal((0.9f, 0.4f), (c.audioSources[0].volume, c.audioSources[1].volume));
        Assert.Equal(("Shoot", 0f), (c.lastClipName, c.lastSingleShotTime));
    }

    [Fact]
    public void Requests_of_the_same_length_within_a_tenth_of_a_second_are_dropped()
    {
        Build(table: [Entry("Shoot"), Entry("Click"), Entry("BottleBreakSound")]);
        Host.Frames(30);
        AceEvents.RaisePlaySingleShotSound("Shoot");
        // Three frames are 0.05 s. Click has five letters like Shoot and is dropped;
        // BottleBreakSound has sixteen and plays, which makes two voices.
        Host.Frames(3);
        AceEvents.RaisePlaySingleShotSound("Click");
        AceEvents.RaisePlaySingleShotSound("BottleBreakSound");
        Assert.Equal(2, Voices);

        // Now 7 frames, about 0.117 s, have passed since Shoot, and Click is heard.
        Host.Frames(4);
        AceEvents.RaisePlaySingleShotSound("Click");
        Assert.Equal(3, Voices);
    }

    [Fact]
    public void While_paused_scene_time_stands_still_so_repeats_stay_dropped()
    {
        Build(table: [Entry("Shoot")]);
        Host.Frames(30);
        AceEvents.RaisePlaySingleShotSound("Shoot");
        // With the scale at 0 the 60 frames add no scene time, so the repeat still counts as
        // immediate. Seven frames at normal speed then let it through.
        Time.timeScale = 0f;
        Host.Frames(60);
        AceEvents.RaisePlaySingleShotSound("Shoot");
        Assert.Equal(1, Voices);
        Time.timeScale = 1f;
        Host.Frames(7);
        AceEvents.RaisePlaySingleShotSound("Shoot");
        Assert.Equal(2, Voices);
    }

    /// <summary>
    /// The request matches both entries. The one without a clip costs a log line and the other
    /// still gives one voice; a name that matches nothing is silent in the log too.
    /// </summary>
    [Fact]
    public void An_entry_without_a_clip_is_logged_and_the_others_still_play()
    {
        Build(table: [Entry("GameOver", clip: false), Entry("GameOverSting")]);
        AceEvents.RaisePlaySingleShotSound("GameOver");
        Assert.True(Logged("Audio clip was not attached to clipNamed : GameOver"));
        Assert.Equal(1, Voices);

        Log.Lines.Clear();
        Host.Frames(10);
        AceEvents.RaisePlaySingleShotSound("NothingOfThatName");
        Assert.Empty(Log.Lines);
        Assert.Equal(1, Voices);
    }

    [Fact]
    public void Coin_plays_on_the_last_source_which_then_takes_the_entrys_volume()
    {
        var c = Build(table: [Entry("Coin", 0.7f)]);
        // The entry's name must contain the request, not the other way round, so CoinPunch does
        // not find Coin.
        AceEvents.RaisePlaySingleShotSound("CoinPunch");
        Assert.Equal(0, Voices);

        Host.Frames(10);
        AceEvents.RaisePlaySingleShotSound("Coin");
        var last = c.audioSources[^1];
        Assert.True(last.isPlaying);
        Assert.Equal(0.7f, last.volume);
        Assert.False(c.audioSources[0].isPlaying);
    }

    [Fact]
    public void With_every_source_busy_the_sound_plays_over_the_first_at_its_volume()
    {
        var c = Build(table: [Entry("A", 0.2f), Entry("B", 0.6f)]);
        // Fills the six sources, A on the even ones and B on the odd. The 7 frames between
        // requests are needed because both names are one letter long and would otherwise be
        // dropped as repeats.
        for (int i = 0; i < 6; i++)
        {
            AceEvents.RaisePlaySingleShotSound(i % 2 == 0 ? "A" : "B");
            Host.Frames(7);
        }
        Assert.Equal(0.2f, c.audioSources[0].volume);
        AceEvents.RaisePlaySingleShotSound("B");
        // The seventh request adds a voice without a source of its own. The first source keeps A's
        // 0.2 instead of taking B's 0.6.
        Assert.Equal(7, Voices);
        Assert.Equal(0.2f, c.audioSources[0].volume);
    }

    [Fact]
    public void Loops_start_and_stop_by_contained_object_name()
    {
        var c = Build();
        AceEvents.RaisePlayLoopSound("ForestLevel");
        Assert.Equal([true, true, false, false], c.loopSounds.Select(s => s.isPlaying));
        Assert.True(c.loopSounds[0].enabled);

        AceEvents.RaiseStopLoopSound("ForestLevelBG");
        Assert.Equal([false, true, false, false], c.loopSounds.Select(s => s.isPlaying));
        Assert.False(c.loopSounds[0].enabled);
    }

    [Fact]
    public void In_the_main_menu_each_enabling_restarts_the_menu_music_from_its_beginning()
    {
        var c = Build(scene: "MainMenu");
        var menu = c.loopSounds[3];
        Assert.True(menu.isPlaying);
        Assert.Equal(1, Voices);
        // The ramp rises by 0.00001 a frame, so the last of 2000 frames reads about 0.01999. After
        // the restart, 1500 frames must read about 0.015; music that had merely carried on would
        // read about 0.035.
        Assert.InRange(Next(2000)[^2], 0.0199f, 0.0201f);

        c.enabled = false;
        c.enabled = true;
        Assert.True(menu.isPlaying);
        // Once the old voice has faded out and the new one in, the music is heard from near its start again.
        Assert.InRange(Next(1500)[^2], 0.0149f, 0.0151f);
        Assert.Equal(1, Voices);
    }

    /// <summary>
    /// Renders the next stretch of audio, which moves playback on. There are two floats to a frame,
    /// so index ^2 is the first channel of the last frame.
    /// </summary>
    private float[] Next(int frames)
    {
        var buffer = new float[2 * frames];
        Host.World.Audio.Render(buffer);
        return buffer;
    }

    [Fact]
    public void The_music_events_switch_the_master_volume_and_nothing_answers_once_disabled()
    {
        var c = Build(table: [Entry("Click")]);
        AceEvents.RaiseMuteSound();
        Assert.Equal(0f, AudioListener.volume);
        AceEvents.RaiseplaySound();
        Assert.Equal(1f, AudioListener.volume);

        // The volume is 1 at this point, so a mute that was still heard would show as 0.
        c.enabled = false;
        AceEvents.RaiseMuteSound();
        AceEvents.RaisePlaySingleShotSound("Click");
        AceEvents.RaisePlayLoopSound("ForestLevelBG");
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(0, Voices);
    }
}
