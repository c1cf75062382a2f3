namespace BottleShoot.Game;

/// <summary>Switches its texts on and off together, on for half of each cycle, from a random phase.</summary>
public class blinkingText : MonoBehaviour
{
    public List<Text> targettext = new();
    public float modulationMul = 3f;
    public float timeCounter;

    protected override void Start() => timeCounter = 25 * Random.Range(4, 8);

    protected override void Update()
    {
        timeCounter += Time.deltaTime * modulationMul;
        bool on = Mathf.Sin(timeCounter) > 0f;
        for (int i = 0; i < targettext.Count; i++)
        {
            if (targettext[i] != null) targettext[i].enabled = on;
        }
    }
}
