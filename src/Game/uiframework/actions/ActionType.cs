namespace BottleShoot.Game;

/// <summary>What an <see cref="AceAction"/> runs: its task or its callback list. Stored in scene data; never renumber.</summary>
public enum ActionType
{
    GameEvents = 0,
    MivoEvents = 1,
}
