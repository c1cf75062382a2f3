namespace BottleShoot.Game;

/// <summary>
/// A gun's procedural model: the builder that hangs its parts under a root (pointing along +z), where
/// its muzzle and ejection port are in that frame, and where the eye holds it in play.
/// </summary>
public sealed record GunModel(Action<Transform> Build, Vector3 Muzzle, Vector3 EjectionPort, Vector3 Hold, float Length);
