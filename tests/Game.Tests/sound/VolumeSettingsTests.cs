/*
 * Checks that saved percentages reach the mixer's buses as fractions, 80 becoming 0.8, while
 * AudioListener.volume stays at 1. Muting silences the master bus instead of that switch.
 */
namespace BottleShoot.Game.Tests;

public class VolumeSettingsTests : GameTest
{
    [Fact]
    public void The_players_volumes_set_the_mixers_buses_and_leave_the_games_sound_switch_alone()
    {
        var mixer = Host.World.Audio;
        GameSettings.Muted = false;
        GameSettings.Set(SavedProgress.MasterVolume, 80);
        GameSettings.Set(SavedProgress.MusicVolume, 40);
        GameSettings.Set(SavedProgress.EffectsVolume, 0);
        Assert.Equal((0.8f, 0.4f, 0f), (mixer.GetBusVolume(AudioBus.Master), mixer.GetBusVolume(AudioBus.Music), mixer.GetBusVolume(AudioBus.Effects)));
        Assert.Equal(1f, AudioListener.volume);

        GameSettings.Muted = true;
        GameSettings.Apply();
        Assert.Equal(0f, mixer.GetBusVolume(AudioBus.Master));
        // Muted is static, so it is put back for later tests.
        GameSettings.Muted = false;
    }
}
