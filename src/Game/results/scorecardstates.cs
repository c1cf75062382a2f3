namespace BottleShoot.Game;

/// <summary>Reveal stages of the scorecard. Stored as numbers in scene data: never renumber.</summary>
// The name is the one scene data uses.
#pragma warning disable CS8981
public enum scorecardstates
#pragma warning restore CS8981
{
    Show_Ui = 0,
    show_score = 1,
    show_bestScore = 2,
    show_buttons = 3,
    show_currency = 4,
    show_Stats = 5,
    None = 6,
}
