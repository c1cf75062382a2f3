namespace BottleShoot.Engine;

/// <summary>
/// The one owner of game time. Scaled time freezes while <see cref="timeScale"/> is 0;
/// unscaled and real time keep running (real time is the sum of the host's frame steps,
/// so a headless run is as repeatable as a windowed one).
/// </summary>
public sealed class Clock
{
    private double scaledTime;
    private double unscaledTotal;
    private double levelLoadAt;
    private float scale = 1f;

    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest scaled step one frame may take, so a stall does not fling objects through walls.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public int frameCount { get; private set; }

    /// <summary>True while fixed steps run; <see cref="Time.deltaTime"/> then reads the fixed step.</summary>
    public bool inFixedTimeStep { get; internal set; }

    public double TimeExact => scaledTime;

    public double RealTimeExact => unscaledTotal;

    public float time => (float)scaledTime;

    public float timeSinceLevelLoad => (float)(scaledTime - levelLoadAt);

    public float unscaledTime => (float)unscaledTotal;

    public float realtimeSinceStartup => (float)unscaledTotal;

    /// <summary>Advances the clock by one frame of <paramref name="unscaledStep"/> real seconds.</summary>
    public void BeginFrame(float unscaledStep)
    {
        if (unscaledStep < 0f || float.IsNaN(unscaledStep)) unscaledStep = 0f;
        unscaledDeltaTime = unscaledStep;
        unscaledTotal += unscaledStep;
        deltaTime = Math.Min(unscaledStep, maximumDeltaTime) * scale;
        scaledTime += deltaTime;
        frameCount++;
    }

    internal void MarkLevelLoaded() => levelLoadAt = scaledTime;
}
