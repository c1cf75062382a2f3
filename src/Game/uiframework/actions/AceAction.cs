/*
 * Turns scene settings into behaviour: engine callbacks and named calls arrive at OnEnable,
 * OnDisable, OnContact or OnAceEvent, and each checks SelectionState, so a component runs for one
 * kind of moment. A match goes through ProcessAction, which may wait, to Dispatch, which picks
 * between MivoAction and AceEvent. AceEvent raises game events or destroys its own object without
 * a target; for other tasks it resolves Target and hands it to ActOn. Target is the state they
 * share: contacts write it, AssaginTarget may overwrite it, and the task reads it last.
 */
using System.Globalization;

namespace BottleShoot.Game;

/// <summary>
/// Lets a scene object perform one configured task, or run its callback list, when it is enabled
/// or disabled, when something touches it, or when its name is called on
/// <see cref="AceEvents.AceActionCall"/>, optionally after a delay of game time.
/// </summary>
public class AceAction : MonoBehaviour
{
    /// <summary>The name an action that would answer its own call is given, so that no call reaches it.</summary>
    public const string SelfCallName = "Dual Script Call Wont Work";

    /// <summary>
    /// A value set beforehand or by a contact lasts only under byCollision or byTriggered; the
    /// other find methods replace it before each task that needs a target.
    /// </summary>
    public GameObject? Target;
    public ActionState SelectionState = ActionState.Enabled;
    public ActionType SelectionActionType = ActionType.GameEvents;
    public OtherObject SelectedObject = OtherObject.AnyOne;
    /// <summary>
    /// Serves both as the name this action answers to and as the name it calls, so one action
    /// cannot listen for one name and call another.
    /// </summary>
    public string ScriptName = "Empty";
    public TaskType selectedTask = TaskType.Activate;
    public float DelayInAction;
    public TargetFindMedhtod findMethod = TargetFindMedhtod.thisObject;
    /// <summary>
    /// Its meaning depends on the task: a sound name, a coin or score amount, or the tag or name to
    /// search for. The uses do not clash, because sound and amount tasks return before the target
    /// search.
    /// </summary>
    public string value = "";
    public string functionName = "";
    public string otherObjectName = "";
    public CallbackList MivoAction = new();

    /// <summary>True selects world space for the placement tasks, false the target's local space.</summary>
    public bool isLocal;

    /// <summary>
    /// A place for SetPosition and SetTransfrom, but an offset for Translate.
    /// </summary>
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 Scale;

    private EventHandler? callHandler;

    /// <summary>Authoring-time check: an action that calls its own name would call itself without end.</summary>
    public void OnValidate()
    {
        if (SelectionState == ActionState.ScriptCall && selectedTask == TaskType.AceActionScriptCall) ScriptName = SelfCallName;
    }

    protected override void OnEnable()
    {
        if (SelectionState == ActionState.Enabled) ProcessAction();
        // Subscribes whatever SelectionState is, since OnAceEvent checks the state at each call.
        // The field keeps the delegate so that OnDisable can remove what was added here; a
        // disabled action then hears no calls.
        callHandler ??= OnAceEvent;
        AceEvents.AceActionCall += callHandler;
    }

    protected override void OnDisable()
    {
        if (SelectionState == ActionState.Disabled) ProcessAction();
        if (callHandler is not null) AceEvents.AceActionCall -= callHandler;
    }

