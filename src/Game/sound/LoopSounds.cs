namespace BottleShoot.Game;

/// <summary>The looping sound names the game requests; each value is its own field name. Background tracks are "BG_Music" followed by 1 to 5.</summary>
public static class LoopSounds
{
    public const string MainMenuBG = "MainMenuBG";
    public const string ForestLevelBG = "ForestLevelBG";
    public const string StreetLevelBG = "StreetLevelBG";
    public const string AirportLevelBG = "AirportLevelBG";
    public const string ForestLevel_AmbientNoise = "ForestLevel_AmbientNoise";
    public const string StreetLevel_AmbientNoise = "StreetLevel_AmbientNoise";
    public const string AirportLevel_AmbientNoise = "AirportLevel_AmbientNoise";
    public const string BG_Music = "BG_Music";
}
