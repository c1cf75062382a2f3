/*
 * Turns a button press into one configured effect on the scene, saved settings, time, sound or
 * browser. While enabled, a button listens on the static press and release events. A matching
 * press schedules ButtonAction, which asks PerformAction to carry out the selected type and gives
 * feedback only if that reports success. The inspector-style fields are shared between types, so
 * the meaning of a field such as levelToLoad depends on SelectedButtonType.
 */
using System.Globalization;

namespace BottleShoot.Game;

/// <summary>
/// The configured side of a button. A press is announced on <see cref="buttonDown"/> with the
/// pressed button's name, and every enabled button whose own name is contained in that name runs
/// its <see cref="SelectedButtonType"/> action after <see cref="DelayInAction"/>, so one press can
/// drive several buttons. Actions end with a short vibration and the click sound unless
/// <see cref="canVibrate"/> is off.
/// </summary>
public partial class AceButton
{
    /// <summary>
    /// Requested by name: a sound table entry matches when its own name contains this text.
    /// </summary>
    public const string ClickSound = "Click";
    public const long VibrationMilliseconds = 5;

    public ButtonType SelectedButtonType = ButtonType.EventGenerator;
    public GameObject? ObjectToActivate;
    public GameObject? ObjectToDeActivate;
    public Behaviour? behaviour;
    /// <summary>
    /// The key written by both preference actions; the value comes from levelToLoad.
    /// </summary>
    public string stringValue = SavedKeys.PlayerIndex;
    public float DelayInAction;
    /// <summary>
    /// A scene name for LoadLevel, but the value to store for the two preference actions.
    /// </summary>
    public string levelToLoad = "";
    /// <summary>
    /// Sent as the identifier by both the AceAction and the AceTween script calls.
    /// </summary>
    public string aceActionScriptIDName = "";
    public bool canVibrate = true;

    /// <summary>
    /// Created on the first enable and reused, so OnDisable removes the same delegates that
    /// OnEnable added.
    /// </summary>
    private EventHandler? downHandler;
    private EventHandler? upHandler;

    protected override void OnEnable()
    {
        downHandler ??= onButtonDown;
        upHandler ??= onButtonUp;
        buttonDown += downHandler;
        buttonUp += upHandler;
    }

    /// <summary>
    /// The events are static, so without this a disabled button would stay subscribed and keep
    /// being called.
    /// </summary>
    protected override void OnDisable()
    {
        if (downHandler is not null) buttonDown -= downHandler;
        if (upHandler is not null) buttonUp -= upHandler;
    }

    /// <summary>Authoring-time check of the references the chosen action needs.</summary>
    public void OnValidate()
    {
        switch (SelectedButtonType)
        {
            // The when condition covers both types joined by or, so a set reference skips the
            // case.
            case ButtonType.TargetActiveDeactiveParent or ButtonType.TargetActiveOnly when ObjectToActivate == null:
                Debug.LogError(name + " plz give reference to ObjectToActivate variable");
                break;
            case ButtonType.ScriptActive or ButtonType.ScriptDisable when behaviour == null:
                Debug.LogError(name + " plz give reference to behaviour variable");
                break;
        }
    }

    /// <summary>Schedules this button's action when the pressed name contains this button's name.</summary>
    public void onButtonDown(object? sender, EventArgs args)
    {
        // The match is case-sensitive and one-way: a press of "PlayAgain" also triggers a button
        // named "Play", but a press of "Play" does not trigger "PlayAgain". A null sender is
        // ignored.
        if (gameObject.activeSelf && sender?.ToString() is { } pressed && pressed.Contains(name, StringComparison.Ordinal))
            Invoke(nameof(ButtonAction), DelayInAction);
    }

    /// <summary>Releases do nothing beyond being announced.</summary>
    public void onButtonUp(object? sender, EventArgs args)
    {
    }

    /// <summary>Performs the configured action, then the vibration and click.</summary>
    public void ButtonAction()
    {
        // The action comes first, so a failed one gives neither buzz nor click, and a pause or
        // mute is raised before the click is requested.
        if (!PerformAction()) return;
        if (!canVibrate) return;
        Vibration.Vibrate(VibrationMilliseconds);
        AceEvents.RaisePlaySingleShotSound(ClickSound);
    }

