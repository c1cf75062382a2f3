namespace BottleShoot.Game;

/// <summary>A sample for the tuning sliders: one field of each kind they handle, and one they leave alone.</summary>
public class ReflectionTargetToParse : MonoBehaviour
{
    public int integer = 3;
    public int integer2 = 4;
    public int integer3 = 6;
    public float float1 = 0.2f;
    public float float2 = 0.5f;
    public float float3 = 0.7f;
    public bool boolVal;
}
