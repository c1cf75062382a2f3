namespace BottleShoot.Engine;

public enum AnimationInterpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear = 0,

    /// <summary>Easing out of and into each key.</summary>
    Smooth = 1,
}

/// <summary>
/// A short authored motion of an object's local pose, relative to its rest pose (the pose it had when
/// it first played): position keys are offsets along the object's own axes, rotation keys are Euler
/// angles in degrees turned on top of the rest rotation, scale keys multiply the rest scale. A track
/// without keys leaves that part of the pose alone. Keys may be added in any order.
/// <code>
/// var kick = new AnimationClip("Shoot")
///     .AddPositionKey(0f, Vector3.zero).AddPositionKey(0.05f, new Vector3(0f, 0f, -0.08f)).AddPositionKey(0.2f, Vector3.zero)
///     .AddRotationKey(0f, Vector3.zero).AddRotationKey(0.05f, new Vector3(-8f, 0f, 0f)).AddRotationKey(0.2f, Vector3.zero);
/// </code>
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<(float time, Vector3 value)> positionKeys = new();
    private readonly List<(float time, Vector3 value)> rotationKeys = new();
    private readonly List<(float time, Vector3 value)> scaleKeys = new();

    public AnimationClip(string name = "Clip")
    {
        this.name = name;
    }

    /// <summary>Start over after the last key instead of holding it.</summary>
    public bool loop { get; set; }

    public AnimationInterpolation interpolation { get; set; } = AnimationInterpolation.Smooth;

    /// <summary>Seconds, up to the latest key.</summary>
    public float length { get; private set; }

    public AnimationClip AddPositionKey(float time, Vector3 offset) => AddKey(positionKeys, time, offset);

    public AnimationClip AddRotationKey(float time, Vector3 eulerDegrees) => AddKey(rotationKeys, time, eulerDegrees);

    public AnimationClip AddScaleKey(float time, Vector3 factor) => AddKey(scaleKeys, time, factor);

    /// <summary>Poses <paramref name="target"/> at <paramref name="time"/> seconds into the clip, from its rest pose.</summary>
    internal void Apply(float time, Transform target, in RestPose rest)
    {
        if (positionKeys.Count > 0) target.localPosition = rest.position + rest.rotation * Sample(positionKeys, time);
        if (rotationKeys.Count > 0) target.localRotation = rest.rotation * Quaternion.Euler(Sample(rotationKeys, time));
        if (scaleKeys.Count > 0) target.localScale = Vector3.Scale(rest.scale, Sample(scaleKeys, time));
    }

    private AnimationClip AddKey(List<(float time, Vector3 value)> keys, float time, Vector3 value)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, (time, value));
        length = MathF.Max(length, time);
        return this;
    }

    private Vector3 Sample(List<(float time, Vector3 value)> keys, float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            float u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            if (interpolation == AnimationInterpolation.Smooth) u = u * u * (3f - 2f * u);
            return Vector3.LerpUnclamped(v0, v1, u);
        }
        return keys[^1].value;
    }
}
