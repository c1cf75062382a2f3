namespace BottleShoot.Game;

/// <summary>
/// The keyboard on the menus. The arrow keys move the focus by the layout, to the nearest button that
/// way (Down goes to the control below); Tab and Shift+Tab walk the buttons of the screen in front in
/// reading order. Enter or Space presses the focused button. A screen coming to the front, or a dialog
/// closing, puts the focus on its default button, else its first. Left and right move a focused slider,
/// and on a screen that pairs them with buttons (the gun screen's previous and next) press those. The
/// focus ring shows while the keyboard is in use and hides once the mouse moves or clicks.
/// </summary>
public sealed class MenuKeyboard : MonoBehaviour
{
    private readonly List<ButtonLook> reachable = new(64);
    private readonly Comparison<ButtonLook> byPlace;
    private readonly Dictionary<ButtonLook, Vector2> places = new(64);
    private ButtonLook? focus;
    private Vector3 lastPointer;
    private int nextLook;

    // How much a button off to the side counts against it, against one straight that way.
    private const float SidewaysWeight = 2.5f;

    // Buttons whose middles lie within this many reference units across the way count as one row.
    private const float SameRowUnits = 24f;

    // A screen still sliding in has nothing to focus; looking again every few frames is enough.
    private const int LookEveryFrames = 4;

    public MenuKeyboard() => byPlace = ByPlace;

    protected override void Start() => lastPointer = Input.mousePosition;

