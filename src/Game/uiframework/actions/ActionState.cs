namespace BottleShoot.Game;

/// <summary>When an <see cref="AceAction"/> runs. Stored in scene data; never renumber.</summary>
public enum ActionState
{
    Enabled = 0,
    Disabled = 1,
    TriggerEnter = 2,
    TriggerExit = 3,
    CollisionEnter = 4,
    CollisionExit = 5,
    ScriptCall = 6,
}
