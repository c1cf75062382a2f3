namespace BottleShoot.Game;

/// <summary>
/// Bobs its object up and down on smooth noise of the scene clock, a quarter of a unit either way.
/// <see cref="posMultipler"/> scales the whole height, rest height included. An interface element
/// (<see cref="useForUi"/>) bobs its anchored position instead and may breathe in size as well.
/// </summary>
public sealed class smoothRandomNoise : MonoBehaviour
{
    public float PerlinMultipler = 1f;
    public float posMultipler = 1f;
    public float ScaleMultipler = 1f;
    public bool useForUi;
    public bool useScaleAlso;

    public float StartY;
    public Vector3 startScale;
    public float perlinVal;

    protected override void Start()
    {
        StartY = useForUi && transform is RectTransform rect ? rect.anchoredPosition.y : transform.localPosition.y;
        startScale = transform.localScale;
    }

    protected override void Update()
    {
        float n = Mathf.PerlinNoise(0f, Time.timeSinceLevelLoad * PerlinMultipler);
        perlinVal = n.Remap(0f, 1f, -1f, 1f, false) * 0.25f;
        float y = (StartY + perlinVal) * posMultipler;
        if (useForUi && transform is RectTransform rect)
        {
            var p = rect.anchoredPosition;
            rect.anchoredPosition = new Vector2(p.x, y);
            if (useScaleAlso)
            {
                perlinVal = perlinVal.Remap(-1f, 1f, 0f, 1f, false);
                transform.localScale = startScale * (perlinVal * ScaleMultipler);
            }
            return;
        }
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.x, y, local.z);
    }
}