    protected override void Update()
    {
        FollowTheMouse();
        // The controls page is waiting for a key to bind: that key is its answer, not a move.
        if (KeyRebinder.Waiting) return;

        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        int tab = 0;
        var toward = Vector2.zero;
        if (Input.GetKeyDown(KeyCode.Tab)) tab = shift ? -1 : 1;
        else if (Input.GetKeyDown(KeyCode.DownArrow)) toward = Vector2.down;
        else if (Input.GetKeyDown(KeyCode.UpArrow)) toward = Vector2.up;
        else if (Input.GetKeyDown(KeyCode.RightArrow)) toward = Sideways(1) ? Vector2.zero : Vector2.right;
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) toward = Sideways(-1) ? Vector2.zero : Vector2.left;
        bool press = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space);
        bool keyed = tab != 0 || toward != Vector2.zero || press;
        if (keyed) ButtonLook.FocusShown = true;

        if (focus != null && !Reachable(focus)) SetFocus(null);
        if (focus == null && (keyed || Time.frameCount >= nextLook)) FocusFirst();
        if (tab != 0) Move(tab);
        else if (toward != Vector2.zero) MoveToward(toward);
        if (!press) return;
        if (focus != null) Press(focus);
        else if (DefaultInFront() is { } main) Press(main);
    }

    // The mouse moving or pressing takes the ring away; the focus stays where it was for the keys.
    private void FollowTheMouse()
    {
        var pointer = Input.mousePosition;
        bool moved = (pointer - lastPointer).sqrMagnitude > 4f;
        lastPointer = pointer;
        if (moved || Input.GetKeyDown(KeyCode.Mouse0)) ButtonLook.FocusShown = false;
    }

    private static ButtonLook? DefaultInFront()
    {
        var all = ButtonLook.Enabled;
        for (int i = 0; i < all.Count; i++)
            if (all[i].isDefault && Reachable(all[i])) return all[i];
        return null;
    }

    /// <summary>Left or right on a focused slider moves it; on a screen with arrow buttons it presses one.</summary>
    private bool Sideways(int direction)
    {
        if (focus != null && focus.GetComponent<SliderKeys>() is { } keys)
        {
            keys.Step(direction);
            return true;
        }
        var pairs = ArrowKeyButtons.Active;
        for (int i = 0; i < pairs.Count; i++)
        {
            string name = direction < 0 ? pairs[i].left : pairs[i].right;
            var all = ButtonLook.Enabled;
            for (int k = 0; k < all.Count; k++)
            {
                if (!string.Equals(all[k].name, name, StringComparison.Ordinal) || !Reachable(all[k])) continue;
                ButtonLook.FocusShown = true;
                Press(all[k]);
                return true;
            }
        }
        return false;
    }

    private bool Gather()
    {
        reachable.Clear();
        places.Clear();
        var ui = EventSystem.current;
        ui.RefreshLayout();
        foreach (var look in ButtonLook.Enabled)
        {
            if (!Reachable(look, refreshed: true) || look.transform is not RectTransform rt || !ui.TryGetLaidOutRect(rt, out var r)) continue;
            reachable.Add(look);
            places[look] = r.center;
        }
        if (reachable.Count == 0) return false;
        reachable.Sort(byPlace);
        return true;
    }

    /// <summary>The screen in front's default button, else its first in reading order after its back arrow.</summary>
    private void FocusFirst()
    {
        nextLook = Time.frameCount + LookEveryFrames;
        if (DefaultInFront() is { } main)
        {
            SetFocus(main);
            return;
        }
        if (!Gather()) return;
        for (int i = 0; i < reachable.Count; i++)
        {
            if (reachable[i].isBack) continue;
            SetFocus(reachable[i]);
            return;
        }
        SetFocus(reachable[0]);
    }

    private void Move(int step)
    {
        if (!Gather()) return;
        int at = focus == null ? -1 : reachable.IndexOf(focus);
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : (at + step + reachable.Count) % reachable.Count;
        SetFocus(reachable[next]);
    }

    /// <summary>To the nearest button that way, favouring those straight ahead; nothing that way keeps the focus.</summary>
    private void MoveToward(Vector2 direction)
    {
        if (!Gather()) return;
        if (focus == null || !places.TryGetValue(focus, out var from))
        {
            SetFocus(reachable[0]);
            return;
        }
        ButtonLook? best = null;
        float bestScore = float.MaxValue;
        float rowGap = SameRowUnits * UIWorld.ScaleFor(Screen.width, Screen.height);
        foreach (var look in reachable)
        {
            if (look == focus) continue;
            var d = places[look] - from;
            float ahead = d.x * direction.x + d.y * direction.y;
            float aside = MathF.Abs(d.x * direction.y - d.y * direction.x);
            if (ahead <= rowGap) continue;
            float score = ahead + SidewaysWeight * aside;
            if (score >= bestScore) continue;
            bestScore = score;
            best = look;
        }
        if (best != null) SetFocus(best);
    }

    private int ByPlace(ButtonLook a, ButtonLook b)
    {
        Vector2 pa = places[a], pb = places[b];
        if (MathF.Abs(pa.y - pb.y) > 20f) return pb.y.CompareTo(pa.y);
        return pa.x.CompareTo(pb.x);
    }

    private void SetFocus(ButtonLook? look)
    {
        if (focus != null) focus.focused = false;
        focus = look;
        if (focus != null) focus.focused = true;
    }

    private static void Press(ButtonLook look)
    {
        string name = look.name;
        Debug.Log("Keyboard press: " + name);
        AceButton.RaiseButtonDown(name);
        AceButton.RaiseButtonUp(name);
    }

    /// <summary>
    /// On the screen in front and usable: its screen is in, it is inside the window, and a click on
    /// its middle would reach it, so a button under a pop-up's shade cannot take the focus.
    /// </summary>
    private static bool Reachable(ButtonLook look, bool refreshed = false)
    {
        if (!look.isActiveAndEnabled) return false;
        if (look.face != null && !look.face.raycastTarget) return false;
        var screen = look.Screen;
        if (screen == null || !screen.Settled || !screen.isActiveAndEnabled) return false;
        var ui = EventSystem.current;
        if (!refreshed) ui.RefreshLayout();
        if (look.transform is not RectTransform rt || !ui.TryGetLaidOutRect(rt, out var r)) return false;
        if (r.center.x < 0f || r.center.x > Screen.width || r.center.y < 0f || r.center.y > Screen.height) return false;
        return ui.Raycast(r.center) is { } top && top.transform.IsChildOf(look.transform);
    }
}
