/*
 * Turns presses and drags into a clamped number and shows it by moving anchors. A pointer position
 * becomes a fraction in SetFromPointer, then a number in normalizedValue, and ends in Set, which
 * alone writes the stored value, refreshes the visuals and raises the event. Changes from code
 * join the same path at Set, and the range and whole-number setters rerun it on the current value.
 * The next layout pass turns the new anchors into screen positions.
 */
namespace BottleShoot.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along the
/// slider. It keeps <see cref="fillRect"/> stretched up to the value (or a filled image's fill amount) and
/// <see cref="handleRect"/> at the value by setting their anchors. Pointer positions are read across the
/// handle's parent, else the fill's parent, else the slider's own rectangle.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float minValueField;
    private float maxValueField = 1f;
    private float valueField;
    private bool wholeNumbersField;
    private Direction directionField;
    private RectTransform? fillRectField;
    private RectTransform? handleRectField;

    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>Raised with the new value whenever the value changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<float>? onValueChanged;

    public float minValue
    {
        get => minValueField;
        set
        {
            if (minValueField == value) return;
            minValueField = value;
            // Narrowing the range can move the value and raise the event. Set returns early if the
            // value still fits, yet its fraction has changed, so the visuals are refreshed here
            // too: 0.5 in 0 to 1 sits halfway, but in 0 to 10 it sits at 0.05.
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => maxValueField;
        set
        {
            if (maxValueField == value) return;
            maxValueField = value;
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set
        {
            if (wholeNumbersField == value) return;
            wholeNumbersField = value;
            // Switching on rounds the stored value, so 3.4 becomes 3 and listeners hear of it;
            // switching off again does not bring 3.4 back.
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => directionField;
        set
        {
            directionField = value;
            UpdateVisuals();
        }
    }

    public float value
    {
        get => wholeNumbersField ? Mathf.Round(valueField) : valueField;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValueField, maxValueField) ? 0f : Mathf.InverseLerp(minValueField, maxValueField, value);
        set => this.value = Mathf.Lerp(minValueField, maxValueField, value);
    }

    public RectTransform? fillRect
    {
        get => fillRectField;
        set
        {
            fillRectField = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectField;
        set
        {
            handleRectField = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        // Clamped the way Mathf.Clamp does, so a range authored upside down still gives a defined value.
        float v = Mathf.Clamp(input, minValueField, maxValueField);
        if (wholeNumbersField) v = Mathf.Round(v);
        if (valueField == v) return;
        // Stored and shown before the event, so listeners read the new value, and one that assigns
        // the same value back stops at the equality test above.
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged?.Invoke(v);
    }

    protected override void OnEnable() => UpdateVisuals();

    /// <summary>
    /// Local y grows upwards, so the directions that run against their axis are right to left and
    /// top to bottom.
    /// </summary>
    private bool Reversed => directionField is Direction.RightToLeft or Direction.TopToBottom;

    private int Axis => directionField is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        float nv = normalizedValue;
        int axis = Axis;
        if (fillRectField is not null && fillRectField)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            var fillImage = fillRectField.GetComponent<Image>();
            // A filled image keeps the whole parent as its rectangle and shows the value by its
            // amount; its own fill method and origin decide which side it grows from.
            if (fillImage is not null && fillImage.type == Image.Type.Filled) fillImage.fillAmount = nv;
            else if (Reversed) min = WithAxis(min, axis, 1f - nv);
            else max = WithAxis(max, axis, nv);
            fillRectField.anchorMin = min;
            fillRectField.anchorMax = max;
        }
        if (handleRectField is not null && handleRectField)
        {
            // Both anchors meet at one point along the axis, so the handle's length there comes
            // from its sizeDelta alone, while across the axis it spans the parent. A fraction of
            // 0.25 puts a reversed handle at 0.75.
            float at = Reversed ? 1f - nv : nv;
            handleRectField.anchorMin = WithAxis(Vector2.zero, axis, at);
            handleRectField.anchorMax = WithAxis(Vector2.one, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value)
    {
        if (axis == 0) v.x = value;
        else v.y = value;
        return v;
    }

    /// <summary>
    /// Lets a drag begin without first covering the threshold distance, so small movements adjust
    /// the value too.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each drag event, so a slider switched off in mid-drag stops following the
        // pointer.
        if (eventData.button == PointerEventData.InputButton.Left && IsInteractable()) SetFromPointer(eventData.position);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Measured on a parent because the handle and fill themselves move or resize with the
        // value.
        var area = (handleRectField?.parent as RectTransform) ?? (fillRectField?.parent as RectTransform) ?? transform as RectTransform;
        // Uses the placement from the last layout; when scale has flattened the area, no local
        // point exists and the value stays.
        if (area is null || !area.placement.TryToLocal(screenPoint, out var local)) return;
        var r = area.placement.localRect;
        float t = Axis == 0
            ? (r.width > 0f ? (local.x - r.xMin) / r.width : 0f)
            : (r.height > 0f ? (local.y - r.yMin) / r.height : 0f);
        // Pointers beyond either end hold the value at that end. With a width of 200 and a centred
        // pivot, local x 50 gives (50 + 100) / 200 = 0.75, or 0.25 when reversed.
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
