namespace BottleShoot.Game;

/// <summary>The action of an <see cref="AceButton"/>. Stored in scene data; never renumber.</summary>
public enum ButtonType
{
    EventGenerator = 0,
    TargetActiveDeactiveParent = 1,
    TargetActiveOnly = 2,
    ScriptActive = 3,
    ScriptDisable = 4,
    SetPlayerPrefence = 5,
    SetPlayerPrefenceInt = 6,
    OpenUrl = 7,
    ApplicationQuit = 8,
    LoadNextLevel = 9,
    LoadLevel = 10,
    LoadedLevel = 11,
    GamePaused = 12,
    Gameresumed = 13,
    FbLike = 14,
    StopMusic = 15,
    StartMusic = 16,
    PramoteGame = 17,
    OpenReview = 18,
    AceActionScriptCall = 19,
    AceTweenScriptCall = 20,
}
