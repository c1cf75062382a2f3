namespace BottleShoot.Game;

/// <summary>Starts the music and the ambience of the world the active scene belongs to, judged by the scene's name.</summary>
public class SoundScript : Ace
{
    public string LevelName = "";

    /// <summary>The music of the world a scene belongs to, judged by its name; null for a scene of no world.</summary>
    public static string? MusicFor(string sceneName) =>
        sceneName.Contains("Forest", StringComparison.Ordinal) ? LoopSounds.ForestLevelBG
        : sceneName.Contains("Street", StringComparison.Ordinal) ? LoopSounds.StreetLevelBG
        : sceneName.Contains("Airport", StringComparison.Ordinal) ? LoopSounds.AirportLevelBG
        : null;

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
