namespace BottleShoot.Game;

/// <summary>Starts the music and the ambience of the world the active scene belongs to, judged by the scene's name.</summary>
public class SoundScript : Ace
{
    public string LevelName = "";

    protected override void Start()
    {
        LevelName = SceneManager.GetActiveScene().name;
        if (LevelName.Contains("Forest", StringComparison.Ordinal))
        {
            PlayLoopSpound(LoopSounds.ForestLevelBG);
            PlayLoopSpound(LoopSounds.ForestLevel_AmbientNoise);
        }
        if (LevelName.Contains("Street", StringComparison.Ordinal))
        {
            PlayLoopSpound(LoopSounds.StreetLevelBG);
            PlayLoopSpound(LoopSounds.StreetLevel_AmbientNoise);
        }
        if (LevelName.Contains("Airport", StringComparison.Ordinal))
        {
            PlayLoopSpound(LoopSounds.AirportLevelBG);
            PlayLoopSpound(LoopSounds.AirportLevel_AmbientNoise);
        }
    }
}
