namespace BottleShoot.Engine;

/// <summary>
/// A ribbon behind a moving object. Every frame, after LateUpdate, the object's world position is
/// recorded when it has moved at least <see cref="minVertexDistance"/>, and points older than
/// <see cref="time"/> seconds of game time are dropped. Points live in a fixed ring buffer of
/// <see cref="maxPositions"/> (the oldest is overwritten when it is full); the host reads them
/// oldest first with <see cref="GetPosition"/> and colours and widens them with
/// <see cref="EvaluateColor"/> / <see cref="EvaluateWidth"/>. Enabling or disabling clears the trail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] positions = new Vector3[64];
    private float[] times = new float[64];
    private int oldest;
    private int count;
    private float lastNow;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float time { get; set; } = 5f;

    /// <summary>Width at the object (the newest point).</summary>
    public float startWidth { get; set; } = 1f;

    /// <summary>Width at the tail (a point <see cref="time"/> seconds old).</summary>
    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>While false, no new points are added; the existing ones still age out.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Ring buffer size; changing it clears the trail.</summary>
    public int maxPositions
    {
        get => positions.Length;
        set
        {
            int n = Math.Max(2, value);
            if (n == positions.Length) return;
            positions = new Vector3[n];
            times = new float[n];
            Clear();
        }
    }

    public int positionCount => count;

    /// <summary>Point <paramref name="index"/>, 0 being the oldest.</summary>
    public Vector3 GetPosition(int index) => positions[Slot(index)];

    /// <summary>Seconds since point <paramref name="index"/> was recorded, as of the last update.</summary>
    public float GetPointAge(int index) => lastNow - times[Slot(index)];

    /// <summary>Width at a point of age fraction <paramref name="t"/> (0 = new, 1 = <see cref="time"/> old).</summary>
    public float EvaluateWidth(float t) => Mathf.Lerp(startWidth, endWidth, t) * widthMultiplier;

    public Color EvaluateColor(float t) => Color.Lerp(startColor, endColor, t);

    /// <summary>Age fraction of point <paramref name="index"/> for the two Evaluate methods.</summary>
    public float GetPointAgeFraction(int index) => time > 0f ? Mathf.Clamp01(GetPointAge(index) / time) : 1f;

    public void Clear()
    {
        oldest = 0;
        count = 0;
    }

    public override Bounds bounds
    {
        get
        {
            if (count == 0) return new Bounds(transform.position, Vector3.zero);
            var b = new Bounds(GetPosition(0), Vector3.zero);
            for (int i = 1; i < count; i++) b.Encapsulate(GetPosition(i));
            b.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }

    /// <summary>Ages the trail to game time <paramref name="now"/> and records the object's position.</summary>
    internal void Advance(float now)
    {
        lastNow = now;
        while (count > 0 && now - times[oldest] > time)
        {
            oldest = (oldest + 1) % positions.Length;
            count--;
        }
        if (!emitting) return;
        var p = transform.position;
        if (count > 0 && (p - positions[Slot(count - 1)]).sqrMagnitude < minVertexDistance * minVertexDistance) return;
        if (count == positions.Length)
        {
            oldest = (oldest + 1) % positions.Length;
            count--;
        }
        int slot = (oldest + count) % positions.Length;
        positions[slot] = p;
        times[slot] = now;
        count++;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return (oldest + index) % positions.Length;
    }

    private protected override void Register(RenderWorld world)
    {
        Clear();
        world.Add(this);
    }

    private protected override void Unregister(RenderWorld world)
    {
        world.Remove(this);
        Clear();
    }
}
