/*
 * Tests the behaviour that turns the public fields of another behaviour into sliders. Build loads
 * a scene with a canvas, a target and a slider template, wires them together and steps one frame,
 * after which the slider list is filled. The tests find sliders by field name, compare ranges and
 * labels, and move them to see the value written back to the target by reflection. MixedTarget
 * supplies field types without sliders and values that give unusual ranges.
 */
namespace BottleShoot.Game.Tests;

public class ReflectionSetiingsTests : GameTest
{
    /// <summary>Fields of kinds the sliders leave alone, and the awkward values of the ones they take.</summary>
    public class MixedTarget : MonoBehaviour
    {
        public string text = "hello";
        public Vector3 place = Vector3.one;
        public int zero;
        public float negative = -0.5f;
        public bool on = true;
    }

    /// <summary>
    /// The references are set inside the load callback so that they are in place by the time the
    /// sliders are made; only after the frame can the tests read them.
    /// </summary>
    private ReflectionSetiings Build<T>() where T : MonoBehaviour, new()
    {
        ReflectionSetiings? settings = null;
        Host.Load("Tuning", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0);
            var target = new GameObject("Target").AddComponent<T>();
            var column = UiKit.Rect("Column", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(640f, 900f));
            var template = TuningSliderTemplate.Create(column, "Template");
            settings = column.gameObject.AddComponent<ReflectionSetiings>();
            settings.bheaviour = target;
            settings.mainSlider = template.GetComponent<Slider>();
            settings.sliderTemplate = TuningSliderTemplate.Dress;
        });
        Host.Frame();
        return settings!;
    }

    /// <summary>
    /// Single throws when no slider, or more than one, carries the field's name, so a duplicate
    /// also fails the test.
    /// </summary>
    private static Slider Named(ReflectionSetiings s, string field) => s.sliders.Single(x => x.name == field);

    private static string Label(Slider slider) => slider.transform.GetChild(0).GetComponent<Text>()!.text;

    [Fact]
    public void The_sample_target_gets_seven_sliders_spanning_four_times_each_value_either_way()
    {
        var s = Build<ReflectionTargetToParse>();

        Assert.Equal(new[] { "integer", "integer2", "integer3", "float1", "float2", "float3", "boolVal" }, s.sliders.Select(x => x.name));
        // Ranges run to four times the starting value either way: 3 gives -12 to 12, 0.5 gives -2
        // to 2. On/off fields run from 0 to 1. Starting labels differ by type: integers have one
        // colon, floats two and an "f" at the end.
        var expected = new (string field, string label, float min, float max, float value)[]
        {
            ("integer", "integer:3", -12f, 12f, 3f),
            ("integer3", "integer3:6", -24f, 24f, 6f),
            ("float2", "float2::0.5f", -2f, 2f, 0.5f),
            ("float3", "float3::0.7f", -2.8f, 2.8f, 0.7f),
            ("boolVal", "boolVal::False", 0f, 1f, 0f),
        };
        foreach (var (field, label, min, max, value) in expected)
        {
            var slider = Named(s, field);
            Assert.Equal((label, min, max, value), (Label(slider), slider.minValue, slider.maxValue, slider.value));
        }
        Assert.False(s.mainSlider!.gameObject.activeSelf);
        // boolVal is the seventh slider, six rows below the first, which takes the place of the
        // hidden template. Y falls as rows go down, hence the minus sign.
        Assert.Equal(-s.rowSpacing * 6, ((RectTransform)Named(s, "boolVal").transform).anchoredPosition.y - ((RectTransform)s.mainSlider.transform).anchoredPosition.y, 3);
    }

    /// <summary>
    /// Integers are rounded, 7.6 to 8 and -2.5 to -2, and the label shows the rounded number.
    /// On/off fields turn true only above 0.5, while their label keeps the raw slider number.
    /// </summary>
    [Theory]
    [InlineData("integer", 7.6f, "integer:8", 8)]
    [InlineData("integer", -2.5f, "integer:-2", -2)]
    [InlineData("float2", 1.25f, "float2:1.25", 1.25f)]
    [InlineData("boolVal", 0.7f, "boolVal:0.7", true)]
    [InlineData("boolVal", 0.5f, "boolVal:0.5", false)]
    public void Moving_a_slider_writes_the_field_and_relabels_it(string field, float moveTo, string label, object written)
    {
        var s = Build<ReflectionTargetToParse>();
        var target = (ReflectionTargetToParse)s.bheaviour!;
        var slider = Named(s, field);

        slider.value = moveTo;

        Assert.Equal(label, Label(slider));
        Assert.Equal(written, typeof(ReflectionTargetToParse).GetField(field)!.GetValue(target));
    }

    [Fact]
    public void Text_and_vector_fields_get_no_slider_and_zero_or_negative_values_keep_their_odd_ranges()
    {
        var s = Build<MixedTarget>();

        Assert.Equal(new[] { "zero", "negative", "on" }, s.sliders.Select(x => x.name));
        Assert.Equal((0f, 0f), (Named(s, "zero").minValue, Named(s, "zero").maxValue));
        // Four times -0.5 either way gives a minimum of 2 and a maximum of -2; the range is left
        // reversed, just as a zero value leaves it empty.
        Assert.Equal((2f, -2f), (Named(s, "negative").minValue, Named(s, "negative").maxValue));
        Assert.Equal("on::True", Label(Named(s, "on")));
    }

    [Fact]
    public void A_written_on_off_value_is_read_as_a_number()
    {
        var s = Build<MixedTarget>();
        var target = (MixedTarget)s.bheaviour!;
        // The text is parsed as a number and not as "true" or "false": 0.4 gives false, 0.75 gives
        // true.
        s.UpdateFieldsValues("on", "0.4", true);
        Assert.False(target.on);
        s.UpdateFieldsValues("on", "0.75", true);
        Assert.True(target.on);
        // A text field has no slider but can still be written by name through this method.
        s.UpdateFieldsValues("text", "bye", false);
        Assert.Equal("bye", target.text);
    }
}
