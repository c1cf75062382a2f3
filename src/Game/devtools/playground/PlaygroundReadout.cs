/*
 * Polls the swipe input, the stick and the spawner every frame and writes three texts. Each Show
 * method packs what its text depends on into one integer, compares it with the last one shown and
 * returns early when they match, so strings are built only on a change. A section whose source or
 * text is still null is skipped, so the sources may be set after the component is added.
 */
namespace BottleShoot.Game;

/// <summary>
/// The Playground's read-outs: the swipes seen and the flags, the stick's value, and what the
/// spawner has made. Each text is rebuilt only when what it shows has changed.
/// </summary>
public class PlaygroundReadout : MonoBehaviour
{
    public InputController? swipes;
    public ObjectCreatorOnScene? spawner;
    public Text? swipeText;
    public Text? stickText;
    public Text? spawnerText;

    /// <summary>
    /// Starting values that no packed swipe or spawner state equals, so the first update writes the
    /// text. The stick's state can be negative, hence int.MinValue there.
    /// </summary>
    private int shownSwipes = -1;
    private int shownStick = int.MinValue;
    private int shownSpawner = -1;
    private float enabledAt;

    protected override void OnEnable() => enabledAt = Time.timeSinceLevelLoad;

    protected override void Update()
    {
        ShowSwipes();
        ShowStick();
        ShowSpawner();
    }

    private void ShowSwipes()
    {
        if (swipes == null || swipeText == null) return;
        // One bit per flag: swipeUp with isJump gives 1 + 16 = 17.
        int state = Bit(swipes.swipeUp, 0) | Bit(swipes.swipeDown, 1) | Bit(swipes.swipeLeft, 2) | Bit(swipes.swipeRight, 3)
            | Bit(swipes.isJump, 4) | Bit(swipes.doubleTap, 5) | Bit(swipes.toucheCount == 1, 6);
        if (state == shownSwipes) return;
        shownSwipes = state;
        swipeText.text =
            $"Swipes seen: {Seen(swipes.swipeUp, "up")}{Seen(swipes.swipeDown, "down")}{Seen(swipes.swipeLeft, "left")}{Seen(swipes.swipeRight, "right")}\n"
            + $"Jump {OnOff(swipes.isJump)}   Double click {OnOff(swipes.doubleTap)}   {(swipes.toucheCount == 1 ? "tracking a press" : "idle")}";
    }

    private void ShowStick()
    {
        if (stickText == null) return;
        var a = JoystickController.axis;
        // Hundredths, matching the two decimals shown: x 0.5 and y -0.25 give 50 * 1000 - 25 =
        // 49975.
        int state = Mathf.RoundToInt(a.x * 100f) * 1000 + Mathf.RoundToInt(a.y * 100f);
        if (state == shownStick) return;
        shownStick = state;
        stickText.text = $"Stick  x {a.x:0.00}   y {a.y:0.00}";
    }

    private void ShowSpawner()
    {
        if (spawner == null || spawnerText == null) return;
        bool hard = spawner.EasyObjects.Count == 0;
        // Counted from when this component was enabled and rounded up: a switch time of 20 with
        // 12.3 s gone shows 8.
        int secondsToHard = hard ? 0 : Mathf.Max(0, Mathf.CeilToInt(spawner.SwitchObjectTime - (Time.timeSinceLevelLoad - enabledAt)));
        // Packs three numbers: 5 made, a ring of 8 and 3 s left give (5 * 64 + 8) * 128 + 3 =
        // 41987. They stay distinct while the ring is under 64 and the seconds under 128.
        int state = ((spawner.CreatedObjCount * 64 + spawner.poolList.Count) * 128) + secondsToHard;
        if (state == shownSpawner) return;
        shownSpawner = state;
        string phase = hard ? "easy and hard pieces" : $"easy pieces, hard ones in {secondsToHard} s";
        spawnerText.text = $"Spawned {spawner.CreatedObjCount}, ring of {spawner.poolList.Count}\n{phase}";
    }

    private static int Bit(bool on, int bit) => on ? 1 << bit : 0;

    private static string Seen(bool seen, string name) => seen ? name + " " : "";

    private static string OnOff(bool on) => on ? "on" : "off";
}
