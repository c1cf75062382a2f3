using System.Globalization;
using System.Reflection;

namespace BottleShoot.Game;

/// <summary>
/// Builds one slider per public whole-number, decimal or on/off field of <see cref="bheaviour"/>, so
/// values can be tried while the game runs: moving a slider writes straight into the field. A slider
/// spans −4 to 4 times the field's value at start (on/off: 0 to 1) and starts at that value.
/// </summary>
public class ReflectionSetiings : Ace
{
    // The names the run-time field access gives the three kinds of field a slider can tune.
    public const string IntType = "Int32";
    public const string FloatType = "Single";
    public const string BoolType = "Boolean";

    /// <summary>The behaviour whose fields are tuned.</summary>
    public MonoBehaviour? bheaviour;

    /// <summary>The template slider: its first child carries the label. Hidden once the sliders are built.</summary>
    public Slider? mainSlider;

    /// <summary>Dresses a fresh interface object as <see cref="mainSlider"/> was dressed; every slider is made with it.</summary>
    public Action<GameObject>? sliderTemplate;

    /// <summary>Reference units from one slider to the next, downwards from the template's place.</summary>
    public float rowSpacing = 64f;

    public readonly List<Slider> sliders = new();

    protected override void Start()
    {
        if (bheaviour == null || mainSlider == null) return;
        foreach (var field in bheaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // "Single MouseSensitivity": the type's short name, a space, the field's name.
            string description = field.ToString() ?? "";
            int space = description.IndexOf(' ');
            if (space < 0) continue;
            string value = Convert.ToString(field.GetValue(bheaviour), CultureInfo.InvariantCulture) ?? "";
            CreateSliders(description[..space], description[(space + 1)..], value);
        }
        mainSlider.gameObject.SetActive(false);
    }

    /// <summary>Builds the slider for one field; types other than whole numbers, decimals and on/off get none.</summary>
    public Slider? CreateSliders(string inc, string filedName, string val)
    {
        if (mainSlider == null || sliderTemplate == null) return null;
        float start;
        float min, max;
        string label;
        switch (inc)
        {
            case IntType:
            case FloatType:
                start = float.Parse(val, CultureInfo.InvariantCulture);
                min = -4f * start;
                max = 4f * start;
                label = inc == IntType ? filedName + ":" + val : filedName + "::" + val + "f";
                break;
            case BoolType:
                start = bool.Parse(val) ? 1f : 0f;
                min = 0f;
                max = 1f;
                label = filedName + "::" + val;
                break;
            default:
                return null;
        }

        var template = (RectTransform)mainSlider.transform;
        var go = new GameObject(filedName, template.parent, isUI: true);
        sliderTemplate(go);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = template.anchorMin;
        rect.anchorMax = template.anchorMax;
        rect.pivot = template.pivot;
        rect.sizeDelta = template.sizeDelta;
        rect.anchoredPosition = template.anchoredPosition - new Vector2(0f, rowSpacing * sliders.Count);

        var slider = go.GetComponent<Slider>()!;
        var text = go.transform.childCount > 0 ? go.transform.GetChild(0).GetComponent<Text>() : null;
        if (text != null) text.text = label;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(start);
        slider.onValueChanged += v => Moved(inc, filedName, v, text);
        sliders.Add(slider);
        return slider;
    }

    private void Moved(string inc, string fieldName, float v, Text? text)
    {
        switch (inc)
        {
            case IntType:
                int whole = Mathf.RoundToInt(v);
                if (text != null) text.text = fieldName + ":" + whole.ToString(CultureInfo.InvariantCulture);
                UpdateFieldsValues(fieldName, whole, false);
                break;
            case FloatType:
                if (text != null) text.text = fieldName + ":" + v.ToString(CultureInfo.InvariantCulture);
                UpdateFieldsValues(fieldName, v, false);
                break;
            default:
                if (text != null) text.text = fieldName + ":" + v.ToString(CultureInfo.InvariantCulture);
                UpdateFieldsValues(fieldName, v, true);
                break;
        }
    }

    /// <summary>Writes <paramref name="val"/> into the field; for an on/off field, true when the number is above 0.5.</summary>
    public void UpdateFieldsValues(string fieldName, object val, bool isBoolean)
    {
        if (bheaviour == null) return;
        var field = bheaviour.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance);
        if (field is null) return;
        field.SetValue(bheaviour, isBoolean ? Convert.ToDouble(val, CultureInfo.InvariantCulture) > 0.5 : val);
    }
}
