namespace BottleShoot.Game;

/// <summary>Lets the keyboard move a focused slider: left and right arrows step it by a twentieth of its range.</summary>
public sealed class SliderKeys : MonoBehaviour
{
    public Slider? slider;

    public void Step(int direction)
    {
        if (slider == null) return;
        float step = Math.Max(1f, (slider.maxValue - slider.minValue) / 20f);
        slider.value += direction * step;
    }
}
