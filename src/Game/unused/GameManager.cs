namespace BottleShoot.Game;

/// <summary>Makes sure a player exists in scenes that have no level controller to spawn one.</summary>
public class GameManager : MonoBehaviour
{
    public Prefab[] playerPrefabs = Array.Empty<Prefab>();

    public GameObject? Player;

    private EventHandler? startHandler;
    private EventHandler? endHandler;

    protected override void OnEnable()
    {
        startHandler ??= OnGameStart;
        endHandler ??= OnGameEnd;
        AceEvents.OnGameStart += startHandler;
        AceEvents.OnGameEnd += endHandler;

        Player = GameObject.FindWithTag("Player");
        if (Player == null)
        {
            var rig = SceneServices.ChosenRig(playerPrefabs);
            if (rig is not null) Player = Instantiate(rig);
        }
    }

    protected override void OnDisable()
    {
        if (startHandler is not null) AceEvents.OnGameStart -= startHandler;
        if (endHandler is not null) AceEvents.OnGameEnd -= endHandler;
    }

    // These scenes start and end play without the manager's help; it listens so that a scene
    // variant can hook its own reaction here.
    protected virtual void OnGameStart(object? sender, EventArgs args)
    {
    }

    protected virtual void OnGameEnd(object? sender, EventArgs args)
    {
    }
}
