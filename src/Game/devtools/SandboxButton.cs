namespace BottleShoot.Game;

/// <summary>The sandbox's button: each press is logged and counted on its label.</summary>
public sealed class SandboxButton : MonoBehaviour, IPointerClickHandler
{
    public Text? label;

    public int presses { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        presses++;
        Debug.Log("Sandbox button pressed");
        if (label is not null) label.text = $"Pressed {presses} time(s)";
    }
}
