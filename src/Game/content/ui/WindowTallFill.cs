namespace BottleShoot.Game;

/// <summary>
/// Stretches a shade or backdrop that fills a menu screen's band up and down to the window's edges, so
/// in a window taller than the band it still covers everything behind its pop-up. Refits when the window
/// changes shape.
/// </summary>
public sealed class WindowTallFill : MonoBehaviour
{
    private float fittedFor = -1f;

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (EventSystem.current.canvasSize.y != fittedFor) Fit();
    }

    private void Fit()
    {
        var rt = (RectTransform)transform;
        fittedFor = EventSystem.current.canvasSize.y;
        // The band sits in the middle of the canvas; whatever lies between them is this much taller.
        float band = 0f;
        for (var t = rt.parent; t is RectTransform p; t = p.parent)
        {
            if (p.GetComponent<Canvas>() is not null) break;
            if (p.anchorMin.y == p.anchorMax.y) band = p.sizeDelta.y;
        }
        rt.sizeDelta = new Vector2(rt.sizeDelta.x, band > 0f ? MathF.Max(0f, fittedFor - band) : 0f);
    }
}
