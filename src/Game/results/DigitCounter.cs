namespace BottleShoot.Game;

/// <summary>
/// A number shown one digit per cell, right-aligned, so that any value can be shown without
/// building a string (the score climbs too far for a table of texts).
/// </summary>
public sealed class DigitCounter : MonoBehaviour
{
    public Text[] cells = Array.Empty<Text>();

    private int shown = -1;

    public void Show(int value)
    {
        if (value == shown) return;
        shown = value;
        int rest = Math.Max(0, value);
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            bool leadingZero = rest == 0 && i < cells.Length - 1;
            cells[i].text = leadingZero ? "" : NumberText.Get(rest % 10);
            rest /= 10;
        }
    }

    /// <summary>Lays out <paramref name="digits"/> cells across <paramref name="area"/>.</summary>
    public static DigitCounter Build(RectTransform area, int digits, int fontSize, Color color)
    {
        var counter = area.gameObject.AddComponent<DigitCounter>();
        var size = area.sizeDelta;
        float cell = size.x / digits;
        counter.cells = new Text[digits];
        for (int i = 0; i < digits; i++)
            counter.cells[i] = UiKit.Label("Digit", area, "", fontSize, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f),
                new Vector2(cell * i, 0f), new Vector2(cell, size.y), color, bold: true);
        counter.Show(0);
        return counter;
    }
}
