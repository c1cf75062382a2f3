namespace BottleShoot.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next physics step; heavier bodies respond less.</summary>
    Force = 0,

    /// <summary>An instant kick in newton-seconds; heavier bodies respond less.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>Metres per second squared over the next physics step, whatever the mass.</summary>
    Acceleration = 5,
}
