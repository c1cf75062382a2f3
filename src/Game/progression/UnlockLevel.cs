namespace BottleShoot.Game;

/// <summary>
/// What stays locked until a named scene has been completed (a level of it won): until then the lock
/// shows, the number is hidden and the generic button on this object, if any, takes no presses.
/// </summary>
public class UnlockLevel : MonoBehaviour
{
    public GameObject? LockImage;
    public GameObject? Number;

    /// <summary>The scene that must be completed first, e.g. "ForestLevel".</summary>
    public string PreLevelName = "";

    protected override void Awake() => Show(false);

    protected override void Start() => Show(Open);

    /// <summary>The scene it waits for has been completed.</summary>
    public bool Open => PreLevelName.Length > 0 && SavedProgress.SceneCompleted(PreLevelName).Read() == 1;

    private void Show(bool open)
    {
        if (LockImage != null) LockImage.SetActive(!open);
        if (Number != null) Number.SetActive(open);
        if (GetComponent<AceButton>() is { } button) button.enabled = open;
    }
}
