/*
 * Captures a transform's local position, rotation and scale at construction; Restore writes back
 * all three, relative to whatever parent the transform has by then.
 */
namespace BottleShoot.Engine;

/// <summary>An object's local pose before any clip moved it.</summary>
internal readonly struct RestPose
{
    public readonly Vector3 position;
    public readonly Quaternion rotation;
    public readonly Vector3 scale;

    public RestPose(Transform t)
    {
        position = t.localPosition;
        rotation = t.localRotation;
        scale = t.localScale;
    }

    public void Restore(Transform t)
    {
        t.localPosition = position;
        t.localRotation = rotation;
        t.localScale = scale;
    }
}
