namespace BottleShoot.Game;

/// <summary>
/// Moves its object (world position, or anchored position for a UI element) or scales it from
/// <see cref="tweenBegin"/> to <see cref="tweenFinish"/> along an easing curve, after a delay,
/// once, a counted number of extra times or endlessly, then runs its completion callbacks.
/// It starts when enabled, when <see cref="AceEvents.AceTweenCall"/> names it, when a menu group
/// reverses it, or through <see cref="beginTween"/>. Starts closer together than
/// <see cref="TweenRepeatDelay"/> of scene time are dropped.
/// </summary>
public class AceTweener : MonoBehaviour
{
    public TweenerType selectedType = TweenerType.Position;
    public string ScriptName = "ScriptName";

    /// <summary>Authored: start when enabled. At run time: the tweener is evaluated while this is true.</summary>
    public bool PlayTweenOnStart = true;

    public Vector3 tweenBegin;
    public Vector3 tweenFinish;

    /// <summary>Game time of the last accepted start.</summary>
    public float startTime;

    public float timetoFinishTween = 1f;
    public float delayTime;
    public Ease ease = Ease.EaseOutBounce;
    public Transform? thisTransfrom;

    /// <summary>Enablings so far, counted after each enabling's start-up step.</summary>
    public int enabledCount;

    public bool UseSlidersForPosition = true;
    public float OutX = 1f;
    public float OutY = 1f;
    public bool useScaleAmount = true;
    public float ScaleAmount = 1f;
    public bool loopTween;
    public int tweenRepeatCount;

    /// <summary>Extra passes still to play; refilled from <see cref="tweenRepeatCount"/> at every enabling.</summary>
    public int tweenRepeat;

    public bool canDisableScript;
    public bool canSendMessageOnComplete;
    public CallbackList MivoAction = new();
    public RectTransform? rect;
    public float ZeroX;
    public float ZeroY;

    /// <summary>Scene time of the last accepted start.</summary>
    public float lastTime;

    public float TweenRepeatDelay = 0.1f;

    private EventHandler? tweenCallHandler;

    protected override void OnEnable()
    {
        tweenCallHandler ??= PlayTween;
        AceEvents.AceTweenCall += tweenCallHandler;
        tweenRepeat = tweenRepeatCount;
        thisTransfrom = transform;
        StartTween();
        enabledCount++;
    }

    protected override void OnDisable()
    {
        if (tweenCallHandler is not null) AceEvents.AceTweenCall -= tweenCallHandler;
    }

    /// <summary>Authoring-time step: works out the ends from where the object was placed.</summary>
    public void OnValidate() => deriveEndpoints();

    /// <summary>The start-up step of every enabling.</summary>
    public void StartTween()
    {
        var own = transform;
        if (selectedType == TweenerType.Position && UseSlidersForPosition && rect == null)
        {
            Vector3 here = own.position;
            tweenFinish = here;
            tweenBegin = new Vector3(here.x * OutX, here.y * OutY, here.z);
            own.position = tweenBegin;
        }
        else if (useScaleAmount && selectedType == TweenerType.Scale && enabledCount == 1 && rect == null)
        {
            Vector3 scale = own.localScale;
            tweenBegin = scale * ScaleAmount;
            tweenFinish = scale;
            if (PlayTweenOnStart) own.localScale = tweenBegin;
        }
        else if (rect != null)
        {
            deriveEndpoints();
            if (rect != null) rect.anchoredPosition = new Vector2(tweenBegin.x, tweenBegin.y);
        }
        if (PlayTweenOnStart) beginTween();
    }

    /// <summary>
    /// Finds the UI rectangle of a position tweener and, on the first enabling, takes the authored
    /// anchored position as the finish; an axis authored at 0 counts as 100 so that its factor
    /// still moves it in from off-place.
    /// </summary>
    public void deriveEndpoints()
    {
        if (rect == null && selectedType == TweenerType.Position) rect = transform as RectTransform;
        if (rect != null && enabledCount == 0 && PlayTweenOnStart)
        {
            Vector2 anchored = rect.anchoredPosition;
            tweenFinish = new Vector3(anchored.x, anchored.y, 0f);
            ZeroX = anchored.x == 0f ? 100f : anchored.x;
            ZeroY = anchored.y == 0f ? 100f : anchored.y;
            tweenBegin = new Vector3(ZeroX * OutX, ZeroY * OutY, transform.localPosition.z);
        }
        if (selectedType == TweenerType.Scale)
        {
            Vector3 scale = transform.localScale;
            tweenBegin = scale * ScaleAmount;
            tweenFinish = scale;
            rect = null;
        }
    }

    /// <summary>The start gate: starts a pass unless the last accepted start is too recent.</summary>
    public void beginTween()
    {
        float sceneTime = Time.timeSinceLevelLoad;
        if (sceneTime - lastTime < TweenRepeatDelay) return;
        PlayTweenOnStart = true;
        lastTime = sceneTime;
        startTime = Time.time;
        canSendMessageOnComplete = true;
    }

    /// <summary>Swaps the ends, drops the delay for good and starts; each call turns the direction round.</summary>
    public void RevereTween()
    {
        (tweenBegin, tweenFinish) = (tweenFinish, tweenBegin);
        delayTime = 0f;
        beginTween();
    }

    /// <summary>Starts when the call names exactly this tweener.</summary>
    public void PlayTween(object? sender, EventArgs args)
    {
        if (sender is not null && string.Equals(sender.ToString(), ScriptName, StringComparison.Ordinal)) beginTween();
    }

    protected override void Update()
    {
        if (!PlayTweenOnStart) return;
        Vector3 change = tweenFinish - tweenBegin;
        if (timetoFinishTween == 0f)
        {
            Apply(tweenFinish);
            return;
        }
        float now = Time.time;
        float moveStart = startTime + delayTime;
        // Reduced motion: a pass ends as soon as it starts (loops keep their rhythm).
        if (ReducedMotion.On && !loopTween) now = moveStart + timetoFinishTween + 0.001f;
        if (now > moveStart + timetoFinishTween)
        {
            Apply(tweenFinish);
            Complete();
        }
        else if (now > moveStart)
        {
            Apply(Equations.ChangeVector(now - moveStart, tweenBegin, change, timetoFinishTween, ease));
        }
    }

    private void Apply(Vector3 value)
    {
        var own = thisTransfrom ?? transform;
        switch (selectedType)
        {
            case TweenerType.Scale:
                own.localScale = value;
                break;
            case TweenerType.Position when rect == null:
                own.position = value;
                break;
            case TweenerType.Position:
                rect.anchoredPosition = new Vector2(value.x, value.y);
                break;
        }
    }

    private void Complete()
    {
        if (loopTween)
        {
            beginTween();
        }
        else if (tweenRepeat != 0)
        {
            beginTween();
            tweenRepeat--;
        }
        if (canSendMessageOnComplete && tweenRepeat == 0)
        {
            MivoAction.Invoke();
            canSendMessageOnComplete = false;
        }
        if (canDisableScript && tweenRepeatCount == 0) enabled = false;
    }
}
