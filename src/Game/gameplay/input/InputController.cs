namespace BottleShoot.Game;

/// <summary>
/// Turns a press-drag-release of the primary pointer into one of four swipes, raised on the bus as
/// soon as the pointer has gone far enough (more than a <see cref="tSensitivity"/>th of the screen's
/// width): vertical when the drag is steeper than 45°, horizontal when flatter, nothing on the exact
/// diagonal. One swipe per press. Also keeps a jump flag (space key, upward swipe) and a tap flag.
/// </summary>
public class InputController : MonoBehaviour
{
    private const float TapPixels = 10f;
    private const float TapHoldSeconds = 0.3f;

    /// <summary>The instance that started last.</summary>
    public static InputController? Static;

    public bool isJump;
    public bool isDown, isLeft, isRight;

    /// <summary>Set by a tap, the up-arrow key or a double tap; cleared at most every 0.3 s.</summary>
    public bool doubleTap;

    /// <summary>When the tap flag was last cleared, in seconds since the level loaded.</summary>
    public float lastThrowTime;

    public Vector2 startMousePosition;

    /// <summary>A swipe must be longer than the screen's width divided by this.</summary>
    public float tSensitivity = 15f;

    public float swipe_Initial_X, swipe_Initial_Y;
    public float swipe_Final_X, swipe_Final_Y;

    /// <summary>0 idle, 1 following a press, −1 this press's swipe was reported.</summary>
    public int toucheCount;

    public float present_Input_X, present_Input_Y;

    /// <summary>Slope dy ÷ dx of the last evaluation.</summary>
    public float angle;

    public float swipe_Distance;

    /// <summary>Set when a swipe that way is seen; never cleared here.</summary>
    public bool swipeUp, swipeDown, swipeLeft, swipeRight;

    protected override void Start()
    {
        Static = this;
        present_Input_X = present_Input_Y = 0f;
        swipe_Initial_X = swipe_Final_X = swipe_Initial_Y = swipe_Final_Y = 0f;
    }

    protected override void Update()
    {
        Vector2 pointer = Input.mousePosition;
        bool pressed = Input.GetMouseButtonDown(0);
        bool released = Input.GetMouseButtonUp(0);

        if (pressed) startMousePosition = pointer;
        if (released && Vector2.Distance(pointer, startMousePosition) < TapPixels) doubleTap = true;
        if (Input.GetKeyDown(KeyCode.UpArrow)) doubleTap = true;
        if (Input.touchCount > 0 && Input.GetTouch(0).tapCount >= 2) doubleTap = true;
        if (Time.timeSinceLevelLoad - lastThrowTime > TapHoldSeconds && doubleTap)
        {
            doubleTap = false;
            lastThrowTime = Time.timeSinceLevelLoad;
        }

        SpaceBar_Pressed();

        if (pressed && toucheCount == 0)
        {
            swipe_Initial_X = pointer.x;
            swipe_Initial_Y = pointer.y;
            toucheCount = 1;
        }
        if (toucheCount == 1)
        {
            swipe_Final_X = pointer.x;
            swipe_Final_Y = pointer.y;
        }
        EvaluateSwipe();
        if (released) toucheCount = 0;
    }

    /// <summary>The space key holds the jump flag while it is down.</summary>
    public void SpaceBar_Pressed()
    {
        if (Input.GetKeyDown(KeyCode.Space)) isJump = true;
        if (Input.GetKeyUp(KeyCode.Space)) isJump = false;
    }

    private void EvaluateSwipe()
    {
        if (toucheCount != 1) return;
        float dx = swipe_Final_X - swipe_Initial_X;
        float dy = swipe_Final_Y - swipe_Initial_Y;
        angle = dy / dx;
        present_Input_X = dx;
        present_Input_Y = dy;
        swipe_Distance = MathF.Sqrt(dx * dx + dy * dy);
        if (swipe_Distance <= Screen.width / tSensitivity) return;

        // A vertical drag gives dx = 0 and an infinite slope, which counts as steep.
        bool steep = angle > 1f || angle < -1f;
        bool flat = angle > -1f && angle < 1f;
        if (dy > 0f && steep)
        {
            swipeUp = true;
            if (Static != null) Static.isJump = true;
            toucheCount = -1;
            AceEvents.RaiseOnSwipeUp();
        }
        else if (dx > 0f && flat)
        {
            swipeRight = true;
            toucheCount = -1;
            AceEvents.RaiseOnSwipeRight();
        }
        else if (dx < 0f && flat)
        {
            swipeLeft = true;
            AceEvents.RaiseOnSwipeLeft();
            toucheCount = -1;
        }
        else if (dy < 0f && steep)
        {
            swipeDown = true;
            AceEvents.RaiseOnSwipeDown();
            toucheCount = -1;
        }
        else toucheCount = 0;
    }
}
