namespace BottleShoot.Game;

/// <summary>
/// A gun's procedural model: the builder that hangs its parts under a root (pointing along +z), where
/// its muzzle and ejection port are in that frame, and where the eye holds it in play.
/// </summary>
public sealed record GunModel(Action<Transform> Build, Vector3 Muzzle, Vector3 EjectionPort, Vector3 Hold, float Length)
{
    /// <summary>Scale in the player's hands: long guns are shown smaller so they keep to the corner of the view.</summary>
    public float HandScale { get; init; } = 1f;

    /// <summary>Length on the store's stand: handguns small, long guns long.</summary>
    public float ShowLength { get; init; } = 0.32f;
}
