/*
 * Loads the sound gallery and checks it against the shared sound bank, then clicks buttons by
 * widget name to start and stop real voices in the mixer.
 */
namespace BottleShoot.Game.Tests;

public class SoundGallerySceneTests : GameTest
{
    [Fact]
    public void Every_catalogue_name_has_a_button_and_pressing_them_plays_and_stops_sounds()
    {
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(SoundGalleryScene.SceneName);
        Host.Frame();
        var buttons = EngineObject.FindObjectsOfType<SoundGalleryButton>();
        var bank = SoundBank.Shared;
        foreach (string name in bank.OneShotNames.Concat(bank.LoopNames))
            Assert.Contains(buttons, b => b.soundName == name && b.ownClip is null);
        // Buttons with their own clip number one fewer than the shot styles.
        Assert.Equal(ShotStyle.All.Count - 1, buttons.Count(b => b.ownClip is not null));

        var forest = buttons.Single(b => b.soundName == "ForestLevelBG");
        Host.ClickWidget("Play ForestLevelBG");
        Assert.True(forest.loopSource!.isPlaying);
        Assert.Equal(SoundGalleryButton.Playing, forest.face!.color);
        Host.ClickWidget("Play ForestLevelBG");
        Assert.False(forest.loopSource.isPlaying);
        // The sound stops at the click itself, but the face colour is checked after a further
        // frame.
        Host.Frame();
        Assert.NotEqual(SoundGalleryButton.Playing, forest.face.color);

        int before = Host.World.Audio.ActiveVoices;
        Host.ClickWidget("Play BottleBreakSound");
        Host.ClickWidget("Play Shoot: heavy rifle");
        // Measured against the count taken before the two clicks, so voices already active do not
        // matter.
        Assert.Equal(before + 2, Host.World.Audio.ActiveVoices);
    }
}
