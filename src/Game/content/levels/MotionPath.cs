namespace BottleShoot.Game;

/// <summary>Where a moving bottle is, relative to its rest position, at a given time of the level.</summary>
public static class MotionPath
{
    public static Vector3 Offset(in MotionLayout motion, float time)
    {
        switch (motion.Kind)
        {
            case MotionKind.Slide:
            {
                float angle = motion.Speed / motion.Amplitude * time + 2f * MathF.PI * motion.Phase;
                return Axis(motion.Axis) * (motion.Amplitude * MathF.Sin(angle));
            }
            case MotionKind.Bob:
            {
                // Rises from the resting surface and comes back down to it; never sinks below.
                float angle = 2f * motion.Speed / motion.Amplitude * time + 2f * MathF.PI * motion.Phase;
                return Vector3.up * (motion.Amplitude * 0.5f * (1f - MathF.Cos(angle)));
            }
            case MotionKind.Spin:
            {
                float angle = (motion.Speed * time + 360f * motion.Phase) * Mathf.Deg2Rad;
                return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * motion.Radius;
            }
            case MotionKind.Path when motion.Path is { } path:
                return path.PointAt(motion.Speed * time + motion.Phase * path.Length);
            default:
                return Vector3.zero;
        }
    }

    /// <summary>Time for one whole cycle of the motion; 0 for a bottle that stands still.</summary>
    public static float Period(in MotionLayout motion) => motion.Kind switch
    {
        MotionKind.Slide => 2f * MathF.PI * motion.Amplitude / motion.Speed,
        MotionKind.Bob => MathF.PI * motion.Amplitude / motion.Speed,
        MotionKind.Spin => 360f / motion.Speed,
        MotionKind.Path => motion.Path is { } path ? path.Length / motion.Speed : 0f,
        _ => 0f,
    };

    private static Vector3 Axis(MotionAxis axis) => axis switch
    {
        MotionAxis.Y => Vector3.up,
        MotionAxis.Z => Vector3.forward,
        _ => Vector3.right,
    };
}
