namespace BottleShoot.Game;

/// <summary>
/// The keyboard on the menus: Tab, Shift+Tab and the arrow keys move a focus ring over the buttons of
/// the screen in front (top to bottom, left to right), Enter or Space presses the focused button (or,
/// with none focused, the default button of the screen in front), and left and right move a focused slider.
/// </summary>
public sealed class MenuKeyboard : MonoBehaviour
{
    private readonly List<ButtonLook> reachable = new(64);
    private readonly Comparison<ButtonLook> byPlace;
    private readonly Dictionary<ButtonLook, Vector2> places = new(64);
    private ButtonLook? focus;

    public MenuKeyboard() => byPlace = ByPlace;

    protected override void Update()
    {
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        int move = 0;
        if (Input.GetKeyDown(KeyCode.Tab)) move = shift ? -1 : 1;
        else if (Input.GetKeyDown(KeyCode.DownArrow)) move = 1;
        else if (Input.GetKeyDown(KeyCode.UpArrow)) move = -1;
        else if (Input.GetKeyDown(KeyCode.RightArrow)) move = Slide(1) ? 0 : 1;
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) move = Slide(-1) ? 0 : -1;

        if (focus != null && !Reachable(focus)) SetFocus(null);
        if (move != 0) Move(move);
        if (!Input.GetKeyDown(KeyCode.Return) && !Input.GetKeyDown(KeyCode.Space)) return;
        var pressed = focus ?? DefaultInFront();
        if (pressed == null) return;
        // The key belongs to the button it pressed: the screen that button brings in never sees it.
        Input.ConsumeKey(KeyCode.Return);
        Input.ConsumeKey(KeyCode.Space);
        Press(pressed);
    }

    private static ButtonLook? DefaultInFront()
    {
        var all = ButtonLook.Enabled;
        for (int i = 0; i < all.Count; i++)
            if (all[i].isDefault && Reachable(all[i])) return all[i];
        return null;
    }

    private bool Slide(int direction)
    {
        if (focus == null || focus.GetComponent<SliderKeys>() is not { } keys) return false;
        keys.Step(direction);
        return true;
    }

    private void Move(int step)
    {
        reachable.Clear();
        places.Clear();
        var ui = EventSystem.current;
        foreach (var look in ButtonLook.Enabled)
        {
            if (!Reachable(look) || look.transform is not RectTransform rt || !ui.TryGetScreenRect(rt, out var r)) continue;
            reachable.Add(look);
            places[look] = r.center;
        }
        if (reachable.Count == 0) return;
        reachable.Sort(byPlace);
        int at = focus == null ? -1 : reachable.IndexOf(focus);
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : (at + step + reachable.Count) % reachable.Count;
        SetFocus(reachable[next]);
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
    private static bool Reachable(ButtonLook look)
    {
        if (!look.isActiveAndEnabled) return false;
        if (look.face != null && !look.face.raycastTarget) return false;
        var screen = look.Screen;
        if (screen == null || !screen.Settled || !screen.isActiveAndEnabled) return false;
        var ui = EventSystem.current;
        if (look.transform is not RectTransform rt || !ui.TryGetScreenRect(rt, out var r)) return false;
        if (r.center.x < 0f || r.center.x > Screen.width || r.center.y < 0f || r.center.y > Screen.height) return false;
        return ui.Raycast(r.center) is { } top && top.transform.IsChildOf(look.transform);
    }
}
