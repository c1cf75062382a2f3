namespace BottleShoot.Engine;

/// <summary>
/// Plays one clip at a time on a transform. The rest pose is taken when the first clip starts and kept,
/// so clips always play relative to where the object was authored; <see cref="Rebind"/> takes it again.
/// A clip that does not loop holds its last key when it ends.
/// </summary>
internal sealed class ClipPlayer
{
    private RestPose rest;
    private bool hasRest;

    public AnimationClip? clip { get; private set; }

    public float time { get; private set; }

    public bool playing => clip is not null;

    public void Start(AnimationClip next, Transform target)
    {
        if (!hasRest)
        {
            rest = new RestPose(target);
            hasRest = true;
        }
        clip = next;
        time = 0f;
        next.Apply(0f, target, rest);
    }

    public void Advance(float dt, Transform target)
    {
        var c = clip;
        if (c is null) return;
        time += dt;
        if (time >= c.length)
        {
            if (c.loop && c.length > 0f)
            {
                time %= c.length;
            }
            else
            {
                c.Apply(c.length, target, rest);
                clip = null;
                return;
            }
        }
        c.Apply(time, target, rest);
    }

    /// <summary>Stops and puts the object back in its rest pose.</summary>
    public void Stop(Transform target)
    {
        clip = null;
        if (hasRest) rest.Restore(target);
    }

    public void Rebind(Transform target)
    {
        clip = null;
        rest = new RestPose(target);
        hasRest = true;
    }
}
