namespace BottleShoot.Game;

/// <summary>
/// The Playground's owner: a glowing ball that climbs past the spawned tower. The stick steers it
/// sideways; swipes hop it up (up), drop it back (down) and move it a lane (left, right).
/// </summary>
public class PlaygroundClimber : MonoBehaviour
{
    public float climbSpeed = 1.1f;
    public float laneWidth = 1.3f;
    public float steerReach = 1.1f;
    public float hopSpeed = 4f;
    public float dropSpeed = 3f;

    /// <summary>A drag that began on the stick is steering, not swiping.</summary>
    public JoystickController? stick;

    /// <summary>−1, 0 or 1.</summary>
    public int lane;

    private float boost;
    private EventHandler? onUp, onDown, onLeft, onRight;

    protected override void OnEnable()
    {
        onUp ??= (_, _) => Swiped(() => boost = hopSpeed);
        onDown ??= (_, _) => Swiped(() => boost = -dropSpeed);
        onLeft ??= (_, _) => Swiped(() => lane = Math.Max(lane - 1, -1));
        onRight ??= (_, _) => Swiped(() => lane = Math.Min(lane + 1, 1));
        AceEvents.OnSwipeUp += onUp;
        AceEvents.OnSwipeDown += onDown;
        AceEvents.OnSwipeLeft += onLeft;
        AceEvents.OnSwipeRight += onRight;
    }

    protected override void OnDisable()
    {
        AceEvents.OnSwipeUp -= onUp;
        AceEvents.OnSwipeDown -= onDown;
        AceEvents.OnSwipeLeft -= onLeft;
        AceEvents.OnSwipeRight -= onRight;
    }

    private void Swiped(Action act)
    {
        if (stick == null || !stick.held) act();
    }

    protected override void Update()
    {
        var t = transform;
        var p = t.position;
        float dt = Time.deltaTime;
        p.y += (climbSpeed + boost) * dt;
        boost = Mathf.MoveTowards(boost, 0f, 6f * dt);
        float wantedX = lane * laneWidth + JoystickController.axis.x * steerReach;
        p.x = Mathf.Lerp(p.x, wantedX, 1f - MathF.Exp(-8f * dt));
        t.position = p;
        t.Rotate(0f, 90f * dt, 0f);
    }
}
