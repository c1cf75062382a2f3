namespace BottleShoot.Game;

/// <summary>
/// The tuning slider's look: its label as the first child, on the left; a rounded track on the right
/// with a fill up to the value and a round handle.
/// </summary>
public static class TuningSliderTemplate
{
    public static readonly Vector2 Size = new(640f, 56f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.18f);
    private static readonly Color Fill = new(1f, 0.72f, 0.2f, 0.85f);

    public static GameObject Create(Transform parent, string name)
    {
        var go = new GameObject(name, parent, isUI: true);
        Dress(go);
        return go;
    }

    public static void Dress(GameObject go)
    {
        var rect = (RectTransform)go.transform;
        rect.sizeDelta = Size;
        UiKit.Label("Label", go.transform, "", 23, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(400f, Size.y), UiKit.TextColor);
        var track = UiKit.Panel("Track", go.transform, new Vector2(1f, 0.5f), Vector2.zero, new Vector2(220f, 18f), Track, 9f);
        track.raycastTarget = true;
        var fill = UiKit.Panel("Fill", track.transform, Vector2.zero, Vector2.zero, Vector2.zero, Fill, 9f);
        var handle = UiKit.Icon("Handle", track.transform, ImageShape.Circle, new Vector2(0.5f, 0.5f), Vector2.zero, 34f, UiKit.TextColor);
        var slider = go.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
    }
}
