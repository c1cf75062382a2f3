namespace BottleShoot.Game;

/// <summary>What every screen builder of the menu scene adds to: the canvas, the screen list and the menu-tween groups.</summary>
public sealed record MenuContext(Transform Canvas, MenuFlow Flow, MenusTweenHolder Tweens)
{
    public MenuScreen Screen(string menuName, bool shownAtStart = false, bool wholeWindow = false) =>
        MenuKit.Screen(menuName, Canvas, Flow, Tweens, shownAtStart, wholeWindow);
}