    public void OpenUrl() => StoreLinks.Open(StoreLinks.Current.PublisherPage);

    public void FbLike() => OpenUrl();

    public void GameLink() => StoreLinks.Open(StoreLinks.Current.GamePage);

    public void loadingscene() => SceneManager.LoadSceneAsync("Main_Loading");

    /// <summary>False when a missing reference or a bad value abandoned the action.</summary>
    private bool PerformAction()
    {
        switch (SelectedButtonType)
        {
            case ButtonType.TargetActiveDeactiveParent:
                // Activation runs first and && stops at a failure: without ObjectToActivate
                // nothing changes, but without ObjectToDeActivate the first object is already
                // active when false is returned.
                return Activate() && Deactivate();
            case ButtonType.TargetActiveOnly:
                return Activate();
            case ButtonType.ScriptActive or ButtonType.ScriptDisable:
                if (behaviour == null) return Missing(nameof(behaviour));
                // One assignment serves both types: ScriptActive yields true and ScriptDisable
                // yields false.
                behaviour.enabled = SelectedButtonType == ButtonType.ScriptActive;
                return true;
            case ButtonType.SetPlayerPrefence:
                Debug.Log("pasing value " + levelToLoad);
                PlayerPrefs.SetString(stringValue, levelToLoad);
                Debug.Log(PlayerPrefs.GetString(stringValue, levelToLoad));
                return true;
            case ButtonType.SetPlayerPrefenceInt:
                // The invariant culture keeps parsing independent of the player's locale. "12" and
                // " -3 " are accepted; "1.5", empty text and values outside the int range fail,
                // leaving the stored preference untouched.
                if (!int.TryParse(levelToLoad, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
                {
                    Debug.LogError($"{name}: '{levelToLoad}' is not a whole number to store under {stringValue}.");
                    return false;
                }
                PlayerPrefs.SetInt(stringValue, number);
                return true;
            case ButtonType.OpenUrl or ButtonType.FbLike:
                OpenUrl();
                return true;
            case ButtonType.ApplicationQuit:
                Application.Quit();
                Debug.Log("Exit");
                return true;
            case ButtonType.LoadNextLevel:
                // Goes by build order, so from the scene at index 3 this loads index 4.
                SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().buildIndex + 1);
                return true;
            case ButtonType.LoadLevel:
                SceneManager.LoadSceneAsync(levelToLoad);
                return true;
            case ButtonType.LoadedLevel:
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                return true;
            case ButtonType.GamePaused:
                AceEvents.RaiseMuteSound();
                // Stops scaled time until Gameresumed sets it back to 1; code on unscaled time,
                // such as ButtonFeedback, keeps running.
                Time.timeScale = 0f;
                return true;
            case ButtonType.Gameresumed:
                AceEvents.RaiseplaySound();
                Time.timeScale = 1f;
                return true;
            case ButtonType.StopMusic:
                AceEvents.RaiseMuteSound();
                return true;
            case ButtonType.StartMusic:
                AceEvents.RaiseplaySound();
                return true;
            case ButtonType.PramoteGame:
                GameLink();
                return true;
            case ButtonType.AceActionScriptCall:
                AceEvents.RaiseAceActionCall(aceActionScriptIDName);
                return true;
            case ButtonType.AceTweenScriptCall:
                AceEvents.RaiseAceTweenCall(aceActionScriptIDName);
                return true;
            default:
                // Types without a case, EventGenerator among them, count as success, so the press
                // still gets its vibration and click.
                return true;
        }
    }

    private bool Activate()
    {
        if (ObjectToActivate == null) return Missing(nameof(ObjectToActivate));
        ObjectToActivate.SetActive(true);
        return true;
    }

    private bool Deactivate()
    {
        if (ObjectToDeActivate == null) return Missing(nameof(ObjectToDeActivate));
        ObjectToDeActivate.SetActive(false);
        return true;
    }

    /// <summary>
    /// Returns false so that callers can log and abandon the action in a single return statement.
    /// </summary>
    private bool Missing(string field)
    {
        Debug.LogError(name + " plz give reference to " + field + " variable");
        return false;
    }
}