    public void OnAceEvent(object? sender, EventArgs args)
    {
        // Names must match in full, case included: a call to "OpenDoor" does not reach an action
        // named "Open".
        if (SelectionState == ActionState.ScriptCall && sender is not null
            && string.Equals(sender.ToString(), ScriptName, StringComparison.Ordinal))
            ProcessAction();
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(ActionState.TriggerEnter, other.gameObject);

    protected override void OnTriggerExit(Collider other) => OnContact(ActionState.TriggerExit, other.gameObject);

    protected override void OnCollisionEnter(Collision collision) => OnContact(ActionState.CollisionEnter, collision.gameObject);

    protected override void OnCollisionExit(Collision collision) => OnContact(ActionState.CollisionExit, collision.gameObject);

    /// <summary>A contact began or ended: an accepted partner becomes the target, and runs the action if this is its moment.</summary>
    internal void OnContact(ActionState notification, GameObject other)
    {
        // The configured text need only be part of the name or tag, with matching case: "Bottle"
        // accepts "Bottle (3)" but not "bottle".
        bool accepted = SelectedObject switch
        {
            OtherObject.SpecifiedName => other.name.Contains(otherObjectName, StringComparison.Ordinal),
            OtherObject.SpecifiedTag => other.tag.Contains(otherObjectName, StringComparison.Ordinal),
            _ => true,
        };
        if (!accepted) return;
        // Stored even when this contact is not the chosen moment, so an action set to TriggerExit
        // also takes its Target from an earlier entry or collision.
        Target = other;
        if (SelectionState == notification) ProcessAction();
    }

    /// <summary>Runs the action now, or after <see cref="DelayInAction"/> seconds of game time.</summary>
    public void ProcessAction()
    {
        // A delayed Dispatch reads the fields as they are when it runs. With a delay of 2 under
        // byTriggered, partners accepted at 0 s and 1 s give two runs, and both act on the second
        // partner.
        if (DelayInAction != 0f) StartCoroutine(AceHelper.waitThenCallback(DelayInAction, Dispatch));
        else Dispatch();
    }

    private void Dispatch()
    {
        switch (SelectionActionType)
        {
            case ActionType.GameEvents:
                AceEvent();
                break;
            case ActionType.MivoEvents:
                MivoAction.Invoke();
                break;
        }
    }

    /// <summary>Sets <see cref="Target"/> by <see cref="findMethod"/>; contact methods keep the last accepted partner.</summary>
    public void AssaginTarget()
    {
        // byCollision and byTriggered have no case here, which is how the partner stored by
        // OnContact survives. The two behave alike: either keeps a partner from a trigger or from
        // a collision.
        switch (findMethod)
        {
            case TargetFindMedhtod.thisObject:
                Target = gameObject;
                break;
            case TargetFindMedhtod.byTag:
                Target = GameObject.FindWithTag(value);
                break;
            case TargetFindMedhtod.byName:
                Target = GameObject.Find(value);
                break;
        }
    }

    /// <summary>Performs <see cref="selectedTask"/> once.</summary>
    public void AceEvent()
    {
        // Tasks listed here return at once because they need no target; the rest leave the switch
        // and go on to the lookup.
        switch (selectedTask)
        {
            case TaskType.AceActionScriptCall:
                AceEvents.RaiseAceActionCall(ScriptName);
                return;
            case TaskType.DestroyThisObject:
                Destroy(gameObject);
                return;
            case TaskType.PlaySingleShotSound:
                AceEvents.RaisePlaySingleShotSound(value);
                return;
            case TaskType.PlayLoopSound:
                AceEvents.RaisePlayLoopSound(value);
                return;
            case TaskType.StopLoopSound:
                AceEvents.RaiseStopLoopSound(value);
                return;
            case TaskType.AddCoins:
                if (TryAmount(out int coins)) AceEvents.RaiseAddCoins(coins);
                return;
            case TaskType.AddScore:
                if (TryAmount(out int score)) AceEvents.RaiseAddScore(score);
                return;
        }
        AssaginTarget();
        // Reached when a search found nothing or no contact has been accepted yet. Nothing is
        // remembered of the failure, so the next run looks again.
        if (Target == null)
        {
            Debug.LogError($"{name}: no target for {selectedTask} (find method {findMethod}); the task is skipped.");
            return;
        }
        ActOn(Target);
    }

    private void ActOn(GameObject target)
    {
        var place = target.transform;
        switch (selectedTask)
        {
            case TaskType.Activate:
                target.SetActive(true);
                break;
            case TaskType.Deactivate:
                target.SetActive(false);
                break;
            case TaskType.SendMessage:
                NamedMethodCall.Send(target, functionName);
                break;
            case TaskType.BroadCastMessage:
                NamedMethodCall.Broadcast(target, functionName);
                break;
            case TaskType.DestroyTarget:
                Destroy(target);
                break;
            case TaskType.SetPosition:
                SetPosition(place);
                break;
            case TaskType.SetRotation:
                SetRotation(place);
                break;
            case TaskType.SetScale:
                // Scale is local whatever isLocal says; only position and rotation have a world
                // form.
                place.localScale = Scale;
                break;
            case TaskType.SetTransfrom:
                SetPosition(place);
                SetRotation(place);
                place.localScale = Scale;
                break;
            case TaskType.Translate:
                // Relative to where the target is now, so runs add up: position (0, 0, 2) run
                // twice moves it 4 units along z of the chosen space.
                place.Translate(position, isLocal ? Space.World : Space.Self);
                break;
            case TaskType.Rotate:
                place.Rotate(rotation, isLocal ? Space.World : Space.Self);
                break;
        }
    }

    private void SetPosition(Transform place)
    {
        if (isLocal) place.position = position;
        else place.localPosition = position;
    }

    private void SetRotation(Transform place)
    {
        if (isLocal) place.eulerAngles = rotation;
        else place.localEulerAngles = rotation;
    }

    private bool TryAmount(out int amount)
    {
        // The invariant culture makes scene data read the same on every device. " -5 " gives -5,
        // while "2.5", "1,000" and numbers beyond the int range fail, and then no coins or score
        // are raised.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount)) return true;
        Debug.LogError($"{name}: '{value}' is not a whole number for {selectedTask}; the task is skipped.");
        return false;
    }
}
